namespace QDRuna.Utils;

/// <summary>
/// The double of a number word whose digits form an integer of at most 2^53 and whose power of ten lies within
/// ±22 (a save's times, ratios and prices), read without the general parser. Both the integer and the power
/// are exact doubles there, so one correctly rounded product or quotient gives the nearest double to the word.
/// </summary>
internal static class ShortDecimalWord
{
    const ulong LargestMantissa = 1UL << 53;
    const int LargestPower = 22;

    static readonly double[] PowersOfTen =
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18,
        1e19, 1e20, 1e21, 1e22,
    ];

    /// <summary>
    /// The value of a word of the form "-digits.digits", the point optional and either part empty but not both,
    /// with an optional exponent "e" or "E", sign and digits; false for every other word and beyond the exact
    /// range, where the general parser decides.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<char> word, out double value)
    {
        value = 0;
        int i = word.Length > 0 && word[0] == '-' ? 1 : 0;
        bool negative = i == 1;
        ulong mantissa = 0;
        int power = 0;
        int digits = 0;
        for (; i < word.Length && IsDigit(word[i]); i++, digits++)
            if (!TryAppend(ref mantissa, word[i])) return false;
        if (i < word.Length && word[i] == '.')
            for (i++; i < word.Length && IsDigit(word[i]); i++, digits++, power--)
                if (!TryAppend(ref mantissa, word[i])) return false;
        if (digits == 0) return false;
        if (i < word.Length && word[i] is 'e' or 'E')
        {
            if (!TryReadExponent(word[(i + 1)..], out int exponent)) return false;
            power += exponent;
            i = word.Length;
        }
        if (i != word.Length || mantissa > LargestMantissa || power < -LargestPower || power > LargestPower) return false;
        double magnitude = power < 0 ? mantissa / PowersOfTen[-power] : mantissa * PowersOfTen[power];
        value = negative ? -magnitude : magnitude;
        return true;
    }

    static bool IsDigit(char c) => (uint)(c - '0') <= 9;

    /// <summary>Adds a digit to the mantissa; false once it would pass the exact range.</summary>
    static bool TryAppend(ref ulong mantissa, char digit)
    {
        if (mantissa > LargestMantissa / 10) return false;
        mantissa = mantissa * 10 + (uint)(digit - '0');
        return true;
    }

    /// <summary>An optional sign and one to three digits, nothing after them.</summary>
    static bool TryReadExponent(ReadOnlySpan<char> text, out int exponent)
    {
        exponent = 0;
        int i = text.Length > 0 && text[0] is '-' or '+' ? 1 : 0;
        bool negative = i == 1 && text[0] == '-';
        if (i == text.Length || text.Length - i > 3) return false;
        for (; i < text.Length; i++)
        {
            if (!IsDigit(text[i])) return false;
            exponent = exponent * 10 + (text[i] - '0');
        }
        if (negative) exponent = -exponent;
        return true;
    }
}
