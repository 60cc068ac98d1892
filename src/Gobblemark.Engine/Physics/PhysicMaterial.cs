using Jitter2.Dynamics;

namespace Gobblemark.Engine;

/// <summary>
/// Surface values of a collider. One instance may be shared by many colliders; a change reaches
/// every body that uses it before the next physics step. The solver has a single friction
/// coefficient and takes the dynamic one; a pair of bodies uses the larger friction and the larger
/// bounciness of the two.
/// </summary>
public sealed class PhysicMaterial
{
    /// <summary>What a collider without a material uses.</summary>
    internal static readonly PhysicMaterial Default = new("Default");

    float _dynamicFriction = 0.6f;
    float _staticFriction = 0.6f;
    float _bounciness;

    public string name;

    /// <summary>Bumped by every change, so bodies notice edits made after assignment.</summary>
    internal int Version { get; private set; }

    public PhysicMaterial(string name = "")
    {
        this.name = name;
    }

    public float dynamicFriction
    {
        get => _dynamicFriction;
        set { _dynamicFriction = MathF.Max(0f, value); Version++; }
    }

    public float staticFriction
    {
        get => _staticFriction;
        set { _staticFriction = MathF.Max(0f, value); Version++; }
    }

    /// <summary>0 for no bounce, 1 for a bounce that keeps all the speed.</summary>
    public float bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); Version++; }
    }

    /// <summary>Gives a body this surface unless it already has this version of it.</summary>
    internal void ApplyTo(RigidBody body, ref PhysicMaterial? applied, ref int appliedVersion)
    {
        if (applied == this && appliedVersion == Version) return;
        body.Friction = _dynamicFriction;
        body.Restitution = _bounciness;
        applied = this;
        appliedVersion = Version;
    }

    internal PhysicMaterial Clone() => new(name + " (Instance)")
    {
        dynamicFriction = _dynamicFriction,
        staticFriction = _staticFriction,
        bounciness = _bounciness,
    };
}
