using Jitter2.Collision;

namespace Gobblemark.Engine;

/// <summary>
/// Which shape pairs the solver may push apart: solid colliders on layers that collide. Triggers
/// never reach the solver; their overlaps are found by the contact tracker. Runs on the solver's
/// worker threads, so it only reads.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld _world;

    public ContactFilter(PhysicsWorld world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is ColliderShape a && proxyB is ColliderShape b
        && !a.Owner.isTrigger && !b.Owner.isTrigger
        && _world.LayersCollide(a.Owner, b.Owner);
}
