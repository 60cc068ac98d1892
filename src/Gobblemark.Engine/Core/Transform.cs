/*
 * Holds each object's place in the scene tree and converts between its local pose and world space.
 * Every setter ends by writing a local value and marking the subtree dirty; a world read calls
 * Refresh, which pulls the parent's values first and works down. Linking changes both the old and
 * new parent's child lists, while World keeps the list of parentless objects, so the two must
 * change together. SetParent does that and then lets World wake or disable the object, whereas
 * SetParentSilently only links.
 */
namespace Gobblemark.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, with ordered children. World values are
/// cached and recomputed lazily: a dirty transform implies a dirty subtree.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Starts true so that the first world read computes the caches below instead of returning
    /// their initial identity values.
    /// </summary>
    bool _dirty = true;
    Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// Cached apart from the matrix, so that scale never enters the rotation.
    /// </summary>
    Quaternion _worldRotation = Quaternion.Identity;

    internal Transform(GameObject owner)
    {
        Attach(owner);
    }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public IReadOnlyList<Transform> Children => _children;

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The climb stops beneath the staging root, so an object still being built reports the top of
    /// its own tree.
    /// </summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null && !t._parent.gameObject.IsStagingRoot) t = t._parent;
            return t;
        }
    }

    /// <summary>
    /// A parentless transform takes its index from World's root list, which gives -1 if the object
    /// is not in it.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? EngineRun.Current.World.RootIndex(gameObject);

    /// <summary>
    /// Has no effect on a parentless transform. The index is clamped after the removal: with three
    /// children, int.MaxValue becomes 2, the last place.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Direct child by name, or a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and there is no backtracking: for "a/b" with two
            // children named "a", only the first is searched for "b". Inactive children match too.
            foreach (var c in t._children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Counts the transform itself as its own child, which is how SetParent also refuses a
    /// transform as its own parent.
    /// </summary>
    public bool IsChildOf(Transform? other)
    {
        for (Transform? t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        if (newParent != null && newParent.IsChildOf(this)) throw new InvalidOperationException("a transform cannot be parented under itself");
        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        // The world pose has to be read while the old parent is still linked.
        if (worldPositionStays) { pos = position; rot = rotation; scale = lossyScale; }

        EngineRun.Current.World.Reparent(gameObject, _parent, newParent);
        _parent?._children.Remove(this);
        _parent = newParent;
        _parent?._children.Add(this);
        MarkDirty();

        if (worldPositionStays)
        {
            position = pos;
            rotation = rot;
            var ps = _parent?.lossyScale ?? Vector3.One;
            // Dividing by the new parent's world scale keeps the size: a world scale of 2 under a
            // parent of 4 becomes a local 0.5.
            _localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            MarkDirty();
        }
        // Comes last because activation can run component hooks, which should see the final parent
        // and pose.
        EngineRun.Current.World.RefreshActivation(gameObject);
    }

    /// <summary>Links without activation or world-position bookkeeping (object creation and teardown).</summary>
    internal void SetParentSilently(Transform? newParent)
    {
        _parent?._children.Remove(this);
        _parent = newParent;
        _parent?._children.Add(this);
        MarkDirty();
    }

    /// <summary>
    /// A parent axis scaled to zero cannot be divided out, so the world scale is stored as it is.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, yields identity, so points then
    /// pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            localPosition = _parent == null ? value : Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            // Removes the parent's rotation from the left, the reverse of how Refresh combines the
            // two.
            localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>Component-wise product of the scales up the chain; exact unless a parent is rotated and non-uniformly scaled.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // Replaces the whole rotation with the shortest turn from +Y, so the earlier heading is
        // not kept.
        set => rotation = FromToRotation(Vector3.UnitY, value);
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - position;
        // Within a millionth of a unit there is no usable direction, and normalising zero would
        // give NaN, so the rotation stays.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = EulerAngles.ToQuaternion(eulerDegrees);
        // Multiplying on the left turns about the world axes; on the right, about the transform's
        // own axes.
        if (inWorldSpace) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    /// <summary>
    /// Only rotates, so unlike TransformPoint the length is kept and neither position nor scale
    /// matters.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    /// <summary>The rotation whose forward (+Z) points along dir with up as close to worldUp as possible.</summary>
    public static Quaternion LookRotation(Vector3 dir, Vector3 worldUp)
    {
        var f = Vector3.Normalize(dir);
        var r = Vector3.Cross(worldUp, f);
        // A dir parallel to worldUp leaves no sideways axis, so X stands in for up; if dir lies
        // along X as well, Z does.
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitX, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Rows hold the images of X, Y and Z, since System.Numerics multiplies row vectors.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            // Opposite vectors have a zero cross product, so any perpendicular axis serves for the
            // half turn; Y replaces X when a lies along X.
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // Normalising (cross, 1 + dot) gives the half-angle quaternion directly: from +Y to +X it
        // is (0, 0, -1, 1), a quarter turn about -Z.
        return Quaternion.Normalize(new Quaternion(c, 1 + d));
    }

    void MarkDirty()
    {
        // Stopping here relies on the whole subtree being dirty already, which holds because
        // Refresh cleans the ancestors before a child.
        if (_dirty) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // The local matrix goes on the left because it applies first; reading the parent's
            // matrix refreshes the chain above.
            _world = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
