using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The free-look camera rig. It places a camera on three stacked orbits around its follow target:
/// the vertical axis (0..1) blends from the bottom orbit through the middle one (at 0.5) to the top,
/// and the horizontal axis is the angle in degrees around the target's vertical, counted from behind
/// it (−Z of the target's heading) the way a positive yaw turns. The camera then looks at the
/// look-at target. It runs
/// after every Update, so whatever moved the axes, orbits or targets this frame is filmed.
/// </summary>
public class FreeLookCamera : Behaviour
{
    /// <summary>The camera placed by the rig; the main camera when unset.</summary>
    public Camera? targetCamera;
    public Transform? follow;
    public Transform? lookAt;
    public float xAxisValue;
    public float yAxisValue = 0.5f;
    public FreeLookOrbit topRig = new(12, 22);
    public FreeLookOrbit middleRig = new(6, 38);
    public FreeLookOrbit bottomRig = new(1, 22);

    /// <summary>The orbit the vertical axis stands on, between the three stacked ones.</summary>
    public FreeLookOrbit CurrentOrbit
    {
        get
        {
            var y = Math.Clamp(yAxisValue, 0f, 1f);
            return y <= 0.5f
                ? FreeLookOrbit.Lerp(bottomRig, middleRig, y * 2f)
                : FreeLookOrbit.Lerp(middleRig, topRig, (y - 0.5f) * 2f);
        }
    }

    protected override void LateUpdate() => PlaceCamera();

    /// <summary>Puts the camera where the axes and orbits say; nothing without a follow target or a camera.</summary>
    public void PlaceCamera()
    {
        var camera = Alive(targetCamera) ? targetCamera : Camera.main;
        if (!Alive(follow) || camera == null) return;
        var orbit = CurrentOrbit;
        var heading = (follow.eulerAngles.Y + xAxisValue) * MathF.PI / 180f;
        var offset = Vector3.Transform(new Vector3(0f, orbit.height, -orbit.radius), Quaternion.CreateFromYawPitchRoll(heading, 0f, 0f));
        var t = camera.transform;
        t.position = follow.position + offset;
        t.LookAt(Alive(lookAt) ? lookAt.position : follow.position);
    }
}
