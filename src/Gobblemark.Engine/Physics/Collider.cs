namespace Gobblemark.Engine;

/// <summary>Base of the shapes that take part in contacts and ray casts.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
    public bool enabled = true;
}
