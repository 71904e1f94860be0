using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The checks of the language of all a picture shows: the layers below the screen, one form of Portuguese, the order of a date.</summary>
internal static partial class ScreenChecks
{
    /// <summary>
    /// Forms of European Portuguese the Brazilian tables write otherwise: "prémio" (prêmio), "mealheiro" (cofrinho),
    /// "num"/"numa" (em um, em uma), "equipa" (equipe), "a si"/"para si" (você), "autocarro" (ônibus), "ecrã" (tela),
    /// "telemóvel" (celular), "utilizador" (usuário), "registo", "contacto", "facto", "ficheiro", "comboio", and
    /// "estar a" with an infinitive (estar with a gerund).
    /// </summary>
    [GeneratedRegex(@"\b(?:prémios?|mealheiros?|num|numa|nuns|numas|equipas?|(?:a|para|de) si|consigo|autocarros?|ecrã|telemóve(?:l|is)|utilizador(?:es)?|registos?|contactos?|factos?|ficheiros?|comboios?|est(?:á|ão|ou|amos|ava|avam) a \w+[aei]r)\b", RegexOptions.IgnoreCase)]
    private static partial Regex EuropeanPortuguese();

    /// <summary>The first form of European Portuguese a text uses, or none.</summary>
    public static string? EuropeanForm(string text) => EuropeanPortuguese().Match(text) is { Success: true } form ? form.Value : null;

    /// <summary>A date of day, month and year in figures ("30/12/2026", "12/30/2026", "01.01.2026").</summary>
    [GeneratedRegex(@"(?<!\d)(?<first>\d{1,2})[/.](?<second>\d{1,2})[/.](?<year>\d{4})(?!\d)")]
    private static partial Regex Date();

    /// <summary>
    /// What a Portuguese or English screen writes is of its language's one form: no European Portuguese form on a
    /// Portuguese screen, and every date in the language's order (day first in Portuguese, month first in English).
    /// </summary>
    public static IEnumerable<string> LanguageForms(IReadOnlyList<Drawn> drawn, string code)
    {
        foreach (var text in drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d)))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (code == "pt" && EuropeanForm(plain) is { } form)
                yield return $"{text.Path}: shows the European Portuguese \"{form}\" in \"{Short(plain, 60)}\" where the tables write Brazilian";
            foreach (Match date in Date().Matches(plain))
            {
                int first = int.Parse(date.Groups["first"].Value), second = int.Parse(date.Groups["second"].Value);
                if (code == "pt" && second > 12 || code == "en" && first > 12)
                    yield return $"{text.Path}: shows the date \"{date.Value}\" in another order than \"{code}\" writes it";
            }
        }
    }

    /// <summary>
    /// The texts of what stands below the screen and is still seen (the map's HUD, a loading screen's tip) read the
    /// screen's language too: no key, no Chinese on an English or Portuguese screen, no English on another.
    /// </summary>
    public static IEnumerable<string> LanguageBelow(IReadOnlyList<Drawn> below, ScreenLanguage language)
    {
        foreach (var text in below.Where(d => d.Kind == DrawnKind.Text && Shown(d)))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (plain.Length == 0) continue;
            if (language.IsKey(plain)) yield return $"{text.Path}: below the screen shows its language key \"{plain}\"";
            else if (language.Code is "en" or "pt" && EastAsian().IsMatch(plain)) yield return $"{text.Path}: below the screen shows Chinese script on a \"{language.Code}\" screen";
            else if (language.IsEnglishOnly(plain)) yield return $"{text.Path}: below the screen shows the English \"{Short(plain, 60)}\" on a \"{language.Code}\" screen";
        }
    }
}
