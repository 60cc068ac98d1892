/*
 * Routes each kind of scene object to its own pool, so that callers borrow with a Popup method and
 * give back with the matching Return method. Single-template kinds sit in a VyObjectPool; turrets,
 * giants, maps, avatas and costumes sit in a VyKeyedObjectPool, which picks an inner pool by kind.
 * A Popup reuses the oldest idle object, then one made ahead, and only then builds from the
 * template. Every Return passes this manager's transform, so idle objects gather under it. The two
 * prewarm methods are optional for correctness: they only move creation to an earlier moment.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game;

/// <summary>
/// Hands out pooled scene objects and takes them back. Idle objects wait, inactive, under this
/// manager's object, which survives scene loads, so a pool filled in one scene serves the next.
/// Every pool starts empty and creates an object when it has none idle; the pools of the turrets'
/// fire and of the map's turrets are filled when the field starts.
/// </summary>
public class ObjectPoolManager : Behaviour, IGameManager
{
    /// <summary>
    /// Building a pool stores its template kind and nothing else; the template is loaded when the
    /// first object has to be made. The pools therefore work before Initialize has run.
    /// </summary>
    readonly VyObjectPool<VyPfFinishScoreStep> _poolFinishScoreStep = new(PrefabKind.VyPfFinishScoreStep);
    /// <summary>
    /// One of three pools that PrewarmTheField fills, with the hit bursts and the coin bursts.
    /// </summary>
    readonly VyObjectPool<VyPfBullet> _poolBullet = new(PrefabKind.VyPfBullet);
    readonly VyObjectPool<VyPfUIEffectSceneTransition> _poolUIEffectSceneTransition = new(PrefabKind.VyPfUIEffectSceneTransition);
    readonly VyObjectPool<VyPfUIEffectToastMessage> _poolUIEffectToastMessage = new(PrefabKind.VyPfUIEffectToastMessage);
    readonly VyObjectPool<VyPfUIEffectGainMoney> _poolUIEffectGainMoney = new(PrefabKind.VyPfUIEffectGainMoney);
    readonly VyObjectPool<VyPfEffectToastMessage> _poolEffectToastMessage = new(PrefabKind.VyPfEffectToastMessage);
    readonly VyObjectPool<VyPfUIEffectCoinCollected> _poolUIEffectCoinCollected = new(PrefabKind.VyPfUIEffectCoinCollected);
    /// <summary>
    /// The 2 in the name stands beside a different component type and template kind, the small coin
    /// effect, so its objects cannot be mixed with those of the pool above.
    /// </summary>
    readonly VyObjectPool<VyPfUIEffectCoinCollectedSmall> _poolUIEffectCoinCollected2 = new(PrefabKind.VyPfUIEffectCoinCollectedSmall);
    readonly VyObjectPool<VyPfUIEffectLevelSucceeded> _poolUIEffectLevelSucceeded = new(PrefabKind.VyPfUIEffectLevelSucceeded);
    readonly VyObjectPool<VyPfEffectLevelSucceeded1> _poolEffectLevelSucceeded1 = new(PrefabKind.VyPfEffectLevelSucceeded1);
    readonly VyObjectPool<VyPfUIEffectSuccessEmoji> _poolUIEffectSuccessEmoji = new(PrefabKind.VyPfUIEffectSuccessEmoji);
    readonly VyObjectPool<VyPfEffectLevelFailed1> _poolEffectLevelFailed1 = new(PrefabKind.VyPfEffectLevelFailed1);
    readonly VyObjectPool<VyPfEffectMoney3D> _poolEffectMoney3D = new(PrefabKind.VyPfEffectMoney3D);
    readonly VyObjectPool<VyPfEffectCharacterLevelUpgraded> _poolEffectCharacterLevelUpgraded = new(PrefabKind.VyPfEffectCharacterLevelUpgraded);
    readonly VyObjectPool<VyPfEffectSuccessConfettiBlast> _poolEffectSuccessConfettiBlast = new(PrefabKind.VyPfEffectSuccessConfettiBlast);
    readonly VyObjectPool<VyPfEffectGainMoney> _poolEffectGainMoney = new(PrefabKind.VyPfEffectGainMoney);
    readonly VyObjectPool<VyPfEffectTurretMerged> _poolEffectTurretMerged = new(PrefabKind.VyPfEffectTurretMerged);
    readonly VyObjectPool<VyPfEffectCloudExplosion> _poolEffectCloudExplosion = new(PrefabKind.VyPfEffectCloudExplosion);
    readonly VyObjectPool<VyPfEffectCloudExplosionOnce> _poolEffectCloudExplosionOnce = new(PrefabKind.VyPfEffectCloudExplosionOnce);
    readonly VyObjectPool<VyPfEffectBulletDestroy> _poolEffectBulletDestroy = new(PrefabKind.VyPfEffectBulletDestroy);
    readonly VyObjectPool<VyPfUIEffectAutoClick> _poolUIEffectAutoClick = new(PrefabKind.VyPfUIEffectAutoClick);
    readonly VyObjectPool<VyPfUIEffectDoubleIncome> _poolUIEffectDoubleIncome = new(PrefabKind.VyPfUIEffectDoubleIncome);
    readonly VyObjectPool<VyPfUIEffectImageMoney> _poolUIEffectImageMoney = new(PrefabKind.VyPfUIEffectImageMoney);

    // Effects of the generic kind are only collected here: nothing hands them out again.
    readonly VyObjectPool<PfEffectBase> _poolEffectBase = new(PrefabKind.PfStart);

    // Every defined map has its tiers and its giants.
    readonly VyKeyedObjectPool<VyTurretType, VyPfTurret> _poolTurrets = new(
        DefinedMaps.SelectMany(map => GetAllTurretTypes(map)!), ResourceLoader.PrefabKindOf, o => o.TurretType);

    /// <summary>
    /// The kinds are enumerated while the pool is being built, so the giant list of every defined
    /// map must be non-null or construction throws. The last argument reads the kind back from an
    /// object and decides where a returned giant goes.
    /// </summary>
    readonly VyKeyedObjectPool<VyGiantType, VyPfGiant> _poolGiants = new(
        DefinedMaps.SelectMany(map => GetAllGiantTypes(map)!), ResourceLoader.PrefabKindOf, o => o.GiantType);

    /// <summary>
    /// Template kinds come from PrefabKindOf, which adds 22900 to the map's value: a map of value 1
    /// would use template kind 22901.
    /// </summary>
    readonly VyKeyedObjectPool<VyMapType, VyPfEnvironmentBase> _poolMaps = new(
        DefinedMaps, ResourceLoader.PrefabKindOf, o => o.MapType);

    /// <summary>
    /// The template lambda ignores its argument, so a second kind added to the array would build
    /// the same avata template until the lambda tells them apart.
    /// </summary>
    readonly VyKeyedObjectPool<VyAvataType, VyPfAvataBase> _poolAvatas = new(
        new[] { VyAvataType.Avata1 }, _ => PrefabKind.VyPfAvata1, o => o.AvataType);

    /// <summary>
    /// As with the avatas, the kind list and the fixed template must be changed together. A costume
    /// whose CostumeType is not in the list is not taken back.
    /// </summary>
    readonly VyKeyedObjectPool<VyAvataCostumeType, VyPfAvataCostumeBase> _poolAvataCostumes = new(
        new[] { VyAvataCostumeType.Avata1Costume1 }, _ => PrefabKind.VyPfAvata1Costume1, o => o.CostumeType);

    // What the full field reaches at the fast shooting rate (fourteen turrets, about fifty hits a
    // second: 12 bullets in flight, 27 hit bursts and 40 coin bursts alive at once), with a quarter on top.
    const int _fieldBullets = 16;
    /// <summary>
    /// 27 bursts and a quarter make 33.75, rounded up to 34.
    /// </summary>
    const int _fieldBulletBursts = 34;
    /// <summary>
    /// 40 bursts and a quarter make 50.
    /// </summary>
    const int _fieldCoinBursts = 50;

    /// <summary>
    /// Holder for turrets made ahead, created by _MadeAhead on first need and kept for later calls.
    /// </summary>
    Transform? _madeAhead;

    /// <summary>
    /// Only Initialize sets it; it says nothing about whether any pool has been filled.
    /// </summary>
    public ManagerStatus status { get; private set; }

    /// <summary>
    /// Makes no objects: filling is left to the prewarm calls, which can come later, once the map
    /// is known.
    /// </summary>
    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>
    /// Fills the pools the turrets' fire draws on to what the fullest field uses at once, so that no
    /// shot, hit or coin creates an object (and its particle buffer) during play.
    /// </summary>
    public void PrewarmTheField()
    {
        // Prewarm counts idle objects only, not those in use. With 6 bullets idle and 10 in flight
        // it makes 10 more, so it belongs before play rather than during it. Each new object goes
        // through Return, so its ObjectReturned runs before any ObjectPopuped. Filling stops early
        // when the template is missing or the new object reports itself busy.
        _poolBullet.Prewarm(_fieldBullets, transform);
        _poolEffectBulletDestroy.Prewarm(_fieldBulletBursts, transform);
        _poolEffectGainMoney.Prewarm(_fieldCoinBursts, transform);
    }

    /// <summary>
    /// Fills the turret pools of the map's tiers, so that no purchase or merge builds a turret in play.
    /// Of one tier at most every spot but the one a merge fills can stand, while that merge's three still
    /// wait off their spots.
    /// </summary>
    public void PrewarmTurrets(VyMapType map)
    {
        // Null for a map without tiers; nothing is made then, not even the holder.
        var tiers = GetAllTurretTypes(map);
        if (tiers == null) return;
        // FillTo counts every turret the pool has made, in use or not, so a repeated call for the
        // same map adds none. With fourteen spots and three turrets to a merge, each tier is
        // filled to 14 - 1 + 3 = 16.
        foreach (var tier in tiers) _poolTurrets.FillTo(tier, Define.MaxTurretSpotCount - 1 + Define.CountForMerge, _MadeAhead());
    }

    /// <summary>Where the objects made ahead sleep until they are first handed out: an inactive child of the manager's object.</summary>
    Transform _MadeAhead()
    {
        // One holder serves all tiers and maps.
        if (_madeAhead != null) return _madeAhead;
        var holder = new GameObject("[made ahead]");
        // Switched off before anything is built under it, so that the turrets do not wake until
        // Popup moves them to their real parent.
        holder.SetActive(false);
        holder.transform.SetParent(transform, false);
        return _madeAhead = holder.transform;
    }

    /// <summary>A new object outside the pools.</summary>
    public T? CreatePrefab<T>(Template? template, Transform? parent) where T : Component => PrefabCreator.CreatePrefab<T>(template, parent);

    /// <summary>A new object of a template kind, outside the pools.</summary>
    public T? CreateObject<T>(PrefabKind type, Transform? parent) where T : Component => PrefabCreator.CreatePrefab<T>(type, parent);

    /// <summary>
    /// Null when the template is missing or its root lacks the component, as for every Popup here,
    /// so callers must check. ObjectPopuped has already run by the time the object is returned.
    /// </summary>
    public VyPfFinishScoreStep? PopupFinishScoreStep(Transform? parent) => _poolFinishScoreStep.Popup(parent);

    /// <summary>
    /// Does nothing for an object that is destroyed, already idle or still busy by IsObjectUsing. A
    /// second return is therefore harmless, but a busy object stays where it is and has to be
    /// returned again later.
    /// </summary>
    public void ReturnFinishScoreStep(VyPfFinishScoreStep o) => _poolFinishScoreStep.Return(o, transform);

    /// <summary>
    /// A reused bullet is put at the world origin under its new parent and keeps its local rotation
    /// and scale, so the caller has to place it after this call.
    /// </summary>
    public VyPfBullet? PopupBullet(Transform? parent) => _poolBullet.Popup(parent);

    public void ReturnBullet(VyPfBullet o) => _poolBullet.Return(o, transform);

    public VyPfUIEffectSceneTransition? PopupUIEffectSceneTransition(Transform? parent) => _poolUIEffectSceneTransition.Popup(parent);

    public void ReturnUIEffectSceneTransition(VyPfUIEffectSceneTransition o) => _poolUIEffectSceneTransition.Return(o, transform);

    public VyPfUIEffectToastMessage? PopupUIEffectToastMessage(Transform? parent) => _poolUIEffectToastMessage.Popup(parent);

    public void ReturnUIEffectToastMessage(VyPfUIEffectToastMessage o) => _poolUIEffectToastMessage.Return(o, transform);

    public VyPfUIEffectGainMoney? PopupUIEffectGainMoney(Transform? parent) => _poolUIEffectGainMoney.Popup(parent);

    public void ReturnUIEffectGainMoney(VyPfUIEffectGainMoney o) => _poolUIEffectGainMoney.Return(o, transform);

    public VyPfEffectToastMessage? PopupEffectToastMessage(Transform? parent) => _poolEffectToastMessage.Popup(parent);

    public void ReturnEffectToastMessage(VyPfEffectToastMessage o) => _poolEffectToastMessage.Return(o, transform);

    public VyPfUIEffectCoinCollected? PopupUIEffectCoinCollected(Transform? parent) => _poolUIEffectCoinCollected.Popup(parent);

    public void ReturnUIEffectCoinCollected(VyPfUIEffectCoinCollected o) => _poolUIEffectCoinCollected.Return(o, transform);

    public VyPfUIEffectCoinCollectedSmall? PopupUIEffectCoinCollected2(Transform? parent) => _poolUIEffectCoinCollected2.Popup(parent);

    public void ReturnUIEffectCoinCollected2(VyPfUIEffectCoinCollectedSmall o) => _poolUIEffectCoinCollected2.Return(o, transform);

    public VyPfUIEffectLevelSucceeded? PopupUIEffectLevelSucceeded(Transform? parent) => _poolUIEffectLevelSucceeded.Popup(parent);

    public void ReturnUIEffectLevelSucceeded(VyPfUIEffectLevelSucceeded o) => _poolUIEffectLevelSucceeded.Return(o, transform);

    public VyPfEffectLevelSucceeded1? PopupEffectLevelSucceeded1(Transform? parent) => _poolEffectLevelSucceeded1.Popup(parent);

    public void ReturnEffectLevelSucceeded1(VyPfEffectLevelSucceeded1 o) => _poolEffectLevelSucceeded1.Return(o, transform);

    public VyPfUIEffectSuccessEmoji? PopupUIEffectSuccessEmoji(Transform? parent) => _poolUIEffectSuccessEmoji.Popup(parent);

    public void ReturnUIEffectSuccessEmoji(VyPfUIEffectSuccessEmoji o) => _poolUIEffectSuccessEmoji.Return(o, transform);

    public VyPfEffectLevelFailed1? PopupEffectLevelFailed1(Transform? parent) => _poolEffectLevelFailed1.Popup(parent);

    /// <summary>
    /// Takes back what PopupEffectLevelFailed1 hands out, though the name lacks the 1.
    /// </summary>
    public void ReturnEffectLevelFailed(VyPfEffectLevelFailed1 o) => _poolEffectLevelFailed1.Return(o, transform);

    public VyPfEffectMoney3D? PopupEffectMoney3D(Transform? parent) => _poolEffectMoney3D.Popup(parent);

    public void ReturnEffectMoney3D(VyPfEffectMoney3D o) => _poolEffectMoney3D.Return(o, transform);

    public VyPfEffectCharacterLevelUpgraded? PopupEffectCharacterLevelUpgraded(Transform? parent) => _poolEffectCharacterLevelUpgraded.Popup(parent);

    public void ReturnEffectCharacterLevelUpgraded(VyPfEffectCharacterLevelUpgraded o) => _poolEffectCharacterLevelUpgraded.Return(o, transform);

    public VyPfEffectSuccessConfettiBlast? PopupEffectSuccessConfettiBlast(Transform? parent) => _poolEffectSuccessConfettiBlast.Popup(parent);

    public void ReturnEffectSuccessConfettiBlast(VyPfEffectSuccessConfettiBlast o) => _poolEffectSuccessConfettiBlast.Return(o, transform);

    /// <summary>
    /// Beyond the prewarmed count the pool still grows: a burst asked for when none is idle is
    /// created on the spot.
    /// </summary>
    public VyPfEffectGainMoney? PopupEffectGainMoney(Transform? parent) => _poolEffectGainMoney.Popup(parent);

    public void ReturnEffectGainMoney(VyPfEffectGainMoney o) => _poolEffectGainMoney.Return(o, transform);

    public VyPfEffectTurretMerged? PopupEffectTurretMerged(Transform? parent) => _poolEffectTurretMerged.Popup(parent);

    public void ReturnEffectTurretMerged(VyPfEffectTurretMerged o) => _poolEffectTurretMerged.Return(o, transform);

    public VyPfEffectCloudExplosion? PopupEffectCloudExplosion(Transform? parent) => _poolEffectCloudExplosion.Popup(parent);

    public void ReturnEffectCloudExplosion(VyPfEffectCloudExplosion o) => _poolEffectCloudExplosion.Return(o, transform);

    public VyPfEffectCloudExplosionOnce? PopupEffectCloudExplosionOnce(Transform? parent) => _poolEffectCloudExplosionOnce.Popup(parent);

    public void ReturnEffectCloudExplosionOnce(VyPfEffectCloudExplosionOnce o) => _poolEffectCloudExplosionOnce.Return(o, transform);

    public VyPfEffectBulletDestroy? PopupEffectBulletDestroy(Transform? parent) => _poolEffectBulletDestroy.Popup(parent);

    public void ReturnEffectBulletDestroy(VyPfEffectBulletDestroy o) => _poolEffectBulletDestroy.Return(o, transform);

    public VyPfUIEffectAutoClick? PopupUIEffectAutoClick(Transform? parent) => _poolUIEffectAutoClick.Popup(parent);

    public void ReturnUIEffectAutoClick(VyPfUIEffectAutoClick o) => _poolUIEffectAutoClick.Return(o, transform);

    public VyPfUIEffectDoubleIncome? PopupUIEffectDoubleIncome(Transform? parent) => _poolUIEffectDoubleIncome.Popup(parent);

    public void ReturnUIEffectDoubleIncome(VyPfUIEffectDoubleIncome o) => _poolUIEffectDoubleIncome.Return(o, transform);

    public VyPfUIEffectImageMoney? PopupUIEffectImageMoney(Transform? parent) => _poolUIEffectImageMoney.Popup(parent);

    public void ReturnUIEffectImageMoney(VyPfUIEffectImageMoney o) => _poolUIEffectImageMoney.Return(o, transform);

    /// <summary>
    /// Objects given here stay inactive under the manager and add to the idle list, which has no
    /// upper bound.
    /// </summary>
    public void ReturnEffectBase(PfEffectBase o) => _poolEffectBase.Return(o, transform);

    /// <summary>
    /// Null also for a kind that belongs to no defined map. Returned turrets are reused before the
    /// ones made ahead, which replace only a creation.
    /// </summary>
    public VyPfTurret? PopupTurret(VyTurretType t, Transform? parent) => _poolTurrets.Popup(t, parent);

    /// <summary>
    /// The pool is chosen by the TurretType the object carries at this moment, so it must still be
    /// the kind it was handed out as; otherwise a later Popup of another tier would receive it.
    /// Returned turrets wait under the manager itself, not under the made-ahead holder.
    /// </summary>
    public void ReturnTurret(VyPfTurret o) => _poolTurrets.Return(o, transform);

    /// <summary>
    /// Neither prewarm method covers giants, so the first one of each kind is built when it is
    /// asked for.
    /// </summary>
    public VyPfGiant? PopupGiant(VyGiantType t, Transform? parent) => _poolGiants.Popup(t, parent);

    public void ReturnGiant(VyPfGiant o) => _poolGiants.Return(o, transform);

    public VyPfEnvironmentBase? PopupMap(VyMapType t, Transform? parent) => _poolMaps.Popup(t, parent);

    /// <summary>
    /// The environment is kept, inactive, for the next Popup of the same map rather than destroyed.
    /// </summary>
    public void ReturnMap(VyPfEnvironmentBase o) => _poolMaps.Return(o, transform);

    /// <summary>
    /// Any kind but Avata1 gives null, because the family holds no other.
    /// </summary>
    public VyPfAvataBase? PopupAvata(VyAvataType t, Transform? parent) => _poolAvatas.Popup(t, parent);

    public void ReturnAvata(VyPfAvataBase o) => _poolAvatas.Return(o, transform);

    public VyPfAvataCostumeBase? PopupAvataCostume(VyAvataCostumeType t, Transform? parent) => _poolAvataCostumes.Popup(t, parent);

    public void ReturnAvataCostume(VyPfAvataCostumeBase o) => _poolAvataCostumes.Return(o, transform);
}
