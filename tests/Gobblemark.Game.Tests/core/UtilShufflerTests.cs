/*
 * Checks the list shuffler, which swaps elements a given number of times using the shared random
 * generator. Seeding that generator therefore makes a shuffle repeatable, and its next draw
 * reveals whether a shuffle consumed any numbers.
 */
using Gobblemark.Game;

namespace Gobblemark.Game.Tests;

public class UtilShufflerTests
{
    [Fact]
    public void ZeroSwapsLeaveTheRangeInOrder()
    {
        // The arguments are first value, count and number of swaps, so this yields 5 to 14
        // untouched.
        Assert.Equal(Enumerable.Range(5, 10), UtilShuffler.GetShuffledListInt(5, 10, 0));
    }

    [Fact]
    public void ShufflingKeepsEveryElementOnce()
    {
        RandomGenerator.Seed(5);
        List<int> shuffled = UtilShuffler.GetShuffledListInt(0, 30, 150);

        Assert.NotEqual(Enumerable.Range(0, 30), shuffled);
        Assert.Equal(Enumerable.Range(0, 30), shuffled.Order());
    }

    [Fact]
    public void SeededShufflesRepeat()
    {
        RandomGenerator.Seed(9);
        List<int> first = UtilShuffler.GetShuffledListInt(1, 20, 60);
        RandomGenerator.Seed(9);
        List<int> again = UtilShuffler.GetShuffledListInt(1, 20, 60);

        Assert.Equal(first, again);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ListsTooShortToShuffleDrawNothing(int count)
    {
        // Notes the first draw after the seed. If the shuffle used even one number, the draw after
        // it would no longer match.
        RandomGenerator.Seed(13);
        int expected = RandomGenerator.Instance.GetRange(0, 1000000);

        RandomGenerator.Seed(13);
        var list = Enumerable.Repeat("x", count).ToList();
        UtilShuffler.ShuffleList(list, 100);

        Assert.Equal(count, list.Count);
        Assert.Equal(expected, RandomGenerator.Instance.GetRange(0, 1000000));
    }
}
