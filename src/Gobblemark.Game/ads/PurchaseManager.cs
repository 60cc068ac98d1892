using Gobblemark.Engine;

namespace Gobblemark.Game;

public class PurchaseManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;
}
