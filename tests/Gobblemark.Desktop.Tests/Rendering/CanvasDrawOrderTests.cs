/*
 * Checks how CanvasDrawOrder regroups canvas runs so that those with the same texture and clip are
 * drawn together without changing what covers what. Runs are added back to front, and Groups holds
 * their indices in the order they were added. DrawingOrder flattens the groups into one list of
 * indices, which the tests compare with a worked order or check against the overlap rule on random
 * scenes.
 */
using Gobblemark.Desktop;

namespace Gobblemark.Desktop.Tests;

public class CanvasDrawOrderTests
{
    static readonly Clip Unclipped = default;
    static readonly Clip Masked = new(true, 0, 0, 100, 100);

    /// <summary>A run as "texture:x0-x1" on one row (boxes 10 high), "m" after the texture for the masked clip.</summary>
    static (uint texture, Clip clip, PixelBox box) Parse(string run)
    {
        var parts = run.Split(':');
        bool masked = parts[0].EndsWith('m');
        var xs = parts[1].Split('-').Select(float.Parse).ToArray();
        return (uint.Parse(parts[0].TrimEnd('m')), masked ? Masked : Unclipped, new PixelBox(xs[0], 0, xs[1], 10));
    }

    static int[] DrawingOrder(CanvasDrawOrder order, IEnumerable<(uint texture, Clip clip, PixelBox box)> runs)
    {
        // The random test passes one instance through 200 scenes, so each scene must start without
        // the runs of the last.
        order.Clear();
        foreach (var (texture, clip, box) in runs) order.Add(texture, clip, box);
        return order.Groups.SelectMany(g => g).ToArray();
    }

    /// <summary>
    /// In the fourth row, run 2 joins run 0 and run 3 joins run 1, so two groups are drawn as 0, 2,
    /// 1, 3.
    /// </summary>
    [Theory]
    [InlineData("1:0-10 2:20-30 1:40-50", new[] { 0, 2, 1 })]                 // apart: the second run of 1 joins the first
    [InlineData("1:0-10 2:20-30 1:25-50", new[] { 0, 1, 2 })]                 // over 2: stays above it
    [InlineData("1:0-10 2:20-30 3:60-70 1:25-35", new[] { 0, 1, 2, 3 })]      // cannot pass 3 and then 2
    [InlineData("1:0-10 2:20-30 1:40-50 2:60-70", new[] { 0, 2, 1, 3 })]
    [InlineData("1:0-10 2:10-20 1:20-30", new[] { 0, 1, 2 })]                 // only touching 2 still counts as over it
    [InlineData("1:0-10 2:20-30 1m:40-50", new[] { 0, 1, 2 })]                // another clip is another group
    [InlineData("1:0-100 1:0-100 2:0-100", new[] { 0, 1, 2 })]
    public void Runs_join_an_earlier_group_of_their_texture_only_past_runs_they_do_not_overlap(string runs, int[] expected)
    {
        Assert.Equal(expected, DrawingOrder(new CanvasDrawOrder(), runs.Split(' ').Select(Parse)));
    }

    [Fact]
    public void Overlapping_runs_keep_their_order_and_every_run_is_drawn_once()
    {
        // The fixed seed gives the same scenes on each run, so a failing scene number can be
        // reproduced.
        var random = new Random(12);
        var order = new CanvasDrawOrder();
        for (int scene = 0; scene < 200; scene++)
        {
            var runs = Enumerable.Range(0, 40).Select(_ =>
            {
                float x = random.Next(0, 500), y = random.Next(0, 900);
                var clip = random.Next(4) == 0 ? Masked : Unclipped;
                return ((uint)random.Next(1, 6), clip, new PixelBox(x, y, x + random.Next(5, 120), y + random.Next(5, 120)));
            }).ToArray();
            var drawn = DrawingOrder(order, runs);

            // Sorted, the indices must be exactly 0 to 39: none lost and none drawn twice.
            Assert.Equal(Enumerable.Range(0, runs.Length), drawn.Order());
            // Turns the list around, from "which run is drawn at i" to "when is run i drawn". A
            // drawn order of 0, 2, 1 gives positions 0, 2, 1; one of 2, 0, 1 gives 1, 2, 0.
            var position = new int[runs.Length];
            for (int i = 0; i < drawn.Length; i++) position[drawn[i]] = i;
            for (int a = 0; a < runs.Length; a++)
            for (int b = a + 1; b < runs.Length; b++)
                if (runs[a].Item3.Overlaps(runs[b].Item3))
                    Assert.True(position[a] < position[b], $"scene {scene}: run {b} is drawn before run {a}, which it overlaps");
        }
    }
}
