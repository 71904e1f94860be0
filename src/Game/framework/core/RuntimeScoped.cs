using System.Runtime.CompilerServices;
using Platform;

namespace QDRuna;

/// <summary>
/// State that the framework keeps "for the whole run": one value per running <see cref="Runtime"/>, so that
/// runtimes side by side (tests, plays on several threads) never share singletons, bus tables or random sources.
/// Code that runs without a runtime gets one process-wide value. The value lives in a slot of the runtime itself
/// (<see cref="Runtime.Slots"/>), so a read is one array index and runtimes on separate threads never contend.
/// Each instance takes a slot for the rest of the process, so keep one per run-wide value (a static field), never
/// one per object.
/// </summary>
public sealed class RuntimeScoped<T> where T : class
{
    readonly Func<object> create;
    readonly Lazy<T> detached;
    readonly int slot = RuntimeSlots.Take();

    public RuntimeScoped(Func<T> create)
    {
        this.create = create;
        detached = new Lazy<T>(create);
    }

    /// <summary>The value of the current runtime, created on first use.</summary>
    public T Value
    {
        get
        {
            var runtime = Runtime.CurrentOrNull;
            if (runtime == null) return detached.Value;
            // Only this instance writes its slot, and only values made by create.
            return Unsafe.As<T>(runtime.Slots.Get(slot) ?? runtime.Slots.GetOrAdd(slot, create));
        }
    }
}
