using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Holds the free-look rig and what it looks at; camera moves are handed this controller to drive.</summary>
public class ControllerCamera : Behaviour
{
    public FreeLookCamera? _virtualCamera;
    public Transform? _virtualCameraLookAtObject;

    public FreeLookCamera? VirtualCamera => _virtualCamera;

    public Transform? LookAtObjectForVirtualCamera => _virtualCameraLookAtObject;

    protected override void Awake()
    {
        if (_virtualCamera == null || _virtualCameraLookAtObject == null) return;
        _virtualCamera.follow = _virtualCameraLookAtObject;
        _virtualCamera.lookAt = _virtualCameraLookAtObject;
    }

    public void SetFollowingOffsetOfVirtualCamera(Vector3 offset) { }

    public Vector3 GetFollowingOffsetOfVirtualCamera() => Vector3.Zero;
}
