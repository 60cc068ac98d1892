using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Moves its object through a chain of offsets from the local position it had when it woke (shifted by the start offset).</summary>
public class ObstacleMoveByOffset : VyOffsetKeyframes
{
    public Vector3 _initialLocalPositionOffset = Vector3.Zero;

    protected override Vector3 _Value
    {
        get => transform.localPosition - _initialLocalPositionOffset;
        set => transform.localPosition = _initialLocalPositionOffset + value;
    }

    public void StartMove() => _started = true;

    public void StopMove() => _started = false;

    public void PauseMove() => _started = false;

    public void ResumeMove() => _started = true;
}
