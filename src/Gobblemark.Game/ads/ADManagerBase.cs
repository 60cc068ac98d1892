using Gobblemark.Engine;

namespace Gobblemark.Game;

public class ADManagerBase : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    /// <summary>Advertising needs the main-thread dispatcher on the same object; without it the manager stays shut down.</summary>
    public void Initialize()
    {
        if (GetComponent<VyMainThreadDispatcher>() == null) return;
        status = ManagerStatus.Started;
    }
}
