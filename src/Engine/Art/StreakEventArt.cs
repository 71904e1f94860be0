/*
 * Paints the streak events' pictures in code and finds them by full asset name. Draw matches the
 * name's root, then hands what follows it to a private method, or gives null for a name it doesn't
 * know. Such a method lays shapes on a new Painter from back to front, so later ones cover earlier
 * ones, and wraps it in an ArtDrawing with its pivot. Positions are pixels from the top left, y
 * growing downwards. No picture is kept between calls, but the static colours and dial angles are
 * shared, so changing one can alter several pictures.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The guitar and lucky streaks' pictures, below "Art/AbResources/Activity/": "DailyEventGuitarStreak/Guitarist" and
/// ".../GuitaristBack" (the guitar player seen from the front and from behind, 96 × 128), ".../Guitar" (his guitar,
/// 64 × 96), ".../GuitarStreak_LevelIcon" (the play buttons' badge, 72 × 72), "DailyEventLuckyStreak/LuckyStreak_GradeIcon{1..6}"
/// (a grade's clover badge with one to six stars, 128 × 128) and ".../LuckyStreak_LevelIcon" (the play buttons' badge, 72 × 72);
/// the kitchen streak's card figure below "Art/AbResources/KelUI/Activity/RiDoKitchenActivity/": "CardPumpkin" (the
/// pumpkin of a run not yet climbed) and "CardMagician" (Lily in her magician's hat, with her wand), 100 × 100; Lily's
/// parts for the window's skeleton, "Lily/Robe" (her star-sprinkled robe with its sleeves and hands, 180 × 220),
/// "Lily/Head" (her face with red hair under a tall pointed hat, 160 × 200) and "Lily/Wand" (her wand, 90 × 90); and
/// "TitleRibbon" (the window title's purple ribbon with folded gold-edged ends, 840 × 108); and the small plane's
/// card dial below "Art/AbResources/KelUI/Activity/SmallPlaneActivity/": "CardDial" (the face: a cream disc in a gold
/// rim with a band of four coloured stops, one per streak from 0 to 3, 160 × 160) and "CardNeedle" (its needle pointing
/// up from the hub, its pivot, 28 × 76).
/// </summary>
public sealed class StreakEventArt
{
    /// <summary>
    /// The roots end in a slash because Draw cuts them off by length and compares the remainder
    /// with bare names.
    /// </summary>
    public const string GuitarRoot = "Art/AbResources/Activity/DailyEventGuitarStreak/";
    public const string LuckyRoot = "Art/AbResources/Activity/DailyEventLuckyStreak/";
    public const string KitchenRoot = "Art/AbResources/KelUI/Activity/RiDoKitchenActivity/";
    public const string SmallPlaneRoot = "Art/AbResources/KelUI/Activity/SmallPlaneActivity/";

    /// <summary>The needle's angle at each streak, degrees anticlockwise from straight up: the card turns its needle to these.</summary>
    public static readonly float[] DialStops = [35, 0, -40, -75];

    static readonly Color Shirt = new(0.26f, 0.52f, 0.86f);
    static readonly Color Skin = new(0.96f, 0.78f, 0.62f);
    static readonly Color Hair = new(0.36f, 0.22f, 0.14f);
    static readonly Color Trousers = new(0.22f, 0.24f, 0.36f);
    static readonly Color Clover = new(0.3f, 0.72f, 0.32f);
    /// <summary>
    /// Also read by StopColours further down. Static fields are set in the order they are written,
    /// so this must stay above it, or that stop would get an unset colour.
    /// </summary>
    static readonly Color Gold = new(1f, 0.8f, 0.22f);
    static readonly Color Pumpkin = new(0.96f, 0.55f, 0.12f);
    static readonly Color Leaf = new(0.3f, 0.62f, 0.24f);
    /// <summary>
    /// Shared by the hat, the robe and the title ribbon, which therefore change colour together.
    /// </summary>
    static readonly Color HatPurple = new(0.5f, 0.32f, 0.74f);
    static readonly Color LilyHair = new(0.78f, 0.36f, 0.18f);

    /// <summary>
    /// Kept in step with Draw by hand: a new picture needs an entry here and a case there. The
    /// grades 1 to 6 match the range that Draw accepts.
    /// </summary>
    public static IEnumerable<string> Names =>
    [
        GuitarRoot + "Guitarist", GuitarRoot + "GuitaristBack", GuitarRoot + "Guitar", GuitarRoot + "GuitarStreak_LevelIcon",
        .. Enumerable.Range(1, 6).Select(n => LuckyRoot + "LuckyStreak_GradeIcon" + n),
        LuckyRoot + "LuckyStreak_LevelIcon",
        KitchenRoot + "CardPumpkin", KitchenRoot + "CardMagician",
        KitchenRoot + "Lily/Robe", KitchenRoot + "Lily/Head", KitchenRoot + "Lily/Wand", KitchenRoot + "TitleRibbon",
        SmallPlaneRoot + "CardDial", SmallPlaneRoot + "CardNeedle",
    ];

    /// <summary>The drawing of a full name, or null when it is none of these.</summary>
    public ArtDrawing? Draw(string full)
    {
        // Matching is ordinal, so case counts. No root is the start of another, so the order of
        // these tests doesn't matter, and once a root fits, an unknown remainder gives null
        // without trying the others.
        if (full.StartsWith(GuitarRoot, StringComparison.Ordinal))
            return full[GuitarRoot.Length..] switch
            {
                "Guitarist" => Guitarist(back: false),
                "GuitaristBack" => Guitarist(back: true),
                "Guitar" => Guitar(),
                "GuitarStreak_LevelIcon" => GuitarBadge(),
                _ => null,
            };
        // The remainder is compared whole, so "Lily/Robe" keeps its inner slash.
        if (full.StartsWith(KitchenRoot, StringComparison.Ordinal))
            return full[KitchenRoot.Length..] switch
            {
                "CardPumpkin" => CardPumpkin(),
                "CardMagician" => CardMagician(),
                "Lily/Robe" => LilyRobe(),
                "Lily/Head" => LilyHead(),
                "Lily/Wand" => LilyWand(),
                "TitleRibbon" => TitleRibbon(),
                _ => null,
            };
        if (full.StartsWith(SmallPlaneRoot, StringComparison.Ordinal))
            return full[SmallPlaneRoot.Length..] switch
            {
                "CardDial" => CardDial(),
                "CardNeedle" => CardNeedle(),
                _ => null,
            };
        if (!full.StartsWith(LuckyRoot, StringComparison.Ordinal)) return null;
        var rest = full[LuckyRoot.Length..];
        if (rest == "LuckyStreak_LevelIcon") return CloverBadge(72, 0);
        const string grade = "LuckyStreak_GradeIcon";
        // The text after the prefix must be a number from 1 to 6, which becomes the star count:
        // "LuckyStreak_GradeIcon3" gives a 128-pixel badge with three stars, while 0, 7 or no
        // number gives null.
        return rest.StartsWith(grade, StringComparison.Ordinal) && int.TryParse(rest[grade.Length..], out int g) && g is >= 1 and <= 6
            ? CloverBadge(128, g)
            : null;
    }

    /// <summary>
    /// Both views share the same body shapes, so swapping one for the other doesn't shift the
    /// figure. The back view only colours the head as hair and leaves out the fringe and face.
    /// </summary>
    static ArtDrawing Guitarist(bool back)
    {
        var p = new Painter(96, 128);
        p.Ellipse(new(48, 120), new(26, 6), Look.ShadowColour);
        // The legs start at y 84, 8 pixels above the shirt's lower edge at 92, so the shirt
        // painted next hides their tops and no gap shows.
        Look.Solid(p, Shape.RoundedRect(new(34, 84), new(12, 34), 5).Union(Shape.RoundedRect(new(50, 84), new(12, 34), 5)), Trousers);
        Look.Solid(p, Shape.RoundedRect(new(26, 50), new(44, 42), 12), Shirt);
        Look.Solid(p, Shape.Circle(new(48, 32), 20), back ? Hair : Skin);
        if (!back)
        {
            Look.Flat(p, Shape.Ellipse(new(48, 16), new(20, 8)), Hair);
            p.Circle(new(41, 33), 2.4f, Palette.Ink);
            p.Circle(new(55, 33), 2.4f, Palette.Ink);
            p.Line(new(43, 42), new(53, 42), 2f, Palette.Ink);
        }
        Look.Gloss(p, new(40, 26), new(7, 5));
        // The pivot's height counts up from the bottom edge, as in CardNeedle: 0.06 × 128 is about
        // 7.7 pixels, which puts it at the feet, near the middle of the ground shadow at y 120.
        return new ArtDrawing(p, new Vector2(0.5f, 0.06f));
    }

    static ArtDrawing Guitar()
    {
        var p = new Painter(64, 96);
        Look.Solid(p, Shape.RoundedRect(new(28, 4), new(8, 50), 3), Palette.Darker(Palette.Wood, 0.3f));
        // The union gives the two circles one merged edge with a waist between them. The body's
        // top, at y 44, covers the last 10 pixels of the neck, which must therefore be painted
        // first.
        var body = Shape.Circle(new(32, 62), 18).Union(Shape.Circle(new(32, 78), 14));
        Look.Solid(p, body, new Color(0.9f, 0.52f, 0.2f), Paint.Wood(Palette.Wood, 5));
        p.Circle(new(32, 64), 6, Palette.Ink);
        Look.Gloss(p, new(24, 58), new(6, 4));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing GuitarBadge()
    {
        var p = new Painter(72, 72);
        Look.Solid(p, Shape.Circle(new(36, 36), 32), Shirt);
        Look.Solid(p, Shape.RoundedRect(new(33, 10), new(6, 30), 2), Palette.Darker(Palette.Wood, 0.3f), 1, shadow: false);
        Look.Solid(p, Shape.Circle(new(36, 44), 13).Union(Shape.Circle(new(36, 56), 10)), new Color(0.9f, 0.52f, 0.2f), 1, shadow: false);
        p.Circle(new(36, 46), 4, Palette.Ink);
        return ArtDrawing.Centred(p);
    }

    static readonly Vector2 DialCentre = new(80, 80);
    /// <summary>
    /// Runs parallel to DialStops: CardDial reads both with one index, so a stop added there needs
    /// a colour here.
    /// </summary>
    static readonly Color[] StopColours = [new(0.62f, 0.68f, 0.78f), new(0.45f, 0.75f, 0.3f), Gold, new(0.92f, 0.35f, 0.25f)];

    /// <summary>The point at a distance from the dial's middle along an angle anticlockwise from straight up.</summary>
    static Vector2 OnDial(float degrees, float distance)
    {
        // With y growing downwards, up is minus y, and the minus on the sine turns positive angles
        // to the left. For example, 90 degrees at distance 50 gives (30, 80), and negative angles
        // fall to the right.
        float a = degrees * MathF.PI / 180;
        return DialCentre + new Vector2(-MathF.Sin(a), -MathF.Cos(a)) * distance;
    }

    /// <summary>The dial's face: a gold rim, a cream disc, and the band of stops, each centred on its streak's angle.</summary>
    static ArtDrawing CardDial()
    {
        var p = new Painter(160, 160);
        Look.Solid(p, Shape.Circle(DialCentre, 74), Gold);
        p.Fill(Shape.Circle(DialCentre, 63), Paint.Linear(new(0, 17), new(0, 143), Palette.Cream, Palette.Darker(Palette.Cream, 0.08f)));
        // The ring is 16 wide around radius 50, so it covers radii 42 to 58 and leaves a cream
        // margin inside the disc's 63.
        var band = Shape.Ring(DialCentre, 50, 16);
        for (int i = 0; i < DialStops.Length; i++)
        {
            // Neighbouring wedges meet halfway between their stops, and the two outer ends reach
            // 17.5 degrees past theirs. With stops 35, 0, -40 and -75 the borders are 52.5, 17.5,
            // -20, -57.5 and -92.5. The angles must keep falling, as each wedge runs from its
            // higher border to its lower one.
            float from = i == 0 ? DialStops[0] + 17.5f : (DialStops[i - 1] + DialStops[i]) / 2;
            float to = i == DialStops.Length - 1 ? DialStops[i] - 17.5f : (DialStops[i] + DialStops[i + 1]) / 2;
            // The corners lie 90 from the centre, well past the band's outer radius of 58, so the
            // wedge's straight outer edges never cut into the curved band.
            var wedge = Shape.Polygon([DialCentre, OnDial(from, 90), OnDial((from + to) / 2, 90), OnDial(to, 90)]);
            // Shrinking each piece by 1.5 pixels leaves a cream gap of about 3 between neighbours.
            Look.Flat(p, band.Within(wedge).Grown(-1.5f), StopColours[i]);
        }
        Look.Gloss(p, new(62, 40), new(22, 9), 0.5f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>The needle: a red pointer up from the hub, a gold cap on the hub, which is the picture's pivot.</summary>
    static ArtDrawing CardNeedle()
    {
        var p = new Painter(28, 76);
        var hub = new Vector2(14, 63);
        var red = new Color(0.85f, 0.26f, 0.08f);
        // The pointer's base corners lie about 8 pixels from the hub's middle, so the hub disc of
        // radius 11, painted next, hides them.
        Look.Solid(p, Shape.Polygon([hub + new Vector2(-7, 4), new(14, 4), hub + new Vector2(7, 4)]), red, 0.6f);
        Look.Solid(p, Shape.Circle(hub, 11), Palette.Darker(red, 0.3f), 0.6f);
        p.Circle(hub, 5, Gold);
        // Turns the hub's y, measured from the top, into a share of the height from the bottom:
        // (76 - 63) / 76 is about 0.17. Were the pivot off the hub, the needle would swing around
        // the wrong point.
        return new ArtDrawing(p, new Vector2(0.5f, (76 - hub.Y) / 76));
    }

    /// <summary>A ribbed pumpkin with its stem and a leaf.</summary>
    static ArtDrawing CardPumpkin()
    {
        var p = new Painter(100, 100);
        // Three overlapping ellipses joined into one shape get a single outer edge; the ribs
        // painted over it suggest the separate lobes.
        var body = Shape.Ellipse(new(50, 60), new(40, 30)).Union(Shape.Ellipse(new(34, 60), new(22, 28))).Union(Shape.Ellipse(new(66, 60), new(22, 28)));
        Look.Solid(p, body, Pumpkin);
        var rib = Palette.Darker(Pumpkin, 0.3f);
        p.Line(new(50, 36), new(50, 84), 2.5f, rib);
        p.Line(new(36, 38), new(32, 82), 2f, rib);
        p.Line(new(64, 38), new(68, 82), 2f, rib);
        Look.Solid(p, Shape.RoundedRect(new(46, 18), new(9, 18), 3), Palette.Darker(Leaf, 0.25f), shadow: false);
        Look.Flat(p, Shape.Ellipse(new(64, 26), new(12, 6)), Leaf);
        Look.Gloss(p, new(36, 48), new(9, 6));
        return ArtDrawing.Centred(p);
    }

    /// <summary>Lily's head under a tall star-spangled hat, her wand raised beside her.</summary>
    static ArtDrawing CardMagician()
    {
        var p = new Painter(100, 100);
        p.Line(new(80, 88), new(88, 40), 4f, Palette.Darker(Palette.Wood, 0.35f));
        p.Star(new(88, 36), 10, 4.5f, 5, Gold);
        Look.Solid(p, Shape.Ellipse(new(44, 70), new(30, 24)), LilyHair);
        Look.Solid(p, Shape.Circle(new(44, 66), 20), Skin);
        p.Circle(new(37, 67), 2.6f, Palette.Ink);
        p.Circle(new(51, 67), 2.6f, Palette.Ink);
        p.Line(new(39, 77), new(49, 77), 2f, Palette.Ink);
        p.Circle(new(32, 73), 3.5f, new Color(0.95f, 0.55f, 0.55f, 0.6f));
        p.Circle(new(56, 73), 3.5f, new Color(0.95f, 0.55f, 0.55f, 0.6f));
        // The hat comes after hair and face because its base at y 50 must cover their tops at 46.
        // The brim then hides the hat's straight lower edge.
        Look.Solid(p, Shape.Polygon([new(24, 50), new(64, 50), new(48, 6)]), HatPurple);
        Look.Solid(p, Shape.Ellipse(new(44, 50), new(30, 7)), Palette.Darker(HatPurple, 0.15f), shadow: false);
        p.Star(new(42, 32), 5, 2.2f, 5, Gold);
        p.Star(new(52, 42), 3.5f, 1.6f, 5, Gold);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing LilyRobe()
    {
        var p = new Painter(180, 220);
        var robe = Shape.Polygon([new(62, 18), new(118, 18), new(150, 200), new(30, 200)]).Union(Shape.Ellipse(new(90, 200), new(62, 14)));
        Look.Solid(p, robe, HatPurple);
        foreach (var (x, y, r) in new[] { (70f, 80f, 5f), (108f, 112f, 4f), (80f, 150f, 6f), (122f, 170f, 4f), (58f, 178f, 4f) }) p.Star(new(x, y), r * 1.8f, r * 0.8f, 5, Gold);
        Look.Flat(p, Shape.RoundedRect(new(56, 14), new(68, 18), 8), Palette.Lighter(HatPurple, 0.25f));
        // Each sleeve ends around the middle of the hand painted after it, at (30, 118) and (150,
        // 104), so a moved sleeve end needs its hand moved too.
        var sleeves = Shape.Polygon([new(64, 30), new(22, 110), new(40, 122), new(74, 60)]).Union(Shape.Polygon([new(116, 30), new(158, 96), new(142, 110), new(108, 60)]));
        Look.Solid(p, sleeves, Palette.Darker(HatPurple, 0.1f), 1, false);
        Look.Solid(p, Shape.Circle(new(30, 118), 11), Skin, 0.8f, false);
        Look.Solid(p, Shape.Circle(new(150, 104), 11), Skin, 0.8f, false);
        p.Fill(Shape.RoundedRect(new(62, 196), new(22, 16), 6).Union(Shape.RoundedRect(new(98, 196), new(22, 16), 6)), Palette.Ink);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing LilyHead()
    {
        var p = new Painter(160, 200);
        // Hair, eyes, mouth and cheeks are offsets from this point and move with it, but the hat
        // below uses fixed positions and has to be moved separately.
        var face = new Vector2(80, 138);
        Look.Solid(p, Shape.Ellipse(face + new Vector2(0, 10), new(52, 44)).Union(Shape.Ellipse(face + new Vector2(-42, 30), new(14, 28)))
            .Union(Shape.Ellipse(face + new Vector2(42, 30), new(14, 28))), LilyHair);
        Look.Solid(p, Shape.Circle(face, 38), Skin, 1, false);
        Look.Flat(p, Shape.Ellipse(face + new Vector2(-10, -26), new(30, 12)), LilyHair);
        p.Ellipse(face + new Vector2(-14, 2), new(4, 5.5f), Palette.Ink);
        p.Ellipse(face + new Vector2(14, 2), new(4, 5.5f), Palette.Ink);
        // Both glints sit 2 pixels right of and above their eye's middle, as if lit from one side,
        // so they are not mirrored like the eyes.
        p.Circle(face + new Vector2(-12, 0), 1.4f, Color.White);
        p.Circle(face + new Vector2(16, 0), 1.4f, Color.White);
        // The control point lies below both ends, which bends the line into a smile. The curve
        // goes only halfway to it: ends at 16 and control at 24 put the lowest point at 20 below
        // the face's middle.
        p.Fill(Shape.Path(Shape.Curve(face + new Vector2(-10, 16), face + new Vector2(0, 24), face + new Vector2(10, 16), 8), 3), Palette.Darker(Skin, 0.55f));
        p.Circle(face + new Vector2(-24, 12), 6, new Color(0.95f, 0.55f, 0.55f, 0.55f));
        p.Circle(face + new Vector2(24, 12), 6, new Color(0.95f, 0.55f, 0.55f, 0.55f));
        Look.Solid(p, Shape.Polygon([new(30, 106), new(130, 106), new(92, 6), new(70, 16)]), HatPurple);
        Look.Solid(p, Shape.Ellipse(new(80, 106), new(64, 12)), Palette.Darker(HatPurple, 0.15f), 1, false);
        // Painted after the brim, whose top reaches y 94 and would otherwise cover part of this
        // band.
        p.Fill(Shape.RoundedRect(new(36, 90), new(88, 10), 4), Gold);
        p.Star(new(78, 60), 9, 4, 5, Gold);
        p.Star(new(96, 36), 6, 2.6f, 5, Gold);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing LilyWand()
    {
        var p = new Painter(90, 90);
        Look.Solid(p, Shape.Line(new(18, 78), new(58, 32), 6), Palette.Darker(Palette.Wood, 0.35f), 0.7f, false);
        // The rod's end is about 7 pixels from the star's middle, inside its inner radius of 9, so
        // the star hides it.
        Look.Solid(p, Shape.Star(new(62, 26), 20, 9, 5), Gold, 0.8f);
        Look.Gloss(p, new(56, 20), new(5, 3), 0.6f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing TitleRibbon()
    {
        var p = new Painter(840, 108);
        var fold = Palette.Darker(HatPurple, 0.3f);
        // The tails reach x 90 and 750, 30 pixels under the band that spans 60 to 780, so they
        // must be painted before it. The right tail mirrors the left (x becomes 840 - x), and the
        // fifth corner cuts the notch.
        Look.Solid(p, Shape.Polygon([new(4, 30), new(90, 30), new(90, 100), new(4, 100), new(34, 65)]), fold, 1, false);
        Look.Solid(p, Shape.Polygon([new(836, 30), new(750, 30), new(750, 100), new(836, 100), new(806, 65)]), fold, 1, false);
        var band = Shape.RoundedRect(new(60, 8), new(720, 84), 18);
        Look.Solid(p, band, HatPurple);
        p.Outline(band.Grown(-6), 3, Gold);
        foreach (var x in new[] { 100f, 740f }) p.Star(new(x, 50), 12, 5, 5, Gold);
        return ArtDrawing.Centred(p);
    }

    /// <summary>A four-leaf clover on a round badge, with <paramref name="stars"/> gold stars round it.</summary>
    static ArtDrawing CloverBadge(int size, int stars)
    {
        var p = new Painter(size, size);
        // Measures are written for a 128-pixel badge and scaled by this; at 72 it is 0.5625, so
        // the disc's radius of 60 becomes 33.75.
        float s = size / 128f;
        var c = new Vector2(size / 2f);
        Look.Solid(p, Shape.Circle(c, 60 * s), Palette.Cream);
        for (int leaf = 0; leaf < 4; leaf++)
        {
            // Starts at 45 degrees and steps by 90, which puts the leaves on the diagonals. The
            // hearts themselves are not turned.
            float a = MathF.PI / 4 + leaf * MathF.PI / 2;
            var at = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 18 * s;
            Look.Solid(p, Shape.Heart(at, 16 * s), Clover, s, shadow: false);
        }
        p.Line(c, c + new Vector2(10, 30) * s, 4 * s, Palette.Darker(Clover, 0.3f));
        for (int k = 0; k < stars; k++)
        {
            // The first star is at the top and the others follow clockwise at equal steps, 60
            // degrees apart for six. With no stars the loop never runs, so nothing is divided by
            // zero. The tips reach 48 + 11 = 59, just inside the disc's 60.
            float a = -MathF.PI / 2 + k * 2 * MathF.PI / stars;
            p.Star(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 48 * s, 11 * s, 5 * s, 5, Gold);
        }
        return ArtDrawing.Centred(p);
    }
}
