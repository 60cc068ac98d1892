using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gobblemark.Engine;

/// <summary>
/// World settings and queries. The world steps on every fixed step of the frame loop; queries
/// first bring the bodies in line with transforms moved since then. Rays do not see colliders
/// they start inside.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    static readonly DynamicTree.RayCastFilterPre AcceptsProxy = proxy => proxy is ColliderShape shape && Accepts(shape.Owner);
    static readonly DynamicTree.RayCastFilterPost StartsOutside = result => result.Normal.LengthSquared() > 0f;

    /// <summary>(0, -9.81, 0) by default.</summary>
    public static Vector3 gravity
    {
        get => EngineRun.Current.Physics.Gravity;
        set => EngineRun.Current.Physics.Gravity = value;
    }

    /// <summary>Bodies the solver moves on the next step: the awake simulated ones and the kinematic ones still moving.</summary>
    public static int awakeBodyCount => EngineRun.Current.Physics.Exists ? EngineRun.Current.Physics.Jitter.RigidBodies.ActiveCount : 0;

    /// <summary>
    /// Makes solver bodies ahead, so that up to <paramref name="count"/> rigid bodies in the world at
    /// once take a kept one instead of allocating a new one in play, and gives the solver's islands,
    /// contact sets and contact table room for that many, so that heaps of them allocate nothing either.
    /// </summary>
    public static void ReserveBodies(int count) => EngineRun.Current.Physics.ReserveBodies(count);

    /// <summary>Whether rays see trigger colliders (they do by default).</summary>
    public static bool queriesHitTriggers
    {
        get => EngineRun.Current.Physics.QueriesHitTriggers;
        set => EngineRun.Current.Physics.QueriesHitTriggers = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>The nearest enabled collider on a layer of the mask within maxDistance along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        if (!PrepareQuery(ref direction, maxDistance, layerMask)) return false;
        if (!EngineRun.Current.Physics.Jitter.DynamicTree.RayCast(origin, direction, maxDistance, AcceptsProxy, StartsOutside, out var proxy, out var normal, out var lambda))
            return false;
        // The proxy is set whenever the cast hits.
        hitInfo = new RaycastHit(((ColliderShape)proxy!).Owner, origin + direction * lambda, normal, lambda);
        return true;
    }

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        RaycastAll(ray.origin, ray.direction, maxDistance, layerMask);

    /// <summary>Every collider the ray meets within maxDistance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        if (!PrepareQuery(ref direction, maxDistance, layerMask)) return Array.Empty<RaycastHit>();
        JVector from = origin, along = direction;
        var world = EngineRun.Current.Physics;
        var candidates = world.QueryCandidates;
        var hits = world.QueryHits;
        candidates.Clear();
        world.Jitter.DynamicTree.Query(candidates, in from, in along);
        hits.Clear();
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape || !Accepts(shape.Owner)) continue;
            if (!shape.RayCast(in from, in along, out var normal, out var lambda) || lambda >= maxDistance || normal.LengthSquared() == 0f) continue;
            hits.Add(new RaycastHit(shape.Owner, origin + direction * lambda, normal, lambda));
        }
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        var result = hits.ToArray();
        hits.Clear();
        candidates.Clear();
        return result;
    }

    static bool PrepareQuery(ref Vector3 direction, float maxDistance, int layerMask)
    {
        float length = direction.Length();
        if (!EngineRun.Current.Physics.Exists || !(maxDistance > 0f) || !(length > 1e-12f)) return false;
        direction /= length;
        EngineRun.Current.Physics.QueryMask = layerMask;
        EngineRun.Current.Physics.SyncPoses();
        return true;
    }

    static bool Accepts(Collider collider)
    {
        var world = EngineRun.Current.Physics;
        return (world.QueryMask & (1 << (collider.gameObject.layer & 31))) != 0 && (world.QueriesHitTriggers || !collider.isTrigger);
    }

    /// <summary>Colliders on these two layers (or on one layer with itself) pass through each other and never touch.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        EngineRun.Current.Physics.SetLayersIgnored(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        return EngineRun.Current.Physics.LayersIgnored(layer1, layer2);
    }

    static void CheckLayer(int layer)
    {
        if (layer < 0 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0 to 31");
    }

    /// <summary>Brings the bodies in line with transforms moved since the last step.</summary>
    public static void SyncTransforms()
    {
        if (EngineRun.Current.Physics.Exists) EngineRun.Current.Physics.SyncPoses();
    }
}
