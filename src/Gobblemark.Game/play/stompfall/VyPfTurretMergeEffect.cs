using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The rig of the merge animation: the merging turrets fly to points around a pivot, which then
/// spins and shrinks so that they swirl into its centre; there they burst into the new turret,
/// which pops up and flies home to its spot.
/// </summary>
public class VyPfTurretMergeEffect : ComponentProperty
{
    public Transform? _pivot;
    public Transform[]? _mergePoints;
    public float _initialScale = 3f;
    public float _endScale = 0.3f;
    public Vector3 _rotationSpeed = new(0, 0, -480f);
    public float _durationMove = 0.1f;
    public float _durationMerge = 1f;
    internal Vector3 _originalLocalEulerAngle = Vector3.Zero;
    internal Vector3 _originalLocalScale = Vector3.One;
    VyTurretMergeMotion? _motion;

    protected override void Awake()
    {
        _motion = new VyTurretMergeMotion(this);
        if (_pivot == null || _mergePoints == null || _mergePoints.Length < 2) return;
        if (_mergePoints.Any(p => p == null)) return;
        _originalLocalEulerAngle = _pivot.localEulerAngles;
        _originalLocalScale = _pivot.localScale;
    }

    public Vector3 GetCenterPosition() => _pivot != null ? _pivot.position : transform.position;

    /// <summary>Runs frame by frame until the new turret is on its way home; needs one merge point per merging turret.</summary>
    public IEnumerator CoroutineMergeTurrets(IReadOnlyList<VyPfTurret> turrets, VyPfTurret newTurret)
    {
        // One merge at a time runs on a rig; the motion of one cut short is not taken up again.
        if (_motion == null || _motion.Running) _motion = new VyTurretMergeMotion(this);
        return _motion.Begin(turrets, newTurret);
    }
}
