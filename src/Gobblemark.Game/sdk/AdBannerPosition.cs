/*
 * Names the screen edge for a banner; the service starts at BottomCenter.
 */
namespace Gobblemark.Game;

public enum AdBannerPosition
{
    TopCenter = 0,
    BottomCenter = 1,
}
