/*
 * Tests the helpers that tell whether a screen point lies over the interface. They raycast through
 * the current event system, so each test creates one, or leaves it out on purpose, and places
 * panels on a canvas under the tested point. The cases cover layer masks, exclusion by tag or by
 * object, and the replacement of the event system during play.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class MyHelperGuiTests : GameWorld
{
    /// <summary>
    /// Lies inside the 400 by 400 panels, whereas the point (5, 5) used below lies outside them.
    /// </summary>
    static readonly Vector3 Centre = new(270, 480, 0);

    /// <summary>
    /// The Image is what gives the panel a graphic for the raycast to hit; a bare rectangle would
    /// not be found.
    /// </summary>
    static GameObject Panel(Canvas canvas, string name, string tag = GameObject.Untagged)
    {
        var rect = RectTransform.Of(new GameObject(name, canvas.transform));
        rect.sizeDelta = new Vector2(400, 400);
        rect.gameObject.AddComponent<Image>();
        rect.gameObject.tag = tag;
        return rect.gameObject;
    }

    [Fact]
    public void Without_an_event_system_nothing_is_over_the_interface()
    {
        Panel(new GameObject("Canvas").AddComponent<Canvas>(), "Panel");

        Assert.Empty(MyHelper.RaycastGui(Centre));
        Assert.False(MyHelper.PointOverGui(Centre));
    }

    [Fact]
    public void Hits_on_other_layers_are_dropped_unless_the_mask_takes_them()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Panel(canvas, "Under");
        // Both panels cover the point, so only the layer separates them: the default mask drops
        // layer 3, while 1 << 3 selects it alone.
        Panel(canvas, "World").layer = 3;

        Assert.Equal(new[] { "Under" }, MyHelper.RaycastGui(Centre).Select(h => h.gameObject.name));
        Assert.Equal(new[] { "World" }, MyHelper.RaycastGui(Centre, 1 << 3).Select(h => h.gameObject.name));
        Assert.False(MyHelper.PointOverGui(new Vector3(5, 5, 0)));
    }

    [Fact]
    public void Exclusions_by_tag_or_object_look_for_any_other_hit()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var see = Panel(canvas, "SeeThrough", TagName.TagIgnorePointOnGUI);

        Assert.True(MyHelper.PointOverGuiExclude(Centre, ""));
        Assert.False(MyHelper.PointOverGuiExclude(Centre, TagName.TagIgnorePointOnGUI));
        Assert.False(MyHelper.PointOverGuiExclude(Centre, see));
        // The cast selects the overload that takes an object; null excludes nothing, so the panel
        // counts.
        Assert.True(MyHelper.PointOverGuiExclude(Centre, (GameObject)null));

        // With two panels stacked, excluding either one still leaves the other as a hit, so all
        // three answers become true.
        var solid = Panel(canvas, "Solid");
        Assert.True(MyHelper.PointOverGuiExclude(Centre, TagName.TagIgnorePointOnGUI));
        Assert.True(MyHelper.PointOverGuiExclude(Centre, see));
        Assert.True(MyHelper.PointOverGuiExclude(Centre, solid));
    }

    [Fact]
    public void A_new_event_system_gets_its_own_pointer_record()
    {
        var first = new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        Panel(canvas, "Panel");
        // This call makes the helper use the first event system, so a pointer record kept from it
        // would be out of date further down.
        Assert.True(MyHelper.PointOverGui(Centre));

        EngineObject.Destroy(first.gameObject);
        // Destroy takes effect with the frame, after which no event system is left and nothing
        // counts as hit.
        Host.Step();
        Assert.False(MyHelper.PointOverGui(Centre));

        new GameObject("EventSystem2").AddComponent<EventSystem>();
        Assert.True(MyHelper.PointOverGui(Centre));
    }
}
