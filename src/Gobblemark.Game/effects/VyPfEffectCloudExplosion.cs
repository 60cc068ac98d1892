using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled cloud burst.</summary>
public class VyPfEffectCloudExplosion : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
