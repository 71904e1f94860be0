/*
 * Turns the name of a board kind and its state into a finished picture. The Kinds table decides
 * which names exist: KindNames expands it to full names, and DrawKind refuses anything not among
 * them, then reads the state as a number, a colour or a word and passes it to one painting method
 * per look. Those methods share one fresh canvas per call and coordinates that assume 100 × 100,
 * and paint back to front, so the order of their calls decides what covers what. Methods that add
 * a colour badge are instance methods because they need the piece artist; the others are static.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The board kinds with a look of their own, one cell (100 × 100) each, their state as the last part of the name:
/// tea cups, waffles, treasure chests, stones, antique boxes and mouse boxes by hits left, jars and buckets by how
/// full they are, candelabras by candles lit, gifts, colour locks and clovers by piece colour, and single looks for
/// the endless well, fairy, fairy's flower, lollipop, music note, cotton-candy machine, umbrella, lamp and ticket;
/// water pots and flying mobs by piece colour, the light bulb dark and lit, and the power box;
/// alarm clocks and lawnmowers by piece colour, the lawnmower's charge bar (its groove and its fill, stretched to the
/// bar's length under the cart), the cuckoo clock shut and open, and the telephone, key, button,
/// toy-train carriage, its arrow sign and the station roof.
/// </summary>
public sealed partial class FeatureArt
{
    /// <summary>
    /// The middle of a 100 × 100 cell; changing the canvas size would leave this and the literal
    /// coordinates below behind.
    /// </summary>
    static readonly Vector2 Mid = new(50, 50);
    /// <summary>
    /// There is no "0" here, so a hit-counted kind with no hits left has no picture and DrawKind
    /// returns null for it. This field must stay above Kinds: static initialisers run in textual
    /// order, and Kinds reads it while being built.
    /// </summary>
    static readonly string[] Hits = ["1", "2", "3", "4", "5"];

    /// <summary>Each kind's name and the states it is drawn in (none: the name alone).</summary>
    static readonly (string Kind, string[] States)[] Kinds =
    [
        ("TeaCup", Hits), ("Waffle", Hits), ("Treasure", Hits), ("Stone", Hits), ("MiceBox", Hits), ("AddStep", Hits),
        ("AntiqueBox", [.. Hits, "1/Has"]), ("Antique", []),
        ("HoneyJar", ["1", "2", "3"]), ("JamJar", ["0", "1", "2", "3"]), ("PopcornBucket", ["0", "1", "2", "3"]),
        ("BubbleNozzle", ["0", "1", "2"]), ("Candelabra", ["0", "1", "2", "3"]),
        ("Gift", BalloonColours), ("ColorLock", BalloonColours), ("Clover", BalloonColours),
        ("Mushroom", ["Normal", "Little"]), ("Lamp", ["Off", "On"]),
        ("EndlessWell", []), ("Fairy", []), ("FairyDestination", []), ("Lollipop", []), ("MusicNote", []),
        ("CottonCandyCreator", []), ("Umbrella", []), ("TrainTicket", []),
        ("AlarmClock", BalloonColours), ("Lawnmower", BalloonColours), ("LawnmowerCharge", ["Back", "Fill"]),
        ("CuckooClock", ["Close", "Open"]),
        ("Telephone", []), ("Key", []), ("Button", []), ("TrainCarriage", []), ("TrainArrow", []), ("StationRoof", []),
        ("Conveyor", ["Forward", "Turn"]), ("Portal", ["In", "Out"]), ("Fan", ["Blades", "Guard"]),
        ("BakeCake", []), ("PlantingFlower", []),
        ("WaterPot", BalloonColours), ("FlyMob", BalloonColours), ("Lampe", ["Off", "On"]), ("PowerSupply", []),
    ];

    /// <summary>
    /// Expands the table to full names: a kind without states gives its bare name, and the others
    /// give one name per state and no bare one. "Antique" becomes "Feature/Antique", while
    /// "Conveyor" becomes "Feature/Conveyor/Forward" and "Feature/Conveyor/Turn". The sequence is
    /// lazy and is built again each time it is enumerated.
    /// </summary>
    static IEnumerable<string> KindNames => Kinds.SelectMany(k => k.States.Length == 0
        ? [$"Feature/{k.Kind}"] : k.States.Select(s => $"Feature/{k.Kind}/{s}"));

    /// <summary>
    /// Gives the picture for a listed kind and state, or null for any other name. A new kind needs
    /// both a row in Kinds and a case here: without the row it is turned away at the first check,
    /// and without the case it is listed but falls through to the default.
    /// </summary>
    ArtDrawing? DrawKind(ArtName name)
    {
        // The parts do not include the family name, which is why "Feature/" is put back before
        // comparing with the listed names.
        var full = string.Join("/", name.Parts);
        // This check comes before any state is read, so the painting methods receive only states
        // from the table, for example hit counts of 1 to 5 and no negative numbers.
        if (!KindNames.Contains("Feature/" + full)) return null;
        // Everything after the kind, joined again, because a state may itself have two parts:
        // "AntiqueBox/1/Has" gives "1/Has".
        var state = name.Parts.Count > 1 ? string.Join("/", name.Parts.Skip(1)) : "";
        // The first state part as a number, so "1/Has" still counts as 1. Colours, words and
        // missing states give 0, which their cases do not use.
        int n = int.TryParse(name.Part(1), out var number) ? number : 0;
        var p = new Painter(Size, Size);
        switch (name.Part(0))
        {
            case "TeaCup": TeaCup(p, n); break;
            case "Waffle": Waffle(p, n); break;
            case "Treasure": Treasure(p, n); break;
            case "Stone": Stone(p, n); break;
            case "MiceBox": MiceBox(p, n); break;
            case "AddStep": AddStep(p, n); break;
            // Only the state "1/Has" ends in "Has", so a box is drawn as holding something only
            // together with one hit left.
            case "AntiqueBox": AntiqueBox(p, n, state.EndsWith("Has")); break;
            case "Antique": Vase(p); break;
            // Honey never looks empty: 1, 2 and 3 fill the jar to 0.70, 0.85 and 1, and the same
            // number sets how many drips run from the lid.
            case "HoneyJar": Jar(p, new Color(0.98f, 0.68f, 0.10f), 0.55f + 0.15f * n, lid: new Color(0.80f, 0.52f, 0.22f), drips: n); break;
            // Jam rises in thirds from a truly empty jar at 0 to a full one at 3; dividing by 3f
            // keeps the fraction that whole-number division would drop.
            case "JamJar": Jar(p, new Color(0.78f, 0.10f, 0.32f), n / 3f, lid: new Color(0.95f, 0.30f, 0.36f), drips: 0); break;
            case "PopcornBucket": Popcorn(p, n); break;
            case "BubbleNozzle": Nozzle(p, n); break;
            case "Candelabra": Candelabra(p, n); break;
            case "Gift": Gift(p, name.Part(1)); break;
            case "ColorLock": ColourLock(p, name.Part(1)); break;
            case "Clover": Clover(p, name.Part(1)); break;
            // "Little" is the same mushroom at 72 percent, drawn by one method so that both sizes
            // keep their proportions.
            case "Mushroom": Mushroom(p, state == "Little" ? 0.72f : 1f); break;
            // "Lamp" is the standing lamp with a shade; "Lampe" further down is a separate kind,
            // drawn as a bare bulb.
            case "Lamp": Lamp(p, state == "On"); break;
            case "EndlessWell": Well(p); break;
            case "Fairy": Fairy(p); break;
            case "FairyDestination": FairyFlower(p); break;
            case "Lollipop": Lollipop(p); break;
            case "MusicNote": MusicNote(p); break;
            case "CottonCandyCreator": CandyMachine(p); break;
            case "Umbrella": Umbrella(p); break;
            case "TrainTicket": Ticket(p); break;
            case "AlarmClock": AlarmClock(p, name.Part(1)); break;
            case "Lawnmower": Lawnmower(p, name.Part(1)); break;
            case "LawnmowerCharge": ChargeBar(p, state == "Fill"); break;
            case "CuckooClock": CuckooClock(p, state == "Open"); break;
            case "Telephone": Telephone(p); break;
            case "Key": Key(p); break;
            case "Button": PushButton(p); break;
            case "TrainCarriage": Carriage(p); break;
            case "TrainArrow": Look.Solid(p, Shape.Circle(Mid, 40), Palette.Pieces["Green"]); Look.Sign(p, Shape.Polygon([new(30, 42), new(56, 42), new(56, 26), new(78, 50), new(56, 74), new(56, 58), new(30, 58)]), 1.6f); break;
            case "StationRoof": StationRoof(p); break;
            // The guarded case has to stand before the plain one for the same kind, which then
            // takes the remaining state; "Fan" below works the same way.
            case "Conveyor" when state == "Turn": TurnBelt(p); break;
            case "Conveyor": StraightBelt(p); break;
            case "Portal": Portal(p, state == "In"); break;
            case "Fan" when state == "Guard": FanGuard(p); break;
            case "Fan": FanBlades(p); break;
            case "BakeCake": BakeCake(p); break;
            case "PlantingFlower": PlantingFlower(p); break;
            case "WaterPot": WaterPot(p, name.Part(1)); break;
            case "FlyMob": FlyMob(p, name.Part(1)); break;
            case "Lampe": Bulb(p, state == "On"); break;
            case "PowerSupply": PowerSupply(p); break;
            // Not reached by the kinds now in the table, since each has a case above; it catches a
            // row added without one.
            default: return null;
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>The whole canvas as a bar: a dark groove, or a grass-green fill with a highlight along its top.</summary>
    static void ChargeBar(Painter p, bool fill)
    {
        // Groove and fill use the same outline, from 2 to 98 both ways, so the two pictures line
        // up when one is laid over the other.
        var bar = Shape.RoundedRect(new(2, 2), new(96, 96), 30);
        // The groove is finished here and returns early, so the gradient and highlight below
        // belong to the fill alone.
        if (!fill)
        {
            p.Fill(bar, new Color(0.20f, 0.14f, 0.10f, 0.9f));
            p.Rim(bar, 10, new Color(0, 0, 0, 0.45f), new(0, -1));
            return;
        }
        var grass = new Color(0.42f, 0.80f, 0.22f);
        p.Fill(bar, Paint.Linear(new(0, 2), new(0, 98), Palette.Lighter(grass, 0.35f), Palette.Darker(grass, 0.25f)));
        p.Fill(Shape.RoundedRect(new(10, 14), new(80, 22), 11), new Color(1, 1, 1, 0.4f));
        p.Rim(bar, 8, Palette.Darker(grass, 0.45f).WithAlpha(0.6f), new(0, 1));
    }

    /// <summary>
    /// "None" stands for a piece without a colour and is caught before the palette lookup. Gift,
    /// water pot and colour lock use this cream fallback; the flying mob, clover, alarm clock and
    /// lawnmower choose their own colour for "None" instead.
    /// </summary>
    static Color Tint(string colour) => colour == "None" ? Palette.Cream : Palette.Pieces[colour];

    /// <summary>A small picture of the colour's own piece, so colour kinds read by shape as well as hue.</summary>
    void Badge(Painter p, string colour, Vector2 at, float scale)
    {
        // When the piece artist has no picture for the colour, the badge is left out and the rest
        // of the kind still draws.
        if (pieces.Draw(ArtName.Parse("Piece/" + colour)) is not { } badge) return;
        var small = badge.Picture.Shrunk(scale);
        // Turns the wanted centre into a top-left corner, cut to whole pixels: a badge 30 wide and
        // high centred on (50, 62) is placed at (35, 47).
        p.Draw(small, (int)(at.X - small.Width / 2f), (int)(at.Y - small.Height / 2f));
    }

    /// <summary>Hits left as white pips along the bottom edge.</summary>
    static void Pips(Painter p, int count, float y = 88)
    {
        // Centres the row on x 50 with 13 between pips: three sit at 37, 50 and 63, and five run
        // from 24 to 76. A count of 0 draws nothing.
        float x0 = 50 - (count - 1) * 6.5f;
        for (int i = 0; i < count; i++) Look.Sign(p, Shape.Circle(new(x0 + i * 13, y), 4));
    }

    /// <summary>
    /// Damage is cumulative: each level keeps the cracks of the one before and adds another, up to
    /// three. Zero or less leaves the surface whole, so callers may pass a negative number.
    /// </summary>
    static void Cracks(Painter p, int damage, Color colour)
    {
        var ink = Look.OutlineOf(colour);
        // The ink is the outline shade of the material itself, so the cracks match the edge of
        // whatever they are drawn on.
        if (damage >= 1) p.Fill(Shape.Path([new(30, 30), new(40, 42), new(36, 52), new(46, 60)], 2.5f), ink);
        if (damage >= 2) p.Fill(Shape.Path([new(72, 28), new(62, 40), new(68, 50)], 2.5f), ink);
        if (damage >= 3) p.Fill(Shape.Path([new(58, 74), new(52, 64), new(60, 58)], 2.5f), ink);
    }

    /// <summary>
    /// Draws a steaming cup on a saucer. Steam shows up to three cups and the pips show the exact
    /// count, so 3, 4 and 5 differ by their pips only.
    /// </summary>
    static void TeaCup(Painter p, int cups)
    {
        var porcelain = new Color(0.96f, 0.96f, 1f);
        var blue = new Color(0.30f, 0.50f, 0.90f);
        Look.Solid(p, Shape.Ellipse(new(50, 82), new(40, 9)), porcelain);
        // The handle is a whole ring painted before the cup, which then hides the part of it that
        // reaches inside the bowl.
        var handle = Shape.Ring(new(78, 54), 11, 5);
        Look.Solid(p, handle, porcelain);
        // The bowl is an ellipse cut off above y 34, with a flat ellipse joined on as the rim;
        // merging them gives a single outline round the cup.
        var cup = Shape.Ellipse(new(48, 50), new(32, 30)).Within(Shape.Rect(new(0, 34), new(100, 66))).Union(Shape.Ellipse(new(48, 36), new(32, 8)));
        Look.Solid(p, cup, porcelain);
        p.Fill(Shape.Ellipse(new(48, 36), new(27, 5.5f)), new Color(0.62f, 0.34f, 0.16f));
        for (int i = 0; i < 3; i++) p.Fill(Shape.Circle(new(34 + i * 14, 58), 4), blue);
        p.Fill(Shape.Rect(new(20, 46), new(56, 3)).Within(cup), blue);
        // Curls start at x 38, 48 and 58, capped at three so that they stay above the cup.
        for (int i = 0; i < Math.Min(cups, 3); i++)
            p.Fill(Shape.Path(Shape.Curve(new(38 + i * 10, 28), new(32 + i * 10, 18), new(40 + i * 10, 8)), 3), Color.White.WithAlpha(0.75f));
        Pips(p, cups, 94);
    }

    /// <summary>
    /// Shows up to three stacked slabs, with the exact number of layers in the pips.
    /// </summary>
    static void Waffle(Painter p, int layers)
    {
        var dough = new Color(0.93f, 0.70f, 0.34f);
        // Counts down so that the rearmost slab is painted first. With three or more layers the
        // slabs start at y 40, 32 and 24, each lower one darker and mostly covered by the next.
        for (int i = Math.Min(layers, 3) - 1; i >= 0; i--)
        {
            var slab = Shape.RoundedRect(new(16, 24 + i * 8), new(68, 56), 12);
            Look.Solid(p, slab, i == 0 ? dough : Palette.Darker(dough, 0.12f * i));
            // The grid of hollows is only for the front slab, as the ones behind show no more than
            // their lower edge.
            if (i > 0) continue;
            for (int k = 0; k < 3; k++)
            for (int j = 0; j < 3; j++)
                p.Fill(Shape.RoundedRect(new(24 + k * 18, 31 + j * 15), new(13, 10), 3), Palette.Darker(dough, 0.22f));
        }
        Pips(p, layers);
    }

    /// <summary>
    /// The chest looks the same at each hit count; only the pips change.
    /// </summary>
    static void Treasure(Painter p, int hits)
    {
        var wood = new Color(0.62f, 0.36f, 0.16f);
        var gold = new Color(0.99f, 0.78f, 0.20f);
        var chest = Shape.RoundedRect(new(14, 40), new(72, 42), 8);
        // Only the top half of the ellipse is kept, down to y 42. It overlaps the chest, which
        // starts at y 40, so that their union has no gap and takes one outline.
        var lid = Shape.Ellipse(new(50, 42), new(36, 22)).Within(Shape.Rect(new(0, 18), new(100, 24)));
        Look.Solid(p, chest.Union(lid), wood, Paint.Wood(wood, 7, 12));
        p.Fill(Shape.Rect(new(14, 40), new(72, 5)), gold);
        // The straps are taller than the dome at their x, so clipping them to the chest and lid
        // makes their tops follow the curve.
        p.Fill(Shape.Rect(new(26, 22), new(6, 60)).Within(chest.Union(lid)), gold);
        p.Fill(Shape.Rect(new(68, 22), new(6, 60)).Within(chest.Union(lid)), gold);
        Look.Solid(p, Shape.RoundedRect(new(43, 44), new(14, 16), 4), gold, shadow: false);
        p.Fill(Shape.Circle(new(50, 51), 2.5f), Palette.Ink);
        Pips(p, hits, 92);
    }

    static void Stone(Painter p, int hits)
    {
        var grey = new Color(0.62f, 0.62f, 0.66f);
        var rock = Shape.Polygon([new(24, 30), new(48, 16), new(76, 24), new(88, 54), new(74, 82), new(36, 86), new(14, 62)]).Grown(3);
        Look.Solid(p, rock, grey);
        p.Fill(Shape.Ellipse(new(62, 62), new(8, 5)), Palette.Darker(grey, 0.18f));
        p.Fill(Shape.Ellipse(new(32, 66), new(5, 3)), Palette.Darker(grey, 0.18f));
        // Gives 5 and 4 hits no cracks, 3 hits one, 2 hits two and 1 hit all three. At 5 hits the
        // damage is -1, which Cracks treats as none.
        Cracks(p, 5 - Math.Clamp(hits, 1, 5) - 1, grey);
        Pips(p, hits, 94);
    }

    /// <summary>
    /// A wedge of cheese with a mouse looking over its sloping top; the mouse is painted after the
    /// cheese so that it covers the edge. Hits appear in the pips alone.
    /// </summary>
    static void MiceBox(Painter p, int hits)
    {
        var cheese = new Color(0.99f, 0.82f, 0.28f);
        var wedge = Shape.Polygon([new(14, 78), new(86, 78), new(86, 40), new(14, 60)]).Grown(3);
        Look.Solid(p, wedge, cheese);
        // The lighter strip follows the slope and widens from 4 on the left to 6 on the right,
        // which makes it read as the top face of the wedge.
        p.Fill(Shape.Polygon([new(14, 60), new(86, 40), new(86, 34), new(14, 56)]), Palette.Lighter(cheese, 0.4f));
        foreach (var (c, r) in new[] { (new Vector2(34, 68), 6f), (new Vector2(60, 60), 8f), (new Vector2(76, 70), 4f) })
            p.Fill(Shape.Circle(c, r), Palette.Darker(cheese, 0.25f));
        var mouse = new Color(0.66f, 0.64f, 0.70f);
        Look.Solid(p, Shape.Ellipse(new(52, 44), new(10, 9)), mouse, shadow: false);
        Look.Flat(p, Shape.Circle(new(44, 34), 5), mouse);
        Look.Flat(p, Shape.Circle(new(60, 34), 5), mouse);
        p.Fill(Shape.Circle(new(48, 44), 1.8f), Palette.Ink);
        p.Fill(Shape.Circle(new(56, 44), 1.8f), Palette.Ink);
        p.Fill(Shape.Circle(new(52, 49), 2f), Palette.Pieces["Pink"]);
        Pips(p, hits, 92);
    }

    /// <summary>
    /// The number of moves is shown as pips, in the way other kinds show hits.
    /// </summary>
    static void AddStep(Painter p, int moves)
    {
        var green = new Color(0.26f, 0.74f, 0.36f);
        Look.Solid(p, Shape.Circle(new(50, 46), 34), green);
        // The sole is one ellipse and the toes are four circles at x 38, 46, 54 and 62, the middle
        // two raised by 3 to form an arch.
        var foot = Shape.Ellipse(new(50, 50), new(11, 16)).Union(Shape.UnionOf(Enumerable.Range(0, 4).Select(i => Shape.Circle(new(38 + i * 8, 30 - (i is 1 or 2 ? 3 : 0)), 4))));
        Look.Sign(p, foot);
        // Both bars of the plus are centred on (75, 22.5), so moving one means moving the other by
        // the same amount.
        Look.Sign(p, Shape.Rect(new(68, 20), new(14, 5)).Union(Shape.Rect(new(72.5f, 15.5f), new(5, 14))));
        Look.Gloss(p, new(34, 24), new(8, 5), 0.5f);
        Pips(p, moves, 90);
    }

    /// <summary>
    /// Cracks appear as hits run down, and at the last hit the box shows an opening, with a star in
    /// it when it holds something. The holding flag has no effect at other counts.
    /// </summary>
    static void AntiqueBox(Painter p, int hits, bool holding)
    {
        var wood = new Color(0.55f, 0.32f, 0.18f);
        var box = Shape.RoundedRect(new(14, 18), new(72, 66), 8);
        Look.Solid(p, box, wood, Paint.Wood(wood, 11, 16));
        var brass = new Color(0.90f, 0.70f, 0.28f);
        foreach (var (x, y) in new[] { (14, 18), (76, 18), (14, 74), (76, 74) }) p.Fill(Shape.RoundedRect(new(x, y), new(10, 10), 3), brass);
        p.Fill(Shape.Rect(new(14, 40), new(72, 4)), Palette.Darker(wood, 0.35f));
        // Three or more hits give no cracks, two give one and one gives two.
        Cracks(p, 3 - Math.Min(hits, 3), wood);
        if (hits == 1)
        {
            // Painted after the cracks, so the opening covers the end of the crack that runs into
            // it.
            p.Fill(Shape.RoundedRect(new(34, 48), new(32, 26), 4), Palette.Darker(wood, 0.6f));
            if (holding) p.Fill(Shape.Star(new(50, 60), 9, 4, 4), new Color(1f, 0.92f, 0.55f));
        }
        Pips(p, hits, 92);
    }

    static void Vase(Painter p)
    {
        var jade = new Color(0.26f, 0.62f, 0.62f);
        var body = Shape.Ellipse(new(50, 60), new(26, 26)).Union(Shape.RoundedRect(new(40, 16), new(20, 26), 5)).Union(Shape.Ellipse(new(50, 18), new(16, 5)));
        Look.Solid(p, body, jade);
        // The clip to y 52 to 68 leaves only the left and right arcs of the ring, as two gold
        // curves on the belly.
        p.Fill(Shape.Ring(new(50, 60), 18, 3).Within(Shape.Rect(new(0, 52), new(100, 16))), new Color(0.95f, 0.80f, 0.35f));
        Look.Gloss(p, new(40, 50), new(6, 10), 0.6f);
    }

    /// <summary>
    /// Shared by the honey and jam jars. The level comes from a fraction between 0 and 1, while the
    /// number of drips is given separately, so a jar can be full without any.
    /// </summary>
    static void Jar(Painter p, Color filling, float full, Color lid, int drips)
    {
        var glass = Shape.RoundedRect(new(20, 26), new(60, 62), 16);
        p.Shadow(glass, Look.ShadowOffset, Look.ShadowBlur, Look.ShadowColour);
        p.Outline(glass, Look.Outline, Look.OutlineOf(new Color(0.6f, 0.7f, 0.8f)));
        p.Fill(glass, new Color(0.88f, 0.94f, 1f, 0.55f));
        // The level climbs from y 86 when empty to y 30 when full, where the inside of the glass
        // begins; 0.70 gives 46.8. The clamp keeps a larger fraction from rising past the lid.
        float top = 86 - 56 * Math.Clamp(full, 0, 1);
        // An empty jar skips this step, as its filling would have no height. The rectangle runs
        // far below the jar on purpose, and the clip to the glass shrunk by 4 gives the filling
        // its rounded bottom.
        if (full > 0) p.Fill(glass.Grown(-4).Within(Shape.Rect(new(0, top), new(100, 100))), Paint.Lit(new(20, top), new(60, 86 - top), filling));
        Look.Solid(p, Shape.RoundedRect(new(24, 14), new(52, 16), 5), lid, shadow: false);
        // Drips hang at x 32, 50 and 68, the middle one 4 lower than its neighbours. They come
        // after the lid so that they run over it.
        for (int i = 0; i < drips; i++) p.Fill(Shape.Ellipse(new(32 + i * 18, 32 + i % 2 * 4), new(4, 6)), filling);
        p.Line(new(30, 40), new(30, 72), 4, Palette.Glint);
    }

    static void Popcorn(Painter p, int filled)
    {
        var kernel = Palette.Pieces["Popcorn"];
        // Even an empty bucket shows two kernels; each step of filling adds two more, up to eight
        // at 3.
        int count = 2 + filled * 2;
        for (int i = 0; i < count; i++)
            Look.Solid(p, Shape.Circle(new(30 + i % 4 * 13, 30 - i / 4 * 9 + (i % 2) * 3), 10), kernel, shadow: false);
        var bucket = Shape.Polygon([new(20, 32), new(80, 32), new(70, 90), new(30, 90)]);
        // The bucket is painted over the kernels, so those in the lower row seem to stick out from
        // behind its front.
        Look.Solid(p, bucket, Color.White);
        var red = Palette.Pieces["Red"];
        foreach (var x in new[] { 28f, 50f, 72f })
            p.Fill(Shape.Polygon([new(x - 5, 32), new(x + 5, 32), new(x + (50 - x) * 0.2f + 3.5f, 90), new(x + (50 - x) * 0.2f - 3.5f, 90)]).Within(bucket), red);
    }

    static void Nozzle(Painter p, int charge)
    {
        var metal = new Color(0.42f, 0.70f, 0.86f);
        var pipe = Shape.RoundedRect(new(36, 48), new(28, 40), 6).Union(Shape.Ellipse(new(50, 48), new(22, 10)));
        Look.Solid(p, pipe, metal);
        p.Fill(Shape.Ellipse(new(50, 46), new(14, 5)), Palette.Darker(metal, 0.5f));
        // The test includes the charge itself, so a charge of 0 shows one bubble and 2 shows
        // three. Each bubble is further right, higher and larger: centres (38, 30), (50, 22), (62,
        // 14) with radii 7, 9 and 11.
        for (int i = 0; i <= charge; i++)
        {
            var c = new Vector2(38 + i * 12, 30 - i * 8);
            p.Outline(Shape.Circle(c, 7 + i * 2), 2, new Color(0.4f, 0.6f, 0.9f));
            p.Fill(Shape.Circle(c, 7 + i * 2), new Color(0.8f, 0.92f, 1f, 0.55f));
            Look.Gloss(p, c - new Vector2(2, 2), new Vector2(2.5f, 2f), 0.8f);
        }
    }

    /// <summary>
    /// Three candles stand on one frame and are lit from the left, so 1 lights only the leftmost
    /// and 3 lights them all.
    /// </summary>
    static void Candelabra(Painter p, int lit)
    {
        var gold = new Color(0.95f, 0.74f, 0.24f);
        var frame = Shape.Path(Shape.Curve(new(24, 46), new(50, 78), new(76, 46)), 5).Union(Shape.Line(new(50, 46), new(50, 84), 6))
            .Union(Shape.Ellipse(new(50, 86), new(18, 5)));
        Look.Solid(p, frame, gold);
        for (int i = 0; i < 3; i++)
        {
            float x = 24 + i * 26, top = i == 1 ? 24 : 30;
            // The middle candle starts 6 higher than the others, and the height is worked out from
            // the top so that they all end at y 46 on the arms.
            Look.Solid(p, Shape.RoundedRect(new(x - 5, top), new(10, 46 - top + (i == 1 ? 0 : 0)), 2), Palette.Cream, shadow: false);
            // Leaves the candle without a flame but goes on to the next, so unlit candles are
            // still drawn.
            if (i >= lit) continue;
            // Glow, flame and bright core are painted in that order, each smaller than the last.
            p.Fill(Shape.Circle(new(x, top - 8), 9), Paint.Radial(new(x, top - 8), 9, new Color(1f, 0.9f, 0.5f, 0.7f), new Color(1f, 0.6f, 0.1f, 0f)));
            p.Fill(Shape.Ellipse(new(x, top - 7), new(3.5f, 6)), new Color(1f, 0.62f, 0.12f));
            p.Fill(Shape.Ellipse(new(x, top - 6), new(1.8f, 3.5f)), new Color(1f, 0.95f, 0.6f));
        }
    }

    void Gift(Painter p, string colour)
    {
        var tint = Tint(colour);
        var box = Shape.RoundedRect(new(18, 36), new(64, 50), 6);
        Look.Solid(p, box, tint);
        Look.Solid(p, Shape.RoundedRect(new(14, 28), new(72, 14), 5), Palette.Lighter(tint, 0.15f), shadow: false);
        var ribbon = Palette.Cream;
        p.Fill(Shape.Rect(new(45, 28), new(10, 58)), ribbon);
        // The two loops reach from 26 to 50 and from 50 to 74, so they touch exactly above the
        // ribbon.
        Look.Flat(p, Shape.Ellipse(new(38, 22), new(12, 8)).Union(Shape.Ellipse(new(62, 22), new(12, 8))), ribbon);
        Badge(p, colour, new(50, 62), 0.3f);
    }

    /// <summary>A round clay pot brimming with water, glazed in the piece colour round its belly, the colour's piece as a badge.</summary>
    void WaterPot(Painter p, string colour)
    {
        var clay = new Color(0.80f, 0.48f, 0.30f);
        var body = Shape.Ellipse(new(50, 60), new(34, 28)).Union(Shape.RoundedRect(new(30, 24), new(40, 20), 6));
        Look.Solid(p, body, clay);
        // The glaze is 1 narrower on each side than the belly, 33 against 34, which keeps it
        // inside the pot's outline.
        p.Fill(Shape.Ellipse(new(50, 62), new(33, 12)), Tint(colour));
        Look.Solid(p, Shape.Ellipse(new(50, 24), new(24, 8)), Palette.Lighter(clay, 0.15f), shadow: false);
        // Smaller than the rim painted just before it, so a ring of clay stays visible round the
        // water.
        p.Fill(Shape.Ellipse(new(50, 24), new(18, 5)), new Color(0.30f, 0.62f, 0.92f));
        p.Fill(Shape.Ellipse(new(44, 23), new(6, 2)), new Color(0.85f, 0.95f, 1f, 0.8f));
        Look.Gloss(p, new(34, 48), new(6, 9), 0.55f);
        Badge(p, colour, new(50, 64), 0.26f);
    }

    /// <summary>A round furry creature in the piece colour on two bat wings, with big eyes and a small fang.</summary>
    void FlyMob(Painter p, string colour)
    {
        var tint = colour == "None" ? new Color(0.55f, 0.45f, 0.70f) : Palette.Pieces[colour];
        var membrane = Palette.Darker(tint, 0.35f);
        // The side factor mirrors one set of wing points about x 50. Wings come before the body,
        // which hides their roots.
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = Shape.Polygon([new(50 + side * 18, 40), new(50 + side * 46, 26), new(50 + side * 40, 48), new(50 + side * 46, 62), new(50 + side * 22, 58)]);
            Look.Solid(p, wing, membrane, shadow: false);
        }
        Look.Solid(p, Shape.Circle(new(50, 52), 27), tint);
        foreach (var x in new[] { 40f, 60f })
        {
            p.Fill(Shape.Ellipse(new(x, 46), new(8, 10)), Palette.Cream);
            // The pupils are shifted the same way in both eyes rather than mirrored, so the
            // creature looks to one side.
            p.Fill(Shape.Circle(new(x + 1.5f, 48), 4.5f), Palette.Ink);
            p.Fill(Shape.Circle(new(x + 3, 45), 1.6f), new Color(1, 1, 1, 0.9f));
        }
        p.Line(new(40, 64), new(60, 64), 2.5f, Palette.Darker(tint, 0.55f));
        p.Fill(Shape.Polygon([new(53, 64), new(58, 64), new(55.5f, 71)]), Palette.Cream);
        foreach (var x in new[] { 36f, 64f })
            Look.Solid(p, Shape.Polygon([new(x - 6, 30), new(x + 6, 30), new(x + (x < 50 ? -4 : 4), 18)]), tint, shadow: false);
        Look.Gloss(p, new(38, 34), new(7, 4), 0.5f);
    }

    /// <summary>A light bulb on a brass socket: grey glass when dark, glowing gold with rays when lit.</summary>
    static void Bulb(Painter p, bool on)
    {
        var brass = new Color(0.80f, 0.64f, 0.30f);
        // Glow and rays go behind the glass. The rays run from 32 to 42 from the bulb's centre,
        // clear of its radius of 24, at 45-degree steps.
        if (on)
        {
            p.Fill(Shape.Circle(new(50, 40), 46), Paint.Radial(new(50, 40), 46, new Color(1f, 0.94f, 0.55f, 0.9f), new Color(1f, 0.82f, 0.3f, 0f)));
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                p.Line(new Vector2(50, 40) + dir * 32, new Vector2(50, 40) + dir * 42, 3, new Color(1f, 0.9f, 0.4f));
            }
        }
        // The glass has the same shape dark or lit; only the colours, the glow and the strength of
        // the gloss differ, so a switch does not make the bulb jump.
        var glass = Shape.Circle(new(50, 40), 24).Union(Shape.Polygon([new(38, 52), new(62, 52), new(58, 66), new(42, 66)]));
        Look.Solid(p, glass, on ? new Color(1f, 0.90f, 0.45f) : new Color(0.62f, 0.66f, 0.74f));
        p.Line(new(44, 56), new(47, 40), 2, on ? new Color(1f, 0.6f, 0.2f) : new Color(0.35f, 0.36f, 0.42f));
        p.Line(new(56, 56), new(53, 40), 2, on ? new Color(1f, 0.6f, 0.2f) : new Color(0.35f, 0.36f, 0.42f));
        Look.Solid(p, Shape.RoundedRect(new(40, 66), new(20, 18), 4), brass, Paint.Tiles(brass, Palette.Darker(brass, 0.2f), 20, 5));
        p.Fill(Shape.Ellipse(new(50, 86), new(6, 3)), Palette.Darker(brass, 0.4f));
        Look.Gloss(p, new(42, 30), new(6, 8), on ? 0.8f : 0.6f);
    }

    /// <summary>A power box: a dark green battery with its brass terminal and a white lightning bolt.</summary>
    static void PowerSupply(Painter p)
    {
        var green = new Color(0.22f, 0.58f, 0.36f);
        // The terminal reaches 2 below the top of the body, which is painted next and covers the
        // join.
        Look.Solid(p, Shape.RoundedRect(new(40, 12), new(20, 12), 3), new Color(0.86f, 0.70f, 0.30f));
        Look.Solid(p, Shape.RoundedRect(new(22, 22), new(56, 68), 10), green);
        p.Fill(Shape.Rect(new(22, 30), new(56, 6)), Palette.Lighter(green, 0.25f));
        Look.Sign(p, Shape.Polygon([new(54, 38), new(38, 60), new(50, 60), new(44, 80), new(62, 54), new(50, 54)]), 1.4f);
        Look.Gloss(p, new(32, 44), new(4, 12), 0.5f);
    }

    void ColourLock(Painter p, string colour)
    {
        var tint = Tint(colour);
        // The shackle's ring is cut off below y 40 and continued by two straight legs. The ring
        // covers 13.5 to 20.5 from its centre at x 50, hence legs of width 7 starting at 29.5 and
        // 63.5. They end at y 46, behind the body, which starts at 42.
        Look.Solid(p, Shape.Ring(new(50, 36), 17, 7).Within(Shape.Rect(new(0, 0), new(100, 40))).Union(Shape.Rect(new(29.5f, 34), new(7, 12))).Union(Shape.Rect(new(63.5f, 34), new(7, 12))),
            new Color(0.72f, 0.74f, 0.80f));
        Look.Solid(p, Shape.RoundedRect(new(20, 42), new(60, 44), 10), tint);
        Badge(p, colour, new(50, 64), 0.32f);
    }

    void Clover(Painter p, string colour)
    {
        // A clover without a colour is green, not cream as Tint would make it.
        var tint = colour == "None" ? Palette.Pieces["Green"] : Palette.Pieces[colour];
        // Four heart-shaped leaves, each two lobes side by side with its point at the centre.
        var leaves = Shape.UnionOf(Enumerable.Range(0, 4).SelectMany(i =>
        {
            // Starting at 45 degrees puts the leaves on the diagonals and leaves the gaps straight
            // up, down and sideways.
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            // A pair of directions at right angles, one along the leaf and one across it, so the
            // same offsets build each of the four leaves.
            Vector2 out_ = new(MathF.Cos(a), MathF.Sin(a)), side = new(-out_.Y, out_.X);
            return new[]
            {
                Shape.Circle(Mid + out_ * 22 + side * 8, 12), Shape.Circle(Mid + out_ * 22 - side * 8, 12),
                Shape.Polygon([Mid, Mid + out_ * 22 + side * 17, Mid + out_ * 22 - side * 17]),
            };
        }));
        // The stem is painted before the leaves, so its upper end disappears beneath them.
        p.Fill(Shape.Path(Shape.Curve(new(52, 60), new(58, 78), new(70, 90)), 4), Look.OutlineOf(tint));
        Look.Solid(p, leaves, tint);
        Badge(p, colour, Mid, 0.3f);
    }

    /// <summary>
    /// Offsets are multiplied by the size and measured from c, so the mushroom shrinks towards that
    /// point and not towards the corner of the canvas.
    /// </summary>
    static void Mushroom(Painter p, float size)
    {
        var cap = Palette.Pieces["MushroomColor"];
        var c = new Vector2(50, 58);
        var stem = Shape.RoundedRect(c + new Vector2(-12, -4) * size, new Vector2(24, 32) * size, 9 * size);
        Look.Solid(p, stem, Palette.Cream, size);
        // The dome is cut at the height where the stem begins, 4 × size above c, so the two meet
        // at either size: y 54 at full size and about 55.1 at 0.72.
        var dome = Shape.Ellipse(c + new Vector2(0, -10) * size, new Vector2(38, 30) * size).Within(Shape.Rect(new(0, 0), new(100, c.Y - 4 * size)));
        Look.Solid(p, dome, cap, size);
        foreach (var (x, y, r) in new[] { (-18f, -18f, 6f), (6f, -28f, 5f), (20f, -14f, 6f), (-4f, -12f, 4f) })
            p.Fill(Shape.Circle(c + new Vector2(x, y) * size, r * size), Color.White);
        Look.Gloss(p, c + new Vector2(-16, -26) * size, new Vector2(7, 4) * size, 0.5f);
    }

    static void Lamp(Painter p, bool on)
    {
        var brass = new Color(0.86f, 0.66f, 0.28f);
        // The halo has to come first, or it would wash over the stand and the shade.
        if (on) p.Fill(Shape.Circle(new(50, 42), 44), Paint.Radial(new(50, 42), 44, new Color(1f, 0.92f, 0.5f, 0.85f), new Color(1f, 0.8f, 0.3f, 0f)));
        var shade = Shape.Polygon([new(32, 18), new(68, 18), new(82, 52), new(18, 52)]).Grown(2);
        // The pole starts at y 50, under the shade that is painted next and reaches beyond y 52,
        // so no gap shows between them.
        Look.Solid(p, Shape.Rect(new(46, 50), new(8, 30)).Union(Shape.Ellipse(new(50, 84), new(20, 6))), brass);
        Look.Solid(p, shade, on ? new Color(1f, 0.88f, 0.42f) : new Color(0.52f, 0.50f, 0.62f));
        p.Fill(Shape.Ellipse(new(50, 54), new(10, 5)), on ? new Color(1f, 0.98f, 0.8f) : new Color(0.35f, 0.34f, 0.4f));
    }

    static void Well(Painter p)
    {
        var stone = new Color(0.66f, 0.64f, 0.66f);
        var wood = Palette.Wood;
        // The posts run down to y 66 and the wall painted later starts above that, so they seem to
        // stand behind it.
        Look.Solid(p, Shape.Rect(new(22, 20), new(6, 46)).Union(Shape.Rect(new(72, 20), new(6, 46))), wood);
        Look.Solid(p, Shape.Polygon([new(50, 4), new(90, 24), new(10, 24)]).Grown(2), new Color(0.78f, 0.30f, 0.24f));
        p.Line(new(50, 24), new(50, 44), 2, Palette.Ink);
        Look.Solid(p, Shape.RoundedRect(new(42, 42), new(16, 12), 3), wood, shadow: false);
        var wall = Shape.RoundedRect(new(14, 56), new(72, 34), 8).Union(Shape.Ellipse(new(50, 56), new(36, 8)));
        Look.Solid(p, wall, stone, Paint.Tiles(stone, Palette.Darker(stone, 0.15f), 12, 5));
        // The water is smaller than the ellipse that tops the wall, 30 × 5 against 36 × 8, which
        // leaves a rim of stone round it.
        p.Fill(Shape.Ellipse(new(50, 56), new(30, 5)), new Color(0.22f, 0.42f, 0.72f));
    }

    static void Fairy(Painter p)
    {
        var wing = new Color(0.72f, 0.90f, 1f, 0.85f);
        // Upper and lower wing are merged before filling: the colour is see-through, and two
        // separate fills would show a darker patch where they overlap.
        foreach (var side in new[] { -1f, 1f })
        {
            var w = Shape.Ellipse(new(50 + side * 20, 38), new(16, 22)).Union(Shape.Ellipse(new(50 + side * 16, 62), new(10, 12)));
            p.Outline(w, 2, new Color(0.4f, 0.6f, 0.85f));
            p.Fill(w, wing);
        }
        var dress = Palette.Pieces["Pink"];
        Look.Solid(p, Shape.Polygon([new(50, 44), new(66, 84), new(34, 84)]).Grown(2), dress);
        Look.Solid(p, Shape.Circle(new(50, 32), 13), new Color(1f, 0.86f, 0.74f));
        p.Fill(Shape.Ellipse(new(50, 22), new(14, 7)), new Color(0.98f, 0.78f, 0.22f));
        p.Fill(Shape.Circle(new(45, 33), 1.8f), Palette.Ink);
        p.Fill(Shape.Circle(new(55, 33), 1.8f), Palette.Ink);
        p.Line(new(66, 58), new(80, 40), 2.5f, Palette.Wood);
        Look.Sign(p, Shape.Star(new(82, 36), 8, 3.5f, 5), 1, new Color(1f, 0.9f, 0.3f));
    }

    static void FairyFlower(Painter p)
    {
        var petal = new Color(0.70f, 0.46f, 0.92f);
        p.Fill(Shape.Path(Shape.Curve(new(50, 60), new(46, 78), new(52, 94)), 4), Palette.Pieces["Green"]);
        // Six petals at 20 from the middle have centres 20 apart, less than two radii of 13, so
        // they merge into one closed ring. The hole of radius 7 left inside is covered by the
        // heart of radius 12.
        var petals = Shape.UnionOf(Enumerable.Range(0, 6).Select(i =>
        {
            float a = i * MathF.Tau / 6;
            return Shape.Ellipse(new Vector2(50, 44) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20, new(13, 13));
        }));
        Look.Solid(p, petals, petal);
        Look.Solid(p, Shape.Circle(new(50, 44), 12), new Color(1f, 0.84f, 0.26f), shadow: false);
        Look.Sign(p, Shape.Star(new(50, 44), 6, 2.5f, 4), 1, Color.White);
    }

    /// <summary>A round layer cake with cream icing, drips and a cherry: the bake event's mark on a piece.</summary>
    static void BakeCake(Painter p)
    {
        var sponge = new Color(0.86f, 0.56f, 0.30f);
        Look.Solid(p, Shape.Ellipse(new(50, 84), new(40, 9)), Palette.Cream);
        Look.Solid(p, Shape.RoundedRect(new(16, 42), new(68, 42), 10), sponge);
        p.Fill(Shape.Rect(new(18, 62), new(64, 5)), Palette.Pieces["Pink"]);
        var icing = Shape.Ellipse(new(50, 42), new(34, 9)).Union(Shape.Rect(new(16, 40), new(68, 8)));
        // Each drip joins the icing shape before it is painted, so the whole has a single outline.
        // Drips end at y 57 and leave the pink layer at 62 in view.
        foreach (var x in new[] { 24f, 40f, 58f, 74f }) icing = icing.Union(Shape.Ellipse(new(x, 50), new(5, 7)));
        Look.Solid(p, icing, Color.White, shadow: false);
        Look.Solid(p, Shape.Circle(new(50, 26), 9), Palette.Pieces["Red"]);
        Look.Gloss(p, new(47, 23), new(3, 2), 0.7f);
    }

    /// <summary>A five-petalled flower on a short stem with a leaf: the flower-planting event's mark on a piece.</summary>
    static void PlantingFlower(Painter p)
    {
        p.Fill(Shape.Path(Shape.Curve(new(50, 58), new(46, 76), new(50, 94)), 5), Palette.Darker(Palette.Pieces["Green"], 0.2f));
        Look.Solid(p, Shape.Ellipse(new(62, 80), new(12, 6)), Palette.Pieces["Green"], shadow: false);
        var petals = Shape.UnionOf(Enumerable.Range(0, 5).Select(i =>
        {
            // Taking off a quarter turn makes the first of the five petals point straight up.
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            return Shape.Ellipse(new Vector2(50, 40) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 20, new(15, 15));
        }));
        Look.Solid(p, petals, new Color(1f, 0.52f, 0.66f));
        Look.Solid(p, Shape.Circle(new(50, 40), 11), new Color(1f, 0.84f, 0.26f), shadow: false);
        Look.Gloss(p, new(46, 36), new(4, 3), 0.6f);
    }

    static void Lollipop(Painter p)
    {
        // The stick begins at y 56, inside the candy that ends at y 66, and is painted first so
        // that its top is hidden.
        Look.Solid(p, Shape.Rect(new(47, 56), new(6, 38)), Palette.Cream);
        var candy = Shape.Circle(new(50, 38), 28);
        Look.Solid(p, candy, Palette.Pieces["Pink"]);
        var swirl = new List<Vector2>();
        // Builds a spiral of 41 points that makes 2.2 turns while its radius grows evenly from 3
        // to 24. More turns would need more points to stay smooth.
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f, a = t * MathF.Tau * 2.2f;
            swirl.Add(new Vector2(50, 38) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (3 + 21 * t));
        }
        p.Fill(Shape.Path(swirl, 5).Within(candy), Color.White);
        Look.Gloss(p, new(40, 28), new(7, 5), 0.6f);
    }

    static void MusicNote(Painter p)
    {
        var gold = new Color(0.99f, 0.76f, 0.18f);
        // Heads, stems and beam are one shape with one outline. Each stem ends at the height of
        // its head's centre, y 72 and 64, and the beam slopes by the same 8.
        var note = Shape.Ellipse(new(34, 72), new(14, 11)).Union(Shape.Ellipse(new(70, 64), new(14, 11)))
            .Union(Shape.Rect(new(43, 22), new(6, 50))).Union(Shape.Rect(new(79, 14), new(6, 50)))
            .Union(Shape.Polygon([new(43, 22), new(85, 14), new(85, 26), new(43, 34)]));
        Look.Solid(p, note, gold);
        Look.Gloss(p, new(30, 68), new(5, 3), 0.6f);
    }

    static void CandyMachine(Painter p)
    {
        var red = Palette.Pieces["Red"];
        var cloud = Shape.UnionOf(new[] { (38f, 30f, 14f), (54f, 24f, 16f), (66f, 34f, 12f), (48f, 38f, 12f) }.Select(b => Shape.Circle(new(b.Item1, b.Item2), b.Item3)));
        // The cloud is painted before the bowl, which hides its lower edge so that the floss seems
        // to rise from inside.
        Look.Solid(p, cloud, Palette.Pieces["Pink"]);
        var bowl = Shape.Ellipse(new(50, 52), new(34, 12)).Union(Shape.Polygon([new(30, 52), new(70, 52), new(62, 86), new(38, 86)]));
        Look.Solid(p, bowl, red);
        // The band is wider than the tapering bowl at this height and relies on the clip to end at
        // its sides.
        p.Fill(Shape.Rect(new(30, 64), new(40, 4)).Within(bowl), Color.White);
        p.Fill(Shape.Ellipse(new(50, 50), new(28, 6)), Palette.Darker(red, 0.45f));
    }

    static void Umbrella(Painter p)
    {
        // Keeps the upper half of an ellipse, from y 14 to 48 and x 8 to 92.
        var canopy = Shape.Ellipse(new(50, 48), new(42, 34)).Within(Shape.Rect(new(0, 0), new(100, 48)));
        // The shaft starts at y 46, under the canopy that is painted over it.
        p.Fill(Shape.Path(Shape.Curve(new(50, 46), new(50, 96), new(38, 84), 10), 4), Palette.Ink);
        var cloth = new Color(0.98f, 0.96f, 0.92f);
        Look.Solid(p, canopy, cloth);
        var stripe = new Color(0.55f, 0.78f, 0.95f);
        // Stripes fan out from the top of the canopy. Their feet are 14 wide with 14 between them,
        // dividing the lower edge of 84 into six equal panels; the clip, 2 inside the canopy,
        // keeps them off its outline.
        foreach (var (from, to) in new[] { (8f, 22f), (36f, 50f), (64f, 78f) })
            p.Fill(Shape.Polygon([new(50, 14), new(from, 48), new(to, 48)]).Within(canopy.Grown(-2)), stripe);
        p.Fill(Shape.Circle(new(50, 14), 3.5f), Palette.Ink);
    }

    static void Ticket(Painter p)
    {
        var paper = new Color(0.99f, 0.86f, 0.44f);
        // The bites are circles centred on the short edges at x 10 and 90, so half of each cuts
        // into the paper.
        var ticket = Shape.RoundedRect(new(10, 28), new(80, 44), 6).Minus(Shape.Circle(new(10, 50), 8)).Minus(Shape.Circle(new(90, 50), 8));
        Look.Solid(p, ticket, paper);
        // Five dashes of 4 with gaps of 4, from y 32 to 68, make a tear line inside the ticket's
        // height of 28 to 72.
        for (int i = 0; i < 5; i++) p.Fill(Shape.Rect(new(66, 32 + i * 8), new(2.5f, 4)), Palette.Darker(paper, 0.35f));
        var red = Palette.Pieces["Red"];
        var engine = Shape.RoundedRect(new(22, 44), new(30, 16), 4).Union(Shape.Rect(new(40, 36), new(10, 10)));
        p.Fill(engine, red);
        p.Fill(Shape.Circle(new(29, 62), 4), Palette.Ink);
        p.Fill(Shape.Circle(new(45, 62), 4), Palette.Ink);
    }

    void AlarmClock(Painter p, string colour)
    {
        // Without a colour the clock is coral; this stands in for the cream that Tint would give.
        var tint = colour == "None" ? new Color(1f, 0.54f, 0.48f) : Palette.Pieces[colour];
        var metal = new Color(0.80f, 0.80f, 0.84f);
        foreach (var x in new[] { 26f, 74f }) Look.Solid(p, Shape.Ellipse(new(x, 22), new(13, 10)), metal);
        p.Line(new(30, 86), new(24, 94), 5, Palette.Ink);
        p.Line(new(70, 86), new(76, 94), 5, Palette.Ink);
        Look.Solid(p, Shape.Circle(new(50, 54), 36), tint);
        p.Outline(Shape.Circle(new(50, 54), 27), 2, Look.OutlineOf(tint));
        p.Fill(Shape.Circle(new(50, 54), 27), Palette.Cream);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // Marks sit every 30 degrees starting on the right, so each third one, larger, falls
            // on a quarter of the dial.
            p.Fill(Shape.Circle(new Vector2(50, 54) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 23, i % 3 == 0 ? 2.2f : 1.2f), Palette.Ink);
        }
        // The badge sits in the gap of 22 between the bells, which end at x 39 and start again at
        // x 61.
        Badge(p, colour, new(50, 14), 0.22f);
    }

    void Lawnmower(Painter p, string colour)
    {
        var tint = colour == "None" ? Palette.Pieces["Green"] : Palette.Pieces[colour];
        // The handle begins inside the deck, which is painted over its lower end.
        p.Line(new(62, 46), new(84, 12), 5, Palette.Ink);
        Look.Solid(p, Shape.RoundedRect(new(74, 6), new(18, 9), 4), Palette.Ink, shadow: false);
        Look.Solid(p, Shape.RoundedRect(new(14, 40), new(64, 34), 10).Union(Shape.Ellipse(new(46, 40), new(28, 10))), tint);
        p.Fill(Shape.Rect(new(18, 58), new(56, 4)), Palette.Darker(tint, 0.3f));
        foreach (var x in new[] { 26f, 66f })
        {
            Look.Solid(p, Shape.Circle(new(x, 78), 11), new Color(0.25f, 0.22f, 0.24f), shadow: false);
            p.Fill(Shape.Circle(new(x, 78), 4), new Color(0.75f, 0.75f, 0.78f));
        }
        Badge(p, colour, new(46, 46), 0.26f);
    }

    /// <summary>
    /// House, dial and hands are the same in both states, so changing from one to the other alters
    /// only the hatch and the bird.
    /// </summary>
    static void CuckooClock(Painter p, bool open)
    {
        var wood = new Color(0.58f, 0.36f, 0.20f);
        var house = Shape.Polygon([new(50, 8), new(88, 38), new(80, 38), new(80, 84), new(20, 84), new(20, 38), new(12, 38)]).Grown(2);
        Look.Solid(p, house, wood, Paint.Wood(wood, 3, 14, vertical: true));
        p.Fill(Shape.Polygon([new(50, 8), new(88, 38), new(80, 40), new(50, 16), new(20, 40), new(12, 38)]), new Color(0.40f, 0.56f, 0.26f));
        p.Fill(Shape.Circle(new(50, 60), 15), Palette.Cream);
        p.Line(new(50, 60), new(50, 50), 2.5f, Palette.Ink);
        p.Line(new(50, 60), new(57, 64), 2.5f, Palette.Ink);
        var hatch = Shape.RoundedRect(new(42, 24), new(16, 16), 3);
        // A shut clock is complete once the hatch is painted; the bird below belongs to the open
        // state only.
        if (!open)
        {
            Look.Flat(p, hatch, Palette.Darker(wood, 0.25f));
            return;
        }
        p.Fill(hatch, Palette.Darker(wood, 0.7f));
        var bird = new Color(0.99f, 0.82f, 0.30f);
        Look.Solid(p, Shape.Circle(new(50, 28), 9), bird);
        p.Fill(Shape.Polygon([new(40, 26), new(32, 30), new(40, 32)]), new Color(1f, 0.5f, 0.15f));
        p.Fill(Shape.Circle(new(46, 25), 1.8f), Palette.Ink);
    }

    static void Telephone(Painter p)
    {
        var body = new Color(0.95f, 0.76f, 0.30f);
        Look.Solid(p, Shape.Polygon([new(24, 44), new(76, 44), new(88, 86), new(12, 86)]).Grown(4), body);
        var handset = Shape.Path(Shape.Curve(new(18, 32), new(50, 12), new(82, 32)), 10).Union(Shape.Ellipse(new(18, 34), new(10, 7))).Union(Shape.Ellipse(new(82, 34), new(10, 7)));
        Look.Solid(p, handset, Palette.Darker(body, 0.2f));
        p.Fill(Shape.Circle(new(50, 66), 16), Palette.Cream);
        for (int i = 0; i < 8; i++)
        {
            // Holes are spaced as if there were ten but only eight are drawn, from straight up
            // round to 162 degrees, which leaves the gap of a dial at the upper left.
            float a = -MathF.PI / 2 + i * MathF.Tau / 10;
            p.Fill(Shape.Circle(new Vector2(50, 66) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 10.5f, 2.6f), Palette.Darker(body, 0.45f));
        }
        p.Fill(Shape.Circle(new(50, 66), 4), Palette.Darker(body, 0.3f));
    }

    static void Key(Painter p)
    {
        var gold = new Color(0.98f, 0.76f, 0.22f);
        // The ring's band covers 11.5 to 20.5 from x 30, so a shaft starting at x 42 begins within
        // the metal and does not show in the hole. The teeth also start inside the shaft, which
        // lets the union close the joins.
        var key = Shape.Ring(new(30, 38), 16, 9).Union(Shape.Rect(new(42, 34), new(44, 9))).Union(Shape.Rect(new(72, 40), new(7, 16))).Union(Shape.Rect(new(60, 40), new(6, 12)));
        Look.Solid(p, key, gold);
        Look.Gloss(p, new(24, 30), new(5, 3), 0.7f);
    }

    static void PushButton(Painter p)
    {
        var metal = new Color(0.70f, 0.72f, 0.78f);
        Look.Solid(p, Shape.RoundedRect(new(12, 56), new(76, 28), 12), metal);
        var red = Palette.Pieces["Red"];
        // The dome is cut at y 60 and a rectangle squares off its lower sides. The cap reaches 4
        // below the top of the base, so it must be painted after it.
        Look.Solid(p, Shape.Ellipse(new(50, 52), new(28, 22)).Within(Shape.Rect(new(0, 0), new(100, 60))).Union(Shape.Rect(new(22, 52), new(56, 8))), red, shadow: false);
        Look.Gloss(p, new(40, 40), new(9, 5), 0.7f);
    }

    static void Carriage(Painter p)
    {
        var red = new Color(0.89f, 0.29f, 0.29f);
        var body = Shape.RoundedRect(new(8, 18), new(84, 66), 10);
        Look.Solid(p, body, red);
        p.Fill(Shape.Rect(new(8, 64), new(84, 8)), new Color(0.99f, 0.82f, 0.30f));
        // The two windows cover 16 to 44 and 56 to 84, mirrored about the middle of the carriage.
        foreach (var x in new[] { 16f, 56f }) p.Fill(Shape.RoundedRect(new(x, 28), new(28, 24), 5), new Color(0.80f, 0.92f, 1f));
    }

    static void StationRoof(Painter p)
    {
        var tiles = new Color(0.95f, 0.78f, 0.30f);
        var roof = Shape.Polygon([new(50, 14), new(94, 64), new(6, 64)]).Grown(3);
        Look.Solid(p, roof, tiles, Paint.Tiles(tiles, Palette.Darker(tiles, 0.15f), 10, 9));
        // The chimney is painted after the roof and starts at y 20, above the slope, which passes
        // about y 28 at its left side; its foot rests on the tiles.
        Look.Solid(p, Shape.RoundedRect(new(62, 20), new(12, 26), 2), new Color(0.70f, 0.36f, 0.24f), shadow: false);
        p.Fill(Shape.Circle(new(50, 46), 7), Palette.Cream);
    }
}
