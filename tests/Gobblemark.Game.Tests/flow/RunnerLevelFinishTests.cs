/*
 * Plays a real runner level until the game state shows it passed or over, then checks the
 * analytics log, the effects and the sound against that outcome. The result is not fixed in
 * advance, so the expectations that differ are picked by the won flag.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The finish of a real runner level, won or lost: what the player sees and hears and what the analytics log keeps.</summary>
public class RunnerLevelFinishTests : RunnerWorld
{
    [Fact]
    public void A_runner_level_played_to_its_end_logs_its_finish_and_bursts_its_finish_effects_past_the_finish_line()
    {
        RunUntilStarted();
        Host.RunUntil(() => GameState.gameState is GameState.State.PassLevel or GameState.State.GameOver, 60 * 150);
        bool won = GameState.gameState == GameState.State.PassLevel;
        // Fails if the run stopped at its limit with the level still undecided.
        Assert.True(won || GameState.gameState == GameState.State.GameOver);
        Host.Step();

        Assert.Equal(new[] { ("game_started", "1"), won ? ("game_finished:complete", "1") : ("game_finished:fail", "1-0-1") }, AnalyticsEvents());
        var effects = won
            ? EngineObject.FindObjectsOfType<VyPfEffectLevelSucceeded1>().Select(e => e.transform.position).ToList()
            : EngineObject.FindObjectsOfType<VyPfEffectLevelFailed1>().Select(e => e.transform.position).ToList();
        // Needed because Assert.All below passes on an empty list.
        Assert.NotEmpty(effects);
        var finish = Level.GetComponentInChildren<VyPfFinishLine>().transform.position;
        Assert.All(effects, at => Assert.True(at.Z > finish.Z, "past the finish line"));
        var audio = Managers.Instance.Audio;
        Assert.Contains(won ? audio._sfxLevelCleared : audio._sfxLevelFail,
            audio.GetComponentsInChildren<AudioSource>().Where(s => s.isPlaying).Select(s => s.clip));
    }
}
