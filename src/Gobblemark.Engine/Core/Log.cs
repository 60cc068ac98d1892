namespace Gobblemark.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log: standard error and, once a folder is set, log.txt in it, with the previous run's log kept
/// as log.1.txt. Counts caught exceptions. Any thread may write (the save writer, signal handlers).
/// </summary>
public static class Log
{
    public const string FileName = "log.txt";
    public const string PreviousFileName = "log.1.txt";

    static readonly object _gate = new();
    static StreamWriter? _file;

    /// <summary>Exceptions caught by the frame loop (hooks, routines, callbacks) since start.</summary>
    public static int ErrorCount { get => EngineRun.Current.ErrorCount; private set => EngineRun.Current.ErrorCount = value; }

    /// <summary>Put before the text of every caught exception, so the game's marker finds them too.</summary>
    public static string ExceptionPrefix { get; set; } = "";

    public static bool EchoToStandardError { get; set; } = true;

    /// <summary>Raised for every line, for hosts and tests that want to see the log.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void OpenFile(string folder)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            _KeepPrevious(path, Path.Combine(folder, PreviousFileName));
            // Created exclusively, so a link planted as log.txt since the rename is refused rather than written through.
            WriteTo(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, "log file not opened: " + e.Message);
        }
    }

    /// <summary>Lines go to <paramref name="stream"/> besides standard error (the log file; tests give a failing disk).</summary>
    internal static void WriteTo(Stream stream)
    {
        lock (_gate)
        {
            _DropFile();
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    /// <summary>The last run's log becomes log.1.txt; a rename moves a planted link itself, never what it points at.</summary>
    static void _KeepPrevious(string path, string previousPath)
    {
        try { File.Move(path, previousPath, overwrite: true); }
        catch (FileNotFoundException) { }
    }

    public static void CloseFile()
    {
        lock (_gate)
            _DropFile();
    }

    /// <summary>Closing flushes what is left, which a full disk refuses; the file is let go either way.</summary>
    static void _DropFile()
    {
        try { _file?.Dispose(); }
        catch (IOException) { }
        finally { _file = null; }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);
    public static void Warning(string text) => Write(LogLevel.Warning, text);
    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception e)
    {
        lock (_gate)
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
        lock (_gate)
        {
            if (EchoToStandardError) Console.Error.WriteLine(line);
            try { _file?.WriteLine(line); }
            catch (IOException e)
            {
                // A full disk: the lines go on to standard error alone rather than failing every caller.
                _DropFile();
                if (EchoToStandardError) Console.Error.WriteLine("warning: log file no longer written: " + e.Message);
            }
        }
        Written?.Invoke(level, line);
    }
}
