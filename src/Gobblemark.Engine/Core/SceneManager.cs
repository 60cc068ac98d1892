namespace Gobblemark.Engine;

/// <summary>The current run's scenes (<see cref="SceneLoader"/>), under the names the game's code uses.</summary>
public static class SceneManager
{
    static SceneLoader Scenes => EngineRun.Current.Scenes;

    public static string ActiveSceneName => Scenes.ActiveSceneName;

    public static event Action<string> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        remove => Scenes.SceneLoaded -= value;
    }

    public static void Register(string name, Action builder) => Scenes.Register(name, builder);

    public static void LoadScene(string name) => Scenes.LoadScene(name);
}
