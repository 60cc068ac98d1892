/*
 * Start-up stages of a manager; the registry's start-up routine waits for Started.
 */
namespace Gobblemark.Game;

public enum ManagerStatus
{
    Shutdown = 0,
    Initializing = 1,
    Started = 2,
}
