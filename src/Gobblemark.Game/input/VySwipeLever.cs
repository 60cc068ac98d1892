namespace Gobblemark.Game;

/// <summary>
/// One axis of a swipe, as a lever in −1..1. Accumulating, a drag pushes the lever by its movement
/// and the lever stays put when let go; otherwise the lever is the distance from the press, and
/// springs back to 0 on release. The full range is one <c>maxDistance</c> of pointer travel.
/// </summary>
public static class VySwipeLever
{
    public static float Next(float current, bool touched, bool accumulate, float sensitiveness, float deltaScreen, float fromPress, float maxDistance)
    {
        if (!touched) return accumulate ? current : 0f;
        var value = accumulate ? current + sensitiveness * deltaScreen / maxDistance : fromPress / maxDistance;
        return Math.Clamp(value, -1f, 1f);
    }
}
