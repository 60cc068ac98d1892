/*
 * Checks the reuse of ended tween objects when Tweens.Recycling is on. A handle belongs to one use
 * of a tween object, so after the object is handed out again the old handle must read as inactive
 * and do nothing. The tests let a tween end, start another and compare the two objects, and also
 * cover the cases where an object must not be reused.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class TweenRecyclingTests : EngineFixture
{
    static Transform NewTransform(string name) => new GameObject(name).transform;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stale_handle_neither_stops_nor_reads_the_tween_its_object_was_handed_out_as(bool killed)
    {
        Tweens.Recycling = true;
        var first = NewTransform("first");
        var second = NewTransform("second");
        int firstCompleted = 0;
        // Two loops of 0.1 s take 12 frames, so the 20 frames below are enough for it to end by
        // itself when it is not killed.
        var old = first.DOMoveX(1f, 0.1f).SetEase(Ease.Linear).SetLoops(2).OnComplete(() => firstCompleted++);
        var stale = old.Handle;
        if (killed) stale.Kill();
        Host.RunFrames(20);
        Assert.False(stale.IsActive);

        var reused = second.DOMoveX(5f, 0.5f);
        // The object really is the same one. Without this check the stale handle calls below would
        // prove nothing.
        Assert.Same(old, reused);
        stale.Kill();
        stale.Pause();
        Host.RunFrames(10);

        Assert.True(reused.IsPlaying);
        Assert.True(reused.Handle.IsActive);
        Assert.False(stale.IsActive);
        // Ten frames are about 0.17 s of the 0.5 s move, so the tween is on its way and neither
        // the stale Kill nor the stale Pause has touched it.
        Assert.InRange(second.position.X, 0.1f, 4.9f);
        float firstX = first.position.X;
        Host.RunFrames(30);
        Assert.Equal(5f, second.position.X);
        // The first transform must not move while the reused object works on the second.
        Assert.Equal(firstX, first.position.X);
        // The new tween has none of the old one's settings: one loop and its own end, not the old callback.
        Assert.Equal(killed ? 0 : 1, firstCompleted);
        Assert.False(reused.Handle.IsActive);
    }

    [Fact]
    public void A_handle_stops_its_own_tween_while_it_runs()
    {
        Tweens.Recycling = true;
        var t = NewTransform("t");
        var handle = t.DOMoveX(1f, 1f).Handle;
        Host.RunFrames(5);

        handle.Kill();
        Host.RunFrames(5);

        Assert.False(handle.IsActive);
        // Five frames are about 0.08 s of a one second move. The value stays low because the kill
        // does not jump to the end.
        Assert.InRange(t.position.X, 0f, 0.2f);
    }

    [Fact]
    public void A_tween_a_sequence_took_over_is_never_handed_out_again()
    {
        Tweens.Recycling = true;
        var t = NewTransform("t");
        var part = t.DOMoveX(1f, 0.1f);
        Tweens.Sequence().Append(part);
        Host.RunFrames(20);

        // The part ended long ago, but it belongs to the sequence, which may need it for another
        // pass, so a new tween must be another object.
        Assert.NotSame(part, t.DOMoveX(2f, 0.1f));
    }

    [Fact]
    public void Without_recycling_an_ended_tween_stays_the_callers_own()
    {
        var t = NewTransform("t");
        var ended = t.DOMoveX(1f, 0.1f);
        Host.RunFrames(20);

        var next = t.DOMoveX(2f, 0.1f);

        Assert.NotSame(ended, next);
        // Still readable after a newer tween has started, since nothing has overwritten its state
        // or its end value.
        Assert.True(ended.IsComplete);
        Assert.Equal(1f, ended.EndValue);
    }
}
