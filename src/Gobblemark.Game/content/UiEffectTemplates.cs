using Gobblemark.Engine;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game;

/// <summary>
/// The looks of the pooled canvas effects. Each template is a canvas of its own above the game's
/// screens, so an effect shows wherever it is handed out, except the booster badges: the task hands
/// them out onto the HUD, and they are elements of its canvas. Canvas points are local positions of
/// a full-screen space whose origin is the canvas's bottom left corner.
/// </summary>
public static class UiEffectTemplates
{
    /// <summary>Above the HUD and the reward windows.</summary>
    public const int SortingOrder = 20;

    const int BurstCoins = 20;
    const float ToastWidth = 1000;
    const int SmallBurstCoins = 10;
    static readonly Vector2 Centre = new(0.5f);
    static readonly Vector2 BadgeSize = new(180, 200);
    static readonly Color BadgeLabel = HudColors.Rim.WithAlpha(0.75f);

    /// <summary>
    /// Registers an effect whose root carries its canvas before its effect component, so that the
    /// canvas has fitted the screen when the effect wakes and reads its elements' places.
    /// </summary>
    public static void Register<T>(PrefabKind kind, Action<T> look) where T : Component, new()
    {
        var name = kind.ToString();
        Resources.Register(ResourceLoader._PathOf(kind), () =>
        {
            var root = new GameObject(name);
            root.AddComponent<Canvas>().sortingOrder = SortingOrder;
            look(root.AddComponent<T>());
            return root;
        });
    }

    /// <summary>Twenty coins in a loose cloud round the middle of the screen, and the amount above them.</summary>
    public static void CoinCollected(VyPfUIEffectCoinCollected effect)
    {
        effect._imageRoot = UiFactory.At("Coins", effect, Centre, Vector2.Zero, new Vector2(10));
        for (int i = 0; i < BurstCoins; i++)
        {
            // A sunflower spiral spreads the coins evenly without a visible pattern.
            float angle = i * 2.39996f;
            float radius = 40f + 200f * MathF.Sqrt(i / (float)BurstCoins);
            _Coin(effect._imageRoot, i, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, 110);
        }
        effect._textCoin = _Hidden(HudWidgets.Label(effect, "Amount", new Vector2(0, 300), new Vector2(900, 130), "", 110, HudColors.Badge));
    }

    /// <summary>Ten coins, placed where they start each time they are launched, and the count.</summary>
    public static void CoinCollectedSmall(VyPfUIEffectCoinCollectedSmall effect)
    {
        effect._imageRoot = UiFactory.Stretch("Coins", effect);
        for (int i = 0; i < SmallBurstCoins; i++) _Coin(effect._imageRoot, i, Vector2.Zero, 80);
        effect._textCoin = _Hidden(HudWidgets.Label(effect, "Amount", Vector2.Zero, new Vector2(500, 100), "", 80, HudColors.Badge));
    }

    /// <summary>A wide, wrapping label: the notices are sentences.</summary>
    public static void ToastMessage(VyPfUIEffectToastMessage effect)
    {
        // One line, drawn smaller when the message is too long for the screen: a wrapped toast grew over
        // the buttons below it. The toast keeps the box one line of its font tall.
        effect._text = HudWidgets.Label(_Space(effect), "Text", Vector2.Zero, new Vector2(ToastWidth, VyPfUIEffectToastMessage.DefaultFontSize),
            "", VyPfUIEffectToastMessage.DefaultFontSize, Color.white);
        effect._text.bestFit = true;
    }

    public static void GainMoney(VyPfUIEffectGainMoney effect) =>
        effect._text = HudWidgets.Label(effect, "Text", Vector2.Zero, new Vector2(600, 90), "", 60, HudColors.Badge);

    public static void ImageMoney(VyPfUIEffectImageMoney effect) =>
        effect._image = HudWidgets.Icon(_Space(effect), "Coin", HudSprites.Coin, Vector2.Zero, new Vector2(96), Color.white);

    /// <summary>A cover over the whole screen, which also holds the pointer off the game while it fades.</summary>
    public static void SceneTransition(VyPfUIEffectSceneTransition effect) =>
        effect._imageScreen = UiFactory.Image(UiFactory.Stretch("Screen", effect), effect._colFade);

    /// <summary>A tile the size of the booster's button, a finger tapping on it with a ripple, the seconds left below.</summary>
    public static void AutoClick(VyPfUIEffectAutoClick effect)
    {
        var pivot = _BadgeTile(effect, "AutoClick");
        var ripple = HudWidgets.Icon(pivot, "Ripple", HudSprites.Ripple[0], new Vector2(-14, 46), new Vector2(120), HudColors.Ripple);
        var animation = ripple.gameObject.AddComponent<VyUISpriteAnimation>();
        animation._imageSprite = ripple;
        animation._sprites = HudSprites.Ripple;
        animation._duration = 0.32f;
        animation._pauseTimeIteration = 0.05f;
        effect._spriteAnimation = animation;
        HudWidgets.Icon(pivot, "Hand", HudSprites.Hand, new Vector2(18, 4), new Vector2(120), Color.white);
        effect._textRemainedTime = _BadgeTime(pivot);
    }

    /// <summary>A tile the size of the booster's button, a needle swinging over "x2", the seconds left below.</summary>
    public static void DoubleIncome(VyPfUIEffectDoubleIncome effect)
    {
        var pivot = _BadgeTile(effect, "DoubleIncome");
        HudWidgets.Label(pivot, "Times2", new Vector2(0, 24), new Vector2(BadgeSize.X, 100), "x2", 84, Color.white);
        var needle = UiFactory.Element("Needle", pivot, Centre, Centre, new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(12, 120));
        UiFactory.Image(needle, HudColors.Badge).raycastTarget = false;
        needle.transform.localEulerAngles = new Vector3(0, 0, 35);
        var rotator = needle.gameObject.AddComponent<ObstacleRotationByOffset>();
        rotator._rotationFrame.Add(new RotationFrameKey
        {
            rotationAnglePerSecond = new Vector3(0, 0, -140),
            duration = 0.5f,
            pattern = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        });
        effect._rotatorNeedle = rotator;
        effect._textRemainedTime = _BadgeTime(pivot);
    }

    static RectTransform _BadgeTile(VyPfUIEffectBoosterBadge effect, string name)
    {
        var root = RectTransform.Of(effect.gameObject);
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        var pivot = UiFactory.At(name, effect, Centre, Vector2.Zero, BadgeSize);
        UiFactory.Image(pivot, HudColors.Booster, HudSprites.Button, ImageType.Sliced).raycastTarget = false;
        effect._pivot = pivot;
        return pivot;
    }

    static Text _BadgeTime(RectTransform pivot)
    {
        var size = new Vector2(BadgeSize.X - 24, 56);
        var bar = UiFactory.At("Time", pivot, new Vector2(0.5f, 0f), new Vector2(0, 34), size);
        UiFactory.Image(bar, BadgeLabel, HudSprites.Pill, ImageType.Sliced).raycastTarget = false;
        return HudWidgets.Label(bar, "Text", Vector2.Zero, size, "", 44, Color.white);
    }

    /// <summary>A full-screen space whose local origin is the canvas's bottom left corner.</summary>
    static RectTransform _Space(Component effect) =>
        UiFactory.Element("Space", effect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    static void _Coin(Component parent, int index, Vector2 offset, float size) =>
        HudWidgets.Icon(parent, "Coin" + index, HudSprites.Coin, offset, new Vector2(size), Color.white).gameObject.SetActive(false);

    static Text _Hidden(Text label)
    {
        label.gameObject.SetActive(false);
        return label;
    }
}
