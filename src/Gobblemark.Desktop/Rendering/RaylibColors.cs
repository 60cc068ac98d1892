/*
 * Converts each channel, alpha included, through one shared rounding helper.
 */
using Raylib_cs;
using EngineColor = Gobblemark.Engine.Color;

namespace Gobblemark.Desktop;

/// <summary>Engine colours (floats 0..1) as Raylib colours (bytes).</summary>
public static class RaylibColors
{
    public static Color ToRaylib(this EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Clamped before the cast, which would wrap: 1.2 gives 306, then 255, not 50.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
