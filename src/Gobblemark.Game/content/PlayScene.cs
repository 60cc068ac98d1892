using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The play scene: the registry (discarded when the splash scene's is alive) and the controller.</summary>
public static class PlayScene
{
    public static void Build()
    {
        ManagersObject.Build();
        new GameObject("EventSystem").AddComponent<VyEventSystemSingleton>();
    }
}
