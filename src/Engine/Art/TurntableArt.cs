using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// The prize wheels' pictures, below "Art/AbResources/KelUI/Activity/TurntableActivity/": "Wheel/{1..4}" (a wheel of
/// eight slices in its level's colours, 560 × 560), "BonusWheel/{Normal|Hard}" (the level-bonus wheel, 520 × 520),
/// "Pointer" (the arrow over the top slot, 80 × 110), "Lamp/{On|Off}" (a rim lamp, 44 × 44), "Curtain/{1|2}" (a side
/// curtain, 220 × 760), "Tag/{1..4}" (the winner card's face, 330 × 210), "Head/{0..5}" (an avatar, 96 × 96) and
/// "Prize/{1|2}" (the grand-prize badge of the low and high wheels, 110 × 110).
/// </summary>
public sealed class TurntableArt
{
    public const string Root = "Art/AbResources/KelUI/Activity/TurntableActivity/";

    static readonly Color[][] WheelColours =
    [
        [new(0.98f, 0.55f, 0.45f), new(1f, 0.88f, 0.55f)],
        [new(0.45f, 0.7f, 0.98f), new(0.85f, 0.93f, 1f)],
        [new(0.62f, 0.45f, 0.9f), new(0.93f, 0.85f, 1f)],
        [new(0.95f, 0.7f, 0.2f), new(1f, 0.95f, 0.75f)],
    ];

    static readonly Color Gold = new(1f, 0.78f, 0.2f);
    static readonly Color Red = new(0.88f, 0.25f, 0.25f);

    /// <summary>
    /// The level-bonus wheels' slices, dark and pale in turn: a slot's label is light on a dark slice and dark on a
    /// pale one (the popup's template writes them so), and the face has no gloss to lie over a label.
    /// </summary>
    static readonly Color[] BonusNormal = [new(0.13f, 0.45f, 0.25f), new(0.9f, 1f, 0.88f)];
    static readonly Color[] BonusHard = [new(0.7f, 0.14f, 0.16f), new(1f, 0.88f, 0.86f)];

    public static IEnumerable<string> Names =>
    [
        .. Enumerable.Range(1, 4).Select(n => Root + "Wheel/" + n),
        Root + "BonusWheel/Normal", Root + "BonusWheel/Hard", Root + "Pointer", Root + "Lamp/On", Root + "Lamp/Off",
        Root + "Curtain/1", Root + "Curtain/2",
        .. Enumerable.Range(1, 4).Select(n => Root + "Tag/" + n),
        .. Enumerable.Range(0, 6).Select(n => Root + "Head/" + n),
        Root + "Prize/1", Root + "Prize/2",
    ];

    /// <summary>The drawing of a name below <see cref="Root"/> (given without it), or null.</summary>
    public ArtDrawing? Draw(string rest)
    {
        var parts = rest.Split('/');
        return parts switch
        {
            ["Wheel", var level] when int.TryParse(level, out int n) && n is >= 1 and <= 4 => Wheel(560, WheelColours[n - 1]),
            ["BonusWheel", "Normal"] => Wheel(520, BonusNormal, glossy: false),
            ["BonusWheel", "Hard"] => Wheel(520, BonusHard, glossy: false),
            ["Pointer"] => Pointer(),
            ["Lamp", "On"] => Lamp(new Color(1f, 0.95f, 0.5f)),
            ["Lamp", "Off"] => Lamp(new Color(0.55f, 0.45f, 0.35f)),
            ["Curtain", var kind] when kind is "1" or "2" => Curtain(kind == "1" ? Red : new Color(0.35f, 0.3f, 0.7f)),
            ["Tag", var level] when int.TryParse(level, out int n) && n is >= 1 and <= 4 => Tag(WheelColours[n - 1][0]),
            ["Head", var index] when int.TryParse(index, out int n) && n is >= 0 and <= 5 => Head(n),
            ["Prize", var kind] when kind is "1" or "2" => Prize(kind == "1" ? Gold : new Color(0.7f, 0.5f, 1f)),
            _ => null,
        };
    }

    /// <summary>Eight slices, slice 0 centred on the top and slice i turned i × 45 degrees clockwise.</summary>
    static ArtDrawing Wheel(int size, Color[] colours, bool glossy = true)
    {
        var p = new Painter(size, size);
        var c = new Vector2(size / 2f);
        float r = size / 2f - 14;
        Look.Solid(p, Shape.Circle(c, r + 8), Palette.Wood, Paint.Wood(Palette.Wood, 5));
        for (int i = 0; i < 8; i++)
        {
            var corners = new List<Vector2> { c };
            for (int k = 0; k <= 8; k++)
            {
                float a = (i * 45 - 22.5f + k * 45 / 8f - 90) * MathF.PI / 180;
                corners.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
            }
            p.Polygon(corners.ToArray(), colours[i % 2]);
        }
        p.Ring(c, r, 6, Gold);
        Look.Solid(p, Shape.Circle(c, r * 0.14f), Gold, 0.6f);
        if (glossy) Look.Gloss(p, c - new Vector2(r * 0.3f), new(r * 0.35f, r * 0.2f), 0.35f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Pointer()
    {
        var p = new Painter(80, 110);
        Look.Solid(p, Shape.Polygon([new(10, 10), new(70, 10), new(40, 100)]), Red);
        Look.Gloss(p, new(30, 25), new(12, 6), 0.6f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Lamp(Color colour)
    {
        var p = new Painter(44, 44);
        Look.Solid(p, Shape.Circle(new(22, 22), 16), colour, 0.4f);
        Look.Gloss(p, new(17, 16), new(6, 4), 0.7f);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Curtain(Color colour)
    {
        var p = new Painter(220, 760);
        for (int i = 0; i < 5; i++)
            Look.Flat(p, Shape.RoundedRect(new(10 + i * 40, 10), new(44, 740), 20), i % 2 == 0 ? colour : Palette.Darker(colour, 0.2f), 0.6f);
        p.Rect(new(0, 0), new(220, 30), Gold);
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Tag(Color colour)
    {
        var p = new Painter(330, 210);
        var card = Shape.RoundedRect(new(8, 8), new(314, 194), 26);
        Look.Solid(p, card, Palette.Cream, 0.7f);
        p.RoundedRect(new(8, 8), new(314, 50), 24, colour);
        return ArtDrawing.Centred(p);
    }

    /// <summary>The built-in avatars that are no one of the cast: six people in the cast's portrait look, shrunk to 96 × 96.</summary>
    static readonly CharacterArt.Style[] Avatars =
    [
        new(CharacterArt.Skins[0], CharacterArt.Hairs[0], new(0.3f, 0.55f, 0.85f), default, CharacterArt.HairCut.Short, CharacterArt.Headwear.None, CharacterArt.Outfit.Shirt),
        new(CharacterArt.Skins[1], CharacterArt.Hairs[1], new(0.9f, 0.4f, 0.55f), default, CharacterArt.HairCut.Long, CharacterArt.Headwear.None, CharacterArt.Outfit.Dress),
        new(CharacterArt.Skins[2], CharacterArt.Hairs[3], new(0.95f, 0.65f, 0.2f), default, CharacterArt.HairCut.Short, CharacterArt.Headwear.Cap, CharacterArt.Outfit.Jacket),
        new(CharacterArt.Skins[3], CharacterArt.Hairs[3], new(0.45f, 0.7f, 0.35f), default, CharacterArt.HairCut.Curls, CharacterArt.Headwear.None, CharacterArt.Outfit.Shirt),
        new(CharacterArt.Skins[0], CharacterArt.Hairs[2], new(0.6f, 0.4f, 0.8f), default, CharacterArt.HairCut.Ponytail, CharacterArt.Headwear.None, CharacterArt.Outfit.Shirt),
        new(CharacterArt.Skins[1], CharacterArt.Hairs[4], new(0.25f, 0.65f, 0.65f), default, CharacterArt.HairCut.Bun, CharacterArt.Headwear.None, CharacterArt.Outfit.Apron, CharacterArt.Features.Glasses),
    ];

    static ArtDrawing Head(int index) => ArtDrawing.Centred(CharacterArt.PortraitOf(Avatars[index]).Picture.Shrunk(0.75f));

    static ArtDrawing Prize(Color colour)
    {
        var p = new Painter(110, 110);
        Look.Solid(p, Shape.Star(new(55, 55), 48, 24, 8), colour, 0.7f);
        Look.Sign(p, Shape.Circle(new(55, 55), 18), 0.6f, Gold);
        return ArtDrawing.Centred(p);
    }
}
