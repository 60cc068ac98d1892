using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The turrets of one map: installs them on the lowest free spot, rebuilds them from the save,
/// lists the kinds that stand, and merges three turrets of one tier into one of the next tier with
/// the merge animation. Money, counters and saving stay with the caller.
/// </summary>
public class VyPfTurretArea : Behaviour
{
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
    // What one merge works with while it chooses and takes its three turrets: kept, as merges come with play.
    readonly List<VyTurretInfo> _chosen = new();
    readonly List<(VyTurretInfo info, VyPfTurretSpot spot, VyPfTurret turret)> _taken = new();
    // The last merge and the routine it ran in, begun again for the next (one merge runs at a time); the
    // routine is done unless a merge is under way.
    VyTurretMerge? _merge;
    Coroutine? _mergeRun;

    internal bool IsMerging => _pendingMerge;

    protected override void Awake()
    {
        _merge = new VyTurretMerge(this);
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

    public bool HasSpaceToInstallTurret()
    {
        if (_turretPlaces == null) return false;
        foreach (var place in _turretPlaces)
            if (place != null && place.GetEmptySpotIndex() >= 0) return true;
        return false;
    }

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

        var standing = _turretInfo[tier];
        _chosen.Clear();
        for (int i = 0; i < Define.CountForMerge && i < standing.Count; i++) _chosen.Add(standing[i]);
        var taken = _taken;
        taken.Clear();
        foreach (var info in _chosen)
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
        foreach (var (_, _, turret) in taken) _mergingTurrets.Add(turret);
        taken.Clear();
        _merge ??= new VyTurretMerge(this);
        _mergeRun = StartCoroutine(_merge.Begin(newTurret), _mergeRun);
        return next;
    }

    /// <summary>The first step of a merge: the new turret hidden and the rig shown; the rig's animation, or null without a rig.</summary>
    internal IEnumerator? BeginMergeAnimation(VyPfTurret newTurret)
    {
        newTurret.ShowObject(false, false);
        _turretMergeEffect?.ShowObject(true, false);
        return _turretMergeEffect?.CoroutineMergeTurrets(_mergingTurrets, newTurret);
    }

    /// <summary>After the animation: the rig and the merged three hidden, the new turret shown with its effect.</summary>
    internal void ShowMergedTurret(VyPfTurret newTurret)
    {
        _turretMergeEffect?.ShowObject(false, false);
        foreach (var turret in _mergingTurrets) turret.ShowObject(false, false);
        newTurret.ShowObject(true, true);
    }

    /// <summary>The end of a merge: the three go back to the pool and the new turret shoots.</summary>
    internal void EndMerge(VyPfTurret newTurret)
    {
        _ReturnMergingTurrets();
        newTurret.StartShooting(true);
        _pendingMerge = false;
    }

    /// <summary>The kinds of all standing turrets, place by place and spot by spot.</summary>
    public List<DescriptorElement.VyTurretType> GetAllTurretList()
    {
        var list = new List<DescriptorElement.VyTurretType>();
        GetAllTurretList(list);
        return list;
    }

    /// <summary>The same kinds written into <paramref name="list"/>, emptied first: a merge saves them, and keeps the list.</summary>
    public void GetAllTurretList(List<DescriptorElement.VyTurretType> list)
    {
        list.Clear();
        if (_turretPlaces == null) return;
        foreach (var place in _turretPlaces)
        {
            if (place == null) continue;
            for (int i = 0; i < place.GetSpotCount(); i++)
            {
                var turret = place.GetSpotAt(i)?.Turret;
                if (turret != null) list.Add(turret.TurretType);
            }
        }
    }

    /// <summary>
    /// Rebuilds the map's turrets from saved counts, kind after kind in the saved order, each on the
    /// lowest free spot, without the hatch animation. False, with the area emptied, when they do not fit.
    /// </summary>
    public bool InitializeWith(OrderedDictionary<DescriptorElement.VyTurretType, int>? turrets, VyGiantManager? giantManager)
    {
        Cleanup();
        _giantManager = giantManager;
        _MakeRoomForTiers();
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
        // Emptied, not dropped: the lists of the tiers are made once.
        foreach (var (_, standing) in _turretInfo) standing.Clear();
        // A merge cut short (its map deactivated) would otherwise keep refusing every later merge.
        StopCoroutine(_mergeRun);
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
        var infos = _InfoOf(tier);
        for (int i = 0; i < taken.Count; i++) infos.Insert(i, taken[i].info);
        foreach (var (_, spot, turret) in taken)
        {
            spot.RestoreTurret(turret);
            turret.StartShooting(true);
        }
        taken.Clear();
    }

    /// <summary>The lists of every tier of the current map, made before play: the first turret of a tier comes with a merge.</summary>
    void _MakeRoomForTiers()
    {
        var map = Managers.Instance?.Archive?.Items.GetCurrentMapType() ?? DescriptorElement.VyMapType.None;
        var tiers = DescriptorElement.GetAllTurretTypes(map);
        if (tiers == null) return;
        foreach (var tier in tiers)
            if (!_turretInfo.ContainsKey(tier)) _turretInfo[tier] = new List<VyTurretInfo>(Define.MaxTurretSpotCount);
    }

    List<VyTurretInfo> _InfoOf(DescriptorElement.VyTurretType turret)
    {
        if (!_turretInfo.TryGetValue(turret, out var list)) _turretInfo[turret] = list = new List<VyTurretInfo>();
        return list;
    }

    void _RemoveInfo(DescriptorElement.VyTurretType turret, VyTurretInfo info)
    {
        var list = _turretInfo[turret];
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].indexPlace != info.indexPlace || list[i].indexSpot != info.indexSpot) continue;
            list.RemoveAt(i);
            return;
        }
    }
}
