using QDRuna;

namespace LevelEditor;

/// <summary>The live instance of an editor panel, kept per runtime.</summary>
sealed class LECurrent<T> where T : class
{
    sealed class Slot { public T? value; }

    readonly RuntimeScoped<Slot> slot = new(() => new Slot());

    public T? Value { get => slot.Value.value; set => slot.Value.value = value; }

    /// <summary>Forgets <paramref name="instance"/> when it is the live one.</summary>
    public void Clear(T instance)
    {
        if (ReferenceEquals(Value, instance)) Value = null;
    }
}
