using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Platform;
using Platform.Animation;
using QDRuna;

/// <summary>General helpers: the UI root size, list halves, array texts, skeleton animation lengths and escaped code points.</summary>
public static partial class MiscUtils
{
    sealed class Measured
    {
        public Vector2 resolution;
    }

    static readonly RuntimeScoped<Measured> measured = new(() => new Measured());

    /// <summary>The size of the UI root object "UI", measured on the first call that finds it.</summary>
    public static Vector2 ScreenResolution()
    {
        var m = measured.Value;
        if (m.resolution == Vector2.Zero && GameObject.Find("UI")?.Transform is RectTransform root)
            m.resolution = root.SizeDelta;
        return m.resolution;
    }

    /// <summary>Splits a list of more than two elements: the front gets ⌊n/2⌋ + 1 of them, the back the rest; both stay empty otherwise.</summary>
    public static void SplitListByTow<T>(List<T>? orign, out List<T> front, out List<T> back)
    {
        front = [];
        back = [];
        if (orign == null || orign.Count <= 2) return;
        int frontCount = orign.Count / 2 + 1;
        front.AddRange(orign.Take(frontCount));
        back.AddRange(orign.Skip(frontCount));
    }

    public static string GetArrayString<T>(T[] array)
        => string.Join(",", array.Select(element => Convert.ToString(element, CultureInfo.InvariantCulture)));

    /// <summary>The length in seconds of a named animation of the skeleton; 0 when it has no such animation.</summary>
    public static float SpineAnimationTime(SkeletonAnimation skeleton, string animationName)
    {
        skeleton.Initialize();
        return skeleton.SkeletonData?.FindAnimation(animationName)?.Duration ?? 0f;
    }

    /// <summary>
    /// Replaces each "\U" followed by eight hexadecimal digits with that code point; a sequence that is no valid
    /// code point stays as it is.
    /// </summary>
    public static string DecodeUTF16(string text) => EscapedCodePoint().Replace(text, match =>
    {
        var digits = match.Groups["Value"].Value;
        return int.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code) && Rune.IsValid(code)
            ? char.ConvertFromUtf32(code)
            : match.Value;
    });

    [GeneratedRegex(@"\\U(?<Value>[a-zA-Z0-9]{8})")]
    private static partial Regex EscapedCodePoint();
}
