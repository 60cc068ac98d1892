/*
 * Checks which contact notifications reach which objects, how often and in what order, for both
 * triggers and solid collisions. Each test builds a small scene from the fixture's boxes, balls
 * and ground, puts a ContactLog on the objects of interest, simulates some seconds and compares
 * the recorded strings. An entry names the other side's collider object, so the logs of two
 * touching objects mirror each other. Exact list comparison matters here, since a contact that
 * lasts many steps must still give one enter and at most one exit.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class ContactTests : PhysicsFixture
{
    /// <summary>
    /// Fails on purpose, to show what one component's exception does to the notifications of the
    /// others.
    /// </summary>
    sealed class Thrower : Behaviour
    {
        public override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("handler fault");
    }

    static GameObject TriggerBox(string name, Vector3 position, Vector3 size)
    {
        var go = Box(name, position, size);
        go.GetComponent<BoxCollider>().isTrigger = true;
        return go;
    }

    /// <summary>
    /// Without gravity the ball keeps its given velocity, so the time at which it meets something
    /// can be worked out by hand.
    /// </summary>
    static GameObject FloatingBall(string name, Vector3 position, Vector3 velocity)
    {
        var ball = Ball(name, position);
        var body = ball.GetComponent<Rigidbody>();
        body.useGravity = false;
        body.velocity = velocity;
        return ball;
    }

    [Fact]
    public void A_ball_passing_through_a_trigger_enters_and_exits_once_on_both_sides_and_keeps_its_speed()
    {
        var gateLog = TriggerBox("gate", Vector3.Zero, new Vector3(1f, 4f, 4f)).AddComponent<ContactLog>();
        var ball = FloatingBall("ball", new Vector3(-3f, 0f, 0f), new Vector3(5f, 0f, 0f));
        var ballLog = ball.AddComponent<ContactLog>();

        // The ball has radius 0.5 and the gate reaches from -0.5 to 0.5, so they touch while the
        // ball's centre is between -1 and 1. At speed 5 from -3 that is from 0.4 s to 0.8 s: at
        // 0.5 s it has entered but not left.
        Simulate(0.5f);
        Assert.Equal(new[] { "trigger enter ball" }, gateLog.Events);
        Simulate(1.5f);

        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, gateLog.Events);
        Assert.Equal(new[] { "trigger enter gate", "trigger exit gate" }, ballLog.Events);
        AssertNear(new Vector3(5f, 0f, 0f), ball.GetComponent<Rigidbody>().velocity, 1e-4f);
        // -3 + 5 × 2 s = 7: the trigger has neither slowed nor pushed the ball.
        AssertNear(new Vector3(7f, 0f, 0f), ball.transform.position, 1e-3f);
    }

    [Fact]
    public void A_kinematic_trigger_finds_static_colliders_but_two_static_colliders_never_touch()
    {
        Ground();
        // Overlaps the ground just as the carried probe does, but neither it nor the ground has a
        // rigidbody, so the pair is never reported. The kinematic body on the other probe is what
        // makes its contact count.
        var staticProbe = TriggerBox("static probe", new Vector3(0f, 0f, 0f), Vector3.One).AddComponent<ContactLog>();
        var carried = TriggerBox("carried probe", new Vector3(5f, 0f, 0f), Vector3.One);
        carried.AddComponent<Rigidbody>().isKinematic = true;
        var carriedLog = carried.AddComponent<ContactLog>();

        Simulate(0.2f);

        Assert.Empty(staticProbe.Events);
        Assert.Equal(new[] { "trigger enter ground" }, carriedLog.Events);
    }

    [Fact]
    public void A_ball_landing_on_the_ground_is_reported_once_to_both_objects_from_each_side()
    {
        var ground = Ground();
        var groundLog = ground.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector3(0f, 2f, 0f));
        var ballLog = ball.AddComponent<ContactLog>();

        Simulate(2f);

        Assert.Equal(new[] { "collision enter ground" }, ballLog.Events);
        Assert.Equal(new[] { "collision enter ball" }, groundLog.Events);
        var fromBall = ballLog.Collisions[0];
        Assert.Same(ground.GetComponent<BoxCollider>(), fromBall.collider);
        // The ground has no rigidbody, so the ball's side gets null here, while the ground's side
        // gets the ball's body.
        Assert.Null(fromBall.rigidbody);
        // The normal points towards the object being told: up for the ball, down for the ground.
        AssertNear(Vector3.UnitY, fromBall.normal, 1e-3f);
        // The last argument is a number of decimal places, not a tolerance.
        Assert.Equal(0f, fromBall.point.Y, 1);
        // Velocity of the other side as seen from the one being told. Falling 1.5 units, from 2 to
        // the resting height of 0.5, gives about √(2 × 9.81 × 1.5) = 5.4, so both sides expect
        // more than 5 with opposite signs.
        Assert.True(fromBall.relativeVelocity.Y > 5f, $"the ground comes up at the ball ({fromBall.relativeVelocity})");
        var fromGround = groundLog.Collisions[0];
        Assert.Same(ball.GetComponent<Rigidbody>(), fromGround.rigidbody);
        AssertNear(-Vector3.UnitY, fromGround.normal, 1e-3f);
        Assert.True(fromGround.relativeVelocity.Y < -5f);
        Assert.Equal(0.5f, ball.transform.position.Y, 1);
    }

    /// <summary>
    /// The body sits on the parent and the collider on the child. Whether the body is there before
    /// the collider or added after it, the collider must end up attached to it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_compound_body_tells_both_the_collider_object_and_the_body_object(bool bodyFirst)
    {
        var groundLog = Ground().AddComponent<ContactLog>();
        var cart = new GameObject("cart");
        cart.transform.position = new Vector3(0f, 2f, 0f);
        var cartLog = cart.AddComponent<ContactLog>();
        if (bodyFirst) cart.AddComponent<Rigidbody>();
        var wheel = new GameObject("wheel", cart.transform);
        wheel.transform.localPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent<SphereCollider>().radius = 0.5f;
        var wheelLog = wheel.AddComponent<ContactLog>();
        if (!bodyFirst) cart.AddComponent<Rigidbody>();

        Simulate(2f);

        Assert.Equal(new[] { "collision enter ground" }, cartLog.Events);
        Assert.Equal(new[] { "collision enter ground" }, wheelLog.Events);
        // The ground is told once, and by the collider's object, although the contact reaches two
        // objects on the other side.
        Assert.Equal(new[] { "collision enter wheel" }, groundLog.Events);
        Assert.Same(cart.GetComponent<Rigidbody>(), wheel.GetComponent<SphereCollider>().attachedRigidbody);
        // The wheel rests with its centre at 0.5 and hangs 0.5 below the cart, which puts the cart
        // at 1.
        Assert.Equal(1f, cart.transform.position.Y, 1);
    }

    [Theory]
    [InlineData("disable", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    public void Taking_a_touching_collider_away_ends_its_contact_once(string how, bool trigger)
    {
        // The trigger box takes the name "ground" so that both variants expect the same strings.
        // Its top is at 0, and the floating ball at 0.2 with radius 0.5 reaches into it from the
        // start; the solid variant lets the ball drop 0.1 instead.
        var floor = trigger ? TriggerBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)) : Ground();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = trigger ? FloatingBall("ball", new Vector3(0f, 0.2f, 0f), Vector3.Zero) : Ball("ball", new Vector3(0f, 0.6f, 0f));
        var ballLog = ball.AddComponent<ContactLog>();
        Simulate(1f);
        string kind = trigger ? "trigger" : "collision";
        Assert.Equal(new[] { kind + " enter ball" }, floorLog.Events);

        switch (how)
        {
            case "disable": ball.GetComponent<SphereCollider>().enabled = false; break;
            case "deactivate": ball.SetActive(false); break;
            default: EngineObject.Destroy(ball); break;
        }
        Simulate(1f);

        Assert.Equal(new[] { kind + " enter ball", kind + " exit ball" }, floorLog.Events);
        // The floor hears the exit in every case. The ball hears it only when its collider alone
        // was disabled, as an inactive or destroyed object is no longer told.
        var expectedBallSide = how == "disable" ? new[] { kind + " enter ground", kind + " exit ground" } : new[] { kind + " enter ground" };
        Assert.Equal(expectedBallSide, ballLog.Events);
    }

    [Fact]
    public void A_trigger_that_switches_itself_off_on_entry_reports_the_exit_at_once_and_nothing_more()
    {
        var gate = TriggerBox("gate", Vector3.Zero, new Vector3(1f, 4f, 4f));
        var gateLog = gate.AddComponent<ContactLog>();
        // Disables the collider from inside the enter notification, while the contact is still
        // being reported.
        gateLog.OnEnter = log => log.GetComponent<BoxCollider>().enabled = false;
        var ballLog = FloatingBall("ball", new Vector3(-3f, 0f, 0f), new Vector3(5f, 0f, 0f)).AddComponent<ContactLog>();

        Simulate(0.5f);
        // At 0.5 s the ball is still within the gate's bounds, which it leaves at 0.8 s, so this
        // exit comes from the switching off. The later check shows that the ball's real departure
        // adds no second one.
        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, gateLog.Events);
        Simulate(1.5f);

        Assert.Equal(new[] { "trigger enter ball", "trigger exit ball" }, gateLog.Events);
        // The ball still gets its enter before its exit, even though the gate went off during the
        // same contact.
        Assert.Equal(new[] { "trigger enter gate", "trigger exit gate" }, ballLog.Events);
    }

    [Fact]
    public void A_ball_lifted_off_the_ground_reports_the_exit()
    {
        var groundLog = Ground().AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector3(0f, 0.6f, 0f));
        Simulate(1f);

        // Moving the transform carries the body along. In 0.2 s it falls only about 0.2 from the
        // height of 20, so it can't touch the ground again.
        ball.transform.position = new Vector3(0f, 20f, 0f);
        Simulate(0.2f);

        Assert.Equal(new[] { "collision enter ball", "collision exit ball" }, groundLog.Events);
    }

    [Fact]
    public void Ignored_layer_pairs_neither_collide_nor_trigger()
    {
        const int balls = 8, floors = 9;
        // Set as (balls, floors) and asked below as (floors, balls): the order of the pair doesn't
        // matter. A layer paired with itself is unaffected.
        Physics.IgnoreLayerCollision(balls, floors);
        var ground = Ground();
        ground.layer = floors;
        var groundLog = ground.AddComponent<ContactLog>();
        var gate = TriggerBox("gate", new Vector3(0f, 1f, 0f), Vector3.One);
        gate.layer = floors;
        var gateLog = gate.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector3(0f, 3f, 0f));
        ball.layer = balls;

        Simulate(1.5f);

        // Free fall for 1.5 s covers about 11 units, so from 3 the ball passes both the gate and
        // the ground; resting on the ground would leave it at 0.5.
        Assert.True(ball.transform.position.Y < -2f, "it falls through the ground");
        Assert.Empty(groundLog.Events);
        Assert.Empty(gateLog.Events);
        Assert.True(Physics.GetIgnoreLayerCollision(floors, balls));
        Assert.False(Physics.GetIgnoreLayerCollision(balls, balls));
    }

    [Fact]
    public void A_faulty_handler_is_logged_and_the_other_side_is_still_told()
    {
        var ground = Ground();
        // Added before the log on the same object, so the check covers a later component of the
        // faulty object as well as the other side of the contact.
        ground.AddComponent<Thrower>();
        var groundLog = ground.AddComponent<ContactLog>();
        var ballLog = Ball("ball", new Vector3(0f, 1f, 0f)).AddComponent<ContactLog>();
        int errors = Log.ErrorCount;

        Simulate(1f);

        // Compared with the count taken before the run, so earlier errors don't matter; one throw
        // must give exactly one logged error.
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Equal(new[] { "collision enter ball" }, groundLog.Events);
        Assert.Equal(new[] { "collision enter ground" }, ballLog.Events);
    }
}
