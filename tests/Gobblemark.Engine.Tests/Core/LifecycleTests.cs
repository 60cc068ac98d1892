/*
 * Pins the order of the behaviour hooks, the moment at which destruction and scene loads take
 * effect, and the transform maths. Recorder writes each hook call to one static list, and Tree
 * builds a root and child that both carry one. Tests act, step the host and compare the whole
 * list, clearing it in between so that a comparison covers one action. As the list outlives each
 * test, the constructor empties it, and tests using it must not run in parallel.
 */
using System.Numerics;
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class LifecycleTests : EngineFixture
{
    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so that calls on different objects land in one sequence.
        /// </summary>
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Read when a hook runs: a hook that came before the assignment would be logged as
        /// ".Awake" with no name.
        /// </summary>
        public string Id = "";
        public bool ThrowInUpdate;

        protected internal override void Awake() => Calls.Add(Id + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected internal override void Start() => Calls.Add(Id + ".Start");
        protected internal override void Update()
        {
            Calls.Add(Id + ".Update");
            // Thrown after the call is recorded, so a failing Update still shows in the list.
            if (ThrowInUpdate) throw new InvalidOperationException("boom");
        }
        protected internal override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
    }

    public LifecycleTests() => Recorder.Calls.Clear();

    /// <summary>
    /// The Ids are set after AddComponent, so the names expected in Awake appear only if waking
    /// waits until the builder has returned.
    /// </summary>
    static Template Tree() => new("T", () =>
    {
        var root = new GameObject("root");
        root.AddComponent<Recorder>().Id = "root";
        var child = new GameObject("child", root.transform);
        child.AddComponent<Recorder>().Id = "child";
        return root;
    });

    [Fact]
    public void Instantiate_wakes_the_tree_with_fields_already_set_and_starts_before_first_update()
    {
        var parent = new GameObject("parent");
        Tree().Instantiate(parent.transform);
        // Parents come first, and each object gets Awake and OnEnable together before its child
        // gets either.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        Host.Step();
        // Every Start runs before the first Update, so an Update may rely on what another object's
        // Start has set up.
        Assert.Equal(new[] { "root.Start", "child.Start", "root.Update", "child.Update" }, Recorder.Calls);
    }

    [Fact]
    public void Under_an_inactive_parent_nothing_wakes_until_activation()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var root = Tree().Instantiate(parent.transform);
        Assert.Empty(Recorder.Calls);
        Assert.False(root.activeInHierarchy);

        parent.SetActive(true);
        // The hooks skipped at instantiation run now, in the same order as under an active parent.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_without_a_second_awake()
    {
        var root = Tree().Instantiate();
        Host.Step();
        Recorder.Calls.Clear();

        root.SetActive(false);
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable" }, Recorder.Calls);
        Recorder.Calls.Clear();
        // A frame passes while the tree is inactive, to show that Update is not called on it.
        Host.Step();
        Assert.Empty(Recorder.Calls);

        root.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var root = Tree().Instantiate();
        // Fetched before the destruction, so that the child can still be checked afterwards.
        var child = root.transform.GetChild(0).gameObject;
        Host.Step();
        Recorder.Calls.Clear();

        EngineObject.Destroy(root);
        // Destroy only marks the object; it stays usable until the frame ends.
        Assert.False(root.IsDestroyed);
        Host.Step();
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The objects still get their Update in that last frame. Then the whole tree is disabled
        // before any of it gets OnDestroy, so the hooks are not paired object by object.
        Assert.Equal(new[] { "root.Update", "child.Update", "root.OnDisable", "child.OnDisable", "root.OnDestroy", "child.OnDestroy" }, Recorder.Calls);
        Assert.Null(GameObject.Find("root"));
    }

    [Fact]
    public void An_exception_in_a_hook_is_counted_and_the_frame_goes_on()
    {
        var a = new GameObject("a").AddComponent<Recorder>();
        a.Id = "a";
        a.ThrowInUpdate = true;
        new GameObject("b").AddComponent<Recorder>().Id = "b";
        Host.RunFrames(2);
        // One error for each of the two frames: the behaviour that threw is not switched off after
        // its first failure, and b still gets both of its updates.
        Assert.Equal(2, Log.ErrorCount);
        Assert.Equal(2, Recorder.Calls.Count(c => c == "b.Update"));
    }

    [Fact]
    public void A_scene_load_destroys_everything_but_objects_kept_alive()
    {
        SceneManager.Register("one", () => new GameObject("in-one"));
        SceneManager.Register("two", () => new GameObject("in-two").AddComponent<Recorder>().Id = "two");
        FrameLoop.Boot("one");
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);

        // The load is carried out during the next step, so the checks come after it.
        SceneManager.LoadScene("two");
        Host.Step();
        Assert.Null(GameObject.Find("in-one"));
        Assert.NotNull(GameObject.Find("in-two"));
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Equal("two", SceneManager.ActiveSceneName);
        // No Start or Update yet: the new scene comes in too late in this frame for them. The name
        // "two" is set after AddComponent, so waking also waits for the scene's builder.
        Assert.Equal(new[] { "two.Awake", "two.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void World_transforms_follow_the_parent_chain()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(1, 2, 3);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // Scale, rotation and position apply in that order: (0, 0, 1) doubles to (0, 0, 2), a 90°
        // turn about Y makes it (2, 0, 0), and adding (1, 2, 3) gives (3, 2, 3).
        AssertClose(new Vector3(3, 2, 3), child.transform.position);
        AssertClose(new Vector3(1, 0, 0), child.transform.forward);

        child.transform.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(3, 2, 3), child.transform.position);
        // With no parent left to supply the factor of 2, the child's own scale has to take it
        // over.
        AssertClose(new Vector3(2, 2, 2), child.transform.localScale);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(80, 10, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var go = new GameObject("e");
        go.transform.eulerAngles = new Vector3(x, y, z);
        var back = go.transform.eulerAngles;
        var again = EulerAngles.ToQuaternion(back);
        // Different angles can describe one rotation, so the rotations are compared instead. A
        // quaternion and its negative are the same rotation, hence the absolute value; a dot
        // product near 1 means they match.
        Assert.True(MathF.Abs(Quaternion.Dot(again, go.transform.rotation)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var go = new GameObject("l");
        go.transform.position = new Vector3(0, 5, -10);
        go.transform.LookAt(new Vector3(3, 0, 4));
        // The direction is target minus position, (3, 0, 4) - (0, 5, -10) = (3, -5, 14), scaled to
        // length 1 as forward is.
        AssertClose(Vector3.Normalize(new Vector3(3, -5, 14)), go.transform.forward);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compared by distance, since the trigonometry and quaternion products leave small
        // rounding errors that exact equality would reject.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
