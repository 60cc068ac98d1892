/*
 * Tests LevelManager, which picks the current level from a saved sequence and builds it under a
 * given parent. Templates are registered first, as Initialize builds the order from what it finds,
 * and the manager is then taken forward by clearing a level and moving on. Progress lives in files
 * in the temporary folder, so a second manager in the same test can carry on from it.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class LevelManagerTests : LevelFixture
{
    readonly Transform _mapRoot;

    // Built after the base class has reset the world, which a field initialiser would precede.
    public LevelManagerTests() => _mapRoot = new GameObject("MapRoot").transform;

    /// <summary>
    /// Initialize is called by hand because these tests add the manager alone, without the registry
    /// that otherwise starts it.
    /// </summary>
    static LevelManager StartManager()
    {
        var manager = new GameObject("Managers").AddComponent<LevelManager>();
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void Initialising_loads_the_sequence_and_reports_started()
    {
        RegisterNormalLevels(1, 30);
        var manager = StartManager();

        Assert.Equal(ManagerStatus.Started, manager.status);
        Assert.Equal("Levels/Level1", manager.GetPathOfCurrentPlayingLevel());
        Assert.Equal(0, manager.GetCurrentVirtualLevelIndex());
        // Both files exist right after the first start, before any level has been won.
        Assert.True(File.Exists(OrderPath));
        Assert.True(File.Exists(StatusPath));
    }

    [Fact]
    public void The_current_level_is_built_under_the_given_parent_and_the_next_one_after_a_win()
    {
        RegisterNormalLevels(1, 30);
        var manager = StartManager();

        var first = manager.LoadCurrentLevelAndInstall(_mapRoot);
        Assert.Equal("Level1", first.name);
        Assert.Same(_mapRoot, first.transform.parent);
        Assert.True(first.gameObject.activeInHierarchy);

        // Both calls are needed: the first records the win, the second changes the current level.
        // Loading then gives the next one.
        manager.NotifyCurrentLevelCleared();
        manager.MoveToNextVirtualLevel();
        Assert.Equal("Level2", manager.LoadCurrentLevelAndInstall(_mapRoot).name);
        // Indices count from zero while level names count from one: Level1 is index 0, and Level2,
        // now being played, is index 1.
        Assert.Equal(0, manager.GetLastClearedRealLevelIndex());
        Assert.Equal(0, manager.GetLastClearedVirtualLevelIndex());
        Assert.Equal(1, manager.GetCurrentPlayingLevelIndexInOrder());
        Assert.Equal(1, manager.GetRealLevelIndexForIndexInOrder(1));
    }

    [Fact]
    public void A_gap_in_the_numbering_installs_nothing_when_the_order_reaches_it()
    {
        RegisterNormalLevels(1, 10);
        // Number 11 has no template, yet the levels behind it are still found.
        RegisterNormalLevels(12, 20);
        var manager = StartManager();
        // Ten wins move the sequence from index 0 to index 10, which is Level11.
        for (var i = 0; i < 10; i++)
        {
            manager.NotifyCurrentLevelCleared();
            manager.MoveToNextVirtualLevel();
        }

        Assert.Equal("Levels/Level11", manager.GetPathOfCurrentPlayingLevel());
        // The path is still given for the missing level, so a valid-looking path does not mean
        // that it can be loaded. Loading returns null and leaves no object under the parent.
        Assert.Null(manager.LoadCurrentLevelAndInstall(_mapRoot));
        Assert.Equal(0, _mapRoot.childCount);
    }

    [Fact]
    public void Without_levels_nothing_is_installed()
    {
        var manager = StartManager();

        Assert.Equal("", manager.GetPathOfCurrentPlayingLevel());
        // With no templates registered, initialising still succeeds and loading returns null, so
        // callers need a null check.
        Assert.Null(manager.LoadCurrentLevelAndInstall(_mapRoot));
    }

    [Fact]
    public void The_registry_starts_the_level_manager_on_the_saved_progress()
    {
        RegisterNormalLevels(1, 30);
        var first = StartManager();
        for (var i = 0; i < 7; i++)
        {
            first.NotifyCurrentLevelCleared();
            first.MoveToNextVirtualLevel();
        }

        // Builds a second manager through the registry. It shares only the files with the first,
        // so index 7 and Level8 after seven wins must have been read from disk.
        ManagersObject.Build();
        var level = Managers.Instance.Level;

        Assert.Equal(ManagerStatus.Started, level.status);
        Assert.Equal(7, level.GetCurrentVirtualLevelIndex());
        Assert.Equal("Levels/Level8", level.GetPathOfCurrentPlayingLevel());
    }

    [Fact]
    public void Erasing_user_data_starts_the_sequence_over()
    {
        RegisterNormalLevels(1, 30);
        var manager = StartManager();
        manager.NotifyCurrentLevelCleared();
        manager.MoveToNextVirtualLevel();

        manager.CleanupForEaseUserData();
        // Erasing is followed by a new Initialize, which sets up the sequence again from the first
        // level.
        manager.Initialize();

        Assert.Equal("Levels/Level1", manager.GetPathOfCurrentPlayingLevel());
        // -1 means that no level has been cleared yet, as 0 is already the index of Level1.
        Assert.Equal(-1, manager.GetLastClearedRealLevelIndex());
        Assert.False(manager.IsCurrentLevelBonus());
    }
}
