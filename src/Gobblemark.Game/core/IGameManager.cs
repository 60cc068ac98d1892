/*
 * Lets Managers start each service and poll its status until Started.
 */
namespace Gobblemark.Game;

public interface IGameManager
{
    ManagerStatus status { get; }
    void Initialize();
}
