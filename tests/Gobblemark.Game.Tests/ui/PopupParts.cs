using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Reward windows built by hand on a canvas, their references set before they wake.</summary>
public static class PopupParts
{
    public static Canvas Canvas() => new GameObject("Canvas").AddComponent<Canvas>();

    /// <summary>A window of kind <typeparamref name="T"/> with its pivot; <paramref name="fill"/> sets the rest before it wakes.</summary>
    public static T Window<T>(Component canvas, Action<T> fill = null, bool withPivot = true) where T : VyPfUIRewardADBase, new()
    {
        var go = new GameObject(typeof(T).Name, canvas.transform);
        RectTransform.Of(go);
        go.SetActive(false);
        var window = go.AddComponent<T>();
        if (withPivot) window._pivot = RectTransform.Of(new GameObject("Pivot", go.transform));
        fill?.Invoke(window);
        go.SetActive(true);
        return window;
    }

    public static GameObject Part(Component parent, string name) => RectTransform.Of(new GameObject(name, parent.transform)).gameObject;

    public static VyPfUIRewardADPopupSmall Small(Component canvas, bool withPivot = true) => Window<VyPfUIRewardADPopupSmall>(canvas, w =>
    {
        var pivot = w._pivot != null ? (Component)w._pivot : w;
        w._sliderImage = Part(pivot, "Timer").AddComponent<Image>();
        w._sliderImage.type = ImageType.Filled;
        w._objRootAutoClick = Part(pivot, "AutoClick");
        w._objRootSpeedUp = Part(pivot, "SpeedUp");
    }, withPivot);
}
