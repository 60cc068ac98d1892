using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// One pool per catalogue kind of a family (turrets, giants, maps…). A return is routed by the kind
/// the object itself carries; a kind outside the family is neither created nor taken back.
/// </summary>
public sealed class VyKeyedObjectPool<TKind, T> where TKind : struct, Enum where T : Component, IObjectPool
{
    readonly Dictionary<TKind, VyObjectPool<T>> _pools = new();
    readonly Func<T, TKind> _kindOf;

    public VyKeyedObjectPool(IEnumerable<TKind> kinds, Func<TKind, ResourceLoader.PrefabKind> prefabKindOf, Func<T, TKind> kindOf)
    {
        foreach (var kind in kinds) _pools[kind] = new VyObjectPool<T>(prefabKindOf(kind));
        _kindOf = kindOf;
    }

    public T? Popup(TKind kind, Transform? parent) => _pools.TryGetValue(kind, out var pool) ? pool.Popup(parent) : null;

    /// <summary>See <see cref="VyObjectPool{T}.FillTo"/>; a kind outside the family is left alone.</summary>
    public void FillTo(TKind kind, int count, Transform holder)
    {
        if (_pools.TryGetValue(kind, out var pool)) pool.FillTo(count, holder);
    }

    public void Return(T o, Transform idleParent)
    {
        if (EngineObject.Alive(o) && _pools.TryGetValue(_kindOf(o), out var pool)) pool.Return(o, idleParent);
    }
}
