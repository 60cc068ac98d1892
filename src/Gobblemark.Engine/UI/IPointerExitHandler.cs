namespace Gobblemark.Engine;

/// <summary>Told when the primary pointer leaves the object and all its children (or what it was over goes away).</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
