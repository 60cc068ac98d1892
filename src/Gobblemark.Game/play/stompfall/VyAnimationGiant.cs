/*
 * Callers ask for idle or walk, and _Play passes the request to the Animator found in Awake,
 * either as an integer parameter or as a state name. _currentAnim remembers the last request, even
 * when there is no Animator to play it.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Switches a giant's animation controller between its idle and walk clips.</summary>
public partial class VyAnimationGiant : Behaviour
{
    public Animator? _animator;
    public string _animName = "AnimValue";
    public string _nameIdle = "Idle(0)";
    public string _nameWalk = "Walk(1)";
    public int _idle = 0;
    public int _walk = 1;
    public VyAnimationType _currentAnim = VyAnimationType.Idle;

    /// <summary>Select clips through the controller's integer parameter instead of playing states by name.</summary>
    public bool _playByValue = false;

    protected override void Awake() => _animator = GetComponent<Animator>();

    public void AnimIdle()
    {
        _currentAnim = VyAnimationType.Idle;
        _Play(VyAnimationType.Idle);
    }

    public void AnimWalk()
    {
        // Repeated calls while walking don't request the clip again; AnimIdle has no such check
        // and requests its clip on every call.
        if (_currentAnim == VyAnimationType.Walk) return;
        _currentAnim = VyAnimationType.Walk;
        _Play(VyAnimationType.Walk);
    }

    public void SetAnimationSpeed(float speed)
    {
        if (_animator != null) _animator.speed = speed;
    }

    void _Play(VyAnimationType anim)
    {
        if (_animator == null) return;
        bool walk = anim == VyAnimationType.Walk;
        // The controller receives the configurable _walk or _idle number, not the enum's own
        // value.
        if (_playByValue) _animator.SetInteger(_animName, walk ? _walk : _idle);
        else _animator.Play(walk ? _nameWalk : _nameIdle, 0f);
    }
}
