namespace Gobblemark.Engine;

/// <summary>The bytes one save call captured for one file, waiting for the writer. Reused once written.</summary>
sealed class SaveCapture
{
    // Both set by the writer before the capture is queued.
    public string Path = null!;
    public string ScratchPath = null!;
    public byte[] Buffer = new byte[256];
    public int Length;
    /// <summary>How often this capture has been written (or failed); a drain waits for it to move.</summary>
    public long Writes;

    public void Hold(ReadOnlySpan<byte> content)
    {
        if (Buffer.Length < content.Length)
            Buffer = new byte[Math.Max(content.Length, Buffer.Length * 2)];
        content.CopyTo(Buffer);
        Length = content.Length;
    }

    public ReadOnlySpan<byte> Content => new(Buffer, 0, Length);
}
