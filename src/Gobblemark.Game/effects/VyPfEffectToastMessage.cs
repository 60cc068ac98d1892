using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled world-space text that rises and fades.</summary>
public class VyPfEffectToastMessage : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
