using System.Globalization;
using Gobblemark.Engine;
using static Gobblemark.Game.VyRewardElement;

namespace Gobblemark.Game;

/// <summary>
/// The welcome-back window: what the field earned while the game was closed, with a collect button
/// (the offer declined) and a rewarded video that doubles it (the offer accepted). Unlike the timed
/// offers it waits for the player's answer: money is at stake, so it never closes by itself.
/// </summary>
public class VyPfUIRewardADWelcomeBack : VyPfUIRewardADBase
{
    public Text? _textAwayTime;
    public Text? _textMoney;
    public Text? _textDoubledMoney;
    public VyUIFxButton? _btnCollect;
    public VyUIFxButton? _btnDouble;
    float _awaySeconds;

    public override float RewardValue
    {
        get => base.RewardValue;
        set
        {
            base.RewardValue = value;
            if (_textMoney != null) _textMoney.text = AfxGlobal.MoneyToString(value);
            if (_textDoubledMoney != null) _textDoubledMoney.text = AfxGlobal.MoneyToString(value * Define.AwayEarningsVideoMultiplier);
        }
    }

    /// <summary>How long the game was closed, in seconds: the window says it in hours and minutes.</summary>
    public float AwaySeconds
    {
        get => _awaySeconds;
        set
        {
            _awaySeconds = value;
            if (_textAwayTime != null) _textAwayTime.text = string.Format(Define.TextAwayFor, DurationToString(value));
        }
    }

    /// <summary>"1 h 05 min", "12 min"; under a minute reads "1 min".</summary>
    public static string DurationToString(float seconds)
    {
        int minutes = Math.Max(1, (int)(seconds / 60f));
        var culture = CultureInfo.InvariantCulture;
        return minutes < 60 ? minutes.ToString(culture) + " min" : (minutes / 60).ToString(culture) + " h " + (minutes % 60).ToString("00", culture) + " min";
    }

    protected override void _MyAwake()
    {
        RewardMainType = VyRewardMainType.IncomeMultiply;
        RewardSubType = VyRewardSubType.IncomeMultiplyAwayEarnings;
        if (_btnCollect == null || _btnDouble == null) return;
        _btnCollect.OnButtonClick = _OnButtonCancel;
        _btnDouble.OnButtonClick = _OnButtonOK;
    }

    /// <summary>No countdown: the window stays until it is answered.</summary>
    protected override void _OnShowing() => _started = false;
}
