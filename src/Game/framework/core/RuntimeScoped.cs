using System.Runtime.CompilerServices;
using Platform;

namespace QDRuna;

/// <summary>
/// State that the framework keeps "for the whole run": one value per running <see cref="Runtime"/>, so that
/// runtimes side by side (tests, plays on several threads) never share singletons, bus tables or random sources.
/// Code that runs without a runtime gets one process-wide value. Each thread remembers the last runtime it asked
/// for, so threads that each run their own runtime never contend for one cache.
/// </summary>
public sealed class RuntimeScoped<T> where T : class
{
    readonly Func<T> create;
    readonly ConditionalWeakTable<Runtime, T> perRuntime = new();
    readonly Lazy<T> detached;
    /// <summary>The calling thread's last runtime and its value, kept as one object so a reader never mixes two pairs.</summary>
    readonly ThreadLocal<Slot?> last = new();

    sealed record Slot(Runtime Owner, T Value);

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
            var slot = last.Value;
            if (slot != null && ReferenceEquals(slot.Owner, runtime)) return slot.Value;
            var value = perRuntime.GetValue(runtime, _ => create());
            last.Value = new Slot(runtime, value);
            return value;
        }
    }
}
