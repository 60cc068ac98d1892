namespace Gobblemark.Engine;

/// <summary>Where particles are born and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a disc across the forward axis, spreading up to the cone's angle from forward.</summary>
    Cone,
    /// <summary>From inside a ball, straight outwards.</summary>
    Sphere,
}
