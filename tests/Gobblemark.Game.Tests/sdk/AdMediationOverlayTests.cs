/*
 * Checks the view that covers the game while an ad runs: its title, countdown, close button and
 * hold on presses. The constructor builds the ad registry, finds the overlay inside it and waits
 * until both kinds of ad are loaded, so a test can show one at once. Tests show ads through the
 * manager, run the Host and compare the overlay with the answers the manager gives back.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class AdMediationOverlayTests : AdsWorld
{
    readonly ADManagerBase _ad;
    readonly AdMediationOverlay _overlay;

    public AdMediationOverlayTests()
    {
        UiClicks.AddEventSystem();
        _ad = BuildRegistry(typeof(ADManagerPubkit));
        _overlay = _ad.GetComponentInChildren<AdMediationOverlay>();
        Host.RunUntil(() => _ad.IsRewardLoaded() && _ad.IsInterstitalLoaded(), 120);
    }

    /// <summary>
    /// Asks for activity in the hierarchy, so a pivot under a switched-off parent counts as hidden
    /// too.
    /// </summary>
    bool Showing => _overlay._pivot.gameObject.activeInHierarchy;

    [Fact]
    public void The_registry_carries_the_ads_view_above_every_game_canvas_hidden_while_nothing_shows()
    {
        Assert.NotNull(_overlay);
        Assert.Equal(AdOverlayContent.SortingOrder, _overlay.GetComponent<Canvas>().sortingOrder);
        Host.Step();
        Assert.False(Showing);
    }

    [Fact]
    public void A_rewarded_video_covers_the_game_and_counts_its_seconds_down_until_it_ends()
    {
        _ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);
        Host.Step();
        Assert.True(Showing);
        Assert.Equal("REWARDED VIDEO", _overlay._textTitle.text);
        Assert.Equal("Reward in 15s", _overlay._textCountdown.text);

        Host.RunSeconds(10);
        Assert.Equal("Reward in 5s", _overlay._textCountdown.text);
        // The extra 0.1 carries the clock past the fifteenth second.
        Host.RunSeconds(5.1);
        Assert.False(Showing);
        // Exactly one answer, with the caller's own arguments handed back in it.
        Assert.Equal(new[] { (true, true, AutoClick, FromPopupSmall, 90f) }, Answers);
    }

    [Fact]
    public void The_close_button_ends_a_rewarded_video_early_and_earns_nothing()
    {
        _ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);
        Host.RunSeconds(2);
        UiClicks.Click(Host, _overlay._buttonClose);
        Host.Step();

        Assert.Null(AdMediationSdk.Current);
        Assert.False(Showing);
        // Closed after 2 of 15 seconds, both flags are false, but the caller is still answered,
        // once.
        Assert.Equal(new[] { (false, false, AutoClick, FromPopupSmall, 90f) }, Answers);
    }

    [Fact]
    public void An_interstitial_shows_as_an_advertisement_that_closes_by_itself()
    {
        GameState.gameState = GameState.State.Playing;
        // Ten seconds of play pass before the manager is asked, and it must then agree to show.
        Host.RunSeconds(10);
        Assert.True(_ad.ShowInterstitial());
        Host.Step();
        Assert.Equal("ADVERTISEMENT", _overlay._textTitle.text);
        Assert.Equal("Closes in 5s", _overlay._textCountdown.text);
        Host.RunSeconds(AdMediationSdk.InterstitialSeconds);
        Assert.False(Showing);
    }

    [Fact]
    public void While_an_ad_shows_nothing_of_the_game_below_takes_a_press()
    {
        var canvas = new GameObject("Game").AddComponent<Canvas>();
        var rt = RectTransform.Of(new GameObject("Button", canvas.transform));
        rt.sizeDelta = new System.Numerics.Vector2(2000, 4000);
        rt.gameObject.AddComponent<Image>();
        int presses = 0;
        rt.gameObject.AddComponent<Button>().onClick.AddListener(() => presses++);

        // This first click proves that the button can be pressed, so the unchanged count later is
        // down to the ad lying on top.
        UiClicks.Click(Host, rt);
        Assert.Equal(1, presses);
        _ad.ShowRewardVideo(AutoClick, FromPopupSmall, 90f, Answer);
        Host.Step();
        UiClicks.Click(Host, rt);
        Assert.Equal(1, presses);
        // The blocked press must not end the ad either.
        Assert.NotNull(AdMediationSdk.Current);
    }
}
