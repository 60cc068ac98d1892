/*
 * Exercises the load and save steps shared by the archives, using NoteArchive, which holds a
 * single string. Failures come back as false instead of an exception, and the tests check what is
 * left in memory and on disk. A rejected load or a refusing write hook empties the content, while
 * a failed disk write keeps it for another try. Saving goes through a scratch file next to the
 * target, so the old file survives a failed save.
 */
using static Gobblemark.Game.Tests.ArchiveBytes;

namespace Gobblemark.Game.Tests;

[Collection(ProcessWideTests.Name)]
public class FileArchiveBaseTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    string Target => _folder.File("abdata2");

    [Fact]
    public void Loading_a_missing_file_fails_and_empties_the_archive()
    {
        var archive = new NoteArchive { Note = "held" };
        Assert.False(archive.Load(Target));
        Assert.Equal("", archive.Note);
    }

    [Fact]
    public void Reading_from_an_open_reader_clears_the_content_when_it_is_rejected()
    {
        var archive = new NoteArchive { Note = "held" };
        // These four bytes do not match the signature 0DF0AD0B that NoteArchive writes.
        using var reader = new BinaryReader(new MemoryStream(Hex("01020304")));
        Assert.False(archive.Load(reader));
        Assert.Equal("", archive.Note);
    }

    [Fact]
    public void Saving_to_an_empty_path_fails_and_writes_nothing()
    {
        Assert.False(new NoteArchive { Note = "held" }.Save(""));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void A_200_byte_string_gets_a_two_byte_length_prefix()
    {
        // Each "é" takes two bytes in UTF-8, so 100 characters make 200 bytes. The prefix stores 7
        // bits per byte, low part first: 200 is 72 + 128, written as C8 01. With the 4-byte
        // signature that gives 206.
        var note = string.Concat(Enumerable.Repeat("é", 100));
        var file = Saved(new NoteArchive { Note = note }, _folder);

        Assert.Equal(Concat(Hex("0DF0AD0B C801"), System.Text.Encoding.UTF8.GetBytes(note)), file);
        Assert.Equal(206, file.Length);
        var loaded = new NoteArchive();
        Assert.True(Load(loaded, file, _folder));
        Assert.Equal(note, loaded.Note);
    }

    [Fact]
    public void A_refusing_write_hook_clears_the_content_but_never_touches_the_file_on_disk()
    {
        Assert.True(new NoteArchive { Note = "good" }.Save(Target));
        var before = File.ReadAllBytes(Target);

        var archive = new NoteArchive { Note = "new", RefuseSave = true };
        Assert.False(archive.Save(Target));

        Assert.Equal("", archive.Note);
        Assert.Equal(before, File.ReadAllBytes(Target));
        // The target is the sole file, so the refused save left no scratch file behind.
        Assert.Equal([Target], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_save_that_cannot_write_its_new_content_fails_quietly_and_keeps_the_old_file_and_the_content()
    {
        Assert.True(new NoteArchive { Note = "good" }.Save(Target));
        var before = File.ReadAllBytes(Target);
        var blocker = Target + FileArchiveBase.TempFileSuffix;
        // A folder with the scratch file's name stops the save before it can touch the target.
        // Once it is gone, the same archive saves without its note being set again.
        Directory.CreateDirectory(blocker);

        var archive = new NoteArchive { Note = "new" };
        Assert.False(archive.Save(Target));
        Assert.Equal("new", archive.Note);
        Assert.Equal(before, File.ReadAllBytes(Target));

        Directory.Delete(blocker);
        Assert.True(archive.Save(Target));
        var reloaded = new NoteArchive();
        Assert.True(reloaded.Load(Target));
        Assert.Equal("new", reloaded.Note);
    }

    /// <summary>
    /// In one case the target itself is a folder; in the other its parent is a file, so no folder
    /// can be created there. Neither may throw, lose the note or leave a scratch file.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Saving_onto_a_folder_or_beneath_a_file_fails_quietly(bool beneathAFile)
    {
        string target;
        if (beneathAFile)
        {
            File.WriteAllText(_folder.File("data"), "not a folder");
            target = Path.Combine(_folder.File("data"), "abdata2");
        }
        else
        {
            target = Target;
            Directory.CreateDirectory(target);
        }

        var archive = new NoteArchive { Note = "new" };
        Assert.False(archive.Save(target));
        Assert.Equal("new", archive.Note);
        Assert.False(File.Exists(target + FileArchiveBase.TempFileSuffix));
    }

    [Fact]
    public void A_missing_data_folder_is_created_by_the_first_save()
    {
        // Two folder levels are missing, and the save has to create both.
        var target = Path.Combine(_folder.Path, "fresh", "install", "abdata2");
        Assert.True(new NoteArchive { Note = "first" }.Save(target));
        var loaded = new NoteArchive();
        Assert.True(loaded.Load(target));
        Assert.Equal("first", loaded.Note);
    }

    [Fact]
    public void A_scratch_file_left_by_a_killed_save_is_ignored_by_loading_and_replaced_by_the_next_save()
    {
        Assert.True(new NoteArchive { Note = "good" }.Save(Target));
        var scratch = Target + FileArchiveBase.TempFileSuffix;
        // The bytes imitate a write cut short: a valid signature, a length of 127 and a single
        // character.
        File.WriteAllBytes(scratch, Hex("0DF0AD0B 7F 6E"));

        var archive = new NoteArchive();
        Assert.True(archive.Load(Target));
        Assert.Equal("good", archive.Note);

        archive.Note = "next";
        Assert.True(archive.Save(Target));
        Assert.False(File.Exists(scratch));
        Assert.True(archive.Load(Target));
        Assert.Equal("next", archive.Note);
    }
}
