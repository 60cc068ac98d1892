namespace Gobblemark.Engine;

/// <summary>Colour and alpha tweens of anything with a colour; the coloured object is their target.</summary>
public static class ColorTweens
{
    public static Tweener<Color> DOColor(this IColorTarget target, Color endValue, float duration) =>
        Tweens.Create(target, static o => ((IColorTarget)o).color, static (o, c) => ((IColorTarget)o).color = c, endValue, duration, target);

    /// <summary>Tweens only the alpha; the colour channels stay as they are at every step.</summary>
    public static Tweener<float> DOFade(this IColorTarget target, float endAlpha, float duration) =>
        Tweens.Create(target, static o => ((IColorTarget)o).color.a,
            static (o, a) => { var c = (IColorTarget)o; c.color = c.color.WithAlpha(a); }, endAlpha, duration, target);

    public static int DOKill(this IColorTarget target, bool complete = false) => Tweens.Kill(target, complete);
}
