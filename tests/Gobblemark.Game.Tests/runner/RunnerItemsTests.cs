/*
 * Exercises road obstacles, pick-ups, a tool and the shader-driven animators in a bare world with
 * no level loaded. Obstacles, pick-ups and the tool are built through Dormant, which fills in
 * their fields before the object is switched on. Contacts are made by handing the collider from
 * Avata straight to the collision methods, so no physics or movement is involved. Results come
 * back through callbacks or are read from the component or its material, and the Host is run where
 * a result needs a frame or some time.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>The pieces on the road that tell their owner who touched them, and the small animators of the runner's world.</summary>
public class RunnerItemsTests : GameWorld
{
    /// <summary>
    /// The tag is what separates a player from a stranger here: the same object tagged "Untagged"
    /// must leave money untouched. The collider is returned too, since the contact methods take a
    /// collider and not the object.
    /// </summary>
    static (GameObject go, BoxCollider collider) Avata(string tag = "Player")
    {
        var go = new GameObject("Avata") { tag = tag };
        var collider = go.AddComponent<BoxCollider>();
        go.AddComponent<VyPfAvataBase>();
        return (go, collider);
    }

    /// <summary>
    /// The object is switched off before the component is added, so setUp runs ahead of the
    /// component's activation code. Values assigned after SetActive(true) would come too late for
    /// whatever that code reads.
    /// </summary>
    static T Dormant<T>(Action<T> setUp) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        setUp(component);
        go.SetActive(true);
        return component;
    }

    [Fact]
    public void Money_jewels_and_item_gates_report_the_avatar_that_touched_them_once()
    {
        var (avata, collider) = Avata();
        var money = Dormant<VyPfObstacleMoney>(_ => { });
        var jewel = Dormant<VyPfObstacleItemBase>(i => i._itemType = VyObstacleType.Jewel);
        var gate = Dormant<VyPfObstacleItemType>(g => g._itemType = VyMultiplierItemType.Shield);
        var reached = new List<object>();
        money.OnMoneyPicked = (m, a) => reached.Add(m);
        jewel.OnItemReached = (i, a) => reached.Add(i);
        gate.OnItemTypeTriggered = (g, a) => reached.Add(g);
        // Two contacts per piece but one entry per piece in the list: the second contact must be
        // swallowed by the obstacle itself, since the callbacks add without checking for
        // duplicates.
        foreach (var obstacle in new VyPfObstacleBase[] { money, jewel, gate })
        {
            obstacle.FireOnCollisionEnter(collider);
            obstacle.FireOnCollisionEnter(collider);
        }
        Assert.Equal(new object[] { money, jewel, gate }, reached);
        Assert.Equal(VyObstacleType.Money, money.obstacleType);
        // The gate was given the item type Shield, yet its obstacle type is ShootingMethod: the
        // two enums are separate and one does not mirror the other.
        Assert.Equal(VyObstacleType.ShootingMethod, gate.obstacleType);

        // Same components as the player's avatar, different tag. The count stays at the 3 reached
        // above, so the tag alone decides that this contact is ignored.
        var stranger = Avata("Untagged").collider;
        var other = Dormant<VyPfObstacleMoney>(_ => { });
        other.OnMoneyPicked = (m, a) => reached.Add(m);
        other.FireOnCollisionEnter(stranger);
        Assert.Equal(3, reached.Count);
    }

    [Fact]
    public void An_item_gate_pair_paints_its_gates_and_marks_itself_passed()
    {
        var good = Dormant<VyPfObstacleItemType>(_ => { });
        var bad = Dormant<VyPfObstacleItemType>(_ => { });
        // Random placement is switched off so that the layout is the same on each run, and both
        // gates already exist when the set wakes.
        var set = Dormant<VyPfObstacleItemTypeSet>(s =>
        {
            s._itemTypeGood = good;
            s._itemTypeBad = bad;
            s._placeRandomly = false;
            s._placeGoodOnLeft = true;
            s._showBad = false;
        });
        Host.Step();
        Assert.True(good.IsGood);
        Assert.False(bad.IsGood);
        Assert.False(bad.IsVisible());
        Assert.False(set.IsTriggered);
        // The set learns of a touch through the gate's own callback, so it must have hooked itself
        // in by now; an unset delegate would throw here. The null avatar shows that the set can
        // mark itself without knowing who came through.
        good.OnItemTypeTriggered(good, null);
        Assert.True(set.IsTriggered);
    }

    /// <summary>
    /// The columns are who may pick up, whether the item is used up, the visitor's tag and the
    /// expected outcome. The last two rows each break one condition, first the permission and then
    /// the tag, and either is enough to refuse.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Player", true)]
    [InlineData(false, true, "Player", false)]
    [InlineData(true, false, "Untagged", false)]
    public void A_pick_up_is_taken_by_whoever_may_take_it_and_a_one_time_one_only_once(bool byPlayer, bool oneTime, string tag, bool taken)
    {
        var (_, collider) = Avata(tag);
        var picked = 0;
        var pickable = Dormant<PfPickableBase>(p =>
        {
            p._collider = p.gameObject.AddComponent<BoxCollider>();
            p._collider.isTrigger = true;
            p._pickableByPlayer = byPlayer;
            p._onetimeUse = oneTime;
            p._pickabletype = PfPickableBase.PickableItemType.Water;
            p.OnPicked = (_, _) => picked++;
        });
        pickable.OnTriggerEnter(collider);
        pickable.OnTriggerEnter(collider);
        Assert.Equal(taken ? 1 : 0, picked);
        // The collider goes off just when a one-time item was really taken. Row one gives !(true
        // && true), so it is off; the two refused rows give true, so the item stays available.
        Assert.Equal(!(taken && oneTime), pickable._collider.enabled);
    }

    [Fact]
    public void A_tool_shows_and_hides_with_its_effect()
    {
        var tool = Dormant<VyPfToolBase>(t => t._particle = t.gameObject.AddComponent<ParticleSystem>());
        tool.ShowTool(false);
        Assert.False(tool.gameObject.activeSelf);
        // The particle system sits on the tool's own object, which ShowTool(false) has just
        // deactivated, so the tool is shown again before its effect is started.
        tool.ShowTool(true);
        tool.StartToolEffect();
        Assert.True(tool._particle.isPlaying);
        tool.StopToolEffect();
        Assert.False(tool._particle.isPlaying);
    }

    [Fact]
    public void The_tint_fades_from_one_colour_to_the_other_and_holds_it()
    {
        var go = new GameObject("Step");
        // Renderer, mesh and colours are in place before activation, because the start colour has
        // to be on the material as soon as the object wakes, before StartEffect is called.
        go.SetActive(false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        var tint = go.AddComponent<EffectMaterialColor>();
        tint._colorFrom = Color.black;
        tint._colorTo = Color.white;
        tint.duration = 1f;
        go.SetActive(true);
        Assert.Equal(Color.black, renderer.material.color);
        tint.StartEffect();
        // Half of the one-second duration should give a green value near 0.5; the band of 0.05
        // either way absorbs the frame on which the effect starts.
        Host.RunSeconds(0.5);
        Assert.InRange(renderer.material.color.g, 0.45f, 0.55f);
        // 2.5 seconds have now passed in total, well beyond the duration, so this catches a fade
        // that overshoots, loops or falls back.
        Host.RunSeconds(2);
        Assert.Equal(Color.white, renderer.material.color);
    }

    /// <summary>
    /// The offset runs in a straight line from 0.57 at level 0 to -1 at level 1: at 0.5 it is 0.57
    /// - 0.5 * 1.57 = -0.215. Levels outside that range are clamped, so 2 acts as 1 and -1 acts as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.57f)]
    [InlineData(0.5f, -0.215f)]
    [InlineData(2f, -1f)]
    [InlineData(-1f, 0.57f)]
    public void The_dissolve_level_moves_the_cut_from_the_empty_offset_to_the_full_one(float level, float offsetY)
    {
        var go = new GameObject("Part");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        var dissolve = go.AddComponent<VyShaderValueHandleDissolve>();
        // The direction is written by the component itself within the first frame, before a level
        // has been set.
        Host.Step();
        Assert.Equal(new Vector4(0f, 180f, 0f, 0f), renderer.material.GetVector(VyShaderValueHandleDissolve.DissolveDirection));
        dissolve.SetShaderLevel(level);
        Assert.Equal(offsetY, renderer.material.GetVector(VyShaderValueHandleDissolve.DissolveOffset).Y, 3);
    }

    [Fact]
    public void The_water_feeder_paints_both_wave_colours_and_without_a_mesh_does_nothing()
    {
        var go = new GameObject("Water");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Plane;
        go.AddComponent<VyShaderValueHandleWaterElemental>().SetShaderColor(Color.blue);
        Assert.Equal(Color.blue, renderer.material.GetColor(VyShaderValueHandleWaterElemental.DeepColor));
        Assert.Equal(Color.blue, renderer.material.GetColor(VyShaderValueHandleWaterElemental.CrestColor));
        // There is no assertion because the check is that the call returns: without a renderer on
        // the object it must not throw.
        new GameObject("Bare").AddComponent<VyShaderValueHandleWaterElemental>().SetShaderColor(Color.red);
    }
}
