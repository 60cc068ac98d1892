using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The no-internet blocker: once told to block, it checks the connection every 10 s while online
/// and every second while offline, and covers the game while there is none. One lives per game.
/// </summary>
public class VyPfUIInternetChecker : Behaviour
{
    const float _checkPeriodWhenConnected = 10f;
    const float _checkPeriodWhenNotConnected = 1f;

    static SceneSingleton<VyPfUIInternetChecker> _instance => GameSession.Current.InternetChecker;
    public RectTransform? _pivot;
    bool _blockWithNoInternet;
    bool _isInitialized;
    bool _isInternetConnected = true;
    float _elapsed;

    public static VyPfUIInternetChecker? Instance
    {
        get => _instance.Get();
        set { }
    }

    protected override void Awake()
    {
        if (_pivot == null) return;
        var known = _instance.Known;
        if (known != null && known != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance.Register(this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (_pivot != null) _pivot.gameObject.SetActive(false);
        _isInternetConnected = CheckInternetConnection();
    }

    /// <summary>Only the first call counts: the configuration decides once per game.</summary>
    public void InitializeWith(bool blockWithNoInternet)
    {
        if (_isInitialized) return;
        _isInitialized = true;
        _blockWithNoInternet = blockWithNoInternet;
        if (!blockWithNoInternet && _pivot != null) _pivot.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_isInitialized || !_blockWithNoInternet) return;
        _elapsed += Time.deltaTime;
        if (!VyClock.Reached(_elapsed, _isInternetConnected ? _checkPeriodWhenConnected : _checkPeriodWhenNotConnected)) return;
        _isInternetConnected = CheckInternetConnection();
        _elapsed = 0f;
        BlockGame(!_isInternetConnected);
    }

    public bool CheckInternetConnection() => Platform.InternetReachable;

    public void BlockGame(bool bBlock)
    {
        if (_isInitialized && _pivot != null && _pivot.gameObject.activeSelf != bBlock) _pivot.gameObject.SetActive(bBlock);
    }
}
