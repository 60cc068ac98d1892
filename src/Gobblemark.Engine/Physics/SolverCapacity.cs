using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JitterWorld = Jitter2.World;

namespace Gobblemark.Engine;

/// <summary>
/// Room made up front in the solver's own collections. Jitter keeps an island's bodies, a body's
/// contacts and the bodies it touches, its table of contacts and the lists it searches islands with
/// in sets and lists that start small and grow inside the step, each time one of them first reaches
/// a new size: a pixel landing on a bigger heap than its island or body held before allocates, and
/// since every island and body is its own, that goes on for the whole play. The world has no
/// capacity setting, so these accessors reach the library's internal fields (they compile to plain
/// field loads, also natively compiled). They are pinned to Jitter2 2.13.0's field names and types:
/// the tests fail on an upgrade that renames them, where the game would throw on its first body.
/// </summary>
internal static class SolverCapacity
{
    /// <summary>
    /// Contacts, and bodies touched, that a body has room for: a cube in a heap touches at most what
    /// fills the 26 cells around it, the ground among them (in the fullest field no cube has touched more than 17).
    /// </summary>
    internal const int ContactsPerBody = 26;

    /// <summary>Arbiters kept ready for each body the field holds: in the fullest field a heap has had fewer contacts than cubes.</summary>
    internal const int ArbitersPerBody = 4;

    const string IslandHelper = "Jitter2.Collision.IslandHelper, Jitter2";
    const string ShardedDictionary = "Jitter2.DataStructures.ShardedDictionary`2[!0,!1], Jitter2";

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    internal static extern ref HashSet<Arbiter> Contacts(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    internal static extern ref List<RigidBody> Connections(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    internal static extern ref HashSet<RigidBody> Members(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
    internal static extern ref Stack<Island> IslandPool(JitterWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
    internal static extern ref Stack<Arbiter> ArbiterPool(JitterWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RentArbiter")]
    static extern Arbiter RentArbiter(JitterWorld world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ReturnArbiter")]
    static extern void ReturnArbiter(JitterWorld world, Arbiter arbiter);

    // The island split's searches, one set a thread (made on first use).
    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_LeftSearchQueue")]
    internal static extern Queue<RigidBody> LeftSearchQueue([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_RightSearchQueue")]
    internal static extern Queue<RigidBody> RightSearchQueue([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesLeft")]
    internal static extern List<RigidBody> VisitedBodiesLeft([UnsafeAccessorType(IslandHelper)] object? helper);

    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "get_VisitedBodiesRight")]
    internal static extern List<RigidBody> VisitedBodiesRight([UnsafeAccessorType(IslandHelper)] object? helper);

    /// <summary>The contact table's shards; the table's own type is internal to the library, hence the generic form.</summary>
    static class Shards<TKey, TValue> where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dictionaries")]
        internal static extern ref Dictionary<TKey, TValue>[] Of([UnsafeAccessorType(ShardedDictionary)] object table);
    }

    /// <summary>
    /// The world's contact table: an accessor cannot return a field of the library's internal type,
    /// so this one field is looked up by name, once for each world.
    /// </summary>
    static readonly FieldInfo ContactTable =
        typeof(JitterWorld).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(JitterWorld), "arbiters");

    internal static Dictionary<ArbiterKey, Arbiter>[] ContactShards(JitterWorld world) =>
        Shards<ArbiterKey, Arbiter>.Of(ContactTable.GetValue(world)!);

    /// <summary>A new body's contacts, and the island it starts in, with room for <paramref name="islandBodies"/>.</summary>
    internal static void PrepareBody(RigidBody body, int islandBodies)
    {
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Connections(body).EnsureCapacity(ContactsPerBody);
        Members(body.Island).EnsureCapacity(islandBodies);
    }

    /// <summary>
    /// Room for a field of <paramref name="bodies"/> bodies in the world's own collections: every island
    /// there is (kept or in use) can come to hold all of them in one heap, and so can a split's search.
    /// </summary>
    internal static void PrepareWorld(JitterWorld world, int bodies)
    {
        foreach (var island in world.Islands) Members(island).EnsureCapacity(bodies);
        foreach (var island in IslandPool(world)) Members(island).EnsureCapacity(bodies);
        LeftSearchQueue(null).EnsureCapacity(bodies);
        RightSearchQueue(null).EnsureCapacity(bodies);
        VisitedBodiesLeft(null).EnsureCapacity(bodies);
        VisitedBodiesRight(null).EnsureCapacity(bodies);
        int arbiters = bodies * ArbitersPerBody;
        // The table spreads its contacts over its shards by key; room in each for one a body is several times its share.
        foreach (var shard in ContactShards(world)) shard.EnsureCapacity(bodies);
        FillArbiterPool(world, arbiters);
    }

    /// <summary>Arbiters rented and given back at once (the kept ones first), so that the pool holds <paramref name="count"/>.</summary>
    static void FillArbiterPool(JitterWorld world, int count)
    {
        if (ArbiterPool(world).Count >= count) return;
        var rented = new Arbiter[count];
        for (int i = 0; i < count; i++) rented[i] = RentArbiter(world);
        foreach (var arbiter in rented) ReturnArbiter(world, arbiter);
    }
}
