using System.Globalization;

namespace QDRuna;

/// <summary>Flag tests and edits on enumeration values through their 32-bit numbers.</summary>
public static class EnumerationExtensions
{
    /// <summary>True when every bit of <paramref name="value"/> is set; false when either cannot be read as a 32-bit number.</summary>
    public static bool Has<T>(this Enum type, T value)
        => TryNumber(type, out var bits) && TryNumber(value, out var flag) && (bits & flag) == flag;

    /// <summary>True when both have the same 32-bit number; false when either cannot be read.</summary>
    public static bool Is<T>(this Enum type, T value)
        => TryNumber(type, out var a) && TryNumber(value, out var b) && a == b;

    public static T Add<T>(this Enum type, T value)
    {
        try { return (T)Enum.ToObject(typeof(T), Number(type) | Number(value)); }
        catch (Exception e) when (IsConversionFailure(e))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Could not append value from enumerated type '{0}'.", typeof(T).Name), e);
        }
    }

    public static T Remove<T>(this Enum type, T value)
    {
        try { return (T)Enum.ToObject(typeof(T), Number(type) & ~Number(value)); }
        catch (Exception e) when (IsConversionFailure(e))
        {
            throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "Could not remove value from enumerated type '{0}'.", typeof(T).Name), e);
        }
    }

    static int Number(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    static bool TryNumber(object? value, out int number)
    {
        try
        {
            number = Number(value);
            return true;
        }
        catch (Exception e) when (IsConversionFailure(e))
        {
            number = 0;
            return false;
        }
    }

    static bool IsConversionFailure(Exception e) => e is InvalidCastException or OverflowException or FormatException or ArgumentException;
}
