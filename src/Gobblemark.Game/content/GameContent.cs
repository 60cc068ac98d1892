using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Registers everything the game is made of: templates and both scenes.</summary>
public static class GameContent
{
    public static string FirstScene => VySceneManager._splashscene;

    /// <summary>
    /// Starts making, on worker threads, what the first scenes need and what needs neither the run nor the
    /// window, so that a window's start has it by the time the scenes are built and drawn: the sounds and
    /// the HUD's pictures (the play scene's first screen first).
    /// </summary>
    public static void PrepareInBackground()
    {
        AudioContent.PrepareInBackground();
        HudSprites.PaintInBackground();
    }

    public static void Register()
    {
        Log.ExceptionPrefix = MyDebug.Prefix;
        // Every tween of the game is made, set and let go in one statement (a target stops it), so ended
        // ones can be handed out again: button feedback, hatches and turrets tween on every purchase.
        Tweens.Recycling = true;
        PrefabTemplates.Register();
        LevelTemplates.Register();
        SceneManager.Register(VySceneManager._splashscene, SplashScene.Build);
        SceneManager.Register(VySceneManager._playscene, PlayScene.Build);
    }
}
