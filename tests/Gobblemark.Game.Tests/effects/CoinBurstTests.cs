/*
 * Checks the coin bursts: when coins launch and land, where they fly, what the label shows, and
 * when the burst returns to its pool. The tests advance _host, a second host over the same run
 * with shorter frames, and not the inherited Host. RunBurst plays a whole burst and notes per coin
 * when it moved and arrived, which the timing tests compare with sums of delay, spacing and flight
 * time. Others drive the coroutine by hand, or build a small burst from bare objects to check how
 * coins are collected.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Coin bursts at 100 frames a second, so that each 0.02 s launch spacing is exactly two frames.</summary>
public class CoinBurstTests : EffectWorld
{
    const float Dt = 0.01f;
    /// <summary>
    /// Slightly longer than a frame, so that rounding in the summed clock does not fail a bound
    /// that is met exactly.
    /// </summary>
    const double Frame = Dt + 1e-4;
    readonly HeadlessHost _host;

    public CoinBurstTests()
    {
        // Use this host for stepping here. RunUntilReturned and AssertReturnedAfter step the
        // inherited Host, whose frames are longer, so RunBurst has its own loop.
        _host = new HeadlessHost(Host.Run, Dt);
        // A fixed seed makes the random numbers, and so the runs, repeatable.
        RandomGenerator.Seed(11);
    }

    sealed class Track
    {
        /// <summary>
        /// NaN stands for "not yet", which lets RunBurst record just the first time an event is
        /// seen.
        /// </summary>
        public double MovedAt = double.NaN;
        public double ArrivedAt = double.NaN;
        public double ReturnedAt = double.NaN;
    }

    /// <summary>Runs a burst to its end, noting when each coin first left its start and when it reached its target.</summary>
    Track[] RunBurst(VyPfUIEffectCoinCollected burst, bool applyDestination, Vector3 destination, Func<int, Vector3> targetOf = null)
    {
        // The starting places are copied before the coroutine begins, since movement is judged
        // against them.
        var starts = burst._originalPosition.ToArray();
        var tracks = starts.Select(_ => new Track()).ToArray();
        double t0 = Time.timeAsDouble;
        burst.StartCoroutine(burst.CoroutineShowEffect(applyDestination, destination, true, 12345f));
        while (!InPool(burst))
        {
            // The limit turns a burst that never returns into a failed test instead of an endless
            // loop.
            Assert.True(Time.timeAsDouble - t0 < 5, "the burst never went back to its pool");
            _host.Step();
            double t = Time.timeAsDouble - t0;
            for (int i = 0; i < starts.Length; i++)
            {
                var p = burst._allImages[i].transform.position;
                // With targetOf a coin has a target of its own; otherwise the shared destination
                // counts.
                var target = targetOf?.Invoke(i) ?? destination;
                if (double.IsNaN(tracks[i].MovedAt) && Vector3.Distance(p, starts[i]) > 0.01f) tracks[i].MovedAt = t;
                if (double.IsNaN(tracks[i].ArrivedAt) && Vector3.Distance(p, target) < 0.01f) tracks[i].ArrivedAt = t;
            }
            foreach (var track in tracks) track.ReturnedAt = t;
        }
        return tracks;
    }

    [Fact]
    public void A_burst_of_20_coins_launches_them_from_0_35_s_lands_the_last_at_1_23_s_and_goes_back_at_1_25_s()
    {
        var burst = Pool.PopupUIEffectCoinCollected(null);
        Assert.Equal(20, burst._allImages.Count);
        var destination = new Vector3(60, 900, 0);

        var tracks = RunBurst(burst, true, destination);

        Assert.InRange(tracks.Min(t => t.MovedAt), 0.35 - 1e-4, 0.35 + 2 * Frame);
        // The last of 20 coins launches at 0.35 + 19 × 0.02 = 0.73 s and flies for 0.5 s, landing
        // at 1.23 s. The burst returns one more spacing later, at 1.25 s.
        Assert.InRange(tracks.Max(t => t.ArrivedAt), 1.23 - 1e-4, 1.23 + 2 * Frame);
        // The return time is the same in all tracks, so the first one is enough.
        Assert.InRange(tracks[0].ReturnedAt, 1.25 - 1e-4, 1.25 + Frame);
        Assert.All(burst._allImages, coin => Assert.False(coin.gameObject.activeSelf));
    }

    [Fact]
    public void The_amount_rises_with_the_coins_and_fades()
    {
        var burst = Pool.PopupUIEffectCoinCollected(null);
        var label = burst._textCoin;
        var start = label.transform.position;
        burst.StartCoroutine(burst.CoroutineShowEffect(true, Vector3.Zero, true, 12345f));
        // StartCoroutine runs the body up to its first wait, so the label is already set although
        // no frame has been stepped.
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal("+ 12.3K", label.text);
        Assert.Equal(1f, label.color.a);
        // The label lasts 1.7 s by default, so at 1.2 s it is caught partway; hence ranges and not
        // exact values.
        _host.RunSeconds(1.2);
        Assert.InRange(label.transform.position.Y - start.Y, 150f, 300f);
        Assert.InRange(label.color.a, 0f, 0.5f);
    }

    [Fact]
    public void Without_a_destination_every_coin_rises_300_from_its_own_start()
    {
        var burst = Pool.PopupUIEffectCoinCollected(null);
        var starts = burst._originalPosition.ToArray();
        // The zero passed as destination must be ignored, so each coin is checked against its own
        // start plus 300.
        var tracks = RunBurst(burst, false, Vector3.Zero, i => starts[i] + new Vector3(0, 300, 0));
        Assert.All(tracks, t => Assert.False(double.IsNaN(t.ArrivedAt)));
        // If the coins shared one start, the check above could not tell "its own start" from a
        // common one.
        Assert.Equal(20, starts.Distinct().Count());
    }

    [Fact]
    public void A_second_start_on_a_running_burst_ends_at_once_and_gives_nothing_back()
    {
        var burst = Pool.PopupUIEffectCoinCollected(null);
        burst.StartCoroutine(burst.CoroutineShowEffect(true, Vector3.Zero, false, 1f));
        var second = burst.CoroutineShowEffect(true, Vector3.Zero, false, 1f);
        // An iterator does nothing until MoveNext is called; false on the first call means the
        // second run ended without waiting for anything.
        Assert.False(second.MoveNext());
        // The first run is due back at 1.25 s. Still out at 1.2 s and back by 1.3 s shows that the
        // refused start did not return it early.
        _host.RunSeconds(1.2);
        Assert.False(InPool(burst));
        _host.RunSeconds(0.1);
        Assert.True(InPool(burst));
    }

    [Fact]
    public void The_coins_are_every_image_under_the_root_children_before_their_parent()
    {
        var root = new GameObject("Burst");
        // The images are collected on activation, so the whole tree has to be in place first.
        root.SetActive(false);
        var burst = root.AddComponent<VyPfUIEffectCoinCollected>();
        burst._imageRoot = RectTransform.Of(new GameObject("Coins", root.transform));
        burst._textCoin = new GameObject("Text", root.transform).AddComponent<Text>();
        var a = new GameObject("A", burst._imageRoot.transform).AddComponent<Image>();
        var a1 = new GameObject("A1", a.transform).AddComponent<Image>();
        var plain = new GameObject("Plain", burst._imageRoot.transform);
        var p1 = new GameObject("P1", plain.transform).AddComponent<Image>();
        var b = new GameObject("B", burst._imageRoot.transform).AddComponent<Image>();
        root.SetActive(true);

        // A1 comes before its parent A. Plain has no image and is left out, but its child P1 is
        // still found, ahead of the later sibling B.
        Assert.Equal(new[] { a1, a, p1, b }, burst._allImages);
    }

    [Fact]
    public void A_burst_without_coins_goes_back_at_once()
    {
        var root = new GameObject("Empty");
        root.SetActive(false);
        var burst = root.AddComponent<VyPfUIEffectCoinCollected>();
        burst._imageRoot = RectTransform.Of(new GameObject("Coins", root.transform));
        burst._textCoin = new GameObject("Text", root.transform).AddComponent<Text>();
        root.SetActive(true);

        var run = burst.CoroutineShowEffect(true, Vector3.Zero, true, 5f);
        // With no coins the iterator reaches its end without the clock moving, and the burst is in
        // its pool by then.
        while (run.MoveNext()) { }
        Assert.True(InPool(burst));
    }

    [Fact]
    public void Handing_a_burst_out_again_puts_its_coins_back_and_resets_its_times()
    {
        var burst = Pool.PopupUIEffectCoinCollected(null);
        var rootAt = burst._imageRoot.transform.position;
        Assert.Equal(1.7f, burst.DurationText);
        burst.DurationMove = 0f;
        burst.DurationText = -2f;
        Assert.Equal((0.01f, 0.01f), (burst.DurationMove, burst.DurationText));
        // The root is shifted on purpose, so that the hand-out has something to put back.
        burst._imageRoot.transform.position += new Vector3(50, 50, 0);
        Pool.ReturnUIEffectCoinCollected(burst);

        var again = Pool.PopupUIEffectCoinCollected(null);
        Assert.Same(burst, again);
        Assert.Equal(rootAt, again._imageRoot.transform.position);
        Assert.Equal((0.5f, 1.7f), (again.DurationMove, again.DurationText));
    }

    [Fact]
    public void The_small_burst_launches_no_more_coins_than_it_is_given_and_shows_their_count()
    {
        var burst = Pool.PopupUIEffectCoinCollected2(null);
        Assert.Equal(10, burst._allImages.Count);
        burst.StartCoroutine(burst.CoroutineShowEffect(true, 3));
        // Three of the ten coins are switched on as soon as the burst starts; the rest stay off.
        Assert.Equal(3, burst._allImages.Count(c => c.gameObject.activeSelf));
        Assert.Equal("+ 3", burst._textCoin.text);

        _host.RunSeconds(0.9);
        // The expected target is the canvas point (540, 1248) turned into screen coordinates. Only
        // the first three coins are compared, as the others were not launched.
        var destination = MyHelper.UGUIToScreenPoint(new Vector3(540, 1248, 0), burst._imageRoot);
        Assert.All(burst._allImages.Take(3), c => Assert.True(Vector3.Distance(destination, c.transform.position) < 0.01f));
        _host.RunSeconds(0.1);
        Assert.True(InPool(burst));
    }
}
