using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// Kills a process that saves the item archive in a tight loop, at random moments, and checks that the file it
/// leaves behind always loads, holding either the last balance the process confirmed or the one it was writing.
/// </summary>
public class SaveKillTests : IDisposable
{
    const int Kills = 20;
    static readonly TimeSpan StartGuard = TimeSpan.FromSeconds(30);

    readonly TempFolder _folder = new();
    readonly ITestOutputHelper _output;

    public SaveKillTests(ITestOutputHelper output) => _output = output;

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_killed_at_any_moment_leaves_the_old_or_the_new_file_never_a_broken_one()
    {
        var seed = Environment.TickCount;
        _output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        var path = _folder.File(Define.FileNameArchiveItems);
        var money = 0f;

        for (var kill = 0; kill < Kills; kill++)
        {
            var confirmed = _RunAndKill(money, TimeSpan.FromMilliseconds(random.Next(0, 150)));

            var items = new ArchiveItems();
            Assert.True(items.Load(path), $"kill {kill}: the file did not load");
            Assert.InRange(items.Money, confirmed, confirmed + 1f);
            Assert.Equal(42, items.IncomeLevel);
            Assert.Equal(VyMapType.Map2, items.GetCurrentMapType());
            Assert.True(items.IsTurretUnlocked(VyTurretType.Map1Turret2));
            money = (float)items.Money;
        }
    }

    /// <summary>Runs the probe from <paramref name="money"/>, kills it after its first save plus a delay, and returns the last balance it confirmed.</summary>
    float _RunAndKill(float money, TimeSpan delay)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Gobblemark.SaveKillProbe.dll"));
        start.ArgumentList.Add(_folder.Path);
        start.ArgumentList.Add(money.ToString(CultureInfo.InvariantCulture));

        using var probe = Process.Start(start);
        string lastLine = null;
        using var firstSave = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lastLine = e.Data;
            firstSave.Set();
        };
        probe.BeginOutputReadLine();
        try
        {
            Assert.True(firstSave.Wait(StartGuard), "the probe never saved");
            Thread.Sleep(delay);
        }
        finally
        {
            probe.Kill();
            probe.WaitForExit();
        }
        Assert.NotEqual(0, probe.ExitCode);
        return float.Parse(lastLine, CultureInfo.InvariantCulture);
    }
}
