using Gobblemark.Engine;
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
        return room;
    }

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

        Assert.Empty(Room().Where(p => !before.TryGetValue(p.Key, out var was) || was != p.Value).Select(p => p.Value));
        // Well past the sizes the solver's own sets start at, so growing would have shown.
        Assert.Contains(Solver.Islands, island => island.Bodies.Count > 17);
        Assert.Contains(Solver.RigidBodies, body => body.Contacts.Count > 3 && body.Connections.Count > 4);
    }
}
