using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The toy-car race's cars, below "Art/AbResources/Activity/DailyEventToyCar/": "Car{1..5}" (a team's toy racing car
/// seen from the side, nose to the right, 240 × 150), "Car{1..5}/Body" (the same car without its wheels, for the
/// skeletons that turn them, 240 × 150), "Car/Wheel" (a wheel, 64 × 64), "Car/Puff" (a puff of exhaust, 80 × 64) and
/// "Track" (the home map's toy race track seen from above: five looped asphalt lanes with striped kerbs round a thin
/// grass infield and a chequered start line, 640 × 260), "Lanes" (the race window's straight: five asphalt lanes
/// between striped kerbs, 900 × 600) and "Dashes" (a dashed white lane line that scrolls along it, 1440 × 10).
/// The teams' colours are red, blue, green, yellow and purple, in team order.
/// </summary>
public sealed class ToyCarArt
{
    public const string Root = "Art/AbResources/Activity/DailyEventToyCar/";
    public const int Teams = 5;

    static readonly Color[] TeamColours =
    [
        new(0.91f, 0.29f, 0.23f), new(0.23f, 0.48f, 0.91f), new(0.23f, 0.72f, 0.35f), new(0.94f, 0.75f, 0.19f), new(0.6f, 0.29f, 0.88f),
    ];

    static readonly Color Tyre = new(0.2f, 0.19f, 0.22f);
    static readonly Color Hub = new(0.82f, 0.84f, 0.88f);
    static readonly Color Glass = new(0.62f, 0.85f, 0.98f);

    /// <summary>Where the wheels sit on a car's 240 × 150 picture, and their radius.</summary>
    public static readonly Vector2 BackWheel = new(64, 116), FrontWheel = new(178, 116);
    public const float WheelRadius = 27;

    public static IEnumerable<string> Names =>
    [
        .. Enumerable.Range(1, Teams).SelectMany(n => new[] { $"{Root}Car{n}", $"{Root}Car{n}/Body" }),
        Root + "Car/Wheel", Root + "Car/Puff", Root + "Track", Root + "Lanes", Root + "Dashes",
    ];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        if (rest == "Car/Wheel") return ArtDrawing.Centred(Wheel());
        if (rest == "Car/Puff") return Puff();
        if (rest == "Track") return Track();
        if (rest == "Lanes") return Lanes();
        if (rest == "Dashes") return Dashes();
        var parts = rest.Split('/');
        if (parts[0].Length != 4 || !parts[0].StartsWith("Car", StringComparison.Ordinal) || !int.TryParse(parts[0][3..], out int team)
            || team < 1 || team > Teams) return null;
        return parts switch
        {
            [_] => Car(team, wheels: true),
            [_, "Body"] => Car(team, wheels: false),
            _ => null,
        };
    }

    /// <summary>The map track's size and its five lanes' centre lines: straights of this half length, lane k's turns of radius <see cref="LaneRadius"/>.</summary>
    public const int TrackWidth = 640, TrackHeight = 260;
    public const float TrackStraight = 160, LaneWidth = 20;

    /// <summary>The radius (pixels) of lane k's turns, lane 0 the outer one.</summary>
    public static float LaneRadius(int k) => TrackHeight / 2f - 8 - LaneWidth / 2 - k * LaneWidth;

    /// <summary>
    /// The home map's race track seen from above: a stadium loop of five asphalt lanes split by dashed white lines, red
    /// and white kerbs outside, a thin grass infield and a chequered start line across all lanes.
    /// </summary>
    static ArtDrawing Track()
    {
        var p = new Painter(TrackWidth, TrackHeight);
        var c = new Vector2(TrackWidth / 2f, TrackHeight / 2f);
        Shape Loop(float half) => Shape.RoundedRect(c - new Vector2(TrackStraight + half, half), new(2 * (TrackStraight + half), 2 * half), half);
        float outer = TrackHeight / 2f - 2, inner = LaneRadius(Teams - 1) - LaneWidth / 2;
        p.Shadow(Loop(outer), Look.ShadowOffset, 4, Look.ShadowColour);
        for (int i = 0; i < 64; i++)
            p.Fill(Loop(outer).Within(Shape.Rect(new(i * 10, 0), new(10, TrackHeight))), i % 2 == 0 ? new Color(0.92f, 0.26f, 0.22f) : Palette.Cream);
        p.Outline(Loop(outer), 2.5f, Look.OutlineOf(Palette.Cream));
        var asphalt = new Color(0.38f, 0.38f, 0.42f);
        p.Fill(Loop(outer - 6), Paint.Lit(c - new Vector2(TrackWidth / 2f, TrackHeight / 2f), new(TrackWidth, TrackHeight), asphalt, 0.12f, 0.15f));
        for (int k = 1; k < Teams; k++)
        {
            float r = LaneRadius(k) + LaneWidth / 2;
            var ring = Loop(r).Minus(Loop(r - 1.6f));
            for (float x = 0; x < TrackWidth; x += 22) p.Fill(ring.Within(Shape.Rect(new(x, 0), new(12, TrackHeight))), Palette.Cream.WithAlpha(0.85f));
        }
        p.Fill(Loop(inner).Grown(3), Palette.Cream);
        p.Fill(Loop(inner), Paint.Grass(new Color(0.45f, 0.74f, 0.3f), 17));
        float top = c.Y - outer + 6;
        for (int row = 0; row < (int)((outer - 6 - inner) / 6); row++)
            for (int col = 0; col < 2; col++)
                p.Rect(new(c.X + col * 7, top + row * 6), new(7, 6), (row + col) % 2 == 0 ? Color.White : Palette.Ink);
        Look.Gloss(p, c + new Vector2(-180, -outer + 18), new(70, 8), 0.25f);
        return ArtDrawing.Centred(p);
    }

    /// <summary>Five lanes of 118 pixels between 6-pixel kerbs, the asphalt a little lighter in the middle of each.</summary>
    static ArtDrawing Lanes()
    {
        const int w = 900, h = 600, lane = 118;
        var p = new Painter(w, h);
        var asphalt = new Color(0.4f, 0.4f, 0.45f);
        p.Rect(Vector2.Zero, new(w, h), asphalt);
        for (int k = 0; k < Teams; k++)
        {
            float top = 5 + k * lane;
            p.Rect(new(0, top), new(w, lane), Paint.Linear(new(0, top), new(0, top + lane), Palette.Darker(asphalt, 0.08f), Palette.Lighter(asphalt, 0.06f)));
            if (k > 0) p.Rect(new(0, top - 1.5f), new(w, 3), Palette.Cream.WithAlpha(0.55f));
        }
        for (int i = 0; i < w / 20; i++)
        {
            var kerb = i % 2 == 0 ? new Color(0.92f, 0.26f, 0.22f) : Palette.Cream;
            p.Rect(new(i * 20, 0), new(20, 6), kerb);
            p.Rect(new(i * 20, h - 6), new(20, 6), kerb);
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Dashes()
    {
        var p = new Painter(1440, 10);
        for (int x = 0; x < 1440; x += 96) p.RoundedRect(new(x + 4, 1), new(56, 8), 4, Palette.Cream.WithAlpha(0.9f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// A rounded toy racer in its team's colour: a low body with a raised nose, a rear wing, a white racing stripe,
    /// a star on its door, a cockpit with the driver's helmet, and (unless the skeleton adds them) its two wheels.
    /// </summary>
    static ArtDrawing Car(int team, bool wheels)
    {
        var colour = TeamColours[team - 1];
        var p = new Painter(240, 150);
        if (wheels) p.Ellipse(new(120, 142), new(100, 7), Look.ShadowColour);
        Look.Solid(p, Shape.RoundedRect(new(14, 30), new(14, 48), 5).Union(Shape.RoundedRect(new(8, 26), new(44, 14), 6)), Palette.Darker(colour, 0.2f));
        var body = Shape.Polygon([new(20, 72), new(70, 60), new(96, 40), new(150, 40), new(176, 62), new(224, 72), new(230, 100), new(222, 118), new(20, 118), new(12, 96)]);
        var round = Shape.RoundedRect(new(12, 60), new(218, 58), 24).Union(Shape.RoundedRect(new(86, 38), new(74, 40), 18)).Union(body.Grown(-2));
        Look.Solid(p, round, colour);
        p.Fill(Shape.RoundedRect(new(20, 84), new(202, 10), 5), Color.White.WithAlpha(0.9f));
        Look.Flat(p, Shape.RoundedRect(new(98, 44), new(50, 26), 10), Glass);
        Look.Solid(p, Shape.Circle(new(122, 46), 13), Palette.Lighter(colour, 0.55f), 0.5f, false);
        p.Fill(Shape.RoundedRect(new(114, 42), new(18, 7), 3), Palette.Darker(Glass, 0.35f));
        p.Circle(new(150, 100), 13, Color.White);
        p.Star(new(150, 100), 10, 4.2f, 5, colour);
        Look.Gloss(p, new(60, 70), new(22, 6), 0.7f);
        Look.Solid(p, Shape.RoundedRect(new(218, 92), new(14, 10), 4), new Color(1f, 0.9f, 0.45f), 0.4f, false);
        if (wheels)
        {
            var wheel = Wheel();
            foreach (var at in new[] { BackWheel, FrontWheel })
                p.Draw(wheel, (int)(at.X - wheel.Width / 2f), (int)(at.Y - wheel.Height / 2f));
        }
        return ArtDrawing.Centred(p);
    }

    /// <summary>A black tyre round a silver hub with five spokes, so a turning wheel shows it turns.</summary>
    static Painter Wheel()
    {
        var p = new Painter(64, 64);
        var c = new Vector2(32, 32);
        Look.Solid(p, Shape.Circle(c, WheelRadius), Tyre, 0.6f);
        Look.Solid(p, Shape.Circle(c, 15), Hub, 0.5f, false);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            p.Line(c, c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 13, 3, Palette.Darker(Hub, 0.35f));
        }
        p.Circle(c, 4, Palette.Darker(Hub, 0.5f));
        return p;
    }

    /// <summary>A soft grey puff of three clouds, the exhaust a car blows when it speeds up.</summary>
    static ArtDrawing Puff()
    {
        var p = new Painter(80, 64);
        var smoke = new Color(0.86f, 0.86f, 0.9f);
        var cloud = Shape.Circle(new(26, 36), 16).Union(Shape.Circle(new(46, 28), 19)).Union(Shape.Circle(new(60, 40), 13));
        Look.Solid(p, cloud, smoke, 0.6f, false);
        return ArtDrawing.Centred(p);
    }
}
