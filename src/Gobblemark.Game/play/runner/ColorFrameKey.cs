using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One segment of a colour animator: from one colour to another in so long, eased by a curve.</summary>
public record struct ColorFrameKey(Color from, Color to, float duration, AnimationCurve pattern)
{
    /// <summary>Opaque red to opaque red over a second, straight.</summary>
    public ColorFrameKey() : this(Color.red, Color.red, 1f, AnimationCurve.Linear(0f, 0f, 1f, 1f)) { }
}
