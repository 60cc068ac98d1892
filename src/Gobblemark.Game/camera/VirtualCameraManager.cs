using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Hands the rig from one stored framing to the next: only the handler given last may drive it.
/// It can also keep the present framing on a moving object by carrying the look-at object along.
/// </summary>
public class VirtualCameraManager : Behaviour, IGameManager
{
    internal VirtualCamFreeLookHandler? _currentCameraHandler;
    ControllerCamera? _cameraController;
    Vector3 _offset;
    Transform? _followingObject;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    public void BeginNewCameraMove(VirtualCamFreeLookHandler? cam, ControllerCamera? cameraController, bool moveInstant)
    {
        if (cam == null) return;
        _TakeOver(cam);
        cam.BeginMoveCamera(cameraController, moveInstant);
    }

    public void BeginNewCameraMoveByDampen(VirtualCamFreeLookHandler? cam, ControllerCamera? cameraController, float dampenValue)
    {
        if (cam == null) return;
        _TakeOver(cam);
        cam.BeginMoveCameraByDampen(cameraController, dampenValue);
    }

    public void BeginNewCameraRotation(VirtualCamFreeLookHandler? cam)
    {
        if (cam == null) return;
        _TakeOver(cam);
        cam.BeginCameraRotation();
    }

    /// <summary>Keeps the look-at object where it now stands relative to <paramref name="followingObject"/>.</summary>
    public void BeginFollowing(Transform? followingObject, ControllerCamera? camController)
    {
        _StopCurrentHandler();
        _followingObject = followingObject;
        _cameraController = camController;
        var lookAt = camController?.LookAtObjectForVirtualCamera;
        _offset = lookAt != null && followingObject != null ? lookAt.position - followingObject.position : Vector3.Zero;
    }

    public void StopFollowing()
    {
        _followingObject = null;
        _cameraController = null;
        _offset = Vector3.Zero;
    }

    protected override void Update()
    {
        if (!Alive(_followingObject) || _cameraController == null) return;
        var lookAt = _cameraController.LookAtObjectForVirtualCamera;
        if (lookAt != null) lookAt.position = _followingObject.position + _offset;
    }

    void _TakeOver(VirtualCamFreeLookHandler cam)
    {
        _StopCurrentHandler();
        _currentCameraHandler = cam;
    }

    void _StopCurrentHandler()
    {
        if (!Alive(_currentCameraHandler)) return;
        _currentCameraHandler.StopMoveCamera();
        _currentCameraHandler.StopCamereaRotation();
    }
}
