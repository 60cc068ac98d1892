using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The HUD's pictures, painted once per process and shared by every scene that shows them, so the
/// window uploads each texture a single time.
/// </summary>
public static class HudSprites
{
    const int RippleFrames = 4;

    static Sprite? _button, _pill, _panel, _circle, _coin, _hand;
    static Sprite? _plus, _merge, _upArrow, _lightning, _play, _gear, _close, _book, _mountains;
    static Sprite[]? _ripple;

    /// <summary>A raised, nine-sliced rounded box: the face of every button.</summary>
    public static Sprite Button => LazyInitializer.EnsureInitialized(ref _button, static () => SpritePainter.RoundedRect(40, 14));

    public static Sprite Pill => LazyInitializer.EnsureInitialized(ref _pill, static () => SpritePainter.RoundedRect(60));

    public static Sprite Panel => LazyInitializer.EnsureInitialized(ref _panel, static () => SpritePainter.RoundedRect(48));

    public static Sprite Circle => LazyInitializer.EnsureInitialized(ref _circle, static () => SpritePainter.Circle(128));

    public static Sprite Coin => LazyInitializer.EnsureInitialized(ref _coin, static () => SpritePainter.Coin(128));

    public static Sprite Hand => LazyInitializer.EnsureInitialized(ref _hand, static () => SpritePainter.Hand(192));

    public static Sprite Plus => LazyInitializer.EnsureInitialized(ref _plus, static () => SpritePainter.Plus(128));

    public static Sprite Merge => LazyInitializer.EnsureInitialized(ref _merge, static () => SpritePainter.Merge(128));

    public static Sprite UpArrow => LazyInitializer.EnsureInitialized(ref _upArrow, static () => SpritePainter.UpArrow(128));

    public static Sprite Lightning => LazyInitializer.EnsureInitialized(ref _lightning, static () => SpritePainter.Lightning(128));

    public static Sprite Play => LazyInitializer.EnsureInitialized(ref _play, static () => SpritePainter.Play(96));

    public static Sprite Gear => LazyInitializer.EnsureInitialized(ref _gear, static () => SpritePainter.Gear(128));

    public static Sprite Close => LazyInitializer.EnsureInitialized(ref _close, static () => SpritePainter.Close(96));

    public static Sprite Book => LazyInitializer.EnsureInitialized(ref _book, static () => SpritePainter.Book(128));

    public static Sprite Mountains => LazyInitializer.EnsureInitialized(ref _mountains, static () => SpritePainter.Mountains(128));

    /// <summary>
    /// Starts painting every picture on worker threads, those of the play scene's first screen first, so
    /// that building the play scene and drawing its first frame find them painted.
    /// </summary>
    public static void PaintInBackground()
    {
        foreach (var sprite in new[] { Pill, Coin, Gear, Button, Circle, Panel, Play, Book, Mountains, Plus, Merge, UpArrow, Lightning, Close, Hand })
            sprite.PaintInBackground();
        foreach (var frame in Ripple) frame.PaintInBackground();
    }

    /// <summary>A ring that widens and fades over the frames: the ripple under a tapping finger.</summary>
    public static Sprite[] Ripple => LazyInitializer.EnsureInitialized(ref _ripple, static () => PaintRipple());

    static Sprite[] PaintRipple()
    {
        const int size = 128;
        var frames = new Sprite[RippleFrames];
        var centre = new Vector2(size / 2f);
        for (int i = 0; i < RippleFrames; i++)
        {
            float t = (i + 1f) / RippleFrames;
            var ring = ShapeDistance.Ring(ShapeDistance.Circle(centre, size * (0.14f + 0.32f * t)), size * (0.14f - 0.06f * t));
            frames[i] = SpriteCanvas.PaintedLater(size, size, c => c.Fill(ring, Color.white.WithAlpha(1f - 0.6f * t)), default, "ripple" + i);
        }
        return frames;
    }
}
