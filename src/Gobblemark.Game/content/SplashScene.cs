/*
 * Puts together the opening scene in code: the shared registry and world first, then a canvas with
 * the title, and last the controller, which is given the progress slider that BuildSlider makes.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The first scene: the registry, a title over the sky, the progress slider, and the controller that warms the pools.</summary>
public static class SplashScene
{
    public static void Build()
    {
        // Must stay first, as it builds the registry before anything else in the scene exists.
        SceneBasics.AddRegistryAndWorld();

        var canvas = UiFactory.Canvas("Canvas", 0);
        var title = UiFactory.At("Title", canvas, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1000, 220));
        var text = UiFactory.Text(title, "Gobblemark", 150, Color.white);
        text.outlineWidth = 6;
        text.outlineColor = new Color(0.2f, 0.3f, 0.55f);

        // AddComponent runs before BuildSlider, so the controller has no slider yet while it is
        // being added.
        new GameObject("ControllerSplash").AddComponent<ControllerSplash>()._slider = BuildSlider(canvas);
    }

    static Slider BuildSlider(Canvas canvas)
    {
        var rounded = SpritePainter.RoundedRect(24);
        var track = UiFactory.At("Slider", canvas, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(760, 64));
        UiFactory.Image(track, new Color(0.1f, 0.15f, 0.3f, 0.55f), rounded, ImageType.Sliced);
        // Stretched over the track and 16 smaller each way, the area leaves an 8 unit rim round
        // the fill: 744 by 48 inside 760 by 64.
        var area = UiFactory.Element("Fill Area", track, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, new Vector2(-16, -16));
        var fill = UiFactory.Stretch("Fill", area);
        UiFactory.Image(fill, new Color(1f, 0.8f, 0.2f), rounded, ImageType.Sliced);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        // The bar only shows progress, so the player must not be able to drag it.
        slider.interactable = false;
        slider.value = 0;
        return slider;
    }
}
