using System.Globalization;

namespace Platform.Phone;

/// <summary>Turns what a simulated method answered into the type the caller asked for (text, bool, int, long, double, float).</summary>
internal static class JavaValues
{
    public static T Convert<T>(object? value, string where)
    {
        if (value is T typed) return typed;
        if (value == null) return default!;
        try
        {
            if (typeof(T) == typeof(string)) return (T)(object)(System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            return (T)System.Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            Log.Warning($"[Phone] {where} answered {value.GetType().Name}, not {typeof(T).Name}.");
            return default!;
        }
    }
}
