/*
 * Drives AnalyticsWrapper through its AddLogEvent calls and checks what reaches disk: one JSON
 * object per line in the Brinekit file of the test's data folder. Sent parses that file back, so a
 * test acts first and reads afterwards. Further tests cover a data path that changes or can't be
 * written, and the single live object behind AnalyticsWrapper.Instance. The base class turns
 * analytics on before each test, so silence is expected only where a test sets the switch or
 * blocks the file.
 */
using System.Text.Json;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AnalyticsWrapperTests : AdsWorld
{
    /// <summary>
    /// A missing file counts as no events. The path comes from Data, so it stays on the first
    /// folder even after a test changes Platform.PersistentDataPath.
    /// </summary>
    List<JsonElement> Sent()
    {
        var path = Data.File(Brinekit.FileName);
        if (!File.Exists(path)) return new List<JsonElement>();
        return File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    static AnalyticsWrapper NewWrapper(string name = "analytics") => new GameObject(name).AddComponent<AnalyticsWrapper>();

    [Fact]
    public void A_failed_level_is_sent_as_level_task_and_fail_count()
    {
        // Virtual level 6 (the seventh), failed in task 0 on the third attempt.
        NewWrapper().AddLogEventLevelFail(7, 0, 3, 0);

        var e = Assert.Single(Sent());
        Assert.Equal("game_finished", e.GetProperty("event").GetString());
        Assert.False(e.GetProperty("levelComplete").GetBoolean());
        // The first three arguments, 7, 0 and 3, are joined with hyphens into one string.
        Assert.Equal("7-0-3", e.GetProperty("level").GetString());
        Assert.Equal(0, e.GetProperty("score").GetInt32());
        // The key must be absent altogether; a "properties" key holding null would fail too.
        Assert.False(e.TryGetProperty("properties", out _));
    }

    [Fact]
    public void Start_and_success_send_the_level_number()
    {
        var wrapper = NewWrapper();
        // The numbers differ on purpose: start sends 12 and not its second argument 4, while
        // completion sends its own first argument, 4.
        wrapper.AddLogEventLevelStart(12, 4);
        wrapper.AddLogEventLevelComplete(4, 0);

        var sent = Sent();
        Assert.Equal(2, sent.Count);
        Assert.Equal("game_started", sent[0].GetProperty("event").GetString());
        Assert.Equal("12", sent[0].GetProperty("level").GetString());
        Assert.Equal("game_finished", sent[1].GetProperty("event").GetString());
        Assert.True(sent[1].GetProperty("levelComplete").GetBoolean());
        Assert.Equal("4", sent[1].GetProperty("level").GetString());
    }

    [Fact]
    public void With_the_analytics_switch_set_no_level_event_is_sent()
    {
        Define.DebugIgnoreAnalyticsBrinekit = true;
        var wrapper = NewWrapper();
        wrapper.AddLogEventLevelStart(1, 1);
        wrapper.AddLogEventLevelComplete(1, 0);
        wrapper.AddLogEventLevelFail(1, 0, 1, 0);
        wrapper.AddLogEventADInterstitial();
        wrapper.AddLogEventADRewardVideo(AutoClick, FromPopupSmall, 90f);
        Assert.Empty(Sent());
    }

    [Fact]
    public void Watched_rewarded_videos_and_shown_interstitials_are_each_one_whole_line_as_they_happen()
    {
        var wrapper = NewWrapper();
        var path = Data.File(Brinekit.FileName);

        wrapper.AddLogEventADRewardVideo(AutoClick, FromPopupSmall, 90f);
        // Nothing waits for a later flush: the line is complete on disk at once.
        Assert.EndsWith("\n", File.ReadAllText(path));
        wrapper.AddLogEventADInterstitial();

        var sent = Sent();
        Assert.Equal(new[] { "ad_rewarded", "ad_interstitial" }, sent.Select(e => e.GetProperty("event").GetString()));
        // Enum members are written by name, so renaming one changes the data sent.
        Assert.Equal("BoosterAutoClick", sent[0].GetProperty("reward").GetString());
        Assert.Equal("AutoClickFromPopupSmall", sent[0].GetProperty("placement").GetString());
        Assert.Equal(90f, sent[0].GetProperty("value").GetSingle());
        Assert.EndsWith("\n", File.ReadAllText(path));
    }

    [Fact]
    public void The_file_kept_open_between_events_follows_a_change_of_data_folder_and_is_let_go_with_the_wrapper()
    {
        var wrapper = NewWrapper();
        wrapper.AddLogEventLevelStart(1, 1);
        var moved = Data.File("moved");
        // The wrapper has already written to the first folder, so the next event must notice the
        // new path rather than keep using the open file.
        Platform.PersistentDataPath = moved;

        wrapper.AddLogEventLevelStart(2, 1);
        wrapper.AddLogEventADInterstitial();

        Assert.Equal(new[] { "1" }, Sent().Select(e => e.GetProperty("level").GetString()));
        var there = Path.Combine(moved, Brinekit.FileName);
        Assert.Equal(2, File.ReadAllLines(there).Length);

        EngineObject.DestroyImmediate(wrapper.gameObject);
        // Let go: the file can be replaced, and the next event opens the one now there.
        File.Delete(there);
        NewWrapper().AddLogEventADInterstitial();
        // One line, not three: the two earlier lines went with the deleted file.
        Assert.Single(File.ReadAllLines(there));
    }

    [Fact]
    public void An_unwritable_data_folder_drops_the_event_quietly()
    {
        var blocker = Data.File("not-a-folder");
        // A plain file stands where the folder should be, so nothing can be created beneath it,
        // whatever rights the test runs with.
        File.WriteAllText(blocker, "");
        Platform.PersistentDataPath = blocker;

        var wrapper = NewWrapper();

        Assert.Null(Record.Exception(() => wrapper.AddLogEventLevelStart(1, 1)));
    }

    [Fact]
    public void A_link_planted_as_the_analytics_file_is_never_written_through()
    {
        var victim = Data.File("victim");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Data.File(Brinekit.FileName), victim);

        NewWrapper().AddLogEventLevelStart(1, 1);

        Assert.Equal("precious", File.ReadAllText(victim));
        // The link itself must also survive, neither replaced by a regular file nor pointed
        // elsewhere.
        Assert.Equal(victim, new FileInfo(Data.File(Brinekit.FileName)).LinkTarget);
    }

    [Fact]
    public void A_second_wrapper_destroys_itself_and_the_first_outlives_scene_loads()
    {
        // The next scene builds nothing, so an instance found after the load can only be one that
        // outlived it.
        SceneManager.Register("next", () => { });
        var first = NewWrapper("first");
        var second = NewWrapper("second");
        Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, AnalyticsWrapper.Instance);

        SceneManager.LoadScene("next");
        Host.Step();
        Assert.False(first.IsDestroyed);
        Assert.Same(first, AnalyticsWrapper.Instance);
    }

    [Fact]
    public void Without_any_wrapper_there_is_no_instance_until_one_exists()
    {
        Assert.Null(AnalyticsWrapper.Instance);
        var wrapper = NewWrapper();
        Assert.Same(wrapper, AnalyticsWrapper.Instance);

        EngineObject.Destroy(wrapper.gameObject);
        Host.Step();
        Assert.Null(AnalyticsWrapper.Instance);
    }
}
