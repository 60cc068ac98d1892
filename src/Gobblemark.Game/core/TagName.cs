namespace Gobblemark.Game;

/// <summary>Object tags that collision and touch code compares against; the engine's tag table carries them.</summary>
public static class TagName
{
    public static readonly string TagPlayer = "Player";
    public static readonly string TagIgnorePointOnGUI = "TagIgnorePointOnGUI";
    public static readonly string TagObstacle = "TagObstacle";
    public static readonly string TagRoad = "TagRoad";
    public static readonly string TagFinishLine = "TagFinishLine";
    public static readonly string TagBullet = "TagBullet";
}
