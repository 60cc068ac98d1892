using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The line the runner crosses at the end of the road; reports the crossing to the runner task.</summary>
public class VyPfFinishLine : Behaviour
{
    public VyPfCollisionTrigger? _trigger;
    public string _acceptTag = "Player";
    public Action<VyPfFinishLine>? OnFinishLine;

    protected override void Awake()
    {
        if (_trigger != null) _trigger.OnTriggered = _OnTriggered;
    }

    void _OnTriggered(Collider other)
    {
        if (other.gameObject.CompareTag(_acceptTag) && OnFinishLine != null) OnFinishLine(this);
    }
}
