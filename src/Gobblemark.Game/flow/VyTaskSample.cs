namespace Gobblemark.Game;

/// <summary>A task with the base behaviour only, for levels that need a placeholder step.</summary>
public class VyTaskSample : VyTaskBase
{
}
