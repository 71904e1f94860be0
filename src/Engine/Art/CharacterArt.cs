using System.Numerics;
using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// People and pets of the home map and the dialogues: "Character/{name}" (a standing figure, 128 × 192, its hair,
/// skin and clothes picked from the name; pivot at the feet) and "Character/{name}/Portrait" (a head, 128 × 128).
/// Names starting with "Pet" draw an animal instead.
/// </summary>
public sealed class CharacterArt : IArtFamily
{
    static readonly Color[] Skins = [new(1f, 0.86f, 0.72f), new(0.9f, 0.7f, 0.55f), new(0.65f, 0.45f, 0.32f), new(0.45f, 0.3f, 0.22f)];
    static readonly Color[] Hair = [new(0.2f, 0.12f, 0.08f), new(0.85f, 0.65f, 0.25f), new(0.55f, 0.25f, 0.1f), new(0.1f, 0.1f, 0.12f), new(0.7f, 0.7f, 0.72f)];

    public string Name => "Character";

    public ArtDrawing? Draw(ArtName name)
    {
        var who = name.Part(0);
        if (who.Length == 0 || name.Parts.Count > 2) return null;
        bool portrait = name.Part(1) == "Portrait";
        if (name.Parts.Count == 2 && !portrait) return null;
        int h = Palette.StableHash(who);
        if (who.StartsWith("Pet", StringComparison.OrdinalIgnoreCase)) return Pet(who, h);
        var p = new Painter(128, portrait ? 128 : 192);
        var skin = Skins[h % Skins.Length];
        var hair = Hair[h / 7 % Hair.Length];
        var clothes = Palette.FromName(who, 0.6f, 0.8f);
        var head = portrait ? new Vector2(64, 60) : new Vector2(64, 44);
        if (!portrait)
        {
            p.RoundedRect(new(34, 72), new(60, 80), 20, clothes);
            p.Rect(new(42, 150), new(16, 38), Palette.Darker(clothes, 0.4f));
            p.Rect(new(70, 150), new(16, 38), Palette.Darker(clothes, 0.4f));
        }
        else p.RoundedRect(new(20, 96), new(88, 40), 20, clothes);
        float r = portrait ? 40 : 28;
        p.Circle(head - new Vector2(0, r * 0.2f), r * 1.05f, hair);
        p.Circle(head, r, skin);
        p.Circle(head + new Vector2(-r * 0.35f, 0), r * 0.1f, Palette.Ink);
        p.Circle(head + new Vector2(r * 0.35f, 0), r * 0.1f, Palette.Ink);
        p.Line(head + new Vector2(-r * 0.3f, r * 0.4f), head + new Vector2(r * 0.3f, r * 0.4f), 3, Palette.Darker(skin, 0.4f));
        return portrait ? ArtDrawing.Centred(p) : new ArtDrawing(p, new Vector2(0.5f, 0.02f));
    }

    static ArtDrawing Pet(string who, int hash)
    {
        var p = new Painter(128, 96);
        var fur = Palette.FromName(who, 0.45f, 0.75f);
        p.Ellipse(new(58, 60), new(40, 24), fur);
        p.Circle(new(96, 40), 20, fur);
        p.Polygon([new(84, 26), new(90, 6), new(98, 24)], fur);
        p.Polygon([new(100, 24), new(110, 6), new(112, 30)], fur);
        p.Circle(new(102, 38), 3, Palette.Ink);
        p.Line(new(20, 56), new(4, 36 + hash % 10), 6, fur);
        foreach (var x in new[] { 30f, 50f, 70f, 84f }) p.Rect(new(x - 5, 76), new(10, 18), Palette.Darker(fur, 0.2f));
        return new ArtDrawing(p, new Vector2(0.5f, 0.02f));
    }
}
