using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Keeps the map scene object of the current map kind, taken from the pool, under the controller's map root.</summary>
public class ControllerMap : Behaviour
{
    const string _eventMapChanged = "EVENT_MAP_CHANGED";

    ControllerGame? _controller;
    VyPfEnvironmentBase? _currentMap;

    // The play scene builds the registry before the map.
    static Managers _managers => Managers.Instance!;

    public VyPfEnvironmentBase? CurrentMap => _currentMap;

    public void SetController(ControllerGame controller) => _controller = controller;

    protected override void OnEnable() => Messenger<DescriptorElement.VyMapType>.AddListener(_eventMapChanged, SetMap);

    protected override void OnDisable() => Messenger<DescriptorElement.VyMapType>.RemoveListener(_eventMapChanged, SetMap);

    /// <summary>Gives the placed map back to the pool and places the map of <paramref name="mapType"/>, if the pool has one.</summary>
    public void SetMap(DescriptorElement.VyMapType mapType)
    {
        var pool = _managers.ObjectPool;
        if (_currentMap != null)
        {
            pool.ReturnMap(_currentMap);
            _currentMap = null;
        }
        if (mapType == DescriptorElement.VyMapType.None) return;
        _UseFieldOf(mapType);
        _currentMap = pool.PopupMap(mapType, _controller?.MapRoot);
        if (_currentMap != null) AfxGlobal.ResetLocalTransform(_currentMap.transform);
        RenderSettings.skybox = _managers.Materials.MaterialSkyboxOf(mapType);
    }

    /// <summary>Every map keeps its own turrets and counters: the archive's map status in use follows the map shown.</summary>
    static void _UseFieldOf(DescriptorElement.VyMapType mapType)
    {
        var archive = _managers.Archive;
        int index = DescriptorElement.GetAllMaps().IndexOf(mapType);
        if (index < 0) return;
        while (archive.GetCurrentMapIndex() < index && !archive.IsCurrentMapLast()) archive.MoveCurrentMapNext();
        while (archive.GetCurrentMapIndex() > index && !archive.IsCurrentMapFirst()) archive.MoveCurrentMapPrevious();
    }
}
