using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The main menu, shown before play and whenever the flow returns to it.</summary>
public class VyPfUIMenuMain : Behaviour
{
    internal VirtualLevels.LevelType _levelType = VirtualLevels.LevelType.None;
    internal ControllerGame _controller;

    public void SetController(ControllerGame c) => _controller = c;

    /// <summary>Told whether the installed level is a normal or a bonus level.</summary>
    public void SetLevelMode(VirtualLevels.LevelType type) => _levelType = type;
}
