using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The idle objects of one template, oldest returned first. Grows on demand (or when filled before
/// play) and never shrinks or destroys what it holds.
/// </summary>
public sealed class VyObjectPool<T> where T : Component, IObjectPool
{
    readonly ResourceLoader.PrefabKind _prefabKind;
    readonly List<T> _idle = new();
    // Made ahead and never handed out yet, asleep under an inactive holder. One is handed out only where
    // a new one would be made, and wakes there as a new one would: play goes on exactly as if it were
    // made at that moment (a reused object carries what it did before, a new one does not).
    readonly List<T> _unused = new();
    // In use, idle or unused: what a pool filled to a bound still has to make.
    int _made;

    public VyObjectPool(ResourceLoader.PrefabKind prefabKind)
    {
        _prefabKind = prefabKind;
    }

    /// <summary>An idle object, or a new one when none is left; nothing when the template is missing or lacks <typeparamref name="T"/>.</summary>
    public T? Popup(Transform? parent)
    {
        var reused = _TakeIdle();
        if (reused == null)
        {
            var created = _Take(_unused);
            if (created != null) created.transform.SetParent(parent, false);
            else
            {
                created = PrefabCreator.CreatePrefab<T>(_prefabKind, parent);
                if (created == null) return null;
                _made++;
            }
            created.ObjectPopuped();
            return created;
        }
        reused.gameObject.SetActive(true);
        // The local rotation and scale stay as built, the same as for a new object.
        reused.transform.SetParent(parent, false);
        reused.transform.position = Vector3.Zero;
        reused.ObjectPopuped();
        return reused;
    }

    /// <summary>
    /// Makes idle objects, their particle buffers included, until <paramref name="count"/> wait under
    /// <paramref name="idleParent"/>: a pool filled before play hands out objects without creating any.
    /// </summary>
    public void Prewarm(int count, Transform idleParent)
    {
        while (_idle.Count < count && _MakeIdle(idleParent)) { }
    }

    /// <summary>
    /// Makes objects ahead, asleep under the inactive <paramref name="holder"/>, until the pool has made
    /// <paramref name="count"/>, those in use included: for a kind of which no more than that many can be
    /// out at once, however the player plays.
    /// </summary>
    public void FillTo(int count, Transform holder)
    {
        // Every one of them may come back idle at once.
        _idle.EnsureCapacity(count);
        while (_made < count)
        {
            var created = PrefabCreator.CreatePrefab<T>(_prefabKind, holder);
            if (created == null) return;
            _made++;
            _ReserveParticles(created);
            _unused.Add(created);
        }
    }

    /// <summary>False when nothing more can be made idle.</summary>
    bool _MakeIdle(Transform idleParent)
    {
        var created = PrefabCreator.CreatePrefab<T>(_prefabKind, idleParent);
        if (created == null) return false;
        _made++;
        _ReserveParticles(created);
        int idle = _idle.Count;
        Return(created, idleParent);
        // An object busy from the start never goes idle: filling on would never end.
        return _idle.Count > idle;
    }

    /// <summary>Takes an object back under <paramref name="idleParent"/>, unless it is missing, busy or already idle.</summary>
    public void Return(T o, Transform idleParent)
    {
        if (!EngineObject.Alive(o) || o.IsObjectUsing() || _idle.Contains(o)) return;
        o.ObjectReturned();
        o.gameObject.SetActive(false);
        o.transform.SetParent(idleParent, false);
        _idle.Add(o);
    }

    static void _ReserveParticles(T created)
    {
        foreach (var particles in created.GetComponentsInChildren<ParticleSystem>(true)) particles.ReserveParticles();
    }

    T? _TakeIdle() => _Take(_idle);

    static T? _Take(List<T> waiting)
    {
        // A waiting object can be destroyed with the world around it; such an entry is dropped.
        while (waiting.Count > 0)
        {
            var o = waiting[0];
            waiting.RemoveAt(0);
            if (EngineObject.Alive(o)) return o;
        }
        return null;
    }
}
