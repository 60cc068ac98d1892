using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>A stack of money on the road; the avatar that runs into it picks it up for its owner.</summary>
public class VyPfObstacleMoney : VyPfObstacleBase
{
    public Transform? _pivot;
    Vector3 _originalPivotScale = Vector3.One;
    /// <summary>The money's worth in coins; scene data.</summary>
    public float _coins = 10f;
    public Action<VyPfObstacleMoney, VyPfAvataBase>? OnMoneyPicked;

    public float Coins => _coins;

    public Vector3 OriginalPivotScale => _originalPivotScale;

    protected override void _MyAwake()
    {
        _obstacleType = DescriptorElement.VyObstacleType.Money;
        if (_pivot != null) _originalPivotScale = _pivot.localScale;
    }

    protected override bool _OnCollisionEnter(Collider other) =>
        base._OnCollisionEnter(other) || _ReportAvata(other, avata => OnMoneyPicked?.Invoke(this, avata));
}
