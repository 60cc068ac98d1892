using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Base of the click feedbacks that a button starts on its own object when pressed. The engine's
/// hooks reach subclasses through the framework's _My… hooks.
/// </summary>
public class VyFXBase : ComponentProperty
{
    public float _duration = 0.5f;

    protected override void Awake() => _MyAwake();

    protected override void Start() => _MyStart();

    protected override void Update() => _MyUpdate();

    protected override void OnDestroy() => _MyOnDestroy();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    protected virtual void _MyOnDestroy() { }

    public virtual void StartFX() { }

    public virtual void StopFX() { }

    public virtual void ResetToOriginal() { }

    /// <summary>Starts every feedback of a button, in order.</summary>
    public static void StartAll(IReadOnlyList<VyFXBase> fxes)
    {
        // By index: a foreach over the interface would box an enumerator on every press.
        for (int i = 0; i < fxes.Count; i++) fxes[i].StartFX();
    }
}
