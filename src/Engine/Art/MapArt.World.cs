/*
 * Turns the names of the island's and downtown's pictures into drawings. World matches a name
 * segment by segment and calls the method that paints it, or gives null for an unknown one. Decor
 * takes a longer path: WorldKindOf finds the kind from the name's ending, then WorldDecorPiece
 * reads the look, lays a shadow on a canvas and lets a WorldPiece draw over it. The painting
 * methods here share no state: each makes its own Painter, lays shapes back to front and returns
 * an ArtDrawing. WorldNames lists names for World to answer, so the two must change together.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The island and downtown maps: their grounds "Map/Island/Ground" and "Map/Downtown/Ground" (48 × 36 units at 24
/// pixels per unit, 1152 × 864), their areas "Map/Area/{area}" and "…/Locked" (512 × 384; the island's closed areas
/// under the island's mist, downtown's behind builders' hoardings or under their roof), their decor
/// "Map/Decor/{object}/{Worn|Stage{n}|skin}" (160 × 160, the kind read from the end of the object's name, see
/// <see cref="WorldKindOf"/>), their chapter pictures "Map/Chapter/{Island|Downtown}/{n}" with the card and playing
/// forms, and their small pieces: "Map/Palm", "Map/Rock", "Map/Shrub/{Beach|Town}", "Map/Flag/{colour}" (a castle
/// pennant, 64 × 64), "Map/Digit/{0-9}" and "Map/Digit/Plus" (a sign's painted numbers, 48 × 64), "Map/Signpost/Plane"
/// and "Map/Signpost/House" (the signpost with a plane or a house on its board), "Map/Roof/{n}" (a neighbour's roof, 256 × 192).
/// </summary>
public sealed partial class MapArt
{
    /// <summary>The look of each area of the two maps.</summary>
    enum WorldArea { Cove, Hangar, Cabin, Cliff, Square, Cottage, Street, Park }

    /// <summary>
    /// The keys must match the name's segment exactly, capitals included; a name that is missing
    /// here fails World's Area case and gets no picture. WorldNames also reads the keys, so a new
    /// entry lists its open and its locked picture as well.
    /// </summary>
    static readonly IReadOnlyDictionary<string, WorldArea> WorldAreas = new Dictionary<string, WorldArea>
    {
        ["IMEntrance"] = WorldArea.Cove, ["IRuzarersRoom"] = WorldArea.Hangar, ["IPlayersBedroom"] = WorldArea.Cabin, ["ILighthouse"] = WorldArea.Cliff,
        ["DMayorsOffice"] = WorldArea.Square, ["DRuzarersCottage"] = WorldArea.Cottage, ["DMainStreet"] = WorldArea.Street, ["DTownPark"] = WorldArea.Park,
    };

    /// <summary>
    /// World accepts a flag only if its colour is in this list, and Pennant picks the paint. A
    /// colour added here without its own arm in Pennant would come out purple.
    /// </summary>
    public static readonly IReadOnlyList<string> FlagColours = ["Red", "Yellow", "Blue", "Green", "Purple"];

    /// <summary>The decor kinds of the two maps by the end of the object's name, longest endings first.</summary>
    static readonly (string Ending, string Kind)[] WorldKinds =
    [
        ("SandCastle", "SandCastle"), ("MistLantern", "LanternPost"), ("Lanterns", "LanternString"), ("FishingHut", "Hut"), ("ShellPath", "ShellPath"),
        ("IMEntrancePath", "ShellPath"), ("Signpost", "Signboard"), ("ShellGate", "ShellGate"), ("Jetty", "Jetty"), ("Sailboat", "Boat"),
        ("Crates", "Crates"), ("Workbench", "Workbench"), ("Runway", "Runway"), ("Plane", "Plane"), ("BedroomMat", "Mat"), ("Hammock", "Hammock"),
        ("LighthouseTower", "Lighthouse"), ("LighthouseFlag", "Flagpole"), ("Windsock", "Windsock"), ("WelcomeSign", "WelcomeSign"),
        ("TownHallSteps", "TownHallSteps"), ("ClockTower", "ClockTower"), ("Flowerbeds", "Flowerbed"), ("Shutters", "Shutters"),
        ("Trophies", "Trophies"), ("FlightMap", "FlightMap"), ("CottageStove", "Stove"), ("Pavement", "Pavement"), ("Awning", "Awning"),
        ("Streetlamps", "Streetlamp"), ("BusStop", "BusStop"), ("CafeTables", "CafeTables"), ("Pond", "Pond"), ("Benches", "ParkBench"),
        ("Bandstand", "Bandstand"), ("Statue", "Statue"),
    ];

    /// <summary>The kind of a decor object of the island or downtown, or none for the House's furniture.</summary>
    public static string? WorldKindOf(string decor)
    {
        // The first ending that fits wins, so an ending that is itself the tail of another must
        // stand after it. "IPlayersBedroomLanterns" ends in "Lanterns" and gives "LanternString",
        // while "IMEntranceMistLantern" gives "LanternPost".
        foreach (var (ending, kind) in WorldKinds)
            if (decor.EndsWith(ending, StringComparison.Ordinal)) return kind;
        // Null makes the pattern in World's Decor case fail, so the name drops to the default arm
        // there.
        return null;
    }

    /// <summary>
    /// One full object name for each kind in WorldKinds, so that WorldNames covers every drawing
    /// method of WorldPiece. A new kind needs an object here too, or its looks are missing from
    /// that list.
    /// </summary>
    static readonly string[] WorldSampleDecor =
    [
        "IMEntranceJetty", "IMEntranceSailboat", "IMEntranceSandCastle", "IMEntranceMistLantern", "IMEntranceFishingHut", "IMEntrancePath",
        "IMEntranceSignpost", "IMEntranceShellGate", "IRuzarersRoomCrates", "IRuzarersRoomWorkbench", "IRuzarersRoomRunway", "IRuzarersRoomPlane",
        "IPlayersBedroomMat", "IPlayersBedroomHammock", "IPlayersBedroomLanterns", "ILighthouseTower", "ILighthouseFlag", "DMayorsOfficeWindsock",
        "DMayorsOfficeWelcomeSign", "DMayorsOfficeTownHallSteps", "DMayorsOfficeClockTower", "DMayorsOfficeFlowerbeds", "DRuzarersCottageShutters",
        "DRuzarersCottageTrophies", "DRuzarersCottageFlightMap", "DRuzarersCottageStove", "DMainStreetPavement", "DMainStreetAwning",
        "DMainStreetStreetlamps", "DMainStreetBusStop", "DMainStreetCafeTables", "DTownParkPond", "DTownParkBenches", "DTownParkBandstand", "DTownParkStatue",
    ];

    /// <summary>
    /// Built afresh on each read. Skins 0 to 2 are listed for each sample object; the sand castle
    /// and the welcome sign get skin 3 as well, because they grow up to version 3, and the plane
    /// gets its two build stages.
    /// </summary>
    static IEnumerable<string> WorldNames =>
    [
        "Map/Island/Ground", "Map/Downtown/Ground", "Map/Palm", "Map/Rock", "Map/Shrub/Beach", "Map/Shrub/Town", "Map/Signpost/Plane", "Map/Signpost/House",
        .. Enumerable.Range(0, 3).Select(n => $"Map/Roof/{n}"),
        .. WorldAreas.Keys.SelectMany(a => new[] { $"Map/Area/{a}", $"Map/Area/{a}/Locked" }),
        .. WorldSampleDecor.SelectMany(d => new[] { $"Map/Decor/{d}/Worn", $"Map/Decor/{d}/0", $"Map/Decor/{d}/1", $"Map/Decor/{d}/2" }),
        "Map/Decor/IRuzarersRoomPlane/Stage1", "Map/Decor/IRuzarersRoomPlane/Stage2", "Map/Decor/IMEntranceSandCastle/3", "Map/Decor/DMayorsOfficeWelcomeSign/3",
        .. FlagColours.Select(c => $"Map/Flag/{c}"),
        .. Enumerable.Range(0, 10).Select(n => $"Map/Digit/{n}"), "Map/Digit/Plus",
        .. new[] { "Island", "Downtown" }.SelectMany(m => Enumerable.Range(1, ChapterPictures).SelectMany(n => new[] { $"Map/Chapter/{m}/{n}", $"Map/Chapter/{m}/{n}/Small", $"Map/Chapter/{m}/{n}/Playing" })),
    ];

    /// <summary>The pictures of the two maps, or none for a name of the House.</summary>
    static ArtDrawing? World(ArtName name)
    {
        // The parts start after "Map/", so "Map/Island/Ground" has two parts and "Island" is part
        // 0. The count checks come first in each guard, so a later part is read only once it is
        // known to exist.
        switch (name.Part(0))
        {
            case "Island" when name.Parts.Count == 2 && name.Part(1) == "Ground": return IslandGround();
            case "Downtown" when name.Parts.Count == 2 && name.Part(1) == "Ground": return DowntownGround();
            // Two parts give the open area and "Locked" its closed form. "Worn" is accepted and
            // paints the same picture as the open area; another third part gives null.
            case "Area" when name.Parts.Count is 2 or 3 && WorldAreas.TryGetValue(name.Part(1), out var area):
                return name.Parts.Count == 2 ? WorldAreaPicture(name.Part(1), area) : name.Part(2) == "Locked" ? WorldAreaLocked(name.Part(1), area) : name.Part(2) == "Worn" ? WorldAreaPicture(name.Part(1), area) : null;
            case "Decor" when name.Parts.Count == 3 && WorldKindOf(name.Part(1)) is { } kind:
                return WorldDecorPiece(name.Part(1), kind, name.Part(2));
            // The chapter number counts from 1 to ChapterPictures, both included; a number outside
            // that range falls to the default arm.
            case "Chapter" when name.Parts.Count >= 3 && name.Part(1) is "Island" or "Downtown" && int.TryParse(name.Part(2), out var n) && n >= 1 && n <= ChapterPictures:
                bool small = name.Parts.Count == 4 && name.Part(3) == "Small";
                if (name.Parts.Count == 4 && !small && name.Part(3) != "Playing") return null;
                // The small card is half the full size each way, 256 × 144 against 512 × 288,
                // which keeps the 16:9 shape. "Playing" passes the checks above but is painted
                // just like the plain name.
                return name.Part(1) == "Island" ? IslandChapter(n, small ? 256 : 512, small ? 144 : 288) : DowntownChapter(n, small ? 256 : 512, small ? 144 : 288);
            case "Palm" when name.Parts.Count == 1: return Palm();
            case "Rock" when name.Parts.Count == 1: return Rock();
            case "Shrub" when name.Parts.Count == 2 && name.Part(1) is "Beach" or "Town": return Shrub(name.Part(1) == "Beach");
            case "Flag" when name.Parts.Count == 2 && FlagColours.Contains(name.Part(1)): return Pennant(name.Part(1));
            case "Digit" when name.Parts.Count == 2: return name.Part(1) == "Plus" ? PlusOne() : int.TryParse(name.Part(1), out var d) && d is >= 0 and <= 9 ? Digit(d) : null;
            case "Signpost" when name.Parts.Count == 2 && name.Part(1) is "Plane" or "House": return Signpost(name.Part(1));
            // The bound of 3 goes with the three names in WorldNames and the three tile colours in
            // NeighbourRoof; a fourth roof means changing all of them.
            case "Roof" when name.Parts.Count == 2 && int.TryParse(name.Part(1), out var r) && r is >= 0 and < 3: return NeighbourRoof(r);
            default: return null;
        }
    }

    /// <summary>A decor look: "Worn" before its task, "Stage{n}" after n of its build stages, or a skin number once built.</summary>
    static ArtDrawing? WorldDecorPiece(string decor, string kind, string look)
    {
        // A stage of -1 means that no build stage was asked for. The skin stays 0 for worn and
        // staged looks, so they share their texture seed with the object's first skin.
        int stage = -1, skin = 0;
        bool worn = look == "Worn";
        // "Stage2" sets the stage to 2. "Stage0" fails the test for 1 or more, then fails to parse
        // as a skin number on the next line, and so gives null.
        if (!worn && look.StartsWith("Stage", StringComparison.Ordinal) && int.TryParse(look[5..], out var s) && s >= 1) stage = s;
        else if (!worn && !(int.TryParse(look, out skin) && skin is >= 0 and < 10)) return null;
        var p = new Painter(Decor, Decor);
        var piece = new WorldPiece(p, decor, kind, skin, worn, stage);
        // The shadow must go down before the piece, which is painted over it at the foot.
        p.Ellipse(new(80, 146), new(62, 10), Look.ShadowColour);
        piece.Draw();
        // The pivot is a fraction of the picture counted from its bottom edge: 0.08 of 160 is
        // about 13 pixels, which puts it at y 147, next to the foot at 146.
        return new ArtDrawing(p, new Vector2(0.5f, 0.08f));
    }

    /// <summary>A world point to a pixel of a map ground picture (48 × 36 units centred on the origin, y down).</summary>
    static Vector2 OnGround(float x, float y) => new((x + GroundWidth / 2) * GroundPixelsPerUnit, (GroundHeight / 2 - y) * GroundPixelsPerUnit);

    /// <summary>
    /// OnGround depends on these: the origin lands at pixel (576, 432) and the world's top left
    /// corner (-24, 18) at (0, 0). The ground canvas must therefore be 1152 × 864.
    /// </summary>
    const float GroundWidth = 48, GroundHeight = 36, GroundPixelsPerUnit = 24;

    /// <summary>The distance, in world units, from a point to a segment.</summary>
    static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // The clamp keeps the nearest point between the two ends. From (0, 0) to (10, 0), the
        // point (3, 4) gives t 0.3 and distance 4, while (-3, 4) is held at t 0 and gives 5. The
        // tiny minimum avoids dividing by zero when both ends coincide; the result is then the
        // distance to that point.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The sign picks the direction: 0.08 lightens by 0.08 and -0.06 darkens by 0.06, so one number
    /// can carry both.
    /// </summary>
    static Color Shade(Color c, float t) => t >= 0 ? Palette.Lighter(c, t) : Palette.Darker(c, -t);

    /// <summary>A palm: a curved ringed trunk and a crown of fronds with coconuts (128 × 200, pivot at its foot).</summary>
    static ArtDrawing Palm()
    {
        var p = new Painter(128, 200);
        p.Ellipse(new(60, 192), new(36, 7), Look.ShadowColour);
        var trunk = new Color(0.62f, 0.46f, 0.3f);
        var spine = Shape.Curve(new(58, 192), new(48, 120), new(70, 58), 16);
        for (int i = 0; i < spine.Count - 1; i++)
        {
            // The trunk is a chain of flat ellipses from the foot upwards, each 0.45 narrower than
            // the last: 15 at the foot and 10.5 at the eleventh. Alternating light and dark makes
            // the rings.
            float w = 15 - i * 0.45f;
            Look.Flat(p, Shape.Ellipse((spine[i] + spine[i + 1]) / 2, new(w, 7)), Shade(trunk, i % 2 == 0 ? 0.08f : -0.06f), 0.8f);
        }
        var leaf = new Color(0.27f, 0.62f, 0.26f);
        var top = new Vector2(70, 56);
        foreach (var (angle, length) in new[] { (-170f, 58f), (-140f, 52f), (-100f, 40f), (-60f, 50f), (-20f, 58f), (10f, 44f), (160f, 46f), (40f, 40f) })
        {
            float a = angle * MathF.PI / 180;
            // The y axis points down, so negative angles rise. The added 0.45 makes the fronds
            // droop: the one at -20 degrees with length 58 ends about 12 pixels below the crown
            // although its angle points up.
            var tip = top + new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.7f + 0.45f) * length;
            var mid = (top + tip) / 2 + new Vector2(0, -12);
            var frond = Shape.Path(Shape.Curve(top, mid, tip, 10), 13).Union(Shape.Path(Shape.Curve(top, mid, tip, 10), 5).Moved(new(0, 4)));
            // The remainder keeps the angle's sign in C#, so it runs from -2 to 1 here: -170 gives
            // -2 and a darker frond, 10 gives 1 and a lighter one.
            Look.Solid(p, frond, Shade(leaf, (angle % 3) * 0.03f), Paint.Grass(leaf, (int)angle), 0.9f, false);
        }
        foreach (var (x, y) in new[] { (64f, 64f), (76f, 66f), (70f, 72f) }) Look.Solid(p, Shape.Circle(new(x, y), 6), new Color(0.45f, 0.3f, 0.16f), 0.6f, false);
        return new ArtDrawing(p, new Vector2(0.47f, 0.04f));
    }

    static ArtDrawing Rock()
    {
        var p = new Painter(120, 80);
        p.Ellipse(new(60, 72), new(48, 7), Look.ShadowColour);
        var stone = new Color(0.6f, 0.58f, 0.56f);
        // The two ellipses are joined first, so the rock is painted as one shape without an edge
        // where they overlap.
        Look.Solid(p, Shape.Ellipse(new(50, 48), new(36, 24)).Union(Shape.Ellipse(new(82, 56), new(24, 16))), stone, Gravel(stone, 4), 1);
        p.Fill(Shape.Ellipse(new(44, 34), new(18, 6)), new Color(1, 1, 1, 0.22f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.1f));
    }

    static ArtDrawing Shrub(bool beach)
    {
        var p = new Painter(120, 90);
        p.Ellipse(new(60, 82), new(44, 6), Look.ShadowColour);
        var green = beach ? new Color(0.36f, 0.62f, 0.3f) : new Color(0.25f, 0.52f, 0.28f);
        var bush = Shape.Circle(new(36, 54), 24).Union(Shape.Circle(new(62, 44), 30)).Union(Shape.Circle(new(88, 56), 22));
        Look.Solid(p, bush, green, Paint.Grass(green, beach ? 3 : 8), 1.1f);
        var bloom = beach ? new Color(1f, 0.55f, 0.7f) : new Color(1f, 0.92f, 0.5f);
        foreach (var (x, y) in new[] { (40f, 42f), (66f, 32f), (86f, 50f), (56f, 58f) }) Look.Flat(p, Shape.Star(new(x, y), 6, 3, 5), bloom, 0.5f);
        return new ArtDrawing(p, new Vector2(0.5f, 0.1f));
    }

    /// <summary>A pennant on a pin, stuck into a castle's sand.</summary>
    static ArtDrawing Pennant(string colour)
    {
        var p = new Painter(64, 64);
        // The last arm serves "Purple"; World lets no colour through that is missing from
        // FlagColours.
        var c = colour switch
        {
            "Red" => new Color(0.9f, 0.25f, 0.22f), "Yellow" => new Color(0.98f, 0.8f, 0.2f), "Blue" => new Color(0.22f, 0.5f, 0.9f),
            "Green" => new Color(0.3f, 0.7f, 0.3f), _ => new Color(0.6f, 0.35f, 0.8f),
        };
        p.Line(new(22, 60), new(22, 6), 3.5f, Palette.Ink);
        Look.Solid(p, Shape.Polygon([new(24, 8), new(58, 18), new(24, 30)]), c, 0.6f);
        return new ArtDrawing(p, new Vector2(0.34f, 0.06f));
    }

    /// <summary>A painted digit in cream with a dark edge.</summary>
    static ArtDrawing Digit(int n)
    {
        var p = new Painter(48, 64);
        var strokes = DigitStrokes(n);
        var shape = Shape.UnionOf(strokes.Select(s => Shape.Path(s, 8)));
        Look.Sign(p, shape, 1, Palette.Cream);
        return ArtDrawing.Centred(p);
    }

    /// <summary>The strokes of a digit in a 48 × 64 box, as a seven-segment display draws them, rounded.</summary>
    static List<List<Vector2>> DigitStrokes(int n)
    {
        Vector2 a = new(12, 10), b = new(36, 10), c = new(12, 32), d = new(36, 32), e = new(12, 54), f = new(36, 54);
        var segments = new Dictionary<char, List<Vector2>>
        {
            ['t'] = [a, b], ['m'] = [c, d], ['b'] = [e, f], ['l'] = [a, c], ['r'] = [b, d], ['L'] = [c, e], ['R'] = [d, f],
        };
        // Each letter is a key of the segments above: t, m and b are the bars, small l and r the
        // upper sides, capital L and R the lower ones. So 7 is "trR": top, upper right, lower
        // right. The last arm is 9, since World passes only 0 to 9.
        string lit = n switch { 0 => "tbLlrR", 1 => "rR", 2 => "trmLb", 3 => "trmRb", 4 => "lrmR", 5 => "tlmRb", 6 => "tlmLRb", 7 => "trR", 8 => "tmblrLR", _ => "tmblrR" };
        return [.. lit.Select(s => segments[s])];
    }

    /// <summary>
    /// A "+1" on a round gold badge rather than a lone plus. Its canvas is 64 × 64, wider than the
    /// 48 × 64 of the digits.
    /// </summary>
    static ArtDrawing PlusOne()
    {
        var p = new Painter(64, 64);
        Look.Solid(p, Shape.Circle(new(32, 32), 28), new Color(0.98f, 0.75f, 0.2f), 0.8f);
        Look.Sign(p, Shape.Path([new(20, 32), new(34, 32)], 6).Union(Shape.Path([new(27, 25), new(27, 39)], 6)).Union(Shape.Path([new(40, 22), new(44, 19), new(44, 44)], 6)), 0.8f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>The wooden signpost, its board showing a little plane or a house.</summary>
    static ArtDrawing Signpost(string what)
    {
        var p = new Painter(140, 180);
        p.Ellipse(new(70, 172), new(34, 6), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(62, 40), new(16, 132), 4), Palette.Wood, Paint.Wood(Palette.Wood, 5, 12, vertical: true), 1.5f);
        // The plane's board points right, with its tip at x 134, and the house's points left, with
        // its tip at x 6. Turning one round would make the sign point the other way.
        var board = what == "Plane" ? Shape.Polygon([new(8, 24), new(110, 24), new(134, 52), new(110, 80), new(8, 80)]) : Shape.Polygon([new(6, 52), new(30, 24), new(132, 24), new(132, 80), new(30, 80)]);
        Look.Solid(p, board, Palette.Lighter(Palette.Wood, 0.15f), Paint.Wood(Palette.Lighter(Palette.Wood, 0.15f), 9, 14), 1.5f);
        if (what == "Plane")
        {
            var red = new Color(0.85f, 0.28f, 0.22f);
            Look.Flat(p, Shape.RoundedRect(new(34, 46), new(56, 12), 6), red);
            Look.Flat(p, Shape.RoundedRect(new(56, 34), new(12, 36), 4), Palette.Cream);
            Look.Flat(p, Shape.Polygon([new(34, 40), new(42, 52), new(34, 58)]), red);
            p.Line(new(92, 42), new(92, 62), 3, Palette.Ink);
        }
        else
        {
            var wall = Palette.Cream;
            Look.Flat(p, Shape.Rect(new(52, 44), new(40, 28)), wall);
            Look.Flat(p, Shape.Polygon([new(46, 46), new(72, 28), new(98, 46)]), new Color(0.78f, 0.32f, 0.24f));
            Look.Flat(p, Shape.Rect(new(66, 56), new(12, 16)), Palette.Wood);
        }
        // The grass blades go on last so that they cover the foot of the post; those left of x 70
        // lean left and the others lean right.
        foreach (var x in new[] { 54f, 64f, 78f, 88f }) p.Line(new(x, 176), new(x + (x < 70 ? -4 : 4), 162), 3, new Color(0.3f, 0.6f, 0.28f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.04f));
    }

    /// <summary>A neighbour's roof seen from above, in one of three tile colours with a chimney.</summary>
    static ArtDrawing NeighbourRoof(int n)
    {
        var p = new Painter(256, 192);
        var tile = n switch { 0 => new Color(0.72f, 0.34f, 0.26f), 1 => new Color(0.36f, 0.46f, 0.6f), _ => new Color(0.55f, 0.42f, 0.32f) };
        var roof = Shape.RoundedRect(new(12, 14), new(232, 164), 10);
        p.Shadow(roof, new(6, 10), 10, Look.ShadowColour);
        p.Fill(roof, Paint.Tiles(tile, Palette.Darker(tile, 0.08f), 18, n));
        p.Fill(Shape.Rect(new(12, 88), new(232, 8)), Palette.Darker(tile, 0.35f));
        // A pale film over the upper half, down to the ridge at y 88, makes that slope look
        // sunlit.
        p.Fill(Shape.Rect(new(12, 14), new(232, 74)), Palette.Lighter(tile, 0.1f).WithAlpha(0.35f));
        Look.Solid(p, Shape.Rect(new(170, 24), new(30, 40)), new Color(0.7f, 0.66f, 0.62f), 1);
        // The outline comes after the tiles, the ridge and the film, which reach the roof's edge
        // and would cover it.
        p.Outline(roof, 3, Look.OutlineOf(tile));
        return ArtDrawing.Centred(p);
    }
}
