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
            var created = PrefabCreator.CreatePrefab<T>(_prefabKind, parent);
            created?.ObjectPopuped();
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
        while (_idle.Count < count)
        {
            var created = PrefabCreator.CreatePrefab<T>(_prefabKind, idleParent);
            if (created == null) return;
            foreach (var particles in created.GetComponentsInChildren<ParticleSystem>(true)) particles.ReserveParticles();
            int idle = _idle.Count;
            Return(created, idleParent);
            // An object busy from the start never goes idle: filling on would never end.
            if (_idle.Count == idle) return;
        }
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

    T? _TakeIdle()
    {
        // An idle object can be destroyed with the world around it; such an entry is dropped.
        while (_idle.Count > 0)
        {
            var o = _idle[0];
            _idle.RemoveAt(0);
            if (EngineObject.Alive(o)) return o;
        }
        return null;
    }
}
