/*
 * Pins how EventManager stores handlers under a name, globally or per owner object, and how firing
 * picks and runs them. Each test registers handlers that append to the shared calls list, fires
 * the event, and compares the list, so both the handlers that ran and their order are checked. The
 * tables belong to the current FrameworkRuntime, which is why a runtime is created for every test
 * before anything is registered.
 */
using QDRuna;

namespace Game.Tests.Framework;

public sealed class EventManagerTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly string name = "evt_" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Two delegates made from a.Run are equal because receiver and method match, while a.Run and
    /// b.Run differ by receiver. The registration tests rest on this equality.
    /// </summary>
    sealed class Recorder(string id, List<string> calls)
    {
        public void Run() => calls.Add(id);
        public void RunInt(int v) => calls.Add(id + v);
        public void RunString(string v) => calls.Add(id + v);
    }

    readonly List<string> calls = [];

    public void Dispose() => fw.Dispose();

    [Fact]
    public void GlobalFormKeepsOneHandlerPerFunctionAndReceiver()
    {
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        EventManager.RegisterEvent(name, a.Run);
        EventManager.RegisterEvent(name, a.Run);
        EventManager.RegisterEvent(name, b.Run);
        EventManager.ExecuteEvent(name);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void PerOwnerFormKeepsDuplicatesUntilUnregisteredTwice()
    {
        var owner = new object();
        var a = new Recorder("a", calls);
        EventManager.RegisterEvent(owner, name, a.Run);
        EventManager.RegisterEvent(owner, name, a.Run);
        // Two registrations give two calls, one is left after the first removal and none after the
        // second: 2 + 1 + 0 makes the three entries.
        EventManager.ExecuteEvent(owner, name);
        EventManager.UnregisterEvent(owner, name, a.Run);
        EventManager.ExecuteEvent(owner, name);
        EventManager.UnregisterEvent(owner, name, a.Run);
        EventManager.ExecuteEvent(owner, name);
        Assert.Equal(["a", "a", "a"], calls);
    }

    [Fact]
    public void FiringWithAnotherHandlerTypeIsSilent()
    {
        var a = new Recorder("a", calls);
        EventManager.RegisterEvent<int>(name, a.RunInt);
        // The chain holds Action<int>, so no argument, two arguments, a string and even the long
        // 1L find no matching handler; the long is not converted to int.
        EventManager.ExecuteEvent(name);
        EventManager.ExecuteEvent(name, 1, 2);
        EventManager.ExecuteEvent(name, "x");
        EventManager.ExecuteEvent(name, 1L);
        EventManager.ExecuteEvent("never_" + name, 5);
        Assert.Empty(calls);
        EventManager.ExecuteEvent(name, 5);
        Assert.Equal(["a5"], calls);
    }

    [Fact]
    public void HandlerTypeChangesOnlyAfterTheChainEmptied()
    {
        var a = new Recorder("a", calls);
        EventManager.RegisterEvent<int>(name, a.RunInt);
        // While a handler is stored, its delegate type is fixed for the name: both registering and
        // unregistering another type throw.
        var error = Assert.Throws<ArgumentException>(() => EventManager.RegisterEvent(name, a.Run));
        Assert.Contains("System.Action", error.Message);
        Assert.Contains("System.Action`1[System.Int32]", error.Message);
        Assert.Throws<ArgumentException>(() => EventManager.UnregisterEvent(name, a.Run));

        // Removing the last handler frees the name for a new type, so the plain Action is accepted
        // two lines below.
        EventManager.UnregisterEvent<int>(name, a.RunInt);
        EventManager.ExecuteEvent(name, 3);
        EventManager.RegisterEvent(name, a.Run);
        EventManager.ExecuteEvent(name);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void UnregisteringAnAbsentHandlerChangesNothing()
    {
        var a = new Recorder("a", calls);
        var b = new Recorder("b", calls);
        EventManager.UnregisterEvent(name, a.Run);
        EventManager.UnregisterEvent(new object(), name, a.Run);
        EventManager.RegisterEvent(name, a.Run);
        EventManager.UnregisterEvent(name, b.Run);
        EventManager.UnregisterEvent<int>("other_" + name, b.RunInt);
        EventManager.ExecuteEvent(name);
        Assert.Equal(["a"], calls);
    }

    [Fact]
    public void DispatchRunsTheChainTakenWhenFired()
    {
        // Both are declared before a and b because those lambdas capture the variables and read
        // them when fired, after c and d have been assigned.
        Action? c = null, d = null;
        Action a = () => { calls.Add("A"); EventManager.RegisterEvent(name, d!); };
        Action b = () => { calls.Add("B"); EventManager.UnregisterEvent(name, c!); };
        c = () => calls.Add("C");
        d = () => calls.Add("D");
        EventManager.RegisterEvent(name, a);
        EventManager.RegisterEvent(name, b);
        EventManager.RegisterEvent(name, c);

        // A adds D and B removes C during the run, but the chain taken at the start is still A, B,
        // C. On the second firing A registers D again, which adds no duplicate, and D runs once.
        EventManager.ExecuteEvent(name);
        Assert.Equal(["A", "B", "C"], calls);
        calls.Clear();
        EventManager.ExecuteEvent(name);
        Assert.Equal(["A", "B", "D"], calls);
    }

    [Fact]
    public void AFailingHandlerEndsTheDispatchAndReachesTheFirer()
    {
        EventManager.RegisterEvent(name, () => calls.Add("A"));
        EventManager.RegisterEvent(name, () => throw new InvalidOperationException("B failed"));
        EventManager.RegisterEvent(name, () => calls.Add("C"));
        // The exception arrives unwrapped, and C, which stands behind the failing handler, is not
        // called.
        var error = Assert.Throws<InvalidOperationException>(() => EventManager.ExecuteEvent(name));
        Assert.Equal("B failed", error.Message);
        Assert.Equal(["A"], calls);
    }

    [Fact]
    public void NestedFiringTakesTheChainStoredAtThatMoment()
    {
        int depth = 0;
        EventManager.RegisterEvent<int>(name, n =>
        {
            calls.Add("n" + n);
            // The depth check lets just the first call fire again; without it the handler would
            // call itself without end.
            if (depth++ == 0) EventManager.ExecuteEvent(name, n + 1);
        });
        EventManager.ExecuteEvent(name, 1);
        Assert.Equal(["n1", "n2"], calls);
    }

    [Fact]
    public void OwnerTablesAreApartFromEachOtherAndFromTheGlobalTable()
    {
        var owner1 = new object();
        var owner2 = new object();
        EventManager.RegisterEvent<string>(owner1, name, s => calls.Add("1" + s));
        EventManager.RegisterEvent<string>(owner2, name, s => calls.Add("2" + s));
        EventManager.RegisterEvent<string>(name, s => calls.Add("g" + s));
        EventManager.ExecuteEvent(owner1, name, "x");
        EventManager.ExecuteEvent(name, "y");
        Assert.Equal(["1x", "gy"], calls);
    }

    [Fact]
    public void ObjectParameterChainsAlsoRunForDerivedArgumentTypes()
    {
        // Action<object> can stand for Action<string> through contravariance, so "s" reaches it.
        // Variance does not cover value types, so firing with the int 4 does not.
        EventManager.RegisterEvent<object>(name, o => calls.Add("o" + o));
        EventManager.ExecuteEvent(name, "s");
        EventManager.ExecuteEvent(name, 4);
        Assert.Equal(["os"], calls);
    }

    [Fact]
    public void NoneNamesAreArgumentErrorsAndNoneHandlersAddNothing()
    {
        Assert.Throws<ArgumentNullException>(() => EventManager.RegisterEvent(null!, () => { }));
        Assert.Throws<ArgumentNullException>(() => EventManager.ExecuteEvent(null!));
        Assert.Throws<ArgumentNullException>(() => EventManager.UnregisterEvent<int>(null!, _ => { }));
        // A null handler does not fix the delegate type of the name either, or the Action<int>
        // registration on the next line would throw.
        EventManager.RegisterEvent(name, (Action)null!);
        EventManager.RegisterEvent<int>(name, n => calls.Add("i" + n));
        EventManager.UnregisterEvent<int>(name, null!);
        EventManager.ExecuteEvent(name, 1);
        Assert.Equal(["i1"], calls);
    }

    [Fact]
    public void EachRuntimeHasItsOwnTables()
    {
        EventManager.RegisterEvent(name, () => calls.Add("first"));
        using (var other = new FrameworkRuntime())
        {
            EventManager.ExecuteEvent(name);
            Assert.Empty(calls);
        }
        // The second runtime became current when it was created, so the first one has to be made
        // current again before its handlers can be reached.
        fw.Runtime.MakeCurrent();
        EventManager.ExecuteEvent(name);
        Assert.Equal(["first"], calls);
    }
}
