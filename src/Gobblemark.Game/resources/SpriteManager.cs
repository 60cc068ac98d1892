using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game;

/// <summary>The sprites set in the scene data: the icon of each turret kind.</summary>
public class SpriteManager : Behaviour, IGameManager
{
    public Sprite? SpriteForColor;

    public Sprite SpriteIconMap1Turret1 = null!;
    public Sprite SpriteIconMap1Turret2 = null!;
    public Sprite SpriteIconMap1Turret3 = null!;
    public Sprite SpriteIconMap1Turret4 = null!;
    public Sprite SpriteIconMap1Turret5 = null!;
    public Sprite SpriteIconMap1Turret6 = null!;
    public Sprite SpriteIconMap1Turret7 = null!;
    public Sprite SpriteIconMap2Turret1 = null!;
    public Sprite SpriteIconMap2Turret2 = null!;
    public Sprite SpriteIconMap2Turret3 = null!;
    public Sprite SpriteIconMap2Turret4 = null!;
    public Sprite SpriteIconMap2Turret5 = null!;
    public Sprite SpriteIconMap2Turret6 = null!;
    public Sprite SpriteIconMap2Turret7 = null!;
    public Sprite SpriteIconMap3Turret1 = null!;
    public Sprite SpriteIconMap3Turret2 = null!;
    public Sprite SpriteIconMap3Turret3 = null!;
    public Sprite SpriteIconMap3Turret4 = null!;
    public Sprite SpriteIconMap3Turret5 = null!;
    public Sprite SpriteIconMap3Turret6 = null!;
    public Sprite SpriteIconMap3Turret7 = null!;

    public ManagerStatus status { get; private set; }

    /// <summary>
    /// The icons are painted when first shown; those of the current map are started on a worker
    /// thread now, so the catalogue opens without waiting for them.
    /// </summary>
    public void Initialize()
    {
        var map = Managers.Instance?.Archive?.Items?.GetCurrentMapType() ?? VyMapType.None;
        foreach (var turret in GetAllTurretTypes(map) ?? new List<VyTurretType>()) SpriteIconOf(turret)?.PaintInBackground();
        status = ManagerStatus.Started;
    }

    /// <summary>Always false: start-up is reported through <see cref="status"/> alone.</summary>
    public bool IsInitialized() => false;

    /// <summary>The icon of a turret kind; nothing for a value that is not a turret.</summary>
    public Sprite? SpriteIconOf(VyTurretType turretType) => turretType switch
    {
        VyTurretType.Map1Turret1 => SpriteIconMap1Turret1,
        VyTurretType.Map1Turret2 => SpriteIconMap1Turret2,
        VyTurretType.Map1Turret3 => SpriteIconMap1Turret3,
        VyTurretType.Map1Turret4 => SpriteIconMap1Turret4,
        VyTurretType.Map1Turret5 => SpriteIconMap1Turret5,
        VyTurretType.Map1Turret6 => SpriteIconMap1Turret6,
        VyTurretType.Map1Turret7 => SpriteIconMap1Turret7,
        VyTurretType.Map2Turret1 => SpriteIconMap2Turret1,
        VyTurretType.Map2Turret2 => SpriteIconMap2Turret2,
        VyTurretType.Map2Turret3 => SpriteIconMap2Turret3,
        VyTurretType.Map2Turret4 => SpriteIconMap2Turret4,
        VyTurretType.Map2Turret5 => SpriteIconMap2Turret5,
        VyTurretType.Map2Turret6 => SpriteIconMap2Turret6,
        VyTurretType.Map2Turret7 => SpriteIconMap2Turret7,
        VyTurretType.Map3Turret1 => SpriteIconMap3Turret1,
        VyTurretType.Map3Turret2 => SpriteIconMap3Turret2,
        VyTurretType.Map3Turret3 => SpriteIconMap3Turret3,
        VyTurretType.Map3Turret4 => SpriteIconMap3Turret4,
        VyTurretType.Map3Turret5 => SpriteIconMap3Turret5,
        VyTurretType.Map3Turret6 => SpriteIconMap3Turret6,
        VyTurretType.Map3Turret7 => SpriteIconMap3Turret7,
        _ => null,
    };

    /// <summary>Selectors have no icons in this game.</summary>
    public Sprite? SpriteIconOf(VySelectorType selectorType) => null;

    /// <summary>The runner's items have no icons in this game.</summary>
    public Sprite? SpriteIconOf(VyItemType itemType) => null;
}
