/*
 * Keeps the components of one scene node and answers look-ups over them, over its subtree and up
 * its ancestors. Construction creates the transform and registers the object with the current
 * run's World; adding a component or changing the active flag updates the local state first and
 * then tells the World, which handles what follows. Look-ups scan the component list in the order
 * of adding and pass over destroyed components, which may still be in it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>A node of the scene: a transform, components, a tag and a layer, and its own active flag.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> _components = new();
    bool _activeSelf = true;

    public string tag = Untagged;
    public int layer;

    public Transform transform { get; }

    /// <summary>Set on a root kept across scene loads.</summary>
    internal bool KeepAlive;

    /// <summary>True once Awake has been delivered for the current components (first activation in hierarchy).</summary>
    internal bool ActiveInHierarchyCache;

    /// <summary>The hidden holder of objects under construction.</summary>
    internal bool IsStagingRoot;

    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>
    /// The transform enters the list before Register runs, so the World receives an object whose
    /// transform can already be used, and it comes first in Components.
    /// </summary>
    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        transform = new Transform(this);
        _components.Add(transform);
        EngineRun.Current.World.Register(this, parent);
    }

    public IReadOnlyList<Component> Components => _components;

    public bool activeSelf => _activeSelf;

    /// <summary>
    /// Reads the cached flag instead of walking up the parents, so it is only as current as the
    /// last write to that cache.
    /// </summary>
    public bool activeInHierarchy => ActiveInHierarchyCache;

    public GameObject gameObject => this;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so activation is not refreshed twice; a
        // destroyed object keeps its last flag.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        EngineRun.Current.World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        // Only a Nullable<T> type makes CreateInstance answer null, and no component is one.
        var c = (Component)Activator.CreateInstance(type)!;
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// Order matters: Attach sets the owner, which OnAttached may need, and the component is listed
    /// before ComponentAdded, so look-ups made from there on find it. A Transform is refused before
    /// anything has changed.
    /// </summary>
    void AttachComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        c.Attach(this);
        _components.Add(c);
        c.OnAttached();
        EngineRun.Current.World.ComponentAdded(c);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>
    /// T is only bound to be a class, so an interface or base type works too; with several matches
    /// the earliest added wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => (component = GetComponent<T>()) != null;

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, not just for itself.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list through the recursion, so an object's components come before those of
    /// its children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts at this object, then climbs to the root. Active state is not checked, so a component
    /// on an inactive ancestor is found as well.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The first active object with this name, searching every loaded object.</summary>
    public static GameObject? Find(string name) => EngineRun.Current.World.FindByName(name);
}
