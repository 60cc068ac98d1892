using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Gobblemark.Bench;

/// <summary>
/// The figures of one benchmark run, each with its goal and, where the run measured one, the
/// reference it is judged against (an empty Raylib frame, an empty window's first frame) and the
/// ratio to it: the machine is shared and noisy, so a figure means most beside a reference taken in
/// the same run. Also the details that explain the figures, and a note for every figure that could
/// not be taken. A missing figure stays null rather than zero.
/// </summary>
public sealed class BenchResults
{
    public const string EmptyFrame = "emptyRaylibFrameMs";
    public const string EmptyWindowFirstFrame = "emptyWindowFirstFrameMs";

    /// <summary>
    /// A figure, the reference it is shown beside (null for none), and its goal: at most
    /// <paramref name="Limit"/> (times the reference when <paramref name="LimitIsRatio"/>), or at
    /// least it when <paramref name="AtLeast"/>. A figure without a limit has no goal.
    /// </summary>
    sealed record Figure(string Name, string Unit, string Reference, double? Limit, bool LimitIsRatio = false, bool AtLeast = false);

    static readonly Figure[] Figures =
    {
        new(EmptyFrame, "ms", null, null),
        new(EmptyWindowFirstFrame, "ms", null, null),
        new("simMsPerFrame", "ms", EmptyFrame, 0.3),
        new("simMsP95", "ms", EmptyFrame, 0.7),
        new("simMsPerFrameAt4xFire", "ms", EmptyFrame, 0.8),
        new("allocatedBytesPerFrame", "B", null, 0),
        new("botSceneSimMsPerFrame", "ms", EmptyFrame, null),
        new("botSceneAllocatedBytesPerFrame", "B", null, 0),
        new("droppedCapturesAtFullLoad", "", null, 0),
        new("droppedCapturesAt4xFire", "", null, null),
        new("msPerDurableWrite", "ms", null, null),
        new("bytesWrittenPerHourAtFullLoad", "B", null, null),
        new("bytesWrittenPerHourInBotPlay", "B", null, null),
        new("renderMsPerFrame", "ms", EmptyFrame, 2, LimitIsRatio: true),
        new("startupMsToFirstFrame", "ms", EmptyWindowFirstFrame, 4, LimitIsRatio: true),
        new("startupMsToFirstFrameNative", "ms", EmptyWindowFirstFrame, 4, LimitIsRatio: true),
        new("startupMsToFirstFrameReadyToRun", "ms", EmptyWindowFirstFrame, 4, LimitIsRatio: true),
        new("simSecondsPerWallSecond", "x", null, 100, AtLeast: true),
    };

    readonly Dictionary<string, double?> _values = new();
    readonly SortedDictionary<string, object> _details = new(StringComparer.Ordinal);
    readonly List<string> _notes = new();

    public void Set(string figure, double? value)
    {
        if (!IsFigure(figure)) throw new ArgumentException("not a figure: " + figure);
        _values[figure] = value;
    }

    public static bool IsFigure(string name) => Array.Exists(Figures, f => f.Name == name);

    public double? Get(string figure) => _values.GetValueOrDefault(figure);

    public void Detail(string name, object value) => _details[name] = value;

    public void Note(string text) => _notes.Add(text);

    double? ReferenceOf(Figure f) => f.Reference == null ? null : _values.GetValueOrDefault(f.Reference);

    double? Ratio(Figure f) =>
        _values.GetValueOrDefault(f.Name) is double v && ReferenceOf(f) is double r && r > 0 ? v / r : null;

    static string Goal(Figure f)
    {
        if (f.Limit is not double limit) return "";
        string bound = f.AtLeast ? ">=" : "<=";
        if (f.LimitIsRatio) return $"{bound} {limit.ToString(CultureInfo.InvariantCulture)} x {f.Reference}";
        return limit == 0 && !f.AtLeast ? "0" : $"{bound} {limit.ToString(CultureInfo.InvariantCulture)} {f.Unit}".TrimEnd();
    }

    /// <summary>True or false against the goal; null when the figure, its reference or its goal is missing.</summary>
    bool? Met(Figure f)
    {
        if (f.Limit is not double limit || _values.GetValueOrDefault(f.Name) is not double v) return null;
        double compared = v;
        if (f.LimitIsRatio)
        {
            if (Ratio(f) is not double ratio) return null;
            compared = ratio;
        }
        return f.AtLeast ? compared >= limit : compared <= limit;
    }

    public string ToJson()
    {
        var root = new JsonObject();
        foreach (var f in Figures)
        {
            var value = _values.GetValueOrDefault(f.Name);
            root[f.Name] = new JsonObject
            {
                ["value"] = value is double v ? Math.Round(v, 4) : null,
                ["unit"] = f.Unit,
                ["reference"] = f.Reference,
                ["referenceValue"] = ReferenceOf(f) is double r ? Math.Round(r, 4) : null,
                ["ratio"] = Ratio(f) is double q ? Math.Round(q, 3) : null,
                ["goal"] = Goal(f),
                ["met"] = Met(f),
            };
        }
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
        w.WriteLine($"{"figure",-32} {"value",14} {"ratio",-34} {"goal",-34} met");
        w.WriteLine(new string('-', 120));
        foreach (var f in Figures)
        {
            var value = _values.GetValueOrDefault(f.Name);
            string shown = value is double v ? Format(v, c) + (f.Unit.Length > 0 ? " " + f.Unit : "") : "skipped";
            string ratio = Ratio(f) is double q ? $"{q.ToString("F2", c)} x {f.Reference}" : "";
            string met = Met(f) switch { true => "yes", false => "NO", null => "-" };
            w.WriteLine($"{f.Name,-32} {shown,14} {ratio,-34} {Goal(f),-34} {met}");
        }
        if (_details.Count > 0)
        {
            w.WriteLine();
            w.WriteLine("details");
            foreach (var (name, value) in _details)
                w.WriteLine($"  {name,-44} {Convert.ToString(value, c)}");
        }
        foreach (var note in _notes) w.WriteLine("note: " + note);
        return w.ToString();
    }

    static string Format(double v, CultureInfo c) => Math.Abs(v) >= 100 ? v.ToString("N0", c) : v.ToString("F3", c);
}
