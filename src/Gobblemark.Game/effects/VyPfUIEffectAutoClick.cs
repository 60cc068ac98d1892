using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled HUD badge shown while automatic tapping runs.</summary>
public class VyPfUIEffectAutoClick : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
