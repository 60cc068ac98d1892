using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Stands between the game and an experiment service: it delivers the interstitial timer, the
/// no-internet block, the big reward popup period and the price hook. No remote values are read,
/// so every answer is fixed or set in the scene data. One instance lives across scene loads.
/// </summary>
public class VyABTestGameConfig : Behaviour
{
    static SceneSingleton<VyABTestGameConfig> _instance => GameSession.Current.ABTestConfig;

    readonly List<Action> _onInitialized = new();

    public bool _useBigPopupTimer45;
    public bool _useBigPopupTimer60;

    /// <summary>Scene data: whether play is blocked while there is no connection.</summary>
    public bool _blockWithNoInternet = true;

    /// <summary>The live configuration, found in the scene when none is registered yet; nothing when there is none.</summary>
    public static VyABTestGameConfig? Instance => _instance.Get();

    public bool IsInitialized { get; private set; }

    /// <summary>One-shot subscribers, called when the configuration is delivered; a later subscriber is never called.</summary>
    public event Action OnInitialized
    {
        add => _onInitialized.Add(value);
        remove => _onInitialized.Remove(value);
    }

    protected override void Awake()
    {
        var known = _instance.Known;
        if (known != null && known != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance.Register(this);
        DontDestroyOnLoad(gameObject);
    }

    public void Initialize() => _OnRemoteSettingsUpdate();

    void _OnRemoteSettingsUpdate()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        var subscribers = _onInitialized.ToArray();
        _onInitialized.Clear();
        foreach (var subscriber in subscribers) subscriber?.Invoke();
    }

    public float GetCurrentInterstitialTimer() => 45f;

    /// <summary>The hook every price passes through; an experiment would change prices here.</summary>
    public virtual float GetAdjustedPrice(float price) => price;

    public bool IsBlockWithNoInternet() => _blockWithNoInternet;

    public float GetBigPopupPeriod()
    {
        if (_useBigPopupTimer60) return 60f;
        if (_useBigPopupTimer45) return 45f;
        return 90f;
    }
}
