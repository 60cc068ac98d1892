using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The turrets of one map: installs them on the lowest free spot, rebuilds them from the save,
/// lists the kinds that stand, and merges three turrets of one tier into one of the next tier with
/// the merge animation. Money, counters and saving stay with the caller.
/// </summary>
public class VyPfTurretArea : Behaviour
{
    const float _waitAfterMerge = 0.2f;

    /// <summary>Where one turret stands: a place of the area and a spot of that place.</summary>
    public struct VyTurretInfo
    {
        public int indexPlace;
        public int indexSpot;
    }

    public VyPfTurretMergeEffect? _turretMergeEffect;
    public List<VyPfTurretPlace> _turretPlaces = new();
    VyGiantManager? _giantManager;
    readonly Dictionary<DescriptorElement.VyTurretType, List<VyTurretInfo>> _turretInfo = new();
    bool _pendingMerge;
    readonly List<VyPfTurret> _mergingTurrets = new();
    Coroutine? _mergeRoutine;

    internal bool IsMerging => _pendingMerge;

    protected override void Awake()
    {
        if (_turretMergeEffect == null) return;
        _turretMergeEffect.ShowObject(false, false);
        if (_turretPlaces != null && _turretPlaces.Count == 1) ShowPlace(0, true, false);
    }

    /// <summary>A new turret on the lowest free spot, handed the area's spawner; null when every spot is taken.</summary>
    public VyPfTurret? InstallTurret(DescriptorElement.VyTurretType turret, bool showSpotOpenEffect)
    {
        if (_turretPlaces == null) return null;
        for (int indexPlace = 0; indexPlace < _turretPlaces.Count; indexPlace++)
        {
            var place = _turretPlaces[indexPlace];
            if (place == null) continue;
            int indexSpot = place.GetEmptySpotIndex();
            if (indexSpot < 0) continue;
            var installed = place.InstallTurretAt(turret, indexSpot, showSpotOpenEffect);
            if (installed == null) continue;
            installed.SetGiantManager(_giantManager);
            _InfoOf(turret).Add(new VyTurretInfo { indexPlace = indexPlace, indexSpot = indexSpot });
            return installed;
        }
        return null;
    }

    public bool HasSpaceToInstallTurret() =>
        _turretPlaces != null && _turretPlaces.Any(place => place != null && place.GetEmptySpotIndex() >= 0);

    /// <summary>Whether three turrets of one tier that has a next tier stand on the map; a running merge does not change the answer.</summary>
    public bool CanMergeTurret() => _FindTurretToMerge(out _, out _);

    /// <summary>
    /// Takes the three earliest-installed turrets of the lowest tier that has three, puts one turret
    /// of the next tier on the lowest free spot and starts the merge animation. Returns the new kind,
    /// or None while another merge runs or when nothing can merge.
    /// </summary>
    public DescriptorElement.VyTurretType MergeTurret()
    {
        if (_pendingMerge) return DescriptorElement.VyTurretType.None;
        if (!_FindTurretToMerge(out var tier, out var next)) return DescriptorElement.VyTurretType.None;

        var chosen = _turretInfo[tier].Take(Define.CountForMerge).ToList();
        var taken = new List<(VyTurretInfo info, VyPfTurretSpot spot, VyPfTurret turret)>();
        foreach (var info in chosen)
        {
            var spot = info.indexPlace >= 0 && info.indexPlace < _turretPlaces.Count
                ? _turretPlaces[info.indexPlace]?.GetSpotAt(info.indexSpot)
                : null;
            if (spot == null || spot.Turret == null)
            {
                _PutBack(tier, taken);
                return DescriptorElement.VyTurretType.None;
            }
            var turret = spot.Turret;
            turret.StopShooting();
            _RemoveInfo(tier, info);
            spot.PopupTurret();
            taken.Add((info, spot, turret));
        }

        var newTurret = InstallTurret(next, false);
        if (newTurret == null)
        {
            _PutBack(tier, taken);
            return DescriptorElement.VyTurretType.None;
        }
        newTurret.StopShooting();
        _pendingMerge = true;
        _mergingTurrets.AddRange(taken.Select(t => t.turret));
        _mergeRoutine = StartCoroutine(_CoroutineMerge(newTurret));
        return next;
    }

    IEnumerator _CoroutineMerge(VyPfTurret newTurret)
    {
        newTurret.ShowObject(false, false);
        _turretMergeEffect?.ShowObject(true, false);
        if (_turretMergeEffect != null) yield return _turretMergeEffect.CoroutineMergeTurrets(_mergingTurrets, newTurret);

        _turretMergeEffect?.ShowObject(false, false);
        foreach (var turret in _mergingTurrets) turret.ShowObject(false, false);
        newTurret.ShowObject(true, true);
        yield return new WaitForSeconds(_waitAfterMerge);

        _ReturnMergingTurrets();
        newTurret.StartShooting(true);
        _pendingMerge = false;
        _mergeRoutine = null;
    }

    /// <summary>The kinds of all standing turrets, place by place and spot by spot.</summary>
    public List<DescriptorElement.VyTurretType> GetAllTurretList()
    {
        var list = new List<DescriptorElement.VyTurretType>();
        if (_turretPlaces == null) return list;
        foreach (var place in _turretPlaces)
        {
            if (place == null) continue;
            for (int i = 0; i < place.GetSpotCount(); i++)
            {
                var turret = place.GetSpotAt(i)?.Turret;
                if (turret != null) list.Add(turret.TurretType);
            }
        }
        return list;
    }

    /// <summary>
    /// Rebuilds the map's turrets from saved counts, kind after kind in the saved order, each on the
    /// lowest free spot, without the hatch animation. False, with the area emptied, when they do not fit.
    /// </summary>
    public bool InitializeWith(OrderedDictionary<DescriptorElement.VyTurretType, int>? turrets, VyGiantManager? giantManager)
    {
        Cleanup();
        _giantManager = giantManager;
        if (turrets == null || turrets.Count == 0) return true;
        if (giantManager == null) return false;
        foreach (var (kind, count) in turrets)
        {
            for (int i = 0; i < count; i++)
            {
                if (InstallTurret(kind, false) != null) continue;
                Cleanup();
                return false;
            }
        }
        return true;
    }

    /// <summary>Every turret back to the pool, a merge in progress included, and all positions forgotten.</summary>
    public void Cleanup()
    {
        if (_turretPlaces != null)
            foreach (var place in _turretPlaces) place?.Cleanup();
        _turretInfo.Clear();
        // A merge cut short (its map deactivated) would otherwise keep refusing every later merge.
        if (_mergeRoutine != null) StopCoroutine(_mergeRoutine);
        _mergeRoutine = null;
        _ReturnMergingTurrets();
        _pendingMerge = false;
        _turretMergeEffect?.ShowObject(false, false);
    }

    public void ShowPlace(int index, bool bShow, bool withEffect)
    {
        if (_turretPlaces == null || index < 0 || index >= _turretPlaces.Count) return;
        _turretPlaces[index]?.ShowObject(bShow, withEffect);
    }

    void _ReturnMergingTurrets()
    {
        var pool = Managers.Instance?.ObjectPool;
        foreach (var turret in _mergingTurrets) pool?.ReturnTurret(turret);
        _mergingTurrets.Clear();
    }

    /// <summary>The lowest tier of the current map, below the top tier, with three turrets standing.</summary>
    bool _FindTurretToMerge(out DescriptorElement.VyTurretType tier, out DescriptorElement.VyTurretType next)
    {
        tier = next = DescriptorElement.VyTurretType.None;
        var map = Managers.Instance?.Archive?.Items.GetCurrentMapType() ?? DescriptorElement.VyMapType.None;
        var tiers = DescriptorElement.GetAllTurretTypes(map);
        if (tiers == null) return false;
        for (int i = 0; i < tiers.Count - 1; i++)
        {
            if (!_turretInfo.TryGetValue(tiers[i], out var standing) || standing.Count < Define.CountForMerge) continue;
            tier = tiers[i];
            next = tiers[i + 1];
            return true;
        }
        return false;
    }

    /// <summary>
    /// An abandoned merge must not lose its turrets: each goes back onto the spot it came from, first in
    /// its tier's order again as before, and shoots on.
    /// </summary>
    void _PutBack(DescriptorElement.VyTurretType tier, List<(VyTurretInfo info, VyPfTurretSpot spot, VyPfTurret turret)> taken)
    {
        _InfoOf(tier).InsertRange(0, taken.Select(t => t.info));
        foreach (var (_, spot, turret) in taken)
        {
            spot.RestoreTurret(turret);
            turret.StartShooting(true);
        }
    }

    List<VyTurretInfo> _InfoOf(DescriptorElement.VyTurretType turret)
    {
        if (!_turretInfo.TryGetValue(turret, out var list)) _turretInfo[turret] = list = new List<VyTurretInfo>();
        return list;
    }

    void _RemoveInfo(DescriptorElement.VyTurretType turret, VyTurretInfo info)
    {
        var list = _turretInfo[turret];
        int i = list.FindIndex(e => e.indexPlace == info.indexPlace && e.indexSpot == info.indexSpot);
        if (i >= 0) list.RemoveAt(i);
    }
}
