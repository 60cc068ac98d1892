/*
 * Checks that a camera shake is a passing offset which never becomes part of the camera's own
 * position. The constructor adds the camera, and each test starts an impact and then advances
 * frames by hand through Host. One test leaves the camera alone, one has the nested Rig rewrite
 * its position in every LateUpdate, and one removes it.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class RumblekitTests : GameWorld
{
    readonly Transform _camera;

    public RumblekitTests() => _camera = SceneBasics.AddCamera(new Vector3(0, 15, -24), new Vector3(0, 3, 6), 50).transform;

    [Fact]
    public void An_impact_jolts_the_camera_and_lets_it_settle_exactly_where_it_was()
    {
        var rest = _camera.position;
        Rumblekit.Impact(RumbleImpact.Heavy);
        Assert.Equal(1, Rumblekit.PlayedCount(RumbleImpact.Heavy));

        float furthest = 0f;
        for (int i = 0; i < 10; i++)
        {
            // The offset changes from frame to frame, so the largest distance over ten frames is
            // kept instead of a single sample.
            Host.Step();
            furthest = Math.Max(furthest, Vector3.Distance(rest, _camera.position));
        }
        Assert.InRange(furthest, 0.01f, 0.2f);

        Host.RunSeconds(0.3);
        Assert.Equal(rest, _camera.position);
    }

    [Fact]
    public void A_rig_that_places_the_camera_every_frame_keeps_it_and_the_shake_rides_on_top()
    {
        var rig = new GameObject("rig").AddComponent<Rig>();
        rig.camera = _camera;
        Host.Step();
        Rumblekit.Impact(RumbleImpact.Heavy);

        for (int i = 0; i < 30; i++)
        {
            rig.place += new Vector3(0.1f, 0, 0);
            Host.Step();
            // Measured against the rig's new place, so a shake that built up over frames would
            // break the bound; 1e-4 allows for float rounding.
            Assert.True(Vector3.Distance(rig.place, _camera.position) <= 0.2f + 1e-4f);
        }
        Assert.Equal(rig.place, _camera.position);
    }

    [Fact]
    public void Without_a_camera_an_impact_is_only_counted()
    {
        EngineObject.DestroyImmediate(_camera.gameObject);
        Rumblekit.Impact(RumbleImpact.Light);
        Host.Step();
        Assert.Equal(1, Rumblekit.PlayedCount(RumbleImpact.Light));
    }

    sealed class Rig : Behaviour
    {
        public Transform camera;
        public Vector3 place = new(0, 10, -20);

        protected override void LateUpdate() => camera.position = place;
    }
}
