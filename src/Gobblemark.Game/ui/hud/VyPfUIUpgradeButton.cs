using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// A purchase button with four faces: affordable, obtain by watching an advertisement, not
/// affordable, at maximum. Its owner decides which faces show; only the affordable and the
/// advertisement face report a press. Faces switch only when their state actually changes.
/// </summary>
public class VyPfUIUpgradeButton : ComponentProperty
{
    public Transform _pivot = null!;
    public Text? _textUpgradeTitle;
    public Text? _textLevelTitle;
    public Text[] _textUpgradeMoney = Array.Empty<Text>();
    public Button? _btnObtainByMoney;
    public Button? _btnObtainByAD;
    public Button? _btnNotEnough;
    public Button? _btnMax;
    public Action? OnButtonObtainByMoney;
    public Action? OnButtonObtainByAD;
    VyFXBase[] _fxes = Array.Empty<VyFXBase>();
    // The HUD refreshes its buttons on every money change, mostly with the same level and price.
    int _shownLevel = int.MinValue;
    float _shownCost = float.NaN;

    protected override void Awake()
    {
        if (_pivot == null || _textUpgradeTitle == null || _btnObtainByMoney == null || _btnObtainByAD == null || _btnNotEnough == null) return;
        _fxes = GetComponents<VyFXBase>().ToArray();
    }

    public void _OnButtonObtainByMoney()
    {
        VyFXBase.StartAll(_fxes);
        Managers.Instance?.Audio?.PlaySfxButtonClick();
        OnButtonObtainByMoney?.Invoke();
    }

    public void _OnButtonObtainByAD()
    {
        VyFXBase.StartAll(_fxes);
        OnButtonObtainByAD?.Invoke();
    }

    public void _OnButtonNotEnough() => VyFXBase.StartAll(_fxes);

    public void _OnButtonMax() => VyFXBase.StartAll(_fxes);

    /// <summary>A key that stands for the button presses the face it shows, as a click there would; nothing while it is hidden.</summary>
    public void PressShownFace()
    {
        if (_pivot == null || !_pivot.gameObject.activeInHierarchy) return;
        if (_btnObtainByMoney?.Press() == true || _btnObtainByAD?.Press() == true || _btnNotEnough?.Press() == true) return;
        _btnMax?.Press();
    }

    public void SetCurrentLevel(int level)
    {
        if (_textLevelTitle == null || level == _shownLevel) return;
        _shownLevel = level;
        AfxGlobal.ShowNumber(_textLevelTitle, "LEVEL ", level);
    }

    public void SetUpgradeCost(float cost)
    {
        if (_textUpgradeMoney == null || _textUpgradeMoney.Length == 0 || cost == _shownCost) return;
        _shownCost = cost;
        foreach (var label in _textUpgradeMoney)
            if (label != null) AfxGlobal.ShowMoney(label, cost);
    }

    public void ShowButtonObtainByMoney(bool bShow) => VyUIShow.SetActive(_btnObtainByMoney, bShow);

    public void ShowButtonObtainByAD(bool bShow) => VyUIShow.SetActive(_btnObtainByAD, bShow);

    public void ShowButtonNotEnoughMoney(bool bShow) => VyUIShow.SetActive(_btnNotEnough, bShow);

    public void ShowButtonMax(bool bShow) => VyUIShow.SetActive(_btnMax, bShow);

    public void EnableButtonObtainByMoney(bool bEnable)
    {
        if (_btnObtainByMoney != null) _btnObtainByMoney.interactable = bEnable;
    }

    public void EnableButtonObtainByAD(bool bEnable)
    {
        if (_btnObtainByAD != null) _btnObtainByAD.interactable = bEnable;
    }

    public override void ShowObject(bool bShow, bool withEffect)
    {
        if (VyUIShow.SetActive(_pivot, bShow) && bShow && withEffect) VyFXBase.StartAll(_fxes);
    }
}
