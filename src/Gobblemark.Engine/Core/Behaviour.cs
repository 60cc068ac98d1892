using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>
/// A scripted component with the full lifecycle: Awake once on first activation, OnEnable/OnDisable
/// with activation, Start before its first Update, the per-frame hooks, OnDestroy, and routines.
/// </summary>
// The hooks a subclass overrides are found by looking at its methods (see HookSet); this keeps
// them in trimmed and natively compiled builds, where nothing else would.
[DynamicallyAccessedMembers(HookSet.Looked)]
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>OnEnable delivered and OnDisable not yet: the behaviour receives frame hooks.</summary>
    internal bool Live;
    internal readonly HookSet Hooks;

    protected Behaviour()
    {
        Hooks = HookSet.For(GetType());
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (gameObject == null || !gameObject.activeInHierarchy || IsDestroyed) return;
            if (value) World.EnableBehaviour(this);
            else World.DisableBehaviour(this, stopRoutines: false);
        }
    }

    public bool isActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    public virtual void OnParticleCollision(GameObject other) { }

    /// <summary>Runs the routine up to its first yield now; returns null on an inactive object.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => Routines.Stop(this, routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Invokes the action after a delay of scaled time, as a routine of this behaviour.</summary>
    public Coroutine Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
