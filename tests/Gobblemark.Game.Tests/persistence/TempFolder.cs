namespace Gobblemark.Game.Tests;

/// <summary>
/// A fresh folder per test, removed afterwards. It lies in memory where the machine has a memory file
/// system: the files, links and renames behave the same, but a save's flush costs nothing there, where on
/// a disk it costs milliseconds, and the game's tests save many thousands of times.
/// </summary>
public sealed class TempFolder : IDisposable
{
    const string MemoryFileSystem = "/dev/shm";

    static readonly string Root = Directory.Exists(MemoryFileSystem) ? MemoryFileSystem : System.IO.Path.GetTempPath();

    public string Path { get; } = System.IO.Path.Combine(Root, "gobblemark-tests-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
