/*
 * Checks how bodies move under gravity, pushes, torque, explosions, constraints and kinematic
 * sweeps, and how they sleep, join into compounds and leave or re-enter the world. Tests build a
 * scene with the fixture's builders, set up the bodies, run whole fixed steps and compare the
 * transform and velocity with values worked out by hand. Several expected numbers rest on a fixed
 * step of 0.02 seconds and a default mass of 1. Settled heights are compared within a margin,
 * since contacts do not rest at an exact height.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class RigidbodyTests : PhysicsFixture
{
    /// <summary>
    /// Moves its body through MovePosition once per fixed step, which lets a kinematic body push
    /// others on its way. Each call covers Velocity times the step, so a speed of 2 kept up for 2
    /// seconds covers 4 units.
    /// </summary>
    sealed class Sweeper : Behaviour
    {
        public Vector3 Velocity;

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>();
            body.MovePosition(transform.position + Velocity * Time.deltaTime);
        }
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    public void A_dropped_cube_comes_to_rest_on_the_ground(float size, float parentScale)
    {
        Ground();
        var holder = new GameObject("holder");
        holder.transform.localScale = Vector3.One * parentScale;
        var cube = Box("cube", new Vector3(0.3f, 3f, -0.2f), Vector3.One * size, body: true, parent: holder.transform);

        Simulate(4f);

        // The resting height is half the world size, so the parent's scale counts: 1 * 2 / 2 = 1
        // in the last case and 0.25 in the second.
        float half = size * parentScale / 2f;
        Assert.InRange(cube.transform.position.Y, half - 0.03f, half + 0.01f);
        Assert.True(cube.GetComponent<Rigidbody>().velocity.Length() < 0.05f);
        Assert.True(Vector3.Dot(cube.transform.up, Vector3.UnitY) > 0.999f, "it lands flat");
    }

    [Fact]
    public void A_shared_bouncy_material_makes_every_cube_using_it_bounce_higher()
    {
        Ground();
        var plain = Box("plain", new Vector3(-6f, 3f, 0f), Vector3.One, body: true);
        var bouncyA = Box("bouncyA", new Vector3(0f, 3f, 0f), Vector3.One, body: true);
        var bouncyB = Box("bouncyB", new Vector3(6f, 3f, 0f), Vector3.One, body: true);
        var pixelCube = new PhysicMaterial("pixel-cube");
        bouncyA.GetComponent<BoxCollider>().sharedMaterial = pixelCube;
        bouncyB.GetComponent<BoxCollider>().sharedMaterial = pixelCube;
        pixelCube.bounciness = 0.8f; // after assignment: the bodies still take it

        var cubes = new[] { plain, bouncyA, bouncyB };
        var landed = new bool[3];
        var peak = new float[3];
        // Runs one step at a time so that the top of a bounce between landings is not missed.
        for (int step = 0; step < 150; step++)
        {
            FixedSteps(1);
            for (int i = 0; i < 3; i++)
            {
                float y = cubes[i].transform.position.Y;
                // A unit cube rests with its centre at 0.5, so below 0.55 counts as landed.
                // Heights are recorded only after that, or the drop from 3 would itself be the
                // peak.
                if (y < 0.55f) landed[i] = true;
                else if (landed[i]) peak[i] = MathF.Max(peak[i], y);
            }
        }

        Assert.True(peak[0] < 0.6f, $"a plain cube barely leaves the ground ({peak[0]})");
        Assert.True(peak[1] > 1.5f, $"a bouncy cube jumps back up ({peak[1]})");
        Assert.Equal(peak[1], peak[2], 2);
    }

    /// <summary>
    /// Impulse divides by mass (4 / 2 = 2) and VelocityChange does not. Force and Acceleration act
    /// over one step of 0.02 seconds: 100 / 2 * 0.02 = 1 and 100 * 0.02 = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 4f, 4f)]
    [InlineData(ForceMode.Force, 2f, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 2f, 100f, 2f)]
    public void A_push_changes_the_velocity_once_by_its_mode_and_the_mass(ForceMode mode, float mass, float amount, float expectedSpeed)
    {
        var ball = Ball("ball", new Vector3(0f, 10f, 0f));
        var body = ball.GetComponent<Rigidbody>();
        body.useGravity = false;
        body.mass = mass;

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        // A push is held until the next step, so the velocity is still zero here.
        Assert.Equal(Vector3.Zero, body.velocity);
        FixedSteps(1);
        Assert.Equal(expectedSpeed, body.velocity.X, 4);

        // Nine further steps leave the speed as it was, so the push is spent after one. Ten steps
        // at speed 2 add up to 0.4 units.
        FixedSteps(9);
        Assert.Equal(expectedSpeed, body.velocity.X, 4);
        Assert.Equal(expectedSpeed * 10 * Time.fixedDeltaTime, ball.transform.position.X, 3);
        Assert.Equal(10f, ball.transform.position.Y, 4);
    }

    [Fact]
    public void A_torque_impulse_spins_a_body_by_its_inertia()
    {
        var cube = Box("cube", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        var body = cube.GetComponent<Rigidbody>();
        body.useGravity = false;
        // Damping would take the spin below the expected 3 within the very first step.
        body.angularDrag = 0f;
        body.mass = 6f;

        // A solid unit cube of mass 6 has inertia 6 * (1 + 1) / 12 = 1 about each axis.
        body.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.Impulse);
        FixedSteps(1);

        AssertNear(new Vector3(0f, 3f, 0f), body.angularVelocity, 1e-3f);
        // One step at 3 radians per second turns the cube by 0.06, whose cosine is about 0.9982,
        // just under the limit.
        Assert.True(Vector3.Dot(cube.transform.forward, Vector3.UnitZ) < 0.999f, "the transform turns with it");
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_and_less_with_distance()
    {
        var near = Ball("near", new Vector3(1f, 0f, 0f));
        var far = Ball("far", new Vector3(-3f, 0f, 0f));
        var outside = Ball("outside", new Vector3(0f, 0f, 6f));
        foreach (var go in new[] { near, far, outside })
        {
            var body = go.GetComponent<Rigidbody>();
            body.useGravity = false;
            // The impulse fades linearly to zero at the radius of 5: 10 * (1 - 1 / 5) = 8 for the
            // near ball and 10 * (1 - 3 / 5) = 4 for the far one. Distance is taken to the centre
            // of the ball; its nearest surface point would give 9. The third ball, 6 away, gets
            // nothing.
            body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        }
        FixedSteps(1);

        AssertNear(new Vector3(8f, 0f, 0f), near.GetComponent<Rigidbody>().velocity, 1e-3f);
        AssertNear(new Vector3(-4f, 0f, 0f), far.GetComponent<Rigidbody>().velocity, 1e-3f);
        Assert.Equal(Vector3.Zero, outside.GetComponent<Rigidbody>().velocity);
    }

    [Fact]
    public void Frozen_axes_do_not_move()
    {
        var ball = Ball("ball", new Vector3(0f, 5f, 0f));
        var body = ball.GetComponent<Rigidbody>();
        // Gravity stays on, so the frozen Y axis has to withstand it as well as the push. Only Z
        // is free, and a speed of 3 covers 3 units in a second.
        body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionY;

        body.AddForce(new Vector3(3f, 3f, 3f), ForceMode.VelocityChange);
        Simulate(1f);

        Assert.Equal(0f, ball.transform.position.X, 4);
        Assert.Equal(5f, ball.transform.position.Y, 4);
        Assert.Equal(3f, ball.transform.position.Z, 2);
    }

    [Fact]
    public void A_kinematic_sweep_pushes_a_box_and_a_moved_transform_is_a_jump()
    {
        Ground();
        var pusher = Box("pusher", new Vector3(-3f, 0.5f, 0f), Vector3.One, body: true);
        pusher.GetComponent<Rigidbody>().isKinematic = true;
        pusher.AddComponent<Sweeper>().Velocity = new Vector3(2f, 0f, 0f);
        var box = Box("box", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);

        Simulate(2f);

        Assert.Equal(1f, pusher.transform.position.X, 1);
        Assert.Equal(0.5f, pusher.transform.position.Y, 3);
        // The pusher ends at x = 1 with its front face at 1.5, so the box's centre must be near 2
        // or beyond.
        Assert.True(box.transform.position.X > 1.9f, $"the box is pushed ahead ({box.transform.position.X})");

        // The sweeper must stop first, or its next FixedUpdate would carry the pusher on from the
        // new place.
        pusher.GetComponent<Sweeper>().enabled = false;
        pusher.transform.position = new Vector3(0f, 0.5f, 10f);
        Assert.True(Physics.Raycast(new Vector3(0f, 0.5f, 5f), Vector3.UnitZ, out var hit));
        Assert.Same(pusher.GetComponent<BoxCollider>(), hit.collider);
        FixedSteps(5);
        Assert.Equal(new Vector3(0f, 0.5f, 10f), pusher.transform.position);
        // A transform written directly must not be turned into speed, unlike a move through
        // MovePosition.
        Assert.Equal(Vector3.Zero, pusher.GetComponent<Rigidbody>().velocity);
    }

    [Fact]
    public void A_kinematic_body_is_not_moved_by_gravity_or_pushes_until_it_is_simulated()
    {
        var cube = Box("cube", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        var body = cube.GetComponent<Rigidbody>();
        body.isKinematic = true;
        body.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        Simulate(0.5f);
        Assert.Equal(new Vector3(0f, 5f, 0f), cube.transform.position);

        body.isKinematic = false;
        body.AddForce(Vector3.UnitX * 10f, ForceMode.VelocityChange);
        Simulate(0.5f);
        // Half a second of gravity takes the cube from 5 to about 3.8, and a speed of 10 takes it
        // about 5 units along X.
        Assert.True(cube.transform.position.Y < 4f);
        Assert.True(cube.transform.position.X > 4f);
    }

    [Fact]
    public void A_resting_body_falls_asleep_and_wakes_when_pushed()
    {
        Ground();
        var cube = Box("cube", new Vector3(0f, 0.5f, 0f), Vector3.One, body: true);
        var body = cube.GetComponent<Rigidbody>();
        Assert.False(body.IsSleeping());

        Simulate(3f);
        Assert.True(body.IsSleeping());

        body.AddForce(Vector3.UnitX * 2f, ForceMode.VelocityChange);
        FixedSteps(1);
        Assert.False(body.IsSleeping());
        Assert.True(body.velocity.X > 1f);

        body.Sleep();
        Assert.True(body.IsSleeping());
        // Sleep takes effect at once and lasts through a step, with the velocity cleared. After
        // WakeUp a single still step is not enough to put the cube back to sleep.
        FixedSteps(1);
        Assert.True(body.IsSleeping());
        Assert.Equal(Vector3.Zero, body.velocity);
        body.WakeUp();
        FixedSteps(1);
        Assert.False(body.IsSleeping());
    }

    [Fact]
    public void A_short_sleep_delay_puts_a_resting_body_to_sleep_sooner()
    {
        Ground();
        // Both boxes start in contact with the ground, so the times below measure the sleep delay
        // and not a fall. They stand 10 units apart and cannot touch each other.
        var quick = Box("quick", new Vector3(-5f, 0.5f, 0f), Vector3.One, body: true).GetComponent<Rigidbody>();
        var usual = Box("usual", new Vector3(5f, 0.5f, 0f), Vector3.One, body: true).GetComponent<Rigidbody>();
        quick.sleepDelay = 0.2f;

        Simulate(0.6f);
        Assert.True(quick.IsSleeping());
        Assert.False(usual.IsSleeping());

        Simulate(1f);
        Assert.True(usual.IsSleeping());
    }

    [Fact]
    public void A_simulated_child_drives_its_world_pose_under_a_moved_parent()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var ball = Ball("ball", new Vector3(10f, 5f, 2f));
        // Keeps the world position of (10, 5, 2) under a parent that is both moved and turned. The
        // body works in world space, so writing its pose back as a local one would throw the ball
        // far off; the expected result is just 1 unit higher.
        ball.transform.SetParent(parent.transform, true);
        ball.GetComponent<Rigidbody>().useGravity = false;
        ball.GetComponent<Rigidbody>().velocity = new Vector3(0f, 1f, 0f);

        Simulate(1f);

        AssertNear(new Vector3(10f, 6f, 2f), ball.transform.position, 1e-3f);
    }

    [Fact]
    public void A_compound_of_overlapping_boxes_moves_as_one_body()
    {
        Ground();
        var chair = new GameObject("chair");
        chair.transform.position = new Vector3(0f, 3f, 0f);
        // The body goes on the root and the boxes below it have none, so both colliders belong to
        // this one body.
        var body = chair.AddComponent<Rigidbody>();
        body.mass = 4f;
        Box("seat", new Vector3(0f, 3f, 0f), new Vector3(2f, 0.5f, 2f), parent: chair.transform);
        Box("back", new Vector3(0f, 3.5f, -0.9f), new Vector3(2f, 1.5f, 0.4f), parent: chair.transform);

        Simulate(4f);

        Assert.Equal(0, Log.ErrorCount);
        // Seat and back both have their underside 0.25 below the chair's origin, so it comes to
        // rest at about 0.25. The back must keep its offset of 0.5, and the mass must stay as set
        // whatever the shapes' volume.
        Assert.InRange(chair.transform.position.Y, 0.22f, 0.26f);
        Assert.Equal(0.5f, chair.transform.Find("back").position.Y - chair.transform.position.Y, 2);
        Assert.Equal(4f, body.mass);
    }

    [Fact]
    public void Re_parenting_a_collider_moves_it_to_the_new_body_and_child_moves_reshape_the_compound()
    {
        var crate = Box("crate", new Vector3(0f, 10f, 0f), Vector3.One, body: true);
        // The rays below are cast at a height of 10, so the crate must not fall out of their line.
        crate.GetComponent<Rigidbody>().useGravity = false;
        var lid = Box("lid", new Vector3(5f, 0f, 5f), Vector3.One);
        Assert.Null(lid.GetComponent<BoxCollider>().attachedRigidbody);

        // Keeps the local values, so the lid's old world position turns into an offset until the
        // next line replaces it.
        lid.transform.SetParent(crate.transform, false);
        lid.transform.localPosition = new Vector3(0f, 0f, 3f);
        Host.Step();
        Assert.Same(crate.GetComponent<Rigidbody>(), lid.GetComponent<BoxCollider>().attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 10f), -Vector3.UnitZ, out var hit));
        Assert.Same(lid.transform, hit.transform);
        // The lid's centre is at z = 3 and its face towards the ray at 3.5, so a ray from 10
        // travels 6.5.
        Assert.Equal(6.5f, hit.distance, 3);

        lid.transform.localPosition = new Vector3(0f, 0f, 4f);
        // No step runs after the child is moved, yet the cast already has to find the face at 4.5.
        Physics.Raycast(new Vector3(0f, 10f, 10f), -Vector3.UnitZ, out hit);
        Assert.Equal(5.5f, hit.distance, 3);

        // Keeps the world pose, so the same ray must still find the lid, now as a static collider
        // of its own.
        lid.transform.SetParent(null, true);
        Host.Step();
        Assert.Null(lid.GetComponent<BoxCollider>().attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 10f), -Vector3.UnitZ, out hit));
        Assert.Same(lid.transform, hit.transform);
    }

    [Fact]
    public void Removing_the_rigidbody_leaves_its_colliders_standing_as_static_ones()
    {
        var cube = Box("cube", new Vector3(0f, 5f, 0f), Vector3.One, body: true);
        // Lets the cube pick up speed, so that the exact comparison below shows it stopping in
        // mid-air when the body goes.
        Simulate(0.2f);
        EngineObject.Destroy(cube.GetComponent<Rigidbody>());
        Host.Step();
        float y = cube.transform.position.Y;

        Simulate(1f);

        Assert.Equal(y, cube.transform.position.Y);
        Assert.Null(cube.GetComponent<BoxCollider>().attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(0f, y, -5f), Vector3.UnitZ));
    }

    [Fact]
    public void A_pixel_knocked_off_a_walking_figure_flies_up_lands_and_comes_to_rest()
    {
        Ground();
        var map = new GameObject("map");
        var figure = new GameObject("figure");
        var pixel = Box("pixel", new Vector3(0f, 3f, 0f), Vector3.One * 0.3f, body: true, parent: figure.transform);
        var body = pixel.GetComponent<Rigidbody>();
        var collider = pixel.GetComponent<BoxCollider>();
        // With a kinematic body and a disabled collider the pixel just follows its parent: 30
        // moves of 0.05 bring it to x = 1.5.
        body.isKinematic = true;
        collider.enabled = false;
        for (int i = 0; i < 30; i++)
        {
            figure.transform.position += new Vector3(0.05f, 0f, 0f);
            Host.Step();
        }
        AssertNear(new Vector3(1.5f, 3f, 0f), pixel.transform.position, 1e-4f);
        Assert.False(Physics.Raycast(new Vector3(1.5f, 3f, -5f), Vector3.UnitZ), "a live pixel is not in the world");

        // Changes parent with the world pose kept, so the flight starts from where the figure had
        // carried the pixel.
        pixel.transform.SetParent(map.transform, true);
        collider.sharedMaterial = new PhysicMaterial("pixel-cube") { bounciness = 0.3f };
        // Must come before the push, since a kinematic body is not moved by one.
        body.isKinematic = false;
        collider.enabled = true;
        // Acting for one step of 0.02 seconds on a mass of 1, the push gives a speed of 7, about
        // 6.3 of it upwards. That lifts the pixel from 3 to nearly 4.9 within the 25 steps watched
        // below.
        body.AddForce(Vector3.Normalize(new Vector3(0.5f, 1f, 0f)) * 350f);
        float peak = 0f;
        for (int i = 0; i < 25; i++)
        {
            FixedSteps(1);
            peak = MathF.Max(peak, pixel.transform.position.Y);
        }
        Simulate(5f);

        Assert.True(peak > 4.5f, $"it flies up ({peak})");
        Assert.True(pixel.transform.position.X > 3f, "and outwards");
        Assert.InRange(pixel.transform.position.Y, 0.12f, 0.16f);
        Assert.True(body.IsSleeping());
    }

    [Fact]
    public void A_pixel_put_away_and_knocked_off_again_starts_still_at_its_new_place_with_its_new_size()
    {
        Ground();
        var pixel = Box("pixel", new Vector3(0f, 3f, 0f), Vector3.One * 0.3f, body: true);
        var body = pixel.GetComponent<Rigidbody>();
        var collider = pixel.GetComponent<BoxCollider>();
        // Gives the body a high speed along Z, which would show up clearly if it leaked into
        // another body or outlived the pixel's absence.
        body.AddForce(new Vector3(0f, 0f, 5000f));
        FixedSteps(3);
        Assert.True(body.velocity.Length() > 1f);

        // Put away in the middle of its flight, as a hidden pixel is, while another body takes the world's spare.
        pixel.SetActive(false);
        body.isKinematic = true;
        collider.enabled = false;
        var other = Box("other", new Vector3(5f, 3f, 0f), Vector3.One * 0.3f, body: true);
        FixedSteps(1);
        AssertNear(new Vector3(5f, 3f, 0f), other.transform.position, 0.05f);
        Assert.True(MathF.Abs(other.GetComponent<Rigidbody>().velocity.Z) < 1e-3f, "the other body inherits no speed");

        // Size and place both change while the pixel is out of the world, so nothing kept from its
        // earlier stay fits any more.
        collider.size = Vector3.One * 2f;
        pixel.transform.position = new Vector3(-5f, 3f, 0f);
        pixel.SetActive(true);
        body.isKinematic = false;
        collider.enabled = true;
        Assert.True(Physics.Raycast(new Vector3(-5f, 3f, -5f), Vector3.UnitZ, out var hit));
        // The box is now 2 deep, so its near face is at z = -1, 4 units from the ray's start at
        // -5.
        Assert.Equal(4f, hit.distance, 3);
        Assert.Equal(Vector3.Zero, body.velocity);
        Simulate(3f);
        // With a size of 2 it rests at a height of 1. An unchanged X and Z show that the old
        // flight has left no speed behind.
        AssertNear(new Vector3(-5f, 1f, 0f), pixel.transform.position, 0.05f);
    }

    [Fact]
    public void Boxes_on_bodies_made_ahead_fall_land_and_report_their_contacts_like_any_other()
    {
        // Six boxes against four reserved bodies, so the scene also runs past the reserve.
        Physics.ReserveBodies(4);
        Ground();
        var boxes = Enumerable.Range(0, 6)
            .Select(i => Box("box" + i, new Vector3(2f * i, 2f, 0f), Vector3.One * 0.5f, body: true))
            .ToList();
        // Added before the first step, so that the landing itself is recorded.
        var logs = boxes.Select(b => b.AddComponent<ContactLog>()).ToList();

        Simulate(3f);

        Assert.All(boxes, b => Assert.InRange(b.transform.position.Y, 0.2f, 0.3f));
        // The boxes stand 2 apart and are 0.5 wide, so they meet only the ground. Exactly one
        // entry means that contact was neither reported twice nor lost and made again.
        Assert.All(logs, l => Assert.Equal(new[] { "collision enter ground" }, l.Events));
    }
}
