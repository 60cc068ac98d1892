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
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        e.Invoke();
        Assert.Equal(new[] { "second", "late" }, calls);

        e.RemoveAllListeners();
        e.Invoke();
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
        Assert.Equal(5.5f, sum);
    }
}
