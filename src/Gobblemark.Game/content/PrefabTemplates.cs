/*
 * Fills Resources with one builder delegate per resource path, so a template's path and the way it
 * is built are tied together here. Register runs the groups in turn: elements, effects, the
 * catalogue of maps, turrets and the avatar, then GiantTemplates. Each path comes from a
 * PrefabKind through ResourceLoader._PathOf. Builders that make their whole root are passed as
 * they are, while simpler templates go through _Register, which makes a root with one component
 * and lets an optional callback finish it.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;
using PrefabKind = Gobblemark.Game.ResourceLoader.PrefabKind;

namespace Gobblemark.Game;

/// <summary>
/// Registers a template under the resource path of every template kind, each root carrying the
/// component the pools and the catalogue expect of it.
/// </summary>
public static class PrefabTemplates
{
    public static void Register()
    {
        _RegisterElements();
        _RegisterEffects();
        _RegisterCatalogue();
        GiantTemplates.Register();
    }

    static void _RegisterElements()
    {
        // This builder and the bullet's return the complete root, so its name and components are
        // their own responsibility; _Register adds nothing to them.
        Resources.Register(ResourceLoader._PathOf(PrefabKind.VyPfFinishScoreStep), RunnerCourseContent.BuildScoreStep);
        Resources.Register(ResourceLoader._PathOf(PrefabKind.VyPfBullet), TurretTemplates.BuildBullet);
        _Register<VyPfRewardADGiftBox>(PrefabKind.VyPfRewardADGiftBox);
    }

    static void _RegisterEffects()
    {
        UiEffectTemplates.Register<VyPfUIEffectSceneTransition>(PrefabKind.VyPfUIEffectSceneTransition, UiEffectTemplates.SceneTransition);
        // The component here is the base type PfEffectBase, not one named after the kind, so the
        // type argument cannot be derived from the kind's name.
        _Register<PfEffectBase>(PrefabKind.PfEffectLevelSucceeded, EffectTemplates.EffectBase);
        UiEffectTemplates.Register<VyPfUIEffectToastMessage>(PrefabKind.VyPfUIEffectToastMessage, UiEffectTemplates.ToastMessage);
        UiEffectTemplates.Register<VyPfUIEffectGainMoney>(PrefabKind.VyPfUIEffectGainMoney, UiEffectTemplates.GainMoney);
        _Register<VyPfEffectToastMessage>(PrefabKind.VyPfEffectToastMessage, EffectTemplates.ToastMessage);
        UiEffectTemplates.Register<VyPfUIEffectCoinCollected>(PrefabKind.VyPfUIEffectCoinCollected, UiEffectTemplates.CoinCollected);
        UiEffectTemplates.Register<VyPfUIEffectCoinCollectedSmall>(PrefabKind.VyPfUIEffectCoinCollectedSmall, UiEffectTemplates.CoinCollectedSmall);
        // Without a set-up callback the root carries just this component and no children from
        // here.
        _Register<VyPfUIEffectLevelSucceeded>(PrefabKind.VyPfUIEffectLevelSucceeded);
        _Register<VyPfEffectLevelSucceeded1>(PrefabKind.VyPfEffectLevelSucceeded1, EffectTemplates.LevelSucceeded1);
        _Register<VyPfUIEffectSuccessEmoji>(PrefabKind.VyPfUIEffectSuccessEmoji);
        _Register<VyPfEffectLevelFailed1>(PrefabKind.VyPfEffectLevelFailed1, EffectTemplates.LevelFailed1);
        _Register<VyPfEffectMoney3D>(PrefabKind.VyPfEffectMoney3D, EffectTemplates.Money3D);
        _Register<VyPfEffectCharacterLevelUpgraded>(PrefabKind.VyPfEffectCharacterLevelUpgraded, EffectTemplates.CharacterLevelUpgraded);
        _Register<VyPfEffectSuccessConfettiBlast>(PrefabKind.VyPfEffectSuccessConfettiBlast, EffectTemplates.SuccessConfettiBlast);
        _Register<VyPfEffectGainMoney>(PrefabKind.VyPfEffectGainMoney, EffectTemplates.GainMoney);
        // A UI name does not decide the route: this kind and the double income one take their
        // set-up from UiEffectTemplates, but their root is made by _Register.
        _Register<VyPfUIEffectAutoClick>(PrefabKind.VyPfUIEffectAutoClick, UiEffectTemplates.AutoClick);
        _Register<VyPfUIEffectDoubleIncome>(PrefabKind.VyPfUIEffectDoubleIncome, UiEffectTemplates.DoubleIncome);
        UiEffectTemplates.Register<VyPfUIEffectImageMoney>(PrefabKind.VyPfUIEffectImageMoney, UiEffectTemplates.ImageMoney);
        _Register<VyPfEffectCloudExplosion>(PrefabKind.VyPfEffectCloudExplosion, EffectTemplates.CloudExplosion);
        _Register<VyPfEffectCloudExplosionOnce>(PrefabKind.VyPfEffectCloudExplosionOnce, EffectTemplates.CloudExplosionOnce);
        _Register<VyPfEffectBulletDestroy>(PrefabKind.VyPfEffectBulletDestroy, EffectTemplates.BulletDestroy);
        _Register<VyPfEffectTurretMerged>(PrefabKind.VyPfEffectTurretMerged, EffectTemplates.TurretMerged);
    }

    /// <summary>Every map and turret tier of the three defined maps, the avatar and its costume.</summary>
    static void _RegisterCatalogue()
    {
        // The loop variables are new in each pass, so each delegate keeps its own map or turret. A
        // map whose tier list is null would throw here, after its own template was registered.
        foreach (var map in DefinedMaps)
        {
            Resources.Register(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(map)), () => MapTemplates.BuildMap(map));
            // Every defined map has its tiers.
            foreach (var turret in GetAllTurretTypes(map)!)
                Resources.Register(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(turret)), () => TurretTemplates.BuildTurret(turret));
        }
        Resources.Register(ResourceLoader._PathOf(PrefabKind.VyPfAvata1), RunnerAvataContent.BuildAvata);
        // The callback stamps the costume type on each root built, since the component alone would
        // keep its default.
        _Register<VyPfAvataCostumeBase>(PrefabKind.VyPfAvata1Costume1, c => c._costumeType = VyAvataCostumeType.Avata1Costume1);
    }

    static void _Register<T>(PrefabKind kind, Action<T>? setUp = null) where T : Component, new()
    {
        var name = kind.ToString();
        // The lambda makes a new root on each call and captures only the name and the callback.
        Resources.Register(ResourceLoader._PathOf(kind), () =>
        {
            var root = new GameObject(name);
            var component = root.AddComponent<T>();
            // Runs after AddComponent, so anything the component does while being added sees its
            // fields before the callback has set them.
            setUp?.Invoke(component);
            return root;
        });
    }
}
