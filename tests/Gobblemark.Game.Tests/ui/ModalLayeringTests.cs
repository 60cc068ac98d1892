/*
 * Checks that the shop and the map screen draw over the booster badges and the tap hint. The game
 * is played up to a state where the badges and the hint are showing, then a panel is opened with a
 * click. A render list gives the drawing order, in which a later entry covers an earlier one.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>What an open panel of the HUD covers, read from the drawing order the window draws.</summary>
public class ModalLayeringTests : GameWorld
{
    VyPfUIMenuPlaying Hud => AfxGlobal.GetControllerGame().UI.MenuPlaying;

    VyTaskStompfallBase StartPlayWithBoostersAndTapHint()
    {
        GameContent.Register();
        FrameLoop.Boot(GameContent.FirstScene);
        Host.RunUntil(() => GameState.gameState == GameState.State.Playing && AfxGlobal.GetControllerGame()?.UI?.GetCurrentUIMode() == ControllerUI.UIMode.Playing, 600);
        // A reward offer popping up could cover the button that the test is about to click.
        AfxGlobal.GetControllerGame().RewardTrigger.enabled = false;
        var task = EngineObject.FindObjectOfType<VyTaskStompfallBase>();
        // Sixty seconds keeps both boosters running for the whole test, so their badges stay on
        // screen.
        task.SetBoosterAutoTap(60f, true);
        task.SetBoosterDoubleIncome(60f, true);
        task._tutorialTap.ShowTutorial(true);
        task._tutorialTap.StartTutorial();
        Host.Step();
        return task;
    }

    /// <summary>Where each graphic under <paramref name="root"/> comes in the drawing order.</summary>
    static List<int> DrawPositions(CanvasRenderList list, Component root) =>
        list.Items.Select((item, i) => (item, i)).Where(e => e.item.graphic.transform.IsChildOf(root.transform)).Select(e => e.i).ToList();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_panel_draws_over_the_booster_badges_and_the_tap_hint(bool mapScreen)
    {
        var task = StartPlayWithBoostersAndTapHint();
        var panel = mapScreen ? (Component)Hud._mapSelect._pivot : Hud._shop._pivot;
        UiClicks.Click(Host, mapScreen ? Hud._btnMaps._btnNormal : Hud._btnShop._btnNormal);
        Assert.True(panel.gameObject.activeInHierarchy);

        var list = new CanvasRenderList();
        list.Build();
        // The panel's earliest graphic is the one to beat: if it comes at position 40, each badge
        // and hint graphic must be at 39 or lower.
        int panelBottom = DrawPositions(list, panel).Min();
        var covered = DrawPositions(list, task._effectAutoClick).Concat(DrawPositions(list, task._effectDoubleIncome))
            .Concat(DrawPositions(list, task._tutorialTap)).ToList();

        // Assert.All passes on an empty list, so this makes sure there is something to be covered.
        Assert.True(covered.Count > 3, "badges and hint are on screen");
        Assert.All(covered, at => Assert.True(at < panelBottom, "drawn over the open panel"));
    }
}
