namespace Gobblemark.Engine;

/// <summary>Told every frame the dragged pointer moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
