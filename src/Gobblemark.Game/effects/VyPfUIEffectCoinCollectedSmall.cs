using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled small coin burst on the canvas.</summary>
public class VyPfUIEffectCoinCollectedSmall : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
