using System.Text.RegularExpressions;

namespace Game.Tests.Gallery;

/// <summary>The check of the names a list shows: each once, and the player's own row named for the player.</summary>
internal static partial class ScreenChecks
{
    /// <summary>The row a list or a ranking keeps for the player ("myRankItem", "selfRankItem", "picMainPlayer").</summary>
    [GeneratedRegex(@"^(?:my|self)\w*(?:Item|Row)$|MainPlayer$", RegexOptions.IgnoreCase)]
    private static partial Regex OwnRow();

    /// <summary>
    /// The names the rows of one kind of a list show (a ranking's, a club's members', scrolled out of sight or not) are
    /// distinct, and the row kept for the player shows <paramref name="player"/>'s name.
    /// </summary>
    public static IEnumerable<string> ListNames(IReadOnlyList<Drawn> drawn, string player)
    {
        // A name that is no name ("???" for someone not met yet) may stand in many rows.
        var names = drawn.Where(d => d is { Kind: DrawnKind.Text, List: not null, ItemBox: not null } && d.Alpha > 0.01f && IsName(d)
            && ScreenLanguage.Plain(d.Text).Any(char.IsLetterOrDigit));
        // Rows of one kind (a ranking's, not a chat's notes beside its messages) name one person each.
        foreach (var list in names.GroupBy(d => (d.List!.Value, d.Item!.Replace("(Clone)", "", StringComparison.Ordinal))))
            foreach (var name in list.GroupBy(d => ScreenLanguage.Plain(d.Text)).Where(n => n.Select(d => d.ItemBox).Distinct().Count() > 1))
                yield return $"{Parent(list.Key.Item2)}: the name \"{name.Key}\" stands in {name.Select(d => d.ItemBox).Distinct().Count()} rows of one list";
        foreach (var row in OwnRows(drawn))
        {
            var shown = drawn.Where(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && d.Path.StartsWith(row + "/", StringComparison.Ordinal) && IsName(d))
                .Select(d => ScreenLanguage.Plain(d.Text)).Where(n => n.Length > 0).ToList();
            if (shown.Count == 0) yield return $"{row}: the player's own row shows no name";
            else if (!shown.Contains(player)) yield return $"{row}: the player's own row shows \"{shown[0]}\", not the player's name \"{player}\"";
        }
    }

    /// <summary>The paths of the rows kept for the player that the screen shows, each once.</summary>
    static IEnumerable<string> OwnRows(IReadOnlyList<Drawn> drawn)
        => drawn.Where(Shown).Select(d => OwnRowOf(d.Path)).OfType<string>().Distinct();

    static string? OwnRowOf(string path)
    {
        var parts = path.Split('/');
        int at = Array.FindIndex(parts, p => OwnRow().IsMatch(p));
        return at < 0 ? null : string.Join('/', parts.Take(at + 1));
    }
}
