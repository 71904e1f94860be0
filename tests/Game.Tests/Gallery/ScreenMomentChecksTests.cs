using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of the moment a screen stands in, each on what the gallery scanned where the fault was seen
/// and on the same screen mended: a won level's screens over the level's HUD and board, and a prompt to tap below a
/// screen's veil.
/// </summary>
public sealed class ScreenMomentChecksTests
{
    const string Congratulation = "level → the goals are reached: the congratulation";

    static Drawn Text(string path, float x, float y, float w, float h, string text)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), Below = true };

    static Drawn Tick(string row, float y) => new(DrawnKind.Picture, row + "/picYes", new RectangleF(270, y, 110, 110), row) { Art = "UI/Icon/Check", Below = true };

    /// <summary>The level HUD below the congratulation of level 40 (25 moves): its moves counter and three goals, each ticked or counting.</summary>
    static List<Drawn> Hud(string moves, params string?[] counts)
    {
        var hud = new List<Drawn> { Text("GamePanel/n_textStep", 180, 115, 270, 160, moves) };
        for (int goal = 0; goal < counts.Length; goal++)
        {
            string row = $"GamePanel/n_goal{goal + 1}";
            float y = 295 + 160 * goal;
            hud.Add(new Drawn(DrawnKind.Picture, row + "/picItem", new RectangleF(70, y, 140, 140), row) { Art = "Piece/Blue", Below = true });
            hud.Add(counts[goal] is { } count ? Text(row + "/title", 220, y + 10, 210, 120, count) : Tick(row, y + 15));
        }
        return hud;
    }

    static GoalOnBoard[] Board(params int[] lying) => [.. lying.Select((n, goal) => new GoalOnBoard($"GamePanel/n_goal{goal + 1}", n))];

    [Fact]
    public void A_won_levels_screen_over_the_untouched_opening_fails()
    {
        // As staged before: every goal ticked by hand over the first board, its 20 blue pieces, 5 pretzels and 6 ice blocks still asked for, 25 of 25 moves.
        Assert.Equal([
            "GamePanel/n_goal1: the goal is ticked while the level still asks 20 of what lies on the board",
            "GamePanel/n_goal2: the goal is ticked while the level still asks 5 of what lies on the board",
            "GamePanel/n_goal3: the goal is ticked while the level still asks 6 of what lies on the board",
            "GamePanel/n_textStep: reads 25 moves of the level's 25 on a screen of a won level",
        ], ScreenState.WonLevel(Congratulation, Hud("25", null, null, null), 25, Board(20, 5, 6)));
        // The HUD left as it stood: the goals still counting.
        Assert.Equal(["GamePanel/n_goal1: counts 20 still to reach on a screen of a won level", "GamePanel/n_goal2: counts 5 still to reach on a screen of a won level"],
            ScreenState.WonLevel("a won level while a spring tree grows: its drop of water", Hud("12", "20", "5", null), 25, Board(0, 0, 0)));
    }

    [Fact]
    public void A_won_levels_screen_over_the_board_the_win_left_passes()
    {
        Assert.Empty(ScreenState.WonLevel(Congratulation, Hud("12", null, "0", null), 25, Board(0, 0, 0)));
        // A screen of a level in play says nothing of a win.
        Assert.Empty(ScreenState.WonLevel("level → settings → exit", Hud("25", "20", "5", "6"), 25, Board(20, 5, 6)));
    }

    static Drawn SkipPrompt(bool above) => Text("GamePanel/textSkip/title", 613, 597, 694, 126, "Tap to skip") with { Above = above };

    [Fact]
    public void A_prompt_to_tap_under_a_popups_veil_fails()
    {
        // The banner over the level's end show, its popup shade at 0.706 over the HUD's "Tap to skip".
        Assert.Equal(["GamePanel/textSkip/title: \"Tap to skip\" asks for a press from under the screen's veil, which dims it to 29 %"],
            ScreenChecks.PromptsUnderVeil([SkipPrompt(above: false), Text("GamePanel/n_textLevel", 50, 45, 400, 80, "Level 40")], 0.706f));
        Assert.Single(ScreenChecks.PromptsUnderVeil([Text("map/hint", 600, 900, 700, 60, "Press any key to go on")], 0.5f));
    }

    [Fact]
    public void A_prompt_above_the_veil_or_below_a_screen_without_one_passes()
    {
        Assert.Empty(ScreenChecks.PromptsUnderVeil([SkipPrompt(above: true)], 0.706f));
        Assert.Empty(ScreenChecks.PromptsUnderVeil([SkipPrompt(above: false)], 0));
    }
}
