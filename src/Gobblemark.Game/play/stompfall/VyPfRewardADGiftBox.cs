using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The gift box that offers a rewarded video in the play area.</summary>
public class VyPfRewardADGiftBox : Behaviour
{
}
