using QDRuna;

namespace LStarnook.Internal;

/// <summary>
/// A service facade's implementation: the desktop stub or the store build's, chosen on first use by
/// <see cref="ServiceRoad"/> and kept for the run.
/// </summary>
public sealed class ServiceImplementation<T>(Func<T> editor, Func<T> store) where T : class
{
    sealed class Holder
    {
        public T? impl;
    }

    readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public T Value
    {
        get
        {
            var h = holder.Value;
            return h.impl ??= ServiceRoad.UseEditorStubs ? editor() : store();
        }
    }
}
