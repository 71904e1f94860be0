using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

public enum ShapeType { Empty, Rect, Ellipse }

/// <summary>
/// A drawn shape (a rectangle with an optional outline, or an ellipse) of the object's size; an empty graph
/// draws nothing but still takes touches. A graph can host a scene object (<see cref="SetNativeObject"/>),
/// drawn at the graph's place among the UI.
/// </summary>
public class GGraph : GObject
{
    public ShapeType Shape { get; private set; }
    public Color FillColor { get; set; } = Color.White;
    public Color LineColor { get; set; } = Color.Black;
    public float LineSize { get; set; }
    public GoWrapper? NativeObject { get; private set; }

    internal override Color? ColorValue { get => FillColor; set => FillColor = value ?? Color.White; }

    public void DrawRect(float width, float height, float lineSize, Color lineColor, Color fillColor)
    {
        SetSize(width, height);
        Shape = ShapeType.Rect;
        LineSize = lineSize;
        LineColor = lineColor;
        FillColor = fillColor;
    }

    public void DrawEllipse(float width, float height, Color fillColor)
    {
        SetSize(width, height);
        Shape = ShapeType.Ellipse;
        FillColor = fillColor;
    }

    public void Clear() => Shape = ShapeType.Empty;

    /// <summary>
    /// Hosts a scene object (or none). The object hosted before goes with its holder, unless the new wrapper hosts
    /// that same object again; the new one is taken in first, so that it is never left out meanwhile.
    /// </summary>
    public void SetNativeObject(GoWrapper? wrapper)
    {
        if (wrapper == NativeObject) return;
        var previous = NativeObject;
        NativeObject = wrapper;
        wrapper?.Attach(this);
        previous?.Detach();
    }

    internal override void Advance() => NativeObject?.Follow();

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        float alpha = parentAlpha * Alpha;
        bool gray = IsGrayedInTree;
        if (gray) context.PushGray();
        var box = Matrix3x2.CreateScale(Width, Height) * toSpace;
        if (Shape == ShapeType.Rect)
        {
            context.AddRectangle(box, FillColor with { A = FillColor.A * alpha });
            if (LineSize > 0) DrawOutline(context, toSpace, LineColor with { A = LineColor.A * alpha });
        }
        else if (Shape == ShapeType.Ellipse) context.AddEllipse(box, FillColor with { A = FillColor.A * alpha });
        if (gray) context.PopGray();
        NativeObject?.Place(context, toSpace, alpha);
    }

    void DrawOutline(UIDrawContext context, in Matrix3x2 toSpace, Color color)
    {
        float l = Math.Min(LineSize, Math.Min(Width, Height) / 2);
        Span<Vector4> edges = [new(0, 0, Width, l), new(0, Height - l, Width, l), new(0, l, l, Height - 2 * l), new(Width - l, l, l, Height - 2 * l)];
        foreach (var e in edges)
            context.AddRectangle(Matrix3x2.CreateScale(e.Z, e.W) * Matrix3x2.CreateTranslation(e.X, e.Y) * toSpace, color);
    }

    public override void Dispose()
    {
        NativeObject?.Detach();
        NativeObject = null;
        base.Dispose();
    }
}
