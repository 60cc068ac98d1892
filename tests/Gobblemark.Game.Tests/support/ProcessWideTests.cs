namespace Gobblemark.Game.Tests;

/// <summary>
/// Tests of what a process has once, the save writer's failures and the log's listeners:
/// they run one at a time, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideTests
{
    public const string Name = "process-wide";
}
