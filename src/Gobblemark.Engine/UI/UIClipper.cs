namespace Gobblemark.Engine;

/// <summary>Clips everything below its object to the object's rectangle (the screen bounds of it when rotated).</summary>
public abstract class UIClipper : Behaviour
{
    /// <summary>Whether the clipper's own graphic is drawn; it is hit-tested either way.</summary>
    internal virtual bool DrawsOwnGraphic => true;
}
