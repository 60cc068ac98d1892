using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled step of the score staircase behind the runner's finish line.</summary>
public class VyPfFinishScoreStep : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
