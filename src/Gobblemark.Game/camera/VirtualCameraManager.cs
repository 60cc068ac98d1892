using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Hands stored camera framings to the camera rig.</summary>
public class VirtualCameraManager : Behaviour, IGameManager
{
    internal VirtualCamFreeLookHandler _currentCameraHandler;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>Makes <paramref name="cam"/> the framing the rig moves to; it stays the current one until the next move.</summary>
    public void BeginNewCameraMove(VirtualCamFreeLookHandler cam, ControllerCamera cameraController, bool moveInstant)
    {
        _currentCameraHandler = cam;
    }
}
