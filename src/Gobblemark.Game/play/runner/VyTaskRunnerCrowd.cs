using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The runner task of the game's runner levels. The swipe lever steers the crowd along the road;
/// the crowd's size is the runner's life. A gate sets the size by its arithmetic (only the first
/// gate of a pair counts), an item gate gives a shield against blocks or pushes the crowd back, and
/// a block knocks off the avatars that touch it. Money, jewels and coins pay, water drops add an
/// avatar. Past the finish line the crowd climbs the score steps, one step per avatar, and the step
/// it reaches multiplies its coins.
/// </summary>
public class VyTaskRunnerCrowd : VyTaskRunnerBase
{
    const float _successDelay = 1.2f;
    const float _climbArrivalDistance = 0.05f;
    const float _crowdSpacing = 0.5f;
    const float _avataHalfWidth = 0.3f;
    const float _dissolveSeconds = 0.6f;
    const float _dropCoins = 1f;

    public int _startCrowd = 1;
    public int _maxCrowd = 60;
    public float _coinsPerAvata = 2f;
    public float _jewelCoins = 25f;
    public DescriptorElement.VyAvataType _avataType = DescriptorElement.VyAvataType.Avata1;
    public VyPfObstacleMultiplierSet[]? _gateSets;
    public VyPfObstacleItemTypeSet[]? _itemGateSets;
    public VyPfObstacleMoney[]? _moneys;
    public VyPfObstacleItemBase[]? _items;
    public PfPickableBase[]? _pickables;
    public VyPfToolBase? _shield;
    public VyPfFinishScore? _finishScore;
    public VyPfMeshModifyInputRange? _inputRange;
    public VyRoadCentreLine? _road;
    public VirtualCamFreeLookHandler? _cameraFinish;
    public VyPfCharacter[]? _spectators;
    /// <summary>Shows what each pick-up pays, rising from where it lay.</summary>
    public VyMoneyLabels? _moneyLabels;
    /// <summary>A figure jogging along the shore while the run is on; it waits with the crowd.</summary>
    public VyPfRunnerByHoldBase? _jogger;
    // Every avatar keeps its place in the crowd; a newcomer takes the innermost free place.
    readonly Dictionary<VyPfAvataBase, int> _places = new();
    readonly SortedSet<int> _freePlaces = new();
    int _placesUsed;
    float _shieldLeft;
    bool _climbing;
    Vector3 _climbTarget;
    VyPfFinishScoreStep? _reachedStep;

    public int CrowdCount => _runner != null ? _runner.Avatas.Count : 0;

    public VyPfFinishScoreStep? ReachedStep => _reachedStep;

    /// <summary>How far from the crowd's middle its outermost avatar stands.</summary>
    public float CrowdRadius { get; private set; }

    public bool IsShielded => _shieldLeft > 0f;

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
            set.MultiplierGood.OnMultiplierTriggered = (gate, _) => _OnGate(pair, gate);
            set.MultiplierBad.OnMultiplierTriggered = (gate, _) => _OnGate(pair, gate);
        }
        foreach (var set in _itemGateSets ?? Array.Empty<VyPfObstacleItemTypeSet>())
        {
            if (set == null || set.ItemTypeGood == null || set.ItemTypeBad == null) continue;
            var pair = set;
            set.ItemTypeGood.OnItemTypeTriggered = (gate, _) => _OnItemGate(pair, gate);
            set.ItemTypeBad.OnItemTypeTriggered = (gate, _) => _OnItemGate(pair, gate);
        }
        foreach (var money in _moneys ?? Array.Empty<VyPfObstacleMoney>())
            if (money != null) money.OnMoneyPicked = (m, _) => _Collect(m.Coins, m.transform, m);
        foreach (var item in _items ?? Array.Empty<VyPfObstacleItemBase>())
            if (item != null) item.OnItemReached = (i, _) => _Collect(i.ItemType == DescriptorElement.VyObstacleType.Jewel ? _jewelCoins : _dropCoins, i.transform, i);
        foreach (var pickable in _pickables ?? Array.Empty<PfPickableBase>())
            if (pickable != null) pickable.OnPicked = (p, _) => _OnPickable((PfPickableBase)p);
        foreach (var spectator in _spectators ?? Array.Empty<VyPfCharacter>()) spectator?.SetAvataType(_avataType);
        _shield?.ShowTool(false);
        if (_jogger != null)
        {
            _jogger._avata = Managers.Instance!.ObjectPool.PopupAvata(_avataType, _jogger.transform);
            if (_jogger._avata != null) AfxGlobal.ResetLocalTransform(_jogger._avata.transform);
        }
        // The crowd already waits at the start while the main menu is up.
        _SetCrowd(_startCrowd);
    }

    public override IEnumerator CoroutinePrepareTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutinePrepareTask());
        AfxGlobal.GetControllerGame()?.UI?.MenuPlaying?.ShowTurretControls(false);
        _runner?.AnimIdle();
        foreach (var spectator in _spectators ?? Array.Empty<VyPfCharacter>()) spectator?.CharacterAvata?.AnimationAvata?.AnimIdle();
    }

    public override IEnumerator CoroutineStartTask()
    {
        yield return VyRoutine.StartAndWait(this, base.CoroutineStartTask());
        _runner?.AnimShoot();
        if (_jogger == null) yield break;
        _jogger.ResumeRunner();
        _jogger.MyAvata?.AnimationAvata?.AnimShoot();
    }

    public override void CleanupByLevelComplete()
    {
        foreach (var spectator in _spectators ?? Array.Empty<VyPfCharacter>()) spectator?.DestroyCharacter();
        _jogger?.Cleanup();
        _runner?.Cleanup();
    }

    protected override void _MyUpdate()
    {
        base._MyUpdate();
        if (_runner == null) return;
        _UpdateShield(Time.deltaTime);
        if (!_climbing)
        {
            _FollowRoad();
            return;
        }
        _runner.Position = _MoveTowards(_runner.Position, _climbTarget, _runner.SpeedNormal * Time.deltaTime);
        if (Vector3.Distance(_runner.Position, _climbTarget) > _climbArrivalDistance) return;
        _climbing = false;
        _OnReachedStep();
    }

    /// <summary>The crowd may steer as far as the road's edge less its own width, and faces the way the road runs.</summary>
    void _FollowRoad()
    {
        var z = _runner.Position.Z;
        var centre = _road?.PointAt(z).X ?? 0f;
        var half = _inputRange != null ? MathF.Abs(_inputRange.GetXEndPosition().X - _inputRange.GetCenterPosition().X) : 4f;
        half = MathF.Max(0f, half - CrowdRadius - _avataHalfWidth);
        _runner._horizontalRange = new Vector2(centre - half, centre + half);
        if (_road != null && !_runner.IsArrivedAtFinishLine()) _runner.LookAt(_runner.Position + _road.DirectionAt(z));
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
        if (pair.IsTriggered || !_IsRunning()) return;
        pair.OnMultiplierTriggered(gate, null);
        _ShutPair(pair.MultiplierGood, pair.MultiplierBad, gate);
        _SetCrowd((int)MathF.Round(gate.CalculateMultiplierResult(CrowdCount)));
    }

    /// <summary>Neither gate of a passed pair takes the crowd again; the passed one bursts.</summary>
    static void _ShutPair(VyPfObstacleGateBase good, VyPfObstacleGateBase bad, VyPfObstacleGateBase passed)
    {
        good.EnableCollider(false);
        bad.EnableCollider(false);
        VyRunnerEffects.GatePassed(passed.Position + new Vector3(0f, 1.5f, 0f));
    }

    void _OnItemGate(VyPfObstacleItemTypeSet pair, VyPfObstacleItemType gate)
    {
        if (pair.IsTriggered || !_IsRunning()) return;
        pair.OnItemType(gate, null);
        _ShutPair(pair.ItemTypeGood, pair.ItemTypeBad, gate);
        switch (gate.ItemType)
        {
            case DescriptorElement.VyMultiplierItemType.Shield:
                _shieldLeft = gate.ItemTypeOperand;
                foreach (var avata in _runner.Avatas) avata.IgnoreCollisionObstacleFor(_shieldLeft);
                _shield?.ShowTool(true);
                _shield?.StartToolEffect();
                break;
            case DescriptorElement.VyMultiplierItemType.GoBack:
                _runner.StartGoingBack();
                break;
        }
    }

    void _UpdateShield(float dt)
    {
        if (_shieldLeft <= 0f) return;
        _shieldLeft = MathF.Max(0f, _shieldLeft - dt);
        if (_shield != null) _shield.LocalScale = Vector3.One * (CrowdRadius + 1.2f) * 2f;
        if (_shieldLeft > 0f) return;
        _shield?.StopToolEffect();
        _shield?.ShowTool(false);
    }

    void _Collect(float coins, Transform at, VyPfObstacleBase obstacle)
    {
        if (!_IsRunning()) return;
        _Pay(coins, at.position);
        VyRunnerEffects.PickedUp(at.position + new Vector3(0f, 0.8f, 0f));
        obstacle.ShowObject(false, false);
    }

    void _OnPickable(PfPickableBase pickable)
    {
        if (!_IsRunning()) return;
        VyRunnerEffects.PickedUp(pickable.Position + new Vector3(0f, 0.5f, 0f));
        pickable.ShowObject(false, false);
        if (pickable.PickableType == PfPickableBase.PickableItemType.Water) _SetCrowd(CrowdCount + 1);
        else _Pay(_dropCoins, pickable.Position);
    }

    void _Pay(float coins, Vector3 at)
    {
        GameState.CollectedOriginalCoins += coins;
        _moneyLabels?.Show(at + new Vector3(0f, 1.2f, 0f), coins);
    }

    bool _IsRunning() => _runner != null && !_runner.IsArrivedAtFinishLine() && _runner.RunnerLife > 0f;

    /// <summary>Only the avatar that ran into the block goes: everyone else keeps their place.</summary>
    void _OnObstacle(VyPfAvataBase avata, Collider obstacle)
    {
        if (!_IsRunning() || !_places.ContainsKey(avata)) return;
        _LoseAvata(avata);
        _runner._SetSpeedSlow();
        _UpdateCrowdSize();
    }

    /// <summary>Grows or shrinks the crowd to <paramref name="count"/> (kept within 0 and the cap); the outermost go first.</summary>
    internal void _SetCrowd(int count)
    {
        if (_runner == null) return;
        count = Math.Clamp(count, 0, _maxCrowd);
        while (_runner.Avatas.Count > count) _LoseAvata(_Outermost());
        while (_runner.Avatas.Count < count)
        {
            var avata = _runner.AddAvata(_avataType);
            if (avata == null) break;
            _Place(avata);
            avata.OnCollidedWithObstacle = _OnObstacle;
            if (_shieldLeft > 0f) avata.IgnoreCollisionObstacleFor(_shieldLeft);
            avata.ShowAppearEffect();
            if (IsTaskStarted) avata.AnimationAvata?.AnimShoot();
            else avata.AnimationAvata?.AnimIdle();
        }
        _UpdateCrowdSize();
    }

    void _UpdateCrowdSize()
    {
        var outermost = _places.Count > 0 ? _places.Values.Max() : 0;
        CrowdRadius = _PlaceOffset(outermost).Length();
        _runner.RunnerLife = _runner.Avatas.Count;
    }

    VyPfAvataBase _Outermost() => _places.MaxBy(p => p.Value).Key;

    void _Place(VyPfAvataBase avata)
    {
        int place;
        if (_freePlaces.Count > 0)
        {
            place = _freePlaces.Min;
            _freePlaces.Remove(place);
        }
        else place = _placesUsed++;
        _places[avata] = place;
        avata.LocalPosition = _PlaceOffset(place);
        avata.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A sunflower spiral: the crowd stays round and dense at every size.</summary>
    static Vector3 _PlaceOffset(int place)
    {
        const float goldenAngle = 2.39996323f;
        var r = _crowdSpacing * MathF.Sqrt(place);
        return new Vector3(r * MathF.Cos(place * goldenAngle), 0f, r * MathF.Sin(place * goldenAngle));
    }

    /// <summary>The avatar falls where it stands and dissolves there, vanishes in a puff and goes back to the pool.</summary>
    void _LoseAvata(VyPfAvataBase avata)
    {
        if (!_places.Remove(avata, out var place)) return;
        _freePlaces.Add(place);
        if (!_runner.ReleaseAvata(avata)) return;
        avata.OnCollidedWithObstacle = null;
        var collider = avata.GetComponent<Collider>();
        if (collider != null) collider.enabled = false;
        avata.AnimationAvata?.AnimDying();
        StartCoroutine(_CoroutineDissolve(avata, collider));
    }

    IEnumerator _CoroutineDissolve(VyPfAvataBase avata, Collider? collider)
    {
        var parts = avata.GetComponentsInChildren<VyShaderValueHandleDissolve>();
        for (var elapsed = 0f; elapsed < _dissolveSeconds; elapsed += Time.deltaTime)
        {
            foreach (var part in parts) part.SetShaderLevel(elapsed / _dissolveSeconds);
            yield return null;
        }
        VyRunnerEffects.AvataLost(avata.Position + new Vector3(0f, 0.3f, 0f));
        foreach (var part in parts) part.SetShaderLevel(0f);
        if (collider != null) collider.enabled = true;
        Managers.Instance!.ObjectPool.ReturnAvata(avata);
    }

    /// <summary>The crowd lines up in the middle and climbs one step per avatar, at most to the top step.</summary>
    protected override void _OnFinishLine(VyPfFinishLine finishLine)
    {
        if (!_IsRunning()) return;
        _runner.SetArrivedAtFinishLine();
        _inputHandlerBase?.SetEnabled(false);
        _jogger?.PauseRunner();
        _runner.transform.rotation = Quaternion.Identity;
        var steps = _finishScore?.Steps;
        var start = _runner.Position;
        _climbTarget = new Vector3(finishLine.transform.position.X, start.Y, start.Z + 2f);
        _reachedStep = null;
        if (steps != null && steps.Count > 0 && CrowdCount > 0)
        {
            _reachedStep = steps[Math.Min(CrowdCount, steps.Count) - 1];
            _climbTarget = _reachedStep.Position + new Vector3(0f, Define.FinishScoreStepSize.Y, Define.FinishScoreStepSize.Z * 0.5f);
        }
        _climbing = true;
    }

    /// <summary>The crowd cheers on its step, which lights up, and the camera frames it above the result panel.</summary>
    void _OnReachedStep()
    {
        GameState.CollectedOriginalCoins += CrowdCount * _coinsPerAvata;
        GameState.CollectedCoinMultiplier = _reachedStep != null ? _reachedStep.Multiplier : 1f;
        _runner.AnimSuccess();
        foreach (var spectator in _spectators ?? Array.Empty<VyPfCharacter>()) spectator?.CharacterAvata?.AnimationAvata?.AnimSuccess();
        VyRunnerEffects.Won(_runner.Position + new Vector3(0f, 1.5f, 0f));
        _reachedStep?.GetComponentInChildren<EffectMaterialColor>()?.StartEffect();
        if (_cameraFinish != null)
        {
            Managers.Instance!.VirtualCamera.StopFollowing();
            _cameraFinish.LookAtObjectPosition = _runner.Position + new Vector3(0f, -7f, 0f);
            AfxGlobal.GetControllerGame()?.SetCameraPosition(_cameraFinish, false);
        }
        InvokeTaskComplete(_successDelay, true, true);
    }
}
