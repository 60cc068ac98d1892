namespace Gobblemark.Engine;

/// <summary>
/// Scene-wide look: the gradient sky behind everything (by the elevation of the line of sight), and
/// the ambient light, which blends from <see cref="ambientColor"/> on surfaces facing up to
/// <see cref="groundColor"/> on surfaces facing down.
/// </summary>
public static class RenderSettings
{
    public const string SkyTopProperty = "_SkyTop";
    public const string SkyHorizonProperty = "_SkyHorizon";
    public const string SkyBottomProperty = "_SkyBottom";
    public const string AmbientSkyProperty = "_AmbientSky";
    public const string AmbientGroundProperty = "_AmbientGround";

    /// <summary>
    /// The sky material: its three gradient colours and the ambient light it sheds on the scene, under
    /// the names above. Without one (or for a colour it lacks) the default colours below apply.
    /// </summary>
    public static Material? skybox;

    /// <summary>Straight up.</summary>
    public static Color skyTopColor = new(0.33f, 0.6f, 0.95f);

    public static Color skyHorizonColor = new(0.82f, 0.92f, 1f);

    /// <summary>Straight down, seen only where no ground covers it.</summary>
    public static Color skyBottomColor = new(0.5f, 0.62f, 0.5f);

    public static Color ambientColor = new(0.5f, 0.52f, 0.58f);

    public static Color groundColor = new(0.3f, 0.3f, 0.26f);

    public static Color SkyTop => _SkyColor(SkyTopProperty, skyTopColor);

    public static Color SkyHorizon => _SkyColor(SkyHorizonProperty, skyHorizonColor);

    public static Color SkyBottom => _SkyColor(SkyBottomProperty, skyBottomColor);

    /// <summary>Ambient light on surfaces facing up: the sky's, so that a scene lies in the light of its own sky.</summary>
    public static Color AmbientSky => _SkyColor(AmbientSkyProperty, ambientColor);

    public static Color AmbientGround => _SkyColor(AmbientGroundProperty, groundColor);

    static Color _SkyColor(string property, Color fallback) =>
        skybox != null && skybox.HasProperty(property) ? skybox.GetColor(property) : fallback;
}
