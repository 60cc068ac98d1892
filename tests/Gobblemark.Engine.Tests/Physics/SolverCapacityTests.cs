using Gobblemark.Engine;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;
using JitterWorld = Jitter2.World;

namespace Gobblemark.Engine.Tests;

public sealed class SolverCapacityTests : PhysicsFixture
{
    static JitterWorld Solver => EngineRun.Current.Physics.Jitter;

    /// <summary>
    /// Every collection of the solver that gets room up front, with its room: one that grows in a step
    /// shows as a changed capacity, one the library replaced as one not seen before. Reaching them all
    /// also fails loudly when a library upgrade renames a field the room is made in.
    /// </summary>
    static Dictionary<object, string> Room()
    {
        var room = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var body in Solver.RigidBodies)
        {
            var contacts = SolverCapacity.Contacts(body);
            var connections = SolverCapacity.Connections(body);
            room[contacts] = $"contacts of body {body.RigidBodyId}: {contacts.EnsureCapacity(0)}";
            room[connections] = $"connections of body {body.RigidBodyId}: {connections.Capacity}";
        }
        foreach (var island in Solver.Islands.Concat(SolverCapacity.IslandPool(Solver)))
        {
            var members = SolverCapacity.Members(island);
            room[members] = $"island: {members.EnsureCapacity(0)}";
        }
        foreach (var shard in SolverCapacity.ContactShards(Solver)) room[shard] = $"contact table shard: {shard.EnsureCapacity(0)}";
        var pool = SolverCapacity.ArbiterPool(Solver);
        room[pool] = $"arbiter pool: {pool.EnsureCapacity(0)}";
        foreach (var queue in new[] { SolverCapacity.LeftSearchQueue(null), SolverCapacity.RightSearchQueue(null) })
            room[queue] = $"island search queue: {queue.EnsureCapacity(0)}";
        foreach (var visited in new[] { SolverCapacity.VisitedBodiesLeft(null), SolverCapacity.VisitedBodiesRight(null) })
            room[visited] = $"island search list: {visited.Capacity}";
        var islandPool = SolverCapacity.IslandPool(Solver);
        room[islandPool] = $"island pool: {islandPool.EnsureCapacity(0)}";
        var broken = SolverCapacity.BrokenContacts(Solver);
        room[broken] = $"broken contacts: {SolverCapacity.BagRoom<JHandle<ContactData>>(broken)}";
        var deferred = SolverCapacity.DeferredContacts(Solver);
        room[deferred] = $"contacts made in a step: {SolverCapacity.BagRoom<Arbiter>(deferred)}";
        var made = SolverCapacity.NewContacts(Solver);
        room[made] = $"contacts to announce: {made.Capacity}";
        var moved = SolverCapacity.MovedShapes(Solver.DynamicTree);
        room[moved] = $"moved shapes: {SolverCapacity.BagRoom<IDynamicTreeProxy>(moved)}";
        var freeNodes = SolverCapacity.FreeTreeNodes(Solver.DynamicTree);
        room[freeNodes] = $"free tree nodes: {freeNodes.EnsureCapacity(0)}";
        // The partners of colliders without a body; a body's own are made on its first contact, as before.
        foreach (var collider in EngineObject.FindObjectsOfType<Collider>())
            if (collider.Attached == null && collider.Partners is { } partners)
                room[partners] = $"partners of {collider.gameObject.name}: {partners.EnsureCapacity(0)}";
        return room;
    }

    static IEnumerable<string> Outgrown(Dictionary<object, string> before) =>
        Room().Where(p => !before.TryGetValue(p.Key, out var was) || was != p.Value).Select(p => p.Value);

    [Fact]
    public void A_heap_of_boxes_on_bodies_made_ahead_settles_without_the_solver_outgrowing_its_room()
    {
        const int side = 3, layers = 4;
        Physics.ReserveBodies(side * side * layers);
        Ground();
        // Touching cubes stacked in a block: they come to lie in one island, each touching several others.
        for (int x = 0; x < side; x++)
        for (int y = 0; y < layers; y++)
        for (int z = 0; z < side; z++)
            Box("box", new Vector3(x * 0.5f, 0.26f + y * 0.5f, z * 0.5f), Vector3.One * 0.5f, body: true);
        var before = Room();

        Simulate(2f);

        Assert.Empty(Outgrown(before));
        // Well past the sizes the solver's own sets start at, so growing would have shown.
        Assert.Contains(Solver.Islands, island => island.Bodies.Count > 17);
        Assert.Contains(Solver.RigidBodies, body => body.Contacts.Count > 3 && body.Connections.Count > 4);
    }

    [Fact]
    public void A_layer_of_boxes_landing_on_the_ground_at_once_and_leaving_it_at_once_outgrows_no_room()
    {
        const int side = 7;
        // The ground is there before the field is reserved, as a scene's ground is before its play starts.
        var ground = Ground();
        Physics.ReserveBodies(side * side);
        var boxes = new List<GameObject>();
        // Touching side by side: in one step they all land, move, meet and join one island.
        for (int x = 0; x < side; x++)
        for (int z = 0; z < side; z++)
            boxes.Add(Box("box", new Vector3(x * 0.5f, 0.3f, z * 0.5f), Vector3.One * 0.5f, body: true));
        var before = Room();

        Simulate(1f);
        var groundBody = ground.GetComponent<BoxCollider>().WorldShape.RigidBody;
        int onGround = groundBody.Contacts.Count, partners = ground.GetComponent<BoxCollider>().Partners!.Count;
        int islandsGivenBack = SolverCapacity.IslandPool(Solver).Count;
        // All thrown up in the same step, their contacts with the ground break together; then they all leave the tree.
        foreach (var box in boxes) box.GetComponent<Rigidbody>().velocity = new Vector3(0f, 5f, 0f);
        Simulate(0.5f);
        foreach (var box in boxes) EngineObject.Destroy(box);
        FixedSteps(2);

        Assert.Empty(Outgrown(before));
        // Past the sizes a body's and the library's own collections start at, so growing would have shown.
        Assert.True(onGround > SolverCapacity.ContactsPerBody && partners > SolverCapacity.ContactsPerBody, $"{onGround} contacts, {partners} partners");
        Assert.True(islandsGivenBack > side * side / 2, $"{islandsGivenBack} islands in the pool");
    }
}
