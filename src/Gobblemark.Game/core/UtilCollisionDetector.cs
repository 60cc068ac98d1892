/*
 * Relays the four trigger and collision callbacks through one Forward method, which looks up the
 * receiver's behaviours afresh at each contact and skips those not active and enabled.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Passes the contacts of its object on to another object whose behaviours hold the logic.</summary>
public class UtilCollisionDetector : Behaviour
{
    public GameObject _receiver;

    /// <summary>
    /// A receiver equal to this object is refused, since Forward would then call this same
    /// behaviour again and recurse without end.
    /// </summary>
    bool HasReceiver => _receiver != null && _receiver != gameObject && !_receiver.IsDestroyed;

    public override void OnTriggerEnter(Collider other) => Forward(b => b.OnTriggerEnter(other));
    public override void OnTriggerExit(Collider other) => Forward(b => b.OnTriggerExit(other));
    public override void OnCollisionEnter(Collision collision) => Forward(b => b.OnCollisionEnter(collision));
    public override void OnCollisionExit(Collision collision) => Forward(b => b.OnCollisionExit(collision));

    void Forward(Action<Behaviour> notify)
    {
        if (!HasReceiver) return;
        foreach (var b in _receiver.GetComponents<Behaviour>())
            if (b.isActiveAndEnabled) notify(b);
    }
}
