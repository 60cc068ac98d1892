/*
 * Exercises the pool that hands out and takes back turrets, giants, bullets, effects, maps and
 * avatars. The constructor registers the standard prefab templates and builds a pool; a test that
 * needs to look inside an object registers a probe template under the same resource path before
 * its first pop. The probes note callbacks, position and parent, or pretend to be in use. Tests
 * then pop, return and pop again, and compare object identity to tell a reused object from a new
 * one. Prewarming, unknown kinds, broken templates and a scene change are covered the same way.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class ObjectPoolManagerTests : GameWorld
{
    readonly ObjectPoolManager _pool;

    public ObjectPoolManagerTests()
    {
        // The templates have to be registered before the first pop, and a test's own Register call
        // for a path comes after this one, so it takes the place of the standard template.
        PrefabTemplates.Register();
        _pool = new GameObject("Pool").AddComponent<ObjectPoolManager>();
    }

    /// <summary>Records every pool callback together with the state the object was in at that moment.</summary>
    class ProbeBullet : VyPfBullet
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// The active flag and the parent are written down at the moment of the call, because both
        /// change again later and could not be checked afterwards.
        /// </summary>
        public override void ObjectPopuped() => Calls.Add($"popuped active={gameObject.activeInHierarchy} parent={transform.parent?.name}");

        public override void ObjectReturned() => Calls.Add($"returned active={gameObject.activeInHierarchy}");
    }

    class BusyTurret : VyPfTurret
    {
        public bool Busy = true;

        /// <summary>
        /// The pool asks this when a turret is returned, and true makes it refuse the return.
        /// </summary>
        public override bool IsObjectUsing() => Busy;
    }

    /// <summary>Records when it wakes, and where it stands then, and each time it is handed out.</summary>
    class ProbeTurret : VyPfTurret
    {
        public readonly List<string> Calls = new();

        protected override void Awake()
        {
            base.Awake();
            // Awake runs when the object first becomes active in the hierarchy, so the noted
            // position shows whether the parent was set before that.
            Calls.Add($"awake at {transform.position.X}");
        }

        public override void ObjectPopuped()
        {
            // The position is noted before the base method runs, so it is what the pool set and
            // not something the base call changed.
            Calls.Add($"popuped at {transform.position.X}");
            base.ObjectPopuped();
        }
    }

    static void RegisterProbeBullet() => Resources.Register("Prefabs/Element/VyPfBullet", () =>
    {
        var go = new GameObject("bullet");
        // The offset of 4 on z separates the two ways out of the pool: a new bullet keeps it, a
        // reused one does not.
        go.transform.localPosition = new Vector3(0, 0, 4);
        go.AddComponent<ProbeBullet>();
        return go;
    });

    [Fact]
    public void A_returned_bullet_is_idle_under_the_pool_and_comes_back_active_under_the_new_parent_at_the_origin()
    {
        RegisterProbeBullet();
        var first = new GameObject("first");
        first.transform.position = new Vector3(5, 0, 0);
        var second = new GameObject("second");
        second.transform.position = new Vector3(0, 7, 0);

        var bullet = (ProbeBullet)_pool.PopupBullet(first.transform);
        // A new bullet keeps its template's local offset under the parent: (5, 0, 0) + (0, 0, 4) =
        // (5, 0, 4).
        Assert.Equal(new Vector3(5, 0, 4), bullet.transform.position);
        // The bullet is moved away so that the reset on reuse can be seen.
        bullet.transform.position = new Vector3(9, 9, 9);

        _pool.ReturnBullet(bullet);
        Assert.False(bullet.gameObject.activeSelf);
        Assert.Same(_pool.transform, bullet.transform.parent);

        var again = _pool.PopupBullet(second.transform);
        Assert.Same(bullet, again);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.Same(second.transform, again.transform.parent);
        // A reused bullet is put at the world origin and not at its parent's: the parent stands at
        // (0, 7, 0), yet the position is zero. Callers that want it elsewhere must move it after
        // the pop.
        Assert.Equal(Vector3.Zero, again.transform.position);
        // The callbacks see the object in play: the return is announced before it is switched off,
        // and the pop after it has been activated and given its new parent.
        Assert.Equal(new[]
        {
            "popuped active=True parent=first",
            "returned active=True",
            "popuped active=True parent=second",
        }, bullet.Calls);
    }

    [Fact]
    public void Idle_objects_come_back_oldest_returned_first()
    {
        var a = _pool.PopupBullet(null);
        var b = _pool.PopupBullet(null);
        Assert.NotSame(a, b);

        _pool.ReturnBullet(a);
        _pool.ReturnBullet(b);

        // Idle objects form a queue, so a, returned first, comes out first. After b the queue is
        // empty and the third pop has to create an object.
        Assert.Same(a, _pool.PopupBullet(null));
        Assert.Same(b, _pool.PopupBullet(null));
        Assert.NotSame(b, _pool.PopupBullet(null));
    }

    [Fact]
    public void A_second_return_of_an_idle_object_is_ignored_so_it_is_never_handed_out_twice()
    {
        RegisterProbeBullet();
        var bullet = (ProbeBullet)_pool.PopupBullet(null);
        _pool.ReturnBullet(bullet);
        // If this return were queued as well, the two pops below would give the same bullet to two
        // owners. The return callback must not run again either.
        _pool.ReturnBullet(bullet);

        Assert.Same(bullet, _pool.PopupBullet(null));
        Assert.NotSame(bullet, _pool.PopupBullet(null));
        Assert.Single(bullet.Calls, c => c.StartsWith("returned"));
    }

    [Fact]
    public void A_field_filled_before_play_hands_out_its_idle_coin_bursts_clean_and_still_and_creates_only_past_them()
    {
        _pool.PrewarmTheField();
        // The objects are inactive, so they are looked up with the search that includes inactive
        // ones.
        var made = EngineObject.FindObjectsOfTypeAll<VyPfEffectGainMoney>();
        Assert.NotEmpty(made);
        Assert.All(made, e =>
        {
            Assert.False(e.gameObject.activeSelf);
            Assert.Same(_pool.transform, e.transform.parent);
        });
        // A second start of the field finds the pools full.
        _pool.PrewarmTheField();
        Assert.Equal(made.Count, EngineObject.FindObjectsOfTypeAll<VyPfEffectGainMoney>().Count);

        var spot = new GameObject("spot");
        spot.transform.position = new Vector3(3, 0, 0);
        // Exactly as many are popped as were made, and the sets must match, so every idle one is
        // used and none is created. ToList makes the pops happen once, although the list is read
        // several times.
        var handedOut = made.Select(_ => _pool.PopupEffectGainMoney(spot.transform)!).ToList();
        Assert.Equal(made.ToHashSet(), handedOut.ToHashSet());
        // A frame is run first so that an effect that starts by itself on activation would be
        // playing by the time of the check.
        Host.Step();
        Assert.All(handedOut, e =>
        {
            Assert.True(e.gameObject.activeInHierarchy);
            Assert.Same(spot.transform, e.transform.parent);
            Assert.Equal(Vector3.Zero, e.transform.position);
            Assert.False(e.IsPlaying());
        });

        // The idle ones are used up now, so this pop has to create one.
        var extra = _pool.PopupEffectGainMoney(null);
        Assert.DoesNotContain(extra, made);
        handedOut[0].StartEffect(true);
        Host.Step();
        Assert.True(handedOut[0].IsPlaying());
        Assert.True(handedOut[0]._particle!.particleCount > 0);
    }

    [Fact]
    public void A_busy_turret_is_refused_and_stays_active_where_it_is()
    {
        Resources.Register("Prefabs/Turret/VyPfMap1Turret1", () =>
        {
            var go = new GameObject("turret");
            go.AddComponent<BusyTurret>()._turretType = VyTurretType.Map1Turret1;
            return go;
        });
        var spot = new GameObject("spot");
        var turret = (BusyTurret)_pool.PopupTurret(VyTurretType.Map1Turret1, spot.transform);

        _pool.ReturnTurret(turret);
        Assert.True(turret.gameObject.activeSelf);
        Assert.Same(spot.transform, turret.transform.parent);
        // The refused turret was not queued, so this pop creates a second one. That one is never
        // returned, so the last pop below can only find the first turret.
        Assert.NotSame(turret, _pool.PopupTurret(VyTurretType.Map1Turret1, null));

        turret.Busy = false;
        _pool.ReturnTurret(turret);
        Assert.Same(turret, _pool.PopupTurret(VyTurretType.Map1Turret1, null));
    }

    [Fact]
    public void Turrets_made_ahead_for_a_map_sleep_until_needed_and_then_wake_where_they_are_handed_out_as_new_ones_would()
    {
        Resources.Register("Prefabs/Turret/VyPfMap1Turret1", () =>
        {
            var go = new GameObject("turret");
            go.AddComponent<ProbeTurret>()._turretType = VyTurretType.Map1Turret1;
            return go;
        });
        var spot = new GameObject("spot");
        spot.transform.position = new Vector3(3, 0, 0);
        // Two turrets are already out before the prewarm, to show that it counts them and makes
        // only the difference.
        var standing = new[] { _pool.PopupTurret(VyTurretType.Map1Turret1, spot.transform), _pool.PopupTurret(VyTurretType.Map1Turret1, spot.transform) };

        // The second call must add nothing, as the number for each tier has been reached.
        _pool.PrewarmTurrets(VyMapType.Map1);
        _pool.PrewarmTurrets(VyMapType.Map1);

        // Every spot but the one a merge fills, and the merge's three: those already out count.
        int bound = Define.MaxTurretSpotCount - 1 + Define.CountForMerge;
        var made = EngineObject.FindObjectsOfTypeAll<ProbeTurret>().Except(standing.Cast<ProbeTurret>()).ToList();
        Assert.Equal(bound - standing.Length, made.Count);
        // No calls at all means that not even Awake has run: the turrets were created inactive and
        // wake only when handed out.
        Assert.All(made, t => Assert.Empty(t.Calls));
        foreach (var tier in GetAllTurretTypes(VyMapType.Map1))
            Assert.Equal(bound, EngineObject.FindObjectsOfTypeAll<VyPfTurret>().Count(t => t.TurretType == tier));

        // A turret given back is handed out before those made ahead, which keep their order.
        _pool.ReturnTurret(standing[0]);
        Assert.Same(standing[0], _pool.PopupTurret(VyTurretType.Map1Turret1, spot.transform));
        var first = (ProbeTurret)_pool.PopupTurret(VyTurretType.Map1Turret1, spot.transform);
        // The comparison relies on the search listing the turrets in the order they were created,
        // which is also the order in which the pool hands them out.
        Assert.Same(made[0], first);
        // Both callbacks see x = 3, the place of the spot, so the turret was put under its parent
        // before it was activated. Code in Awake that reads the position therefore works as it
        // does for a new turret.
        Assert.Equal(new[] { "awake at 3", "popuped at 3" }, first.Calls);
        Assert.True(first.gameObject.activeInHierarchy);

        for (int i = 1; i < made.Count; i++) Assert.Same(made[i], _pool.PopupTurret(VyTurretType.Map1Turret1, null));
        // All prepared turrets are out by now, so the next one must be neither prepared nor one of
        // the first two.
        Assert.DoesNotContain(_pool.PopupTurret(VyTurretType.Map1Turret1, null), made.Concat(standing));
    }

    [Theory]
    [InlineData(VyTurretType.None)]
    [InlineData((VyTurretType)1108)]
    public void A_turret_kind_outside_the_catalogue_creates_nothing(VyTurretType kind)
    {
        Assert.Null(_pool.PopupTurret(kind, null));
        // Beside the null result, no turret may be left behind in the scene by the failed pop.
        Assert.Empty(EngineObject.FindObjectsOfType<VyPfTurret>());
    }

    [Fact]
    public void Every_keyed_pop_hands_out_an_object_of_the_asked_kind_of_any_map()
    {
        // Walking the catalogue lists makes a kind that is added there without a working template
        // fail here.
        foreach (var map in DefinedMaps)
        {
            Assert.Equal(map, _pool.PopupMap(map, null).MapType);
            foreach (var turret in GetAllTurretTypes(map))
                Assert.Equal(turret, _pool.PopupTurret(turret, null).TurretType);
            foreach (var giant in GetAllGiantTypes(map))
                Assert.Equal(giant, _pool.PopupGiant(giant, null).GiantType);
        }
        Assert.Equal(VyAvataType.Avata1, _pool.PopupAvata(VyAvataType.Avata1, null).AvataType);
        Assert.Equal(VyAvataCostumeType.Avata1Costume1, _pool.PopupAvataCostume(VyAvataCostumeType.Avata1Costume1, null).CostumeType);
        Assert.Null(_pool.PopupMap(VyMapType.None, null));
        Assert.Null(_pool.PopupAvata(VyAvataType.AvataLast, null));
    }

    [Fact]
    public void A_returned_giant_goes_back_to_the_pool_of_its_own_kind()
    {
        var other = _pool.PopupGiant(VyGiantType.Map3Giant4, null);
        _pool.ReturnGiant(other);

        var first = _pool.PopupGiant(VyGiantType.Map1Giant1, null);
        // With one queue shared by all giants the returned Map3Giant4 would come out here; the
        // last check shows that it still waits in its own queue.
        Assert.NotSame(other, first);
        Assert.Equal(VyGiantType.Map1Giant1, first.GiantType);
        Assert.Same(other, _pool.PopupGiant(VyGiantType.Map3Giant4, null));
    }

    [Fact]
    public void A_return_of_an_object_whose_kind_has_no_pool_is_ignored()
    {
        // The turret is added by hand and never given a type, so the pool finds no queue for it
        // and must leave its active state and parent alone. A null return is accepted just as
        // quietly.
        var stray = new GameObject("stray").AddComponent<VyPfTurret>();

        _pool.ReturnTurret(stray);
        _pool.ReturnTurret(null);

        Assert.True(stray.gameObject.activeSelf);
        Assert.Null(stray.transform.parent);
    }

    [Fact]
    public void Generic_effects_are_only_collected()
    {
        var effect = _pool.CreateObject<PfEffectBase>(ResourceLoader.PrefabKind.PfEffectLevelSucceeded, null);

        // The return takes the base type, so the checks cover only the idle state and the parent,
        // not a later reuse.
        _pool.ReturnEffectBase(effect);

        Assert.False(effect.gameObject.activeSelf);
        Assert.Same(_pool.transform, effect.transform.parent);
    }

    [Fact]
    public void A_pool_whose_template_is_missing_or_lacks_its_component_hands_out_nothing()
    {
        Resources.Unregister("Prefabs/Effect/VyPfEffectBulletDestroy");
        // This template produces an object, but with another effect's component, so the pop must
        // give null just as it does for the path without a template.
        Resources.Register("Prefabs/Effect/VyPfEffectGainMoney", () => new GameObject("wrong").AddComponent<VyPfEffectTurretMerged>().gameObject);

        Assert.Null(_pool.PopupEffectBulletDestroy(null));
        Assert.Null(_pool.PopupEffectGainMoney(null));
    }

    [Fact]
    public void Idle_objects_survive_a_scene_load_with_the_registry_and_are_reused_in_the_next_scene()
    {
        SceneManager.Register("next", () => { });
        ManagersObject.Build();
        // The pool of the registry is used here and not _pool, since it is the one that has to
        // outlive the scene change.
        var pool = Managers.Instance.ObjectPool;
        var giant = pool.PopupGiant(VyGiantType.Map1Giant2, null);
        pool.ReturnGiant(giant);

        SceneManager.LoadScene("next");
        // The frame step lets the requested scene change take place before the giant is checked.
        Host.Step();

        Assert.False(giant.IsDestroyed);
        Assert.Same(giant, Managers.Instance.ObjectPool.PopupGiant(VyGiantType.Map1Giant2, null));
    }
}
