using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The play scene with the runner levels in the level folder.</summary>
public abstract class RunnerWorld : PlaySceneWorld
{
    protected RunnerWorld()
    {
        PrefabTemplates.Register();
        LevelTemplates.Register();
        RunnerLevelTemplates.Register();
    }

    protected VyTaskRunnerCrowd Task => Level.GetComponentInChildren<VyTaskRunnerCrowd>();

    /// <summary>Boots, presses PLAY on the main menu as the player would, and runs until the run has begun.</summary>
    protected void RunUntilStarted()
    {
        BootAndPlay();
        Host.RunFrames(2);
        PressPlay();
        Host.RunUntil(() => Task != null && Task.IsTaskStarted, 600);
        Assert.True(Task.IsTaskStarted);
    }

    protected void PressPlay()
    {
        if (EventSystem.current == null) UiClicks.AddEventSystem();
        UiClicks.Click(Host, UI.MenuMain.transform.Find("BtnPlay"));
    }

    /// <summary>Presses the pointer, drags it by <paramref name="dx"/> pixels over a few frames and lets go.</summary>
    protected void Drag(float dx)
    {
        var start = new Vector2(Screen.width / 2f, Screen.height / 2f);
        Input.SetPointer(start, true);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Input.SetPointer(start + new Vector2(dx * i / 10f, 0f), true);
            Host.Step();
        }
        Input.SetPointer(start + new Vector2(dx, 0f), false);
        Host.Step();
    }
}
