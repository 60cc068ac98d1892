using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The clock every keyframe animator shares: which segment plays, which way, and how far in.
/// Ping-pong plays to the last segment, replays it backward and goes back down to the first, which
/// turns forward again; otherwise the segments wrap round. It moves on at most one segment a frame.
/// </summary>
public sealed class VyFrameSequence
{
    public int Index { get; private set; } = -1;
    public bool Forward { get; private set; } = true;
    public float Elapsed { get; private set; }

    public void Reset()
    {
        Index = -1;
        Forward = true;
        Elapsed = 0f;
    }

    /// <summary>Advances by <paramref name="dt"/> through the keys' segments; false when there are none.</summary>
    /// <remarks>The duration is read off the key by a delegate that captures nothing, so callers can pass a cached static lambda rather than allocate one every frame.</remarks>
    public bool Advance<T>(float dt, List<T> frames, Func<T, float> durationOf, bool pingPong)
    {
        var count = frames.Count;
        if (count <= 0) return false;
        if (Index < 0 || Index >= count)
        {
            Index = 0;
            Forward = true;
            Elapsed = dt;
        }
        else Elapsed += dt;
        var duration = durationOf(frames[Index]);
        if (Elapsed <= duration) return true;
        Elapsed -= duration;
        if (!pingPong) Index = (Index + 1) % count;
        else if (Forward && Index < count - 1) Index++;
        else if (Forward) Forward = false;
        else if (Index > 0) Index--;
        else Forward = true;
        return true;
    }

    /// <summary>Takes a key out of a list being played; the clock starts over when its segment is gone.</summary>
    public bool RemoveFrame<T>(List<T> frames, int index)
    {
        if (index < 0 || index >= frames.Count) return false;
        frames.RemoveAt(index);
        if (Index >= frames.Count) Reset();
        return true;
    }

    public void ClearFrames<T>(List<T> frames)
    {
        frames.Clear();
        Reset();
    }

    /// <summary>Turns a chain of offsets into segments, each starting where the previous one ended.</summary>
    public static void Chain(Vector3 start, List<MovingFrameKeyOffset> offsets, List<MovingFrameKey> into)
    {
        foreach (var key in offsets)
        {
            into.Add(new MovingFrameKey(start, start + key.offset, key.duration, key.pattern));
            start += key.offset;
        }
    }

    /// <summary>Advances through point segments and gives the point reached; false when there are none.</summary>
    public bool Sample(float dt, List<MovingFrameKey> frames, bool pingPong, out Vector3 value)
    {
        value = default;
        if (!Advance(dt, frames, static k => k.duration, pingPong)) return false;
        var key = frames[Index];
        var (start, end) = Forward ? (key.from, key.to) : (key.to, key.from);
        value = start + (end - start) * Share(key.duration, key.pattern);
        return true;
    }

    /// <summary>The eased share of the current segment, 1 for a segment without length.</summary>
    public float Share(float duration, AnimationCurve pattern)
    {
        var t = duration > 0f ? Math.Min(Elapsed / duration, 1f) : 1f;
        return Math.Clamp(pattern?.Evaluate(t) ?? t, 0f, 1f);
    }
}
