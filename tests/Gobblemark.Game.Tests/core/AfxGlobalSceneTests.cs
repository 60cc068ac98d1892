/*
 * Checks two scene lookups of AfxGlobal against small object trees: the child search by component
 * and the cached search for the game controller.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AfxGlobalSceneTests : GameWorld
{
    sealed class Marker : Behaviour { }

    [Fact]
    public void FindChild_skips_the_start_object_and_prefers_direct_children_before_going_deeper()
    {
        var root = new GameObject("root");
        root.AddComponent<Marker>();
        var a = new GameObject("a", root.transform);
        var deep = new GameObject("deep", a.transform).AddComponent<Marker>();
        var b = new GameObject("b", root.transform).AddComponent<Marker>();

        Assert.Same(b, AfxGlobal.FindChild<Marker>(root.transform, recursive: false));
        Assert.Same(b, AfxGlobal.FindChild<Marker>(root.transform, recursive: true));
        // The start object here is "deep", which carries a Marker itself; null shows that only
        // descendants count.
        Assert.Null(AfxGlobal.FindChild<Marker>(a.transform.GetChild(0), recursive: true));

        // Destroyed immediately, so the next lookups no longer see b and only the deeper marker is
        // left.
        EngineObject.DestroyImmediate(b.gameObject);
        Assert.Same(deep, AfxGlobal.FindChild<Marker>(root.transform, recursive: true));
        Assert.Null(AfxGlobal.FindChild<Marker>(root.transform, recursive: false));
    }

    [Fact]
    public void The_controller_is_found_on_the_object_named_Controller_and_cached()
    {
        Assert.Null(AfxGlobal.GetControllerGame());
        var controller = new GameObject("Controller").AddComponent<ControllerGame>();
        Assert.Same(controller, AfxGlobal.GetControllerGame());
        EngineObject.DestroyImmediate(controller.gameObject);
        // The cached controller is gone, so the lookup must notice that and answer null instead of
        // the old reference.
        Assert.Null(AfxGlobal.GetControllerGame());
    }
}
