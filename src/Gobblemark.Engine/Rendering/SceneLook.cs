namespace Gobblemark.Engine;

/// <summary>One run's scene-wide look, as <see cref="RenderSettings"/> shows it: the sky material and the default colours.</summary>
internal sealed class SceneLook
{
    public Material? Skybox;
    public Color SkyTop = new(0.33f, 0.6f, 0.95f);
    public Color SkyHorizon = new(0.82f, 0.92f, 1f);
    public Color SkyBottom = new(0.5f, 0.62f, 0.5f);
    public Color Ambient = new(0.5f, 0.52f, 0.58f);
    public Color Ground = new(0.3f, 0.3f, 0.26f);
}
