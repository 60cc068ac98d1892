using System.Diagnostics.CodeAnalysis;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Gobblemark.Engine;

/// <summary>
/// Which colliders touch, and the enter and exit notifications when that changes. Solid pairs come
/// from the solver's arbiters, trigger pairs from an overlap pass after each step; a collider that
/// leaves the world ends its pairs. Notifications wait in a queue and are delivered after the step,
/// to the behaviours of each collider's object and of its body's object.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>The solver's begin and end events, made once: every body of the world subscribes the same two.</summary>
    internal readonly Action<Arbiter> OnBegin, OnEnd;

    // Sized for the burst of a giant's last pixels landing at once, so they do not grow mid-play.
    readonly List<ContactEvent> Queue = new(256);
    readonly HashSet<ColliderPair> TriggerPairs = new();
    readonly HashSet<ColliderPair> TriggerPairsSeen = new();
    readonly List<ColliderPair> Ended = new(64);
    readonly List<Collider> ToVerify = new(64);
    readonly List<IDynamicTreeProxy> Candidates = new();

    /// <summary>The world whose contacts these are: its solver raises the events, its triggers and layers decide the overlaps.</summary>
    readonly PhysicsWorld _world;

    public ContactTracker(PhysicsWorld world)
    {
        _world = world;
        OnBegin = Begin;
        OnEnd = End;
    }

    /// <summary>Solver events: raised on the stepping thread for each body of the pair.</summary>
    void Begin(Arbiter arbiter)
    {
        if (!Owners(arbiter, out var a, out var b) || !Link(a, b)) return;
        ref var data = ref arbiter.Handle.Data;
        ref var contact = ref data.Contact0;
        Vector3 point = arbiter.Body1.Position + contact.RelativePosition1;
        Queue.Add(new ContactEvent(false, true, a, b, point, contact.Normal));
    }

    void End(Arbiter arbiter)
    {
        if (Owners(arbiter, out var a, out var b) && Unlink(a, b))
            Queue.Add(new ContactEvent(false, false, a, b));
    }

    /// <summary>The colliders of the arbiter's two shapes, the first one on its first body.</summary>
    static bool Owners(Arbiter arbiter, [NotNullWhen(true)] out Collider? onBody1, [NotNullWhen(true)] out Collider? onBody2)
    {
        var key = arbiter.Handle.Data.Key;
        onBody1 = ShapeOwner(arbiter.Body1, key.Key1) ?? ShapeOwner(arbiter.Body1, key.Key2);
        onBody2 = ShapeOwner(arbiter.Body2, key.Key2) ?? ShapeOwner(arbiter.Body2, key.Key1);
        return onBody1 != null && onBody2 != null;
    }

    static Collider? ShapeOwner(RigidBody body, ulong shapeId)
    {
        foreach (var shape in body.Shapes)
            if (shape.ShapeId == shapeId && shape is ColliderShape owned) return owned.Owner;
        return null;
    }

    static bool Link(Collider a, Collider b)
    {
        if (!(a.Partners ??= NewPartnerSet()).Add(b)) return false;
        (b.Partners ??= NewPartnerSet()).Add(a);
        return true;
    }

    /// <summary>
    /// A fallen pixel in a heap touches the ground and several other pixels at once: a set that starts
    /// that big does not grow (and allocate) mid-play each time a pixel lands on a bigger heap than before.
    /// </summary>
    internal static HashSet<Collider> NewPartnerSet() => new(PartnerCapacity);

    const int PartnerCapacity = 12;

    static bool Unlink(Collider a, Collider b)
    {
        if (a.Partners == null || !a.Partners.Remove(b)) return false;
        b.Partners?.Remove(a);
        return true;
    }

    static bool IsTriggerPair(Collider a, Collider b) => a.isTrigger || b.isTrigger;

    /// <summary>A collider leaves the world: every pair it is in ends now.</summary>
    internal void EndAll(Collider collider)
    {
        if (collider.Partners == null || collider.Partners.Count == 0) return;
        foreach (var other in collider.Partners)
        {
            other.Partners?.Remove(collider);
            bool trigger = IsTriggerPair(collider, other);
            if (trigger) TriggerPairs.Remove(new ColliderPair(collider, other));
            Queue.Add(new ContactEvent(trigger, false, collider, other));
        }
        collider.Partners.Clear();
    }

    /// <summary>Room for a field of <paramref name="colliders"/> colliders changing shape or motion in one frame.</summary>
    internal void Reserve(int colliders) => ToVerify.EnsureCapacity(colliders);

    /// <summary>
    /// The collider's shape was replaced or its body changed motion: the solver drops such arbiters
    /// silently, so after the next step its solid pairs without an arbiter end.
    /// </summary>
    internal void Verify(Collider collider)
    {
        if (!ToVerify.Contains(collider)) ToVerify.Add(collider);
    }

    internal void AfterStep()
    {
        EndUnconfirmed();
        UpdateTriggers();
        Deliver();
    }

    void EndUnconfirmed()
    {
        var world = _world.Jitter;
        foreach (var collider in ToVerify)
        {
            if (!collider.InWorld || collider.Partners == null) continue;
            foreach (var other in collider.Partners)
            {
                if (IsTriggerPair(collider, other)) continue;
                ulong x = collider.Shape.ShapeId, y = other.WorldShape.ShapeId;
                if (!world.GetArbiter(Math.Min(x, y), Math.Max(x, y), out _)) Ended.Add(new ColliderPair(collider, other));
            }
        }
        ToVerify.Clear();
        foreach (var pair in Ended)
            if (Unlink(pair.A, pair.B)) Queue.Add(new ContactEvent(false, false, pair.A, pair.B));
        Ended.Clear();
    }

    void UpdateTriggers()
    {
        var triggers = _world.Triggers;
        if (triggers.Count == 0 && TriggerPairs.Count == 0) return;
        var tree = _world.Jitter.DynamicTree;
        TriggerPairsSeen.Clear();
        foreach (var trigger in triggers)
        {
            var box = trigger.WorldShape.WorldBoundingBox;
            Candidates.Clear();
            tree.Query(Candidates, in box);
            foreach (var proxy in Candidates)
            {
                if (proxy is not ColliderShape shape) continue;
                var other = shape.Owner;
                // Two triggers meet once: from the one that entered the world first.
                if (other == trigger || (other.isTrigger && other.Id < trigger.Id)) continue;
                if (!CanTouch(trigger, other) || !Overlap(trigger.WorldShape, shape)) continue;
                var pair = new ColliderPair(trigger, other);
                TriggerPairsSeen.Add(pair);
                if (!TriggerPairs.Add(pair)) continue;
                Link(trigger, other);
                Queue.Add(new ContactEvent(true, true, trigger, other));
            }
        }
        foreach (var pair in TriggerPairs)
            if (!TriggerPairsSeen.Contains(pair)) Ended.Add(pair);
        foreach (var pair in Ended)
        {
            TriggerPairs.Remove(pair);
            Unlink(pair.A, pair.B);
            Queue.Add(new ContactEvent(true, false, pair.A, pair.B));
        }
        Ended.Clear();
    }

    /// <summary>Overlaps between colliders of one body, or of two bodiless colliders, are not contacts.</summary>
    bool CanTouch(Collider a, Collider b) =>
        a.WorldShape.RigidBody != b.WorldShape.RigidBody
        && (a.Attached != null || b.Attached != null)
        && _world.LayersCollide(a, b);

    static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    void Deliver()
    {
        // Handlers may end more pairs (a trigger that disables itself); those join the queue here.
        for (int i = 0; i < Queue.Count; i++)
        {
            var e = Queue[i];
            Notify(e, sideA: true);
            Notify(e, sideA: false);
        }
        Queue.Clear();
    }

    static void Notify(in ContactEvent e, bool sideA)
    {
        var self = sideA ? e.A : e.B;
        var other = sideA ? e.B : e.A;
        var selfBody = sideA ? e.BodyA : e.BodyB;
        var bodyObject = selfBody != null && selfBody.gameObject != self.gameObject ? selfBody.gameObject : null;
        if (!Listens(self.gameObject, e) && (bodyObject == null || !Listens(bodyObject, e))) return;
        var collision = e.Trigger ? null : new Collision
        {
            collider = other,
            rigidbody = sideA ? e.BodyB : e.BodyA,
            point = e.Point,
            normal = sideA ? -e.Normal : e.Normal,
            relativeVelocity = sideA ? e.VelocityB - e.VelocityA : e.VelocityA - e.VelocityB,
        };
        NotifyObject(self.gameObject, e, other, collision);
        if (bodyObject != null) NotifyObject(bodyObject, e, other, collision);
    }

    static bool Listens(GameObject target, in ContactEvent e)
    {
        if (target.IsDestroyed) return false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && b.Live && Wants(b.Hooks, e)) return true;
        return false;
    }

    static bool Wants(HookSet hooks, in ContactEvent e) =>
        e.Trigger ? (e.Enter ? hooks.TriggerEnter : hooks.TriggerExit) : (e.Enter ? hooks.CollisionEnter : hooks.CollisionExit);

    static void NotifyObject(GameObject target, in ContactEvent e, Collider other, Collision? collision)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.Live || b.IsDestroyed || !Wants(b.Hooks, e)) continue;
            try
            {
                if (e.Trigger)
                {
                    if (e.Enter) b.OnTriggerEnter(other);
                    else b.OnTriggerExit(other);
                }
                // Every solid contact comes with its collision; only triggers have none.
                else if (e.Enter) b.OnCollisionEnter(collision!);
                else b.OnCollisionExit(collision!);
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }
}
