/*
 * Builds its tabs on demand: InitializeWith drops the old ones, clones the template under _pivot,
 * then lays out and colours the result. A press travels from the tab item through its callback to
 * _OnTabTitleClicked, which moves _activeTabIndex, recolours the tabs and only then calls the
 * owner. Each tab's _internalIndex equals its place in _tabItems, which is how a press finds the
 * active index.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A strip of tab titles made from a template and laid out side by side over a background; the
/// pressed tab becomes the active one, coloured apart from the others, and the owner hears of it.
/// </summary>
public class VyPfUITabControl : Behaviour
{
    public Transform _pivot;
    public Image _imageTabBackground;
    // A template whose root carries the tab's component.
    public Template _tabTemplate;
    public Color _colorActiveTab = Color.white;
    public Color _colorInactiveTab = new(0.5f, 0.5f, 0.5f, 1f);
    public Color _colorActiveText = new(1f, 0f, 0f, 1f);
    public Color _colorInActiveText = Color.white;
    public float _gapTab;
    readonly List<VyPfUITabItem> _tabItems = new();
    public Action<VyPfUITabItem> OnTabTitleClicked;
    int _activeTabIndex;

    bool _HasParts() => _pivot != null && _tabTemplate != null && _imageTabBackground != null;

    protected override void Awake()
    {
        if (_HasParts()) _imageTabBackground.color = _colorActiveTab;
    }

    /// <summary>
    /// Cleanup comes before the checks, so a count of zero or less empties the strip and returns
    /// false. On success the first tab is active, without OnTabTitleClicked being raised.
    /// </summary>
    public bool InitializeWith(int tabCount)
    {
        Cleanup();
        if (tabCount <= 0 || !_HasParts()) return false;
        for (int i = 0; i < tabCount; i++)
        {
            var tab = Instantiate(_tabTemplate, _pivot)?.GetComponent<VyPfUITabItem>();
            if (tab == null) return false;
            tab._internalIndex = i;
            tab.transform.localPosition = Vector3.Zero;
            tab.OnTabTitleClicked = _OnTabTitleClicked;
            _tabItems.Add(tab);
        }
        // _Layout reads _tabItems[0], which exists because the count was checked to be positive.
        _Layout();
        _activeTabIndex = 0;
        _Recolour();
        return true;
    }

    void _Layout()
    {
        var title = _tabItems[0]._imageTabTitle != null ? _tabItems[0]._imageTabTitle.rectTransform.size : Vector2.Zero;
        float height = _imageTabBackground.rectTransform.size.Y;
        // The first title's size stands for all. With titles 100 wide, a gap of 10 and three tabs,
        // the step is 110, the background 340 wide, and the titles sit at x = 55, 165 and 275.
        float step = title.X + _gapTab;
        float width = _gapTab + step * _tabItems.Count;
        _imageTabBackground.rectTransform.sizeDelta = new Vector2(width, height);
        _imageTabBackground.transform.localPosition = new Vector3(width / 2f, -height / 2f, 0f);
        for (int i = 0; i < _tabItems.Count; i++)
        {
            var t = _tabItems[i]._imageTabTitle;
            if (t != null) t.transform.localPosition = new Vector3(-step / 2f + step * (i + 1), -title.Y / 2f - height, 0f);
        }
    }

    void _Recolour()
    {
        foreach (var tab in _tabItems)
        {
            bool active = tab._internalIndex == _activeTabIndex;
            tab.SetTitleImageColor(active ? _colorActiveTab : _colorInactiveTab);
            tab.SetTitleTextColor(active ? _colorActiveText : _colorInActiveText);
        }
    }

    void _OnTabTitleClicked(VyPfUITabItem tab)
    {
        _activeTabIndex = tab._internalIndex;
        _Recolour();
        // Pressing the tab that is already active reaches the owner too.
        OnTabTitleClicked?.Invoke(tab);
    }

    public void Cleanup()
    {
        // A tab may have been destroyed elsewhere already, so only live ones are destroyed here.
        foreach (var tab in _tabItems)
            if (Alive(tab)) Destroy(tab.gameObject);
        _tabItems.Clear();
    }

    public void ShowTab(bool bShow) => gameObject.SetActive(bShow);

    public int GetTabCount() => _tabItems.Count;

    public VyPfUITabItem GetTabItem(int index) => index >= 0 && index < _tabItems.Count ? _tabItems[index] : null;
}
