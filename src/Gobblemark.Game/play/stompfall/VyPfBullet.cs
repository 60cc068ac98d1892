using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled bullet that flies in a straight line from a turret's muzzle to the pixel it was aimed
/// at. Its flight only shows the shot: the firing turret decides the hit by the flight time.
/// </summary>
public class VyPfBullet : ComponentProperty, IObjectPool
{
    const float _defaultFlyDuration = 0.01f;

    public VyPfBulletTrail? _trail;
    public MeshRenderer? _renderer;
    DescriptorElement.VyTurretType _bulletType = DescriptorElement.VyTurretType.Map1Turret1;
    VyPfGiant.VyGiantAttackPoint _attackPoint;
    bool _flagFlyTo;
    float _elapsedFlyTo;
    float _flyDuration = _defaultFlyDuration;
    Vector3 _flyFrom;
    Vector3 _flyTo;
    int _flight;
    // The hit is reported by the flight time, not by the bullet's arrival: a routine per shot would allocate.
    VyPfTurret? _shooter;
    VyDeadline _landing;

    /// <summary>The turret kind that fired it: its colour, and what the hit earns.</summary>
    public DescriptorElement.VyTurretType BulletType
    {
        get => _bulletType;
        set
        {
            if (_bulletType == value) return;
            _bulletType = value;
            _UpdateUIBulletType();
        }
    }

    public VyPfGiant.VyGiantAttackPoint AttackPoint => _attackPoint;

    /// <summary>Counts the flights of this object, so that one flight can be told from a later one.</summary>
    public int Flight => _flight;

    internal bool IsFlying => _flagFlyTo;

    /// <summary>The flight time the last <see cref="FlyTo"/> returned.</summary>
    internal float FlyDuration => _flyDuration;

    protected override void Start() => _UpdateUIBulletType();

    protected override void Update()
    {
        _UpdateForFlyTo(Time.deltaTime);
        if (_landing.Due()) _shooter?.OnBulletLanded(this);
    }

    /// <summary>Starts the flight to the pixel where it stands now; returns the flight time.</summary>
    public float FlyTo(VyPfGiant.VyGiantAttackPoint attackPoint)
    {
        _trail?.ResetTrail();
        _attackPoint = attackPoint;
        _elapsedFlyTo = 0f;
        _flagFlyTo = true;
        _flight++;
        _flyFrom = transform.position;
        // A walking giant is not followed: the bullet lands where the pixel was when it left.
        _flyTo = attackPoint.TargetCube != null ? attackPoint.TargetCube.transform.position : _flyFrom;
        _flyDuration = Vector3.Distance(_flyFrom, _flyTo) / Define.BulletSpeed;
        return _flyDuration;
    }

    /// <summary>Tells <paramref name="shooter"/> after <paramref name="flightTime"/> that this flight has landed, unless the bullet is reset first.</summary>
    public void LandAfter(VyPfTurret shooter, float flightTime)
    {
        _shooter = shooter;
        _landing.Arm(flightTime);
    }

    void _UpdateForFlyTo(float dt)
    {
        if (!_flagFlyTo || _attackPoint.TargetGiant == null) return;
        _elapsedFlyTo += dt;
        float t = _flyDuration > 0f ? Math.Clamp(_elapsedFlyTo / _flyDuration, 0f, 1f) : 1f;
        transform.position = _flyFrom + (_flyTo - _flyFrom) * t;
        if (t >= 1f) _flagFlyTo = false;
    }

    void _UpdateUIBulletType()
    {
        var material = Managers.Instance?.Materials?.MaterialBulletOf(_bulletType);
        if (_renderer != null) _renderer.sharedMaterial = material;
        _trail?.SetTrailMaterial(material);
    }

    public void Cleanup()
    {
        _flagFlyTo = false;
        _elapsedFlyTo = 0f;
        _attackPoint.TargetGiant = null;
        _attackPoint.TargetCube = null;
        _flyFrom = Vector3.Zero;
        _flyTo = Vector3.Zero;
        _flyDuration = _defaultFlyDuration;
        _flight++;
        _landing.Disarm();
        _shooter = null;
    }

    public virtual void ObjectPopuped() => Cleanup();

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
