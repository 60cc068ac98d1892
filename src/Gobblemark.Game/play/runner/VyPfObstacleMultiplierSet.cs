/*
 * Pairs two arithmetic gates and remembers whether one has been passed. Awake hooks both gates'
 * callbacks and hands them to VyGatePairPlacement for positioning; Start then gives them their
 * good and bad looks.
 */
namespace Gobblemark.Game;

/// <summary>A good and a bad gate side by side, swapped left and right at random unless told otherwise.</summary>
public class VyPfObstacleMultiplierSet : ComponentProperty
{
    public VyPfObstacleMultiplier _multiplierGood = null!;
    public VyPfObstacleMultiplier _multiplierBad = null!;
    public bool _placeRandomly = true;
    public bool _placeGoodOnLeft;
    public bool _showGood = true;
    public bool _showBad = true;
    Vector3 _localPosGood;
    Vector3 _localPosBad;
    bool _multiplierTriggered;

    /// <summary>Whether either gate of the pair has been passed.</summary>
    public bool IsTriggered => _multiplierTriggered;

    public VyPfObstacleMultiplier MultiplierGood => _multiplierGood;

    public VyPfObstacleMultiplier MultiplierBad => _multiplierBad;

    protected override void Awake()
    {
        // With either gate missing, neither is hooked nor placed, though Start still paints the
        // one present.
        if (_multiplierGood == null || _multiplierBad == null) return;
        // Assignment replaces any earlier callback, and a later assignment elsewhere would keep
        // IsTriggered from being set.
        _multiplierGood.OnMultiplierTriggered = OnMultiplierTriggered;
        _multiplierBad.OnMultiplierTriggered = OnMultiplierTriggered;
        VyGatePairPlacement.Place(_multiplierGood, _multiplierBad, _placeRandomly, _placeGoodOnLeft, _showGood, _showBad, out _localPosGood, out _localPosBad);
    }

    protected override void Start()
    {
        // The setter repaints at once, so the look is right whether the gate's own Start runs
        // before or after this.
        if (_multiplierGood != null) _multiplierGood.IsGood = true;
        if (_multiplierBad != null) _multiplierBad.IsGood = false;
    }

    /// <summary>
    /// Nothing here clears the flag, so it stays set after the first pass.
    /// </summary>
    public void OnMultiplierTriggered(VyPfObstacleMultiplier multiplier, VyPfAvataBase? avata) => _multiplierTriggered = true;
}
