using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>
/// A scene holding the registry, an event system and the playing HUD as the game builds it, run
/// on the headless host. Presses go through the pointer: down on one frame, up on the next.
/// </summary>
public abstract class HudWorld : GameWorld
{
    const string SceneName = "hud-test";
    readonly Vector3[] _corners = new Vector3[4];

    protected VyPfUIMenuPlaying Hud { get; private set; }
    protected ArchiveManager Archive => Managers.Instance.Archive;
    protected ArchiveItems Items => Archive.Items;
    protected ArchiveMapStatus MapStatus => Archive.MapStatus;

    /// <summary>Builds and starts the scene; <paramref name="beforeStart"/> changes the loaded save data before the HUD wakes.</summary>
    protected void BootHud(Action beforeStart = null)
    {
        SceneManager.Register(SceneName, () =>
        {
            ManagersObject.Build();
            new GameObject("EventSystem").AddComponent<EventSystem>();
        });
        FrameLoop.Boot(SceneName);
        beforeStart?.Invoke();
        new Template("hud-canvas", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", 0);
            Hud = HudContent.Build(canvas);
            return canvas.gameObject;
        }).Instantiate();
        Host.Step();
    }

    /// <summary>The play task's stand-in that answers the HUD's buttons, once <see cref="BootHudWithTask"/> has run.</summary>
    protected HudStandInTask StandIn { get; private set; }

    protected void BootHudWithTask(Action beforeStart = null)
    {
        BootHud(beforeStart);
        StandIn = new HudStandInTask(Hud);
    }

    /// <summary>Changes the balance the way the game does: save data first, then the broadcast.</summary>
    protected void SetMoney(float money)
    {
        Items.Money = money;
        Messenger<float>.Broadcast("EVENT_MONEY_CHANGED", money);
    }

    protected void PlaceTurrets(DescriptorElement.VyTurretType kind, int count)
    {
        MapStatus.AddTurret(kind, count);
        Messenger<float>.Broadcast("EVENT_MONEY_CHANGED", (float)Items.Money);
    }

    protected Vector2 CentreOf(Component element)
    {
        RectTransform.Of(element.gameObject).GetWorldCorners(_corners);
        var sum = _corners[0] + _corners[1] + _corners[2] + _corners[3];
        return new Vector2(sum.X, sum.Y) / 4f;
    }

    /// <summary>A press on the next frame and its release on the one after, both run.</summary>
    protected void TapAt(Vector2 screenPoint)
    {
        Host.TapAt(Host.Frames, screenPoint);
        Host.RunFrames(2);
    }

    protected void Click(Component element) => TapAt(CentreOf(element));

    /// <summary>A key down on one frame and up on the next.</summary>
    protected void PressKey(KeyCode key)
    {
        Input.SetKey(key, true);
        Host.Step();
        Input.SetKey(key, false);
        Host.Step();
    }

    /// <summary>A point of the play area that no part of the HUD covers.</summary>
    protected static readonly Vector2 PlayArea = new(150, 500);

    protected static bool Shown(Component c) => c.gameObject.activeInHierarchy;
}
