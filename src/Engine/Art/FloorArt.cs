using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Layers under the pieces, one cell each: "Floor/Cell/Light" and "Floor/Cell/Dark" (the board's cells),
/// "Floor/Cell/Held" (laid over a cell that stays empty until what stands above it breaks: shaded and hatched),
/// "Floor/Tile/{level}" (1 or 2 layers), "Floor/Cloud", "Floor/Carpet", "Floor/Carpet/Corner/{mask}" (the joined
/// carpet around a corner between cells: bit 1 the cell up and left of the corner, 2 up and right, 4 down and left,
/// 8 down and right, each laying its quarter, with a gold trim where a laid quarter meets an empty one),
/// "Floor/Water" (a cell of water, joining its neighbours seamlessly), "Floor/Water/Surface" (the same with the waves
/// of the water's surface along its top edge), "Floor/Grass", and
/// "Floor/TileAtlas": a 4 x 4 atlas of cells (416 x 416) on a 104-pixel pitch with a 3-pixel margin, light cells at
/// even indices and dark ones at odd indices (index i at x = 104 × (i div 4) + 3, y = 104 × (i mod 4) + 3).
/// </summary>
public sealed class FloorArt : IArtFamily
{
    const int S = 100;

    static readonly Color Light = new(0.38f, 0.44f, 0.7f, 0.85f);
    static readonly Color Dark = new(0.29f, 0.34f, 0.58f, 0.85f);

    public string Name => "Floor";
    public IEnumerable<string> Names => ["Floor/Cell/Light", "Floor/Cell/Dark", "Floor/Cell/Held", "Floor/Tile/1", "Floor/Tile/2", "Floor/Cloud", "Floor/Carpet", "Floor/Water", "Floor/Water/Surface", "Floor/Grass", "Floor/TileAtlas",
        ..Enumerable.Range(1, 15).Select(m => $"Floor/Carpet/Corner/{m}")];

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) == "TileAtlas") return TileAtlas();
        var p = new Painter(S, S);
        var cell = Shape.Rect(Vector2.Zero, new(S, S));
        switch (name.Part(0))
        {
            case "Cell" when name.Part(1, "Light") == "Held":
                Held(p, cell);
                break;
            case "Cell" when name.Part(1, "Light") is "Light" or "Dark":
                var tone = name.Part(1, "Light") == "Light" ? Light : Dark;
                p.Fill(cell, tone);
                p.Rim(cell, 6, new Color(1, 1, 1, 0.12f), Painter.TowardsLight);
                p.Rim(cell, 6, new Color(0, 0, 0.1f, 0.12f), -Painter.TowardsLight);
                break;
            case "Tile":
                int level = Math.Clamp(name.Number(1, 1), 1, 2);
                var jelly = level == 1 ? new Color(0.55f, 0.85f, 1f, 0.8f) : new Color(0.32f, 0.55f, 1f, 0.88f);
                var slab = Shape.RoundedRect(new(4, 4), new(92, 92), Look.Corner);
                p.Outline(slab, 2.5f, Look.OutlineOf(jelly).WithAlpha(0.8f));
                p.Fill(slab, Paint.Lit(new(4, 4), new(92, 92), jelly, 0.3f, 0.15f));
                p.Rim(slab, 6, Palette.Lighter(jelly, 0.7f), Painter.TowardsLight);
                if (level == 2) p.Rim(slab.Grown(-10), 3, new Color(1, 1, 1, 0.5f), Painter.TowardsLight);
                Look.Gloss(p, new(32, 16), new(20, 5), 0.6f);
                break;
            case "Cloud":
                Cloud(p);
                break;
            case "Carpet" when name.Part(1) == "Corner":
                CarpetCorner(p, Math.Clamp(name.Number(2, 15), 0, 15));
                break;
            case "Carpet":
                var red = new Color(0.78f, 0.12f, 0.18f);
                p.Fill(cell, Paint.Fabric(red, 12));
                foreach (var y in new[] { 8f, 86f }) Look.Flat(p, Shape.Rect(new(-2, y), new(S + 4, 6)), new Color(0.97f, 0.8f, 0.3f));
                for (int i = 0; i < 4; i++) p.Fill(Shape.RegularPolygon(new(12.5f + i * 25, 50), 7, 4), new Color(0.97f, 0.8f, 0.3f, 0.7f));
                break;
            case "Water" when name.Part(1, "") == "Surface":
                WaterSurface(p);
                break;
            case "Water":
                Water(p);
                break;
            case "Grass":
                p.Fill(cell, Paint.Grass(new Color(0.38f, 0.72f, 0.28f), 17));
                for (int i = 0; i < 12; i++) p.Line(new(8 + i * 8, 96), new(4 + i * 8, 82 - i % 3 * 6), 2.5f, new Color(0.26f, 0.56f, 0.18f));
                break;
            default:
                return null;
        }
        return ArtDrawing.Centred(p);
    }

    static readonly Color HeldShade = new(0.05f, 0.06f, 0.16f, 0.55f);
    static readonly Color HeldHatch = new(0.75f, 0.8f, 1f, 0.14f);

    /// <summary>A shaded cell crossed by pale diagonal hatching, inside a soft darker rim: closed, not missing.</summary>
    static void Held(Painter p, Shape cell)
    {
        p.Fill(cell, HeldShade);
        for (int x = -S; x < S; x += 20) p.Line(new(x, S), new(x + S, 0), 5, HeldHatch);
        p.Rim(cell, 8, new Color(0, 0, 0.05f, 0.35f), Painter.TowardsLight);
        p.Rim(cell, 8, new Color(0, 0, 0.05f, 0.35f), -Painter.TowardsLight);
    }

    static readonly Color WaterBody = new(0.22f, 0.58f, 0.95f, 0.62f);
    static readonly Color WaterLight = new(0.85f, 0.96f, 1f, 0.55f);

    /// <summary>Water filling the cell edge to edge, with ripples and bubbles that stay clear of the edges, so cells side by side read as one pool.</summary>
    static void Water(Painter p)
    {
        p.Fill(Shape.Rect(Vector2.Zero, new(S, S)), WaterBody);
        foreach (var (x, y, w) in new[] { (18f, 30f, 22f), (56f, 62f, 26f), (24f, 82f, 14f) }) Ripple(p, x, y, w);
        foreach (var (x, y, r) in new[] { (76f, 24f, 4f), (84f, 40f, 2.5f), (40f, 46f, 3f) })
        {
            p.Outline(Shape.Circle(new(x, y), r), 1.5f, WaterLight);
            p.Circle(new(x - r / 3, y - r / 3), r / 3, Palette.Glint);
        }
    }

    /// <summary>The water's top row: its surface waves along the top edge, two crests a cell so neighbours join, the water beneath.</summary>
    static void WaterSurface(Painter p)
    {
        const int Steps = 40;
        var crest = new Vector2[Steps + 1];
        for (int i = 0; i <= Steps; i++)
        {
            float x = i * S / (float)Steps;
            crest[i] = new Vector2(x, 12 + 5 * MathF.Cos(x / S * 2 * MathF.Tau));
        }
        var body = new Vector2[Steps + 3];
        crest.CopyTo(body, 0);
        body[Steps + 1] = new Vector2(S, S);
        body[Steps + 2] = new Vector2(0, S);
        var water = Shape.Polygon(body);
        p.Fill(water, Paint.Linear(new(0, 6), new(0, 40), Palette.Lighter(WaterBody, 0.35f), WaterBody));
        p.Fill(Shape.Path(crest, 4), new Color(1f, 1f, 1f, 0.8f));
        foreach (var (x, y, w) in new[] { (30f, 58f, 24f), (62f, 80f, 18f) }) Ripple(p, x, y, w);
    }

    /// <summary>A light ripple arching up between (x, y) and (x + w, y).</summary>
    static void Ripple(Painter p, float x, float y, float w)
        => p.Fill(Shape.Path(Shape.Curve(new(x, y), new(x + w / 2, y - 6), new(x + w, y), 8), 3), WaterLight);

    static void CarpetCorner(Painter p, int mask)
    {
        const int H = S / 2;
        var red = new Color(0.78f, 0.12f, 0.18f);
        var gold = new Color(0.97f, 0.8f, 0.3f);
        bool Laid(int bit) => (mask & bit) != 0;
        // Quarters in picture order: up-left, up-right, down-left, down-right (the picture's y grows downwards).
        var quarters = new (int bit, Vector2 at)[] { (1, new(0, 0)), (2, new(H, 0)), (4, new(0, H)), (8, new(H, H)) };
        foreach (var (bit, at) in quarters)
            if (Laid(bit)) p.Fill(Shape.Rect(at, new(H, H)), Paint.Fabric(red, 12));
        const float T = 6;
        void Trim(int a, int b, Vector2 at, Vector2 size)
        {
            if (Laid(a) != Laid(b)) Look.Flat(p, Shape.Rect(at, size), gold);
        }
        Trim(1, 4, new(0, H - T / 2), new(H, T));
        Trim(2, 8, new(H, H - T / 2), new(H, T));
        Trim(1, 2, new(H - T / 2, 0), new(T, H));
        Trim(4, 8, new(H - T / 2, H), new(T, H));
    }

    static ArtDrawing TileAtlas()
    {
        const int Pitch = 104;
        var p = new Painter(4 * Pitch, 4 * Pitch);
        // Each cell's colour runs into its margin, so filtered edges never pick up the neighbouring pixels.
        for (int i = 0; i < 16; i++)
            p.Rect(new(Pitch * (i / 4), Pitch * (i % 4)), new(Pitch, Pitch), i % 2 == 0 ? Light : Dark);
        return ArtDrawing.Centred(p);
    }

    /// <summary>A plump cloud that fills its cell: puffs over a flat base, white on top, lavender in the shade, glossed.</summary>
    static void Cloud(Painter p)
    {
        var puffs = new[] { (22, 62, 19f), (46, 60, 22f), (74, 62, 20f), (34, 40, 20f), (62, 36, 24f), (50, 72, 22f) };
        var cloud = Shape.UnionOf(puffs.Select(c => Shape.Circle(new(c.Item1, c.Item2), c.Item3))).Within(Shape.Rect(new(0, 0), new(100, 90)));
        var white = new Color(0.98f, 0.98f, 1f);
        p.Shadow(cloud, Look.ShadowOffset, Look.ShadowBlur, Look.ShadowColour);
        p.Outline(cloud, Look.Outline, new Color(0.45f, 0.5f, 0.72f));
        p.Fill(cloud, Paint.Linear(new(0, 16), new(0, 90), white, new Color(0.78f, 0.8f, 0.94f)));
        p.Rim(cloud, 6, new Color(1, 1, 1, 0.9f), Painter.TowardsLight);
        Look.Gloss(p, new(56, 26), new(12, 5), 0.7f);
    }
}
