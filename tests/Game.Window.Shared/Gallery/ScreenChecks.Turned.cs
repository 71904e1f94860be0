using System.Numerics;

namespace Game.Tests.Gallery;

/// <summary>The check of turned labels: none stands upside down, where its text reads as something else.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A text turned further than this from upright (degrees, either way) stands upside down.</summary>
    const float UprightReach = 90;
    /// <summary>A wheel's label whose reading runs within this many degrees of the way out from the wheel's middle reads from the middle.</summary>
    const float RadialSlack = 20;

    /// <summary>The signs a half turn gives back as a sign, each with the one it then reads as ("6" as "9").</summary>
    static readonly Dictionary<char, char> HalfTurned = new()
    {
        ['0'] = '0', ['6'] = '9', ['8'] = '8', ['9'] = '6', ['o'] = 'o', ['s'] = 's', ['x'] = 'x', ['z'] = 'z',
        ['H'] = 'H', ['I'] = 'I', ['N'] = 'N', ['O'] = 'O', ['S'] = 'S', ['X'] = 'X', ['Z'] = 'Z', [' '] = ' ', ['-'] = '-', ['+'] = '+',
    };

    /// <summary>
    /// No text stands turned more than a quarter turn from upright, where it reads as something else ("60" reads
    /// "09"): a label turned so reads the same (a lone "0", "SOS"), or is a wheel's label running out along its
    /// radius, read from the wheel's middle.
    /// </summary>
    public static IEnumerable<string> UpsideDown(IReadOnlyList<Drawn> drawn)
    {
        var texts = drawn.Where(d => Says(d) && Shown(d)).ToList();
        foreach (var text in texts.Where(t => Math.Abs(t.Turn) > UprightReach))
        {
            string plain = ScreenLanguage.Plain(text.Text).Trim();
            string? turned = TurnedOver(plain);
            if (turned == plain || ReadsFromItsWheelsMiddle(text, texts)) continue;
            yield return $"{text.Path}: \"{Short(plain)}\" stands upside down, turned {Math.Abs(text.Turn):F0}° from upright"
                + (turned != null ? $", and reads \"{turned}\"" : "");
        }
    }

    /// <summary>What a text made of signs that survive a half turn reads as, turned over; none when some sign does not.</summary>
    static string? TurnedOver(string text)
        => text.All(HalfTurned.ContainsKey) ? new string(text.Reverse().Select(c => HalfTurned[c]).ToArray()) : null;

    /// <summary>
    /// A wheel's label reads from the wheel's middle when it runs out along the radius. The wheel's labels are the
    /// text's siblings of its set turned to three angles or more, their middles round the wheel's.
    /// </summary>
    static bool ReadsFromItsWheelsMiddle(Drawn text, List<Drawn> texts)
    {
        var ring = texts.Where(t => SiblingKey(t) == SiblingKey(text)).ToList();
        if (ring.Select(t => MathF.Round(t.Turn)).Distinct().Count() < 3) return false;
        var centre = ring.Select(t => Middle(t.Ink)).Aggregate(Vector2.Zero, (sum, m) => sum + new Vector2(m.X, m.Y)) / ring.Count;
        var middle = Middle(text.Ink);
        float outward = MathF.Atan2(middle.Y - centre.Y, middle.X - centre.X) * 180 / MathF.PI;
        float apart = Math.Abs(outward - text.Turn) % 360;
        return Math.Min(apart, 360 - apart) <= RadialSlack;
    }
}
