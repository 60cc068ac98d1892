/*
 * Checks the caching of a scene-wide instance by counting how often the search delegate runs. A
 * miss is remembered like a hit, and a scene load or the destruction of the held instance brings
 * the next search.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class SceneSingletonTests : EngineFixture
{
    sealed class Config : Behaviour { }

    int _searches;

    /// <summary>
    /// The search is wrapped so that the count rises once per real search; a Get answered from
    /// memory leaves it unchanged.
    /// </summary>
    SceneSingleton<Config> Counting() => new(() =>
    {
        _searches++;
        return EngineObject.FindObjectOfType<Config>();
    });

    [Fact]
    public void None_is_remembered_until_the_scene_changes_and_a_scene_load_searches_again()
    {
        SceneManager.Register("next", () => new GameObject("config").AddComponent<Config>());
        var single = Counting();

        Assert.Null(single.Get());
        Assert.Null(single.Get());
        Assert.Equal(1, _searches);

        // Placed without registering: only the next scene's search sees it.
        new GameObject("late").AddComponent<Config>();
        Assert.Null(single.Get());

        SceneManager.LoadScene("next");
        Host.Step();
        var found = single.Get();
        Assert.NotNull(found);
        Assert.Same(found, single.Get());
        Assert.Equal(2, _searches);
    }

    [Fact]
    public void A_registered_instance_answers_at_once_and_its_destruction_brings_one_search()
    {
        var single = Counting();
        Assert.Null(single.Get());
        var config = new GameObject("config").AddComponent<Config>();
        single.Register(config);
        Assert.Same(config, single.Get());
        // Registering replaces the remembered miss without a search, so the count is still the one
        // from the first Get.
        Assert.Equal(1, _searches);

        EngineObject.DestroyImmediate(config.gameObject);
        Assert.Null(single.Get());
        Assert.Null(single.Get());
        Assert.Equal(2, _searches);
    }
}
