using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The haptics package, offline. There is no vibration motor here, so each impact preset gives the
/// main camera a short shake instead, harder and longer for the stronger presets. The package
/// itself knows nothing of the player's options: the game decides whether to call it.
/// </summary>
public static class Rumblekit
{
    // Per preset: how far the camera is jolted (world units) and for how long (seconds).
    static readonly (float strength, float seconds)[] _shakes = { (0.05f, 0.12f), (0.1f, 0.18f), (0.2f, 0.3f) };
    static int[] _played => GameSession.Current.RumblesPlayed;

    /// <summary>How many impacts of a preset have been played in this run (or since the last reset).</summary>
    public static int PlayedCount(RumbleImpact impact) => _played[(int)impact];

    public static void Reset() => Array.Clear(_played);

    public static void Impact(RumbleImpact impact)
    {
        _played[(int)impact]++;
        var camera = Camera.main;
        if (camera == null) return;
        var shake = camera.GetComponent<RumbleCameraShake>() ?? camera.gameObject.AddComponent<RumbleCameraShake>();
        var (strength, seconds) = _shakes[(int)impact];
        shake.Shake(strength, seconds);
    }
}
