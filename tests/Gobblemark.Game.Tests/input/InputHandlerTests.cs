/*
 * Scripts the pointer frame by frame and checks what the tap and hold-release handlers report.
 * Each test attaches handlers to a fresh object, subscribes callbacks that count or log, then
 * drives frames through the PointerWorld helpers. Time is counted in steps of 1/64 s, so 32 held
 * frames are exactly the half second in which a release still counts as a tap.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class InputHandlerTests : PointerWorld
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(32, true)]   // released exactly 0.5 s after the press
    [InlineData(33, false)]  // 0.515625 s
    [InlineData(192, false)] // a 3 s drag
    public void A_release_is_a_tap_only_within_half_a_second_of_the_press(int framesHeld, bool tapped)
    {
        // The release lands 40 pixels right of the press, so the expected (310, 400) shows that a
        // tap reports where the pointer went up, not where it went down.
        var tap = AddHandler<VyInputHandlerTap>();
        var taps = new List<Vector3>();
        tap.OnTap = taps.Add;

        Hold(Field, framesHeld);
        Release(Field + new Vector2(40, 0));

        Assert.Equal(tapped ? new[] { new Vector3(310, 400, 0) } : Array.Empty<Vector3>(), taps);
    }

    [Fact]
    public void A_long_drag_ends_with_a_release_and_no_tap()
    {
        var go = new GameObject("Both");
        go.SetActive(false);
        var hold = go.AddComponent<VyInputHandlerHoldRelease>();
        var tap = go.AddComponent<VyInputHandlerTap>();
        hold._enableAtAwake = tap._enableAtAwake = true;
        go.SetActive(true);
        int releases = 0, taps = 0;
        hold.OnRelease = () => releases++;
        tap.OnTap = _ => taps++;

        // Drag holds one frame for the press and 191 for the moves, 192 in all or 3 s.
        Drag(Field, Field + new Vector2(200, 300), 191);
        Release(Field + new Vector2(200, 300));

        Assert.Equal((1, 0), (releases, taps));
    }

    [Fact]
    public void A_disabled_handler_reads_nothing_and_its_clock_stands_still()
    {
        var tap = AddHandler<VyInputHandlerTap>(enableAtAwake: false);
        int taps = 0;
        tap.OnTap = _ => taps++;

        PressFor(1, Field);
        Assert.Equal(0, taps);

        tap.SetEnabled(true);
        Hold(Field);
        tap.SetEnabled(false);
        // These 100 frames would exceed the half second if they counted. The release still taps
        // because time passed while disabled is not added.
        Hold(Field, 100);
        tap.SetEnabled(true);
        Release(Field);

        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_click_that_went_down_and_up_between_frames_is_one_tap()
    {
        var hold = AddHandler<VyInputHandlerHoldRelease>();
        var tap = AddHandler<VyInputHandlerTap>();
        int taps = 0, releases = 0;
        tap.OnTap = _ => taps++;
        hold.OnRelease = () => releases++;

        Input.QueueButton(Field, down: true);
        Input.QueueButton(Field, down: false);
        Pointer.Step();
        Pointer.Step();
        // 40 idle frames last 0.625 s, long enough for a late duplicate to show up.
        Idle(40);

        Assert.Equal((1, 1), (taps, releases));
    }

    [Fact]
    public void Hold_reports_every_frame_whether_the_pointer_is_held_then_the_release()
    {
        var hold = AddHandler<VyInputHandlerHoldRelease>();
        var log = new List<string>();
        // Multiplying by 64 turns seconds into frames. The press frame logs 0 and False, and the
        // release frame logs its hold report before the release.
        hold.OnHold = (dt, touched) => log.Add($"{dt * 64}:{touched}");
        hold.OnRelease = () => log.Add("release");

        Idle(1);
        Hold(Field, 3);
        Release(Field);
        Idle(1);

        Assert.Equal(new[] { "1:False", "0:False", "1:True", "1:True", "1:False", "release", "1:False" }, log);
    }
}
