using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gobblemark.Engine;

/// <summary>A Jitter shape placed in its body's frame, knowing the collider it stands for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Owner;

    public ColliderShape(Collider owner, RigidBodyShape shape, JVector offset, JMatrix rotation)
        : base(shape, in offset, in rotation)
    {
        Owner = owner;
    }
}
