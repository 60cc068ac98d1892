namespace Gobblemark.Engine;

/// <summary>
/// A rule of an animator: from a state (or from any other state) to a state, once every condition holds
/// and, when set, the current state has played to its exit time.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string from, string to)
    {
        this.from = from;
        this.to = to;
    }

    /// <summary>The state the rule leaves, or null for any state but <see cref="to"/>.</summary>
    public readonly string from;

    public readonly string to;

    /// <summary>Normalized time of the current state before which the rule waits; negative for none.</summary>
    public float exitTime { get; private set; } = -1f;

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        exitTime = normalizedTime;
        return this;
    }
}
