using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The manager of the virtual level sequence: answers which level to install and records progress.</summary>
public class LevelManager : Behaviour, IGameManager
{
    readonly VirtualLevels _virtualLevels = new();

    public ManagerStatus status { get; private set; }

    public void Initialize()
    {
        _Initialize();
        status = ManagerStatus.Started;
    }

    void _Initialize() => _virtualLevels.Initialize();

    public void Cleanup() => _virtualLevels.Cleanup();

    public void CleanupForEaseUserData() => _virtualLevels.CleanupForEaseUserData();

    /// <summary>
    /// Builds the current level under <paramref name="parent"/>; null when its template is missing or
    /// builds no level (that instance is destroyed). Levels are not pooled: the caller destroys the
    /// instance when the level ends.
    /// </summary>
    public VyLevelMapBase? LoadCurrentLevelAndInstall(Transform? parent)
    {
        var instance = Resources.Load(GetPathOfCurrentPlayingLevel())?.Instantiate(parent);
        if (instance == null) return null;
        var level = instance.GetComponent<VyLevelMapBase>();
        if (level == null) Destroy(instance);
        return level;
    }

    public string GetPathOfCurrentPlayingLevel() => _virtualLevels.GetPathOfCurrentPlayingLevel();

    public int GetCurrentPlayingLevelIndexInOrder() => _virtualLevels.GetCurrentPlayingLevelIndexInOrder();

    public int GetRealLevelIndexForIndexInOrder(int indexOfOrder) => _virtualLevels.GetRealLevelIndexForIndexInOrder(indexOfOrder);

    public int GetCurrentVirtualLevelIndex() => _virtualLevels.GetCurrentVirtualLevelIndex();

    public int GetCurrentVirtualLevelIndexOfNormal() => _virtualLevels.GetCurrentVirtualLevelIndexOfNormal();

    public int GetCurrentVirtualLevelIndexOfBonus() => _virtualLevels.GetCurrentVirtualLevelIndexOfBonus();

    public void NotifyCurrentLevelCleared() => _virtualLevels.NotifyCurrentLevelCleared();

    public void MoveToNextVirtualLevel() => _virtualLevels.MoveToNextVirtualLevel();

    public int GetLastClearedVirtualLevelIndex() => _virtualLevels.GetLastClearedVirtualLevelIndex();

    public int GetLastClearedRealLevelIndex() => _virtualLevels.GetLastClearedRealLevelIndex();

    public bool IsCurrentLevelBonus() => _virtualLevels.IsCurrentLevelBonus();
}
