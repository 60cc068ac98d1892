namespace Gobblemark.Engine;

/// <summary>Takes the mouse wheel while the pointer is over it (the event's <see cref="PointerEventData.scrollDelta"/>).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
