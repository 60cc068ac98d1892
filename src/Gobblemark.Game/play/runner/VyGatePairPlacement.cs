namespace Gobblemark.Game;

/// <summary>
/// Where a pair of gates stands: a fair coin (or the designer's choice) decides whether the good
/// gate keeps the good place or the two swap; each gate is shown or hidden as the pair says.
/// </summary>
public static class VyGatePairPlacement
{
    public static void Place(ComponentProperty good, ComponentProperty bad, bool placeRandomly, bool placeGoodOnLeft, bool showGood, bool showBad,
        out Vector3 localPosGood, out Vector3 localPosBad)
    {
        localPosGood = good.LocalPosition;
        localPosBad = bad.LocalPosition;
        var keep = placeRandomly ? AfxGlobal.CheckProbability(0.5f) : placeGoodOnLeft;
        good.LocalPosition = keep ? localPosGood : localPosBad;
        bad.LocalPosition = keep ? localPosBad : localPosGood;
        good.ShowObject(showGood, false);
        bad.ShowObject(showBad, false);
    }
}
