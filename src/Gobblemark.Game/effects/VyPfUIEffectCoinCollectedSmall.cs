using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled small coin burst: up to a given number of coins pop up scattered round a canvas point
/// and fly to another, while the count rises and fades beside them. Positions are canvas points.
/// </summary>
public class VyPfUIEffectCoinCollectedSmall : Behaviour, IObjectPool
{
    const float _labelDuration = 1.7f;
    const float _scatterShareOfWidth = 0.15f;

    public RectTransform _imageRoot = null!;
    public Text _textCoin = null!;
    bool _bShowing;
    internal readonly List<Image> _allImages = new();
    internal Vector3 _effectBasePositionInUGUI;
    internal Vector3 _effectDestinationPositionInUGUI;

    protected override void Awake()
    {
        _ResetPositions();
        if (_imageRoot == null || _textCoin == null) return;
        _allImages.Clear();
        VyUICoinBurst.CollectImages(_imageRoot.transform, _allImages);
    }

    public virtual void ObjectPopuped()
    {
        _ResetPositions();
        foreach (var coin in _allImages) coin.gameObject.SetActive(false);
        _textCoin?.gameObject.SetActive(false);
    }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public void SetEffectPositionInWorld(Vector3 p) => _effectBasePositionInUGUI = MyHelper.WorldToUGUIPoint(p, gameObject);

    public void SetEffectPositionInScreen(Vector3 p) => _effectBasePositionInUGUI = MyHelper.ScreenToUGUIPoint(p, gameObject);

    public void SetEffectPositionInUGUI(Vector3 p) => _effectBasePositionInUGUI = p;

    public void SetEffectDestinationInWorld(Vector3 p) => _effectDestinationPositionInUGUI = MyHelper.WorldToUGUIPoint(p, gameObject);

    public void SetEffectDestinationInScreen(Vector3 p) => _effectDestinationPositionInUGUI = MyHelper.ScreenToUGUIPoint(p, gameObject);

    public void SetEffectDestinationInUGUI(Vector3 p) => _effectDestinationPositionInUGUI = p;

    /// <summary>The burst, ending with the effect back in its pool; a second start while it runs ends at once.</summary>
    public IEnumerator CoroutineShowEffect(bool bShowCoinText, int coin)
    {
        if (_bShowing) yield break;
        _bShowing = true;
        yield return _CoroutineShowEffect(bShowCoinText, coin);
        _bShowing = false;
        Managers.Instance?.ObjectPool?.ReturnUIEffectCoinCollected2(this);
    }

    IEnumerator _CoroutineShowEffect(bool bShowCoinText, int coin)
    {
        int n = Math.Min(_allImages.Count, Math.Max(coin, 0));
        for (int i = 0; i < _allImages.Count; i++) _allImages[i].gameObject.SetActive(i < n);
        if (n == 0) yield break;
        var order = VyUICoinBurst.LaunchOrder(n);
        if (bShowCoinText)
        {
            var labelAt = _effectBasePositionInUGUI + new Vector3(0.1f * Define.UGUIWidth, 0f, 0f);
            VyUICoinBurst.RiseLabel(_textCoin, "+ " + coin, _ToWorld(labelAt), _labelDuration);
        }
        else _textCoin.gameObject.SetActive(false);

        float scatter = _scatterShareOfWidth * Define.UGUIWidth;
        var random = RandomGenerator.Instance;
        var destination = _ToWorld(_effectDestinationPositionInUGUI);
        yield return VyUICoinBurst.CoroutineLaunch(order, i =>
        {
            var from = _effectBasePositionInUGUI + new Vector3(random.GetRange(-scatter, scatter), random.GetRange(-scatter, scatter), 0f);
            VyUICoinBurst.Launch(_allImages[i], _ToWorld(from), destination);
        });
    }

    /// <summary>The middle of the canvas, and a little above it.</summary>
    void _ResetPositions()
    {
        _effectBasePositionInUGUI = new Vector3(0.5f * Define.UGUIWidth, 0.5f * Define.UGUIHeight, 0f);
        _effectDestinationPositionInUGUI = _effectBasePositionInUGUI + new Vector3(0f, 0.15f * Define.UGUIHeight, 0f);
    }

    /// <summary>A canvas point as a world position of this overlay canvas: screen pixels.</summary>
    Vector3 _ToWorld(Vector3 canvasPoint) => MyHelper.UGUIToScreenPoint(canvasPoint, _imageRoot);
}
