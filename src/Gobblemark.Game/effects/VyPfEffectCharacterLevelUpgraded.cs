using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled effect for a character reaching a new level.</summary>
public class VyPfEffectCharacterLevelUpgraded : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
