/*
 * Builds box and ball objects for physics tests and advances the host by whole fixed steps; the
 * builders add a Rigidbody only on request for boxes, but to each ball.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>Builders for small physics scenes and stepping by whole fixed steps of simulated time.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected static GameObject Box(string name, Vector3 position, Vector3 size, bool body = false, Transform parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        if (body) go.AddComponent<Rigidbody>();
        return go;
    }

    /// <summary>A wide static slab whose top is at y = 0.</summary>
    protected static GameObject Ground() => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    protected static GameObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        go.AddComponent<Rigidbody>();
        return go;
    }

    protected void FixedSteps(int count)
    {
        // Stopping 1e-6 short of the exact time keeps rounding in the summed clock from costing
        // one step too many.
        double target = Time.fixedTime + count * Time.fixedDeltaTime - 1e-6;
        Host.RunUntil(() => Time.fixedTime >= target, count * 2 + 2);
    }

    /// <summary>
    /// Rounds rather than truncates, since a float quotient such as 49.99999 would otherwise lose a
    /// step.
    /// </summary>
    protected void Simulate(float seconds) => FixedSteps((int)MathF.Round(seconds / Time.fixedDeltaTime));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
