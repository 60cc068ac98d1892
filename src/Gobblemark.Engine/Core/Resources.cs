namespace Gobblemark.Engine;

/// <summary>The template registry: content registers a factory per resource path; Load returns it or null.</summary>
public static class Resources
{
    static Dictionary<string, Template> Templates => EngineRun.Current.Templates;

    public static void Register(string path, Func<GameObject> factory) => Templates[path] = new Template(path, factory);

    public static Template? Load(string? path) => path != null && Templates.TryGetValue(path, out var t) ? t : null;

    /// <summary>Every registered path directly inside the folder (no deeper), in registration order.</summary>
    public static IEnumerable<string> PathsIn(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        foreach (var p in Templates.Keys)
            if (p.StartsWith(prefix, StringComparison.Ordinal) && p.IndexOf('/', prefix.Length) < 0) yield return p;
    }

    public static void Unregister(string path) => Templates.Remove(path);
}
