using System.Numerics;
using Platform.Rendering;
using Platform.UI.Text;

namespace Platform.UI.Widgets;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text in its rectangle: font, size, colour, alignment, line spacing, wrapping at the rectangle's width, and
/// rich-text tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;, &lt;i&gt;). With best fit the largest size between the limits
/// that fits the rectangle is used. Lines that do not fit the height are dropped unless it overflows.
/// The text keeps a mesh of one quad per character, markup included (<see cref="TextMeshBuilder"/>), built again when
/// what it shows changes; the mesh modifiers on its object change it at each build, and what they add is drawn over
/// the characters.
/// </summary>
public class Text : Graphic
{
    readonly VertexHelper mesh = new();
    readonly VertexHelper added = new();
    readonly List<IMeshModifier> modifiers = [];
    readonly List<Action> materialCallbacks = [];
    FontGlyphs? watchedFont;
    MeshKey? builtFor;

    public string Value { get; set; } = "";
    public string? Font { get; set; }
    public int FontSize { get; set; } = 14;
    /// <summary>The style the font's glyphs are asked for in: the text's own markup styles its runs.</summary>
    public FontStyle FontStyle { get; set; }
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

    TextLayoutResult Lay(int size, float width, List<int>? sourceIndexes = null)
    {
        var baseStyle = new StyledRun("", size, Color, Font);
        var runs = SupportRichText ? RichTextParser.Parse(Value, baseStyle, sourceIndexes) : [baseStyle with { Text = Value }];
        if (!SupportRichText) sourceIndexes?.AddRange(Enumerable.Range(0, Value.Length));
        bool wrap = HorizontalOverflow == HorizontalWrapMode.Wrap && width > 0;
        float spacing = size * (LineSpacing - 1);
        return TextLayout.Layout(runs, new TextLayoutOptions(width, wrap, 0, spacing, Horizontal, WithGlyphs: sourceIndexes != null));
    }

    /// <summary>The mesh of the last build: four corners per character, then what the modifiers added.</summary>
    public VertexHelper Mesh => mesh;

    readonly record struct MeshKey(string Value, int Size, (float, float, float, float) Rect, Color Color, TextAnchor Alignment,
        HorizontalWrapMode Horizontal, VerticalWrapMode Vertical, float LineSpacing, bool Rich, string? Font);

    MeshKey CurrentKey => new(Value, FontSizeUsed, RectTransform.Rect, Color, Alignment, HorizontalOverflow, VerticalOverflow, LineSpacing, SupportRichText, Font);

    public override void SetVerticesDirty() => builtFor = null;

    /// <summary>Builds the mesh when what the text shows changed since the last build, and lets the modifiers change it.</summary>
    public void Rebuild() => Rebuild(CurrentKey);

    void Rebuild(MeshKey key)
    {
        if (builtFor == key) return;
        builtFor = key;
        var rect = RectTransform.Rect;
        var sourceIndexes = new List<int>();
        var layout = Lay(key.Size, rect.Width, sourceIndexes);
        float y = Vertical switch { VertAlignType.Middle => (rect.Height - layout.Height) / 2, VertAlignType.Bottom => rect.Height - layout.Height, _ => 0 };
        float cutBelow = VerticalOverflow == VerticalWrapMode.Truncate ? rect.Height + 0.5f : float.PositiveInfinity;
        Vector2 ToLocal(Vector2 p) => new(rect.X + p.X, rect.Y + rect.Height - (p.Y + y));
        TextMeshBuilder.Build(mesh, Value, sourceIndexes, layout, ToLocal, cutBelow, (Color32)Color);
        int ownVertices = mesh.currentVertCount, ownIndices = mesh.currentIndexCount;
        modifiers.Clear();
        GameObject.GetComponents(modifiers);
        foreach (var modifier in modifiers)
            if (modifier is not Behaviour b || b.IsActiveAndEnabled) modifier.ModifyMesh(mesh);
        KeepAdded(ownVertices, ownIndices);
    }

    void KeepAdded(int ownVertices, int ownIndices)
    {
        added.Clear();
        for (int i = ownVertices; i < mesh.currentVertCount; i++)
        {
            var v = mesh.Vertices[i];
            added.AddVert(v.Position, v.Color, v.Uv0);
        }
        var indices = mesh.Indices;
        for (int i = ownIndices; i + 2 < indices.Count; i += 3)
            if (indices[i] >= ownVertices && indices[i + 1] >= ownVertices && indices[i + 2] >= ownVertices)
                added.AddTriangle(indices[i] - ownVertices, indices[i + 1] - ownVertices, indices[i + 2] - ownVertices);
    }

    /// <summary>Calls back after the glyph texture of the text's font was rebuilt, and builds the mesh again then.</summary>
    public void RegisterDirtyMaterialCallback(Action callback)
    {
        if (watchedFont == null)
        {
            watchedFont = FontGlyphs.Of(Font);
            watchedFont.TextureRebuilt += OnFontTextureRebuilt;
        }
        materialCallbacks.Add(callback);
    }

    public void UnregisterDirtyMaterialCallback(Action callback)
    {
        materialCallbacks.Remove(callback);
        if (materialCallbacks.Count > 0 || watchedFont == null) return;
        watchedFont.TextureRebuilt -= OnFontTextureRebuilt;
        watchedFont = null;
    }

    void OnFontTextureRebuilt()
    {
        SetVerticesDirty();
        foreach (var callback in materialCallbacks.ToArray()) callback();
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
        var key = CurrentKey;
        Rebuild(key);
        if (Value.Length == 0) return;
        var rect = RectTransform.Rect;
        var layout = Lay(key.Size, rect.Width);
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
        context.AddMesh(added, localToSurface, alpha, null);
        context.Material = null;
    }
}
