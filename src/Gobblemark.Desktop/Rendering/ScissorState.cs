using Gobblemark.Engine;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>The scissor rectangle now in force, changed only when the next item needs another (each change flushes the batch).</summary>
internal struct ScissorState
{
    readonly float _screenHeight;
    bool _active;
    (int x, int y, int w, int h) _current;

    public ScissorState(float screenHeight)
    {
        _screenHeight = screenHeight;
        _active = false;
        _current = default;
    }

    /// <summary>Clips to a rectangle of engine screen pixels (origin bottom left), or stops clipping.</summary>
    public void Use(bool clipped, Rect clip)
    {
        if (!clipped)
        {
            if (_active) Raylib.EndScissorMode();
            _active = false;
            return;
        }
        int x0 = (int)MathF.Floor(clip.xMin), x1 = (int)MathF.Ceiling(clip.xMax);
        int top = (int)MathF.Floor(_screenHeight - clip.yMax), bottom = (int)MathF.Ceiling(_screenHeight - clip.yMin);
        var wanted = (x0, top, x1 - x0, bottom - top);
        if (_active && wanted == _current) return;
        if (_active) Raylib.EndScissorMode();
        Raylib.BeginScissorMode(wanted.x0, wanted.top, wanted.Item3, wanted.Item4);
        _current = wanted;
        _active = true;
    }
}
