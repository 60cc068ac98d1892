namespace Gobblemark.Engine;

/// <summary>Told, on the object that took the press, when the pointer is released or the press turns into a drag.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
