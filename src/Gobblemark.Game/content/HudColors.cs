/*
 * Shared tints that the HUD builders, such as HudContent, hand to buttons, bars and labels as they
 * create them, so editing one value recolours every element built from it.
 */
using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The HUD's palette: bright faces, dark rims round white text so it reads over any sky.</summary>
public static class HudColors
{
    public static readonly Color Affordable = new(0.3f, 0.8f, 0.34f);
    public static readonly Color Advertisement = new(0.62f, 0.4f, 0.96f);
    public static readonly Color NotEnough = new(0.6f, 0.63f, 0.7f);
    public static readonly Color Max = new(1f, 0.74f, 0.16f);
    /// <summary>
    /// One face colour for the whole rewarded-ad column, so those offers read as a group.
    /// </summary>
    public static readonly Color Booster = new(1f, 0.45f, 0.55f);
    /// <summary>
    /// Also colours the previous and next map arrows, not just the catalogue button.
    /// </summary>
    public static readonly Color Catalogue = new(0.22f, 0.6f, 0.98f);
    public static readonly Color Maps = new(0.16f, 0.7f, 0.58f);
    public static readonly Color Settings = new(0.46f, 0.54f, 0.74f);
    public static readonly Color Exit = new(0.95f, 0.33f, 0.33f);
    /// <summary>
    /// The fourth value is alpha: at 0.72 about 28% of the scene shows through the money bars and
    /// the tap-key hint.
    /// </summary>
    public static readonly Color Bar = new(0.09f, 0.13f, 0.3f, 0.72f);
    public static readonly Color Rim = new(0.1f, 0.12f, 0.26f);
    /// <summary>
    /// Nearly opaque, as the save notice lies over other screens and its white text must stay
    /// readable.
    /// </summary>
    public static readonly Color Warning = new(0.78f, 0.2f, 0.2f, 0.92f);
    public static readonly Color Rate = new(0.78f, 1f, 0.45f);
    public static readonly Color Badge = new(1f, 0.86f, 0.2f);
    public static readonly Color Backdrop = new(0.03f, 0.05f, 0.12f, 0.6f);
    public static readonly Color Panel = new(0.96f, 0.97f, 1f);
    public static readonly Color PanelHeader = new(1f, 0.6f, 0.18f);
    public static readonly Color Row = new(0.86f, 0.91f, 1f);
    public static readonly Color RowText = new(0.12f, 0.16f, 0.34f);
    public static readonly Color Earning = new(0.16f, 0.6f, 0.2f);
    public static readonly Color KeyCap = new(0.95f, 0.96f, 1f);
    public static readonly Color Ripple = new(1f, 0.93f, 0.45f);
}
