using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// The game's own play scene, maps, turrets, giants and first level, running the merge-and-shoot
/// task on the headless host. Ads are the dummy kind: a rewarded video is watched
/// to the end on the frame after it is asked for.
/// </summary>
public abstract class StompfallTaskWorld : GameWorld
{
    protected const string EventMoneyChanged = "EVENT_MONEY_CHANGED";

    /// <summary>The middle of the field, clear of every HUD control.</summary>
    protected static readonly Vector2 Field = new(270, 560);

    protected readonly List<float> MoneyEvents = new();
    protected ControllerGame Controller { get; private set; }
    protected VyTaskStompfallBase Task { get; private set; }
    protected VyLevelMapBase Level => Controller.CurrentLevel;
    protected ControllerUI UI => Controller.UI;

    protected VyPfUIMenuPlaying Hud => UI.MenuPlaying;
    protected VyPfEnvironmentBase Map => Controller.Map.CurrentMap;
    protected VyPfTurretArea Area => Map.TurretArea;
    protected ArchiveManager Archive => Managers.Instance.Archive;
    protected ArchiveItems Items => Archive.Items;
    protected ArchiveMapStatus MapStatus => Archive.MapStatus;

    protected StompfallTaskWorld()
    {
        AdSettings.Mode = AdMode.Dummy;
        RandomGenerator.Seed(20260101);
    }

    /// <summary>Boots the scene and runs until the task has started; <paramref name="beforeStart"/> runs once it exists.</summary>
    protected void BootUntilStarted(Action beforeStart = null)
    {
        PrefabTemplates.Register();
        LevelTemplates.Register();
        SceneManager.Register(VySceneManager._playscene, PlayScene.Build);
        FrameLoop.Boot(VySceneManager._playscene);
        Controller = AfxGlobal.FindControllerGame();
        Messenger<float>.AddListener(EventMoneyChanged, MoneyEvents.Add);
        Host.RunUntil(() => Level != null, 120);
        Task = Level.GetComponentInChildren<VyTaskStompfallBase>();
        Assert.NotNull(Task);
        beforeStart?.Invoke();
        Host.RunUntil(() => Task.IsTaskStarted, 120);
        Assert.True(Task.IsTaskStarted);
    }

    protected void Tap(Vector2 at)
    {
        Input.SetPointer(at, true);
        Host.Step();
        Input.SetPointer(at, false);
        Host.Step();
    }

    /// <summary>The save files as a fresh start would read them.</summary>
    protected static (ArchiveItems items, ArchiveMapStatus map) SavedArchives()
    {
        var items = new ArchiveItems();
        items.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems));
        var map = new ArchiveMapStatus();
        map.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveMapStatus + "_1"));
        return (items, map);
    }

    protected void InstallFirstTiers(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Area.InstallTurret(DescriptorElement.VyTurretType.Map1Turret1, false);
            MapStatus.AddTurret(DescriptorElement.VyTurretType.Map1Turret1, 1);
        }
    }
}
