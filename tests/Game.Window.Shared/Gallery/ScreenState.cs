using System.Globalization;
using System.Text.RegularExpressions;
using QDRuna.Activities;
using QDRuna.Activities.Balloon;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Gallery;

/// <summary>
/// What a window says against the data it stands over, for the windows whose words are about that data: the moves of
/// a level out of moves, the balloons a level would lose, the level a chest opens at, the marks of the piggy bank, the
/// pass's level and bar, the map HUD's play button.
/// </summary>
internal static partial class ScreenState
{
    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    /// <summary>A level named in a sentence ("reach level 15", "chegue ao nível 15").</summary>
    [GeneratedRegex(@"\b(?:level|nível)\s+(?<number>\d+)", RegexOptions.IgnoreCase)]
    private static partial Regex NamedLevel();

    /// <summary>
    /// What the window says against the data below it, what any screen's texts state of the player's lives, the
    /// level's goals and the clubs' opening, and what a screen of a won level stands over.
    /// </summary>
    public static IEnumerable<string> Check(ScreenEntry entry, IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below)
        => [.. OfScreen(entry, drawn, below), .. Claims(drawn, below), .. WonLevelOf(entry, drawn, below)];

    /// <summary>The claims of texts any screen may show, against the player's save.</summary>
    static IEnumerable<string> Claims(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below)
    {
        var user = GameManager.Instance?.User;
        var lives = user?.EnergyStatus is { } status ? new Lives(status.Energy, status.MaxEnergy, status.IsUnLimitEnergy) : (Lives?)null;
        var clubs = QDRuna.Social.CommunityManager.Instance is { } community && user != null
            ? new ClubRule(community.UnlockMaxLevel, user.CurrMaxLevel, community.CheckHasTeam()) : (ClubRule?)null;
        return [.. lives is { } l ? LivesClaims(drawn, l) : [], .. GoalsClaims(drawn, below), .. clubs is { } c ? ClubClaims(drawn, c) : []];
    }

    static IEnumerable<string> OfScreen(ScreenEntry entry, IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below)
    {
        var screen = entry.Screen;
        if (screen == typeof(AddFiveStep) || screen == typeof(MoveOverWindow) || screen == typeof(MoveOverWindowHard))
            return OutOfMoves(below, LevelController.Current?.level?.moves);
        if (screen == typeof(BalloonCollectPromptAddFive)) return BalloonsKept(drawn);
        if (screen == typeof(LevelChestBox))
            return [.. ChestLevel(drawn, below, LevelChestManager.Instance is { } chest && chest.CanAwardLevelChest() ? chest.GetNextChestLevel() : null),
                .. ChestContent(drawn, LevelChestManager.Instance is { } promised ? ChestHolds(promised) : ChestKinds.None)];
        // The fixed level reward box pays coins of its own, not the level chest's draw.
        if (screen == typeof(LevelChestAwardBox)) return ChestContent(drawn, ChestKinds.Coins);
        if (screen == typeof(PiggyBankActivityWindow)) return PiggyMarks(drawn);
        if (screen == typeof(SeasonActivityMainUI)) return [.. PassLevel(drawn, SeasonActivityMainUI.RunningPass()?.UserModel), .. PassLocks(drawn, SeasonActivityMainUI.RunningPass()?.UserModel)];
        if (screen == typeof(ParrotSeasonActivityMainUI))
            return [.. PassLevel(drawn, ParrotSeasonActivityMainUI.RunningPass()?.UserModel), .. PassLocks(drawn, ParrotSeasonActivityMainUI.RunningPass()?.UserModel)];
        if (screen == typeof(SnowBallActivityInfoUI)) return RuleValues(drawn, SnowballRules(ActivityManager.Instance?.GetController<SnowBallActivityController>(ActivityType.SnowballEvent)));
        if (screen == typeof(MainWindow)) return PlayButton(drawn);
        if (screen == typeof(HelpFlowerPlantingWindow)) return DailyLimits(drawn, FlowerGardenStages(), stages => $"the garden's pots have {stages} stages in all");
        if (screen == typeof(TimeLimitedDecorFeedBackView)) return InspirationLack(drawn, CheapestOfferedPiece(), HeldInspiration());
        return [];
    }

    static int? NumberIn(Drawn? text) => text != null && Number().Match(ScreenLanguage.Plain(text.Text)) is { Success: true } m ? int.Parse(m.Value, CultureInfo.InvariantCulture) : null;

    static Drawn? Named(IReadOnlyList<Drawn> drawn, string name)
        => drawn.FirstOrDefault(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && d.Path.EndsWith("/" + name, StringComparison.Ordinal));

    /// <summary>A window of a level out of moves stands over a level with no move left, and the level's counter reads 0.</summary>
    public static IEnumerable<string> OutOfMoves(IReadOnlyList<Drawn> below, int? moves)
    {
        var counter = Named(below, "n_textStep") ?? Named(below, "h_textStep");
        if (moves is > 0) yield return $"says the level is out of moves over a level with {moves} moves left";
        if (NumberIn(counter) is > 0 and var shown) yield return $"says the level is out of moves over a moves counter of {shown}";
    }

    /// <summary>The prompt to keep a level's balloons counts some balloons to keep.</summary>
    public static IEnumerable<string> BalloonsKept(IReadOnlyList<Drawn> drawn)
    {
        if (NumberIn(Named(drawn, "textCountCollected")) is 0) yield return "asks to keep the level's balloons over a count of 0";
    }

    /// <summary>
    /// The level chest's tip names the chest that is due, or, while none is, a level ahead of the level the HUD offers
    /// next.
    /// </summary>
    public static IEnumerable<string> ChestLevel(IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below, int? dueChest)
    {
        if (NumberIn(Named(below, "btnLeveleasy/title2")) is not { } next) yield break;
        foreach (var text in drawn.Where(d => d.Kind == DrawnKind.Text && d.Alpha > 0.01f && ScreenLanguage.Plain(d.Text).Any(char.IsLetter)))
        {
            if (NamedLevel().Match(ScreenLanguage.Plain(text.Text)) is not { Success: true } named) continue;
            var level = int.Parse(named.Groups["number"].Value, CultureInfo.InvariantCulture);
            if (dueChest is { } due ? level != due : level < next)
                yield return $"{text.Path}: \"{ScreenLanguage.Plain(text.Text)}\" while the HUD's next level is {next}" + (dueChest is { } d ? $" and the chest of level {d} is due" : "");
        }
    }

    /// <summary>A mark of the piggy bank is ticked only once the bank holds its coins.</summary>
    public static IEnumerable<string> PiggyMarks(IReadOnlyList<Drawn> drawn)
    {
        if (NumberIn(Named(drawn, "picTip/textCount")) is not { } held) yield break;
        foreach (var tick in drawn.Where(d => d.Kind == DrawnKind.Picture && d.Alpha > 0.01f && d.Path.EndsWith("/tick", StringComparison.Ordinal)))
            if (NumberIn(drawn.FirstOrDefault(t => t.Kind == DrawnKind.Text && t.Path == tick.Path[..^"tick".Length] + "count")) is { } mark && mark > held)
                yield return $"{tick.Path}: ticks the mark of {mark} coins while the bank holds {held}";
    }

    /// <summary>The pass's badge shows the level it leads to (one past the pass's), and its bar the share of that level's points the player has.</summary>
    public static IEnumerable<string> PassLevel(IReadOnlyList<Drawn> drawn, SeasonPassUserModel? pass)
    {
        if (pass == null) yield break;
        if (NumberIn(Named(drawn, "levelContent/level1")) is { } shown && shown != pass.lv + 1) yield return $"its badge reads level {shown} while the pass is at level {pass.lv}";
        var back = drawn.FirstOrDefault(d => d.Path.EndsWith("levelContent/n12/back", StringComparison.Ordinal));
        var bar = drawn.FirstOrDefault(d => d.Path.EndsWith("levelContent/n12/bar", StringComparison.Ordinal));
        if (back == null || bar == null || pass.curMaxExp <= 0) yield break;
        float share = bar.Box.Width / back.Box.Width, owned = (float)pass.curExp / pass.curMaxExp;
        if (Math.Abs(share - owned) > 0.05f) yield return $"its bar shows {100 * share:F0} % of the level while the pass holds {pass.curExp} of {pass.curMaxExp} points";
    }

    /// <summary>The map HUD's play button names the level its level button shows.</summary>
    public static IEnumerable<string> PlayButton(IReadOnlyList<Drawn> drawn)
    {
        if (NumberIn(Named(drawn, "btnLeveleasy/title2")) is not { } level) yield break;
        var play = drawn.FirstOrDefault(d => d.Kind == DrawnKind.Text && d.Path.EndsWith("/buttonPlay/Content/levelNum", StringComparison.Ordinal) && d.Alpha > 0.01f);
        if (NumberIn(play) is { } shown && shown != level) yield return $"{play!.Path}: the play button reads {shown} while the level button reads {level}";
    }
}
