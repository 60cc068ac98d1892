using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The framework's logging helper: every line carries one recognisable prefix.</summary>
public static class MyDebug
{
    public const string Prefix = "[ MYDEBUG ] ";

    public static void Log(string text) => Engine.Log.Write(LogLevel.Info, Prefix + text);
    public static void LogWarning(string text) => Engine.Log.Write(LogLevel.Warning, Prefix + text);
    public static void LogError(string text) => Engine.Log.Write(LogLevel.Error, Prefix + text);
}
