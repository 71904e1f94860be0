/*
 * Feeds hand-placed lists of Drawn records to the ScreenChecks and ScreenState methods and
 * compares the findings, as whole strings in order, with what the coordinates add up to. A passing
 * screen gives an empty list, so most tests pair a faulty layout with one that differs in a
 * position, a size or a word. Text and Picture make the basic records, Plate adds a rim to a
 * Picture, and InList and the with expressions add list, clip or layer data. The numbers in the
 * expected messages follow from the boxes, so moving a box means working its message out again.
 * PictureEdgesTests instead measures real sprites through the art library and holds a
 * FrameworkRuntime while it does so.
 */
using System.Drawing;
using System.Numerics;
using Game.Tests.Framework;
using Platform.Art;
using QDRuna.Activities;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of the details a player notices, each on a small screen that shows its fault and on the same
/// screen finished: what stands inside its frame, the room round a text, the names and sizes of a list, widgets with
/// their content, struck prices, a sign's name on the map, and what a text claims against the save.
/// </summary>
public sealed class ScreenDetailChecksTests
{
    /// <summary>
    /// The screen area handed to the checks that take one; the coordinates below are pixels in this
    /// 1920 by 1080 space, with y growing downwards.
    /// </summary>
    static readonly SizeF Stage = new(1920, 1080);

    /// <summary>
    /// The ink is set equal to the box, so a test places the visible writing directly through x, y,
    /// w and h. The path is also passed as the record's last argument.
    /// </summary>
    static Drawn Text(string path, float x, float y, float w, float h, string text, float size = 30)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), FontSize = size };

    /// <summary>
    /// The opaque part is the whole box, so the picture counts as drawn right up to its edges. A
    /// test about a picture with soft edges has to clear Opaque itself, as the glow test does.
    /// </summary>
    static Drawn Picture(string path, float x, float y, float w, float h, string art)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Opaque = new RectangleF(x, y, w, h) };

    /// <summary>A plate with a rim of <paramref name="rim"/> pixels round its inner area, drawn to its box's edge.</summary>
    static Drawn Plate(string path, float x, float y, float w, float h, float rim, string art = "UI/Frame/Default")
        => Picture(path, x, y, w, h, art) with { Surface = true, Inner = new RectangleF(x + rim, y + rim, w - 2 * rim, h - 2 * rim) };

    /// <summary>
    /// Marks a record as part of a list row. Rows made from one template share the same item path
    /// in these tests, so the row box is what tells one row from the next.
    /// </summary>
    static Drawn InList(Drawn d, RectangleF list, RectangleF row, string item)
        => d with { List = list, ItemBox = row, Item = item };

    // ---- pictures and rows inside their frames ----

    /// <summary>An event card: its plate filling the card (a rim of 18 px), its title, and its figure where <paramref name="figureX"/> puts it.</summary>
    static List<Drawn> Card(float figureX) =>
    [
        Plate("win/card/bg", 1230, 530, 320, 240, 18) with { Parent = new RectangleF(1230, 530, 320, 240) },
        Picture("win/card/figure/wheel", figureX, 566, 67, 67, "Turntable/Wheel"),
        Text("win/card/title", 1300, 700, 180, 40, "Lucky Wheel"),
    ];

    /// <summary>
    /// The card starts at x 1230 with a rim of 18, so its inner area starts at 1248. A figure at
    /// 1230 is therefore 18 px past the edge, while one at 1260 ends at 1327, well inside the inner
    /// right edge of 1532.
    /// </summary>
    [Theory]
    [InlineData(1230, "win/card/figure/wheel: runs 18 px past the inner edge of its frame win/card/bg")]
    [InlineData(1260, null)]
    public void A_figure_across_its_cards_rim_fails_and_one_inside_passes(float x, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.InsideFrames(Card(x), [], Stage));

    [Fact]
    public void A_badge_on_a_cards_rim_and_a_tab_beside_the_window_pass()
    {
        // The badge straddles the card's top right corner, 10 px beyond its right edge at 1550 and
        // 20 px above its top at 530, and passes as an ornament on the rim. The tab's icon ends at
        // x 1100, clear of the card, so the card is not its frame.
        List<Drawn> drawn =
        [
            .. Card(1260),
            Picture("win/card/badge", 1500, 510, 60, 60, "UI/Badge"),
            Picture("win/tab/icon", 1000, 540, 100, 100, "UI/Icon/Mail"),
        ];
        Assert.Empty(ScreenChecks.InsideFrames(drawn, [], Stage));
    }

    [Fact]
    public void A_row_whose_lists_mask_reaches_over_the_frames_rim_fails()
    {
        // The list's mask starts 10 px inside the frame's box, on its 18 px rim: the rows show on the rim.
        var mask = new RectangleF(320, 230, 1280, 600);
        // The row begins at y 200, above the mask's top at 230, as a row scrolled partly out of
        // view does. Scrolls is set so that this cut is not itself a finding.
        Drawn Row(RectangleF clip) => InList(Plate("win/list/bg/rows/row/bg", 320, 200, 1280, 120, 16) with { Clip = clip, Scrolls = true }, mask, new RectangleF(320, 200, 1280, 120), "win/list/bg/rows/row");
        // With its 18 px rim the frame's inner area runs from 328 to 1592 across and from 238 to
        // 822 down.
        Drawn Frame() => Plate("win/list/bg", 310, 220, 1300, 620, 18) with { Parent = new RectangleF(310, 220, 1300, 620) };
        // The overrun is measured on what the mask leaves visible: the clipped row starts at x 320
        // and y 230, 8 px outside 328 and 238. Measured on the uncut row, the top would be 38 px
        // out.
        Assert.Equal(["win/list/bg/rows/row/bg: runs 8 px past the inner edge of its frame win/list/bg"], ScreenChecks.InsideFrames([Frame(), Row(mask)], [], Stage));
        // Shrinking the mask by 10 px a side makes it 330 to 1590 by 240 to 820, inside the
        // frame's inner area, so the same row passes without being moved.
        Assert.Empty(ScreenChecks.InsideFrames([Frame(), Row(RectangleF.Inflate(mask, -10, -10))], [], Stage));
    }

    [Theory]
    [InlineData(false, "hud/buttons/freeCoin: a row cut by 60 px by a mask that does not scroll")]
    [InlineData(true, null)]
    public void A_row_cut_by_a_list_that_does_not_scroll_fails(bool scrolls, string? fault)
    {
        // The mask ends at x 1960 and the row at 2020, which gives the 60 px of the message. The
        // same cut passes once the list scrolls, because the player can then bring the rest into
        // view.
        var mask = new RectangleF(1790, 140, 170, 110);
        List<Drawn> rows = [Picture("hud/buttons/freeCoin/bg", 1910, 140, 110, 90, "UI/Button/Purple") with { Clip = mask, Scrolls = scrolls, ItemBox = new RectangleF(1910, 140, 110, 90), Item = "hud/buttons/freeCoin", List = mask }];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.InsideFrames(rows, [], Stage));
    }

    [Fact]
    public void A_glow_of_a_row_drawn_outside_its_list_fails()
    {
        // The list ends at y 980. A glow 157 px high placed at 912 reaches 1069, which is 89 px
        // below it; placed at 700 it ends at 857 and stays inside.
        var list = new RectangleF(320, 540, 1280, 440);
        // Opaque is cleared because a glow has no solid part, and no Clip is set, so the glow is
        // drawn in full even where its row is cut. The row's box follows the glow, 18 px lower.
        Drawn Glow(float y) => InList(Picture("win/list/row/head/glow", 415, y, 157, 157, "Effect/Glow") with { Glow = true, Opaque = null }, list, new RectangleF(320, y + 18, 1280, 120), "win/list/row");
        Assert.Equal(["win/list/row/head/glow: a glow of a row drawn 89 px outside its list, where its row is cut away"], ScreenChecks.InsideFrames([Glow(912)], [], Stage));
        Assert.Empty(ScreenChecks.InsideFrames([Glow(700)], [], Stage));
    }

    [Fact]
    public void A_counter_of_a_panel_below_cut_by_a_popups_frame_fails_and_the_hud_below_passes()
    {
        List<Drawn> popup = [Plate("wheel/Frame", 510, 90, 900, 900, 18)];
        // The counter spans y 50 to 180 and the popup's frame starts at 90, so 40 of its 130 px
        // stay visible, the 31 % of the message. The full-screen backdrop in the same list is
        // covered in part as well and must give no finding.
        List<Drawn> below = [Picture("SucceedPanel/bg", 0, 0, 1920, 1080, "UI/Backdrop/Win") with { Below = true }, Plate("SucceedPanel/btnGold/bg", 560, 50, 380, 130, 18, "UI/Frame/Dark") with { Below = true }];
        Assert.Equal(["SucceedPanel/btnGold/bg: below the screen, 31 % of it shows beside wheel/Frame, the rest hidden under it"], ScreenChecks.InsideFrames(popup, below, Stage));
        // The HUD stands below every screen: a window covering some of it is no cut panel.
        Assert.Empty(ScreenChecks.InsideFrames(popup, [below[1] with { Path = "Window/MainWindow/btnGold/bg" }], Stage));
        // A page as large as a backdrop hides the panel whole, though a card on it covers only part of the counter.
        List<Drawn> page = [Plate("rules/Frame", 60, 30, 1800, 1000, 18), Plate("rules/Frame/card", 520, 80, 500, 600, 18)];
        Assert.Empty(ScreenChecks.InsideFrames(page, below, Stage));
    }

    // ---- text with a margin ----

    /// <summary>A prize row of the spring tree's help as it stood: the row's rim 20 px deep, a coin and its amount at the row's foot.</summary>
    static List<Drawn> PrizeRow(float amountTop) =>
    [
        Plate("tree/rowApple", 530, 315, 860, 150, 20),
        Picture("tree/rowApple/award0/icon", 872, 328, 96, 96, "Gold"),
        Text("tree/rowApple/award0/amount", 898, amountTop, 45, 28, "100", 28),
    ];

    /// <summary>
    /// The tile's inner bottom edge is at 315 + 150 - 20 = 445. The expected distances put the foot
    /// of the digits about 6 px above the bottom of their 28 px box: at 422 the box ends at 450 but
    /// the digits near 444, 1 px short of the edge. At 428 they reach about 450, 5 px across it,
    /// and at 412 they keep about 11 px.
    /// </summary>
    [Theory]
    [InlineData(422, "tree/rowApple/award0/amount: \"100\" keeps 1 px from the inner bottom edge of its tile tree/rowApple (4 px belong)")]
    [InlineData(428, "tree/rowApple/award0/amount: \"100\" stands 5 px across the bottom rim of its tile tree/rowApple")]
    [InlineData(412, null)]
    public void A_count_on_its_tiles_bottom_rim_fails_and_one_above_it_passes(float amountTop, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenChecks.OnTheirTiles(PrizeRow(amountTop), Stage));

    [Fact]
    public void A_caption_on_a_sale_slot_close_to_its_rim_fails_but_a_label_on_a_button_or_a_pill_is_the_margin_checks()
    {
        // The slot's inner bottom edge is at 560 and the caption's box ends at 565, yet 3 px of
        // room are reported, because the digits end about 8 px above the bottom of a 40 px box.
        // The room asked for is 5 px here against 4 px for the 28 px amount above, so it differs
        // with the text.
        List<Drawn> slot = [Plate("sale/CoinSlot", 650, 400, 180, 180, 20), Picture("sale/CoinSlot/CoinIcon", 690, 415, 100, 100, "UI/Icon/Gold"),
            Text("sale/CoinSlot/CoinText", 687, 525, 106, 40, "22000", 40)];
        Assert.Equal(["sale/CoinSlot/CoinText: \"22000\" keeps 3 px from the inner bottom edge of its tile sale/CoinSlot (5 px belong)"], ScreenChecks.OnTheirTiles(slot, Stage));
        // The button's text box ends at 800, below the button's own bottom at 795, so this case
        // passes because a button is not treated as a tile and not because the text has room.
        List<Drawn> button = [Plate("buy/btn", 800, 685, 320, 110, 6, "UI/Button/Green"), Picture("buy/btn/icon", 820, 700, 60, 60, "UI/Icon/Gold"),
            Text("buy/btn/txt", 881, 720, 158, 80, "USD 9.99", 40)];
        List<Drawn> pill = [Plate("stock", 830, 505, 260, 70, 8), Picture("stock/drop", 852, 512, 56, 56, "UI/Icon/Water"), Text("stock/totalNum", 950, 516, 20, 40, "6", 40)];
        Assert.Empty(ScreenChecks.OnTheirTiles([.. button, .. pill], Stage));
    }

    [Fact]
    public void A_count_written_in_another_form_than_the_screens_others_fails()
    {
        // The plain "100" belongs to the row on purpose: a bare amount has no prefix to compare,
        // so it must not be reported against "x2" and "x5".
        List<Drawn> Row(string need) => [Text("row/textNeed", 745, 372, 59, 36, need, 36), Text("row/award1/amount", 1036, 422, 29, 28, "x2", 28),
            Text("row/award2/amount", 1166, 422, 29, 28, "x5", 28), Text("row/award0/amount", 898, 422, 45, 28, "100", 28)];
        // The message shows the form of a count with a sample digit, "X3" against "x3", and not
        // the texts' own numbers. It names the first matching count, award1, as the example of the
        // screen's form.
        Assert.Equal(["row/textNeed: \"X10\" writes its count as \"X3\" where the screen's other counts read \"x3\" (row/award1/amount)"], ScreenChecks.CountForms(Row("X10")));
        Assert.Empty(ScreenChecks.CountForms(Row("x10")));
    }

    /// <summary>
    /// The button's face runs from 1628 to 1782, and the label is centred on it with the given
    /// margin at both sides. At 18 px the label is 118 px wide and 1 px short of the 19 px asked
    /// for; only the left side is reported, though the right is equally tight.
    /// </summary>
    [Theory]
    [InlineData(18, "keeps 18 px from the inner left edge of social/gift/bg (a margin of 19 px belongs)")]
    [InlineData(30, null)]
    public void A_label_filling_its_button_to_the_rounded_ends_fails(float margin, string? fault)
    {
        // A 56 px orange button with an 8 px rim at its sides: its face 154 px wide.
        List<Drawn> drawn = [Plate("social/gift/bg", 1620, 408, 170, 56, 8, "UI/Button/Orange"), Text("social/gift/title", 1628 + margin, 423, 154 - 2 * margin, 26, "Presentear", 26)];
        Assert.Equal(fault == null ? [] : [$"social/gift/title: \"Presentear\" {fault}"], ScreenChecks.Margins(drawn, Stage));
    }

    [Fact]
    public void A_text_tight_under_the_ribbon_across_its_frame_fails()
    {
        // The header ribbon covers y 260 to 362, so the room for text starts at 362 and not at the
        // frame's own inner edge of 278. Text at 368 keeps 6 px and text at 380 keeps 18. The
        // message still names box/Frame, and it cuts the quoted text after 30 characters.
        Drawn Question(float y) => Text("box/Frame/textDesc", 570, y, 780, 64, "What don't you like about the game?", 32);
        List<Drawn> Box(float y) => [Plate("box/Frame", 510, 260, 900, 560, 18), Plate("box/Frame/Header", 510, 260, 900, 102, 6, "UI/Button/Green"), Question(y)];
        Assert.Equal(["box/Frame/textDesc: \"What don't you like about the …\" keeps 6 px from the inner top edge of box/Frame (a margin of 8 px belongs)"],
            ScreenChecks.Margins(Box(368), Stage));
        Assert.Empty(ScreenChecks.Margins(Box(380), Stage));
    }

    [Fact]
    public void A_count_filling_its_badge_and_a_count_on_an_icon_pass_but_one_across_a_tiles_rim_fails()
    {
        // The count starts at y 426, above the badge's inner top edge at 432, and also crosses the
        // rim of goal/bg behind it. It passes because a count may fill the small badge made for
        // it.
        List<Drawn> badge = [Plate("goal/bg", 900, 340, 120, 120, 14), Plate("goal/numBg", 954, 424, 72, 40, 8, "UI/Badge"), Text("goal/geshu", 965, 426, 50, 36, "25", 32)];
        Assert.Empty(ScreenChecks.Margins(badge, Stage));
        List<Drawn> heart = [Plate("life/bg", 40, 20, 250, 84, 6, "UI/Bar/Back"), Picture("life/heart", 40, 20, 80, 84, "UI/Icon/Life"), Text("life/num", 60, 36, 30, 40, "5", 36)];
        Assert.Empty(ScreenChecks.Margins(heart, Stage));
        // The inner bottom edge is at 701 + 130 - 15 = 816 and the text box ends at 828. The
        // digits end about 6 px higher, near 822, which gives the 6 px of the message.
        List<Drawn> tile = [Plate("award/tile", 455, 701, 170, 130, 15), Text("award/score", 498, 800, 45, 28, "150", 28)];
        Assert.Equal(["award/score: \"150\" runs 6 px past the inner bottom edge of award/tile"], ScreenChecks.Margins(tile, Stage));
    }

    /// <summary>
    /// The count starts at 930 and the plate under it ends at 950 or 960. A bar's fill may end
    /// anywhere, since its length is the value shown. A tile ending at 950 takes that part of the
    /// bar away as room, so the count stands 20 px past the new left edge, which the message still
    /// credits to task/prog/bg.
    /// </summary>
    [Theory]
    [InlineData("UI/Bar/Fill", 247, null)]
    [InlineData("UI/Bar/Fill", 257, null)]
    [InlineData("UI/Frame/Default", 247, "runs 20 px past the inner left edge of task/prog/bg")]
    public void A_count_on_its_bar_passes_where_the_fill_ends_under_it_but_a_tile_laid_beside_it_cuts_its_room(string under, float reach, string? fault)
    {
        // The count of a bar half filled: the fill's end lies under the count, a tile's edge there is no bar's value.
        List<Drawn> bar = [Plate("task/prog/bg", 700, 215, 500, 34, 2, "UI/Bar/Back"), Plate("task/prog/bar", 703, 218, reach, 28, 2, under), Text("task/prog/count", 930, 219, 40, 26, "3/6", 26)];
        Assert.Equal(fault == null ? [] : [$"task/prog/count: \"3/6\" {fault}"], ScreenChecks.Margins(bar, Stage));
    }

    // ---- a name once in one list, and the player's row named ----

    [Fact]
    public void A_name_twice_in_one_list_and_the_players_row_without_the_players_name_fail()
    {
        var list = new RectangleF(610, 270, 900, 500);
        // The three rows share one path, so the repeated name can only be found by telling rows
        // apart by their boxes, 98 px from one to the next.
        Drawn Name(int row, string name) => InList(Text($"rank/list/content/RankItem/userName", 750, 280 + 98 * row, 320, 70, name), list, new RectangleF(610, 275 + 98 * row, 900, 88), "rank/list/content/RankItem");
        // The player's own row lies below the list and carries no list data. Its only text is the
        // rank "9", which must not be taken for a name.
        List<Drawn> own = [Picture("rank/myRankItem", 610, 772, 900, 96, "UI/Button/Green"), Text("rank/myRankItem/rankNumText", 620, 785, 120, 70, "9")];
        var faults = ScreenChecks.ListNames([Name(0, "Leo"), Name(1, "Isla"), Name(2, "Leo"), .. own], "Ellie").ToList();
        Assert.Equal(["rank/list/content: the name \"Leo\" stands in 2 rows of one list", "rank/myRankItem: the player's own row shows no name"], faults);
        // Both faults are cured at once: the third row gets a name of its own, and the player's
        // row gains a text equal to the name passed as the second argument.
        Assert.Empty(ScreenChecks.ListNames([Name(0, "Leo"), Name(1, "Isla"), Name(2, "Noah"), .. own, Text("rank/myRankItem/userName", 750, 785, 320, 70, "Ellie")], "Ellie"));
    }

    // ---- one size for one list ----

    [Fact]
    public void A_rule_shrunk_below_its_siblings_fails_and_rules_at_one_size_pass()
    {
        List<Drawn> Rules(float first) =>
        [
            Text("help/textTips1", 650, 310, 740, 110, "Collect the flowers on the board.", first),
            Text("help/textTips2", 650, 460, 740, 110, "Each pot grows in stages.", 27),
            Text("help/textTips3", 650, 610, 740, 110, "Every flower in bloom gives you the reward.", 27),
        ];
        // A rule at 19 px is about 70 % of its siblings' 27 px and fails, while 26 px, about 96 %,
        // passes, so a small difference in size is tolerated.
        Assert.Equal(["help/textTips1: \"Collect the flowers on the boa…\" is drawn at 19 px beside its siblings' 27 px"], ScreenChecks.SiblingSizes(Rules(19)));
        Assert.Empty(ScreenChecks.SiblingSizes(Rules(26)));
    }

    /// <summary>The flower garden's Portuguese Continue, shrunk to 33 px of its English 40 px.</summary>
    [Theory]
    [InlineData(33, "Window/HelpFlowerPlantingWindow/btnContinue/title: drawn at 33 px in \"pt\" but 40 px in \"en\"")]
    [InlineData(34, null)]
    [InlineData(36, null)]
    public void A_text_shrunk_below_85_percent_of_its_size_in_the_other_language_fails(float portuguese, string? fault)
    {
        const string path = "Window/HelpFlowerPlantingWindow/btnContinue/title";
        // The bound is 85 % of 40 px, which is 34 px. The 34 case stands exactly on it and passes,
        // so the test is for strictly less; 33 px is 82.5 % and fails. Texts are matched across
        // the two languages by path.
        Assert.Equal(fault == null ? [] : [fault],
            ScreenChecks.SameSizes(new Dictionary<string, float> { [path] = 40 }, "en", new Dictionary<string, float> { [path] = portuguese }, "pt"));
    }

    // ---- widgets with content ----

    [Fact]
    public void A_bar_with_neither_fill_nor_label_fails_and_one_with_either_passes()
    {
        Drawn Track() => Picture("card/bar/back", 1250, 672, 230, 26, "UI/Bar/Back");
        // The fill is present but 0 px wide, so it shows nothing and must count as no fill. The
        // last argument lists the captions that stand for the player and is empty where no such
        // caption is tested.
        Assert.Equal(["card/bar/back: a bar with neither fill nor label"], ScreenChecks.EmptyWidgets([Track(), Picture("card/bar/bar", 1253, 675, 0, 20, "UI/Bar/Fill")], Stage, []));
        Assert.Empty(ScreenChecks.EmptyWidgets([Track(), Picture("card/bar/bar", 1253, 675, 90, 20, "UI/Bar/Fill")], Stage, []));
        Assert.Empty(ScreenChecks.EmptyWidgets([Track(), Text("card/bar/title", 1340, 672, 50, 26, "0/40")], Stage, []));
    }

    [Fact]
    public void A_dark_panel_with_only_a_play_sign_fails_and_one_showing_a_picture_passes()
    {
        Drawn Screen() => Picture("ad/Screen", 570, 320, 400, 220, "UI/Frame/Dark") with { Surface = true };
        // A play sign alone does not count as content, because it only promises a film. In the
        // passing case the same sign lies over a picture that fills most of the panel.
        Assert.Equal(["ad/Screen: a dark panel showing only the symbol UI/Icon/Play where a picture or a film belongs"],
            ScreenChecks.EmptyWidgets([Screen(), Picture("ad/Picture", 700, 360, 140, 140, "UI/Icon/Play")], Stage, []));
        Assert.Empty(ScreenChecks.EmptyWidgets([Screen(), Picture("ad/Film", 580, 330, 380, 200, "Video/Sample"), Picture("ad/Picture", 700, 360, 140, 140, "UI/Icon/Play")], Stage, []));
    }

    [Fact]
    public void A_card_without_the_caption_its_list_shows_and_the_players_caption_under_a_trophy_fail()
    {
        var list = new RectangleF(740, 420, 440, 150);
        // Slots and captions share their paths across the cards, so a caption belongs to a card
        // through the row box, which is the same in both helpers for the same i.
        Drawn Slot(int i, string art) => InList(Picture($"push/list/Slot/icon", 773 + 142 * i, 420, 90, 100, art), list, new RectangleF(753 + 142 * i, 420, 130, 150), "push/list/Slot");
        Drawn Caption(int i, string count) => InList(Text($"push/list/Slot/text", 753 + 142 * i, 524, 130, 40, count), list, new RectangleF(753 + 142 * i, 420, 130, 150), "push/list/Slot");
        List<Drawn> row = [Slot(0, "UI/ShopCard/pack_pass"), Slot(1, "Gold"), Caption(1, "180"), Slot(2, "StartPropSquare"), Caption(2, "x1")];
        // The first card is faulty only because the other two have captions; the rule compares
        // cards within one list and does not ask for captions everywhere.
        Assert.Equal(["push/list/Slot: shows UI/ShopCard/pack_pass with no caption where the other cards of its list show theirs"], ScreenChecks.EmptyWidgets(row, Stage, []));
        Assert.Empty(ScreenChecks.EmptyWidgets([.. row, Caption(0, "Pass")], Stage, []));
        List<Drawn> Perk(string art) => [Picture("pass/n39/icon", 855, 425, 120, 120, art), Text("pass/name2", 840, 560, 150, 40, "You")];
        Assert.Equal(["pass/name2: \"You\" names the player under UI/Icon/Trophy, which shows no one"], ScreenChecks.EmptyWidgets(Perk("UI/Icon/Trophy"), Stage, ["You", "Ellie"]));
        Assert.Empty(ScreenChecks.EmptyWidgets(Perk("Character/C1/Portrait"), Stage, ["You", "Ellie"]));
        // A medal shows no person either, but the head drawn over it does, so "You" under it is
        // right. In the next case the head stands at x 1300, far from the medal and the caption,
        // and no longer counts.
        Assert.Empty(ScreenChecks.EmptyWidgets([.. Perk("UI/Medal/1"), Picture("pass/n39/head", 870, 440, 90, 90, "Activity/Head/1")], Stage, ["You", "Ellie"]));
        Assert.Single(ScreenChecks.EmptyWidgets([.. Perk("UI/Medal/1"), Picture("pass/n39/head", 1300, 440, 90, 90, "Activity/Head/1")], Stage, ["You", "Ellie"]));
    }

    // ---- plausible struck prices ----

    [Theory]
    [InlineData("USD 60.00", "lives/btnPay/textCost2: the struck price \"USD 60.00\" is 60.6 times the price \"USD 0.99\" it stands over")]
    [InlineData("USD 3.99", null)]
    public void A_struck_price_more_than_five_times_the_price_fails(string struck, string? fault)
    {
        // 60.00 / 0.99 is about 60.6, far above the limit of five, while 3.99 / 0.99 is about 4.03
        // and passes. The Struck flag marks which of the two texts is the old price.
        List<Drawn> pay = [Text("lives/btnPay/textCost1", 785, 790, 367, 71, "USD 0.99"), Text("lives/btnPay/textCost2", 887, 861, 163, 41, struck) with { Struck = true }];
        Assert.Equal(fault == null ? [] : [fault], ScreenChecks.StruckPrices(pay));
    }

    // ---- a map label that reads ----

    [Fact]
    public void A_signs_name_off_its_board_or_pale_on_pale_art_fails()
    {
        var cream = new Platform.Rendering.Color(1f, 0.96f, 0.88f);
        // The board spans x 1000 to 1200. A label 80 px wide at 1060 ends at 1140 and fits, while
        // one at 1140 ends at 1220, 20 px beyond the board.
        MapLabel Label(float x) => new("Map/EntranceNameSign/SignText", "Ellie", new RectangleF(x, 800, 80, 30), cream, new RectangleF(1000, 780, 200, 80));
        // Wood and Stones stand in for reading the map's pixels and return one colour at every
        // point. By the usual WCAG contrast formula, cream has about 7.3 to 1 on the wood and
        // about 1.5 to 1 on the stones, where 3 is asked for.
        Platform.Rendering.Color Wood(int x, int y) => new(0.45f, 0.28f, 0.12f);
        Platform.Rendering.Color Stones(int x, int y) => new(0.8f, 0.8f, 0.78f);
        Assert.Empty(ScreenChecks.MapTexts([Label(1060)], Wood, Stage));
        // One label has both faults here, so this also fixes that both are reported, the overrun
        // first and the contrast second.
        Assert.Equal(["Map/EntranceNameSign/SignText: \"Ellie\" runs 20 px off its plate on the map",
            "Map/EntranceNameSign/SignText: \"Ellie\" stands out from the map under it by a contrast of 1.5 (3 belongs)"], ScreenChecks.MapTexts([Label(1140)], Stones, Stage));
    }

    // ---- what a text claims, against the save ----

    [Theory]
    [InlineData("Out of lives? Keep playing with this pack!", 2, false, "\"Out of lives? Keep playing with this pack!\" while the player has 2 lives")]
    [InlineData("Sem vidas? Continue jogando com este pacote!", 0, true, "\"Sem vidas? Continue jogando com este pacote!\" while the player has unlimited lives")]
    [InlineData("Your lives are full!", 5, true, "\"Your lives are full!\" while the player has unlimited lives")]
    [InlineData("Your lives are full!", 3, false, "\"Your lives are full!\" while the player has 3 of 5 lives")]
    [InlineData("Out of lives? Keep playing with this pack!", 0, false, null)]
    [InlineData("Your lives are full!", 5, false, null)]
    public void A_text_about_the_players_lives_reads_against_the_lives(string text, int lives, bool unlimited, string? fault)
        => Assert.Equal(fault == null ? [] : [$"box/text: {fault}"], ScreenState.LivesClaims([Text("box/text", 600, 400, 700, 40, text)], new Lives(lives, 5, unlimited)));

    [Fact]
    public void Every_goal_reached_over_goals_still_counting_fails()
    {
        List<Drawn> tip = [Text("tip/Frame/textDes", 580, 170, 760, 70, "Every goal is reached!")];
        // The numbers on the goals are what is still to be reached, and they sit on the panel
        // below the tip, hence Below. A reached goal shows a tick picture and no number, which is
        // why the second list has no text.
        List<Drawn> counting = [Text("GamePanel/n_goal1/title", 220, 305, 210, 120, "20") with { Below = true }, Text("GamePanel/n_goal2/title", 220, 465, 210, 120, "5") with { Below = true }];
        Assert.Equal(["tip/Frame/textDes: \"Every goal is reached!\" over goals still to reach (20, 5)"], ScreenState.GoalsClaims(tip, counting));
        List<Drawn> ticked = [Picture("GamePanel/n_goal1/picYes", 270, 310, 110, 110, "UI/Icon/Check") with { Below = true }, Picture("GamePanel/n_goal2/picYes", 270, 470, 110, 110, "UI/Icon/Check") with { Below = true }];
        Assert.Empty(ScreenState.GoalsClaims(tip, ticked));
    }

    /// <summary>
    /// The rule passed in is that clubs open once level 35 has been passed. So "at level 35" is
    /// wrong for everyone, while "after" or "pass" is right, but only for a player still short of
    /// it: the third text states the rule correctly and fails because level 40 is already passed.
    /// Both languages are covered.
    /// </summary>
    [Theory]
    [InlineData("Clubs open at level 35.", 24, false, "\"Clubs open at level 35.\" while the game opens clubs once level 35 is passed")]
    [InlineData("Pass level 35 to join a club.", 24, true, "\"Pass level 35 to join a club.\" to a player in a club")]
    [InlineData("Os clubes abrem após o nível 35: lá os colegas podem enviar vidas.", 40, false, "\"Os clubes abrem após o nível 35: lá os colegas podem enviar vidas.\" to a player who has passed level 40")]
    [InlineData("Clubs open after level 35: there your mates can send you lives.", 24, false, null)]
    [InlineData("Passe do nível 35 para entrar em um clube.", 24, false, null)]
    public void A_text_naming_when_clubs_open_names_the_rule_the_game_applies_to_a_player_still_before_it(string text, int passed, bool inClub, string? fault)
        => Assert.Equal(fault == null ? [] : [$"box/text: {fault}"], ScreenState.ClubClaims([Text("box/text", 600, 400, 700, 40, text)], new ClubRule(35, passed, inClub)));

    /// <summary>
    /// The chest kinds are flags combined with |, so the chest holds coins and a booster together.
    /// The first text names coins only and fails; the second names both.
    /// </summary>
    [Theory]
    [InlineData("Well done! Here are your coins.", "\"Well done! Here are your coins.\" names coins alone where the chest holds coins and a booster")]
    [InlineData("Reach level 15 to open the next one: coins and a booster inside!", null)]
    public void A_chests_text_names_all_the_chest_holds(string text, string? fault)
        => Assert.Equal(fault == null ? [] : [$"chest/tip: {fault}"], ScreenState.ChestContent([Text("chest/tip", 570, 380, 780, 80, text)], ChestKinds.Coins | ChestKinds.Booster));

    [Fact]
    public void A_padlock_on_an_opened_level_of_the_pass_track_fails()
    {
        // The pass is at level 1, and levels 0 and 1 both count as opened: a padlock with badge
        // "1" is reported just as one with badge "0" is, while badge "2" is still locked and
        // passes.
        var pass = new SeasonActivityUserModel { lv = 1 };
        var item = new RectangleF(320, 280, 250, 590);
        Drawn Lock(string path) => Picture(path, 352, 538, 80, 80, "UI/Icon/Lock") with { ItemBox = item };
        // The level is read from the badge's text, and the shared ItemBox ties the badge to the
        // padlock, since their paths have only the group in common.
        Drawn Badge(string level) => Text("pass/GroupFreeItem/picLevel/textBlue", 450, 548, 100, 60, level) with { ItemBox = item };
        Assert.Equal(["pass/GroupFreeItem/n35/picLock: a padlock on level 0 of the track, which the pass at level 1 has opened"],
            ScreenState.PassLocks([Lock("pass/GroupFreeItem/n35/picLock"), Badge("0")], pass));
        Assert.Empty(ScreenState.PassLocks([Lock("pass/GroupFreeItem/n35/picLock"), Badge("2")], pass));
        // The art is the same lock, but the path does not end in picLock, so the picture is not
        // taken for the padlock of an item.
        Assert.Empty(ScreenState.PassLocks([Lock("pass/GroupFreeItem/n34/n35"), Badge("0")], pass));
        // This lock spans x 560 to 640 while its item ends at 570, so it stands at the border
        // after the item and does not cover it. It must pass although level 1 is open.
        var marker = Picture("pass/GroupFreeItem/n35/picLock", 560, 538, 80, 80, "UI/Icon/Lock") with { ItemBox = item };
        Assert.Empty(ScreenState.PassLocks([marker, Badge("1")], pass));
        Assert.Single(ScreenState.PassLocks([Lock("pass/GroupFreeItem/n35/picLock"), Badge("1")], pass));
    }

    [Fact]
    public void The_value_beside_each_rule_reads_the_events_data()
    {
        // A rule and its value share the same y, which makes them one row on the screen; their
        // names, such as des2 and scoreTwoText, do not match by themselves.
        List<Drawn> Rules(string second, string fourth) =>
        [
            Text("Snow/Frame/des1", 590, 340, 560, 60, "Win levels to throw snowballs"), Text("Snow/Frame/scoreOneText", 1180, 340, 160, 60, "+3"),
            Text("Snow/Frame/des2", 590, 440, 560, 60, "Every snowball that hits scores"), Text("Snow/Frame/scoreTwoText", 1180, 440, 160, 60, second),
            Text("Snow/Frame/des4", 590, 640, 560, 60, "Climb the ranking for a prize"), Text("Snow/Frame/scoreFourText", 1180, 640, 160, 60, fourth),
        ];
        // The keys are the last part of the value texts' paths. A null means that the rule has no
        // value in the event's data, so a number shown there is a fault, while an empty text
        // passes.
        var values = new Dictionary<string, string?> { ["scoreOneText"] = "+3", ["scoreTwoText"] = "+10", ["scoreFourText"] = null };
        Assert.Equal(["Snow/Frame/scoreTwoText: shows \"+3\" beside \"Every snowball that hits scores\" where the event's data gives \"+10\"",
            "Snow/Frame/scoreFourText: shows \"+10\" beside \"Climb the ranking for a prize\", a rule the event's data gives no value"], ScreenState.RuleValues(Rules("+3", "+10"), values));
        Assert.Empty(ScreenState.RuleValues(Rules("+10", ""), values));
    }
}

/// <summary>The edges of a picture's drawing, read from the pixels the art library draws.</summary>
public sealed class PictureEdgesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// runtime, and Dispose releases it before the case ends.
    /// </summary>
    readonly FrameworkRuntime framework = new();

    public void Dispose() => framework.Dispose();

    /// <summary>
    /// The expected numbers are the rims measured on the left and at the top. They differ from each
    /// other, as with 16 and 54 for the dialog frame, so swapping the two sides would show. A
    /// change to one of these drawings changes its numbers here.
    /// </summary>
    [Theory]
    [InlineData("UI/Frame/Default", 18, 16)]
    [InlineData("UI/Frame/Dialog", 16, 54)]
    [InlineData("UI/Button/Green", 8, 4)]
    public void The_inner_area_of_a_panel_lies_inside_its_rim(string art, float side, float top)
    {
        var edges = PictureEdges.Of(ArtLibrary.Current.Sprite(art))!;
        Assert.Equal((side, top), (edges.Inner.Left, edges.Inner.Top));
        // The comparison is strict, so a rim must have some width on both sides; equal edges would
        // mean that no rim was found.
        Assert.True(edges.Opaque.Left < edges.Inner.Left && edges.Opaque.Top < edges.Inner.Top, "the opaque part begins outside the rim's inner edge");
    }

    [Fact]
    public void A_nine_sliced_frame_keeps_its_rim_at_its_size_and_a_stretched_one_scales_it()
    {
        // The four insets run left, top, right, bottom. The bottom differs from the top so that a
        // mix-up would show in the results.
        var insets = new Insets(18, 16, 18, 20);
        var box = new RectangleF(100, 100, 480, 240);
        // With slice borders the rim keeps its pixel size: 100 + 18 = 118 on the left and 580 - 18
        // = 562 on the right, although the box is twice as wide as the art.
        Assert.Equal(RectangleF.FromLTRB(118, 116, 562, 320), PictureEdges.Place(box, insets, new Vector2(240, 240), new Vector2(480, 240), new Vector4(40, 40, 40, 40)));
        // Without borders the whole art is stretched. Its width doubles from 240 to 480, so the
        // side insets become 36, giving 136 and 544; its height stays at 240, so 116 and 320 do
        // not change.
        Assert.Equal(RectangleF.FromLTRB(136, 116, 544, 320), PictureEdges.Place(box, insets, new Vector2(240, 240), new Vector2(480, 240), null));
    }
}
