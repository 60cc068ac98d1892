namespace Gobblemark.Engine;

/// <summary>
/// What every host does with its run: each frame its own input, then the scripted player, the frame
/// sequence of <see cref="FrameLoop"/>, its own drawing, the end of the frame; and when to stop.
/// A host differs only in its clock (the frame time it passes in), its input and its drawing.
/// </summary>
public abstract class GameHost
{
    /// <summary>
    /// The run this host steps. Made with the host, which ends the run before it in this flow of
    /// control: making a host is the whole reset. The engine's static names stand for it from then on.
    /// </summary>
    public EngineRun Run { get; }

    protected GameHost() => Run = EngineRun.StartNew();

    /// <summary>A host for a run another host made (a test that changes the frame time midway).</summary>
    protected GameHost(EngineRun run) => Run = run;

    long? _maxFrames;
    double? _maxSeconds;

    public int Frames { get; private set; }

    /// <summary>Frame time fed to the engine so far (unscaled).</summary>
    public virtual double SimSeconds => _simSeconds;
    double _simSeconds;

    /// <summary>Called before every frame with the index of the frame about to run, after the host's input (bots live here).</summary>
    public Action<int>? BeforeFrame;

    /// <summary>Stop after this many frames and/or this much frame time; null for no limit.</summary>
    public void SetLimits(long? frames, double? seconds)
    {
        _maxFrames = frames;
        _maxSeconds = seconds;
    }

    /// <summary>Whether a limit given to <see cref="SetLimits"/> has been reached (never, without one).</summary>
    public bool LimitReached =>
        _maxFrames is long frames && Frames >= frames || _maxSeconds is double seconds && ReachedSeconds(seconds);

    /// <summary>Whether the run has had this much frame time, within rounding.</summary>
    protected virtual bool ReachedSeconds(double seconds) => SimSeconds >= seconds - 1e-9;

    /// <summary>One frame of the run, <paramref name="dt"/> seconds long.</summary>
    protected void RunFrame(float dt)
    {
        FeedInput();
        BeforeFrame?.Invoke(Frames);
        Run.Update(dt);
        Draw(dt);
        Run.EndFrame();
        Frames++;
        _simSeconds += dt;
    }

    /// <summary>Hands this frame's input to the engine.</summary>
    protected virtual void FeedInput() { }

    /// <summary>Between the frame's update and its end: what the host shows and plays of it.</summary>
    protected virtual void Draw(float dt) { }
}
