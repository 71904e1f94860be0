using System.Numerics;
using Platform.Rendering;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>How a text field follows its text: keeps its size, fits both sides, fits its height, or shrinks the text to fit.</summary>
public enum AutoSizeType { None, Both, Height, Shrink }

/// <summary>
/// A text: font, size, colour, letter and line spacing, alignment, an outline (stroke) and auto size. With UBB on,
/// bracket markup ([color=#ff0000]…[/color], [size=30]…[/size], …) styles parts of it. Lines wrap at the field's
/// width unless it sizes itself to its text or is single-line.
/// </summary>
public class GTextField : GObject
{
    string text = "";
    string? font;
    float fontSize;
    Color color = Color.Black;
    float letterSpacing, lineSpacing;
    AlignType align;
    VertAlignType verticalAlign;
    AutoSizeType autoSize = AutoSizeType.Both;
    bool ubbEnabled, singleLine;
    TextLayoutResult? layout;
    float shrinkScale = 1;
    object? measurer;

    public GTextField()
    {
        Touchable = false;
        fontSize = UIToolkit.Current.Config.DefaultFontSize;
    }

    public virtual string Text
    {
        get => text;
        set { text = value ?? ""; TextChanged(); }
    }

    public string? Font { get => font; set { font = value; TextChanged(); } }
    public float FontSize { get => fontSize; set { fontSize = Math.Max(1, value); TextChanged(); } }
    public Color Color { get => color; set => color = value; }
    public float LetterSpacing { get => letterSpacing; set { letterSpacing = value; TextChanged(); } }
    public float LineSpacing { get => lineSpacing; set { lineSpacing = value; TextChanged(); } }
    public AlignType Align { get => align; set { align = value; TextChanged(); } }
    public VertAlignType VerticalAlign { get => verticalAlign; set => verticalAlign = value; }
    public AutoSizeType AutoSize { get => autoSize; set { autoSize = value; TextChanged(); } }
    public virtual bool UBBEnabled { get => ubbEnabled; set { ubbEnabled = value; TextChanged(); } }
    public bool SingleLine { get => singleLine; set { singleLine = value; TextChanged(); } }
    /// <summary>Outline width in pixels (0: none) and its colour.</summary>
    public float Stroke { get; set; }
    public Color StrokeColor { get; set; } = Color.Black;

    internal override Color? ColorValue { get => color; set => color = value ?? Color.Black; }
    internal override string? TextValue { get => Text; set => Text = value ?? ""; }

    /// <summary>Width and height of the laid-out text.</summary>
    public float TextWidth => EnsureLayout().Width;
    public float TextHeight => EnsureLayout().Height;

    /// <summary>The text as drawn (an input field draws its prompt or a password mask instead).</summary>
    protected virtual string DisplayText => text;
    protected virtual bool DisplayUbb => ubbEnabled;
    protected virtual Color DisplayColor => color;

    protected void TextChanged()
    {
        layout = null;
        if (autoSize is AutoSizeType.Both or AutoSizeType.Height) FitSize();
    }

    internal override void HandleSizeChanged(float dw, float dh)
    {
        if (dw != 0) layout = null;
        if (dw != 0 && autoSize == AutoSizeType.Height) FitSize();
    }

    void FitSize()
    {
        var l = EnsureLayout();
        float w = autoSize == AutoSizeType.Both ? MathF.Ceiling(l.Width) : Width;
        SetSizeDirectly(w, MathF.Ceiling(l.Height));
    }

    protected TextLayoutResult EnsureLayout()
    {
        if (layout != null && ReferenceEquals(measurer, TextMeasure.Current)) return layout;
        measurer = TextMeasure.Current;
        shrinkScale = 1;
        layout = Lay(1);
        if (autoSize == AutoSizeType.Shrink && Width > 0 && layout.Width > Width)
        {
            shrinkScale = Width / layout.Width;
            layout = Lay(shrinkScale);
        }
        return layout;
    }

    TextLayoutResult Lay(float scale)
    {
        var baseStyle = new StyledRun("", fontSize, DisplayColor, font ?? UIToolkit.Current.Config.DefaultFont);
        var shown = DisplayText;
        if (singleLine) shown = shown.Replace("\r", "").Replace("\n", " ");
        var runs = DisplayUbb ? UbbParser.Parse(shown, baseStyle) : [baseStyle with { Text = shown }];
        if (scale != 1) runs = runs.Select(r => r with { Size = r.Size * scale }).ToList();
        bool wraps = !singleLine && autoSize is not (AutoSizeType.Both or AutoSizeType.Shrink);
        float boxWidth = autoSize == AutoSizeType.Both ? 0 : Width;
        return TextLayout.Layout(runs, new TextLayoutOptions(boxWidth, wraps, letterSpacing * scale, lineSpacing * scale, align));
    }

    /// <summary>The top-left of the laid-out block in the field (vertical alignment).</summary>
    protected Vector2 BlockOffset(TextLayoutResult l)
    {
        float y = verticalAlign switch { VertAlignType.Middle => (Height - l.Height) / 2, VertAlignType.Bottom => Height - l.Height, _ => 0 };
        return new Vector2(0, MathF.Round(y));
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        var l = EnsureLayout();
        float alpha = parentAlpha * Alpha;
        var offset = BlockOffset(l);
        bool gray = IsGrayedInTree;
        if (gray) context.PushGray();
        if (Stroke > 0)
        {
            var strokeColor = StrokeColor with { A = StrokeColor.A * alpha };
            foreach (var piece in l.Pieces)
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) DrawPiece(context, toSpace, piece, offset + new Vector2(dx, dy) * Stroke, strokeColor);
        }
        foreach (var piece in l.Pieces) DrawPiece(context, toSpace, piece, offset, piece.Color with { A = piece.Color.A * alpha });
        if (gray) context.PopGray();
        DrawExtras(context, toSpace, alpha);
    }

    static void DrawPiece(UIDrawContext context, in Matrix3x2 toSpace, TextPiece piece, Vector2 offset, Color color)
    {
        var at = Matrix3x2.CreateTranslation(piece.Position + offset) * toSpace;
        context.AddText(at, piece.Text, piece.Size, piece.Font, color);
    }

    /// <summary>Draws what a kind of text adds over its text (an input field's caret).</summary>
    internal virtual void DrawExtras(UIDrawContext context, in Matrix3x2 toSpace, float alpha) { }
}
