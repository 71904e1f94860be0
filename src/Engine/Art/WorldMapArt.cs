using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The world map box's picture of each map, "UI/WorldMap/{House|Island|Downtown}" (200 × 200): a postcard of the
/// place in a wooden frame (the house in its garden, the island's cove with its lighthouse and palm, Downtown's
/// clock tower over its rooftops), and "…/Locked", the same place greyed under drifting mist, as a map not yet
/// reached shows.
/// </summary>
public sealed class WorldMapArt
{
    public static readonly IReadOnlyList<string> Maps = ["House", "Island", "Downtown"];

    const int Size = 200;
    static readonly Shape Inner = Shape.RoundedRect(new(18, 18), new(164, 164), 22);
    static readonly Color Sky = new(0.62f, 0.84f, 0.98f), Frame = new(0.7f, 0.48f, 0.28f);

    readonly MapArt map = new();

    public static IEnumerable<string> Names => Maps.SelectMany(m => new[] { $"UI/WorldMap/{m}", $"UI/WorldMap/{m}/Locked" });

    /// <summary>The picture of a map, open or locked; none for a name that is not a map.</summary>
    public ArtDrawing? Draw(string place, bool locked)
    {
        if (!Maps.Contains(place)) return null;
        var p = new Painter(Size, Size);
        Look.Solid(p, Shape.RoundedRect(new(6, 6), new(188, 188), 30), Frame, Paint.Wood(Frame, 5, 22), 1.4f);
        p.Fill(Inner, Paint.Linear(new(0, 18), new(0, 120), Sky, Color.Lerp(Sky, Color.White, 0.55f)));
        switch (place)
        {
            case "House": House(p); break;
            case "Island": Island(p); break;
            default: Downtown(p); break;
        }
        if (locked) Mist(p);
        p.Outline(Inner, 3, Palette.Darker(Frame, 0.45f));
        Look.Gloss(p, new(54, 34), new(26, 7), 0.35f);
        return ArtDrawing.Centred(p);
    }

    Painter Piece(string name) => map.Draw(ArtName.Parse(name))!.Picture;

    /// <summary>Lays a map piece over the postcard, shrunk to fit a square of <paramref name="size"/> with its bottom middle at <paramref name="foot"/>.</summary>
    static void Stand(Painter p, Painter piece, Vector2 foot, float size)
    {
        float scale = MathF.Min(size / piece.Width, size / piece.Height);
        var fitted = scale >= 1 ? piece : piece.Shrunk(scale);
        p.Draw(fitted, (int)MathF.Round(foot.X - fitted.Width / 2f), (int)MathF.Round(foot.Y - fitted.Height));
    }

    void House(Painter p)
    {
        p.Circle(new(148, 46), 14, new Color(1f, 0.92f, 0.55f));
        p.Fill(Shape.Ellipse(new(60, 118), new(90, 30)).Within(Inner), new Color(0.5f, 0.74f, 0.4f));
        p.Fill(Shape.Rect(new(0, 112), new(Size, 90)).Within(Inner), Paint.Grass(new Color(0.45f, 0.72f, 0.34f), 3));
        p.Fill(Shape.Polygon([new(88, 182), new(112, 182), new(104, 128), new(96, 128)]).Within(Inner), Paint.Tiles(new Color(0.86f, 0.76f, 0.58f), new Color(0.8f, 0.7f, 0.52f), 10, 4));
        Stand(p, Piece("Map/Tree"), new(48, 140), 80);
        Stand(p, Piece("Map/Tree"), new(156, 136), 64);
        Stand(p, Piece("Map/House"), new(100, 136), 104);
        Stand(p, Piece("Map/Bush"), new(52, 170), 50);
        Stand(p, Piece("Map/Bush"), new(150, 172), 46);
    }

    void Island(Painter p)
    {
        var sea = Shape.Rect(new(0, 92), new(Size, 110)).Within(Inner);
        p.Fill(sea, Paint.Linear(new(0, 92), new(0, 182), new Color(0.36f, 0.78f, 0.86f), new Color(0.16f, 0.46f, 0.78f)));
        for (int i = 0; i < 6; i++)
        {
            float y = 104 + i * 13, x = 30 + (i * 37) % 120;
            p.Fill(Shape.Path(Shape.Curve(new(x, y), new(x + 8, y - 4), new(x + 16, y)), 2).Within(Inner), new Color(1f, 1f, 1f, 0.55f));
        }
        var island = Shape.Ellipse(new(108, 134), new(70, 22));
        p.Fill(island.Grown(4).Within(Inner), new Color(0.95f, 0.97f, 1f, 0.8f));
        p.Fill(island.Within(Inner), new Color(0.96f, 0.86f, 0.62f));
        p.Fill(Shape.Ellipse(new(116, 128), new(48, 12)).Within(Inner), Paint.Grass(new Color(0.48f, 0.74f, 0.32f), 6));
        foreach (var (x, y) in new[] { (40f, 46f), (58f, 38f) })
            p.Fill(Shape.Path(Shape.Curve(new(x - 7, y), new(x, y - 5), new(x, y)), 2).Union(Shape.Path(Shape.Curve(new(x, y), new(x, y - 5), new(x + 7, y)), 2)), Palette.Ink);
        Stand(p, Piece("Map/Palm"), new(76, 136), 72);
        Stand(p, Piece("Map/Decor/ILighthouseTower/0"), new(132, 134), 96);
        Stand(p, Piece("Map/Decor/IMEntranceSailboat/0"), new(46, 176), 50);
    }

    void Downtown(Painter p)
    {
        p.Fill(Inner, Paint.Linear(new(0, 18), new(0, 130), new Color(0.98f, 0.78f, 0.6f), new Color(0.99f, 0.92f, 0.78f)));
        p.Fill(Shape.Rect(new(0, 150), new(Size, 50)).Within(Inner), Paint.Tiles(new Color(0.7f, 0.68f, 0.66f), new Color(0.62f, 0.6f, 0.58f), 12, 9));
        Stand(p, Piece("Map/Roof/1"), new(58, 140), 76);
        Stand(p, Piece("Map/Roof/0"), new(142, 142), 76);
        Stand(p, Piece("Map/Decor/DMayorsOfficeClockTower/0"), new(100, 156), 118);
        Stand(p, Piece("Map/Decor/DMainStreetStreetlamps/0"), new(52, 182), 64);
        Stand(p, Piece("Map/Tree"), new(160, 180), 54);
    }

    /// <summary>The place greyed under a veil, with banks of cloud drifting across it.</summary>
    static void Mist(Painter p)
    {
        p.Fill(Inner, new Color(0.56f, 0.6f, 0.68f, 0.62f));
        var cloud = new Color(0.96f, 0.97f, 1f, 0.9f);
        foreach (var (x, y, r) in new[] { (30f, 70f, 26f), (62f, 60f, 30f), (150f, 92f, 30f), (178f, 104f, 24f), (50f, 160f, 32f), (96f, 172f, 28f), (146f, 166f, 30f) })
            p.Fill(Shape.Circle(new(x, y), r).Union(Shape.Circle(new(x + r * 0.9f, y + r * 0.25f), r * 0.75f)).Within(Inner), cloud);
    }
}
