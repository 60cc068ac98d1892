namespace Gobblemark.Engine;

/// <summary>
/// A named factory that builds a fresh object tree. The tree is built inactive, then placed under
/// the parent; under an active parent every component wakes and enables before Instantiate returns.
/// </summary>
public sealed class Template
{
    readonly Func<GameObject> _factory;

    public string Path { get; }

    public Template(string path, Func<GameObject> factory)
    {
        Path = path;
        _factory = factory;
    }

    public GameObject Instantiate(Transform? parent = null)
    {
        var root = EngineRun.Current.World.Build(_factory);
        if (parent != null) root.transform.SetParent(parent, false);
        else if (!EngineRun.Current.World.Building) root.transform.SetParent(null, false);
        return root;
    }
}
