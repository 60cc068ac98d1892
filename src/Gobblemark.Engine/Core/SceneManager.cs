namespace Gobblemark.Engine;

/// <summary>
/// Scenes are builder functions registered by name. A load takes effect at the end of the frame:
/// every object not kept alive is destroyed, then the builder runs and the new objects wake.
/// </summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    static string _pending;

    public static string ActiveSceneName { get; private set; } = "";

    public static event Action<string> SceneLoaded;

    public static void Register(string name, Action builder) => Builders[name] = builder;

    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"scene not registered: {name}");
            return;
        }
        _pending = name;
    }

    internal static bool HasPending => _pending != null;

    internal static void ProcessPending()
    {
        if (_pending != null) Load(_pending);
    }

    /// <summary>Kept apart from the check above: its closure would otherwise be allocated on every frame, load or not.</summary>
    static void Load(string name)
    {
        _pending = null;
        // What the old scene saved is on the disk before anything of the new one runs.
        SaveWriter.Drain();
        World.DestroySceneObjects();
        ActiveSceneName = name;
        World.Build<object>(() => { Builders[name](); return null; });
        World.ReleaseStaged();
        SceneLoaded?.Invoke(name);
    }

    public static void Reset()
    {
        Builders.Clear();
        _pending = null;
        ActiveSceneName = "";
        SceneLoaded = null;
    }
}
