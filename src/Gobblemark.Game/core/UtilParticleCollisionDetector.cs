using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Passes particle hits on its object on to a receiver object.</summary>
public class UtilParticleCollisionDetector : Behaviour
{
    public GameObject _receiver;

    public override void OnParticleCollision(GameObject other)
    {
        if (_receiver == null || _receiver == other || _receiver.IsDestroyed) return;
        foreach (var b in _receiver.GetComponents<Behaviour>())
            if (b.isActiveAndEnabled) b.OnParticleCollision(other);
    }
}
