namespace Gobblemark.Game;

/// <summary>A pooled bullet that flies from a turret's muzzle to the pixel of a giant it was aimed at.</summary>
public class VyPfBullet : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyTurretType _bulletType = DescriptorElement.VyTurretType.Map1Turret1;

    /// <summary>The kind of turret that fired it, which decides what a hit earns.</summary>
    public DescriptorElement.VyTurretType BulletType
    {
        get => _bulletType;
        set => _bulletType = value;
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
