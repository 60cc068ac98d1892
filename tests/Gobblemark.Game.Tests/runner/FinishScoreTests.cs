/*
 * Checks the ladder of score steps that VyPfFinishScore has built after one host step, and that
 * AddSteps extends it without restarting the count.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class FinishScoreTests : GameWorld
{
    public FinishScoreTests()
    {
        PrefabTemplates.Register();
    }

    [Fact]
    public void Twenty_steps_climb_from_X_1_0_and_more_continue_the_count()
    {
        ManagersObject.Build();
        var score = new GameObject("Score").AddComponent<VyPfFinishScore>();
        Host.Step();

        var steps = score.Steps;
        Assert.Equal(20, steps.Count);
        // The multiplier grows by 0.1 a step from 1.0, so index 9 reads 1.9 and index 20, the
        // first added step, reads 3.0.
        Assert.Equal("X 1.9", steps[9]._textMultiplier1.text);
        Assert.Equal(new Vector3(0f, 9f, 9f), steps[9].LocalPosition);
        Assert.NotEqual(steps[0]._rendererCenter.material.color, steps[1]._rendererCenter.material.color);

        score.AddSteps(5);
        Assert.Equal(new[] { "X 3.0", "X 3.1", "X 3.2", "X 3.3", "X 3.4" }, steps.Skip(20).Select(s => s._textMultiplier2.text));
    }
}
