using System.Numerics;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>How a loader fits its content into its box.</summary>
public enum LoaderFillType { None, Scale, ScaleMatchHeight, ScaleMatchWidth, ScaleFree, ScaleNoBorder }

/// <summary>The scale and placement of loader content in a box.</summary>
internal static class LoaderFit
{
    /// <summary>The content's scale: kept (None), uniform to fit (Scale) or cover (ScaleNoBorder), by one side, or free.</summary>
    public static Vector2 Scale(Vector2 content, Vector2 box, LoaderFillType fill, bool shrinkOnly)
    {
        if (content.X <= 0 || content.Y <= 0) return Vector2.One;
        float sx = box.X / content.X, sy = box.Y / content.Y;
        var scale = fill switch
        {
            LoaderFillType.Scale => new Vector2(Math.Min(sx, sy)),
            LoaderFillType.ScaleNoBorder => new Vector2(Math.Max(sx, sy)),
            LoaderFillType.ScaleMatchHeight => new Vector2(sy),
            LoaderFillType.ScaleMatchWidth => new Vector2(sx),
            LoaderFillType.ScaleFree => new Vector2(sx, sy),
            _ => Vector2.One,
        };
        return shrinkOnly ? Vector2.Min(scale, Vector2.One) : scale;
    }

    /// <summary>The top-left of content of a drawn size in the box, by the alignments.</summary>
    public static Vector2 Place(Vector2 drawn, Vector2 box, AlignType align, VertAlignType vertical)
    {
        float x = align switch { AlignType.Center => (box.X - drawn.X) / 2, AlignType.Right => box.X - drawn.X, _ => 0 };
        float y = vertical switch { VertAlignType.Middle => (box.Y - drawn.Y) / 2, VertAlignType.Bottom => box.Y - drawn.Y, _ => 0 };
        return new Vector2(x, y);
    }
}
