namespace Gobblemark.Engine;

/// <summary>The state of the primary pointer as the event system sees it, handed to every handler.</summary>
public sealed class PointerEventData
{
    public PointerEventData(EventSystem eventSystem)
    {
        this.eventSystem = eventSystem;
    }

    public EventSystem eventSystem { get; }

    /// <summary>Screen pixels, origin at the bottom left.</summary>
    public Vector2 position;

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;

    public Vector2 pressPosition;

    /// <summary>The wheel's turn this frame in notches (y positive when turned up), as <see cref="Input.mouseScrollDelta"/>.</summary>
    public Vector2 scrollDelta;

    /// <summary>Always 0: the primary pointer.</summary>
    public int button;

    /// <summary>The topmost hit under the pointer this frame.</summary>
    public RaycastResult pointerCurrentRaycast;

    /// <summary>The topmost hit when the pointer went down.</summary>
    public RaycastResult pointerPressRaycast;

    /// <summary>The topmost object under the pointer, held or not; it and its parents have been told the pointer entered.</summary>
    public GameObject? pointerEnter;

    /// <summary>The object that took the press (handles down, or else click), until release or a drag.</summary>
    public GameObject? pointerPress;

    /// <summary>The object that was hit by the press, handler or not.</summary>
    public GameObject? rawPointerPress;

    /// <summary>The object that will take drag events for this press.</summary>
    public GameObject? pointerDrag;

    public bool dragging;

    /// <summary>Cleared when the press turns into a drag: the release then clicks nothing.</summary>
    public bool eligibleForClick;

    /// <summary>A handler may clear it on press so that dragging starts with the first movement.</summary>
    public bool useDragThreshold = true;
}
