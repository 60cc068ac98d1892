using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>What every gate of a pair shares: a good or a bad look, given by the materials of its pane and its posts.</summary>
public class VyPfObstacleGateBase : VyPfObstacleBase
{
    public MeshRenderer[]? _rendererForGoodBad;
    public Material? _materialGood;
    public Material? _materialBad;
    public MeshRenderer[]? _rendererGate;
    public Material? _materialGateGood;
    public Material? _materialGateBad;
    public bool _isGood;

    /// <summary>Writing it repaints the gate.</summary>
    public bool IsGood
    {
        get => _isGood;
        set
        {
            _isGood = value;
            _PaintGoodBad();
        }
    }

    protected void _PaintGoodBad()
    {
        _Paint(_rendererForGoodBad, _isGood ? _materialGood : _materialBad);
        _Paint(_rendererGate, _isGood ? _materialGateGood : _materialGateBad);
    }

    /// <summary>The gates' good or bad look: every renderer given takes the material.</summary>
    static void _Paint(MeshRenderer[]? renderers, Material? material)
    {
        if (renderers == null || material == null) return;
        foreach (var renderer in renderers)
            if (renderer != null) renderer.sharedMaterial = material;
    }
}
