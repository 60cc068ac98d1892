namespace Gobblemark.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log: standard error and, once a folder is set, log.txt in it. Counts caught exceptions.</summary>
public static class Log
{
    static StreamWriter _file;

    /// <summary>Exceptions caught by the frame loop (hooks, routines, callbacks) since start.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Put before the text of every caught exception, so the game's marker finds them too.</summary>
    public static string ExceptionPrefix { get; set; } = "";

    public static bool EchoToStandardError { get; set; } = true;

    /// <summary>Raised for every line, for hosts and tests that want to see the log.</summary>
    public static event Action<LogLevel, string> Written;

    public static void OpenFile(string folder)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(folder);
            _file = new StreamWriter(Path.Combine(folder, "log.txt"), append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Write(LogLevel.Warning, "log file not opened: " + e.Message);
        }
    }

    public static void CloseFile()
    {
        _file?.Dispose();
        _file = null;
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e)
    {
        ErrorCount++;
        Write(LogLevel.Error, ExceptionPrefix + e);
    }

    public static void Write(LogLevel level, string text)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: ",
            LogLevel.Error => "error: ",
            _ => "",
        } + text;
        if (EchoToStandardError) Console.Error.WriteLine(line);
        try { _file?.WriteLine(line); }
        catch (IOException) { }
        Written?.Invoke(level, line);
    }

    public static void ResetCount() => ErrorCount = 0;
}
