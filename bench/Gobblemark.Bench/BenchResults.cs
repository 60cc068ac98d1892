using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gobblemark.Bench;

/// <summary>
/// The figures of one benchmark run, each with its goal, plus the details that explain them and a
/// note for every figure that could not be taken. A missing figure stays null rather than zero.
/// </summary>
public sealed class BenchResults
{
    /// <summary>Name, goal text and whether the goal holds for a value (null when the figure has no goal).</summary>
    sealed record Figure(string Name, string Unit, string Goal, Func<double, bool> Meets);

    static readonly Figure[] Figures =
    {
        new("simMsPerFrame", "ms", "<= 0.5", v => v <= 0.5),
        new("allocatedBytesPerFrame", "B", "0", v => v <= 0),
        new("renderMsPerFrame", "ms", "<= 16.7 (60 fps)", v => v <= 1000.0 / 60),
        new("startupMsToFirstFrame", "ms", "<= 2000", v => v <= 2000),
        new("startupMsToFirstFrameNative", "ms", "<= 2000", v => v <= 2000),
        new("simSecondsPerWallSecond", "x", "far above 1", v => v > 1),
    };

    readonly Dictionary<string, double?> _values = new();
    readonly SortedDictionary<string, object> _details = new(StringComparer.Ordinal);
    readonly List<string> _notes = new();

    public void Set(string figure, double? value) => _values[figure] = value;

    public double? Get(string figure) => _values.GetValueOrDefault(figure);

    public void Detail(string name, object value) => _details[name] = value;

    public void Note(string text) => _notes.Add(text);

    public string ToJson()
    {
        var root = new JsonObject();
        foreach (var f in Figures) root[f.Name] = _values.GetValueOrDefault(f.Name) is double v ? Math.Round(v, 4) : null;
        var details = new JsonObject();
        foreach (var (name, value) in _details) details[name] = JsonSerializer.SerializeToNode(value);
        root["details"] = details;
        root["notes"] = new JsonArray(_notes.Select(n => (JsonNode)n).ToArray());
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    public string ToTable()
    {
        var c = CultureInfo.InvariantCulture;
        var w = new StringWriter(c);
        w.WriteLine($"{"figure",-28} {"value",14} {"goal",-18} met");
        w.WriteLine(new string('-', 66));
        foreach (var f in Figures)
        {
            var value = _values.GetValueOrDefault(f.Name);
            string shown = value is double v ? v.ToString(v >= 100 ? "F0" : "F3", c) + " " + f.Unit : "skipped";
            string met = value is double x ? (f.Meets(x) ? "yes" : "NO") : "-";
            w.WriteLine($"{f.Name,-28} {shown,14} {f.Goal,-18} {met}");
        }
        if (_details.Count > 0)
        {
            w.WriteLine();
            w.WriteLine("details");
            foreach (var (name, value) in _details)
                w.WriteLine($"  {name,-40} {Convert.ToString(value, c)}");
        }
        foreach (var note in _notes) w.WriteLine("note: " + note);
        return w.ToString();
    }
}
