namespace Gobblemark.Engine;

/// <summary>
/// A vertical list of many rows of which only the visible ones exist: rows that scroll out of the
/// viewport are deactivated and reused for the rows that scroll in, and each time a row object
/// takes a new index the bind callback fills it. Rows are built from <see cref="itemTemplate"/>
/// under the scroll view's content, which the list sizes to hold them all.
/// </summary>
public sealed class RecyclingListView : Behaviour
{
    readonly List<(int index, GameObject item)> _shown = new();
    readonly Stack<GameObject> _spare = new();
    readonly Vector3[] _corners = new Vector3[4];
    Action<int, GameObject>? _bind;
    ScrollRect? _scroll;
    int _count;

    /// <summary>The scroll view that moves the rows; the one on the same object when not set.</summary>
    public ScrollRect? scrollRect
    {
        get => _scroll ??= GetComponent<ScrollRect>();
        set => _scroll = value;
    }

    public Template? itemTemplate { get; set; }

    /// <summary>Height of a row in canvas units.</summary>
    public float itemHeight { get; set; } = 100f;

    public float spacing { get; set; }

    public float paddingTop { get; set; }

    public float paddingBottom { get; set; }

    public int itemCount => _count;

    /// <summary>How many rows exist and are shown now.</summary>
    public int shownCount => _shown.Count;

    /// <summary>Sets the number of rows and the callback that fills a row object for an index; every shown row is filled again.</summary>
    public void Initialize(int count, Action<int, GameObject> bind)
    {
        _bind = bind;
        SetItemCount(count);
    }

    public void SetItemCount(int count)
    {
        _count = Math.Max(0, count);
        var content = scrollRect?.content;
        if (content != null)
        {
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, ContentHeight());
        }
        RecycleAll();
        UpdateRows();
    }

    /// <summary>Fills every shown row again (after the data behind it has changed).</summary>
    public void RefreshShown()
    {
        foreach (var (index, item) in _shown) Bind(index, item);
    }

    /// <summary>The row object showing this index, or null when that row is not visible.</summary>
    public GameObject? GetShownItem(int index)
    {
        foreach (var (i, item) in _shown)
            if (i == index) return item;
        return null;
    }

    float Stride => itemHeight + spacing;

    float ContentHeight() => _count == 0 ? paddingTop + paddingBottom : paddingTop + paddingBottom + _count * itemHeight + (_count - 1) * spacing;

    // Made once: the list starts and stops listening every time its panel shows and hides.
    Action<Vector2>? _scrolled;

    protected internal override void OnEnable()
    {
        if (scrollRect != null) scrollRect.onValueChanged.AddListener(_scrolled ??= OnScrolled);
        UpdateRows();
    }

    protected internal override void OnDisable()
    {
        if (scrollRect != null && _scrolled != null) scrollRect.onValueChanged.RemoveListener(_scrolled);
    }

    protected internal override void LateUpdate() => UpdateRows();

    void OnScrolled(Vector2 _) => UpdateRows();

    /// <summary>Recycles the rows that left the viewport and fills the ones that came in.</summary>
    void UpdateRows()
    {
        var scroll = scrollRect;
        if (scroll?.content is not { } content || itemTemplate is not { } template || Stride <= 0) return;
        VisibleRange(scroll.viewport, content, out int first, out int last);

        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var (index, item) = _shown[i];
            if (index >= first && index <= last && Alive(item)) continue;
            _shown.RemoveAt(i);
            Recycle(item);
        }
        for (int index = first; index <= last; index++)
        {
            if (GetShownItem(index) != null) continue;
            var item = TakeRow(template, content);
            if (item == null) return;
            Place(item, index);
            _shown.Add((index, item));
            Bind(index, item);
        }
    }

    /// <summary>The first and last row index that overlap the viewport (last &lt; first when none does).</summary>
    void VisibleRange(RectTransform viewport, RectTransform content, out int first, out int last)
    {
        viewport.GetWorldCorners(_corners);
        float top = content.transform.InverseTransformPoint(_corners[1]).Y;
        float bottom = content.transform.InverseTransformPoint(_corners[0]).Y;
        // The content's pivot is its top edge, so rows lie at negative local y: depth below the top.
        float topDepth = -top - paddingTop, bottomDepth = -bottom - paddingTop;
        first = Math.Max(0, (int)MathF.Floor((topDepth - itemHeight) / Stride) + 1);
        last = Math.Min(_count - 1, (int)MathF.Ceiling(bottomDepth / Stride) - 1);
    }

    GameObject TakeRow(Template template, RectTransform content)
    {
        while (_spare.Count > 0)
        {
            var spare = _spare.Pop();
            if (!Alive(spare)) continue;
            spare.SetActive(true);
            return spare;
        }
        return template.Instantiate(content.transform);
    }

    void Place(GameObject item, int index)
    {
        var rt = RectTransform.Of(item);
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(0, itemHeight);
        rt.anchoredPosition = new Vector2(0, -(paddingTop + index * Stride));
    }

    void Bind(int index, GameObject item)
    {
        if (_bind == null) return;
        try { _bind(index, item); }
        catch (Exception e) { Log.Exception(e); }
    }

    void Recycle(GameObject item)
    {
        if (!Alive(item)) return;
        item.SetActive(false);
        _spare.Push(item);
    }

    void RecycleAll()
    {
        foreach (var (_, item) in _shown) Recycle(item);
        _shown.Clear();
    }
}
