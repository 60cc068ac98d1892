namespace Gobblemark.Engine;

/// <summary>Where a behaviour is in its lifecycle; destruction is the component's own flag, on top of any of these.</summary>
internal enum BehaviourState
{
    /// <summary>Created; its object has not been active yet, so Awake has not run.</summary>
    New,

    /// <summary>Awake has run, but the behaviour is not enabled and has never started.</summary>
    Awake,

    /// <summary>Enabled (OnEnable delivered) and queued for Start, which runs before its first Update.</summary>
    Starting,

    /// <summary>Started and enabled: it gets the frame hooks.</summary>
    Running,

    /// <summary>Started, then disabled: no frame hooks until it is enabled again (Start does not run twice).</summary>
    Stopped,
}
