/*
 * Boots the splash scene with a play scene whose loader only sets a flag, then steps the frame
 * loop by hand to watch the loading slider and the pooled giants. The constructor has to register
 * the content and the play scene before a test boots. One test samples the slider in every frame
 * until the flag is set; the other empties the archive first, so that there is nothing to load.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

public class ControllerSplashTests : GameWorld
{
    bool _playSceneLoaded;

    public ControllerSplashTests()
    {
        GameContent.Register();
        SceneManager.Register(VySceneManager._playscene, () => _playSceneLoaded = true);
    }

    [Fact]
    public void The_slider_rises_one_kind_per_frame_and_the_pool_keeps_one_idle_giant_of_each_kind()
    {
        FrameLoop.Boot(VySceneManager._splashscene);
        var slider = EngineObject.FindObjectOfType<ControllerSplash>()._slider;
        var kinds = DescriptorElement.GetAllGiantTypes(DescriptorElement.VyMapType.Map1);

        // What each frame draws: the value between the frame's update and its end-of-frame routines.
        var seen = new List<float>();
        // The cap of 20 frames turns a play scene that never loads into a failed assert instead of
        // an endless loop.
        while (!_playSceneLoaded && seen.Count < 20)
        {
            FrameLoop.Update(Host.Dt);
            seen.Add(slider.value);
            FrameLoop.EndFrame();
        }

        Assert.True(_playSceneLoaded);
        // With four kinds this gives 0, 0.25, 0.5, 0.75, 1; the leading 0 is the first frame,
        // drawn before any kind has counted.
        var expected = Enumerable.Range(0, kinds.Count).Select(i => (float)(i + 1) / kinds.Count).Prepend(0f).ToArray();
        Assert.Equal(expected, seen, new FloatClose());

        var pooled = EngineObject.FindObjectsOfTypeAll<VyPfGiant>();
        Assert.Equal(kinds.OrderBy(k => k), pooled.Select(g => g.GiantType).OrderBy(k => k));
        Assert.All(pooled, g => Assert.False(g.gameObject.activeSelf));
    }

    [Fact]
    public void Without_giant_kinds_the_play_scene_loads_at_once_without_touching_the_slider()
    {
        FrameLoop.Boot(VySceneManager._splashscene);
        Managers.Instance.Archive.Items.Cleanup();
        var slider = EngineObject.FindObjectOfType<ControllerSplash>()._slider;
        // An arbitrary value that no loading step would produce, so any write to the slider shows
        // up.
        slider.value = 0.42f;

        Host.Step();
        Assert.True(_playSceneLoaded);
        Assert.Equal(0.42f, slider.value);
        Assert.Empty(EngineObject.FindObjectsOfTypeAll<VyPfGiant>());
    }

    sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Values within the tolerance must share a hash code, and only a constant guarantees that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
