/*
 * Turns the horizontal part of a drag into calls to two callbacks. A press stores its position;
 * each later move is passed on to OnMoving first, then fed with the previous lever value into
 * VySwipeLever.Next, and the result goes to OnSwipe.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Turns horizontal drags into a left-right lever value (see <see cref="VySwipeLever"/>).</summary>
public class VyInputHandlerSwipeLeftRight : VyInputHandlerBase
{
    public float _maxSwipeRatio = 0.5f;
    public bool _accumulatePosFromPrevious = true;
    public float _sensitivenessX = 1f;
    protected float _currentSwipeInput;
    protected float _maxSwipeDistance = Screen.width;
    protected Vector3 _mouseDownPosition;

    public Action<bool, float, float>? OnSwipe;
    public Action<bool, Vector3, float>? OnMoving;

    /// <summary>A negative sensitiveness would turn the lever around; it is taken as a slow 0.1 instead.</summary>
    public float SensitivenessX
    {
        get => _sensitivenessX;
        set => _sensitivenessX = value < 0f ? 0.1f : value;
    }

    /// <summary>
    /// The ratio is read only here, so changing it later leaves the distance as it was.
    /// </summary>
    protected override void _MyAwake() => _maxSwipeDistance = _maxSwipeRatio * Screen.width;

    protected override void _OnMoveStart(Vector3 mousePosition) => _mouseDownPosition = mousePosition;

    protected override void _OnMoving(float deltaTime, bool touched, Vector3 mousePosition, float xDeltaScreen, float yDeltaScreen)
    {
        OnMoving?.Invoke(touched, mousePosition, xDeltaScreen);
        if (OnSwipe == null) return;
        // With a distance of 500, sensitiveness 1 and accumulation on, a move of 100 adds 0.2.
        _currentSwipeInput = VySwipeLever.Next(_currentSwipeInput, touched, _accumulatePosFromPrevious, _sensitivenessX,
            xDeltaScreen, mousePosition.X - _mouseDownPosition.X, _maxSwipeDistance);
        OnSwipe(touched, _currentSwipeInput, deltaTime);
    }
}
