using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>
/// Common root of scene objects and their components: a name, and the destroyed state that
/// every later look-up must respect (a destroyed object answers as missing).
/// </summary>
public abstract class EngineObject
{
    public string name = "";

    /// <summary>True from the end of the frame in which Destroy was called.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Null-or-destroyed test in one place, since a destroyed object is still a live C# reference.</summary>
    public static bool Alive([NotNullWhen(true)] EngineObject? o) => o != null && !o.IsDestroyed;

    public static void Destroy(EngineObject? o) => EngineRun.Current.World.QueueDestroy(o, 0f);

    public static void Destroy(EngineObject? o, float delay) => EngineRun.Current.World.QueueDestroy(o, delay);

    /// <summary>Destroys now instead of at the end of the frame; for building and tearing down trees.</summary>
    public static void DestroyImmediate(EngineObject? o)
    {
        if (o != null) EngineRun.Current.World.DestroyNow(o);
    }

    public static void DontDestroyOnLoad(EngineObject? o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go != null) go.transform.root.gameObject.KeepAlive = true;
    }

    public static T? FindObjectOfType<T>() where T : class => EngineRun.Current.World.FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : class => EngineRun.Current.World.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>() where T : class => EngineRun.Current.World.FindObjectsOfType<T>(false);

    /// <summary>Every live instance, active or not (pooled objects sleep inactive).</summary>
    public static List<T> FindObjectsOfTypeAll<T>() where T : class => EngineRun.Current.World.FindObjectsOfType<T>(true);

    [return: NotNullIfNotNull(nameof(template))]
    public static GameObject? Instantiate(Template? template, Transform? parent = null) => template?.Instantiate(parent);

    [return: NotNullIfNotNull(nameof(template))]
    public static GameObject? Instantiate(Template? template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = template?.Instantiate(parent);
        if (go != null)
        {
            go.transform.position = position;
            go.transform.rotation = rotation;
        }
        return go;
    }

    public override string ToString() => name;
}
