namespace Gobblemark.Game;

/// <summary>Reports where the pointer is on every frame it is held after an accepted press.</summary>
public class VyInputHandlerTouchMove : VyInputHandlerBase
{
    public Action<float, Vector3>? OnMoving;

    protected override void _OnMoving(float deltaTime, bool touched, Vector3 mousePosition, float xDeltaScreen, float yDeltaScreen)
    {
        if (touched) OnMoving?.Invoke(deltaTime, mousePosition);
    }
}
