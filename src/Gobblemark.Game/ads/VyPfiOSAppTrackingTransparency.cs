using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Where the tracking-permission request goes on platforms that ask for it. This build tracks
/// nothing, so it asks nothing.
/// </summary>
public class VyPfiOSAppTrackingTransparency : Behaviour
{
}
