using System.Collections.Concurrent;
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

    public static HookSet For(Type type) => Cache.GetOrAdd(type, t => new HookSet
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        TriggerEnter = Overrides(t, nameof(Behaviour.OnTriggerEnter), typeof(Collider)),
        TriggerExit = Overrides(t, nameof(Behaviour.OnTriggerExit), typeof(Collider)),
        CollisionEnter = Overrides(t, nameof(Behaviour.OnCollisionEnter), typeof(Collision)),
        CollisionExit = Overrides(t, nameof(Behaviour.OnCollisionExit), typeof(Collision)),
    });

    static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
