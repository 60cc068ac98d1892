using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Gobblemark.Engine;

/// <summary>
/// The Jitter world behind the components, and its fixed step: transforms of static and kinematic
/// colliders into the world, pending forces, the solver step, simulated bodies back into their
/// transforms, then the contacts. The world is made when the first collider or body needs it.
/// </summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Below this many awake bodies a step runs on the calling thread: it then repeats exactly, and
    /// does not pay for waking the workers. A step comes once a frame, so the workers have gone idle
    /// in between; measured that way, boxes on the ground step faster on threads only from about
    /// 300-400 bodies (at 150 the threaded step took longer than the single one).
    /// </summary>
    const int ParallelBodyCount = 400;

    /// <summary>Jitter's worker threads are one pool for the process, which takes one world's step at a time.</summary>
    static readonly object SharedWorkers = new();

    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    JitterWorld? _world;
    Vector3 _gravity = DefaultGravity;
    readonly uint[] IgnoredLayers = new uint[32];
    readonly List<Rigidbody> Bodies = new();
    readonly List<Collider> Colliders = new();

    /// <summary>
    /// Bodies given up (or made ahead), kept in the world as static, shapeless and still for the next
    /// body: pixels fall off giants by the hundred a minute, and every new solver body allocates.
    /// </summary>
    readonly Stack<RigidBody> Spare = new();

    /// <summary>The most bodies reserved for at once: every island, and the solver's other per-field collections, have room for that many.</summary>
    int _fieldBodies;

    /// <summary>The colliders in the world that are triggers, in the order they entered.</summary>
    internal readonly List<Collider> Triggers = new();

    /// <summary>Which colliders of this world touch.</summary>
    internal readonly ContactTracker Contacts;

    internal bool QueriesHitTriggers = true;

    // What a query or a body's look at its colliders works with while it runs: kept, so that none allocates.
    internal readonly List<Collider> ColliderScratch = new();
    internal readonly List<IDynamicTreeProxy> QueryCandidates = new();
    internal readonly List<RaycastHit> QueryHits = new();

    /// <summary>The layers the query in progress sees.</summary>
    internal int QueryMask;

    public PhysicsWorld() => Contacts = new ContactTracker(this);

    internal JitterWorld Jitter => _world ??= CreateWorld();

    internal bool Exists => _world != null;

    JitterWorld CreateWorld()
    {
        return new JitterWorld { Gravity = _gravity, BroadPhaseFilter = new ContactFilter(this) };
    }

    internal Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world != null) _world.Gravity = value;
        }
    }

    internal void SetLayersIgnored(int layer1, int layer2, bool ignore)
    {
        if (ignore)
        {
            IgnoredLayers[layer1] |= 1u << layer2;
            IgnoredLayers[layer2] |= 1u << layer1;
        }
        else
        {
            IgnoredLayers[layer1] &= ~(1u << layer2);
            IgnoredLayers[layer2] &= ~(1u << layer1);
        }
    }

    internal bool LayersIgnored(int layer1, int layer2) => (IgnoredLayers[layer1 & 31] & (1u << (layer2 & 31))) != 0;

    internal bool LayersCollide(Collider a, Collider b) => !LayersIgnored(a.gameObject.layer, b.gameObject.layer);

    /// <summary>A body at rest for the owner, which sets its motion, pose, shapes and mass.</summary>
    internal RigidBody CreateBody(Rigidbody owner)
    {
        RigidBody body;
        if (Spare.Count > 0)
        {
            body = Spare.Pop();
            body.SetActivationState(true);
        }
        else body = NewSolverBody();
        body.Tag = owner;
        Add(Bodies, owner);
        return body;
    }

    RigidBody NewSolverBody()
    {
        var body = Jitter.CreateRigidBody();
        SolverCapacity.PrepareBody(body, _fieldBodies);
        body.BeginCollide += Contacts.OnBegin;
        body.EndCollide += Contacts.OnEnd;
        return body;
    }

    /// <summary>
    /// Spare bodies made now, so that up to <paramref name="count"/> bodies at once need no new one,
    /// and room in the solver, in this world's lists and in its contacts for them all, so that their
    /// contacts and heaps allocate nothing in play.
    /// </summary>
    internal void ReserveBodies(int count)
    {
        if (count > _fieldBodies)
        {
            _fieldBodies = count;
            SolverCapacity.PrepareWorld(Jitter, count);
            Bodies.EnsureCapacity(count);
            Colliders.EnsureCapacity(count);
            Contacts.Reserve(count);
            foreach (var collider in Colliders)
                if (collider.Attached == null) PrepareStatic(collider);
        }
        while (Bodies.Count + Spare.Count < count) MakeSpare(NewSolverBody());
    }

    /// <summary>
    /// A collider without a body (the ground) can touch every body of the field at once: its solver
    /// body's contacts and its own partners have room for them all, one such set each.
    /// </summary>
    void PrepareStatic(Collider collider)
    {
        SolverCapacity.PrepareStaticBody(collider.WorldShape.RigidBody, _fieldBodies);
        (collider.Partners ??= ContactTracker.NewPartnerSet()).EnsureCapacity(_fieldBodies);
    }

    internal void RemoveBody(Rigidbody owner, RigidBody body)
    {
        Remove(Bodies, owner);
        if (body.Shapes.Count > 0)
        {
            Jitter.Remove(body);
            return;
        }
        MakeSpare(body);
    }

    void MakeSpare(RigidBody body)
    {
        body.Tag = null;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        body.MotionType = MotionType.Static;
        Spare.Push(body);
    }

    internal RigidBody CreateStaticBody(Collider owner)
    {
        var body = Jitter.CreateRigidBody();
        // Its island goes back to the pool when it leaves, for a simulated body to take.
        SolverCapacity.PrepareBody(body, _fieldBodies);
        body.Tag = owner;
        body.MotionType = MotionType.Static;
        return body;
    }

    internal void RemoveStaticBody(RigidBody body) => Jitter.Remove(body);

    internal void AddCollider(Collider collider)
    {
        Add(Colliders, collider);
        if (collider.Attached == null && _fieldBodies > 0) PrepareStatic(collider);
        if (collider.isTrigger) Triggers.Add(collider);
    }

    internal void RemoveCollider(Collider collider)
    {
        Remove(Colliders, collider);
        if (collider.isTrigger) Triggers.Remove(collider);
    }

    void Add<T>(List<T> list, T member) where T : IPhysicsMember
    {
        member.PhysicsIndex = list.Count;
        list.Add(member);
    }

    void Remove<T>(List<T> list, T member) where T : IPhysicsMember
    {
        int i = member.PhysicsIndex, last = list.Count - 1;
        list[i] = list[last];
        list[i].PhysicsIndex = i;
        list.RemoveAt(last);
        member.PhysicsIndex = -1;
    }

    /// <summary>Brings every body in line with the transforms changed since the last step.</summary>
    internal void SyncPoses()
    {
        // Backwards: a collider that changes body leaves its slot to the last one (already done) and comes back at the end.
        for (int i = Colliders.Count - 1; i >= 0; i--) Colliders[i].SyncWithTransform();
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].SyncWithTransform();
    }

    /// <summary>One fixed step of the bodies and their contacts (the frame loop calls it after FixedUpdate); nothing before the first body.</summary>
    internal void Step(float dt)
    {
        if (_world == null) return;
        SyncPoses();
        for (int i = 0; i < Bodies.Count; i++) Bodies[i].BeforeStep(dt);
        if (_world.RigidBodies.ActiveCount < ParallelBodyCount) _world.Step(dt, false);
        else lock (SharedWorkers) _world.Step(dt, true);
        foreach (var body in _world.RigidBodies.Active)
            if (body.Tag is Rigidbody owner) owner.AfterStep();
        Contacts.AfterStep();
    }
}
