using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Rendering;

public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }

/// <summary>Where a character's picture lies in its font's glyph texture, as fractions of the texture (y up).</summary>
public readonly record struct CharacterInfo(char Character, int Size, FontStyle Style,
    Vector2 UvBottomLeft, Vector2 UvBottomRight, Vector2 UvTopRight, Vector2 UvTopLeft);

/// <summary>
/// The dynamic glyph texture of one font family: characters are put in on request, each size and style in a cell of
/// its own, row by row. When a request no longer fits, the texture is rebuilt with only the characters of that
/// request, and <see cref="TextureRebuilt"/> tells the texts using the font to ask again for theirs.
/// </summary>
public sealed class FontGlyphs
{
    public const int TextureSize = 1024;
    const int Padding = 1;

    static readonly ConditionalWeakTable<Runtime, Dictionary<string, FontGlyphs>> fonts = new();

    readonly Dictionary<(char, int, FontStyle), CharacterInfo> placed = [];
    int x, y, rowHeight;

    public string Family { get; }

    /// <summary>Raised after the texture was rebuilt: the characters placed before are gone.</summary>
    public event Action? TextureRebuilt;

    FontGlyphs(string family) => Family = family;

    /// <summary>The glyph texture of a family in the current runtime (the default family for null).</summary>
    public static FontGlyphs Of(string? family)
    {
        var byName = fonts.GetValue(Runtime.Current, _ => new Dictionary<string, FontGlyphs>(StringComparer.OrdinalIgnoreCase));
        family ??= Fonts.DefaultFamily;
        if (!byName.TryGetValue(family, out var glyphs)) byName[family] = glyphs = new FontGlyphs(family);
        return glyphs;
    }

    public void RequestCharactersInTexture(string characters, int size, FontStyle style = FontStyle.Normal)
    {
        if (size <= 0) return;
        var missing = characters.Distinct().Where(c => !placed.ContainsKey((c, size, style))).ToList();
        if (missing.Count == 0) return;
        if (!Fits(missing.Count, size))
        {
            Rebuild(missing, size, style);
            return;
        }
        foreach (var c in missing) Place(c, size, style);
    }

    public bool GetCharacterInfo(char character, out CharacterInfo info, int size, FontStyle style = FontStyle.Normal)
        => placed.TryGetValue((character, size, style), out info);

    bool Fits(int count, int size)
    {
        int cell = size + Padding, cx = x, cy = y, row = rowHeight;
        for (int i = 0; i < count; i++)
        {
            if (cx + cell > TextureSize) { cy += row; cx = 0; row = 0; }
            if (cy + cell > TextureSize) return false;
            cx += cell;
            row = Math.Max(row, cell);
        }
        return true;
    }

    void Rebuild(List<char> characters, int size, FontStyle style)
    {
        placed.Clear();
        x = y = rowHeight = 0;
        if (Fits(characters.Count, size))
            foreach (var c in characters) Place(c, size, style);
        else Log.Warning($"[Fonts] {characters.Count} characters at size {size} do not fit the glyph texture of {Family}.");
        TextureRebuilt?.Invoke();
    }

    void Place(char c, int size, FontStyle style)
    {
        int cell = size + Padding;
        if (x + cell > TextureSize) { y += rowHeight; x = 0; rowHeight = 0; }
        float left = x / (float)TextureSize, right = (x + size) / (float)TextureSize;
        float top = 1 - y / (float)TextureSize, bottom = 1 - (y + size) / (float)TextureSize;
        placed[(c, size, style)] = new CharacterInfo(c, size, style,
            new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), new Vector2(left, top));
        x += cell;
        rowHeight = Math.Max(rowHeight, cell);
    }
}
