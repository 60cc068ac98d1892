using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>A play scene with the registry and the controller, started on the headless host.</summary>
public abstract class PlaySceneWorld : GameWorld
{
    protected ControllerGame Controller { get; private set; }
    protected ControllerUI UI => Controller.UI;
    protected LevelManager Levels => Managers.Instance.Level;
    protected VyLevelMapBase Level => Controller.CurrentLevel;

    /// <summary>Builds the scene; level templates must be registered first, since the level sequence counts them at start-up.</summary>
    protected void BootPlayScene()
    {
        SceneManager.Register(VySceneManager._playscene, () =>
        {
            ManagersObject.Build();
            ServicesContent.Build();
            ControllerContent.Build();
        });
        FrameLoop.Boot(VySceneManager._playscene);
        Controller = AfxGlobal.FindControllerGame();
    }

    /// <summary>Boots and runs until the first level has been installed and started.</summary>
    protected void BootAndPlay()
    {
        BootPlayScene();
        Host.RunUntil(() => Level != null, 120);
        Assert.NotNull(Level);
    }

    protected List<ScriptedTask> Tasks => ScriptedLevel.TasksOf(Level);

    protected static GameObject[] VisibleMenus(ControllerUI ui) =>
        new GameObject[] { ui.MenuMain.gameObject, ui.MenuPlaying.gameObject, ui.MenuPlayResultSuccess.gameObject, ui.MenuPlayResultFail.gameObject }
            .Where(o => o.activeSelf).ToArray();

    /// <summary>The level events of the game analytics log as (event, level) pairs, in order; ad events have no level and are left out.</summary>
    protected static List<(string, string)> AnalyticsEvents()
    {
        var events = new List<(string, string)>();
        if (!File.Exists(Brinekit.FilePath)) return events;
        foreach (var line in File.ReadAllLines(Brinekit.FilePath))
        {
            using var json = System.Text.Json.JsonDocument.Parse(line);
            var root = json.RootElement;
            var name = root.GetProperty("event").GetString();
            if (!root.TryGetProperty("level", out var level)) continue;
            if (name == "game_finished") name += root.GetProperty("levelComplete").GetBoolean() ? ":complete" : ":fail";
            events.Add((name, level.GetString()));
        }
        return events;
    }

    protected int SavedFailCount(int levelNumber)
    {
        var status = new ArchiveStatus();
        status.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveStatus));
        return status.GetLevelFailCount(levelNumber);
    }
}
