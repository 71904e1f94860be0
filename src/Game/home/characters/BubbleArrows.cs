using System.Numerics;
using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// The pointers of the toolkit bubbles: a speech bubble's arrow on the background's top or bottom edge toward the
/// target, a picture bubble's two pieces on the line from the target to the background; the body pivots on them.
/// </summary>
public static class BubbleArrows
{
    public const float ArrowMargin = 19, PieceMargin = 20;

    /// <summary>
    /// The speech arrow for the target's root point q: on the background's top edge, pointing up, when the target
    /// stands above the background's middle (both in the root's coordinates), else on its bottom edge.
    /// </summary>
    public static void PlaceSpeechArrow(GObject label, GObject arrow, GObject bg, Vector2 q)
    {
        float scaleY = Math.Abs(arrow.ScaleY), y, pivotY;
        float labelTop = label.Y - (label.PivotAsAnchor ? label.Height * label.Pivot.Y : 0);
        if (q.Y < labelTop + bg.Y + bg.Height * bg.ScaleY * 0.5f)
        {
            y = bg.Y - 7;
            scaleY = -scaleY;
            pivotY = 0;
        }
        else
        {
            y = bg.Y + bg.Height * bg.ScaleY;
            pivotY = 1;
        }
        float width = bg.Width * bg.ScaleX;
        float scaleX = Math.Abs(arrow.ScaleX);
        if (!(q.X > label.X + width * 0.5f)) scaleX = -scaleX;
        float dx = q.X - label.X;
        dx = scaleX > 0
            ? Math.Clamp(dx, ArrowMargin + arrow.Width, Math.Max(ArrowMargin + arrow.Width, width))
            : Math.Clamp(dx, 0, Math.Max(0, width - arrow.Width - ArrowMargin));
        arrow.SetScale(scaleX, scaleY);
        arrow.SetXY(dx, y);
        label.SetPivot(label.Width > 0 ? dx / label.Width : 0, pivotY, label.PivotAsAnchor);
    }

    /// <summary>The picture bubble's pieces for the target's root point p, outer piece first.</summary>
    public static void PlacePictureArrows(GObject label, GObject arrow1, GObject arrow2, GObject bg, Vector2 p)
    {
        bool above = p.Y < label.Y + label.Height / 2;
        float sign = above ? -1 : 1;
        float y2 = bg.Y + sign * (bg.Height / 2 + arrow2.Height / 2);
        float y1 = bg.Y + sign * (bg.Height / 2 + arrow2.Height + arrow1.Height / 2);
        float x1 = Math.Clamp(OnLine(p, bg, p.Y + y1), arrow1.Width / 2, Math.Max(arrow1.Width / 2, bg.Width - arrow1.Width / 2));
        float x2 = Math.Clamp(OnLine(p, bg, p.Y + y2), arrow2.Width / 2 + PieceMargin, Math.Max(arrow2.Width / 2 + PieceMargin, bg.Width - arrow2.Width / 2 - PieceMargin));
        arrow1.SetXY(x1, y1);
        arrow2.SetXY(x2, y2);
        label.SetPivot(bg.Width > 0 ? x1 / bg.Width : 0, above ? 0 : 1, label.PivotAsAnchor);
    }

    /// <summary>The x at height y on the line from p to the background's place; p's own x when the line is level.</summary>
    static float OnLine(Vector2 p, GObject bg, float y)
    {
        float dy = bg.Y - p.Y;
        return Math.Abs(dy) < 1e-4f ? p.X : p.X + (y - p.Y) * (bg.X - p.X) / dy;
    }
}
