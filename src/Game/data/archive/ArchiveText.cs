namespace QDRuna.Data;

/// <summary>
/// The one cleaner of free text (names, titles, messages) written into archive values: it removes every
/// character that separates archive fields at any nesting level, so a text can never shift the fields after it.
/// </summary>
public static class ArchiveText
{
    /// <summary>The separators of the nesting levels and the two list separators used inside records.</summary>
    public static readonly char[] Separators = ['_', '&', '#', '@', '$', '^'];

    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        return text.IndexOfAny(Separators) < 0 ? text : string.Concat(text.Where(c => Array.IndexOf(Separators, c) < 0));
    }

    /// <summary>Whether a text may be stored as it is (name entry refuses texts that are not).</summary>
    public static bool IsClean(string? text) => text == null || text.IndexOfAny(Separators) < 0;
}
