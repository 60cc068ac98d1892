/*
 * Records enter and exit notifications as short strings in arrival order, so that tests can
 * compare whole sequences and notice missing, doubled or misordered calls.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

/// <summary>Writes down every contact notification its object receives.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> Events = new();
    /// <summary>
    /// Filled on enter alone, so index 0 belongs to the first collision enter.
    /// </summary>
    public readonly List<Collision> Collisions = new();
    /// <summary>
    /// Runs after the entry is written, so whatever the hook sets off, such as an exit, is logged
    /// behind it. May stay null.
    /// </summary>
    public Action<ContactLog> OnEnter;

    public override void OnTriggerEnter(Collider other)
    {
        Events.Add("trigger enter " + other.name);
        OnEnter?.Invoke(this);
    }

    public override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.name);

    public override void OnCollisionEnter(Collision collision)
    {
        Events.Add("collision enter " + collision.collider.name);
        Collisions.Add(collision);
        OnEnter?.Invoke(this);
    }

    public override void OnCollisionExit(Collision collision) => Events.Add("collision exit " + collision.collider.name);
}
