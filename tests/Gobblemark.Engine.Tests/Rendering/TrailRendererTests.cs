/*
 * Checks how a TrailRenderer gathers points from a moving object and lets them go by age. The
 * constructor sets up one trail, and MoveAndStep moves it and runs one frame, so each call offers
 * the trail one new position.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class TrailRendererTests : EngineFixture
{
    readonly TrailRenderer _trail;

    public TrailRendererTests()
    {
        _trail = new GameObject("bullet").AddComponent<TrailRenderer>();
        _trail.time = 0.5f;
        _trail.minVertexDistance = 0.1f;
    }

    void MoveAndStep(Vector3 position)
    {
        // The position is set before the step, so the frame that follows sees it.
        _trail.transform.position = position;
        Host.Step();
    }

    [Fact]
    public void Points_record_the_moving_object_and_expire_after_the_trail_time()
    {
        for (int i = 0; i < 60; i++) MoveAndStep(new Vector3(i, 0, 0));
        // At 60 frames a second a 0.5 s trail holds the last 30 frames and the one on the limit.
        Assert.InRange(_trail.positionCount, 30, 31);
        Assert.Equal(new Vector3(59, 0, 0), _trail.points[^1].position);
        Assert.All(_trail.points, p => Assert.True(Time.time - p.time <= _trail.time + 1e-4f));
    }

    [Fact]
    public void A_slow_object_moves_the_newest_point_instead_of_adding_points()
    {
        MoveAndStep(Vector3.Zero);
        MoveAndStep(new Vector3(0.01f, 0, 0));
        // The object gets no further than 0.07 from its start, under the minimum distance of 0.1.
        // The trail therefore keeps two points, the fixed first one and a newest one that follows
        // the object.
        for (int i = 2; i < 8; i++) MoveAndStep(new Vector3(0.01f * i, 0, 0));
        Assert.Equal(2, _trail.positionCount);
        Assert.Equal(new Vector3(0.07f, 0, 0), _trail.points[^1].position);

        MoveAndStep(new Vector3(0.5f, 0, 0));
        Assert.Equal(3, _trail.positionCount);
    }

    [Fact]
    public void A_trail_that_stops_emitting_fades_out_and_clear_forgets_it_at_once()
    {
        for (int i = 0; i < 10; i++) MoveAndStep(new Vector3(i, 0, 0));
        _trail.emitting = false;
        // With emitting off the jump to 20 leaves no point, so the newest is still the one at 9.
        MoveAndStep(new Vector3(20, 0, 0));
        Assert.Equal(new Vector3(9, 0, 0), _trail.points[^1].position);

        // Longer than the trail time of 0.5 s, so the last point has expired as well.
        Host.RunSeconds(0.6);
        Assert.Equal(0, _trail.positionCount);

        _trail.emitting = true;
        for (int i = 0; i < 5; i++) MoveAndStep(new Vector3(i, 0, 0));
        // No frame runs after this, so the points must be gone when the call returns.
        _trail.Clear();
        Assert.Equal(0, _trail.positionCount);
    }
}
