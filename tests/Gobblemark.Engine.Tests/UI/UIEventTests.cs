/*
 * Tests the listener lists of UIEvent and UIValueEvent: call order, duplicate registrations, and
 * changes made while a raise is running. Listeners append to a list or a sum, which shows who ran
 * and in which order.
 */
using Gobblemark.Engine;

namespace Gobblemark.Engine.Tests;

public class UIEventTests
{
    [Fact]
    public void Listeners_changed_during_a_raise_take_effect_from_the_next_one()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // itself.
        Action first = null;
        first = () =>
        {
            calls.Add("first");
            e.RemoveListener(first);
            e.AddListener(late);
        };
        e.AddListener(first);
        e.AddListener(() => calls.Add("second"));

        e.Invoke();
        // The raise works through the listeners it started with: the removal doesn't make it skip
        // "second", and "late" has to wait.
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "second", "late" }, calls);

        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(0, e.listenerCount);
    }

    [Fact]
    public void Outside_a_raise_listeners_keep_their_order_and_a_removal_takes_the_most_recent_registration()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        var others = Enumerable.Range(1, 5).Select(i => (Action)(() => calls.Add("b" + i))).ToList();
        e.AddListener(a);
        foreach (var other in others) e.AddListener(other);
        e.AddListener(a);

        // The order was a, b1 to b5, a. This drops the trailing a, the next line drops b3, and
        // removing an unknown listener changes nothing.
        e.RemoveListener(a);
        e.RemoveListener(others[2]);
        e.RemoveListener(() => { });
        e.Invoke();
        Assert.Equal(new[] { "a", "b1", "b2", "b4", "b5" }, calls);

        e.RemoveListener(a);
        // b3 is already gone, and so is a on the line after; both removals must pass without
        // effect.
        foreach (var other in others) e.RemoveListener(other);
        e.RemoveListener(a);
        calls.Clear();
        e.Invoke();
        Assert.Empty(calls);
        Assert.Equal(0, e.listenerCount);
    }

    [Fact]
    public void A_value_event_passes_its_value_to_each_listener()
    {
        var e = new UIValueEvent<float>();
        float sum = 0;
        e.AddListener(v => sum += v);
        e.AddListener(v => sum += 10 * v);
        e.Invoke(0.5f);
        // 0.5 from the first listener plus 10 times 0.5 from the second.
        Assert.Equal(5.5f, sum);
    }
}
