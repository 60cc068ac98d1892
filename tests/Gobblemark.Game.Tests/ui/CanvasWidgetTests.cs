/*
 * Checks when the blocker appears and goes as the platform's connection flag is switched. Each
 * test builds a checker on its own canvas, initialises it with or without blocking, and lets
 * simulated time run.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The no-internet blocker.</summary>
public class CanvasWidgetTests : HudWorld
{
    public CanvasWidgetTests() => BootHud();

    /// <summary>Builds under a canvas of its own and wakes it.</summary>
    T Build<T>(Func<RectTransform, T> build)
    {
        // The builder runs inside the template and hands the widget out through this captured
        // local, so it can be read only after Instantiate.
        T built = default;
        new Template("widget", () =>
        {
            var canvas = UiFactory.Canvas("Canvas", 0);
            built = build(RectTransform.Of(canvas.gameObject));
            return canvas.gameObject;
        }).Instantiate();
        Host.Step();
        return built;
    }

    VyPfUIInternetChecker Checker() => Build(c =>
    {
        var checker = c.gameObject.AddComponent<VyPfUIInternetChecker>();
        checker._pivot = UiFactory.Stretch("Blocker", c);
        return checker;
    });

    [Fact]
    public void A_blocker_initialised_without_blocking_never_shows_whatever_the_connection()
    {
        var checker = Checker();
        checker.InitializeWith(false);
        // The second call asks for blocking but must not undo the first, so the blocker stays
        // hidden for 30 s offline, three times the delay the next test allows.
        checker.InitializeWith(true);
        Platform.InternetReachable = false;

        Host.RunSeconds(30);

        Assert.False(checker._pivot.gameObject.activeSelf);
        Assert.Same(checker, VyPfUIInternetChecker.Instance);
    }

    [Fact]
    public void A_lost_connection_is_blocked_within_ten_seconds_and_a_regained_one_freed_within_one()
    {
        var checker = Checker();
        checker.InitializeWith(true);
        Host.RunSeconds(2);
        Platform.InternetReachable = false;
        var lostAt = Host.SimSeconds;

        Host.RunUntil(() => checker._pivot.gameObject.activeSelf, 1200);
        Assert.InRange(Host.SimSeconds - lostAt, 0, 10);

        Platform.InternetReachable = true;
        var backAt = Host.SimSeconds;
        Host.RunUntil(() => !checker._pivot.gameObject.activeSelf, 1200);
        // The two extra frames allow for the check and the change being seen only at frame
        // boundaries.
        Assert.InRange(Host.SimSeconds - backAt, 0, 1 + 2 * Host.Dt);
    }
}
