/*
 * Runs the play scene headless with PlayBot at the pointer and checks what the bot pressed and
 * what came of it. Each test edits the save through PlayWithBot, advances the host by a number of
 * seconds, then reads the PointerProbe's presses, the archive and the HUD. A press whose hit is
 * null landed on the play area; a named hit is an interface object, so the tests tell taps,
 * purchases and window buttons apart by that field.
 */
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class PlayBotTests : PlaySceneWorld
{
    PointerProbe _probe;
    VyPfUIMenuPlaying Hud => UI.MenuPlaying;
    ArchiveMapStatus MapStatus => Managers.Instance.Archive.MapStatus;

    /// <summary>The play scene running its level with the HUD up, the bot at the pointer.</summary>
    void PlayWithBot(Action<ArchiveManager> onSaveData)
    {
        LevelTemplates.Register();
        BootPlayScene();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // The save is edited after the scene boots but before the host runs towards Playing, so
        // the level starts from these values.
        onSaveData(Managers.Instance.Archive);
        Host.RunUntil(() => UI.GetCurrentUIMode() == ControllerUI.UIMode.Playing, 120);
        _probe = new GameObject("Probe").AddComponent<PointerProbe>();
        var bot = new PlayBot(7);
        // The bot steps before each frame, so its pointer edges are there when the probe's Update
        // reads them in that frame.
        Host.BeforeFrame = _ => bot.Step();
    }

    [Fact]
    public void With_nothing_affordable_it_taps_the_play_area_about_five_times_a_second_away_from_the_interface()
    {
        PlayWithBot(a => a.MapStatus.AddingTurretCount = 5);
        Host.RunSeconds(10);

        // The big reward window comes up after 3 s of play; the bot says no to it and plays on.
        var declines = _probe.Presses.Where(p => p.hit?.name == "Exit").ToList();
        Assert.Single(declines);
        // Five presses a second over 10 s gives about 50, the one decline included.
        Assert.InRange(_probe.Presses.Count, 45, 51);
        var taps = _probe.Presses.Except(declines).ToList();
        Assert.All(taps, p => Assert.Null(p.hit));
        Assert.Equal(0, _probe.FramesWithPressAndRelease);
        var gaps = taps.Zip(taps.Skip(1), (a, b) => b.time - a.time);
        // The decline was taken out of the taps, so its two neighbours lie about 0.4 s apart
        // instead of 0.2; the upper bound leaves room for that.
        Assert.All(gaps, g => Assert.InRange(g, 0.19f, 0.5f));
    }

    [Fact]
    public void Coming_back_after_an_hour_it_collects_the_welcome_back_amount_and_plays_on()
    {
        var now = new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc);
        // The clock is pinned before the boot, so start-up and the saved stamp work from the same
        // instant.
        VyWallClock.UtcNow = () => now;
        PlayWithBot(a =>
        {
            a.MapStatus.AddTurret(VyTurretType.Map1Turret1, 2);
            a.MapStatus.AddingTurretCount = 5;
            var seen = new ArchiveLastSeen { LastSeenUtcTicks = now.AddHours(-1).Ticks };
            seen.Save(AfxGlobal.GetArchivePathForSavingFile(Define.FileNameArchiveLastSeen));
        });
        Host.RunSeconds(2);

        Assert.False(Controller.GetComponent<VyAwayEarnings>()._popup.IsVisible());
        Assert.Single(_probe.Presses, p => p.hit?.name == "Button");
        // 3600 s at $0.25 a second is $900; the bound sits one dollar lower.
        Assert.True(Managers.Instance.Archive.Items.Money >= 899, "an hour at a quarter of $1/sec");
        Assert.Equal(GameState.State.Playing, GameState.gameState);
    }

    [Fact]
    public void It_buys_merges_and_raises_income_through_the_buttons_while_they_are_affordable()
    {
        PlayWithBot(a => a.Items.Money = 3000f);
        var task = new HudStandInTask(Hud);
        Messenger<float>.Broadcast("EVENT_MONEY_CHANGED", 3000f);
        Host.RunSeconds(30);

        Assert.Contains(nameof(Hud.OnButtonAddTurret), task.Raised);
        Assert.Contains(nameof(Hud.OnButtonMergeTurret), task.Raised);
        Assert.Contains(nameof(Hud.OnButtonUpgradeIncome), task.Raised);
        Assert.True(MapStatus.AddingTurretCount >= 10);
        Assert.True(MapStatus.MergingTurretCount >= 3);
        // Only affordable faces were pressed, so every press reached a purchase that went through.
        double spent = 3000d - Managers.Instance.Archive.Items.Money;
        // This is a net figure: purchases must outweigh whatever the turrets earned during the 30
        // s.
        Assert.True(spent > 0);
        var pressedFaces = _probe.Presses.Where(p => p.hit != null).Select(p => p.hit.name).Distinct();
        Assert.All(pressedFaces, name => Assert.Contains(name, new[] { "ObtainByMoney", "Exit" }));
        Assert.Equal(0, _probe.FramesWithPressAndRelease);
    }

    [Fact]
    public void Now_and_then_it_looks_into_the_catalogue_and_closes_it_again()
    {
        PlayWithBot(a => a.MapStatus.AddingTurretCount = 5);
        var shop = Hud._shop._pivot.gameObject;

        // The checks fall one second before the visit is due, one second after it, and LookFor
        // seconds later, when it must have ended.
        Host.RunSeconds(BotCatalogueVisit.VisitEvery - 1);
        Assert.False(shop.activeSelf);
        Host.RunSeconds(2);
        Assert.True(shop.activeSelf);
        Host.RunSeconds(BotCatalogueVisit.LookFor);
        Assert.False(shop.activeSelf);
        // While the catalogue was up, the backdrop covered the play: no tap reached it.
        Assert.DoesNotContain(_probe.Presses, p => p.hit == null && p.time > BotCatalogueVisit.VisitEvery + 1 && p.time < BotCatalogueVisit.VisitEvery + 4);
    }
}
