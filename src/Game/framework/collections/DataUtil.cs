using System.Globalization;
using Platform;

namespace QDRuna.Utils;

/// <summary>Range shuffles with the engine's shared random source, and enumeration members by name.</summary>
public static class DataUtil
{
    /// <summary>
    /// Shuffles the elements <paramref name="begin"/> to <paramref name="end"/> (clamped to the last one) in place:
    /// for each position in increasing order one draw from <paramref name="begin"/> up to, not including,
    /// <paramref name="end"/>, then a swap. The element at <paramref name="end"/> moves only at the last step.
    /// </summary>
    public static void ShuffleArray<T>(T[]? arr, int begin = 0, int end = 16777215) => ShuffleRange(arr, begin, end);

    public static void ShuffleList<T>(IList<T>? list, int begin = 0, int end = int.MaxValue) => ShuffleRange(list, begin, end);

    static void ShuffleRange<T>(IList<T>? items, int begin, int end)
    {
        if (items == null || items.Count < 2 || begin >= items.Count) return;
        if (begin < 0)
        {
            QDDebug.LogError("[DataUtil]Shuffle: begin must not be negative: " + begin);
            return;
        }
        if (end >= items.Count) end = items.Count - 1;
        for (int i = begin; i <= end; i++)
        {
            int j = SharedRandom.Range(begin, end);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>The member named <paramref name="value"/> (letter case ignored; numbers and flag lists accepted); the default with a log line when none is.</summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum
    {
        if (Enum.TryParse<T>(value, ignoreCase: true, out var member)) return member;
        QDDebug.LogError($"[DataUtil]ParseEnum: {typeof(T).Name} has no member {value}");
        return default;
    }

    /// <summary>The member of the enumeration whose name equals <paramref name="value"/>, or null.</summary>
    public static object? GetEnum(Type type, string value, bool ignoreCase = false)
    {
        var wanted = ignoreCase ? value.ToLower(CultureInfo.InvariantCulture) : value;
        foreach (var name in Enum.GetNames(type))
        {
            var candidate = ignoreCase ? name.ToLower(CultureInfo.InvariantCulture) : name;
            if (candidate == wanted) return Enum.Parse(type, name);
        }
        return null;
    }
}
