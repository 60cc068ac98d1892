using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One segment of a keyframe animator: from one point to another in so long, eased by a curve.</summary>
public class MovingFrameKey
{
    public Vector3 from;
    public Vector3 to;
    public float duration = 1f;
    public AnimationCurve pattern = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public MovingFrameKey() { }

    public MovingFrameKey(Vector3 from, Vector3 to, float duration, AnimationCurve? pattern = null)
    {
        this.from = from;
        this.to = to;
        this.duration = duration;
        if (pattern != null) this.pattern = pattern;
    }

    public float Length => Vector3.Distance(from, to);
}
