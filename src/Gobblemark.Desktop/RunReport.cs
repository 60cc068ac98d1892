/*
 * Gathers a run's figures into a dictionary with Build, which Write then saves as JSON through
 * RunReportJson, so each value's type must be registered there for serialisation to succeed.
 */
using System.Diagnostics;
using System.Text.Json;
using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Desktop;

/// <summary>The JSON object written at exit: the game's figures, then the run's own.</summary>
public static class RunReport
{
    public static Dictionary<string, object> Build(long frames, double simSeconds, double wallSeconds)
    {
        var fields = new Dictionary<string, object>();
        // Goes first, so a run figure set below replaces a game figure of the same key.
        PlayReport.Collect(fields);
        fields["frames"] = frames;
        fields["simSeconds"] = Math.Round(simSeconds, 6);
        fields["wallSeconds"] = Math.Round(wallSeconds, 3);
        fields["errors"] = Log.ErrorCount;
        // Counts everything allocated since the process started, including memory already
        // collected.
        fields["allocatedBytes"] = GC.GetTotalAllocatedBytes(precise: false);
        fields["peakWorkingSetBytes"] = Process.GetCurrentProcess().PeakWorkingSet64;
        return fields;
    }

    public static bool Write(string path, Dictionary<string, object> fields)
    {
        try
        {
            // A bare name such as report.json resolves against the current directory, so a folder
            // is found for it too.
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, JsonSerializer.Serialize(fields, RunReportJson.Default.DictionaryStringObject));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Disk and permission failures end here as a false result; other exceptions reach the
            // caller.
            Console.Error.WriteLine($"error: report not written to {path}: {e.Message}");
            return false;
        }
    }
}
