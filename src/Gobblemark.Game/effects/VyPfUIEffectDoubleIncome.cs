using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled HUD badge shown while double income runs.</summary>
public class VyPfUIEffectDoubleIncome : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
