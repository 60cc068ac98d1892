using System.Diagnostics.CodeAnalysis;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Decides which full-screen menu of the play scene is visible: one menu per UI mode. Beside the
/// mode it keeps a stack of modes pushed over the current one and a stack of popups, of which only
/// the top one shows.
/// </summary>
public class ControllerUI : Behaviour
{
    public enum UIMode
    {
        None = 0,
        Main = 1,
        Playing = 2,
        PlayResultSuccess = 3,
        PlayResultFail = 4,
    }

    public VyPfUIMenuMain? _menuMain;
    public VyPfUIMenuPlaying? _menuPlaying;
    public VyPfUIMenuPlayResultSuccessNoRoulette? _menuPlayResultSuccess;
    public VyPfUIMenuPlayResultFail? _menuPlayResultFail;
    readonly List<UIMode> _uiMode = new();
    readonly List<GameObject> _currentShowing = new();
    readonly List<GameObject> _stack = new();

    public VyPfUIMenuMain? MenuMain => _menuMain;

    public VyPfUIMenuPlaying? MenuPlaying => _menuPlaying;

    public VyPfUIMenuPlayResultSuccessNoRoulette? MenuPlayResultSuccess => _menuPlayResultSuccess;

    public VyPfUIMenuPlayResultFail? MenuPlayResultFail => _menuPlayResultFail;

    /// <summary>
    /// Shows the main menu without recording a mode, so the current mode reads <c>None</c> until the
    /// first real switch.
    /// </summary>
    protected override void Awake()
    {
        if (!_HasAllMenus()) return;
        _SetActiveWithEffect(_menuMain.gameObject, true, 0f, Ease.OutBack);
        _currentShowing.Add(_menuMain.gameObject);
        _SetActiveWithEffect(_menuPlaying.gameObject, false, 0f, Ease.OutBack);
        _SetActiveWithEffect(_menuPlayResultSuccess.gameObject, false, 0f, Ease.OutBack);
        _SetActiveWithEffect(_menuPlayResultFail.gameObject, false, 0f, Ease.OutBack);
    }

    [MemberNotNullWhen(true, nameof(_menuMain), nameof(_menuPlaying), nameof(_menuPlayResultSuccess), nameof(_menuPlayResultFail))]
    bool _HasAllMenus() => _menuMain != null && _menuPlaying != null && _menuPlayResultSuccess != null && _menuPlayResultFail != null;

    public void SetController(ControllerGame controller)
    {
        _menuMain?.SetController(controller);
        _menuPlaying?.SetController(controller);
        _menuPlayResultSuccess?.SetController(controller);
        _menuPlayResultFail?.SetController(controller);
    }

    /// <summary>
    /// Hides whatever shows, closes every popup and shows the menu of <paramref name="mode"/>.
    /// <c>None</c> only hides, and leaves the recorded mode as it was.
    /// </summary>
    public void SetUIMode(UIMode mode, bool bWithEffect, float duration, Ease easeMethod)
    {
        if (mode == UIMode.None)
        {
            _HideAllShowingUI();
            return;
        }
        var menu = _ObjectOfMode(mode);
        if (menu == null) return;
        _HideAllShowingUI();
        _PopupAllStackedUI();
        _uiMode.Clear();
        _SetActiveWithEffect(menu, true, duration, easeMethod);
        _currentShowing.Add(menu);
        _uiMode.Add(mode);
    }

    public UIMode GetCurrentUIMode() => _uiMode.Count > 0 ? _uiMode[^1] : UIMode.None;

    /// <summary>Shows the menu of <paramref name="mode"/> over the current one, hiding nothing.</summary>
    public GameObject? PushUIMode(UIMode mode, float duration)
    {
        var menu = _ObjectOfMode(mode);
        if (menu == null) return null;
        _SetActiveWithEffect(menu, true, duration, Ease.OutBack);
        _currentShowing.Add(menu);
        _uiMode.Add(mode);
        return menu;
    }

    /// <summary>Hides the menu pushed last; the one below was never hidden, so it needs no showing again.</summary>
    public void PopupUIMode()
    {
        if (_currentShowing.Count == 0 || _uiMode.Count == 0) return;
        _SetActiveWithEffect(_currentShowing[^1], false, 0f, Ease.OutBack);
        _currentShowing.RemoveAt(_currentShowing.Count - 1);
        _uiMode.RemoveAt(_uiMode.Count - 1);
    }

    public void _PuchStackedUI(GameObject obj, float duration)
    {
        if (_stack.Count > 0) _SetActiveWithEffect(_stack[^1], false, duration, Ease.OutBack);
        _stack.Add(obj);
        _SetActiveWithEffect(obj, true, duration, Ease.OutBack);
    }

    public void _PopupStackedUI(float duration)
    {
        if (_stack.Count == 0) return;
        _SetActiveWithEffect(_stack[^1], false, duration, Ease.OutBack);
        _stack.RemoveAt(_stack.Count - 1);
        if (_stack.Count > 0) _SetActiveWithEffect(_stack[^1], true, duration, Ease.OutBack);
    }

    public void _PopupAllStackedUI()
    {
        foreach (var obj in _stack) _SetActiveWithEffect(obj, false, 0f, Ease.OutBack);
        _stack.Clear();
    }

    public void _HideAllShowingUI()
    {
        foreach (var obj in _currentShowing) _SetActiveWithEffect(obj, false, 0f, Ease.OutBack);
        _currentShowing.Clear();
    }

    public GameObject? _ObjectOfMode(UIMode mode) => mode switch
    {
        UIMode.Main => _menuMain?.gameObject,
        UIMode.Playing => _menuPlaying?.gameObject,
        UIMode.PlayResultSuccess => _menuPlayResultSuccess?.gameObject,
        UIMode.PlayResultFail => _menuPlayResultFail?.gameObject,
        _ => null,
    };

    /// <summary>Shows or hides at once; screens appear without a transition.</summary>
    public void _SetActiveWithEffect(GameObject obj, bool bActive, float duration, Ease easeMethod)
    {
        if (obj != null) obj.SetActive(bActive);
    }
}
