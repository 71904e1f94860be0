using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of what a player tries to press, each on the screen where the fault was seen (its element
/// tree as the gallery scanned it) and on the same screen mended: a picture drawn as a button that takes no press, a
/// window whose only touch is its backstop, and an item of the screen below left cut by the screen's edge.
/// </summary>
public sealed class ScreenPressChecksTests
{
    static readonly SizeF Stage = new(1920, 1080);

    static Drawn Text(string path, float x, float y, float w, float h, string text, RectangleF? ink = null)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = ink ?? new RectangleF(x, y, w, h) };

    static Drawn Picture(string path, float x, float y, float w, float h, string art, bool surface = false)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Surface = surface, Opaque = new RectangleF(x, y, w, h) };

    static Drawn Touch(string path, float x, float y, float w, float h, bool button = false)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, w, h), path) { Button = button };

    /// <summary>The lucky wheel's window of the tour after level 3: its wheel, the plate "Spin" under it, the notice beside it and Continue.</summary>
    static List<Drawn> Wheel() =>
    [
        Touch("Window/TurnTableWindow/bantou", 0, 0, 1920, 1080) with { Alpha = 0.5f },
        Picture("Window/TurnTableWindow/bg", 460, 140, 1000, 800, "UI/Frame/Default", surface: true),
        Text("Window/TurnTableWindow/textTitle", 560, 170, 800, 80, "Lucky Wheel", new RectangleF(803, 184, 314, 52)),
        Text("Window/TurnTableWindow/textMainText1", 560, 270, 800, 120, "Win 1 more level to spin the wheel!", new RectangleF(670, 313, 579, 34)),
        Picture("Window/TurnTableWindow/picPeople", 530, 560, 280, 280, "Art/AbResources/KelUI/Activity/TurntableActivity/Wheel/1"),
        Picture("Window/TurnTableWindow/picSpinPlate", 565, 835, 210, 70, "UI/Button/Orange"),
        Text("Window/TurnTableWindow/textButton", 565, 835, 210, 64, "Spin", new RectangleF(638, 852, 63, 30)),
        Touch("Window/TurnTableWindow/btnContinue", 950, 812, 300, 100, button: true),
        Picture("Window/TurnTableWindow/btnContinue/bg", 950, 812, 300, 100, "UI/Button/Green"),
        Text("Window/TurnTableWindow/btnContinue/title", 950, 812, 300, 90, "Continue", new RectangleF(1014, 837, 172, 40)),
    ];

    [Fact]
    public void A_plate_drawn_as_a_button_with_a_caption_that_takes_no_press_fails()
        => Assert.Equal(["Window/TurnTableWindow/picSpinPlate: drawn as a button with the caption \"Spin\" but takes no press"], ScreenChecks.FakeButtons(Wheel(), Stage));

    [Fact]
    public void A_button_a_title_band_a_ribbon_a_speakers_name_a_row_the_chosen_entry_of_a_list_a_plate_without_caption_and_a_greyed_button_pass()
    {
        Assert.Empty(ScreenChecks.FakeButtons([.. Wheel(), Touch("Window/TurnTableWindow/btnSpin", 565, 835, 210, 70, button: true)], Stage));
        // The room decoration's question: its title on an orange band across the whole frame.
        List<Drawn> question =
        [
            Picture("TimeLimitedDecorTaskPanel/Frame", 510, 230, 900, 620, "UI/Frame/Default", surface: true),
            Picture("TimeLimitedDecorTaskPanel/Frame/Header", 510, 230, 900, 110, "UI/Button/Orange", surface: true),
            Text("TimeLimitedDecorTaskPanel/Frame/textTitle", 660, 230, 600, 110, "Decorate?", new RectangleF(856, 261, 207, 48)),
        ];
        Assert.Empty(ScreenChecks.FakeButtons(question, Stage));
        // The board game's prize card: "Coins!" on the ribbon across its top.
        List<Drawn> prize =
        [
            Picture("BoardGameRandomView/Card", 750, 130, 420, 560, "BoardGameCard"),
            Picture("BoardGameRandomView/Card/ribbon", 710, 110, 500, 100, "UI/Button/Orange", surface: true),
            Text("BoardGameRandomView/Card/_cardLabel", 740, 118, 440, 80, "Coins!"),
        ];
        Assert.Empty(ScreenChecks.FakeButtons(prize, Stage));
        // The dialogue's speech bubble with the speaker's name set on its top rim.
        List<Drawn> line =
        [
            Picture("DialoguePanel/CBgSpine", 960, 540, 521, 521, "StorySpot") with { Opaque = null },
            Picture("DialoguePanel/picDialogue/bg", 260, 760, 1400, 240, "UI/Bubble", surface: true),
            Picture("DialoguePanel/picDialogue/nameCard2/bg", 1300, 720, 320, 64, "UI/Button/Orange", surface: true),
            Text("DialoguePanel/picDialogue/nameCard2/title", 1300, 720, 320, 64, "Martha", new RectangleF(1405, 736, 110, 32)),
        ];
        Assert.Empty(ScreenChecks.FakeButtons(line, Stage));
        // The ranking's own row: the player's place, name and stars on a green plate.
        List<Drawn> row =
        [
            Picture("LimitTimeRankMainUI/Frame/myRankItem", 610, 772, 860, 96, "UI/Button/Green", surface: true),
            Text("LimitTimeRankMainUI/Frame/myRankItem/rankNumText", 661, 802, 38, 36, "13"),
            Text("LimitTimeRankMainUI/Frame/myRankItem/userName2", 750, 802, 63, 36, "Ellie"),
            Text("LimitTimeRankMainUI/Frame/myRankItem/userScore", 1343, 803, 97, 34, "0 stars"),
        ];
        Assert.Empty(ScreenChecks.FakeButtons(row, Stage));
        // The language list: the chosen language's row, marked, beside a row that takes presses.
        const string Item = "LanguageSettingBox/Frame/viewport/_itemsHolder/firstItem(Clone)";
        List<Drawn> languages =
        [
            Picture(Item, 640, 370, 640, 110, "UI/Button/Blue", surface: true), Text(Item + "/langNameText", 899, 405, 121, 40, "English"),
            Picture(Item, 640, 480, 640, 110, "UI/Button/Blue", surface: true), Touch(Item, 640, 480, 640, 110, button: true), Text(Item + "/langNameText", 899, 515, 121, 40, "Português"),
        ];
        Assert.Empty(ScreenChecks.FakeButtons(languages, Stage));
        Assert.Empty(ScreenChecks.FakeButtons(Wheel().Where(d => !d.Path.EndsWith("textButton", StringComparison.Ordinal)).ToList(), Stage));
        Assert.Empty(ScreenChecks.FakeButtons(Wheel().Select(d => d.Path.EndsWith("picSpinPlate", StringComparison.Ordinal) ? d with { Greyed = true } : d).ToList(), Stage));
    }

    /// <summary>The Rewards window of the tour after the sign-in, its chest open: the full-screen touch, its shade, the title and the two rewards.</summary>
    static List<Drawn> OpenChest() =>
    [
        Touch("Window/GiftWindow2", 0, 0, 1920, 1080),
        Touch("Window/GiftWindow2/bantou", 0, 0, 1920, 1080) with { Alpha = 0.5f },
        Picture("Window/GiftWindow2/frame/title", 615, 72, 690, 235, "Words"),
        Text("Window/GiftWindow2/frame/textTitle", 680, 178, 560, 90, "Rewards", new RectangleF(836, 193, 248, 60)),
        Picture("Window/GiftWindow2/GiftRewardLabel/Item/picIcon", 790, 590, 140, 140, "Gold"),
        Text("Window/GiftWindow2/GiftRewardLabel/Item/giftNum", 780, 708, 160, 44, "100", new RectangleF(830, 713, 61, 34)),
        Picture("Window/GiftWindow2/GiftRewardLabel/Item/picIcon", 990, 590, 140, 140, "StartPropStripe"),
        Text("Window/GiftWindow2/GiftRewardLabel/Item/giftNum", 980, 708, 160, 44, "x1", new RectangleF(1041, 713, 39, 34)),
    ];

    /// <summary>The whack-a-mole round's score: the shade, the panel, its rows of hits and points and their total.</summary>
    static List<Drawn> RoundOver() =>
    [
        Touch("Window/WhackMoleScoreWindow/bantou", 0, 0, 1920, 1080) with { Alpha = 0.5f },
        Picture("Window/WhackMoleScoreWindow/panel", 510, 190, 900, 700, "UI/Frame/Dialog", surface: true),
        Text("Window/WhackMoleScoreWindow/title", 510, 220, 900, 80, "Round over", new RectangleF(806, 232, 307, 56)),
        Picture("Window/WhackMoleScoreWindow/icon1", 680, 370, 100, 80, "Art/AbResources/KelUI/Activity/WhackMoleActivity/Mole"),
        Text("Window/WhackMoleScoreWindow/text1_1", 810, 375, 220, 70, "0", new RectangleF(907, 388, 26, 44)),
        Text("Window/WhackMoleScoreWindow/textAll", 610, 660, 420, 80, "Total", new RectangleF(767, 678, 107, 44)),
        Text("Window/WhackMoleScoreWindow/textAllNum", 1070, 660, 220, 80, "0", new RectangleF(1163, 672, 33, 56)),
    ];

    public static TheoryData<string, string> NoWayOut => new()
    {
        { "chest", "Window/GiftWindow2: the window's only touch is its backstop, and it shows neither a button nor a prompt to tap" },
        { "round", "Window/WhackMoleScoreWindow/bantou: the window's only touch is its backstop, and it shows neither a button nor a prompt to tap" },
    };

    [Theory]
    [MemberData(nameof(NoWayOut))]
    public void A_window_whose_only_touch_is_its_backstop_fails_until_it_shows_a_prompt_or_a_button(string screen, string finding)
    {
        var drawn = screen == "chest" ? OpenChest() : RoundOver();
        Assert.Equal([finding], ScreenChecks.WayOut(drawn, Stage));
        Assert.Empty(ScreenChecks.WayOut([.. drawn, Text("Window/Any/frame/textContinue", 460, 840, 1000, 80, "Tap to continue", new RectangleF(795, 858, 331, 44))], Stage));
        Assert.Empty(ScreenChecks.WayOut([.. drawn, Touch("Window/Any/btnOk", 810, 780, 300, 90, button: true), Picture("Window/Any/btnOk/bg", 810, 780, 300, 90, "UI/Button/Green")], Stage));
    }

    /// <summary>The success panel's wheel card below the booster's gift window of the tour after level 10, its left edge at <paramref name="left"/>.</summary>
    static List<Drawn> CardBelow(float left, float top = 570) =>
    [
        .. new[]
        {
            Touch("SucceedPanel/btnCard1/btnActivity2", left, top, 300, 250, button: true),
            Picture("SucceedPanel/btnCard1/btnActivity2/bg", left, top, 300, 250, "UI/Frame/Default", surface: true),
            Text("SucceedPanel/btnCard1/btnActivity2/title", left + 34, top + 190, 232, 48, "Lucky Wheel"),
            Picture("SucceedPanel/btnCard1/btnActivity2/spineHolder/wheel", left + 110, top + 23, 80, 80, "Art/AbResources/KelUI/Activity/TurntableActivity/Wheel/1"),
        }.Select(d => d with { Below = true }),
        Picture("SucceedPanel/bg", 0, 0, 1920, 1080, "UI/Backdrop/Win") with { Below = true },
    ];

    [Theory]
    [InlineData(1770, 570, "SucceedPanel/btnCard1/btnActivity2: below the window, cut by the screen's right edge (150 of its 300 px off the screen)")]
    [InlineData(1450, 570, null)]
    [InlineData(1770, 3000, null)]
    [InlineData(2100, 570, null)]
    public void An_item_below_a_window_cut_by_the_screens_edge_fails_and_one_on_or_off_the_screen_passes(float left, float top, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.CutBelow(CardBelow(left, top), Stage));
}
