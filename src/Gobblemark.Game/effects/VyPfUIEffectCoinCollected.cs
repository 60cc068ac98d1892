using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The pooled coin burst of the result screens: the coins pop up, fly one after another to a
/// destination (the money icon) while the amount rises and fades, and the effect goes back to its
/// pool when the last coin has arrived. The coins are the images below the root, collected once.
/// </summary>
public class VyPfUIEffectCoinCollected : Behaviour, IObjectPool
{
    const float _minimumDuration = 0.01f;
    const float _defaultDurationMove = 0.5f;
    const float _durationTextAfterHandOut = 1.7f;

    public RectTransform _imageRoot = null!;
    public Text _textCoin = null!;
    float _durationMove = _defaultDurationMove;
    float _durationText = 1.5f;
    bool _bShowing;
    internal readonly List<Image> _allImages = new();
    internal readonly List<Vector3> _originalPosition = new();
    Vector3 _originalImageRootPosition;
    Vector3 _origianlPositionOfTextCoin;

    /// <summary>Kept for callers; the coins keep their own fixed timing.</summary>
    public float DurationMove
    {
        get => _durationMove;
        set => _durationMove = value <= 0f ? _minimumDuration : value;
    }

    public float DurationText
    {
        get => _durationText;
        set => _durationText = value <= 0f ? _minimumDuration : value;
    }

    protected override void Awake()
    {
        if (_imageRoot == null || _textCoin == null) return;
        _origianlPositionOfTextCoin = _textCoin.transform.position;
        _originalImageRootPosition = _imageRoot.transform.position;
        _allImages.Clear();
        _originalPosition.Clear();
        VyUICoinBurst.CollectImages(_imageRoot.transform, _allImages);
        foreach (var coin in _allImages) _originalPosition.Add(coin.transform.position);
    }

    public virtual void ObjectPopuped()
    {
        if (_imageRoot != null) _imageRoot.transform.position = _originalImageRootPosition;
        _durationMove = _defaultDurationMove;
        _durationText = _durationTextAfterHandOut;
    }

    public virtual void ObjectReturned()
    {
        VyUICoinBurst.StopAndHide(_allImages);
        _bShowing = false;
        _textCoin?.gameObject.SetActive(false);
    }

    public virtual bool IsObjectUsing() => false;

    /// <summary>
    /// The whole burst, for the caller to run and wait for: it ends with the effect back in its pool.
    /// A second start on a burst that is running ends at once and gives nothing back.
    /// </summary>
    public IEnumerator CoroutineShowEffect(bool applyDestination, Vector3 posDestinationInScreen, bool bShowCoinText, float money)
    {
        if (_bShowing) yield break;
        _bShowing = true;
        yield return _CoroutineShowEffect(applyDestination, posDestinationInScreen, bShowCoinText, money);
        _bShowing = false;
        Managers.Instance?.ObjectPool?.ReturnUIEffectCoinCollected(this);
    }

    IEnumerator _CoroutineShowEffect(bool applyDestination, Vector3 destination, bool bShowCoinText, float money)
    {
        int n = _allImages.Count;
        if (n == 0) yield break;
        foreach (var coin in _allImages) coin.gameObject.SetActive(true);
        var order = VyUICoinBurst.LaunchOrder(n);
        if (bShowCoinText) VyUICoinBurst.RiseLabel(_textCoin, "+ " + AfxGlobal.MoneyToString(money), _origianlPositionOfTextCoin, _durationText);
        else _textCoin.gameObject.SetActive(false);

        var rise = new Vector3(0f, VyUICoinBurst.RiseDistance, 0f);
        yield return VyUICoinBurst.CoroutineLaunch(order, i =>
        {
            var from = _originalPosition[i];
            VyUICoinBurst.Launch(_allImages[i], from, applyDestination ? destination : from + rise);
        });
    }
}
