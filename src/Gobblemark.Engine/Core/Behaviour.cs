using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>
/// A scripted component with the full lifecycle. The hooks run in this order: Awake once, the first
/// time its object is active; OnEnable each time it becomes active and enabled; Start once, before
/// its first Update; then every frame FixedUpdate (on each fixed step), Update and LateUpdate while
/// it is active and enabled; OnDisable each time it stops being so; OnDestroy once, when it is
/// destroyed after having woken. Routines belong to it and end when it is deactivated or destroyed.
/// </summary>
// The hooks a subclass overrides are found by looking at its methods (see HookSet); this keeps
// them in trimmed and natively compiled builds, where nothing else would.
[DynamicallyAccessedMembers(HookSet.Looked)]
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal BehaviourState Lifecycle;

    /// <summary>OnEnable delivered and OnDisable not yet: it gets contacts, and frame hooks once started.</summary>
    internal bool Live => Lifecycle is BehaviourState.Starting or BehaviourState.Running;

    internal bool Awoken => Lifecycle != BehaviourState.New;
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
            if (value) EngineRun.Current.World.EnableBehaviour(this);
            else EngineRun.Current.World.DisableBehaviour(this, stopRoutines: false);
        }
    }

    public bool isActiveAndEnabled => Live;

    /// <summary>Once, the first time its object is active (also when created under an active parent, before that call returns).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time it becomes active and enabled, right after Awake the first time.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, in the frame after it was first enabled, before its first Update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Every frame while active and enabled, after the fixed steps.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every frame while active and enabled, after Update, the routines and the tweens.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>On every fixed step of the frame (0.02 s of game time each), before physics.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Each time it stops being active and enabled, and before OnDestroy.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, when it or its object is destroyed (at the end of the frame), if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>When a trigger collider of either object starts touching the other's collider, after the physics step.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>When that trigger contact ends.</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>When two solid colliders start touching, after the physics step.</summary>
    public virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>When that contact ends.</summary>
    public virtual void OnCollisionExit(Collision collision) { }

    /// <summary>When a particle of a colliding particle system hits this object.</summary>
    public virtual void OnParticleCollision(GameObject other) { }

    /// <summary>Runs the routine up to its first yield now; returns null on an inactive object.</summary>
    public Coroutine? StartCoroutine(IEnumerator? routine) => EngineRun.Current.Routines.Start(this, routine);

    /// <summary>
    /// Runs the routine as <see cref="StartCoroutine(IEnumerator)"/> does, in <paramref name="ended"/> when that
    /// is this behaviour's own and has ended (else in a new one): a routine started on every press of a button then
    /// makes nothing. Only for one the behaviour alone keeps; a routine that waited for the old run sees it end.
    /// </summary>
    public Coroutine? StartCoroutine(IEnumerator? routine, Coroutine? ended) => EngineRun.Current.Routines.Start(this, routine, ended);

    public void StopCoroutine(Coroutine? routine) => EngineRun.Current.Routines.Stop(routine);

    public void StopCoroutine(IEnumerator routine) => EngineRun.Current.Routines.Stop(this, routine);

    public void StopAllCoroutines() => EngineRun.Current.Routines.StopAll(this);

    /// <summary>Invokes the action after a delay of scaled time, as a routine of this behaviour.</summary>
    public Coroutine? Invoke(Action action, float delay) => StartCoroutine(InvokeAfter(action, delay));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
