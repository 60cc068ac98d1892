namespace Gobblemark.Game;

/// <summary>The stage that holds the merge-and-shoot task.</summary>
public class VyStageStompfallBase : VyStageBase
{
}
