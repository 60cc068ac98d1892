namespace Gobblemark.Engine;

/// <summary>
/// A label standing in the world at its transform's position, always facing the viewer and drawn
/// with perspective: <see cref="size"/> is the height of a line in world units.
/// </summary>
public sealed class WorldText : Component, IActiveSetMember
{
    public enum Alignment { Left, Center, Right }

    public static ActiveSet<WorldText> active => EngineRun.Current.WorldTexts;

    public string text = "";
    public float size = 1f;
    public Color color = Color.white;

    /// <summary>Which end of the line sits on the position; the line is centred vertically on it.</summary>
    public Alignment alignment = Alignment.Center;

    public bool enabled = true;

    int IActiveSetMember.ActiveSetIndex { get; set; } = -1;

    internal override void OnOwnerActivated() => active.Add(this);

    internal override void OnOwnerDeactivated() => active.Remove(this);

    internal override void OnRemoved() => active.Remove(this);
}
