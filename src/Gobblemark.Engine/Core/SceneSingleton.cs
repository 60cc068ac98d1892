namespace Gobblemark.Engine;

/// <summary>
/// The one live instance of a component that callers may have to find by searching the scene. A
/// search walks every object, and singletons are asked for on frame paths (a price on every money
/// change), so the answer is kept — "none" included — until the scene changes or the kept instance
/// is destroyed. An instance that wakes meanwhile registers itself, so it is never missed. A world
/// reset clears the scene too, so a new run searches afresh with nothing to forget by hand.
/// </summary>
public sealed class SceneSingleton<T> where T : Component
{
    readonly Func<T?> _search;
    T? _instance;
    // The world and its scene generation of the last search: each run counts its scenes from zero.
    World? _searchedWorld;
    int _searchedInScene = -1;

    /// <summary>Searched by type: the first active instance, or the first of any when <paramref name="includeInactive"/>.</summary>
    public SceneSingleton(bool includeInactive = false)
        : this(includeInactive ? static () => EngineRun.Current.World.FindObjectOfType<T>(true) : static () => EngineRun.Current.World.FindObjectOfType<T>(false)) { }

    /// <summary>Searched another way, such as by the name of its object.</summary>
    public SceneSingleton(Func<T?> search) => _search = search;

    /// <summary>The registered or found instance; a search runs at most once per scene, or once after the instance died.</summary>
    public T? Get()
    {
        if (EngineObject.Alive(_instance)) return _instance;
        var world = EngineRun.Current.World;
        if (_instance == null && _searchedWorld == world && _searchedInScene == world.SceneGeneration) return null;
        _searchedWorld = world;
        _searchedInScene = world.SceneGeneration;
        _instance = _search();
        return _instance;
    }

    /// <summary>The instance known without searching: the registered one while it lives.</summary>
    public T? Known => EngineObject.Alive(_instance) ? _instance : null;

    public void Register(T instance) => _instance = instance;

    /// <summary>The instance is going: the next call searches again.</summary>
    public void Unregister(T instance)
    {
        if (_instance != instance) return;
        _instance = null;
        _searchedInScene = -1;
    }
}
