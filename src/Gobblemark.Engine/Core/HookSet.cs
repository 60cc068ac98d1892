using System.Collections.Concurrent;
using System.Reflection;

namespace Gobblemark.Engine;

/// <summary>
/// Which per-frame hooks a behaviour type overrides, found once per type, so that the frame loop
/// only visits behaviours that do something in that phase (thousands of pixel cubes do nothing).
/// </summary>
internal sealed class HookSet
{
    static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    public bool Update, LateUpdate, FixedUpdate;

    public static HookSet For(Type type) => Cache.GetOrAdd(type, t => new HookSet
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
    });

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
