using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A block on the road; its multiplier scales both its value and its model when it wakes.</summary>
public partial class VyPfObstacleStatic : VyPfObstacleBase
{
    public Transform? _pivot;
    public float _obstacleValue = 1f;
    public float _obstacleMultiplier = 1f;
    public VyStaticType _staticType = VyStaticType.Brick;
    Vector3 _originalPivotScale;

    public float ObstacleValue => _obstacleValue;

    public VyStaticType StaticType => _staticType;

    protected override void _MyAwake()
    {
        _obstacleType = DescriptorElement.VyObstacleType.Static;
        _obstacleValue *= _obstacleMultiplier;
        if (_pivot == null) return;
        _originalPivotScale = _pivot.localScale;
        _pivot.localScale = _originalPivotScale * _obstacleMultiplier;
    }
}
