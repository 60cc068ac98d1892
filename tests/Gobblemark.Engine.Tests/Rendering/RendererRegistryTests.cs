/*
 * Checks that MeshRenderer.active lists just the renderers whose component and owner are live and
 * active, and that a renderer can get a material of its own. NewCube builds the renderers, the
 * tests switch, move or destroy their owners, and Registered copies the registry into a list for
 * comparison.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class RendererRegistryTests : EngineFixture
{
    static MeshRenderer NewCube(Transform parent, Color color)
    {
        var go = new GameObject("cube", parent);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cube;
        r.sharedMaterial = new Material { color = color };
        return r;
    }

    static List<MeshRenderer> Registered()
    {
        var list = new List<MeshRenderer>();
        for (int i = 0; i < MeshRenderer.active.Count; i++) list.Add(MeshRenderer.active[i]);
        return list;
    }

    [Fact]
    public void The_registry_follows_activation_and_destruction_of_the_owners()
    {
        var pool = new GameObject("pool");
        var cubes = Enumerable.Range(0, 6).Select(i => NewCube(pool.transform, Color.red)).ToList();
        var loose = NewCube(null, Color.blue);
        Assert.Equal(7, MeshRenderer.active.Count);

        cubes[1].gameObject.SetActive(false);
        cubes[4].gameObject.SetActive(false);
        // Compared as sets, so the test does not depend on the order the registry keeps.
        Assert.Equal(cubes.Where((_, i) => i != 1 && i != 4).Append(loose).ToHashSet(), Registered().ToHashSet());

        pool.SetActive(false);
        Assert.Equal(new[] { loose }, Registered());

        // The two cubes switched off themselves stay out when their parent comes back. Cube 1 is
        // then switched on by hand, while cube 4 stays off to the end.
        pool.SetActive(true);
        cubes[1].gameObject.SetActive(true);
        EngineObject.Destroy(cubes[0].gameObject);
        // This destroys the component alone, not its game object, and the registry must drop it as
        // well. Cubes 1, 2, 3 and 5 are left.
        EngineObject.Destroy(loose);
        Host.Step();
        Assert.Equal(cubes.Where((_, i) => i != 0 && i != 4).ToHashSet(), Registered().ToHashSet());
    }

    [Fact]
    public void Objects_built_from_a_template_register_only_once_they_are_placed_under_an_active_parent()
    {
        var template = new Template("Cube", () => NewCube(null, Color.green).gameObject);
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var built = template.Instantiate(hidden.transform);
        // The builder makes its cube without a parent, yet nothing may stay registered once the
        // result hangs under an inactive one.
        Assert.Equal(0, MeshRenderer.active.Count);

        built.transform.SetParent(null);
        Assert.Equal(new[] { built.GetComponent<MeshRenderer>() }, Registered());
    }

    [Fact]
    public void The_instance_material_is_a_private_copy_and_the_colour_is_its_shader_colour()
    {
        var shared = new Material { color = Color.red };
        var a = NewCube(null, Color.red);
        var b = NewCube(null, Color.red);
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;

        // Reading material gives this renderer its own copy, so the blue does not reach the other
        // user of the shared one. From then on sharedMaterial returns that copy too.
        a.material.SetColor(Material.ColorProperty, Color.blue);

        Assert.Equal(Color.blue, a.material.color);
        Assert.Equal(Color.red, b.sharedMaterial.color);
        Assert.Same(a.material, a.sharedMaterial);
        Assert.NotSame(shared, a.sharedMaterial);
    }
}
