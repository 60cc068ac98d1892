/*
 * Feeds each pointer report to VySwipeLever once per axis and publishes the results through
 * OnSwipe, while OnMoving passes the raw report on. The lever values live in fields and are fed
 * back on the next frame, so each result depends on the one before.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Turns drags into a two-axis lever value (see <see cref="VySwipeLever"/>).</summary>
public class VyInputHandlerSwipeAllDirection : VyInputHandlerBase
{
    public float _maxSwipeRatio = 0.5f;
    public bool _accumulatePosFromPrevious = true;
    public float _sensitiveness = 1f;
    protected float _currentSwipeInputX;
    protected float _currentSwipeInputY;
    protected float _maxSwipeDistance = Screen.width;
    protected Vector3 _mouseDownPosition;

    public Action<bool, float, float>? OnSwipe;
    public Action<float, bool, Vector3, float, float>? OnMoving;

    /// <summary>
    /// Replaces the full-width default with the share that counts as a full swipe: ratio 0.5 on a
    /// 1080 wide screen gives 540. The width is read once, and both axes use it.
    /// </summary>
    protected override void _MyAwake() => _maxSwipeDistance = _maxSwipeRatio * Screen.width;

    protected override void _OnMoveStart(Vector3 mousePosition) => _mouseDownPosition = mousePosition;

    protected override void _OnMoving(float deltaTime, bool touched, Vector3 mousePosition, float xDeltaScreen, float yDeltaScreen)
    {
        OnMoving?.Invoke(deltaTime, touched, mousePosition, xDeltaScreen, yDeltaScreen);
        // Without a swipe listener the lever values stay as they were, though OnMoving has already
        // been called.
        if (OnSwipe == null) return;
        var fromPress = mousePosition - _mouseDownPosition;
        // Passes both the step since the last frame and the distance from the press point, along
        // with the accumulate flag.
        _currentSwipeInputX = VySwipeLever.Next(_currentSwipeInputX, touched, _accumulatePosFromPrevious, _sensitiveness,
            xDeltaScreen, fromPress.X, _maxSwipeDistance);
        _currentSwipeInputY = VySwipeLever.Next(_currentSwipeInputY, touched, _accumulatePosFromPrevious, _sensitiveness,
            yDeltaScreen, fromPress.Y, _maxSwipeDistance);
        OnSwipe(touched, _currentSwipeInputX, _currentSwipeInputY);
    }
}
