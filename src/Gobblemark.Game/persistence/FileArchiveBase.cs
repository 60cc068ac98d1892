using System.Text;
using Microsoft.Win32.SafeHandles;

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

    MemoryStream _saveBuffer;
    BinaryWriter _saveWriter;
    string _savePath;
    string _saveTempPath;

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
        // Money is saved on every hit, so the buffer, its writer and the scratch name are kept from one save to the next.
        _saveBuffer ??= new MemoryStream();
        _saveWriter ??= new BinaryWriter(_saveBuffer, _encoding, leaveOpen: true);
        _saveBuffer.SetLength(0);
        if (!Save(_saveWriter))
            return false;
        _saveWriter.Flush();
        if (!ReferenceEquals(strPath, _savePath))
        {
            _savePath = strPath;
            _saveTempPath = strPath + TempFileSuffix;
        }
        return _ReplaceFile(strPath, _saveTempPath, _saveBuffer);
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

    static bool _ReplaceFile(string strPath, string tempPath, MemoryStream content)
    {
        try
        {
            // FileMode.Create also overwrites a scratch file left behind by a save that was killed mid-write.
            using (var handle = _OpenScratch(strPath, tempPath))
            {
                RandomAccess.Write(handle, new ReadOnlySpan<byte>(content.GetBuffer(), 0, (int)content.Length), 0);
                RandomAccess.FlushToDisk(handle);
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

    /// <summary>The scratch file, opened for writing; its folder is made only when it is missing.</summary>
    static SafeFileHandle _OpenScratch(string strPath, string tempPath)
    {
        try
        {
            return File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        }
        catch (DirectoryNotFoundException)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(strPath));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            return File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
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
