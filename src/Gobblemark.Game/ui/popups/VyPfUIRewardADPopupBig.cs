using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The big reward window: no timer on screen, its own accept and exit buttons, artwork for the offered booster.</summary>
public class VyPfUIRewardADPopupBig : VyPfUIRewardADBase
{
    public GameObject? _objRootAutoClick;
    public GameObject? _objRootSpeedUp;
    public VyUIFxButton? _btnExitAutoClick;
    public VyUIFxButton? _btnExitSpeedUp;
    public VyUIFxButton? _btnAccetpt;

    /// <summary>With any of its pieces missing the buttons stay unwired, and OK and cancel do nothing.</summary>
    protected override void _MyAwake()
    {
        Duration = Define.RewardADWindowDurationPopupBig;
        if (_objRootAutoClick == null || _objRootSpeedUp == null || _btnExitAutoClick == null || _btnExitSpeedUp == null
            || _btnAccetpt == null)
            return;
        _btnExitAutoClick.OnButtonClick = _OnButtonCancel;
        _btnExitSpeedUp.OnButtonClick = _OnButtonCancel;
        _btnAccetpt.OnButtonClick = _OnButtonOK;
    }

    protected override void _OnShowing() => VyRewardArtwork.Show(RewardMainType, _objRootAutoClick, _objRootSpeedUp);
}
