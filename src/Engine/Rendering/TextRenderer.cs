using System.Numerics;

namespace Platform.Rendering;

public enum TextAlignment { Left, Center, Right }

/// <summary>
/// Text in the world (a text mesh). <see cref="CharacterSize"/> is the line height in world units;
/// <see cref="Anchor"/> is the point of the text box (fractions, y down) placed at the object; lines are aligned
/// within the box by <see cref="Alignment"/>.
/// </summary>
public sealed class TextRenderer : Renderer
{
    /// <summary>Glyph size in pixels the text is laid out at before scaling to <see cref="CharacterSize"/>.</summary>
    public const float LayoutPixels = 64f;

    public string Text { get; set; } = "";
    public float CharacterSize { get; set; } = 0.5f;
    public string? Font { get; set; }
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>The text box in world units at the object's scale of 1.</summary>
    public Vector2 Size => Measured() * (CharacterSize / LayoutPixels);

    public override Bounds Bounds
    {
        get
        {
            var measured = Measured();
            return WorldBounds.Of(Transform.LocalToWorldMatrix, Matrix3x2.CreateScale(measured) * BoxToLocal(measured));
        }
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(DrawKind.Text, in view, in localToWorld);
        if (!IsDrawn(in item) || !view.InDepthRange(item.Depth)) return;
        var measured = Measured();
        item.Texture = null;
        item.Transform = BoxToLocal(measured) * view.LocalToSurface(in localToWorld);
        item.Source = new Rect(0, 0, measured.X, measured.Y);
        item.Text = Text;
        item.FontSize = LayoutPixels;
        item.Font = Font;
        item.Alignment = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        item.LineSpacing = LineSpacing;
        list.Add(item);
    }

    Vector2 Measured() => Runtime.Rendering.TextMeasurer.Measure(Text, LayoutPixels, Font, LineSpacing);

    /// <summary>Layout pixels (y down, origin at the box's top-left) to local units (y up) around the anchor.</summary>
    Matrix3x2 BoxToLocal(Vector2 measured)
    {
        float s = CharacterSize / LayoutPixels;
        return new Matrix3x2(s, 0, 0, -s, -Anchor.X * measured.X * s, Anchor.Y * measured.Y * s);
    }
}
