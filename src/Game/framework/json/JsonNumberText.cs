using System.Globalization;

namespace QDRuna.Utils;

/// <summary>
/// The one number text of the program, independent of the device's culture: integers in plain digits, floats
/// with 7 and doubles with 15 significant digits, scientific ("E", sign, two or more digits) outside their
/// ranges, and zero (also negative zero) as "0".
/// </summary>
internal static class JsonNumberText
{
    public const int MaxChars = 32;

    public static string Format(in HeldValue number)
    {
        Span<char> buffer = stackalloc char[MaxChars];
        return new string(Write(number, buffer));
    }

    /// <summary>The number's text in the buffer (at least <see cref="MaxChars"/> long).</summary>
    public static ReadOnlySpan<char> Write(in HeldValue number, Span<char> buffer) => buffer[..WriteInto(number, buffer)];

    /// <summary>True for a float or double that is not a number or infinite.</summary>
    public static bool IsNonFinite(in HeldValue number) => number.IsFloating && !double.IsFinite(number.DoubleBits);

    static int WriteInto(in HeldValue number, Span<char> buffer)
    {
        var invariant = CultureInfo.InvariantCulture;
        int written;
        switch (number.kind)
        {
            case HeldKind.Float:
                float f = (float)number.DoubleBits;
                if (f == 0f) f = 0f;
                f.TryFormat(buffer, out written, "G7", invariant);
                return written;
            case HeldKind.Double:
                double d = number.DoubleBits;
                if (d == 0d) d = 0d;
                if (ShortDecimal.TryWrite(d, buffer, out written)) return written;
                d.TryFormat(buffer, out written, "G15", invariant);
                return written;
            case HeldKind.UInt64:
                unchecked((ulong)number.bits).TryFormat(buffer, out written, default, invariant);
                return written;
            default:
                number.bits.TryFormat(buffer, out written, default, invariant);
                return written;
        }
    }
}
