using System.Globalization;
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// The sell-weight offer: an income multiplier shown as a label and a money icon, a draining
/// slider, and a count of the offers the player lets go by, which raises the next multiplier.
/// </summary>
public class VyPfUIRewardADSellWeight : VyPfUIRewardADBase
{
    const float _initialMultiplier = 3f;

    public Text _textMultiplier;
    public Slider _slider;
    public GameObject _objIconMoney3;
    public GameObject _objIconMoney5;
    public GameObject _objIconMoney10;

    /// <summary>Writing shows the multiplier; only 3, 5 and 10 have an icon.</summary>
    public override float RewardValue
    {
        get => base.RewardValue;
        set
        {
            base.RewardValue = value;
            if (_textMultiplier != null) _textMultiplier.text = "X" + value.ToString(CultureInfo.CurrentCulture);
            _objIconMoney3?.SetActive(value == 3f);
            _objIconMoney5?.SetActive(value == 5f);
            _objIconMoney10?.SetActive(value == 10f);
        }
    }

    protected override void _MyAwake()
    {
        if (_textMultiplier == null || _slider == null || _objIconMoney3 == null || _objIconMoney5 == null || _objIconMoney10 == null)
            return;
        RewardMainType = VyRewardMainType.IncomeMultiply;
        RewardSubType = VyRewardSubType.IncomeMultiplySellMultiply;
        RewardValue = _initialMultiplier;
        Duration = Define.RewardADWindowDurationSellWeight;
    }

    protected override void _UpdateProgress(float progress)
    {
        if (_slider != null) _slider.value = 1f - progress;
    }

    protected override void _OnClosing(bool bClicked) => RewardTrigger?.NotifyADSellWeightClosing(bClicked);
}
