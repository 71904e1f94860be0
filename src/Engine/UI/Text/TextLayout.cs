using System.Numerics;
using System.Text;
using Platform.Rendering;

namespace Platform.UI.Text;

/// <summary>How to lay text out in a box.</summary>
public readonly record struct TextLayoutOptions(
    float MaxWidth = 0,
    bool Wrap = false,
    float LetterSpacing = 0,
    float LineSpacing = 0,
    AlignType Align = AlignType.Left,
    bool WithGlyphs = false);

/// <summary>One placed stretch of text: its top-left in the text block, its style and measured size.</summary>
public readonly record struct TextPiece(string Text, Vector2 Position, float Width, float Height, float Size, Color Color, string? Font, string? Link);

/// <summary>One placed character: its index in the plain text, its box's top-left in the text block, its size and colour.</summary>
public readonly record struct TextGlyph(int Index, Vector2 Position, float Width, float Height, Color Color);

/// <summary>A laid-out line: its top, height, width and the index of its first character in the plain text.</summary>
public readonly record struct TextLine(float Y, float Width, float Height, int StartIndex);

/// <summary>Text placed into lines: pieces positioned from the block's top-left, and the block's size.</summary>
public sealed class TextLayoutResult
{
    public List<TextPiece> Pieces { get; } = [];
    public List<TextLine> Lines { get; } = [];
    /// <summary>The drawn characters in text order, when the options ask for them; spaces that end a line are not drawn.</summary>
    public List<TextGlyph> Glyphs { get; } = [];
    public float Width { get; internal set; }
    public float Height { get; internal set; }
}

/// <summary>
/// Breaks styled runs into lines with the current text measurer. With wrapping, lines break at spaces, after
/// any CJK character, and inside a word that alone is wider than the box. "\n" always breaks. Letter spacing
/// places characters one by one with the extra gap between them.
/// </summary>
public static class TextLayout
{
    readonly record struct Token(string Text, int Run, bool IsSpace, bool IsBreak, int Start);

    public static TextLayoutResult Layout(IReadOnlyList<StyledRun> runs, TextLayoutOptions options)
    {
        var result = new TextLayoutResult();
        var line = new List<(Token Token, float X, float W, float H)>();
        float x = 0, y = 0, lineHeight = 0, widest = 0;
        int lineStart = 0;
        bool wrapped = false;
        bool wraps = options.Wrap && options.MaxWidth > 0;
        float emptyLineHeight = runs.Count > 0 ? runs[0].Size : 0;

        foreach (var token in Tokenize(runs, options.LetterSpacing != 0))
        {
            if (token.IsBreak) { EndLine(token.Start + 1, false); continue; }
            var run = runs[token.Run];
            if (wraps && token.Text.Length > 1 && Measure(token.Text, run, options.LetterSpacing) > options.MaxWidth)
                foreach (var ch in SplitCharacters(token)) Place(ch, run);
            else Place(token, run);
        }
        EndLine(runs.Sum(r => r.Text.Length), false);
        result.Width = widest;
        result.Height = Math.Max(0, y - options.LineSpacing);
        return result;

        void Place(Token token, StyledRun run)
        {
            if (token.IsSpace && line.Count == 0 && wrapped) return;
            float w = Measure(token.Text, run, options.LetterSpacing);
            if (wraps && !token.IsSpace && line.Count > 0 && x + w - options.LetterSpacing > options.MaxWidth)
            {
                EndLine(token.Start, true);
            }
            line.Add((token, x, w, run.Size));
            x += w;
            lineHeight = Math.Max(lineHeight, run.Size);
        }

        void EndLine(int nextStart, bool byWrap)
        {
            while (line.Count > 0 && line[^1].Token.IsSpace) { x -= line[^1].W; line.RemoveAt(line.Count - 1); }
            float h = line.Count == 0 ? Math.Max(lineHeight, emptyLineHeight) : lineHeight;
            float w = Math.Max(0, x - (line.Count > 0 ? options.LetterSpacing : 0));
            float offset = options.MaxWidth > 0 ? (options.MaxWidth - w) * AlignFactor(options.Align) : 0;
            EmitLine(result, runs, line, offset, y, h, options.LetterSpacing != 0);
            if (options.WithGlyphs) EmitGlyphs(result, runs, line, offset, y, h, options.LetterSpacing);
            result.Lines.Add(new TextLine(y, w, h, lineStart));
            widest = Math.Max(widest, w);
            y += h + options.LineSpacing;
            x = 0;
            lineHeight = 0;
            line.Clear();
            lineStart = nextStart;
            wrapped = byWrap;
        }
    }

    /// <summary>Width of a token; with letter spacing every character is followed by the extra gap.</summary>
    static float Measure(string text, StyledRun run, float letterSpacing)
    {
        var size = TextMeasure.Current.Measure(text, run.Size, run.Font);
        return size.X + letterSpacing * text.Length;
    }

    static float AlignFactor(AlignType align) => align switch { AlignType.Center => 0.5f, AlignType.Right => 1f, _ => 0f };

    /// <summary>Merges neighbouring tokens of one run into pieces (or keeps characters apart with letter spacing).</summary>
    static void EmitLine(TextLayoutResult result, IReadOnlyList<StyledRun> runs, List<(Token Token, float X, float W, float H)> line, float offset, float y, float h, bool perCharacter)
    {
        int i = 0;
        while (i < line.Count)
        {
            var first = line[i];
            var run = runs[first.Token.Run];
            var text = new StringBuilder(first.Token.Text);
            float width = first.W;
            int j = i + 1;
            while (!perCharacter && j < line.Count && line[j].Token.Run == first.Token.Run)
            {
                text.Append(line[j].Token.Text);
                width += line[j].W;
                j++;
            }
            float top = y + (h - run.Size);
            result.Pieces.Add(new TextPiece(text.ToString(), new Vector2(offset + first.X, top), width, run.Size, run.Size, run.Color, run.Font, run.Link));
            i = j;
        }
    }

    static void EmitGlyphs(TextLayoutResult result, IReadOnlyList<StyledRun> runs, List<(Token Token, float X, float W, float H)> line, float offset, float y, float h, float letterSpacing)
    {
        foreach (var (token, x, _, _) in line)
        {
            var run = runs[token.Run];
            float top = y + (h - run.Size), left = 0;
            for (int i = 0; i < token.Text.Length; i++)
            {
                float right = Measure(token.Text[..(i + 1)], run, letterSpacing) - letterSpacing;
                result.Glyphs.Add(new TextGlyph(token.Start + i, new Vector2(offset + x + left, top), right - left, run.Size, run.Color));
                left = right + letterSpacing;
            }
        }
    }

    static IEnumerable<Token> Tokenize(IReadOnlyList<StyledRun> runs, bool perCharacter)
    {
        int start = 0;
        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                if (c == '\r') { i++; continue; }
                if (c == '\n') { yield return new Token("\n", r, false, true, start + i); i++; continue; }
                if (c == ' ' || c == '\t') { yield return new Token(c.ToString(), r, true, false, start + i); i++; continue; }
                if (perCharacter || IsCjk(c)) { yield return new Token(c.ToString(), r, false, false, start + i); i++; continue; }
                int end = i;
                while (end < text.Length && text[end] != ' ' && text[end] != '\t' && text[end] != '\n' && text[end] != '\r' && !IsCjk(text[end])) end++;
                yield return new Token(text[i..end], r, false, false, start + i);
                i = end;
            }
            start += text.Length;
        }
    }

    static IEnumerable<Token> SplitCharacters(Token token)
    {
        for (int i = 0; i < token.Text.Length; i++)
            yield return token with { Text = token.Text[i].ToString(), Start = token.Start + i };
    }

    static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF;
}
