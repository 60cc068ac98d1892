using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled turret of one tier, standing on a spot of the map's turret area. Twice a second it
/// looks for the best target and turns its cannon smoothly towards it; on its shooting clock it
/// fires a pooled bullet at one reserved pixel of the nearest giant and, after the bullet's flight
/// time, reports the hit to that giant.
/// </summary>
public class VyPfTurret : ComponentProperty, IObjectPool
{
    const float _aimingPeriod = 0.5f;
    const float _aimingSharpness = 0.5f;
    const float _randomFirstShotShare = 0.95f;
    const float _emphasisDuration = 0.5f;

    public Transform? _spawnPosition;
    public Transform? _pivotCannon;
    public VyTurretReaction? _reaction;

    /// <summary>The light at the muzzle on every shot; optional.</summary>
    public VyMuzzleFlash? _muzzleFlash;

    /// <summary>The colours of the burst when a merge brings this turret about.</summary>
    public ColorRange _burstColors = new(Color.white, Color.white);
    public DescriptorElement.VyTurretType _turretType = DescriptorElement.VyTurretType.None;
    VyGiantManager? _giantManager;
    Vector3 _originalLocalScale = Vector3.One;
    bool _flagShoot;
    float _elapsedForShoot;
    // Room for more bullets in flight than the fastest fire keeps up, made with the turret (ahead of play), so neither grows in play.
    const int _bulletsInFlightRoom = 16;
    readonly Dictionary<VyPfBullet, bool> _spawnedBullet = new(_bulletsInFlightRoom);
    float _elapsedForAiming;
    Vector3 _cannonLookAtPosition;
    Vector3 _cannonLookAtPrevious;
    readonly List<VyPfBullet> _landing = new(_bulletsInFlightRoom);

    /// <summary>Set by the template; the setter is ignored so that a pooled object keeps its pool.</summary>
    public DescriptorElement.VyTurretType TurretType
    {
        get => _turretType;
        set { }
    }

    internal VyGiantManager? GiantManager => _giantManager;

    internal bool IsShooting => _flagShoot;

    /// <summary>Bullets fired by this turret whose hit has not been reported yet.</summary>
    internal IReadOnlyCollection<VyPfBullet> BulletsInFlight => _spawnedBullet.Keys;

    protected override void Awake()
    {
        if (_pivotCannon == null || _turretType == DescriptorElement.VyTurretType.None) return;
        _originalLocalScale = transform.localScale;
        _cannonLookAtPosition = _pivotCannon.position + _pivotCannon.forward;
        _cannonLookAtPrevious = _cannonLookAtPosition;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _UpdateForAimingTarget(dt);
        _UpdateForAiming(dt);
        _UpdateForShooting(dt * GameState.TimeScaleBulletShooting);
    }

    protected override void OnDestroy() => _StopTweens();

    public void SetGiantManager(VyGiantManager? gm) => _giantManager = gm;

    /// <summary>
    /// Starts the shooting clock; with <paramref name="useRandomFaster"/> it starts somewhere in the
    /// first period, so that turrets placed together do not fire in step.
    /// </summary>
    public void StartShooting(bool useRandomFaster)
    {
        _flagShoot = true;
        _elapsedForShoot = useRandomFaster
            ? RandomGenerator.Instance.GetRange(0f, _randomFirstShotShare * Define.BulletShootingPeriod)
            : 0f;
    }

    /// <summary>Stops turning and firing; bullets already in flight still land.</summary>
    public void StopShooting() => _flagShoot = false;

    public void RemoveBullet(VyPfBullet bullet)
    {
        if (bullet == null || !_spawnedBullet.Remove(bullet)) return;
        Managers.Instance?.ObjectPool?.ReturnBullet(bullet);
    }

    /// <summary>
    /// Moves the turret; a pop-up still growing goes on while it moves, so that a merged turret
    /// sent home in the middle of its pop-up still ends at its full size.
    /// </summary>
    public void MoveTo(Vector3 pos, float duration)
    {
        transform.DOKill();
        if (duration <= 0f) transform.position = pos;
        else transform.DOMove(pos, duration);
    }

    public void SetTurretScale(Vector3 scaleTo, float duration)
    {
        _StopTweens();
        if (duration <= 0f) transform.localScale = scaleTo;
        else transform.DOScale(scaleTo, duration).SetTarget(this);
    }

    public void StopScaling() => _StopTweens();

    /// <summary>Pops the turret up from nothing with a short overshoot.</summary>
    public void ShowTurretEmpasisEffect()
    {
        _StopTweens();
        transform.DOScale(_originalLocalScale, _emphasisDuration).From(Vector3.Zero).SetEase(Ease.OutBack).SetTarget(this);
    }

    // Moves are tweens of the transform, scale changes tweens of this component.
    void _StopTweens()
    {
        transform.DOKill();
        Tweens.Kill(this);
    }

    void _UpdateForAimingTarget(float dt)
    {
        if (_giantManager == null || _pivotCannon == null) return;
        _elapsedForAiming += dt;
        if (_elapsedForAiming < _aimingPeriod) return;
        _elapsedForAiming = 0f;
        var point = new VyPfGiant.VyGiantAttackPoint();
        point.Reset();
        if (_giantManager.QueryGiantToAttack(this, ref point, false) && EngineObject.Alive(point.TargetCube))
            _cannonLookAtPosition = point.TargetCube.transform.position;
    }

    void _UpdateForAiming(float dt)
    {
        if (!_flagShoot || _pivotCannon == null) return;
        float t = Math.Clamp(1f - MathF.Exp(-_aimingSharpness * dt), 0f, 1f);
        _cannonLookAtPrevious += (_cannonLookAtPosition - _cannonLookAtPrevious) * t;
        _pivotCannon.LookAt(_cannonLookAtPrevious, Vector3.UnitY);
    }

    void _UpdateForShooting(float scaledDt)
    {
        if (!_flagShoot) return;
        _elapsedForShoot += scaledDt;
        if (!VyClock.Reached(_elapsedForShoot, Define.BulletShootingPeriod)) return;
        _Shoot();
        // The remainder carries over, so the average rate is exact even with long frames.
        _elapsedForShoot -= Define.BulletShootingPeriod;
    }

    /// <summary>
    /// One shot: reserve a pixel, fire a bullet at it and leave the wait for the hit to the bullet.
    /// The wait is the bullet's, not this turret's, so that a turret hidden and given back to the
    /// pool by a merge still has its bullets land and its reserved pixels fall.
    /// </summary>
    void _Shoot()
    {
        if (_giantManager == null) return;
        var point = new VyPfGiant.VyGiantAttackPoint();
        point.Reset();
        if (!_giantManager.QueryGiantToAttack(this, ref point, true)) return;
        if (point.TargetGiant == null || point.GiantPartIndex < 0 || point.TargetCube == null) return;

        var bullet = Managers.Instance?.ObjectPool?.PopupBullet(transform.parent);
        if (bullet == null) return;
        _spawnedBullet[bullet] = true;
        _reaction?.StartReaction();
        if (_muzzleFlash != null) _muzzleFlash.Flash();
        Managers.Instance?.Audio?.PlaySfxTurretShoot();
        bullet.Position = _spawnPosition != null ? _spawnPosition.position : transform.position;
        if (bullet.BulletType != _turretType) bullet.BulletType = _turretType;
        float flightTime = bullet.FlyTo(point);
        if (flightTime > 0f) bullet.LandAfter(this, flightTime);
        else _ReportHit(bullet);
    }

    /// <summary>Called by a bullet of this turret when its flight time is over.</summary>
    public void OnBulletLanded(VyPfBullet bullet) => _ReportHit(bullet);

    /// <summary>Lands one of this turret's bullets: the giant knocks the pixel off and pays, and the bullet goes back to the pool.</summary>
    void _ReportHit(VyPfBullet bullet)
    {
        if (!_spawnedBullet.ContainsKey(bullet)) return;
        var point = bullet.AttackPoint;
        var target = point.TargetGiant;
        var giant = EngineObject.Alive(target) && target.gameObject.activeInHierarchy ? target : null;
        if (giant != null) giant.HandleBulletCollision(bullet, point);
        RemoveBullet(bullet);
        if (giant != null && giant.GetLivePixelCount() <= 0) _giantManager?.RemoveGiant(giant);
    }

    /// <summary>Reports the hit of every bullet still in flight at once, so that no reserved pixel is left hanging.</summary>
    void _LandBulletsInFlight()
    {
        _landing.Clear();
        // Read off the dictionary itself: its key collection is made the first time it is asked for.
        foreach (var (bullet, _) in _spawnedBullet) _landing.Add(bullet);
        foreach (var bullet in _landing) _ReportHit(bullet);
        _landing.Clear();
    }

    /// <summary>Back to the state of a turret just placed: full size, upright, shown, idle, no bullets of its own in flight.</summary>
    public void Cleanup()
    {
        _StopTweens();
        transform.localScale = _originalLocalScale;
        transform.rotation = Quaternion.Identity;
        ShowObject(true, false);
        // Landed before the spawner is forgotten: the last pixel of a giant still removes it.
        _LandBulletsInFlight();
        _giantManager = null;
        _flagShoot = false;
    }

    public virtual void ObjectPopuped() => Cleanup();

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;
}
