namespace Platform.UI.Text;

/// <summary>
/// Joins Arabic letters by Unicode's joining rules: each letter takes the presentation form (isolated, final,
/// initial or medial) that its neighbours call for, skipping marks, and lam with a following alef becomes one
/// ligature. The result keeps logical order and one character per source character; a swallowed alef becomes '\0'.
/// </summary>
internal static class RightToLeftShaping
{
    public const char Dropped = '\0';

    enum Joining : byte { None, Right, Dual, Causing, Transparent }

    readonly record struct Letter(Joining Type, char FirstForm, bool HasForms);

    const char Lam = '\u0644';
    const char ZeroWidthJoiner = '\u200D';
    const char ZeroWidthNonJoiner = '\u200C';

    static readonly Dictionary<char, Letter> letters = BuildLetters();

    /// <summary>Lam-alef ligatures by the alef, isolated form; the final form is the next code.</summary>
    static readonly Dictionary<char, char> lamAlef = new()
    {
        ['\u0622'] = '\uFEF5', ['\u0623'] = '\uFEF7', ['\u0625'] = '\uFEF9', ['\u0627'] = '\uFEFB',
    };

    static Dictionary<char, Letter> BuildLetters()
    {
        // U+0621..U+064A in code order. U: non-joining, R: right-joining, D: dual-joining, each with its forms
        // following one another from U+FE80 (one, two or four: isolated, final, initial, medial); d: dual-joining
        // without forms there; C: the join-causing tatweel.
        const string types = "URRRRDRDRDDDDDRRRRDDDDDDDD" + "ddddd" + "C" + "DDDDDDDRRD";
        var map = new Dictionary<char, Letter>();
        char form = '\uFE80';
        for (int i = 0; i < types.Length; i++)
        {
            char letter = (char)(0x0621 + i);
            switch (types[i])
            {
                case 'U': map[letter] = new Letter(Joining.None, form, true); form += (char)1; break;
                case 'R': map[letter] = new Letter(Joining.Right, form, true); form += (char)2; break;
                case 'D': map[letter] = new Letter(Joining.Dual, form, true); form += (char)4; break;
                case 'd': map[letter] = new Letter(Joining.Dual, letter, false); break;
                case 'C': map[letter] = new Letter(Joining.Causing, letter, false); break;
            }
        }
        // Persian letters, forms in U+FB50..U+FBFF.
        map['\u067E'] = new Letter(Joining.Dual, '\uFB56', true);
        map['\u0686'] = new Letter(Joining.Dual, '\uFB7A', true);
        map['\u0698'] = new Letter(Joining.Right, '\uFB8A', true);
        map['\u06A9'] = new Letter(Joining.Dual, '\uFB8E', true);
        map['\u06AF'] = new Letter(Joining.Dual, '\uFB92', true);
        map['\u06CC'] = new Letter(Joining.Dual, '\uFBFC', true);
        return map;
    }

    static Joining TypeOf(char c)
    {
        if (letters.TryGetValue(c, out var letter)) return letter.Type;
        if (c == ZeroWidthJoiner) return Joining.Causing;
        if (c == ZeroWidthNonJoiner) return Joining.None;
        return char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.EnclosingMark or System.Globalization.UnicodeCategory.Format
            ? Joining.Transparent : Joining.None;
    }

    static bool JoinsForward(Joining type) => type is Joining.Dual or Joining.Causing;
    static bool JoinsBackward(Joining type) => type is Joining.Right or Joining.Dual or Joining.Causing;

    /// <summary>The shaped characters of a text in logical order, one per source character.</summary>
    public static char[] Shape(string text)
    {
        var shaped = text.ToCharArray();
        for (int i = 0; i < text.Length; i++)
        {
            if (shaped[i] == Dropped || !letters.TryGetValue(text[i], out var letter) || !letter.HasForms) continue;
            int previous = Neighbour(text, i, -1), next = Neighbour(text, i, +1);
            bool joinsBefore = previous >= 0 && JoinsForward(TypeOf(text[previous])) && JoinsBackward(letter.Type);
            bool joinsAfter = next >= 0 && JoinsForward(letter.Type) && JoinsBackward(TypeOf(text[next]));
            if (text[i] == Lam && next >= 0 && lamAlef.TryGetValue(text[next], out var ligature))
            {
                shaped[i] = (char)(ligature + (joinsBefore ? 1 : 0));
                shaped[next] = Dropped;
                continue;
            }
            shaped[i] = (char)(letter.FirstForm + FormIndex(letter.Type, joinsBefore, joinsAfter));
        }
        return shaped;
    }

    /// <summary>0 isolated, 1 final, 2 initial, 3 medial.</summary>
    static int FormIndex(Joining type, bool joinsBefore, bool joinsAfter) => type switch
    {
        Joining.Dual => (joinsBefore, joinsAfter) switch { (true, true) => 3, (false, true) => 2, (true, false) => 1, _ => 0 },
        Joining.Right => joinsBefore ? 1 : 0,
        _ => 0,
    };

    /// <summary>The nearest character in a direction that is not a mark, or -1.</summary>
    static int Neighbour(string text, int index, int step)
    {
        for (int j = index + step; j >= 0 && j < text.Length; j += step)
            if (TypeOf(text[j]) != Joining.Transparent) return j;
        return -1;
    }
}
