/*
 * Runs the success screen from the count-up to the payment of the coins. OnEnable resets the panel
 * and starts the opening routine, which counts the money, asks for an interstitial and then brings
 * in the wheel, the video button and later the plain button. Both buttons end in the same
 * collecting routine; the video path first stores the needle's multiplier in GameState, where the
 * payment picks it up. SetResultInfomation has to run before the screen is enabled, since OnEnable
 * reads the score and money it stores.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The success screen with a multiplier roulette: the level's money counts up, then a swinging
/// needle offers x2 to x5 of the coins for watching a video, and a little later a plain button
/// collects them as they are.
/// </summary>
public class VyPfUIMenuPlayResultSuccessWinRoulette : Behaviour
{
    const float _waitAfterInterstitial = 0.1f;
    const float _showDuration = 0.2f;
    const float _nextButtonShowDuration = 0.5f;
    const float _waitAfterCollect = 0.2f;

    public VyPfUIMoney _money;
    public PfUIChooseMultiplier _spinBonusWheel;
    public VyPfUIImageButton _btnSpinBonusButton;
    public VyPfUIImageButton _btnNext;
    public VyPfUIScoreResult _scoreResult;
    public Text _textPerfect;
    public Image _iconVideo;
    internal float _totalMoney;
    internal float _score;
    internal ControllerGame _controller;
    int _levelNumber = 1;
    bool _wired;

    public int levelNumber
    {
        get => _levelNumber;
        set => _levelNumber = value;
    }

    public void SetController(ControllerGame c) => _controller = c;

    public void SetResultInfomation(float totalMoney, float collectedCellCount, float accuracy, float accuracyBonusRate, int accuracyBonusCoin)
    {
        _totalMoney = totalMoney;
        _score = collectedCellCount;
    }

    protected override void Awake()
    {
        // OnEnable relies on this flag: if one of these six references is missing, it returns
        // before touching any of them and no opening runs.
        _wired = _money != null && _btnNext != null && _scoreResult != null && _textPerfect != null && _spinBonusWheel != null
            && _btnSpinBonusButton != null;
        if (!_wired) return;
        _btnSpinBonusButton.OnButtonClicked = _OnButtonShowADAndCollect;
        _btnNext.OnButtonClicked = _OnButtonNext;
        if (_iconVideo == null) return;
        _iconVideo.gameObject.SetActive(!Define.DebugIgnoreAdvertisementReward);
        _spinBonusWheel.gameObject.SetActive(false);
        _btnSpinBonusButton.gameObject.SetActive(false);
        _spinBonusWheel.OnMultiplierChanged = _OnSpinBonusWheelValueChanged;
    }

    protected override void OnEnable()
    {
        if (!_wired) return;
        _textPerfect.gameObject.SetActive(false);
        _RefreshMoney();
        _scoreResult.SetScoreResult(_score, _totalMoney);
        // Only a starting text; _OnSpinBonusWheelValueChanged replaces it as the needle moves.
        _btnSpinBonusButton.ButtonText = AfxGlobal.MoneyToString(_totalMoney);
        // The same call PayCollectedCoins makes, so the button names the sum a plain collect pays.
        _btnNext.ButtonText = GameState.GetTotalCollectedCoins(true).ToString("G7");
        _SetButtonsEnabled(true);
        _spinBonusWheel.gameObject.SetActive(false);
        _btnSpinBonusButton.gameObject.SetActive(false);
        _btnNext.gameObject.SetActive(false);
        // Ends any routine still running here, so two openings cannot pop the buttons in at
        // different times.
        StopAllCoroutines();
        StartCoroutine(_CoroutineOpening());
    }

    IEnumerator _CoroutineOpening()
    {
        yield return _scoreResult.CoroutineShowCoinAdding();
        Managers.Instance.AD.ShowInterstitial();
        yield return new WaitForSeconds(_waitAfterInterstitial);
        _PopIn(_spinBonusWheel.transform, _showDuration, Ease.OutBack);
        _PopIn(_btnSpinBonusButton.transform, _showDuration, Ease.OutBack);
        _spinBonusWheel.StartSpin();
        _SetButtonsEnabled(true);
        // Without rewarded videos there is nothing to decline, so the plain button never comes.
        if (Define.DebugIgnoreAdvertisementReward) yield break;
        // The video offer stands alone for this long before the plain button appears.
        yield return new WaitForSeconds(Define.TimeToShowNextButton);
        _PopIn(_btnNext.transform, _nextButtonShowDuration, Tweens.DefaultEase);
    }

    static void _PopIn(Transform t, float duration, Ease ease)
    {
        t.gameObject.SetActive(true);
        // An earlier tween on the same transform would fight the new one over the scale, so it is
        // ended first.
        t.DOKill();
        t.DOScale(Vector3.One, duration).From(Vector3.Zero).SetEase(ease);
    }

    void _SetButtonsEnabled(bool bEnable)
    {
        _btnSpinBonusButton.SetButtonEnabled(bEnable);
        _btnNext.SetButtonEnabled(bEnable);
    }

    void _RefreshMoney() => _money.Money = (float)Managers.Instance.Archive.Items.Money;

    /// <summary>
    /// Previews the payout at the needle's current sector: 120 coins with the needle on x3 read as
    /// 360.
    /// </summary>
    void _OnSpinBonusWheelValueChanged(float multiplier) =>
        _btnSpinBonusButton.ButtonText = AfxGlobal.MoneyToString(GameState.GetTotalCollectedCoins(false) * multiplier);

    /// <summary>The image button has already clicked; the video is asked for even when none is ready, and its refusal comes back through the handler.</summary>
    public void _OnButtonShowADAndCollect(VyPfUIImageButton btn)
    {
        if (!Managers.Instance.AD.IsRewardLoaded()) VyResultCoins.ShowVideoToast(Define.TextMsgFailedToLoadVideoAD);
        // Locks both buttons while the video is pending, so neither can start a second payout;
        // only the failure branch of _OnRewardVideoClosed unlocks them.
        _SetButtonsEnabled(false);
        var multiplier = _spinBonusWheel.TakeSnapShot();
        // Set before the video starts, because the payment takes its factor from GameState and not
        // from the value handed to the callback.
        GameState.CollectedCoinADMultiplier = multiplier;
        Managers.Instance.AD.ShowRewardVideo(VyRewardElement.VyRewardMainType.IncomeMultiply,
            VyRewardElement.VyRewardSubType.IncomMultiplyFromLevelClear, multiplier, _OnRewardVideoClosed);
    }

    void _OnRewardVideoClosed(bool bSuccess, bool bComplete, VyRewardElement.VyRewardMainType main, VyRewardElement.VyRewardSubType sub, float value)
    {
        if (bComplete)
        {
            StartCoroutine(_CoroutineProcessCoinCollect());
            return;
        }
        // Back to 1, or a later plain collect would still be paid at the multiplier of a video
        // that was not completed.
        GameState.CollectedCoinADMultiplier = 1f;
        // Resuming keeps the elapsed time, so the needle goes on from where the snapshot stopped
        // it; StartSpin would send it back to the start.
        _spinBonusWheel.ResumeSpin();
        VyResultCoins.ShowVideoToast(Define.TextMsgFailedToShowVideoAD);
        _SetButtonsEnabled(true);
    }

    public void _OnButtonNext(VyPfUIImageButton btn)
    {
        _SetButtonsEnabled(false);
        StartCoroutine(_CoroutineProcessCoinCollect());
    }

    /// <summary>
    /// Shared end of both buttons. The coins are paid and saved before the burst plays, the money
    /// label is read again only after it, and the level change comes last so the animation can
    /// finish.
    /// </summary>
    IEnumerator _CoroutineProcessCoinCollect()
    {
        _spinBonusWheel.PauseSpin();
        Managers.Instance.Audio.PlaySfxButtonClick();
        var amount = VyResultCoins.PayCollectedCoins();
        yield return VyResultCoins.CoroutineShowCoinBurst(_money, amount);
        yield return new WaitForSeconds(_waitAfterCollect);
        _RefreshMoney();
        _controller?.GoToNextLevel();
    }
}
