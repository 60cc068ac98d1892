using Gobblemark.Engine;

namespace Gobblemark.Game.Tests;

/// <summary>Notes the game state each time its object is shown: a screen's probe sees the state the flow had when it switched to it.</summary>
public class StateProbe : Behaviour
{
    public readonly List<GameState.State> Seen = new();

    protected override void OnEnable() => Seen.Add(GameState.gameState);
}
