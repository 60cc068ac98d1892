using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Fits its canvas rectangle to the device's safe area, so what it holds stays clear of notches and cut-outs.</summary>
public class SafeArea : Behaviour
{
    protected override void Awake()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var safe = Screen.safeArea;
        var screen = new Vector2(Screen.width, Screen.height);
        rect.anchorMin = new Vector2(safe.x, safe.y) / screen;
        rect.anchorMax = new Vector2(safe.x + safe.width, safe.y + safe.height) / screen;
    }
}
