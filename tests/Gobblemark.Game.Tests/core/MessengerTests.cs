/*
 * Specifies the static event messenger, which maps a case-sensitive event name to a list of
 * handlers of a single delegate type. Tests register handlers, broadcast, and compare the order of
 * entries written to a shared call log. They also fix what happens when handlers are added,
 * removed or throw during a broadcast, and when signatures disagree. The handler table outlives a
 * test, so a new game session is started before and after each one.
 */
using Gobblemark.Game;

namespace Gobblemark.Game.Tests;

public class MessengerTests : IDisposable
{
    private const string Money = "EVENT_MONEY_CHANGED";

    /// <summary>
    /// Handlers append here in the order they run, so comparing the whole list checks order, count
    /// and arguments together.
    /// </summary>
    private readonly List<string> _calls = new();

    public MessengerTests()
    {
        GameSession.StartNew();
    }

    public void Dispose()
    {
        GameSession.StartNew();
    }

    /// <summary>
    /// Gives handlers an owner: two instances share the method but yield unequal delegates, while
    /// two delegates made from one instance are equal. The removal tests depend on this.
    /// </summary>
    private sealed class Listener
    {
        private readonly List<string> _calls;
        private readonly string _name;

        public Listener(List<string> calls, string name)
        {
            _calls = calls;
            _name = name;
        }

        public void OnMoney(float money) => _calls.Add($"{_name}:{money}");
    }

    [Theory]
    [InlineData(MessengerMode.REQUIRE_LISTENER)]
    [InlineData(MessengerMode.DONT_REQUIRE_LISTENER)]
    public void BroadcastWithoutListenersIsSilentInEitherMode(MessengerMode mode)
    {
        // Even REQUIRE_LISTENER does not throw when nobody listens, and neither mode creates an
        // entry for the name.
        Messenger<float>.Broadcast(Money, 5f, mode);
        Messenger<float>.Broadcast(Money, 5f);
        Messenger.Broadcast("EVENT_NOTHING", mode);

        Assert.Null(MessengerInternal.GetInvocationList<Action<float>>(Money));
    }

    [Fact]
    public void HandlersRunInRegistrationOrderAndBothModesDeliver()
    {
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        Messenger<float>.AddListener(Money, a.OnMoney);
        Messenger<float>.AddListener(Money, b.OnMoney);

        Messenger<float>.Broadcast(Money, 1f, MessengerMode.REQUIRE_LISTENER);
        Messenger<float>.Broadcast(Money, 2f, MessengerMode.DONT_REQUIRE_LISTENER);

        Assert.Equal(new[] { "a:1", "b:1", "a:2", "b:2" }, _calls);
    }

    [Fact]
    public void EventNamesAreCaseSensitive()
    {
        Messenger<float>.AddListener(Money, new Listener(_calls, "a").OnMoney);

        Messenger<float>.Broadcast("event_money_changed", 1f);

        Assert.Empty(_calls);
    }

    [Fact]
    public void DuplicateRegistrationRunsTwiceAndRemovalTakesTheLastOccurrence()
    {
        var a = new Listener(_calls, "a");
        var b = new Listener(_calls, "b");
        Messenger<float>.AddListener(Money, a.OnMoney);
        Messenger<float>.AddListener(Money, b.OnMoney);
        Messenger<float>.AddListener(Money, a.OnMoney);

        // The list is a, b, a. Removal takes the last a and leaves a, b, so the second broadcast
        // logs a:2 before b:2; taking the first would have reversed them.
        Messenger<float>.Broadcast(Money, 1f);
        // A fresh delegate for the same owner and method identifies the registration.
        Messenger<float>.RemoveListener(Money, new Action<float>(a.OnMoney));
        Messenger<float>.Broadcast(Money, 2f);

        Assert.Equal(new[] { "a:1", "b:1", "a:1", "a:2", "b:2" }, _calls);
    }

    [Fact]
    public void RemovingUnknownHandlerOrNameChangesNothing()
    {
        var a = new Listener(_calls, "a");
        Messenger<float>.AddListener(Money, a.OnMoney);

        // Same method but another owner, so it matches no registration and the removal is silently
        // ignored.
        Messenger<float>.RemoveListener(Money, new Listener(_calls, "other").OnMoney);
        Messenger<float>.RemoveListener("EVENT_UNKNOWN", a.OnMoney);
        Messenger<float>.Broadcast(Money, 1f);

        Assert.Equal(new[] { "a:1" }, _calls);
    }

    [Fact]
    public void RemovingTheOnlyHandlerDeletesTheEntrySoAnotherSignatureCanFollow()
    {
        var a = new Listener(_calls, "a");
        Messenger<float>.AddListener(Money, a.OnMoney);
        Messenger<float>.RemoveListener(Money, a.OnMoney);

        // The list is null, not empty: the entry itself is gone, and with it the delegate type it
        // was bound to.
        Assert.Null(MessengerInternal.GetInvocationList<Action<float>>(Money));

        Messenger<int>.AddListener(Money, n => _calls.Add($"int:{n}"));
        Messenger<int>.Broadcast(Money, 3);

        Assert.Equal(new[] { "int:3" }, _calls);
    }

    [Fact]
    public void SignatureMismatchFailsWithAGeneralErrorAndLeavesTheTableUnchanged()
    {
        var a = new Listener(_calls, "a");
        Messenger<float>.AddListener(Money, a.OnMoney);

        // The name is bound to Action<float>, so adding with int, removing without arguments and
        // broadcasting with double each meet a different delegate type.
        Exception onAdd = Record.Exception(() => Messenger<int>.AddListener(Money, n => _calls.Add("int")));
        Exception onRemove = Record.Exception(() => Messenger.RemoveListener(Money, () => _calls.Add("none")));
        Exception onBroadcast = Record.Exception(() => Messenger<double>.Broadcast(Money, 1.0));

        foreach (Exception error in new[] { onAdd, onRemove, onBroadcast })
        {
            // IsType demands the exact type, so an exception derived from ArgumentException would
            // fail here too.
            Assert.IsType<ArgumentException>(error);
            Assert.IsNotType<MessengerInternal.BroadcastException>(error);
            Assert.IsNotType<MessengerInternal.ListenerException>(error);
        }
        Assert.Empty(_calls);

        // The first handler still runs exactly once, so the failed calls neither added nor removed
        // anything.
        Messenger<float>.Broadcast(Money, 1f);
        Assert.Equal(new[] { "a:1" }, _calls);
    }

    [Fact]
    public void VariantDelegateTypesCountAsDifferentSignatures()
    {
        // An Action<object> can be used as an Action<string> through contravariance, so a plain
        // cast would let this broadcast through. The messenger compares exact delegate types
        // instead and throws.
        Messenger<object>.AddListener(Money, o => _calls.Add("object"));

        Assert.Throws<ArgumentException>(() => Messenger<string>.Broadcast(Money, "x"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void HandlerRemovedDuringBroadcastStillRunsInItButNotInTheNext()
    {
        // Declared before it is assigned because the lambda refers to itself when it unregisters.
        Action<float> self = null;
        self = money =>
        {
            _calls.Add($"self:{money}");
            Messenger<float>.RemoveListener(Money, self);
        };
        Action<float> later = money => _calls.Add($"later:{money}");
        Action<float> remover = money =>
        {
            _calls.Add($"remover:{money}");
            Messenger<float>.RemoveListener(Money, later);
        };
        Messenger<float>.AddListener(Money, self);
        Messenger<float>.AddListener(Money, remover);
        Messenger<float>.AddListener(Money, later);

        // The first broadcast works on the handlers present when it began, so later runs although
        // remover has just taken it out. The second finds only remover left.
        Messenger<float>.Broadcast(Money, 1f);
        Messenger<float>.Broadcast(Money, 2f);

        Assert.Equal(new[] { "self:1", "remover:1", "later:1", "remover:2" }, _calls);
    }

    [Fact]
    public void HandlerAddedDuringBroadcastRunsFromTheNextBroadcast()
    {
        Action<float> added = money => _calls.Add($"added:{money}");
        bool addedOnce = false;
        Messenger<float>.AddListener(Money, money =>
        {
            _calls.Add($"adder:{money}");
            // Without this guard the second broadcast would register the handler again.
            if (!addedOnce)
            {
                addedOnce = true;
                Messenger<float>.AddListener(Money, added);
            }
        });

        // The first broadcast does not reach the handler added while it runs, so added first
        // appears with the value 2.
        Messenger<float>.Broadcast(Money, 1f);
        Messenger<float>.Broadcast(Money, 2f);

        Assert.Equal(new[] { "adder:1", "adder:2", "added:2" }, _calls);
    }

    [Fact]
    public void HandlerExceptionPropagatesAndStopsTheRemainingHandlers()
    {
        // The exception reaches the caller of Broadcast unwrapped, and the handler registered
        // after this one is skipped.
        Messenger<float>.AddListener(Money, _ => throw new InvalidOperationException("boom"));
        Messenger<float>.AddListener(Money, money => _calls.Add("after"));

        var error = Assert.Throws<InvalidOperationException>(() => Messenger<float>.Broadcast(Money, 1f));

        Assert.Equal("boom", error.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ResultReturningHandlersPassEachResultInHandlerOrder()
    {
        Messenger<int, int>.AddListener("EVENT_SUM", (x, y) => x + y);
        Messenger<int, int>.AddListener("EVENT_SUM", (x, y) => x * y);
        var results = new List<int>();

        // The type argument is the handlers' return type, and the callback receives each result
        // separately: 3 + 4 = 7, then 3 * 4 = 12.
        Messenger<int, int>.Broadcast<int>("EVENT_SUM", 3, 4, results.Add);

        Assert.Equal(new[] { 7, 12 }, results);
    }

    [Fact]
    public void EveryArityDeliversItsArguments()
    {
        Messenger.AddListener("E0", () => _calls.Add("0"));
        Messenger<int>.AddListener("E1", a => _calls.Add($"1:{a}"));
        Messenger<int, string>.AddListener("E2", (a, b) => _calls.Add($"2:{a}{b}"));
        Messenger<int, string, bool>.AddListener("E3", (a, b, c) => _calls.Add($"3:{a}{b}{c}"));
        // The lambda returns a value, so this picks the overload for result-returning handlers,
        // unlike E0 with the same number of arguments.
        Messenger.AddListener("R0", () => "r");
        var results = new List<string>();

        Messenger.Broadcast("E0");
        Messenger<int>.Broadcast("E1", 1);
        Messenger<int, string>.Broadcast("E2", 2, "b");
        Messenger<int, string, bool>.Broadcast("E3", 3, "c", true);
        Messenger.Broadcast<string>("R0", results.Add);

        Assert.Equal(new[] { "0", "1:1", "2:2b", "3:3cTrue" }, _calls);
        Assert.Equal(new[] { "r" }, results);
    }

    /// <summary>
    /// Static, so the handlers that write it capture nothing and the measurement sees only the
    /// messenger.
    /// </summary>
    private static float _received;

    [Fact]
    public void BroadcastToAnUnchangedListAllocatesNothing()
    {
        Messenger<float>.AddListener(Money, money => { _received = money; });
        Messenger<float>.AddListener(Money, money => { _received += money; });
        // A first broadcast outside the measurement takes any one-time allocation, leaving only
        // the repeated cost to be counted.
        Messenger<float>.Broadcast(Money, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            Messenger<float>.Broadcast(Money, i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // In the last round i is 999: the first handler stores 999 and the second adds 999, which
        // also proves that both ran in order.
        Assert.Equal(1998f, _received);
    }
}
