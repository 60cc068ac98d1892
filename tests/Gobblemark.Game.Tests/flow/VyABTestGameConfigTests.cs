/*
 * Checks the one configuration object the game asks for its settings: which component becomes
 * Instance, when subscribers are called, and what values it answers. The first component created
 * takes the Instance place and keeps it across a scene load, and a second one removes itself.
 * Initialize may be called again, but only the first call reaches the subscribers.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class VyABTestGameConfigTests : GameWorld
{
    static VyABTestGameConfig NewConfig(string name = "config") => new GameObject(name).AddComponent<VyABTestGameConfig>();

    [Fact]
    public void Without_a_configuration_in_the_scene_there_is_none_until_one_is_created()
    {
        Assert.Null(VyABTestGameConfig.Instance);
        var config = NewConfig();
        Assert.Same(config, VyABTestGameConfig.Instance);
    }

    [Fact]
    public void A_second_configuration_destroys_its_own_object_and_the_first_survives_a_scene_load()
    {
        SceneManager.Register("next", () => { });
        var first = NewConfig("first");
        var second = NewConfig("second");
        Host.Step();

        // The whole game object goes, not just the component, so a duplicate takes whatever shares
        // its object with it.
        Assert.True(second.gameObject.IsDestroyed);
        SceneManager.LoadScene("next");
        Host.Step();
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Same(first, VyABTestGameConfig.Instance);
    }

    [Fact]
    public void Initialize_calls_each_subscriber_once_and_later_subscribers_never()
    {
        var config = NewConfig();
        var calls = new List<string>();
        Action removed = () => calls.Add("removed");
        config.OnInitialized += () => calls.Add("a");
        config.OnInitialized += removed;
        config.OnInitialized += () => calls.Add("b");
        config.OnInitialized -= removed;

        config.Initialize();
        Assert.True(config.IsInitialized);
        Assert.Equal(new[] { "a", "b" }, calls);

        // Code that subscribes after Initialize has to look at IsInitialized itself, because no
        // call will follow.
        config.OnInitialized += () => calls.Add("late");
        config.Initialize();
        Assert.Equal(new[] { "a", "b" }, calls);
    }

    /// <summary>
    /// With both flags set the 60 flag wins over the 45 flag; with neither the period is 90.
    /// </summary>
    [Theory]
    [InlineData(false, false, 90f)]
    [InlineData(true, false, 45f)]
    [InlineData(false, true, 60f)]
    [InlineData(true, true, 60f)]
    public void The_big_popup_period_follows_the_scene_flags(bool timer45, bool timer60, float period)
    {
        var config = NewConfig();
        config._useBigPopupTimer45 = timer45;
        config._useBigPopupTimer60 = timer60;
        Assert.Equal(period, config.GetBigPopupPeriod());
    }

    [Fact]
    public void The_fixed_answers_stand_in_for_remote_values()
    {
        var config = NewConfig();
        Assert.Equal(45f, config.GetCurrentInterstitialTimer());
        // This is the answer of a component whose fields nobody has set; the play scene's own data
        // turns it off.
        Assert.True(config.IsBlockWithNoInternet());
        Assert.Equal(123.5f, config.GetAdjustedPrice(123.5f));
    }
}
