using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Desktop;

/// <summary>Circles its object around a centre, so the demo scene has a trail to draw.</summary>
public sealed class DemoOrbit : Behaviour
{
    public Vector3 centre;
    public float radius = 3f;
    public float turnsPerSecond = 0.3f;

    protected override void Update()
    {
        float a = Time.time * turnsPerSecond * MathF.Tau;
        transform.position = centre + new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
    }
}
