using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Obstacles over or around a piece, "Obstacle/{kind}" or "Obstacle/{kind}/{level}" (level 1 to 3: how many hits
/// are left), one cell each: Ice, Chain, Lock, Cotton, Honey, Jam, Bubble, Pretzel, Box, Stone, Curtain, Cage.
/// </summary>
public sealed class ObstacleArt : IArtFamily
{
    const int S = 100;
    static readonly Vector2 C = new(S / 2f);

    public static readonly IReadOnlyList<string> Kinds = ["Ice", "Chain", "Lock", "Cotton", "Honey", "Jam", "Bubble", "Pretzel", "Box", "Stone", "Curtain", "Cage"];

    public string Name => "Obstacle";
    public IEnumerable<string> Names => Kinds.SelectMany(k => new[] { 1, 2, 3 }.Select(l => $"Obstacle/{k}/{l}"));

    public ArtDrawing? Draw(ArtName name)
    {
        var kind = Kinds.FirstOrDefault(k => k.Equals(name.Part(0), StringComparison.OrdinalIgnoreCase));
        if (kind == null || name.Parts.Count > 2) return null;
        int level = Math.Clamp(name.Number(1, 1), 1, 3);
        var p = new Painter(S, S);
        switch (kind)
        {
            case "Ice": Ice(p, level); break;
            case "Chain": Chain(p); break;
            case "Lock": Lock(p); break;
            case "Cotton": Cotton(p, level); break;
            case "Honey": Honey(p, level); break;
            case "Jam": Jam(p); break;
            case "Bubble": Bubble(p); break;
            case "Pretzel": Pretzel(p); break;
            case "Box": Box(p, level); break;
            case "Stone": Stone(p, level); break;
            case "Curtain": Curtain(p); break;
            default: Cage(p); break;
        }
        return ArtDrawing.Centred(p);
    }

    static void Ice(Painter p, int level)
    {
        p.RoundedRect(new(4, 4), new(92, 92), 12, new Color(0.55f, 0.8f, 1f, 0.25f + 0.15f * level));
        p.RoundedRect(new(4, 4), new(92, 92), 12, Paint.Linear(new(4, 4), new(96, 96), new Color(1, 1, 1, 0.5f), new Color(1, 1, 1, 0)));
        var crack = new Color(1, 1, 1, 0.8f);
        if (level >= 2) { p.Line(new(20, 30), new(45, 50), 2, crack); p.Line(new(45, 50), new(40, 80), 2, crack); }
        if (level >= 3) { p.Line(new(60, 15), new(70, 45), 2, crack); p.Line(new(70, 45), new(88, 55), 2, crack); }
    }

    static void Chain(Painter p)
    {
        var steel = new Color(0.55f, 0.58f, 0.62f);
        for (int i = 0; i < 5; i++)
        {
            p.Ring(new(16 + i * 17, 16 + i * 17), 9, 5, Palette.Darker(steel, 0.3f));
            p.Ring(new(84 - i * 17, 16 + i * 17), 9, 5, Palette.Lighter(steel, 0.2f));
        }
    }

    static void Lock(Painter p)
    {
        var gold = new Color(0.95f, 0.75f, 0.2f);
        p.Ring(new(50, 42), 18, 8, Palette.Darker(gold, 0.3f));
        p.RoundedRect(new(26, 42), new(48, 40), 8, Paint.Linear(new(26, 42), new(74, 82), Palette.Lighter(gold, 0.3f), Palette.Darker(gold, 0.2f)));
        p.Circle(new(50, 58), 6, Palette.Ink);
        p.Rect(new(47, 60), new(6, 12), Palette.Ink);
    }

    static void Cotton(Painter p, int level)
    {
        var pink = new Color(1f, 0.75f, 0.85f);
        int puffs = 4 + level * 2;
        for (int i = 0; i < puffs; i++)
        {
            float a = i * MathF.Tau / puffs;
            p.Circle(C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 26, 20, Palette.Darker(pink, 0.1f));
        }
        p.Circle(C, 30, Paint.Radial(C - new Vector2(8, 10), 45, Color.White, pink));
    }

    static void Honey(Painter p, int level)
    {
        var honey = new Color(1f, 0.72f, 0.12f, 0.7f + 0.1f * level);
        p.RoundedRect(new(6, 6), new(88, 70), 16, honey);
        foreach (var x in new[] { 22f, 48f, 74f }) p.RoundedRect(new(x - 7, 50), new(14, 40), 7, honey);
        p.Ellipse(new(32, 22), new(14, 6), Palette.Glint);
    }

    static void Jam(Painter p)
    {
        var jam = new Color(0.75f, 0.08f, 0.2f, 0.85f);
        p.Circle(C, 40, jam);
        foreach (var (x, y) in new[] { (16, 20), (84, 26), (80, 82), (18, 78) }) p.Circle(new(x, y), 10, jam);
        p.Ellipse(new(36, 32), new(12, 6), Palette.Glint);
    }

    static void Bubble(Painter p)
    {
        p.Circle(C, 44, new Color(0.7f, 0.9f, 1f, 0.25f));
        p.Ring(C, 43, 3, new Color(0.8f, 0.95f, 1f, 0.9f));
        p.Ellipse(new(34, 30), new(12, 7), Palette.Glint);
    }

    static void Pretzel(Painter p)
    {
        var crust = new Color(0.72f, 0.42f, 0.15f);
        p.Ring(new(34, 50), 20, 12, crust);
        p.Ring(new(66, 50), 20, 12, crust);
        p.Line(new(34, 72), new(66, 28), 12, crust);
        p.Line(new(66, 72), new(34, 28), 12, Palette.Darker(crust, 0.1f));
        foreach (var (x, y) in new[] { (30, 35), (70, 38), (50, 60), (26, 62), (74, 64) }) p.Circle(new(x, y), 2.5f, Color.White);
    }

    static void Box(Painter p, int level)
    {
        var wood = Palette.Wood;
        p.Rect(new(6, 6), new(88, 88), Palette.Darker(wood, 0.35f));
        p.Rect(new(10, 10), new(80, 80), wood);
        for (int i = 0; i < level; i++) p.Line(new(10, 30 + i * 20), new(90, 30 + i * 20), 4, Palette.Darker(wood, 0.3f));
        p.Line(new(10, 10), new(90, 90), 6, Palette.Darker(wood, 0.2f));
    }

    static void Stone(Painter p, int level)
    {
        var rock = new Color(0.5f, 0.5f, 0.55f);
        p.RegularPolygon(C, 44, 7, Palette.Darker(rock, 0.3f), 0.3f);
        p.RegularPolygon(C, 39, 7, Paint.Radial(C - new Vector2(10, 12), 60, Palette.Lighter(rock, 0.3f), rock), 0.3f);
        for (int i = 1; i < level; i++) p.Line(new(30 + i * 15, 25), new(40 + i * 12, 70), 2, Palette.Darker(rock, 0.5f));
    }

    static void Curtain(Painter p)
    {
        var cloth = new Color(0.7f, 0.12f, 0.2f);
        p.Rect(new(0, 0), new(100, 100), cloth);
        for (int i = 0; i < 5; i++) p.Line(new(10 + i * 20, 0), new(10 + i * 20, 100), 5, Palette.Darker(cloth, 0.3f));
        p.Rect(new(0, 0), new(100, 12), new Color(0.9f, 0.7f, 0.2f));
    }

    static void Cage(Painter p)
    {
        var bar = new Color(0.35f, 0.35f, 0.4f);
        for (int i = 0; i < 5; i++) p.Line(new(12 + i * 19, 6), new(12 + i * 19, 94), 5, bar);
        p.Line(new(6, 10), new(94, 10), 6, bar);
        p.Line(new(6, 90), new(94, 90), 6, bar);
    }
}
