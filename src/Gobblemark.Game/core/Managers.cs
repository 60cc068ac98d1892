using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The registry every component reaches the game's services through. It sits on one object with
/// all thirteen managers, starts them in a fixed order and survives scene loads.
/// </summary>
public class Managers : Behaviour
{
    static SceneSingleton<Managers> Registry => GameSession.Current.Registry;

    public Transform _mapRoot = null!;
    public ControllerGame? _controller;
    int _layerMaskAll = -1;
    List<IGameManager>? _startSequence;

    /// <summary>The scene's registry; null in a world built without one.</summary>
    public static Managers? Instance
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

    public LevelManager Level { get; private set; } = null!;
    public ArchiveManager Archive { get; private set; } = null!;
    public MaterialManager Materials { get; private set; } = null!;
    public SpriteManager Sprites { get; private set; } = null!;
    public ColorManager Colors { get; private set; } = null!;
    public PrefabManager Prefabs { get; private set; } = null!;
    public AnimationCurveManager AnimCurves { get; private set; } = null!;
    public ADManagerBase AD { get; private set; } = null!;
    public PurchaseManager Purchase { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public HapticManager Haptic { get; private set; } = null!;
    public ObjectPoolManager ObjectPool { get; private set; } = null!;
    public VirtualCameraManager VirtualCamera { get; private set; } = null!;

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

        // The registry's object is built with all thirteen; one missing all the same is logged below.
        Level = GetComponent<LevelManager>()!;
        Archive = GetComponent<ArchiveManager>()!;
        Materials = GetComponent<MaterialManager>()!;
        Sprites = GetComponent<SpriteManager>()!;
        Colors = GetComponent<ColorManager>()!;
        Prefabs = GetComponent<PrefabManager>()!;
        AnimCurves = GetComponent<AnimationCurveManager>()!;
        AD = GetComponent<ADManagerBase>()!;
        Purchase = GetComponent<PurchaseManager>()!;
        Audio = GetComponent<AudioManager>()!;
        Haptic = GetComponent<HapticManager>()!;
        ObjectPool = GetComponent<ObjectPoolManager>()!;
        VirtualCamera = GetComponent<VirtualCameraManager>()!;

        var sequence = new List<IGameManager>();
        _startSequence = sequence;
        foreach (IGameManager m in new IGameManager[] { Level, Archive, Materials, Sprites, Colors, Prefabs, AnimCurves, AD, Purchase, Audio, Haptic, ObjectPool, VirtualCamera })
        {
            if (m != null) sequence.Add(m);
            else MyDebug.LogWarning("a manager is missing from the registry object " + name);
        }

        // A registry found through Instance before its object is active can run no routine: its
        // managers start at once all the same, and nothing counts them afterwards.
        if (gameObject.activeInHierarchy) StartCoroutine(_StartupManagers(sequence));
        else _InitializeAll(sequence);
        DontDestroyOnLoad(gameObject);
    }

    IEnumerator _StartupManagers(List<IGameManager> sequence)
    {
        StartupRunning = true;
        _InitializeAll(sequence);
        yield return null;

        int total = sequence.Count;
        while (true)
        {
            int started = 0;
            foreach (var m in sequence)
                if (m.status == ManagerStatus.Started) started++;
            if (started >= total) break;
            yield return null;
        }
        StartupRunning = false;
    }

    static void _InitializeAll(List<IGameManager> sequence)
    {
        foreach (var m in sequence) m.Initialize();
    }

    public void InvokeDelayFunction(float delay, Action? func)
    {
        if (delay > 0) StartCoroutine(_CoroutineInvokeDelay(delay, func));
        else func?.Invoke();
    }

    static IEnumerator _CoroutineInvokeDelay(float delay, Action? func)
    {
        yield return new WaitForSeconds(delay);
        func?.Invoke();
    }

    public ControllerGame? GetControllerGame()
    {
        if (Alive(_controller)) return _controller;
        return AfxGlobal.GetControllerGame();
    }
}
