namespace Gobblemark.Game;

/// <summary>A good and a bad item gate side by side, swapped left and right at random unless told otherwise.</summary>
public class VyPfObstacleItemTypeSet : ComponentProperty
{
    public VyPfObstacleItemType _itemTypeGood = null!;
    public VyPfObstacleItemType _itemTypeBad = null!;
    public bool _placeRandomly = true;
    public bool _placeGoodOnLeft;
    public bool _showGood = true;
    public bool _showBad = true;
    Vector3 _localPosGood;
    Vector3 _localPosBad;
    bool _triggered;

    /// <summary>Whether either gate of the pair has been passed.</summary>
    public bool IsTriggered => _triggered;

    public VyPfObstacleItemType ItemTypeGood => _itemTypeGood;

    public VyPfObstacleItemType ItemTypeBad => _itemTypeBad;

    protected override void Awake()
    {
        if (_itemTypeGood == null || _itemTypeBad == null) return;
        _itemTypeGood.OnItemTypeTriggered = OnItemType;
        _itemTypeBad.OnItemTypeTriggered = OnItemType;
        VyGatePairPlacement.Place(_itemTypeGood, _itemTypeBad, _placeRandomly, _placeGoodOnLeft, _showGood, _showBad, out _localPosGood, out _localPosBad);
    }

    protected override void Start()
    {
        if (_itemTypeGood != null) _itemTypeGood.IsGood = true;
        if (_itemTypeBad != null) _itemTypeBad.IsGood = false;
    }

    public void OnItemType(VyPfObstacleItemType itemType, VyPfAvataBase? avata) => _triggered = true;
}
