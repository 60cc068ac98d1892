/*
 * Checks 1 - exp(-dampening * elapsed) held within 0 to 1, where 2 over 0.5 gives 0.632 and
 * negative dampening always gives 1.
 */
using Gobblemark.Game;

namespace Gobblemark.Game.Tests;

public class MyHelperTests
{
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(-1f, 0.5f, 1f)]
    [InlineData(2f, 0.5f, 0.6321206f)]
    [InlineData(5f, 1000f, 1f)]
    [InlineData(5f, -1f, 0f)]
    public void DampenFactor(float dampening, float elapsed, float expected)
    {
        Assert.Equal(expected, MyHelper.DampenFactor(dampening, elapsed), 5);
    }
}
