/*
 * Supplies do-nothing defaults for the pool callbacks and routes Awake and Start into _MyAwake and
 * _MyStart, so a subclass overrides just the hooks it needs; IsObjectUsing answers false until
 * overridden.
 */
namespace Gobblemark.Game;

/// <summary>A pooled costume piece worn by a runner figure.</summary>
public class VyPfAvataCostumeBase : ComponentProperty, IObjectPool
{
    public DescriptorElement.VyAvataCostumeType _costumeType = DescriptorElement.VyAvataCostumeType.None;

    public DescriptorElement.VyAvataCostumeType CostumeType => _costumeType;

    public virtual void ObjectPopuped() { }

    public virtual void ObjectReturned() { }

    public virtual bool IsObjectUsing() => false;

    public virtual void Cleanup() { }

    protected override void Awake() => _MyAwake();

    protected override void Start() => _MyStart();

    protected virtual void _MyAwake() { }

    protected virtual void _MyStart() { }
}
