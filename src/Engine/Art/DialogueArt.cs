using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Pictures of the story dialogue: the speakers' emotion icons "Dialogue/Emo/{Smile|Surprise|Love|Sweat}" (a round
/// balloon of 128 × 128 with the feeling drawn on it), the side backdrops "Dialogue/Bg/{Garden|Workshop}" (640 × 1080,
/// a scene seen through an arched frame) and those of the Island's and Downtown's places (<see cref="Places"/>), and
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

    static Painter Backdrop(string scene)
    {
        var p = new Painter(640, 1080);
        bool garden = scene == "Garden";
        var sky = garden ? new Color(0.62f, 0.82f, 0.95f) : new Color(0.86f, 0.74f, 0.56f);
        var ground = garden ? new Color(0.45f, 0.7f, 0.38f) : new Color(0.58f, 0.4f, 0.26f);
        p.Rect(Vector2.Zero, new(640, 1080), Paint.Linear(new(0, 0), new(0, 700), sky, Color.Lerp(sky, Color.White, 0.5f)));
        p.Rect(new(0, 700), new(640, 380), garden ? Paint.Grass(ground, 7) : Paint.Wood(ground, 7, 40));
        if (garden)
        {
            p.Circle(new(480, 220), 70, new Color(1f, 0.92f, 0.55f));
            for (int i = 0; i < 4; i++) p.Circle(new(80 + i * 150, 660), 90, new Color(0.3f, 0.58f, 0.3f));
        }
        else
        {
            p.Rect(new(80, 360), new(480, 40), new Color(0.45f, 0.3f, 0.2f));
            for (int i = 0; i < 5; i++) p.RoundedRect(new(110 + i * 90, 290), new(50, 70), 8, new Color(0.3f + i * 0.1f, 0.45f, 0.6f));
        }
        // No frame: the backdrop stands at the screen's edge and runs off it, as a scene behind its speaker does.
        return p;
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
