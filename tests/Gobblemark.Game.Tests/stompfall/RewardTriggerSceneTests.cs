/*
 * Boots a small scene with an optional test configuration and checks that the controller's trigger
 * takes its big popup period from it at scene start.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class RewardTriggerSceneTests : GameWorld
{
    ControllerGame Boot(Action<VyABTestGameConfig> configure)
    {
        SceneManager.Register("play", () =>
        {
            ManagersObject.Build();
            // The configuration must exist before the controller's content is built and the first
            // step runs. With neither flag set the period stays at 90 s.
            if (configure != null) configure(new GameObject("ABTest").AddComponent<VyABTestGameConfig>());
            ControllerContent.Build();
        });
        FrameLoop.Boot("play");
        Host.Step();
        return AfxGlobal.FindControllerGame();
    }

    [Theory]
    [InlineData(false, false, 90f)]
    [InlineData(true, false, 45f)]
    [InlineData(false, true, 60f)]
    public void The_configuration_sets_the_big_popup_period_of_the_controllers_trigger_when_the_scene_starts(bool use45, bool use60, float period)
    {
        var controller = Boot(c =>
        {
            c._useBigPopupTimer45 = use45;
            c._useBigPopupTimer60 = use60;
        });
        Assert.Same(controller.GetComponent<VyRewardTrigger>(), controller.RewardTrigger);
        Assert.Equal(period, controller.RewardTrigger.PopupBigPeriod);
    }
}
