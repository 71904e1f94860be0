/*
 * Feeds hand-built lists of Drawn parts to static ScreenChecks methods and compares the findings
 * word for word. Text, Picture and Button each make one part; StartWindow, BottomBar, Dialogue and
 * Rewards assemble parts into screens whose parameters shift a position or flag across the line
 * between a finding and none. In the theories a null finding stands for an empty result. The
 * expected strings quote paths, part counts and pixel distances worked out from the rectangles, so
 * moving or renaming a part in a builder means reworking the strings that depend on it.
 */
using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of faults a player's road shows where the gallery's own staging hides them, each on a small
/// screen that shows its fault and on the same screen finished: the map's bar over a start window, a dialogue's
/// backdrop halves apart, rewards beside their title's middle, and a button hanging off its window's frame.
/// </summary>
public sealed class ScreenRoadChecksTests
{
    /// <summary>
    /// Rectangles below are in this 1920 × 1080 space, so the stage's middle is at x = 960.
    /// </summary>
    static readonly SizeF Stage = new(1920, 1080);

    /// <summary>
    /// Ink is set equal to the bounds, so a text has no empty margin and distances can be read
    /// straight from the arguments.
    /// </summary>
    static Drawn Text(string path, float x, float y, float w, float h, string text, float size = 30)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), FontSize = size };

    static Drawn Picture(string path, float x, float y, float w, float h, string art)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Opaque = new RectangleF(x, y, w, h) };

    static Drawn Button(string path, float x, float y, float w, float h, bool close = false)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, w, h), path) { Button = true, Close = close, ShowsPicture = true };

    /// <summary>The start window: its 900 × 800 frame, its title and its Play button.</summary>
    static List<Drawn> StartWindow() =>
    [
        Picture("Window/StartWindow/frame/bg", 510, 140, 900, 800, "UI/Frame/Default") with { Surface = true },
        Text("Window/StartWindow/frame/title", 760, 190, 400, 60, "Level 2", 52),
        Button("Window/StartWindow/frame/btnPlay", 850, 830, 220, 80),
        Button("Window/StartWindow/frame/btnClose", 1330, 140, 80, 80, close: true),
    ];

    /// <summary>The map's bottom bar, its Home button's top at <paramref name="top"/> (the window's frame ends at 940).</summary>
    static List<Drawn> BottomBar(float top, bool above = false, bool topBar = false) =>
    [
        .. new[]
        {
            Button("MapUI/MapUINormal/btnHome", 1045, top, 150, 130),
            Picture("MapUI/MapUINormal/btnHome/Content", 1045, top, 150, 130, "UI/Button/Green") with { Surface = true },
            Text("MapUI/MapUINormal/btnHome/Content/title", 1045, top + 69, 150, 60, "Home", 28),
        }.Select(d => d with { Below = true, Above = above, TopBar = topBar }),
    ];

    /// <summary>
    /// The frame spans y 140 to 940. At top 925 the button and its picture reach from 925 to 1055
    /// and cross that edge, while the title starts at 994, already below it: hence 2 parts of the
    /// 3. At 700 the bar ends at 830, wholly behind the window; at 950 it starts clear of the
    /// frame. The last row repeats the failing position of the first and differs only in the TopBar
    /// flag.
    /// </summary>
    [Theory]
    [InlineData(925, true, false, "MapUI/MapUINormal: drawn over the window's frame Window/StartWindow/frame/bg (2 of its parts, first MapUI/MapUINormal/btnHome)")]
    [InlineData(925, false, false, "MapUI/MapUINormal: lies across the edge of the window's frame Window/StartWindow/frame/bg, partly hidden under it (2 of its parts, first MapUI/MapUINormal/btnHome)")]
    [InlineData(700, false, false, null)]
    [InlineData(950, false, false, null)]
    [InlineData(925, true, true, null)]
    public void The_maps_bar_over_a_windows_frame_or_across_its_edge_fails_and_one_the_window_hides_or_clears_passes(float top, bool above, bool topBar, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.BelowOverFrame(StartWindow(), BottomBar(top, above, topBar), Stage));

    [Fact]
    public void A_popups_frame_is_judged_as_a_windows_is()
    {
        // Only the path prefix changes, so the same geometry must give the same finding under a
        // path that does not start with Window.
        var popup = StartWindow().Select(d => d with { Path = d.Path.Replace("Window/StartWindow/frame", "SettingNew/Frame") }).ToList();
        Assert.Equal(["MapUI/MapUINormal: lies across the edge of the window's frame SettingNew/Frame/bg, partly hidden under it (2 of its parts, first MapUI/MapUINormal/btnHome)"],
            ScreenChecks.BelowOverFrame(popup, BottomBar(925), Stage));
    }

    [Fact]
    public void A_calendar_whose_frame_fills_most_of_the_stage_is_judged_as_a_box_is()
    {
        // The frame covers about 60% of the stage (1400 × 895 of 1920 × 1080), which must not
        // exempt it as a full-screen picture. It ends at y 985, so the bar at 925 still crosses
        // the edge and its title at 994 still lies below: 2 parts again.
        List<Drawn> calendar = [Picture("Window/StartWindow/frame/bg", 260, 90, 1400, 895, "UI/Frame/Default") with { Surface = true }, Text("Window/StartWindow/frame/title", 760, 120, 400, 60, "Daily Sign-in", 52)];
        Assert.Equal(["MapUI/MapUINormal: lies across the edge of the window's frame Window/StartWindow/frame/bg, partly hidden under it (2 of its parts, first MapUI/MapUINormal/btnHome)"],
            ScreenChecks.BelowOverFrame(calendar, BottomBar(925), Stage));
    }

    [Fact]
    public void The_parts_of_a_full_screen_panel_below_a_window_pass()
    {
        // The start button spans y 900 to 1000 and so crosses the frame's edge at 940 just as the
        // bar does; what differs is that its panel also has a picture covering the whole stage.
        List<Drawn> title =
        [
            Picture("CoverPanel/bg", 0, 0, 1920, 1080, "Backgrounds/Title") with { Below = true },
            Button("CoverPanel/btnStart", 810, 900, 300, 100) with { Below = true },
        ];
        Assert.Empty(ScreenChecks.BelowOverFrame(StartWindow(), title, Stage));
    }

    /// <summary>A dialogue at rest: its two backdrop halves between the letterbox bars (110 px each), a figure and the speech bubble.</summary>
    static List<Drawn> Dialogue(float leftRight, float rightLeft, bool right = true) =>
    [
        Picture("Dialogue/LBgImg", leftRight - 960, 110, 960, 860, "Dialogue/Bg/Garden"),
        .. right ? new[] { Picture("Dialogue/RBgImg", rightLeft, 110, 1920 - rightLeft, 860, "Dialogue/Bg/Garden") } : [],
        Picture("Dialogue/spineNpc3", 850, 130, 296, 630, "Characters/C2"),
        Picture("Dialogue/picDialogue/bg", 260, 760, 1400, 240, "UI/Bubble") with { Surface = true },
        Text("Dialogue/picDialogue/title", 310, 810, 1230, 40, "Welcome home!", 40),
    ];

    /// <summary>
    /// The first number is the left half's right edge, the second the right half's left edge. With
    /// 860 and 960 a strip 100 px wide stays open, 860 px high between the bars; 870 and 850
    /// overlap by 20 px, and 960 with 960 touch exactly, which is enough. In the last row the right
    /// half is left out, so its 0 goes unused and everything from 960 to 1920 is bare.
    /// </summary>
    [Theory]
    [InlineData(860, 960, true, "Dialogue/LBgImg: its backdrop's 2 pieces leave the stage between the bars uncovered within 860, 110, 100 × 860")]
    [InlineData(870, 850, true, null)]
    [InlineData(960, 960, true, null)]
    [InlineData(960, 0, false, "Dialogue/LBgImg: its backdrop leaves the stage between the bars uncovered within 960, 110, 960 × 860")]
    public void Backdrop_halves_with_a_gap_between_them_fail_and_halves_that_meet_pass(float leftRight, float rightLeft, bool right, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.BackdropPieces(Dialogue(leftRight, rightLeft, right), Stage));

    [Fact]
    public void One_backdrop_over_the_whole_stage_and_a_window_without_one_pass()
    {
        // Skip(2) drops the two halves, which Dialogue lists first, and keeps the figure and the
        // bubble; a part inserted ahead of the halves would break this.
        Assert.Empty(ScreenChecks.BackdropPieces([Picture("Level/bg", 0, 0, 1920, 1080, "Backgrounds/Garden"), .. Dialogue(960, 960).Skip(2)], Stage));
        Assert.Empty(ScreenChecks.BackdropPieces(StartWindow(), Stage));
    }

    /// <summary>
    /// Rewards picks icons from this set by index modulo 3, so the set must keep at least three
    /// entries.
    /// </summary>
    static readonly HashSet<string> ItemIcons = ["Gold", "StartPropStripe", "PropSpoon"];

    /// <summary>A reward window: its centred title, the item icons from <paramref name="left"/> in rows of four, 200 px apart, each with its amount, and its prompt.</summary>
    static List<Drawn> Rewards(float left, int count, bool inList = false)
    {
        var drawn = new List<Drawn> { Text("Window/Gift/frame/textTitle", 680, 178, 560, 90, "Rewards", 60) };
        for (int i = 0; i < count; i++)
        {
            // Integer division gives the row and the remainder the column: the sixth icon, i = 5,
            // stands at left + 200, y = 620.
            float x = left + 200 * (i % 4), y = 400 + 220 * (i / 4);
            var icon = Picture($"Window/Gift/reward{i + 1}/picIcon", x, y, 140, 140, ItemIcons.ElementAt(i % 3));
            drawn.Add(inList ? icon with { Item = $"Window/Gift/list/reward{i + 1}" } : icon);
            drawn.Add(Text($"Window/Gift/reward{i + 1}/giftNum", x, y + 118, 140, 44, "x1", 34));
        }
        drawn.Add(Text("Window/Gift/frame/textContinue", 795, 900, 331, 44, "Tap to continue", 44));
        return drawn;
    }

    /// <summary>
    /// A row of n icons is 200 × (n − 1) + 140 px wide. Two from 290 end at 630, their middle 460
    /// lies 500 px left of the title's 960; one from 290 has its middle at 360, 600 px off. From
    /// 590, each full row of four ends at 1330 and is centred. The inList row keeps the failing
    /// position and passes because its icons carry an Item.
    /// </summary>
    [Theory]
    [InlineData(290, 2, false, "Window/Gift/reward1/picIcon: its row of 2 rewards stands 500 px left of the middle of its title Window/Gift/frame/textTitle \"Rewards\"")]
    [InlineData(290, 1, false, "Window/Gift/reward1/picIcon: its row of 1 reward stands 600 px left of the middle of its title Window/Gift/frame/textTitle \"Rewards\"")]
    [InlineData(790, 2, false, null)]
    [InlineData(890, 1, false, null)]
    [InlineData(590, 8, false, null)]
    [InlineData(290, 2, true, null)]
    public void Rewards_beside_their_centred_titles_middle_fail_and_centred_ones_pass(float left, int count, bool inList, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.RewardRows(Rewards(left, count, inList), ItemIcons, Stage));

    [Fact]
    public void Rewards_under_a_title_set_to_one_side_are_not_judged()
    {
        // The title now spans 100 to 500, its middle 300 far from the stage's 960. The icons'
        // middle, 460, is still off the title's, yet no finding is expected.
        var drawn = Rewards(290, 2).Select(d => d.Path.EndsWith("textTitle", StringComparison.Ordinal) ? Text(d.Path, 100, 178, 400, 90, "Rewards", 60) : d).ToList();
        Assert.Empty(ScreenChecks.RewardRows(drawn, ItemIcons, Stage));
    }

    [Fact]
    public void A_booster_on_a_button_an_item_beside_its_description_and_a_full_screen_screens_button_on_its_boards_edge_pass()
    {
        // Rewards(290, 1) fails by itself in the theory above, so the button enclosing the icon is
        // what makes it pass here, and in the next assertion the text to the icon's right at the
        // same height.
        Assert.Empty(ScreenChecks.RewardRows([.. Rewards(290, 1), Button("Window/Gift/btnVideo", 270, 380, 180, 200)], ItemIcons, Stage));
        Assert.Empty(ScreenChecks.RewardRows([.. Rewards(290, 1), Text("Window/Gift/frame/textDesc", 500, 440, 700, 60, "Tap a piece on the board to scoop it away.")], ItemIcons, Stage));
        // This button has the same rectangle as the failing one in the theory below; here it
        // belongs to the game screen, whose background fills the stage.
        Assert.Empty(ScreenChecks.ButtonsOutside([Picture("game/bg", 0, 0, 1920, 1080, "Backgrounds/Meadow"), .. StartWindow(), Button("game/btnHammer", 440, 900, 140, 100)], Stage));
    }

    /// <summary>
    /// The frame starts at x 510 and ends at y 940. A button at 440, 900 sticks out 70 px to the
    /// left and 60 px below, and the larger distance is reported. At 560, 800 it lies inside; at
    /// 300, 400 it ends at x 440, clear of the frame, and a button that does not touch the frame is
    /// not taken as hanging off it.
    /// </summary>
    [Theory]
    [InlineData(440, 900, "Window/StartWindow/frame/btnBackground: a button 70 px outside its frame Window/StartWindow/frame/bg")]
    [InlineData(560, 800, null)]
    [InlineData(300, 400, null)]
    public void A_button_hanging_off_its_windows_frame_fails_and_one_inside_or_beside_it_passes(float x, float y, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.ButtonsOutside([.. StartWindow(), Button("Window/StartWindow/frame/btnBackground", x, y, 140, 100)], Stage));
}
