namespace Gobblemark.Engine;

/// <summary>Clips the children to the rectangle of its object, without needing a graphic.</summary>
public sealed class RectMask2D : UIClipper
{
}
