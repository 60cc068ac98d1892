namespace Gobblemark.Game;

/// <summary>The turrets standing on one map's play field and its purchase and merge counters ("abdata_m_" + map number).</summary>
public class ArchiveMapStatus : FileArchiveBase
{
    const int _signature = 0x243F769E;
    const int _reservedCount = 5;

    // With room for every tier of a map from the start: the first merge to a new tier adds it in play.
    readonly OrderedDictionary<DescriptorElement.VyTurretType, int> _retainedTurret = new(DescriptorElement.TiersPerMap);
    public int AddingTurretCount = 0;
    public int MergingTurretCount = 0;

    protected override void _OnClear() => _retainedTurret.Clear();

    protected override bool _OnLoad(BinaryReader r)
    {
        if (r.ReadInt32() != _signature)
            return false;
        ArchivePairs.Read(r, _retainedTurret, reader => (DescriptorElement.VyTurretType)reader.ReadInt32(), ArchivePairs.IntPairBytes, "turret",
            (turret, count) => !DescriptorElement.IsValidTurret(turret) ? "not a turret kind" : count < 0 ? "a negative count" : null,
            _MoreTurretsThanSpots);
        var adding = r.ReadInt32();
        var merging = r.ReadInt32();
        if (adding < 0 || merging < 0)
            Reject($"its purchase and merge counts {adding} and {merging} are not both at least 0");
        AddingTurretCount = adding;
        MergingTurretCount = merging;
        return true;
    }

    static string? _MoreTurretsThanSpots(OrderedDictionary<DescriptorElement.VyTurretType, int> turrets)
    {
        long total = 0;
        foreach (var (_, count) in turrets) total += count;
        return total > Define.MaxTurretSpotCount ? $"its {total} turrets are more than the {Define.MaxTurretSpotCount} spots" : null;
    }

    protected override bool _OnSave(BinaryWriter w)
    {
        w.Write(_signature);
        ArchivePairs.Write(w, _retainedTurret, (writer, turret) => writer.Write((int)turret));
        w.Write(AddingTurretCount);
        w.Write(MergingTurretCount);
        for (var i = 0; i < _reservedCount; i++)
            w.Write(0);
        return true;
    }

    public bool AddTurret(DescriptorElement.VyTurretType turret, int count)
    {
        _retainedTurret[turret] = _retainedTurret.GetValueOrDefault(turret) + count;
        return true;
    }

    public bool RemoveTurret(DescriptorElement.VyTurretType turret, int count)
    {
        if (count <= 0 || !_retainedTurret.TryGetValue(turret, out var current))
            return false;
        _retainedTurret[turret] = Math.Max(0, current - count);
        return true;
    }

    public void RemoveAllTurret() => _retainedTurret.Clear();

    /// <summary>The live map, not a copy: the turret area is rebuilt from it.</summary>
    public OrderedDictionary<DescriptorElement.VyTurretType, int> GetRetainedTurrets() => _retainedTurret;

    // Both are asked on every money change (the HUD's buttons): plain loops, no boxed enumerators.
    public bool HasSpaceToInstallTurret()
    {
        int total = 0;
        foreach (var (_, count) in _retainedTurret) total += count;
        return total < Define.MaxTurretSpotCount;
    }

    public bool CanMergeTurret()
    {
        foreach (var (_, count) in _retainedTurret)
            if (count >= Define.CountForMerge) return true;
        return false;
    }
}
