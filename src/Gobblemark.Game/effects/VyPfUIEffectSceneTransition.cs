using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled screen fade between scenes.</summary>
public class VyPfUIEffectSceneTransition : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
