using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>What every scene's world needs: the main camera, the sun and the sky colours.</summary>
public static class SceneBasics
{
    /// <summary>The start of both scenes: the registry first, the interface event system, then the world under the play camera.</summary>
    public static void AddRegistryAndWorld()
    {
        ManagersObject.Build();
        new GameObject("EventSystem").AddComponent<VyEventSystemSingleton>().gameObject.AddComponent<EventSystem>();
        AddCamera(new Vector3(0, 18, -26), Vector3.Zero, 50);
        AddSunAndSky();
        AddMeadow();
    }

    public static Camera AddCamera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        var camera = go.AddComponent<Camera>();
        go.AddComponent<AudioListener>();
        camera.fieldOfView = fieldOfView;
        camera.farClipPlane = 400;
        return camera;
    }

    public static void AddSunAndSky()
    {
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<Light>().intensity = 0.95f;

        // Until a map sets its own sky (the splash scene never does), the summer sky shows.
        RenderSettings.skybox = null;
        RenderSettings.skyTopColor = new Color(0.28f, 0.55f, 0.95f);
        RenderSettings.skyHorizonColor = new Color(0.78f, 0.9f, 1f);
        RenderSettings.skyBottomColor = new Color(0.92f, 0.96f, 1f);
    }

    /// <summary>The grass the maps stand on, wide enough to reach the horizon from the play camera.</summary>
    public static void AddMeadow()
    {
        var ground = new GameObject("Meadow");
        ground.transform.localScale = new Vector3(30, 1, 30);
        var r = ground.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Plane;
        r.sharedMaterial = new Material { color = new Color(0.45f, 0.76f, 0.33f) };
    }
}
