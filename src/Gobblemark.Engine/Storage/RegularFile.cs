using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Gobblemark.Engine;

/// <summary>
/// Reads a whole file, or opens one to append to, but only a regular one. Opening a FIFO waits for the other
/// end forever, and a folder or a device holds nothing a save could be; on Linux the file is opened without
/// waiting and its type is read from the open handle, so nothing can be swapped in between the check and the use.
/// </summary>
public static class RegularFile
{
    const int O_RDONLY = 0;
    const int O_WRONLY = 0x1;
    const int O_CREAT = 0x40;
    const int O_APPEND = 0x400;
    const int O_NOFOLLOW = 0x20000;
    const int NewFileMode = 0x1A4; // rw-r--r--
    const int O_NONBLOCK = 0x800;
    const int O_CLOEXEC = 0x80000;
    const int AT_EMPTY_PATH = 0x1000;
    const uint STATX_TYPE = 0x1;
    const int StatxBufferSize = 256;
    const int StatxModeOffset = 28;
    const int S_IFMT = 0xF000;
    const int S_IFREG = 0x8000;
    const int ENOENT = 2;
    const int ELOOP = 40;

    /// <summary>
    /// The file's bytes; null when it cannot be used, with <paramref name="whyNot"/> saying why, or left null
    /// when there is simply no file at <paramref name="path"/>.
    /// </summary>
    public static byte[]? ReadAll(string path, int maxBytes, out string? whyNot)
    {
        whyNot = null;
        try
        {
            using var handle = OperatingSystem.IsLinux() ? _OpenLinux(path, out whyNot) : _OpenPortable(path, out whyNot);
            return handle == null ? null : _Read(handle, maxBytes, ref whyNot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The file opened for writing at its end, made when missing; null with <paramref name="whyNot"/> when it
    /// cannot be used. A link in its place is refused, never followed: a link planted in the data folder must
    /// not get the game's lines written into whatever it points at.
    /// </summary>
    public static SafeFileHandle? OpenToAppend(string path, out string? whyNot)
    {
        whyNot = null;
        try
        {
            if (OperatingSystem.IsLinux())
                return _CheckedLinux(open(path, O_WRONLY | O_APPEND | O_CREAT | O_NOFOLLOW | O_NONBLOCK | O_CLOEXEC, NewFileMode), out whyNot);
            if (new FileInfo(path).LinkTarget != null)
            {
                whyNot = "not a regular file but a link";
                return null;
            }
            return File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return null;
        }
    }

    static SafeFileHandle? _OpenLinux(string path, out string? whyNot) =>
        _CheckedLinux(open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC), out whyNot);

    /// <summary>The handle of <paramref name="fd"/> when it is a regular file; closed and null otherwise.</summary>
    static SafeFileHandle? _CheckedLinux(int fd, out string? whyNot)
    {
        whyNot = null;
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno == ELOOP)
                whyNot = "not a regular file but a link";
            else if (errno != ENOENT)
                whyNot = "cannot be opened: " + Marshal.GetPInvokeErrorMessage(errno);
            return null;
        }
        var handle = new SafeFileHandle((IntPtr)fd, ownsHandle: true);
        var stat = new byte[StatxBufferSize];
        if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, stat) != 0)
        {
            whyNot = "cannot be examined: " + Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError());
            handle.Dispose();
            return null;
        }
        var type = BitConverter.ToUInt16(stat, StatxModeOffset) & S_IFMT;
        if (type == S_IFREG)
            return handle;
        whyNot = "not a regular file but " + _TypeName(type);
        handle.Dispose();
        return null;
    }

    static SafeFileHandle? _OpenPortable(string path, out string? whyNot)
    {
        whyNot = null;
        if (Directory.Exists(path))
        {
            whyNot = "not a regular file but a folder";
            return null;
        }
        return File.Exists(path) ? File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read) : null;
    }

    static byte[]? _Read(SafeFileHandle handle, int maxBytes, ref string? whyNot)
    {
        var length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
        {
            whyNot = $"{length} bytes long, more than any save holds";
            return null;
        }
        var bytes = new byte[length];
        var read = 0;
        while (read < bytes.Length)
        {
            var n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (n == 0)
                break;
            read += n;
        }
        return read == bytes.Length ? bytes : bytes[..read];
    }

    static string _TypeName(int type) => type switch
    {
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x4000 => "a folder",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "something else",
    };

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);
}
