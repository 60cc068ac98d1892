using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled 3D coin that flies to an on-screen money icon.</summary>
public class VyPfEffectMoney3D : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
