using Gobblemark.Engine;

namespace Gobblemark.Game;

/// <summary>The settings panel, a popup over any screen; its owner hides it when it asks to exit.</summary>
public class VyPfUISetting : Behaviour
{
    public Action OnSettingExit;
}
