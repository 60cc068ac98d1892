/*
 * Checks walking along a polyline by a fraction of its length: position, direction, clamping at
 * the ends, repeated points and paths with no length at all. Two fixed paths serve the tests with
 * hand-worked values, while the member data supplies the degenerate ones. No engine fixture is
 * needed, because the paths are built from plain points without a scene object.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class VertexPathTests
{
    /// <summary>
    /// The leg is (4, 0, 3), so its length is 5 and its direction (0.8, 0, 0.6). A quarter of the
    /// way adds (1, 0, 0.75) to the start, giving (2, 2, 3.75).
    /// </summary>
    static readonly VertexPath Straight = new(new[] { new Vector3(1, 2, 3), new Vector3(5, 2, 6) });

    // One short leg then one three times longer: a fraction counted by points would put 0.5 at the corner.
    static readonly VertexPath Corner = new(new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 0, 3) });

    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Fractions below 0 and above 1 give the matching end point, and the direction there stays
    /// that of the path.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 3f)]
    [InlineData(0.5f, 3f, 2f, 4.5f)]
    [InlineData(0.25f, 2f, 2f, 3.75f)]
    [InlineData(1f, 5f, 2f, 6f)]
    [InlineData(-0.5f, 1f, 2f, 3f)]
    [InlineData(1.5f, 5f, 2f, 6f)]
    public void A_straight_path_is_walked_evenly_and_stops_at_its_ends(float t, float x, float y, float z)
    {
        Assert.Equal(5f, Straight.length, 1e-5f);
        AssertClose(new Vector3(x, y, z), Straight.GetPointAtTime(t));
        AssertClose(new Vector3(0.8f, 0f, 0.6f), Straight.GetDirection(t));
    }

    /// <summary>
    /// The length is 1 + 3 = 4, so 0.5 means 2 units: the whole first leg and 1 unit of the second,
    /// at (1, 0, 1). Exactly on the corner, at 0.25, the direction is still that of the leg just
    /// walked.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.5f, 0f, 0f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(0.5f, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(0.75f, 1f, 0f, 2f, 0f, 1f)]
    [InlineData(1f, 1f, 0f, 3f, 0f, 1f)]
    public void Fractions_of_a_bent_path_are_shares_of_its_length(float t, float x, float y, float z, float dx, float dz)
    {
        Assert.Equal(4f, Corner.length, 1e-5f);
        AssertClose(new Vector3(x, y, z), Corner.GetPointAtTime(t));
        AssertClose(new Vector3(dx, 0f, dz), Corner.GetDirection(t));
    }

    [Fact]
    public void Walking_the_bent_path_never_leaves_its_legs_and_moves_at_an_even_pace()
    {
        var previous = Corner.GetPointAtTime(0f);
        for (var i = 1; i <= 400; i++)
        {
            var p = Corner.GetPointAtTime(i / 400f);
            // 4 units in 400 steps are 0.01 each. Step 100 lands on the corner itself, so no step
            // cuts across it and the straight distance equals the distance walked.
            Assert.Equal(0.01f, Vector3.Distance(previous, p), 1e-4f);
            Assert.True(MathF.Abs(p.Z) < 1e-5f || MathF.Abs(p.X - 1f) < 1e-5f, $"{p} is off the path");
            previous = p;
        }
    }

    /// <summary>
    /// Repeats at the start, at the end, and in longer runs including the middle. The real points
    /// span 2 units along X in each case, so the same expectations fit them all.
    /// </summary>
    public static TheoryData<Vector3[]> RepeatedPoints() => new()
    {
        new[] { Vector3.Zero, Vector3.Zero, new Vector3(2, 0, 0) },
        new[] { Vector3.Zero, new Vector3(2, 0, 0), new Vector3(2, 0, 0) },
        new[] { Vector3.Zero, Vector3.Zero, Vector3.Zero, new Vector3(1, 0, 0), new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(RepeatedPoints))]
    public void Repeated_points_neither_stretch_the_path_nor_turn_its_direction(Vector3[] points)
    {
        var path = new VertexPath(points);
        Assert.Equal(2f, path.length, 1e-5f);
        foreach (var t in new[] { 0f, 0.5f, 1f })
        {
            AssertClose(new Vector3(2f * t, 0, 0), path.GetPointAtTime(t));
            // A repeated point makes a leg without a direction of its own; the answer must come
            // from a neighbouring leg that has length, also at both ends.
            AssertClose(Vector3.UnitX, path.GetDirection(t));
        }
    }

    /// <summary>
    /// No points, one point, and two equal points. The empty path answers with the zero vector, the
    /// others with their point.
    /// </summary>
    public static TheoryData<Vector3[], Vector3> PathsWithoutLength() => new()
    {
        { new Vector3[0], Vector3.Zero },
        { new[] { new Vector3(3, 4, 5) }, new Vector3(3, 4, 5) },
        { new[] { new Vector3(3, 4, 5), new Vector3(3, 4, 5) }, new Vector3(3, 4, 5) },
    };

    [Theory]
    [MemberData(nameof(PathsWithoutLength))]
    public void A_path_without_length_stays_at_its_point_facing_forward(Vector3[] points, Vector3 at)
    {
        var path = new VertexPath(points);
        Assert.Equal(0f, path.length);
        foreach (var t in new[] { 0f, 0.5f, 1f })
        {
            Assert.Equal(at, path.GetPointAtTime(t));
            // Dividing by the zero length or normalising a zero leg would give NaN, which fails
            // these exact comparisons. Forward along Z is the fixed answer instead.
            Assert.Equal(Vector3.UnitZ, path.GetDirection(t));
        }
    }
}
