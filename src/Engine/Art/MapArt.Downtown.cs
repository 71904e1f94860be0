/*
 * Paints Downtown's ground, its area pictures and its chapter cards. The ground is one rectangle
 * whose paint, DowntownGroundPaint, works out every pixel from its place in the world, so the
 * streets follow the shared constants for their position and width. The area pictures are built
 * instead from layered shapes on a 512 × 384 canvas, where later paint covers earlier, with
 * textures seeded from the area's name. CobblePaint and StripedLawnPaint supply the square's and
 * the park's surfaces, and DowntownChapter scales its scene to the card's size.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Downtown: one seamless ground of lawns and gardens crossed by the high street and two avenues with their pavements,
/// kerbs and road markings, and the lane up to the park; its areas (the town square before the mayor's office, Main
/// Street's shop fronts, the park), the builders' hoardings round its closed areas and its chapter pictures.
/// </summary>
public sealed partial class MapArt
{
    static readonly Color Asphalt = new(0.38f, 0.4f, 0.44f);
    static readonly Color Kerb = new(0.84f, 0.82f, 0.78f);
    static readonly Color Paving = new(0.86f, 0.84f, 0.8f);
    static readonly Color TownGrass = new(0.44f, 0.7f, 0.34f);
    static readonly Color Brick = new(0.74f, 0.44f, 0.34f);

    /// <summary>The high street's middle and half width, the avenues' x and half width, in world units.</summary>
    const float HighStreetY = -1.0f, RoadHalf = 0.5f, PavementHalf = 0.85f, AvenueX = 4.7f, AvenueHalf = 0.4f, AvenuePavement = 0.7f;

    /// <summary>
    /// The canvas is the ground's world size times its pixels per unit, and the same scale goes to
    /// Centred, so a position in the paint and on the map agree.
    /// </summary>
    static ArtDrawing DowntownGround()
    {
        var p = new Painter((int)(GroundWidth * GroundPixelsPerUnit), (int)(GroundHeight * GroundPixelsPerUnit));
        p.Rect(Vector2.Zero, new(p.Width, p.Height), new DowntownGroundPaint());
        return ArtDrawing.Centred(p, GroundPixelsPerUnit);
    }

    sealed class DowntownGroundPaint : Paint
    {
        /// <summary>
        /// The first surface that matches wins: road, then pavement or lane, then hedge, then
        /// flower, then grass. Changing this order would let pavements run across the junctions.
        /// </summary>
        public override Color At(Vector2 pixel)
        {
            // Turns pixels into world units with the origin in the middle and y upwards, so the
            // top left pixel lies at minus half the width and plus half the height.
            float x = pixel.X / GroundPixelsPerUnit - GroundWidth / 2, y = GroundHeight / 2 - pixel.Y / GroundPixelsPerUnit;
            var w = new Vector2(x, y);
            float speck = Noise.Value(pixel / 1.4f, 31) - 0.5f;
            float street = MathF.Abs(y - HighStreetY);
            // The avenues mirror each other about x 0, so the smaller distance is the one to the
            // nearer avenue: x -4.5 gives 9.2 and 0.2, hence 0.2, which is on the road.
            float avenue = MathF.Min(MathF.Abs(x - AvenueX), MathF.Abs(x + AvenueX));
            // The lane is 1.4 units wide. Its range begins at the street's middle, but the road
            // test comes first, so it shows from the road's edge at y -0.5.
            bool lane = MathF.Abs(x) < 0.7f && y > HighStreetY && y < 3.8f;
            if (street < RoadHalf || avenue < AvenueHalf)
            {
                var road = Shade(Asphalt, speck * 0.1f + (Noise.Fractal(w * 2, 32) - 0.5f) * 0.06f);
                // Dashes and gaps are 0.8 long, and the avenue test keeps them out of the
                // junctions. Floor matters left of zero: x -0.4 gives -1, a gap, where a plain
                // cast would give 0 and join two dashes.
                bool dashes = street < 0.05f && avenue > AvenuePavement && ((int)MathF.Floor(x / 0.8f) & 1) == 0;
                bool avenueDashes = avenue < 0.05f && street > PavementHalf && ((int)MathF.Floor(y / 0.8f) & 1) == 0;
                // Stripes 0.22 wide run across the whole road on both sides of each avenue, from
                // 0.7 to 1.6 units from its middle, for instance x 5.4 to 6.3.
                bool crossing = street < RoadHalf && avenue > AvenueHalf && avenue < AvenuePavement + 0.9f && ((int)MathF.Floor(x / 0.22f) & 1) == 0 && avenue > AvenuePavement;
                return dashes || avenueDashes || crossing ? new Color(0.96f, 0.94f, 0.86f) : road;
            }
            if (street < PavementHalf || avenue < AvenuePavement || lane)
            {
                // The kerb is the first 0.08 units beyond a road's edge. Roadway pixels have
                // already returned, so a point 0.52 from the street's middle but 0.1 from an
                // avenue's stays asphalt and the kerb breaks at the junction.
                bool kerb = (street >= RoadHalf && street < RoadHalf + 0.08f) || (avenue >= AvenueHalf && avenue < AvenueHalf + 0.08f);
                if (kerb) return Shade(Kerb, -0.08f);
                // Slabs are 0.45 units square, and the parity of column plus row gives the
                // chequered tones.
                var slab = (((int)MathF.Floor(x / 0.45f) + (int)MathF.Floor(y / 0.45f)) & 1) == 0 ? Paving : Palette.Darker(Paving, 0.04f);
                // Subtracting the floor keeps the place within the slab between 0 and 1 for
                // negative coordinates too: x -0.09 gives -0.2 + 1 = 0.8. The joint is drawn on
                // two sides of a slab, as its neighbours supply the others.
                float gx = x / 0.45f - MathF.Floor(x / 0.45f), gy = y / 0.45f - MathF.Floor(y / 0.45f);
                if (gx < 0.05f || gy < 0.05f) slab = Palette.Darker(Paving, 0.18f);
                return Shade(slab, speck * 0.05f);
            }
            float t = (Noise.Fractal(w / 3f, 33) - 0.5f) * 0.2f + (Noise.Fractal(w * 1.3f, 34) - 0.5f) * 0.08f + speck * 0.08f;
            // The hedge is a 0.3 unit strip behind the pavements. Lane pixels have returned by
            // now, which leaves an opening where the lane meets the street.
            bool hedge = street < PavementHalf + 0.3f || avenue < AvenuePavement + 0.3f;
            if (hedge) return Shade(new Color(0.28f, 0.54f, 0.28f), t * 1.5f);
            int cx = (int)(pixel.X / 12), cy = (int)(pixel.Y / 12);
            // A cell of 12 pixels gets a flower when its lattice value is above 0.98. The dot has
            // a radius of 3 about the cell's middle, so it never reaches the next cell: cell (2,
            // 1) is centred at (30, 18).
            if (Noise.Lattice(cx, cy, 35) > 0.98f && Vector2.Distance(pixel, new Vector2(cx * 12 + 6, cy * 12 + 6)) < 3)
                return Palette.FromHsv(Noise.Lattice(cx, cy, 36) * 0.2f + 0.9f, 0.4f, 1f);
            return Shade(TownGrass, t);
        }
    }

    /// <summary>The town square: cobbles before the mayor's office, whose stone front with columns, windows and a pediment rises along the back.</summary>
    static ArtDrawing TownSquare(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var cobble = new Color(0.78f, 0.74f, 0.68f);
        var square = Shape.RoundedRect(new(4, 96), new(504, 284), 26);
        p.Shadow(square, new(3, 6), 8, Look.ShadowColour);
        p.Fill(square, new CobblePaint(cobble, seed));
        p.Outline(square, 4, Palette.Darker(cobble, 0.35f));
        p.Ring(new(256, 262), 70, 10, Palette.Darker(cobble, 0.12f));
        p.Circle(new(256, 262), 18, Paint.Tiles(Palette.Lighter(cobble, 0.1f), cobble, 8, seed));
        var stone = new Color(0.9f, 0.86f, 0.78f);
        // The front ends at y 112, 16 pixels below the top of the square, and is painted after it,
        // so no gap opens between building and cobbles.
        var front = Shape.Rect(new(60, 8), new(392, 104));
        p.Shadow(front, new(4, 8), 8, Look.ShadowColour);
        p.Fill(front, Paint.Tiles(stone, Palette.Darker(stone, 0.04f), 16, seed + 1));
        p.Polygon([new(52, 20), new(256, -30), new(460, 20)], Palette.Darker(stone, 0.05f));
        p.Rect(new(52, 14), new(408, 10), Palette.Darker(stone, 0.2f));
        foreach (var x in new[] { 96f, 150f, 362f, 416f })
        {
            var window = Shape.RoundedRect(new(x - 18, 34), new(36, 50), 16);
            Look.Flat(p, window.Grown(4), Palette.Darker(stone, 0.15f));
            p.Fill(window, Paint.Linear(new(x, 34), new(x, 84), new Color(0.78f, 0.92f, 1f), new Color(0.45f, 0.66f, 0.9f)));
            p.Line(new(x, 34), new(x, 84), 3, Palette.Darker(stone, 0.15f));
        }
        foreach (var x in new[] { 200f, 312f }) Look.Solid(p, Shape.RoundedRect(new(x - 9, 26), new(18, 86), 6), stone, 1, false);
        // The plinth covers the feet of the wall and the columns, which all end at y 112.
        p.Rect(new(52, 106), new(408, 8), Palette.Darker(stone, 0.25f));
        foreach (var x in new[] { 30f, 482f })
        {
            Look.Solid(p, Shape.RoundedRect(new(x - 20, 300), new(40, 40), 6), Brick, Paint.Tiles(Brick, Palette.Darker(Brick, 0.08f), 10, seed), 1);
            // The bush comes after its pot and reaches down to y 318, hanging over the rim at y
            // 300.
            Look.Solid(p, Shape.Circle(new(x, 296), 22), TownGrass, Paint.Grass(TownGrass, seed), 1);
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>Rounded cobbles with dark joints.</summary>
    sealed class CobblePaint(Color colour, int seed) : Paint
    {
        public override Color At(Vector2 point)
        {
            const float size = 15;
            int row = (int)MathF.Floor(point.Y / size);
            // Odd rows shift by half a stone, so the joints don't line up. For point (20, 20) the
            // row is 1, x is 1.33 + 0.5 = 1.83 and the column is 1.
            float x = point.X / size + (row & 1) * 0.5f;
            int col = (int)MathF.Floor(x);
            float fx = x - col - 0.5f, fy = point.Y / size - row - 0.5f;
            // The weights flatten the stone to about 6.6 by 5.8 pixels from its middle. Both are
            // under half the 15 pixel cell, so a joint always stays between neighbours.
            float d = MathF.Sqrt(fx * fx * 1.1f + fy * fy * 1.4f);
            if (d > 0.46f) return Palette.Darker(colour, 0.32f);
            // The lattice is read by column and row, so a stone has one tone throughout; the extra
            // 0.06 lights its upper left.
            float tone = 0.1f * (Noise.Lattice(col, row, seed) - 0.5f) + (fx + fy < -0.25f ? 0.06f : 0);
            return Shade(colour, tone);
        }
    }

    /// <summary>Main Street: two shop fronts along the back (a bakery and a clockmaker's), the pavement before them and the kerb.</summary>
    static ArtDrawing MainStreet(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var pavement = Shape.Rect(new(0, 190), new(512, 194));
        p.Fill(pavement, Paint.Tiles(Paving, Palette.Darker(Paving, 0.04f), 32, seed));
        p.Rect(new(0, 370), new(512, 14), Palette.Darker(Kerb, 0.1f));
        var shops = new[] { (10f, 240f, new Color(0.96f, 0.8f, 0.7f)), (262f, 240f, new Color(0.72f, 0.82f, 0.92f)) };
        // Everything inside is placed from x, so both shops share one layout; the goods that tell
        // them apart are painted after the loop.
        foreach (var (x, width, wall) in shops)
        {
            var front = Shape.Rect(new(x, 10), new(width, 184));
            p.Shadow(front, new(4, 8), 8, Look.ShadowColour);
            p.Fill(front, Paint.Tiles(wall, Palette.Darker(wall, 0.04f), 14, seed + (int)x));
            p.Rect(new(x, 10), new(width, 16), Palette.Darker(wall, 0.3f));
            for (int i = 0; i < 3; i++)
            {
                var w = Shape.RoundedRect(new(x + 24 + i * 72, 40), new(48, 40), 4);
                Look.Flat(p, w.Grown(4), Palette.Cream);
                p.Fill(w, Paint.Linear(new(0, 40), new(0, 80), new Color(0.8f, 0.93f, 1f), new Color(0.5f, 0.7f, 0.92f)));
            }
            var display = Shape.Rect(new(x + 20, 110), new(130, 74));
            Look.Flat(p, display.Grown(5), Palette.Darker(wall, 0.4f));
            p.Fill(display, Paint.Linear(new(0, 110), new(0, 184), new Color(0.85f, 0.94f, 1f), new Color(0.55f, 0.74f, 0.92f)));
            Look.Flat(p, Shape.Rect(new(x + 170, 104), new(50, 86)), Palette.Darker(wall, 0.45f));
            p.Circle(new(x + 212, 150), 4, Brass);
        }
        // The loaves lie within the first shop's display window, which spans x 30 to 160 and y 110
        // to 184.
        foreach (var (x, y) in new[] { (44f, 160f), (72f, 168f), (104f, 158f) }) Look.Flat(p, Shape.Ellipse(new(x, y), new(12, 8)), new Color(0.88f, 0.62f, 0.3f), 0.8f);
        Look.Solid(p, Shape.Circle(new(340, 146), 22), Palette.Cream, 0.8f, false);
        p.Ring(new(340, 146), 22, 3, Brass);
        // The long hand points up and the shorter one right, so the clock shows three.
        p.Line(new(340, 146), new(340, 130), 3, Palette.Ink);
        p.Line(new(340, 146), new(352, 146), 3, Palette.Ink);
        return ArtDrawing.Centred(p);
    }

    static readonly Color Brass = new(0.9f, 0.72f, 0.3f);

    /// <summary>The park over downtown's lawn: a darker mown lawn, gravel walks crossing it, hedges round its edge and borders of flowers.</summary>
    static ArtDrawing TownPark(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var lawn = Shape.RoundedRect(new(10, 10), new(492, 364), 40);
        p.Fill(lawn, new StripedLawnPaint(Palette.Darker(TownGrass, 0.04f), seed));
        var gravel = new Color(0.88f, 0.8f, 0.64f);
        // Joining the walks into one shape, meeting at (256, 190), lets the darker rim below
        // follow the whole network without lines across the junction.
        var walks = Shape.Path([new(256, 384), new(256, 190), new(120, 70)], 30).Union(Shape.Path([new(256, 190), new(420, 90)], 26)).Union(Shape.Path([new(30, 250), new(256, 190), new(490, 250)], 22));
        p.Fill(walks.Grown(3), Palette.Darker(gravel, 0.25f));
        p.Fill(walks, Gravel(gravel, seed));
        var hedge = new Color(0.24f, 0.5f, 0.26f);
        for (int i = 0; i < 12; i++)
        {
            float x = 26 + i * 42;
            // Skips the bushes at x 236 and 278, leaving a gap in the middle of the top hedge.
            if (MathF.Abs(x - 256) < 40) continue;
            Look.Solid(p, Shape.Circle(new(x, 22), 20).Union(Shape.Circle(new(x + 18, 26), 16)), hedge, Paint.Grass(hedge, seed + i), 1);
        }
        for (int i = 0; i < 20; i++)
        {
            var at = new Vector2(30 + Noise.Lattice(i, 1, seed) * 452, 60 + Noise.Lattice(i, 2, seed) * 300);
            // A flower reaches 7 pixels from its middle and the rim is 3 wide, so 10 keeps petals
            // off both gravel and rim. Skipped places aren't retried, so 20 is the upper limit.
            if (walks.Distance(at) < 10) continue;
            // The hue starts near the end of the colour circle and wraps: 1.1 becomes 0.1.
            Look.Flat(p, Shape.Star(at, 7, 3, 5, i), Palette.FromHsv((0.9f + Noise.Lattice(i, 3, seed) * 0.3f) % 1, 0.55f, 1f), 0.6f);
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>A mown lawn in broad light and dark stripes.</summary>
    sealed class StripedLawnPaint(Color colour, int seed) : Paint
    {
        public override Color At(Vector2 point)
        {
            // Stripes are 48 pixels wide: x 0 to 47 is light, 48 to 95 dark.
            float stripe = ((int)MathF.Floor(point.X / 48) & 1) == 0 ? 0.05f : -0.04f;
            float t = stripe + (Noise.Fractal(point / 22f, seed) - 0.5f) * 0.16f + (Noise.Value(point / 1.6f, seed + 1) - 0.5f) * 0.08f;
            return Shade(colour, t);
        }
    }

    /// <summary>A closed downtown area behind a builders' hoarding: plank panels with braces and posters, scaffold poles behind and a no-entry sign.</summary>
    static ArtDrawing Hoarding(string area)
    {
        var p = new Painter(512, 384);
        int seed = Palette.StableHash(area);
        var tarp = new Color(0.56f, 0.62f, 0.7f);
        p.Fill(Shape.RoundedRect(new(8, 8), new(496, 290), 12), Paint.Worn(Paint.Fabric(tarp, seed, 6), Palette.Darker(tarp, 0.2f), seed, 0.4f));
        var pole = new Color(0.55f, 0.58f, 0.62f);
        for (int i = 0; i < 6; i++) p.Line(new(30 + i * 90, 8), new(30 + i * 90, 300), 8, pole);
        for (int i = 0; i < 3; i++) p.Line(new(8, 60 + i * 90), new(504, 60 + i * 90), 7, pole);
        var plank = new Color(0.82f, 0.68f, 0.46f);
        // Panels are 60 wide at steps of 63, which leaves 3 pixel slits showing the scaffold
        // behind; the eighth ends at x 507.
        for (int i = 0; i < 8; i++)
        {
            var panel = Shape.Rect(new(6 + i * 63, 200), new(60, 178));
            Look.Solid(p, panel, plank, Paint.Wood(plank, seed + i, 20, vertical: true), 1, i == 7);
            p.Line(new(10 + i * 63, 372), new(62 + i * 63, 206), 6, Palette.Darker(plank, 0.2f));
        }
        foreach (var (x, hue) in new[] { (80f, 0.58f), (300f, 0.08f), (420f, 0.3f) })
        {
            var poster = Shape.Rect(new(x, 232), new(54, 70));
            Look.Flat(p, poster, Palette.FromHsv(hue, 0.35f, 0.98f));
            p.Rect(new(x + 8, 246), new(38, 8), Palette.FromHsv(hue, 0.6f, 0.6f));
            p.Rect(new(x + 8, 262), new(30, 5), Palette.FromHsv(hue, 0.4f, 0.7f));
        }
        var sign = Shape.Circle(new(220, 282), 30);
        Look.Solid(p, sign, new Color(0.86f, 0.2f, 0.2f), 1);
        p.Rect(new(200, 276), new(40, 12), Color.White);
        p.Outline(Shape.RoundedRect(new(8, 8), new(496, 370), 12), 3, Palette.Darker(plank, 0.5f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>Downtown on the chapter card: roofs and the clock tower against the sky, a street of lamps in front.</summary>
    static ArtDrawing DowntownChapter(int n, int width, int height)
    {
        var p = new Painter(width, height);
        // Lengths in pixels are multiplied by s, which is 1 at a height of 288 and 0.5 at 144, so
        // a small card keeps its proportions.
        float s = height / 288f;
        var skies = new[] { new Color(0.6f, 0.8f, 0.96f), new Color(0.96f, 0.7f, 0.55f), new Color(0.3f, 0.32f, 0.58f) };
        // Chapters count from 1, and n must not be lower or the index turns negative. Past the
        // third the skies repeat, so 4 takes the first.
        var sky = skies[(n - 1) % skies.Length];
        p.Rect(Vector2.Zero, new(width, height), Paint.Linear(Vector2.Zero, new(0, height), Palette.Lighter(sky, 0.35f), sky));
        var colours = new[] { Brick, new Color(0.9f, 0.84f, 0.7f), new Color(0.62f, 0.72f, 0.86f), new Color(0.86f, 0.7f, 0.5f), new Color(0.7f, 0.8f, 0.62f) };
        for (int i = 0; i < 9; i++)
        {
            // The 2 extra pixels make each house overlap the next, hiding seams from rounding.
            float x = width * (i / 9f), w = width / 9f + 2, h = height * (0.3f + Noise.Lattice(i, 1, n) * 0.2f);
            var body = Shape.Rect(new(x, height * 0.78f - h), new(w, h));
            p.Fill(body, colours[i % colours.Length]);
            // The roof takes the colour two places on among five, so it never shares its own
            // wall's base colour.
            p.Polygon([new(x - 2, height * 0.78f - h), new(x + w / 2, height * 0.78f - h - 18 * s), new(x + w + 2, height * 0.78f - h)], Palette.Darker(colours[(i + 2) % colours.Length], 0.3f));
            // Picture 3 has the dark sky, so its windows glow yellow.
            for (int k = 0; k < 3; k++) p.Rect(new(x + w * 0.25f, height * 0.78f - h + 14 * s + k * 22 * s), new(w * 0.5f, 10 * s), n == 3 ? new Color(1f, 0.9f, 0.5f) : new Color(0.85f, 0.95f, 1f));
        }
        // The tower's foot is at 0.18 + 0.6 = 0.78 of the height, the same line the houses stand
        // on and the street starts from. Its middle, 0.51 of the width, also centres the dial and
        // the roof.
        var tower = Shape.Rect(new(width * 0.47f, height * 0.18f), new(width * 0.08f, height * 0.6f));
        p.Fill(tower, Palette.Cream);
        p.Circle(new(width * 0.51f, height * 0.3f), 14 * s, Color.White);
        p.Ring(new(width * 0.51f, height * 0.3f), 14 * s, 2.5f * s, Brass);
        p.Polygon([new(width * 0.46f, height * 0.18f), new(width * 0.51f, height * 0.06f), new(width * 0.56f, height * 0.18f)], new Color(0.3f, 0.42f, 0.5f));
        p.Rect(new(0, height * 0.78f), new(width, height * 0.22f), Paint.Linear(new(0, height * 0.78f), new(0, height), Paving, Asphalt));
        // The lamps come last because their posts start down in the street, at 0.92 of the height,
        // and rise in front of the houses.
        for (int i = 0; i < 5; i++)
        {
            float x = width * (0.1f + i * 0.2f);
            p.Line(new(x, height * 0.92f), new(x, height * 0.7f), 3 * s, Palette.Ink);
            p.Circle(new(x, height * 0.69f), 5 * s, new Color(1f, 0.9f, 0.55f));
        }
        return ArtDrawing.Centred(p);
    }
}
