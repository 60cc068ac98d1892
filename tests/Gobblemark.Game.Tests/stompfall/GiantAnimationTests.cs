/*
 * Checks that a giant's strolling drives its animator: StartStroll leads to the walk state,
 * StopStroll back to idle, and the leg bone really moves in between.
 */
using System.Numerics;
using Gobblemark.Engine;
using static Gobblemark.Game.DescriptorElement;

namespace Gobblemark.Game.Tests;

public class GiantAnimationTests : StompfallWorld
{
    [Fact]
    public void Strolling_plays_the_walk_that_swings_the_legs_and_stopping_plays_the_idle()
    {
        var giant = StandingGiant(VyGiantType.Map1Giant5, AreaCenter, MapObject.transform);
        var animator = giant.GetComponentInChildren<Animator>();
        var leg = giant.transform.Find("Model/LegL");
        Host.Step();
        Assert.Equal("Idle(0)", animator.currentStateName);

        giant.StartStroll(AreaCenter, 10, 20);
        Host.RunSeconds(0.5);
        float played = animator.normalizedTime;
        // Asks for the walk while it is already playing. A restart would throw normalizedTime back
        // towards zero, below the value just read.
        giant._animGiant.AnimWalk();
        Host.Step();

        Assert.Equal("Walk(1)", animator.currentStateName);
        Assert.True(animator.normalizedTime > played, "walking again does not restart the walk");
        float widest = 0f;
        for (int i = 0; i < 120; i++)
        {
            Host.Step();
            // Euler angles wrap at 360, so a backward swing of 20 degrees may read as 340; taking
            // off 360 gives -20, whose size is comparable.
            widest = MathF.Max(widest, MathF.Abs(leg.localEulerAngles.X > 180 ? leg.localEulerAngles.X - 360 : leg.localEulerAngles.X));
        }
        Assert.InRange(widest, 15f, 25f);

        giant._animGiant.SetAnimationSpeed(2f);
        Assert.Equal(2f, animator.speed);
        giant.StopStroll();
        Host.Step();
        Assert.Equal("Idle(0)", animator.currentStateName);
        // Position is compared exactly a second later, so no leftover stroll may move the giant.
        var standing = giant.transform.position;
        Host.RunSeconds(1);
        Assert.Equal(standing, giant.transform.position);
    }
}
