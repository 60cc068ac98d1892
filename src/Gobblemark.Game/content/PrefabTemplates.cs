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
        _Register<VyPfFinishScoreStep>(PrefabKind.VyPfFinishScoreStep);
        Resources.Register(ResourceLoader._PathOf(PrefabKind.VyPfBullet), TurretTemplates.BuildBullet);
        _Register<VyPfRewardADGiftBox>(PrefabKind.VyPfRewardADGiftBox);
    }

    static void _RegisterEffects()
    {
        _Register<VyPfUIEffectSceneTransition>(PrefabKind.VyPfUIEffectSceneTransition);
        _Register<PfEffectBase>(PrefabKind.PfEffectLevelSucceeded);
        _Register<VyPfUIEffectToastMessage>(PrefabKind.VyPfUIEffectToastMessage);
        _Register<VyPfUIEffectGainMoney>(PrefabKind.VyPfUIEffectGainMoney);
        _Register<VyPfEffectToastMessage>(PrefabKind.VyPfEffectToastMessage);
        _Register<VyPfUIEffectCoinCollected>(PrefabKind.VyPfUIEffectCoinCollected);
        _Register<VyPfUIEffectCoinCollectedSmall>(PrefabKind.VyPfUIEffectCoinCollectedSmall);
        _Register<VyPfUIEffectLevelSucceeded>(PrefabKind.VyPfUIEffectLevelSucceeded);
        _Register<VyPfEffectLevelSucceeded1>(PrefabKind.VyPfEffectLevelSucceeded1);
        _Register<VyPfUIEffectSuccessEmoji>(PrefabKind.VyPfUIEffectSuccessEmoji);
        _Register<VyPfEffectLevelFailed1>(PrefabKind.VyPfEffectLevelFailed1);
        _Register<VyPfEffectMoney3D>(PrefabKind.VyPfEffectMoney3D);
        _Register<VyPfEffectCharacterLevelUpgraded>(PrefabKind.VyPfEffectCharacterLevelUpgraded);
        _Register<VyPfEffectSuccessConfettiBlast>(PrefabKind.VyPfEffectSuccessConfettiBlast);
        _Register<VyPfEffectGainMoney>(PrefabKind.VyPfEffectGainMoney);
        _Register<VyPfUIEffectAutoClick>(PrefabKind.VyPfUIEffectAutoClick);
        _Register<VyPfUIEffectDoubleIncome>(PrefabKind.VyPfUIEffectDoubleIncome);
        _Register<VyPfUIEffectImageMoney>(PrefabKind.VyPfUIEffectImageMoney);
        _Register<VyPfEffectCloudExplosion>(PrefabKind.VyPfEffectCloudExplosion);
        _Register<VyPfEffectCloudExplosionOnce>(PrefabKind.VyPfEffectCloudExplosionOnce);
        _Register<VyPfEffectBulletDestroy>(PrefabKind.VyPfEffectBulletDestroy);
        Resources.Register(ResourceLoader._PathOf(PrefabKind.VyPfEffectTurretMerged), TurretTemplates.BuildMergeFlash);
    }

    /// <summary>Every map and turret tier of the three defined maps, the avatar and its costume.</summary>
    static void _RegisterCatalogue()
    {
        foreach (var map in DefinedMaps)
        {
            Resources.Register(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(map)), () => MapTemplates.BuildMap(map));
            foreach (var turret in GetAllTurretTypes(map))
                Resources.Register(ResourceLoader._PathOf(ResourceLoader.PrefabKindOf(turret)), () => TurretTemplates.BuildTurret(turret));
        }
        _Register<VyPfAvataBase>(PrefabKind.VyPfAvata1, c => c._avataType = VyAvataType.Avata1);
        _Register<VyPfAvataCostumeBase>(PrefabKind.VyPfAvata1Costume1, c => c._costumeType = VyAvataCostumeType.Avata1Costume1);
    }

    static void _Register<T>(PrefabKind kind, Action<T> setUp = null) where T : Component, new()
    {
        var name = kind.ToString();
        Resources.Register(ResourceLoader._PathOf(kind), () =>
        {
            var root = new GameObject(name);
            var component = root.AddComponent<T>();
            setUp?.Invoke(component);
            return root;
        });
    }
}
