using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

public sealed partial class TaskIconArt
{
    const int SceneWidth = 640, SceneHeight = 360, SceneBack = 120, SceneFoot = 336, PieceHeight = 150;

    /// <summary>
    /// The finished area as a scene of 640 × 360: the map's own picture of the area on its ground (sky over the lawn
    /// outside, a wall over the floor inside), and in front the pieces its tasks restored, each in its last look; none
    /// for an area the table does not hold.
    /// </summary>
    public ArtDrawing? FinishedArea(string area)
    {
        var pieces = Tasks.Where(t => t.Entry.Area == area && t.Entry.Subject.StartsWith("Map/Decor/", StringComparison.Ordinal))
            .Select(t => t.Entry.Subject).GroupBy(DecorOf).Where(g => !Flat.Any(g.Key.EndsWith)).Select(g => g.Last()).ToList();
        if (pieces.Count == 0) return null;
        var p = new Painter(SceneWidth, SceneHeight);
        Ground(p, MapArt.Outdoor(area));
        if (map.Draw(ArtName.Parse("Map/Area/" + area))?.Picture is { } layer) Place(p, layer, new Vector2(SceneWidth / 2f, SceneHeight / 2f + 20), SceneHeight);
        var standing = pieces.Select(piece => map.Draw(ArtName.Parse(piece))?.Picture).OfType<Painter>().ToList();
        for (int i = 0; i < standing.Count; i++)
        {
            float x = SceneWidth * (i + 0.5f) / standing.Count;
            Place(p, standing[i], new Vector2(x, SceneFoot - PieceHeight / 2f), Math.Min(PieceHeight, SceneWidth / (float)standing.Count - 10));
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>The decors that lie on the ground, which the area's own picture already shows.</summary>
    static readonly string[] Flat = ["Path", "Floor", "Rug", "Runway", "Pavement", "Mat"];

    /// <summary>The decor a piece's name draws, without its look ("Map/Decor/EntranceGate/1" → "EntranceGate").</summary>
    static string DecorOf(string piece) => piece.Split('/')[2];

    /// <summary>Outside, a sky falling to the lawn; inside, a plank wall over the wooden floor.</summary>
    static void Ground(Painter p, bool outdoor)
    {
        if (outdoor)
        {
            p.Rect(Vector2.Zero, new(SceneWidth, SceneBack), Paint.Linear(new(0, 0), new(0, SceneBack), new Color(0.55f, 0.8f, 0.97f), new Color(0.9f, 0.96f, 1f)));
            p.Rect(new(0, SceneBack), new(SceneWidth, SceneHeight - SceneBack), Paint.Grass(new Color(0.45f, 0.72f, 0.36f), 5));
            return;
        }
        p.Rect(Vector2.Zero, new(SceneWidth, SceneBack), Paint.Wood(new Color(0.82f, 0.68f, 0.5f), 5, 48));
        p.Rect(new(0, SceneBack), new(SceneWidth, SceneHeight - SceneBack), Paint.Wood(new Color(0.6f, 0.42f, 0.27f), 8, 36));
    }
}
