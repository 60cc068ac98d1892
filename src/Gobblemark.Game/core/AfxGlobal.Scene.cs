using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Scene look-ups and transform resets.</summary>
public static partial class AfxGlobal
{
    static SceneSingleton<ControllerGame> _gameController => GameSession.Current.GameController;

    /// <summary>The play scene's controller, kept once found (or found missing) until the scene changes.</summary>
    public static ControllerGame? GetControllerGame() => _gameController.Get();

    /// <summary>A controller that wakes is the one to answer with, even where a search found none before.</summary>
    public static void RegisterControllerGame(ControllerGame controller) => _gameController.Register(controller);

    public static ControllerGame? FindControllerGame() => GameObject.Find("Controller")?.GetComponent<ControllerGame>();

    public static void StopRigidbody(Rigidbody? body)
    {
        if (body == null) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    public static void ResetLocalTransform(Transform t)
    {
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
    }

    public static void ResetTransform(Transform t)
    {
        t.position = Vector3.Zero;
        t.rotation = Quaternion.Identity;
        t.localScale = Vector3.One;
    }

    /// <summary>The first child (in child order) carrying T, then, when asked, the first found deeper; never t itself.</summary>
    public static T? FindChild<T>(Transform t, bool recursive) where T : class
    {
        foreach (var child in t.Children)
        {
            var c = child.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        if (!recursive) return null;
        foreach (var child in t.Children)
        {
            var found = FindChild<T>(child, true);
            if (found != null) return found;
        }
        return null;
    }
}
