/*
 * Funnels trigger and solid contacts into _Handle, which filters by tag, calls the single listener
 * and then latches so that later contacts are ignored.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A one-shot trigger: the first collider with the detecting tag is reported, once.</summary>
public class VyPfCollisionTrigger : Behaviour
{
    public string _detectingObjectTag = TagName.TagPlayer;
    public Action<Collider>? OnTriggered;
    Collider? _collider;
    bool _triggered;

    public bool IsTriggered => _triggered;

    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        if (_collider != null && !string.IsNullOrEmpty(_detectingObjectTag)) _collider.isTrigger = true;
    }

    public override void OnTriggerEnter(Collider other) => _Handle(other);

    public override void OnCollisionEnter(Collision collision) => _Handle(collision?.collider);

    void _Handle(Collider? other)
    {
        // A contact that arrives while no listener is set does not use up the one shot.
        if (_triggered || other == null || !other.gameObject.CompareTag(_detectingObjectTag) || OnTriggered == null) return;
        OnTriggered(other);
        // Latched after the call, so IsTriggered still reads false inside the listener.
        _triggered = true;
    }
}
