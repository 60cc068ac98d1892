namespace Gobblemark.Game;

/// <summary>Counters of what happened in this run, for the end-of-run report. Never saved.</summary>
public static class PlayStats
{
    public static int TurretsAdded;
    public static int Merges;
    public static int GiantsSpawned;
    public static int GiantsDestroyed;
    public static long PixelsKnockedOff;

    public static void Reset()
    {
        TurretsAdded = Merges = GiantsSpawned = GiantsDestroyed = 0;
        PixelsKnockedOff = 0;
    }
}
