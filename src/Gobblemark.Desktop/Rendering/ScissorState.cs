using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>The scissor rectangle now in force, changed only when the next draw needs another (each change flushes the batch).</summary>
internal struct ScissorState
{
    Clip _current;

    public void Use(Clip clip)
    {
        if (clip == _current) return;
        if (_current.Clipped) Raylib.EndScissorMode();
        if (clip.Clipped) Raylib.BeginScissorMode(clip.X, clip.Y, clip.Width, clip.Height);
        _current = clip;
    }
}
