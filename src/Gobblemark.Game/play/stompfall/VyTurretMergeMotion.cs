/*
 * Begin stores one merge's turrets, and each MoveNext call then acts for the current stage and
 * leaves in Current what to wait for. The two flying stages take one step per frame, while the
 * burst and the flight home each take one call followed by a timed wait. When a timed motion is
 * complete, the next stage starts within the same call, so no frame is spent between them. Pivot,
 * merge points, durations and scales are read from the rig as the merge runs, and the closing step
 * lets go of the turrets.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The merge animation of one rig, frame by frame, as a routine object the rig begins again for every
/// merge: the merging turrets fly to the merge points, the pivot spins and shrinks with them, they burst
/// into the new turret, which pops up and flies home.
/// </summary>
internal sealed class VyTurretMergeMotion : IEnumerator
{
    const float _waitAfterBurst = 0.3f;
    const float _durationHome = 0.3f;
    static readonly WaitForSeconds _waitBurst = new(_waitAfterBurst);
    static readonly WaitForSeconds _waitHome = new(_durationHome);

    enum Stage { Starting, Gathering, Swirling, Bursting, Homing, Ended }

    readonly VyPfTurretMergeEffect _rig;
    /// <summary>
    /// The caller's own list, not a copy: its count must stay the same until the merge ends,
    /// because the start and goal arrays are sized from it only once.
    /// </summary>
    IReadOnlyList<VyPfTurret>? _turrets;
    VyPfTurret? _newTurret;
    /// <summary>
    /// Ended from the outset, so Running is false before the first Begin.
    /// </summary>
    Stage _stage = Stage.Ended;
    // One of each per merge point, kept between merges.
    Vector3[] _starts = Array.Empty<Vector3>();
    Vector3[] _goals = Array.Empty<Vector3>();
    Vector3 _angles, _scaleFrom, _scaleTo, _home;
    float _elapsed;

    public VyTurretMergeMotion(VyPfTurretMergeEffect rig) => _rig = rig;

    /// <summary>Begun and not ended: a merge cut short leaves it so, and the rig then begins another.</summary>
    public bool Running => _stage != Stage.Ended;

    public VyTurretMergeMotion Begin(IReadOnlyList<VyPfTurret> turrets, VyPfTurret newTurret)
    {
        _turrets = turrets;
        _newTurret = newTurret;
        _stage = Stage.Starting;
        Current = null;
        return this;
    }

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        var pivot = _rig._pivot;
        var points = _rig._mergePoints;
        var turrets = _turrets;
        var newTurret = _newTurret;
        switch (_stage)
        {
            case Stage.Starting:
                // Each turret flies to the point of the same index, so the counts must match;
                // otherwise the routine ends on its first step with nothing moved or shown.
                if (pivot == null || points == null || points.Length == 0 || turrets == null || turrets.Count == 0 || newTurret == null
                    || turrets.Count != points.Length)
                    return _End();
                // The pose is set back before the points are read below, so a pivot left turned or
                // scaled by an earlier merge does not shift the goals.
                _angles = _rig._originalLocalEulerAngle;
                pivot.localEulerAngles = _angles;
                pivot.localScale = _rig._originalLocalScale * _rig._initialScale;
                if (_starts.Length != turrets.Count)
                {
                    _starts = new Vector3[turrets.Count];
                    _goals = new Vector3[turrets.Count];
                }
                for (int i = 0; i < turrets.Count; i++)
                {
                    _starts[i] = turrets[i].Position;
                    _goals[i] = points[i].position;
                }
                _elapsed = 0f;
                _stage = Stage.Gathering;
                goto case Stage.Gathering;

            case Stage.Gathering:
            {
                _elapsed += Time.deltaTime;
                float t = _Progress(_elapsed, _rig._durationMove);
                // Computed from the fixed start rather than the last position, so uneven frames
                // add no drift: 0.125 s into a 0.5 s move, t is 0.25 and a quarter of the way is
                // covered.
                for (int i = 0; i < turrets!.Count; i++) turrets[i].Position = _starts[i] + (_goals[i] - _starts[i]) * t;
                if (t < 1f) return _Wait(WaitForEndOfFrame.Instance);
                _scaleFrom = pivot!.localScale;
                _scaleTo = _rig._originalLocalScale * _rig._endScale;
                _elapsed = 0f;
                _stage = Stage.Swirling;
                goto case Stage.Swirling;
            }

            case Stage.Swirling:
            {
                float dt = Time.deltaTime;
                _elapsed += dt;
                float t = _Progress(_elapsed, _rig._durationMerge);
                pivot!.localScale = _scaleFrom + (_scaleTo - _scaleFrom) * t;
                // Kept as our own sum: Euler angles read back from a rotation may come out in another form.
                _angles += _rig._rotationSpeed * dt;
                pivot.localEulerAngles = _angles;
                // Read again each frame, after the pivot has been scaled and turned, so the
                // turrets follow wherever the points are now.
                for (int i = 0; i < turrets!.Count; i++) turrets[i].Position = points![i].position;
                if (t < 1f) return _Wait(WaitForEndOfFrame.Instance);
                _Burst(turrets, newTurret!);
                _stage = Stage.Bursting;
                return _Wait(_waitBurst);
            }

            case Stage.Bursting:
                newTurret!.MoveTo(_home, _durationHome);
                _stage = Stage.Homing;
                return _Wait(_waitHome);

            default:
                // Reached after the flight home, and again by any call made once the merge has
                // ended.
                return _End();
        }
    }

    void _Burst(IReadOnlyList<VyPfTurret> turrets, VyPfTurret newTurret)
    {
        for (int i = 0; i < turrets.Count; i++) turrets[i].ShowObject(false, false);
        var flash = Managers.Instance?.ObjectPool?.PopupEffectTurretMerged(null);
        if (flash != null)
        {
            flash.transform.position = _rig.GetCenterPosition();
            flash.Tint(newTurret._burstColors);
            flash.StartEffect(true);
        }
        Managers.Instance?.Audio?.PlaySfxTurretMerge();
        Managers.Instance?.Haptic?.HapticTurretMerge();
        // Home must be noted before the next line moves the new turret to the centre; the flight
        // back ends here.
        _home = newTurret.Position;
        newTurret.MoveTo(_rig.GetCenterPosition(), 0f);
        newTurret.ShowObject(true, false);
        newTurret.ShowTurretEmpasisEffect();
    }

    bool _Wait(object wait)
    {
        Current = wait;
        return true;
    }

    bool _End()
    {
        _stage = Stage.Ended;
        _turrets = null;
        _newTurret = null;
        Current = null;
        return false;
    }

    /// <summary>
    /// Clamped so a late frame gives exactly 1, which the stages test for: 0.6 s of 0.5 s gives 1.
    /// A duration of zero or less also gives 1, finishing the stage at once without a division.
    /// </summary>
    static float _Progress(float elapsed, float duration) => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;

    /// <summary>
    /// Restarts only a merge still under way; after the end the turrets are gone, so the next
    /// MoveNext just ends again.
    /// </summary>
    public void Reset() => _stage = Stage.Starting;
}
