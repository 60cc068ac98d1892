using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>One swipe of the hint hand, in fractions of the screen: (0, 0) bottom left to (1, 1) top right.</summary>
public class HandMovement
{
    public Vector2 from;
    public Vector2 to;
}
