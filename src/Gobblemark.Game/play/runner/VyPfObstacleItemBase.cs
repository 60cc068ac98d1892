using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>An item lying on the road (a jewel, say), of the kind <see cref="ItemType"/>, reported to its owner when an avatar reaches it.</summary>
public class VyPfObstacleItemBase : VyPfObstacleBase
{
    public Collider? _collider;
    public DescriptorElement.VyObstacleType _itemType = DescriptorElement.VyObstacleType.None;
    public Action<VyPfObstacleItemBase, VyPfAvataBase>? OnItemReached;

    public DescriptorElement.VyObstacleType ItemType => _itemType;

    public void EnableCollision(bool bEnable)
    {
        if (_collider != null) _collider.enabled = bEnable;
    }

    protected override bool _OnCollisionEnter(Collider other) =>
        base._OnCollisionEnter(other) || _ReportAvata(other, avata => OnItemReached?.Invoke(this, avata));
}
