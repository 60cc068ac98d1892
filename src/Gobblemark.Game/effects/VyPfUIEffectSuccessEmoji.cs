using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled canvas burst of success emojis.</summary>
public class VyPfUIEffectSuccessEmoji : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
