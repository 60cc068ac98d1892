using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The rig of the merge animation: the merging turrets fly to points around a pivot, which then
/// spins and shrinks so that they swirl into its centre; there they burst into the new turret,
/// which pops up and flies home to its spot.
/// </summary>
public class VyPfTurretMergeEffect : ComponentProperty
{
    const float _waitAfterBurst = 0.3f;
    const float _durationHome = 0.3f;
    static readonly WaitForSeconds _waitBurst = new(_waitAfterBurst);
    static readonly WaitForSeconds _waitHome = new(_durationHome);

    public Transform? _pivot;
    public Transform[]? _mergePoints;
    public float _initialScale = 3f;
    public float _endScale = 0.3f;
    public Vector3 _rotationSpeed = new(0, 0, -480f);
    public float _durationMove = 0.1f;
    public float _durationMerge = 1f;
    Vector3 _originalLocalEulerAngle = Vector3.Zero;
    Vector3 _originalLocalScale = Vector3.One;
    Vector3[] _starts = Array.Empty<Vector3>();
    Vector3[] _goals = Array.Empty<Vector3>();

    protected override void Awake()
    {
        if (_pivot == null || _mergePoints == null || _mergePoints.Length < 2) return;
        if (_mergePoints.Any(p => p == null)) return;
        _originalLocalEulerAngle = _pivot.localEulerAngles;
        _originalLocalScale = _pivot.localScale;
    }

    public Vector3 GetCenterPosition() => _pivot != null ? _pivot.position : transform.position;

    /// <summary>Runs frame by frame until the new turret is on its way home; needs one merge point per merging turret.</summary>
    public IEnumerator CoroutineMergeTurrets(IReadOnlyList<VyPfTurret> turrets, VyPfTurret newTurret)
    {
        if (_pivot == null || _mergePoints == null || _mergePoints.Length == 0) yield break;
        if (turrets == null || turrets.Count == 0 || newTurret == null || turrets.Count != _mergePoints.Length) yield break;

        var angles = _originalLocalEulerAngle;
        _pivot.localEulerAngles = angles;
        _pivot.localScale = _originalLocalScale * _initialScale;
        // Kept between merges, one of each per merge point.
        var starts = _starts.Length == turrets.Count ? _starts : _starts = new Vector3[turrets.Count];
        var goals = _goals.Length == turrets.Count ? _goals : _goals = new Vector3[turrets.Count];
        for (int i = 0; i < turrets.Count; i++)
        {
            starts[i] = turrets[i].Position;
            goals[i] = _mergePoints[i].position;
        }

        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            float t = _Progress(elapsed, _durationMove);
            for (int i = 0; i < turrets.Count; i++) turrets[i].Position = starts[i] + (goals[i] - starts[i]) * t;
            if (t >= 1f) break;
            yield return WaitForEndOfFrame.Instance;
        }

        var scaleFrom = _pivot.localScale;
        var scaleTo = _originalLocalScale * _endScale;
        elapsed = 0f;
        while (true)
        {
            float dt = Time.deltaTime;
            elapsed += dt;
            float t = _Progress(elapsed, _durationMerge);
            _pivot.localScale = scaleFrom + (scaleTo - scaleFrom) * t;
            // Kept as our own sum: Euler angles read back from a rotation may come out in another form.
            angles += _rotationSpeed * dt;
            _pivot.localEulerAngles = angles;
            for (int i = 0; i < turrets.Count; i++) turrets[i].Position = _mergePoints[i].position;
            if (t >= 1f) break;
            yield return WaitForEndOfFrame.Instance;
        }

        for (int i = 0; i < turrets.Count; i++) turrets[i].ShowObject(false, false);
        var flash = Managers.Instance?.ObjectPool?.PopupEffectTurretMerged(null);
        if (flash != null)
        {
            flash.transform.position = GetCenterPosition();
            flash.Tint(newTurret._burstColors);
            flash.StartEffect(true);
        }
        Managers.Instance?.Audio?.PlaySfxTurretMerge();
        Managers.Instance?.Haptic?.HapticTurretMerge();
        var home = newTurret.Position;
        newTurret.MoveTo(GetCenterPosition(), 0f);
        newTurret.ShowObject(true, false);
        newTurret.ShowTurretEmpasisEffect();
        yield return _waitBurst;

        newTurret.MoveTo(home, _durationHome);
        yield return _waitHome;
    }

    static float _Progress(float elapsed, float duration) => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
}
