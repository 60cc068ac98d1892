using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One segment of a keyframed rotation: degrees per second on each axis, for so long, eased by a curve.</summary>
public class RotationFrameKey
{
    public Vector3 rotationAnglePerSecond = Vector3.Zero;
    public float duration;
    public AnimationCurve pattern = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public bool enableTriggerWhenCollision = true;
}
