using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A pooled short notice on the canvas, such as a failed advertisement.</summary>
public class VyPfUIEffectToastMessage : Behaviour, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
