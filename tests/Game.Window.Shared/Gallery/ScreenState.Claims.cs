using System.Globalization;
using System.Text.RegularExpressions;
using QDRuna.Activities;
using QDRuna.Economy;

namespace Game.Tests.Gallery;

/// <summary>The player's lives as the save holds them.</summary>
internal readonly record struct Lives(int Count, int Max, bool Unlimited);

/// <summary>
/// When the game opens clubs (once this level is passed), the highest level the player has passed, whether the player
/// is in a club, and the level whose pass puts the club's button on the map, where a player meets the club (none when unknown).
/// </summary>
internal readonly record struct ClubRule(int OpenAfter, int Passed, bool InClub);

/// <summary>What a level chest holds: coins, a booster.</summary>
[Flags]
internal enum ChestKinds { None = 0, Coins = 1, Booster = 2 }

/// <summary>What texts state of a count, a rule or a content, against the data the game applies.</summary>
internal static partial class ScreenState
{
    /// <summary>A text that says the player has no life left.</summary>
    [GeneratedRegex(@"\b(?:out of lives|no lives left|sem vidas)\b", RegexOptions.IgnoreCase)]
    private static partial Regex OutOfLivesText();

    /// <summary>A text that says the player's lives are full (and not one of when they will be).</summary>
    [GeneratedRegex(@"^(?:your lives are full|suas vidas estão cheias)", RegexOptions.IgnoreCase)]
    private static partial Regex LivesFullText();

    /// <summary>A text that says every goal of the level is reached.</summary>
    [GeneratedRegex(@"\b(?:every goal is reached|all goals are reached|todos os objetivos foram alcançados)", RegexOptions.IgnoreCase)]
    private static partial Regex AllGoalsText();

    /// <summary>A text naming the level clubs open at or after ("Clubs open at level 35", "Os clubes abrem após o nível 35").</summary>
    [GeneratedRegex(@"\b(?:clubs? open|clubes abrem)\s+(?<how>at|from|after|no|a partir do|após o)\s+(?:level|nível)\s+(?<level>\d+)", RegexOptions.IgnoreCase)]
    private static partial Regex ClubsOpenText();

    /// <summary>
    /// A text telling the player to pass a level to join or open a club ("Pass level 35 to join a club", "Pass level 35 to
    /// open your club", "Passe do nível 35 para entrar em um clube", "… para abrir seu clube").
    /// </summary>
    [GeneratedRegex(@"\b(?:pass|passe do)\s+(?:level|nível)\s+(?<level>\d+)\s+(?:to (?:join|open)|para (?:entrar|abrir))", RegexOptions.IgnoreCase)]
    private static partial Regex PassToJoinText();

    [GeneratedRegex(@"\b(?:coins?|moedas?)\b", RegexOptions.IgnoreCase)]
    private static partial Regex CoinsWord();

    [GeneratedRegex(@"\b(?:boosters?|reforços?)\b", RegexOptions.IgnoreCase)]
    private static partial Regex BoosterWord();

    static IEnumerable<Drawn> Said(IReadOnlyList<Drawn> drawn)
        => drawn.Where(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1 && ScreenLanguage.Plain(d.Text).Any(char.IsLetter));

    /// <summary>A text that says the player is out of lives is shown only without lives, and one that says the lives are full only with every life and no unlimited time.</summary>
    public static IEnumerable<string> LivesClaims(IReadOnlyList<Drawn> drawn, Lives lives)
    {
        foreach (var text in Said(drawn))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            if (OutOfLivesText().IsMatch(plain) && (lives.Unlimited || lives.Count > 0))
                yield return $"{text.Path}: \"{plain}\" while the player has {(lives.Unlimited ? "unlimited lives" : $"{lives.Count} lives")}";
            if (LivesFullText().IsMatch(plain) && (lives.Unlimited || lives.Count < lives.Max))
                yield return $"{text.Path}: \"{plain}\" while the player has {(lives.Unlimited ? "unlimited lives" : $"{lives.Count} of {lives.Max} lives")}";
        }
    }

    /// <summary>The level's goals on its HUD below: each goal's count, or none when its tick shows.</summary>
    [GeneratedRegex(@"/n_goal(?<goal>\d+)/")]
    private static partial Regex GoalRow();

    /// <summary>A text that says every goal is reached stands over a level whose every goal shows its tick and no count left.</summary>
    public static IEnumerable<string> GoalsClaims(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below)
    {
        var left = below.Where(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && d.Path.EndsWith("/title", StringComparison.Ordinal) && GoalRow().IsMatch(d.Path))
            .Where(d => !below.Any(t => t.Kind == DrawnKind.Picture && t.Alpha > 0.01f && t.Art == "UI/Icon/Check" && t.Path.StartsWith(d.Path[..d.Path.LastIndexOf('/')] + "/", StringComparison.Ordinal)))
            .Select(NumberIn).OfType<int>().Where(n => n > 0).ToList();
        if (left.Count == 0) yield break;
        foreach (var text in Said(drawn).Where(t => AllGoalsText().IsMatch(ScreenLanguage.Plain(t.Text))))
            yield return $"{text.Path}: \"{ScreenLanguage.Plain(text.Text)}\" over goals still to reach ({string.Join(", ", left)})";
    }

    /// <summary>
    /// A text naming when clubs open names the rule the game applies (clubs open once level <see cref="ClubRule.OpenAfter"/>
    /// is passed: "after level 35", "pass level 35", "at level 36"), and is not shown to a player who is in a club or past
    /// that level.
    /// </summary>
    public static IEnumerable<string> ClubClaims(IReadOnlyList<Drawn> drawn, ClubRule rule)
    {
        foreach (var text in Said(drawn))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            int? passed = ClubsOpenText().Match(plain) is { Success: true } open
                ? int.Parse(open.Groups["level"].Value, CultureInfo.InvariantCulture) - (open.Groups["how"].Value.ToLowerInvariant() is "after" or "após o" ? 0 : 1)
                : PassToJoinText().Match(plain) is { Success: true } pass ? int.Parse(pass.Groups["level"].Value, CultureInfo.InvariantCulture) : null;
            if (passed is not { } needed) continue;
            if (needed != rule.OpenAfter) yield return $"{text.Path}: \"{plain}\" while the game opens clubs once level {rule.OpenAfter} is passed";
            if (rule.InClub) yield return $"{text.Path}: \"{plain}\" to a player in a club";
            else if (rule.Passed >= rule.OpenAfter) yield return $"{text.Path}: \"{plain}\" to a player who has passed level {rule.Passed}";
        }
    }

    /// <summary>What a level chest holds, as the chest's draw makes it: coins from its coin amounts, and one booster from its pool.</summary>
    static ChestKinds ChestHolds(LevelChestManager chest)
        => (LevelChestManager.CoinAmounts.Length > 0 ? ChestKinds.Coins : ChestKinds.None)
            | (LevelChestManager.PropPool(chest.GetNextChestLevel()).Length > 0 ? ChestKinds.Booster : ChestKinds.None);

    /// <summary>A text of a chest's screen that names what the chest holds (coins, a booster) names all it holds and nothing else.</summary>
    public static IEnumerable<string> ChestContent(IReadOnlyList<Drawn> drawn, ChestKinds holds)
    {
        if (holds == ChestKinds.None) yield break;
        foreach (var text in Said(drawn))
        {
            string plain = ScreenLanguage.Plain(text.Text);
            var named = (CoinsWord().IsMatch(plain) ? ChestKinds.Coins : 0) | (BoosterWord().IsMatch(plain) ? ChestKinds.Booster : 0);
            if (named != ChestKinds.None && named != holds)
                yield return $"{text.Path}: \"{plain}\" names {Kinds(named)} where the chest holds {Kinds(holds)}";
        }
    }

    static string Kinds(ChestKinds kinds) => kinds switch
    {
        ChestKinds.Coins => "coins alone",
        ChestKinds.Booster => "a booster alone",
        _ => "coins and a booster",
    };

    /// <summary>
    /// A padlock of a pass's track stands where something is locked: on the golden track while the pass is not bought,
    /// on the free track beyond the pass's level. The row of the pass's own level carries the track's lock marker past
    /// its badge, between that level and the next one, which it locks.
    /// </summary>
    public static IEnumerable<string> PassLocks(IReadOnlyList<Drawn> drawn, SeasonPassUserModel? pass)
    {
        if (pass == null) yield break;
        foreach (var padlock in drawn.Where(d => d.Kind == DrawnKind.Picture && d.Art == "UI/Icon/Lock" && d.Alpha > 0.01f && d.Visible.Width > 1 && d.ItemBox != null))
        {
            var badge = drawn.FirstOrDefault(t => t.Kind == DrawnKind.Text && t.ItemBox == padlock.ItemBox && t.Path.EndsWith("/picLevel/textBlue", StringComparison.Ordinal));
            if (NumberIn(badge) is not { } level) continue;
            bool golden = padlock.Path.Contains("/n34/", StringComparison.Ordinal);
            if (!golden && level == pass.lv && padlock.Visible.Left >= badge!.Box.Right) continue;
            if (golden && pass.hasTrafficPermit) yield return $"{padlock.Path}: a padlock on the golden reward of level {level} of a pass that is bought";
            else if (!golden && level <= pass.lv) yield return $"{padlock.Path}: a padlock on level {level} of the track, which the pass at level {pass.lv} has opened";
        }
    }

    /// <summary>The value each snowball rule stands with, by its field: snowballs for a won level, points for a hit, snowballs for the longest streak, nothing for the ranking.</summary>
    static Dictionary<string, string?> SnowballRules(SnowBallActivityController? snowball)
    {
        if (snowball?.Tables is not { levelItems.Count: > 0 } tables) return [];
        string Plus(int n) => "+" + n.ToString(CultureInfo.InvariantCulture);
        return new()
        {
            ["scoreOneText"] = Plus(tables.levelItems.MinBy(l => l.snowLevel)!.snowCount), ["scoreTwoText"] = Plus(tables.GetPerSnowScore()),
            ["scoreThreeText"] = Plus(tables.levelItems.MaxBy(l => l.snowLevel)!.snowCount), ["scoreFourText"] = null,
        };
    }

    /// <summary>The value shown beside each rule is the value the event's data gives that rule (none for a rule it gives none).</summary>
    public static IEnumerable<string> RuleValues(IReadOnlyList<Drawn> drawn, IReadOnlyDictionary<string, string?> values)
    {
        foreach (var (field, expected) in values)
        {
            if (Named(drawn, field) is not { } shown || ScreenLanguage.Plain(shown.Text) is not { Length: > 0 } value || value == expected) continue;
            var rule = Said(drawn).Where(t => t != shown && t.Box.Top < shown.Box.Bottom && t.Box.Bottom > shown.Box.Top).MinBy(t => Math.Abs(t.Box.Right - shown.Box.Left));
            string beside = rule != null ? $" beside \"{ScreenLanguage.Plain(rule.Text)}\"" : "";
            yield return expected == null
                ? $"{shown.Path}: shows \"{value}\"{beside}, a rule the event's data gives no value"
                : $"{shown.Path}: shows \"{value}\"{beside} where the event's data gives \"{expected}\"";
        }
    }
}
