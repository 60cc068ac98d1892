namespace Gobblemark.Engine;

/// <summary>
/// A perspective camera looking along its transform's forward (+Z). The view and projection are the
/// right-handed System.Numerics ones, and the desktop renderer draws with exactly these matrices, so
/// what the game computes with <see cref="WorldToScreenPoint"/> or a ray lands on the drawn pixel.
/// Screen points are pixels of the game area with the origin at the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    static List<Camera> Enabled => EngineRun.Current.Cameras;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.1f, 0.15f, 0.25f);

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var c in Enabled)
                if (c.CompareTag(MainCameraTag)) return c;
            return Enabled.Count > 0 ? Enabled[0] : null;
        }
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> allCameras => Enabled;

    public float aspect => Screen.width / (float)Screen.height;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);

    /// <summary>
    /// The world is right-handed with +Z forward, so a plain look-at view would show a camera's
    /// right on the left of the screen. Mirroring view X puts transform.right on the screen's right,
    /// so content looks the way it is laid out. It turns triangle winding around: renderers cull
    /// front faces under such a view (see <see cref="ViewIsMirrored"/>).
    /// </summary>
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public const bool ViewIsMirrored = true;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var t = transform;
            var eye = t.position;
            return Matrix4x4.CreateLookAt(eye, eye + t.forward, t.up) * MirrorX;
        }
    }

    public Matrix4x4 ProjectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180f, aspect, nearClipPlane, farClipPlane);

    /// <summary>Screen pixel of a world point; z is its distance in front of the camera along the forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix);
        float depth = Vector3.Dot(world - transform.position, transform.forward);
        if (clip.W == 0f) return new Vector3(float.NaN, float.NaN, depth);
        return new Vector3(
            (clip.X / clip.W + 1f) * 0.5f * Screen.width,
            (clip.Y / clip.W + 1f) * 0.5f * Screen.height,
            depth);
    }

    /// <summary>The world point under a screen pixel at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float ndcX = screen.X / Screen.width * 2f - 1f;
        float ndcY = screen.Y / Screen.height * 2f - 1f;
        // View space looks down -Z; inverting the view brings the point back to the world.
        var viewPoint = new Vector3(ndcX * tanHalf * aspect * screen.Z, ndcY * tanHalf * screen.Z, -screen.Z);
        return Matrix4x4.Invert(ViewMatrix, out var toWorld) ? Vector3.Transform(viewPoint, toWorld) : transform.position;
    }

    /// <summary>A ray from the near plane through the screen pixel, pointing away from the camera.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var onNear = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, nearClipPlane));
        return new Ray(onNear, onNear - transform.position);
    }
}
