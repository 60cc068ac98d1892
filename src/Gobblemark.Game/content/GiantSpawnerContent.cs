using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The giant spawner of a map object, set up for the map's own giants.</summary>
public static class GiantSpawnerContent
{
    /// <summary>Where the giants stroll, relative to the map object: the middle of the play camera's view.</summary>
    public static readonly Vector3 SpawnAreaOffset = new(0, 0, 3.5f);

    /// <summary>
    /// The stroll area: narrow and shallow enough that a giant never wanders off into the distance,
    /// so that it stays big on the screen, walking between a near and a far band a few strides apart.
    /// </summary>
    const float StrollWidth = 9f;
    const float StrollDepth = 6f;

    /// <summary>How far past the stroll area the ground reaches, so that pixels flying off a giant at its edge still land.</summary>
    const float GroundMargin = 16f;

    /// <summary>
    /// Puts a spawner for the giants of <paramref name="map"/>, in catalogue order, on the map object,
    /// with its stroll area and, under it, the ground that knocked-off pixels land on.
    /// </summary>
    public static void AddGiantSpawner(GameObject mapRoot, DescriptorElement.VyMapType map)
    {
        var area = new GameObject("GiantSpawnArea", mapRoot.transform);
        area.transform.localPosition = SpawnAreaOffset;

        var spawner = mapRoot.AddComponent<VyGiantManager>();
        spawner._spawnAreaCenter = area.transform;
        spawner._spawnAreaWidth = StrollWidth;
        spawner._spawnAreaDepth = StrollDepth;
        spawner._spawnableGiants = new List<DescriptorElement.VyGiantType>(DescriptorElement.GetAllGiantTypes(map) ?? new List<DescriptorElement.VyGiantType>());

        var ground = new GameObject("GiantGround", area.transform);
        ground.transform.localPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().size = new Vector3(spawner._spawnAreaWidth + 2 * GroundMargin, 1, spawner._spawnAreaDepth + 2 * GroundMargin);
    }
}
