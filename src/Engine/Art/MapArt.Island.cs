/*
 * Turns world positions into island terrain through one signed field, and draws the island's area,
 * mist and chapter pictures from fixed shapes and seeded noise. IslandGround fills a single
 * rectangle with IslandGroundPaint, which asks IslandField about each pixel and picks sea, rock,
 * sand, path or grass. WorldAreaPicture and WorldAreaLocked choose the drawing for an area, open
 * or closed, for the town's areas as well. The drawings place things in pixels or through InArea,
 * and later fills cover earlier ones, so the order of statements is part of each picture. Seeds
 * come from the area's name, which ties the scatter to the name alone.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The island: one seamless ground of sea, shallows, beaches, rocky cliffs in the north and a grassy heart crossed by
/// sandy paths; its areas (the misty cove with its bay, Ruzarer's hangar, the beach cabin and the lighthouse cliff),
/// the mist over its closed areas and its chapter pictures.
/// </summary>
public sealed partial class MapArt
{
    /// <summary>
    /// These colours are shared: both sea tones also fill the cabin's window and the chapter card's
    /// water, sand and grass return on the card, and the rock colour on the boulders of the cove
    /// and cliff. Changing one here keeps them matched.
    /// </summary>
    static readonly Color SeaDeep = new(0.16f, 0.46f, 0.78f);
    static readonly Color SeaShallow = new(0.36f, 0.78f, 0.86f);
    static readonly Color BeachSand = new(0.96f, 0.86f, 0.62f);
    static readonly Color IslandGrass = new(0.48f, 0.74f, 0.32f);
    static readonly Color CliffRock = new(0.62f, 0.6f, 0.58f);

    /// <summary>How far inland a world point lies: above 0 on land, below 0 at sea, from blobs that round the island and a bay at the cove.</summary>
    static float IslandField(float x, float y)
    {
        // Gives 1 at the ellipse's centre, 0 on its edge and ever lower values outside. With rx
        // 6.4, a point 3.2 to the side of the centre gives 1 - 0.25 = 0.75.
        static float Blob(float x, float y, float cx, float cy, float rx, float ry) => 1 - (x - cx) * (x - cx) / (rx * rx) - (y - cy) * (y - cy) / (ry * ry);
        // The largest blob wins, which joins the ellipses into one landmass; a point is land as
        // soon as one of them holds it.
        float f = MathF.Max(Blob(x, y, 0, 1, 15.6f, 10.2f), MathF.Max(Blob(x, y, -10.5f, 1.3f, 6.4f, 5.6f), Blob(x, y, 10.5f, 0.3f, 6.4f, 5.2f)));
        f = MathF.Max(f, MathF.Max(Blob(x, y, 0.4f, 7.2f, 6.2f, 4.6f), MathF.Max(Blob(x, y, -4.2f, -6.3f, 5.2f, 3.4f), Blob(x, y, 4.2f, -6.3f, 5.2f, 3.4f))));
        float bay = Blob(x, y, 0, -9.3f, 3.6f, 2.3f);
        // Inside the bay the field is forced to 0 or less, down to -0.6 at its centre, whatever
        // the blobs say. The field therefore jumps at the bay's inland rim: near (0, -7) it is
        // about 0.38 outside and just under 0 inside. No narrow beach band can form there, so the
        // paint's cove ellipse supplies the sand.
        if (bay > 0) f = MathF.Min(f, -bay * 0.6f);
        // The noise comes last so that it frets the bay's shore as well as the outer coast.
        return f + 0.1f * (Noise.Fractal(new Vector2(x, y) / 3.5f, 21) - 0.5f);
    }

    /// <summary>
    /// Centre lines in world units, y up. Both side paths end on the line x = 0 within the first
    /// segment, so the strips merge without a gap.
    /// </summary>
    static readonly (Vector2 A, Vector2 B)[] IslandPaths =
    [
        (new(0, -2.6f), new(0, 3.5f)), (new(-5.5f, 0.7f), new(0, 0.8f)), (new(0, 0.2f), new(5.5f, 0.1f)),
    ];

    static ArtDrawing IslandGround()
    {
        // The cast drops any fraction of a pixel, so the ground's extent times its resolution
        // should be whole for the picture to keep its exact world size.
        var p = new Painter((int)(GroundWidth * GroundPixelsPerUnit), (int)(GroundHeight * GroundPixelsPerUnit));
        p.Rect(Vector2.Zero, new(p.Width, p.Height), new IslandGroundPaint());
        return ArtDrawing.Centred(p, GroundPixelsPerUnit);
    }

    /// <summary>
    /// Colours the ground pixel by pixel from the field and noise, with no stored state, so a
    /// pixel's colour depends only on its position.
    /// </summary>
    sealed class IslandGroundPaint : Paint
    {
        /// <summary>
        /// The tests run from sea to rock, sand, path and grass, and the first match returns. A
        /// path therefore shows only where the ground would otherwise be grass, and the later
        /// branches can rely on f being at least 0.
        /// </summary>
        public override Color At(Vector2 pixel)
        {
            // Undoes the centred, y-down layout of the picture: pixel (0, 0) becomes the world's
            // top left corner (-GroundWidth / 2, GroundHeight / 2).
            float x = pixel.X / GroundPixelsPerUnit - GroundWidth / 2, y = GroundHeight / 2 - pixel.Y / GroundPixelsPerUnit;
            var w = new Vector2(x, y);
            float f = IslandField(x, y);
            // Sampled in pixels, unlike the patches below that use world units, so the grain stays
            // equally fine if the resolution changes.
            float speck = Noise.Value(pixel / 1.4f, 5) - 0.5f;
            if (f < 0)
            {
                // Full depth is reached at f = -0.5. The power brings the dark tone in early: f =
                // -0.05 gives depth 0.1, which is already about a quarter of the way to SeaDeep.
                float depth = Math.Clamp(-f / 0.5f, 0, 1);
                var sea = Color.Lerp(SeaShallow, SeaDeep, MathF.Pow(depth, 0.6f));
                float wave = MathF.Sin(y * 2.6f + Noise.Fractal(w / 2.5f, 8) * 6 + x * 0.5f);
                // Crests need the top sliver of the sine and a second noise, which breaks the
                // lines into short strokes. Depth above 0.2 means f below -0.1, which keeps them
                // clear of the surf bands.
                if (wave > 0.97f && depth > 0.2f && Noise.Fractal(w / 4f, 10) > 0.52f) sea = Palette.Lighter(sea, 0.22f);
                // Foam is strongest at the waterline and fades outwards: the blend to white is
                // 0.75 at f = 0, 0.375 at -0.0175 and 0 at -0.035. A paler band follows out to
                // -0.07.
                if (f > -0.035f) sea = Color.Lerp(sea, Color.White, 0.75f * (1 + f / 0.035f));
                else if (f > -0.07f) sea = Palette.Lighter(sea, 0.15f);
                return Shade(sea, speck * 0.04f);
            }
            // An ellipse around (0, -6), 5.4 by 4 units in half-size with a ragged edge, that
            // turns ground to sand however high the field is there.
            float coveX = x / 5.4f, coveY = (y + 6.0f) / 4.0f;
            bool cove = 1 - coveX * coveX - coveY * coveY + 0.25f * (Noise.Fractal(w / 1.5f, 3) - 0.5f) > 0;
            // Rock takes only the northern coast, and has to be tested before the sand, whose
            // limit of 0.17 would otherwise claim the same band.
            bool cliff = y > 5.6f && f < 0.16f;
            float path = float.MaxValue;
            foreach (var (a, b) in IslandPaths) path = MathF.Min(path, SegmentDistance(w, a, b));
            if (cliff)
            {
                // Noise close to its middle value traces thin winding lines, which serve as
                // cracks. In the tone below, the last term climbs from -0.096 at the waterline to
                // 0.096 at f = 0.16, so the rock changes towards the sea.
                float crack = MathF.Abs(Noise.Fractal(w * 2.2f, 19) - 0.5f);
                return Shade(crack < 0.03f ? Palette.Darker(CliffRock, 0.3f) : CliffRock, (Noise.Fractal(w * 1.6f, 9) - 0.5f) * 0.35f + speck * 0.08f + (f - 0.08f) * 1.2f);
            }
            if (f < 0.17f || cove)
            {
                var sand = BeachSand;
                // Ground just above the waterline is blended halfway to a wet brown.
                if (f < 0.04f) sand = Color.Lerp(sand, new Color(0.82f, 0.7f, 0.5f), 0.5f);
                // The hash is taken per 9-pixel cell, so a chosen cell becomes a whole
                // shell-coloured square, without grain because it returns before Shade.
                if (Noise.Lattice((int)(pixel.X / 9), (int)(pixel.Y / 9), 13) > 0.985f) return new Color(1f, 0.8f, 0.78f);
                return Shade(sand, (Noise.Fractal(w * 1.2f, 6) - 0.5f) * 0.12f + speck * 0.06f);
            }
            if (path < 0.75f)
            {
                // The path reaches 0.75 units either side of its line; the outer 0.13 is darker
                // and reads as a border.
                var sand = path > 0.62f ? Palette.Darker(BeachSand, 0.18f) : BeachSand;
                return Shade(sand, speck * 0.08f + (Noise.Fractal(w * 2, 7) - 0.5f) * 0.08f);
            }
            // Sand fades into grass between f = 0.17 and 0.24, so 0.205 is an even mix. Lower
            // values inland have already returned as sand, which keeps the blend from going
            // negative.
            var grass = f < 0.24f ? Color.Lerp(BeachSand, IslandGrass, (f - 0.17f) / 0.07f) : IslandGrass;
            float clump = Noise.Fractal(w / 1.8f, 15);
            // The darker green grows with the clump noise: 0.67 blends 0.2, and from 0.77 on the
            // blend stays at 0.6.
            if (clump > 0.62f) grass = Color.Lerp(grass, new Color(0.36f, 0.62f, 0.28f), MathF.Min(0.6f, (clump - 0.62f) * 4));
            float t = (Noise.Fractal(w / 3.2f, 11) - 0.5f) * 0.22f + (Noise.Fractal(w * 1.1f, 12) - 0.5f) * 0.1f + speck * 0.08f;
            int cx = (int)(pixel.X / 11), cy = (int)(pixel.Y / 11);
            // A chosen cell gets one flower: a dot of radius 3 around offset 5 in an 11-pixel
            // cell, so it never touches the cell's edge and is not cut off. Its hue is hashed per
            // cell too, which gives the dot one colour.
            if (Noise.Lattice(cx, cy, 17) > 0.975f && Vector2.Distance(pixel, new Vector2(cx * 11 + 5, cy * 11 + 5)) < 3)
                return Palette.FromHsv(Noise.Lattice(cx, cy, 18), 0.45f, 1f);
            return Shade(grass, t);
        }
    }

    /// <summary>The picture of an area of the two maps: rooms roof-off, outdoor places drawn over their map's ground.</summary>
    static ArtDrawing WorldAreaPicture(string area, WorldArea look) => look switch
    {
        WorldArea.Cove => Cove(area),
        WorldArea.Hangar => Hangar(area),
        WorldArea.Cabin => Cabin(area),
        WorldArea.Cliff => Cliff(area),
        WorldArea.Square => TownSquare(area),
        WorldArea.Cottage => Room(area, worn: false),
        WorldArea.Street => MainStreet(area),
        _ => TownPark(area),
    };

    /// <summary>
    /// Must be kept in step with WorldAreaPicture: a WorldArea value named in neither switch is
    /// drawn as the park when open and gets the hoarding when closed.
    /// </summary>
    static ArtDrawing WorldAreaLocked(string area, WorldArea look) => look switch
    {
        WorldArea.Cove or WorldArea.Hangar or WorldArea.Cabin or WorldArea.Cliff => Mist(area),
        WorldArea.Cottage => RoomUnderRoof(area),
        _ => Hoarding(area),
    };

    /// <summary>A local area point (room units, y up, centre 0) to a pixel of a 512 × 384 area picture at the map's room scale.</summary>
    static Vector2 InArea(float x, float y) => new(256 + x / 0.016f, 192 - y / 0.016f);

    /// <summary>The cove over the island's sand: the bay's foam edge, wet sand, rocks, a starfish and shells.</summary>
    static ArtDrawing Cove(string area)
    {
        // The sand is not painted here; the gaps between the shapes leave the island's ground to
        // show.
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var foam = Shape.Path(Shape.Curve(InArea(-3.7f, -3.1f), InArea(0, -0.4f), InArea(3.7f, -3.1f), 24), 7);
        // The wide wet band goes under the foam, so it is filled first. The ends at y = -3.1 map
        // to pixel row 385.75, just past the 384 rows, which lets the strokes run out of the
        // picture instead of stopping in it.
        p.Fill(Shape.Path(Shape.Curve(InArea(-3.9f, -3.1f), InArea(0, 0.1f), InArea(3.9f, -3.1f), 24), 40), new Color(0.78f, 0.66f, 0.48f, 0.35f));
        p.Fill(foam, new Color(1, 1, 1, 0.75f));
        p.Fill(Shape.Path(Shape.Curve(InArea(-3.2f, -3.2f), InArea(0, -0.9f), InArea(3.2f, -3.2f), 24), 3), new Color(1, 1, 1, 0.5f));
        // Positions are in room units but r is in pixels. The radii all differ, and since r is
        // added to the seed, so does each rock's grain.
        foreach (var (x, y, r) in new[] { (-3.5f, -1.6f, 22f), (-3.2f, -1.9f, 14f), (3.7f, -1.7f, 20f), (-3.6f, 2.6f, 18f) })
        {
            var rock = Shape.Ellipse(InArea(x, y), new(r * 1.3f, r));
            Look.Solid(p, rock, CliffRock, Gravel(CliffRock, seed + (int)r), 1.2f);
        }
        Look.Solid(p, Shape.Star(InArea(-1.4f, -1.0f), 16, 7, 5), new Color(1f, 0.55f, 0.3f), 0.8f);
        for (int i = 0; i < 18; i++)
        {
            // The second argument of the hash separates the choices for one i: 1 places it across,
            // 2 places it up, 3 picks the kind of shell.
            var at = InArea(-3.6f + Noise.Lattice(i, 1, seed) * 7.2f, -1.6f + Noise.Lattice(i, 2, seed) * 4.4f);
            if (Noise.Lattice(i, 3, seed) > 0.5f) Look.Flat(p, Shape.Polygon([at + new Vector2(-6, 4), at + new Vector2(0, -6), at + new Vector2(6, 4)]), new Color(1f, 0.85f, 0.8f), 0.6f);
            else p.Fill(Shape.Ellipse(at, new(5, 3)), new Color(0.82f, 0.72f, 0.56f, 0.6f));
        }
        foreach (var (x, y) in new[] { (0.9f, -1.4f), (1.2f, -0.9f), (0.8f, -0.4f), (1.1f, 0.1f) })
            p.Fill(Shape.Ellipse(InArea(x, y), new(5, 8)), new Color(0.72f, 0.6f, 0.42f, 0.5f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>Ruzarer's hangar with its roof off: plank walls hung with tools and a blueprint, a floor of worn boards, the wide doors open to the front.</summary>
    static ArtDrawing Hangar(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var plank = new Color(0.62f, 0.44f, 0.28f);
        var floor = new Color(0.72f, 0.6f, 0.44f);
        p.Shadow(Shape.Rect(new(12, 12), new(488, 360)), new(6, 10), 10, Look.ShadowColour);
        p.Fill(Shape.Rect(new(12, 12), new(488, 104)), Paint.Wood(plank, seed, 14, vertical: true));
        p.Polygon([new(12, 12), new(40, 104), new(40, 362), new(12, 372)], Paint.Wood(Palette.Darker(plank, 0.15f), seed + 1, 14));
        p.Polygon([new(500, 12), new(472, 104), new(472, 362), new(500, 372)], Paint.Wood(Palette.Darker(plank, 0.15f), seed + 2, 14));
        // The floor starts at y = 104 and covers the last 12 rows of the back wall, so it must
        // follow the walls; the dark strip after it shades the floor at the wall's foot.
        p.Fill(Shape.Polygon([new(40, 104), new(472, 104), new(472, 372), new(40, 372)]), Paint.Worn(Paint.Wood(floor, seed, 26), Palette.Darker(floor, 0.25f), seed, 0.35f));
        p.Rect(new(40, 104), new(432, 12), Palette.Darker(plank, 0.45f).WithAlpha(0.5f));
        var board = Shape.RoundedRect(new(190, 26), new(132, 70), 4);
        Look.Flat(p, board.Grown(5), Palette.Darker(plank, 0.3f));
        p.Fill(board, new Color(0.25f, 0.45f, 0.72f));
        p.Fill(Shape.Path([new(214, 72), new(300, 54)], 3), new Color(1, 1, 1, 0.8f));
        p.Fill(Shape.Path([new(240, 40), new(260, 88)], 3), new Color(1, 1, 1, 0.8f));
        p.Ring(new(290, 58), 10, 2, new Color(1, 1, 1, 0.8f));
        // Each pair is a centre x and a kind: 0 a handle with a block across its top, 1 a rod with
        // a ring, anything else a red box.
        foreach (var (x, tool) in new[] { (70f, 0), (108f, 1), (392f, 2), (430f, 0) })
        {
            var c = new Color(0.55f, 0.58f, 0.62f);
            if (tool == 0) { p.Line(new(x, 34), new(x, 84), 5, Palette.Wood); Look.Flat(p, Shape.Rect(new(x - 12, 30), new(24, 12)), c); }
            else if (tool == 1) { p.Line(new(x, 34), new(x, 88), 4, c); p.Ring(new(x, 34), 8, 4, c); }
            else { Look.Flat(p, Shape.RoundedRect(new(x - 18, 40), new(36, 30), 4), new Color(0.82f, 0.3f, 0.24f)); }
        }
        p.Fill(Shape.Ellipse(new(330, 280), new(40, 14)), new Color(0.25f, 0.2f, 0.16f, 0.25f));
        p.Fill(Shape.Ellipse(new(150, 320), new(26, 9)), new Color(0.25f, 0.2f, 0.16f, 0.2f));
        // The cut tops of the walls form a frame: 12 pixels at the top and sides, 22 at the front.
        // It is filled after the floor and side walls because it hides their ends below y = 362.
        var cut = Shape.Rect(new(0, 362), new(512, 22)).Union(Shape.Rect(new(0, 0), new(12, 384))).Union(Shape.Rect(new(500, 0), new(12, 384))).Union(Shape.Rect(new(0, 0), new(512, 12)));
        p.Fill(cut, Paint.Lit(Vector2.Zero, new(512, 384), Palette.Darker(plank, 0.2f), 0.15f, 0.15f));
        // Floor boards laid over the cut front wall open the doorway, centred on x = 256; filled
        // before the frame, they would vanish under it.
        p.Fill(Shape.Rect(new(150, 362), new(212, 22)), Paint.Wood(floor, seed + 3, 26));
        p.Outline(Shape.Rect(new(12, 12), new(488, 350)), 2, Palette.Darker(plank, 0.5f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The beach cabin roof-off: bamboo walls, a round window on the sea, a floor of woven reed and a shelf of shells.</summary>
    static ArtDrawing Cabin(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var bamboo = new Color(0.86f, 0.78f, 0.5f);
        var reed = new Color(0.82f, 0.7f, 0.48f);
        var stripes = new StripePaint(bamboo, Palette.Darker(bamboo, 0.08f), 14);
        p.Shadow(Shape.Rect(new(12, 12), new(488, 360)), new(6, 10), 10, Look.ShadowColour);
        p.Fill(Shape.Rect(new(12, 12), new(488, 104)), stripes);
        for (int i = 0; i < 3; i++) p.Rect(new(12, 34 + i * 30), new(488, 3), Palette.Darker(bamboo, 0.25f));
        p.Polygon([new(12, 12), new(40, 104), new(40, 362), new(12, 372)], new StripePaint(Palette.Darker(bamboo, 0.12f), Palette.Darker(bamboo, 0.2f), 12));
        p.Polygon([new(500, 12), new(472, 104), new(472, 362), new(500, 372)], new StripePaint(Palette.Darker(bamboo, 0.12f), Palette.Darker(bamboo, 0.2f), 12));
        p.Fill(Shape.Polygon([new(40, 104), new(472, 104), new(472, 372), new(40, 372)]), Paint.Fabric(reed, seed, 6));
        // The glass spans y = 22 to 94, which the gradient and the sea's lower edge repeat as
        // numbers, so they have to move with the circle. The sea is clipped to the glass; the sun
        // needs no clipping, as it reaches only about 31 of the 36 pixels from the centre.
        var window = Shape.Circle(new(256, 58), 36);
        Look.Flat(p, window.Grown(7), Palette.Wood);
        p.Fill(window, Paint.Linear(new(0, 22), new(0, 94), new Color(0.7f, 0.9f, 1f), SeaShallow));
        p.Fill(Shape.Rect(new(220, 66), new(72, 28)).Within(window), SeaDeep);
        p.Circle(new(276, 46), 8, new Color(1f, 0.95f, 0.6f));
        // The shelf's top is y = 54, the same height as the base of each shell.
        Look.Flat(p, Shape.Rect(new(360, 54), new(96, 10)), Palette.Wood);
        foreach (var (x, hue) in new[] { (376f, 0.02f), (404f, 0.55f), (432f, 0.1f) })
            Look.Flat(p, Shape.Polygon([new(x - 10, 54), new(x, 38), new(x + 10, 54)]), Palette.FromHsv(hue, 0.35f, 1f), 0.7f);
        p.Fill(Shape.Ellipse(new(130, 250), new(60, 22)), new Color(0.92f, 0.82f, 0.58f, 0.45f));
        var cut = Shape.Rect(new(0, 362), new(512, 22)).Union(Shape.Rect(new(0, 0), new(12, 384))).Union(Shape.Rect(new(500, 0), new(12, 384))).Union(Shape.Rect(new(0, 0), new(512, 12)));
        p.Fill(cut, Paint.Lit(Vector2.Zero, new(512, 384), Palette.Darker(bamboo, 0.25f), 0.15f, 0.15f));
        p.Outline(Shape.Rect(new(12, 12), new(488, 350)), 2, Palette.Darker(bamboo, 0.5f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The lighthouse cliff over the island's ground: rocks along the northern edge, a fence, the stone base of the tower and tufts of grass.</summary>
    static ArtDrawing Cliff(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        for (int i = 0; i < 9; i++)
        {
            // Nine rocks run from x = -3.8 to 3.8, every other one 0.25 higher. They stand about
            // 59 pixels apart and are 68 wide, so they overlap into an unbroken edge.
            var at = InArea(-3.8f + i * 0.95f, 2.55f + (i % 2) * 0.25f);
            Look.Solid(p, Shape.Ellipse(at, new(34, 20)), CliffRock, Gravel(CliffRock, seed + i), 1.2f);
        }
        var rail = new Color(0.97f, 0.95f, 0.9f);
        p.Line(InArea(-3.7f, 1.85f), InArea(3.7f, 1.85f), 5, Palette.Darker(rail, 0.3f));
        // Nine posts at steps of 0.925 end exactly on the rail's ends, -3.7 and 3.7. Taking off 4
        // pixels centres each 8-pixel post on its point.
        for (int i = 0; i <= 8; i++) Look.Flat(p, Shape.RoundedRect(InArea(-3.7f + i * 0.925f, 2.05f) - new Vector2(4, 0), new(8, 26), 3), rail, 0.8f);
        var plinth = Shape.Ellipse(InArea(0.9f, 0.45f), new(120, 52));
        p.Shadow(plinth, new(4, 6), 6, Look.ShadowColour);
        p.Fill(plinth, Paint.Tiles(Stone, Palette.Darker(Stone, 0.06f), 20, seed));
        p.Outline(plinth, 3, Palette.Darker(Stone, 0.4f));
        // Starts below the picture's bottom edge and ends on the plinth, whose lower rim is near y
        // = -0.38, so the walk meets the stone without a gap.
        var walk = Shape.Path([InArea(-0.1f, -3.1f), InArea(0.2f, -1.4f), InArea(0.8f, -0.2f)], 44);
        p.Fill(walk, new Color(0.9f, 0.8f, 0.6f, 0.85f));
        for (int i = 0; i < 22; i++)
        {
            var at = InArea(-3.8f + Noise.Lattice(i, 1, seed) * 7.6f, -2.9f + Noise.Lattice(i, 2, seed) * 4.4f);
            // Tufts that would grow on the stone or the walk are dropped, not moved, so fewer than
            // 22 may appear; the others keep their places because the hash depends on i alone.
            if (plinth.Distance(at) < 6 || walk.Distance(at) < 4) continue;
            // Three blades from one root: the middle one rises 12 pixels, the outer two lean 5
            // aside and rise 9.
            for (int b = -1; b <= 1; b++) p.Line(at, at + new Vector2(b * 5, -12 + MathF.Abs(b) * 3), 2.5f, new Color(0.3f, 0.56f, 0.26f));
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>The island's mist over a closed area: soft banks of cloud, thick enough to hide what lies under them.</summary>
    static ArtDrawing Mist(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        // This near-opaque bank does the hiding; the puffs and strands over it only give it form.
        p.Fill(Shape.RoundedRect(new(6, 10), new(500, 364), 120), Paint.Radial(new(256, 192), 330, new Color(0.94f, 0.95f, 0.98f, 0.96f), new Color(0.86f, 0.88f, 0.94f, 0.85f)));
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(50 + Noise.Lattice(i, 1, seed) * 412, 40 + Noise.Lattice(i, 2, seed) * 300);
            float r = 50 + Noise.Lattice(i, 3, seed) * 50;
            // The gradient's centre sits up and to the left of the puff's. The rim on that side
            // cuts it about halfway, at 0.54 of 1.1 r, and stays visible, while the lower right
            // dissolves completely.
            p.Circle(at, r, Paint.Radial(at - new Vector2(r * 0.3f, r * 0.35f), r * 1.1f, new Color(1, 1, 1, 0.95f), new Color(0.84f, 0.86f, 0.93f, 0)));
        }
        // Two faint palm-like silhouettes, drawn after the puffs so that they are not covered by
        // them.
        foreach (var (x, y) in new[] { (120f, 120f), (380f, 150f) })
        {
            p.Line(new(x, y + 90), new(x + 8, y + 10), 10, new Color(0.5f, 0.5f, 0.58f, 0.25f));
            p.Circle(new(x + 8, y), 40, new Color(0.5f, 0.52f, 0.6f, 0.2f));
        }
        for (int i = 0; i < 5; i++) p.Line(new(40 + i * 20, 300 - i * 50), new(460 - i * 14, 290 - i * 52), 3, new Color(1, 1, 1, 0.5f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>The island on the chapter card: sea and sky, the island with its lighthouse and palms, a sail on the water.</summary>
    static ArtDrawing IslandChapter(int n, int width, int height)
    {
        var p = new Painter(width, height);
        // Positions are fractions of the card's width and height, while sizes of details scale
        // with s, which is 1 at a height of 288. Details so keep their proportions on wider cards.
        float s = height / 288f;
        var skies = new[] { new Color(0.55f, 0.82f, 0.98f), new Color(0.98f, 0.74f, 0.52f), new Color(0.32f, 0.36f, 0.64f) };
        // Chapters count from 1 and the three skies repeat, so n = 4 takes the first again. With n
        // = 0 the index would be -1 and throw.
        var sky = skies[(n - 1) % skies.Length];
        p.Rect(Vector2.Zero, new(width, height), Paint.Linear(Vector2.Zero, new(0, height * 0.6f), Palette.Lighter(sky, 0.35f), sky));
        p.Circle(new(width * 0.78f, height * 0.24f), 26 * s, n == 3 ? new Color(0.95f, 0.95f, 0.85f) : new Color(1f, 0.92f, 0.6f));
        // Starts at 0.6 of the height, exactly where the sky ends, and mixes in a fifth of the
        // sky's colour so the water suits each chapter.
        p.Rect(new(0, height * 0.6f), new(width, height * 0.4f), Paint.Linear(new(0, height * 0.6f), new(0, height), Color.Lerp(SeaShallow, sky, 0.2f), SeaDeep));
        // The ripples cycle through three rows, at 0.72, 0.80 and 0.88 of the height. They come
        // before the island, which hides those that fall beneath it.
        for (int i = 0; i < 6; i++) p.Line(new(width * (0.05f + i * 0.16f), height * (0.72f + (i % 3) * 0.08f)), new(width * (0.12f + i * 0.16f), height * (0.72f + (i % 3) * 0.08f)), 3 * s, new Color(1, 1, 1, 0.5f));
        var island = Shape.Ellipse(new(width * 0.42f, height * 0.64f), new(width * 0.3f, height * 0.12f));
        p.Fill(island, Paint.Grass(IslandGrass, n));
        // Cutting the island out of the lower ellipse leaves sand only along its front, though it
        // is filled after the grass.
        p.Fill(Shape.Ellipse(new(width * 0.42f, height * 0.69f), new(width * 0.32f, height * 0.06f)).Minus(island), BeachSand);
        var tower = Shape.Polygon([new(width * 0.55f - 10 * s, height * 0.6f), new(width * 0.55f - 6 * s, height * 0.3f), new(width * 0.55f + 6 * s, height * 0.3f), new(width * 0.55f + 10 * s, height * 0.6f)]);
        p.Fill(tower, Palette.Cream);
        // The band is a plain rectangle 18 s wide, clipped so that its ends follow the tower's
        // taper.
        p.Fill(Shape.Rect(new(width * 0.55f - 9 * s, height * 0.4f), new(18 * s, 8 * s)).Within(tower), new Color(0.86f, 0.26f, 0.22f));
        p.Circle(new(width * 0.55f, height * 0.29f), 7 * s, new Color(1f, 0.95f, 0.6f));
        foreach (var x in new[] { 0.26f, 0.34f })
        {
            p.Line(new(width * x, height * 0.62f), new(width * x + 6 * s, height * 0.44f), 4 * s, new Color(0.55f, 0.4f, 0.26f));
            // Five leaves fan out 1.2 radians apart around a flat ellipse, 22 by 10 times s. The
            // added 6 s lowers the tips, so most of them droop below the crown.
            for (int f = 0; f < 5; f++) p.Line(new(width * x + 6 * s, height * 0.44f), new(width * x + 6 * s + MathF.Cos(f * 1.2f + 3.5f) * 22 * s, height * 0.44f + MathF.Sin(f * 1.2f + 3.5f) * 10 * s + 6 * s), 5 * s, IslandGrass);
        }
        p.Polygon([new(width * 0.82f, height * 0.8f), new(width * 0.82f, height * 0.66f), new(width * 0.88f, height * 0.8f)], Palette.Cream);
        p.Rect(new(width * 0.79f, height * 0.8f), new(width * 0.1f, 6 * s), new Color(0.75f, 0.3f, 0.22f));
        return ArtDrawing.Centred(p);
    }
}
