namespace Gobblemark.Game;

/// <summary>A reward window with nothing beyond the base: its controls are bound to OK and cancel in the scene data.</summary>
public class VyPfUIRewardADPurchase : VyPfUIRewardADBase
{
}
