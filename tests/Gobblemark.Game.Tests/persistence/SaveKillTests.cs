using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

/// <summary>
/// Kills a process that saves the item archive in a tight loop through the writer thread, at random moments, and
/// checks that the file it leaves behind always loads and holds one of the balances it captured: none older than
/// the last one the writer was seen to have written, none newer than the last one captured.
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
        var money = 0d;

        for (var kill = 0; kill < Kills; kill++)
        {
            var (written, captured) = _RunAndKill(money, TimeSpan.FromMilliseconds(random.Next(0, 150)));

            var items = new ArchiveItems();
            Assert.True(items.Load(path), $"kill {kill}: the file did not load");
            // The save call after the last line printed may have been captured and written before the kill.
            Assert.InRange(items.Money, written, captured + 1);
            Assert.Equal(Math.Round(items.Money), items.Money);
            Assert.Equal(42, items.IncomeLevel);
            Assert.Equal(VyMapType.Map2, items.GetCurrentMapType());
            Assert.True(items.IsTurretUnlocked(VyTurretType.Map1Turret2));
            money = items.Money;
        }
    }

    /// <summary>
    /// Runs the probe from <paramref name="money"/>, kills it after its first confirmed write plus a delay, and
    /// returns the last balance it saw written and the last one it captured.
    /// </summary>
    (double written, double captured) _RunAndKill(double money, TimeSpan delay)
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
        double written = 0, captured = 0;
        using var firstSave = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            var line = e.Data.Split(' ');
            var balance = double.Parse(line[1], CultureInfo.InvariantCulture);
            if (line[0] == "written")
            {
                written = balance;
                firstSave.Set();
            }
            else
            {
                captured = balance;
            }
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
        return (written, captured);
    }
}
