namespace Gobblemark.Engine;

/// <summary>
/// The live members of one kind of drawable, kept up to date as objects activate and deactivate, so
/// that a renderer walks exactly what is visible instead of scanning the scene every frame. Order is
/// not kept: leaving swaps the last member into the gap, because pools move thousands at a time.
/// </summary>
public sealed class ActiveSet<T> where T : class
{
    readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        var member = (IActiveSetMember)item;
        if (member.ActiveSetIndex >= 0) return;
        member.ActiveSetIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var member = (IActiveSetMember)item;
        int i = member.ActiveSetIndex;
        if (i < 0) return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[i] = moved;
        ((IActiveSetMember)moved).ActiveSetIndex = i;
        _items.RemoveAt(last);
        member.ActiveSetIndex = -1;
    }
}
