using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// People and pets of the home and the dialogues, drawn as parts for skeletal animation:
/// "Character/{name}/{Head|Body|ArmL|ArmR|LegL|LegR|MouthOpen}" (the parts, 100 pixels per unit), "Character/{name}" (the
/// parts stood together, 128 × 192, pivot at the feet), "Character/{name}/Portrait" (head and shoulders on a round
/// backdrop, 128 × 128), "Character/{name}/Bust" (the same without the backdrop)
/// and "Character/HeadIconHui/HeadIcon_{name}_hui" (a locked character's grey portrait). The cast's looks are in
/// <see cref="Cast"/>; other names get a look picked from the name. Names starting with "Pet" draw an animal.
/// </summary>
public sealed partial class CharacterArt : IArtFamily
{
    public sealed record Style(Color Skin, Color Hair, Color Top, Color Bottom, bool LongHair, bool Hat);

    static readonly Color[] Skins = [new(1f, 0.86f, 0.72f), new(0.93f, 0.74f, 0.58f), new(0.7f, 0.5f, 0.36f), new(0.5f, 0.34f, 0.25f)];
    static readonly Color[] Hairs = [new(0.3f, 0.18f, 0.1f), new(0.95f, 0.75f, 0.35f), new(0.65f, 0.28f, 0.12f), new(0.14f, 0.12f, 0.14f), new(0.8f, 0.8f, 0.82f)];

    /// <summary>
    /// The game's cast by character id: C1 the gardener, C2 the neighbour, C4 the cat and C9 the dog (see
    /// <see cref="Animals"/>); C5 the postman in his holiday hat, C7 the inventor in his flying jacket; on the island C12
    /// the lighthouse keeper in her oilskin and C13 the sandcastle boy, downtown C14 the mayor and C15 the clockmaker.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Style> Cast = new Dictionary<string, Style>
    {
        ["C1"] = new(Skins[1], Hairs[2], new(0.35f, 0.62f, 0.3f), new(0.3f, 0.42f, 0.7f), false, true),
        ["C2"] = new(Skins[0], Hairs[1], new(1f, 0.72f, 0.25f), new(0.95f, 0.45f, 0.5f), true, false),
        ["C4"] = new(Skins[2], Hairs[4], new(0.55f, 0.35f, 0.6f), new(0.35f, 0.3f, 0.3f), false, false),
        ["C9"] = new(Skins[3], Hairs[3], new(0.9f, 0.3f, 0.25f), new(0.25f, 0.45f, 0.75f), false, false),
        ["C5"] = new(Skins[1], Hairs[0], new(0.25f, 0.45f, 0.8f), new(0.2f, 0.25f, 0.45f), false, true),
        ["C7"] = new(Skins[0], Hairs[4], new(0.55f, 0.36f, 0.22f), new(0.35f, 0.3f, 0.28f), false, false),
        ["C12"] = new(Skins[2], Hairs[3], new(0.98f, 0.82f, 0.2f), new(0.25f, 0.35f, 0.5f), true, false),
        ["C13"] = new(Skins[3], Hairs[3], new(0.2f, 0.72f, 0.74f), new(0.95f, 0.6f, 0.25f), false, true),
        ["C14"] = new(Skins[1], Hairs[2], new(0.55f, 0.3f, 0.65f), new(0.3f, 0.2f, 0.35f), true, false),
        ["C15"] = new(Skins[0], Hairs[4], new(0.3f, 0.5f, 0.35f), new(0.42f, 0.36f, 0.3f), false, false),
    };

    /// <summary>The cast members who are animals, standing on their hind legs like the people: their kind, fur and light fur.</summary>
    public sealed record Animal(bool Cat, Color Fur, Color Light, Color Ears);

    public static readonly IReadOnlyDictionary<string, Animal> Animals = new Dictionary<string, Animal>
    {
        ["C4"] = new(true, new(0.96f, 0.62f, 0.28f), new(1f, 0.93f, 0.82f), new(1f, 0.7f, 0.72f)),
        ["C9"] = new(false, new(0.78f, 0.56f, 0.34f), new(0.98f, 0.9f, 0.76f), new(0.5f, 0.32f, 0.2f)),
    };

    public static readonly IReadOnlyList<string> Parts = ["Head", "Body", "ArmL", "ArmR", "LegL", "LegR", "MouthOpen"];

    public string Name => "Character";
    public IEnumerable<string> Names =>
    [
        .. Cast.Keys.SelectMany(c => new[] { $"Character/{c}", $"Character/{c}/Portrait", $"Character/{c}/Bust", $"Character/HeadIconHui/HeadIcon_{c}_hui" }.Concat(Parts.Select(part => $"Character/{c}/{part}"))),
        "Character/Anna", "Character/PetDog", "Character/PetCat",
    ];

    public ArtDrawing? Draw(ArtName name)
    {
        if (name.Part(0) == "HeadIconHui")
        {
            var file = name.Part(1);
            if (name.Parts.Count != 2 || !file.StartsWith("HeadIcon_") || !file.EndsWith("_hui")) return null;
            var id = file["HeadIcon_".Length..^"_hui".Length];
            return Portrait(StyleOf(id), grey: true, Animals.GetValueOrDefault(id));
        }
        var who = name.Part(0);
        if (who.Length == 0 || name.Parts.Count > 2) return null;
        if (who.StartsWith("Pet", StringComparison.OrdinalIgnoreCase)) return name.Parts.Count == 1 ? Pet(who) : null;
        var style = StyleOf(who);
        Animals.TryGetValue(who, out var animal);
        if (name.Parts.Count == 1) return Figure(style, animal);
        var part = name.Part(1);
        if (part == "Portrait") return Portrait(style, grey: false, animal);
        if (part == "Bust") return Portrait(style, grey: false, animal, bust: true);
        return Parts.Contains(part) ? ArtDrawing.Centred(Part(style, part, animal)) : null;
    }

    public static Style StyleOf(string who)
    {
        if (Cast.TryGetValue(who, out var known)) return known;
        int h = Palette.StableHash(who);
        return new(Skins[h % Skins.Length], Hairs[h / 7 % Hairs.Length], Palette.FromName(who, 0.6f, 0.85f), Palette.FromName(who + "legs", 0.4f, 0.55f), h % 2 == 0, h % 5 == 0);
    }

    /// <summary>Where each part's centre stands in the 128 × 192 figure (pixels, y down); the skeletons use the same places.</summary>
    static readonly IReadOnlyDictionary<string, Vector2> Places = new Dictionary<string, Vector2>
    {
        ["LegL"] = new(52, 165), ["LegR"] = new(76, 165), ["ArmL"] = new(32, 110), ["ArmR"] = new(96, 110), ["Body"] = new(64, 112), ["Head"] = new(64, 50),
    };

    static ArtDrawing Figure(Style style, Animal? animal)
    {
        var p = new Painter(128, 192);
        p.Ellipse(new(64, 186), new(34, 6), Look.ShadowColour);
        foreach (var part in new[] { "LegL", "LegR", "ArmL", "Body", "ArmR", "Head" })
        {
            var picture = Part(style, part, animal);
            var at = Places[part];
            p.Draw(picture, (int)(at.X - picture.Width / 2f), (int)(at.Y - picture.Height / 2f));
        }
        return new ArtDrawing(p, new Vector2(0.5f, 0.02f));
    }

    static Painter Part(Style s, string part, Animal? animal) => animal != null ? AnimalPart(animal, part) : part switch
    {
        "Head" => Head(s, 80),
        "MouthOpen" => MouthOpen(s),
        "Body" => Body(s),
        "ArmL" or "ArmR" => Arm(s),
        _ => Leg(s),
    };

    static Painter Head(Style s, int size)
    {
        var p = new Painter(size, size);
        float k = size / 80f;
        var c = new Vector2(size / 2f, size / 2f + 2 * k);
        var face = Shape.Ellipse(c, new Vector2(27, 29) * k);
        if (s.LongHair) Look.Solid(p, Shape.RoundedRect(c + new Vector2(-31, -26) * k, new Vector2(62, 60) * k, 24 * k), s.Hair, k, false);
        Look.Solid(p, face.Union(Shape.Circle(c + new Vector2(-27, 4) * k, 6 * k)).Union(Shape.Circle(c + new Vector2(27, 4) * k, 6 * k)), s.Skin, k, false);
        var hair = Shape.Ellipse(c + new Vector2(0, -16) * k, new Vector2(30, 18) * k).Minus(Shape.Ellipse(c + new Vector2(6, -2) * k, new Vector2(26, 12) * k));
        Look.Solid(p, hair, s.Hair, k, false);
        if (s.Hat)
        {
            var straw = new Color(0.95f, 0.82f, 0.45f);
            Look.Solid(p, Shape.Ellipse(c + new Vector2(0, -20) * k, new Vector2(38, 8) * k).Union(Shape.RoundedRect(c + new Vector2(-20, -38) * k, new Vector2(40, 20) * k, 8 * k)), straw, Paint.Fabric(straw, 4, 2), k, false);
            p.Rect(c + new Vector2(-20, -24) * k, new Vector2(40, 4) * k, new Color(0.85f, 0.3f, 0.25f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 10, 2) * k;
            p.Ellipse(eye, new Vector2(4, 5.5f) * k, Palette.Ink);
            p.Circle(eye + new Vector2(-1.2f, -2) * k, 1.5f * k, Color.White);
            p.Ellipse(c + new Vector2(side * 16, 13) * k, new Vector2(5, 3) * k, new Color(1f, 0.45f, 0.45f, 0.45f));
        }
        p.Fill(Shape.Path(Shape.Curve(c + new Vector2(-7, 14) * k, c + new Vector2(0, 20) * k, c + new Vector2(7, 14) * k, 8), 2.5f * k), Palette.Darker(s.Skin, 0.55f));
        return p;
    }

    /// <summary>The open mouth laid over the head's smile while a character talks (24 × 16).</summary>
    static Painter MouthOpen(Style s)
    {
        var p = new Painter(24, 16);
        var mouth = Shape.Ellipse(new(12, 8), new(7, 5.5f));
        p.Fill(mouth.Grown(2), s.Skin);
        p.Outline(mouth, 1.5f, Palette.Darker(s.Skin, 0.55f));
        p.Fill(mouth, new Color(0.55f, 0.15f, 0.2f));
        p.Fill(Shape.Ellipse(new(12, 11), new(4, 2.2f)).Within(mouth), new Color(1f, 0.5f, 0.55f));
        return p;
    }

    static Painter Body(Style s)
    {
        var p = new Painter(64, 64);
        var torso = Shape.RoundedRect(new(8, 4), new(48, 52), 16);
        Look.Solid(p, torso, s.Top, Paint.Fabric(s.Top, 2), 1, false);
        Look.Flat(p, Shape.RoundedRect(new(8, 42), new(48, 16), 6), s.Bottom);
        p.Fill(Shape.Ellipse(new(32, 6), new(10, 5)), s.Skin);
        foreach (var y in new[] { 20f, 32f }) p.Circle(new(32, y), 2.2f, Palette.Lighter(s.Top, 0.6f));
        return p;
    }

    static Painter Arm(Style s)
    {
        var p = new Painter(20, 52);
        Look.Flat(p, Shape.RoundedRect(new(3, 2), new(14, 36), 7), s.Top);
        Look.Flat(p, Shape.Circle(new(10, 42), 7), s.Skin);
        return p;
    }

    static Painter Leg(Style s)
    {
        var p = new Painter(22, 48);
        Look.Flat(p, Shape.RoundedRect(new(4, 0), new(14, 38), 5), s.Bottom);
        Look.Flat(p, Shape.RoundedRect(new(2, 36), new(19, 10), 5), new Color(0.35f, 0.22f, 0.15f));
        return p;
    }

    /// <summary>The portrait of someone outside the cast in the cast's own look (the built-in avatars), 128 × 128.</summary>
    public static ArtDrawing PortraitOf(Style style) => Portrait(style, grey: false, animal: null);

    /// <summary>Head and shoulders on a round backdrop; a bust leaves the backdrop out, so that its silhouette is the figure's own.</summary>
    static ArtDrawing Portrait(Style s, bool grey, Animal? animal, bool bust = false)
    {
        var p = new Painter(128, 128);
        var disc = Shape.Circle(new(64, 64), 60);
        var top = animal?.Fur ?? s.Top;
        if (!bust) p.Fill(disc, Paint.Radial(new(50, 40), 90, Palette.Lighter(top, 0.6f), Palette.Lighter(top, 0.15f)));
        var shoulders = Shape.RoundedRect(new(22, 98), new(84, 50), 26).Within(disc);
        Look.Solid(p, shoulders, top, 1, false);
        p.Draw(animal != null ? AnimalHead(animal, 96) : Head(s, 96), 16, 8);
        if (!bust) p.Outline(disc, 4, Color.White);
        if (grey)
            for (int y = 0; y < 128; y++)
                for (int x = 0; x < 128; x++)
                {
                    var c = p.At(x, y);
                    if (c.A <= 0) continue;
                    float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
                    p.Rect(new(x, y), Vector2.One, new Color(l * 0.8f + 0.1f, l * 0.8f + 0.1f, l * 0.8f + 0.12f, 1));
                }
        return ArtDrawing.Centred(p);
    }

    static ArtDrawing Pet(string who)
    {
        var p = new Painter(128, 96);
        var fur = Palette.FromName(who, 0.45f, 0.8f);
        p.Ellipse(new(60, 90), new(44, 5), Look.ShadowColour);
        bool cat = who.Contains("Cat", StringComparison.OrdinalIgnoreCase);
        Look.Flat(p, Shape.Path(Shape.Curve(new(22, 56), new(2, 40), new(10, cat ? 14 : 30)), 8), fur);
        foreach (var x in new[] { 30f, 48f, 68f, 84f }) Look.Flat(p, Shape.RoundedRect(new(x - 6, 66), new(12, 24), 5), Palette.Darker(fur, 0.15f));
        Look.Solid(p, Shape.Ellipse(new(58, 58), new(38, 20)), fur, 1, false);
        var head = Shape.Circle(new(96, 40), 19);
        var ears = cat
            ? Shape.Polygon([new(82, 30), new(84, 8), new(98, 24)]).Union(Shape.Polygon([new(98, 24), new(110, 8), new(112, 30)]))
            : Shape.Ellipse(new(82, 40), new(7, 15)).Union(Shape.Ellipse(new(112, 40), new(7, 15)));
        Look.Solid(p, head.Union(ears), fur, 1, false);
        p.Circle(new(90, 38), 3, Palette.Ink);
        p.Circle(new(103, 38), 3, Palette.Ink);
        p.Ellipse(new(97, 47), new(4, 3), Palette.Ink);
        return new ArtDrawing(p, new Vector2(0.5f, 0.02f));
    }
}
