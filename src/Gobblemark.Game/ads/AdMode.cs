namespace Gobblemark.Game;

/// <summary>Which advertising the run has (command line --ads).</summary>
public enum AdMode
{
    /// <summary>The simulated mediation SDK: banner, and videos shown as countdown overlays.</summary>
    Sim = 0,
    /// <summary>Every ad reports success and nothing is shown.</summary>
    Dummy = 1,
    /// <summary>No advertising: nothing is ever ready.</summary>
    Off = 2,
}
