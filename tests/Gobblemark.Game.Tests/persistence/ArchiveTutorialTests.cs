/*
 * Checks the three tutorial counters and their file, where each map is a count followed by its
 * pairs: levels, then calls to action, then tutorial ids. A pair of numbers such as 12 and 3
 * becomes the text key "12-3", stored with a length prefix.
 */
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

public class ArchiveTutorialTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_three_count_maps_are_written_in_order_with_text_keys_for_calls_to_action()
    {
        var tutorial = new ArchiveTutorial();
        tutorial.AddTutorialLevelShownCount(4, 2);
        tutorial.AddTutorialShowCountForTutorialID(12, 3, 1);
        tutorial.AddTutorialShowCountForTutorialID(Define.TutorialIDAddTurret, 1);
        tutorial.AddTutorialShowCountForTutorialID(Define.TutorialIDAddTurret, 1);

        var file = Saved(tutorial, _folder);
        Assert.Equal(Concat(
            Hex("21EF1032 01000000"),
            Hex("01000000 04000000 02000000"),
            Hex("01000000 04"), "12-3"u8.ToArray(), Hex("01000000"),
            Hex("01000000 65000000 02000000"),
            Zeros(12)), file);

        var loaded = new ArchiveTutorial();
        Assert.True(Load(loaded, file, _folder));
        Assert.Equal(2, loaded.GetTutorialLevelShownCount(4));
        Assert.Equal(1, loaded.GetTutorialShowCountForTutorialID(12, 3));
        // One argument looks in the id map, so the count stored under "12-3" does not appear here.
        Assert.Equal(0, loaded.GetTutorialShowCountForTutorialID(3));
        Assert.Equal(2, loaded.GetTutorialShowCountForTutorialID(Define.TutorialIDAddTurret));
        Assert.Equal(0, loaded.GetTutorialShowCountForTutorialID(Define.TutorialIDMergeTurret));
    }

    [Fact]
    public void A_cut_call_to_action_key_rejects_the_file_but_keeps_the_level_counts()
    {
        var tutorial = new ArchiveTutorial();
        // The key announces 4 bytes but 2 follow. The level map comes earlier in the file and was
        // already read, so its count stays.
        var file = Hex("21EF1032 01000000 01000000 04000000 02000000 01000000 04 3132");
        Assert.False(Load(tutorial, file, _folder));
        Assert.Equal(2, tutorial.GetTutorialLevelShownCount(4));
    }
}
