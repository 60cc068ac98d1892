using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>A reward window for a goal reached, which tells its owner about every closing.</summary>
public class VyPfUIRewardADReachGoal : VyPfUIRewardADBase
{
    public Action<bool>? OnUIClosing;

    protected override void _MyAwake() => Duration = Define.RewardADWindowDurationGiftBox;

    protected override void _OnClosing(bool bClicked) => OnUIClosing?.Invoke(bClicked);

    public void SetRewardType(VyRewardMainType rewardMainType, VyRewardSubType rewardSubType, float rewardValue)
    {
        RewardMainType = rewardMainType;
        RewardSubType = rewardSubType;
        RewardValue = rewardValue;
    }
}
