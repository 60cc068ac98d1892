using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The stand-in SDKs' own "background thread": work they schedule runs at the start of a frame,
/// in unscaled time, before the game's Update. Whatever must reach the game goes on through
/// <see cref="VyMainThreadDispatcher"/>, as a real SDK's callbacks would.
/// </summary>
internal static class SdkClock
{
    /// <summary>How early work counts as due: sums of frame times do not land exactly on a time.</summary>
    internal const double Epsilon = 1e-6;

    static List<(double at, Action work)> Jobs => GameSession.Current.SdkJobs;

    public static double Now => Time.unscaledTimeAsDouble;

    /// <summary>Runs <paramref name="work"/> at the first frame <paramref name="seconds"/> from now; returns that time.</summary>
    public static double After(float seconds, Action work)
    {
        var at = Now + Math.Max(0f, seconds);
        var jobs = Jobs;
        // Sorted by time; equal times keep the order they were scheduled in.
        int i = jobs.Count;
        while (i > 0 && jobs[i - 1].at > at) i--;
        jobs.Insert(i, (at, work));
        return at;
    }

    public static void Reset() => Jobs.Clear();

    /// <summary>The system the game adds to the frame (as a session begins): runs the work whose time has come.</summary>
    internal static void Tick()
    {
        var now = Now + Epsilon;
        // Looked up once: this runs every frame, and the session behind it is a flow-local lookup.
        var jobs = Jobs;
        while (jobs.Count > 0 && jobs[0].at <= now)
        {
            var work = jobs[0].work;
            jobs.RemoveAt(0);
            try { work(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }
}
