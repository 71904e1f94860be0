using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Pictures of the story dialogue: the speakers' emotion icons "Dialogue/Emo/{Smile|Surprise|Love|Sweat}" (a round
/// balloon of 128 × 128 with the feeling drawn on it), the house's side backdrops "Dialogue/Bg/{Garden|Workshop}" (960 × 860,
/// as large as the dialogue's side loader, built from the map's pieces) and those of the Island's and Downtown's places (<see cref="Places"/>), and
/// the centre spotlight "Dialogue/Spot" (512 × 512, a soft warm glow).
/// </summary>
public sealed partial class DialogueArt : IArtFamily
{
    public static readonly IReadOnlyList<string> Emotions = ["Smile", "Surprise", "Love", "Sweat"];
    public static readonly IReadOnlyList<string> Backdrops = ["Garden", "Workshop"];

    static readonly Color Balloon = new(1f, 0.98f, 0.92f), Ink = new(0.24f, 0.17f, 0.12f);

    public string Name => "Dialogue";
    public IEnumerable<string> Names => [.. Emotions.Select(e => $"Dialogue/Emo/{e}"), .. Backdrops.Concat(Places).Select(b => $"Dialogue/Bg/{b}"), "Dialogue/Spot"];

    public ArtDrawing? Draw(ArtName name) => name.Part(0) switch
    {
        "Emo" when Emotions.Contains(name.Part(1)) => ArtDrawing.Centred(Emotion(name.Part(1))),
        "Bg" when Places.Contains(name.Part(1)) => ArtDrawing.Centred(Place(name.Part(1))),
        "Bg" when Backdrops.Contains(name.Part(1)) => ArtDrawing.Centred(Backdrop(name.Part(1))),
        "Spot" => ArtDrawing.Centred(Spot()),
        _ => null,
    };

    static Painter Emotion(string feeling)
    {
        var p = new Painter(128, 128);
        var c = new Vector2(64, 60);
        p.Circle(c, 52, Balloon);
        p.Ring(c, 52, 4, Ink);
        p.Polygon([new(44, 104), new(60, 108), new(36, 124)], Balloon);
        switch (feeling)
        {
            case "Smile":
                p.Circle(c + new Vector2(-18, -10), 6, Ink);
                p.Circle(c + new Vector2(18, -10), 6, Ink);
                p.Fill(Shape.Path(Shape.Curve(c + new Vector2(-22, 10), c + new Vector2(0, 34), c + new Vector2(22, 10)), 6), Ink);
                break;
            case "Surprise":
                p.Line(c + new Vector2(0, -34), c + new Vector2(0, 6), 12, new Color(0.9f, 0.3f, 0.2f));
                p.Circle(c + new Vector2(0, 26), 7, new Color(0.9f, 0.3f, 0.2f));
                break;
            case "Love":
                p.Fill(Shape.Heart(c + new Vector2(0, 2), 30), new Color(0.95f, 0.25f, 0.35f));
                break;
            default:
                p.Ellipse(c + new Vector2(14, 0), new Vector2(12, 20), new Color(0.4f, 0.7f, 0.95f));
                p.Line(c + new Vector2(-26, -6), c + new Vector2(-4, -6), 5, Ink);
                break;
        }
        return p;
    }

    /// <summary>The house's backdrops are as large as the dialogue's side loader, so each fills its half of the screen.</summary>
    const int HouseWidth = 960, HouseHeight = 860, HouseHorizon = 500;

    /// <summary>The house's two backdrops, built from the map's own pieces: its garden by the gate, and its workshop room.</summary>
    Painter Backdrop(string scene)
    {
        var p = new Painter(HouseWidth, HouseHeight);
        if (scene == "Garden") Garden(p);
        else Workshop(p);
        // No frame: the backdrop stands at the screen's edge and runs off it, as a scene behind its speaker does.
        return p;
    }

    /// <summary>The manor's garden: sky and sun over the lawn, trees and shaded hedges behind the mended gate, flowers and the mailbox before it.</summary>
    void Garden(Painter p)
    {
        p.Rect(Vector2.Zero, new(HouseWidth, HouseHorizon), Paint.Linear(new(0, 0), new(0, HouseHorizon), new Color(0.55f, 0.8f, 0.97f), new Color(0.92f, 0.97f, 1f)));
        p.Circle(new(760, 130), 60, new Color(1f, 0.92f, 0.55f));
        foreach (var (x, y, r) in new[] { (200f, 110f, 46f), (560f, 200f, 38f) }) Cloud(p, new(x, y), r, Color.White.WithAlpha(0.85f));
        p.Rect(new(0, HouseHorizon - 40), new(HouseWidth, HouseHeight - HouseHorizon + 40), Paint.Grass(new Color(0.45f, 0.72f, 0.36f), 11));
        foreach (var (x, k) in new[] { (70f, 1.4f), (880f, 1.3f) }) Stand(p, "Map/Tree", new(x, 520), k);
        foreach (var x in new[] { 60f, 190f, 320f, 640f, 770f, 900f }) Stand(p, "Map/Bush", new(x, 610), 2.2f);
        Stand(p, "Map/Decor/EntranceGate/1", new(480, 650), 2.6f);
        Stand(p, "Map/Decor/EntranceFlowers/0", new(220, 800), 2.2f);
        Stand(p, "Map/Decor/EntranceMailbox/0", new(760, 820), 2f);
    }

    /// <summary>The manor's workshop room: a plank wall with a window, the dusted shelf and the lit fireplace on the wooden floor.</summary>
    void Workshop(Painter p)
    {
        p.Rect(Vector2.Zero, new(HouseWidth, 600), Paint.Wood(new Color(0.78f, 0.62f, 0.44f), 7, 60));
        p.Rect(new(0, 600), new(HouseWidth, HouseHeight - 600), Paint.Wood(new Color(0.55f, 0.38f, 0.24f), 9, 40));
        p.Rect(new(0, 584), new(HouseWidth, 24), new Color(0.42f, 0.28f, 0.18f));
        Stand(p, "Map/Decor/BedroomWindow/0", new(480, 380), 2.4f);
        Stand(p, "Map/Decor/LivingRoomShelf/0", new(170, 620), 2.6f);
        Stand(p, "Map/Decor/LivingRoomFireplace/0", new(780, 700), 2.4f);
    }

    static Painter Spot()
    {
        var p = new Painter(512, 512);
        p.Circle(new(256, 256), 250, Paint.Radial(new(256, 256), 250, new Color(1f, 0.95f, 0.75f, 0.85f), new Color(1f, 0.9f, 0.6f, 0f)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6;
            p.Star(new Vector2(256, 256) + 170 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 22, 9, 5, new Color(1f, 0.85f, 0.35f));
        }
        return p;
    }
}
