using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The root of an installed level: runs its stages in order and reports the verdict to the game
/// controller, success after the last stage succeeds, failure as soon as any stage fails.
/// </summary>
public class VyLevelMapBase : Behaviour
{
    const int _finishEffectPasses = 3;
    const int _finishEffectSwaps = 5;
    const float _finishEffectSpacing = 0.2f;

    public TutorialBase? _tutorialTap;
    public Transform? _mapRoot;
    public VirtualCamFreeLookHandler? _cameraInitialLevel;
    public Transform? _successEffectPositionRoot;
    readonly List<Transform> _successEffectPositions = new();
    public VyStageBase[]? _stages;
    int _currentStageIndex;
    public Transform? _runnerPosition;
    public ControllerGame? _controller;
    /// <summary>A level that can be lost waits under the main menu until the player presses play.</summary>
    public bool _startByPlayButton;
    bool _levelStarted;

    public Transform? MapRoot => _mapRoot;

    public VirtualCamFreeLookHandler? CameraInitialLevel => _cameraInitialLevel;

    public Transform? RunnerPosition => _runnerPosition;

    public ControllerGame? gameController => _controller;

    public bool StartByPlayButton => _startByPlayButton;

    protected override void Awake()
    {
        if (_successEffectPositionRoot != null)
            foreach (var child in _successEffectPositionRoot.Children) _successEffectPositions.Add(child);
        if (_mapRoot == null || _stages == null || _stages.Length == 0) return;
        foreach (var stage in _stages)
        {
            if (stage == null) return;
            stage.ParentLevel = this;
        }
        _tutorialTap?.ShowTutorial(false);
        _MyAwake();
    }

    protected override void Start() => _MyStart();

    protected override void Update()
    {
        if (GameState.gameState == GameState.State.Playing) GameState.PlayTimeInLevel += Time.deltaTime;
        _MyUpdate();
    }

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        _MyOnDestroy();
    }

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }

    protected virtual void _MyUpdate() { }

    protected virtual void _MyOnDestroy() { }

    public void SetUpInitialParam(ControllerGame controller) => _controller = controller;

    public bool IsLevelStarted() => _levelStarted;

    /// <summary>Frames the level, prepares every wired stage and enters <c>Prepare</c>; false for a bonus level.</summary>
    public bool PrepareLevel()
    {
        // A level is installed in the play scene, which builds the registry first.
        var bonus = Managers.Instance!.Level.IsCurrentLevelBonus();
        _controller?.SetCameraPosition(_cameraInitialLevel, true);
        StartCoroutine(_CoroutinePrepareLevel());
        return !bonus;
    }

    IEnumerator _CoroutinePrepareLevel()
    {
        // Stages the level did not wire when it woke (no map root, a missing entry) are not prepared.
        foreach (var stage in _stages ?? Array.Empty<VyStageBase>())
        {
            if (stage == null || stage.ParentLevel != this) continue;
            stage.PrepareStage();
            stage.OnStageReadyComplete = _OnStageReadyCompleted;
            stage.OnStageCleared = _OnStageCompleted;
        }
        GameState.gameState = GameState.State.Prepare;
        yield break;
    }

    public IEnumerator CoroutineStartLevel()
    {
        yield return VyRoutine.StartAndWait(this, _CoroutineStartLevel());
    }

    IEnumerator _CoroutineStartLevel()
    {
        _levelStarted = true;
        _ReadyStage(0);
        yield break;
    }

    void _ReadyStage(int index)
    {
        GameState.gameState = GameState.State.Prepare;
        _currentStageIndex = index;
        if (_stages != null && index >= 0 && index < _stages.Length) _stages[index]?.HandleReadyStage();
    }

    void _OnStageReadyCompleted(VyStageBase stage) => StartCoroutine(_CoroutineOnStageReadyComplete(stage));

    IEnumerator _CoroutineOnStageReadyComplete(VyStageBase stage)
    {
        GameState.gameState = GameState.State.Playing;
        stage.HandleStartStage();
        if (_tutorialTap != null)
        {
            if (Define.DebugIgnoreTutorial)
            {
                _tutorialTap.ShowTutorial(false);
            }
            else
            {
                _tutorialTap.ShowTutorial(true);
                _tutorialTap.StartTutorial();
            }
        }
        yield break;
    }

    void _OnStageCompleted(VyStageBase stage, bool bStageSuccess) => StartCoroutine(_CoroutineOnStageCompleted(stage, bStageSuccess));

    IEnumerator _CoroutineOnStageCompleted(VyStageBase stage, bool bStageSuccess)
    {
        stage.HandleCleanupByStageComplete();
        if (bStageSuccess)
        {
            // Only the level's own stages report back, so it has them.
            if (_currentStageIndex + 1 < _stages!.Length)
            {
                _ReadyStage(++_currentStageIndex);
                yield break;
            }
            ShowLevelFinishEffect(true);
            _controller?.ProcessSuccess(this);
        }
        else
        {
            ShowLevelFinishEffect(false);
            _controller?.ProcessFail(this);
            GameState.gameState = GameState.State.GameOver;
        }
        yield break;
    }

    /// <summary>Fireworks (or the grey drizzle of a failure) over the level's effect positions, in three shuffled rounds.</summary>
    public void ShowLevelFinishEffect(bool bSuccess)
    {
        if (_successEffectPositions.Count > 0) StartCoroutine(_CoroutineShowLevelFinishEffect(bSuccess));
    }

    protected virtual IEnumerator _CoroutineShowLevelFinishEffect(bool bSuccess)
    {
        var positions = _successEffectPositions.Select(t => t.position).ToList();
        var pool = Managers.Instance!.ObjectPool;
        for (int pass = 0; pass < _finishEffectPasses; pass++)
        {
            UtilShuffler.ShuffleList(positions, _finishEffectSwaps);
            for (int i = 0; i < positions.Count; i++)
            {
                if (i > 0) yield return new WaitForSeconds(_finishEffectSpacing);
                if (bSuccess)
                {
                    var effect = pool.PopupEffectLevelSucceeded1(null);
                    if (effect == null) continue;
                    effect.transform.position = positions[i];
                    effect.StartEffect(true);
                }
                else
                {
                    var effect = pool.PopupEffectLevelFailed1(null);
                    if (effect == null) continue;
                    effect.transform.position = positions[i];
                    effect.StartEffect();
                }
            }
        }
    }

    /// <summary>Lets every stage release what its tasks hold; the caller then destroys the level.</summary>
    public void Cleanup()
    {
        foreach (var stage in _stages ?? Array.Empty<VyStageBase>()) stage?.HandleCleanupByLevelComplete();
    }
}
