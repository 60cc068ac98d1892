namespace Gobblemark.Game;

/// <summary>The full-screen kinds of advertisement the mediation SDK shows.</summary>
public enum AdFormat
{
    Interstitial = 0,
    Rewarded = 1,
}
