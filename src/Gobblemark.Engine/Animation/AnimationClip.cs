namespace Gobblemark.Engine;

/// <summary>
/// A procedural clip: a pose function of the clip time over the bones it names, in that order. A bone
/// that the animated model lacks is passed as null.
/// </summary>
public sealed class AnimationClip
{
    readonly Action<float, Transform?[]>? _pose;

    public AnimationClip(float length, bool loop, string[]? boneNames, Action<float, Transform?[]>? pose)
    {
        this.length = Math.Max(0f, length);
        this.loop = loop;
        this.boneNames = boneNames ?? Array.Empty<string>();
        _pose = pose;
    }

    /// <summary>Seconds of one pass.</summary>
    public readonly float length;

    /// <summary>A looping clip wraps its time; one that does not holds its last pose.</summary>
    public readonly bool loop;

    public readonly string[] boneNames;

    internal void Sample(float stateTime, Transform?[] bones)
    {
        float t;
        if (length <= 0f) t = 0f;
        else if (loop)
        {
            t = stateTime % length;
            if (t < 0f) t += length;
        }
        else t = Math.Clamp(stateTime, 0f, length);
        _pose?.Invoke(t, bones);
    }
}
