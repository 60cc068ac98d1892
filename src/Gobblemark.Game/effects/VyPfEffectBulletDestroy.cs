using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled puff where a bullet hits a giant.</summary>
public class VyPfEffectBulletDestroy : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
