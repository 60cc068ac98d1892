using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The playing screen, shown while a level runs.</summary>
public class VyPfUIMenuPlaying : Behaviour
{
    internal ControllerGame _controller;

    public void SetController(ControllerGame c)
    {
        if (c != null) _controller = c;
    }

    /// <summary>Told which level has started; this screen shows nothing of it.</summary>
    public void SetLevellInformation(VyLevelMapBase level) { }
}
