using System.Text.RegularExpressions;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Gallery;

/// <summary>
/// One goal of the level's HUD: the path of its row, and how much of what lies on the board the level still asks of
/// it (a goal that counts each hit point of a pretzel is met with a battered one left; one of a colour has always
/// pieces of its colour on the board).
/// </summary>
internal readonly record struct GoalOnBoard(string Row, int Lying);

/// <summary>What a screen of a won level stands over: the board, the HUD's goals and its moves as the win left them.</summary>
internal static partial class ScreenState
{
    /// <summary>A road that says the level is won ("a won level", "→ won", "the goals are reached").</summary>
    [GeneratedRegex(@"\bwon\b|\bgoals are reached\b", RegexOptions.IgnoreCase)]
    private static partial Regex WonRoad();

    /// <summary>A row of the level HUD's goals, normal or hard ("GamePanel/n_goal1", "GamePanel/h_goal3").</summary>
    [GeneratedRegex(@"^(?<row>.*/[nh]_goal\d+)/")]
    private static partial Regex HudGoalRow();

    /// <summary>
    /// A screen whose road says the level is won stands over a won level: every goal of the HUD shows its tick or 0,
    /// the moves counter reads fewer moves than the level started with, and no piece a ticked goal still asks for
    /// lies on the board.
    /// </summary>
    public static IEnumerable<string> WonLevel(string road, IReadOnlyList<Drawn> hud, int? startMoves, IReadOnlyList<GoalOnBoard> goals)
    {
        if (!WonRoad().IsMatch(road)) yield break;
        var shown = hud.Where(d => d.Alpha > 0.01f && d.Visible.Width > 1 && d.Visible.Height > 1).ToList();
        foreach (var row in shown.Select(d => HudGoalRow().Match(d.Path)).Where(m => m.Success).Select(m => m.Groups["row"].Value).Distinct())
        {
            bool ticked = shown.Any(d => d.Kind == DrawnKind.Picture && d.Art == "UI/Icon/Check" && d.Path.StartsWith(row + "/", StringComparison.Ordinal));
            int? count = NumberIn(shown.FirstOrDefault(d => d.Kind == DrawnKind.Text && d.Path == row + "/title"));
            if (!ticked && count is > 0) yield return $"{row}: counts {count} still to reach on a screen of a won level";
            else if (goals.FirstOrDefault(g => g.Row == row) is { Lying: > 0 } goal)
                yield return $"{row}: the goal is {(ticked ? "ticked" : "at 0")} while the level still asks {goal.Lying} of what lies on the board";
        }
        if (startMoves is { } start && (Named(shown, "n_textStep") ?? Named(shown, "h_textStep")) is { } moves && NumberIn(moves) is { } left && left >= start)
            yield return $"{moves.Path}: reads {left} moves of the level's {start} on a screen of a won level";
    }

    /// <summary>The won-level check of the screen against the level in play: its HUD's goals, its start moves and its board.</summary>
    static IEnumerable<string> WonLevelOf(ScreenEntry entry, IReadOnlyList<Drawn> drawn, IReadOnlyList<Drawn> below)
    {
        if (LevelController.Current is not { level: { currentGrid: { } board } level } controller || GamePanel.Instance is not { } panel) return [];
        var goals = panel.tagetItemList.Zip(level.targets, (item, goal) => new GoalOnBoard(PressProbe.PathOf(item.GetLabel()),
            Math.Min(LevelModel.CountTargetInGrid(goal, board), goal.GetRemainNum()))).ToList();
        return WonLevel(entry.Road, [.. drawn, .. below], controller.levelLog?.initMoves, goals);
    }
}
