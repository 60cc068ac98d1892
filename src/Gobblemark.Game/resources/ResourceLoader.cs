using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Finds the resource path of each template kind and keeps every template it has loaded.</summary>
public partial class ResourceLoader
{
    const string RootFolder = "Prefabs/";

    readonly Dictionary<PrefabKind, Template> _loadedPrefabs = new();

    public static ResourceLoader Instance
    {
        get => GameSession.Current.ResourceLoader;
        set { }
    }

    // Each template kind of a family is its catalogue value plus a fixed offset.
    public static PrefabKind PrefabKindOf(DescriptorElement.VyTurretType turret) => (PrefabKind)(20000 + (int)turret);

    public static PrefabKind PrefabKindOf(DescriptorElement.VyGiantType giant) => (PrefabKind)(15000 + (int)giant);

    public static PrefabKind PrefabKindOf(DescriptorElement.VyMapType map) => (PrefabKind)(22900 + (int)map);

    /// <summary>The template of a kind, loaded on first request; nothing when no template is found.</summary>
    public Template? LoadPrefab(PrefabKind kind)
    {
        if (_loadedPrefabs.TryGetValue(kind, out var template)) return template;
        return _LoadPrefab(kind);
    }

    public void UnloadAllPrefabs() => _loadedPrefabs.Clear();

    Template? _LoadPrefab(PrefabKind kind)
    {
        // A kind without a template is not remembered, so a template registered later is still found.
        var template = Resources.Load(_PathOf(kind));
        if (template != null) _loadedPrefabs[kind] = template;
        return template;
    }

    /// <summary>The resource path of a kind; the bare root folder, which holds nothing, for a kind without a template.</summary>
    internal static string _PathOf(PrefabKind kind)
    {
        var folder = _FolderOf(kind);
        if (folder == null || !Enum.IsDefined(kind)) return RootFolder;
        return RootFolder + folder + kind;
    }

    static string? _FolderOf(PrefabKind kind) => kind switch
    {
        PrefabKind.VyPfFinishScoreStep or PrefabKind.VyPfBullet or PrefabKind.VyPfRewardADGiftBox => "Element/",
        >= PrefabKind.VyPfUIEffectSceneTransition and <= PrefabKind.VyPfEffectTurretMerged => "Effect/",
        PrefabKind.VyPfAvata1 => "Avata/",
        >= PrefabKind.VyPfMap1Turret1 and <= PrefabKind.VyPfMap3Turret7 => "Turret/",
        >= PrefabKind.VyPfMap1 and <= PrefabKind.VyPfMap3 => "Map/",
        PrefabKind.VyPfAvata1Costume1 => "Costume/",
        >= PrefabKind.VyPfMap1Giant1 and <= PrefabKind.VyPfMap3Giant5 => "Giant/",
        _ => null,
    };
}
