using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>An entry of the turret catalogue: the tier's icon, its level and its earning per hit.</summary>
public class VyPfUIScrollViewItemShopTurretItem : Behaviour
{
    public Transform? _pivot;
    public Text? _textLevel;
    public Text? _textEarningMoney;
    public Image? _iconTurret;
    DescriptorElement.VyTurretType _turretType = DescriptorElement.VyTurretType.None;
    int _level = 1;
    float _earningMoney = 1f;
    public Action<VyPfUIScrollViewItemShopTurretItem>? OnItemClicked;

    /// <summary>A different kind picks its icon again.</summary>
    public DescriptorElement.VyTurretType TurretType
    {
        get => _turretType;
        set
        {
            if (value == _turretType) return;
            _turretType = value;
            if (_iconTurret != null) _iconTurret.sprite = Managers.Instance?.Sprites?.SpriteIconOf(value);
        }
    }

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            if (_textLevel != null) AfxGlobal.ShowNumber(_textLevel, "LEVEL ", value);
        }
    }

    public float EarningMoney
    {
        get => _earningMoney;
        set
        {
            _earningMoney = value;
            if (_textEarningMoney != null) AfxGlobal.ShowMoney(_textEarningMoney, "+ ", value);
        }
    }

    public void ShowItem(bool bShow) => VyUIShow.SetActive(_pivot, bShow);

    /// <summary>White shows the icon as painted; black turns it into the silhouette of a tier not reached yet.</summary>
    public void SetIconColor(Color color)
    {
        if (_iconTurret != null) _iconTurret.color = color;
    }

    public void _OnButtonClick() => OnItemClicked?.Invoke(this);
}
