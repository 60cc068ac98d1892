using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The runner task of the game's runner levels. The swipe lever steers the crowd; the crowd's size
/// is the runner's life. A gate sets the size by its arithmetic (only the first gate of a pair
/// counts); a block knocks off every avatar that touches it. Past the finish line the crowd climbs
/// the score steps, one step per avatar, and the step it reaches multiplies its coins.
/// </summary>
public class VyTaskRunnerCrowd : VyTaskRunnerBase
{
    const float _successDelay = 1f;
    const float _climbArrivalDistance = 0.05f;
    const float _crowdSpacing = 0.7f;

    public int _startCrowd = 1;
    public int _maxCrowd = 60;
    public float _coinsPerAvata = 10f;
    public DescriptorElement.VyAvataType _avataType = DescriptorElement.VyAvataType.Avata1;
    public VyPfObstacleMultiplierSet[] _gateSets;
    public VyPfFinishScore _finishScore;
    bool _climbing;
    Vector3 _climbTarget;
    VyPfFinishScoreStep _reachedStep;

    public int CrowdCount => _runner != null ? _runner.Avatas.Count : 0;

    public VyPfFinishScoreStep ReachedStep => _reachedStep;

    protected override void _MyAwake()
    {
        base._MyAwake();
        if (_inputHandlerBase is VyInputHandlerSwipeLeftRight swipe) swipe.OnSwipe = _OnSwipe;
    }

    public override void TaskAwake()
    {
        base.TaskAwake();
        foreach (var set in _gateSets ?? Array.Empty<VyPfObstacleMultiplierSet>())
        {
            if (set == null || set.MultiplierGood == null || set.MultiplierBad == null) continue;
            var pair = set;
            set.MultiplierGood.OnMultiplierTriggered = (gate, avata) => _OnGate(pair, gate);
            set.MultiplierBad.OnMultiplierTriggered = (gate, avata) => _OnGate(pair, gate);
        }
    }

    public override IEnumerator CoroutinePrepareTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutinePrepareTask());
        AfxGlobal.GetControllerGame()?.UI?.MenuPlaying?.ShowTurretControls(false);
        _SetCrowd(_startCrowd);
        _runner?.AnimShoot();
    }

    protected override void _MyUpdate()
    {
        base._MyUpdate();
        if (!_climbing || _runner == null) return;
        _runner.Position = _MoveTowards(_runner.Position, _climbTarget, _runner.SpeedNormal * Time.deltaTime);
        if (Vector3.Distance(_runner.Position, _climbTarget) > _climbArrivalDistance) return;
        _climbing = false;
        GameState.CollectedOriginalCoins = CrowdCount * _coinsPerAvata;
        GameState.CollectedCoinMultiplier = _reachedStep != null ? _reachedStep.Multiplier : 1f;
        _runner.AnimSuccess();
        InvokeTaskComplete(_successDelay, true, true);
    }

    static Vector3 _MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length <= 0f ? to : from + d / length * maxStep;
    }

    void _OnSwipe(bool touched, float value, float deltaTime)
    {
        if (_runner == null || _runner.IsArrivedAtFinishLine() || !IsTaskStarted) return;
        _runner.SetInput(value, deltaTime);
    }

    /// <summary>Both gates of a pair can lie under a wide crowd: the first one passed shuts the other.</summary>
    void _OnGate(VyPfObstacleMultiplierSet pair, VyPfObstacleMultiplier gate)
    {
        if (pair.IsTriggered || _runner == null || _runner.IsArrivedAtFinishLine()) return;
        pair.OnMultiplierTriggered(gate, null);
        pair.MultiplierGood.EnableCollider(false);
        pair.MultiplierBad.EnableCollider(false);
        _SetCrowd((int)MathF.Round(gate.CalculateMultiplierResult(CrowdCount)));
    }

    void _OnObstacle(VyPfAvataBase avata, Collider obstacle)
    {
        if (_runner == null || _runner.IsArrivedAtFinishLine() || _runner.RunnerLife <= 0f) return;
        _runner.RemoveAvata(avata);
        _runner._SetSpeedSlow();
        _SetCrowd(CrowdCount);
    }

    /// <summary>Grows or shrinks the crowd to <paramref name="count"/> (kept within 0 and the cap) and tells the runner its life.</summary>
    void _SetCrowd(int count)
    {
        if (_runner == null) return;
        count = Math.Clamp(count, 0, _maxCrowd);
        while (_runner.Avatas.Count > count) _runner.RemoveAvata(_runner.Avatas[^1]);
        while (_runner.Avatas.Count < count)
        {
            var avata = _runner.AddAvata(_avataType);
            if (avata == null) break;
            avata.OnCollidedWithObstacle = _OnObstacle;
            avata.ShowAppearEffect();
            avata.AnimationAvata?.AnimShoot();
        }
        _ArrangeCrowd();
        _runner.RunnerLife = _runner.Avatas.Count;
    }

    /// <summary>A sunflower spiral: the crowd stays round and dense at every size.</summary>
    void _ArrangeCrowd()
    {
        const float goldenAngle = 2.39996323f;
        var avatas = _runner.Avatas;
        for (var i = 0; i < avatas.Count; i++)
        {
            var r = _crowdSpacing * MathF.Sqrt(i);
            avatas[i].LocalPosition = new Vector3(r * MathF.Cos(i * goldenAngle), 0f, r * MathF.Sin(i * goldenAngle));
        }
    }

    /// <summary>The crowd lines up in the middle and climbs one step per avatar, at most to the top step.</summary>
    protected override void _OnFinishLine(VyPfFinishLine finishLine)
    {
        if (_runner == null || _runner.IsArrivedAtFinishLine() || _runner.RunnerLife <= 0f) return;
        _runner.SetArrivedAtFinishLine();
        _inputHandlerBase?.SetEnabled(false);
        var steps = _finishScore?.Steps;
        var start = _runner.Position;
        _climbTarget = new Vector3(finishLine.transform.position.X, start.Y, start.Z + 2f);
        _reachedStep = null;
        if (steps != null && steps.Count > 0 && CrowdCount > 0)
        {
            _reachedStep = steps[Math.Min(CrowdCount, steps.Count) - 1];
            _climbTarget = _reachedStep.Position + new Vector3(0f, Define.FinishScoreStepSize.Y * 0.5f, 0f);
        }
        _climbing = true;
    }
}
