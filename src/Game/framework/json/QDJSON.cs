using System.Globalization;

namespace QDRuna.Utils;

/// <summary>
/// Reads JSON text into <see cref="QDJSONObject"/> values and writes values back as compact or tab-indented text.
/// The reader is lenient: it accepts line comments, missing and repeated commas and text after the first
/// value, and answers malformed text with no value; its strict mode raises the error with its position instead.
/// </summary>
public static partial class QDJSON
{
    /// <summary>The number format of the reader: "." as decimal point, "-" as minus sign.</summary>
    internal static readonly NumberFormatInfo numberFormat = CultureInfo.GetCultureInfo("en-US").NumberFormat;

    /// <summary>Deeper nesting than this is refused, so hostile input cannot exhaust the stack.</summary>
    public const int MaxDepth = 256;

    /// <summary>The value the text holds, or null. With <paramref name="omitError"/> false, malformed text raises a <see cref="FormatException"/>.</summary>
    public static QDJSONObject? Deserialize(string? jsonString, bool omitError = true)
    {
        if (string.IsNullOrEmpty(jsonString))
        {
            if (omitError) return null;
            throw new FormatException("Invalid JSON: json string is null or empty.");
        }
        return new Parser(jsonString, omitError).ParseDocument();
    }

    /// <summary>
    /// As the lenient <see cref="Deserialize(string?, bool)"/>, for outside text whose cost must stay bounded: a text
    /// whose values would take more than about <paramref name="maxBytes"/> bytes answers no value and sets
    /// <paramref name="tooLarge"/>, however few bytes it was compressed from.
    /// </summary>
    public static QDJSONObject? DeserializeBounded(string? jsonString, long maxBytes, out bool tooLarge)
    {
        tooLarge = false;
        if (string.IsNullOrEmpty(jsonString)) return null;
        var parser = new Parser(jsonString, omitError: true, maxBytes);
        var value = parser.ParseDocument();
        tooLarge = parser.OverBudget;
        return value;
    }

    internal static FormatException TooDeep()
        => new($"JSON value nested deeper than {MaxDepth} levels; it may contain itself.");

    /// <summary>
    /// The text of a JSON value or of any plain value, list or map. A value nested deeper than <see cref="MaxDepth"/>
    /// levels (one that contains itself) raises a <see cref="FormatException"/>.
    /// </summary>
    public static string Serialize(object? obj, bool toUnicodeString = true, bool pretty = false)
        => new Serializer(toUnicodeString, pretty).Write(obj);
}
