namespace Gobblemark.Engine;

/// <summary>
/// Runs the frame loop without a window at a fixed step, as fast as the machine allows. Scripted
/// input is a list of actions keyed by frame, applied before that frame.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    readonly SortedDictionary<int, List<Action>> _script = new();

    public float Dt { get; }

    /// <summary>Exactly the frames times the step: the fixed clock has no rounding of its own.</summary>
    public override double SimSeconds => Frames * (double)Dt;

    public HeadlessHost(float dt = 1f / 60f, int width = 540, int height = 960)
    {
        Dt = dt;
        Screen.SetSize(width, height);
    }

    /// <summary>Steps <paramref name="run"/>, which another host made, at <paramref name="dt"/> from now on.</summary>
    public HeadlessHost(EngineRun run, float dt) : base(run) => Dt = dt;

    public void At(int frame, Action action)
    {
        if (!_script.TryGetValue(frame, out var list)) _script[frame] = list = new List<Action>();
        list.Add(action);
    }

    /// <summary>Press at the given frame and release on the next.</summary>
    public void TapAt(int frame, Vector2 screenPosition)
    {
        At(frame, () => Input.SetPointer(screenPosition, true));
        At(frame + 1, () => Input.SetPointer(screenPosition, false));
    }

    /// <summary>The pointer moved to the point before the given frame without a button held, as a mouse hovers.</summary>
    public void HoverAt(int frame, Vector2 screenPosition) => At(frame, () => Input.SetPointer(screenPosition, false));

    /// <summary>The wheel turned by <paramref name="notches"/> just before the given frame, with the pointer resting at the point.</summary>
    public void ScrollAt(int frame, Vector2 screenPosition, Vector2 notches)
    {
        HoverAt(frame, screenPosition);
        At(frame, () => Input.AddScroll(notches));
    }

    public void Step() => RunFrame(Dt);

    protected override void FeedInput()
    {
        if (_script.Remove(Frames, out var actions))
            foreach (var a in actions) a();
    }

    /// <summary>A limit in seconds is the number of whole steps that reach it.</summary>
    protected override bool ReachedSeconds(double seconds) => Frames >= Math.Ceiling(seconds / Dt - 1e-9);

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Runs until the simulated time reaches the given seconds from now.</summary>
    public void RunSeconds(double seconds)
    {
        int count = (int)Math.Ceiling(seconds / Dt - 1e-9);
        RunFrames(count);
    }

    public void RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step();
    }
}
