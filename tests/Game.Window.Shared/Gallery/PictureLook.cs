using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Platform.Animation;
using Platform.Rendering;

namespace Game.Tests.Gallery;

/// <summary>The shape a picture has when it is no drawing at all.</summary>
internal enum StandIn { Rectangle, Disc, Blur }

/// <summary>
/// Whether the pixels a picture draws are a drawing or a stand-in for one: a plain rectangle or disc of one colour, or
/// a soft blur of one colour. The art library draws every picture lit, outlined and shaded, so a finished picture holds
/// many tones; one colour over nearly all of it is a shape that stands where art belongs. A one-colour sign of any
/// other outline (a star, a glyph, a silhouette) is a drawing.
/// </summary>
internal static class PictureLook
{
    /// <summary>How far (0 to 1, per channel) a pixel may lie from the picture's colour and still be that colour.</summary>
    const float SameColour = 0.035f;
    /// <summary>The share of the picture's pixels that one colour must hold for the picture to be plain.</summary>
    const float PlainShare = 0.66f;
    /// <summary>The share of the picture's pixels that must be see-through in part for it to be a blur.</summary>
    const float SoftShare = 0.5f;
    /// <summary>How far (per channel) the colours of a skeleton's plain parts may lie apart and still be one colour family.</summary>
    const float Family = 0.25f;
    /// <summary>Samples along the longer side: enough to see a shape, few enough for every picture of a screen.</summary>
    const int Samples = 64;

    /// <summary>
    /// The stand-in a picture of <paramref name="width"/> × <paramref name="height"/> pixels is, its pixels read through
    /// <paramref name="pixel"/> and multiplied by <paramref name="tint"/>; none when it is a drawing (or too small to tell).
    /// </summary>
    public static StandIn? Of(Func<int, int, Color> pixel, int width, int height, Color tint)
    {
        if (width < 4 || height < 4) return null;
        int step = Math.Max(1, Math.Max(width, height) / Samples);
        int columns = (width + step - 1) / step, rows = (height + step - 1) / step;
        var seen = new Color[columns * rows];
        var shown = new List<Color>();
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                var c = pixel(Math.Min(width - 1, column * step), Math.Min(height - 1, row * step)) * tint;
                seen[row * columns + column] = c;
                if (c.A > 0.05f) shown.Add(c);
            }
        if (shown.Count < 16) return null;
        var main = Median(shown);
        float share = shown.Where(c => Near(c, main)).Sum(c => c.A) / shown.Sum(c => c.A);
        if (share < PlainShare) return null;
        // Soft and solid are judged against the picture's own strongest alpha: a picture tinted half see-through is still solid.
        float strongest = shown.Max(c => c.A);
        if (shown.Count(c => c.A < 0.85f * strongest) >= SoftShare * shown.Count) return StandIn.Blur;
        return PlainMiddle(seen, columns, rows, main, strongest) ? Outline(seen, columns, rows, strongest) : null;
    }

    /// <summary>A picture drawn from a sprite: its rectangle of the sprite's texture, or none when the texture cannot be read.</summary>
    public static StandIn? Of(Sprite sprite, Color tint)
    {
        if (sprite.Texture is not Texture2D { IsReadable: true } texture) return null;
        var looks = known.GetValue(sprite, _ => new ConcurrentDictionary<Color, StandIn?>());
        int x0 = (int)sprite.Rect.X, y0 = (int)sprite.Rect.Y;
        return looks.GetOrAdd(tint, t => Of((x, y) => texture.GetPixel(x0 + x, y0 + y), (int)sprite.Rect.Width, (int)sprite.Rect.Height, t));
    }

    /// <summary>A texture shown whole (a raw image).</summary>
    public static StandIn? Of(Texture2D texture, Color tint)
        => texture.IsReadable ? Of(texture.GetPixel, texture.Width, texture.Height, tint) : null;

    /// <summary>The looks read so far by tint, kept only as long as their sprite is (a sprite keeps its texture's pixels).</summary>
    static readonly ConditionalWeakTable<Sprite, ConcurrentDictionary<Color, StandIn?>> known = [];

    /// <summary>
    /// A posed skeleton: a glow behind it aside, it is a stand-in when plain shapes of one colour family make most of
    /// what it shows (a chest of two plain purple boxes with a lock on it), or a blur when it shows blurs only.
    /// </summary>
    public static StandIn? Of(Skeleton skeleton, ISpriteSource sprites, Color tint)
    {
        var parts = new List<(StandIn? Look, float Area, Color Colour)>();
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment || sprites.GetSprite(attachment.SpriteName) is not { } sprite) continue;
            var colour = tint * skeleton.Color * slot.Color * attachment.Color;
            var toSkeleton = attachment.UnitToBone(sprite.Size) * slot.Bone.WorldMatrix;
            float area = Math.Abs(toSkeleton.GetDeterminant());
            if (colour.A > 0.01f && area > 1e-6f) parts.Add((Of(sprite, colour), area, colour));
        }
        if (parts.Count == 0) return null;
        var solid = parts.Where(p => p.Look != StandIn.Blur).ToList();
        if (solid.Count == 0) return StandIn.Blur;
        var plain = solid.Where(p => p.Look != null).ToList();
        if (plain.Sum(p => p.Area) < 0.6f * solid.Sum(p => p.Area)) return null;
        // Plain shapes of colours far apart make a drawing of their own (a flag, a clock face); of one colour family they are boxes.
        var first = plain[0].Colour;
        return plain.All(p => Math.Abs(p.Colour.R - first.R) <= Family && Math.Abs(p.Colour.G - first.G) <= Family && Math.Abs(p.Colour.B - first.B) <= Family)
            ? plain.MaxBy(p => p.Area).Look : null;
    }

    public static string Describe(StandIn look) => look switch
    {
        StandIn.Rectangle => "a plain one-colour rectangle",
        StandIn.Disc => "a plain one-colour disc",
        _ => "a blur of one colour",
    };

    static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) <= SameColour && Math.Abs(a.G - b.G) <= SameColour && Math.Abs(a.B - b.B) <= SameColour;

    static Color Median(List<Color> colours)
    {
        float Middle(Func<Color, float> channel) => colours.Select(channel).Order().ElementAt(colours.Count / 2);
        return new Color(Middle(c => c.R), Middle(c => c.G), Middle(c => c.B));
    }

    /// <summary>The middle half of the picture (each way) holds nothing but its colour: no sign, gloss or shading on it.</summary>
    static bool PlainMiddle(Color[] seen, int columns, int rows, Color main, float strongest)
    {
        int plain = 0, all = 0;
        for (int row = rows / 4; row < rows - rows / 4; row++)
            for (int column = columns / 4; column < columns - columns / 4; column++)
            {
                all++;
                if (seen[row * columns + column] is var c && c.A >= 0.5f * strongest && Near(c, main)) plain++;
            }
        return all > 0 && plain >= 0.95f * all;
    }

    /// <summary>
    /// The outline of the solid part: a rectangle (rounded or not) fills its bounding box, a disc or ellipse fills the
    /// ellipse inside it and little beyond; any other outline is a sign.
    /// </summary>
    static StandIn? Outline(Color[] seen, int columns, int rows, float strongest)
    {
        int left = columns, right = -1, top = rows, bottom = -1, solid = 0;
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
                if (seen[row * columns + column].A >= 0.5f * strongest)
                {
                    (left, right, top, bottom) = (Math.Min(left, column), Math.Max(right, column), Math.Min(top, row), Math.Max(bottom, row));
                    solid++;
                }
        if (solid < 16) return null;
        int width = right - left + 1, height = bottom - top + 1;
        if (solid >= 0.88f * width * height) return StandIn.Rectangle;
        float cx = left + (width - 1) / 2f, cy = top + (height - 1) / 2f, rx = width / 2f, ry = height / 2f;
        int inside = 0, filled = 0, outside = 0;
        for (int row = top; row <= bottom; row++)
            for (int column = left; column <= right; column++)
            {
                float dx = (column - cx) / rx, dy = (row - cy) / ry;
                bool on = seen[row * columns + column].A >= 0.5f * strongest;
                if (dx * dx + dy * dy <= 0.85f)
                {
                    inside++;
                    if (on) filled++;
                }
                else if (dx * dx + dy * dy > 1.15f && on) outside++;
            }
        return filled >= 0.97f * inside && outside <= 0.03f * solid ? StandIn.Disc : null;
    }
}
