using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The sky over each map, in the season of its ground: a clear summer blue, a golden autumn
/// afternoon, a lavender winter dusk over the snow. The play camera looks down on the field, so a
/// sky shows mostly in the light it sheds: warm on the heath, cold on the snow.
/// </summary>
public static class SkyMaterials
{
    public static void Assign(MaterialManager materials)
    {
        materials.materialSkyboxMap1 = _Sky("SkyMap1", new Color(0.28f, 0.55f, 0.95f), new Color(0.78f, 0.9f, 1f), new Color(0.92f, 0.96f, 1f),
            RenderSettings.ambientColor, RenderSettings.groundColor);
        materials.materialSkyboxMap2 = _Sky("SkyMap2", new Color(0.42f, 0.45f, 0.78f), new Color(1f, 0.76f, 0.46f), new Color(1f, 0.88f, 0.7f),
            new Color(0.66f, 0.52f, 0.4f), new Color(0.36f, 0.26f, 0.2f));
        materials.materialSkyboxMap3 = _Sky("SkyMap3", new Color(0.16f, 0.2f, 0.48f), new Color(0.86f, 0.74f, 0.9f), new Color(0.94f, 0.9f, 0.98f),
            new Color(0.46f, 0.46f, 0.68f), new Color(0.26f, 0.26f, 0.38f));
    }

    static Material _Sky(string name, Color top, Color horizon, Color bottom, Color ambientSky, Color ambientGround)
    {
        var sky = new Material(name);
        sky.SetColor(RenderSettings.SkyTopProperty, top);
        sky.SetColor(RenderSettings.SkyHorizonProperty, horizon);
        sky.SetColor(RenderSettings.SkyBottomProperty, bottom);
        sky.SetColor(RenderSettings.AmbientSkyProperty, ambientSky);
        sky.SetColor(RenderSettings.AmbientGroundProperty, ambientGround);
        return sky;
    }
}
