using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Unmanaged;
using JitterWorld = Jitter2.World;

namespace Gobblemark.Engine;

/// <summary>
/// Room made up front in the solver's own collections. Jitter keeps an island's bodies, a body's
/// contacts and the bodies it touches, its table of contacts, the lists it searches islands with and
/// the ones a step fills with what changed in it (contacts made and broken, islands given back, shapes
/// moved, tree nodes freed) in sets and lists that start small and grow inside the step, each time one
/// of them first reaches a new size: a body landing on a bigger heap than its island or body held
/// before allocates, and since every island and body is its own, that goes on for the whole play. The world has no
/// capacity setting, so these accessors reach the library's internal fields (they compile to plain
/// field loads, also natively compiled). They are pinned to Jitter2 2.13.0's field names and types:
/// the tests fail on an upgrade that renames them, where the game would throw on its first body.
/// </summary>
internal static class SolverCapacity
{
    /// <summary>
    /// Contacts, and bodies touched, that a body has room for: a box in a heap of equal boxes touches at most
    /// what fills the 26 cells around it, the ground among them (in the fullest heaps seen no box has touched more than 17).
    /// </summary>
    internal const int ContactsPerBody = 26;

    /// <summary>Arbiters kept ready for each body the field holds: in the fullest field a heap has had fewer contacts than bodies.</summary>
    internal const int ArbitersPerBody = 4;

    const string IslandHelper = "Jitter2.Collision.IslandHelper, Jitter2";
    const string SlimBag = "Jitter2.DataStructures.SlimBag`1[!0], Jitter2";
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

    /// <summary>Contacts a step has made, for their begin events.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
    internal static extern ref List<Arbiter> NewContacts(JitterWorld world);

    /// <summary>The broadphase tree's node array: a node it frees was one of these.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "nodes")]
    internal static extern ref DynamicTree.Node[] TreeNodes(DynamicTree tree);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "freeNodes")]
    internal static extern ref Stack<int> FreeTreeNodes(DynamicTree tree);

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

    /// <summary>The library's own growing array; its type is internal to it, hence the generic form.</summary>
    static class Bag<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "EnsureCapacity")]
        internal static extern void EnsureCapacity([UnsafeAccessorType(SlimBag)] object bag, int capacity);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "array")]
        internal static extern ref T[] Items([UnsafeAccessorType(SlimBag)] object bag);
    }

    /// <summary>The room of one of the library's growing arrays (of <typeparamref name="T"/>).</summary>
    internal static int BagRoom<T>(object bag) => Bag<T>.Items(bag).Length;

    /// <summary>The contact table's shards; the table's own type is internal to the library, hence the generic form.</summary>
    static class Shards<TKey, TValue> where TKey : notnull
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dictionaries")]
        internal static extern ref Dictionary<TKey, TValue>[] Of([UnsafeAccessorType(ShardedDictionary)] object table);
    }

    /// <summary>
    /// The world's contact table, and the step's growing arrays of what changed in it: an accessor
    /// cannot return a field of the library's internal type, so these fields are looked up by name,
    /// once, and read once for each world.
    /// </summary>
    static readonly FieldInfo ContactTable = NonPublicField(typeof(JitterWorld), "arbiters");

    internal static Dictionary<ArbiterKey, Arbiter>[] ContactShards(JitterWorld world) =>
        Shards<ArbiterKey, Arbiter>.Of(ContactTable.GetValue(world)!);

    static readonly FieldInfo BrokenContactsField = NonPublicField(typeof(JitterWorld), "brokenArbiters");
    static readonly FieldInfo DeferredContactsField = NonPublicField(typeof(JitterWorld), "deferredArbiters");
    static readonly FieldInfo MovedShapesField = NonPublicField(typeof(DynamicTree), "movedProxies");

    static FieldInfo NonPublicField([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicFields)] Type type, string name) =>
        type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic) ?? throw new MissingFieldException(type.Name, name);

    /// <summary>Contacts a step has found broken, by their handles.</summary>
    internal static object BrokenContacts(JitterWorld world) => BrokenContactsField.GetValue(world)!;

    /// <summary>Contacts a step has made, gathered before they join the contact table.</summary>
    internal static object DeferredContacts(JitterWorld world) => DeferredContactsField.GetValue(world)!;

    /// <summary>Shapes that left their box in the broadphase tree in a step.</summary>
    internal static object MovedShapes(DynamicTree tree) => MovedShapesField.GetValue(tree)!;

    /// <summary>A new body's contacts, and the island it starts in, with room for <paramref name="islandBodies"/>.</summary>
    internal static void PrepareBody(RigidBody body, int islandBodies)
    {
        Contacts(body).EnsureCapacity(ContactsPerBody);
        Connections(body).EnsureCapacity(ContactsPerBody);
        Members(body.Island).EnsureCapacity(islandBodies);
    }

    /// <summary>
    /// Room for a field of <paramref name="bodies"/> bodies in the world's own collections: every island
    /// there is (kept or in use) can come to hold all of them in one heap, and so can a split's search
    /// and the pool the islands go back to; all of them can change in one step.
    /// </summary>
    internal static void PrepareWorld(JitterWorld world, int bodies)
    {
        foreach (var island in world.Islands) Members(island).EnsureCapacity(bodies);
        foreach (var island in IslandPool(world)) Members(island).EnsureCapacity(bodies);
        IslandPool(world).EnsureCapacity(bodies);
        LeftSearchQueue(null).EnsureCapacity(bodies);
        RightSearchQueue(null).EnsureCapacity(bodies);
        VisitedBodiesLeft(null).EnsureCapacity(bodies);
        VisitedBodiesRight(null).EnsureCapacity(bodies);
        int arbiters = bodies * ArbitersPerBody;
        PrepareStepChanges(world, bodies, arbiters);
        // The table spreads its contacts over its shards by key; room in each for one a body is several times its share.
        foreach (var shard in ContactShards(world)) shard.EnsureCapacity(bodies);
        FillArbiterPool(world, arbiters);
    }

    /// <summary>
    /// Room in what a step gathers of its changes for the whole field changing at once: every body
    /// moving out of its box, every contact made (a layer landing together on the ground) or broken, in
    /// the same step. These are the rare ones to grow late, in the first step whose changes outnumber
    /// every step's before (the last of a big heap falling together). A tree node freed was made before,
    /// so the free list never holds more than the node array.
    /// </summary>
    static void PrepareStepChanges(JitterWorld world, int bodies, int arbiters)
    {
        Bag<JHandle<ContactData>>.EnsureCapacity(BrokenContacts(world), arbiters);
        Bag<Arbiter>.EnsureCapacity(DeferredContacts(world), arbiters);
        NewContacts(world).EnsureCapacity(arbiters);
        var tree = world.DynamicTree;
        Bag<IDynamicTreeProxy>.EnsureCapacity(MovedShapes(tree), bodies);
        FreeTreeNodes(tree).EnsureCapacity(TreeNodes(tree).Length);
    }

    /// <summary>
    /// A static body (the ground) can have the whole field on it at once, far more than a box's
    /// <see cref="ContactsPerBody"/>: a heap bigger than any before would grow its contacts in the step.
    /// </summary>
    internal static void PrepareStaticBody(RigidBody body, int bodies) => Contacts(body).EnsureCapacity(bodies);

    /// <summary>Arbiters rented and given back at once (the kept ones first), so that the pool holds <paramref name="count"/>.</summary>
    static void FillArbiterPool(JitterWorld world, int count)
    {
        if (ArbiterPool(world).Count >= count) return;
        var rented = new Arbiter[count];
        for (int i = 0; i < count; i++) rented[i] = RentArbiter(world);
        foreach (var arbiter in rented) ReturnArbiter(world, arbiter);
    }
}
