namespace Gobblemark.Game.Tests;

/// <summary>Compares floats within a tolerance, for sequences of simulated times and sums.</summary>
public sealed class FloatNear : IEqualityComparer<float>
{
    readonly float _tolerance;

    public FloatNear(float tolerance) => _tolerance = tolerance;

    public bool Equals(float x, float y) => MathF.Abs(x - y) <= _tolerance;

    public int GetHashCode(float obj) => 0;
}
