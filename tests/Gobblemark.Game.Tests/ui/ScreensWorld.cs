using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// The play scene as the game builds it, with an event system so presses go through the pointer,
/// and scripted one-task levels that the test wins or loses.
/// </summary>
public abstract class ScreensWorld : HudWorld
{
    protected ControllerGame Controller { get; private set; }
    protected ControllerUI UI => Controller.UI;
    protected VyPfUISetting Setting => Controller._uiSetting;
    protected VyLevelMapBase Level => Controller.CurrentLevel;
    protected LevelManager Levels => Managers.Instance.Level;

    /// <summary>Boots the scene and runs until the first level plays.</summary>
    protected void BootAndPlay(Action beforeStart = null)
    {
        BootScene(beforeStart);
        RunUntilPlaying();
    }

    /// <summary>Builds the scene; nothing has run yet.</summary>
    protected void BootScene(Action beforeStart = null)
    {
        PrefabTemplates.Register();
        for (int n = 1; n <= 3; n++) ScriptedLevel.Register(n, 1);
        SceneManager.Register(VySceneManager._playscene, () =>
        {
            ManagersObject.Build();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            ControllerContent.Build();
        });
        FrameLoop.Boot(VySceneManager._playscene);
        beforeStart?.Invoke();
        Controller = AfxGlobal.FindControllerGame();
    }

    protected void RunUntilPlaying()
    {
        Host.RunUntil(() => Level != null && GameState.gameState == GameState.State.Playing, 120);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
    }

    protected void EndLevel(bool success)
    {
        ScriptedLevel.TasksOf(Level).Single().Finish(success);
        Host.Step();
    }

    /// <summary>The face of the button named <paramref name="name"/> under <paramref name="root"/>.</summary>
    protected static Button ButtonNamed(Component root, string name) =>
        root.GetComponentsInChildren<Button>(true).Single(b => b.name == name || b.transform.parent.name == name);

    protected static ArchiveOption SavedOptions()
    {
        var option = new ArchiveOption();
        option.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveOption));
        return option;
    }

    protected static float SavedMoney()
    {
        var items = new ArchiveItems();
        items.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveItems));
        return (float)items.Money;
    }
}
