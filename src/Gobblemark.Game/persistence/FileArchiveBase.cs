using System.Text;
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A small binary file read and written whole. Subclasses lay out their fields through the three hooks;
/// this class owns where bytes go and what a missing, broken or unwritable file does.
/// </summary>
public abstract class FileArchiveBase
{
    static readonly Encoding _encoding = new UTF8Encoding(false, true);

    /// <summary>Suffix of the scratch file a save writes before it replaces the real one.</summary>
    public const string TempFileSuffix = SaveWriter.ScratchSuffix;

    /// <summary>Far above what any archive of the game writes; a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 4 << 20;

    MemoryStream? _saveBuffer;
    BinaryWriter? _saveWriter;

    protected virtual void _OnClear()
    {
    }

    protected abstract bool _OnLoad(BinaryReader r);

    protected abstract bool _OnSave(BinaryWriter w);

    /// <summary>
    /// True when the file was read completely and every value in it is one the game can produce. Anything else
    /// (not a regular file, cut short, a foreign signature, a value out of range) is unreadable: the log says
    /// why, and the fields read before the break keep their values.
    /// </summary>
    public virtual bool Load(string strPath)
    {
        _OnClear();
        var bytes = RegularFile.ReadAll(strPath, MaxFileBytes, out var whyNot);
        if (bytes == null)
        {
            // No file at all is the ordinary first start, not worth a line.
            if (whyNot != null)
                _LogUnreadable(strPath, whyNot);
            return false;
        }
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), _encoding);
            if (_OnLoad(reader))
                return true;
            _LogUnreadable(strPath, "its signature or version is not this archive's");
        }
        catch (EndOfStreamException)
        {
            _LogUnreadable(strPath, "it is cut short");
        }
        catch (InvalidDataException e)
        {
            _LogUnreadable(strPath, e.Message);
        }
        catch (DecoderFallbackException)
        {
            _LogUnreadable(strPath, "a text in it is not UTF-8");
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            _LogUnreadable(strPath, e.Message);
        }
        return false;
    }

    public virtual bool Load(BinaryReader r)
    {
        var result = _OnLoad(r);
        if (!result)
            _OnClear();
        return result;
    }

    /// <summary>
    /// Replaces the file at <paramref name="strPath"/> with the current content. The bytes are captured at once and
    /// written by the save writer (scratch file, flush, rename), so the file on disk is always the old one or the
    /// new one, never a torn one. Written inline, true when the file reached the disk; on the writer thread, true
    /// once captured. A failed write leaves the old file and the in-memory content as they were.
    /// </summary>
    public virtual bool Save(string strPath)
    {
        if (string.IsNullOrEmpty(strPath))
            return false;
        // Money is saved on every hit, so the buffer and its writer are kept from one save to the next.
        _saveBuffer ??= new MemoryStream();
        _saveWriter ??= new BinaryWriter(_saveBuffer, _encoding, leaveOpen: true);
        _saveBuffer.SetLength(0);
        if (!Save(_saveWriter))
            return false;
        _saveWriter.Flush();
        return SaveWriter.Write(strPath, new ReadOnlySpan<byte>(_saveBuffer.GetBuffer(), 0, (int)_saveBuffer.Length));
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

    /// <summary>Stops reading: the file holds a value the game never writes.</summary>
    protected internal static void Reject(string why) => throw new InvalidDataException(why);

    /// <summary>Reads an element count, refusing one that is negative or more than the bytes left can hold.</summary>
    protected internal static int ReadCount(BinaryReader r, int minBytesPerEntry, string what)
    {
        var count = r.ReadInt32();
        if (count < 0)
            Reject($"its {what} count is {count}");
        var left = r.BaseStream.Length - r.BaseStream.Position;
        if ((long)count * minBytesPerEntry > left)
            Reject($"its {what} count {count} is more than the {left} bytes left can hold");
        return count;
    }

    static void _LogUnreadable(string path, string why) => MyDebug.LogWarning($"{path} is unreadable and counts as missing: {why}");
}
