using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled confetti blast.</summary>
public class VyPfEffectSuccessConfettiBlast : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
