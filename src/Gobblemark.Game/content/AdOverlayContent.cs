using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The look of the offline ad SDK's full-screen view: a canvas above every game screen with a dark
/// cover, a mock video frame, the countdown and a round close button in the top corner.
/// </summary>
public static class AdOverlayContent
{
    /// <summary>Above every canvas of the game, as the SDK's own view is above the game's.</summary>
    public const int SortingOrder = 1000;

    static readonly Color Cover = new(0.05f, 0.05f, 0.08f, 0.96f);
    static readonly Color Frame = new(0.16f, 0.18f, 0.26f);
    static readonly Color CloseFace = new(1f, 1f, 1f, 0.9f);
    static readonly Color CloseMark = new(0.1f, 0.1f, 0.14f);

    public static AdMediationOverlay Build(Transform parent)
    {
        var canvas = UiFactory.Canvas("AdOverlay", SortingOrder);
        canvas.transform.SetParent(parent, false);
        var go = canvas.gameObject;
        go.SetActive(false);
        var overlay = go.AddComponent<AdMediationOverlay>();

        var pivot = UiFactory.Stretch("Showing", canvas);
        UiFactory.Image(pivot, Cover);
        var frame = UiFactory.At("Video", pivot, new Vector2(0.5f), new Vector2(0, 80), new Vector2(960, 540));
        UiFactory.Image(frame, Frame, HudSprites.Panel, ImageType.Sliced).raycastTarget = false;
        var play = UiFactory.At("Play", frame, new Vector2(0.5f), Vector2.Zero, new Vector2(200));
        UiFactory.Image(play, Color.white.WithAlpha(0.8f), HudSprites.Play).raycastTarget = false;
        overlay._textTitle = UiFactory.Text(UiFactory.At("Title", pivot, new Vector2(0.5f), new Vector2(0, 460), new Vector2(1000, 90)),
            "", 64, Color.white);
        overlay._textCountdown = UiFactory.Text(UiFactory.At("Countdown", pivot, new Vector2(0.5f), new Vector2(0, -320), new Vector2(1000, 80)),
            "", 52, Color.white.WithAlpha(0.85f), bold: false);

        var close = UiFactory.At("Close", pivot, new Vector2(1f, 1f), new Vector2(-100, -160), new Vector2(120));
        UiFactory.Image(close, CloseFace, HudSprites.Circle);
        var mark = UiFactory.At("Mark", close, new Vector2(0.5f), Vector2.Zero, new Vector2(64));
        UiFactory.Image(mark, CloseMark, HudSprites.Close).raycastTarget = false;
        overlay._buttonClose = close.gameObject.AddComponent<Button>();
        // Back closes the ad as its close button does: a rewarded video closed early earns nothing.
        pivot.gameObject.AddComponent<VyUIClosable>().OnClose = overlay._OnButtonClose;

        overlay._pivot = pivot;
        pivot.gameObject.SetActive(false);
        go.SetActive(true);
        return overlay;
    }
}
