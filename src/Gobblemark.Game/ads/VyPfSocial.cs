using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Brings up the social SDK and tells it the app was activated. While the SDK covers the game with
/// its own screens the game stands still.
/// </summary>
public class VyPfSocial : Behaviour
{
    protected override void Awake()
    {
        if (SocialSdk.IsInitialized) SocialSdk.ActivateApp();
        else SocialSdk.Init(_OnInitComplete, _OnHideGame);
        DontDestroyOnLoad(gameObject);
    }

    static void _OnInitComplete()
    {
        if (SocialSdk.IsInitialized) SocialSdk.ActivateApp();
    }

    static void _OnHideGame(bool isGameShown) => Time.timeScale = isGameShown ? 1f : 0f;
}
