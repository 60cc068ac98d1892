namespace Gobblemark.Engine;

/// <summary>Told when the primary pointer comes over the object or a child of it, held or not.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
