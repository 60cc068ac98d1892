using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>The registry with the game's templates, and a way to see when a pooled object went back.</summary>
public abstract class EffectWorld : GameWorld
{
    protected readonly ObjectPoolManager Pool;

    protected EffectWorld()
    {
        PrefabTemplates.Register();
        ManagersObject.Build();
        Pool = Managers.Instance.ObjectPool;
    }

    protected bool InPool(Component c) => !c.gameObject.activeSelf && c.transform.parent == Pool.transform;

    /// <summary>
    /// Steps until the object is back in its pool and returns the game time the wait took, as the
    /// span between the last frame it was out and the frame it came back.
    /// </summary>
    protected (double before, double at) RunUntilReturned(Component c, double start, double maxSeconds = 10)
    {
        double previous = start;
        while (!InPool(c))
        {
            Assert.True(Time.timeAsDouble - start < maxSeconds, c.name + " never went back to its pool");
            previous = Time.timeAsDouble;
            Host.Step();
        }
        return (previous - start, Time.timeAsDouble - start);
    }

    /// <summary>Back on the first frame at which <paramref name="delay"/> seconds have passed since <paramref name="start"/> (now by default).</summary>
    protected void AssertReturnedAfter(Component c, float delay, double? start = null)
    {
        var (before, at) = RunUntilReturned(c, start ?? Time.timeAsDouble);
        Assert.True(before < delay && at + 1e-5 >= delay, $"returned between {before} and {at} s, expected at {delay} s");
    }
}
