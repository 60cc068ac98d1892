using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The registry object both scenes carry: the thirteen managers, the SDK dispatcher and its ad view, the map root
/// and the parent of the pooled sound sources. Built first in each scene so that every later
/// object finds the managers awake.
/// </summary>
public static class ManagersObject
{
    public static GameObject Build()
    {
        var go = new GameObject("Managers");
        var mapRoot = new GameObject("MapRoot", go.transform);
        var sounds = new GameObject("SoundSources", go.transform);

        go.AddComponent<LevelManager>();
        go.AddComponent<ArchiveManager>();
        var materials = go.AddComponent<MaterialManager>();
        materials.PhysicsPixelCube = GiantMaterials.PhysicsPixelCube;
        materials.PixelCubeOverlayNormal = GiantMaterials.OverlayNormal;
        materials.PixelCubeOverlayDead = GiantMaterials.OverlayDead;
        SkyMaterials.Assign(materials);
        TurretPalette.AssignBulletMaterials(materials);
        TurretIcons.Assign(go.AddComponent<SpriteManager>());
        go.AddComponent<ColorManager>()._colorFinishStep = RunnerLevelTemplates.FinishStepColors;
        go.AddComponent<PrefabManager>();
        go.AddComponent<AnimationCurveManager>();
        AdSettings.AddManager(go);
        AdOverlayContent.Build(go.transform);
        go.AddComponent<VyAdGamePause>();
        go.AddComponent<PurchaseManager>();
        var audio = go.AddComponent<AudioManager>();
        audio._soundSouceObject = sounds.transform;
        // The sounds come from the registry at the world's origin and the ears sit on the camera,
        // some thirty units away: at this distance they are heard at about two thirds of full volume.
        audio._soundDistance = AudioContent.HeardInFullWithin;
        AudioContent.SetClips(audio);
        go.AddComponent<HapticManager>();
        go.AddComponent<ObjectPoolManager>();
        go.AddComponent<VirtualCameraManager>();

        // The registry goes last so that every manager is attached when it wakes and looks them up.
        go.AddComponent<Managers>()._mapRoot = mapRoot.transform;
        return go;
    }
}
