using System.Globalization;

namespace Gobblemark.Game;

/// <summary>The player's wallet and possessions: money, income level, owned maps and the turret kinds reached ("abdata2").</summary>
public class ArchiveItems : FileArchiveBase
{
    const int _signature = 0x423F34DB;
    const int _version = 1;
    const int _reservedCount = 5;

    public bool PurchaseItemNoAds = false;
    public double Money = 0d;
    public int IncomeLevel = 1;
    int _CurrentMap = 0;
    readonly List<DescriptorElement.VyMapType> _RetainedMap = new();
    // Kept as a list so the file lists the kinds in the order they were reached; AddUnlockedTurret keeps it free of repeats.
    readonly List<DescriptorElement.VyTurretType> _UnlockedTurret = new();

    /// <summary>The turret kinds reached, in the order they were reached.</summary>
    public IReadOnlyList<DescriptorElement.VyTurretType> UnlockedTurrets => _UnlockedTurret;

    protected override void _OnClear()
    {
        PurchaseItemNoAds = false;
        Money = 0d;
        IncomeLevel = 1;
        _RetainedMap.Clear();
        _UnlockedTurret.Clear();
    }

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature || r.ReadInt32() != _version)
            return false;
        // Each field is checked before it is taken, so a rejected file leaves only good values behind: those read
        // before the break stay, as they do for a file cut short.
        PurchaseItemNoAds = r.ReadBoolean();
        var money = r.ReadDouble();
        if (!double.IsFinite(money) || money < 0d)
            Reject(string.Create(CultureInfo.InvariantCulture, $"its balance {money} is not a finite amount of at least 0"));
        Money = money;
        var incomeLevel = r.ReadInt32();
        if (incomeLevel < 1 || incomeLevel > Define.MaxIncomeLevel)
            Reject($"its income level {incomeLevel} is outside 1..{Define.MaxIncomeLevel}");
        IncomeLevel = incomeLevel;
        // A position outside the owned maps is repaired at start-up, so it is taken as it is.
        _CurrentMap = r.ReadInt32();
        var maps = new List<DescriptorElement.VyMapType>();
        for (int i = 0, count = ReadCount(r, sizeof(int), "owned-map"); i < count; i++)
        {
            var map = (DescriptorElement.VyMapType)r.ReadInt32();
            if (DescriptorElement.GetAllTurretTypes(map) == null)
                Reject($"its owned map {map} is not a map kind");
            if (maps.Contains(map))
                Reject($"it owns map {map} twice");
            maps.Add(map);
        }
        _RetainedMap.AddRange(maps);
        var turrets = new List<DescriptorElement.VyTurretType>();
        for (int i = 0, count = ReadCount(r, sizeof(int), "unlocked-turret"); i < count; i++)
        {
            var turret = (DescriptorElement.VyTurretType)r.ReadInt32();
            if (!DescriptorElement.IsValidTurret(turret))
                Reject($"its unlocked turret {turret} is not a turret kind");
            turrets.Add(turret);
        }
        foreach (var turret in turrets)
            AddUnlockedTurret(turret);
        return true;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        w.Write(_version);
        w.Write(PurchaseItemNoAds);
        w.Write(Money);
        w.Write(IncomeLevel);
        w.Write(_CurrentMap);
        w.Write(_RetainedMap.Count);
        foreach (var map in _RetainedMap)
            w.Write((int)map);
        w.Write(_UnlockedTurret.Count);
        foreach (var turret in _UnlockedTurret)
            w.Write((int)turret);
        for (var i = 0; i < _reservedCount; i++)
            w.Write(0);
        return true;
    }

    public DescriptorElement.VyMapType GetCurrentMapType() => GetRetainedMap(_CurrentMap);

    public void AddMap(DescriptorElement.VyMapType map)
    {
        if (!_RetainedMap.Contains(map))
            _RetainedMap.Add(map);
    }

    public void SetCurrentMap(DescriptorElement.VyMapType map)
    {
        var index = FindRetainMap(map);
        if (index >= 0)
            _CurrentMap = index;
    }

    public int FindRetainMap(DescriptorElement.VyMapType map) => _RetainedMap.IndexOf(map);

    public int GetRetainedMapCount() => _RetainedMap.Count;

    public DescriptorElement.VyMapType GetRetainedMap(int index) =>
        index >= 0 && index < _RetainedMap.Count ? _RetainedMap[index] : DescriptorElement.VyMapType.None;

    public bool IsTurretUnlocked(DescriptorElement.VyTurretType turret) => _UnlockedTurret.Contains(turret);

    public void AddUnlockedTurret(DescriptorElement.VyTurretType turret)
    {
        if (!_UnlockedTurret.Contains(turret))
            _UnlockedTurret.Add(turret);
    }
}
