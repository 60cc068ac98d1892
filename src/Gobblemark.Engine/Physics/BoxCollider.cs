using Jitter2.Collision.Shapes;

namespace Gobblemark.Engine;

/// <summary>An oriented box of the given size (full lengths) around the centre.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(_size) * scale, new Vector3(MinimumExtent));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
