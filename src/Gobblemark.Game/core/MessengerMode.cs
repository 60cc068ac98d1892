/*
 * Passed along with a broadcast; the Broadcast methods behave the same for both values.
 */
namespace Gobblemark.Game;

public enum MessengerMode
{
    DONT_REQUIRE_LISTENER = 0,
    REQUIRE_LISTENER = 1,
}
