using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One row of the turret catalogue's list, holding its entries.</summary>
public class VyPfUIScrollViewItemShopTurretRow : Behaviour
{
    /// <summary>Entries per row.</summary>
    public static readonly int MaxRowCount = 1;

    public List<VyPfUIScrollViewItemShopTurretItem> _items = new();
    int _indexInScrollView = -1;

    public int IndexInScrollView => _indexInScrollView;

    public void SetItemData(int index) => _indexInScrollView = index;
}
