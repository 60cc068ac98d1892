using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The success screen of a cleared level: it shows the coins the level collected, pays them into
/// the saved money when the player collects, and moves on to the next level.
/// </summary>
public class VyPfUIMenuPlayResultSuccessNoRoulette : Behaviour
{
    const float _waitAfterCollect = 0.3f;
    const float _videoMultiplier = 3f;

    public VyPfUIMoney? _money;
    public Text? _textCollectedMoney;
    /// <summary>Beside the collected coins: the multiplier they are paid at and the sum that is paid.</summary>
    public Text? _textPaidMoney;
    internal float _totalMoney;
    internal float _score;
    internal ControllerGame? _controller;
    int _levelNumber = 1;
    bool _collecting;

    public int levelNumber
    {
        get => _levelNumber;
        set => _levelNumber = value;
    }

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>Keeps the coins and the collected cells; the accuracy figures are not shown on this screen.</summary>
    public void SetResultInfomation(float totalMoney, float collectedCellCount, float accuracy, float accuracyBonusRate, int accuracyBonusCoin)
    {
        _totalMoney = totalMoney;
        _score = collectedCellCount;
    }

    protected override void Start() => _RefreshMoney();

    protected override void OnEnable()
    {
        _RefreshMoney();
        if (_textCollectedMoney != null) _textCollectedMoney.text = AfxGlobal.MoneyToString(GameState.CollectedOriginalCoins);
        _ShowPaidMoney();
        StopAllCoroutines();
        _collecting = false;
        StartCoroutine(_CoroutineOpening());
    }

    /// <summary>
    /// What the claim pays: the collected coins at the reached multiplier, so the player sees what they get.
    /// A watched video's factor is named too; without it the sum would not follow from the line.
    /// </summary>
    void _ShowPaidMoney()
    {
        if (_textPaidMoney == null) return;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        var factors = string.Format(culture, "X {0:0.0}", GameState.CollectedCoinMultiplier);
        if (GameState.CollectedCoinADMultiplier != 1f) factors += string.Format(culture, " X {0:0.#}", GameState.CollectedCoinADMultiplier);
        _textPaidMoney.text = factors + " = " + AfxGlobal.MoneyToString(GameState.GetTotalCollectedCoins(true));
    }

    IEnumerator _CoroutineOpening()
    {
        Managers.Instance!.AD.ShowInterstitial();
        yield break;
    }

    void _RefreshMoney()
    {
        if (_money != null) _money.Money = (float)Managers.Instance!.Archive.Items.Money;
    }

    /// <summary>
    /// Offers three times the coins for a video. Without a video ready it says so; the coins can
    /// still be claimed as they are.
    /// </summary>
    public void _OnButtonShowADAndCollect()
    {
        var managers = Managers.Instance!;
        managers.Audio.PlaySfxButtonClick();
        if (_collecting) return;
        if (!managers.AD.IsRewardLoaded())
        {
            VyResultCoins.ShowVideoToast(Define.TextMsgFailedToLoadVideoAD);
            return;
        }
        _collecting = true;
        GameState.CollectedCoinADMultiplier = _videoMultiplier;
        managers.AD.ShowRewardVideo(VyRewardElement.VyRewardMainType.IncomeMultiply,
            VyRewardElement.VyRewardSubType.IncomMultiplyFromLevelClear, _videoMultiplier, _OnRewardVideoClosed);
    }

    void _OnRewardVideoClosed(bool bSuccess, bool bComplete, VyRewardElement.VyRewardMainType main, VyRewardElement.VyRewardSubType sub, float value)
    {
        if (bComplete)
        {
            _ShowPaidMoney();
            StartCoroutine(_CoroutineProcessCoinCollect());
            return;
        }
        GameState.CollectedCoinADMultiplier = 1f;
        _collecting = false;
        VyResultCoins.ShowVideoToast(Define.TextMsgFailedToShowVideoAD);
    }

    public void _OnButtonClaim() => _Collect();

    public void _OnButtonNext() => _Collect();

    /// <summary>Once per showing: a second press while the coins fly would pay them twice.</summary>
    void _Collect()
    {
        if (_collecting) return;
        _collecting = true;
        StartCoroutine(_CoroutineProcessCoinCollect());
    }

    IEnumerator _CoroutineProcessCoinCollect()
    {
        Managers.Instance!.Audio.PlaySfxButtonClick();
        var amount = VyResultCoins.PayCollectedCoins();
        yield return VyResultCoins.CoroutineShowCoinBurst(_money, amount);
        _RefreshMoney();
        yield return new WaitForSeconds(_waitAfterCollect);
        _controller?.GoToNextLevel();
    }
}
