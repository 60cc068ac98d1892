namespace Gobblemark.Game;

/// <summary>A pooled costume piece worn by a runner figure.</summary>
public class VyPfAvataCostumeBase : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyAvataCostumeType _costumeType = DescriptorElement.VyAvataCostumeType.None;

    public DescriptorElement.VyAvataCostumeType CostumeType => _costumeType;

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
