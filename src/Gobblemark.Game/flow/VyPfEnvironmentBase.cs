namespace Gobblemark.Game;

/// <summary>A pooled map: the scene object that carries the turret area and the giant spawner of one map kind.</summary>
public class VyPfEnvironmentBase : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyMapType _mapType = DescriptorElement.VyMapType.None;

    public DescriptorElement.VyMapType MapType => _mapType;

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
