using System.Numerics;

namespace Gobblemark.Desktop;

/// <summary>
/// From an element's local canvas units to the pixels of the game surface, where Raylib draws with
/// the origin at the top left while the engine's screen has it at the bottom left.
/// </summary>
internal readonly struct CanvasSpace
{
    readonly Matrix4x4 _localToScreen;
    readonly float _screenHeight;

    public CanvasSpace(Matrix4x4 localToScreen, float screenHeight)
    {
        _localToScreen = localToScreen;
        _screenHeight = screenHeight;
    }

    public Vector2 ToSurface(float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), _localToScreen);
        return new Vector2(p.X, _screenHeight - p.Y);
    }

    /// <summary>Surface pixels per local unit upwards (the text size scale).</summary>
    public float VerticalScale => new Vector2(_localToScreen.M21, _localToScreen.M22).Length();

    /// <summary>The turn of the element on the surface in degrees, clockwise as Raylib counts it.</summary>
    public float SurfaceRotationDegrees => -MathF.Atan2(_localToScreen.M12, _localToScreen.M11) * 180f / MathF.PI;
}
