using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace LevelEditor;

/// <summary>The pictures of the multi-cell and belt kinds: collectibles and their start flag, conveyor belts, curtains and camera targets.</summary>
public static partial class LEArt
{
    static readonly Color Belt = new(0.32f, 0.34f, 0.4f, 0.95f);
    static readonly Color Chevron = new(0.95f, 0.8f, 0.2f, 1);

    static Painter? FeaturePicture(string name) => name switch
    {
        "LEConveyorForward" => ConveyorForward(),
        "LEConveyorTurn" => ConveyorTurn(),
        "LECurtain_Open" => Curtain(true),
        "LECurtain_Closed" => Curtain(false),
        "LECamera" => CameraTarget(),
        "envelope1x1" => Envelope(2, 2),
        "envelope1x2" => Envelope(1, 2),
        "envelope2x3" => Envelope(2, 3),
        "envelope3x4" => Envelope(3, 4),
        LEGrid.StartFlagSprite => StartFlag(),
        "ToyDuck" => Duck(),
        "Mice" => Collectible(new Color(0.6f, 0.6f, 0.65f, 1), 3),
        "Antique" => Collectible(new Color(0.75f, 0.55f, 0.2f, 1), 6),
        "Bear" => Collectible(new Color(0.55f, 0.35f, 0.2f, 1), 0),
        _ => null,
    };

    /// <summary>A straight belt carrying towards the left edge.</summary>
    static Painter ConveyorForward()
    {
        var p = new Painter(Cell, Cell);
        p.Rect(new Vector2(0, 20), new Vector2(100, 60), Belt);
        for (int x = 15; x < 100; x += 30) LeftChevron(p, x, 50);
        return p;
    }

    /// <summary>A quarter turn entering at the top edge and leaving towards the left edge.</summary>
    static Painter ConveyorTurn()
    {
        var p = new Painter(Cell, Cell);
        p.Rect(new Vector2(20, 0), new Vector2(60, 80), Belt);
        p.Rect(new Vector2(0, 20), new Vector2(80, 60), Belt);
        p.Polygon([new Vector2(40, 18), new Vector2(60, 18), new Vector2(50, 32)], Chevron);
        LeftChevron(p, 18, 50);
        return p;
    }

    static void LeftChevron(Painter p, float x, float y)
        => p.Polygon([new Vector2(x, y), new Vector2(x + 14, y - 12), new Vector2(x + 14, y + 12)], Chevron);

    static Painter Curtain(bool open)
    {
        var p = new Painter(Cell, Cell);
        var cloth = new Color(0.7f, 0.12f, 0.2f, open ? 0.45f : 0.8f);
        if (open)
        {
            p.Rect(new Vector2(2, 2), new Vector2(22, 96), cloth);
            p.Rect(new Vector2(76, 2), new Vector2(22, 96), cloth);
        }
        else p.Rect(new Vector2(2, 2), new Vector2(96, 96), cloth);
        p.Rect(new Vector2(0, 0), new Vector2(100, 8), new Color(0.85f, 0.7f, 0.3f, 1));
        for (int x = 12; x < 100; x += 16) p.Line(new Vector2(x, 10), new Vector2(x, 96), 1.5f, new Color(0.4f, 0.05f, 0.1f, 0.6f));
        return p;
    }

    static Painter CameraTarget()
    {
        var p = new Painter(Cell, Cell);
        var mark = new Color(0.2f, 0.95f, 0.9f, 0.95f);
        p.Ring(new Vector2(50, 50), 22, 4, mark);
        p.Line(new Vector2(50, 20), new Vector2(50, 80), 3, mark);
        p.Line(new Vector2(20, 50), new Vector2(80, 50), 3, mark);
        return p;
    }

    /// <summary>
    /// An upright envelope <paramref name="wide"/> by <paramref name="high"/> cells, its flap at the top: at the
    /// collection's scale it covers the cells of the spans it stands for (turned a quarter when it lies on its side).
    /// </summary>
    static Painter Envelope(int wide, int high)
    {
        var p = new Painter(wide * Cell, high * Cell);
        var corner = new Vector2(6, 6);
        var size = new Vector2(wide * Cell - 12, high * Cell - 12);
        var tip = new Vector2(wide * Cell / 2f, corner.Y + Math.Min(size.Y * 0.55f, size.X * 0.6f));
        var line = new Color(0.85f, 0.4f, 0.7f, 1);
        p.RoundedRect(corner, size, 8, new Color(0.98f, 0.9f, 0.95f, 1));
        p.Outline(Shape.RoundedRect(corner, size, 8), 3, line);
        p.Line(new Vector2(corner.X + 4, corner.Y + 4), tip, 4, line);
        p.Line(new Vector2(corner.X + size.X - 4, corner.Y + 4), tip, 4, line);
        p.Line(new Vector2(corner.X + 4, corner.Y + size.Y - 4), new Vector2(tip.X, corner.Y + size.Y * 0.62f), 3, new Color(0.9f, 0.6f, 0.8f, 1));
        p.Line(new Vector2(corner.X + size.X - 4, corner.Y + size.Y - 4), new Vector2(tip.X, corner.Y + size.Y * 0.62f), 3, new Color(0.9f, 0.6f, 0.8f, 1));
        p.Star(tip, 16, 8, 5, new Color(0.75f, 0.3f, 0.85f, 1));
        return p;
    }

    /// <summary>
    /// A collection's start flag: a pole with a pennant pointing along +x, which the grid turns towards the far corner
    /// of the collection. Drawn light, so the occurrence's tint (yellow, green, black) shows whole; the dark edge keeps
    /// the yellow and green ones clear of the tiles.
    /// </summary>
    static Painter StartFlag()
    {
        var p = new Painter(64, 64);
        var edge = new Color(0.2f, 0.2f, 0.22f, 1);
        Vector2[] pennant = [new(17, 8), new(58, 22), new(17, 36)];
        p.Line(new Vector2(12, 6), new Vector2(12, 60), 7, edge);
        p.Line(new Vector2(12, 8), new Vector2(12, 58), 3, new Color(0.92f, 0.92f, 0.92f, 1));
        p.Polygon(pennant, Color.White);
        p.Outline(Shape.Polygon(pennant), 3, edge);
        p.Circle(new Vector2(12, 6), 5, Color.White);
        p.Ring(new Vector2(12, 6), 5, 2, edge);
        return p;
    }

    static Painter Duck()
    {
        var p = new Painter(Cell, Cell);
        p.Ellipse(new Vector2(50, 62), new Vector2(36, 24), new Color(0.98f, 0.85f, 0.15f, 1));
        p.Circle(new Vector2(62, 34), 16, new Color(0.98f, 0.85f, 0.15f, 1));
        p.Polygon([new Vector2(76, 32), new Vector2(92, 36), new Vector2(76, 40)], new Color(0.95f, 0.5f, 0.1f, 1));
        p.Circle(new Vector2(66, 30), 3, Ink);
        return p;
    }

    static Painter Collectible(Color colour, int sides)
    {
        var p = new Painter(Cell, Cell);
        if (sides >= 3) p.RegularPolygon(new Vector2(50, 50), 36, sides, colour);
        else p.Circle(new Vector2(50, 50), 36, colour);
        p.Outline(Shape.Circle(new Vector2(50, 50), 38), 3, Ink);
        return p;
    }
}
