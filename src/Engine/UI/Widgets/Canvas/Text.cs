using System.Numerics;
using Platform.UI.Text;

namespace Platform.UI.Widgets;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text in its rectangle: font, size, colour, alignment, line spacing, wrapping at the rectangle's width, and
/// rich-text tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;, &lt;i&gt;). With best fit the largest size between the limits
/// that fits the rectangle is used. Lines that do not fit the height are dropped unless it overflows.
/// </summary>
public class Text : Graphic
{
    public string Value { get; set; } = "";
    public string? Font { get; set; }
    public int FontSize { get; set; } = 14;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1;
    public bool SupportRichText { get; set; } = true;
    public TextAnchor Alignment { get; set; }
    public HorizontalWrapMode HorizontalOverflow { get; set; }
    public VerticalWrapMode VerticalOverflow { get; set; }
    public bool ResizeTextForBestFit { get; set; }
    public int ResizeTextMinSize { get; set; } = 10;
    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>The size the text is drawn at (the best fit's when that is on).</summary>
    public int FontSizeUsed => ResizeTextForBestFit ? BestFitSize() : FontSize;

    /// <summary>The width of the text on one line per paragraph, and its height at the rectangle's width.</summary>
    public float PreferredWidth => Lay(FontSize, 0).Width;
    public float PreferredHeight => Lay(FontSize, RectTransform.Rect.Width).Height;
    public float GetPreferredHeight(float width) => Lay(FontSize, width).Height;

    /// <summary>The index in the text without markup at which each drawn line starts.</summary>
    public IReadOnlyList<int> LineStarts => Lay(FontSizeUsed, RectTransform.Rect.Width).Lines.Select(l => l.StartIndex).ToList();

    TextLayoutResult Lay(int size, float width)
    {
        var baseStyle = new StyledRun("", size, Color, Font);
        var runs = SupportRichText ? RichTextParser.Parse(Value, baseStyle) : [baseStyle with { Text = Value }];
        bool wrap = HorizontalOverflow == HorizontalWrapMode.Wrap && width > 0;
        float spacing = size * (LineSpacing - 1);
        return TextLayout.Layout(runs, new TextLayoutOptions(width, wrap, 0, spacing, Horizontal));
    }

    AlignType Horizontal => ((int)Alignment % 3) switch { 1 => AlignType.Center, 2 => AlignType.Right, _ => AlignType.Left };
    VertAlignType Vertical => ((int)Alignment / 3) switch { 1 => VertAlignType.Middle, 2 => VertAlignType.Bottom, _ => VertAlignType.Top };

    int BestFitSize()
    {
        var rect = RectTransform.Rect;
        int lo = Math.Min(ResizeTextMinSize, ResizeTextMaxSize), hi = Math.Max(ResizeTextMinSize, ResizeTextMaxSize);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var l = Lay(mid, rect.Width);
            if (l.Height <= rect.Height && l.Width <= rect.Width) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha)
    {
        if (Value.Length == 0) return;
        var rect = RectTransform.Rect;
        var layout = Lay(FontSizeUsed, rect.Width);
        float y = Vertical switch { VertAlignType.Middle => (rect.Height - layout.Height) / 2, VertAlignType.Bottom => rect.Height - layout.Height, _ => 0 };
        var box = BoxToLocal(rect) * localToSurface;
        context.Material = Material;
        foreach (var piece in layout.Pieces)
        {
            if (VerticalOverflow == VerticalWrapMode.Truncate && piece.Position.Y + piece.Height > rect.Height + 0.5f) continue;
            var at = Matrix3x2.CreateTranslation(piece.Position + new Vector2(0, y)) * box;
            var c = piece.Color * StateTint;
            context.AddText(at, piece.Text, piece.Size, piece.Font, c with { A = c.A * alpha });
        }
        context.Material = null;
    }
}
