using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The settings panel, a popup over any screen with the sound-effects and vibration switches, both
/// kept in the options file. While it is open it pauses the game; its owner hides it when it asks to exit.
/// </summary>
public class VyPfUISetting : Behaviour
{
    public VyUISimpleToggle? _toggleVibration;
    public VyUISimpleToggle? _toggleSFX;
    public Text? _textLog;
    public bool _pauseTime = true;
    public Action? OnSettingExit;
    GameState.State _oldState = GameState.State.Playing;

    protected override void Awake()
    {
        if (_toggleVibration == null || _toggleSFX == null) return;
        _toggleVibration.OnToggleClick = _OnToggleVibration;
        _toggleSFX.OnToggleClick = _OnToggleSFX;
    }

    protected override void OnEnable()
    {
        if (_pauseTime)
        {
            _oldState = GameState.gameState;
            GameState.gameState = GameState.State.Pause;
        }
        StartCoroutine(_CoroutineShowOptions());
    }

    /// <summary>Waits for the switches to have woken, so their first redraw does not overwrite the saved options.</summary>
    IEnumerator _CoroutineShowOptions()
    {
        yield return WaitForEndOfFrame.Instance;
        var option = Managers.Instance!.Archive.Option;
        if (_toggleVibration != null) _toggleVibration.ToggleOn = option.Vibration;
        if (_toggleSFX != null) _toggleSFX.ToggleOn = option.Sfx;
        if (_pauseTime) Time.timeScale = 0f;
    }

    protected override void OnDisable()
    {
        if (_pauseTime) GameState.gameState = _oldState;
    }

    public bool IsUISFXOn() => _toggleSFX != null && _toggleSFX.ToggleOn;

    public bool IsUIVibrationOn() => _toggleVibration != null && _toggleVibration.ToggleOn;

    public void SetDebugLog(string strLog)
    {
        if (_textLog != null) _textLog.text = strLog;
    }

    /// <summary>Saves first and clicks after, so turning sound off is silent and turning it on is heard.</summary>
    void _OnToggleSFX()
    {
        var archive = Managers.Instance!.Archive;
        archive.Option.Sfx = !archive.Option.Sfx;
        archive.SaveArchiveOption();
        Managers.Instance.Audio.PlaySfxButtonClick();
    }

    void _OnToggleVibration()
    {
        var archive = Managers.Instance!.Archive;
        archive.Option.Vibration = !archive.Option.Vibration;
        archive.SaveArchiveOption();
        Managers.Instance.Audio.PlaySfxButtonClick();
    }

    public void _OnButtonExit()
    {
        Managers.Instance!.Audio.PlaySfxButtonClick();
        Time.timeScale = 1f;
        OnSettingExit?.Invoke();
    }
}
