/*
 * Paints the dice board's pictures in code. BundleArt strips Root from a full name and passes the
 * rest to Draw, which splits it at the slashes and picks a private method by pattern; a path that
 * fits none gives null. The chosen method paints on a new Painter from back to front, so the order
 * of its calls decides what covers what, and wraps the result in an ArtDrawing. Nothing is cached
 * here, and the only instance state is the icon family that Card borrows from.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The dice board's pictures, below "Art/AbResources/Activity/BoardGame/": "Cell/{JackPot|Rerool|Random|GroupAward|
/// GroupAwardLit|NormalAward}" (a cell's tile, 128 × 128), "Cell/{GroupShare|GroupShareLit}" (a group cell's plain
/// tile, where the group's one prize is drawn across its cells), "Cell/PairBind" (the gold plate a pair's cells stand
/// bound on, 64 × 64, stretched by its nine slices of 24), "Dice/{1..6}" (the die's faces, 128 × 128), "Cheer"
/// (the token, 96 × 128), "Pool/{1..4}" (the jackpot's coin heap by level, 200 × 160) and "Card/{skin}" (a random
/// card, 240 × 320, its sign from the skin's name: coins, move, throw, dance or anything else for nothing),
/// "BoardGame_LevelIcon" (the play buttons' badge, a small die, 72 × 72) and "Felt" (the green baize inside the ring
/// of cells, with a gold border and dice-dot corners, 256 × 256).
/// </summary>
public sealed class BoardGameArt
{
    public const string Root = "Art/AbResources/Activity/BoardGame/";

    static readonly Color Gold = new(1f, 0.78f, 0.2f);
    static readonly Color Coral = new(0.95f, 0.45f, 0.38f);
    static readonly Color Teal = new(0.2f, 0.7f, 0.68f);
    static readonly Color Violet = new(0.6f, 0.4f, 0.9f);
    static readonly Color Leaf = new(0.45f, 0.75f, 0.3f);

    readonly UiArt ui = new();

    /// <summary>
    /// Not the limit of what Draw accepts: Card takes any skin, and the five card names here bring
    /// out its five signs, card_empty falling to the last.
    /// </summary>
    public static IEnumerable<string> Names =>
    [
        .. new[] { "JackPot", "Rerool", "Random", "GroupAward", "GroupAwardLit", "GroupShare", "GroupShareLit", "NormalAward" }.Select(k => Root + "Cell/" + k),
        Root + "Cell/PairBind",
        .. Enumerable.Range(1, 6).Select(n => Root + "Dice/" + n),
        Root + "Cheer", Root + "BoardGame_LevelIcon", Root + "Felt",
        .. Enumerable.Range(1, 4).Select(n => Root + "Pool/" + n),
        Root + "Card/card_coins", Root + "Card/card_move", Root + "Card/card_throw", Root + "Card/card_dance", Root + "Card/card_empty",
    ];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        var parts = rest.Split('/');
        // The arms are tried from the top, so PairBind has to stand before the general Cell arm,
        // where Cell would return null for it. The guards keep Die and Pool in range: "Dice/7" and
        // "Dice/x" both fall through to null.
        return parts switch
        {
            ["Cell", "PairBind"] => PairBind(),
            ["Cell", var kind] => Cell(kind),
            ["Dice", var face] when int.TryParse(face, out int n) && n is >= 1 and <= 6 => Die(n),
            ["Cheer"] => Cheer(),
            ["Pool", var level] when int.TryParse(level, out int n) && n is >= 1 and <= 4 => Pool(n),
            ["Card", var skin] => Card(skin),
            ["BoardGame_LevelIcon"] => LevelIcon(),
            ["Felt"] => Felt(),
            _ => null,
        };
    }

    static ArtDrawing Felt()
    {
        var p = new Painter(256, 256);
        var baize = new Color(0.42f, 0.72f, 0.48f);
        p.Rect(Vector2.Zero, new(256, 256), Paint.Fabric(baize, 61));
        // A corner lies about 181 px from the middle, just under the radius of 190, so the shade
        // keeps changing right into the corners.
        p.Rect(Vector2.Zero, new(256, 256), Paint.Radial(new(128, 128), 190, Color.White.WithAlpha(0.12f), Palette.Ink.WithAlpha(0.12f)));
        p.Outline(Shape.RoundedRect(new(12, 12), new(232, 232), 18), 4, Gold.WithAlpha(0.8f));
        foreach (var corner in new Vector2[] { new(34, 34), new(222, 34), new(34, 222), new(222, 222) })
            p.Circle(corner, 6, Palette.Cream.WithAlpha(0.7f));
        return ArtDrawing.Centred(p);
    }

    /// <summary>A rounded gold plate, its corners and rims inside the nine slices' 24 px edges.</summary>
    static ArtDrawing PairBind()
    {
        var p = new Painter(64, 64);
        // The corner curve ends at 2 + 18 = 20 px, inside the 24 px slice; a radius above 22 would
        // reach the 16 px middle and be stretched with it.
        Look.Flat(p, Shape.RoundedRect(new(2, 2), new(60, 60), 18), Gold);
        return ArtDrawing.Centred(p);
    }

    ArtDrawing? Cell(string kind)
    {
        // The colour is also the test for a known kind: a new kind needs an arm here, or Cell
        // returns null before painting anything.
        Color? colour = kind switch
        {
            "JackPot" => Gold, "Rerool" => Teal, "Random" => Violet, "GroupAward" => Palette.Darker(Leaf, 0.35f),
            "GroupAwardLit" or "GroupShareLit" => Leaf, "GroupShare" => Palette.Darker(Leaf, 0.35f), "NormalAward" => Palette.Cream, _ => null,
        };
        if (colour is not { } c) return null;
        var p = new Painter(128, 128);
        var tile = Shape.RoundedRect(new(6, 6), new(116, 116), Look.Corner);
        Look.Solid(p, tile, c, Paint.Lit(new(6, 6), new(116, 116), c));
        var centre = new Vector2(64, 62);
        // GroupShare, GroupShareLit and NormalAward match no case and stay bare tiles.
        switch (kind)
        {
            case "JackPot":
                // Painted from the lowest up, at 18, 4 and -10 from the centre, so a higher coin
                // overlaps the one below.
                for (int i = 0; i < 3; i++) Look.Solid(p, Shape.Ellipse(centre + new Vector2(0, 18 - i * 14), new(30, 11)), Palette.Lighter(Gold, 0.2f), 0.6f);
                Look.Sign(p, Shape.Star(centre + new Vector2(0, -22), 16, 7, 5), 0.6f);
                break;
            case "Rerool":
                Look.Solid(p, Shape.RoundedRect(centre - new Vector2(26), new(52, 52), 10), Color.White, 0.6f);
                foreach (var pip in new[] { new Vector2(-12, -12), Vector2.Zero, new Vector2(12, 12) }) p.Circle(centre + pip, 5, Palette.Ink);
                p.Ring(centre, 40, 5, Color.White.WithAlpha(0.8f));
                break;
            case "Random":
                Look.Solid(p, Shape.RoundedRect(centre - new Vector2(22, 30), new(44, 60), 8), Color.White, 0.6f);
                Look.Sign(p, Shape.Star(centre, 16, 8, 4), 0.6f, Violet);
                break;
            case "GroupAward" or "GroupAwardLit":
                var box = Shape.RoundedRect(centre - new Vector2(26, 18), new(52, 44), 6);
                Look.Solid(p, box, kind == "GroupAwardLit" ? Coral : Palette.Darker(Coral, 0.35f), 0.6f);
                p.Rect(centre - new Vector2(5, 18), new(10, 44), Gold);
                p.Rect(centre - new Vector2(26, 4), new(52, 8), Gold);
                break;
        }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Die(int face)
    {
        var p = new Painter(128, 128);
        var body = Shape.RoundedRect(new(10, 10), new(108, 108), 22);
        Look.Solid(p, body, Color.White, Paint.Lit(new(10, 10), new(108, 108), new Color(0.97f, 0.97f, 0.99f)));
        // Pips gives steps of -1, 0 or 1, which become 36, 64 or 92 px; with a radius of 10 the
        // dots stay within the body's 10 to 118.
        foreach (var (x, y) in Pips(face)) p.Circle(new Vector2(64 + x * 28, 64 + y * 28), 10, face == 1 ? Coral : Palette.Ink);
        return ArtDrawing.Centred(p);
    }

    /// <summary>
    /// Pip places as steps from the die's middle, y down, which Die and LevelIcon scale to their
    /// own size. The last arm draws any other number as a six, so the range check has to come
    /// earlier, in Draw.
    /// </summary>
    static IEnumerable<(int X, int Y)> Pips(int face) => face switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    };

    static ArtDrawing LevelIcon()
    {
        var p = new Painter(72, 72);
        Look.Solid(p, Shape.RoundedRect(new(6, 6), new(60, 60), 14), Color.White, 0.6f);
        foreach (var (x, y) in Pips(5)) p.Circle(new Vector2(36 + x * 15, 36 + y * 15), 5.5f, Coral);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Cheer()
    {
        var p = new Painter(96, 128);
        p.Ellipse(new(48, 116), new(30, 8), Look.ShadowColour);
        var body = Shape.Polygon([new(26, 112), new(70, 112), new(58, 56), new(38, 56)]).Union(Shape.Ellipse(new(48, 110), new(26, 8)));
        Look.Solid(p, body, Coral);
        Look.Solid(p, Shape.Circle(new(48, 40), 24), Palette.Lighter(Coral, 0.2f));
        Look.Gloss(p, new(40, 32), new(8, 6));
        // The pivot lies a tenth up from the bottom edge, about y 115 of 128, close to the
        // shadow's centre at 116, so the token stands on its foot.
        return new ArtDrawing(p, new Vector2(0.5f, 0.1f));
    }

    static ArtDrawing Pool(int level)
    {
        var p = new Painter(200, 160);
        var pot = Shape.Ellipse(new(100, 112), new(80, 40));
        Look.Solid(p, pot, Palette.Wood, Paint.Wood(Palette.Wood, 7));
        // Gives 5, 8, 11 and 14 coins for levels 1 to 4.
        int coins = 2 + level * 3;
        for (int i = 0; i < coins; i++)
        {
            // Steps of 37 modulo 100 scatter the coins without a random source, so a level looks
            // the same each time it is drawn. The factor grows from 0.7 to 1.0 and widens the
            // heap: the first coin stands at x 65 on level 1 and at 50 on level 4.
            float x = 100 + ((i * 37) % 100 - 50) * (0.6f + level * 0.1f);
            // Integer division puts three coins in a row, 12 px above the row before. On level 4
            // the last coin, i = 13, is in row 4, at 100 - 48 - 16 = 36.
            float y = 100 - (i / 3) * 12 - level * 4;
            Look.Solid(p, Shape.Ellipse(new(x, y), new(18, 8)), Gold, 0.5f);
        }
        Look.Gloss(p, new(80, 90), new(20, 8), 0.5f);
        return ArtDrawing.Centred(p);
    }

    ArtDrawing Card(string skin)
    {
        var p = new Painter(240, 320);
        var card = Shape.RoundedRect(new(10, 10), new(220, 300), 26);
        Look.Solid(p, card, Violet, Paint.Lit(new(10, 10), new(220, 300), Violet));
        p.RoundedRect(new(30, 30), new(180, 260), 18, Palette.Cream);
        // The first word found wins, so a skin with both "coin" and "move" shows the coins.
        string icon = skin switch
        {
            _ when skin.Contains("coin", StringComparison.OrdinalIgnoreCase) => "Gold",
            _ when skin.Contains("move", StringComparison.OrdinalIgnoreCase) => "Arrow",
            _ when skin.Contains("throw", StringComparison.OrdinalIgnoreCase) => "Plus",
            _ when skin.Contains("dance", StringComparison.OrdinalIgnoreCase) => "Music",
            _ => "Close",
        };
        // Relies on UiArt knowing these five icon names; a sign it can't draw would throw here.
        var picture = ui.Draw(ArtName.Parse("UI/Icon/" + icon))!.Picture;
        p.Draw(picture, 120 - picture.Width / 2, 160 - picture.Height / 2);
        return ArtDrawing.Centred(p);
    }
}
