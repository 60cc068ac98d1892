using System.Buffers;
using System.Text.Json;
using Gobblemark.Engine;
using Microsoft.Win32.SafeHandles;

namespace Gobblemark.Game;

/// <summary>
/// The analytics file of one session: each line is written into a kept buffer, and the file stays open
/// between events (opened again when the data folder changes), so an event in play makes nothing new.
/// </summary>
internal sealed class BrinekitLog
{
    readonly ArrayBufferWriter<byte> _line = new(256);
    Utf8JsonWriter? _writer;
    string? _folder;
    SafeFileHandle? _file;

    public void Append<TState>(string eventName, TState state, Action<Utf8JsonWriter, TState> fields)
    {
        _line.ResetWrittenCount();
        var w = _writer ??= new Utf8JsonWriter(_line);
        w.Reset(_line);
        w.WriteStartObject();
        w.WriteString("event", eventName);
        w.WriteNumber("time", Math.Round(Time.realtimeSinceStartup, 3));
        fields(w, state);
        w.WriteEndObject();
        w.Flush();
        _line.Write("\n"u8);
        try
        {
            // The whole line, newline included, is one write to the end of the file.
            var file = _Open();
            if (file != null) RandomAccess.Write(file, _line.WrittenSpan, RandomAccess.GetLength(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Close(); }
    }

    SafeFileHandle? _Open()
    {
        var folder = Platform.PersistentDataPath;
        if (_file != null && folder == _folder) return _file;
        Close();
        _folder = folder;
        var path = Path.Combine(folder, Brinekit.FileName);
        _file = RegularFile.OpenToAppend(path, out _);
        if (_file != null) return _file;
        // Most likely the folder is not there yet; a link in the file's place stays refused.
        Directory.CreateDirectory(folder);
        return _file = RegularFile.OpenToAppend(path, out _);
    }

    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
