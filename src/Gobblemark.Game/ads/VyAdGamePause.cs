using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Holds the game still while a full-screen ad covers it: the player cannot see or steer the game
/// then, so nothing may move and no clock of the game may run. The time scale the game had (or was
/// given meanwhile, say by a panel that closed) comes back when the ad closes. Checked after every
/// Update and routine, so an ad that opens in a frame freezes the next one already.
/// </summary>
public class VyAdGamePause : Behaviour
{
    bool _paused;
    float _timeScaleToRestore = 1f;

    /// <summary>Whether a full-screen ad holds the game now.</summary>
    public bool IsPaused => _paused;

    protected override void LateUpdate()
    {
        bool covered = AdMediationSdk.Current != null;
        if (covered)
        {
            // Anything but our own 0 was set by the game meanwhile and is what it wants after the ad.
            if (!_paused || Time.timeScale != 0f) _timeScaleToRestore = Time.timeScale;
            _paused = true;
            Time.timeScale = 0f;
            return;
        }
        if (!_paused) return;
        _paused = false;
        Time.timeScale = _timeScaleToRestore;
    }

    protected override void OnDestroy()
    {
        if (!_paused) return;
        _paused = false;
        Time.timeScale = _timeScaleToRestore;
    }
}
