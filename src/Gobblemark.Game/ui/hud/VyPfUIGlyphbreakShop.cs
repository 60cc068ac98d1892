using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The turret catalogue: a scrolling list with one row per turret tier showing its icon, its level
/// and what each of its hits earns; tiers not unlocked yet show a black icon. Read-only: pressing
/// an entry only clicks. Only the visible rows exist; the list view asks the panel to fill them.
/// </summary>
public class VyPfUIGlyphbreakShop : Behaviour
{
    public RectTransform? _pivot;
    public RecyclingListView? _listViewAvata;
    List<DescriptorElement.VyTurretType> _allTurrets = new();
    public Action? OnExit;
    // Made once: every showing fills the rows again.
    Action<VyPfUIScrollViewItemShopTurretItem>? _itemClicked;

    protected override void Start()
    {
        _allTurrets = DescriptorElement.GetAllTurretTypes();
        int rows = (_allTurrets.Count + VyPfUIScrollViewItemShopTurretRow.MaxRowCount - 1) / VyPfUIScrollViewItemShopTurretRow.MaxRowCount;
        if (rows > 0 && _listViewAvata != null) _listViewAvata.Initialize(rows, _FillRow);
    }

    /// <summary>Showing refreshes every shown row, so that unlock colours follow the player's progress.</summary>
    public void ShowShop(bool bShow)
    {
        if (VyUIShow.SetActive(_pivot, bShow) && bShow) _listViewAvata?.RefreshShown();
    }

    void _FillRow(int index, GameObject item)
    {
        int perRow = VyPfUIScrollViewItemShopTurretRow.MaxRowCount;
        if (index < 0 || index * perRow >= _allTurrets.Count) return;
        var row = item.GetComponent<VyPfUIScrollViewItemShopTurretRow>();
        if (row == null) return;
        row.SetItemData(index);
        var items = Managers.Instance?.Archive?.Items;
        for (int j = 0; j < row._items.Count; j++)
        {
            var entry = row._items[j];
            int at = index * perRow + j;
            if (at >= _allTurrets.Count)
            {
                entry.ShowItem(false);
                continue;
            }
            var tier = _allTurrets[at];
            entry.TurretType = tier;
            entry.Level = index + 1;
            entry.EarningMoney = AfxNumberBalancing.EarningMoneyOf(tier);
            entry.ShowItem(true);
            entry.SetIconColor(items != null && items.IsTurretUnlocked(tier) ? Color.white : Color.black);
            entry.OnItemClicked = _itemClicked ??= _OnItemClicked;
        }
    }

    void _OnItemClicked(VyPfUIScrollViewItemShopTurretItem item) => Managers.Instance?.Audio?.PlaySfxButtonClick();

    public void _OnButtonExit()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        OnExit?.Invoke();
    }
}
