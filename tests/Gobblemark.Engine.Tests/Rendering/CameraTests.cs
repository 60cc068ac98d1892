/*
 * Checks how Camera maps between world space and screen pixels, and which camera Camera.main
 * picks. The projection tests place a camera with NewCamera, send a point or ray through it and
 * compare the result with a known one through AssertNear, which allows for float rounding. Screen
 * points are in pixels from the bottom left corner, and their Z is the distance ahead of the
 * camera, which is what makes the way back to the world possible.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class CameraTests : EngineFixture
{
    /// <summary>
    /// The tag defaults to the main camera's, so a test that needs a camera Camera.main does not
    /// prefer has to pass another one.
    /// </summary>
    static Camera NewCamera(Vector3 position, Vector3 lookAt, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("camera") { tag = tag };
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    public static TheoryData<Vector3> WorldPoints => new()
    {
        new Vector3(0, 0, 0),
        new Vector3(3, 1, 2),
        new Vector3(-4, 0.5f, 8),
        new Vector3(1, 6, -3),
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_to_screen_and_back_returns_the_point(Vector3 world)
    {
        var cam = NewCamera(new Vector3(2, 12, -14), new Vector3(0, 0, 4));
        // Z keeps the depth of the point. Without it the pixel would stand for a whole line of
        // world points and the way back could not return this one.
        var screen = cam.WorldToScreenPoint(world);
        AssertNear(world, cam.ScreenToWorldPoint(screen), 1e-3f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(700, 700)]
    public void A_point_straight_ahead_lands_on_the_screen_centre_at_its_distance(int width, int height)
    {
        Screen.SetSize(width, height);
        var cam = NewCamera(new Vector3(1, 8, -9), new Vector3(0, 0, 3));
        // Seven units along forward has no sideways part, so a 540 by 960 screen must give (270,
        // 480, 7) whatever the camera's tilt.
        var ahead = cam.transform.position + cam.transform.forward * 7f;
        AssertNear(new Vector3(width / 2f, height / 2f, 7f), cam.WorldToScreenPoint(ahead), 1e-3f);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_is_the_camera_forward_from_the_near_plane()
    {
        var cam = NewCamera(new Vector3(0, 10, -10), new Vector3(0, 0, 5));
        cam.nearClipPlane = 0.5f;
        var ray = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0));
        AssertNear(cam.transform.forward, ray.direction, 1e-5f);
        // The ray starts on the near plane, here 0.5 ahead of the camera, and not at the camera's
        // own position.
        AssertNear(cam.transform.position + cam.transform.forward * 0.5f, ray.origin, 1e-4f);
    }

    [Fact]
    public void A_ray_through_a_projected_point_passes_through_that_point()
    {
        var cam = NewCamera(new Vector3(0, 10, -10), new Vector3(0, 0, 5));
        var target = new Vector3(3, 0, 6);
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(target));
        // The direction has unit length, so the dot product is the distance along the ray to the
        // point nearest the target. If the ray misses, GetPoint returns that nearest point and
        // AssertNear measures the miss.
        var along = Vector3.Dot(target - ray.origin, ray.direction);
        AssertNear(target, ray.GetPoint(along), 1e-3f);
    }

    [Fact]
    public void Up_in_the_world_is_up_on_the_screen_and_the_screen_origin_is_bottom_left()
    {
        var cam = NewCamera(new Vector3(0, 2, -10), new Vector3(0, 2, 0));
        var high = cam.WorldToScreenPoint(new Vector3(0, 4, 0));
        var low = cam.WorldToScreenPoint(new Vector3(0, 0, 0));
        Assert.True(high.Y > Screen.height / 2f && low.Y < Screen.height / 2f);
        // The camera stands at height 2 and looks level, so a point seen in the lower half of the
        // screen lies below 2 in the world at any distance ahead.
        var bottomLeft = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        Assert.True(bottomLeft.Y < 2f);
    }

    [Fact]
    public void The_cameras_right_is_the_screens_right()
    {
        var cam = NewCamera(new Vector3(0, 2, -10), new Vector3(0, 2, 0));
        var onRight = cam.WorldToScreenPoint(cam.transform.position + cam.transform.forward * 10 + cam.transform.right * 2);
        Assert.True(onRight.X > Screen.width / 2f);
        var bottomLeft = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        // A negative dot product with the camera's right means the point lies to its left, as the
        // left edge of the screen should.
        Assert.True(Vector3.Dot(bottomLeft - cam.transform.position, cam.transform.right) < 0);
    }

    [Fact]
    public void Main_prefers_the_tagged_camera_and_skips_disabled_or_inactive_ones()
    {
        var plain = NewCamera(Vector3.Zero, Vector3.UnitZ, GameObject.Untagged);
        var tagged = NewCamera(Vector3.Zero, Vector3.UnitZ);
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        Assert.Same(plain, Camera.main);

        // Enabled again first, so that the next check depends on the inactive object alone.
        tagged.enabled = true;
        tagged.gameObject.SetActive(false);
        Assert.Same(plain, Camera.main);

        EngineObject.Destroy(plain.gameObject);
        // The frame step lets the destruction take effect. The tagged camera is still inactive, so
        // no candidate is left and main is null.
        Host.Step();
        Assert.Null(Camera.main);
    }
}
