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
    /// <summary>How the hair lies: it draws the head's outline as much as a hat does.</summary>
    public enum HairCut { Short, Long, Bun, Curls, Ponytail, Bald }

    public enum Headwear { None, StrawHat, Cap, SouWester, TopHat }

    /// <summary>What is worn on the body: a dress and a coat flare or reach lower, a jacket stands wider at the shoulders.</summary>
    public enum Outfit { Shirt, Dress, Overalls, Jacket, Apron, Coat }

    /// <summary>What a face carries besides eyes, cheeks and smile.</summary>
    [Flags]
    public enum Features { None = 0, Glasses = 1, Beard = 2, Moustache = 4, Freckles = 8 }

    /// <summary>A person's look: colours, and the cut, headwear, outfit and face features that give the figure its own outline.</summary>
    public sealed record Style(Color Skin, Color Hair, Color Top, Color Bottom, HairCut Cut, Headwear Hat, Outfit Wear, Features Face = Features.None);

    internal static readonly Color[] Skins = [new(1f, 0.86f, 0.72f), new(0.93f, 0.74f, 0.58f), new(0.7f, 0.5f, 0.36f), new(0.5f, 0.34f, 0.25f)];
    internal static readonly Color[] Hairs = [new(0.3f, 0.18f, 0.1f), new(0.95f, 0.75f, 0.35f), new(0.65f, 0.28f, 0.12f), new(0.14f, 0.12f, 0.14f), new(0.8f, 0.8f, 0.82f)];

    /// <summary>
    /// The game's cast by character id: C1 Ellie in her straw hat, C2 Martha the neighbour in her dress, C3 Hollin the
    /// old gardener in cap, beard and overalls, C4 the cat and C9 the dog (see <see cref="Animals"/>), C5 Rudo the
    /// postman in cap and jacket, C6 Mira the baker with her bun and apron, C7 Ruzarer the inventor with his goggles and
    /// flying jacket; on the island C12 Nell the lighthouse keeper in her oilskin and C13 Kai the sandcastle boy with his
    /// curls, downtown C14 Octavia the mayor in her top hat and C15 Felix the clockmaker with his glasses and ponytail.
    /// Grandma, who wrote the letter, wears her white bun and her dress; no one else stands in her outline.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Style> Cast = new Dictionary<string, Style>
    {
        ["C1"] = new(Skins[1], Hairs[2], new(0.35f, 0.62f, 0.3f), new(0.3f, 0.42f, 0.7f), HairCut.Short, Headwear.StrawHat, Outfit.Shirt),
        ["C2"] = new(Skins[0], Hairs[1], new(1f, 0.72f, 0.25f), new(0.95f, 0.45f, 0.5f), HairCut.Long, Headwear.None, Outfit.Dress),
        ["C3"] = new(Skins[1], Hairs[4], new(0.85f, 0.82f, 0.7f), new(0.3f, 0.45f, 0.3f), HairCut.Bald, Headwear.Cap, Outfit.Overalls, Features.Beard),
        ["C4"] = new(Skins[2], Hairs[4], new(0.55f, 0.35f, 0.6f), new(0.35f, 0.3f, 0.3f), HairCut.Short, Headwear.None, Outfit.Shirt),
        ["C9"] = new(Skins[3], Hairs[3], new(0.9f, 0.3f, 0.25f), new(0.25f, 0.45f, 0.75f), HairCut.Short, Headwear.None, Outfit.Shirt),
        ["C5"] = new(Skins[1], Hairs[0], new(0.25f, 0.45f, 0.8f), new(0.2f, 0.25f, 0.45f), HairCut.Short, Headwear.Cap, Outfit.Jacket, Features.Moustache),
        ["C6"] = new(Skins[2], Hairs[0], new(0.92f, 0.55f, 0.6f), new(0.45f, 0.3f, 0.25f), HairCut.Bun, Headwear.None, Outfit.Apron, Features.Freckles),
        ["C7"] = new(Skins[0], Hairs[4], new(0.55f, 0.36f, 0.22f), new(0.35f, 0.3f, 0.28f), HairCut.Curls, Headwear.None, Outfit.Jacket, Features.Glasses),
        ["C12"] = new(Skins[2], Hairs[3], new(0.98f, 0.82f, 0.2f), new(0.25f, 0.35f, 0.5f), HairCut.Long, Headwear.SouWester, Outfit.Coat),
        ["C13"] = new(Skins[3], Hairs[3], new(0.2f, 0.72f, 0.74f), new(0.95f, 0.6f, 0.25f), HairCut.Curls, Headwear.None, Outfit.Shirt, Features.Freckles),
        ["C14"] = new(Skins[1], Hairs[2], new(0.55f, 0.3f, 0.65f), new(0.3f, 0.2f, 0.35f), HairCut.Short, Headwear.TopHat, Outfit.Coat),
        ["C15"] = new(Skins[0], Hairs[0], new(0.3f, 0.5f, 0.35f), new(0.42f, 0.36f, 0.3f), HairCut.Ponytail, Headwear.None, Outfit.Apron, Features.Glasses | Features.Moustache),
        ["Grandma"] = new(Skins[0], Hairs[4], new(0.62f, 0.5f, 0.78f), new(0.42f, 0.32f, 0.55f), HairCut.Bun, Headwear.None, Outfit.Dress, Features.Glasses),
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
        return new(Skins[h % Skins.Length], Hairs[h / 7 % Hairs.Length], Palette.FromName(who, 0.6f, 0.85f), Palette.FromName(who + "legs", 0.4f, 0.55f),
            h % 2 == 0 ? HairCut.Long : HairCut.Short, h % 5 == 0 ? Headwear.StrawHat : Headwear.None, Outfit.Shirt);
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
        HairBehind(p, s, c, k);
        Look.Solid(p, face.Union(Shape.Circle(c + new Vector2(-27, 4) * k, 6 * k)).Union(Shape.Circle(c + new Vector2(27, 4) * k, 6 * k)), s.Skin, k, false);
        HairOnTop(p, s, c, k);
        if (s.Face.HasFlag(Features.Beard))
            Look.Flat(p, Shape.Ellipse(c + new Vector2(0, 24) * k, new Vector2(22, 15) * k).Minus(Shape.Ellipse(c + new Vector2(0, 14) * k, new Vector2(9, 6) * k)), s.Hair, k);
        Headgear(p, s, c, k);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + new Vector2(side * 10, 2) * k;
            p.Ellipse(eye, new Vector2(4, 5.5f) * k, Palette.Ink);
            p.Circle(eye + new Vector2(-1.2f, -2) * k, 1.5f * k, Color.White);
            p.Ellipse(c + new Vector2(side * 16, 13) * k, new Vector2(5, 3) * k, new Color(1f, 0.45f, 0.45f, 0.45f));
            if (s.Face.HasFlag(Features.Glasses)) p.Outline(Shape.Circle(eye, 7.5f * k), 2f * k, new Color(0.25f, 0.2f, 0.2f));
            if (s.Face.HasFlag(Features.Freckles))
                foreach (var (dx, dy) in new[] { (13f, 9f), (17f, 11f), (15f, 14f) }) p.Circle(c + new Vector2(side * dx, dy) * k, 1.2f * k, Palette.Darker(s.Skin, 0.35f));
        }
        if (s.Face.HasFlag(Features.Glasses)) p.Fill(Shape.Line(c + new Vector2(-2.5f, 2) * k, c + new Vector2(2.5f, 2) * k, 2f * k), new Color(0.25f, 0.2f, 0.2f));
        p.Fill(Shape.Path(Shape.Curve(c + new Vector2(-7, 14) * k, c + new Vector2(0, 20) * k, c + new Vector2(7, 14) * k, 8), 2.5f * k), Palette.Darker(s.Skin, 0.55f));
        if (s.Face.HasFlag(Features.Moustache))
            Look.Flat(p, Shape.Ellipse(c + new Vector2(-5, 11) * k, new Vector2(6, 2.8f) * k).Union(Shape.Ellipse(c + new Vector2(5, 11) * k, new Vector2(6, 2.8f) * k)), s.Hair, k);
        return p;
    }

    /// <summary>The hair that falls behind the face: long hair to the shoulders, a ponytail to one side.</summary>
    static void HairBehind(Painter p, Style s, Vector2 c, float k)
    {
        if (s.Cut == HairCut.Long) Look.Solid(p, Shape.RoundedRect(c + new Vector2(-31, -26) * k, new Vector2(62, 60) * k, 24 * k), s.Hair, k, false);
        else if (s.Cut == HairCut.Ponytail)
            Look.Solid(p, Shape.Path(Shape.Curve(c + new Vector2(24, -14) * k, c + new Vector2(40, -6) * k, c + new Vector2(34, 26) * k, 8), 9 * k), s.Hair, k, false);
    }

    /// <summary>The hair over the top of the head, each cut with its own outline.</summary>
    static void HairOnTop(Painter p, Style s, Vector2 c, float k)
    {
        var cap = Shape.Ellipse(c + new Vector2(0, -16) * k, new Vector2(30, 18) * k).Minus(Shape.Ellipse(c + new Vector2(6, -2) * k, new Vector2(26, 12) * k));
        switch (s.Cut)
        {
            case HairCut.Bald:
                foreach (var side in new[] { -1f, 1f }) Look.Flat(p, Shape.Ellipse(c + new Vector2(side * 25, -6) * k, new Vector2(6, 9) * k), s.Hair, k);
                break;
            case HairCut.Curls:
                var curls = Shape.UnionOf(Enumerable.Range(0, 7).Select(i =>
                {
                    float a = MathF.PI * (1.05f + i * 0.15f);
                    return Shape.Circle(c + new Vector2(MathF.Cos(a) * 27, MathF.Sin(a) * 25 - 6) * k, 9 * k);
                })).Minus(Shape.Ellipse(c + new Vector2(0, 4) * k, new Vector2(22, 17) * k));
                Look.Solid(p, curls, s.Hair, k, false);
                break;
            case HairCut.Bun:
                Look.Solid(p, Shape.Circle(c + new Vector2(0, -33) * k, 10 * k), s.Hair, k, false);
                Look.Solid(p, cap, s.Hair, k, false);
                break;
            default:
                Look.Solid(p, cap, s.Hair, k, false);
                break;
        }
    }

    static void Headgear(Painter p, Style s, Vector2 c, float k)
    {
        switch (s.Hat)
        {
            case Headwear.StrawHat:
                var straw = new Color(0.95f, 0.82f, 0.45f);
                Look.Solid(p, Shape.Ellipse(c + new Vector2(0, -20) * k, new Vector2(38, 8) * k).Union(Shape.RoundedRect(c + new Vector2(-20, -38) * k, new Vector2(40, 20) * k, 8 * k)), straw, Paint.Fabric(straw, 4, 2), k, false);
                p.Rect(c + new Vector2(-20, -24) * k, new Vector2(40, 4) * k, new Color(0.85f, 0.3f, 0.25f));
                break;
            case Headwear.Cap:
                var cloth = Palette.Darker(s.Top, 0.25f);
                Look.Solid(p, Shape.Ellipse(c + new Vector2(0, -22) * k, new Vector2(27, 14) * k).Minus(Shape.Rect(c + new Vector2(-30, -18) * k, new Vector2(60, 20) * k))
                    .Union(Shape.Ellipse(c + new Vector2(-20, -19) * k, new Vector2(18, 4.5f) * k)), cloth, Paint.Fabric(cloth, 3), k, false);
                break;
            case Headwear.SouWester:
                var oil = new Color(0.98f, 0.82f, 0.2f);
                Look.Solid(p, Shape.Ellipse(c + new Vector2(0, -18) * k, new Vector2(39, 11) * k).Union(Shape.Ellipse(c + new Vector2(0, -26) * k, new Vector2(24, 14) * k)), oil, k, false);
                break;
            case Headwear.TopHat:
                var felt = new Color(0.18f, 0.14f, 0.2f);
                Look.Solid(p, Shape.Ellipse(c + new Vector2(0, -22) * k, new Vector2(30, 6) * k).Union(Shape.RoundedRect(c + new Vector2(-16, -44) * k, new Vector2(32, 24) * k, 3 * k)), felt, k, false);
                p.Rect(c + new Vector2(-16, -28) * k, new Vector2(32, 4) * k, s.Top);
                break;
        }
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
        var torso = s.Wear switch
        {
            Outfit.Dress => Shape.RoundedRect(new(10, 4), new(44, 30), 14).Union(Shape.Polygon([new(14, 24), new(50, 24), new(61, 62), new(3, 62)])),
            Outfit.Coat => Shape.RoundedRect(new(6, 4), new(52, 59), 12),
            Outfit.Jacket => Shape.RoundedRect(new(3, 4), new(58, 52), 18),
            _ => Shape.RoundedRect(new(8, 4), new(48, 52), 16),
        };
        Look.Solid(p, torso, s.Top, Paint.Fabric(s.Top, 2), 1, false);
        if (s.Wear is Outfit.Shirt or Outfit.Jacket or Outfit.Apron or Outfit.Overalls) Look.Flat(p, Shape.RoundedRect(new(8, 42), new(48, 16), 6), s.Bottom);
        p.Fill(Shape.Ellipse(new(32, 6), new(10, 5)), s.Skin);
        switch (s.Wear)
        {
            case Outfit.Overalls:
                Look.Flat(p, Shape.RoundedRect(new(16, 24), new(32, 24), 5), s.Bottom);
                foreach (var x in new[] { 19f, 45f }) Look.Flat(p, Shape.Line(new(x, 8), new(x, 26), 4), s.Bottom);
                break;
            case Outfit.Apron:
                Look.Flat(p, Shape.RoundedRect(new(18, 14), new(28, 44), 6), new Color(0.97f, 0.96f, 0.93f));
                break;
            case Outfit.Jacket:
                foreach (var side in new[] { -1f, 1f }) Look.Flat(p, Shape.Polygon([new(32, 10), new(32 + side * 12, 6), new(32 + side * 6, 24)]), Palette.Darker(s.Top, 0.2f));
                break;
            case Outfit.Coat:
                foreach (var y in new[] { 18f, 30f, 42f, 54f }) p.Circle(new(32, y), 2.2f, Palette.Darker(s.Top, 0.4f));
                break;
            case Outfit.Dress:
                Look.Flat(p, Shape.RoundedRect(new(12, 24), new(40, 5), 2), s.Bottom);
                break;
            default:
                foreach (var y in new[] { 20f, 32f }) p.Circle(new(32, y), 2.2f, Palette.Lighter(s.Top, 0.6f));
                break;
        }
        return p;
    }

    static Painter Arm(Style s)
    {
        var p = new Painter(20, 52);
        Look.Flat(p, Shape.RoundedRect(new(3, 2), new(14, 36), 7), s.Top);
        Look.Flat(p, Shape.Circle(new(10, 42), 7), s.Skin);
        return p;
    }

    /// <summary>A leg: trousers of the outfit's bottom colour, or a stocking under a dress, and the shoe.</summary>
    static Painter Leg(Style s)
    {
        var p = new Painter(22, 48);
        Look.Flat(p, Shape.RoundedRect(new(4, 0), new(14, 38), 5), s.Wear == Outfit.Dress ? Palette.Darker(s.Skin, 0.1f) : s.Bottom);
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
