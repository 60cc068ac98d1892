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
        giant._animGiant.AnimWalk();
        Host.Step();

        Assert.Equal("Walk(1)", animator.currentStateName);
        Assert.True(animator.normalizedTime > played, "walking again does not restart the walk");
        float widest = 0f;
        for (int i = 0; i < 120; i++)
        {
            Host.Step();
            widest = MathF.Max(widest, MathF.Abs(leg.localEulerAngles.X > 180 ? leg.localEulerAngles.X - 360 : leg.localEulerAngles.X));
        }
        Assert.InRange(widest, 15f, 25f);

        giant._animGiant.SetAnimationSpeed(2f);
        Assert.Equal(2f, animator.speed);
        giant.StopStroll();
        Host.Step();
        Assert.Equal("Idle(0)", animator.currentStateName);
        var standing = giant.transform.position;
        Host.RunSeconds(1);
        Assert.Equal(standing, giant.transform.position);
    }

    [Fact]
    public void A_building_stands_still_until_it_collapses_into_falling_pieces()
    {
        var staging = new GameObject("staging");
        staging.SetActive(false);
        var building = new GameObject("building", staging.transform);
        var pieces = new[] { Piece(building.transform, 2f, trigger: true), Piece(building.transform, 3f, trigger: false) };
        var hidden = new GameObject("hidden", building.transform);
        hidden.SetActive(false);
        var tucked = Piece(hidden.transform, 4f, trigger: true);
        var collapse = building.AddComponent<VyPfMeshExplosionBuilding>();
        collapse._buildingRoot = building.transform;
        building.transform.SetParent(null, false);

        Host.RunSeconds(0.5);
        Assert.All(pieces, p => Assert.True(p.isKinematic));
        Assert.False(pieces[0].GetComponent<BoxCollider>().isTrigger);
        Assert.Equal(3f, pieces[1].transform.position.Y);

        collapse.ExplodeBuilding();
        hidden.SetActive(true);
        Host.RunSeconds(0.5);

        Assert.All(pieces, p => Assert.False(p.isKinematic));
        Assert.True(pieces[1].transform.position.Y < 2.5f, "the pieces fall");
        Assert.False(tucked.isKinematic, "a piece that was inactive was never held");
        Assert.True(tucked.GetComponent<BoxCollider>().isTrigger);
    }

    static Rigidbody Piece(Transform parent, float height, bool trigger)
    {
        var go = new GameObject("piece", parent);
        go.transform.localPosition = new Vector3(height * 3f, height, 0);
        go.AddComponent<BoxCollider>().isTrigger = trigger;
        return go.AddComponent<Rigidbody>();
    }
}
