/*
 * Stores one JSON value of any kind in a small struct and converts it on demand to the type a
 * caller asks for. A value enters through a factory or through From, which picks the kind from the
 * runtime type; the private constructor keeps kind and payload matched, and every later step
 * switches on that kind. The integer views go through RoundToRange for floating values, and the
 * 32-bit and 16-bit ones share ToRange, so a number that does not fit becomes 0 instead of
 * wrapping. Number texts come from JsonNumberText and container texts from QDJSON. Containers are
 * held by reference, so later changes to a list or dictionary show through.
 */
using System.Collections;
using System.Globalization;

namespace QDRuna.Utils;

/// <summary>The kinds a JSON value can hold; the kind of a number is kept as it was stored.</summary>
internal enum HeldKind : byte
{
    /// <summary>
    /// Must stay the zero member: a default HeldValue has this kind and so reads as null.
    /// </summary>
    Nothing,
    Bool,
    /// <summary>
    /// From here to UInt64 the members must stay contiguous, because IsInteger tests them as a
    /// range.
    /// </summary>
    SByte,
    Int16,
    Int32,
    Int64,
    Byte,
    UInt16,
    UInt32,
    UInt64,
    Float,
    Double,
    Text,
    List,
    Dict,
    Other,
}

/// <summary>
/// The value held by a JSON value, as a tagged union: numbers and booleans live in <see cref="bits"/> without
/// boxing (integers as their 64-bit pattern, floats and doubles as double bits), texts, containers and foreign
/// objects in <see cref="reference"/>. The conversions are the views of the JSON value.
/// </summary>
internal readonly struct HeldValue
{
    public readonly HeldKind kind;
    /// <summary>
    /// Signed integers are sign-extended and a ulong keeps its pattern, so ulong.MaxValue is stored
    /// as -1; read it only together with the kind.
    /// </summary>
    public readonly long bits;
    public readonly object? reference;

    HeldValue(HeldKind kind, long bits, object? reference)
    {
        this.kind = kind;
        this.bits = bits;
        this.reference = reference;
    }

    public static readonly HeldValue Nothing = default;

    /// <summary>
    /// Does not check that the value fits the kind; Box would silently cut off the high bits of one
    /// that does not.
    /// </summary>
    public static HeldValue Int(HeldKind kind, long value) => new(kind, value, null);
    public static HeldValue Int64(long value) => new(HeldKind.Int64, value, null);
    public static HeldValue Double(double value) => new(HeldKind.Double, BitConverter.DoubleToInt64Bits(value), null);
    /// <summary>
    /// Widening a float to double is exact, so Box gets the same float back by narrowing.
    /// </summary>
    public static HeldValue Float(float value) => new(HeldKind.Float, BitConverter.DoubleToInt64Bits(value), null);
    public static HeldValue Bool(bool value) => new(HeldKind.Bool, value ? 1 : 0, null);
    public static HeldValue Text(string value) => new(HeldKind.Text, 0, value);
    public static HeldValue List(List<QDJSONObject?> value) => new(HeldKind.List, 0, value);
    public static HeldValue Dict(SerializableDictionary<string, QDJSONObject?> value) => new(HeldKind.Dict, 0, value);

    /// <summary>Takes any value as given; numbers keep their kind.</summary>
    public static HeldValue From(object? o) => o switch
    {
        null => Nothing,
        bool v => Bool(v),
        int v => Int(HeldKind.Int32, v),
        long v => Int64(v),
        double v => Double(v),
        float v => Float(v),
        string v => Text(v),
        short v => Int(HeldKind.Int16, v),
        sbyte v => Int(HeldKind.SByte, v),
        byte v => Int(HeldKind.Byte, v),
        ushort v => Int(HeldKind.UInt16, v),
        uint v => Int(HeldKind.UInt32, v),
        ulong v => Int(HeldKind.UInt64, unchecked((long)v)),
        List<QDJSONObject?> v => List(v),
        SerializableDictionary<string, QDJSONObject?> v => Dict(v),
        _ => new(HeldKind.Other, 0, o),
    };

    public bool IsInteger => kind is >= HeldKind.SByte and <= HeldKind.UInt64;
    public bool IsFloating => kind is HeldKind.Float or HeldKind.Double;
    public bool IsNumber => IsInteger || IsFloating;
    public double DoubleBits => BitConverter.Int64BitsToDouble(bits);
    /// <summary>
    /// A boxed enum does not match the integer patterns in From, so it lands in Other and is
    /// recognised here.
    /// </summary>
    bool IsEnum => kind == HeldKind.Other && reference is Enum;

    /// <summary>The held value as an object (numbers boxed anew).</summary>
    public object? Box() => kind switch
    {
        HeldKind.Nothing => null,
        HeldKind.Bool => bits != 0,
        HeldKind.SByte => (sbyte)bits,
        HeldKind.Int16 => (short)bits,
        HeldKind.Int32 => (int)bits,
        HeldKind.Int64 => bits,
        HeldKind.Byte => (byte)bits,
        HeldKind.UInt16 => (ushort)bits,
        HeldKind.UInt32 => (uint)bits,
        HeldKind.UInt64 => unchecked((ulong)bits),
        HeldKind.Float => (float)DoubleBits,
        HeldKind.Double => DoubleBits,
        _ => reference,
    };

    // ---- views ----

    public long ToInt64() => kind switch
    {
        HeldKind.Nothing => 0,
        HeldKind.Bool => bits,
        HeldKind.UInt64 => bits < 0 ? 0 : bits,
        _ when IsInteger => bits,
        _ when IsFloating => RoundToRange(DoubleBits, long.MinValue, long.MaxValue),
        HeldKind.Text => long.TryParse((string)reference!, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0,
        _ when IsEnum => Convert.ToInt64(reference, CultureInfo.InvariantCulture),
        _ => 0,
    };

    /// <summary>
    /// Out-of-range values give 0, not a truncated number: a held 3000000000 answers 0.
    /// </summary>
    public int ToInt32() => (int)ToRange(int.MinValue, int.MaxValue, out _);

    /// <summary>The value as a 16-bit integer; false when it does not convert.</summary>
    public bool TryToInt16(out short value)
    {
        value = (short)ToRange(short.MinValue, short.MaxValue, out bool ok);
        return ok;
    }

    /// <summary>
    /// Unlike ToInt64, this tells a real 0 from a failed conversion through ok; the result is 0
    /// whenever ok is false.
    /// </summary>
    long ToRange(long min, long max, out bool ok)
    {
        ok = true;
        long v;
        switch (kind)
        {
            case HeldKind.Text:
                // Whole numbers only, with optional sign and surrounding blanks: "2.5" fails here,
                // although a held double 2.5 converts to 2.
                ok = long.TryParse((string)reference!, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
                break;
            case HeldKind.Float or HeldKind.Double:
                return RoundToRange(DoubleBits, min, max, out ok);
            // A negative pattern means a ulong above long.MaxValue, which no signed range can
            // hold.
            case HeldKind.UInt64 when bits < 0:
                ok = false;
                return 0;
            case HeldKind.Nothing or HeldKind.List or HeldKind.Dict:
                ok = false;
                return 0;
            case HeldKind.Other when !IsEnum:
                ok = false;
                return 0;
            default:
                // Booleans, integers and enums arrive here; ToInt64 does not call back into this
                // method, so there is no recursion.
                v = ToInt64();
                break;
        }
        if (!ok || v < min || v > max)
        {
            ok = false;
            return 0;
        }
        return v;
    }

    static long RoundToRange(double d, long min, long max) => RoundToRange(d, min, max, out _);

    static long RoundToRange(double d, long min, long max, out bool ok)
    {
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Rounding precedes the
        // range test, so 32767.4 fits a short but 32767.5 becomes 32768 and fails.
        double r = Math.Round(d, MidpointRounding.ToEven);
        // long.MaxValue turns into 2^63 when compared as a double, so r <= max alone would accept
        // 2^63, which a long cannot hold; the last test excludes it.
        ok = !double.IsNaN(r) && r >= min && r <= max && !(max == long.MaxValue && r >= 9223372036854775808.0);
        return ok ? (long)r : 0;
    }

    /// <summary>
    /// The UInt64 arm must come before the IsInteger arm, or large values would turn negative.
    /// Texts may carry group separators here, so "1,234.5" gives 1234.5, while the integer views
    /// answer 0 for "1,234".
    /// </summary>
    public double ToDouble() => kind switch
    {
        HeldKind.Bool => bits,
        HeldKind.UInt64 => unchecked((ulong)bits),
        _ when IsInteger => bits,
        HeldKind.Float or HeldKind.Double => DoubleBits,
        HeldKind.Text => double.TryParse((string)reference!, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0,
        _ when IsEnum => Convert.ToDouble(reference, CultureInfo.InvariantCulture),
        _ => 0,
    };

    /// <summary>
    /// Text is parsed directly as a float, which avoids rounding twice by way of double.
    /// </summary>
    public float ToSingle() => kind switch
    {
        HeldKind.Text => float.TryParse((string)reference!, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var v) ? v : 0,
        _ => (float)ToDouble(),
    };

    public bool ToBoolean()
    {
        switch (kind)
        {
            case HeldKind.Nothing or HeldKind.List or HeldKind.Dict:
                return false;
            case HeldKind.Text:
                var text = ((string)reference!).Trim();
                if (text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
                if (text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
                // Other texts count as true only when they are a nonzero 16-bit integer: "2" is
                // true, while "0.5" and "40000" are false.
                return TryToInt16(out var number) && number != 0;
            case HeldKind.Float or HeldKind.Double:
                // NaN differs from 0 and therefore counts as true.
                return DoubleBits != 0;
            case HeldKind.Other:
                return IsEnum && ToInt64() != 0;
            default:
                return bits != 0;
        }
    }

    /// <summary>
    /// Nothing gives null rather than an empty text, and numbers avoid the device's culture.
    /// </summary>
    public string? ToText() => kind switch
    {
        HeldKind.Nothing => null,
        HeldKind.Bool => bits != 0 ? "True" : "False",
        HeldKind.Text => (string)reference!,
        HeldKind.List or HeldKind.Dict => QDJSON.Serialize(reference, false, false),
        HeldKind.Other => Convert.ToString(reference, CultureInfo.InvariantCulture),
        _ => JsonNumberText.Format(this),
    };

    /// <summary>The number of entries of a held container, foreign ones included; -1 for everything else.</summary>
    public int Count => reference switch
    {
        List<QDJSONObject?> list => list.Count,
        SerializableDictionary<string, QDJSONObject?> dict => dict.Count,
        ICollection collection when kind == HeldKind.Other => collection.Count,
        _ => -1,
    };

    /// <summary>Numbers equal by kind and value, texts by code units, containers and objects by their own equality.</summary>
    public bool SameAs(in HeldValue other)
    {
        // No conversion between kinds takes place: an Int32 1 and an Int64 1 are different. Within
        // Float and Double, Equals makes NaN equal to itself, which == would not.
        if (kind != other.kind) return false;
        return kind switch
        {
            HeldKind.Nothing => true,
            HeldKind.Float => ((float)DoubleBits).Equals((float)other.DoubleBits),
            HeldKind.Double => DoubleBits.Equals(other.DoubleBits),
            HeldKind.Text => string.Equals((string)reference!, (string)other.reference!, StringComparison.Ordinal),
            HeldKind.List or HeldKind.Dict => ReferenceEquals(reference, other.reference),
            HeldKind.Other => Equals(reference, other.reference),
            _ => bits == other.bits,
        };
    }

    /// <summary>
    /// Nothing needs its own case because Box returns null for it. Hashing the boxed value follows
    /// the same equality as SameAs, so 0.0 and -0.0 hash alike.
    /// </summary>
    public int Hash() => kind == HeldKind.Nothing ? 0 : Box()!.GetHashCode();
}
