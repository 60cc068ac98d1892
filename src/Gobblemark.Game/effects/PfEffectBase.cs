using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A generic pooled particle effect.</summary>
public class PfEffectBase : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
