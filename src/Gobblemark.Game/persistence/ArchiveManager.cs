using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Owns the save archives in memory: builds their paths, loads them at start-up, seeds a fresh install,
/// and saves each one on request. Writers change an archive's fields and then call its save at once.
/// </summary>
public class ArchiveManager : Behaviour, IGameManager
{
    string _pathArchiveItems = "";
    string _pathArchiveOption = "";
    string _pathArchiveStatus = "";
    string _pathArchiveTutorial = "";
    readonly List<string> _pathArchiveMapStatus = new();
    readonly ArchiveItems _archiveItems = new();
    readonly ArchiveOption _archiveOption = new();
    readonly ArchiveStatus _archiveStatus = new();
    readonly ArchiveTutorial _archiveTutorial = new();
    readonly List<ArchiveMapStatus> _archiveMapStatus = new();
    int _currentMap = 0;

    public ManagerStatus status { get; private set; }

    public ArchiveItems Items => _archiveItems;

    public ArchiveOption Option => _archiveOption;

    public ArchiveStatus Status => _archiveStatus;

    public ArchiveTutorial Tutorial => _archiveTutorial;

    public ArchiveMapStatus? MapStatus =>
        _currentMap >= 0 && _currentMap < _archiveMapStatus.Count ? _archiveMapStatus[_currentMap] : null;

    public void Initialize()
    {
        _Initialize();
        status = ManagerStatus.Started;
    }

    void _Initialize()
    {
        _pathArchiveItems = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems);
        _pathArchiveOption = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveOption);
        _pathArchiveStatus = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveStatus);
        _pathArchiveTutorial = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveTutorial);

        _pathArchiveMapStatus.Clear();
        _archiveMapStatus.Clear();
        var mapCount = DescriptorElement.GetAllMaps().Count;
        for (var n = 1; n <= mapCount; n++)
        {
            var path = AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveMapStatus + "_" + n);
            var mapStatus = new ArchiveMapStatus();
            // A missing or unreadable map file leaves the field empty and its counters at 0 until the first
            // purchase writes it; turrets without the counters that priced them would make the next ones cheap.
            if (!mapStatus.Load(path))
                mapStatus = new ArchiveMapStatus();
            _pathArchiveMapStatus.Add(path);
            _archiveMapStatus.Add(mapStatus);
        }

        if (!_archiveItems.Load(_pathArchiveItems))
        {
            // Whatever a short file still held (the balance, say) is kept; the first map and turret are added to it.
            _AddFirstMap();
            _archiveItems.AddUnlockedTurret(DescriptorElement.VyTurretType.Map1Turret1);
            SaveArchiveItems();
        }
        if (!_archiveOption.Load(_pathArchiveOption))
            SaveArchiveOption();
        if (!_archiveStatus.Load(_pathArchiveStatus))
            SaveArchiveStatus();
        if (!_archiveTutorial.Load(_pathArchiveTutorial))
            SaveArchiveTutorial();

        if (_archiveItems.GetCurrentMapType() == DescriptorElement.VyMapType.None)
        {
            _AddFirstMap();
            SaveArchiveItems();
        }
        _ForgetTurretsOfOtherMaps();
    }

    /// <summary>Each map status holds the field of its own map (the catalogue's maps in order); turrets of another map could never be bought or merged there.</summary>
    void _ForgetTurretsOfOtherMaps()
    {
        var maps = DescriptorElement.GetAllMaps();
        for (var n = 0; n < _archiveMapStatus.Count && n < maps.Count; n++)
        {
            // Every listed map has its tiers.
            var tiers = DescriptorElement.GetAllTurretTypes(maps[n])!;
            foreach (var (turret, _) in _archiveMapStatus[n].GetRetainedTurrets())
            {
                if (tiers.Contains(turret))
                    continue;
                MyDebug.LogWarning($"{_pathArchiveMapStatus[n]} is unreadable and counts as missing: it holds {turret}, not a turret of {maps[n]}");
                _archiveMapStatus[n] = new ArchiveMapStatus();
                break;
            }
        }
    }

    void _AddFirstMap()
    {
        _archiveItems.AddMap(DescriptorElement.VyMapType.Map1);
        _archiveItems.SetCurrentMap(DescriptorElement.VyMapType.Map1);
    }

    public bool SaveArchiveItems() => _archiveItems.Save(_pathArchiveItems);

    public bool SaveArchiveOption() => _archiveOption.Save(_pathArchiveOption);

    public bool SaveArchiveStatus() => _archiveStatus.Save(_pathArchiveStatus);

    public bool SaveArchiveTutorial() => _archiveTutorial.Save(_pathArchiveTutorial);

    public bool SaveArchiveMapStatus() => _SaveArchiveMapStatus(_currentMap);

    bool _SaveArchiveMapStatus(int index)
    {
        if (index < 0 || index >= _archiveMapStatus.Count || index >= _pathArchiveMapStatus.Count)
            return false;
        return _archiveMapStatus[index].Save(_pathArchiveMapStatus[index]);
    }

    public int GetCurrentMapIndex() => _currentMap;

    public bool IsCurrentMapLast() => _currentMap >= _archiveMapStatus.Count - 1;

    public bool IsCurrentMapFirst() => _currentMap <= 0;

    public void MoveCurrentMapNext()
    {
        if (!IsCurrentMapLast())
            _currentMap++;
    }

    public void MoveCurrentMapPrevious()
    {
        if (_currentMap > 0)
            _currentMap--;
    }
}
