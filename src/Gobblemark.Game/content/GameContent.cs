using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Registers everything the game is made of: templates and both scenes.</summary>
public static class GameContent
{
    public static string FirstScene => VySceneManager._splashscene;

    public static void Register()
    {
        Log.ExceptionPrefix = MyDebug.Prefix;
        PrefabTemplates.Register();
        LevelTemplates.Register();
        SceneManager.Register(VySceneManager._splashscene, SplashScene.Build);
        SceneManager.Register(VySceneManager._playscene, PlayScene.Build);
    }
}
