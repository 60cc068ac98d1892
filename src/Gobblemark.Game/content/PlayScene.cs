using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The play scene: the registry (discarded when the splash scene's is alive), camera, sun and sky, and the controller.</summary>
public static class PlayScene
{
    public static void Build()
    {
        ManagersObject.Build();
        new GameObject("EventSystem").AddComponent<VyEventSystemSingleton>().gameObject.AddComponent<EventSystem>();
        SceneBasics.AddCamera(new Vector3(0, 15, -24), new Vector3(0, 3, 6), 50);
        SceneBasics.AddSunAndSky();
        SceneBasics.AddMeadow();
        ControllerContent.Build();
    }
}
