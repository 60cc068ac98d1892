/*
 * Checks how a tween sequence lays its parts out in time and plays them, with loops, yoyo and an
 * early kill. Each test builds a sequence on one transform, runs the host for a set time and
 * compares the position with the one worked out from the layout. The host runs 60 frames a second,
 * except where a test makes a slower one.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SequenceTests : EngineFixture
{
    const float Tolerance = 1e-4f;

    [Fact]
    public void Appended_tweens_run_one_after_another_each_from_where_the_last_ended()
    {
        var t = new GameObject("t").transform;
        var log = new List<string>();
        // The first move fills 0 to 0.5 s. The second and the joined Y move share 0.5 to 1 s, and
        // the pause ends at 1.25 s, where the callback stands.
        Tweens.Sequence()
            .Append(t.DOMoveX(2f, 0.5f).SetEase(Ease.Linear))
            .Append(t.DOMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Join(t.DOMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("callback@" + Time.frameCount))
            .OnComplete(() => log.Add("complete@" + Time.frameCount));

        Host.RunSeconds(0.75);
        // At 0.75 s the second move is half done: X is midway from 2 to 4, which shows that it
        // started from where the first one ended.
        Assert.Equal(3f, t.position.X, Tolerance);
        Assert.Equal(0.5f, t.position.Y, Tolerance);
        Host.RunSeconds(0.25);
        Assert.Equal(new Vector3(4, 1, 0), t.position);
        Assert.Empty(log);
        Host.RunSeconds(0.25);
        // 1.25 s is frame 75. The callback and the completion share that frame, with the callback
        // first.
        Assert.Equal(new[] { "callback@75", "complete@75" }, log);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_tweens_and_callbacks_every_loop_even_with_long_frames()
    {
        var t = new GameObject("t").transform;
        int calls = 0, completes = 0;
        Tweens.Sequence()
            .Append(t.DOMoveX(1f, 0.3f))
            .Append(t.DOMoveX(2f, 0.3f))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => completes++);

        // A second host drives the same Run with frames of 0.25 s, so that one frame can cross
        // from one loop into the next.
        var slow = new HeadlessHost(Host.Run, 0.25f);
        slow.RunFrames(3);
        // Three frames make 0.75 s and one pass takes 0.6 s. The callback has run once and the
        // second pass is 0.15 s in, with X back between 0 and 1.
        Assert.Equal(1, calls);
        Assert.InRange(t.position.X, 0f, 1f);
        // Eight frames make 2 s, past the 1.8 s of three passes, so X rests at the end value.
        slow.RunFrames(5);
        Assert.Equal(3, calls);
        Assert.Equal(1, completes);
        Assert.Equal(2f, t.position.X);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var t = new GameObject("t").transform;
        Tweens.Sequence()
            .Append(t.DOMoveX(1f, 0.5f))
            .Append(t.DOMoveY(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        Host.RunSeconds(1);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        // The way back undoes the parts in reverse order: Y returns first, while X stays at 1
        // until the last half second.
        Host.RunSeconds(0.5);
        Assert.Equal(new Vector3(1, 0, 0), t.position);
        Host.RunSeconds(0.5);
        Assert.Equal(Vector3.Zero, t.position);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_nested_tween()
    {
        var t = new GameObject("t").transform;
        int nested = 0;
        var seq = Tweens.Sequence()
            .Append(t.DOMoveX(1f, 1f).OnComplete(() => nested++))
            .Insert(0.5f, t.DOScale(3f, 1f))
            .SetTarget(t);
        Host.RunSeconds(0.25);
        // The count is 1 because the nested tweens go with their sequence. The scale tween would
        // have started at 0.5 s and has not begun yet, but must still reach its end value.
        Assert.Equal(1, t.DOKill(complete: true));
        Assert.False(seq.IsActive);
        Assert.Equal(1, nested);
        Assert.Equal(1f, t.position.X);
        Assert.Equal(new Vector3(3), t.localScale);
    }
}
