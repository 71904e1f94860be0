using System.Drawing;
using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The check of what only the game's tables and its makers should see: ids, stand-in addresses, a document left as one line.</summary>
internal static partial class ScreenChecks
{
    /// <summary>A level named by its number ("Level 12", "Nível 300001").</summary>
    [GeneratedRegex(@"\b(?:Level|Nível|Fase)\s*(?<number>\d+)\b", RegexOptions.IgnoreCase)]
    private static partial Regex LevelNumber();

    /// <summary>A bare number of six figures or more, grouped by no separator: a row id of a table ("300001").</summary>
    [GeneratedRegex(@"(?<![\d.,:/])\d{6,}(?![\d.,:/])")]
    private static partial Regex TableId();

    /// <summary>An address of the domains kept for examples ("privacy@example.com", "www.example.org/privacy").</summary>
    [GeneratedRegex(@"[\w.+-]*@?(?:www\.)?example\.(?:com|org|net)[\w./-]*", RegexOptions.IgnoreCase)]
    private static partial Regex ExampleAddress();

    /// <summary>The end of a sentence.</summary>
    [GeneratedRegex(@"[.!?](?:\s|$)")]
    private static partial Regex SentenceEnd();

    /// <summary>A scroll view covering this share of the stage is a document's page (the privacy policy, the terms).</summary>
    const float DocumentShare = 0.15f;

    /// <summary>
    /// No text shows a level number above the last main level (<paramref name="lastLevel"/>), a table's row id, or an
    /// address of the example domains; and a document's page holds more than one block of text.
    /// </summary>
    public static IEnumerable<string> InternalValues(IReadOnlyList<Drawn> drawn, int lastLevel, SizeF size)
    {
        var texts = drawn.Where(d => d.Kind == DrawnKind.Text && Shown(d)).ToList();
        foreach (var text in texts)
        {
            string plain = ScreenLanguage.Plain(text.Text);
            foreach (Match level in LevelNumber().Matches(plain))
                if (int.TryParse(level.Groups["number"].Value, out int number) && number > lastLevel)
                    yield return $"{text.Path}: shows \"{level.Value}\", above the last main level {lastLevel}";
            if (!LevelNumber().IsMatch(plain) && TableId().Match(plain) is { Success: true } id)
                yield return $"{text.Path}: shows {id.Value}, a table's id";
            // An address of a link shows in its markup as well as its text.
            if (ExampleAddress().Match(text.Text) is { Success: true } address)
                yield return $"{text.Path}: shows the example address \"{address.Value}\"";
        }
        foreach (var page in texts.Where(t => t.Scrolls && t.Clip is { } clip && Area(clip) >= DocumentShare * size.Width * size.Height && Says(t)).GroupBy(t => t.Clip))
            if (page.Count() == 1)
            {
                string body = ScreenLanguage.Plain(page.First().Text);
                yield return $"{page.First().Path}: a document of one block ({Math.Max(1, SentenceEnd().Matches(body).Count)} sentences) where a document's page belongs";
            }
    }
}
