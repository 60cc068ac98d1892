using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The pictures of the reward windows and the canvas effects, painted once per process and shared by every instance.</summary>
public static class RewardSprites
{
    const int RippleFrames = 4;

    static Sprite _panel, _button, _circle, _coin, _hand, _lightning, _play, _close, _needle;
    static Sprite[] _ripple;

    /// <summary>A nine-sliced rounded box: windows and tiles.</summary>
    public static Sprite Panel => _panel ??= SpritePainter.RoundedRect(48);

    /// <summary>A raised, nine-sliced rounded box: button faces.</summary>
    public static Sprite Button => _button ??= SpritePainter.RoundedRect(40, 14);

    public static Sprite Circle => _circle ??= SpritePainter.Circle(128);

    public static Sprite Coin => _coin ??= SpritePainter.Coin(128);

    public static Sprite Hand => _hand ??= SpritePainter.Hand(192);

    public static Sprite Lightning => _lightning ??= SpritePainter.Lightning(128);

    public static Sprite Play => _play ??= SpritePainter.Play(96);

    public static Sprite Close => _close ??= SpritePainter.Close(96);

    /// <summary>A thin rounded bar: the gauge needle.</summary>
    public static Sprite Needle => _needle ??= SpritePainter.RoundedRect(8);

    /// <summary>A ring that widens and fades over the frames: the ripple under a tapping finger.</summary>
    public static Sprite[] Ripple => _ripple ??= _PaintRipple();

    static Sprite[] _PaintRipple()
    {
        const int size = 128;
        var frames = new Sprite[RippleFrames];
        var centre = new Vector2(size / 2f);
        for (int i = 0; i < RippleFrames; i++)
        {
            float t = (i + 1f) / RippleFrames;
            var c = new SpriteCanvas(size, size);
            c.Fill(ShapeDistance.Ring(ShapeDistance.Circle(centre, size * (0.14f + 0.32f * t)), size * (0.14f - 0.06f * t)), Color.white.WithAlpha(1f - 0.6f * t));
            frames[i] = c.ToSprite(default, "ripple" + i);
        }
        return frames;
    }
}
