using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>Which artwork a reward window shows for the booster it offers.</summary>
public static class VyRewardArtwork
{
    /// <summary>Only the auto-tap booster has artwork of its own; any other offer shows neither root.</summary>
    public static void Show(VyRewardMainType mainType, GameObject? rootAutoClick, GameObject? rootSpeedUp)
    {
        rootAutoClick?.SetActive(false);
        rootSpeedUp?.SetActive(false);
        if (mainType == VyRewardMainType.BoosterAutoClick) rootAutoClick?.SetActive(true);
    }
}
