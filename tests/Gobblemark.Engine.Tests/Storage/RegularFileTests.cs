/*
 * Checks that RegularFile.ReadAll returns the bytes of plain files within a size limit and refuses
 * anything else without blocking. Each test plants one kind of entry, in most cases in the
 * fixture's folder, and reads both the result and the reason given in whyNot.
 */
namespace Gobblemark.Engine.Tests;

[Collection(ProcessWideTests.Name)]
public class RegularFileTests : StorageFixture
{
    [Fact]
    public void A_regular_file_is_read_whole_and_a_missing_one_is_no_file_without_a_reason()
    {
        File.WriteAllBytes(PathOf("save"), [1, 2, 3]);
        Assert.Equal([1, 2, 3], RegularFile.ReadAll(PathOf("save"), 100, out var whyNot));
        Assert.Null(whyNot);

        // A null result has two meanings: with a null reason the file is missing, with a text it
        // was there but refused. Callers can tell a first start from a damaged setup by this.
        Assert.Null(RegularFile.ReadAll(PathOf("missing"), 100, out whyNot));
        Assert.Null(whyNot);
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("/dev/null", "a character device")]
    public void Anything_but_a_regular_file_is_refused_at_once_with_its_kind(string what, string kind)
    {
        var path = what.StartsWith('/') ? what : PathOf(what);
        if (what == "fifo") MakeFifo(path);
        if (what == "folder") Directory.CreateDirectory(path);

        // A FIFO opened the ordinary way would wait here for a writer that never comes.
        Assert.Null(RegularFile.ReadAll(path, 100, out var whyNot));
        Assert.Contains(kind, whyNot);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_and_a_link_to_a_fifo_is_refused()
    {
        File.WriteAllBytes(PathOf("target"), [7]);
        File.CreateSymbolicLink(PathOf("save"), PathOf("target"));
        MakeFifo(PathOf("fifo"));
        File.CreateSymbolicLink(PathOf("save2"), PathOf("fifo"));

        // A link is judged by what it points to, so the same kind of link is read in one case and
        // refused in the other.
        Assert.Equal([7], RegularFile.ReadAll(PathOf("save"), 100, out _));
        Assert.Null(RegularFile.ReadAll(PathOf("save2"), 100, out var whyNot));
        Assert.Contains("a FIFO", whyNot);
    }

    [Fact]
    public void A_file_larger_than_the_limit_is_refused()
    {
        // One byte over the limit of 100. The reason must name the real size.
        File.WriteAllBytes(PathOf("save"), new byte[101]);
        Assert.Null(RegularFile.ReadAll(PathOf("save"), 100, out var whyNot));
        Assert.Contains("101 bytes", whyNot);
    }
}
