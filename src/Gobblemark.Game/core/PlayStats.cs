namespace Gobblemark.Game;

/// <summary>Counters of what happened in this run, for the end-of-run report; kept by the run's <see cref="GameSession"/>. Never saved.</summary>
public static class PlayStats
{
    static GameSession S => GameSession.Current;

    public static int TurretsAdded { get => S.TurretsAdded; set => S.TurretsAdded = value; }
    public static int Merges { get => S.Merges; set => S.Merges = value; }
    public static int GiantsSpawned { get => S.GiantsSpawned; set => S.GiantsSpawned = value; }
    public static int GiantsDestroyed { get => S.GiantsDestroyed; set => S.GiantsDestroyed = value; }
    public static long PixelsKnockedOff { get => S.PixelsKnockedOff; set => S.PixelsKnockedOff = value; }
}
