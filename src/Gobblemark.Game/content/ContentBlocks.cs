using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The building blocks of the game's low-poly models: empty nodes, lit boxes and their materials.</summary>
public static class ContentBlocks
{
    public static Transform Node(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="localPosition"/>, turned <paramref name="yaw"/> degrees about Y.</summary>
    public static MeshRenderer Box(Transform parent, string name, Vector3 localPosition, Vector3 size, Material? material, float yaw = 0f)
    {
        var node = Node(parent, name, localPosition);
        node.localScale = size;
        if (yaw != 0f) node.localEulerAngles = new Vector3(0, yaw, 0);
        var renderer = node.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static Material Matte(string name, Color color) => new(name) { color = color };

    /// <summary>A surface that gives off light of its own colour; <paramref name="glow"/> 0..1 is how much.</summary>
    public static Material Glowing(string name, Color color, float glow) => new(name) { color = color, emissionColor = color * glow };
}
