namespace Gobblemark.Desktop.Tests;

/// <summary>
/// The tests that open the game's window run one at a time, after the rest: under xvfb-run each
/// picks a free display by a check that two servers starting together could both pass.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
