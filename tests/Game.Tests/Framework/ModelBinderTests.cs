/*
 * Checks how ModelBinder routes property changes to the callbacks bound to a key. A change without
 * delay reaches its listeners inside the call and is followed by one REFRESH_DATA_PROPS event. A
 * delayed change is queued, counted down as the runtime steps, then delivered and followed by a
 * REFRESH_DATA_TAGER event of its own. Listeners and both events write to the same calls list, so
 * its contents show the order across them.
 */
using Platform;
using QDRuna;

namespace Game.Tests.Framework;

public sealed class ModelBinderTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly List<string> calls = [];

    /// <summary>
    /// Field initializers run before this body, so the runtime already exists when the events are
    /// registered.
    /// </summary>
    public ModelBinderTests()
    {
        EventManager.RegisterEvent(ModelBinder.REFRESH_DATA_PROPS, () => calls.Add("props"));
        EventManager.RegisterEvent(ModelBinder.REFRESH_DATA_TAGER, () => calls.Add("tager"));
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// Delegates made from the same instance and method compare equal, so a later a.OnChanged can
    /// unbind an earlier one.
    /// </summary>
    sealed class Listener(string id, List<string> calls)
    {
        public void OnChanged(object? value) => calls.Add(id + ":" + value);
    }

    [Fact]
    public void AnImmediateNotificationReachesListenersInOrderThenRefreshesOnce()
    {
        var a = new Listener("a", calls);
        var b = new Listener("b", calls);
        ModelBinder.BindProp(nameof(ModelPropKey.UserCash), a.OnChanged);
        ModelBinder.BindProp(nameof(ModelPropKey.UserCash), b.OnChanged);
        ModelBinder.OnPropChanged(nameof(ModelPropKey.UserCash), 120, 0);
        Assert.Equal(["a:120", "b:120", "props"], calls);

        calls.Clear();
        // The refresh event is raised even when no listener is bound to the key.
        ModelBinder.OnPropChanged("NobodyListens", 1, 0);
        Assert.Equal(["props"], calls);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ANonPositiveDelayDeliversAtOnce(float delay)
    {
        ModelBinder.BindProp("k", new Listener("a", calls).OnChanged);
        ModelBinder.OnPropChanged("k", 7, delay);
        Assert.Equal(["a:7", "props"], calls);
    }

    /// <summary>
    /// Two steps of 0.25 add up to exactly 0.5, so both changes fall due in the second step. The
    /// later one is delivered first, and each has its own refresh event.
    /// </summary>
    [Fact]
    public void NotificationsDueInOneFrameArriveNewestFirst()
    {
        ModelBinder.BindProp("k", new Listener("a", calls).OnChanged);
        ModelBinder.OnPropChanged("k", 1, 0.5f);
        ModelBinder.OnPropChanged("k", 2, 0.5f);
        fw.Runtime.Step(0.25f);
        Assert.Empty(calls);
        fw.Runtime.Step(0.25f);
        Assert.Equal(["a:2", "tager", "a:1", "tager"], calls);
    }

    [Fact]
    public void DelaysRunOnScaledTime()
    {
        ModelBinder.BindProp("k", new Listener("a", calls).OnChanged);
        ModelBinder.OnPropChanged("k", 1, 0.8f);
        // With the time scale at 0, no number of frames shortens the delay. Once it is back at 1,
        // three steps of 0.3 make 0.9 and pass the 0.8 delay.
        Time.TimeScale = 0;
        fw.Runtime.RunFrames(120);
        Assert.Empty(calls);
        Time.TimeScale = 1;
        fw.Runtime.Step(0.3f);
        fw.Runtime.Step(0.3f);
        fw.Runtime.Step(0.3f);
        Assert.Equal(["a:1", "tager"], calls);
    }

    /// <summary>
    /// A later change neither replaces nor merges with a pending one. With steps of 0.25, the delay
    /// of 0.3 falls due at 0.5, 0.6 at 0.75 and 0.9 at 1.0, which are the second, third and fourth
    /// frames.
    /// </summary>
    [Fact]
    public void PendingNotificationsOfOneKeyAreEachDeliveredWithTheirOwnValue()
    {
        ModelBinder.BindProp("UserStar", new Listener("s", calls).OnChanged);
        ModelBinder.OnPropChanged("UserStar", 3, 0.3f);
        ModelBinder.OnPropChanged("UserStar", 6, 0.6f);
        ModelBinder.OnPropChanged("UserStar", 9, 0.9f);
        var perFrame = new List<string>();
        for (int frame = 0; frame < 5; frame++)
        {
            fw.Runtime.Step(0.25f);
            perFrame.Add(string.Join(",", calls));
            calls.Clear();
        }
        Assert.Equal(["", "s:3,tager", "s:6,tager", "s:9,tager", ""], perFrame);
    }

    [Fact]
    public void APreparedRecordIsQueuedItselfAndDeliveredWithoutTheImmediateEvent()
    {
        ModelBinder.BindProp("k", new Listener("a", calls).OnChanged);
        // The overload taking a record delivers at once for a zero delay but, unlike the overload
        // taking key and value, raises no refresh event.
        ModelBinder.OnPropChanged(new ModelPropChangedData("k", "now", 0));
        Assert.Equal(["a:now"], calls);
        var record = new ModelPropChangedData("k", "later", 0.5f);
        ModelBinder.OnPropChanged(record);
        fw.Runtime.Step(0.2f);
        // The countdown is written into the caller's own record: 0.5 less a step of 0.2 leaves
        // 0.3, compared to four decimals because of float rounding. A queued record should
        // therefore not be reused.
        Assert.Equal(0.3f, record.delay, 4);
    }

    /// <summary>
    /// Binding the same callback twice makes it run twice per change. Each unbind removes one
    /// binding, so the three changes reach it two, one and zero times.
    /// </summary>
    [Fact]
    public void UnbindTakesOutOneOccurrence()
    {
        var a = new Listener("a", calls);
        ModelBinder.BindProp("k", a.OnChanged);
        ModelBinder.BindProp("k", a.OnChanged);
        ModelBinder.OnPropChanged("k", 1, 0);
        ModelBinder.UnbindProp("k", a.OnChanged);
        ModelBinder.OnPropChanged("k", 2, 0);
        ModelBinder.UnbindProp("k", a.OnChanged);
        ModelBinder.OnPropChanged("k", 3, 0);
        Assert.Equal(["a:1", "a:1", "props", "a:2", "props", "props"], calls);
    }

    [Fact]
    public void AfterTheBinderIsDestroyedEverythingIsANoOp()
    {
        var binder = ModelBinder.Instance!;
        Assert.Equal("(MSingleton) QDRuna.ModelBinder", binder.GameObject.Name);
        // Once the singleton's object is destroyed, the static calls must neither throw nor raise
        // even the refresh event that normally follows a change without listeners.
        EngineObject.DestroyImmediate(binder.GameObject);
        var a = new Listener("a", calls);
        ModelBinder.BindProp("k", a.OnChanged);
        ModelBinder.OnPropChanged("k", 1, 0);
        ModelBinder.OnPropChanged("k", 1, 0.1f);
        ModelBinder.UnbindProp("k", a.OnChanged);
        fw.Runtime.RunFrames(3);
        Assert.Empty(calls);
    }

    enum Color { Red }

    [Fact]
    public void TypedRegistriesWorkAndWarnAboutEnumerationKeys()
    {
        fw.EnableLog();
        // Each of the four calls with the enum key logs one line containing the key's name.
        // Limiting the capture to this thread keeps lines from tests running in parallel out of
        // the count.
        using var log = new LogCapture("Red", thisThreadOnly: true);
        // The delegate is kept in a variable because Unbind needs one equal to the one bound, and
        // a second lambda would not be.
        Action<int> onRed = v => calls.Add("red" + v);
        ModelBinder<Color, int>.Bind(Color.Red, onRed);
        ModelBinder<Color, int>.Invoke(Color.Red, 4);
        ModelBinder<Color, int>.Unbind(Color.Red, onRed);
        ModelBinder<Color, int>.Invoke(Color.Red, 5);
        Assert.Equal(["red4"], calls);
        Assert.Equal(4, log.Lines.Count);

        ModelBinder<string>.Bind("HIDE_NEW_TASK_POPUP", () => calls.Add("hide"));
        // The same registry accepts int keys beside string keys, and neither disturbs the other.
        ModelBinder<string>.Bind(3, () => calls.Add("three"));
        ModelBinder<string>.Invoke("HIDE_NEW_TASK_POPUP");
        ModelBinder<string>.Invoke(3);
        Assert.Equal(["red4", "hide", "three"], calls);
    }
}
