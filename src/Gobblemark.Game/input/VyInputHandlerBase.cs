using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>Base of the pointer gesture handlers: reads input only while enabled.</summary>
public class VyInputHandlerBase : Behaviour
{
    public bool _enableAtAwake;
    bool _enabled;

    protected override void Awake()
    {
        if (_enableAtAwake) _enabled = true;
    }

    public void SetEnabled(bool bEnabled) => _enabled = bEnabled;

    public bool GetEnabled() => _enabled;
}
