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

    public static void OnGameStarted(string levelNumber) =>
        Append("game_started", levelNumber, static (w, level) => w.WriteString("level", level));

    public static void OnGameFinished(bool levelComplete, int score, string levelNumber, IReadOnlyDictionary<string, object>? eventProperties) =>
        Append("game_finished", (levelComplete, score, levelNumber, eventProperties), static (w, e) =>
        {
            w.WriteBoolean("levelComplete", e.levelComplete);
            w.WriteNumber("score", e.score);
            w.WriteString("level", e.levelNumber);
            if (e.eventProperties == null) return;
            w.WritePropertyName("properties");
            JsonSerializer.Serialize(w, e.eventProperties, AnalyticsJson.Default.IReadOnlyDictionaryStringObject);
        });

    public static void OnInterstitialShown() => Append("ad_interstitial", 0, static (_, _) => { });

    public static void OnRewardedVideoWatched(string rewardType, string placement, float rewardValue) =>
        Append("ad_rewarded", (rewardType, placement, rewardValue), static (w, e) =>
        {
            w.WriteString("reward", e.rewardType);
            w.WriteString("placement", e.placement);
            w.WriteNumber("value", e.rewardValue);
        });

    /// <summary>Lets go of the file (the session's analytics end); the next event opens it again.</summary>
    public static void Close() => GameSession.Current.AnalyticsLog.Close();

    static void Append<TState>(string eventName, TState state, Action<Utf8JsonWriter, TState> fields) =>
        GameSession.Current.AnalyticsLog.Append(eventName, state, fields);
}
