using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One tab title of a tab strip: a bordered image with its text, and free data for the owner.</summary>
public class VyPfUITabItem : Behaviour
{
    public Image _imageTabTitleBorder;
    public Image _imageTabTitle;
    public Text _textTitle;
    public Action<VyPfUITabItem> OnTabTitleClicked;
    int _itemData;
    internal int _internalIndex;

    public int InternalIndex => _internalIndex;

    public void SetTabText(string text)
    {
        if (_textTitle != null) _textTitle.text = text;
    }

    public void SetItemData(int data) => _itemData = data;

    public int GetItemData() => _itemData;

    public void SetTitleImageColor(Color color)
    {
        if (_imageTabTitle != null) _imageTabTitle.color = color;
    }

    public void SetTitleTextColor(Color color)
    {
        if (_textTitle != null) _textTitle.color = color;
    }

    public void _OnTitleButtonClicked() => OnTabTitleClicked?.Invoke(this);
}
