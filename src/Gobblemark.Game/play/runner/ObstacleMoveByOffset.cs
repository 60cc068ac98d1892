using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Moves its object through a chain of offsets from the local position it had when it woke (shifted by the start offset).</summary>
public class ObstacleMoveByOffset : VyOffsetKeyframes
{
    public Vector3 _initialLocalPositionOffset = Vector3.Zero;

    // The chain starts where the object woke and every step of it stands shifted by the start
    // offset, so the getter, read only for the start, does not take the offset back off.
    protected override Vector3 _Value
    {
        get => transform.localPosition;
        set => transform.localPosition = _initialLocalPositionOffset + value;
    }

    public void StartMove() => _started = true;

    public void StopMove() => _started = false;

    public void PauseMove() => _started = false;

    public void ResumeMove() => _started = true;
}
