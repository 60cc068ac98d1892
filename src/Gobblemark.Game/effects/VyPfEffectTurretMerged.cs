using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled flash at the centre of merged turrets.</summary>
public class VyPfEffectTurretMerged : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
