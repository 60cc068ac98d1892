/*
 * Keeps the two scene names in one place and loads either through SceneManager, so callers need
 * not spell them.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

public static class VySceneManager
{
    public static readonly string _playscene = "playscene";
    public static readonly string _splashscene = "splashscene";

    public static void LoadPlayScene() => SceneManager.LoadScene(_playscene);

    public static void LoadSplashScene() => SceneManager.LoadScene(_splashscene);
}
