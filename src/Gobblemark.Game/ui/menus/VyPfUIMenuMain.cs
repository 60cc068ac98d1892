using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// The main menu: the saved money, the number of the level about to be played, play and settings,
/// and for special levels a play-after-a-video and a skip control.
/// </summary>
public class VyPfUIMenuMain : Behaviour
{
    const float _toastFontSize = 64f;

    public VyPfUIMoney? _money;
    public Text? _textLevel;
    internal VirtualLevels.LevelType _levelType = VirtualLevels.LevelType.None;
    internal ControllerGame? _controller;

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>Told whether the installed level is a normal or a bonus level.</summary>
    public void SetLevelMode(VirtualLevels.LevelType type) => _levelType = type;

    protected override void OnEnable()
    {
        var managers = Managers.Instance!;
        if (managers == null) return;
        if (_textLevel != null) _textLevel.text = (managers.Level.GetCurrentVirtualLevelIndex() + 1).ToString();
        if (_money != null) _money.Money = (float)managers.Archive.Items.Money;
    }

    /// <summary>
    /// After the next level or the main menu button the flow has already started the level under
    /// this menu, so the controller's play starts nothing; play then only has to show the game.
    /// </summary>
    public void _OnButtonPlay()
    {
        if (_controller == null) return;
        _controller.OnButtonPlay();
        var ui = _controller.UI;
        if (ui != null && ui.GetCurrentUIMode() == ControllerUI.UIMode.Main && GameState.gameState == GameState.State.Playing)
            ui.SetUIMode(ControllerUI.UIMode.Playing, false, 0f, Ease.OutBack);
    }

    public void _OnButtonSetting()
    {
        Managers.Instance!.Audio.PlaySfxButtonClick();
        _controller?.OnButtonSettingFromPlay();
    }

    public void _OnButtonPlayForSpecialLevel()
    {
        Managers.Instance!.Audio.PlaySfxButtonClick();
        Managers.Instance.AD.ShowRewardVideo(VyRewardElement.VyRewardMainType.IncomeMultiply,
            VyRewardElement.VyRewardSubType.IncomMultiplyFromSpecialLevel, Define.ADRewardValueSpecialLevel, _OnSpecialLevelVideoClosed);
    }

    void _OnSpecialLevelVideoClosed(bool bSuccess, bool bComplete, VyRewardElement.VyRewardMainType main,
        VyRewardElement.VyRewardSubType sub, float value)
    {
        if (bSuccess && bComplete)
        {
            _OnButtonPlay();
            return;
        }
        VyUIToast.ShowInScreen(Define.TextMsgFailedToLoadVideoAD, new Vector3(Screen.width / 2f, Screen.height / 2f, 0f), _toastFontSize, Color.white);
    }

    public void _OnButtonSkipForSpecialLevel()
    {
        Managers.Instance!.Audio.PlaySfxButtonClick();
        Managers.Instance.Level.NotifyCurrentLevelCleared();
        _controller?.GoToNextLevel();
    }
}
