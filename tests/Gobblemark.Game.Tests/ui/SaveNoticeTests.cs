using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The play scene's notice that progress cannot be saved, with the items file's writes made to fail.</summary>
[Collection(ProcessWideTests.Name)]
public class SaveNoticeTests : StompfallTaskWorld
{
    static string _blocker => AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems) + FileArchiveBase.TempFileSuffix;

    public SaveNoticeTests() => BootUntilStarted();

    public override void Dispose()
    {
        if (Directory.Exists(_blocker)) Directory.Delete(_blocker);
        // The writer's last outcome outlives the test; leave it good for the next one.
        Archive.SaveArchiveItems();
        base.Dispose();
    }

    VyPfUISaveNotice Notice => EngineObject.FindObjectOfType<VyPfUISaveNotice>();

    /// <summary>Runs frames, saving the items file on each (as every pixel paid does).</summary>
    void PlaySaving(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds * 60); frames > 0; frames--)
        {
            Archive.SaveArchiveItems();
            Host.Step();
        }
    }

    [Fact]
    public void Failing_saves_show_the_notice_for_a_while_again_while_they_persist_and_a_good_save_clears_it()
    {
        Assert.NotNull(Notice);
        Assert.False(Notice.IsShown);

        Directory.CreateDirectory(_blocker);
        PlaySaving(0.1);
        Assert.True(Notice.IsShown);
        Assert.Equal("Progress can't be saved: write error", Notice._text.text);

        PlaySaving(VyPfUISaveNotice.ShowSeconds);
        Assert.False(Notice.IsShown);
        PlaySaving(VyPfUISaveNotice.RepeatSeconds - VyPfUISaveNotice.ShowSeconds - 1);
        Assert.False(Notice.IsShown);
        PlaySaving(1.5);
        Assert.True(Notice.IsShown);

        Directory.Delete(_blocker);
        PlaySaving(0.1);
        Assert.False(Notice.IsShown);
    }

    [Fact]
    public void A_failure_not_tried_again_is_told_once()
    {
        // The settings are saved only when the player changes them, so nothing tries that file again.
        var blocker = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveOption) + FileArchiveBase.TempFileSuffix;
        Directory.CreateDirectory(blocker);
        Archive.SaveArchiveOption();
        Host.RunSeconds(0.1);
        Assert.True(Notice.IsShown);

        Host.RunSeconds(VyPfUISaveNotice.RepeatSeconds + 1);
        Assert.False(Notice.IsShown);

        Directory.Delete(blocker);
        Archive.SaveArchiveOption();
        Assert.Equal(SaveProblem.None, SaveWriter.Problem);
    }

    [Theory]
    [InlineData(SaveProblem.DiskFull, "Progress can't be saved: disk full")]
    [InlineData(SaveProblem.ReadOnly, "Progress can't be saved: folder is read-only")]
    public void Each_problem_has_its_words(SaveProblem problem, string text) => Assert.Equal(text, VyPfUISaveNotice.TextOf(problem));
}
