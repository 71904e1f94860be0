/*
 * Answers requests for the dialogue pictures by name, painting each one in code. Names lists what
 * can be asked for, and Draw picks the painter from the name's first part: emotion balloons and
 * the spotlight are painted here, backdrops go through SideBackdrop. A name that fits no case
 * gives null.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Pictures of the story dialogue: the speakers' emotion icons "Dialogue/Emo/{Smile|Surprise|Love|Sweat}" (a round
/// balloon of 128 × 128 with the feeling drawn on it), the side backdrops of the places conversations stand in
/// "Dialogue/Bg/{place}/{Left|Right}" and their stages (<see cref="Place"/>), and the centre spotlight
/// "Dialogue/Spot" (512 × 512, a soft warm glow).
/// </summary>
public sealed partial class DialogueArt : IArtFamily
{
    /// <summary>
    /// Both Names and the check in Draw read this list, so a new emotion needs an entry here and a
    /// case in Emotion.
    /// </summary>
    public static readonly IReadOnlyList<string> Emotions = ["Smile", "Surprise", "Love", "Sweat"];

    static readonly Color Balloon = new(1f, 0.98f, 0.92f), Ink = new(0.24f, 0.17f, 0.12f);

    readonly MapArt map = new();

    public string Name => "Dialogue";
    public IEnumerable<string> Names => [.. Emotions.Select(e => $"Dialogue/Emo/{e}"), .. BackdropNames, "Dialogue/Spot"];

    public ArtDrawing? Draw(ArtName name) => name.Part(0) switch
    {
        "Emo" when Emotions.Contains(name.Part(1)) => ArtDrawing.Centred(Emotion(name.Part(1))),
        "Bg" => SideBackdrop(name),
        "Spot" => ArtDrawing.Centred(Spot()),
        _ => null,
    };

    static Painter Emotion(string feeling)
    {
        var p = new Painter(128, 128);
        var c = new Vector2(64, 60);
        p.Circle(c, 52, Balloon);
        p.Ring(c, 52, 4, Ink);
        // The tail follows the ring and has its root inside the circle, so it covers the ink there
        // and opens the balloon.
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
            // This is Sweat, and also what a listed emotion without its own case would get.
            default:
                p.Ellipse(c + new Vector2(14, 0), new Vector2(12, 20), new Color(0.4f, 0.7f, 0.95f));
                p.Line(c + new Vector2(-26, -6), c + new Vector2(-4, -6), 5, Ink);
                break;
        }
        return p;
    }

    static Painter Spot()
    {
        var p = new Painter(512, 512);
        // The glow fades to zero alpha at radius 250, inside the picture's half width of 256, so
        // no hard edge shows.
        p.Circle(new(256, 256), 250, Paint.Radial(new(256, 256), 250, new Color(1f, 0.95f, 0.75f, 0.85f), new Color(1f, 0.9f, 0.6f, 0f)));
        for (int i = 0; i < 6; i++)
        {
            // Six stars sit 60 degrees apart, 170 from the centre; i = 1 lands near (341, 403).
            float a = i * MathF.Tau / 6;
            p.Star(new Vector2(256, 256) + 170 * new Vector2(MathF.Cos(a), MathF.Sin(a)), 22, 9, 5, new Color(1f, 0.85f, 0.35f));
        }
        return p;
    }
}
