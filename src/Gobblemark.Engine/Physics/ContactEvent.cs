namespace Gobblemark.Engine;

/// <summary>
/// A contact change waiting for delivery. The receivers' objects are taken when it happens, since a
/// collider that left the world no longer knows its body. The normal points from A towards B.
/// </summary>
internal readonly struct ContactEvent
{
    public readonly bool Trigger;
    public readonly bool Enter;
    public readonly Collider A;
    public readonly Collider B;
    public readonly Rigidbody? BodyA;
    public readonly Rigidbody? BodyB;
    public readonly Vector3 Point;
    public readonly Vector3 Normal;
    public readonly Vector3 VelocityA;
    public readonly Vector3 VelocityB;

    public ContactEvent(bool trigger, bool enter, Collider a, Collider b, Vector3 point = default, Vector3 normal = default)
    {
        Trigger = trigger;
        Enter = enter;
        A = a;
        B = b;
        BodyA = a.Attached;
        BodyB = b.Attached;
        Point = point;
        Normal = normal;
        VelocityA = BodyA?.velocity ?? Vector3.Zero;
        VelocityB = BodyB?.velocity ?? Vector3.Zero;
    }
}
