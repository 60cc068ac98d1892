namespace Gobblemark.Engine;

/// <summary>
/// A ribbon behind a moving object. Every frame, after the object has moved, it records where its
/// transform is; a point lives for <see cref="time"/> seconds of game time. The newest point follows
/// the object until it has moved <see cref="minVertexDistance"/> away from the one before, so a
/// slow object does not pile up points. Width and colour run from the start values at the newest
/// point to the end values at a point about to expire.
/// </summary>
public sealed class TrailRenderer : Behaviour, IActiveSetMember
{
    public static ActiveSet<TrailRenderer> active => EngineRun.Current.Trails;

    readonly List<TrailPoint> _points = new();

    public float time = 5f;
    public float startWidth = 1f;
    public float endWidth = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public float minVertexDistance = 0.1f;

    /// <summary>While false no points are added; the ribbon already there still fades away.</summary>
    public bool emitting = true;

    int IActiveSetMember.ActiveSetIndex { get; set; } = -1;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TrailPoint> points => _points;

    public int positionCount => _points.Count;

    /// <summary>Makes room for <paramref name="count"/> points now, so that a ribbon that long does not grow (and allocate) in play.</summary>
    public void ReservePoints(int count) => _points.EnsureCapacity(count);

    /// <summary>Forgets the ribbon, e.g. when a pooled object is placed somewhere new.</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnEnable() => active.Add(this);

    protected internal override void OnDisable() => active.Remove(this);

    protected internal override void LateUpdate()
    {
        float now = Time.time;
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].time > time) expired++;
        _points.RemoveRange(0, expired);

        if (!emitting) return;
        var here = new TrailPoint(transform.position, now);
        int n = _points.Count;
        if (n >= 2 && Vector3.Distance(_points[n - 2].position, here.position) < minVertexDistance)
            _points[n - 1] = here;
        else
            _points.Add(here);
    }
}
