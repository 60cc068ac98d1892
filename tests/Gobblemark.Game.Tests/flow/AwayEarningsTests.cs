/*
 * Tests the money paid for time away from the game, from the saved last-seen time to the
 * welcome-back window and the saved balance. A first run puts two turrets on the field at a fixed
 * time; later runs boot the scene again at a later or earlier time and compare the window and the
 * balance with a formula kept here. The clock is a field that the tests set, so it stands still
 * while frames run.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>Earnings while away, over restarts of the play scene on one data folder, with the wall clock set by the test.</summary>
public class AwayEarningsTests : ScreensWorld
{
    static readonly DateTime Start = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Utc);
    DateTime _now = Start;

    VyAwayEarnings Away => Controller.GetComponent<VyAwayEarnings>();
    VyPfUIRewardADWelcomeBack Popup => Away._popup;

    /// <summary>Two tier-one turrets on the field, and the last-seen time written at <see cref="Start"/>.</summary>
    void FirstRun()
    {
        Run(Start, () =>
        {
            Managers.Instance.Archive.MapStatus.AddTurret(VyTurretType.Map1Turret1, 2);
            Managers.Instance.Archive.SaveArchiveMapStatus();
        });
        Assert.False(Popup.IsVisible());
    }

    void Run(DateTime at, Action beforeStart = null)
    {
        // The first call has no scene to leave; later calls end the old run before the clock
        // moves, so it cannot save the new time as last seen.
        if (Controller != null) StartNewRun();
        _now = at;
        // The clock reads the field at the time of the call, so a test can move the time during a
        // run without setting the clock again.
        VyWallClock.UtcNow = () => _now;
        BootScene(beforeStart);
        // The welcome-back window holds the play as soon as the level plays.
        Host.RunUntil(() => Level != null && GameState.gameState is GameState.State.Playing or GameState.State.Pause, 120);
        Host.RunFrames(2);
    }

    static float Paid(double seconds)
    {
        // The 2 is the number of turrets placed by the first run, so the two must change together.
        float rate = 2 * AfxNumberBalancing.EarningMoneyOf(VyTurretType.Map1Turret1) / Define.BulletShootingPeriod;
        return rate * Define.AwayEarningsRateFactor * (float)seconds;
    }

    /// <summary>
    /// The second row pays 10800 of 36000 seconds, which sets the cap at 3 hours.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(10 * 3600, 3 * 3600)] // capped
    [InlineData(59, 0)] // under a minute is no time away
    [InlineData(-3600, 0)] // the clock was set back
    public void A_restart_pays_a_quarter_of_the_rate_for_the_time_away_and_collecting_saves_it(int awaySeconds, int paidSeconds)
    {
        FirstRun();
        // The balance is read before the restart, so money paid out before the button is pressed
        // would show up in the sum below.
        double before = SavedMoney();

        Run(Start.AddSeconds(awaySeconds));
        Assert.Equal(paidSeconds > 0, Popup.IsVisible());
        if (paidSeconds == 0)
        {
            Assert.Equal(GameState.State.Playing, GameState.gameState);
            return;
        }
        Assert.Equal(GameState.State.Pause, GameState.gameState);
        Assert.Equal(Paid(paidSeconds), Popup.RewardValue, 1);
        Assert.Equal(AfxGlobal.MoneyToString(Paid(paidSeconds)), Popup._textMoney.text);
        Assert.Equal(string.Format(Define.TextAwayFor, VyPfUIRewardADWelcomeBack.DurationToString(paidSeconds)), Popup._textAwayTime.text);

        Click(Popup._btnCollect._button);
        Assert.False(Popup.IsVisible());
        Assert.Equal(GameState.State.Playing, GameState.gameState);
        Assert.Equal(before + Paid(paidSeconds), SavedMoney(), 1);
        Assert.Equal(AfxGlobal.MoneyToString((float)Managers.Instance.Archive.Items.Money), UI.MenuPlaying._money._textMoney.text);
    }

    [Fact]
    public void Earnings_not_collected_before_a_restart_are_offered_again_and_paid_once()
    {
        FirstRun();
        Run(Start.AddHours(1));
        Assert.True(Popup.IsVisible());
        double before = SavedMoney();

        // The 20 seconds since the last run are under a minute and add nothing, but the
        // uncollected hour is still owed.
        Run(Start.AddHours(1).AddSeconds(20)); // closed again before collecting
        Assert.True(Popup.IsVisible());
        Assert.Equal(Paid(3600), Popup.RewardValue, 1);
        PressKey(KeyCode.Escape); // "No, thanks" to the video: the plain amount
        Assert.Equal(before + Paid(3600), SavedMoney(), 1);

        // Again 20 seconds later, the hour already paid must not be offered a second time.
        Run(Start.AddHours(1).AddSeconds(40));
        Assert.False(Popup.IsVisible());
        Assert.Equal(before + Paid(3600), SavedMoney(), 1);
    }

    [Fact]
    public void Absences_that_were_never_collected_add_up_to_the_cap_and_no_further()
    {
        FirstRun();
        Run(Start.AddHours(2));
        Run(Start.AddHours(4));
        // Two absences of 2 hours make 4, of which 3 are paid.
        Assert.Equal(Paid(Define.AwayEarningsMaximumSeconds), Popup.RewardValue, 1);
        Assert.Equal(string.Format(Define.TextAwayFor, "3 h 00 min"), Popup._textAwayTime.text);
    }

    [Fact]
    public void The_video_doubles_the_amount_and_one_closed_early_brings_the_window_back()
    {
        FirstRun();
        Run(Start.AddHours(1));
        double before = SavedMoney();
        var ad = Managers.Instance.AD;
        Host.RunUntil(ad.IsRewardLoaded, 600);

        Click(Popup._btnDouble._button);
        Host.Step();
        Assert.NotNull(AdMediationSdk.Current);
        AdMediationSdk.CloseShowing(early: true);
        Host.RunFrames(3);
        Assert.True(Popup.IsVisible());
        // A video closed early pays nothing and uses up the loaded one, so the test waits for
        // another before it tries again.
        Assert.Equal(before, SavedMoney());

        Host.RunUntil(ad.IsRewardLoaded, 600);
        Click(Popup._btnDouble._button);
        Host.Step();
        Assert.NotNull(AdMediationSdk.Current);
        // This time the video runs to its own end, which earns twice the hour's amount.
        Host.RunUntil(() => AdMediationSdk.Current == null, 60 * 60);
        Host.RunFrames(3);
        Assert.False(Popup.IsVisible());
        Assert.Equal(before + 2 * Paid(3600), SavedMoney(), 1);
        Assert.Equal(GameState.State.Playing, GameState.gameState);
    }

    [Fact]
    public void The_last_seen_time_follows_the_clock_every_few_seconds_while_playing()
    {
        FirstRun();
        _now = Start.AddMinutes(10);
        // The extra tenth of a second makes sure that one saving period has passed since the clock
        // was moved.
        Host.RunSeconds(Define.LastSeenSavePeriod + 0.1);

        // A new archive object is loaded from the file, so the check covers what was written and
        // not what is held in memory.
        var saved = new ArchiveLastSeen();
        Assert.True(saved.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveLastSeen)));
        Assert.Equal(_now.Ticks, saved.LastSeenUtcTicks);
    }

}
