namespace Gobblemark.Game;

public static partial class MyHelper
{
    /// <summary>
    /// The share of the remaining distance a smooth follow covers in <paramref name="elapsed"/>
    /// seconds, so the follow speed does not depend on the frame rate. A negative rate snaps.
    /// </summary>
    public static float DampenFactor(float dampening, float elapsed)
    {
        if (dampening < 0f)
            return 1f;
        return Math.Clamp(1f - MathF.Exp(-dampening * elapsed), 0f, 1f);
    }
}
