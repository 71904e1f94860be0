using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Layers under the pieces, one cell each: "Floor/Cell/Light" and "Floor/Cell/Dark" (the board's cells),
/// "Floor/Tile/{level}" (1 or 2 layers), "Floor/Cloud", "Floor/Carpet", "Floor/Water", "Floor/Grass", and
/// "Floor/TileAtlas": a 4 x 4 atlas of cells (416 x 416) on a 104-pixel pitch with a 3-pixel margin, light cells at
/// even indices and dark ones at odd indices (index i at x = 104 × (i div 4) + 3, y = 104 × (i mod 4) + 3).
/// </summary>
public sealed class FloorArt : IArtFamily
{
    const int S = 100;

    public string Name => "Floor";
    public IEnumerable<string> Names => ["Floor/Cell/Light", "Floor/Cell/Dark", "Floor/Tile/1", "Floor/Tile/2", "Floor/Cloud", "Floor/Carpet", "Floor/Water", "Floor/Grass", "Floor/TileAtlas"];

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) == "TileAtlas") return TileAtlas();
        var p = new Painter(S, S);
        switch (name.Part(0))
        {
            case "Cell" when name.Part(1, "Light") is "Light" or "Dark":
                var tone = name.Part(1, "Light") == "Light" ? new Color(0.36f, 0.42f, 0.66f, 0.85f) : new Color(0.28f, 0.33f, 0.55f, 0.85f);
                p.Rect(Vector2.Zero, new(S, S), tone);
                break;
            case "Tile":
                int level = Math.Clamp(name.Number(1, 1), 1, 2);
                var jelly = level == 1 ? new Color(0.55f, 0.85f, 1f, 0.75f) : new Color(0.3f, 0.55f, 1f, 0.85f);
                p.RoundedRect(new(3, 3), new(94, 94), 14, jelly);
                p.RoundedRect(new(10, 8), new(50, 14), 7, Palette.Glint);
                break;
            case "Cloud":
                foreach (var (x, y, r) in new[] { (30, 55, 24f), (55, 45, 28f), (74, 60, 22f), (50, 66, 24f) })
                    p.Circle(new(x, y), r, new Color(0.95f, 0.97f, 1f, 0.95f));
                break;
            case "Carpet":
                p.Rect(Vector2.Zero, new(S, S), new Color(0.78f, 0.1f, 0.16f));
                p.Rect(new(0, 8), new(S, 6), new Color(0.95f, 0.8f, 0.3f));
                p.Rect(new(0, 86), new(S, 6), new Color(0.95f, 0.8f, 0.3f));
                break;
            case "Water":
                p.Rect(Vector2.Zero, new(S, S), Paint.Linear(Vector2.Zero, new(0, S), new Color(0.35f, 0.7f, 0.95f, 0.8f), new Color(0.1f, 0.4f, 0.8f, 0.85f)));
                for (int i = 0; i < 3; i++) p.Line(new(10 + i * 10, 25 + i * 25), new(40 + i * 10, 25 + i * 25), 3, new Color(1, 1, 1, 0.6f));
                break;
            case "Grass":
                p.Rect(Vector2.Zero, new(S, S), new Color(0.35f, 0.7f, 0.25f));
                for (int i = 0; i < 12; i++) p.Line(new(8 + i * 8, 96), new(4 + i * 8, 80 - i % 3 * 6), 3, new Color(0.25f, 0.55f, 0.15f));
                break;
            default:
                return null;
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing TileAtlas()
    {
        const int Pitch = 104;
        var p = new Painter(4 * Pitch, 4 * Pitch);
        var light = new Color(0.36f, 0.42f, 0.66f, 0.85f);
        var dark = new Color(0.28f, 0.33f, 0.55f, 0.85f);
        // Each cell's colour runs into its margin, so filtered edges never pick up the neighbouring pixels.
        for (int i = 0; i < 16; i++)
            p.Rect(new(Pitch * (i / 4), Pitch * (i % 4)), new(Pitch, Pitch), i % 2 == 0 ? light : dark);
        return ArtDrawing.Centred(p);
    }
}
