/*
 * Tests the effect that moves a bar over a framed image, down and back or from left to right. The
 * builder makes an inactive scanner of known sizes and wakes it; the tests then step a headless
 * host and read the bar's position. The step of 1/64 s is exact in binary, so a leg of 0.5 s ends
 * on a whole frame, the 32nd.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ScannerTests : GameWorld
{
    readonly HeadlessHost _host = new(1f / 64f);

    VyPfUIEffectScanner Scanner(VyPfUIEffectScanner.MoveMethod method, List<float> progress)
    {
        // The object stays inactive until its fields are set, so it wakes with its images, timing
        // and callback in place.
        var go = new GameObject("Scanner");
        go.SetActive(false);
        var scanner = go.AddComponent<VyPfUIEffectScanner>();
        scanner._moveMethod = method;
        scanner._durationOneway = 0.5f;
        scanner._imageBorder = RectTransform.Of(new GameObject("Frame", go.transform)).gameObject.AddComponent<Image>();
        scanner._imageBorder.rectTransform.sizeDelta = new Vector2(300, 200);
        scanner._imageScanner = RectTransform.Of(new GameObject("Bar", go.transform)).gameObject.AddComponent<Image>();
        scanner._imageScanner.rectTransform.sizeDelta = new Vector2(300, 20);
        scanner.OnScannerProgress = progress.Add;
        go.SetActive(true);
        return scanner;
    }

    [Fact]
    public void The_bar_sweeps_the_frame_there_and_back_turning_at_each_end_then_hides()
    {
        var progress = new List<float>();
        var scanner = Scanner(VyPfUIEffectScanner.MoveMethod.Vertical, progress);
        Assert.Equal(1.5f, scanner.TotalDuration);
        var bar = scanner._imageScanner.transform;

        // Half a leg puts the bar in the middle, and the full leg puts it 30 beyond the lower
        // edge: -(200 / 2 + 30) = -130.
        _host.RunSeconds(0.25);
        Assert.Equal(0f, bar.localPosition.Y, 3);
        _host.RunSeconds(0.25);
        Assert.Equal(-130f, bar.localPosition.Y, 3);
        Assert.Equal(180f, MathF.Round(bar.localEulerAngles.Z));

        _host.RunSeconds(0.5);
        Assert.Equal(130f, bar.localPosition.Y, 3);
        Assert.True(scanner._imageScanner.gameObject.activeSelf);
        _host.RunSeconds(0.5);
        Assert.False(scanner._imageScanner.gameObject.activeSelf);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(progress.Order(), progress);
    }

    [Fact]
    public void Across_the_frame_the_bar_starts_beyond_the_left_edge()
    {
        var scanner = Scanner(VyPfUIEffectScanner.MoveMethod.Horizontal, new List<float>());
        _host.Step();
        // One frame is 1/32 of the leg, so the bar has gone 360 / 32 = 11.25 from -180.
        Assert.Equal(-180f + 360f / 32f, scanner._imageScanner.transform.localPosition.X, 3);
    }
}
