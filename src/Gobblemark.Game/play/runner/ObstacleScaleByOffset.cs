using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Scales its object through a chain of offsets from the local scale it had when it woke; a block that swells and shrinks.</summary>
public class ObstacleScaleByOffset : VyOffsetKeyframes
{
    protected override Vector3 _Value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    public void StartScale() => _started = true;

    /// <summary>Stops and starts over from the first key next time.</summary>
    public void StopScale()
    {
        _started = false;
        ResetScale();
    }

    public void PauseScale() => _started = false;

    public void ResumeScale() => _started = true;

    public void ResetScale() => _Restart();
}
