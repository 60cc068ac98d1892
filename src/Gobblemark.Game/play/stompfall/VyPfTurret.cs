namespace Gobblemark.Game;

/// <summary>A pooled turret of one tier, standing on a spot of the map's turret area.</summary>
public class VyPfTurret : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyTurretType _turretType = DescriptorElement.VyTurretType.None;

    /// <summary>Set by the template; the setter is ignored so that a pooled object keeps its pool.</summary>
    public DescriptorElement.VyTurretType TurretType
    {
        get => _turretType;
        set { }
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
