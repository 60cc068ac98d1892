/*
 * Each clip method records its clip in _currentAnim and hands a state name and a number to _Play,
 * which uses one or the other depending on _playByValue. Awake has to run first: it finds the
 * animator and records the bone pose that the eat, fail and success clips restore. Requests for
 * shoot and dying are dropped while that clip is current; the others go through each time. After
 * an eat clip played by value, a coroutine sets both the parameter and _currentAnim back to idle.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Plays a figure's fixed table of clips on its animation controller, by state name or through
/// one integer parameter. The eat clips first put the reset bones back in their recorded pose.
/// </summary>
public partial class VyAnimationAvata : Behaviour
{
    const float _eatReturnToIdleDelay = 0.05f;

    public Transform[]? _boneToReset;
    /// <summary>
    /// The three pose lists run parallel to _boneToReset: entry i of each belongs to bone i.
    /// </summary>
    readonly List<Vector3> _oriLocalPos = new();
    readonly List<Vector3> _oriLocalScale = new();
    readonly List<Quaternion> _oriLocalRotation = new();
    Animator? _animator;
    public string _animName = "AnimValue";
    public string _nameIdle = "Idle(0)";
    public int _idle = 0;
    public string _nameShoot = "Shoot(1)";
    public int _shoot = 1;
    public string _nameDying = "Walk(2)";
    public int _dying = 2;
    public string _nameEatLeft = "LeftEat2(21)";
    public int _eatLeft = 21;
    public string _nameEatRight = "RightEat2(22)";
    public int _eatRight = 22;
    public string _nameFail = "lose(23)";
    public int _fail = 23;
    public string _nameSuccess = "win(24)";
    public int _success = 24;
    public float _animSpeedShoot = 1f;
    public float _animSpeedTheOther = 1f;
    VyAnimationType _currentAnim = VyAnimationType.Idle;
    public bool _playByValue;

    public VyAnimationType CurrentAnim => _currentAnim;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        if (_animator == null || _boneToReset == null) return;
        foreach (var bone in _boneToReset)
        {
            // An empty slot ends the recording and leaves the lists shorter than the array, which
            // turns _ResetBone off: with three slots and the second empty, one pose is recorded
            // and 1 < 3.
            if (bone == null) break;
            _oriLocalPos.Add(bone.localPosition);
            _oriLocalRotation.Add(bone.localRotation);
            _oriLocalScale.Add(bone.localScale);
        }
    }

    void _ResetBone()
    {
        // All bones are restored or none, so the loop can't index past the recorded poses; this
        // also covers a figure without an animator, whose lists stay empty.
        if (_boneToReset == null || _oriLocalPos.Count < _boneToReset.Length) return;
        for (var i = 0; i < _boneToReset.Length; i++)
        {
            _boneToReset[i].localPosition = _oriLocalPos[i];
            _boneToReset[i].localRotation = _oriLocalRotation[i];
            _boneToReset[i].localScale = _oriLocalScale[i];
        }
    }

    /// <summary>
    /// By name, a state the controller does not have is skipped silently, though the caller has
    /// already changed _currentAnim.
    /// </summary>
    void _Play(string name, int value)
    {
        if (_animator == null) return;
        if (_playByValue) _animator.SetInteger(_animName, value);
        else if (_animator.HasState(name)) _animator.Play(name, 0f);
    }

    public void AnimIdle()
    {
        _currentAnim = VyAnimationType.Idle;
        _Play(_nameIdle, _idle);
    }

    public void AnimShoot()
    {
        // Lets callers ask again and again while shooting without _Play being called each time;
        // any other clip in between opens the way again.
        if (_currentAnim == VyAnimationType.Shoot) return;
        _currentAnim = VyAnimationType.Shoot;
        _Play(_nameShoot, _shoot);
    }

    public void AnimDying()
    {
        if (_currentAnim == VyAnimationType.Dying) return;
        _currentAnim = VyAnimationType.Dying;
        _Play(_nameDying, _dying);
    }

    public void AnimEatLeft() => _AnimEat(VyAnimationType.EatLeft, _nameEatLeft, _eatLeft);

    public void AnimEatRight() => _AnimEat(VyAnimationType.EatRight, _nameEatRight, _eatRight);

    /// <summary>
    /// An inactive object gets no coroutine, so the parameter and _currentAnim keep the eat clip
    /// until another clip is asked for. Played by name, _currentAnim likewise stays on the eat
    /// clip.
    /// </summary>
    void _AnimEat(VyAnimationType type, string name, int value)
    {
        _currentAnim = type;
        _ResetBone();
        _Play(name, value);
        // By value the eat clip is a one-shot pulse of the parameter; by name the state itself returns.
        if (_playByValue && _animator != null && gameObject.activeInHierarchy) StartCoroutine(_CoroutineBackToIdle());
    }

    IEnumerator _CoroutineBackToIdle()
    {
        // The parameter has to hold the eat value for a moment so the animator can react to it
        // before idle overwrites it.
        yield return new WaitForSeconds(_eatReturnToIdleDelay);
        _animator?.SetInteger(_animName, _idle);
        _currentAnim = VyAnimationType.Idle;
    }

    public void AnimFail()
    {
        _currentAnim = VyAnimationType.Lose;
        _ResetBone();
        _Play(_nameFail, _fail);
    }

    public void AnimSuccess()
    {
        _currentAnim = VyAnimationType.Win;
        _ResetBone();
        _Play(_nameSuccess, _success);
    }

    public void SetAnimationSpeed(float speed)
    {
        if (_animator != null) _animator.speed = speed;
    }

    public void SetAnimationShootSpeed(float speed) => _animSpeedShoot = speed;
}
