using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>
/// Something lying about that a player's avatar (or, when allowed, another figure) picks up by
/// touching its trigger. A one-time item switches its trigger off once taken.
/// </summary>
public class PfItemBase : ComponentProperty
{
    public Collider? _collider;
    public bool _onetimeUse = true;
    public bool _pickableByPlayer = true;
    public bool _pickableByNPC;
    public DescriptorElement.VyItemType _itemType = DescriptorElement.VyItemType.None;
    public Action<PfItemBase, VyPfAvataBase>? OnPicked;

    public bool OneTimeUse => _onetimeUse;

    public bool PickablByNPC => _pickableByNPC;

    public DescriptorElement.VyItemType ItemType
    {
        get => _itemType;
        set => _itemType = value;
    }

    /// <summary>Only an item with a trigger to be touched is set up.</summary>
    protected override void Awake()
    {
        if (_collider != null && _collider.isTrigger) _MyAwake();
    }

    protected virtual void _MyAwake() { }

    public void SetPickable(bool b)
    {
        if (_collider != null) _collider.enabled = b;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (_collider == null || !_collider.enabled) return;
        var avata = other.gameObject.GetComponent<VyPfAvataBase>();
        if (avata == null) return;
        bool player = other.gameObject.CompareTag(TagName.TagPlayer);
        if (player ? !_pickableByPlayer : !_pickableByNPC) return;
        if (_onetimeUse) SetPickable(false);
        OnPicked?.Invoke(this, avata);
    }
}
