using System.Numerics;
using Raylib_cs;

namespace Gobblemark.Desktop;

/// <summary>
/// The canvas's textured quads of one frame, gathered first and drawn together, so that quads of one
/// texture go out as one draw call. Software GL spends tens of microseconds on every draw call, and
/// the canvas changes texture at nearly every element (sprite, font, outline, the next sprite…). A run
/// of quads moves back to join an earlier run of its texture and clip only past runs it does not
/// overlap, so every pixel still sees its quads blended in the order they were given.
/// </summary>
internal sealed class CanvasBatch
{
    /// <summary>Consecutive quads of one texture and clip, with the screen box they cover.</summary>
    struct Run
    {
        public uint Texture;
        public Clip Clip;
        public int FirstQuad, QuadCount;
        public PixelBox Box;
    }

    Vector2[] _points = new Vector2[4 * 256];
    Vector2[] _uvs = new Vector2[4 * 256];
    Color[] _colors = new Color[256];
    int _quads;
    readonly List<Run> _runs = new();
    readonly CanvasDrawOrder _order = new();

    /// <summary>The clip the next quads are drawn under.</summary>
    public Clip CurrentClip { get; set; }

    public void Quad(uint texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (_quads == _colors.Length) Grow();
        int v = 4 * _quads;
        var box = PixelBox.Empty;
        for (int i = 0; i < 4; i++)
        {
            _points[v + i] = points[i];
            _uvs[v + i] = uvs[i];
            box = box.With(points[i]);
        }
        _colors[_quads] = color;
        int last = _runs.Count - 1;
        if (last >= 0 && _runs[last].Texture == texture && _runs[last].Clip == CurrentClip)
        {
            var run = _runs[last];
            run.QuadCount++;
            run.Box = run.Box.Union(box);
            _runs[last] = run;
        }
        else
        {
            _runs.Add(new Run { Texture = texture, Clip = CurrentClip, FirstQuad = _quads, QuadCount = 1, Box = box });
        }
        _quads++;
    }

    void Grow()
    {
        Array.Resize(ref _points, _points.Length * 2);
        Array.Resize(ref _uvs, _uvs.Length * 2);
        Array.Resize(ref _colors, _colors.Length * 2);
    }

    /// <summary>Draws everything gathered, grouped by texture and clip, and starts over.</summary>
    public void Flush(ref ScissorState scissor)
    {
        _order.Clear();
        for (int i = 0; i < _runs.Count; i++) _order.Add(_runs[i].Texture, _runs[i].Clip, _runs[i].Box);
        var groups = _order.Groups; // indexed: an enumerator of the interface would be made every frame
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            var first = _runs[group[0]];
            scissor.Use(first.Clip);
            Rlgl.SetTexture(first.Texture);
            for (int r = 0; r < group.Count; r++) Emit(_runs[group[r]]);
            Rlgl.SetTexture(0);
        }
        _runs.Clear();
        _quads = 0;
        CurrentClip = default;
    }

    void Emit(Run run)
    {
        for (int q = run.FirstQuad; q < run.FirstQuad + run.QuadCount; q++)
        {
            // A flush for a full buffer keeps the texture; the quads mode must be opened after it.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            var c = _colors[q];
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            for (int v = 4 * q; v < 4 * q + 4; v++)
            {
                Rlgl.TexCoord2f(_uvs[v].X, _uvs[v].Y);
                Rlgl.Vertex2f(_points[v].X, _points[v].Y);
            }
            Rlgl.End();
        }
    }
}
