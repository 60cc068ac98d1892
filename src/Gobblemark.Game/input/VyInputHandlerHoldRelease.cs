namespace Gobblemark.Game;

/// <summary>Reports every frame whether the pointer is held, and the moment it is let go.</summary>
public class VyInputHandlerHoldRelease : VyInputHandlerBase
{
    public Action<float, bool>? OnHold;
    public Action? OnRelease;

    protected override void _OnMoving(float deltaTime, bool touched, Vector3 mousePosition, float xDeltaScreen, float yDeltaScreen)
    {
        OnHold?.Invoke(deltaTime, touched);
    }

    protected override void _OnMoveEnd(Vector3 mousePosition) => OnRelease?.Invoke();
}
