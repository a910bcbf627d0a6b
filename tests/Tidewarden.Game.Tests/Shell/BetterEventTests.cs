/*
 * Pins down what BetterEvent does when callbacks are added or removed while it is being invoked,
 * and how it treats the same callback added twice.
 */
using Tidewarden.Game.Shell.Events;

namespace Tidewarden.Game.Tests.Shell;

public class BetterEventTests
{
    [Fact]
    public void A_callback_added_during_invoke_runs_in_the_same_pass()
    {
        var calls = new List<string>();
        var evt = new BetterEvent();
        evt.Add(() =>
        {
            calls.Add("first");
            if (calls.Count == 1) evt.Add(() => calls.Add("added"));
        });

        evt.Invoke();
        Assert.Equal(["first", "added"], calls);
    }

    [Fact]
    public void A_removal_during_invoke_shifts_the_later_callbacks_down_so_the_next_one_is_skipped()
    {
        var calls = new List<string>();
        var evt = new BetterEvent();
        Action second = () => calls.Add("second");
        // Assigned null first because the lambda refers to its own variable in order to remove
        // itself.
        Action first = null!;
        first = () =>
        {
            calls.Add("first");
            evt.Remove(first);
        };
        evt.Add(first);
        evt.Add(second);
        evt.Add(() => calls.Add("third"));

        // First runs at index 0 and removes itself, second moves down to 0, and the pass goes on
        // at index 1, which is now third.
        evt.Invoke();
        Assert.Equal(["first", "third"], calls);

        calls.Clear();
        evt.Invoke();
        Assert.Equal(["second", "third"], calls);
    }

    [Fact]
    public void Duplicates_are_kept_and_remove_takes_only_the_first()
    {
        var count = 0;
        var evt = new BetterEvent<int>(4);
        Action<int> add = n => count += n;
        evt.Add(add);
        evt.Add(add);
        evt.Invoke(5);
        // Two copies of the callback, each adding 5.
        Assert.Equal(10, count);

        evt.Remove(add);
        Assert.True(evt.Contains(add));
        evt.Remove(add);
        Assert.False(evt.Contains(add));
    }
}
