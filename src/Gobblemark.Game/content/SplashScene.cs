using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The first scene: the registry, the progress slider and the controller that warms the pools.</summary>
public static class SplashScene
{
    public static void Build()
    {
        ManagersObject.Build();
        new GameObject("EventSystem").AddComponent<VyEventSystemSingleton>();
        new GameObject("ControllerSplash").AddComponent<ControllerSplash>();
    }
}
