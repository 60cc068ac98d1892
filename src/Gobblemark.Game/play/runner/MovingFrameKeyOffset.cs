using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One key of an offset animator: where to go from the end of the previous key, in how long, eased how.</summary>
public class MovingFrameKeyOffset
{
    public Vector3 offset = Vector3.Zero;
    public float duration = 1f;
    public AnimationCurve pattern = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public MovingFrameKeyOffset() { }

    public MovingFrameKeyOffset(Vector3 offset, float duration)
    {
        this.offset = offset;
        this.duration = duration;
    }
}
