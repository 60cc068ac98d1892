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
    /// Builds the current level under <paramref name="parent"/>, or returns null when its template is missing.
    /// Levels are not pooled: the caller destroys the instance when the level ends.
    /// </summary>
    public GameObject LoadCurrentLevelAndInstall(Transform parent)
    {
        var template = Resources.Load(GetPathOfCurrentPlayingLevel());
        return template?.Instantiate(parent);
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
