using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>At the game's own 1/60 s step, where frame times do not sum exactly in binary.</summary>
public class SixtyHertzTapTests : GameWorld
{
    [Theory]
    [InlineData(30, true)]  // released exactly 0.5 s after the press
    [InlineData(31, false)]
    public void A_press_of_exactly_half_a_second_is_a_tap(int framesAfterPress, bool tapped)
    {
        var go = new GameObject("Tap");
        go.SetActive(false);
        var handler = go.AddComponent<VyInputHandlerTap>();
        handler._enableAtAwake = true;
        go.SetActive(true);
        int taps = 0;
        handler.OnTap = _ => taps++;
        var at = new Vector2(270, 400);

        Input.SetPointer(at, true);
        Host.Step();
        for (int i = 1; i < framesAfterPress; i++) Host.Step();
        Input.SetPointer(at, false);
        Host.Step();

        Assert.Equal(tapped ? 1 : 0, taps);
    }
}
