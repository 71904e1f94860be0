/*
 * Turns a picture name into a finished drawing, painted from shapes in code. Draw is the way in:
 * it offers the name to World, then chooses a painter by the name's parts, and passes what no arm
 * takes to Extra. Furniture goes through DecorPiece, which derives a kind, a colour and a seed
 * from the object's name and paints that kind. Coordinates are canvas pixels with y growing
 * downwards, and later strokes cover earlier ones, so the order of statements in a painter is the
 * picture's depth. The painters here share only fixed colours and helpers, each picture starting
 * on a new Painter, so no order of calls is needed.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Home-map pictures, drawn as layers the home lays over each other:
/// "Map/Area/{area}" and "Map/Area/{area}/Worn" (a room's walls and floor, or a garden plot, 512 × 384, restored or
/// before restoration; names with Garden, Entrance, Yard, Park, Pool or Backyard are outdoor plots), "Map/Area/{room}/Locked"
/// (the room closed under its roof), "Map/Lawn" and "Map/House/Body" (the garden ground and the house around its rooms);
/// "Map/Decor/{object}" (a piece of furniture or decoration, 160 × 160, its kind read from the object name),
/// "Map/Decor/{object}/{skin}" (skin 0, 1, 2 … of the object: the same piece in other materials and colours) and
/// "Map/Decor/{object}/Worn" (the object before its task: faded, dirty and broken);
/// "Map/Ground", "Map/Path" (128 × 128 tiles), "Map/Tree", "Map/Bush", "Map/House" (pivot at the base).
/// </summary>
public sealed partial class MapArt : IArtFamily
{
    /// <summary>
    /// Side of the square canvas for furniture. The shapes in DecorPiece and the gate methods are
    /// placed with literal numbers for 160 pixels, so changing this alone would crop or pad the
    /// pieces, not scale them.
    /// </summary>
    const int Decor = 160;

    /// <summary>
    /// Feeds Names, while Draw does not consult it: an area that is not listed is still drawn, as a
    /// plot or a room according to Outdoor.
    /// </summary>
    public static readonly IReadOnlyList<string> SampleAreas = ["Entrance", "LivingRoom", "Bedroom", "Kitchen", "Garden"];
    public static readonly IReadOnlyList<string> SampleDecor =
        ["EntranceGate", "EntrancePath", "LivingRoomSofa", "EntranceParrotStand", "KitchenTable", "BedroomBed", "LivingRoomLamp", "BedroomWishtree", "LivingRoomRug", "KitchenShelf", "GardenFountain", "GardenBench", "LivingRoomFireplace", "EntranceMailbox", "BedroomWindow", "GardenFence"];

    public string Name => "Map";
    /// <summary>
    /// A catalogue of examples, not the limit of what Draw accepts: skins 3 to 99 and objects
    /// outside SampleDecor are drawn too, though they are not listed here.
    /// </summary>
    public IEnumerable<string> Names =>
    [
        .. SampleAreas.SelectMany(a => new[] { $"Map/Area/{a}/Worn", $"Map/Area/{a}", $"Map/Area/{a}/Locked" }),
        .. SampleDecor.SelectMany(d => new[] { $"Map/Decor/{d}/Worn", $"Map/Decor/{d}/0", $"Map/Decor/{d}/1", $"Map/Decor/{d}/2" }),
        "Map/Ground", "Map/Path", "Map/Tree", "Map/Bush", "Map/House", "Map/Lawn", "Map/House/Body", "Map/Decor/EntranceScaffold/0",
        .. ExtraNames,
        .. ChristmasNames,
        .. WorldNames,
    ];

    /// <summary>
    /// World comes first, so a name it answers never reaches the arms below. Parts are counted
    /// after the family name: "Map/Decor/KitchenTable/2" has three, "Decor", "KitchenTable" and
    /// "2". The skin arm takes 0 to 99; a third part of "100" fails it, is then tried as a stage
    /// and otherwise ends in Extra. A locked outdoor plot has no roof to close, so it gets the same
    /// drawing as its Worn picture.
    /// </summary>
    public ArtDrawing? Draw(ArtName name) => World(name) ?? name.Part(0) switch
    {
        "Area" when name.Parts.Count == 2 => Area(name.Part(1), worn: false),
        "Area" when name.Parts.Count == 3 && name.Part(2) == "Worn" => Area(name.Part(1), worn: true),
        "Area" when name.Parts.Count == 3 && name.Part(2) == "Locked" => Outdoor(name.Part(1)) ? FrontGarden(name.Part(1), worn: true) : RoomUnderRoof(name.Part(1)),
        "Decor" when name.Parts.Count == 2 => DecorPiece(name.Part(1), 0, worn: false),
        "Decor" when name.Parts.Count == 3 && name.Part(2) == "Worn" => DecorPiece(name.Part(1), 0, worn: true),
        "Decor" when name.Parts.Count == 3 && int.TryParse(name.Part(2), out var skin) && skin is >= 0 and < 100 => DecorPiece(name.Part(1), skin, worn: false),
        "Decor" when name.Parts.Count == 3 && StageOf(name.Part(2)) is not null => StagePiece(name.Part(1)),
        "Ground" => Tile(Paint.Grass(new Color(0.45f, 0.74f, 0.3f), 5)),
        "Path" => Tile(Paint.Tiles(new Color(0.86f, 0.76f, 0.58f), new Color(0.8f, 0.7f, 0.52f), 32, 6)),
        "Tree" => Tree(),
        "Bush" => Bush(),
        "House" when name.Parts.Count == 1 => House(),
        "House" when name.Parts.Count == 2 && name.Part(1) == "Body" => HouseBody(),
        "Lawn" => Lawn(),
        "Xmas" => Christmas(name),
        _ => Extra(name),
    };

    /// <summary>
    /// The colour that worn pieces are pulled towards. Fading blends it into their colours, darker
    /// shades of it make the stains, and a half-transparent one makes the spots added at the end of
    /// DecorPiece.
    /// </summary>
    static readonly Color Grime = new(0.42f, 0.36f, 0.28f);

    /// <summary>
    /// Matches a word anywhere in the name, ignoring case, so "BackGarden" and "gardenplot" both
    /// count. A short word added here can also turn rooms whose names merely contain it into plots,
    /// in the plain, worn and locked pictures alike.
    /// </summary>
    internal static bool Outdoor(string area)
        => new[] { "Garden", "Entrance", "Yard", "Park", "Pool", "Backyard" }.Any(w => area.Contains(w, StringComparison.OrdinalIgnoreCase));

    static ArtDrawing Area(string area, bool worn) => Outdoor(area) ? FrontGarden(area, worn) : Room(area, worn);

    /// <summary>A skin's colours: skin 0 the object's own, each later skin another hue and material.</summary>
    static Color SkinColour(string decor, int skin) => skin == 0
        ? Palette.FromName(decor, 0.55f, 0.82f)
        : Palette.FromHsv((Palette.StableHash(decor) % 360 / 360f + skin * 0.29f) % 1f, 0.5f + 0.1f * (skin % 2), 0.85f);

    /// <summary>
    /// Paints one object in one state. worn fades the colours and lets each kind leave out or
    /// damage parts; bareWood matters only to the gate, which it shows in unpainted wood without
    /// the damage that worn adds.
    /// </summary>
    static ArtDrawing DecorPiece(string decor, int skin, bool worn, bool bareWood = false)
    {
        var p = new Painter(Decor, Decor);
        var kind = KindOf(decor);
        // Asked before anything is painted, because a piece drawn here is returned as it stands,
        // without the ground shadow below or the grime spots at the end. On false the same painter
        // is used further. Kinds with no case in the switch, such as "Wardrobe", become the plain
        // box if they get past this line.
        if (HousePiece(p, kind, worn)) return new ArtDrawing(p, new Vector2(0.5f, 0.08f));
        // Skin 0 takes its colour straight from the name. Later skins step the hue by 0.29 and
        // wrap at 1: if the name's hash gives hue 0.5, skin 1 has 0.79 and skin 2 has 1.08, which
        // wraps to 0.08. Odd skins get saturation 0.6, even ones 0.5.
        var colour = SkinColour(decor, skin);
        // The wood alternates between two tones, so skins 0 and 2 share one and skins 1 and 3 the
        // other.
        var wood = skin % 2 == 0 ? Palette.Wood : new Color(0.4f, 0.26f, 0.16f);
        // Depends only on name and skin, so a piece gets the same seed each time it is drawn. Draw
        // asks for worn pieces with skin 0, which gives the worn and the restored picture the same
        // seed.
        int seed = Palette.StableHash(decor) + skin;
        // Has to come before the two paints below, which are built from these colours. A red
        // channel of 1 fades to 1 × 0.4 + 0.42 × 0.6, about 0.65.
        if (worn)
        {
            colour = Color.Lerp(colour, Grime, 0.6f);
            wood = Color.Lerp(wood, Grime, 0.5f);
        }
        Paint cloth = worn ? Paint.Worn(Paint.Fabric(colour, seed), Palette.Darker(Grime, 0.2f), seed, 0.6f) : Paint.Fabric(colour, seed);
        Paint grain = worn ? Paint.Worn(Paint.Wood(wood, seed, 16), Palette.Darker(Grime, 0.3f), seed, 0.6f) : Paint.Wood(wood, seed, 16);
        // Painted first so that the piece stands on its shadow. Its centre, at y 146, is close to
        // the pivot that the drawing is returned with.
        p.Ellipse(new(80, 146), new(62, 10), Look.ShadowColour);
        switch (kind)
        {
            case "Gate":
                Gate(p, decor, skin, colour, wood, worn || bareWood, worn, seed);
                break;
            case "Path":
                for (int i = 0; i < 5; i++)
                {
                    // The stones climb to the right in a zigzag, with centres at x 40, 72, 80, 112
                    // and 120 while y falls from 130 to 42. The step of 22 is twice the stone's
                    // height radius of 11, so neighbours meet in height without overlapping.
                    var stone = Shape.Ellipse(new(40 + i * 20 + (i % 2) * 12, 130 - i * 22), new(22, 11));
                    // Worn stones are a fixed grey mixed with grime and ignore the skin; restored
                    // ones take a fifth of the skin's colour.
                    Look.Solid(p, stone, worn ? Color.Lerp(new Color(0.6f, 0.6f, 0.58f), Grime, 0.5f) : Color.Lerp(new Color(0.85f, 0.8f, 0.72f), colour, 0.2f), 1, false);
                }
                if (worn) foreach (var (x, y) in new[] { (30f, 70f), (110f, 120f), (120f, 50f) }) Look.Flat(p, Shape.Star(new(x, y), 12, 5, 6), new Color(0.45f, 0.42f, 0.28f));
                break;
            case "Sofa":
                // Back, seat and arms overlap and are painted in that order, so the seat covers
                // the foot of the back and the arms close over both ends of the seat.
                var back = Shape.RoundedRect(new(20, 40), new(120, 60), 20);
                var seat = Shape.RoundedRect(new(14, 82), new(132, 40), 14);
                var arms = Shape.RoundedRect(new(8, 66), new(28, 60), 12).Union(Shape.RoundedRect(new(124, 66), new(28, 60), 12));
                Look.Solid(p, back, colour, cloth);
                Look.Solid(p, seat, colour, cloth);
                Look.Solid(p, arms, Palette.Darker(colour, 0.1f), cloth);
                p.Line(new(80, 86), new(80, 118), 2, Palette.Darker(colour, 0.3f));
                Look.Flat(p, Shape.Rect(new(22, 124), new(10, 16)).Union(Shape.Rect(new(128, 124), new(10, 16))), wood);
                if (worn) { p.Line(new(40, 50), new(60, 78), 3, Palette.Darker(Grime, 0.5f)); p.Circle(new(104, 96), 8, Palette.Darker(Grime, 0.4f)); }
                else Look.Solid(p, Shape.RoundedRect(new(92, 52), new(34, 30), 10), Palette.Lighter(colour, 0.4f), 1, false);
                break;
            case "Stand":
                Look.Flat(p, Shape.RoundedRect(new(74, 40), new(12, 100), 5), wood);
                Look.Flat(p, Shape.Line(new(40, 140), new(120, 140), 10), wood);
                Look.Flat(p, Shape.Line(new(40, 44), new(120, 44), 8), wood);
                // The bird belongs to the restored stand only, and its colours are fixed: a skin
                // changes just the wood.
                if (!worn)
                {
                    var parrot = Shape.Ellipse(new(96, 24), new(12, 18));
                    Look.Solid(p, parrot, new Color(0.2f, 0.7f, 0.3f), 1, false);
                    Look.Flat(p, Shape.Circle(new(98, 12), 8), new Color(0.95f, 0.25f, 0.2f));
                    p.Polygon([new(104, 12), new(112, 15), new(104, 18)], new Color(1f, 0.8f, 0.2f));
                }
                break;
            case "Table":
                Look.Solid(p, Shape.Ellipse(new(80, 70), new(66, 22)), wood, grain);
                // The right leg, at x 122, is cut from 60 to 44 on a worn table, so it ends at y
                // 124 while the left one reaches 140.
                foreach (var x in new[] { 30f, 122f }) Look.Flat(p, Shape.RoundedRect(new(x, 80), new(10, worn && x > 100 ? 44 : 60), 4), Palette.Darker(wood, 0.1f));
                if (!worn) Look.Solid(p, Shape.Ellipse(new(80, 58), new(16, 8)), colour, 1, false);
                break;
            case "Bed":
                Look.Solid(p, Shape.RoundedRect(new(14, 30), new(28, 110), 8), wood, grain);
                Look.Solid(p, Shape.RoundedRect(new(24, 76), new(126, 48), 10), Palette.Cream, worn ? Paint.Worn(Paint.Fabric(Palette.Cream, seed), Grime, seed, 0.6f) : Paint.Fabric(Palette.Cream, seed));
                Look.Solid(p, Shape.RoundedRect(new(60, 70), new(92, 46), 12), colour, cloth);
                Look.Solid(p, Shape.RoundedRect(new(30, 60), new(32, 22), 10), Color.White, 1, false);
                break;
            case "Lamp":
                Look.Flat(p, Shape.RoundedRect(new(76, 60), new(8, 76), 3), new Color(0.35f, 0.3f, 0.3f));
                Look.Solid(p, Shape.Ellipse(new(80, 138), new(26, 8)), new Color(0.35f, 0.3f, 0.3f), 1, false);
                var shade = worn ? Shape.Polygon([new(54, 66), new(70, 24), new(96, 28), new(110, 70)]) : Shape.Polygon([new(50, 64), new(66, 20), new(94, 20), new(110, 64)]);
                // Painted after the pole and before the shade, so the light lies behind the shade.
                // The gradient reaches zero alpha at the circle's own radius of 58, which leaves
                // no visible rim.
                if (!worn) p.Circle(new(80, 60), 58, Paint.Radial(new(80, 60), 58, new Color(1, 0.95f, 0.6f, 0.55f), new Color(1, 0.95f, 0.6f, 0)));
                Look.Solid(p, shade, colour, cloth);
                break;
            case "Plant":
                Look.Solid(p, Shape.Polygon([new(52, 104), new(108, 104), new(100, 144), new(60, 144)]), new Color(0.8f, 0.45f, 0.3f), 1, false);
                var leaves = new Color(0.3f, 0.68f, 0.3f);
                if (worn) leaves = Color.Lerp(leaves, new Color(0.55f, 0.45f, 0.2f), 0.7f);
                int count = worn ? 3 : 7;
                for (int i = 0; i < count; i++)
                {
                    // Fans the leaves evenly about straight up, which is -π/2 because y grows
                    // downwards. With 7 leaves the outermost are 3 × 0.42 = 1.26 radians, about 72
                    // degrees, to either side; with the worn plant's 3 they are 0.42, about 24
                    // degrees.
                    float a = -MathF.PI / 2 + (i - (count - 1) / 2f) * 0.42f;
                    var tip = new Vector2(80, 104) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (worn ? 44 : 74);
                    // The ellipse sits halfway between pot and tip and is not turned with the
                    // angle, so the outer leaves stand upright too. The middle leaf of a restored
                    // plant is centred at (80, 67) and spans y 33 to 101.
                    Look.Solid(p, Shape.Ellipse((tip + new Vector2(80, 104)) / 2, new(12, worn ? 20 : 34)).Moved(Vector2.Zero), leaves, 1, false);
                }
                if (!worn) foreach (var (x, y) in new[] { (60f, 40f), (100f, 34f), (80f, 22f) }) Look.Flat(p, Shape.Circle(new(x, y), 7), colour);
                break;
            case "Floor":
                var boards = Shape.Polygon([new(80, 52), new(156, 96), new(80, 140), new(4, 96)]);
                Look.Solid(p, boards, wood, grain, 1, false);
                // The seams between five planks, across from the upper left edge to the lower right one.
                var along = new Vector2(76, -44) / 5;
                // Starts at 1 and stops at 4 because 0 and 5 would fall on the diamond's own
                // edges. One step is (15.2, -8.8), so the first seam runs from (19.2, 87.2) to
                // (95.2, 131.2), parallel to the lower left edge.
                for (int i = 1; i < 5; i++) p.Line(new Vector2(4, 96) + along * i, new Vector2(80, 140) + along * i, 1.5f, Palette.Darker(wood, 0.35f));
                break;
            case "Rug":
                var rug = Shape.Polygon([new(80, 60), new(150, 100), new(80, 140), new(10, 100)]);
                Look.Solid(p, rug, colour, cloth, 1, false);
                p.Fill(Shape.Polygon([new(80, 78), new(118, 100), new(80, 122), new(42, 100)]), worn ? Grime : Palette.Lighter(colour, 0.4f));
                break;
            case "Shelf":
                Look.Solid(p, Shape.RoundedRect(new(26, 20), new(108, 124), 6), wood, grain);
                for (int i = 0; i < 3; i++)
                {
                    // The bays start at y 30, 68 and 106 and are 30 high, so the last ends at 136,
                    // inside the case, which ends at 144.
                    p.Rect(new(34, 30 + i * 38), new(92, 30), Palette.Darker(wood, 0.45f));
                    // Books start 6 below the top of the bay and are 24 high, so they stand on its
                    // floor. Their hue wraps at 1: the last book of the bottom bay in skin 1 gets
                    // 0.68 + 0.6 + 0.1 = 1.38, so 0.38. A worn shelf stays empty.
                    if (!worn) for (int b = 0; b < 5; b++) Look.Flat(p, Shape.Rect(new(38 + b * 16, 36 + i * 38), new(12, 24)), Palette.FromHsv((b * 0.17f + i * 0.3f + skin * 0.1f) % 1, 0.55f, 0.85f));
                }
                break;
            case "Fountain":
                Look.Solid(p, Shape.Ellipse(new(80, 116), new(64, 24)), new Color(0.75f, 0.75f, 0.78f), 1, false);
                p.Fill(Shape.Ellipse(new(80, 112), new(54, 16)), worn ? new Color(0.35f, 0.4f, 0.25f) : Paint.Linear(new(0, 96), new(0, 128), new Color(0.55f, 0.85f, 1f), new Color(0.25f, 0.55f, 0.9f)));
                Look.Solid(p, Shape.RoundedRect(new(72, 50), new(16, 60), 6), new Color(0.8f, 0.8f, 0.82f), 1, false);
                Look.Solid(p, Shape.Ellipse(new(80, 52), new(26, 10)), Palette.Lighter(colour, 0.3f), 1, false);
                // Steps from -1 straight to 1, giving one jet to each side. They end at x 36 and
                // 124, within the basin, which spans 16 to 144.
                if (!worn) for (int i = -1; i <= 1; i += 2) Look.Flat(p, Shape.Path(Shape.Curve(new(80, 44), new(80 + i * 30, 14), new(80 + i * 44, 100)), 4), new Color(0.7f, 0.9f, 1f));
                break;
            case "Bench":
                Look.Solid(p, Shape.RoundedRect(new(14, 56), new(132, 18), 6), wood, grain);
                Look.Solid(p, Shape.RoundedRect(new(14, 86), new(132, 18), 6), wood, grain);
                // On a worn bench the right leg is 26 high instead of 40 and stops short of the
                // ground.
                Look.Flat(p, Shape.Rect(new(24, 100), new(10, 40)).Union(Shape.Rect(new(126, 100), new(10, worn ? 26 : 40))), new Color(0.3f, 0.3f, 0.32f));
                break;
            case "Fireplace":
                Look.Solid(p, Shape.RoundedRect(new(16, 30), new(128, 114), 8), colour, Paint.Tiles(colour, Palette.Darker(colour, 0.1f), 16, seed));
                p.Fill(Shape.RoundedRect(new(46, 72), new(68, 72), 28), new Color(0.15f, 0.1f, 0.1f));
                if (!worn) { p.Fill(Shape.Star(new(80, 122), 24, 10, 5), Paint.Radial(new(80, 126), 26, new Color(1, 0.95f, 0.4f), new Color(1, 0.4f, 0.1f))); }
                Look.Flat(p, Shape.Rect(new(8, 24), new(144, 12)), wood);
                break;
            case "Mailbox":
                Look.Flat(p, Shape.Rect(new(74, 80), new(12, 62)), wood);
                Look.Solid(p, Shape.RoundedRect(new(40, 40), new(80, 46), 20), colour);
                // Upright, the red bar spans y 26 to 50 and sticks out above the box, whose top is
                // at 40. Worn, it slides down to 52 to 76 and lies wholly against the box.
                Look.Flat(p, Shape.Rect(new(110, worn ? 52 : 26), new(6, 24)), new Color(0.9f, 0.2f, 0.2f));
                break;
            case "Window":
                Look.Solid(p, Shape.RoundedRect(new(30, 20), new(100, 110), 8), wood, grain);
                p.Fill(Shape.RoundedRect(new(40, 30), new(80, 90), 4), worn ? new Color(0.5f, 0.52f, 0.5f) : Paint.Linear(new(40, 30), new(120, 120), new Color(0.8f, 0.95f, 1f), new Color(0.45f, 0.7f, 0.95f)));
                p.Line(new(80, 30), new(80, 120), 5, wood);
                p.Line(new(40, 75), new(120, 75), 5, wood);
                // The two states exclude each other: worn glass shows a white scratch and has no
                // curtains, while the restored window has curtains over both sides of the frame.
                if (worn) p.Line(new(46, 36), new(74, 70), 2, Color.White);
                else Look.Solid(p, Shape.RoundedRect(new(24, 18), new(26, 120), 10).Union(Shape.RoundedRect(new(110, 18), new(26, 120), 10)), colour, cloth);
                break;
            case "Scaffold":
                Scaffold(p, wood, grain);
                break;
            case "Fence":
                for (int i = 0; i < 7; i++)
                {
                    // Leaves out the middle slat of seven. The rail is painted after the loop
                    // across the full width, so it still bridges the gap.
                    if (worn && i == 3) continue;
                    Look.Solid(p, Shape.RoundedRect(new(10 + i * 21, 50), new(14, 90), 5), wood, grain, 1, false);
                }
                Look.Flat(p, Shape.Rect(new(6, 70), new(148, 10)), Palette.Darker(wood, 0.1f));
                break;
            default:
                // Reached by "Box", the answer of KindOf for unknown names, and by any kind that
                // has neither a case above nor a drawing from HousePiece.
                var box = Shape.RoundedRect(new(30, 40), new(100, 100), 16);
                Look.Solid(p, box, colour, cloth);
                Look.Gloss(p, new(58, 58), new(14, 8), 0.5f);
                break;
        }
        // Runs after the switch so that the spots lie over the finished piece, whichever case
        // painted it. The second argument, 5 or 6, separates the x value from the y value; for
        // values between 0 and 1 the centres stay within x 30 to 130 and y 40 to 130. The radii
        // are 3, 4 and 5.
        if (worn)
            for (int i = 0; i < 3; i++)
            {
                var at = new Vector2(30 + Noise.Lattice(i, 5, seed) * 100, 40 + Noise.Lattice(i, 6, seed) * 90);
                p.Circle(at, 3 + i, Grime.WithAlpha(0.5f));
            }
        // The pivot's height counts from the bottom edge: 0.08 × 160 is about 13 pixels up, near y
        // 147, where the shadow lies. It equals the pivot of the early return above, so all states
        // and skins of an object stand on the same spot.
        return new ArtDrawing(p, new Vector2(0.5f, 0.08f));
    }

    /// <summary>The gate's raised middle: the top of its leaves at <paramref name="x"/>, highest where they meet.</summary>
    static float GateTop(float x) => 60 - 16 * (1 - MathF.Pow((x - 80) / 48, 2));

    /// <summary>
    /// A gate of two leaves between two posts, the leaves meeting under a raised middle: mended but not yet painted,
    /// a gate of bare wooden pickets braced across its rails; painted (skin 0), a wrought-iron gate of spear-topped
    /// bars in the object's second hue with a scroll at its crown, between brick pillars; skin 1 the wooden gate
    /// painted white, later skins painted in their colour under a leafy arch. Worn, its wood is grimed, a picket is
    /// broken off and its right leaf hangs askew from a loose hinge.
    /// </summary>
    static void Gate(Painter p, string decor, int skin, Color colour, Color wood, bool bare, bool worn, int seed)
    {
        // DecorPiece passes bare as true for a worn gate as well, so a worn gate is never iron and
        // gets no leafy arch.
        bool iron = skin == 0 && !bare;
        var paint = bare ? wood : skin == 1 ? new Color(0.95f, 0.94f, 0.9f) : colour;
        var post = iron ? new Color(0.72f, 0.36f, 0.28f) : Palette.Darker(paint, 0.12f);
        foreach (var x in new[] { 12f, 128f })
        {
            var pillar = Shape.RoundedRect(new(x, 38), new(20, 108), 4);
            if (iron) Look.Solid(p, pillar, post, Paint.Tiles(post, Palette.Darker(post, 0.12f), 9, seed));
            else Look.Solid(p, pillar, post, Paint.Wood(post, seed + (int)x, 8, vertical: true));
            // Both caps are centred on the post, at x + 10: the slab is 26 wide and starts 3 to
            // the left, overhanging the 20 wide pillar evenly.
            var cap = iron ? Shape.RoundedRect(new(x - 3, 30), new(26, 10), 3) : Shape.Circle(new(x + 10, 32), 8);
            Look.Solid(p, cap, iron ? new Color(0.86f, 0.84f, 0.8f) : Palette.Lighter(post, 0.15f), 1, false);
        }
        // The leaves go on after the posts, and the arch last, so that it covers the post caps.
        // The iron takes the colour of skin 1 rather than the colour passed in, which is skin 0's
        // own.
        if (iron) IronLeaves(p, SkinColour(decor, 1));
        else WoodenLeaves(p, paint, worn, seed);
        if (skin >= 2 && !bare) LeafyArch(p, seed);
    }

    /// <summary>Two leaves of pointed pickets on two rails, each braced by a slat from its bottom hinge to its top latch.</summary>
    static void WoodenLeaves(Painter p, Color paint, bool worn, int seed)
    {
        var rail = Palette.Darker(paint, 0.22f);
        var grain = Paint.Wood(paint, seed, 12, vertical: true);
        var boards = worn ? Paint.Worn(grain, Palette.Darker(Grime, 0.3f), seed, 0.6f) : grain;
        for (int leaf = 0; leaf < 2; leaf++)
        {
            float from = leaf == 0 ? 34 : 82, sag = worn && leaf == 1 ? 0.22f : 0;
            // How far the leaf has sunk at x. Only the worn right leaf tilts: it stays level at
            // the middle of the gate, x 82, and sinks towards its post, by 42 × 0.22, about 9
            // pixels, at x 124. Each part of the leaf must add this, or it would come away from
            // the others.
            float Drop(float x) => (x - from) * sag;
            for (int i = 0; i < 4; i++)
            {
                // GateTop is a parabola with its peak, y 44, at x 80, falling to y 60 at 48 pixels
                // to either side. The left leaf's pickets at x 40 and 76 therefore start at about
                // 55 and 44.
                float x = from + 6 + i * 12, top = GateTop(x) + Drop(x), foot = 140 + Drop(x);
                // The third picket of the left leaf, at x 64, loses its point and ends in a slant
                // between y 96 and 88; its foot stays in place.
                bool broken = worn && leaf == 0 && i == 2;
                var picket = broken
                    ? Shape.Polygon([new(x - 5, foot), new(x - 5, 96), new(x + 5, 88), new(x + 5, foot)])
                    : Shape.Polygon([new(x - 5, foot), new(x - 5, top + 8), new(x, top), new(x + 5, top + 8), new(x + 5, foot)]);
                Look.Solid(p, picket, paint, boards, 1, false);
            }
            foreach (float y in new[] { 78f, 124f })
                Look.Flat(p, Shape.Line(new(from + 1, y + Drop(from + 1)), new(from + 45, y + Drop(from + 45)), 8), rail);
            // Hinges are on the post side and latches in the middle, so the ends swap between the
            // leaves and the braces mirror each other. Heights 122 and 80 lie just inside the
            // rails at 124 and 78.
            float hinge = leaf == 0 ? from + 4 : from + 42, latch = leaf == 0 ? from + 42 : from + 4;
            Look.Flat(p, Shape.Line(new(hinge, 122 + Drop(hinge)), new(latch, 80 + Drop(latch)), 6), rail);
        }
        // Sits on the left leaf, which never sinks, and so needs no Drop.
        Look.Solid(p, Shape.Circle(new(74, 100), 3.5f), new Color(0.75f, 0.74f, 0.72f), 0.6f, false);
    }

    /// <summary>Two leaves of slim spear-topped bars on thin rails, a scroll over the middle where they meet.</summary>
    static void IronLeaves(Painter p, Color paint)
    {
        var bar = Palette.Darker(paint, 0.05f);
        // Gives ten bars, from x 37 to 123.4; the next would be at 133, well past the limit, so
        // rounding in the float steps cannot change the count. The middle of the gate falls
        // between the fifth and sixth bars.
        for (float x = 37; x <= 124; x += 9.6f)
        {
            // The spear point rises 9 above this, so the tips follow the GateTop curve 5 pixels
            // above it.
            float top = GateTop(x) + 4;
            Look.Flat(p, Shape.Line(new(x, 142), new(x, top), 4), bar);
            Look.Flat(p, Shape.Polygon([new(x - 4.5f, top + 2), new(x, top - 9), new(x + 4.5f, top + 2)]), bar);
        }
        foreach (float y in new[] { 72f, 92f, 132f })
            Look.Flat(p, Shape.Line(new(33, y), new(127, y), 4), bar);
        foreach (var c in new[] { new Vector2(70, 82), new Vector2(90, 82) }) Look.Flat(p, Shape.Ring(c, 6, 3), bar);
        Look.Flat(p, Shape.Ring(new(80, 36), 8, 3.5f), bar);
        Look.Gloss(p, new(48, 60), new(6, 14), 0.4f);
    }

    /// <summary>An arch of leaves and small roses over the gate, resting on its two posts.</summary>
    static void LeafyArch(Painter p, int seed)
    {
        // The ends, x 22 and 138, are the centre lines of the two posts drawn in Gate. If the
        // posts move, these have to move with them.
        var arch = Shape.Path(Shape.Curve(new(22, 36), new(80, -14), new(138, 36)), 12);
        Look.Solid(p, arch, new Color(0.32f, 0.62f, 0.3f), Paint.Grass(new Color(0.32f, 0.64f, 0.3f), seed), 1, false);
        for (int i = 0; i < 7; i++)
        {
            // The quadratic curve of the arch written out, so the roses sit on its centre line: y
            // is 36 - 100 × t × (1 - t). The fourth rose has t 0.5 and lands at (80, 11). Changing
            // the arch's three points means changing these numbers too. The added half keeps the
            // first and last rose off the ends.
            float t = (i + 0.5f) / 7, x = 22 + 116 * t, y = 36 - 50 * 4 * t * (1 - t) * 0.5f;
            Look.Flat(p, Shape.Circle(new(x, y), 4.5f), i % 2 == 0 ? new Color(0.95f, 0.45f, 0.55f) : new Color(1f, 0.85f, 0.4f));
        }
    }

    /// <summary>What kind of furniture an object is, from the words of its name, the last word first ("BedroomWishtree" is a plant).</summary>
    public static string KindOf(string decor)
    {
        // Splits before each capital that follows a small letter or digit and keeps all letters,
        // so "BedroomWishtree" gives "Bedroom" and "Wishtree", tried from the last to the first.
        var parts = System.Text.RegularExpressions.Regex.Split(decor, "(?<=[a-z0-9])(?=[A-Z])").Reverse();
        (string Word, string Kind)[] words =
        [
            ("Wardrobe", "Wardrobe"), ("Painting", "Painting"), ("Wallpaper", "Wallpaper"), ("Flowers", "FlowerBed"),
            ("Gate", "Gate"), ("Door", "Gate"), ("Path", "Path"), ("Step", "Path"), ("Sofa", "Sofa"), ("Couch", "Sofa"), ("Armchair", "Sofa"),
            ("Stand", "Stand"), ("Parrot", "Stand"), ("Perch", "Stand"), ("Table", "Table"), ("Desk", "Table"), ("Bed", "Bed"),
            ("Lamp", "Lamp"), ("Light", "Lamp"), ("Tree", "Plant"), ("Plant", "Plant"), ("Flower", "Plant"), ("Bush", "Plant"),
            ("Rug", "Rug"), ("Carpet", "Rug"), ("Floor", "Floor"), ("Shelf", "Shelf"), ("Book", "Shelf"), ("Cabinet", "Shelf"),
            ("Fountain", "Fountain"), ("Pool", "Fountain"), ("Bench", "Bench"), ("Chair", "Bench"), ("Fireplace", "Fireplace"),
            ("Stove", "Fireplace"), ("Mail", "Mailbox"), ("Window", "Window"), ("Curtain", "Window"), ("Fence", "Fence"), ("Scaffold", "Scaffold"),
        ];
        // A later word of the name beats an earlier one, and within a word the table's order
        // decides: "Flowers" must stay before "Flower" and "Armchair" before "Chair", or the
        // shorter entry would win. When the last word matches nothing the search goes on, so
        // "BedroomClock" becomes a bed through "Bedroom".
        foreach (var part in parts)
            foreach (var (word, kind) in words)
                if (part.Contains(word, StringComparison.OrdinalIgnoreCase)) return kind;
        return "Box";
    }

    static ArtDrawing Tile(Paint paint)
    {
        // The paint fills the whole canvas, with no shadow or margin, so tiles laid side by side
        // leave no gap.
        var p = new Painter(128, 128);
        p.Rect(Vector2.Zero, new(128, 128), paint);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Tree()
    {
        var p = new Painter(160, 220);
        p.Ellipse(new(80, 208), new(50, 9), Look.ShadowColour);
        Look.Solid(p, Shape.Polygon([new(68, 208), new(72, 120), new(88, 120), new(94, 208)]), Palette.Wood, Paint.Wood(Palette.Wood, 3, 9, vertical: true), 1.5f, false);
        // Joined into one shape before painting, so Look.Solid treats the crown as a single body
        // instead of four discs. It reaches down to y 138 and hides the top of the trunk, which
        // ends at 120.
        var crown = Shape.Circle(new(80, 86), 52).Union(Shape.Circle(new(44, 104), 32)).Union(Shape.Circle(new(118, 104), 32)).Union(Shape.Circle(new(80, 44), 36));
        Look.Solid(p, crown, new Color(0.25f, 0.6f, 0.25f), Paint.Grass(new Color(0.28f, 0.62f, 0.27f), 9), 1.5f);
        foreach (var (x, y) in new[] { (60f, 70f), (100f, 96f), (76f, 116f) }) Look.Flat(p, Shape.Circle(new(x, y), 6), new Color(0.95f, 0.3f, 0.25f));
        // 0.05 × 220 is 11 pixels up from the bottom, y 209, at the foot of the trunk.
        return new ArtDrawing(p, new Vector2(0.5f, 0.05f));
    }

    static ArtDrawing Bush()
    {
        var p = new Painter(140, 90);
        var bush = Shape.Circle(new(40, 55), 30).Union(Shape.Circle(new(75, 44), 36)).Union(Shape.Circle(new(106, 58), 26));
        Look.Solid(p, bush, new Color(0.28f, 0.62f, 0.28f), Paint.Grass(new Color(0.3f, 0.64f, 0.3f), 4), 1.2f);
        return new ArtDrawing(p, new Vector2(0.5f, 0.1f));
    }

    static ArtDrawing House()
    {
        var p = new Painter(256, 240);
        p.Ellipse(new(128, 228), new(112, 10), Look.ShadowColour);
        Look.Solid(p, Shape.Rect(new(34, 100), new(188, 126)), Palette.Cream, Paint.Wood(Palette.Cream, 8, 14), 2);
        // Painted after the walls, whose top edge at y 100 it covers down to 108.
        Look.Solid(p, Shape.Polygon([new(128, 12), new(242, 108), new(14, 108)]), new Color(0.78f, 0.32f, 0.24f), Paint.Tiles(new Color(0.8f, 0.34f, 0.25f), new Color(0.72f, 0.3f, 0.22f), 14, 2), 2);
        Look.Solid(p, Shape.RoundedRect(new(108, 150), new(40, 76), 18), Palette.Wood, Paint.Wood(Palette.Wood, 5, 10, vertical: true), 1.5f, false);
        foreach (var x in new[] { 52f, 166f })
        {
            Look.Flat(p, Shape.RoundedRect(new(x, 128), new(40, 38), 4), new Color(0.62f, 0.85f, 1f), 1.5f);
            p.Line(new(x + 20, 128), new(x + 20, 166), 3, Palette.Cream);
        }
        // Comes last, in front of the roof. The right slope passes x 170 at about y 47 and x 192
        // at about 66, so a foot at y 74 lies inside the roof on both sides and no gap shows
        // beneath it.
        Look.Flat(p, Shape.Rect(new(170, 30), new(22, 44)), new Color(0.55f, 0.3f, 0.25f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.05f));
    }
}
