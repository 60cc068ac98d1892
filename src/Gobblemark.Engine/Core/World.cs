namespace Gobblemark.Engine;

/// <summary>
/// One run's live scene objects and behaviours, activation and destruction bookkeeping. Objects built by a
/// template or scene builder wait under an inactive staging root so that their fields are all set
/// before anything wakes.
/// </summary>
public sealed class World
{
    // The routines and clock of the same run: a behaviour's end stops its own run's routines, even when
    // another run is current, and the timed destroys read the clock for each of them every frame.
    readonly Routines _routines;
    readonly Clock _clock;
    readonly List<GameObject> Roots = new();
    // The behaviours of each per-frame hook, in the order they were added: only those whose type has
    // the hook, since most (a giant's pixels) have none and the phases run every frame.
    readonly List<Behaviour> WithUpdate = new();
    readonly List<Behaviour> WithLateUpdate = new();
    readonly List<Behaviour> WithFixedUpdate = new();
    readonly List<Behaviour> StartQueue = new();
    readonly List<EngineObject> DestroyQueue = new();
    readonly List<(EngineObject obj, double at)> TimedDestroys = new();
    Behaviour[] _snapshot = new Behaviour[256];
    GameObject? _staging;
    int _buildDepth;

    internal World(Routines routines, Clock clock)
    {
        _routines = routines;
        _clock = clock;
    }

    internal GameObject Staging => _staging ??= CreateStaging();

    GameObject CreateStaging()
    {
        _buildDepth++;
        var go = new GameObject("[staging]");
        _buildDepth--;
        go.IsStagingRoot = true;
        go.SetActive(false);
        go.ActiveInHierarchyCache = false;
        Roots.Remove(go);
        return go;
    }

    public IReadOnlyList<GameObject> RootObjects => Roots;

    /// <summary>Runs a builder with parentless objects collected under the staging root.</summary>
    internal T Build<T>(Func<T> builder)
    {
        _ = Staging;
        _buildDepth++;
        try { return builder(); }
        finally { _buildDepth--; }
    }

    internal bool Building => _buildDepth > 0;

    /// <summary>Moves every object left under the staging root into the scene, in creation order.</summary>
    internal void ReleaseStaged()
    {
        var st = Staging.transform;
        while (st.childCount > 0) st.GetChild(0).SetParent(null, false);
    }

    internal void Register(GameObject go, Transform? parent)
    {
        if (parent == null && _buildDepth > 0 && _staging != null) parent = _staging.transform;
        if (parent == null)
        {
            Roots.Add(go);
            go.ActiveInHierarchyCache = true;
        }
        else
        {
            go.transform.SetParentSilently(parent);
            go.ActiveInHierarchyCache = parent.gameObject.activeInHierarchy;
        }
    }

    internal int RootIndex(GameObject go) => Roots.IndexOf(go);

    internal void Reparent(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (oldParent == null) Roots.Remove(go);
        if (newParent == null) Roots.Add(go);
    }

    internal void ComponentAdded(Component c)
    {
        if (c is Behaviour b)
        {
            if (b.Hooks.Update) WithUpdate.Add(b);
            if (b.Hooks.LateUpdate) WithLateUpdate.Add(b);
            if (b.Hooks.FixedUpdate) WithFixedUpdate.Add(b);
            if (c.gameObject.activeInHierarchy) Activate(b);
        }
        else if (c.gameObject.activeInHierarchy)
        {
            Safe(c, static x => x.OnOwnerActivated());
        }
    }

    internal void RefreshActivation(GameObject go)
    {
        var parent = go.transform.parent;
        bool now = go.activeSelf && !go.IsStagingRoot && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == go.ActiveInHierarchyCache) return;
        SetHierarchyActive(go, now);
    }

    void SetHierarchyActive(GameObject go, bool active)
    {
        if (!go.activeSelf && active) return;
        if (go.ActiveInHierarchyCache == active) return;
        go.ActiveInHierarchyCache = active;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Behaviour b)
            {
                if (active) Activate(b);
                else DisableBehaviour(b, stopRoutines: true);
            }
            else if (active) Safe(c, static x => x.OnOwnerActivated());
            else Safe(c, static x => x.OnOwnerDeactivated());
            if (go.ActiveInHierarchyCache != active) return; // a hook flipped it back
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
            SetHierarchyActive(children[i].gameObject, active);
    }

    void Activate(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (b.Lifecycle == BehaviourState.New)
        {
            b.Lifecycle = BehaviourState.Awake;
            Safe(b, static x => x.Awake());
            if (!b.gameObject.activeInHierarchy || b.IsDestroyed) return;
        }
        if (b.enabled) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        switch (b.Lifecycle)
        {
            case BehaviourState.New: Activate(b); return;
            case BehaviourState.Starting or BehaviourState.Running: return;
            case BehaviourState.Awake:
                b.Lifecycle = BehaviourState.Starting;
                StartQueue.Add(b);
                break;
            case BehaviourState.Stopped:
                b.Lifecycle = BehaviourState.Running;
                break;
        }
        Safe(b, static x => x.OnEnable());
    }

    internal void DisableBehaviour(Behaviour b, bool stopRoutines)
    {
        if (stopRoutines) _routines.StopAll(b);
        if (!b.Live) return;
        b.Lifecycle = b.Lifecycle == BehaviourState.Starting ? BehaviourState.Awake : BehaviourState.Stopped;
        Safe(b, static x => x.OnDisable());
    }

    /// <summary>Start for every behaviour enabled since the last call, before its first Update.</summary>
    internal void RunStarts()
    {
        for (int i = 0; i < StartQueue.Count; i++)
        {
            var b = StartQueue[i];
            // Disabled since it was queued: it is queued again when it is enabled again.
            if (b.Lifecycle != BehaviourState.Starting || b.IsDestroyed) continue;
            b.Lifecycle = BehaviourState.Running;
            Safe(b, static x => x.Start());
        }
        StartQueue.Clear();
    }

    internal enum Phase { Update, LateUpdate, FixedUpdate }

    internal void RunPhase(Phase phase)
    {
        var behaviours = phase switch
        {
            Phase.Update => WithUpdate,
            Phase.LateUpdate => WithLateUpdate,
            _ => WithFixedUpdate,
        };
        int n = behaviours.Count;
        if (_snapshot.Length < n) _snapshot = new Behaviour[Math.Max(n, _snapshot.Length * 2)];
        behaviours.CopyTo(_snapshot);
        for (int i = 0; i < n; i++)
        {
            var b = _snapshot[i];
            // The slot lets go of it (it may be destroyed this frame); a plain store, as this runs every frame.
            _snapshot[i] = null!;
            if (b.Lifecycle != BehaviourState.Running || b.IsDestroyed) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Update: b.Update(); break;
                    case Phase.LateUpdate: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    void Forget(Behaviour b)
    {
        if (b.Hooks.Update) WithUpdate.Remove(b);
        if (b.Hooks.LateUpdate) WithLateUpdate.Remove(b);
        if (b.Hooks.FixedUpdate) WithFixedUpdate.Remove(b);
    }

    internal void QueueDestroy(EngineObject? o, float delay)
    {
        if (o == null || o.IsDestroyed) return;
        if (delay > 0) TimedDestroys.Add((o, _clock.timeAsDouble + delay));
        else if (!DestroyQueue.Contains(o)) DestroyQueue.Add(o);
    }

    internal void FlushDestroys()
    {
        for (int i = TimedDestroys.Count - 1; i >= 0; i--)
        {
            if (TimedDestroys[i].at > _clock.timeAsDouble + 1e-9) continue;
            QueueDestroy(TimedDestroys[i].obj, 0);
            TimedDestroys.RemoveAt(i);
        }
        // Destroying can queue more (OnDestroy hooks); drain until quiet.
        while (DestroyQueue.Count > 0)
        {
            var o = DestroyQueue[0];
            DestroyQueue.RemoveAt(0);
            DestroyNow(o);
        }
    }

    internal void DestroyNow(EngineObject o)
    {
        if (o.IsDestroyed) return;
        switch (o)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        if (go.activeInHierarchy) SetHierarchyActive(go, false);
        go.transform.SetParentSilently(null);
        Roots.Remove(go);
        DestroyTree(go);
    }

    void DestroyTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c is Behaviour b && b.Awoken) Safe(b, static x => x.OnDestroy());
            if (c is Behaviour bb) { _routines.StopAll(bb); Forget(bb); }
            Safe(c, static x => x.OnRemoved());
            c.IsDestroyed = true;
        }
        go.IsDestroyed = true;
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject);
    }

    void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            DisableBehaviour(b, stopRoutines: true);
            if (b.Awoken) Safe(b, static x => x.OnDestroy());
            Forget(b);
        }
        else if (c.gameObject.activeInHierarchy) Safe(c, static x => x.OnOwnerDeactivated());
        Safe(c, static x => x.OnRemoved());
        c.IsDestroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    /// <summary>Counts the times the scene objects were cleared away (a scene load, a reset): what a kept search answer is valid for.</summary>
    internal int SceneGeneration { get; private set; }

    /// <summary>Destroys every root not kept alive, at once (scene loads).</summary>
    internal void DestroySceneObjects()
    {
        SceneGeneration++;
        for (int i = Roots.Count - 1; i >= 0; i--)
        {
            if (i >= Roots.Count) continue;
            var go = Roots[i];
            if (!go.KeepAlive) DestroyObject(go);
        }
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var r in Roots)
        {
            var f = FindIn(r, name);
            if (f != null) return f;
        }
        return null;
    }

    GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform.Children)
        {
            var f = FindIn(c.gameObject, name);
            if (f != null) return f;
        }
        return null;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var r in Roots)
        {
            var f = r.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var r in Roots) r.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Runs one hook of a component; the hook is a static lambda, so activating and deactivating objects allocates nothing.</summary>
    internal static void Safe<T>(T target, Action<T> hook)
    {
        try { hook(target); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>The end of the run: every object goes, kept alive or not, with its hooks.</summary>
    internal void End()
    {
        _routines.Clear();
        foreach (var r in Roots.ToArray()) r.KeepAlive = false;
        DestroySceneObjects();
    }
}
