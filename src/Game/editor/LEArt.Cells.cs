/*
 * Turns a cell kind's sprite name into a picture painted in code. Draw splits the name at its
 * underscores, picks a painting method by the first part and hands the finished Painter to Make,
 * which yields the sprite. Kinds without a picture of their own fall back to Badge, coloured from
 * the table or through Hue. The shapes are laid out on a square of about 100 units with y growing
 * downwards, and later shapes cover earlier ones, so the order of the paint calls matters.
 */
using System.Numerics;
using Platform.Art;
using Platform.Rendering;
using QDRuna.Board;

namespace LevelEditor;

/// <summary>
/// The pictures of the cell kinds, drawn when first asked for by their sprite names: a piece by its kind, colour
/// and hit points (a dot per hit point), a floor layer by its kind, and one mark per board feature.
/// </summary>
public static partial class LEArt
{
    /// <summary>
    /// Indexed by the number of an ElementColor, so the order must follow that enum, and a colour
    /// added there needs an entry here.
    /// </summary>
    static readonly Color[] ElementColours =
    [
        new(0.6f, 0.6f, 0.62f, 1), new(0.9f, 0.2f, 0.2f, 1), new(0.2f, 0.45f, 0.95f, 1), new(0.25f, 0.8f, 0.3f, 1),
        new(0.98f, 0.85f, 0.2f, 1), new(0.65f, 0.3f, 0.85f, 1), new(0.55f, 0.35f, 0.2f, 1), new(0.98f, 0.55f, 0.75f, 1),
    ];
    static readonly Color Ink = new(0.1f, 0.1f, 0.14f, 1);

    /// <summary>The picture of a cell kind's sprite name, or null for a name no kind uses.</summary>
    public static Sprite? Draw(string name)
    {
        var parts = name.Split('_');
        // The arms are tried from top to bottom. FeaturePicture comes first and compares the whole
        // name, so "LECurtain_Open" is found there although its first part alone matches nothing.
        // The enum arms come last, floors before pieces: "Honey_2" becomes a floor with 2 hit
        // points, and a floor name without exactly two parts goes on to the piece arm.
        var picture = parts[0] switch
        {
            _ when FeaturePicture(name) is { } feature => feature,
            "LEDirection" => Arrow(new Color(1, 1, 1, 0.85f)),
            "LEDisable" => Disabled(),
            "LEJam" => Blob(new Color(0.8f, 0.1f, 0.35f, 0.55f)),
            "LEShaft" => Shaft(),
            "LEGenerator" => Generator(),
            "LETeleporter" => Teleporter(),
            "LEMoveToCamera" => Camera(),
            "LENozzle" => Nozzle(),
            "LEPlank" => Plank(),
            "LERoad" => Road(false),
            "LERoadEnd" => Road(true),
            "LEDyeRug" when parts.Length == 2 && Enum.TryParse<ElementColor>(parts[1], out var rug) => Rug(rug),
            "LEObstacle" when parts.Length == 3 && Enum.TryParse<ObstacleType>(parts[1], out var obstacle) => Obstacle(obstacle, Number(parts[2])),
            "LETrainStation" => Badge(new Color(0.4f, 0.3f, 0.25f, 1), 0, 3),
            "LETrainHead" => Badge(new Color(0.85f, 0.2f, 0.15f, 1), 0, 4),
            "LETrainTicket" => Badge(new Color(0.95f, 0.8f, 0.4f, 1), 0, 5),
            "BigBomb2x2" => Bomb(BombType.BigBomb2x2, parts.Length > 1 ? Number(parts[1]) : 1),
            _ when Enum.TryParse<AdditionType>(parts[0], out var floor) && floor != AdditionType.None && parts.Length == 2 => Floor(floor, Number(parts[1])),
            _ when Enum.TryParse<ElementType>(parts[0], out var kind) && kind != ElementType.None => Piece(kind, parts),
            _ => null,
        };
        return picture == null ? null : Make(name, picture);
    }

    /// <summary>
    /// Text that is no number counts as 0, which Dots shows as no dots and Floor still shows as one
    /// bar.
    /// </summary>
    static int Number(string text) => int.TryParse(text, out var n) ? n : 0;

    /// <summary>A piece from the parts of its name: kind, then sub-type, colour and hit points where the name has them.</summary>
    static Painter Piece(ElementType kind, string[] parts)
    {
        // The colour's place decides what the numbers mean. "Bomb_2_None_3" has its colour at
        // index 2, so the part before it gives sub-type 2 and the part after it 3 hit points.
        // Without a colour the first number is the hit points and the sub-type stays 0; without
        // any number the hit points stay 1.
        var colour = ElementColor.None;
        int hp = 1, sub = 0;
        foreach (var part in parts.Skip(1))
            if (Enum.TryParse<ElementColor>(part, out var c) && !int.TryParse(part, out _)) colour = c;
        var numbers = parts.Skip(1).Where(p => int.TryParse(p, out _)).Select(Number).ToArray();
        int colourAt = Array.FindIndex(parts, p => Enum.TryParse<ElementColor>(p, out _) && !int.TryParse(p, out _));
        if (colourAt > 1) sub = Number(parts[1]);
        if (colourAt > 0 && colourAt + 1 < parts.Length) hp = Number(parts[colourAt + 1]);
        else if (colourAt < 0 && numbers.Length > 0) hp = numbers[0];
        return kind switch
        {
            ElementType.Jelly => Jelly(colour, sub),
            ElementType.Bomb => Bomb((BombType)sub, hp),
            _ => Badge(colour == ElementColor.None ? Hue(kind.ToString()) : ElementColours[(int)colour], hp, 4 + (int)kind % 5),
        };
    }

    /// <summary>
    /// Derives a fixed colour from the text with its own hash, because .NET's string hash codes
    /// change from one process to the next. The low byte becomes t from 0 to 1; red rises with it
    /// while green falls. For "A", h = 65 and t is about 0.25, giving red 0.48, green 0.72 and blue
    /// 0.52.
    /// </summary>
    static Color Hue(string text)
    {
        int h = 0;
        foreach (char ch in text) h = h * 31 + ch;
        float t = (h & 0xff) / 255f;
        return new Color(0.35f + 0.5f * t, 0.35f + 0.5f * (1 - t), 0.45f + 0.3f * MathF.Abs(0.5f - t), 1);
    }

    static Painter Jelly(ElementColor colour, int sub)
    {
        var p = new Painter(Cell, Cell);
        p.Circle(new Vector2(50, 50), 38, ElementColours[(int)colour]);
        p.Circle(new Vector2(38, 36), 10, new Color(1, 1, 1, 0.5f));
        // Sub-type 1 is the only one with a mark of its own; the others look like a plain jelly.
        if (sub == 1) p.Ring(new Vector2(50, 50), 42, 5, Ink);
        return p;
    }

    static Painter Bomb(BombType kind, int hp)
    {
        var p = new Painter(Cell, Cell);
        p.Circle(new Vector2(50, 50), 40, new Color(0.22f, 0.22f, 0.28f, 1));
        var light = new Color(1, 0.9f, 0.4f, 1);
        switch (kind)
        {
            case BombType.Horizontal: p.Line(new Vector2(18, 50), new Vector2(82, 50), 12, light); break;
            case BombType.Vertical: p.Line(new Vector2(50, 18), new Vector2(50, 82), 12, light); break;
            case BombType.Square: p.Ring(new Vector2(50, 50), 24, 8, light); break;
            case BombType.Color: p.Star(new Vector2(50, 50), 34, 14, 8, new Color(0.9f, 0.4f, 0.9f, 1)); break;
            case BombType.Cross: p.Line(new Vector2(18, 50), new Vector2(82, 50), 10, light); p.Line(new Vector2(50, 18), new Vector2(50, 82), 10, light); break;
            case BombType.RandomBomb: p.Star(new Vector2(50, 50), 32, 16, 5, new Color(0.4f, 0.9f, 0.9f, 1)); break;
            // Also takes BigBomb2x2, which is painted at the size of one cell, and sub-type
            // numbers without a case above.
            default: p.Circle(new Vector2(50, 50), 16, light); break;
        }
        Dots(p, hp);
        return p;
    }

    /// <summary>A rounded badge of the kind's colour with a shape that tells kinds apart, and a dot per hit point.</summary>
    static Painter Badge(Color colour, int hp, int sides)
    {
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(10, 10), new Vector2(80, 80), 16, colour);
        p.RegularPolygon(new Vector2(50, 46), 20, sides, new Color(1, 1, 1, 0.7f));
        Dots(p, hp);
        return p;
    }

    /// <summary>
    /// Dots start at x = 22 and stand 11 apart; the limit of 6 ends the row at 77, inside the
    /// badge, so 9 hit points look like 6.
    /// </summary>
    static void Dots(Painter p, int hp)
    {
        for (int i = 0; i < Math.Clamp(hp, 0, 6); i++) p.Circle(new Vector2(22 + i * 11, 84), 4, Ink);
    }

    /// <summary>
    /// A layer is see-through so that what lies under it can show. Its hit points are bars along
    /// the top, where they stay clear of a piece's dots near the bottom; at least one and at most
    /// five are drawn.
    /// </summary>
    static Painter Floor(AdditionType kind, int hp)
    {
        var colour = kind switch
        {
            AdditionType.IceLayer => new Color(0.7f, 0.9f, 1, 0.6f),
            AdditionType.Honey => new Color(0.95f, 0.7f, 0.15f, 0.6f),
            AdditionType.Cloud => new Color(1, 1, 1, 0.6f),
            AdditionType.Tiles => new Color(0.8f, 0.7f, 0.55f, 0.7f),
            _ => new Color(0.85f, 0.15f, 0.2f, 0.6f),
        };
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(3, 3), new Vector2(94, 94), 8, colour);
        for (int i = 0; i < Math.Clamp(hp, 1, 5); i++) p.Rect(new Vector2(8 + i * 9, 8), new Vector2(5, 14), Ink);
        return p;
    }

    /// <summary>
    /// The fill is faint and the border opaque, so the colour can still be read with something else
    /// in the cell.
    /// </summary>
    static Painter Rug(ElementColor colour)
    {
        var p = new Painter(Cell, Cell);
        var c = ElementColours[(int)colour];
        p.RoundedRect(new Vector2(6, 6), new Vector2(88, 88), 6, new Color(c.R, c.G, c.B, 0.45f));
        p.Outline(Shape.RoundedRect(new Vector2(6, 6), new Vector2(88, 88), 6), 4, c);
        return p;
    }

    /// <summary>A small arrow at the cell's lower edge pointing down; the property turns it.</summary>
    static Painter Arrow(Color colour)
    {
        var p = new Painter(Cell, Cell);
        p.Polygon([new Vector2(38, 78), new Vector2(62, 78), new Vector2(50, 96)], colour);
        // Repeats the points of the filled triangle, so both lists must change together.
        p.Outline(Shape.Polygon([new Vector2(38, 78), new Vector2(62, 78), new Vector2(50, 96)]), 2, Ink);
        return p;
    }

    static Painter Disabled()
    {
        var p = new Painter(Cell, Cell);
        p.Rect(new Vector2(4, 4), new Vector2(92, 92), new Color(0.05f, 0.05f, 0.08f, 0.75f));
        p.Line(new Vector2(20, 20), new Vector2(80, 80), 6, new Color(0.8f, 0.3f, 0.3f, 1));
        p.Line(new Vector2(80, 20), new Vector2(20, 80), 6, new Color(0.8f, 0.3f, 0.3f, 1));
        return p;
    }

    /// <summary>
    /// Sits slightly below the centre and is partly transparent, so it tints the cell without
    /// hiding it.
    /// </summary>
    static Painter Blob(Color colour)
    {
        var p = new Painter(Cell, Cell);
        p.Ellipse(new Vector2(50, 55), new Vector2(40, 30), colour);
        return p;
    }

    static Painter Shaft()
    {
        var p = new Painter(Cell, Cell);
        p.Rect(new Vector2(2, 2), new Vector2(96, 96), new Color(0.08f, 0.06f, 0.05f, 1));
        p.Ring(new Vector2(50, 50), 30, 6, new Color(0.4f, 0.3f, 0.2f, 1));
        return p;
    }

    /// <summary>
    /// Marks the top edge with an arrow pointing down into the cell.
    /// </summary>
    static Painter Generator()
    {
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(14, 2), new Vector2(72, 20), 6, new Color(0.3f, 0.75f, 0.95f, 0.9f));
        p.Polygon([new Vector2(40, 8), new Vector2(60, 8), new Vector2(50, 20)], Ink);
        return p;
    }

    /// <summary>
    /// Only a ring near the edge, which leaves the middle free for the cell's other pictures.
    /// </summary>
    static Painter Teleporter()
    {
        var p = new Painter(Cell, Cell);
        p.Ring(new Vector2(50, 50), 44, 6, new Color(0.6f, 0.3f, 0.95f, 0.9f));
        return p;
    }

    /// <summary>
    /// Drawn for "LEMoveToCamera" as a small badge in the upper left corner; the cross-hair for
    /// "LECamera" is CameraTarget.
    /// </summary>
    static Painter Camera()
    {
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(6, 6), new Vector2(30, 20), 4, new Color(0.95f, 0.95f, 0.95f, 0.9f));
        p.Circle(new Vector2(21, 16), 6, Ink);
        return p;
    }

    static Painter Nozzle()
    {
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(30, 74), new Vector2(40, 22), 6, new Color(0.4f, 0.8f, 0.95f, 1));
        p.Circle(new Vector2(50, 70), 8, new Color(1, 1, 1, 0.8f));
        return p;
    }

    static Painter Plank()
    {
        var p = new Painter(Cell, Cell);
        p.RoundedRect(new Vector2(4, 4), new Vector2(92, 92), 6, new Color(0.7f, 0.5f, 0.28f, 0.65f));
        // Lines at 25, 50 and 75 divide the cell into four boards.
        for (int i = 1; i < 4; i++) p.Line(new Vector2(6, i * 25), new Vector2(94, i * 25), 2, new Color(0.4f, 0.25f, 0.1f, 0.8f));
        return p;
    }

    /// <summary>A track from the cell's top edge down through the cell (a buffer stop at the centre for a destination).</summary>
    static Painter Road(bool end)
    {
        var p = new Painter(Cell, Cell);
        var rail = new Color(0.45f, 0.45f, 0.5f, 1);
        float bottom = end ? 55 : 100;
        // Sleepers lie 16 apart from y = 8: six on a through track, the last at 88, and three on
        // an end track, at 8, 24 and 40.
        for (int y = 8; y < bottom; y += 16) p.Rect(new Vector2(28, y), new Vector2(44, 6), new Color(0.5f, 0.32f, 0.15f, 1));
        p.Line(new Vector2(36, 0), new Vector2(36, bottom), 4, rail);
        p.Line(new Vector2(64, 0), new Vector2(64, bottom), 4, rail);
        // Painted last so that the stop, from 52 to 62, covers the rail ends at 55.
        if (end) p.Rect(new Vector2(26, 52), new Vector2(48, 10), new Color(0.85f, 0.2f, 0.2f, 1));
        return p;
    }

    /// <summary>
    /// A chain is a diagonal cross and the other obstacles are rings with an open centre, told
    /// apart by colour; kinds without an entry share the pale blue. The dots go on last so that the
    /// shape cannot cover them.
    /// </summary>
    static Painter Obstacle(ObstacleType kind, int hp)
    {
        var p = new Painter(Cell, Cell);
        var colour = kind switch
        {
            ObstacleType.Pretzel => new Color(0.75f, 0.5f, 0.2f, 0.8f),
            ObstacleType.Bubble => new Color(0.7f, 0.9f, 1, 0.55f),
            ObstacleType.Chain => new Color(0.6f, 0.6f, 0.65f, 0.9f),
            ObstacleType.Container => new Color(0.45f, 0.35f, 0.3f, 0.85f),
            _ => new Color(0.8f, 0.95f, 1, 0.7f),
        };
        if (kind == ObstacleType.Chain)
        {
            p.Line(new Vector2(10, 10), new Vector2(90, 90), 8, colour);
            p.Line(new Vector2(90, 10), new Vector2(10, 90), 8, colour);
        }
        else p.Ring(new Vector2(50, 50), 42, 10, colour);
        Dots(p, hp);
        return p;
    }
}
