using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Hands stored camera framings to the camera rig.</summary>
public class VirtualCameraManager : Behaviour, IGameManager
{
    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;
}
