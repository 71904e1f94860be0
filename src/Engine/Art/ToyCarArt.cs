using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The toy-car race's cars, below "Art/AbResources/Activity/DailyEventToyCar/": "Car{1..5}" (a team's toy racing car
/// seen from the side, nose to the right, 240 × 150), "Car{1..5}/Body" (the same car without its wheels, for the
/// skeletons that turn them, 240 × 150), "Car/Wheel" (a wheel, 64 × 64), "Car/Puff" (a puff of exhaust, 80 × 64) and
/// "Track" (the home map's toy race track seen from above: a looped asphalt lane with striped kerbs round a grass
/// infield and a chequered start line, 360 × 130).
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
        Root + "Car/Wheel", Root + "Car/Puff", Root + "Track",
    ];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        if (rest == "Car/Wheel") return ArtDrawing.Centred(Wheel());
        if (rest == "Car/Puff") return Puff();
        if (rest == "Track") return Track();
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

    static ArtDrawing Track()
    {
        var p = new Painter(360, 130);
        var outer = Shape.RoundedRect(new(6, 6), new(346, 112), 56);
        var infield = Shape.RoundedRect(new(58, 40), new(242, 44), 22);
        p.Shadow(outer, Look.ShadowOffset, 4, Look.ShadowColour);
        p.Fill(outer.Grown(3), Look.OutlineOf(Palette.Cream));
        for (int i = 0; i < 36; i++)
            p.Fill(outer.Within(Shape.Rect(new(i * 10, 0), new(10, 130))), i % 2 == 0 ? new Color(0.92f, 0.26f, 0.22f) : Palette.Cream);
        var lane = Shape.RoundedRect(new(14, 14), new(330, 96), 48);
        var asphalt = new Color(0.38f, 0.38f, 0.42f);
        p.Fill(lane, Paint.Lit(new(14, 14), new(330, 96), asphalt, 0.15f, 0.15f));
        p.Fill(infield.Grown(8), Palette.Cream);
        p.Fill(infield, Paint.Grass(new Color(0.45f, 0.74f, 0.3f), 17));
        for (int x = 80; x < 290; x += 26) p.Line(new(x, 27), new(x + 12, 27), 2.5f, Palette.Cream.WithAlpha(0.8f));
        for (int row = 0; row < 2; row++)
            for (int col = 0; col < 4; col++)
                p.Rect(new(170 + row * 8, 86 + col * 6), new(8, 6), (row + col) % 2 == 0 ? Color.White : Palette.Ink);
        Look.Gloss(p, new(110, 30), new(60, 8), 0.3f);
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
