/*
 * Checks the table that pairs engine keys with raylib keys, both for completeness and for a few
 * chosen pairs.
 */
using Gobblemark.Desktop;
using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop.Tests;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_is_read_from_a_distinct_raylib_key()
    {
        var engineKeys = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToArray();
        // The comparison is ordered: Pairs must follow the enum's ascending values, with None left
        // out. A new KeyCode fails here until it gets a pair in its place.
        Assert.Equal(engineKeys, KeyMap.Pairs.Select(p => p.engine));
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.raylib).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha7, KeyboardKey.Seven)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.Q, KeyboardKey.Q)]
    [InlineData(KeyCode.F11, KeyboardKey.F11)]
    public void Keys_map_by_meaning_not_by_number(KeyCode engine, KeyboardKey raylib)
    {
        Assert.Equal(raylib, KeyMap.ToRaylib(engine));
    }
}
