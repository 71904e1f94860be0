using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Interface pictures: "UI/Frame/{Default|Dialog|Dark|Header}" (panels, 240 × 240, to be stretched),
/// "UI/Button/{Green|Blue|Red|Yellow|Orange|Purple|Grey}" (240 × 96), "UI/Bar/{Back|Fill}" (240 × 36),
/// "UI/Badge" (a red dot), "UI/White" (a plain white square for overlays) and "UI/Icon/{name}" (96 × 96) for the
/// names in <see cref="Icons"/>.
/// </summary>
public sealed class UiArt : IArtFamily
{
    public static readonly IReadOnlyList<string> Icons =
    [
        "Gold", "Star", "Life", "Energy", "Close", "Settings", "Lock", "Check", "Plus", "Minus", "Arrow", "Back",
        "Gift", "Clock", "Play", "Pause", "Info", "Mail", "Music", "Sound", "Trophy", "Hammer", "Home", "Shop", "Voucher",
    ];

    static readonly IReadOnlyDictionary<string, Color> ButtonColours = new Dictionary<string, Color>
    {
        ["Green"] = new(0.3f, 0.75f, 0.25f), ["Blue"] = new(0.2f, 0.5f, 0.95f), ["Red"] = new(0.9f, 0.25f, 0.2f),
        ["Yellow"] = new(1f, 0.78f, 0.15f), ["Orange"] = new(1f, 0.55f, 0.1f), ["Purple"] = new(0.6f, 0.3f, 0.85f),
        ["Grey"] = new(0.6f, 0.6f, 0.62f),
    };

    public string Name => "UI";

    public ArtDrawing? Draw(ArtName name) => name.Part(0) switch
    {
        "Frame" when name.Parts.Count == 2 => Frame(name.Part(1)),
        "Button" when name.Parts.Count == 2 && ButtonColours.TryGetValue(name.Part(1), out var c) => Button(c),
        "Bar" when name.Part(1) is "Back" or "Fill" => Bar(name.Part(1) == "Fill"),
        "Badge" => Badge(),
        "White" => White(),
        "Icon" when name.Parts.Count == 2 && Icons.Contains(name.Part(1)) => ArtDrawing.Centred(Icon(name.Part(1))),
        _ => null,
    };

    static ArtDrawing? Frame(string style)
    {
        var p = new Painter(240, 240);
        switch (style)
        {
            case "Default":
                p.RoundedRect(new(0, 0), new(240, 240), 36, Palette.Darker(Palette.Wood, 0.2f));
                p.RoundedRect(new(8, 8), new(224, 224), 30, Palette.Cream);
                break;
            case "Dialog":
                p.RoundedRect(new(0, 0), new(240, 240), 36, new Color(0.2f, 0.35f, 0.75f));
                p.RoundedRect(new(8, 50), new(224, 182), 28, Color.White);
                break;
            case "Dark":
                p.RoundedRect(new(0, 0), new(240, 240), 36, new Color(0.05f, 0.06f, 0.1f, 0.8f));
                break;
            case "Header":
                p.RoundedRect(new(0, 60), new(240, 120), 40, Paint.Linear(new(0, 60), new(0, 180), new Color(1f, 0.6f, 0.3f), new Color(0.85f, 0.35f, 0.15f)));
                break;
            default:
                return null;
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Button(Color c)
    {
        var p = new Painter(240, 96);
        p.RoundedRect(new(0, 6), new(240, 90), 40, Palette.Darker(c, 0.4f));
        p.RoundedRect(new(0, 0), new(240, 86), 40, Paint.Linear(Vector2.Zero, new(0, 86), Palette.Lighter(c, 0.3f), c));
        p.RoundedRect(new(20, 8), new(200, 24), 12, new Color(1, 1, 1, 0.35f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Bar(bool fill)
    {
        var p = new Painter(240, 36);
        if (fill) p.RoundedRect(new(0, 0), new(240, 36), 18, Paint.Linear(Vector2.Zero, new(0, 36), new Color(0.55f, 0.95f, 0.35f), new Color(0.2f, 0.65f, 0.15f)));
        else p.RoundedRect(new(0, 0), new(240, 36), 18, new Color(0.15f, 0.12f, 0.2f, 0.85f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Badge()
    {
        var p = new Painter(40, 40);
        p.Circle(new(20, 20), 19, Color.White);
        p.Circle(new(20, 20), 15, new Color(0.95f, 0.15f, 0.15f));
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing White()
    {
        var p = new Painter(8, 8);
        p.Rect(Vector2.Zero, new(8, 8), Color.White);
        return ArtDrawing.Centred(p);
    }

    static Painter Icon(string icon)
    {
        var p = new Painter(96, 96);
        var c = new Vector2(48);
        var ink = Palette.Ink;
        var white = Color.White;
        switch (icon)
        {
            case "Gold":
                p.Circle(c, 42, new Color(0.8f, 0.55f, 0.05f));
                p.Circle(c, 36, Paint.Radial(c - new Vector2(10), 50, new Color(1f, 0.92f, 0.4f), new Color(0.95f, 0.7f, 0.1f)));
                p.Rect(new(42, 28), new(12, 40), new Color(0.85f, 0.6f, 0.05f));
                break;
            case "Star":
                p.Star(c + new Vector2(0, 3), 44, 20, 5, new Color(0.85f, 0.55f, 0.05f));
                p.Star(c + new Vector2(0, 3), 38, 17, 5, Paint.Radial(c - new Vector2(6), 44, new Color(1f, 0.95f, 0.5f), new Color(1f, 0.75f, 0.1f)));
                break;
            case "Life":
                Heart(p, c, 40, new Color(0.7f, 0.05f, 0.12f));
                Heart(p, c, 34, Paint.Radial(c - new Vector2(10), 50, new Color(1f, 0.5f, 0.55f), new Color(0.92f, 0.15f, 0.22f)));
                break;
            case "Energy":
                p.Polygon([new(56, 6), new(20, 54), new(46, 54), new(38, 90), new(76, 40), new(50, 40)], new Color(1f, 0.8f, 0.1f));
                break;
            case "Close":
                p.Circle(c, 42, new Color(0.9f, 0.25f, 0.2f));
                p.Line(new(30, 30), new(66, 66), 10, white);
                p.Line(new(66, 30), new(30, 66), 10, white);
                break;
            case "Settings":
                p.Star(c, 42, 32, 8, new Color(0.55f, 0.58f, 0.62f));
                p.Circle(c, 28, new Color(0.55f, 0.58f, 0.62f));
                p.Circle(c, 12, white);
                break;
            case "Lock":
                p.Ring(new(48, 38), 18, 8, ink);
                p.RoundedRect(new(22, 40), new(52, 44), 8, new Color(0.95f, 0.75f, 0.2f));
                break;
            case "Check":
                p.Line(new(18, 50), new(40, 72), 12, new Color(0.2f, 0.7f, 0.2f));
                p.Line(new(40, 72), new(80, 24), 12, new Color(0.2f, 0.7f, 0.2f));
                break;
            case "Plus":
                p.Circle(c, 42, new Color(0.3f, 0.75f, 0.25f));
                p.Line(new(48, 24), new(48, 72), 12, white);
                p.Line(new(24, 48), new(72, 48), 12, white);
                break;
            case "Minus":
                p.Circle(c, 42, new Color(0.9f, 0.45f, 0.2f));
                p.Line(new(24, 48), new(72, 48), 12, white);
                break;
            case "Arrow":
                p.Polygon([new(14, 36), new(52, 36), new(52, 16), new(86, 48), new(52, 80), new(52, 60), new(14, 60)], new Color(0.2f, 0.6f, 0.95f));
                break;
            case "Back":
                p.Polygon([new(82, 36), new(44, 36), new(44, 16), new(10, 48), new(44, 80), new(44, 60), new(82, 60)], new Color(0.2f, 0.6f, 0.95f));
                break;
            case "Gift":
                p.Rect(new(14, 40), new(68, 48), new Color(0.9f, 0.2f, 0.35f));
                p.Rect(new(10, 28), new(76, 16), new Color(0.95f, 0.3f, 0.45f));
                p.Rect(new(42, 28), new(12, 60), new Color(1f, 0.85f, 0.2f));
                p.Ring(new(38, 22), 9, 5, new Color(1f, 0.85f, 0.2f));
                p.Ring(new(58, 22), 9, 5, new Color(1f, 0.85f, 0.2f));
                break;
            case "Clock":
                p.Circle(c, 42, ink);
                p.Circle(c, 36, white);
                p.Line(c, new(48, 22), 6, ink);
                p.Line(c, new(66, 54), 6, ink);
                break;
            case "Play":
                p.Circle(c, 42, new Color(0.3f, 0.75f, 0.25f));
                p.Polygon([new(38, 26), new(72, 48), new(38, 70)], white);
                break;
            case "Pause":
                p.Circle(c, 42, new Color(0.2f, 0.5f, 0.9f));
                p.Rect(new(32, 28), new(12, 40), white);
                p.Rect(new(52, 28), new(12, 40), white);
                break;
            case "Info":
                p.Circle(c, 42, new Color(0.2f, 0.5f, 0.9f));
                p.Circle(new(48, 28), 6, white);
                p.Line(new(48, 44), new(48, 72), 10, white);
                break;
            case "Mail":
                p.Rect(new(10, 22), new(76, 52), white);
                p.Line(new(12, 24), new(48, 52), 5, ink);
                p.Line(new(84, 24), new(48, 52), 5, ink);
                break;
            case "Music":
                p.Circle(new(32, 70), 12, ink);
                p.Circle(new(68, 62), 12, ink);
                p.Line(new(42, 70), new(42, 20), 6, ink);
                p.Line(new(78, 62), new(78, 14), 6, ink);
                p.Line(new(42, 20), new(78, 14), 8, ink);
                break;
            case "Sound":
                p.Polygon([new(12, 36), new(30, 36), new(52, 16), new(52, 80), new(30, 60), new(12, 60)], ink);
                p.Ring(new(52, 48), 20, 5, ink);
                break;
            case "Trophy":
                var gold = new Color(1f, 0.78f, 0.15f);
                p.Polygon([new(22, 12), new(74, 12), new(66, 50), new(30, 50)], gold);
                p.Rect(new(42, 50), new(12, 20), gold);
                p.Rect(new(28, 70), new(40, 14), Palette.Darker(gold, 0.2f));
                break;
            case "Hammer":
                p.Line(new(30, 84), new(62, 30), 10, Palette.Wood);
                p.RoundedRect(new(40, 10), new(46, 26), 6, new Color(0.55f, 0.58f, 0.62f));
                break;
            case "Home":
                p.Polygon([new(48, 10), new(88, 46), new(8, 46)], new Color(0.85f, 0.3f, 0.2f));
                p.Rect(new(18, 46), new(60, 40), Palette.Cream);
                p.Rect(new(40, 60), new(16, 26), Palette.Wood);
                break;
            case "Voucher":
                var ticket = new Color(0.95f, 0.35f, 0.45f);
                p.RoundedRect(new(8, 26), new(80, 44), 8, ticket);
                p.Line(new(62, 30), new(62, 66), 3, white);
                p.Circle(new(30, 40), 6, white);
                p.Circle(new(46, 56), 6, white);
                p.Line(new(26, 60), new(50, 36), 4, white);
                break;
            default:
                p.RoundedRect(new(16, 34), new(64, 52), 8, new Color(0.95f, 0.55f, 0.2f));
                p.Ring(new(48, 34), 16, 6, Palette.Darker(new Color(0.95f, 0.55f, 0.2f), 0.3f));
                break;
        }
        return p;
    }

    static void Heart(Painter p, Vector2 c, float r, Paint paint)
    {
        p.Circle(c + new Vector2(-r * 0.45f, -r * 0.25f), r * 0.5f, paint);
        p.Circle(c + new Vector2(r * 0.45f, -r * 0.25f), r * 0.5f, paint);
        p.Polygon([c + new Vector2(-r * 0.92f, -r * 0.1f), c + new Vector2(r * 0.92f, -r * 0.1f), c + new Vector2(0, r * 0.95f)], paint);
    }
}
