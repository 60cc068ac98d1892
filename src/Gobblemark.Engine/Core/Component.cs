using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; private set; } = null!;

    public Transform transform => gameObject.transform;

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        name = owner.name;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => gameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Called once, right after the component is added to its object (before any activation).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the owner becomes active in the hierarchy (after Awake the first time).</summary>
    internal virtual void OnOwnerActivated() { }

    internal virtual void OnOwnerDeactivated() { }

    internal virtual void OnRemoved() { }
}
