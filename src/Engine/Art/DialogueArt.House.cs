using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class DialogueArt
{
    const string CleanPath = "T_EntranceCleanPath", FixGate = "T_EntranceFixGate", PaintGate = "T_EntrancePaintGate",
        PlantFlowers = "T_EntrancePlantFlowers", FixMailbox = "T_EntranceFixMailbox";

    IEnumerable<Place> HousePlaces() =>
    [
        new("Garden", Garden, p => { WoodPost(p, new Color(0.93f, 0.9f, 0.84f), 61, 120, 700); Ivy(p, 5); }),
        new("Parlour", Parlour, p => WoodPost(p, new Color(0.6f, 0.4f, 0.24f), 62, 40, 566)),
        new("Bedroom", Bedroom, p => WoodPost(p, new Color(0.7f, 0.52f, 0.34f), 63, 40, 586)),
    ];

    const float GardenHorizon = 430;

    /// <summary>
    /// The manor's front garden. On the left the house's front with its door and porch steps, the path running from
    /// them to the viewer (buried in leaves until it is swept), roses by the door and the old fountain; past the
    /// ivy-grown post the hedge and the gate (broken, mended, then painted), the tulips by the fence and the
    /// mailbox, and across the lane the neighbour's cottage.
    /// </summary>
    void Garden(Painter p, Stage stage)
    {
        Sky(p, new Color(0.55f, 0.8f, 0.97f), new Color(0.92f, 0.97f, 1f), GardenHorizon);
        p.Circle(new(1700, 120), 56, new Color(1f, 0.92f, 0.55f));
        foreach (var (x, y, r) in new[] { (250f, 110f, 46f), (720f, 170f, 38f), (1400f, 90f, 42f), (1900f, 210f, 34f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        NeighbourCottage(p, new(1700, GardenHorizon + 10));
        foreach (var x in new[] { 1180f, 1330f, 2000f }) Stand(p, "Map/Tree", new(x, GardenHorizon + 20), 1.2f);
        Ground(p, GardenHorizon, Paint.Grass(new Color(0.45f, 0.72f, 0.36f), 11));
        p.Rect(new(RightFrom + DividerWidth, GardenHorizon - 6), new(HalfWidth, 40), new Color(0.8f, 0.78f, 0.74f));
        ManorFront(p);
        GardenPath(p, stage.Has(CleanPath));
        Roses(p, new(660, 505), stage.Has(PlantFlowers));
        Stand(p, "Map/Decor/EntranceFountain/0", new(800, 620), 1.5f);
        Hedge(p, 1060, 1300, 560);
        Hedge(p, 1700, SceneWidth + 40, 560);
        Stand(p, DecorLook(stage, "EntranceGate", FixGate, PaintGate), new(1500, 600), 2.5f);
        Tulips(p, new(1090, 610), 240, stage.Has(PlantFlowers));
        Stand(p, DecorLook(stage, "EntranceMailbox", FixMailbox), new(1830, 690), 2f);
        if (!stage.Has(CleanPath)) Leaves(p, new(60, 640), new(840, 200), 90, 12);
        if (!stage.Has(CleanPath)) Leaves(p, new(1100, 640), new(900, 200), 70, 13);
    }

    /// <summary>The front of the manor: cream walls under the eaves, the door with its fanlight over three porch steps, two tall windows.</summary>
    static void ManorFront(Painter p)
    {
        var wall = new Color(0.95f, 0.88f, 0.74f);
        var front = Shape.Rect(new(-20, 40), new(660, GardenHorizon + 40));
        Look.Solid(p, front, wall, Paint.Wood(wall, 21, 22), 2, false);
        p.Rect(new(-20, 10), new(690, 48), Paint.Lit(new(-20, 10), new(690, 48), new Color(0.72f, 0.36f, 0.26f)));
        foreach (var x in new[] { 60f, 560f })
        {
            Look.Solid(p, Shape.RoundedRect(new(x - 60, 150), new(120, 190), 10), Palette.Cream, 1.5f);
            p.Fill(Shape.RoundedRect(new(x - 46, 164), new(92, 162), 6), Paint.Linear(new(0, 164), new(0, 326), new Color(0.74f, 0.9f, 1f), new Color(0.5f, 0.72f, 0.92f)));
            p.Line(new(x, 164), new(x, 326), 6, Palette.Cream);
            p.Line(new(x - 46, 244), new(x + 46, 244), 6, Palette.Cream);
        }
        var door = new Color(0.36f, 0.55f, 0.42f);
        Look.Solid(p, Shape.RoundedRect(new(250, 200), new(160, 262), 12), door, Paint.Wood(door, 23, 20, vertical: true), 1.5f);
        p.Fill(Shape.Circle(new(330, 200), 62).Within(Shape.Rect(new(268, 138), new(124, 62))), new Color(0.78f, 0.92f, 1f));
        Look.Solid(p, Shape.Circle(new(380, 340), 7), new Color(1f, 0.8f, 0.3f), 0.8f, false);
        for (int i = 0; i < 3; i++)
            Look.Solid(p, Shape.RoundedRect(new(220 - i * 24, 462 + i * 22), new(220 + i * 48, 24), 5), new Color(0.8f, 0.78f, 0.74f), 1, false);
    }

    /// <summary>The stone path from the porch steps to the viewer; before it is swept, buried under fallen leaves.</summary>
    static void GardenPath(Painter p, bool swept)
    {
        var path = Shape.Polygon([new(230, 530), new(430, 530), new(760, SceneHeight + 10), new(60, SceneHeight + 10)]);
        p.Fill(path, Paint.Tiles(new Color(0.84f, 0.78f, 0.66f), new Color(0.76f, 0.7f, 0.58f), 46, 31));
        p.Outline(path, 4, new Color(0.5f, 0.46f, 0.38f).WithAlpha(0.7f));
        if (swept) return;
        foreach (var (x, y, r) in new[] { (300f, 600f, 70f), (520f, 700f, 90f), (200f, 790f, 80f) })
            p.Ellipse(new(x, y), new(r * 1.6f, r * 0.5f), new Color(0.62f, 0.4f, 0.2f));
        Leaves(p, new(60, 520), new(700, 340), 700, 14);
    }

    /// <summary>A rose bush by the door, in bloom once the flowers are planted; before, a tangle of bare brown stems.</summary>
    internal static void Roses(Painter p, Vector2 foot, bool planted)
    {
        var bush = Shape.Circle(foot + new Vector2(0, -50), 54).Union(Shape.Circle(foot + new Vector2(-46, -24), 36)).Union(Shape.Circle(foot + new Vector2(46, -24), 36));
        if (!planted)
        {
            for (int i = 0; i < 9; i++)
                p.Fill(Shape.Path(Shape.Curve(foot + new Vector2(-40 + i * 10, 0), foot + new Vector2(-60 + i * 15, -60), foot + new Vector2(-70 + i * 18, -90 + i % 3 * 10)), 3), new Color(0.45f, 0.34f, 0.22f));
            return;
        }
        Look.Solid(p, bush, new Color(0.3f, 0.58f, 0.28f), Paint.Grass(new Color(0.3f, 0.6f, 0.28f), 41), 1.2f);
        for (int i = 0; i < 8; i++)
        {
            var at = foot + new Vector2(-70 + Noise.Lattice(i, 1, 42) * 140, -100 + Noise.Lattice(i, 2, 42) * 80);
            Look.Solid(p, Shape.Circle(at, 11), new Color(0.9f, 0.25f, 0.35f), 0.6f, false);
            p.Ring(at, 5, 2, new Color(0.65f, 0.12f, 0.2f));
        }
    }

    /// <summary>A row of tulips along the fence once they are planted; before, the bed is bare earth with weeds.</summary>
    internal static void Tulips(Painter p, Vector2 from, float length, bool planted)
    {
        var bed = Shape.RoundedRect(from + new Vector2(0, -14), new(length, 50), 22);
        Look.Solid(p, bed, new Color(0.46f, 0.32f, 0.22f), Paint.Tiles(new Color(0.46f, 0.32f, 0.22f), new Color(0.4f, 0.28f, 0.2f), 12, 5), 1, false);
        Color[] colours = [new(0.95f, 0.3f, 0.35f), new(1f, 0.78f, 0.25f), new(0.85f, 0.4f, 0.75f)];
        for (int i = 0; i < 7; i++)
        {
            float x = from.X + 14 + i * (length - 28) / 6;
            if (!planted)
            {
                p.Fill(Shape.Path([new(x - 8, from.Y), new(x - 4, from.Y - 22), new(x + 2, from.Y - 8), new(x + 8, from.Y - 26)], 3), new Color(0.5f, 0.55f, 0.25f));
                continue;
            }
            p.Line(new(x, from.Y), new(x, from.Y - 90), 7, new Color(0.3f, 0.55f, 0.25f));
            p.Fill(Shape.Ellipse(new(x + 10, from.Y - 40), new(8, 22)), new Color(0.34f, 0.6f, 0.28f));
            var cup = Shape.Polygon([new(x - 18, from.Y - 128), new(x - 9, from.Y - 114), new(x, from.Y - 130), new(x + 9, from.Y - 114), new(x + 18, from.Y - 128), new(x + 15, from.Y - 90), new(x - 15, from.Y - 90)]);
            Look.Solid(p, cup, colours[i % colours.Length], 0.8f, false);
        }
    }

    /// <summary>A clipped hedge along the front of the garden.</summary>
    void Hedge(Painter p, float from, float to, float foot)
    {
        var hedge = Shape.RoundedRect(new(from, foot - 120), new(to - from, 120), 40);
        Look.Solid(p, hedge, new Color(0.27f, 0.55f, 0.27f), Paint.Grass(new Color(0.28f, 0.56f, 0.27f), 51), 1.5f);
    }

    /// <summary>The neighbour's cottage across the lane: pale walls, a red roof with its chimney and two small windows.</summary>
    static void NeighbourCottage(Painter p, Vector2 foot)
    {
        var wall = new Color(0.96f, 0.9f, 0.82f);
        Look.Solid(p, Shape.Rect(foot + new Vector2(-140, -150), new(280, 150)), wall, 1.2f);
        Look.Solid(p, Shape.Polygon([foot + new Vector2(-170, -146), foot + new Vector2(0, -250), foot + new Vector2(170, -146)]), new Color(0.78f, 0.3f, 0.26f), 1.2f);
        Look.Solid(p, Shape.Rect(foot + new Vector2(70, -250), new(30, 70)), new Color(0.6f, 0.42f, 0.36f), 1, false);
        foreach (var x in new[] { -80f, 50f })
            Look.Solid(p, Shape.RoundedRect(foot + new Vector2(x, -110), new(48, 48), 4), new Color(0.98f, 0.86f, 0.5f), 0.8f, false);
        Look.Solid(p, Shape.RoundedRect(foot + new Vector2(-18, -90), new(40, 90), 6), new Color(0.55f, 0.35f, 0.25f), 0.8f, false);
    }

    const float RoomFloor = 540;

    /// <summary>
    /// The living room: on the left the window (bare, then hung with curtains) over the sofa, the rug before it; past
    /// the wooden post the fireplace (cold, then lit) with its lamp and the bookshelf. The wallpaper is old and
    /// stained until the walls are painted, and the oak floor grey with dust until it is swept.
    /// </summary>
    void Parlour(Painter p, Stage stage)
    {
        bool painted = stage.Has("T_LivingRoomPaintWalls"), swept = stage.Has("T_LivingRoomCleanFloor");
        var paper = painted ? new Color(0.98f, 0.88f, 0.58f) : new Color(0.74f, 0.7f, 0.6f);
        var wall = Paint.Wallpaper(paper, painted ? new Color(0.95f, 0.72f, 0.4f) : new Color(0.6f, 0.55f, 0.48f), 71, 40);
        p.Rect(new(-10, -10), new(SceneWidth + 20, RoomFloor + 10), painted ? wall : Paint.Worn(wall, new Color(0.6f, 0.55f, 0.45f), 72, 0.3f));
        Skirting(p, RoomFloor);
        var oak = Paint.Wood(new Color(0.66f, 0.46f, 0.28f), 73, 34);
        Ground(p, RoomFloor + 16, swept ? oak : Paint.Worn(oak, new Color(0.66f, 0.63f, 0.58f), 74, 0.4f));
        RoomWindow(p, new(520, 90), stage.Has("T_LivingRoomHangCurtains"), painted);
        Stand(p, DecorLook(stage, "LivingRoomSofa", "T_LivingRoomFixSofa"), new(520, 640), 2.4f);
        if (stage.Has("T_LivingRoomLayRug")) p.Fill(Shape.Ellipse(new(480, 760), new(330, 70)), Paint.Fabric(new Color(0.85f, 0.35f, 0.35f), 75));
        Stand(p, DecorLook(stage, "LivingRoomFireplace", "T_LivingRoomLightFireplace"), new(1420, 640), 2.6f);
        Stand(p, "Map/Decor/LivingRoomLamp/0", new(1160, 620), 2f);
        Bookshelf(p, new(1800, 650), stage.Has("T_LivingRoomDustShelves"));
        if (!swept) Dust(p, 76);
    }

    /// <summary>
    /// The bedroom: on the left the window (shuttered, then open on the sea) and the wishing tree growing by it
    /// (dull, then sparkling), the bed before them (a bare mattress, then made); past the post the wardrobe (its door
    /// off, then mended) and over the reading chair the painting (a bare nail, then hung).
    /// </summary>
    void Bedroom(Painter p, Stage stage)
    {
        var paper = new Color(0.78f, 0.86f, 0.94f);
        p.Rect(new(-10, -10), new(SceneWidth + 20, RoomFloor + 10), Paint.Wallpaper(paper, new Color(0.62f, 0.74f, 0.88f), 81, 34));
        Skirting(p, RoomFloor);
        Ground(p, RoomFloor + 16, Paint.Wood(new Color(0.6f, 0.42f, 0.26f), 82, 30));
        SeaWindow(p, new(420, 80), stage.Has("T_BedroomOpenWindows"));
        Stand(p, DecorLook(stage, "BedroomWishtree", "T_BedroomCleanWishtree"), new(770, 600), 2.2f);
        if (stage.Has("T_BedroomCleanWishtree"))
            for (int i = 0; i < 6; i++) p.Star(new(700 + Noise.Lattice(i, 1, 83) * 150, 300 + Noise.Lattice(i, 2, 83) * 140), 14, 5, 4, new Color(1f, 0.95f, 0.6f));
        Stand(p, DecorLook(stage, "BedroomBed", "T_BedroomMakeBed"), new(400, 760), 2.8f);
        Stand(p, "Map/Decor/BedroomReadingChair/0", new(1300, 660), 2.2f);
        if (stage.Has("T_BedroomHangPainting")) p.Draw(MapArt.FramedPainting().Enlarged(1.6f), 1190, 110);
        else Look.Solid(p, Shape.Circle(new(1318, 200), 7), new Color(0.6f, 0.6f, 0.62f), 0.8f);
        p.Draw(MapArt.WardrobePiece(stage.Has("T_BedroomFixWardrobe")).Enlarged(2.8f), 1590, 200);
    }

    /// <summary>Grandma's bookshelf, full of her books: under a grey film of dust and cobwebs until it is dusted.</summary>
    void Bookshelf(Painter p, Vector2 foot, bool dusted)
    {
        const float scale = 2.5f;
        Stand(p, "Map/Decor/LivingRoomShelf/0", foot, scale);
        if (dusted) return;
        var front = Shape.RoundedRect(foot + new Vector2(-53, -141) * scale, new Vector2(106, 122) * scale, 14);
        p.Fill(front, new Color(0.62f, 0.6f, 0.56f, 0.55f));
        var corner = foot + new Vector2(53, -141) * scale;
        for (int i = 0; i < 4; i++)
            p.Fill(Shape.Path(Shape.Curve(corner + new Vector2(-110 + i * 20, 0), corner + new Vector2(-40, 40 - i * 6), corner + new Vector2(0, 110 - i * 22)), 2), Color.White.WithAlpha(0.7f));
    }

    static void Skirting(Painter p, float floor)
    {
        var board = new Color(0.9f, 0.86f, 0.78f);
        p.Rect(new(-10, floor - 18), new(SceneWidth + 20, 34), Paint.Lit(new(0, floor - 18), new(SceneWidth, 34), board));
        p.Rect(new(-10, floor + 14), new(SceneWidth + 20, 4), Look.OutlineOf(board));
    }

    /// <summary>The living room's tall window on a garden, bare until its curtains are hung.</summary>
    static void RoomWindow(Painter p, Vector2 top, bool curtains, bool painted)
    {
        var frame = Shape.RoundedRect(top - new Vector2(150, 0), new(300, 320), 14);
        Look.Solid(p, frame, Palette.Cream, 1.5f);
        var glass = Shape.RoundedRect(top - new Vector2(130, -20), new(260, 280), 8);
        p.Fill(glass, Paint.Linear(top, top + new Vector2(0, 300), new Color(0.7f, 0.88f, 1f), new Color(0.88f, 0.96f, 1f)));
        p.Fill(Shape.Ellipse(top + new Vector2(-40, 300), new(180, 80)).Within(glass), new Color(0.5f, 0.76f, 0.4f));
        p.Line(top + new Vector2(0, 20), top + new Vector2(0, 300), 8, Palette.Cream);
        p.Line(top + new Vector2(-130, 150), top + new Vector2(130, 150), 8, Palette.Cream);
        if (!curtains)
        {
            p.Line(top + new Vector2(-120, 60), top + new Vector2(-60, 120), 3, Color.White.WithAlpha(0.7f));
            return;
        }
        var cloth = painted ? new Color(0.85f, 0.38f, 0.36f) : new Color(0.45f, 0.6f, 0.8f);
        Look.Flat(p, Shape.RoundedRect(top + new Vector2(-190, -30), new(380, 22), 8), Palette.Wood);
        foreach (var side in new[] { -1, 1 })
        {
            var drape = Shape.Polygon([top + new Vector2(side * 130, -12), top + new Vector2(side * 190, -12), top + new Vector2(side * 200, 350), top + new Vector2(side * 120, 350), top + new Vector2(side * 150, 180)]);
            Look.Solid(p, drape, cloth, Paint.Fabric(cloth, 77), 1.2f, false);
        }
    }

    /// <summary>The bedroom window: shut behind grey shutters, or open on the sea and the sky.</summary>
    static void SeaWindow(Painter p, Vector2 top, bool open)
    {
        var frame = Shape.RoundedRect(top - new Vector2(140, 0), new(280, 300), 14);
        Look.Solid(p, frame, Palette.Cream, 1.5f);
        var glass = Shape.RoundedRect(top - new Vector2(120, -20), new(240, 260), 8);
        if (!open)
        {
            p.Fill(glass, Paint.Wood(new Color(0.55f, 0.55f, 0.52f), 84, 22));
            p.Line(top + new Vector2(0, 20), top + new Vector2(0, 280), 6, Palette.Darker(Palette.Cream, 0.3f));
            return;
        }
        p.Fill(glass, Paint.Linear(top, top + new Vector2(0, 160), new Color(0.62f, 0.84f, 1f), new Color(0.9f, 0.96f, 1f)));
        p.Fill(Shape.Rect(top + new Vector2(-120, 170), new(240, 110)).Within(glass), Paint.Linear(top + new Vector2(0, 170), top + new Vector2(0, 280), new Color(0.4f, 0.72f, 0.88f), new Color(0.2f, 0.5f, 0.78f)));
        p.Circle(top + new Vector2(60, 90), 22, new Color(1f, 0.93f, 0.6f));
        foreach (var side in new[] { -1, 1 })
            Look.Solid(p, Shape.RoundedRect(top + new Vector2(side * 140 + (side < 0 ? -70 : 0), 10), new(70, 280), 8), new Color(0.5f, 0.7f, 0.85f), Paint.Wood(new Color(0.5f, 0.7f, 0.85f), 85, 18, vertical: true), 1.2f, false);
    }

    /// <summary>Grey dust in the air and over the floor of a room not yet swept.</summary>
    static void Dust(Painter p, int seed)
    {
        for (int i = 0; i < 26; i++)
        {
            var at = new Vector2(Noise.Lattice(i, 1, seed) * SceneWidth, RoomFloor + 30 + Noise.Lattice(i, 2, seed) * 300);
            p.Ellipse(at, new(40 + Noise.Lattice(i, 3, seed) * 60, 10), new Color(0.55f, 0.52f, 0.48f, 0.35f));
        }
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(Noise.Lattice(i, 4, seed) * SceneWidth, 60 + Noise.Lattice(i, 5, seed) * 420);
            p.Circle(at, 18 + Noise.Lattice(i, 6, seed) * 20, Paint.Radial(at, 38, new Color(0.7f, 0.68f, 0.62f, 0.28f), new Color(0.7f, 0.68f, 0.62f, 0f)));
        }
    }
}
