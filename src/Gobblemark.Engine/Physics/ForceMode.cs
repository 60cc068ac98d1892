namespace Gobblemark.Engine;

/// <summary>How AddForce and AddTorque read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force over the coming fixed step: the change is force * step / mass.</summary>
    Force = 0,
    /// <summary>An instant push: the change is impulse / mass.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange = 2,
    /// <summary>An acceleration over the coming fixed step, whatever the mass.</summary>
    Acceleration = 5,
}
