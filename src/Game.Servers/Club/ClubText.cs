namespace Game.Servers.Club;

/// <summary>
/// What the service keeps of the texts a player types and other players read (names, club names and descriptions,
/// chat lines): no control character (C0, DEL, C1), no bidirectional embedding, override or isolate, no half of a
/// surrogate pair, and a length bound that never cuts a character in two.
/// </summary>
public static class ClubText
{
    /// <summary>Whether the text holds only characters another player's screen shows as they are.</summary>
    public static bool IsReadable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsControl(c) || IsBidiControl(c)) return false;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return false;
        }
        return true;
    }

    /// <summary>The embeddings and overrides U+202A–U+202E and the isolates U+2066–U+2069.</summary>
    static bool IsBidiControl(char c) => c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    /// <summary>The text cut to at most <paramref name="limit"/> UTF-16 units, a surrogate pair kept whole or left out.</summary>
    public static string Clip(string text, int limit)
    {
        if (text.Length <= limit) return text;
        int end = limit > 0 && char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
        return text[..end];
    }
}
