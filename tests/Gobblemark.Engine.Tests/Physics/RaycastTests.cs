/*
 * Checks what ray queries see in the physics world: nearest hit, layer masks, triggers, disabled
 * or inactive colliders, moved transforms and a reset world. Each test places boxes along the
 * positive Z axis, casts from the origin and compares the hit with the near face of a box, which
 * lies half its depth before its centre. Many casts follow a change with no step between, so they
 * also require queries to take in pending changes by themselves.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class RaycastTests : PhysicsFixture
{
    static readonly Vector3 Origin = Vector3.Zero;
    static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_its_point_normal_and_distance()
    {
        Box("far", new Vector3(0f, 0f, 10f), Vector3.One);
        var near = Box("near", new Vector3(0f, 0f, 4f), Vector3.One);
        Box("aside", new Vector3(3f, 0f, 2f), Vector3.One);

        // The direction has length 7, yet the distance below is 3.5 (centre 4 minus half of 1), so
        // distances are in world units and not in multiples of the direction.
        Assert.True(Physics.Raycast(Origin, Forward * 7f, out var hit));

        Assert.Same(near.GetComponent<BoxCollider>(), hit.collider);
        Assert.Same(near.transform, hit.transform);
        Assert.Equal(3.5f, hit.distance, 4);
        AssertNear(new Vector3(0f, 0f, 3.5f), hit.point, 1e-4f);
        AssertNear(-Vector3.UnitZ, hit.normal, 1e-4f);
        // A reach of 3.4 ends 0.1 before the near face, and a direction of zero length hits
        // nothing.
        Assert.False(Physics.Raycast(Origin, Forward, 3.4f));
        Assert.False(Physics.Raycast(Origin, Vector3.Zero));
    }

    [Fact]
    public void A_ray_sees_only_the_layers_of_its_mask()
    {
        var near = Box("near", new Vector3(0f, 0f, 4f), Vector3.One);
        near.layer = 8;
        var ignored = Box("ignored", new Vector3(0f, 0f, 2f), Vector3.One);
        ignored.layer = 2;
        var far = Box("far", new Vector3(0f, 0f, 10f), Vector3.One);

        Physics.Raycast(Origin, Forward, out var byDefault);
        // Clearing bit 8 drops the near box. The one on layer 2 stays unseen because the default
        // mask leaves that layer out, so the far box is next.
        Physics.Raycast(Origin, Forward, out var withoutLayer8, float.PositiveInfinity, Physics.DefaultRaycastLayers & ~(1 << 8));
        Physics.Raycast(Origin, Forward, out var everything, float.PositiveInfinity, Physics.AllLayers);

        Assert.Same(near.transform, byDefault.transform);
        Assert.Same(far.transform, withoutLayer8.transform);
        Assert.Same(ignored.transform, everything.transform);
        // Bit 5 alone selects a layer that none of the three boxes is on.
        Assert.False(Physics.Raycast(Origin, Forward, 100f, 1 << 5));
    }

    [Fact]
    public void A_ray_ignores_disabled_colliders_and_triggers_when_told_to()
    {
        var disabled = Box("disabled", new Vector3(0f, 0f, 2f), Vector3.One);
        disabled.GetComponent<BoxCollider>().enabled = false;
        var trigger = Box("trigger", new Vector3(0f, 0f, 4f), Vector3.One);
        trigger.GetComponent<BoxCollider>().isTrigger = true;
        var solid = Box("solid", new Vector3(0f, 0f, 6f), Vector3.One);

        // The disabled box at 2 is skipped, while the trigger at 4 counts as a hit until the
        // global switch is turned off.
        Physics.Raycast(Origin, Forward, out var hit);
        Assert.Same(trigger.transform, hit.transform);

        Physics.queriesHitTriggers = false;
        Physics.Raycast(Origin, Forward, out hit);
        Assert.Same(solid.transform, hit.transform);

        disabled.GetComponent<BoxCollider>().enabled = true;
        Physics.Raycast(Origin, Forward, out hit);
        Assert.Same(disabled.transform, hit.transform);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_within_reach_nearest_first()
    {
        Box("c", new Vector3(0f, 0f, 9f), Vector3.One);
        Box("a", new Vector3(0f, 0f, 3f), Vector3.One);
        Box("b", new Vector3(0f, 0f, 6f), Vector3.One);
        Box("aside", new Vector3(4f, 0f, 6f), Vector3.One);

        // The near faces are at 2.5, 5.5 and 8.5, so a reach of 8.4 just misses c. The boxes are
        // created out of order to show that the result is sorted by distance.
        var hits = Physics.RaycastAll(Origin, Forward, 8.4f);

        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.collider.name));
        Assert.Equal(new[] { 2.5f, 5.5f }, hits.Select(h => MathF.Round(h.distance, 3)));
        // Without a reach all three boxes on the axis are listed; the one aside spans x from 3.5
        // to 4.5 and is not crossed.
        Assert.Equal(3, Physics.RaycastAll(new Ray(Origin, Forward * 3f)).Length);
        Assert.True(Physics.Raycast(new Ray(Origin, Forward), out var first, 3f));
        Assert.Equal("a", first.collider.name);
    }

    [Fact]
    public void A_static_collider_follows_its_transform_its_scale_and_its_centre()
    {
        var holder = new GameObject("holder");
        var box = Box("box", new Vector3(0f, 0f, 4f), Vector3.One, parent: holder.transform);

        // The box keeps its local z of 4, so its centre moves to 10 and its face to 9.5. No step
        // runs before the cast.
        holder.transform.position = new Vector3(0f, 0f, 6f);
        Assert.True(Physics.Raycast(Origin, Forward, out var hit));
        Assert.Equal(9.5f, hit.distance, 3);

        // Scale acts on the offset and on the depth: the centre is at 6 + 4 * 2 = 14 and half the
        // depth is now 1, giving 13.
        holder.transform.localScale = new Vector3(1f, 1f, 2f);
        Physics.Raycast(Origin, Forward, out hit);
        Assert.Equal(6f + 8f - 1f, hit.distance, 3);

        // The collider's centre is in local units, so -1 becomes -2 under the doubled scale and
        // the face comes to 11.
        box.GetComponent<BoxCollider>().center = new Vector3(0f, 0f, -1f);
        Physics.Raycast(Origin, Forward, out hit);
        Assert.Equal(6f + 8f - 2f - 1f, hit.distance, 3);

        box.GetComponent<BoxCollider>().center = Vector3.Zero;
        box.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        Host.Step();
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 0f), Vector3.UnitZ, out hit));
        // A face turned by 45 degrees has a normal with an X of about 0.707 in size, an unturned
        // one has 0. Either sign passes, as the ray meets the box near an edge.
        Assert.True(MathF.Abs(hit.normal.X) > 0.5f, "the box is turned");
    }

    /// <summary>A shape made ahead for a collider out of the world serves only while the collider still has that size.</summary>
    [Theory]
    [InlineData(false, 1f, 3.5f)]
    [InlineData(false, 2f, 3f)]
    [InlineData(true, 1f, 3.5f)]
    [InlineData(true, 2f, 3f)]
    public void A_collider_made_ready_for_the_world_enters_it_with_the_size_it_has_then(bool onBody, float scaleOnEntry, float distance)
    {
        var box = Box("box", new Vector3(0f, 0f, 4f), Vector3.One, body: onBody);
        if (onBody) box.GetComponent<Rigidbody>().isKinematic = true;
        var collider = box.GetComponent<BoxCollider>();
        collider.enabled = false;
        // Preparing happens at scale 1 while the collider is disabled, and must not make it
        // visible to rays.
        collider.PrepareForWorld();
        Assert.False(Physics.Raycast(Origin, Forward, 10f));

        // At scale 2 half the depth is 1, so the face is at 3 instead of 3.5; a shape kept from
        // the preparation would still give 3.5.
        box.transform.localScale = new Vector3(scaleOnEntry);
        collider.enabled = true;

        Assert.True(Physics.Raycast(Origin, Forward, out var hit));
        Assert.Same(collider, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_does_not_see_it()
    {
        // This box reaches from -1 to 1 on each axis and so encloses the ray's origin.
        Box("around", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var ahead = Box("ahead", new Vector3(0f, 0f, 5f), Vector3.One);

        Assert.True(Physics.Raycast(Origin, Forward, out var hit));

        Assert.Same(ahead.transform, hit.transform);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_takes_a_collider_out_of_the_world_and_reactivating_brings_it_back(bool withBody)
    {
        var target = Box("target", new Vector3(0f, 0f, 5f), Vector3.One, body: withBody);
        // Frames run later in the test, and a falling box would leave the ray's line.
        if (withBody) target.GetComponent<Rigidbody>().useGravity = false;
        Assert.True(Physics.Raycast(Origin, Forward));

        target.SetActive(false);
        Assert.False(Physics.Raycast(Origin, Forward));
        Host.RunFrames(5);
        Assert.False(Physics.Raycast(Origin, Forward));

        // Moved while inactive, the box has to come back at its new place: 8 - 0.5 = 7.5.
        target.transform.position = new Vector3(0f, 0f, 8f);
        target.SetActive(true);
        Assert.True(Physics.Raycast(Origin, Forward, out var hit));
        Assert.Equal(7.5f, hit.distance, 3);
        Host.RunFrames(5);
        Assert.True(Physics.Raycast(Origin, Forward));

        EngineObject.Destroy(target);
        Host.Step();
        Assert.False(Physics.Raycast(Origin, Forward));
    }

    [Fact]
    public void Resetting_the_world_empties_it_and_restores_the_defaults()
    {
        Box("target", new Vector3(0f, 0f, 5f), Vector3.One);
        Physics.gravity = new Vector3(0f, -1f, 0f);
        Physics.IgnoreLayerCollision(3, 4);
        Physics.queriesHitTriggers = false;

        StartNewRun();

        Assert.False(Physics.Raycast(Origin, Forward));
        Assert.Equal(new Vector3(0f, -9.81f, 0f), Physics.gravity);
        Assert.False(Physics.GetIgnoreLayerCollision(3, 4));
        Assert.True(Physics.queriesHitTriggers);
        var ball = Ball("ball", new Vector3(0f, 10f, 0f));
        Simulate(1f);
        // One second of default gravity drops the ball by about 4.905, to 5.095; the margin of 0.2
        // allows for stepwise integration. Under the gravity of 1 set before the reset it would
        // only have come down to about 9.5.
        Assert.InRange(ball.transform.position.Y, 10f - 9.81f / 2f - 0.2f, 10f - 9.81f / 2f + 0.2f);
    }
}
