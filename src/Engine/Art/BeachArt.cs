/*
 * Draws the beach party's pictures from shapes and paints, with no image files read. Draw takes a
 * name, picks a recipe and wraps the finished Painter with its pivot and scale. The three scenes
 * are layered from back to front, since each fill covers what lies under it, and they share small
 * helpers that paint a prop straight onto the painter they are given. Palm and Sandcastle instead
 * return a painter of their own, so they serve both as pictures in their own right and as parts of
 * a scene. Painter coordinates run down from the top-left, while pivots are fractions from the
 * bottom-left. The only shared state is read-only colours and names, so calls need no order
 * between them.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The beach party's pictures, below "Art/AbResources/Activity/BeachPartyEvent/": "Map/Beach" (the whole event
/// map: a bright sea with rolling wave crests round a sandy beach with foam at its edge, shells, a towel, a striped
/// umbrella and palms at its sides, 1300 × 880 at 50 pixels per unit), "Map/Palm" (a palm tree, pivot at its foot,
/// 200 × 300), "Sandcastle/{0..9}" (the castle at each height, from a flat heap to four towers with a flag, pivot at
/// its foot, 300 × 300), "Banner" (the party's picture for its popups: the sun over the sea, the castle and an
/// umbrella, 640 × 280) and "LevelBg" (the event levels' backdrop behind the board: sky, sea and sand, 960 × 540 at
/// 50 pixels per unit, the size of the 1920 × 1080 design surface).
/// </summary>
public sealed class BeachArt
{
    public const string Root = "Art/AbResources/Activity/BeachPartyEvent/";
    public const int CastleHeights = 10;

    /// <summary>
    /// Must stay in step with the switch in Draw: a name listed here without a case there would be
    /// offered by Names and then answered with null. The castle entries follow CastleHeights, which
    /// is also the bound Draw checks.
    /// </summary>
    static readonly string[] Pictures = ["Map/Beach", "Map/Palm", "Banner", "LevelBg", .. Enumerable.Range(0, CastleHeights).Select(k => "Sandcastle/" + k)];

    /// <summary>
    /// These are full names, Root included, whereas Draw expects the part after Root, so a caller
    /// has to strip the prefix first.
    /// </summary>
    public static IEnumerable<string> Names => Pictures.Select(n => Root + n);

    static readonly Color DeepSea = new(0.06f, 0.45f, 0.72f), ShallowSea = new(0.2f, 0.78f, 0.86f), Foam = new(0.96f, 0.99f, 1f);
    static readonly Color Sand = new(0.98f, 0.86f, 0.58f), WetSand = new(0.86f, 0.7f, 0.45f), Sky = new(0.56f, 0.82f, 0.98f);
    /// <summary>
    /// Coral is shared by the towel, the umbrella, the castle's tower roofs and its flag, so
    /// changing it recolours them all.
    /// </summary>
    static readonly Color Leaf = new(0.3f, 0.7f, 0.3f), Trunk = new(0.62f, 0.44f, 0.26f), Coral = new(1f, 0.45f, 0.42f);
    static readonly Color Sun = new(1f, 0.86f, 0.3f);

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        // A height that is not a number or lies outside 0 to 9 gives null, so "Sandcastle/10"
        // draws nothing. The pivot of 0.06 is 18 of 300 pixels above the bottom, which is row 282,
        // where Sandcastle puts its foot.
        if (rest.StartsWith("Sandcastle/", StringComparison.Ordinal))
            return int.TryParse(rest["Sandcastle/".Length..], out int k) && k is >= 0 and < CastleHeights ? new ArtDrawing(Sandcastle(k), new(0.5f, 0.06f)) : null;
        return rest switch
        {
            "Map/Beach" => new ArtDrawing(Beach(), new(0.5f, 0.5f), 50),
            "Map/Palm" => new ArtDrawing(Palm(200, 300, false), new(0.5f, 0.03f)),
            "Banner" => ArtDrawing.Centred(Banner()),
            "LevelBg" => new ArtDrawing(LevelBackdrop(), new(0.5f, 0.5f), 50),
            _ => null,
        };
    }

    static Painter Beach()
    {
        const int w = 1300, h = 880;
        var p = new Painter(w, h);
        // The sea gets lighter towards the island because the gradient starts at ShallowSea near
        // the middle and ends at DeepSea.
        p.Rect(Vector2.Zero, new(w, h), Paint.Radial(new(650, 470), 820, ShallowSea, DeepSea));
        Waves(p, w, h, 3);
        // Ellipses are given as centre and radii. The lower one reaches y = 930, past the
        // picture's 880, so the sand runs off the bottom edge instead of closing in a shore there.
        var island = Shape.Ellipse(new(650, 520), new(520, 300)).Union(Shape.Ellipse(new(650, 700), new(600, 230)));
        // The same outline is filled three times, each smaller than the last: what stays visible
        // is 14 pixels of foam (26 − 12), then 12 of wet sand, then the dry sand. In another order
        // the wider fills would hide the narrower ones.
        p.Fill(island.Grown(26), Foam.WithAlpha(0.7f));
        p.Fill(island.Grown(12), WetSand);
        p.Fill(island, Paint.Worn(Paint.Radial(new(600, 460), 560, Palette.Lighter(Sand, 0.25f), Sand), WetSand, 7, 0.3f));
        foreach (var (x, y, t) in new[] { (300f, 430f, 0), (980f, 420f, 1), (420f, 760f, 2), (900f, 790f, 0), (200f, 640f, 1), (1120f, 650f, 2) }) Shell(p, new(x, y), t);
        Towel(p, new(240, 520), 0.2f);
        Umbrella(p, new(1080, 520));
        Bucket(p, new(980, 700));
        foreach (var (x, y, s, flip) in new[] { (120f, 460f, 1f, false), (1190f, 420f, 1.1f, true), (90f, 800f, 0.9f, false), (1230f, 820f, 0.95f, true) })
        {
            var palm = Palm((int)(200 * s), (int)(300 * s), flip);
            // Here x and y name the palm's foot, not its corner: the trunk stands at 292 of 300
            // rows, about 0.97 of the height. The first palm, at (120, 460), is drawn from (20,
            // 169), which puts its foot at row 461.
            p.Draw(palm, (int)(x - palm.Width / 2f), (int)(y - palm.Height * 0.97f));
        }
        // Kept below the map's top bar, clear of the palms' crowns and the shore.
        foreach (var (x, y) in new[] { (300f, 248f), (1050f, 250f) }) Boat(p, new(x, y));
        return p;
    }

    static Painter LevelBackdrop()
    {
        const int w = 960, h = 540;
        var p = new Painter(w, h);
        p.Rect(Vector2.Zero, new(w, 250), Paint.Linear(Vector2.Zero, new(0, 250), Palette.Darker(Sky, 0.1f), Palette.Lighter(Sky, 0.5f)));
        // The glow fades to zero alpha exactly at the circle's radius, so it shows no edge against
        // the sky. The two 120s have to change together.
        p.Circle(new(800, 90), 120, Paint.Radial(new(800, 90), 120, Sun.WithAlpha(0.5f), Sun.WithAlpha(0)));
        Look.Solid(p, Shape.Circle(new(800, 90), 46), Sun, 1, false);
        foreach (var (x, y, s) in new[] { (180f, 70f, 1f), (480f, 110f, 0.7f) }) Cloud(p, new(x, y), s);
        // The sea starts 10 pixels above the end of the sky, so no bare row shows between them.
        p.Rect(new(0, 240), new(w, 130), Paint.Linear(new(0, 240), new(0, 370), DeepSea, ShallowSea));
        Waves(p, w, 370, 11, 250);
        var shore = Shape.Polygon([new(0, 380), new(240, 360), new(520, 372), new(760, 355), new(960, 368), new(960, 540), new(0, 540)]);
        // The foam also closes a gap: the sea ends at y = 370, but the shore begins at 380 on the
        // left edge, and growing it by 10 covers the strip between.
        p.Fill(shore.Grown(10), Foam);
        p.Fill(shore, Paint.Linear(new(0, 360), new(0, 540), Sand, Palette.Darker(Sand, 0.12f)));
        var palm = Palm(200, 300, false);
        p.Draw(palm, 10, 230);
        var other = Palm(170, 260, true);
        p.Draw(other, 800, 270);
        Umbrella(p, new(700, 470));
        Shell(p, new(300, 470), 0);
        Shell(p, new(560, 500), 1);
        return p;
    }

    static Painter Banner()
    {
        const int w = 640, h = 280;
        var p = new Painter(w, h);
        var card = Shape.RoundedRect(new(6, 6), new(w - 12, h - 12), 30);
        // The scene is painted on a separate painter so that it can be trimmed to the rounded card
        // as a whole. The frame is drawn on the outer painter afterwards and is not trimmed with
        // it.
        var inside = new Painter(w, h);
        inside.Rect(Vector2.Zero, new(w, 150), Paint.Linear(Vector2.Zero, new(0, 150), Sky, Palette.Lighter(Sky, 0.5f)));
        inside.Circle(new(120, 70), 80, Paint.Radial(new(120, 70), 80, Sun.WithAlpha(0.5f), Sun.WithAlpha(0)));
        Look.Solid(inside, Shape.Circle(new(120, 70), 34), Sun, 0.8f, false);
        Cloud(inside, new(430, 50), 0.8f);
        inside.Rect(new(0, 140), new(w, 60), Paint.Linear(new(0, 140), new(0, 200), DeepSea, ShallowSea));
        Waves(inside, w, 200, 5, 140);
        inside.Fill(Shape.Polygon([new(0, 205), new(320, 190), new(640, 200), new(640, 280), new(0, 280)]), Sand);
        var castle = Sandcastle(8).Shrunk(0.6f);
        // Placed by the shrunk picture's own size, so it stays centred on x = 300 with its bottom
        // at y = 262 whatever the scale.
        inside.Draw(castle, 300 - castle.Width / 2, 262 - castle.Height);
        Umbrella(inside, new(500, 250));
        Bucket(inside, new(150, 250));
        // Has to follow everything drawn on the scene, as anything painted later would spill over
        // the card's corners.
        inside.KeepWithin(card);
        p.Draw(inside, 0, 0);
        p.Outline(card, 4, Look.OutlineOf(DeepSea));
        p.Rim(card, 6, Foam.WithAlpha(0.8f), Painter.TowardsLight);
        return p;
    }

    /// <summary>
    /// The sandcastle at height k: 0 a flat heap, 1 a mound, then a wall that grows, towers rising at its ends and
    /// in its middle, crenels, a gate, windows and at 9 a red flag on the keep.
    /// </summary>
    public static Painter Sandcastle(int k)
    {
        var p = new Painter(300, 300);
        var foot = new Vector2(150, 282);
        p.Ellipse(foot, new(120, 14), Look.ShadowColour);
        var heap = Shape.Ellipse(foot + new Vector2(0, -6), new(110 + k * 2, 16 + (k == 0 ? 0 : 10)));
        Look.Solid(p, heap, WetSand, 1, false);
        if (k == 0) return Pebbles(p, foot);
        // Height 0 has already returned, so the last case means 4 and up: from there the wall
        // stays at 70 and only the towers grow.
        float wall = k switch { 1 => 0, 2 => 40, 3 => 55, _ => 70 };
        Shape castle = Shape.Ellipse(foot + new Vector2(0, -26), new(80, 30));
        if (wall > 0) castle = castle.Union(Crenellated(foot + new Vector2(-80, -26 - wall), new(160, wall), 5));
        // X is the tower's middle measured from the foot. At k = 9 the side towers are 124 high
        // and the middle one 200, all standing 26 above the foot like the wall.
        var towers = new List<(float X, float Height, float Width)>();
        if (k >= 4) towers.Add((-86, 70 + k * 6, 44));
        if (k >= 5) towers.Add((86, 70 + k * 6, 44));
        if (k >= 6) towers.Add((0, 110 + k * 10, 56));
        foreach (var (x, th, tw) in towers) castle = castle.Union(Crenellated(foot + new Vector2(x - tw / 2, -26 - th), new(tw, th), 3));
        // Wall, mound and towers are joined before this so that one light gradient spans the whole
        // castle, not each piece.
        Look.Solid(p, castle, Sand, Paint.Worn(Paint.Lit(castle.Min, castle.Max - castle.Min, Sand), WetSand, 17 + k, 0.35f));
        // The gate is capped at 40, so it fills the wall's height at k = 2 and keeps its size as
        // the wall rises.
        if (wall > 0) p.Fill(Shape.RoundedRect(foot + new Vector2(-16, -26 - Math.Min(wall, 40)), new(32, Math.Min(wall, 40)), 16), Palette.Darker(WetSand, 0.3f));
        foreach (var (x, th, tw) in towers)
            if (th > 90) p.Fill(Shape.RoundedRect(foot + new Vector2(x - 6, -26 - th * 0.7f), new(12, 18), 6), Palette.Darker(WetSand, 0.35f));
        // The roofs repeat the side towers' height, 70 + 6k, as their base line and peak 40 above
        // it. They overhang the 44-wide towers by 4 on each side. A change to the tower sizes has
        // to be made here too.
        if (k >= 7) foreach (var x in new[] { -86f, 86f }) Look.Solid(p, Shape.Polygon([foot + new Vector2(x - 26, -26 - 70 - k * 6), foot + new Vector2(x, -26 - 110 - k * 6), foot + new Vector2(x + 26, -26 - 70 - k * 6)]), Coral, 0.8f, false);
        if (k >= 9)
        {
            // This is the top of the middle tower, 110 + 10k above its base. At k = 9 that is row
            // 56, and the pole ends at row 10, still inside the picture.
            var top = foot + new Vector2(0, -26 - 110 - k * 10);
            p.Line(top, top + new Vector2(0, -46), 4, Palette.Ink);
            Look.Solid(p, Shape.Polygon([top + new Vector2(2, -46), top + new Vector2(40, -36), top + new Vector2(2, -24)]), Coral, 0.6f, false);
        }
        Shell(p, foot + new Vector2(-60, -14), 1);
        Shell(p, foot + new Vector2(64, -12), 0);
        return p;
    }

    static Painter Pebbles(Painter p, Vector2 foot)
    {
        foreach (var (dx, dy, r) in new[] { (-60f, -12f, 14f), (-20f, -20f, 20f), (26f, -14f, 16f), (66f, -10f, 12f) })
            Look.Solid(p, Shape.Circle(foot + new Vector2(dx, dy), r), Sand, 0.7f, false);
        return p;
    }

    /// <summary>A box with square crenels along its top.</summary>
    static Shape Crenellated(Vector2 topLeft, Vector2 size, int crenels)
    {
        var body = Shape.Rect(topLeft + new Vector2(0, 10), new(size.X, size.Y - 10));
        // Crenels and the gaps between them share one width, with a crenel at both ends: 5 crenels
        // make 9 columns, so a 160-wide wall has steps of about 17.8. The crenels are 12 high over
        // a body that starts 10 down, and the 2-pixel overlap leaves no seam.
        float step = size.X / (crenels * 2 - 1);
        for (int i = 0; i < crenels; i++) body = body.Union(Shape.Rect(topLeft + new Vector2(i * 2 * step, 0), new(step, 12)));
        return body;
    }

    static void Waves(Painter p, int w, float h, int seed, float top = 0)
    {
        // Rows lie 58 apart, starting 30 below top and stopping before h, so the banner's band
        // from 140 to 200 gets a single row at 170.
        for (float y = top + 30; y < h; y += 58)
            for (float x = (y / 58 % 2) * 60 - 40; x < w + 40; x += 120)
            {
                float jitter = (Noise.Lattice((int)x, (int)y, seed) - 0.5f) * 30;
                p.Fill(Shape.Path(Shape.Curve(new(x + jitter, y), new(x + jitter + 30, y - 12), new(x + jitter + 60, y), 8), 4), Foam.WithAlpha(0.55f));
            }
    }

    static void Shell(Painter p, Vector2 c, int kind)
    {
        var colour = kind switch { 0 => new Color(1f, 0.76f, 0.78f), 1 => new Color(1f, 0.92f, 0.8f), _ => new Color(0.98f, 0.7f, 0.5f) };
        // Kind 2 is a starfish, which is why the ribs below are skipped for it.
        var shell = kind == 2 ? Shape.Star(c, 13, 6, 5) : Shape.Polygon([c + new Vector2(-14, 4), c + new Vector2(-8, -10), c + new Vector2(0, -14), c + new Vector2(8, -10), c + new Vector2(14, 4), c + new Vector2(0, 8)]);
        Look.Solid(p, shell, colour, 0.6f);
        if (kind != 2)
            for (int i = -2; i <= 2; i++) p.Line(c + new Vector2(0, 6), c + new Vector2(i * 5, -10), 1.5f, Palette.Darker(colour, 0.25f));
    }

    static void Towel(Painter p, Vector2 c, float turn)
    {
        var towel = Shape.Polygon([c + new Vector2(-70, -40), c + new Vector2(60, -50), c + new Vector2(74, 40), c + new Vector2(-60, 50)]);
        Look.Solid(p, towel, Coral, 1, false);
        // Upright bands clipped to the slanted towel; the first starts beyond its left edge, so
        // only a sliver of it shows.
        for (int i = 0; i < 4; i++)
            p.Fill(towel.Within(Shape.Rect(c + new Vector2(-80 + i * 40, -60), new(18, 120))), Color.White.WithAlpha(0.85f));
    }

    static void Umbrella(Painter p, Vector2 foot)
    {
        p.Ellipse(foot + new Vector2(10, 0), new(70, 16), Look.ShadowColour);
        // The pole is drawn before the canopy, which hides its upper end.
        p.Line(foot, foot + new Vector2(0, -110), 5, Palette.Darker(Palette.Cream, 0.3f));
        var canopy = Shape.Polygon([foot + new Vector2(-80, -96), foot + new Vector2(0, -150), foot + new Vector2(80, -96)]).Union(Shape.Ellipse(foot + new Vector2(0, -98), new(80, 14)));
        Look.Solid(p, canopy, Coral);
        // Each stripe is a wedge from the tip, 20 wide at the rim with 20 left between, and
        // clipping keeps it inside the canopy.
        for (int i = 0; i < 4; i++) p.Fill(canopy.Within(Shape.Polygon([foot + new Vector2(0, -150), foot + new Vector2(-80 + i * 40, -90), foot + new Vector2(-60 + i * 40, -90)])), Color.White.WithAlpha(0.9f));
    }

    static void Bucket(Painter p, Vector2 foot)
    {
        var pail = Shape.Polygon([foot + new Vector2(-24, -44), foot + new Vector2(24, -44), foot + new Vector2(18, 0), foot + new Vector2(-18, 0)]);
        Look.Solid(p, pail, new Color(0.3f, 0.6f, 0.98f), 0.8f);
        // The rectangle ends at the ring's centre, so only the upper half of the ring remains, as
        // the handle.
        p.Fill(Shape.Ring(foot + new Vector2(0, -44), 22, 3).Within(Shape.Rect(foot + new Vector2(-26, -70), new(52, 26))), Palette.Ink);
        Look.Solid(p, Shape.Line(foot + new Vector2(30, -4), foot + new Vector2(52, -50), 6), new Color(1f, 0.8f, 0.2f), 0.6f, false);
    }

    static void Boat(Painter p, Vector2 c)
    {
        Look.Solid(p, Shape.Polygon([c + new Vector2(-40, 0), c + new Vector2(40, 0), c + new Vector2(28, 16), c + new Vector2(-28, 16)]), new Color(0.9f, 0.35f, 0.3f), 0.7f, false);
        p.Line(c, c + new Vector2(0, -50), 3, Palette.Ink);
        Look.Solid(p, Shape.Polygon([c + new Vector2(3, -48), c + new Vector2(32, -6), c + new Vector2(3, -6)]), Color.White, 0.6f, false);
    }

    static void Cloud(Painter p, Vector2 c, float s)
    {
        // Offsets and radii are both scaled by s, so the puffs keep their overlap. The rounded bar
        // spans exactly from the left puff's edge (−52) to the right one's (56) and gives the
        // cloud a flat base.
        var cloud = Shape.Circle(c, 28 * s).Union(Shape.Circle(c + new Vector2(-32, 10) * s, 20 * s)).Union(Shape.Circle(c + new Vector2(34, 8) * s, 22 * s))
            .Union(Shape.RoundedRect(c + new Vector2(-52, 4) * s, new Vector2(108, 26) * s, 13 * s));
        p.Fill(cloud, Color.White.WithAlpha(0.92f));
    }

    /// <summary>A palm tree with a curved, ringed trunk and a crown of fronds and coconuts, its foot at the middle of the bottom.</summary>
    public static Painter Palm(int w, int h, bool flip)
    {
        var p = new Painter(w, h);
        // Scale comes from the width alone, so h has to keep roughly the 2 : 3 proportion or the
        // crown, 222 × s above the foot, moves off its place. Flipping only turns the trunk's
        // bulge to the other side; the crown stays straight above the foot.
        float s = w / 200f, dir = flip ? -1 : 1;
        var foot = new Vector2(w / 2f, h - 8 * s);
        p.Ellipse(foot + new Vector2(10 * s, 0), new(56 * s, 9 * s), Look.ShadowColour);
        var bend = Shape.Curve(foot, foot + new Vector2(dir * 34, -130) * s, foot + new Vector2(0, -220) * s, 12);
        var trunk = Shape.Path(bend, 18 * s);
        Look.Solid(p, trunk, Trunk, s, false);
        // The rings skip both ends of the curve, where the foot and the crown are.
        for (int i = 1; i < bend.Count - 1; i += 2) p.Line(bend[i] - new Vector2(9 * s, 0), bend[i] + new Vector2(9 * s, 0), 2.5f * s, Palette.Darker(Trunk, 0.3f));
        var crown = foot + new Vector2(0, -222) * s;
        foreach (var a in new[] { -2.8f, -2.2f, -1.6f, -1.0f, -0.4f, 0.2f })
        {
            // The sine is flattened and shifted down, so the outer tips hang below the crown's
            // centre: at a = 0.2 the tip is about 43 × s lower, at −1.6 about 23 × s higher. The
            // raised middle point then makes each frond arch.
            var tip = crown + new Vector2(MathF.Cos(a) * 78, (MathF.Sin(a) * 0.6f + 0.35f) * 92) * s;
            var mid = (crown + tip) / 2 + new Vector2(0, -26 * s);
            var frond = Shape.Path(Shape.Curve(crown, mid, tip, 10), 16 * s);
            Look.Solid(p, frond, Leaf, Paint.Lit(frond.Min, frond.Max - frond.Min, Leaf), 0.7f * s, false);
        }
        // Drawn last so that the coconuts lie over the fronds; the outer two hang slightly lower
        // than the middle one.
        foreach (var dx in new[] { -9f, 8f, 0f }) Look.Solid(p, Shape.Circle(crown + new Vector2(dx, 12 + MathF.Abs(dx) * 0.4f) * s, 9 * s), Palette.Darker(Trunk, 0.25f), 0.5f * s, false);
        return p;
    }
}
