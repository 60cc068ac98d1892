using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled fireworks of a level's successful finish.</summary>
public class VyPfEffectLevelSucceeded1 : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
