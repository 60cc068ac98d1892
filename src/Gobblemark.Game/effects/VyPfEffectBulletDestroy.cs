using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled puff where a bullet hits a giant.</summary>
public class VyPfEffectBulletDestroy : Behaviour, IObjectPool
{
    /// <summary>Plays the effect; with <paramref name="autoDestroy"/> it goes back to its pool once played (at once, as it has nothing to play yet).</summary>
    public virtual void StartEffect(bool autoDestroy)
    {
        if (autoDestroy) Managers.Instance?.ObjectPool?.ReturnEffectBulletDestroy(this);
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
