namespace Gobblemark.Game;

/// <summary>A pick-up of a kind: a coin pays, a water drop grows the crowd by one.</summary>
public partial class PfPickableBase : PfItemBase
{
    public PickableItemType _pickabletype = PickableItemType.None;

    public PickableItemType PickableType => _pickabletype;
}
