/*
 * Tells the runner whether to play its knock-back speed curve.
 */
namespace Gobblemark.Game;

public partial class VyPfRunnerBase
{
    public enum VyRunningMode
    {
        Normal = 0,
        GoBackFor = 1,
    }
}
