/*
 * Registers a scene under a fixed name and builds it wholly in code. Register only hands over a
 * delegate; objects are created when that delegate runs Build, which works in one pass and keeps
 * no references afterwards. Shape makes the single-colour primitives, while the cube field and the
 * voxel figure set up their renderers themselves. Later movement comes from the DemoOrbit and
 * DemoPointerMarker behaviours attached here.
 */
using System.Numerics;
using Gobblemark.Engine;
using Color = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>
/// A small scene that uses every kind of drawable: a meadow under the sky, a field of separate
/// cubes in a few colours, a voxel figure, the other primitives, a label, an orbiting trail and a
/// marker that follows the held pointer on the ground.
/// For checking the renderer by eye and for timing it with many cubes.
/// </summary>
public static class DemoScene
{
    public const string Name = "demo";

    static readonly Color[] Palette =
    {
        new(0.95f, 0.35f, 0.3f), new(0.3f, 0.6f, 0.95f), new(0.98f, 0.8f, 0.25f), new(0.6f, 0.4f, 0.9f),
    };

    public static void Register(int cubes) => SceneManager.Register(Name, () => Build(cubes));

    static void Build(int cubes)
    {
        // DemoPointerMarker returns early while Camera.main is null, so the marker depends on this
        // tag.
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 16, -22);
        camera.transform.LookAt(new Vector3(0, 2, 4));
        camera.AddComponent<Camera>().fieldOfView = 55;

        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>().intensity = 0.9f;

        var ground = Shape("Ground", Mesh.Plane, new Color(0.45f, 0.75f, 0.35f), Vector3.Zero);
        ground.transform.localScale = new Vector3(4, 1, 6);

        // One material per palette colour, shared by the whole field: changing one recolours each
        // cube that uses it.
        var materials = Palette.Select(c => new Material { color = c }).ToArray();
        // Smallest square grid that holds the count: 10 cubes give side 4, with the last row left
        // unfilled. Zero gives side 0, but then the loop never divides by it.
        int side = (int)Math.Ceiling(Math.Sqrt(cubes));
        for (int i = 0; i < cubes; i++)
        {
            var cube = new GameObject("Pixel");
            // Column is i % side, row is i / side, and 7i % 3 cycles the height through three
            // levels. With side 4, cube 5 lands at x -0.3, y 0.625, z 7.7. The 0.3 pitch leaves
            // 0.05 between cubes 0.25 wide.
            cube.transform.position = new Vector3((i % side - side / 2f) * 0.3f, 0.125f + (i * 7 % 3) * 0.25f, (i / side - side / 2f) * 0.3f + 8);
            cube.transform.localScale = Vector3.One * 0.25f;
            var r = cube.AddComponent<MeshRenderer>();
            r.mesh = Mesh.Cube;
            r.sharedMaterial = materials[i % materials.Length];
        }

        var figure = new GameObject("Figure");
        figure.transform.position = new Vector3(-5, 0.5f, 0);
        figure.transform.localScale = new Vector3(-1, 1, 1); // mirrored: must still show its outside
        var voxels = new List<Voxel>();
        for (int y = 0; y < 6; y++)
        for (int x = -1; x <= 1; x++)
            voxels.Add(new Voxel(new Vector3(x, y, 0), Palette[(y / 2) % Palette.Length]));
        var fr = figure.AddComponent<MeshRenderer>();
        fr.mesh = Mesh.FromVoxels("Figure", voxels);
        fr.sharedMaterial = new Material();

        Shape("Ball", Mesh.Sphere, new Color(1, 1, 1), new Vector3(4, 1.5f, 0)).transform.localScale = Vector3.One * 2;
        Shape("Pillar", Mesh.Cylinder, new Color(0.85f, 0.55f, 0.3f), new Vector3(6, 2, 3));
        var sign = Shape("Sign", Mesh.Quad, new Color(1, 0.5f, 0.8f, 0.7f), new Vector3(0, 3, -3));
        sign.transform.localScale = new Vector3(3, 2, 1);

        var label = new GameObject("Label");
        label.transform.position = new Vector3(0, 5, -3);
        var text = label.AddComponent<WorldText>();
        text.text = "+125";
        text.color = new Color(1, 0.9f, 0.2f);
        text.size = 1.5f;

        Shape("Marker", Mesh.Cube, new Color(0.1f, 0.1f, 0.1f), new Vector3(0, 0.5f, -12)).AddComponent<DemoPointerMarker>();

        // The zero position is only a placeholder, since DemoOrbit overwrites it on each Update,
        // circling the centre at its default radius of 3.
        var comet = Shape("Comet", Mesh.Sphere, new Color(1, 0.6f, 0.2f), Vector3.Zero);
        comet.transform.localScale = Vector3.One * 0.5f;
        comet.AddComponent<DemoOrbit>().centre = new Vector3(0, 2, -6);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.time = 0.8f;
        trail.startWidth = 0.5f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1, 0.8f, 0.3f);
        trail.endColor = new Color(1, 0.3f, 0.1f, 0);
    }

    /// <summary>
    /// Each call makes its own material, so recolouring one shape leaves the others alone. Scale
    /// and extra components are left to the caller, through the returned object.
    /// </summary>
    static GameObject Shape(string name, Mesh mesh, Color color, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(name) { color = color };
        return go;
    }
}
