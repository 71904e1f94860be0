using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>How a picture is partly shown: cut along one axis, or as a clockwise sector from its centre.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: the side a horizontal or vertical fill grows from, or where a radial sector begins.</summary>
public enum FillOrigin { Left, Right, Top, Bottom }

/// <summary>A picture's fill: method, origin, the shown fraction and, for radial fills, the direction.</summary>
public readonly record struct PictureFill(FillMethod Method, FillOrigin Origin, float Amount, bool Clockwise = true)
{
    public static readonly PictureFill Full = new(FillMethod.None, FillOrigin.Left, 1);
}

/// <summary>
/// Draws a sprite into a w×h box of a local space (y down): stretched, nine-sliced (corner borders kept, edges
/// and centre stretched), partly filled, or flipped. Both UI families draw pictures through it.
/// </summary>
public static class PictureDrawer
{
    public static void Draw(UIDrawContext context, in Matrix3x2 toSpace, Sprite sprite, float w, float h, Color color,
        Vector4? scale9 = null, PictureFill? fill = null, bool flipX = false, bool flipY = false)
    {
        if (w <= 0 || h <= 0) return;
        var f = fill ?? PictureFill.Full;
        if (f.Method == FillMethod.None && scale9 is { } grid && !flipX && !flipY)
        {
            DrawNineSlice(context, toSpace, sprite, w, h, color, grid);
            return;
        }
        float amount = f.Method == FillMethod.None ? 1 : Math.Clamp(f.Amount, 0, 1);
        if (amount <= 0) return;
        if (f.Method == FillMethod.Radial360 && amount < 1)
        {
            DrawRadial(context, toSpace, sprite, w, h, color, f, flipX, flipY);
            return;
        }
        // The shown part as fractions of the box (u right, v down).
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (f.Method == FillMethod.Horizontal)
        {
            if (f.Origin == FillOrigin.Right) u0 = 1 - amount; else u1 = amount;
        }
        else if (f.Method == FillMethod.Vertical)
        {
            if (f.Origin == FillOrigin.Bottom) v0 = 1 - amount; else v1 = amount;
        }
        DrawPart(context, toSpace, sprite, w, h, color, u0, v0, u1, v1, flipX, flipY);
    }

    /// <summary>Draws the part [u0,u1]×[v0,v1] of the box (fractions, v down) with the matching part of the picture.</summary>
    static void DrawPart(UIDrawContext context, in Matrix3x2 toSpace, Sprite sprite, float w, float h, Color color,
        float u0, float v0, float u1, float v1, bool flipX, bool flipY)
    {
        var unit = Matrix3x2.CreateScale((u1 - u0) * w, (v1 - v0) * h) * Matrix3x2.CreateTranslation(u0 * w, v0 * h) * toSpace;
        float su0 = flipX ? 1 - u1 : u0, su1 = flipX ? 1 - u0 : u1;
        float sv0 = flipY ? 1 - v1 : v0, sv1 = flipY ? 1 - v0 : v1;
        var r = sprite.Rect;
        // Source rectangles count from the bottom-left; v counts from the top.
        var source = new Rect(r.X + su0 * r.Width, r.Y + (1 - sv1) * r.Height, (su1 - su0) * r.Width, (sv1 - sv0) * r.Height);
        if (flipX || flipY)
        {
            var flip = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * Matrix3x2.CreateTranslation(flipX ? 1 : 0, flipY ? 1 : 0);
            unit = flip * unit;
        }
        context.AddQuad(unit, color, sprite.Texture, source);
    }

    static void DrawNineSlice(UIDrawContext context, in Matrix3x2 toSpace, Sprite sprite, float w, float h, Color color, Vector4 grid)
    {
        var r = sprite.Rect;
        float left = grid.X, top = grid.Y, right = grid.Z, bottom = grid.W;
        // Borders shrink together when the box is smaller than both borders.
        float kx = left + right > w ? w / (left + right) : 1, ky = top + bottom > h ? h / (top + bottom) : 1;
        Span<float> dx = [0, left * kx, w - right * kx, w];
        Span<float> dy = [0, top * ky, h - bottom * ky, h];
        Span<float> sx = [r.X, r.X + left, r.XMax - right, r.XMax];
        Span<float> sy = [r.YMax, r.YMax - top, r.Y + bottom, r.Y];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float cw = dx[col + 1] - dx[col], ch = dy[row + 1] - dy[row];
                if (cw <= 0 || ch <= 0) continue;
                var unit = Matrix3x2.CreateScale(cw, ch) * Matrix3x2.CreateTranslation(dx[col], dy[row]) * toSpace;
                var source = new Rect(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                context.AddQuad(unit, color, sprite.Texture, source);
            }
    }

    /// <summary>A sector from the box centre: starting at the origin side, sweeping amount × 360° (clockwise unless told otherwise).</summary>
    static void DrawRadial(UIDrawContext context, in Matrix3x2 toSpace, Sprite sprite, float w, float h, Color color, PictureFill fill, bool flipX, bool flipY)
    {
        float start = fill.Origin switch { FillOrigin.Right => 90, FillOrigin.Bottom => 180, FillOrigin.Left => 270, _ => 0 };
        float sweep = fill.Amount * 360 * (fill.Clockwise ? 1 : -1);
        var points = new List<Vector2> { new(0.5f, 0.5f) };
        const int steps = 48;
        int count = Math.Max(2, (int)MathF.Ceiling(steps * fill.Amount) + 1);
        for (int i = 0; i < count; i++) points.Add(EdgePoint(start + sweep * i / (count - 1)));
        var space = new Vector2[points.Count];
        var uvs = new Vector2[points.Count];
        var r = sprite.Rect;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            space[i] = Vector2.Transform(new Vector2(p.X * w, p.Y * h), toSpace);
            float u = flipX ? 1 - p.X : p.X, v = flipY ? 1 - p.Y : p.Y;
            uvs[i] = new Vector2(u, 1 - v);
        }
        context.AddFan(space, uvs, color, sprite.Texture, r);
    }

    /// <summary>The point of the unit box's border in a direction (degrees clockwise from up), seen from the centre.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float a = degrees * MathF.PI / 180;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float scale = 0.5f / Math.Max(Math.Abs(d.X), Math.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * scale;
    }
}
