using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The map screen, opened from the playing HUD: one row per map of the catalogue with its price.
/// An owned map is chosen, any other is bought; the choice is saved at once and announced, and the
/// map controller, the play task and the HUD follow the announcement.
/// </summary>
public class VyPfUIMapSelect : Behaviour
{
    const string _eventMoneyChanged = "EVENT_MONEY_CHANGED";
    const string _eventMapChanged = "EVENT_MAP_CHANGED";
    static readonly Color _toastColor = new(1f, 0f, 0f, 1f);

    public RectTransform? _pivot;
    public RecyclingListView? _listView;

    /// <summary>Scene data: the line under each map's title, and the colour of its swatch, in catalogue order.</summary>
    public string[] _mapSubtitles = Array.Empty<string>();
    public Color[] _mapColors = Array.Empty<Color>();

    List<DescriptorElement.VyMapType> _maps = new();
    public Action? OnExit;

    protected override void Start()
    {
        _maps = DescriptorElement.GetAllMaps();
        if (_maps.Count > 0 && _listView != null) _listView.Initialize(_maps.Count, _FillRow);
    }

    /// <summary>Showing refreshes the rows: the balance and the owned maps may have changed since.</summary>
    public void ShowMapSelect(bool bShow)
    {
        if (VyUIShow.SetActive(_pivot, bShow) && bShow) _listView?.RefreshShown();
    }

    public bool IsShown() => _pivot != null && _pivot.gameObject.activeSelf;

    void _FillRow(int index, GameObject row)
    {
        var item = row.GetComponent<VyPfUIMapSelectItem>();
        var items = Managers.Instance?.Archive?.Items;
        if (item == null || items == null || index < 0 || index >= _maps.Count) return;
        var map = _maps[index];
        var state = map == items.GetCurrentMapType() ? VyPfUIMapSelectItem.State.Current
            : items.FindRetainMap(map) >= 0 ? VyPfUIMapSelectItem.State.Owned
            : VyPfUIMapSelectItem.State.ForSale;
        float price = AfxNumberBalancing.PriceOf(map);
        item.SetMap(map, index + 1, index < _mapSubtitles.Length ? _mapSubtitles[index] : "",
            index < _mapColors.Length ? _mapColors[index] : Color.white, state, price, price <= items.Money);
        item.OnChoose = _OnChoose;
        item.OnBuy = _OnBuy;
    }

    void _OnChoose(VyPfUIMapSelectItem item)
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        ChooseMap(item.MapType);
    }

    void _OnBuy(VyPfUIMapSelectItem item)
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        BuyMap(item.MapType);
    }

    /// <summary>Makes an owned map current; the current map is left as it is.</summary>
    public void ChooseMap(DescriptorElement.VyMapType map)
    {
        var archive = Managers.Instance!.Archive;
        var items = archive.Items;
        if (map == items.GetCurrentMapType() || items.FindRetainMap(map) < 0) return;
        items.SetCurrentMap(map);
        archive.SaveArchiveItems();
        Messenger<DescriptorElement.VyMapType>.Broadcast(_eventMapChanged, map);
        _listView?.RefreshShown();
    }

    /// <summary>Buys a map and makes it current, or says there is not enough money and changes nothing.</summary>
    public void BuyMap(DescriptorElement.VyMapType map)
    {
        var archive = Managers.Instance!.Archive;
        var items = archive.Items;
        float price = AfxNumberBalancing.PriceOf(map);
        if (price > items.Money)
        {
            VyUIToast.ShowInScreen(Define.TextNotEnoughMoney, new Vector3(Screen.width * 0.5f, Screen.height * 0.3f, 0f),
                Define.FontSizeNotEnoughMoney, _toastColor);
            return;
        }
        items.AddMap(map);
        items.SetCurrentMap(map);
        // A map comes with the turret it sells, as the first map does on a fresh install: the catalogue shows it reached.
        items.AddUnlockedTurret(DescriptorElement.GetFirstTurretOf(map));
        items.Money -= price;
        archive.SaveArchiveItems();
        Messenger<float>.Broadcast(_eventMoneyChanged, (float)items.Money);
        Messenger<DescriptorElement.VyMapType>.Broadcast(_eventMapChanged, map);
        _listView?.RefreshShown();
    }

    public void _OnButtonExit()
    {
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        OnExit?.Invoke();
    }
}
