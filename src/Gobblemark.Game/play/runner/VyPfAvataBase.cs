namespace Gobblemark.Game;

/// <summary>A pooled figure of the runner mode.</summary>
public class VyPfAvataBase : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyAvataType _avataType = DescriptorElement.VyAvataType.None;

    public DescriptorElement.VyAvataType AvataType => _avataType;

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
