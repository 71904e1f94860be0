using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class DialogueArt
{
    /// <summary>
    /// The side backdrops "Dialogue/Bg/{place}" of the Island's and Downtown's places (640 × 1080): the misty cove with
    /// its sandcastle and palm, the hangar with the plane beyond its open doors, the beach cabin with its hammock and
    /// porthole, the lighthouse cliff over the sea, the town square before the town hall, Ruzarer's cottage parlour,
    /// Main Street's shop fronts and the town park with its bandstand; each built from the map's own pieces.
    /// </summary>
    public static readonly IReadOnlyList<string> Places = ["Cove", "Hangar", "Cabin", "Cliff", "Square", "Cottage", "Street", "Park"];

    const int Width = 640, Height = 1080, Horizon = 780;

    readonly MapArt map = new();

    Painter Place(string place)
    {
        var p = new Painter(Width, Height);
        switch (place)
        {
            case "Cove": Cove(p); break;
            case "Hangar": Hangar(p); break;
            case "Cabin": Cabin(p); break;
            case "Cliff": Cliff(p); break;
            case "Square": Square(p); break;
            case "Cottage": Cottage(p); break;
            case "Street": Street(p); break;
            default: Park(p); break;
        }
        // No frame: the backdrop stands at the screen's edge and runs off it, as a scene behind its speaker does.
        return p;
    }

    /// <summary>Stands a map piece in the scene, scaled, with the middle of its bottom edge at <paramref name="foot"/>.</summary>
    void Stand(Painter p, string piece, Vector2 foot, float scale)
    {
        var picture = map.Draw(ArtName.Parse(piece))!.Picture;
        var sized = scale > 1 ? picture.Enlarged(scale) : scale < 1 ? picture.Shrunk(scale) : picture;
        p.Draw(sized, (int)MathF.Round(foot.X - sized.Width / 2f), (int)MathF.Round(foot.Y - sized.Height));
    }

    static void Sky(Painter p, Color top, Color bottom, float to = Horizon) => p.Rect(Vector2.Zero, new(Width, to), Paint.Linear(new(0, 0), new(0, to), top, bottom));

    static void Cloud(Painter p, Vector2 at, float r, Color colour)
        => p.Fill(Shape.Circle(at, r).Union(Shape.Circle(at + new Vector2(r * 0.9f, r * 0.2f), r * 0.75f)).Union(Shape.Circle(at - new Vector2(r * 0.85f, -r * 0.25f), r * 0.65f)), colour);

    static void Gulls(Painter p, params Vector2[] at)
    {
        foreach (var g in at)
            p.Fill(Shape.Path(Shape.Curve(g - new Vector2(16, 0), g - new Vector2(8, 10), g), 3).Union(Shape.Path(Shape.Curve(g, g + new Vector2(8, -10), g + new Vector2(16, 0)), 3)), Palette.Ink.WithAlpha(0.8f));
    }

    static void Sea(Painter p, float top, float bottom, Color near, Color far)
    {
        p.Rect(new(0, top), new(Width, bottom - top), Paint.Linear(new(0, top), new(0, bottom), far, near));
        for (int i = 0; i < 14; i++)
        {
            float x = Noise.Lattice(i, 1, 41) * Width, y = top + 12 + Noise.Lattice(i, 2, 41) * (bottom - top - 24), w = 18 + Noise.Lattice(i, 3, 41) * 26;
            p.Fill(Shape.Path(Shape.Curve(new(x, y), new(x + w / 2, y - 5), new(x + w, y)), 3), Color.White.WithAlpha(0.45f));
        }
    }

    void Cove(Painter p)
    {
        Sky(p, new Color(0.7f, 0.84f, 0.94f), new Color(0.93f, 0.95f, 0.96f), 600);
        Sea(p, 580, 720, new Color(0.36f, 0.78f, 0.86f), new Color(0.55f, 0.78f, 0.88f));
        p.Rect(new(0, 700), new(Width, Height - 700), Paint.Linear(new(0, 700), new(0, Height), new Color(0.97f, 0.88f, 0.66f), new Color(0.9f, 0.78f, 0.55f)));
        p.Fill(Shape.Path(Shape.Curve(new(0, 708), new(320, 690), new(Width, 712)), 10), Color.White.WithAlpha(0.7f));
        for (int i = 0; i < 30; i++)
            p.Circle(new(Noise.Lattice(i, 4, 43) * Width, 740 + Noise.Lattice(i, 5, 43) * 320), 3 + Noise.Lattice(i, 6, 43) * 3, new Color(1f, 0.8f, 0.78f, 0.8f));
        foreach (var (x, y, r) in new[] { (120f, 560f, 70f), (420f, 545f, 90f), (600f, 570f, 60f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.55f));
        Stand(p, "Map/Decor/IMEntranceSailboat/0", new(470, 700), 1.2f);
        Stand(p, "Map/Palm", new(560, 800), 2.2f);
        Stand(p, "Map/Decor/IMEntranceSandCastle/1", new(220, 840), 2.2f);
        Stand(p, "Map/Decor/IMEntranceMistLantern/0", new(64, 760), 1.4f);
        Gulls(p, new(200, 300), new(260, 270), new(420, 340));
    }

    void Hangar(Painter p)
    {
        var planks = new Color(0.58f, 0.4f, 0.26f);
        p.Rect(Vector2.Zero, new(Width, Horizon), Paint.Wood(planks, 12, 40, vertical: true));
        var door = Shape.RoundedRect(new(110, 230), new(420, 560), 30);
        p.Fill(door, Paint.Linear(new(0, 230), new(0, 620), new Color(0.62f, 0.84f, 0.98f), new Color(0.9f, 0.96f, 1f)));
        p.Fill(Shape.Rect(new(110, 620), new(420, 170)).Within(door), Paint.Grass(new Color(0.48f, 0.74f, 0.32f), 13));
        p.Fill(Shape.Polygon([new(280, 790), new(360, 790), new(336, 620), new(304, 620)]).Within(door), new Color(0.86f, 0.78f, 0.56f));
        Stand(p, "Map/Decor/IRuzarersRoomPlane/0", new(320, 760), 2f);
        p.Outline(door, 14, Palette.Darker(planks, 0.35f));
        p.Rect(new(0, Horizon), new(Width, Height - Horizon), Paint.Wood(Palette.Darker(planks, 0.1f), 14, 34));
        Stand(p, "Map/Decor/IRuzarersRoomCrates/0", new(96, 930), 1.7f);
        Stand(p, "Map/Decor/IRuzarersRoomWorkbench/0", new(540, 940), 1.7f);
    }

    void Cabin(Painter p)
    {
        var wall = new Color(0.86f, 0.72f, 0.54f);
        p.Rect(Vector2.Zero, new(Width, Horizon), Paint.Wood(wall, 21, 46, vertical: true));
        var porthole = Shape.Circle(new(320, 400), 120);
        p.Fill(porthole, Paint.Linear(new(0, 280), new(0, 520), new Color(0.64f, 0.86f, 0.98f), new Color(0.94f, 0.97f, 1f)));
        p.Fill(Shape.Rect(new(180, 430), new(280, 100)).Within(porthole), Paint.Linear(new(0, 430), new(0, 520), new Color(0.36f, 0.7f, 0.86f), new Color(0.2f, 0.5f, 0.78f)));
        p.Circle(new(380, 350), 26, new Color(1f, 0.92f, 0.6f));
        Look.Solid(p, Shape.Ring(new(320, 400), 126, 18), new Color(0.8f, 0.6f, 0.3f));
        Stand(p, "Map/Decor/IPlayersBedroomLanterns/0", new(320, 300), 2.4f);
        p.Rect(new(0, Horizon), new(Width, Height - Horizon), Paint.Wood(Palette.Darker(wall, 0.2f), 22, 30));
        Stand(p, "Map/Decor/IPlayersBedroomHammock/0", new(320, 820), 2.4f);
        Stand(p, "Map/Decor/IPlayersBedroomMat/0", new(320, 1000), 1.5f);
    }

    void Cliff(Painter p)
    {
        Sky(p, new Color(0.98f, 0.76f, 0.58f), new Color(0.99f, 0.9f, 0.78f), 640);
        Sea(p, 620, Height, new Color(0.16f, 0.46f, 0.78f), new Color(0.5f, 0.66f, 0.82f));
        p.Circle(new(140, 300), 60, new Color(1f, 0.9f, 0.6f, 0.9f));
        var cliff = Shape.Polygon([new(0, 680), new(240, 660), new(500, 690), new(Width, 670), new(Width, Height), new(0, Height)]);
        p.Fill(cliff, Paint.Grass(new Color(0.46f, 0.72f, 0.32f), 17));
        p.Fill(Shape.Polygon([new(0, 900), new(Width, 930), new(Width, Height), new(0, Height)]), Paint.Tiles(new Color(0.62f, 0.6f, 0.58f), new Color(0.56f, 0.54f, 0.52f), 48, 5));
        Stand(p, "Map/Decor/ILighthouseTower/0", new(430, 780), 3f);
        Stand(p, "Map/Decor/ILighthouseFlag/0", new(130, 800), 2f);
        Stand(p, "Map/Rock", new(570, 900), 1.4f);
        Gulls(p, new(300, 220), new(350, 190), new(240, 260));
    }

    void Square(Painter p)
    {
        Sky(p, new Color(0.64f, 0.84f, 0.98f), new Color(0.95f, 0.97f, 1f));
        foreach (var (x, y, r) in new[] { (130f, 200f, 50f), (470f, 150f, 60f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        p.Rect(new(0, Horizon - 20), new(Width, Height - Horizon + 20), Paint.Tiles(new Color(0.76f, 0.72f, 0.66f), new Color(0.7f, 0.66f, 0.6f), 40, 23));
        Stand(p, "Map/Decor/DMayorsOfficeClockTower/0", new(110, 800), 3f);
        Stand(p, "Map/Decor/DMayorsOfficeTownHallSteps/0", new(400, 800), 3f);
        Stand(p, "Map/Decor/DMayorsOfficeFlowerbeds/0", new(300, 960), 1.8f);
        Stand(p, "Map/Decor/DMayorsOfficeWelcomeSign/1", new(570, 980), 1.5f);
    }

    void Cottage(Painter p)
    {
        p.Rect(Vector2.Zero, new(Width, Horizon), Paint.Wallpaper(new Color(0.9f, 0.8f, 0.62f), new Color(0.56f, 0.64f, 0.42f), 31, 36));
        Look.Flat(p, Shape.Rect(new(0, 650), new(Width, 18)), Palette.Wood);
        p.Rect(new(0, 668), new(Width, Horizon - 668), Paint.Wood(new Color(0.55f, 0.38f, 0.24f), 32, 28, vertical: true));
        p.Rect(new(0, Horizon), new(Width, Height - Horizon), Paint.Wood(new Color(0.5f, 0.34f, 0.2f), 33, 36));
        Stand(p, "Map/Decor/DRuzarersCottageShutters/0", new(320, 660), 2.6f);
        Stand(p, "Map/Decor/DRuzarersCottageFlightMap/0", new(100, 560), 1.5f);
        Stand(p, "Map/Decor/DRuzarersCottageTrophies/0", new(545, 600), 1.6f);
        Stand(p, "Map/Decor/DRuzarersCottageStove/0", new(140, 950), 2.2f);
    }

    void Street(Painter p)
    {
        Sky(p, new Color(0.66f, 0.84f, 0.98f), new Color(0.95f, 0.97f, 1f), 300);
        var brick = new Color(0.74f, 0.42f, 0.32f);
        p.Rect(new(0, 150), new(Width, Horizon - 150), Paint.Tiles(brick, Palette.Darker(brick, 0.06f), 22, 29));
        Look.Flat(p, Shape.Rect(new(0, 136), new(Width, 22)), Palette.Cream);
        foreach (var x in new[] { 60f, 250f, 440f })
        {
            Look.Solid(p, Shape.RoundedRect(new(x, 210), new(130, 150), 8), Palette.Cream, 1, false);
            p.Fill(Shape.RoundedRect(new(x + 12, 222), new(106, 126), 4), Paint.Linear(new(x, 222), new(x + 106, 348), new Color(0.82f, 0.94f, 1f), new Color(0.5f, 0.72f, 0.92f)));
            p.Line(new(x + 65, 222), new(x + 65, 348), 5, Palette.Cream);
        }
        p.Rect(new(0, Horizon), new(Width, Height - Horizon), Paint.Tiles(new Color(0.8f, 0.78f, 0.74f), new Color(0.74f, 0.72f, 0.68f), 46, 37));
        Stand(p, "Map/Decor/DMainStreetAwning/0", new(230, 800), 2.6f);
        Stand(p, "Map/Decor/DMainStreetStreetlamps/0", new(560, 800), 2.6f);
        Stand(p, "Map/Decor/DMainStreetCafeTables/0", new(200, 990), 1.7f);
        Stand(p, "Map/Decor/DMainStreetBusStop/0", new(520, 1000), 1.5f);
    }

    void Park(Painter p)
    {
        Sky(p, new Color(0.6f, 0.83f, 0.98f), new Color(0.94f, 0.97f, 1f), 640);
        foreach (var (x, y, r) in new[] { (160f, 220f, 56f), (500f, 180f, 48f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        p.Rect(new(0, 600), new(Width, Height - 600), Paint.Grass(new Color(0.45f, 0.72f, 0.34f), 47));
        foreach (var (x, k) in new[] { (40f, 1.4f), (170f, 1.2f), (620f, 1.5f) }) Stand(p, "Map/Tree", new(x, 660), k);
        Stand(p, "Map/Decor/DTownParkBandstand/0", new(420, 800), 2.6f);
        Stand(p, "Map/Decor/DTownParkStatue/0", new(110, 800), 2f);
        Stand(p, "Map/Decor/DTownParkPond/0", new(230, 990), 2.2f);
        Stand(p, "Map/Decor/DTownParkBenches/0", new(540, 1010), 1.6f);
    }
}
