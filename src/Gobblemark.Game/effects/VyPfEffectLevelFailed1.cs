using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled effect of a level's failed finish.</summary>
public class VyPfEffectLevelFailed1 : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
