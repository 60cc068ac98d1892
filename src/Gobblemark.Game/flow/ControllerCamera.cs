using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Holds what the camera rig looks at; camera moves are handed this controller to drive.</summary>
public class ControllerCamera : Behaviour
{
    public Transform _virtualCameraLookAtObject;

    public Transform LookAtObjectForVirtualCamera => _virtualCameraLookAtObject;

    public void SetFollowingOffsetOfVirtualCamera(Vector3 offset) { }

    public Vector3 GetFollowingOffsetOfVirtualCamera() => Vector3.Zero;
}
