namespace Gobblemark.Game;

/// <summary>A pooled giant made of pixel cubes that the turrets knock off one by one.</summary>
public class VyPfGiant : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyGiantType _giantType = DescriptorElement.VyGiantType.None;

    /// <summary>Set by the template; the setter is ignored so that a pooled object keeps its pool.</summary>
    public DescriptorElement.VyGiantType GiantType
    {
        get => _giantType;
        set { }
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
