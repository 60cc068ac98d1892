using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled single cloud burst.</summary>
public class VyPfEffectCloudExplosionOnce : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
