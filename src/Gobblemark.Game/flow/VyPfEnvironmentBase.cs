namespace Gobblemark.Game;

/// <summary>
/// A pooled map: the scene object that carries the turret area and the giant spawner of one map
/// kind. Taken from the pool it empties its turret area; initialised, it rebuilds the turrets saved
/// for the current map.
/// </summary>
public class VyPfEnvironmentBase : ComponentProperty, IObjectPool
{
    public VyPfTurretArea? _turretArea;
    public DescriptorElement.VyMapType _mapType = DescriptorElement.VyMapType.None;
    VyGiantManager? _giantManager;

    public VyPfTurretArea? TurretArea => _turretArea;

    public DescriptorElement.VyMapType MapType => _mapType;

    public VyGiantManager? GiantManager => _giantManager;

    protected override void Awake()
    {
        _giantManager = GetComponent<VyGiantManager>();
        if (_giantManager != null && _mapType != DescriptorElement.VyMapType.None && _turretArea != null) _MyAwake();
    }

    protected override void Start() => _MyStart();

    public virtual void ObjectPopuped() => _InitializeObjectPool();

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    protected virtual void _InitializeObjectPool() => _turretArea?.Cleanup();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    /// <summary>Rebuilds the turrets saved for the current map; false without a turret area or when they do not fit.</summary>
    public bool Initialize()
    {
        if (_turretArea == null) return false;
        var saved = Managers.Instance?.Archive?.MapStatus?.GetRetainedTurrets();
        return _turretArea.InitializeWith(saved, _giantManager);
    }
}
