using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The white icons of the settings switches, painted once per process.</summary>
public static class ScreenSprites
{
    const int Size = 128;

    static Sprite? _speaker, _phone;

    /// <summary>A loudspeaker with two sound waves.</summary>
    public static Sprite Speaker => LazyInitializer.EnsureInitialized(ref _speaker, static () => _Paint("speaker", ShapeDistance.Union(
        ShapeDistance.Box(_U(0.22f, 0.5f), _U(0.1f, 0.12f), Size * 0.02f),
        ShapeDistance.Polygon(_U(0.24f, 0.38f), _U(0.5f, 0.16f), _U(0.5f, 0.84f), _U(0.24f, 0.62f)),
        _Wave(0.16f), _Wave(0.3f))));

    /// <summary>A phone with shake marks on both sides.</summary>
    public static Sprite Phone => LazyInitializer.EnsureInitialized(ref _phone, static () => _Paint("phone", ShapeDistance.Union(
        ShapeDistance.Subtract(ShapeDistance.Box(_U(0.5f, 0.5f), _U(0.19f, 0.34f), Size * 0.06f), ShapeDistance.Box(_U(0.5f, 0.52f), _U(0.13f, 0.24f))),
        ShapeDistance.Capsule(_U(0.14f, 0.36f), _U(0.14f, 0.64f), Size * 0.035f),
        ShapeDistance.Capsule(_U(0.86f, 0.36f), _U(0.86f, 0.64f), Size * 0.035f))));

    /// <summary>The right half of a ring round the speaker's mouth.</summary>
    static Func<Vector2, float> _Wave(float radius) => ShapeDistance.Subtract(
        ShapeDistance.Ring(ShapeDistance.Circle(_U(0.5f, 0.5f), Size * radius), Size * 0.06f),
        ShapeDistance.Box(_U(0.3f, 0.5f), _U(0.2f, 0.5f)));

    static Vector2 _U(float x, float y) => new(x * Size, y * Size);

    static Sprite _Paint(string name, Func<Vector2, float> shape) =>
        SpriteCanvas.PaintedLater(Size, Size, c => c.Fill(shape, Color.white), default, name);
}
