/*
 * Checks how SaveWriter puts saves on the disk, both inline, where Write returns after the file is
 * written, and on its thread, where Write queues a capture and Drain waits for the queue. Tests of
 * the queue start the thread, pause it, queue captures, release it and drain before they look at
 * files, counters or the noted order. Failure tests run inline, so the result of Write tells at
 * once how it went. The writer is static: the fixture puts it back inline after each test, and
 * counters are compared as differences.
 */
namespace Gobblemark.Engine.Tests;

[Collection(ProcessWideTests.Name)]
public class SaveWriterTests : StorageFixture
{
    /// <summary>
    /// File names in the order the writes finished, filled by the Written event. The event can come
    /// from the writer's thread, hence the lock in _Note. The tests read the list after Drain, when
    /// no write is left to add to it.
    /// </summary>
    readonly List<string> _written = new();

    public SaveWriterTests() => SaveWriter.Written += _Note;

    void _Note(string path)
    {
        lock (_written) _written.Add(Path.GetFileName(path));
    }

    public override void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and note the
        // writes of later tests. It goes before the base class stops the thread and deletes the
        // folder.
        SaveWriter.Written -= _Note;
        base.Dispose();
    }

    /// <summary>
    /// ASCII gives one byte per character, so the byte counts expected below are just text lengths.
    /// </summary>
    static byte[] Bytes(string text) => System.Text.Encoding.ASCII.GetBytes(text);

    string Read(string name) => File.ReadAllText(PathOf(name));

    [Fact]
    public void Inline_every_save_is_on_the_disk_when_the_call_returns()
    {
        // The counters run on through the whole process, so only the difference from this snapshot
        // belongs to the test.
        var before = SaveWriter.Counters;
        Assert.True(SaveWriter.Write(PathOf("a"), Bytes("one")));
        Assert.Equal("one", Read("a"));
        Assert.True(SaveWriter.Write(PathOf("a"), Bytes("two!")));
        Assert.Equal("two!", Read("a"));

        // Two calls and two writes of 3 and 4 bytes, 7 in all.
        Assert.Equal(new SaveWriteCounters(2, 2, 0, 0, 7), SaveWriter.Counters - before);
        // The file itself is the only entry left, so no scratch file stays behind after a good
        // save.
        Assert.Equal(["a"], Directory.GetFiles(Folder.FullName).Select(Path.GetFileName));
    }

    [Fact]
    public void The_thread_writes_every_capture_in_call_order_and_the_caller_may_change_its_buffer_at_once()
    {
        SaveWriter.StartThread();
        var before = SaveWriter.Counters;
        var buffer = Bytes("a0");
        for (var i = 0; i < 200; i++)
        {
            var name = i % 2 == 0 ? "a" : "b";
            // The same buffer is changed while earlier captures may still wait. The files come out
            // right only if Write takes its own copy of the bytes.
            buffer[0] = (byte)name[0];
            buffer[1] = (byte)('0' + i % 10);
            SaveWriter.Write(PathOf(name), buffer);
        }
        SaveWriter.Drain();

        // The last call for a is number 198 and the last for b is 199, so their final digits are 8
        // and 9.
        Assert.Equal("a8", Read("a"));
        Assert.Equal("b9", Read("b"));
        var counters = SaveWriter.Counters - before;
        Assert.Equal(200, counters.SaveCalls);
        // How many captures are dropped depends on the speed of the disk, so only the sum is
        // fixed: each call ends as a write or as a drop.
        Assert.Equal(200, counters.CompletedWrites + counters.DroppedCaptures);
        Assert.Equal(counters.CompletedWrites * 2, counters.BytesWritten);
        // Dropping a waiting capture never changes which file comes next: the two files still alternate.
        for (var i = 1; i < _written.Count; i++)
            Assert.NotEqual(_written[i - 1], _written[i]);
    }

    [Fact]
    public void Waiting_captures_are_all_written_in_call_order_until_the_disk_falls_behind()
    {
        SaveWriter.StartThread();
        // Paused before the first save, so that all three captures are waiting together when the
        // writer goes on.
        SaveWriter.Pause(true);
        var before = SaveWriter.Counters;
        // A burst, as one frame that pays several pixels makes: every capture waits for its own write.
        SaveWriter.Write(PathOf("items"), Bytes("items 1"));
        SaveWriter.Write(PathOf("map"), Bytes("map 1"));
        SaveWriter.Write(PathOf("items"), Bytes("items 2"));
        SaveWriter.Pause(false);
        SaveWriter.Drain();

        Assert.Equal(["items", "map", "items"], _written);
        Assert.Equal("items 2", Read("items"));
        // Nothing is dropped, and the bytes are 7 + 5 + 7 = 19.
        Assert.Equal(new SaveWriteCounters(3, 3, 0, 0, 19), SaveWriter.Counters - before);
    }

    [Fact]
    public void Once_a_file_has_its_most_captures_waiting_a_newer_one_replaces_the_newest_in_its_own_place()
    {
        SaveWriter.StartThread();
        SaveWriter.Pause(true);
        var before = SaveWriter.Counters;
        // Fills the queue for this one file up to its limit. The next items capture can no longer
        // get a place of its own.
        for (var i = 1; i <= SaveWriter.MaxWaitingPerFile; i++)
            SaveWriter.Write(PathOf("items"), Bytes($"items {i}"));
        SaveWriter.Write(PathOf("map"), Bytes("map 1"));
        SaveWriter.Write(PathOf("items"), Bytes("items +1"));
        SaveWriter.Write(PathOf("other"), Bytes("other 1"));
        SaveWriter.Write(PathOf("items"), Bytes("items +2"));
        SaveWriter.Pause(false);
        SaveWriter.Drain();

        // The newer items captures hold everything the one they replaced held and are written where it stood: before the map.
        Assert.Equal(Enumerable.Repeat("items", SaveWriter.MaxWaitingPerFile).Concat(["map", "other"]), _written);
        Assert.Equal("items +2", Read("items"));
        var counters = SaveWriter.Counters - before;
        // Four calls follow the filling loop. Map and other add a write each, while the two late
        // items captures each replace one that was waiting, which gives two drops.
        Assert.Equal((SaveWriter.MaxWaitingPerFile + 4L, SaveWriter.MaxWaitingPerFile + 2L, 2L), (counters.SaveCalls, counters.CompletedWrites, counters.DroppedCaptures));
    }

    [Fact]
    public void A_failing_write_is_reported_once_leaves_the_old_file_and_is_cleared_by_the_next_good_write()
    {
        var lines = new List<string>();
        Action<LogLevel, string> listen = (_, line) => { lock (lines) lines.Add(line); };
        Log.Written += listen;
        try
        {
            SaveWriter.Write(PathOf("a"), Bytes("old"));
            // A folder at the scratch path keeps the scratch file from being written. The save
            // fails before the real file is touched, so its old content survives.
            Directory.CreateDirectory(PathOf("a") + SaveWriter.ScratchSuffix);

            Assert.False(SaveWriter.Write(PathOf("a"), Bytes("new")));
            // A second failure in a row, which must return false again but add no second line to
            // the log.
            Assert.False(SaveWriter.Write(PathOf("a"), Bytes("newer")));
            Assert.Equal(SaveProblem.WriteError, SaveWriter.Problem);
            Assert.Equal("old", Read("a"));

            Directory.Delete(PathOf("a") + SaveWriter.ScratchSuffix);
            Assert.True(SaveWriter.Write(PathOf("a"), Bytes("newest")));
            Assert.Equal(SaveProblem.None, SaveWriter.Problem);
            Assert.Equal("newest", Read("a"));
        }
        finally { Log.Written -= listen; }

        // One line for the two failures and one for the recovery, so a disk that stays bad does
        // not flood the log.
        Assert.Single(lines, line => line.Contains("progress can't be saved (write error)") && line.Contains(PathOf("a")));
        Assert.Single(lines, line => line.Contains("progress is saved again"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_stays_a_problem_while_other_files_save_fine()
    {
        Directory.CreateDirectory(PathOf("a") + SaveWriter.ScratchSuffix);
        SaveWriter.Write(PathOf("a"), Bytes("new"));
        Assert.True(SaveWriter.Write(PathOf("b"), Bytes("fine")));
        // The good save of b must not clear the problem of a. Only a good write of a itself does
        // that, further down.
        Assert.Equal(SaveProblem.WriteError, SaveWriter.Problem);

        Directory.Delete(PathOf("a") + SaveWriter.ScratchSuffix);
        SaveWriter.Write(PathOf("a"), Bytes("new"));
        Assert.Equal(SaveProblem.None, SaveWriter.Problem);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_a_write_that_fails()
    {
        Directory.CreateDirectory(PathOf("a"));
        // Here the scratch file can be written but cannot take the place of a folder. The save
        // fails at that last step and must remove the scratch file.
        Assert.False(SaveWriter.Write(PathOf("a"), Bytes("new")));
        Assert.Equal(SaveProblem.WriteError, SaveWriter.Problem);
        Assert.False(File.Exists(PathOf("a") + SaveWriter.ScratchSuffix));
        Directory.Delete(PathOf("a"));
        // A good write at the end clears the failure this test caused in the static writer.
        SaveWriter.Write(PathOf("a"), Bytes("new"));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("left by a killed save")]
    public void Whatever_stands_as_the_scratch_file_is_removed_and_a_linked_target_never_written(string what)
    {
        File.WriteAllText(PathOf("victim"), "precious");
        // Opening the scratch path as it stands would follow the link and overwrite the victim, so
        // the entry has to be removed first.
        if (what == "link") File.CreateSymbolicLink(PathOf("a") + SaveWriter.ScratchSuffix, PathOf("victim"));
        else File.WriteAllText(PathOf("a") + SaveWriter.ScratchSuffix, "half a save");

        Assert.True(SaveWriter.Write(PathOf("a"), Bytes("save")));

        Assert.Equal("precious", Read("victim"));
        Assert.Equal("save", Read("a"));
        Assert.False(File.Exists(PathOf("a") + SaveWriter.ScratchSuffix));
    }

    [Fact]
    public void A_full_disk_and_a_refused_folder_are_told_apart_from_other_failures()
    {
        // /dev/full answers every write with "no space left on device", as a full disk does.
        using (var full = File.OpenHandle("/dev/full", FileMode.Open, FileAccess.Write))
        {
            var error = Assert.ThrowsAny<IOException>(() => RandomAccess.Write(full, Bytes("x"), 0));
            Assert.Equal(SaveProblem.DiskFull, SaveWriter.Classify(error));
        }
        Assert.Equal(SaveProblem.ReadOnly, SaveWriter.Classify(new UnauthorizedAccessException()));
        // The second argument becomes the exception's HResult. With 30 the failure counts as
        // read-only, while 21 falls under the general write error.
        Assert.Equal(SaveProblem.ReadOnly, SaveWriter.Classify(new IOException("read-only file system", 30)));
        Assert.Equal(SaveProblem.WriteError, SaveWriter.Classify(new IOException("is a directory", 21)));
    }

    [Theory]
    [InlineData("focus loss")]
    [InlineData("scene change")]
    public async Task Losing_the_focus_and_changing_scene_wait_until_what_was_saved_is_on_the_disk(string moment)
    {
        // The world is static as well, so it is reset before this test and again after it.
        FrameLoop.ResetWorld();
        SceneManager.Register("next", () => { });
        SaveWriter.StartThread();
        SaveWriter.Pause(true);
        SaveWriter.Write(PathOf("a"), Bytes("before"));
        // The writer is held back a little, so only a wait for it finds the file written.
        var release = Task.Run(() =>
        {
            Thread.Sleep(100);
            SaveWriter.Pause(false);
        });

        // Both the focus setter and Boot have to block until the queue is empty. The check right
        // after them would otherwise find no file, as the writer is still paused for about 100 ms.
        if (moment == "focus loss") Platform.HasFocus = false;
        else FrameLoop.Boot("next");

        Assert.True(File.Exists(PathOf("a")), moment);
        Assert.Equal("before", Read("a"));
        // Waits for the helper task, so that its late Pause(false) cannot reach into the next
        // test.
        await release;
        Platform.HasFocus = true;
        FrameLoop.ResetWorld();
    }

    [Fact]
    public void Draining_waits_for_the_thread_and_stopping_it_goes_back_to_writing_inline()
    {
        SaveWriter.StartThread();
        Assert.True(SaveWriter.OnThread);
        SaveWriter.Write(PathOf("a"), Bytes("queued"));
        SaveWriter.Drain();
        Assert.Equal("queued", Read("a"));

        SaveWriter.StopThread();
        Assert.False(SaveWriter.OnThread);
        // No Drain follows: with the thread stopped, the file must be complete when Write returns.
        SaveWriter.Write(PathOf("a"), Bytes("inline"));
        Assert.Equal("inline", Read("a"));
    }
}
