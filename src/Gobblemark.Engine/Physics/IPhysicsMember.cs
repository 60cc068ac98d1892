namespace Gobblemark.Engine;

/// <summary>Remembers its slot in one of the physics world's lists, so leaving it costs no search.</summary>
internal interface IPhysicsMember
{
    int PhysicsIndex { get; set; }
}
