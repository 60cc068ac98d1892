using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class HudHintTests : HudWorld
{
    VyPfUITutorialTap BuyHint => Hud._tutorialAddTurret;
    VyPfUITutorialTap MergeHint => Hud._tutorialMergeTurret;

    /// <summary>
    /// Loads the tutorial file into a fresh archive, so the count comes from what was written to
    /// disk and not from the live archive in memory.
    /// </summary>
    static int SavedCount(int tutorialID)
    {
        var saved = new ArchiveTutorial();
        saved.Load(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveTutorial));
        return saved.GetTutorialShowCountForTutorialID(tutorialID);
    }

    void BootWithStandIn(int turretsBought)
    {
        BootHud(() => Managers.Instance.Archive.MapStatus.AddingTurretCount = turretsBought);
        _ = new HudStandInTask(Hud);
    }

    [Fact]
    public void The_buy_hint_waits_until_a_turret_is_affordable_and_shows_at_the_next_money_broadcast()
    {
        BootWithStandIn(3); // the fourth turret costs 60
        SetMoney(59f);
        Assert.False(BuyHint.IsVisible());

        SetMoney(60f);
        Assert.True(BuyHint.IsVisible());
        Assert.True(BuyHint.IsStarted);
        Assert.True(BuyHint._spriteAnimation.IsPlaying());
        Assert.False(MergeHint.IsVisible());
    }

    [Fact]
    public void Buying_while_the_hint_shows_counts_a_showing_and_saves_it()
    {
        BootWithStandIn(3);
        SetMoney(1000f);
        Assert.True(BuyHint.IsVisible());

        // The fourth turret costs 60, so 940 remains after this click and the next one is still
        // within reach.
        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);

        Assert.Equal(1, MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret1]);
        Assert.Equal(1, Archive.Tutorial.GetTutorialShowCountForTutorialID(Define.TutorialIDAddTurret));
        Assert.Equal(1, SavedCount(Define.TutorialIDAddTurret));
        // The purchase broadcast the new balance, and a turret is still affordable: the hint is back.
        Assert.True(BuyHint.IsVisible());
        Host.RunFrames(3);
        Assert.True(BuyHint.IsVisible());
    }

    [Fact]
    public void A_touch_elsewhere_dismisses_the_hint_without_counting_and_the_next_broadcast_brings_it_back()
    {
        BootWithStandIn(3);
        SetMoney(1000f);

        TapAt(PlayArea);
        Assert.False(BuyHint.IsVisible());
        Assert.False(BuyHint.IsStarted);

        // The tap above hid the hint, so this purchase must leave the count at 0. Its broadcast is
        // what shows the hint again.
        Click(Hud._btnUpgradeAddTurret._btnObtainByMoney); // bought, but the hint was not showing
        Assert.Equal(1, MapStatus.GetRetainedTurrets()[VyTurretType.Map1Turret1]);
        Assert.Equal(0, Archive.Tutorial.GetTutorialShowCountForTutorialID(Define.TutorialIDAddTurret));
        Assert.True(BuyHint.IsVisible());
    }

    [Fact]
    public void After_three_counted_purchases_the_buy_hint_retires_and_the_merge_hint_is_offered_once_a_merge_is_possible()
    {
        // Starting from one bought turret, the loop pays for the second, third and fourth.
        BootWithStandIn(1);
        SetMoney(10_000f);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(BuyHint.IsVisible());
            Click(Hud._btnUpgradeAddTurret._btnObtainByMoney);
        }

        Assert.Equal(3, SavedCount(Define.TutorialIDAddTurret));
        Assert.False(BuyHint.IsVisible());
        // Three turrets of the first tier stand: a merge is possible, so its hint shows at once.
        Assert.True(MergeHint.IsVisible());

        Click(Hud._btnUpgradeMerge._btnObtainByMoney);
        Assert.Equal(1, SavedCount(Define.TutorialIDMergeTurret));
        Assert.False(MergeHint.IsVisible());

        // The merge used up the three turrets, so three more are placed to make a merge possible
        // again. Without them the merge hint would be absent for lack of turrets, which proves
        // nothing about its having retired.
        PlaceTurrets(VyTurretType.Map1Turret1, 3);
        Assert.False(MergeHint.IsVisible());
        Assert.False(BuyHint.IsVisible());
    }

    [Fact]
    public void The_merge_hint_is_never_offered_before_the_buy_hint_has_retired()
    {
        // Two counted showings are one short of the three that retire the buy hint, so it must
        // still win over the merge hint although three equal turrets stand.
        BootHud(() => Managers.Instance.Archive.Tutorial.AddTutorialShowCountForTutorialID(Define.TutorialIDAddTurret, 2));
        PlaceTurrets(VyTurretType.Map1Turret1, 3);
        Assert.False(MergeHint.IsVisible());
        Assert.True(BuyHint.IsVisible());
    }

    [Fact]
    public void With_tutorials_ignored_no_hint_ever_shows()
    {
        // Set before the boot so that the HUD wakes with it. The money and the three turrets below
        // would otherwise be enough to bring up a hint.
        Define.DebugIgnoreTutorial = true;
        BootHud();
        SetMoney(10_000f);
        PlaceTurrets(VyTurretType.Map1Turret1, 3);
        Assert.False(BuyHint.IsVisible());
        Assert.False(MergeHint.IsVisible());
    }
}
