namespace Gobblemark.Engine;

/// <summary>Clips the children to the rectangle of its object; its own graphic may be left undrawn.</summary>
public sealed class Mask : UIClipper
{
    public bool showMaskGraphic { get; set; } = true;

    internal override bool DrawsOwnGraphic => showMaskGraphic;
}
