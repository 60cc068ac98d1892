using Gobblemark.Engine;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game;

/// <summary>
/// The looks of the pooled canvas effects. Each template is a canvas of its own above the game's
/// screens, so an effect shows wherever it is handed out; under another canvas it is an element of
/// that one. Canvas points are local positions of a full-screen space whose origin is the canvas's
/// bottom left corner.
/// </summary>
public static class UiEffectTemplates
{
    /// <summary>Above the HUD and the reward windows.</summary>
    public const int SortingOrder = 20;

    const int BurstCoins = 20;
    const int SmallBurstCoins = 10;
    static readonly Vector2 BadgeSize = new(180, 200);
    static readonly Color Gold = new(1f, 0.86f, 0.2f);
    static readonly Color Rim = new(0.1f, 0.12f, 0.26f);
    static readonly Color Booster = new(1f, 0.45f, 0.55f);
    static readonly Color BadgeLabel = new(0.1f, 0.12f, 0.26f, 0.75f);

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
        effect._imageRoot = UiFactory.At("Coins", effect, new Vector2(0.5f), Vector2.Zero, new Vector2(10));
        for (int i = 0; i < BurstCoins; i++)
        {
            // A sunflower spiral spreads the coins evenly without a visible pattern.
            float angle = i * 2.39996f;
            float radius = 40f + 200f * MathF.Sqrt(i / (float)BurstCoins);
            _Coin(effect._imageRoot, "Coin" + i, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, 110);
        }
        effect._textCoin = _Label(UiFactory.At("Amount", effect, new Vector2(0.5f), new Vector2(0, 300), new Vector2(900, 130)), 110, Gold);
        effect._textCoin.gameObject.SetActive(false);
    }

    public static void CoinCollectedSmall(VyPfUIEffectCoinCollectedSmall effect)
    {
        effect._imageRoot = UiFactory.Stretch("Coins", effect);
        for (int i = 0; i < SmallBurstCoins; i++) _Coin(effect._imageRoot, "Coin" + i, Vector2.Zero, 80);
        effect._textCoin = _Label(UiFactory.At("Amount", effect, new Vector2(0.5f), Vector2.Zero, new Vector2(500, 100)), 80, Gold);
        effect._textCoin.gameObject.SetActive(false);
    }

    public static void ToastMessage(VyPfUIEffectToastMessage effect)
    {
        var text = UiFactory.Element("Text", _Space(effect), Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 300));
        effect._text = _Label(text, VyPfUIEffectToastMessage.DefaultFontSize, Color.white);
        effect._text.horizontalOverflow = HorizontalWrapMode.Wrap;
    }

    public static void GainMoney(VyPfUIEffectGainMoney effect) =>
        effect._text = _Label(UiFactory.At("Text", effect, Vector2.Zero, Vector2.Zero, new Vector2(600, 90)), 60, Gold);

    public static void ImageMoney(VyPfUIEffectImageMoney effect)
    {
        var image = UiFactory.Element("Coin", _Space(effect), Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(96));
        effect._image = UiFactory.Image(image, Color.white, RewardSprites.Coin);
        effect._image.raycastTarget = false;
    }

    /// <summary>A cover over the whole screen, which also holds the pointer off the game while it fades.</summary>
    public static void SceneTransition(VyPfUIEffectSceneTransition effect) =>
        effect._imageScreen = UiFactory.Image(UiFactory.Stretch("Screen", effect), effect._colFade);

    /// <summary>A tile the size of the booster's button, a needle swinging over "x2", the seconds left below.</summary>
    public static void DoubleIncome(VyPfUIEffectDoubleIncome effect)
    {
        var pivot = _BadgeTile(effect, "DoubleIncome");
        _Label(UiFactory.At("Times2", pivot, new Vector2(0.5f), new Vector2(0, 10), new Vector2(BadgeSize.X, 100)), 80, Color.white);
        var needle = UiFactory.Element("Needle", pivot, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f, 0f), new Vector2(0, -30), new Vector2(14, 110));
        UiFactory.Image(needle, Gold, RewardSprites.Needle, ImageType.Sliced).raycastTarget = false;
        needle.transform.localEulerAngles = new Vector3(0, 0, 35);
        var rotator = needle.gameObject.AddComponent<ObstacleRotationByOffset>();
        rotator._rotationFrame.Add(new RotationFrameKey
        {
            rotationAnglePerSecond = new Vector3(0, 0, -140),
            duration = 0.5f,
            pattern = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        });
        effect._rotatorNeedle = rotator;
        effect._textRemainedTime = _BadgeLabel(pivot);
    }

    static RectTransform _BadgeTile(VyPfUIEffectBoosterBadge effect, string name)
    {
        var pivot = UiFactory.At(name, effect, new Vector2(0.5f), Vector2.Zero, BadgeSize);
        UiFactory.Image(pivot, Booster, RewardSprites.Button, ImageType.Sliced).raycastTarget = false;
        effect._pivot = pivot;
        return pivot;
    }

    static Text _BadgeLabel(RectTransform pivot)
    {
        var bar = UiFactory.At("Time", pivot, new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(BadgeSize.X - 24, 56));
        UiFactory.Image(bar, BadgeLabel, RewardSprites.Panel, ImageType.Sliced).raycastTarget = false;
        return _Label(UiFactory.Stretch("Text", bar), 44, Color.white);
    }

    /// <summary>A full-screen space whose local origin is the canvas's bottom left corner.</summary>
    static RectTransform _Space(Component effect) =>
        UiFactory.Element("Space", effect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    static void _Coin(Component parent, string name, Vector2 offset, float size)
    {
        var coin = UiFactory.Image(UiFactory.At(name, parent, new Vector2(0.5f), offset, new Vector2(size)), Color.white, RewardSprites.Coin);
        coin.raycastTarget = false;
        coin.preserveAspect = true;
        coin.gameObject.SetActive(false);
    }

    static void _Icon(Component parent, string name, Sprite sprite, Vector2 offset, float size)
    {
        var icon = UiFactory.Image(UiFactory.At(name, parent, new Vector2(0.5f), offset, new Vector2(size)), Color.white, sprite);
        icon.raycastTarget = false;
        icon.preserveAspect = true;
    }

    /// <summary>A bold label with a dark rim that reads over any background.</summary>
    static Text _Label(RectTransform rt, float fontSize, Color color)
    {
        var text = UiFactory.Text(rt, "", fontSize, color);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.outlineWidth = fontSize * 0.07f;
        text.outlineColor = Rim;
        return text;
    }
}
