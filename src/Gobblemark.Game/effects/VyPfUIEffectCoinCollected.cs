using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled coin burst of the result screens that flies into the money icon.</summary>
public class VyPfUIEffectCoinCollected : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
