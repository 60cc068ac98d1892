using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A window that the back button closes. It sits on the object that is active exactly while the
/// window is open; Esc closes the topmost open one (<see cref="VyUIBackKey"/>). A modal window
/// covers the play behind it: the keyboard shortcuts of the screens beneath wait while it is open,
/// and with <see cref="_closeOnBackdropClick"/> the object it sits on is the window's backdrop, so a
/// click that lands on the backdrop itself - outside the panel - closes it as well.
/// </summary>
public class VyUIClosable : Behaviour, IPointerClickHandler
{
    public Action? OnClose;
    public bool _modal = true;
    public bool _closeOnBackdropClick;
    long _openedAt;

    protected override void OnEnable() => _openedAt = ++GameSession.Current.ClosablesOpened;

    /// <summary>What the window's own close button does (cancel, "No, thanks", exit).</summary>
    public void Close() => OnClose?.Invoke();

    public void OnPointerClick(PointerEventData eventData)
    {
        // A click on the panel bubbles up to here when the panel is a child of the backdrop; only the backdrop itself counts.
        if (_closeOnBackdropClick && eventData.pointerCurrentRaycast.gameObject == gameObject && eventData.pointerPressRaycast.gameObject == gameObject)
            Close();
    }

    /// <summary>The open window drawn on top: the one on the highest canvas, and on one canvas the one opened last.</summary>
    public static VyUIClosable? Topmost()
    {
        VyUIClosable? top = null;
        foreach (var window in FindObjectsOfType<VyUIClosable>())
        {
            if (!window.isActiveAndEnabled) continue;
            if (top == null || window._IsAbove(top)) top = window;
        }
        return top;
    }

    /// <summary>Whether a modal window is open, so that what lies beneath should not take keys.</summary>
    public static bool AnyModalOpen() => FindObjectsOfType<VyUIClosable>().Any(w => w.isActiveAndEnabled && w._modal);

    bool _IsAbove(VyUIClosable other)
    {
        int mine = _CanvasOrder(), theirs = other._CanvasOrder();
        return mine != theirs ? mine > theirs : _openedAt > other._openedAt;
    }

    int _CanvasOrder()
    {
        Canvas? root = null;
        for (var t = transform; t != null; t = t.parent)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas != null) root = canvas;
        }
        return root != null ? root.sortingOrder : 0;
    }
}
