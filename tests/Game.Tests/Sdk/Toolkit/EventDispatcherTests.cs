/*
 * Pins down what happens when handlers are added or removed while UGameEventDispatcher is calling
 * them. Handlers are kept per tag, and changes made during a dispatch are held back until the
 * outermost dispatch ends, even if it ends by an exception. The tests record what was heard, in
 * order, in one list and compare it whole, so both the receivers and their sequence are checked.
 */
using Game.Tests.Framework;
using QDRuna.Sdk;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit's event dispatcher, whose handler lists change while an event is being dispatched.</summary>
public sealed class EventDispatcherTests : IDisposable
{
    const string Tag = UGameDataChanedEvent.EVENT_TAG;

    readonly FrameworkRuntime fw = new();
    readonly List<string> heard = [];

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Returns a new delegate on each call, so a test that wants to remove a handler must keep the
    /// one it added.
    /// </summary>
    OnEvent Recorder(string name) => (_, evt) => heard.Add(name + ((UGameDataChanedEvent)evt).dataId);

    static void Dispatch(int dataId) => UGameEventDispatcher.dispatcherEvent(null, new UGameDataChanedEvent(dataId));

    [Fact]
    public void A_handler_removed_during_dispatch_still_hears_that_event_and_one_added_hears_from_the_next()
    {
        var late = Recorder("late");
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        OnEvent? self = null;
        self = (sender, evt) =>
        {
            heard.Add("self" + ((UGameDataChanedEvent)evt).dataId);
            UGameEventDispatcher.removeListener(Tag, self!);
            UGameEventDispatcher.addListener(Tag, late);
        };
        UGameEventDispatcher.addListener(Tag, self);
        UGameEventDispatcher.addListener(Tag, Recorder("other"));

        Dispatch(1);
        Dispatch(2);

        // Event 1 goes to the list as it stood at the start, self then other. The removal and the
        // addition take effect afterwards, so event 2 reaches other and then late, which joined at
        // the end.
        Assert.Equal(["self1", "other1", "other2", "late2"], heard);
        Assert.False(UGameEventDispatcher.isDispatching);
    }

    [Fact]
    public void Adding_a_handler_twice_keeps_one_and_other_tags_are_not_heard()
    {
        var once = Recorder("once");
        UGameEventDispatcher.addListener(Tag, once);
        UGameEventDispatcher.addListener(Tag, once);
        UGameEventDispatcher.addListener("Other", Recorder("elsewhere"));

        Dispatch(3);
        UGameEventDispatcher.removeListener(Tag, once);
        Dispatch(4);

        Assert.Equal(["once3"], heard);
    }

    [Fact]
    public void A_throwing_handler_passes_its_exception_on_and_leaves_the_dispatcher_ready_with_its_changes_applied()
    {
        var added = Recorder("added");
        OnEvent thrower = (_, _) =>
        {
            // Queued before the throw, so hearing event 6 proves that pending changes survive a
            // failed dispatch.
            UGameEventDispatcher.addListener(Tag, added);
            throw new InvalidOperationException("handler failed");
        };
        UGameEventDispatcher.addListener(Tag, thrower);

        Assert.Throws<InvalidOperationException>(() => Dispatch(5));
        // If the flag stayed set, later changes would go on waiting for a dispatch that had
        // already ended.
        Assert.False(UGameEventDispatcher.isDispatching);

        UGameEventDispatcher.removeListener(Tag, thrower);
        Dispatch(6);
        Assert.Equal(["added6"], heard);
    }

    [Fact]
    public void A_handler_may_dispatch_again_and_changes_wait_for_the_outer_dispatch()
    {
        var late = Recorder("late");
        UGameEventDispatcher.addListener("Outer", (_, _) =>
        {
            Dispatch(7);
            // The inner dispatch of 7 is over by now but the outer one is still running, so late
            // is held back and first hears 8.
            UGameEventDispatcher.addListener(Tag, late);
            heard.Add("outer");
        });
        UGameEventDispatcher.addListener(Tag, Recorder("inner"));

        UGameEventDispatcher.dispatcherEvent(this, new UGameEvent("Outer"));
        Dispatch(8);

        Assert.Equal(["inner7", "outer", "inner8", "late8"], heard);
    }
}
