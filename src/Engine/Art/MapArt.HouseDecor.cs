using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The House's pieces that have a shape of their own, drawn as its conversations show them: the wardrobe, the
/// framed painting, the strip of wallpaper and the front garden's flower bed, each before its task (worn) and done;
/// and the looks between a piece's build stages, "Map/Decor/{object}/Stage{n}" after n of them.
/// </summary>
public sealed partial class MapArt
{
    /// <summary>The build stage a look names ("Stage1" is one stage done), or none.</summary>
    static int? StageOf(string look) => look.StartsWith("Stage", StringComparison.Ordinal) && int.TryParse(look.AsSpan(5), out var n) && n >= 1 ? n : null;

    /// <summary>
    /// The look between build stages: the mended gate still in its bare wood (its paint is the last stage); any other
    /// piece already as its first skin shows it.
    /// </summary>
    static ArtDrawing StagePiece(string decor) => KindOf(decor) == "Gate" ? DecorPiece(decor, 0, worn: false, bareWood: true) : DecorPiece(decor, 0, worn: false);

    /// <summary>Draws the pieces of this file's kinds; false for any other kind.</summary>
    static bool HousePiece(Painter p, string kind, bool worn)
    {
        switch (kind)
        {
            case "Wardrobe": p.Draw(WardrobePiece(mended: !worn), 0, 0); return true;
            case "Painting": p.Draw(worn ? DustyPainting() : FramedPainting(), 0, 0); return true;
            case "Wallpaper": WallpaperStrip(p, fresh: !worn); return true;
            case "FlowerBed": p.Draw(FlowerBed(planted: !worn).Shrunk(0.5f), 0, 0); return true;
            default: return false;
        }
    }

    /// <summary>
    /// A two-door wardrobe with a crown, brass knobs and a mirror on one door, 160 × 160; not yet mended, its right
    /// door has come off and leans against it, the wood dull.
    /// </summary>
    internal static Painter WardrobePiece(bool mended = true)
    {
        var p = new Painter(Decor, Decor);
        var wood = new Color(0.66f, 0.44f, 0.26f);
        p.Ellipse(new(80, 148), new(56, 8), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(32, 24), new(96, 120), 6), wood, Paint.Wood(wood, 11, 18, vertical: true));
        Look.Flat(p, Shape.RoundedRect(new(26, 16), new(108, 14), 5), Palette.Darker(wood, 0.15f));
        Look.Flat(p, Shape.RoundedRect(new(40, 36), new(36, 98), 4), Palette.Lighter(wood, 0.1f));
        p.Fill(Shape.RoundedRect(new(46, 44), new(24, 80), 10), Paint.Linear(new(46, 44), new(70, 124), new Color(0.86f, 0.95f, 1f), new Color(0.55f, 0.72f, 0.9f)));
        p.Line(new(50, 56), new(60, 74), 2, Color.White.WithAlpha(0.8f));
        if (!mended)
        {
            p.Fill(Shape.RoundedRect(new(84, 36), new(36, 98), 4), Palette.Darker(wood, 0.55f));
            Look.Solid(p, Shape.Polygon([new(104, 144), new(140, 144), new(126, 46), new(94, 50)]), Palette.Lighter(wood, 0.05f), 1, false);
            return p;
        }
        Look.Flat(p, Shape.RoundedRect(new(84, 36), new(36, 98), 4), Palette.Lighter(wood, 0.1f));
        foreach (var x in new[] { 74f, 88f }) Look.Solid(p, Shape.Circle(new(x, 86), 4), new Color(1f, 0.8f, 0.3f), 0.6f, false);
        return p;
    }

    /// <summary>A landscape in a gilt frame: green hills, a sun and a tree, 160 × 160.</summary>
    internal static Painter FramedPainting()
    {
        var p = new Painter(Decor, Decor);
        var gilt = new Color(0.95f, 0.74f, 0.3f);
        Look.Solid(p, Shape.RoundedRect(new(16, 22), new(128, 112), 8), gilt);
        var canvas = Shape.Rect(new(30, 36), new(100, 84));
        p.Fill(canvas, Paint.Linear(new(0, 36), new(0, 100), new Color(0.6f, 0.82f, 0.98f), new Color(0.92f, 0.96f, 1f)));
        p.Circle(new(104, 56), 11, new Color(1f, 0.88f, 0.45f));
        p.Fill(Shape.Ellipse(new(56, 124), new(60, 34)).Within(canvas), new Color(0.45f, 0.72f, 0.38f));
        p.Fill(Shape.Ellipse(new(112, 128), new(50, 30)).Within(canvas), new Color(0.36f, 0.62f, 0.32f));
        p.Line(new(58, 100), new(58, 80), 5, Palette.Wood);
        p.Circle(new(58, 74), 13, new Color(0.28f, 0.56f, 0.28f));
        p.Outline(canvas, 3, Palette.Darker(gilt, 0.4f));
        Look.Gloss(p, new(34, 30), new(10, 4), 0.6f);
        return p;
    }

    /// <summary>The painting before it is hung: under a film of grime, a crack across its canvas.</summary>
    static Painter DustyPainting()
    {
        var p = FramedPainting();
        p.Fill(Shape.RoundedRect(new(16, 22), new(128, 112), 8), Grime.WithAlpha(0.55f));
        p.Fill(Shape.Path([new(36, 40), new(70, 84), new(64, 100), new(118, 126)], 2.5f), Palette.Darker(Grime, 0.5f));
        return p;
    }

    /// <summary>
    /// A strip of wallpaper on the wall with the roller that put it up: fresh, the soft yellow of the painted living
    /// room with its orange motif; before, old paper, stained and peeling at a corner.
    /// </summary>
    static void WallpaperStrip(Painter p, bool fresh)
    {
        var paper = fresh ? new Color(0.98f, 0.88f, 0.58f) : new Color(0.74f, 0.7f, 0.6f);
        var motif = fresh ? new Color(0.95f, 0.72f, 0.4f) : new Color(0.6f, 0.55f, 0.48f);
        var wall = Shape.RoundedRect(new(18, 14), new(96, 128), 6);
        var paint = Paint.Wallpaper(paper, motif, 7, 24);
        Look.Solid(p, wall, paper, fresh ? paint : Paint.Worn(paint, new Color(0.6f, 0.55f, 0.45f), 8, 0.5f));
        if (!fresh)
        {
            Look.Flat(p, Shape.Polygon([new(114, 14), new(86, 14), new(114, 44)]), Palette.Darker(paper, 0.25f));
            return;
        }
        Look.Flat(p, Shape.Polygon([new(114, 14), new(130, 24), new(114, 40)]), Palette.Darker(paper, 0.15f));
        Look.Flat(p, Shape.Line(new(128, 146), new(118, 96), 8), Palette.Wood);
        Look.Flat(p, Shape.Path([new(118, 96), new(146, 86), new(146, 66)], 5), new Color(0.6f, 0.63f, 0.68f));
        Look.Solid(p, Shape.RoundedRect(new(112, 44), new(44, 24), 10), motif);
    }

    /// <summary>
    /// The front garden's bed at twice the piece's size: a row of tulips in red, yellow and purple with a rose bush
    /// at its end, as the garden's conversations show them; before, bare earth with weeds and the roses' bare stems.
    /// </summary>
    static Painter FlowerBed(bool planted)
    {
        var p = new Painter(2 * Decor, 2 * Decor);
        p.Ellipse(new(160, 292), new(140, 18), Look.ShadowColour);
        DialogueArt.Tulips(p, new(20, 270), 170, planted);
        DialogueArt.Roses(p, new(234, 282), planted);
        return p;
    }
}
