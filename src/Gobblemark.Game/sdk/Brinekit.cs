using System.Buffers;
using System.Text.Json;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The publisher's game analytics, offline: each event is one JSON object on its own line of
/// "analytics.jsonl" in the data folder, stamped with the seconds since start. Each line goes out in
/// one append as soon as it happens, so a reader never meets half a line and a killed game loses at
/// most the line it was writing. A write that fails, or a link planted in the file's place, drops the line; analytics never gets in the way of play.
/// </summary>
public static class Brinekit
{
    public const string FileName = "analytics.jsonl";

    public static string FilePath => Path.Combine(Platform.PersistentDataPath, FileName);

    public static void OnGameStarted(string levelNumber) => Append("game_started", w => w.WriteString("level", levelNumber));

    public static void OnGameFinished(bool levelComplete, int score, string levelNumber, IReadOnlyDictionary<string, object>? eventProperties) =>
        Append("game_finished", w =>
        {
            w.WriteBoolean("levelComplete", levelComplete);
            w.WriteNumber("score", score);
            w.WriteString("level", levelNumber);
            if (eventProperties == null) return;
            w.WritePropertyName("properties");
            JsonSerializer.Serialize(w, eventProperties, AnalyticsJson.Default.IReadOnlyDictionaryStringObject);
        });

    public static void OnInterstitialShown() => Append("ad_interstitial", _ => { });

    public static void OnRewardedVideoWatched(string rewardType, string placement, float rewardValue) =>
        Append("ad_rewarded", w =>
        {
            w.WriteString("reward", rewardType);
            w.WriteString("placement", placement);
            w.WriteNumber("value", rewardValue);
        });

    static void Append(string eventName, Action<Utf8JsonWriter> fields)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(line))
        {
            w.WriteStartObject();
            w.WriteString("event", eventName);
            w.WriteNumber("time", Math.Round(Time.realtimeSinceStartup, 3));
            fields(w);
            w.WriteEndObject();
        }
        line.Write("\n"u8);
        try
        {
            Directory.CreateDirectory(Platform.PersistentDataPath);
            using var file = RegularFile.OpenToAppend(FilePath, out _);
            // The whole line, newline included, is one write to the end of the file.
            if (file != null)
                RandomAccess.Write(file, line.WrittenSpan, RandomAccess.GetLength(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
