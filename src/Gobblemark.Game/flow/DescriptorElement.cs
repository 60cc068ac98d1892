namespace Gobblemark.Game;

/// <summary>
/// The static catalogue of every kind of content: maps, the turret tiers and giants of each map,
/// avatars, costumes and colours. Its lists are built on first request and then shared, so callers
/// must treat them as read-only.
/// </summary>
public static partial class DescriptorElement
{
    internal const int TiersPerMap = 7;

    /// <summary>Every map the catalogue defines, whether or not it is offered to the player.</summary>
    internal static readonly VyMapType[] DefinedMaps = { VyMapType.Map1, VyMapType.Map2, VyMapType.Map3 };

    static List<VyMapType>? _allMaps;
    static List<VyAvataType>? _allAvatas;
    static List<VyAvataCostumeType>? _allAvata1Costumes;
    static List<VyTurretType>? _allTurretsMap1;
    static List<VyTurretType>? _allTurretsMap2;
    static List<VyTurretType>? _allTurretsMap3;
    static List<VyTurretType>? _allTurrets;
    static List<VyGiantType>? _allMap1Giants;
    static List<VyGiantType>? _allMap2Giants;
    static List<VyGiantType>? _allMap3Giants;
    static List<VyColorType>? _allColors;

    /// <summary>The maps offered to the player on the map screen, in catalogue order; each keeps its own field.</summary>
    public static List<VyMapType> GetAllMaps() => _allMaps ??= new List<VyMapType> { VyMapType.Map1, VyMapType.Map2, VyMapType.Map3 };

    public static string MapNameOf(VyMapType type) => type switch
    {
        VyMapType.Map1 => "Map1",
        VyMapType.Map2 => "Map2",
        VyMapType.Map3 => "Map3",
        _ => "",
    };

    /// <summary>Each listed map is played for five virtual levels in a row, then the next one, round and round.</summary>
    public static VyMapType GetNextMap(int virtualIndex)
    {
        var maps = GetAllMaps();
        int position = (int)(virtualIndex / 5.0f) % maps.Count;
        // A negative index would otherwise select before the list's start.
        if (position < 0) position += maps.Count;
        return maps[position];
    }

    public static List<VyAvataType> GetAllAvatas() => _allAvatas ??= new List<VyAvataType> { VyAvataType.Avata1 };

    public static string AvataNameOf(VyAvataType type) => "";

    public static VyAvataType GetRandomAvata() => _RandomOf(GetAllAvatas(), VyAvataType.Avata1);

    /// <summary>The costumes of an avatar; null for an avatar without any.</summary>
    public static List<VyAvataCostumeType>? GetAllCostumes(VyAvataType avata)
    {
        if (avata != VyAvataType.Avata1) return null;
        return _allAvata1Costumes ??= new List<VyAvataCostumeType> { VyAvataCostumeType.Avata1Costume1 };
    }

    public static bool IsValidTurret(VyTurretType turret)
    {
        int value = (int)turret;
        int map = value / 100 - 10;
        int tier = value % 100;
        return map >= 1 && map <= 3 && tier >= 1 && tier <= TiersPerMap;
    }

    /// <summary>The seven tiers of a map, lowest first; null for a value that is not a map.</summary>
    public static List<VyTurretType>? GetAllTurretTypes(VyMapType mapType) => mapType switch
    {
        VyMapType.Map1 => _allTurretsMap1 ??= _GetAllTurrentTypesMap1(),
        VyMapType.Map2 => _allTurretsMap2 ??= _GetAllTurrentTypesMap2(),
        VyMapType.Map3 => _allTurretsMap3 ??= _GetAllTurrentTypesMap3(),
        _ => null,
    };

    /// <summary>The tiers of every listed map, in map order.</summary>
    public static List<VyTurretType> GetAllTurretTypes()
    {
        if (_allTurrets != null) return _allTurrets;
        // Shown only once whole: runs side by side in one process (the tests) share the catalogue.
        var all = new List<VyTurretType>();
        foreach (var map in GetAllMaps())
        {
            var turrets = GetAllTurretTypes(map);
            if (turrets != null) all.AddRange(turrets);
        }
        return _allTurrets = all;
    }

    public static VyTurretType GetFirstTurretOf(VyMapType map)
    {
        if (map < VyMapType.Map1 || map > VyMapType.Map3) return VyTurretType.None;
        return (VyTurretType)((int)map * 100 - 8999);
    }

    /// <summary>The giants of a map, in catalogue order; null for a value that is not a map.</summary>
    public static List<VyGiantType>? GetAllGiantTypes(VyMapType mapType) => mapType switch
    {
        VyMapType.Map1 => _allMap1Giants ??= _GetAllMap1GiantTypes(),
        VyMapType.Map2 => _allMap2Giants ??= _GetAllMap2GiantTypes(),
        VyMapType.Map3 => _allMap3Giants ??= _GetAllMap3GiantTypes(),
        _ => null,
    };

    public static VyGiantType GetRandomGiantType(VyMapType mapType)
    {
        var giants = GetAllGiantTypes(mapType);
        return giants == null ? VyGiantType.None : _RandomOf(giants, VyGiantType.None);
    }

    public static List<VyColorType> GetAllColors() => _allColors ??= new List<VyColorType>
    {
        VyColorType.Color1, VyColorType.Color2, VyColorType.Color3, VyColorType.Color4, VyColorType.Color5,
    };

    public static VyColorType GetRandomColor() => _RandomOf(GetAllColors(), VyColorType.None);

    static List<VyTurretType> _GetAllTurrentTypesMap1() => _TiersOf(VyTurretType.Map1Turret1);

    static List<VyTurretType> _GetAllTurrentTypesMap2() => _TiersOf(VyTurretType.Map2Turret1);

    static List<VyTurretType> _GetAllTurrentTypesMap3() => _TiersOf(VyTurretType.Map3Turret1);

    static List<VyTurretType> _TiersOf(VyTurretType firstTier)
    {
        var list = new List<VyTurretType>(TiersPerMap);
        for (int tier = 0; tier < TiersPerMap; tier++) list.Add(firstTier + tier);
        return list;
    }

    static List<VyGiantType> _GetAllMap1GiantTypes() => _GiantsOf(VyGiantType.Map1Giant1, 7);

    static List<VyGiantType> _GetAllMap2GiantTypes() => _GiantsOf(VyGiantType.Map2Giant1, 5);

    static List<VyGiantType> _GetAllMap3GiantTypes() => _GiantsOf(VyGiantType.Map3Giant1, 5);

    static List<VyGiantType> _GiantsOf(VyGiantType firstGiant, int count)
    {
        var list = new List<VyGiantType>(count);
        for (int i = 0; i < count; i++) list.Add(firstGiant + i);
        return list;
    }

    static T _RandomOf<T>(List<T> list, T whenEmpty) =>
        list.Count == 0 ? whenEmpty : list[RandomGenerator.Instance.GetRange(0, list.Count)];
}
