using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Gobblemark.Engine;

/// <summary>
/// Which per-frame and contact hooks a behaviour type overrides, found once per type, so that the
/// frame loop and the physics contacts only visit behaviours that do something with them
/// (thousands of pixel cubes do nothing).
/// </summary>
internal sealed class HookSet
{
    static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public bool Update, LateUpdate, FixedUpdate;
    public bool TriggerEnter, TriggerExit, CollisionEnter, CollisionExit;

    /// <summary>What the look at a behaviour's type needs kept of it.</summary>
    public const DynamicallyAccessedMemberTypes Looked = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    public static HookSet For([DynamicallyAccessedMembers(Looked)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        return Cache.GetOrAdd(type, Find(type));
    }

    static HookSet Find([DynamicallyAccessedMembers(Looked)] Type t) => new()
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        TriggerEnter = Overrides(t, nameof(Behaviour.OnTriggerEnter), typeof(Collider)),
        TriggerExit = Overrides(t, nameof(Behaviour.OnTriggerExit), typeof(Collider)),
        CollisionEnter = Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Collision)),
        CollisionExit = Overrides(t, nameof(Behaviour.OnCollisionExit), typeof(Collision)),
    };

    static bool Overrides([DynamicallyAccessedMembers(Looked)] Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
