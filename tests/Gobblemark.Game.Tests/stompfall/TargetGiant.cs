/*
 * Assembles a giant in code for shooting tests: a root carrying the giant component, a child with
 * the animation component and a column of pixel cubes registered as one part. A stroll speed of
 * zero keeps the target in place.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>A giant reduced to a standing column of pixels that does not walk: a target whose pixels stay where they are.</summary>
public static class TargetGiant
{
    public const float PixelSpacing = 0.5f;

    public static GameObject Build(int pixelCount)
    {
        var root = new GameObject("TargetGiant");
        var giant = root.AddComponent<VyPfGiant>();
        giant._giantType = DescriptorElement.VyGiantType.Map1Giant1;
        giant._strollSpeed = 0f;
        var model = new GameObject("Model", root.transform);
        giant._animGiant = model.AddComponent<VyAnimationGiant>();
        var column = new GameObject("Column", root.transform);
        for (int i = 0; i < pixelCount; i++)
        {
            var px = new GameObject("px" + i, column.transform);
            // Centres start one spacing above the root, so three pixels sit at heights 0.5, 1.0
            // and 1.5, with gaps of 0.1 between cubes 0.4 high.
            px.transform.localPosition = new Vector3(0, PixelSpacing * (i + 1), 0);
            px.transform.localScale = new Vector3(0.4f);
            px.AddComponent<MeshRenderer>().mesh = Mesh.Cube;
            // A kinematic body is not moved by gravity or contacts, so the column holds its shape.
            px.AddComponent<Rigidbody>().isKinematic = true;
            px.AddComponent<BoxCollider>().enabled = false;
            px.AddComponent<VyPixelCube>();
        }
        giant._giantPixelInfos = new[]
        {
            new VyPfGiant._VyPartInfo { RootPixels = new[] { column.transform }, PixelSortingType = VyPfGiant.VyPixelSortingType.PositionLowToHigh },
        };
        return root;
    }
}
