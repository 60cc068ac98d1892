using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>The materials set in the scene data: the sky of each map, the pixel-cube overlays and physics, and one bullet material per turret kind.</summary>
public class MaterialManager : Behaviour, IGameManager
{
    public Material materialSkyboxMap1 = null!;
    public Material materialSkyboxMap2 = null!;
    public Material materialSkyboxMap3 = null!;

    /// <summary>The overlay of a giant's pixel cube while it is attached.</summary>
    public Material PixelCubeOverlayNormal = null!;

    /// <summary>The overlay of a pixel cube once it has fallen off.</summary>
    public Material PixelCubeOverlayDead = null!;

    /// <summary>The physics material of every pixel cube's collider.</summary>
    public PhysicMaterial PhysicsPixelCube = null!;

    public Material Map1Bullet1 = null!;
    public Material Map1Bullet2 = null!;
    public Material Map1Bullet3 = null!;
    public Material Map1Bullet4 = null!;
    public Material Map1Bullet5 = null!;
    public Material Map1Bullet6 = null!;
    public Material Map1Bullet7 = null!;
    public Material Map2Bullet1 = null!;
    public Material Map2Bullet2 = null!;
    public Material Map2Bullet3 = null!;
    public Material Map2Bullet4 = null!;
    public Material Map2Bullet5 = null!;
    public Material Map2Bullet6 = null!;
    public Material Map2Bullet7 = null!;
    public Material Map3Bullet1 = null!;
    public Material Map3Bullet2 = null!;
    public Material Map3Bullet3 = null!;
    public Material Map3Bullet4 = null!;
    public Material Map3Bullet5 = null!;
    public Material Map3Bullet6 = null!;
    public Material Map3Bullet7 = null!;

    public ManagerStatus status { get; private set; }

    public void Initialize() => status = ManagerStatus.Started;

    /// <summary>Always false: start-up is reported through <see cref="status"/> alone.</summary>
    public bool IsInitialized() => false;

    /// <summary>The bullet material of a turret kind; nothing for a value that is not a turret.</summary>
    public Material? MaterialBulletOf(VyTurretType bulletType) => bulletType switch
    {
        VyTurretType.Map1Turret1 => Map1Bullet1,
        VyTurretType.Map1Turret2 => Map1Bullet2,
        VyTurretType.Map1Turret3 => Map1Bullet3,
        VyTurretType.Map1Turret4 => Map1Bullet4,
        VyTurretType.Map1Turret5 => Map1Bullet5,
        VyTurretType.Map1Turret6 => Map1Bullet6,
        VyTurretType.Map1Turret7 => Map1Bullet7,
        VyTurretType.Map2Turret1 => Map2Bullet1,
        VyTurretType.Map2Turret2 => Map2Bullet2,
        VyTurretType.Map2Turret3 => Map2Bullet3,
        VyTurretType.Map2Turret4 => Map2Bullet4,
        VyTurretType.Map2Turret5 => Map2Bullet5,
        VyTurretType.Map2Turret6 => Map2Bullet6,
        VyTurretType.Map2Turret7 => Map2Bullet7,
        VyTurretType.Map3Turret1 => Map3Bullet1,
        VyTurretType.Map3Turret2 => Map3Bullet2,
        VyTurretType.Map3Turret3 => Map3Bullet3,
        VyTurretType.Map3Turret4 => Map3Bullet4,
        VyTurretType.Map3Turret5 => Map3Bullet5,
        VyTurretType.Map3Turret6 => Map3Bullet6,
        VyTurretType.Map3Turret7 => Map3Bullet7,
        _ => null,
    };

    public Material? MaterialSkyboxOf(VyMapType mapType) => mapType switch
    {
        VyMapType.Map1 => materialSkyboxMap1,
        VyMapType.Map2 => materialSkyboxMap2,
        VyMapType.Map3 => materialSkyboxMap3,
        _ => null,
    };

    /// <summary>Colours carry no material of their own.</summary>
    public Material? MaterialOf(VyColorType col) => null;
}
