using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The play scene's controller: places the map, installs the current level and runs it.</summary>
public class ControllerGame : Behaviour
{
}
