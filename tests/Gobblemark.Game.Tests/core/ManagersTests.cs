/*
 * Covers the life of the manager registry: the order in which managers start, the startup routine
 * that waits for them, the rule that only one registry exists, and delayed calls. Tests build the
 * registry object directly or through a template, which lets them change or deactivate it before
 * it comes alive. Simulated frames then drive the startup routine, deferred destruction and the
 * delay timer.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ManagersTests : GameWorld
{
    [Fact]
    public void The_registry_starts_every_manager_in_order_and_its_routine_ends_one_frame_later()
    {
        var go = ManagersObject.Build();
        var registry = Managers.Instance;
        Assert.Same(go.GetComponent<Managers>(), registry);

        var order = registry.StartSequence.Select(m => m.GetType().Name).ToArray();
        Assert.Equal(new[]
        {
            "LevelManager", "ArchiveManager", "MaterialManager", "SpriteManager", "ColorManager", "PrefabManager",
            "AnimationCurveManager", "ADManagerPubkit", "PurchaseManager", "AudioManager", "HapticManager",
            "ObjectPoolManager", "VirtualCameraManager",
        }, order);
        // No frame has run yet: the managers are started during the build itself, and only the
        // routine that watches them needs one more frame.
        Assert.All(registry.StartSequence, m => Assert.Equal(ManagerStatus.Started, m.status));
        Assert.Equal(Platform.SleepTimeoutNeverSleep, Platform.SleepTimeout);
        Assert.True(registry.StartupRunning);

        Host.Step();
        Assert.False(registry.StartupRunning);
    }

    [Fact]
    public void Without_the_dispatcher_the_ad_manager_stays_shut_down_and_the_routine_keeps_counting()
    {
        var bare = BuildWithoutDispatcher();
        // Thirty frames is far more than the single frame a complete registry needs, so a routine
        // still running is waiting on the manager that never started.
        Host.RunFrames(30);
        var registry = bare.GetComponent<Managers>();
        Assert.Equal(ManagerStatus.Shutdown, registry.AD.status);
        Assert.True(registry.StartupRunning);
        Assert.Equal(ManagerStatus.Started, registry.Archive.status);
    }

    static GameObject BuildWithoutDispatcher()
    {
        var template = new Template("registry", () =>
        {
            var go = ManagersObject.Build();
            // Removal is immediate, so the object already lacks the dispatcher when the factory
            // returns it.
            EngineObject.DestroyImmediate(go.GetComponent<VyMainThreadDispatcher>());
            return go;
        });
        return template.Instantiate();
    }

    [Fact]
    public void A_registry_found_before_its_object_is_active_initialises_once()
    {
        var template = new Template("registry", ManagersObject.Build);
        var holder = new GameObject("holder");
        // An inactive parent keeps the new registry inactive, so the lookup through Instance comes
        // before its activation.
        holder.SetActive(false);
        var go = template.Instantiate(holder.transform);

        var registry = Managers.Instance;
        Assert.Same(go.GetComponent<Managers>(), registry);
        // Keeping this reference shows whether activation builds the managers a second time; a
        // second pass would replace it.
        var archive = registry.Archive;
        holder.SetActive(true);
        Host.Step();

        Assert.Same(registry, Managers.Instance);
        Assert.False(go.IsDestroyed);
        Assert.Same(archive, Managers.Instance.Archive);
    }

    [Fact]
    public void A_second_registry_destroys_its_own_object()
    {
        var first = ManagersObject.Build();
        var second = ManagersObject.Build();
        // Destruction is deferred, so the duplicate is only gone after a frame.
        Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first.GetComponent<Managers>(), Managers.Instance);
    }

    [Fact]
    public void InvokeDelayFunction_runs_at_once_without_delay_and_after_scaled_time_with_one()
    {
        var registry = ManagersObject.Build().GetComponent<Managers>();
        int calls = 0;
        // A delay of zero or less runs the action before the call returns, and a null action is
        // accepted there without an exception.
        registry.InvokeDelayFunction(0, () => calls++);
        registry.InvokeDelayFunction(-1, null);
        Assert.Equal(1, calls);

        registry.InvokeDelayFunction(0.5f, () => calls++);
        // Half a second is 30 frames at 60 per second, so the action is still pending after 29 and
        // runs on the next one.
        Host.RunFrames(29);
        Assert.Equal(1, calls);
        Host.Step();
        Assert.Equal(2, calls);
    }
}
