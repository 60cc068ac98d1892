using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled money label that rises on the canvas.</summary>
public class VyPfUIEffectGainMoney : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
