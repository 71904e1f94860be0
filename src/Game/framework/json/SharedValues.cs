namespace QDRuna.Utils;

/// <summary>
/// The plain values a read hands to every place that holds them: true, false and the small integers (counts,
/// states, kinds, indices, most of a save's numbers). A plain value never changes once made, and values compare
/// by what they hold, so one object serves every place.
/// </summary>
internal static class SharedValues
{
    const long SmallestInteger = -128;
    const long LargestInteger = 1023;

    static readonly QDJSONObject[] Integers = MakeIntegers();

    public static readonly QDJSONObject True = new(HeldValue.Bool(true));
    public static readonly QDJSONObject False = new(HeldValue.Bool(false));

    public static QDJSONObject Integer(long value)
        => (ulong)(value - SmallestInteger) <= LargestInteger - SmallestInteger
            ? Integers[value - SmallestInteger]
            : new QDJSONObject(HeldValue.Int64(value));

    static QDJSONObject[] MakeIntegers()
    {
        var integers = new QDJSONObject[LargestInteger - SmallestInteger + 1];
        for (int i = 0; i < integers.Length; i++) integers[i] = new QDJSONObject(HeldValue.Int64(SmallestInteger + i));
        return integers;
    }
}
