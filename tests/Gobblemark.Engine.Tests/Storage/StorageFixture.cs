using System.Diagnostics;

namespace Gobblemark.Engine.Tests;

/// <summary>A fresh folder per test, the writer back inline and the log quiet; helpers to plant odd files.</summary>
public abstract class StorageFixture : IDisposable
{
    protected readonly DirectoryInfo Folder = Directory.CreateTempSubdirectory("gobblemark-storage-");

    protected StorageFixture()
    {
        Log.EchoToStandardError = false;
        SaveWriter.ForgetFailures();
    }

    protected string PathOf(string name) => Path.Combine(Folder.FullName, name);

    protected static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public virtual void Dispose()
    {
        SaveWriter.Pause(false);
        SaveWriter.StopThread();
        Log.CloseFile();
        Folder.Delete(recursive: true);
    }
}
