/*
 * Draws puzzle-board obstacles in code, one 100 × 100 picture per name. Draw checks the name,
 * settles the kind and level, makes a fresh Painter and hands it to that kind's method, then adds
 * the hit pips and wraps the picture. The drawing methods return nothing: they lay shapes on the
 * shared Painter, so the order of calls is the stacking order. Ice, Cotton, Honey, Box and Stone
 * change their look with the level; the other kinds show it by the pips alone.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Obstacles over or around a piece, "Obstacle/{kind}" or "Obstacle/{kind}/{level}" (level 1 to 3: how many hits
/// are left), one cell each: Ice, Chain, Lock, Cotton, Honey, Jam, Bubble, Pretzel, Box, Stone, Curtain, Cage.
/// </summary>
public sealed class ObstacleArt : IArtFamily
{
    /// <summary>
    /// The drawing methods use literal coordinates for a 100-pixel cell, so changing this resizes
    /// the picture and moves C but does not scale the artwork.
    /// </summary>
    const int S = 100;
    static readonly Vector2 C = new(S / 2f);

    /// <summary>
    /// Spelling must match the case labels in Draw. A kind added here without a case would be drawn
    /// as a Cage, which is the default branch.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["Ice", "Chain", "Lock", "Cotton", "Honey", "Jam", "Bubble", "Pretzel", "Box", "Stone", "Curtain", "Cage"];

    public string Name => "Obstacle";
    /// <summary>
    /// Lists 36 names, 12 kinds by 3 levels. The short form without a level, such as
    /// "Obstacle/Ice", is also drawn but is not listed.
    /// </summary>
    public IEnumerable<string> Names => Kinds.SelectMany(k => new[] { 1, 2, 3 }.Select(l => $"Obstacle/{k}/{l}"));

    public ArtDrawing? Draw(ArtName name)
    {
        // The match ignores case but yields the spelling held in Kinds, which the case-sensitive
        // switch needs: "ice" becomes "Ice". An unknown kind or a third part gives null.
        var kind = Kinds.FirstOrDefault(k => k.Equals(name.Part(0), StringComparison.OrdinalIgnoreCase));
        if (kind == null || name.Parts.Count > 2) return null;
        // Levels outside the range are drawn as the nearest one, so 7 looks like 3.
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
        // "Obstacle/Ice" gets no pips while "Obstacle/Ice/1" gets one, though both are level 1.
        // Pips come last so that no artwork covers them.
        if (name.Parts.Count == 2 || level > 1) HitsLeft(p, level);
        return ArtDrawing.Centred(p);
    }

    /// <summary>Pips in the bottom-right corner, one per hit left, so layered obstacles read at a glance.</summary>
    static void HitsLeft(Painter p, int level)
    {
        // Pips run leftwards from x = 86 to 73 and 60. The step of 13 is the 11-pixel diameter
        // plus the 2-pixel outline, so neighbours share one dark gap.
        for (int i = 0; i < level; i++)
        {
            var pip = Shape.Circle(new(86 - i * 13, 86), 5.5f);
            p.Shadow(pip, new(1, 1.5f), 1.5f, Look.ShadowColour);
            p.Outline(pip, 2, new Color(0.2f, 0.1f, 0.16f, 0.9f));
            p.Fill(pip, Paint.Lit(new(80 - i * 13, 80), new(11, 11), new Color(1f, 0.85f, 0.25f)));
        }
    }

    static void Ice(Painter p, int level)
    {
        var block = Shape.RoundedRect(new(5, 5), new(90, 90), Look.Corner);
        // Opacity rises with the level: 0.5, 0.65, then 0.8.
        var ice = new Color(0.62f, 0.85f, 1f, 0.35f + 0.15f * level);
        p.Fill(block, Paint.Linear(new(5, 5), new(95, 95), Palette.Lighter(ice, 0.5f), ice));
        p.Outline(block, 2.5f, new Color(0.35f, 0.6f, 0.85f, 0.8f));
        p.Rim(block, 6, new Color(1, 1, 1, 0.8f), Painter.TowardsLight);
        // Level 2 gains one inner rim, 8 pixels in, and level 3 a second at 16, suggesting layers.
        for (int i = 1; i < level; i++) p.Rim(block.Grown(-8 * i), 3, new Color(1, 1, 1, 0.45f), Painter.TowardsLight);
        p.Line(new(20, 22), new(34, 16), 4, Palette.Glint);
        var crack = new Color(1, 1, 1, 0.9f);
        // Cracks build up as hits are used: none at level 3, one at 2, both at 1.
        if (level <= 2) p.Fill(Shape.Path([new(20, 30), new(45, 50), new(40, 80)], 2.2f), crack);
        if (level <= 1) p.Fill(Shape.Path([new(60, 15), new(70, 45), new(88, 55)], 2.2f), crack);
    }

    /// <summary>
    /// One steel chain across the cell's middle, links alternately face-on and edge-on, so the chained piece stays in
    /// view above and below it; chains along a run meet at the cell edges.
    /// </summary>
    static void Chain(Painter p)
    {
        var steel = new Color(0.7f, 0.73f, 0.78f);
        for (int i = 0; i < 5; i++)
        {
            // Centres fall at x = 0, 25, 50, 75 and 100, so the first and last links are cut in
            // half by the picture's edge and a neighbouring cell's chain completes them.
            var at = new Vector2(i * 25, 50);
            var link = i % 2 == 0 ? Shape.Line(at - new Vector2(11, 0), at + new Vector2(11, 0), 6) : Shape.Ellipse(at, new(14, 9)).Minus(Shape.Ellipse(at, new(8, 4)));
            Look.Solid(p, link, i % 2 == 0 ? Palette.Darker(steel, 0.12f) : steel, 0.6f);
        }
    }

    static void Lock(Painter p)
    {
        // Order matters: the shackle lies over the chain, and the body then hides the shackle's
        // lower part.
        Chain(p);
        var gold = new Color(0.98f, 0.76f, 0.2f);
        Look.Solid(p, Shape.Ring(new(50, 42), 15, 7), new Color(0.7f, 0.72f, 0.76f));
        Look.Solid(p, Shape.RoundedRect(new(30, 44), new(40, 34), 7), gold);
        p.Circle(new(50, 58), 5, Palette.Ink);
        p.Rect(new(48, 60), new(4, 10), Palette.Ink);
    }

    static void Cotton(Painter p, int level)
    {
        var pink = new Color(1f, 0.78f, 0.88f);
        int puffs = 4 + level * 2;
        var cloud = Shape.Circle(C, 26 + level * 2);
        for (int i = 0; i < puffs; i++)
        {
            float a = i * MathF.Tau / puffs;
            // Puffs reach 34 + 5 × level from the centre: 39, 44, 49. Level 3 therefore just fits
            // the 50-pixel half cell, and a larger puff would be clipped.
            cloud = cloud.Union(Shape.Circle(C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (20 + level * 3), 14 + level * 2));
        }
        Look.Solid(p, cloud, pink, Paint.Fabric(pink, 5, 2));
        Look.Gloss(p, new(38, 34), new(10, 6), 0.6f);
    }

    static void Honey(Painter p, int level)
    {
        var honey = new Color(1f, 0.7f, 0.12f, 0.72f + 0.09f * level);
        var drip = Shape.RoundedRect(new(6, 6), new(88, 40 + level * 10), 16);
        // Drips start above the sheet's lower edge so the union has no gap. At level 1 the sheet
        // ends at y = 56, the outer drips at 70 and the middle one at 82.
        foreach (var x in new[] { 22f, 48f, 74f }) drip = drip.Union(Shape.RoundedRect(new(x - 7, 30 + level * 6), new(14, 34 + (x == 48 ? 12 : 0)), 7));
        p.Shadow(drip, Look.ShadowOffset, Look.ShadowBlur, Look.ShadowColour.WithAlpha(0.25f));
        p.Outline(drip, 2.5f, new Color(0.7f, 0.4f, 0.05f, 0.85f));
        p.Fill(drip, Paint.Linear(new(0, 6), new(0, 96), Palette.Lighter(honey, 0.3f), honey));
        p.Rim(drip, 5, new Color(1, 1, 0.8f, 0.7f), Painter.TowardsLight);
        Look.Gloss(p, new(32, 20), new(14, 5));
    }

    static void Jam(Painter p)
    {
        var jam = new Color(0.78f, 0.1f, 0.24f, 0.9f);
        var blob = Shape.Circle(C, 38);
        // Each small circle must lie within 48 pixels of the centre (38 + 10) to stay joined to
        // the blob; the farthest, at (16, 20), is about 45 away.
        foreach (var (x, y) in new[] { (16, 20), (84, 26), (80, 82), (18, 78) }) blob = blob.Union(Shape.Circle(new(x, y), 10));
        Look.Solid(p, blob, jam);
        Look.Gloss(p, new(36, 32), new(12, 6));
    }

    static void Bubble(Painter p)
    {
        var bubble = Shape.Circle(C, 43);
        p.Fill(bubble, Paint.Radial(C, 43, new Color(0.8f, 0.95f, 1f, 0.12f), new Color(0.6f, 0.85f, 1f, 0.45f)));
        p.Outline(bubble, 2, new Color(0.5f, 0.75f, 0.95f, 0.9f));
        // The direction is negated, so this rim glows at the lower right, opposite the gloss.
        p.Rim(bubble, 6, new Color(1f, 0.8f, 1f, 0.6f), -Painter.TowardsLight);
        Look.Gloss(p, new(32, 28), new(12, 7));
        p.Circle(new(68, 70), 3, Palette.Glint);
    }

    static void Pretzel(Painter p)
    {
        var crust = new Color(0.76f, 0.44f, 0.16f);
        var knot = Shape.Ring(new(34, 50), 19, 11).Union(Shape.Ring(new(66, 50), 19, 11))
            .Union(Shape.Line(new(34, 72), new(66, 28), 11)).Union(Shape.Line(new(66, 72), new(34, 28), 11));
        Look.Solid(p, knot, crust);
        foreach (var (x, y) in new[] { (30, 33), (70, 36), (50, 60), (22, 60), (78, 62) }) p.RoundedRect(new(x - 2, y - 1.5f), new(4, 3), 1, Color.White);
    }

    static void Box(Painter p, int level)
    {
        var wood = Palette.Wood;
        var crate = Shape.RoundedRect(new(6, 6), new(88, 88), 6);
        // Wood counts planks from y = 0, not from the crate's top. Heights of 44, 29.3 and 22 show
        // 2, 3 and 4 planks between the frame boards, and the seam at 88 falls under the lower
        // board.
        Look.Solid(p, crate, wood, Paint.Wood(wood, 21, 88f / (level + 1)));
        var frame = Palette.Darker(wood, 0.25f);
        Look.Flat(p, Shape.RoundedRect(new(6, 6), new(88, 12), 4).Union(Shape.RoundedRect(new(6, 82), new(88, 12), 4)), frame);
        Look.Flat(p, Shape.Line(new(14, 80), new(86, 20), 9), frame);
        foreach (var (x, y) in new[] { (12, 12), (88, 12), (12, 88), (88, 88) }) p.Circle(new(x, y), 2.5f, new Color(0.75f, 0.75f, 0.8f));
    }

    static void Stone(Painter p, int level)
    {
        var rock = new Color(0.55f, 0.56f, 0.62f);
        var stone = Shape.RegularPolygon(C, 42, 7, 0.3f).Grown(-2);
        Look.Solid(p, stone, rock, Paint.Worn(Paint.Lit(new(8, 8), new(84, 84), rock), Palette.Darker(rock, 0.25f), 31, 0.4f));
        // Level 3 is whole, level 2 has one crack and level 1 has two.
        if (level <= 2) p.Fill(Shape.Path([new(38, 20), new(46, 46), new(36, 70)], 2.5f), Palette.Darker(rock, 0.5f));
        if (level <= 1) p.Fill(Shape.Path([new(62, 24), new(56, 50), new(72, 76)], 2.5f), Palette.Darker(rock, 0.5f));
    }

    static void Curtain(Painter p)
    {
        var cloth = new Color(0.75f, 0.14f, 0.22f);
        var drape = Shape.Rect(new(0, 0), new(100, 100));
        p.Fill(drape, Paint.Fabric(cloth, 9));
        for (int i = 0; i < 5; i++)
        {
            // Each 20-pixel pleat runs from light to dark, and the jump back to light makes the
            // fold. The paint is translucent so the weave shows through.
            p.Rect(new(i * 20, 0), new(20, 100), Paint.Linear(new(i * 20, 0), new(i * 20 + 20, 0), Palette.Lighter(cloth, 0.25f).WithAlpha(0.5f), Palette.Darker(cloth, 0.35f).WithAlpha(0.6f)));
        }
        var rail = Shape.RoundedRect(new(0, 0), new(100, 13), 4);
        Look.Flat(p, rail, new Color(0.95f, 0.75f, 0.25f));
        foreach (var x in new[] { 10f, 30f, 50f, 70f, 90f }) p.Circle(new(x, 7), 3, Palette.Lighter(new Color(0.95f, 0.75f, 0.25f), 0.5f));
    }

    static void Cage(Painter p)
    {
        var bar = new Color(0.42f, 0.43f, 0.5f);
        var bars = Shape.Line(new(6, 10), new(94, 10), 7).Union(Shape.Line(new(6, 90), new(94, 90), 7));
        // Uprights stand at x = 12, 31, 50, 69 and 88, evenly about the middle. Joining them to
        // the rails first lets the cage be shaded as one shape, without edges at the crossings.
        for (int i = 0; i < 5; i++) bars = bars.Union(Shape.Line(new(12 + i * 19, 8), new(12 + i * 19, 92), 5));
        Look.Solid(p, bars, bar, 0.8f);
    }
}
