namespace Gobblemark.Engine;

/// <summary>Told on a press that a drag may follow (scroll views stop coasting here).</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
