/*
 * Checks how PrefabCreator turns a registered template into a scene object: its placement under a
 * parent, and the null that comes back when the template or the asked component is missing. Tests
 * that need a template register a small factory under the bullet's path, so that string must match
 * the path the loader gives for the kind.
 */
using System.Numerics;
using Gobblemark.Engine;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game.Tests;

public class PrefabCreatorTests : GameWorld
{
    [Fact]
    public void A_new_object_keeps_its_template_placement_under_the_parent_and_is_awake()
    {
        Resources.Register("Prefabs/Element/VyPfBullet", () =>
        {
            var go = new GameObject("bullet");
            go.transform.localPosition = new Vector3(1, 2, 3);
            go.AddComponent<VyPfBullet>();
            return go;
        });
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);

        var bullet = PrefabCreator.CreatePrefab<VyPfBullet>(PrefabKind.VyPfBullet, parent.transform);

        Assert.Same(parent.transform, bullet.transform.parent);
        // Parent (10, 0, 0) plus the template's local (1, 2, 3) gives (11, 2, 3).
        Assert.Equal(new Vector3(11, 2, 3), bullet.transform.position);
        Assert.True(bullet.isActiveAndEnabled);
    }

    [Fact]
    public void A_root_without_the_asked_component_yields_nothing_and_its_object_stays_in_the_scene()
    {
        Resources.Register("Prefabs/Element/VyPfBullet", () => new GameObject("not a bullet"));

        Assert.Null(PrefabCreator.CreatePrefab<VyPfBullet>(PrefabKind.VyPfBullet, null));
        Assert.NotNull(GameObject.Find("not a bullet"));
    }

    [Fact]
    public void A_missing_template_yields_nothing()
    {
        Assert.Null(PrefabCreator.CreatePrefab(null, null));
        Assert.Null(PrefabCreator.CreatePrefab<VyPfBullet>(PrefabKind.VyPfBullet, null));
    }
}
