namespace Gobblemark.Game;

/// <summary>A pooled bullet that flies from a turret's muzzle to the pixel of a giant it was aimed at.</summary>
public class VyPfBullet : ComponentProperty, IObjectPool
{
    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
