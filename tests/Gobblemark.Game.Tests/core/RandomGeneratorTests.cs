/*
 * Checks the shared random generator: the bounds of its integer and float ranges, its yes-or-no
 * draws, and the replay of a sequence from a seed. Tests seed it first wherever the outcome
 * depends on the draws, because the instance is shared and its state carries over between calls.
 */
using Gobblemark.Game;

namespace Gobblemark.Game.Tests;

public class RandomGeneratorTests
{
    [Fact]
    public void EqualIntegerBoundsGiveTheBound()
    {
        Assert.Equal(3, RandomGenerator.Instance.GetRange(3, 3));
    }

    [Fact]
    public void IntegerRangeExcludesItsUpperBoundAndReachesBothEnds()
    {
        RandomGenerator.Seed(1);
        // Two thousand draws over four values make a missing value practically impossible, so the
        // set shows that -2 and 1 are reached and 2 is not.
        var drawn = Enumerable.Range(0, 2000).Select(_ => RandomGenerator.Instance.GetRange(-2, 2)).ToHashSet();

        Assert.Equal(new HashSet<int> { -2, -1, 0, 1 }, drawn);
    }

    [Fact]
    public void FloatRangeStaysWithinItsBounds()
    {
        RandomGenerator.Seed(2);
        for (int i = 0; i < 2000; i++)
        {
            float x = RandomGenerator.Instance.GetRange(1.5f, 2.5f);
            Assert.InRange(x, 1.5f, 2.5f);
        }
        Assert.Equal(4f, RandomGenerator.Instance.GetRange(4f, 4f));
    }

    /// <summary>
    /// Below 0 the answer is never yes, and from 1 upwards it is always yes, whatever is drawn.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, false)]
    [InlineData(1f, true)]
    [InlineData(1.01f, true)]
    public void PossibilitiesOutsideTheUnitRangeAreDecided(float possibility, bool expected)
    {
        RandomGenerator.Seed(3);
        for (int i = 0; i < 500; i++)
            Assert.Equal(expected, RandomGenerator.Instance.CheckPossibility(possibility));
    }

    [Fact]
    public void SeedingReplaysTheSameDraws()
    {
        RandomGenerator.Seed(42);
        var first = Draws();
        RandomGenerator.Seed(42);
        var again = Draws();
        RandomGenerator.Seed(43);
        var other = Draws();

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// Mixes integer and float draws so that a replay has to cover both kinds in one sequence.
    /// </summary>
    private static List<float> Draws()
    {
        var draws = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            draws.Add(RandomGenerator.Instance.GetRange(0, 1000));
            draws.Add(RandomGenerator.Instance.GetRange(0f, 1f));
        }
        return draws;
    }
}
