using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The registry every component reaches the game's services through. It sits on one object with
/// all thirteen managers, starts them in a fixed order and survives scene loads.
/// </summary>
public class Managers : Behaviour
{
    static SceneSingleton<Managers> Registry => GameSession.Current.Registry;

    public Transform _mapRoot;
    public ControllerGame _controller;
    int _layerMaskAll = -1;
    List<IGameManager> _startSequence;

    public static Managers Instance
    {
        get
        {
            var known = Registry.Known;
            if (known != null) return known;
            var found = Registry.Get();
            found?._Initialize();
            return found;
        }
    }

    public Transform MapRoot
    {
        get => _mapRoot;
        set { }
    }

    public int LayerMaskAll
    {
        get => _layerMaskAll;
        set => _layerMaskAll = value;
    }

    public LevelManager Level { get; private set; }
    public ArchiveManager Archive { get; private set; }
    public MaterialManager Materials { get; private set; }
    public SpriteManager Sprites { get; private set; }
    public ColorManager Colors { get; private set; }
    public PrefabManager Prefabs { get; private set; }
    public AnimationCurveManager AnimCurves { get; private set; }
    public ADManagerBase AD { get; private set; }
    public PurchaseManager Purchase { get; private set; }
    public AudioManager Audio { get; private set; }
    public HapticManager Haptic { get; private set; }
    public ObjectPoolManager ObjectPool { get; private set; }
    public VirtualCameraManager VirtualCamera { get; private set; }

    /// <summary>The managers in start order; empty until the registry has initialised.</summary>
    public IReadOnlyList<IGameManager> StartSequence => _startSequence ?? (IReadOnlyList<IGameManager>)Array.Empty<IGameManager>();

    /// <summary>True while the start-up routine is still counting managers that have not started.</summary>
    public bool StartupRunning { get; private set; }

    protected override void Awake()
    {
        var known = Registry.Known;
        if (known == null)
        {
            Registry.Register(this);
            _Initialize();
        }
        else if (known != this)
        {
            Destroy(gameObject);
        }
    }

    void _Initialize()
    {
        if (_startSequence != null) return;
        _layerMaskAll = -1;
        Platform.SleepTimeout = Platform.SleepTimeoutNeverSleep;

        Level = GetComponent<LevelManager>();
        Archive = GetComponent<ArchiveManager>();
        Materials = GetComponent<MaterialManager>();
        Sprites = GetComponent<SpriteManager>();
        Colors = GetComponent<ColorManager>();
        Prefabs = GetComponent<PrefabManager>();
        AnimCurves = GetComponent<AnimationCurveManager>();
        AD = GetComponent<ADManagerBase>();
        Purchase = GetComponent<PurchaseManager>();
        Audio = GetComponent<AudioManager>();
        Haptic = GetComponent<HapticManager>();
        ObjectPool = GetComponent<ObjectPoolManager>();
        VirtualCamera = GetComponent<VirtualCameraManager>();

        _startSequence = new List<IGameManager>();
        foreach (IGameManager m in new IGameManager[] { Level, Archive, Materials, Sprites, Colors, Prefabs, AnimCurves, AD, Purchase, Audio, Haptic, ObjectPool, VirtualCamera })
        {
            if (m != null) _startSequence.Add(m);
            else MyDebug.LogWarning("a manager is missing from the registry object " + name);
        }

        // A registry found through Instance before its object is active can run no routine: its
        // managers start at once all the same, and nothing counts them afterwards.
        if (gameObject.activeInHierarchy) StartCoroutine(_StartupManagers());
        else _InitializeAll();
        DontDestroyOnLoad(gameObject);
    }

    IEnumerator _StartupManagers()
    {
        StartupRunning = true;
        _InitializeAll();
        yield return null;

        int total = _startSequence.Count;
        while (true)
        {
            int started = 0;
            foreach (var m in _startSequence)
                if (m.status == ManagerStatus.Started) started++;
            if (started >= total) break;
            yield return null;
        }
        StartupRunning = false;
    }

    void _InitializeAll()
    {
        foreach (var m in _startSequence) m.Initialize();
    }

    public void InvokeDelayFunction(float delay, Action func)
    {
        if (delay > 0) StartCoroutine(_CoroutineInvokeDelay(delay, func));
        else func?.Invoke();
    }

    static IEnumerator _CoroutineInvokeDelay(float delay, Action func)
    {
        yield return new WaitForSeconds(delay);
        func?.Invoke();
    }

    public ControllerGame GetControllerGame()
    {
        if (Alive(_controller)) return _controller;
        return AfxGlobal.GetControllerGame();
    }
}
