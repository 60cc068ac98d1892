using System.Numerics;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// The full field: the game started on a save that has all fourteen spots of Map1 filled with
/// turrets of every tier, with a player tapping the meadow ten times a second, so the turrets fire
/// at the fast shooting rate all the time, and two giants on the map. It can then fire four times
/// faster still, to show what a flood of hits costs.
/// </summary>
public sealed class FullLoadScene : BenchScene
{
    public const string Name = "full";

    /// <summary>A press every this many frames (ten taps a second at 60 frames a second), released on the next frame.</summary>
    const int TapEveryFrames = 6;

    /// <summary>The middle of the meadow in the game area, clear of the HUD's top and bottom bars.</summary>
    static readonly Vector2 TapPoint = new(Width * 0.5f, Height * 0.5f);

    /// <summary>
    /// Giants fall in seconds under fourteen turrets; the spawn clock runs this much faster so the next
    /// one comes within a second and two stand on the map nearly all the time.
    /// </summary>
    const float GiantSpawnSpeedUp = 30f;

    /// <summary>The auto-tap booster's clock while firing four times faster: far longer than any run.</summary>
    const float BoosterHeldSeconds = 1e6f;

    VyTaskStompfallBase _fourTimesFaster;
    VyGiantManager _giants;
    readonly BotScreen _screen = new();

    public FullLoadScene() => WriteFullField(DataDir);

    // Offered ads would pause the play for their countdown; this scene measures the play itself.
    protected override AdMode Ads => AdMode.Off;

    /// <summary>The save of a player who has every tier unlocked and two turrets of each standing on the map.</summary>
    public static void WriteFullField(string dataDir)
    {
        var items = new ArchiveItems();
        items.Initialize();
        items.AddMap(DescriptorElement.VyMapType.Map1);
        items.SetCurrentMap(DescriptorElement.VyMapType.Map1);
        var map = new ArchiveMapStatus();
        map.Initialize();
        var tiers = DescriptorElement.VyTurretType.Map1TurretLast - DescriptorElement.VyTurretType.Map1Turret1 + 1;
        int perTier = Define.MaxTurretSpotCount / tiers;
        for (var t = DescriptorElement.VyTurretType.Map1Turret1; t <= DescriptorElement.VyTurretType.Map1TurretLast; t++)
        {
            items.AddUnlockedTurret(t);
            map.AddTurret(t, perTier);
        }
        map.AddingTurretCount = Define.MaxTurretSpotCount;
        items.Save(Path.Combine(dataDir, Define.FileNameArchiveItems));
        map.Save(Path.Combine(dataDir, Define.FileNameArchiveMapStatus + "_1"));
    }

    /// <summary>Before each frame: the player's finger, and the spawn clock kept fast (a level start resets it).</summary>
    public override void BeforeFrame(int frame)
    {
        GameState.TimeScaleGiantSpawn = GiantSpawnSpeedUp;
        if (_fourTimesFaster != null)
        {
            HoldFourTimesFaster(_fourTimesFaster);
            return;
        }
        // Pressed and released on the button while the offer shows: a click there.
        var point = OfferExitButton() is { } exit ? _screen.CentreOf(exit) : TapPoint;
        Input.SetPointer(point, frame % TapEveryFrames == 0);
    }

    /// <summary>
    /// The boost offer comes up a few seconds into play and covers the middle of the field until it
    /// is answered; the player turns it down with the next tap, so the figures are the play's.
    /// </summary>
    RectTransform OfferExitButton()
    {
        var offer = AfxGlobal.GetControllerGame()?.CurrentLevel?.GetComponentInChildren<VyTaskStompfallBase>()?._rewardADPopupBig;
        if (offer == null || !offer.IsVisible()) return null;
        foreach (var exit in new[] { offer._btnExitAutoClick, offer._btnExitSpeedUp })
            if (exit != null && exit.isActiveAndEnabled) return exit._pivot;
        return null;
    }

    /// <summary>From now on the turrets shoot four times as fast as under the tapping finger.</summary>
    public void FireFourTimesFaster()
    {
        _fourTimesFaster = EngineObject.FindObjectOfType<VyTaskStompfallBase>();
        Input.SetPointer(TapPoint, false);
    }

    /// <summary>
    /// A tap sets the fast rate and its clock puts back the normal one; with the tap handler off and
    /// the auto-tap booster holding that clock still, the rate set here is the one the turrets use.
    /// </summary>
    static void HoldFourTimesFaster(VyTaskStompfallBase task)
    {
        task.GetComponent<VyInputHandlerTap>()?.SetEnabled(false);
        GameState.BoosterAutoClickRemainedTime = BoosterHeldSeconds;
        GameState.TimeScaleBulletShooting = 4 * Define.TurretShootingSpeedFast;
    }

    /// <summary>Finds the map's spawner once the play has begun.</summary>
    public void FindSpawner() => _giants = EngineObject.FindObjectOfType<VyGiantManager>();

    /// <summary>Giants on the map now, without allocating (counted every frame while measuring).</summary>
    public int GiantsAlive() => EngineObject.Alive(_giants) ? _giants.GetGiantCount() : 0;
}
