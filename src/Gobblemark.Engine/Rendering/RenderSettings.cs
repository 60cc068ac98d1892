namespace Gobblemark.Engine;

/// <summary>
/// The current run's scene-wide look: the gradient sky behind everything (by the elevation of the line of sight), and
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
    public static Material? skybox { get => Look.Skybox; set => Look.Skybox = value; }

    /// <summary>Straight up.</summary>
    public static Color skyTopColor { get => Look.SkyTop; set => Look.SkyTop = value; }

    public static Color skyHorizonColor { get => Look.SkyHorizon; set => Look.SkyHorizon = value; }

    /// <summary>Straight down, seen only where no ground covers it.</summary>
    public static Color skyBottomColor { get => Look.SkyBottom; set => Look.SkyBottom = value; }

    public static Color ambientColor { get => Look.Ambient; set => Look.Ambient = value; }

    public static Color groundColor { get => Look.Ground; set => Look.Ground = value; }

    public static Color SkyTop => _SkyColor(SkyTopProperty, skyTopColor);

    public static Color SkyHorizon => _SkyColor(SkyHorizonProperty, skyHorizonColor);

    public static Color SkyBottom => _SkyColor(SkyBottomProperty, skyBottomColor);

    /// <summary>Ambient light on surfaces facing up: the sky's, so that a scene lies in the light of its own sky.</summary>
    public static Color AmbientSky => _SkyColor(AmbientSkyProperty, ambientColor);

    public static Color AmbientGround => _SkyColor(AmbientGroundProperty, groundColor);

    static SceneLook Look => EngineRun.Current.Look;

    static Color _SkyColor(string property, Color fallback)
    {
        var sky = skybox;
        return sky != null && sky.HasProperty(property) ? sky.GetColor(property) : fallback;
    }
}
