namespace Gobblemark.Engine;

/// <summary>Told when the pointer went down and up on the same object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
