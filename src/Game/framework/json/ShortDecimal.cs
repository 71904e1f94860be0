namespace QDRuna.Utils;

/// <summary>
/// The 15-digit text of a double that stands for a decimal of at most 15 significant digits between 0.0001 and
/// 10^15 (the scores, times and ratios a save holds), written without the general formatter. Such a decimal lies
/// within half a unit in the last place of the double, less than a ninth of a step of the 15-digit grid, so
/// rounding the double to 15 digits gives that very decimal: its digits, the point, no exponent.
/// </summary>
internal static class ShortDecimal
{
    const int MaxDigits = 15;
    const double DigitsLimit = 1e15;

    // Powers of ten up to 10^18, each exact as a double.
    static readonly double[] PowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18,
    ];

    // The nearest doubles to 10^-4 up to 10^15, by exponent + 4.
    static readonly double[] FirstDigitPowers =
    [
        1e-4, 1e-3, 1e-2, 1e-1, 1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15,
    ];

    /// <summary>Writes the text of <paramref name="value"/> when it is such a decimal; false, nothing written, otherwise.</summary>
    public static bool TryWrite(double value, Span<char> buffer, out int written)
    {
        written = 0;
        double magnitude = Math.Abs(value);
        if (!(magnitude >= 1e-4 && magnitude < DigitsLimit)) return false;
        int decimals = MaxDigits - 1 - EstimatedExponent(magnitude);
        double scaled = Math.Round(magnitude * PowersOfTen[decimals]);
        // An integer below 10^15 and a power of ten up to 10^18 are exact doubles, and the division rounds
        // correctly: the quotient equals the value only when the decimal scaled/10^decimals stands for it.
        if (scaled >= DigitsLimit || scaled / PowersOfTen[decimals] != magnitude) return false;
        long digits = (long)scaled;
        while (decimals > 0 && digits % 10 == 0)
        {
            digits /= 10;
            decimals--;
        }
        return TryWriteDigits(value < 0, digits, decimals, buffer, out written);
    }

    /// <summary>
    /// The power of ten of the first digit of a magnitude from 0.0001 up to 10^15: the binary exponent times
    /// log10(2), rounded down, is that power or one less. (Near a power of ten the guess may be off by one; the
    /// caller's test then fails and the general formatter writes the value.)
    /// </summary>
    static int EstimatedExponent(double magnitude)
    {
        int binary = (int)(BitConverter.DoubleToInt64Bits(magnitude) >> 52) - 1023;
        int exponent = Math.Max((binary * 78913) >> 18, -4);
        if (exponent < MaxDigits - 1 && magnitude >= FirstDigitPowers[exponent + 5]) exponent++;
        return exponent;
    }

    /// <summary>digits / 10^decimals in plain form; false when its first digit lies below the fourth decimal (that takes the exponent form).</summary>
    static bool TryWriteDigits(bool negative, long digits, int decimals, Span<char> buffer, out int written)
    {
        Span<char> text = stackalloc char[MaxDigits];
        digits.TryFormat(text, out int count, default, System.Globalization.CultureInfo.InvariantCulture);
        text = text[..count];
        written = 0;
        int leadingZeros = decimals - count;
        if (leadingZeros >= 4) return false;
        if (negative) buffer[written++] = '-';
        if (decimals == 0)
        {
            text.CopyTo(buffer[written..]);
            written += count;
        }
        else if (leadingZeros >= 0)
        {
            buffer[written++] = '0';
            buffer[written++] = '.';
            buffer.Slice(written, leadingZeros).Fill('0');
            written += leadingZeros;
            text.CopyTo(buffer[written..]);
            written += count;
        }
        else
        {
            int whole = count - decimals;
            text[..whole].CopyTo(buffer[written..]);
            written += whole;
            buffer[written++] = '.';
            text[whole..].CopyTo(buffer[written..]);
            written += decimals;
        }
        return true;
    }
}
