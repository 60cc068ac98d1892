using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gobblemark.Engine;

/// <summary>
/// Puts its object (and the colliders on it and below it) under physics. A simulated body drives
/// its transform's world position and rotation after each step; a kinematic one follows its
/// transform (a moved transform is a jump) or MovePosition / MoveRotation (a sweep that pushes).
/// Forces wait for the next fixed step. The body is in the world while its object is active; a
/// kinematic body without colliders has nothing to touch and stays out of it.
/// </summary>
public sealed class Rigidbody : Component, IPhysicsMember
{
    const float MinimumMass = 1e-7f;

    /// <summary>The solver's own defaults: the square root of 0.1 units (and radians) a second, held for a second.</summary>
    public const float DefaultSleepThreshold = 0.31622776f;
    public const float DefaultSleepDelay = 1f;

    static List<Collider> Scratch => EngineRun.Current.Physics.ColliderScratch;

    internal RigidBody? Body;
    /// <summary>The solver body of a Rigidbody the world holds: only those are synced and stepped, and each has one.</summary>
    RigidBody WorldBody => Body!;
    // Made with room for the one collider a body mostly has, so a pixel's first time in the world allocates nothing.
    internal readonly List<Collider> Colliders = new(1);
    bool _removed;
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _useGravity = true;
    bool _isKinematic;
    RigidbodyConstraints _constraints;
    float _sleepThreshold = DefaultSleepThreshold;
    float _sleepDelay = DefaultSleepDelay;

    Vector3 _impulse, _velocityChange, _angularImpulse, _angularVelocityChange;
    bool _hasTargetPosition, _hasTargetRotation, _sweeping;
    Vector3 _targetPosition;
    Quaternion _targetRotation;
    float _dampedStep;
    Vector3 _syncedPosition;
    Quaternion _syncedRotation;
    PhysicMaterial? _appliedMaterial;
    int _appliedVersion;

    int IPhysicsMember.PhysicsIndex { get; set; }

    internal bool TakesColliders => !_removed && !IsDestroyed;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, MinimumMass);
            UpdateMass();
        }
    }

    /// <summary>Linear drag: each step keeps 1 / (1 + drag * step) of the velocity.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            _dampedStep = 0f;
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            _dampedStep = 0f;
        }
    }

    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.AffectedByGravity = value;
        }
    }

    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            ClearPending();
            if (Body == null) { EnsureBody(); return; }
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            // The solver drops the contacts that no longer have a simulated side without saying so.
            foreach (var collider in Colliders) EngineRun.Current.Physics.Contacts.Verify(collider);
            if (!NeedsBody) DropBody();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) Body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>
    /// Speed, in units a second and radians a second, below which a simulated body counts as at
    /// rest. A body at rest for <see cref="sleepDelay"/>, with every body it touches, sleeps: the
    /// solver skips it until something hits it or it is pushed.
    /// </summary>
    public float sleepThreshold
    {
        get => _sleepThreshold;
        set
        {
            _sleepThreshold = MathF.Max(0f, value);
            ApplySleeping();
        }
    }

    /// <summary>Seconds at rest before the body may sleep.</summary>
    public float sleepDelay
    {
        get => _sleepDelay;
        set
        {
            _sleepDelay = MathF.Max(0f, value);
            ApplySleeping();
        }
    }

    void ApplySleeping()
    {
        if (Body == null) return;
        Body.DeactivationThreshold = (_sleepThreshold, _sleepThreshold);
        Body.DeactivationTime = TimeSpan.FromSeconds(_sleepDelay);
    }

    /// <summary>World velocity; setting it is ignored on a kinematic body.</summary>
    public Vector3 velocity
    {
        get => Body?.Velocity ?? Vector3.Zero;
        set
        {
            if (Body != null && !_isKinematic) Body.Velocity = value;
        }
    }

    /// <summary>World angular velocity in radians per second; setting it is ignored on a kinematic body.</summary>
    public Vector3 angularVelocity
    {
        get => Body?.AngularVelocity ?? Vector3.Zero;
        set
        {
            if (Body != null && !_isKinematic) Body.AngularVelocity = value;
        }
    }

    /// <summary>Pushes a simulated body at the next fixed step; ignored when kinematic or out of the world.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _impulse += force * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.Acceleration: _velocityChange += force * Time.fixedDeltaTime; break;
            default: _velocityChange += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _angularImpulse += torque * Time.fixedDeltaTime; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _angularVelocityChange += torque * Time.fixedDeltaTime; break;
            default: _angularVelocityChange += torque; break;
        }
    }

    /// <summary>
    /// A push away from a point (lowered by upwardsModifier, to throw things up), falling off
    /// linearly to nothing at the radius; a radius of 0 pushes at full strength at any distance.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        Vector3 position = Body.Position;
        float distance = Vector3.Distance(position, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var away = position - (explosionPosition - Vector3.UnitY * upwardsModifier);
        away = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        float strength = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        AddForce(away * (explosionForce * strength), mode);
    }

    /// <summary>Kinematic: sweeps there during the next step, pushing what is in the way. Simulated: jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body != null && _isKinematic)
        {
            _targetPosition = position;
            _hasTargetPosition = true;
            return;
        }
        transform.position = position;
        if (Body == null) return;
        Body.Position = position;
        _syncedPosition = transform.position;
    }

    /// <summary>Kinematic: turns there during the next step. Simulated: jumps there.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body != null && _isKinematic)
        {
            _targetRotation = Quaternion.Normalize(rotation);
            _hasTargetRotation = true;
            return;
        }
        transform.rotation = rotation;
        if (Body == null) return;
        Body.Orientation = transform.rotation;
        _syncedRotation = transform.rotation;
    }

    /// <summary>
    /// Stops the body and puts it to sleep now, with the bodies it touches (the solver sleeps whole
    /// groups), until something wakes it.
    /// </summary>
    public void Sleep()
    {
        if (Body == null || _isKinematic) return;
        EngineRun.Current.Physics.Jitter.ForceSleepIsland(Body.Island);
    }

    /// <summary>Wakes the body from the next step.</summary>
    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>True while the solver skips the body; a body out of the world counts as asleep.</summary>
    public bool IsSleeping() => Body == null || !Body.IsActive;

    bool NeedsBody => !_isKinematic || Colliders.Count > 0;

    internal override void OnOwnerActivated()
    {
        EnsureBody();
        AdoptColliders();
    }

    internal override void OnOwnerDeactivated()
    {
        while (Colliders.Count > 0) Colliders[^1].LeaveWorld();
        DropBody();
    }

    /// <summary>The component is destroyed on a living object: its colliders stand alone again.</summary>
    internal override void OnRemoved()
    {
        _removed = true;
        OnOwnerDeactivated();
        CollectColliders();
        foreach (var collider in Scratch) collider.Refresh();
        Scratch.Clear();
    }

    /// <summary>A body added under colliders already in the world takes them over.</summary>
    void AdoptColliders()
    {
        CollectColliders();
        foreach (var collider in Scratch)
            if (collider.InWorld && collider.Attached != this && collider.FindRigidbody() == this) collider.Reenter();
        Scratch.Clear();
    }

    void CollectColliders()
    {
        Scratch.Clear();
        gameObject.CollectInChildren(Scratch, false);
    }

    void EnsureBody()
    {
        if (Body != null || !TakesColliders || !gameObject.activeInHierarchy || !NeedsBody) return;
        Body = EngineRun.Current.Physics.CreateBody(this);
        Body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Body.AffectedByGravity = _useGravity;
        Body.AllowedMotion = ToMotionAxes(_constraints);
        ApplySleeping();
        _syncedPosition = transform.position;
        _syncedRotation = transform.rotation;
        Body.Position = _syncedPosition;
        Body.Orientation = _syncedRotation;
        foreach (var collider in Colliders) Body.AddShape(collider.WorldShape, MassInertiaUpdateMode.Preserve);
        _dampedStep = 0f;
        _appliedMaterial = null;
        UpdateMass();
    }

    void DropBody()
    {
        if (Body == null) return;
        EngineRun.Current.Physics.RemoveBody(this, Body);
        Body = null;
        ClearPending();
    }

    void ClearPending()
    {
        _impulse = _velocityChange = _angularImpulse = _angularVelocityChange = Vector3.Zero;
        _hasTargetPosition = _hasTargetRotation = _sweeping = false;
    }

    internal void AddShape(Collider collider)
    {
        Colliders.Add(collider);
        if (Body == null)
        {
            EnsureBody();
            return;
        }
        Body.AddShape(collider.WorldShape, MassInertiaUpdateMode.Preserve);
        UpdateMass();
    }

    internal void RemoveShape(Collider collider)
    {
        Colliders.Remove(collider);
        if (Body == null) return;
        Body.RemoveShape(collider.WorldShape, MassInertiaUpdateMode.Preserve);
        if (NeedsBody) UpdateMass();
        else DropBody();
    }

    /// <summary>Inertia from the shapes, scaled to the mass.</summary>
    internal void UpdateMass() => Body?.SetMassInertia(_mass);

    /// <summary>A transform moved by anything but this body is a jump, simulated or not.</summary>
    internal void SyncWithTransform()
    {
        var t = transform;
        var p = t.position;
        var q = t.rotation;
        if (p == _syncedPosition && q == _syncedRotation) return;
        WorldBody.Position = p;
        WorldBody.Orientation = q;
        _syncedPosition = p;
        _syncedRotation = q;
    }

    internal void BeforeStep(float dt)
    {
        // The solver keeps one surface per body: the first collider's.
        var material = Colliders.Count > 0 ? Colliders[0].SurfaceMaterial : PhysicMaterial.Default;
        material.ApplyTo(WorldBody, ref _appliedMaterial, ref _appliedVersion);
        if (_dampedStep != dt)
        {
            // The solver multiplies velocity by (1 - factor) each step.
            WorldBody.Damping = (Damping(_drag, dt), Damping(_angularDrag, dt));
            _dampedStep = dt;
        }
        if (_isKinematic) Sweep(dt);
        else ApplyPending();
    }

    static float Damping(float drag, float dt) => 1f - 1f / (1f + drag * dt);

    void Sweep(float dt)
    {
        if (_hasTargetPosition || _hasTargetRotation)
        {
            WorldBody.Velocity = _hasTargetPosition ? (_targetPosition - (Vector3)WorldBody.Position) / dt : Vector3.Zero;
            WorldBody.AngularVelocity = _hasTargetRotation ? TurnRate(WorldBody.Orientation, _targetRotation, dt) : Vector3.Zero;
            _hasTargetPosition = _hasTargetRotation = false;
            _sweeping = true;
        }
        else if (_sweeping)
        {
            WorldBody.Velocity = JVector.Zero;
            WorldBody.AngularVelocity = JVector.Zero;
            _sweeping = false;
        }
    }

    /// <summary>The angular velocity that turns from one rotation to another in dt, the short way round.</summary>
    static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    void ApplyPending()
    {
        if (_impulse != Vector3.Zero || _velocityChange != Vector3.Zero)
            WorldBody.Velocity = (Vector3)WorldBody.Velocity + _impulse / _mass + _velocityChange;
        if (_angularImpulse != Vector3.Zero || _angularVelocityChange != Vector3.Zero)
        {
            // Through the body's own frame, where its inverse inertia is known.
            var orientation = WorldBody.Orientation;
            JVector angularImpulse = _angularImpulse;
            var local = JVector.ConjugatedTransform(in angularImpulse, in orientation);
            var inverseInertia = WorldBody.InverseInertia;
            local = JVector.Transform(in local, in inverseInertia);
            Vector3 change = JVector.Transform(in local, in orientation);
            WorldBody.AngularVelocity = (Vector3)WorldBody.AngularVelocity + change + _angularVelocityChange;
        }
        _impulse = _velocityChange = _angularImpulse = _angularVelocityChange = Vector3.Zero;
    }

    /// <summary>After a step, for awake bodies: the simulation (or this step's sweep) moves the transform.</summary>
    internal void AfterStep()
    {
        if (_isKinematic && !_sweeping) return;
        var t = transform;
        t.position = WorldBody.Position;
        t.rotation = WorldBody.Orientation;
        _syncedPosition = t.position;
        _syncedRotation = t.rotation;
    }

    static MotionAxes ToMotionAxes(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
