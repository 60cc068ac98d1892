using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>An item gate: passing it gives the runner the gate's item kind, with its operand, instead of arithmetic.</summary>
public class VyPfObstacleItemType : VyPfObstacleGateBase
{
    public DescriptorElement.VyMultiplierItemType _itemType = DescriptorElement.VyMultiplierItemType.None;
    public int _itemTypeOperand = 2;
    public MeshRenderer? _spriteItemIcon;
    public Action<VyPfObstacleItemType, VyPfAvataBase>? OnItemTypeTriggered;
    public WorldText _textTitle = null!;

    public DescriptorElement.VyMultiplierItemType ItemType => _itemType;

    public int ItemTypeOperand => _itemTypeOperand;

    public WorldText TextTitle => _textTitle;

    protected override void _MyAwake() => _obstacleType = DescriptorElement.VyObstacleType.ShootingMethod;

    protected override void _MyStart()
    {
        UpdateUIGoodBad();
        UpdateItemTypeIcon();
    }

    protected override bool _OnCollisionEnter(Collider other) =>
        base._OnCollisionEnter(other) || _ReportAvata(other, avata => OnItemTypeTriggered?.Invoke(this, avata));

    public void UpdateUIGoodBad() => _PaintGoodBad();

    /// <summary>The sprite catalogue has no icon for any item kind, so the icon place stays empty.</summary>
    public void UpdateItemTypeIcon()
    {
        if (_spriteItemIcon != null) _spriteItemIcon.enabled = false;
    }
}
