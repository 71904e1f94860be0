using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Home-map pictures: "Map/Area/{name}" (a room or garden plot, 512 × 384, its colours from the name),
/// "Map/Ground", "Map/Path", "Map/Tree", "Map/Bush", "Map/House", and "Map/Decor/{name}" (a piece of furniture or
/// decoration, 160 × 160, its shape and colour from the name).
/// </summary>
public sealed class MapArt : IArtFamily
{
    public string Name => "Map";

    public ArtDrawing? Draw(ArtName name) => name.Part(0) switch
    {
        "Area" when name.Parts.Count == 2 => Area(name.Part(1)),
        "Decor" when name.Parts.Count == 2 => Decor(name.Part(1)),
        "Ground" => Tile(new Color(0.55f, 0.78f, 0.35f), new Color(0.48f, 0.7f, 0.3f)),
        "Path" => Tile(new Color(0.85f, 0.75f, 0.55f), new Color(0.78f, 0.68f, 0.48f)),
        "Tree" => Tree(),
        "Bush" => Bush(),
        "House" => House(),
        _ => null,
    };

    static ArtDrawing Area(string area)
    {
        var p = new Painter(512, 384);
        var floor = Palette.FromName(area, 0.35f, 0.85f);
        var wall = Palette.FromName(area + "wall", 0.25f, 0.95f);
        p.Polygon([new(256, 40), new(500, 190), new(256, 340), new(12, 190)], Palette.Darker(floor, 0.2f));
        p.Polygon([new(256, 52), new(484, 190), new(256, 328), new(28, 190)], floor);
        p.Polygon([new(12, 190), new(256, 40), new(256, 0), new(12, 150)], wall);
        p.Polygon([new(256, 40), new(500, 190), new(500, 150), new(256, 0)], Palette.Darker(wall, 0.12f));
        for (int i = 1; i < 6; i++)
            p.Line(new(256 - i * 40, 52 + i * 23), new(484 - i * 40, 190 + i * 23), 2, Palette.Darker(floor, 0.1f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Decor(string decor)
    {
        var p = new Painter(160, 160);
        var c = Palette.FromName(decor, 0.6f, 0.8f);
        switch (Palette.StableHash(decor) % 4)
        {
            case 0:
                p.RoundedRect(new(20, 60), new(120, 70), 14, Palette.Darker(c, 0.25f));
                p.RoundedRect(new(26, 40), new(108, 56), 14, c);
                break;
            case 1:
                p.Rect(new(30, 30), new(100, 100), Palette.Darker(c, 0.3f));
                p.Rect(new(38, 38), new(84, 84), c);
                break;
            case 2:
                p.Ellipse(new(80, 120), new(50, 16), Palette.Darker(c, 0.3f));
                p.Rect(new(72, 50), new(16, 70), Palette.Wood);
                p.Circle(new(80, 48), 34, c);
                break;
            default:
                p.Polygon([new(80, 14), new(140, 130), new(20, 130)], c);
                p.Rect(new(20, 130), new(120, 14), Palette.Darker(c, 0.3f));
                break;
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Tile(Color a, Color b)
    {
        var p = new Painter(128, 128);
        p.Rect(Vector2.Zero, new(128, 128), a);
        for (int i = 0; i < 6; i++) p.Circle(new(20 + i * 19 % 100, 18 + i * 37 % 100), 6, b);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Tree()
    {
        var p = new Painter(160, 220);
        p.Rect(new(68, 130), new(24, 80), Palette.Wood);
        p.Circle(new(80, 80), 62, new Color(0.2f, 0.55f, 0.22f));
        p.Circle(new(60, 64), 30, new Color(0.3f, 0.68f, 0.3f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.05f));
    }

    static ArtDrawing Bush()
    {
        var p = new Painter(140, 90);
        foreach (var (x, y, r) in new[] { (40, 55, 32f), (75, 42, 38f), (108, 58, 28f) }) p.Circle(new(x, y), r, new Color(0.25f, 0.6f, 0.25f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.1f));
    }

    static ArtDrawing House()
    {
        var p = new Painter(256, 240);
        p.Rect(new(30, 100), new(196, 130), Palette.Cream);
        p.Polygon([new(128, 10), new(246, 110), new(10, 110)], new Color(0.75f, 0.3f, 0.2f));
        p.Rect(new(110, 160), new(40, 70), Palette.Wood);
        p.Rect(new(52, 130), new(40, 36), new Color(0.55f, 0.8f, 0.95f));
        p.Rect(new(166, 130), new(40, 36), new Color(0.55f, 0.8f, 0.95f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.05f));
    }
}
