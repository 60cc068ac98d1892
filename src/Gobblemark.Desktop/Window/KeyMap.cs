using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
public static class KeyMap
{
    static readonly string[] DigitNames = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };

    static readonly Dictionary<KeyCode, KeyboardKey> Special = new()
    {
        [KeyCode.Return] = KeyboardKey.Enter,
        [KeyCode.LeftArrow] = KeyboardKey.Left,
        [KeyCode.RightArrow] = KeyboardKey.Right,
        [KeyCode.UpArrow] = KeyboardKey.Up,
        [KeyCode.DownArrow] = KeyboardKey.Down,
    };

    /// <summary>Every engine key with a Raylib counterpart; letters and function keys share their names.</summary>
    internal static readonly (KeyCode engine, KeyboardKey raylib)[] Pairs = Enum.GetValues<KeyCode>()
        .Where(k => k != KeyCode.None)
        .Select(k => (k, ToRaylib(k)))
        .Where(p => p.Item2 != KeyboardKey.Null)
        .ToArray();

    internal static KeyboardKey ToRaylib(KeyCode key)
    {
        if (Special.TryGetValue(key, out var special)) return special;
        var name = key.ToString();
        if (name.StartsWith("Alpha", StringComparison.Ordinal)) name = DigitNames[name[^1] - '0'];
        return Enum.TryParse<KeyboardKey>(name, out var k) ? k : KeyboardKey.Null;
    }

    /// <summary>
    /// Hands the state of every mapped key to the engine for the next frame. A key pressed since the
    /// last frame counts as down for this one even when it is already up again, so a quick tap is seen.
    /// </summary>
    public static void Feed(IReadOnlySet<KeyboardKey> pressedSinceLastFrame)
    {
        foreach (var (engine, raylib) in Pairs)
            Input.SetKey(engine, Raylib.IsKeyDown(raylib) || pressedSinceLastFrame.Contains(raylib));
    }
}
