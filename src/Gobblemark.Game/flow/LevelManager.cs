using Gobblemark.Engine;

namespace Gobblemark.Game;

public class LevelManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;
}
