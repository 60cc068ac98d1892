namespace Gobblemark.Engine;

/// <summary>
/// One run's scenes: builder functions registered by name. A load takes effect at the end of the frame:
/// every object not kept alive is destroyed, then the builder runs and the new objects wake.
/// </summary>
public sealed class SceneLoader
{
    readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    string? _pending;

    public string ActiveSceneName { get; private set; } = "";

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action builder) => Builders[name] = builder;

    public void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"scene not registered: {name}");
            return;
        }
        _pending = name;
    }

    internal bool HasPending => _pending != null;

    internal void ProcessPending()
    {
        if (_pending != null) Load(_pending);
    }

    /// <summary>Kept apart from the check above: its closure would otherwise be allocated on every frame, load or not.</summary>
    void Load(string name)
    {
        _pending = null;
        // What the old scene saved is on the disk before anything of the new one runs.
        SaveWriter.Drain();
        EngineRun.Current.World.DestroySceneObjects();
        ActiveSceneName = name;
        EngineRun.Current.World.Build<object?>(() => { Builders[name](); return null; });
        EngineRun.Current.World.ReleaseStaged();
        SceneLoaded?.Invoke(name);
    }
}
