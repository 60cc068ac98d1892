using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A registry manager without content of its own; templates are reached through <see cref="ResourceLoader"/>.</summary>
public class PrefabManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>Always false: start-up is reported through <see cref="status"/> alone.</summary>
    public bool IsInitialized() => false;
}
