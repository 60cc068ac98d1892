using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using System.Diagnostics.CodeAnalysis;

namespace Gobblemark.Engine;

/// <summary>
/// Base of the shapes that take part in contacts and ray casts. A collider belongs to the nearest
/// Rigidbody on its object or above it; without one it is static and follows its transform. It is
/// in the physics world while it is enabled and its object is active, sized by its transform's
/// lossy scale. A trigger reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Component, IPhysicsMember
{
    /// <summary>Keeps degenerate sizes away from the solver's mass and inertia.</summary>
    private protected const float MinimumExtent = 1e-4f;

    internal readonly int Id = ++EngineRun.Current.ColliderIds;
    bool _isTrigger;
    bool _enabled = true;
    Vector3 _center;
    PhysicMaterial? _material;
    bool _materialIsOwn;

    /// <summary>The body this collider's shape is part of while in the world, or null when static.</summary>
    internal Rigidbody? Attached;
    /// <summary>The collider's own static body while in the world without a Rigidbody.</summary>
    RigidBody? _staticBody;
    internal ColliderShape? Shape;
    /// <summary>The shape of the last time in the world on a body, kept for the next entry with the same size and pose.</summary>
    ColliderShape? _spareShape;
    /// <summary>Colliders touching this one; made on first contact.</summary>
    internal HashSet<Collider>? Partners;

    Vector3 _builtScale, _builtOffset;
    Quaternion _builtRotation;
    Vector3 _syncedPosition;
    Quaternion _syncedRotation;
    PhysicMaterial? _appliedMaterial;
    int _appliedVersion;

    int IPhysicsMember.PhysicsIndex { get; set; } = -1;

    /// <summary>Changing it ends the collider's contacts; they begin again as the new kind.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Reenter();
        }
    }

    /// <summary>A disabled collider leaves the world and ends its contacts.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>The shape's centre in the collider's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The material as assigned, possibly shared; null means the default surface.</summary>
    public PhysicMaterial? sharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _materialIsOwn = false;
        }
    }

    /// <summary>This collider's own material: reading it first makes a private copy of the shared one.</summary>
    [AllowNull]
    public PhysicMaterial material
    {
        get
        {
            // An own material is never null: assigning null gives up the own one.
            if (_materialIsOwn && _material != null) return _material;
            _material = (_material ?? PhysicMaterial.Default).Clone();
            _materialIsOwn = true;
            return _material;
        }
        set
        {
            _material = value;
            _materialIsOwn = value != null;
        }
    }

    internal PhysicMaterial SurfaceMaterial => _material ?? PhysicMaterial.Default;

    /// <summary>The body this collider belongs to (the nearest Rigidbody on its object or above it), or null.</summary>
    public Rigidbody? attachedRigidbody => FindRigidbody();

    [MemberNotNullWhen(true, nameof(Shape))]
    internal bool InWorld => Shape != null;

    /// <summary>The shape of a collider the world holds (its lists, its bodies, its pairs): only those are asked.</summary>
    internal ColliderShape WorldShape => Shape!;

    /// <summary>The shape at the origin of the collider's frame, its size multiplied by the (positive) scale.</summary>
    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    internal override void OnOwnerActivated() => Refresh();

    internal override void OnOwnerDeactivated() => LeaveWorld();

    internal override void OnRemoved() => LeaveWorld();

    internal void Refresh()
    {
        bool wanted = _enabled && gameObject != null && gameObject.activeInHierarchy && !IsDestroyed;
        if (wanted == InWorld) return;
        if (wanted) EnterWorld();
        else LeaveWorld();
    }

    /// <summary>Out of the world and back: for a new owner body or a new kind of contact.</summary>
    internal void Reenter()
    {
        if (!InWorld) return;
        LeaveWorld();
        Refresh();
    }

    void EnterWorld()
    {
        Attached = FindRigidbody();
        Shape = BuildShape();
        if (Attached != null)
        {
            Attached.AddShape(this);
        }
        else
        {
            _staticBody = EngineRun.Current.Physics.CreateStaticBody(this);
            _syncedPosition = transform.position;
            _syncedRotation = transform.rotation;
            _staticBody.Position = _syncedPosition;
            _staticBody.Orientation = _syncedRotation;
            _staticBody.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        }
        EngineRun.Current.Physics.AddCollider(this);
    }

    internal void LeaveWorld()
    {
        if (!InWorld) return;
        EngineRun.Current.Physics.Contacts.EndAll(this);
        EngineRun.Current.Physics.RemoveCollider(this);
        if (Attached != null)
        {
            Attached.RemoveShape(this);
            // Pixels enter and leave the world on every hit: a shape taken off its body can serve again.
            _spareShape = Shape;
        }
        else EngineRun.Current.Physics.RemoveStaticBody(_staticBody!); // in the world without a Rigidbody: its own body
        Shape = null;
        Attached = null;
        _staticBody = null;
        _appliedMaterial = null;
    }

    /// <summary>
    /// Makes now, while the collider is out of the world, the shape and contact set it will enter the
    /// world with, for the size and place it has now: a collider that first enters the world in the
    /// middle of play (a pixel knocked off a giant) then allocates nothing there. A later change of
    /// size or place builds its shape again on entry, as without this.
    /// </summary>
    public void PrepareForWorld()
    {
        if (InWorld || _spareShape != null) return;
        Attached = FindRigidbody();
        _spareShape = BuildShape();
        Attached = null;
        Partners ??= ContactTracker.NewPartnerSet();
    }

    /// <summary>The nearest Rigidbody on this object or above it that can still take colliders.</summary>
    internal Rigidbody? FindRigidbody()
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.TakesColliders) return body;
        }
        return null;
    }

    private protected void ShapeChanged()
    {
        _spareShape = null;
        if (InWorld) RebuildShape(Shape);
    }

    ColliderShape BuildShape()
    {
        var scale = transform.lossyScale;
        BodyLocalPose(out var offset, out var rotation);
        var spare = _spareShape;
        _spareShape = null;
        if (spare != null && SameScale(scale, _builtScale) && offset == _builtOffset && rotation == _builtRotation) return spare;
        _builtScale = scale;
        _builtOffset = offset;
        _builtRotation = rotation;
        var shape = CreateShape(Vector3.Abs(scale));
        return new ColliderShape(this, shape, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    void RebuildShape(ColliderShape old)
    {
        var body = old.RigidBody;
        Shape = BuildShape();
        body.RemoveShape(old, MassInertiaUpdateMode.Preserve);
        body.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        Attached?.UpdateMass();
        EngineRun.Current.Physics.Contacts.Verify(this);
    }

    /// <summary>
    /// The shape's centre and rotation in its body's frame, from the local transforms between the
    /// two (not the world ones, which carry rounding noise as the body moves). The body's frame is
    /// unscaled, so its own lossy scale applies last.
    /// </summary>
    void BodyLocalPose(out Vector3 offset, out Quaternion rotation)
    {
        var top = Attached != null ? Attached.transform : transform;
        offset = _center;
        rotation = Quaternion.Identity;
        for (Transform? t = transform; t != null && t != top; t = t.parent)
        {
            offset = Vector3.Transform(offset * t.localScale, t.localRotation) + t.localPosition;
            rotation = t.localRotation * rotation;
        }
        offset *= top.lossyScale;
    }

    /// <summary>
    /// Before a step or a query: follows moves, scale changes and material edits, and moves to
    /// another body (or none) when re-parenting changed which body it belongs to.
    /// </summary>
    internal void SyncWithTransform()
    {
        var t = transform;
        if ((Attached == null || Attached.transform != t) && FindRigidbody() != Attached)
        {
            Reenter();
            return;
        }
        // Only colliders in the world are synced: they have a shape and, without a Rigidbody, their own static body.
        var shape = WorldShape;
        if (Attached == null)
        {
            var staticBody = _staticBody!;
            var p = t.position;
            var q = t.rotation;
            if (p != _syncedPosition || q != _syncedRotation)
            {
                staticBody.Position = p;
                staticBody.Orientation = q;
                _syncedPosition = p;
                _syncedRotation = q;
            }
            SurfaceMaterial.ApplyTo(staticBody, ref _appliedMaterial, ref _appliedVersion);
        }
        if (!SameScale(t.lossyScale, _builtScale) || (Attached != null && Attached.transform != t && OffsetMoved())) RebuildShape(shape);
    }

    /// <summary>
    /// Equal but for rounding: re-parenting with the world pose kept (a pixel knocked off its giant)
    /// changes the lossy scale in its last bits, which is no reason to build the shape again.
    /// </summary>
    static bool SameScale(Vector3 a, Vector3 b) =>
        Vector3.DistanceSquared(a, b) <= ScaleTolerance * ScaleTolerance * MathF.Max(1f, b.LengthSquared());

    const float ScaleTolerance = 1e-5f;

    bool OffsetMoved()
    {
        BodyLocalPose(out var offset, out var rotation);
        return offset != _builtOffset || rotation != _builtRotation;
    }
}
