namespace Platform;

/// <summary>
/// Values that code above the platform keeps per runtime, each in a numbered slot taken once per process. Reading
/// a slot is an array index on the runtime itself, so threads that each run their own runtime share nothing.
/// </summary>
public sealed class RuntimeSlots
{
    static int taken;

    object?[] values = new object?[256];
    readonly object gate = new();

    /// <summary>A slot number no other caller in this process holds.</summary>
    public static int Take() => Interlocked.Increment(ref taken) - 1;

    /// <summary>The value in a slot; null while it holds none.</summary>
    public object? Get(int slot)
    {
        var held = Volatile.Read(ref values);
        return slot < held.Length ? held[slot] : null;
    }

    /// <summary>
    /// The value in a slot, made by <paramref name="create"/> when it holds none. The maker runs outside the lock
    /// (it may fill other slots); when two threads race, the first value stored is kept and answered to both.
    /// </summary>
    public object GetOrAdd(int slot, Func<object> create)
    {
        if (Get(slot) is { } known) return known;
        var made = create();
        lock (gate)
        {
            if (Get(slot) is { } first) return first;
            var held = values;
            if (slot >= held.Length)
            {
                var grown = new object?[Math.Max(slot + 1, held.Length * 2)];
                Array.Copy(held, grown, held.Length);
                held = grown;
            }
            held[slot] = made;
            Volatile.Write(ref values, held);
            return made;
        }
    }
}
