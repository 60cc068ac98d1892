/*
 * Checks that a curve laid through anchor points hits them, and that turning it into a vertex path
 * keeps its ends, shape and length. BezierPath builds the curve and ToVertexPath samples it into
 * points, with a transform, a sampling tolerance and a minimum vertex distance as arguments. The
 * last tests hang such a path on a PathCreator and ask for world-space answers, with and without a
 * path set. Distances are measured against the straight pieces between vertices, since an anchor
 * or curve point need not be a vertex.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class BezierPathTests : EngineFixture
{
    static readonly Vector3[] Winding =
    {
        new(0, 0, 0), new(4, 0, 6), new(-3, 1, 12), new(2, 0, 20), new(9, -1, 22),
    };

    /// <summary>
    /// Projects the point on each piece between neighbouring vertices, clamps to the piece's ends
    /// and keeps the smallest distance. A piece of zero length would divide by zero, so its start
    /// point is used instead. With fewer than two points there is no piece, and float.MaxValue
    /// comes back.
    /// </summary>
    static float DistanceToPath(VertexPath path, Vector3 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < path.NumPoints; i++)
        {
            var a = path.GetPoint(i);
            var ab = path.GetPoint(i + 1) - a;
            var s = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector3.Distance(p, a + ab * s));
        }
        return best;
    }

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Every_segment_runs_from_its_anchor_to_the_next()
    {
        var bezier = new BezierPath(Winding);
        for (var s = 0; s + 1 < Winding.Length; s++)
        {
            AssertClose(Winding[s], bezier.Evaluate(s, 0f));
            AssertClose(Winding[s + 1], bezier.Evaluate(s, 1f));
        }
    }

    [Fact]
    public void The_sampled_path_keeps_both_ends_and_passes_through_every_anchor()
    {
        var path = new BezierPath(Winding).ToVertexPath(null, 0.3f, 0f);
        Assert.Equal(Winding[0], path.GetPoint(0));
        Assert.Equal(Winding[^1], path.GetPoint(path.NumPoints - 1));
        foreach (var anchor in Winding) Assert.True(DistanceToPath(path, anchor) < 1e-3f, $"{anchor} is {DistanceToPath(path, anchor)} off the path");
        var chords = 0f;
        for (var i = 1; i < Winding.Length; i++) chords += Vector3.Distance(Winding[i - 1], Winding[i]);
        // Passing through the anchors, the path can't be shorter than the straight lines between
        // them; the upper bound catches loops and overshoot.
        Assert.InRange(path.length, chords, chords * 1.2f);
    }

    [Fact]
    public void The_sampled_path_follows_the_curve_smoothly()
    {
        var path = new BezierPath(Winding).ToVertexPath(null, 2f, 0f);
        for (var i = 1; i + 1 < path.NumPoints; i++)
        {
            // The dot product of two unit directions is the cosine of the turn between them. A
            // larger cosine means a smaller angle, so staying above cos 10° means turning by less
            // than 10 degrees at the vertex.
            var turn = Vector3.Dot(Vector3.Normalize(path.GetPoint(i) - path.GetPoint(i - 1)), Vector3.Normalize(path.GetPoint(i + 1) - path.GetPoint(i)));
            Assert.True(turn > MathF.Cos(10f * MathF.PI / 180f), $"corner of {MathF.Acos(turn) * 180f / MathF.PI} degrees at vertex {i}");
        }
        // The other direction of the check: smooth vertices could still cut a bend short, so
        // eleven points of each segment must lie close to the path.
        for (var s = 0; s + 1 < Winding.Length; s++)
            for (var k = 0; k <= 10; k++)
                Assert.True(DistanceToPath(path, new BezierPath(Winding).Evaluate(s, k / 10f)) < 0.05f);
    }

    [Fact]
    public void Anchors_in_a_line_give_a_straight_path_of_two_points()
    {
        var path = new BezierPath(new[] { Vector3.Zero, new Vector3(0, 0, 5), new Vector3(0, 0, 10) }).ToVertexPath(null, 0.3f, 0f);
        // The middle anchor adds no bend and is dropped, yet half of the length of 10 still lands
        // on it.
        Assert.Equal(2, path.NumPoints);
        Assert.Equal(10f, path.length, 1e-4f);
        AssertClose(new Vector3(0, 0, 5), path.GetPointAtTime(0.5f));
    }

    [Fact]
    public void A_minimum_vertex_distance_thins_the_path_but_keeps_its_ends()
    {
        var fine = new BezierPath(Winding).ToVertexPath(null, 0.3f, 0f);
        var coarse = new BezierPath(Winding).ToVertexPath(null, 0.3f, 3f);
        Assert.True(coarse.NumPoints < fine.NumPoints);
        // The loop stops before the final piece, which may be shorter than 3 because the end point
        // is kept whatever its distance.
        for (var i = 1; i + 1 < coarse.NumPoints; i++) Assert.True(Vector3.Distance(coarse.GetPoint(i - 1), coarse.GetPoint(i)) >= 3f);
        Assert.Equal(Winding[0], coarse.GetPoint(0));
        Assert.Equal(Winding[^1], coarse.GetPoint(coarse.NumPoints - 1));
    }

    [Fact]
    public void A_path_held_by_a_moved_turned_and_scaled_object_answers_in_world_space()
    {
        var holder = new GameObject("path");
        holder.transform.position = new Vector3(10, 0, -4);
        holder.transform.eulerAngles = new Vector3(0, 90, 0);
        holder.transform.localScale = new Vector3(2, 2, 2);
        var creator = holder.AddComponent<PathCreator>();
        var anchors = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 6), new Vector3(0, 0, 12) };
        // The anchors are given in world space together with the holder's transform, and the
        // creator must give the same world points back. Were the holder's placement applied to
        // them a second time, (0, 0, 6) would come out at (22, 0, -4), and the length would be 24
        // instead of 12.
        creator.path = new BezierPath(anchors).ToVertexPath(holder.transform, 0.3f, 0f);

        AssertClose(anchors[0], creator.GetPointAtTime(0f));
        AssertClose(anchors[1], creator.GetPointAtTime(0.5f));
        AssertClose(anchors[2], creator.GetPointAtTime(1f));
        AssertClose(Vector3.UnitZ, creator.GetDirection(0.3f));
        Assert.Equal(12f, creator.length, 1e-3f);
    }

    [Fact]
    public void A_path_creator_without_a_path_sits_at_its_object_facing_forward()
    {
        var holder = new GameObject("empty path");
        holder.transform.position = new Vector3(1, 2, 3);
        var creator = holder.AddComponent<PathCreator>();
        Assert.Equal(0f, creator.length);
        // With no path set, every fraction gives the object's own position, and the length is
        // zero.
        AssertClose(new Vector3(1, 2, 3), creator.GetPointAtTime(0.5f));
        AssertClose(Vector3.UnitZ, creator.GetDirection(0.5f));
    }
}
