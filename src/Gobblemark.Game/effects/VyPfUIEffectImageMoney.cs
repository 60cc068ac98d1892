using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled money image that flies across the canvas.</summary>
public class VyPfUIEffectImageMoney : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
