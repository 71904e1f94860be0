/*
 * Holds one piece of a rich text as visible text plus tag value, and writes it back with its tags,
 * optionally shortened, re-tinted or resized. Refresh must fill it before GetString is used.
 */
using System.Globalization;
using Platform.Rendering;

/// <summary>One piece of a rich text: plain text, or the visible text of one tag pair with the tag's value.</summary>
public sealed class TextSplitItem
{
    public RichType richType;
    public string splitString = "";
    /// <summary>
    /// Visible characters only; the tags are not counted.
    /// </summary>
    public int length;
    public int _initSize;
    public Color _initColor = Color.White;

    public void Refresh(string data, RichType rich)
    {
        richType = rich;
        if (rich == RichType.None)
        {
            splitString = data;
            length = data.Length;
            return;
        }
        // "<size=30>Hi</size>" splits into "", "size=30", "Hi", "/size", "", so index 1 is the tag
        // and index 2 the text. A size that is no integer becomes 0.
        var parts = data.Split('<', '>');
        splitString = parts.Length > 2 ? parts[2] : "";
        var tagValue = parts.Length > 1 ? parts[1] : "";
        if (rich == RichType.Size)
            _initSize = int.TryParse(tagValue.Replace("size=", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) ? size : 0;
        else if (rich == RichType.Color)
            _initColor = Color.Parse(tagValue.Replace("color=", ""));
        length = splitString.Length;
    }

    public int GetLength() => length;

    public string GetString(int length, float apha, int s)
    {
        // For "Hello", 2 gives "He"; -1 or 9 gives the whole text.
        var text = length != -1 && length <= splitString.Length ? splitString[..Math.Max(0, length)] : splitString;
        return richType switch
        {
            RichType.Size => string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", s != -1 ? s : _initSize, text),
            RichType.Color => string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", Hex(ShownColor(apha)), text),
            RichType.Bold => $"<b>{text}</b>",
            RichType.Itilt => $"<i>{text}</i>",
            _ => text,
        };
    }

    /// <summary>
    /// An alpha of -1 keeps the parsed one, and a fully transparent colour stays invisible.
    /// </summary>
    Color ShownColor(float apha) => apha != -1 && _initColor.A != 0 ? _initColor.WithAlpha(apha) : _initColor;

    static string Hex(Color color) => color.ToRgba32().ToString("X8", CultureInfo.InvariantCulture);
}
