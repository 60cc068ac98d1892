using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The fail screen of a lost level: its title, the level line, the saved money and the coins the
/// level collected, with retry and main-menu buttons. It holds the game speed at its own scale while it shows.
/// A countdown on the retry button runs in real time, so a paused game still counts; when it runs
/// out the screen retries by itself, as the retry button would.
/// </summary>
public class VyPfUIMenuPlayResultFail : Behaviour
{
    public Text? _txtTitle;
    public Text? _txtLevel;
    public VyPfUIMoney? _uiMoney;
    public Text? _txtCollectedCoins;
    public Text? _txtCountdown;
    public float _timeScaleForFailUI = 1f;
    internal ControllerGame? _controller;
    float _remainedTimeForContinue = Define.TotalWaitingTimeForResumePlay;
    public bool _collectCoinWhenFail;
    int _levelNumber = 1;
    float _collectedCoin;

    public string FailTitle
    {
        get => _txtTitle != null ? _txtTitle.text : "";
        set
        {
            if (_txtTitle != null) _txtTitle.text = value ?? "";
        }
    }

    public int levelNumber
    {
        get => _levelNumber;
        set
        {
            _levelNumber = value;
            _RefreshLevel();
        }
    }

    public float CollectedCoin
    {
        get => _collectedCoin;
        set
        {
            _collectedCoin = value;
            _RefreshCollectedCoin();
        }
    }

    public void SetController(ControllerGame c) => _controller = c;

    protected override void Start()
    {
        _RefreshLevel();
        _RefreshCollectedCoin();
    }

    protected override void OnEnable()
    {
        Time.timeScale = _timeScaleForFailUI;
        _remainedTimeForContinue = Define.TotalWaitingTimeForResumePlay;
        if (_uiMoney != null) _uiMoney.Money = (float)Managers.Instance!.Archive.Items.Money;
        _RefreshCountdown();
    }

    protected override void Update()
    {
        if (_remainedTimeForContinue <= 0f) return;
        _remainedTimeForContinue -= Time.unscaledDeltaTime;
        _RefreshCountdown();
        if (_remainedTimeForContinue <= 0f) _OnButtonRetry();
    }

    void _RefreshCountdown()
    {
        if (_txtCountdown != null) _txtCountdown.text = MathF.Ceiling(MathF.Max(_remainedTimeForContinue, 0f)).ToString("0");
    }

    protected override void OnDisable() => Time.timeScale = 1f;

    void _RefreshLevel()
    {
        if (_txtLevel != null) _txtLevel.text = AfxGlobal.LevelNumberToLevelText(_levelNumber);
    }

    void _RefreshCollectedCoin()
    {
        if (_txtCollectedCoins != null) _txtCollectedCoins.text = AfxGlobal.MoneyToString(_collectedCoin);
    }

    public void _OnButtonRetry()
    {
        _remainedTimeForContinue = 0f;
        _Leave();
        _controller?.OnButtonRetry();
    }

    public void _OnButtonGotoMainMenu()
    {
        _remainedTimeForContinue = 0f;
        _Leave();
        _controller?.OnButtonMainMenu();
    }

    void _Leave()
    {
        var managers = Managers.Instance!;
        managers.Audio.PlaySfxButtonClick();
        var coins = GameState.GetTotalCollectedCoins(true);
        if (_collectCoinWhenFail && coins > 0f)
        {
            managers.Archive.Items.Money += coins;
            managers.Archive.SaveArchiveItems();
        }
        managers.AD.ShowInterstitial();
    }
}
