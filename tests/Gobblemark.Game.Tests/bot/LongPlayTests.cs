using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Ten minutes of play through the pointer: taps on the field and presses of the HUD's buttons.</summary>
public class LongPlayTests : GameWorld
{
    [Fact]
    public void Ten_minutes_of_tapping_buying_and_merging_kill_giants_steadily_and_never_stall()
    {
        GameContent.Register();
        FrameLoop.Boot(GameContent.FirstScene);
        var bot = new PlayBot(7);
        Host.BeforeFrame = _ => bot.Step();

        var destroyedPerMinute = new List<int>();
        for (int minute = 0; minute < 10; minute++)
        {
            int before = PlayStats.GiantsDestroyed;
            Host.RunSeconds(60);
            destroyedPerMinute.Add(PlayStats.GiantsDestroyed - before);
        }

        Assert.Equal(0, Log.ErrorCount);
        Assert.True(PlayStats.TurretsAdded >= 10, $"turrets added: {PlayStats.TurretsAdded}");
        Assert.True(PlayStats.Merges >= 3, $"merges: {PlayStats.Merges}");
        // After the first turrets are up, every two minutes see at least one giant fall.
        for (int m = 1; m + 1 < destroyedPerMinute.Count; m += 2)
            Assert.True(destroyedPerMinute[m] + destroyedPerMinute[m + 1] > 0, "no giant destroyed in minutes " + m + "-" + (m + 2) + ": " + string.Join(",", destroyedPerMinute));
        Assert.True(PlayStats.GiantsSpawned - PlayStats.GiantsDestroyed <= 2, "giants pile up: the spawner keeps at most two alive");
        Assert.Equal(GameState.State.Playing, GameState.gameState);
    }
}
