using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled sparks where a knocked-off pixel cube pays money.</summary>
public class VyPfEffectGainMoney : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
