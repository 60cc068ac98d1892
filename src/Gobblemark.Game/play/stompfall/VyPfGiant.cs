using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A pooled giant made of pixel cubes. It strolls back and forth in its map's area, offers its
/// pixels to the turrets one at a time, part by part, and when a bullet arrives knocks the pixel off
/// with a push and pays for it. Going back to the pool rebuilds it whole.
/// </summary>
public partial class VyPfGiant : ComponentProperty, IObjectPool
{
    const string EventMoneyChanged = "EVENT_MONEY_CHANGED";
    const float PushForce = 350f;
    const float AppearScaleDuration = 0.25f;
    const float AppearDuration = 0.35f;
    const double AppearEpsilon = 1e-6;
    const float StrollArrivalDistance = 0.1f;
    const float StrollTurnRate = 5f;

    public VyAnimationGiant? _animGiant;
    public _VyPartInfo[]? _giantPixelInfos;
    public DescriptorElement.VyGiantType _giantType = DescriptorElement.VyGiantType.None;
    public float _strollSpeed = 0.5f;
    public bool _alwaysLookAtFront = true;
    public float _pixelizeAngle;

    readonly Dictionary<int, List<VyPixelCube>> _pixelsFixed = new();
    readonly Dictionary<int, Dictionary<VyPixelCube, int>> _pixelLive = new();
    readonly List<_VyHidePixel> _pixelToHide = new();
    int _totalPixelCount;
    int _livePixelCount;
    bool _isGiantAttackable;
    // The entrance: its growth since the frame it began, and the moment it ends.
    bool _appearGrowing;
    double _appearGrowth;
    int _appearFrame;
    VyDeadline _appearEnd;
    Vector3 _originalLocalScale = Vector3.One;
    bool _flagStroll;
    Vector3 _strollCenter;
    float _strollAreaHalfWidth;
    float _strollAreaHalfDepth;
    Vector3 _strollTargetPosition;
    Quaternion _strollTargetRotation = Quaternion.Identity;
    bool _strollToCamera = true;

    // Per part, the sorted position from which the first live pixel is searched: none lies before it.
    int[] _liveCursor = Array.Empty<int>();

    // Oldest first, so lapsed reservations are always at the front.
    readonly List<_VyReservedPixel> _pixelReserved = new();

    /// <summary>Set by the template; the setter is ignored so that a pooled object keeps its pool.</summary>
    public DescriptorElement.VyGiantType GiantType
    {
        get => _giantType;
        set { }
    }

    protected override void Awake() => _BuildPixelModel();

    protected override void Start()
    {
        foreach (var pixels in _pixelsFixed.Values)
            foreach (var pixel in pixels) pixel.EnableRigid(false);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _UpdateHidePixels(dt);
        _UpdateStroll(dt);
        _ReleaseLapsedReservations();
    }

    void _BuildPixelModel()
    {
        if (_animGiant == null || _giantPixelInfos == null || _giantPixelInfos.Length == 0) return;
        if (_giantType == DescriptorElement.VyGiantType.None) return;
        foreach (var info in _giantPixelInfos)
        {
            if (info.RootPixels == null || info.RootPixels.Length == 0) return;
            foreach (var root in info.RootPixels)
                if (!Alive(root)) return;
        }

        _pixelsFixed.Clear();
        _pixelLive.Clear();
        _liveCursor = new int[_giantPixelInfos.Length];
        for (int k = 0; k < _giantPixelInfos.Length; k++)
        {
            var info = _giantPixelInfos[k];
            var pixels = new List<VyPixelCube>();
            _pixelsFixed[k] = pixels;
            _pixelLive[k] = new Dictionary<VyPixelCube, int>();
            foreach (var root in info.RootPixels)
                for (int c = 0; c < root.childCount; c++)
                    _CollectPixels(root.GetChild(c), info.RecursiveRoot, pixels);
            _SortPixels(pixels, info.PixelSortingType);
            for (int i = 0; i < pixels.Count; i++) _pixelLive[k][pixels[i]] = i;
            _totalPixelCount += pixels.Count;
        }
        _livePixelCount = _totalPixelCount;
        // Every pixel can be dead and waiting to hide, or reserved, at once: the lists never grow in play.
        _pixelToHide.Capacity = Math.Max(_pixelToHide.Capacity, _totalPixelCount);
        _pixelReserved.Capacity = Math.Max(_pixelReserved.Capacity, _totalPixelCount);
        _originalLocalScale = transform.localScale;
        _strollToCamera = RandomGenerator.Instance.CheckPossibility(0.5f);
    }

    void _CollectPixels(Transform t, bool descend, List<VyPixelCube> pixels)
    {
        var cube = t.GetComponent<VyPixelCube>();
        if (cube != null)
        {
            cube.ParentGiant = this;
            cube.SetPixelizeAngle(_pixelizeAngle);
            pixels.Add(cube);
        }
        if (!descend) return;
        for (int c = 0; c < t.childCount; c++) _CollectPixels(t.GetChild(c), true, pixels);
    }

    static void _SortPixels(List<VyPixelCube> pixels, VyPixelSortingType sorting)
    {
        if (sorting == VyPixelSortingType.None) return;
        // World positions on a fine grid, so that pixels of one row stay equal despite rounding noise.
        var keys = new Vector3[pixels.Count];
        var sorted = pixels.ToArray();
        for (int i = 0; i < sorted.Length; i++) keys[i] = _GridOf(sorted[i].GetCenterPosition());
        Array.Sort(keys, sorted, Comparer<Vector3>.Create((a, b) => _Compare(a, b, sorting)));
        pixels.Clear();
        pixels.AddRange(sorted);
    }

    static Vector3 _GridOf(Vector3 p) => new(MathF.Round(p.X * 1e4f), MathF.Round(p.Y * 1e4f), MathF.Round(p.Z * 1e4f));

    static int _Compare(Vector3 a, Vector3 b, VyPixelSortingType sorting)
    {
        int first = sorting switch
        {
            VyPixelSortingType.PositionLowToHigh => a.Y.CompareTo(b.Y),
            VyPixelSortingType.PositionHighToLow => b.Y.CompareTo(a.Y),
            VyPixelSortingType.PositionLeftToRight => b.X.CompareTo(a.X),
            _ => a.X.CompareTo(b.X),
        };
        return first != 0 ? first : b.Z.CompareTo(a.Z);
    }

    public int GetLivePixelCount() => _livePixelCount;

    /// <summary>
    /// Every pixel has fallen. Only the turret that fired the last bullet removes the giant; this lets
    /// the spawner find one whose last hit came without that turret.
    /// </summary>
    public bool IsCrushed() => _totalPixelCount > 0 && _livePixelCount <= 0;

    /// <summary>
    /// With the effect it grows from nothing with an overshoot and becomes a target a moment later.
    /// A giant comes every few seconds all play long, so the entrance runs on its own clocks (stepped
    /// as a tween and a routine's wait would be) rather than allocating a routine and a tween each time.
    /// </summary>
    public void MakeGiantAttackable(bool withEffect)
    {
        if (!withEffect)
        {
            _isGiantAttackable = true;
            return;
        }
        transform.DOKill();
        transform.localScale = Vector3.Zero;
        _appearGrowing = true;
        _appearGrowth = 0.0;
        _appearFrame = Time.frameCount;
        _appearEnd.Arm(AppearDuration);
    }

    /// <summary>After the frame's tweens and routines, where the entrance's tween and wait would run.</summary>
    protected override void LateUpdate()
    {
        if (_appearGrowing && Time.frameCount != _appearFrame) _GrowIn(Time.deltaTime);
        if (!_appearEnd.Due()) return;
        _StopEntrance();
        transform.DOKill();
        transform.localScale = _originalLocalScale;
        _isGiantAttackable = true;
    }

    void _GrowIn(float dt)
    {
        _appearGrowth += dt;
        if (_appearGrowth + AppearEpsilon >= AppearScaleDuration)
        {
            _appearGrowing = false;
            transform.localScale = _originalLocalScale;
            return;
        }
        transform.localScale = _originalLocalScale * Easing.Evaluate(Ease.OutBack, (float)(_appearGrowth / AppearScaleDuration));
    }

    void _StopEntrance()
    {
        _appearGrowing = false;
        _appearEnd.Disarm();
    }

    public bool IsGiantAttackable() => _isGiantAttackable;

    /// <summary>
    /// The next pixel to shoot at: the first live pixel, in sorted order, of the lowest part that has
    /// one. With <paramref name="popupPixel"/> the pixel is reserved for one bullet and not offered again.
    /// </summary>
    public VyGiantAttackPoint GetAttackablePoint(bool popupPixel)
    {
        var point = VyGiantAttackPoint.Empty;
        if (!_isGiantAttackable || _pixelLive.Count == 0) return point;
        for (int k = 0; k < _liveCursor.Length; k++)
        {
            var live = _pixelLive[k];
            if (live.Count == 0) continue;
            var pixels = _pixelsFixed[k];
            int i = _liveCursor[k];
            while (!live.ContainsKey(pixels[i])) i++;
            _liveCursor[k] = i;
            point.TargetGiant = this;
            point.GiantPartIndex = k;
            point.TargetCube = pixels[i];
            if (popupPixel)
            {
                live.Remove(pixels[i]);
                _pixelReserved.Add(new _VyReservedPixel { Cube = pixels[i], PartIndex = k, SortedIndex = i, ReservedAt = Time.timeAsDouble });
            }
            return point;
        }
        return point;
    }

    /// <summary>
    /// A pixel still waiting for its hit a bullet's lifetime after it was reserved goes back on offer:
    /// the turret that fired at it was taken away with the bullet in flight. Without this a giant could
    /// keep pixels that never fall, and would never be removed.
    /// </summary>
    void _ReleaseLapsedReservations()
    {
        double now = Time.timeAsDouble;
        while (_pixelReserved.Count > 0 && now - _pixelReserved[0].ReservedAt >= Define.BulletLifeTime)
        {
            var reserved = _pixelReserved[0];
            _pixelReserved.RemoveAt(0);
            _pixelLive[reserved.PartIndex][reserved.Cube] = reserved.SortedIndex;
            _liveCursor[reserved.PartIndex] = Math.Min(_liveCursor[reserved.PartIndex], reserved.SortedIndex);
        }
    }

    void _ForgetReservation(VyPixelCube cube)
    {
        for (int i = 0; i < _pixelReserved.Count; i++)
        {
            if (_pixelReserved[i].Cube != cube) continue;
            _pixelReserved.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// A bullet has arrived at its pixel. The hit counts whether or not the turret that fired it is
    /// still there; a giant already back in its pool takes no hits.
    /// </summary>
    public void HandleBulletCollision(VyPfBullet bullet, VyGiantAttackPoint attackPoint)
    {
        var cube = attackPoint.TargetCube;
        if (!Alive(cube) || cube.ParentGiant != this || !gameObject.activeInHierarchy) return;
        var managers = Managers.Instance;
        var effect = managers?.ObjectPool?.PopupEffectBulletDestroy(null);
        if (effect != null)
        {
            effect.transform.position = cube.GetCenterPosition();
            effect.StartEffect(true);
        }
        managers?.Audio?.PlaySfxBulletDestroy();
        managers?.Haptic?.HapticBulletDestroy();
        if (cube.IsDead) return;
        _ProcessPixelDead(cube, attackPoint, bullet);
    }

    void _ProcessPixelDead(VyPixelCube cube, VyGiantAttackPoint attackPoint, VyPfBullet bullet)
    {
        if (cube.IsDead || !_pixelLive.TryGetValue(attackPoint.GiantPartIndex, out var live)) return;
        // A hit that comes after its reservation lapsed takes the pixel off the offer again.
        _ForgetReservation(cube);
        live.Remove(cube);

        cube.IsDead = true;
        var random = RandomGenerator.Instance;
        var push = new Vector3(random.GetRange(-1f, 1f), random.GetRange(0.5f, 1f), random.GetRange(-1f, 1f));
        push = push.Length() > 1e-5f ? Vector3.Normalize(push) : Vector3.Zero;
        cube.AddForce(push * PushForce);
        // Left behind where it fell: it no longer walks with the giant.
        cube.transform.SetParent(transform.parent, true);
        _pixelToHide.Add(new _VyHidePixel { cube = cube, elapsed = 0f });
        _livePixelCount -= 1;
        PlayStats.PixelsKnockedOff++;

        float earning = _PayFor(bullet);
        var effect = Managers.Instance?.ObjectPool?.PopupEffectGainMoney(null);
        if (effect != null)
        {
            effect.transform.position = cube.GetCenterPosition();
            effect.StartEffect(true);
        }
        // The map's labels tell the player what the pixel paid.
        if (earning > 0f && transform.parent != null) transform.parent.GetComponent<VyMoneyLabels>()?.Show(cube.GetCenterPosition(), earning);
    }

    /// <summary>Pays the pixel's earning and returns it (0 when there is no save to pay into).</summary>
    static float _PayFor(VyPfBullet bullet)
    {
        var archive = Managers.Instance?.Archive;
        var items = archive?.Items;
        if (archive == null || items == null) return 0f;
        var turret = bullet != null ? bullet.BulletType : DescriptorElement.VyTurretType.None;
        float earning = AfxNumberBalancing.EarningOfHit(turret, items.IncomeLevel);
        if (GameState.BoosterDoubleIncomeRemainedTime > 0f) earning *= Define.BoosterDoubleIncomeMultiplier;
        items.Money += earning;
        archive.SaveArchiveItems();
        Messenger<float>.Broadcast(EventMoneyChanged, (float)items.Money);
        return earning;
    }

    void _UpdateHidePixels(float dt)
    {
        int kept = 0;
        for (int i = 0; i < _pixelToHide.Count; i++)
        {
            var entry = _pixelToHide[i];
            entry.elapsed += dt;
            if (entry.elapsed >= Define.TimeForDeadPixelHide) entry.cube.ShowObject(false, false);
            else _pixelToHide[kept++] = entry;
        }
        _pixelToHide.RemoveRange(kept, _pixelToHide.Count - kept);
    }

    public void StartStroll(Vector3 posCenter, float width, float depth)
    {
        _strollCenter = posCenter;
        _strollAreaHalfWidth = width * 0.5f;
        _strollAreaHalfDepth = depth * 0.5f;
        _flagStroll = true;
        _strollToCamera = true;
        _ChooseNewStrollTarget();
        _animGiant?.AnimWalk();
    }

    public void StopStroll()
    {
        _flagStroll = false;
        _animGiant?.AnimIdle();
    }

    /// <summary>Targets alternate between the band nearest the camera (−z) and the farthest one.</summary>
    void _ChooseNewStrollTarget()
    {
        var random = RandomGenerator.Instance;
        float x = _strollCenter.X + random.GetRange(-_strollAreaHalfWidth, _strollAreaHalfWidth);
        float d = random.GetRange(0.7f * _strollAreaHalfDepth, _strollAreaHalfDepth);
        float z = _strollToCamera ? _strollCenter.Z - d : _strollCenter.Z + d;
        _strollTargetPosition = _strollTargetPosition with { X = x, Z = z };

        var direction = _DirectionTo(_strollTargetPosition);
        // Walking away, the giant keeps its face to the camera and backs off.
        if (direction.Z > 0.1f && _alwaysLookAtFront) direction = -direction;
        _strollTargetRotation = direction == Vector3.Zero ? Quaternion.Identity : Transform.LookRotation(direction, Vector3.UnitY);
        _strollToCamera = !_strollToCamera;
    }

    Vector3 _DirectionTo(Vector3 target)
    {
        var offset = target - transform.position;
        return offset.Length() > 1e-5f ? Vector3.Normalize(offset) : Vector3.Zero;
    }

    void _UpdateStroll(float dt)
    {
        if (!_flagStroll) return;
        float before = Vector3.Distance(transform.position, _strollTargetPosition);
        transform.position += _DirectionTo(_strollTargetPosition) * (_strollSpeed * dt);
        float turn = Math.Clamp(1f - MathF.Exp(-StrollTurnRate * dt), 0f, 1f);
        transform.rotation = Quaternion.Slerp(transform.rotation, _strollTargetRotation, turn);
        float after = Vector3.Distance(transform.position, _strollTargetPosition);
        if (after <= StrollArrivalDistance || after > before) _ChooseNewStrollTarget();
    }

    /// <summary>Every pixel back in place, live and shown; not a target until it appears again.</summary>
    public void Cleanup()
    {
        foreach (var (k, pixels) in _pixelsFixed)
        {
            var live = _pixelLive[k];
            live.Clear();
            for (int i = 0; i < pixels.Count; i++)
            {
                var pixel = pixels[i];
                pixel.EnableRigid(false);
                pixel.ResetTransform();
                pixel.IsDead = false;
                pixel.ShowObject(true, false);
                live[pixel] = i;
            }
        }
        Array.Clear(_liveCursor);
        _pixelReserved.Clear();
        _livePixelCount = _totalPixelCount;
        _pixelToHide.Clear();
        _isGiantAttackable = false;

        _StopEntrance();
        transform.DOKill();
        transform.localScale = _originalLocalScale;

        _flagStroll = false;
        _strollCenter = Vector3.Zero;
        _strollAreaHalfWidth = 0f;
        _strollAreaHalfDepth = 0f;
        _strollToCamera = RandomGenerator.Instance.CheckPossibility(0.5f);
    }

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() => Cleanup();

    public virtual bool IsObjectUsing() => false;
}
