using System.Diagnostics;

namespace Gobblemark.Engine;

/// <summary>
/// Takes the disk work of saving off the frame. A save call hands over the file's whole new content, which is
/// copied at once; one writer thread then writes every capture, in the order the calls were made, each with a
/// scratch file, a flush and a rename. Several captures of a file may wait (one frame may save a file a few
/// times, faster than any disk writes one); a capture is dropped only when the disk falls behind, that is when
/// <see cref="MaxWaitingPerFile"/> of its file already wait: the newer bytes then take the place of the newest
/// waiting one, so the queue stays bounded and no file is ever written later than the order of the calls says.
/// Until <see cref="StartThread"/> is called (the tests do not) every save is written inline, before the call returns.
/// </summary>
public static class SaveWriter
{
    /// <summary>Suffix of the scratch file a save writes before it replaces the real one.</summary>
    public const string ScratchSuffix = ".tmp";

    /// <summary>
    /// How many captures of one file may wait: more than one frame makes at full play (a file may be saved four times in one
    /// frame), so only a disk that falls behind drops any, and few enough that the newest bytes are never more
    /// than a few writes from the disk.
    /// </summary>
    internal const int MaxWaitingPerFile = 8;

    // Captures made when the thread starts: a game saves a few files again and again in play (four here,
    // some on every change of its score), and each may have its full queue at once before the writer
    // makes one more in play.
    const int CapturesMadeAhead = 4 * MaxWaitingPerFile + 1;

    const int ENOSPC = 28;
    const int EROFS = 30;
    const int EDQUOT = 122;
    const int WindowsDiskFull = unchecked((int)0x80070070);
    const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    const int WindowsWriteProtect = unchecked((int)0x80070013);

    static readonly object _gate = new();
    static readonly List<SaveCapture> _queue = new();
    static readonly Stack<SaveCapture> _spare = new();
    static readonly Dictionary<string, string> _scratchPaths = new(StringComparer.Ordinal);
    // The files whose latest write failed: one file blocked by a folder stays a problem while others save fine.
    static readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    static Thread? _thread;
    static bool _stopping;
    static bool _paused;
    static SaveCapture? _writing;
    static long _saveCalls, _completedWrites, _failedWrites, _droppedCaptures, _bytesWritten, _completedWriteTicks;
    static volatile SaveProblem _problem;

    /// <summary>True while saves are written by the writer thread rather than inline.</summary>
    public static bool OnThread
    {
        get { lock (_gate) return _thread != null; }
    }

    /// <summary>Raised with the path of every file that reached the disk, on the thread that wrote it, in the order of the writes.</summary>
    public static event Action<string>? Written;

    /// <summary>Holds the writer thread before its next capture, so that tests can make captures pile up.</summary>
    internal static void Pause(bool paused)
    {
        lock (_gate)
        {
            _paused = paused;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Why the latest failed write failed, while any file's latest write has failed; <see cref="SaveProblem.None"/> once each has been written again.</summary>
    public static SaveProblem Problem => _problem;

    public static SaveWriteCounters Counters
    {
        get
        {
            lock (_gate)
                return new SaveWriteCounters(_saveCalls, _completedWrites, _failedWrites, _droppedCaptures, _bytesWritten);
        }
    }

    /// <summary>The time the completed writes took together, from the scratch file's creation to the rename: what the disk costs.</summary>
    public static TimeSpan CompletedWriteTime
    {
        get
        {
            lock (_gate)
                return Stopwatch.GetElapsedTime(0, _completedWriteTicks);
        }
    }

    /// <summary>From now on a save returns as soon as its bytes are captured.</summary>
    public static void StartThread()
    {
        lock (_gate)
        {
            if (_thread != null)
                return;
            _stopping = false;
            while (_spare.Count < CapturesMadeAhead)
                _spare.Push(new SaveCapture());
            _thread = new Thread(_WriteQueued) { IsBackground = true, Name = "save writer" };
            _thread.Start();
        }
    }

    /// <summary>Writes what is queued, ends the thread and writes inline from then on.</summary>
    public static void StopThread()
    {
        Thread? thread;
        lock (_gate)
        {
            thread = _thread;
            if (thread == null || thread == Thread.CurrentThread)
                return;
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        thread.Join();
    }

    /// <summary>
    /// Saves <paramref name="content"/> as the whole file at <paramref name="path"/>. Inline, true when it reached
    /// the disk; on the thread, true once captured (a failure shows in <see cref="Problem"/> and the log).
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> content)
    {
        string scratchPath;
        lock (_gate)
        {
            _saveCalls++;
            scratchPath = _ScratchPathOf(path);
            if (_thread != null)
            {
                _Enqueue(path, scratchPath, content);
                return true;
            }
        }
        return _WriteNow(path, scratchPath, content, null);
    }

    /// <summary>Forgets which files failed to save (a new run in the same process, tests); the counters go on.</summary>
    public static void ForgetFailures()
    {
        lock (_gate)
        {
            _failing.Clear();
            _problem = SaveProblem.None;
        }
    }

    /// <summary>
    /// Waits until every capture made so far has been written (quit, scene change, focus loss, signals). Captures
    /// made meanwhile by other threads are not waited for, so a game that goes on saving cannot hold it up.
    /// </summary>
    public static void Drain()
    {
        lock (_gate)
        {
            if (_thread == null || Thread.CurrentThread == _thread)
                return;
            var pending = new List<(SaveCapture capture, long writes)>(_queue.Count + 1);
            foreach (var capture in _queue)
                pending.Add((capture, capture.Writes));
            if (_writing != null)
                pending.Add((_writing, _writing.Writes));
            while (pending.Exists(p => p.capture.Writes == p.writes))
                Monitor.Wait(_gate);
        }
    }

    static void _Enqueue(string path, string scratchPath, ReadOnlySpan<byte> content)
    {
        SaveCapture? newest = null;
        int waiting = 0;
        foreach (var queued in _queue)
        {
            if (!string.Equals(queued.Path, path, StringComparison.Ordinal))
                continue;
            newest = queued;
            waiting++;
        }
        if (newest != null && waiting >= MaxWaitingPerFile)
        {
            // The newer content holds everything the waiting one held; it is written where the old one stood.
            newest.Hold(content);
            _droppedCaptures++;
            return;
        }
        var capture = _spare.Count > 0 ? _spare.Pop() : new SaveCapture();
        capture.Path = path;
        capture.ScratchPath = scratchPath;
        capture.Hold(content);
        _queue.Add(capture);
        Monitor.PulseAll(_gate);
    }

    static void _WriteQueued()
    {
        while (true)
        {
            SaveCapture capture;
            lock (_gate)
            {
                while (_queue.Count == 0 || _paused)
                {
                    if (_stopping && _queue.Count == 0)
                    {
                        _thread = null;
                        Monitor.PulseAll(_gate);
                        return;
                    }
                    Monitor.Wait(_gate);
                }
                capture = _queue[0];
                _queue.RemoveAt(0);
                _writing = capture;
            }
            _WriteNow(capture.Path, capture.ScratchPath, capture.Content, capture);
        }
    }

    static bool _WriteNow(string path, string scratchPath, ReadOnlySpan<byte> content, SaveCapture? capture)
    {
        Exception? error = null;
        long start = Stopwatch.GetTimestamp();
        try { FileReplacer.Replace(path, scratchPath, content); }
        catch (Exception e) { error = e; }
        long took = Stopwatch.GetTimestamp() - start;

        if (error == null)
            Written?.Invoke(path);
        var problem = error == null ? SaveProblem.None : Classify(error);
        bool changed;
        lock (_gate)
        {
            if (error == null)
            {
                _completedWrites++;
                _bytesWritten += content.Length;
                _completedWriteTicks += took;
                _failing.Remove(path);
                if (_failing.Count > 0)
                    problem = _problem;
            }
            else
            {
                _failedWrites++;
                _failing.Add(path);
            }
            changed = problem != _problem;
            _problem = problem;
            if (capture != null)
            {
                capture.Writes++;
                _writing = null;
                _spare.Push(capture);
                Monitor.PulseAll(_gate);
            }
        }
        // Only a change is logged: a full disk would otherwise add a line for every save.
        if (changed && error != null)
            Log.Warning($"progress can't be saved ({Describe(problem)}): {path}: {error.Message}");
        else if (changed)
            Log.Info("progress is saved again");
        return error == null;
    }

    static string _ScratchPathOf(string path)
    {
        if (!_scratchPaths.TryGetValue(path, out var scratchPath))
            _scratchPaths[path] = scratchPath = path + ScratchSuffix;
        return scratchPath;
    }

    /// <summary>Words for a problem, as the log gives them.</summary>
    public static string Describe(SaveProblem problem) => problem switch
    {
        SaveProblem.DiskFull => "disk full",
        SaveProblem.ReadOnly => "folder is read-only",
        SaveProblem.WriteError => "write error",
        _ => "saved",
    };

    internal static SaveProblem Classify(Exception e) => e switch
    {
        UnauthorizedAccessException => SaveProblem.ReadOnly,
        IOException { HResult: ENOSPC or EDQUOT or WindowsDiskFull or WindowsHandleDiskFull } => SaveProblem.DiskFull,
        IOException { HResult: EROFS or WindowsWriteProtect } => SaveProblem.ReadOnly,
        _ => SaveProblem.WriteError,
    };
}
