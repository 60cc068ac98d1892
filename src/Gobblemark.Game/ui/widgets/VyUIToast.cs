using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Shows a pooled toast message: a line of text that rises and fades above every screen.</summary>
public static class VyUIToast
{
    /// <summary>At a point of the 1080 x 1920 canvas.</summary>
    public static void ShowInUGUI(string message, Vector3 position, float fontSize, Color color) =>
        _Show(message, fontSize, color, t => t.SetPositionInUGUI(position));

    /// <summary>At a point of the screen, in pixels.</summary>
    public static void ShowInScreen(string message, Vector3 position, float fontSize, Color color) =>
        _Show(message, fontSize, color, t => t.SetPositionInScreen(position));

    /// <summary>The toast rises from where it is placed, so it is placed before it starts.</summary>
    static void _Show(string message, float fontSize, Color color, Action<VyPfUIEffectToastMessage> place)
    {
        var toast = Managers.Instance?.ObjectPool?.PopupUIEffectToastMessage(null);
        if (toast == null) return;
        toast.FontSize = fontSize;
        toast.TextColor = color;
        toast.Message = message;
        place(toast);
        toast.StartEffect(0f);
    }
}
