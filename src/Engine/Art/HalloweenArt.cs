/*
 * Paints each Halloween picture from shapes and fixed numbers: Draw picks a method by name, and
 * that method fills a new Painter from back to front, so a later call covers an earlier one and
 * the order of calls sets the depth. Coordinates are pixels from the top left with y growing
 * downwards, which is why helpers that stand something on a foot use negative y offsets. Pumpkin
 * and DeadTree return painters of their own, which Draw wraps as separate pictures and the scenes
 * stamp in at other sizes. The noise seeds are fixed or come from positions, and no state is kept
 * between calls.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The Halloween event's pictures, below "Art/AbResources/Activity/HalloweenEvent/": "Map/Night" (the whole event
/// map: a starry violet sky with the moon, hills with a crooked manor, and a misty graveyard whose lantern-lit path
/// winds through the middle where the characters stand, 1300 × 880 at 50 pixels per unit), "Map/DeadTree" (a bare,
/// twisted tree, pivot at its foot, 220 × 280), "Map/Pumpkin" (a grinning jack-o'-lantern, pivot at its foot,
/// 120 × 110), "Banner" (the event's picture for its popups: lanterns and a friendly ghost under the moon, 640 × 280)
/// and "LevelBg" (the event levels' backdrop behind the board: a moonlit graveyard hill, 960 × 540 at 50 pixels
/// per unit, the size of the 1920 × 1080 design surface).
/// </summary>
public sealed class HalloweenArt
{
    public const string Root = "Art/AbResources/Activity/HalloweenEvent/";

    /// <summary>
    /// These must match the cases in Draw: a name listed here without a case there would be
    /// announced by Names and then drawn as null.
    /// </summary>
    static readonly string[] Pictures = ["Map/Night", "Map/DeadTree", "Map/Pumpkin", "Banner", "LevelBg"];

    public static IEnumerable<string> Names => Pictures.Select(n => Root + n);

    /// <summary>
    /// The map, the level backdrop and the banner run their sky gradient between these two colours,
    /// so changing one shifts the night in all three.
    /// </summary>
    static readonly Color SkyTop = new(0.09f, 0.05f, 0.2f), SkyLow = new(0.33f, 0.18f, 0.46f);
    static readonly Color Hill = new(0.17f, 0.1f, 0.26f), Ground = new(0.25f, 0.24f, 0.3f), Moss = new(0.29f, 0.36f, 0.3f);
    static readonly Color Stone = new(0.62f, 0.62f, 0.7f), PathStone = new(0.6f, 0.54f, 0.5f);
    static readonly Color Orange = new(1f, 0.55f, 0.1f), Glow = new(1f, 0.85f, 0.35f), Moon = new(1f, 0.96f, 0.78f);
    static readonly Color Bark = new(0.3f, 0.22f, 0.28f), Mist = new(0.78f, 0.74f, 0.95f);

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest) => rest switch
    {
        "Map/Night" => new ArtDrawing(Night(), new(0.5f, 0.5f), 50),
        "Map/DeadTree" => new ArtDrawing(DeadTree(220, 280), new(0.5f, 0.04f)),
        "Map/Pumpkin" => new ArtDrawing(Pumpkin(120, 110), new(0.5f, 0.06f)),
        "Banner" => ArtDrawing.Centred(Banner()),
        "LevelBg" => new ArtDrawing(LevelBackdrop(), new(0.5f, 0.5f), 50),
        _ => null,
    };

    /// <summary>
    /// The map from back to front: sky, moon, far hills, manor, near ground, path and fences, then
    /// the props, with mist and bats last.
    /// </summary>
    static Painter Night()
    {
        const int w = 1300, h = 880;
        // At 50 pixels per unit the picture is 26 × 17.6 units, larger than the camera's view,
        // which leaves a margin round it.
        var p = new Painter(w, h);
        // The camera sees about 22 × 12.4 units round the middle; the HUD covers the top fifth and the corners, so
        // the moon and the manor stand just below the HUD's panel, clear of its buttons.
        Sky(p, w, 420, 7);
        MoonAt(p, new(960, 265), 46);
        // The far hills close at 420, where the sky also ends; the near ground, whose line runs
        // round 372, must be drawn later to hide that flat edge and the manor's foot.
        var far = Shape.Polygon(HillLine(w, 335, 36, 3, 11, 420));
        p.Fill(far, Palette.Lighter(Hill, 0.12f));
        Manor(p, new(330, 345), 0.9f);
        var near = Shape.Polygon(HillLine(w, 372, 20, 5, 17, h));
        p.Fill(near, Paint.Linear(new(0, 360), new(0, h), Palette.Lighter(Ground, 0.1f), Palette.Darker(Ground, 0.25f)));
        // The worn grass is faded, so the earth gradient filled just before still shows through
        // it.
        p.Fill(near, Paint.Worn(Paint.Grass(Moss, 23), Palette.Darker(Ground, 0.2f), 29, 0.6f).Faded(0.45f));
        WindingPath(p, [new(650, 880), new(520, 720), new(760, 590), new(560, 470), new(690, 385)], 70);
        // The two fences leave a gap from 570 to 800, and the path's last point at x 690 lies
        // within it.
        Fence(p, 250, 392, 570);
        Fence(p, 800, 392, 1090);
        // Each entry is the foot's x and y, the scale and the shape kind that Gravestone switches
        // on.
        foreach (var (x, y, s, kind) in new[] { (170f, 470f, 1f, 0), (280f, 600f, 1.15f, 1), (120f, 720f, 1.3f, 2), (330f, 820f, 1.2f, 0),
                     (1060f, 470f, 1f, 2), (1170f, 600f, 1.2f, 0), (1010f, 730f, 1.25f, 1), (1220f, 810f, 1.1f, 2), (400f, 430f, 0.8f, 1), (940f, 425f, 0.85f, 0) })
            Gravestone(p, new(x, y), s, kind);
        // The x and y are roughly the pumpkin's foot, while Draw takes the top left corner, hence
        // the shift by half the width and most of the height. For (220, 800) at 0.75 a 90 × 82
        // pumpkin goes to (175, 725).
        foreach (var (x, y, s) in new[] { (235f, 520f, 0.55f), (1110f, 530f, 0.6f), (410f, 670f, 0.7f), (900f, 680f, 0.65f), (220f, 800f, 0.75f) })
            p.Draw(Pumpkin((int)(120 * s), (int)(110 * s)), (int)(x - 60 * s), (int)(y - 100 * s));
        foreach (var at in new Vector2[] { new(480, 560), new(840, 520), new(600, 800), new(780, 710) }) Lantern(p, at);
        // Drawn after the props so that the haze lies over them; each patch is faint, and patches
        // that overlap add up.
        foreach (var (x, y, r) in new[] { (300f, 610f, 160f), (1000f, 600f, 170f), (650f, 860f, 220f), (120f, 360f, 120f), (1180f, 380f, 120f) })
            p.Ellipse(new(x, y), new(r, r * 0.22f), Mist.WithAlpha(0.12f));
        foreach (var (x, y, s) in new[] { (820f, 230f, 1f), (1090f, 250f, 0.7f), (460f, 260f, 0.8f) }) Bat(p, new(x, y), s);
        return p;
    }

    /// <summary>
    /// The level backdrop uses the map's helpers at a smaller size. Here the sky fills the full
    /// height and both hill shapes close at the bottom edge, so no seam needs hiding.
    /// </summary>
    static Painter LevelBackdrop()
    {
        const int w = 960, h = 540;
        var p = new Painter(w, h);
        Sky(p, w, h, 41);
        MoonAt(p, new(780, 110), 58);
        foreach (var (x, y, s) in new[] { (640f, 80f, 1f), (180f, 130f, 0.8f), (860f, 240f, 0.7f) }) Bat(p, new(x, y), s);
        p.Fill(Shape.Polygon(HillLine(w, 330, 46, 2, 5, h)), Palette.Lighter(Hill, 0.1f));
        Manor(p, new(150, 332), 1.15f);
        var ground = Shape.Polygon(HillLine(w, 420, 22, 3, 13, h));
        p.Fill(ground, Paint.Linear(new(0, 410), new(0, h), Ground, Palette.Darker(Ground, 0.3f)));
        foreach (var (x, y, s, kind) in new[] { (80f, 470f, 0.9f, 1), (880f, 480f, 1f, 0), (760f, 500f, 0.8f, 2), (230f, 505f, 0.75f, 0) })
            Gravestone(p, new(x, y), s, kind);
        // The position is the top left corner. At 180 wide the tree's scale is about 0.82, which
        // puts its foot near (130, 472), on the ground whose line runs round 420.
        p.Draw(DeadTree(180, 230), 40, 250);
        p.Draw(Pumpkin(96, 88), 820, 440);
        p.Draw(Pumpkin(70, 64), 160, 470);
        p.Ellipse(new(480, 520), new(520, 60), Mist.WithAlpha(0.14f));
        return p;
    }

    /// <summary>
    /// The banner is a rounded card: sky on the card itself, the scene on a second painter cut to
    /// the card, then the frame on top.
    /// </summary>
    static Painter Banner()
    {
        const int w = 640, h = 280;
        var p = new Painter(w, h);
        var card = Shape.RoundedRect(new(6, 6), new(w - 12, h - 12), 30);
        p.Fill(card, Paint.Linear(new(0, 6), new(0, h - 6), SkyTop, SkyLow));
        // The scene gets its own layer because the hills run to the picture's edges, past the
        // card's rounded corners; KeepWithin trims them before the layer is laid over the sky.
        var inside = new Painter(w, h);
        StarField(inside, w, 170, 53, 40);
        MoonAt(inside, new(500, 80), 44);
        inside.Fill(Shape.Polygon(HillLine(w, 200, 20, 2, 3, h)), Hill);
        Ghost(inside, new(330, 120));
        inside.Draw(Pumpkin(130, 120), 90, 150);
        inside.Draw(Pumpkin(90, 82), 220, 190);
        inside.Draw(Pumpkin(110, 100), 430, 165);
        Bat(inside, new(180, 60), 0.8f);
        Bat(inside, new(590, 150), 0.6f);
        inside.KeepWithin(card);
        p.Draw(inside, 0, 0);
        // The frame comes after the scene, otherwise the hills and pumpkins would paint over its
        // inner edge.
        p.Outline(card, 4, Look.OutlineOf(Orange));
        p.Rim(card, 6, Orange.WithAlpha(0.8f), Painter.TowardsLight);
        return p;
    }

    /// <summary>
    /// Fills the top h pixels with the sky gradient, scatters one star per nine pixels of width
    /// over the upper four fifths, and lays two faint cloud bands placed as fractions of the size.
    /// For w 1300 and h 420 that is 144 stars down to y 336.
    /// </summary>
    static void Sky(Painter p, int w, int h, int seed)
    {
        p.Rect(Vector2.Zero, new(w, h), Paint.Linear(Vector2.Zero, new(0, h), SkyTop, SkyLow));
        StarField(p, w, h * 0.8f, seed, w / 9);
        foreach (var (x, y, r) in new[] { (0.2f, 0.35f, 0.22f), (0.7f, 0.22f, 0.28f) })
            p.Ellipse(new(w * x, h * y), new(w * r, h * 0.05f), Mist.WithAlpha(0.08f));
    }

    /// <summary>
    /// Scatters stars by noise instead of a random generator, so a seed gives the same sky on each
    /// drawing. The second argument of Lattice keeps x, y, size and opacity independent of each
    /// other.
    /// </summary>
    static void StarField(Painter p, int w, float h, int seed, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // A noise value of 0.5 gives size 2.4: a dot of radius 1.68, or a sparkle reaching
            // 5.76.
            float x = Noise.Lattice(i, 1, seed) * w, y = Noise.Lattice(i, 2, seed) * h, size = 1.2f + Noise.Lattice(i, 3, seed) * 2.4f;
            // Every seventh star, the first included, is a four-pointed sparkle; a count of 40
            // gives six.
            if (i % 7 == 0) p.Star(new(x, y), size * 2.4f, size * 0.8f, 4, Color.White.WithAlpha(0.9f));
            else p.Circle(new(x, y), size * 0.7f, Color.White.WithAlpha(0.5f + 0.4f * Noise.Lattice(i, 4, seed)));
        }
    }

    /// <summary>
    /// Draws the halo, the disc and three craters, all in proportion to r. The halo reaches 2.2 r,
    /// so hills meant to stand before the moon must be drawn after it.
    /// </summary>
    static void MoonAt(Painter p, Vector2 c, float r)
    {
        p.Circle(c, r * 2.2f, Paint.Radial(c, r * 2.2f, Moon.WithAlpha(0.28f), Moon.WithAlpha(0)));
        // The light's centre sits 0.3 r up and to the left; the disc's far edge is then about 1.42
        // r away, so the 1.4 r gradient reaches its dark tone just at the lower right.
        p.Circle(c, r, Paint.Radial(c - new Vector2(r * 0.3f), r * 1.4f, Color.White, Palette.Darker(Moon, 0.08f)));
        foreach (var (dx, dy, cr) in new[] { (-0.3f, 0.1f, 0.2f), (0.25f, -0.25f, 0.13f), (0.2f, 0.35f, 0.1f) })
            p.Circle(c + new Vector2(dx, dy) * r, cr * r, Palette.Darker(Moon, 0.12f).WithAlpha(0.7f));
    }

    /// <summary>The outline of a range of hills across the picture, closed down to <paramref name="bottom"/>.</summary>
    static Vector2[] HillLine(int w, float y, float height, int bumps, int seed, float bottom)
    {
        // Starts and ends two pixels outside the picture at the bottom, so the points close into a
        // fillable polygon.
        var line = new List<Vector2> { new(-2, bottom) };
        for (int x = -2; x <= w + 2; x += 20)
        {
            // A whole number of sine waves across the width gives the broad hills, and noise
            // roughens them. The seed serves both as the sine's phase and as the noise seed, so
            // changing it moves the hills as well as their roughness.
            float wave = MathF.Sin(x * MathF.Tau * bumps / w + seed) * 0.6f + (Noise.Fractal(new(x / 90f, seed), seed) - 0.5f);
            // Subtracting makes a positive wave rise, as y grows downwards. With height 36 the
            // sine alone moves the line by up to 21.6 pixels either way.
            line.Add(new(x, y - wave * height));
        }
        line.Add(new(w + 2, bottom));
        return [.. line];
    }

    /// <summary>A crooked manor on a hill, dark against the sky with glowing windows: its foot at <paramref name="foot"/>.</summary>
    static void Manor(Painter p, Vector2 foot, float s)
    {
        var dark = Palette.Darker(Hill, 0.25f);
        // The offsets are from the middle of the base and scaled by s; the tower's tip is the
        // highest point at 196 s, so on the map, at 0.9 and foot 345, it reaches about y 169.
        var body = Shape.Rect(foot + new Vector2(-70, -90) * s, new Vector2(140, 90) * s)
            .Union(Shape.Polygon([foot + new Vector2(-80, -88) * s, foot + new Vector2(0, -150) * s, foot + new Vector2(84, -86) * s]))
            .Union(Shape.Rect(foot + new Vector2(34, -150) * s, new Vector2(30, 70) * s))
            .Union(Shape.Polygon([foot + new Vector2(28, -148) * s, foot + new Vector2(50, -196) * s, foot + new Vector2(70, -146) * s]));
        p.Fill(body, dark);
        foreach (var (x, y) in new[] { (-46f, -62f), (-14f, -62f), (18f, -62f), (40f, -122f), (-8f, -112f) })
            p.Fill(Shape.RoundedRect(foot + new Vector2(x, y) * s, new Vector2(16, 20) * s, 3 * s), Glow.WithAlpha(0.9f));
    }

    /// <summary>A lane of flat stones winding through the points, lit warm near its lanterns.</summary>
    static void WindingPath(Painter p, Vector2[] through, float width)
    {
        var points = new List<Vector2>();
        for (int i = 0; i + 1 < through.Length; i++)
        {
            var a = through[i];
            var b = through[i + 1];
            // Bends each stretch sideways by moving its control point 70 pixels off the midpoint,
            // right and left in turn. From (650, 880) to (520, 720) the midpoint (585, 800)
            // becomes (655, 800).
            var control = (a + b) / 2 + new Vector2((i % 2 == 0 ? 1 : -1) * 70, 0);
            points.AddRange(Shape.Curve(a, control, b, 10));
        }
        var lane = Shape.Path(points, width);
        // The wider dark shape goes first; the lane then covers all but a 4-pixel border.
        p.Fill(lane.Grown(4), Palette.Darker(Ground, 0.35f));
        p.Fill(lane, Paint.Tiles(PathStone, Palette.Darker(PathStone, 0.15f), 28, 31));
        p.Fill(lane, Paint.Worn(PathStone, Moss, 37, 0.35f).Faded(0.35f));
    }

    /// <summary>
    /// Draws two rails from x0 to x1 and a spiked post every 22 pixels, standing on y. The last
    /// post falls at or before x1, so the rails may run on past it: from 250 to 570 it stands at
    /// 558.
    /// </summary>
    static void Fence(Painter p, float x0, float y, float x1)
    {
        var iron = new Color(0.13f, 0.1f, 0.16f);
        p.Line(new(x0, y - 34), new(x1, y - 34), 5, iron);
        p.Line(new(x0, y - 12), new(x1, y - 12), 5, iron);
        for (float x = x0; x <= x1; x += 22)
        {
            p.Line(new(x, y), new(x, y - 52), 4.5f, iron);
            p.Polygon([new(x - 6, y - 50), new(x, y - 64), new(x + 6, y - 50)], iron);
        }
    }

    /// <summary>A leaning, mossy gravestone of one of three shapes, standing at <paramref name="foot"/>.</summary>
    static void Gravestone(Painter p, Vector2 foot, float s, int kind)
    {
        p.Ellipse(foot + new Vector2(4, 2) * s, new Vector2(44, 9) * s, Look.ShadowColour);
        var w = 56 * s;
        var h = 74 * s;
        // The top left corner of the stone's box; the shapes below are fractions of w and h, which
        // already hold the scale.
        var top = foot - new Vector2(w / 2, h);
        // Kind 0 is a round-topped slab whose lower half is squared off by a rectangle, 1 is a
        // cross, and any other value gives a peaked slab.
        Shape stone = kind switch
        {
            0 => Shape.RoundedRect(top, new(w, h), w / 2).Union(Shape.Rect(top + new Vector2(0, h / 2), new(w, h / 2))),
            1 => Shape.Rect(top + new Vector2(w * 0.36f, 0), new(w * 0.28f, h)).Union(Shape.Rect(top + new Vector2(w * 0.08f, h * 0.2f), new(w * 0.84f, h * 0.22f))),
            _ => Shape.Polygon([top + new Vector2(0, h * 0.15f), top + new Vector2(w / 2, 0), top + new Vector2(w, h * 0.15f), top + new Vector2(w, h), top + new Vector2(0, h)]),
        };
        // The moss pattern is seeded by the foot's position, so stones differ yet stay the same on
        // each drawing; moving a stone changes its moss. The shadow is off because the ellipse on
        // the ground takes its place.
        Look.Solid(p, stone, Stone, Paint.Worn(Paint.Lit(stone.Min, stone.Max - stone.Min, Stone), Moss, (int)(foot.X + foot.Y), 0.45f), s, false);
        if (kind != 1)
        {
            // Two strokes suggest an inscription, left off the narrow cross. Only x is multiplied
            // by s, as h is already scaled.
            p.Line(foot + new Vector2(-12, -h * 0.62f) * new Vector2(s, 1), foot + new Vector2(12, -h * 0.62f) * new Vector2(s, 1), 3 * s, Palette.Darker(Stone, 0.35f));
            p.Line(foot + new Vector2(-9, -h * 0.45f) * new Vector2(s, 1), foot + new Vector2(9, -h * 0.45f) * new Vector2(s, 1), 3 * s, Palette.Darker(Stone, 0.35f));
        }
        // Drawn last, so the moss hides the line where the stone meets the ground.
        p.Ellipse(foot, new Vector2(34, 7) * s, Palette.Darker(Moss, 0.1f));
    }

    /// <summary>A jack-o'-lantern with a stalk and a grin lit from inside, its foot at the middle of the bottom.</summary>
    public static Painter Pumpkin(int w, int h)
    {
        var p = new Painter(w, h);
        // The width alone sets the scale, while the height only places the centre and the shadow,
        // so callers should keep close to 120 × 110 or the body drifts off its shadow.
        float s = w / 120f;
        var c = new Vector2(w / 2f, h * 0.56f);
        p.Ellipse(new(w / 2f, h - 6 * s), new(46 * s, 7 * s), Look.ShadowColour);
        var body = Shape.Ellipse(c, new(50 * s, 40 * s)).Union(Shape.Ellipse(c + new Vector2(-22 * s, 2 * s), new(30 * s, 38 * s)))
            .Union(Shape.Ellipse(c + new Vector2(22 * s, 2 * s), new(30 * s, 38 * s)));
        // The stalk comes before the body, which covers its lower end.
        Look.Solid(p, Shape.RoundedRect(c + new Vector2(-5, -52) * s, new Vector2(10, 18) * s, 3 * s), new Color(0.35f, 0.5f, 0.2f), s, false);
        Look.Solid(p, body, Orange, s, false);
        foreach (var dx in new[] { -22f, 22f }) p.Fill(Shape.Ellipse(c + new Vector2(dx * s, 2 * s), new(3 * s, 34 * s)), Palette.Darker(Orange, 0.2f).WithAlpha(0.6f));
        var face = Shape.Polygon([c + new Vector2(-28, -14) * s, c + new Vector2(-14, -26) * s, c + new Vector2(-8, -8) * s])
            .Union(Shape.Polygon([c + new Vector2(28, -14) * s, c + new Vector2(14, -26) * s, c + new Vector2(8, -8) * s]))
            .Union(Shape.Polygon([c + new Vector2(-30, 6) * s, c + new Vector2(-15, 12) * s, c + new Vector2(-6, 6) * s, c + new Vector2(0, 14) * s,
                c + new Vector2(6, 6) * s, c + new Vector2(15, 12) * s, c + new Vector2(30, 6) * s, c + new Vector2(14, 26) * s, c + new Vector2(-14, 26) * s]));
        // The grown face leaves a dark rim, so the cut looks deep once the glowing face is filled
        // over it.
        p.Fill(face.Grown(1.5f * s), Palette.Darker(Orange, 0.55f));
        p.Fill(face, Paint.Radial(c + new Vector2(0, 6 * s), 34 * s, Color.White.WithAlpha(0.95f), Glow));
        Look.Gloss(p, c + new Vector2(-26, -20) * s, new Vector2(9, 5) * s, 0.5f);
        return p;
    }

    /// <summary>A bare tree with twisting branches, its foot at the middle of the bottom.</summary>
    public static Painter DeadTree(int w, int h)
    {
        var p = new Painter(w, h);
        // The width sets the scale and the height only places the foot. The highest branch ends
        // 262 s above the foot, so a height much below 280 for a width of 220 would cut it off.
        float s = w / 220f;
        // At 220 × 280 the foot is at y 270, about 0.036 of the height from the bottom, which the
        // 0.04 pivot in Draw follows.
        var foot = new Vector2(w / 2f, h - 10 * s);
        p.Ellipse(foot, new(70 * s, 10 * s), Look.ShadowColour);
        var trunk = Shape.Polygon([foot + new Vector2(-24, 0) * s, foot + new Vector2(-10, -120) * s, foot + new Vector2(-22, -180) * s,
            foot + new Vector2(4, -150) * s, foot + new Vector2(20, -190) * s, foot + new Vector2(14, -110) * s, foot + new Vector2(26, 0) * s]);
        // Each limb is a start, a control point and an end, as offsets from the foot before
        // scaling. The widest reaches 104, and with half its 9-pixel thickness just fits the half
        // width of 110.
        var limbs = new[]
        {
            (new Vector2(-12, -120), new Vector2(-60, -150), new Vector2(-86, -210)), (new Vector2(8, -140), new Vector2(60, -160), new Vector2(92, -230)),
            (new Vector2(-18, -178), new Vector2(-30, -220), new Vector2(-8, -258)), (new Vector2(16, -184), new Vector2(40, -230), new Vector2(30, -262)),
            (new Vector2(-52, -160), new Vector2(-90, -170), new Vector2(-100, -150)), (new Vector2(50, -170), new Vector2(90, -190), new Vector2(104, -175)),
        };
        var tree = trunk;
        // Joining the limbs to the trunk first gives the whole tree one outline, with no lines
        // across the forks.
        foreach (var (a, b, end) in limbs) tree = tree.Union(Shape.Path(Shape.Curve(foot + a * s, foot + b * s, foot + end * s, 8), 9 * s));
        Look.Solid(p, tree, Bark, Paint.Wood(Bark, 19, 7 * s, vertical: true), s * 0.8f, false);
        p.Ellipse(foot + new Vector2(2, -80) * s, new Vector2(8, 11) * s, Palette.Darker(Bark, 0.6f));
        return p;
    }

    /// <summary>
    /// A lantern of fixed size on a post standing at foot. Halo, housing and pane share a centre 64
    /// pixels above the foot, so they must be moved together.
    /// </summary>
    static void Lantern(Painter p, Vector2 foot)
    {
        p.Circle(foot + new Vector2(0, -64), 34, Paint.Radial(foot + new Vector2(0, -64), 34, Glow.WithAlpha(0.45f), Glow.WithAlpha(0)));
        var post = new Color(0.16f, 0.12f, 0.18f);
        p.Line(foot, foot + new Vector2(0, -50), 5, post);
        Look.Solid(p, Shape.RoundedRect(foot + new Vector2(-11, -78), new(22, 28), 4), post, 0.6f, false);
        p.Fill(Shape.RoundedRect(foot + new Vector2(-7, -74), new(14, 20), 3), Glow);
        p.Polygon([foot + new Vector2(-14, -78), foot + new Vector2(0, -90), foot + new Vector2(14, -78)], post);
    }

    /// <summary>
    /// One symmetrical wing outline, 34 s to either side of c, joined with a small round body and
    /// filled as a flat silhouette.
    /// </summary>
    static void Bat(Painter p, Vector2 c, float s)
    {
        var wing = Shape.Polygon([c, c + new Vector2(-18, -12) * s, c + new Vector2(-34, -4) * s, c + new Vector2(-28, 2) * s, c + new Vector2(-20, 0) * s,
            c + new Vector2(-12, 6) * s, c + new Vector2(0, 4) * s, c + new Vector2(12, 6) * s, c + new Vector2(20, 0) * s, c + new Vector2(28, 2) * s,
            c + new Vector2(34, -4) * s, c + new Vector2(18, -12) * s]);
        p.Fill(wing.Union(Shape.Circle(c + new Vector2(0, -2) * s, 6 * s)), new Color(0.08f, 0.05f, 0.12f));
    }

    /// <summary>A small white ghost with a smile, waving, centred at <paramref name="c"/>.</summary>
    static void Ghost(Painter p, Vector2 c)
    {
        var sheet = Shape.RoundedRect(c + new Vector2(-40, -50), new(80, 100), 40);
        var hem = Shape.Rect(c + new Vector2(-40, 30), new(80, 24));
        // Bites four touching half-circles out of the hem at x -30, -10, 10 and 30, leaving points
        // between them. This comes before the union with the sheet, so the sheet itself is not
        // cut.
        for (int i = 0; i < 4; i++) hem = hem.Minus(Shape.Circle(c + new Vector2(-30 + i * 20, 56), 10));
        var body = sheet.Union(hem).Union(Shape.Ellipse(c + new Vector2(44, -4), new(16, 9)));
        Look.Solid(p, body, new Color(0.96f, 0.96f, 1f), Paint.Radial(c - new Vector2(16, 30), 90, Color.White, new Color(0.82f, 0.82f, 0.95f)));
        p.Ellipse(c + new Vector2(-14, -14), new(7, 10), Palette.Ink);
        p.Ellipse(c + new Vector2(14, -14), new(7, 10), Palette.Ink);
        p.Fill(Shape.Path(Shape.Curve(c + new Vector2(-12, 6), c + new Vector2(0, 16), c + new Vector2(12, 6), 8), 3.5f), Palette.Ink);
        p.Ellipse(c + new Vector2(-22, 4), new(7, 4), new Color(1f, 0.6f, 0.7f, 0.6f));
        p.Ellipse(c + new Vector2(22, 4), new(7, 4), new Color(1f, 0.6f, 0.7f, 0.6f));
    }
}
