using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The finish of a real runner level: what the player sees and what the analytics log keeps.</summary>
public class RunnerLevelFinishTests : RunnerWorld
{
    [Fact]
    public void A_runner_level_played_to_its_end_logs_its_finish_and_bursts_fireworks_past_the_finish_line()
    {
        RunUntilStarted();
        Host.RunUntil(() => GameState.gameState == GameState.State.PassLevel, 60 * 150);
        Assert.Equal(GameState.State.PassLevel, GameState.gameState);
        Host.Step();

        Assert.Equal(new[] { ("game_started", "1"), ("game_finished:complete", "1") }, AnalyticsEvents());
        var fireworks = EngineObject.FindObjectsOfType<VyPfEffectLevelSucceeded1>();
        Assert.NotEmpty(fireworks);
        var finish = Level.GetComponentInChildren<VyPfFinishLine>().transform.position;
        Assert.All(fireworks, f => Assert.True(f.transform.position.Z > finish.Z, "past the finish line"));
        Assert.Contains(Managers.Instance.Audio._sfxLevelCleared,
            Managers.Instance.GetComponentsInChildren<AudioSource>().Where(s => s.isPlaying).Select(s => s.clip));
    }
}
