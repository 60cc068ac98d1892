using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pooled sparks where a knocked-off pixel cube pays money.</summary>
public class VyPfEffectGainMoney : Behaviour, IObjectPool
{
    /// <summary>Plays the effect; with <paramref name="autoDestroy"/> it goes back to its pool once played (at once, as it has nothing to play yet).</summary>
    public virtual void StartEffect(bool autoDestroy)
    {
        if (autoDestroy) Managers.Instance?.ObjectPool?.ReturnEffectGainMoney(this);
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
