/*
 * Checks the log file through its life: moving the old log aside on opening, surviving a disk that
 * refuses writes, and recording an exception that ends the process. The tests drive the static
 * Log, close the file and then read it back from the test's own folder. The last one also uses
 * ProcessGuard and SaveWriter, to show that waiting saves reach the disk before the guarded run
 * returns.
 */
namespace Gobblemark.Engine.Tests;

/// <summary>
/// Log and SaveWriter hold static state, so the test classes that use them share one xUnit
/// collection and do not run in parallel with each other.
/// </summary>
[Collection(ProcessWideTests.Name)]
public class LogFileTests : StorageFixture
{
    [Fact]
    public void Each_start_keeps_the_previous_log_as_log_1()
    {
        Log.OpenFile(Folder.FullName);
        Log.Info("first run");
        // Opened again without a close in between, as a second start would. The current log
        // becomes the previous one and a new file begins.
        Log.OpenFile(Folder.FullName);
        Log.Info("second run");
        Log.CloseFile();

        Assert.Contains("first run", File.ReadAllText(PathOf(Log.PreviousFileName)));
        Assert.DoesNotContain("first run", File.ReadAllText(PathOf(Log.FileName)));
        Assert.Contains("second run", File.ReadAllText(PathOf(Log.FileName)));
    }

    [Fact]
    public void A_link_planted_as_the_log_is_moved_aside_and_its_target_never_written()
    {
        File.WriteAllText(PathOf("victim"), "precious");
        File.CreateSymbolicLink(PathOf(Log.FileName), PathOf("victim"));

        Log.OpenFile(Folder.FullName);
        Log.Info("a line");
        Log.CloseFile();

        Assert.Equal("precious", File.ReadAllText(PathOf("victim")));
        Assert.Contains("a line", File.ReadAllText(PathOf(Log.FileName)));
        // A null LinkTarget shows that the log is now a plain file and the link no longer stands
        // in its place.
        Assert.Null(new FileInfo(PathOf(Log.FileName)).LinkTarget);
    }

    [Fact]
    public void A_full_disk_under_the_log_file_costs_the_file_but_never_a_caller()
    {
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, line) => lines.Add(line);
        Log.Written += listen;
        try
        {
            // Each write to this stream throws. The listener must still get all three lines, the
            // one after the close included, and no exception may come out of Info or CloseFile.
            Log.WriteTo(new FullDiskStream());
            Log.Info("first");
            Log.Info("second");
            Log.CloseFile();
            Log.Info("after");
        }
        finally { Log.Written -= listen; }

        Assert.Equal(["first", "second", "after"], lines);
    }

    [Fact]
    public void An_exception_caught_around_the_whole_process_is_logged_with_the_marker_and_saves_are_drained()
    {
        // The prefix is static, so it is kept here and put back in the finally block for the tests
        // that follow.
        var previousPrefix = Log.ExceptionPrefix;
        Log.ExceptionPrefix = "[ MARK ] ";
        Log.OpenFile(Folder.FullName);
        SaveWriter.StartThread();
        try
        {
            var exit = ProcessGuard.Run(() =>
            {
                // Pausing makes the save wait in the queue, and it is released just before the
                // throw. Finding the file after Run returns shows that the crash path waited for
                // the writer.
                SaveWriter.Pause(true);
                SaveWriter.Write(PathOf("save"), [1, 2]);
                SaveWriter.Pause(false);
                throw new InvalidOperationException("report writer broke");
            });

            Assert.Equal(ProcessGuard.ExitCrashed, exit);
            Assert.Equal([1, 2], File.ReadAllBytes(PathOf("save")));
            Log.CloseFile();
            var log = File.ReadAllText(PathOf(Log.FileName));
            Assert.Contains("[ MARK ] System.InvalidOperationException: report writer broke", log);
        }
        finally { Log.ExceptionPrefix = previousPrefix; }
    }
}

/// <summary>A log file on a disk that has filled up: every write is refused.</summary>
sealed class FullDiskStream : MemoryStream
{
    /// <summary>
    /// Both overloads are overridden, because a writer on top of the stream may call either one.
    /// </summary>
    public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device", 28);

    public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device", 28);
}
