namespace Gobblemark.Desktop;

/// <summary>
/// Groups runs of quads by texture and clip without changing what any pixel shows: a run joins the
/// latest group of its key unless a group drawn after that one overlaps it (then it starts a group
/// of its own at the end). Runs that share a pixel therefore keep their order, and only runs that
/// share none move past each other.
/// </summary>
internal sealed class CanvasDrawOrder
{
    readonly List<List<int>> _groups = new();
    readonly List<(uint texture, Clip clip)> _keys = new();
    readonly List<PixelBox> _boxes = new();
    readonly Stack<List<int>> _spare = new();
    int _runs;

    /// <summary>The groups in drawing order, each the indices of its runs in the order they were added.</summary>
    public IReadOnlyList<List<int>> Groups => _groups;

    public void Clear()
    {
        foreach (var g in _groups)
        {
            g.Clear();
            _spare.Push(g);
        }
        _groups.Clear();
        _keys.Clear();
        _boxes.Clear();
        _runs = 0;
    }

    /// <summary>Adds the next run (its index is the count of runs added before it).</summary>
    public void Add(uint texture, Clip clip, PixelBox box)
    {
        int run = _runs++;
        _boxes.Add(box);
        for (int g = _groups.Count - 1; g >= 0; g--)
        {
            if (_keys[g] == (texture, clip))
            {
                _groups[g].Add(run);
                return;
            }
            if (Overlaps(_groups[g], box)) break;
        }
        var group = _spare.Count > 0 ? _spare.Pop() : new List<int>();
        group.Add(run);
        _groups.Add(group);
        _keys.Add((texture, clip));
    }

    bool Overlaps(List<int> group, PixelBox box)
    {
        for (int i = 0; i < group.Count; i++)
            if (_boxes[group[i]].Overlaps(box)) return true;
        return false;
    }
}
