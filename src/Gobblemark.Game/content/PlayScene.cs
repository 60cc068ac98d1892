using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The play scene: the registry (discarded when the splash scene's is alive), camera, sun and sky, the services and the controller.</summary>
public static class PlayScene
{
    public static void Build()
    {
        SceneBasics.AddRegistryAndWorld();
        ServicesContent.Build();
        ControllerContent.Build();
    }
}
