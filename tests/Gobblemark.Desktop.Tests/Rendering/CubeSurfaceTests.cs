/*
 * Checks which faces of a placed unit cube CubeSurface picks for an eye position, and where it
 * puts them. FacesToward fills a span owned by the caller and returns how many entries it used, so
 * only that first part is read. The expected normals are in world space, after scaling, turning or
 * mirroring.
 */
using System.Numerics;
using Gobblemark.Desktop;
using Xunit;

namespace Gobblemark.Desktop.Tests.Rendering;

public class CubeSurfaceTests
{
    /// <summary>
    /// In the flattened row the box spans x 8 to 12, y -0.05 to 0.05 and z -0.5 to 0.5. The eye at
    /// (10, 5, 0.2) is outside only in y, so one face shows.
    /// </summary>
    public static TheoryData<string, Matrix4x4, Vector3, Vector3[]> Placements => new()
    {
        { "seen from a corner", Matrix4x4.Identity, new Vector3(3, 4, 5), [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ] },
        { "seen from below behind", Matrix4x4.Identity, new Vector3(-2, -3, -4), [-Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ] },
        { "seen head on", Matrix4x4.Identity, new Vector3(0, 0, 6), [Vector3.UnitZ] },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 1), new Vector3(3, 4, 0), [Vector3.UnitX, Vector3.UnitY] },
        { "flattened and moved", Matrix4x4.CreateScale(4, 0.1f, 1) * Matrix4x4.CreateTranslation(10, 0, 0), new Vector3(10, 5, 0.2f), [Vector3.UnitY] },
        { "turned a quarter", Matrix4x4.CreateRotationY(MathF.PI / 2), new Vector3(5, 0, 0.1f), [Vector3.UnitX] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_faces_drawn_are_those_whose_outer_side_faces_the_eye(string placement, Matrix4x4 world, Vector3 eye, Vector3[] normals)
    {
        // Three is enough: an eye can't be on the outer side of two opposite faces of a box.
        Span<CubeFace> faces = stackalloc CubeFace[3];
        int n = CubeSurface.FacesToward(world, eye, faces);

        // Both lists are sorted by their text, so the order in which faces are returned doesn't
        // matter.
        var shown = faces[..n].ToArray().Select(f => Round(f.Normal)).OrderBy(v => v.ToString()).ToArray();
        Assert.True(normals.Select(Round).OrderBy(v => v.ToString()).SequenceEqual(shown), placement);
        foreach (var face in faces[..n])
        {
            // Each corner is a corner of the placed cube, and the face lies on the side of its normal.
            foreach (var corner in new[] { face.Centre - face.HalfU - face.HalfV, face.Centre + face.HalfU + face.HalfV })
                Assert.Contains(CubeCorners(world), c => Vector3.Distance(c, corner) < 1e-4f);
            Assert.True(Vector3.Dot(face.Centre - world.Translation, face.Normal) > 0, placement);
        }
    }

    static IEnumerable<Vector3> CubeCorners(Matrix4x4 world) =>
        from x in new[] { -0.5f, 0.5f } from y in new[] { -0.5f, 0.5f } from z in new[] { -0.5f, 0.5f }
        select Vector3.Transform(new Vector3(x, y, z), world);

    /// <summary>
    /// A quarter turn by a float angle leaves tiny remainders where zeros belong; rounding removes
    /// them before the normals are compared.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
