using System.Text;

namespace Gobblemark.Game;

/// <summary>
/// A small binary file read and written whole. Subclasses lay out their fields through the three hooks;
/// this class owns where bytes go and what a missing, broken or unwritable file does.
/// </summary>
public abstract class FileArchiveBase
{
    static readonly Encoding _encoding = new UTF8Encoding(false, true);

    /// <summary>Suffix of the scratch file a save writes before it replaces the real one.</summary>
    public const string TempFileSuffix = ".tmp";

    protected virtual void _OnClear()
    {
    }

    protected abstract bool _OnLoad(BinaryReader r);

    protected abstract bool _OnSave(BinaryWriter w);

    /// <summary>True when the file was read completely and accepted. Fields read before a break keep their values.</summary>
    public virtual bool Load(string strPath)
    {
        _OnClear();
        if (!File.Exists(strPath))
            return false;
        try
        {
            using var stream = new FileStream(strPath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var reader = new BinaryReader(stream, _encoding);
            return _OnLoad(reader);
        }
        catch (Exception)
        {
            // A short, unreadable or garbled file is simply not accepted; the owner falls back to defaults.
            return false;
        }
    }

    public virtual bool Load(BinaryReader r)
    {
        var result = _OnLoad(r);
        if (!result)
            _OnClear();
        return result;
    }

    /// <summary>
    /// Replaces the file at <paramref name="strPath"/> with the current content. The new bytes go to a scratch
    /// file beside it, reach the disk, and only then take the old file's place in one rename, so a crash or a
    /// full disk at any moment leaves either the old file or the new one, never a torn one. A failed write
    /// returns false and leaves both the old file and the in-memory content as they were.
    /// </summary>
    public virtual bool Save(string strPath)
    {
        if (string.IsNullOrEmpty(strPath))
            return false;
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, _encoding, leaveOpen: true))
        {
            if (!Save(writer))
                return false;
        }
        return _ReplaceFile(strPath, buffer);
    }

    public virtual bool Save(BinaryWriter w)
    {
        var result = _OnSave(w);
        if (!result)
            _OnClear();
        return result;
    }

    public void Cleanup() => _OnClear();

    public void Initialize() => _OnClear();

    public void Uninitialize() => _OnClear();

    static bool _ReplaceFile(string strPath, MemoryStream content)
    {
        var tempPath = strPath + TempFileSuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(strPath));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            // FileMode.Create also overwrites a scratch file left behind by a save that was killed mid-write.
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                content.Position = 0;
                content.CopyTo(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tempPath, strPath, overwrite: true);
            return true;
        }
        catch (Exception)
        {
            _DeleteQuietly(tempPath);
            return false;
        }
    }

    static void _DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception)
        {
            // Nothing more can be done here; the next save overwrites the scratch file anyway.
        }
    }
}
