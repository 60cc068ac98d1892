namespace Gobblemark.Engine;

/// <summary>Told when the primary pointer goes down on the object or a child of it.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
