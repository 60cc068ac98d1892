using Gobblemark.Engine;
using Gobblemark.Game;

namespace Gobblemark.Bench;

/// <summary>
/// Ordinary play from a new game: the bot taps and buys as a person would, so there are free spots,
/// the buttons show their prices and change them with every coin, and the reward popups come on
/// their clocks (the simulated ads answer them).
/// </summary>
public sealed class BotPlayScene : BenchScene
{
    public const string Name = "bot";

    readonly PlayBot _bot = new(1);

    protected override AdMode Ads => AdMode.Sim;

    public override void BeforeFrame(int frame) => _bot.Step();
}
