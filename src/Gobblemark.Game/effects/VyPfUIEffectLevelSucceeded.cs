using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled canvas burst for a level's success.</summary>
public class VyPfUIEffectLevelSucceeded : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
