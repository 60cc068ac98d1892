/*
 * Exercises the runner's frame-driven effects: keyed offset, scale and colour changes, two shakes
 * and a scrolling material, plus the geometry of an input range. The keyed tests switch the object
 * off before adding the component, fill in its keys and switch it on again, so that it wakes with
 * its settings in place. Host then advances game time, and the transform or material is compared
 * with values worked out by hand. Time carries on between calls, so each check counts from the end
 * of the one before.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class KeyframeAnimatorTests : GameWorld
{
    /// <summary>
    /// Lies away from the origin, so that an offset from the object's own place and an absolute
    /// position give different results.
    /// </summary>
    static readonly Vector3 P = new(1f, 0f, 5f);

    static GameObject Placed()
    {
        var go = new GameObject("Obstacle");
        go.transform.localPosition = P;
        return go;
    }

    /// <summary>
    /// Advances time before reading, so calls add up: 0.5, 0.5 and 1 sample the object at 0.5, 1
    /// and 2 seconds.
    /// </summary>
    Vector3 At(Transform t, double seconds)
    {
        Host.RunSeconds(seconds);
        return t.localPosition;
    }

    [Fact]
    public void Offsets_chain_up_then_right_and_ping_pong_retraces_them()
    {
        var go = Placed();
        go.SetActive(false);
        var move = go.AddComponent<ObstacleMoveByOffset>();
        // Each key starts where the one before it ended. Two one-second keys make a two-second
        // pass and a four-second round trip: the object is at (2, 2, 0) from P after 2 seconds, on
        // its way back at (1, 2, 0) after 2.5, home after 4 and climbing again at 4.5.
        move._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(0, 2, 0), 1f));
        move._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(2, 0, 0), 1f));
        go.SetActive(true);

        var t = go.transform;
        Assert.Equal(P + new Vector3(0, 1, 0), At(t, 0.5), new Vec3Near());
        Assert.Equal(P + new Vector3(0, 2, 0), At(t, 0.5), new Vec3Near());
        Assert.Equal(P + new Vector3(2, 2, 0), At(t, 1), new Vec3Near());
        Assert.Equal(P + new Vector3(1, 2, 0), At(t, 0.5), new Vec3Near());
        Assert.Equal(P + new Vector3(0, 1, 0), At(t, 1), new Vec3Near());
        Assert.Equal(P + new Vector3(0, 0, 0), At(t, 0.5), new Vec3Near());
        Assert.Equal(P + new Vector3(0, 1, 0), At(t, 0.5), new Vec3Near());
    }

    [Fact]
    public void A_delay_holds_the_object_still_for_its_first_second()
    {
        var go = Placed();
        go.SetActive(false);
        var move = go.AddComponent<ObstacleMoveByOffset>();
        move._delayTime = 1f;
        move._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(4, 0, 0), 1f));
        go.SetActive(true);
        // The delay is still running at 0.95 seconds. By 1.45 about 0.45 seconds of the key have
        // played, some 1.8 of its 4 units, which leaves the bound of 1 room for frame rounding.
        Assert.Equal(P, At(go.transform, 0.95), new Vec3Near());
        Assert.True(At(go.transform, 0.5).X > P.X + 1f);
    }

    [Fact]
    public void The_start_offset_shifts_the_whole_chain_from_where_the_object_woke()
    {
        var go = Placed();
        go.SetActive(false);
        var move = go.AddComponent<ObstacleMoveByOffset>();
        move._initialLocalPositionOffset = new Vector3(0, 0, 3);
        move._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(4, 0, 0), 1f));
        go.SetActive(true);
        // The start offset stays added throughout: halfway through the key the object is 2 along X
        // and still 3 along Z from P.
        Assert.Equal(P + new Vector3(2, 0, 3), At(go.transform, 0.5), new Vec3Near());
        Assert.Equal(P + new Vector3(4, 0, 3), At(go.transform, 0.5), new Vec3Near());
    }

    [Fact]
    public void Without_ping_pong_the_keys_wrap_round()
    {
        var go = Placed();
        go.SetActive(false);
        var move = go.AddComponent<ObstacleMoveBetweenTwoPoint>();
        move._isPingPongLoop = false;
        // These keys hold local positions outright and not offsets, so the expected values leave P
        // out.
        move.AddFrame(new MovingFrameKey(Vector3.Zero, new Vector3(4, 0, 0), 1f));
        go.SetActive(true);
        Assert.Equal(new Vector3(2, 0, 0), At(go.transform, 0.5), new Vec3Near());
        Assert.Equal(0.5f, move.GetPositionInFrame(), 2);
        Assert.Equal(new Vector3(2, 0, 0), At(go.transform, 1), new Vec3Near());
        // The first removal empties the list, so index 0 is out of range the second time and the
        // call returns false. With no keys left the position reads 0.
        Assert.True(move.RemoveFrameKey(0));
        Assert.False(move.RemoveFrameKey(0));
        Assert.Equal(0f, move.GetPositionInFrame());
    }

    [Fact]
    public void A_scale_key_swells_the_block_and_a_stop_starts_it_over()
    {
        var go = Placed();
        go.SetActive(false);
        var scale = go.AddComponent<ObstacleScaleByOffset>();
        scale._frameOffset.Add(new MovingFrameKeyOffset(new Vector3(1, 1, 1), 1f));
        go.SetActive(true);
        Host.RunSeconds(1);
        // The key adds to the scale the object woke with, so 1 + 1 gives 2; half a second into the
        // way back it is 1.5.
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale, new Vec3Near());
        Host.RunSeconds(0.5);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), go.transform.localScale, new Vec3Near());
        scale.StopScale();
        Host.RunSeconds(1);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), go.transform.localScale, new Vec3Near());
    }

    [Fact]
    public void A_colour_key_fades_the_objects_own_material_and_an_object_without_a_mesh_is_left_alone()
    {
        var go = Placed();
        go.SetActive(false);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        var fade = go.AddComponent<ObstacleColorChange>();
        fade.AddFrame(new ColorFrameKey(Color.black, Color.white, 1f, AnimationCurve.Linear(0, 0, 1, 1)));
        Assert.Equal(Color.red, new ColorFrameKey().from);
        go.SetActive(true);
        Host.RunSeconds(0.5);
        // Halfway along a linear curve from black to white is 0.5 in each channel, with 0.05
        // either way for the frame step.
        Assert.InRange(renderer.material.color.r, 0.45f, 0.55f);

        // This object has no renderer to colour. The frames that follow must neither throw nor add
        // one.
        var bare = Placed().AddComponent<ObstacleColorChange>();
        bare.AddFrame(new ColorFrameKey());
        Host.RunSeconds(0.5);
        Assert.Null(bare.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void The_up_down_shake_bobs_its_pivot_and_a_stop_lets_the_pass_finish()
    {
        var go = new GameObject("Coin");
        var pivot = new GameObject("Pivot", go.transform).transform;
        pivot.localPosition = new Vector3(0, 1, 0);
        go.SetActive(false);
        var shake = go.AddComponent<VyFunActionShakeUpDown>();
        shake._movePivot = pivot;
        shake._autoStart = true;
        go.SetActive(true);
        // Keeps the smallest height over 15 steps, since the frame that holds the bottom of the
        // bob is not known beforehand. From a rest height of 1 the dip must be between 0.15 and
        // 0.21.
        var lowest = 1f;
        for (var i = 0; i < 15; i++)
        {
            Host.Step();
            lowest = MathF.Min(lowest, pivot.localPosition.Y);
        }
        Assert.InRange(lowest, 0.79f, 0.85f);
        // A stop does not freeze the pivot where it is. The pass under way runs out and returns it
        // to height 1, and the second reading shows that no new pass has begun.
        shake.StopAction();
        Host.RunSeconds(0.5);
        Assert.Equal(1f, pivot.localPosition.Y, 3);
        Host.RunSeconds(0.125);
        Assert.Equal(1f, pivot.localPosition.Y, 3);
    }

    [Fact]
    public void The_line_shake_leans_against_the_movement_more_at_the_top()
    {
        var go = new GameObject("Pole");
        var shake = go.AddComponent<VyVerticalLineShake>();
        var calls = 0;
        shake.OnUpdateVerticalLine = _ => calls++;
        // Gives the shake a resting position to measure the next move from.
        Host.Step();
        go.transform.position = new Vector3(0.1f, 0f, 0f);
        Host.Step();
        // Moving 0.1 to the right leans the top by a full -1. The lean grows with the height
        // passed in, so 0.5 gives half of it and 0 none.
        Assert.Equal(new Vector2(-1f, 0f), shake.GetShakePosition(1f));
        Assert.Equal(new Vector2(-0.5f, 0f), shake.GetShakePosition(0.5f));
        Assert.Equal(Vector2.Zero, shake.GetShakePosition(0f));
        // The object did not move in this frame, so the lean is gone at once, yet the callback
        // still ran: three steps, three calls.
        Host.Step();
        Assert.Equal(Vector2.Zero, shake.GetShakePosition(1f));
        Assert.Equal(3, calls);
    }

    [Fact]
    public void The_material_animation_scrolls_the_main_texture_of_its_mesh()
    {
        var go = new GameObject("Belt");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Mesh.Cube;
        go.AddComponent<PfMaterialAnimation>();
        Host.RunSeconds(1);
        Assert.Equal(-0.7f, renderer.material.GetVector(PfMaterialAnimation.MainTexture).Y, 2);
    }

    [Fact]
    public void The_input_range_mirrors_its_end_markers_through_its_centre()
    {
        var go = new GameObject("Range");
        go.transform.position = new Vector3(10, 0, 0);
        var range = go.AddComponent<VyPfMeshModifyInputRange>();
        range._inputXEnd = new GameObject("X", go.transform).transform;
        range._inputXEnd.localPosition = new Vector3(4, 0, 0);
        range._inputYEnd = new GameObject("Y", go.transform).transform;
        range._inputYEnd.localPosition = new Vector3(0, 3, 0);
        // Start is the end marker mirrored through the centre in world space: the centre is at x
        // 10 and the marker at 14, so the start is at 10 - 4 = 6.
        Assert.Equal(new Vector3(6, 0, 0), range.GetXStartPosition());
        Assert.Equal(new Vector3(10, -3, 0), range.GetYStartPosition());
        Assert.Equal(new Vector3(14, 0, 0), range.GetXEndPosition());
    }
}

/// <summary>Vectors equal to within a thousandth on each axis.</summary>
public sealed class Vec3Near : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Measures straight-line distance, so the three axes share one tolerance.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// Near vectors count as equal and must hash alike, which only a constant can promise.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
