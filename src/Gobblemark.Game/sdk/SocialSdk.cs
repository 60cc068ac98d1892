namespace Gobblemark.Game;

/// <summary>
/// The social SDK, offline: initialising completes at once and its calls are only counted. It can
/// be made to cover and uncover the game (<see cref="SetGameShown"/>), as its login screens would.
/// </summary>
public static class SocialSdk
{
    static Action<bool>? _onHideGame { get => GameSession.Current.SocialOnHideGame; set => GameSession.Current.SocialOnHideGame = value; }

    public static bool IsInitialized { get => GameSession.Current.SocialInitialized; private set => GameSession.Current.SocialInitialized = value; }
    public static int InitCount { get => GameSession.Current.SocialInitCount; private set => GameSession.Current.SocialInitCount = value; }
    public static int ActivateAppCount { get => GameSession.Current.SocialActivateAppCount; private set => GameSession.Current.SocialActivateAppCount = value; }

    /// <summary><paramref name="onHideGame"/> hears true when the game is shown again, false when the SDK hides it.</summary>
    public static void Init(Action? onInitComplete, Action<bool>? onHideGame)
    {
        InitCount++;
        IsInitialized = true;
        _onHideGame = onHideGame;
        onInitComplete?.Invoke();
    }

    public static void ActivateApp() => ActivateAppCount++;

    public static void SetGameShown(bool shown) => _onHideGame?.Invoke(shown);
}
