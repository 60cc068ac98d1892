namespace Gobblemark.Game;

/// <summary>A row of turret spots, filled from its first spot on.</summary>
public class VyPfTurretPlace : ComponentProperty
{
    public List<VyPfTurretSpot> _turretSpots = new();

    /// <summary>The first spot without a turret, or -1.</summary>
    public int GetEmptySpotIndex()
    {
        if (_turretSpots == null) return -1;
        for (int i = 0; i < _turretSpots.Count; i++)
            if (_turretSpots[i] != null && _turretSpots[i].Turret == null) return i;
        return -1;
    }

    /// <summary>A new turret on the spot at <paramref name="index"/>; null when there is no such spot or it is taken.</summary>
    public VyPfTurret? InstallTurretAt(DescriptorElement.VyTurretType turret, int index, bool showSpotOpenEffect)
    {
        if (turret == DescriptorElement.VyTurretType.None) return null;
        var spot = GetSpotAt(index);
        if (spot == null || spot.Turret != null) return null;
        return spot.SetTurretType(turret, showSpotOpenEffect);
    }

    public VyPfTurretSpot? GetSpotAt(int index) =>
        _turretSpots != null && index >= 0 && index < _turretSpots.Count ? _turretSpots[index] : null;

    public int GetSpotCount() => _turretSpots?.Count ?? 0;

    public void Cleanup()
    {
        if (_turretSpots == null) return;
        foreach (var spot in _turretSpots) spot?.Cleanup();
    }
}
