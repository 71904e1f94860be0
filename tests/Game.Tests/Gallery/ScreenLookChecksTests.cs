/*
 * Runs the checks of ScreenChecks and ScreenState on hand-built lists of drawn things and compares
 * the findings, which come back as strings, so that an empty result means the screen passes. Small
 * factories make one text, picture or button, and Popup joins them into a finished screen. With
 * and Moved return a changed copy of a list, which is how a test brings in a single fault. What
 * stands below the screen goes through Below and is handed to a check as a list of its own. The
 * expected pixels and percentages follow from the coordinates here, so changing a rectangle means
 * working out its findings again.
 */
using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of what the eye sees, each on a small screen that shows its fault and on the same screen
/// finished: a 900 × 560 popup frame on a 1920 × 1080 stage with a title, a body text and a button, and the map's
/// buttons below it.
/// </summary>
public sealed class ScreenLookChecksTests
{
    /// <summary>
    /// The pixel space that the coordinates below are laid out in; only the test of window cover
    /// also uses a taller window.
    /// </summary>
    static readonly SizeF Stage = new(1920, 1080);

    /// <summary>
    /// The ink, the area the letters cover, starts out equal to the box, as if the text filled its
    /// rectangle exactly. Tests of overflowing or short texts replace Ink alone. Parent is the
    /// rectangle that holds the text, and stays null unless a test needs it.
    /// </summary>
    static Drawn Text(string path, float x, float y, float w, float h, string text, RectangleF? parent = null)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h), Parent = parent };

    /// <summary>
    /// Surface marks plates and frames, the pictures that other things are meant to lie on. A
    /// picture made without it counts as a figure or an icon, which may be reported for covering a
    /// text.
    /// </summary>
    static Drawn Picture(string path, float x, float y, float w, float h, string art, bool surface = false, float alpha = 1)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Surface = surface, Alpha = alpha };

    /// <summary>
    /// A button is only its touch area. Its plate and label are separate entries under its path, so
    /// a test that moves a button has to move those too.
    /// </summary>
    static Drawn Button(string path, float x, float y, float w, float h, bool close = false)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, w, h), path) { Button = true, Close = close };

    /// <summary>A part of what stands below the screen; a button of it shows its pictures unless it was put away.</summary>
    static Drawn Below(Drawn d, bool above = false, bool topBar = false, bool shown = true)
        => d with { Below = true, Above = above, TopBar = topBar, ShowsPicture = d.Kind == DrawnKind.Touchable && shown };

    /// <summary>The finished popup: its frame, title, body, an OK button with its plate and label, a close on the frame's corner.</summary>
    static List<Drawn> Popup() =>
    [
        Picture("box/frame", 510, 260, 900, 560, "UI/Frame/Default", surface: true),
        Text("box/frame/title", 760, 290, 400, 48, "Not enough storage"),
        Button("box/frame/close", 1330, 250, 80, 80, close: true),
        Text("box/frame/body", 570, 420, 780, 140, "Free some space and try again."),
        Button("box/frame/ok", 810, 660, 300, 90),
        Picture("box/frame/ok/bg", 810, 660, 300, 90, "UI/Button/Green", surface: true),
        Text("box/frame/ok/title", 915, 680, 90, 40, "OK", new RectangleF(810, 660, 300, 90)),
    ];

    /// <summary>
    /// Matches the whole path, so children keep their state, and a path that is not in the list
    /// changes nothing without any error. The entries are copied, which leaves the list passed in
    /// as it was.
    /// </summary>
    static List<Drawn> With(List<Drawn> drawn, string path, Func<Drawn, Drawn> change) => drawn.Select(d => d.Path == path ? change(d) : d).ToList();

    /// <summary>
    /// Keeps the sizes and puts a text's ink at the new corner along with its box. Parent and Clip
    /// stay where they were, and so do the entries below this path: moving the OK button takes
    /// three calls, for the button, its plate and its label.
    /// </summary>
    static List<Drawn> Moved(List<Drawn> drawn, string path, float x, float y)
        => With(drawn, path, d => d with { Box = new RectangleF(x, y, d.Box.Width, d.Box.Height), Ink = d.Kind == DrawnKind.Text ? new RectangleF(x, y, d.Ink.Width, d.Ink.Height) : d.Ink });

    /// <summary>
    /// The counterpart of the failing cases: a check that became too strict would report something
    /// on this sound screen.
    /// </summary>
    [Fact]
    public void The_finished_popup_passes_every_check_of_what_the_eye_sees()
    {
        var drawn = Popup();
        // The frame ends at y = 820 (260 + 560) and the home button starts at 925, so nothing of
        // the popup meets it.
        List<Drawn> below = [Below(Button("MapUI/btnHome", 1045, 925, 150, 130)), Below(Text("MapUI/btnHome/title", 1085, 1010, 70, 28, "Home"))];
        // The findings of the checks are gathered before the one assertion, so a failure lists
        // them together instead of stopping at the first check that reports something.
        List<string> faults =
        [
            .. ScreenChecks.Overlaps(drawn, Stage), .. ScreenChecks.OverWhatIsBelow(drawn, below, Stage), .. ScreenChecks.TextBounds(drawn, Stage),
            .. ScreenChecks.Prices(drawn), .. ScreenChecks.RewardSlots(drawn, new HashSet<string> { "Gold" }, Stage), .. ScreenChecks.LanguageForms(drawn, "en"),
            .. ScreenChecks.InternalValues(drawn, 500, Stage), .. ScreenChecks.Fill(drawn, Stage), .. ScreenChecks.Cover(drawn, Stage),
        ];
        Assert.Empty(faults);
    }

    /// <summary>
    /// The numbers come from the frame, x 510 to 1410 and y 260 to 820. At y = 760 the 90 px button
    /// ends at 850, 30 px past the edge; at 720 it ends at 810, inside but only 10 px from the rim.
    /// The pig starts at x = 450, 60 px left of the frame.
    /// </summary>
    [Theory]
    [InlineData("across", "box/frame/body: \"Free some space and try again.\" lies across the button box/frame/ok")]
    [InlineData("edge", "box/frame/ok: crosses its frame's edge by 30 px")]
    [InlineData("rim", "box/frame/ok: touches its frame's rim")]
    [InlineData("figure", "box/frame/farmer: a picture drawn over box/frame/body \"Free some space and try again.\"")]
    [InlineData("sticks", "box/frame/pig: sticks 60 px out of its frame")]
    [InlineData("card", "box/frame/lid: a picture lying on the card box/frame/list/spoon")]
    public void A_text_or_button_over_another_or_over_its_frame_fails(string fault, string finding)
    {
        // The last arm serves "figure", and would also take a misspelt case name and stage the
        // farmer for it. The lid covers 80 × 70 px of the spoon's 80 × 80 icon, whose Item names
        // the card it belongs to.
        var drawn = fault switch
        {
            "across" => Moved(Popup(), "box/frame/body", 570, 640),
            "edge" => Moved(Moved(Moved(Popup(), "box/frame/ok", 810, 760), "box/frame/ok/bg", 810, 760), "box/frame/ok/title", 915, 780),
            "rim" => Moved(Moved(Moved(Popup(), "box/frame/ok", 810, 720), "box/frame/ok/bg", 810, 720), "box/frame/ok/title", 915, 740),
            "sticks" => [.. Popup(), Picture("box/frame/pig", 450, 420, 200, 200, "PiggyBankPig")],
            "card" => [.. Popup(), Picture("box/frame/list/spoon/icon", 1200, 560, 80, 80, "PropSpoon") with { Item = "box/frame/list/spoon" },
                Picture("box/frame/lid", 1180, 540, 160, 90, "GiftLid")],
            _ => [.. Popup(), Picture("box/frame/farmer", 900, 380, 300, 300, "RoleSpineMoveOver")],
        };
        // One staged fault may give more than one finding: the farmer, for example, also reaches
        // 20 px into the OK button. So the test asks only that the expected finding is among them,
        // and compares just its beginning.
        Assert.Contains(ScreenChecks.Overlaps(drawn, Stage), f => f.StartsWith(finding, StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_that_takes_a_tap_itself_is_no_widget_on_its_own_rim_but_a_button_on_the_rim_still_fails()
    {
        // This touch area has the frame's own path and rectangle and leaves Button unset. Measured
        // as a widget against the frame it would touch the rim on all four sides.
        var tapped = Popup().Prepend(new Drawn(DrawnKind.Touchable, "box/frame", new RectangleF(510, 260, 900, 560), "box/frame")).ToList();
        Assert.Empty(ScreenChecks.Overlaps(tapped, Stage));
        // The OK button now ends at 810, 10 px above the frame's lower edge, which shows that the
        // tappable frame does not switch the rim check off for what lies on it.
        var onRim = Moved(Moved(Moved(tapped, "box/frame/ok", 810, 720), "box/frame/ok/bg", 810, 720), "box/frame/ok/title", 915, 740);
        Assert.Contains(ScreenChecks.Overlaps(onRim, Stage), f => f.StartsWith("box/frame/ok: touches its frame's rim", StringComparison.Ordinal));
    }

    [Fact]
    public void A_text_on_the_shade_across_the_map_buttons_fails_but_one_on_the_opaque_frame_passes()
    {
        List<Drawn> below = [Below(Button("MapUI/btnHome", 1045, 925, 150, 130)), Below(Text("MapUI/btnHome/title", 1085, 1010, 70, 28, "Home"))];
        // The text spans x 795 to 1126 and y 938 to 982, the home button x 1045 to 1195 and y 925
        // to 1055, so they share a strip 81 px wide. No opaque picture of the popup lies between
        // them.
        var onShade = Popup().Append(Text("box/continue", 795, 938, 331, 44, "Tap to continue")).ToList();
        Assert.Equal(["box/continue \"Tap to continue\": meets MapUI/btnHome below the screen"], ScreenChecks.OverWhatIsBelow(onShade, below, Stage));
        // Stretched to 800 px the frame reaches y = 1060, past the button's lower end at 1055, and
        // hides it. The text is at the same place as before; only what lies behind it has changed.
        var frameOverButtons = With(Popup(), "box/frame", f => f with { Box = new RectangleF(510, 260, 900, 800) }).Append(Text("box/continue", 795, 938, 331, 44, "Tap to continue")).ToList();
        Assert.Empty(ScreenChecks.OverWhatIsBelow(frameOverButtons, below, Stage));
        // The glow's rectangle covers both the text and the button, but its look is a blur, which
        // hides nothing. The finding must therefore remain, and still be a single one.
        var glow = onShade.Prepend(Picture("box/glow", 300, -160, 1320, 1320, "CollectAwardsBg") with { Look = StandIn.Blur }).ToList();
        Assert.Single(ScreenChecks.OverWhatIsBelow(glow, below, Stage));
    }

    [Fact]
    public void A_hud_drawn_over_a_full_screen_cutscene_fails_but_the_top_bar_over_a_popup_passes()
    {
        // The white sheet fills the stage at an alpha of 0.92 and so makes this a full-screen
        // scene. Skip starts at x = 1650, while the top bar's star button runs to 1684, so the two
        // overlap by 34 px.
        List<Drawn> cutscene = [Picture("Letter/content", 0, 0, 1920, 1080, "UI/White", alpha: 0.92f), Button("Letter/skip", 1650, 20, 220, 90)];
        List<Drawn> hud = [Below(Button("Window/MainWindow/frame/btnMission", 29, 900, 180, 160), above: true), Below(Button("Window/UserInfoWindow/frame/btnStar", 1504, 20, 180, 84), above: true, topBar: true)];
        var faults = ScreenChecks.OverWhatIsBelow(cutscene, hud, Stage).ToList();
        Assert.Contains("Window/MainWindow: what stands below is drawn over the screen (1 of its texts and buttons, first Window/MainWindow/frame/btnMission)", faults);
        Assert.Contains("Letter/skip: meets Window/UserInfoWindow/frame/btnStar drawn over the screen", faults);
        // The top bar is excused from the finding about being drawn over the screen, yet one of
        // its buttons that meets a button of the screen is still reported, as the assertion before
        // this one shows.
        Assert.DoesNotContain(faults, f => f.StartsWith("Window/UserInfoWindow:", StringComparison.Ordinal));
        // The popup's highest part, the close button, starts at y = 250, well under the top bar's
        // lower end at 104.
        Assert.Empty(ScreenChecks.OverWhatIsBelow(Popup(), [hud[1]], Stage));
        // The editor's back button, put away while a panel stands where it was, shows nothing to meet.
        List<Drawn> away = [Below(Button("MapUI/MapUIEditer/btnBack", 1600, 20, 150, 90), above: true, shown: false)];
        Assert.Empty(ScreenChecks.OverWhatIsBelow(cutscene, away, Stage));
    }

    [Fact]
    public void A_figure_beside_the_frame_over_a_count_of_the_hud_fails()
    {
        // The count lies at x 296 to 353 and y 477 to 573, wholly inside the figure's x 150 to 570
        // and y 450 to 1070. Moved to x = 1450 the figure stands right of the frame and clears the
        // count.
        List<Drawn> below = [Below(Text("GamePanel/n_goal2/title", 296, 477, 57, 96, "5"))];
        var farmer = Popup().Append(Picture("Window/LifeExitWindow/roleSpine", 150, 450, 420, 620, "RoleSpineMoveOver")).ToList();
        Assert.Equal(["Window/LifeExitWindow/roleSpine: a picture drawn over GamePanel/n_goal2/title \"5\" below the screen"], ScreenChecks.OverWhatIsBelow(farmer, below, Stage));
        Assert.Empty(ScreenChecks.OverWhatIsBelow(Moved(farmer, "Window/LifeExitWindow/roleSpine", 1450, 450), below, Stage));
    }

    /// <summary>
    /// The plate is 300 × 90 px and the label is centred on it, so an excess is split between two
    /// sides: 310 px wide gives 5 px on each, 110 px high gives 10 px. At 290 px the label fits but
    /// leaves only 5 px a side, which counts as filling the plate.
    /// </summary>
    [Theory]
    [InlineData(310, 30, "runs 5 px over the edge of box/frame/ok/bg")]
    [InlineData(290, 30, "fills box/frame/ok/bg to its rim (290 of 300 px)")]
    [InlineData(200, 110, "runs 10 px over the edge of box/frame/ok/bg")]
    [InlineData(200, 30, null)]
    public void A_label_that_fills_its_button_to_the_rim_or_runs_over_it_fails(float width, float height, string? fault)
    {
        // The point 960, 705 is the middle of the OK button (810 + 150, 660 + 45). Only the ink
        // grows; box and parent stay as they were.
        var drawn = With(Popup(), "box/frame/ok/title", t => t with { Ink = new RectangleF(960 - width / 2, 705 - height / 2, width, height), Text = "Manter este aparelho" });
        // The label's parent is the button's rectangle, so an oversized ink may also be reported
        // as leaving it. Those findings are dropped here, since this test is about the plate.
        var faults = ScreenChecks.TextBounds(drawn, Stage).Where(f => f.StartsWith("box/frame/ok/title", StringComparison.Ordinal) && !f.Contains("rectangle", StringComparison.Ordinal)).ToList();
        if (fault == null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.EndsWith(fault, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(564, null)]
    [InlineData(1500, "runs 20 px over the edge of Club/list/row/bg")]
    public void A_label_of_a_row_cut_by_its_lists_edge_is_seen_where_its_plate_is(float x, string? fault)
    {
        // The list shows the row's top 50 px: its plate and its name are cut at the same edge.
        var viewport = new RectangleF(320, 540, 1280, 440);
        // Both entries are cut at the viewport's lower edge, y = 980. With x = 1500 the name would
        // end at 1632, but the viewport cuts it at 1600, so the finding says 20 px past the
        // plate's edge at 1580 and not 52.
        List<Drawn> drawn =
        [
            Picture("Club/list/row/bg", 340, 930, 1240, 120, "UI/Frame/Default", surface: true) with { Clip = viewport },
            Text("Club/list/row/name", x, 951, 132, 34, "Lucas59") with { Clip = viewport },
        ];
        var faults = ScreenChecks.TextBounds(drawn, Stage).ToList();
        if (fault == null) Assert.Empty(faults);
        else Assert.Equal([$"Club/list/row/name: \"Lucas59\" {fault}"], faults);
    }

    [Fact]
    public void A_title_that_runs_under_the_close_or_out_of_its_rectangle_fails()
    {
        // The ink runs from x = 700 to 1360. The close button begins at 1330, so 30 px of the
        // title lie under it, and the parent ends at 1320, which gives the 40 px of the second
        // finding.
        var drawn = With(Popup(), "box/frame/title", t => t with { Ink = new RectangleF(700, 290, 660, 48), Parent = new RectangleF(600, 280, 720, 70) })
            .Prepend(Picture("box/frame/ribbon", 600, 280, 720, 70, "UI/Ribbon")).ToList();
        var faults = ScreenChecks.TextBounds(drawn, Stage).ToList();
        Assert.Contains("box/frame/title: \"Not enough storage\" runs under the close button", faults);
        Assert.Contains("box/frame/title: \"Not enough storage\" runs 40 px out of the rectangle that holds it", faults);
    }

    [Fact]
    public void Prices_in_another_form_struck_at_the_price_or_shown_twice_fail_and_the_cards_of_a_list_pass()
    {
        // One pack with three faults at once. The struck price has another form and the same
        // figure as the real one, and the button repeats that figure within a longer label. The
        // struck price is not counted among the 2 showings.
        List<Drawn> pack = [Text("pack/OriginalPrice", 600, 500, 100, 30, "$4.99"), Text("pack/Price1", 800, 500, 100, 30, "USD 4.99"), Text("pack/btnBuy/title", 900, 700, 100, 30, "Buy for USD 4.99")];
        var faults = ScreenChecks.Prices(pack).ToList();
        Assert.Contains("pack/OriginalPrice: shows the price \"$4.99\" in another form than the store's (\"USD 4.99\")", faults);
        Assert.Contains("pack/OriginalPrice: the struck price \"$4.99\" equals the price \"USD 4.99\" of pack/Price1", faults);
        Assert.Contains("pack/Price1: the price 4.99 shows 2 times on one pack (Price1 \"USD 4.99\", title \"USD 4.99\")", faults);
        // Item keeps the cards apart: 4.99 appears on three of them, but once on each, and the
        // third card's old price of 9.99 differs from its price.
        List<Drawn> shop = [Text("shop/a/price", 600, 500, 100, 30, "USD 4.99") with { Item = "shop/a" }, Text("shop/b/price", 900, 500, 100, 30, "USD 4.99") with { Item = "shop/b" },
            Text("shop/c/OldPrice", 1200, 460, 100, 30, "USD 9.99") with { Item = "shop/c" }, Text("shop/c/price", 1200, 500, 100, 30, "USD 4.99") with { Item = "shop/c" }];
        Assert.Empty(ScreenChecks.Prices(shop));
    }

    [Theory]
    [InlineData(new[] { 2.99, 9.99 }, new[] { 2.99, 9.99 }, null)]
    [InlineData(new[] { 2.99, 9.99 }, new[] { 9.99, 20 }, "its prices read 9.99, 20.00 in \"pt\" but 2.99, 9.99 in \"en\"")]
    public void A_packs_prices_read_the_same_figures_in_every_language(double[] english, double[] portuguese, string? fault)
    {
        // Attribute arguments cannot be decimals, so the rows hold doubles that are converted
        // here.
        var faults = ScreenChecks.SamePrices(english.Select(f => (decimal)f).ToList(), "en", portuguese.Select(f => (decimal)f).ToList(), "pt").ToList();
        Assert.Equal(fault == null ? [] : [fault], faults);
    }

    [Fact]
    public void An_item_of_a_reward_row_without_its_amount_and_a_clock_without_its_time_fail()
    {
        // The set decides which pictures count as items that need an amount. The key in the letter
        // below is not in it, so only the timer beside it is reported.
        var icons = new HashSet<string> { "Gold", "PropSpoon" };
        List<Drawn> row = [Picture("gift/coin", 600, 400, 140, 140, "Gold"), Text("gift/coinNum", 630, 520, 60, 34, "300"), Picture("gift/spoon", 800, 400, 140, 140, "PropSpoon")];
        Assert.Equal(["gift/spoon: the item PropSpoon shows no amount"], ScreenChecks.RewardSlots(row, icons, Stage));
        Assert.Empty(ScreenChecks.RewardSlots([.. row, Text("gift/spoonNum", 840, 520, 40, 34, "x1")], icons, Stage));
        // "Ends soon" stands near the clock but holds no time, so it does not satisfy the check;
        // "3h 20m" does.
        List<Drawn> timer = [Picture("pack/clock", 600, 300, 40, 40, "UI/Icon/Clock"), Text("pack/title", 700, 300, 200, 40, "Ends soon")];
        Assert.Equal(["pack/clock: a clock that shows no time"], ScreenChecks.RewardSlots(timer, icons, Stage));
        Assert.Empty(ScreenChecks.RewardSlots([.. timer, Text("pack/time", 650, 300, 80, 40, "3h 20m")], icons, Stage));
        List<Drawn> letter = [Picture("letter/key", 890, 580, 140, 140, "TimeLimited_Key_house1"), Picture("letter/timer", 600, 300, 40, 40, "UI/Icon/Timer")];
        Assert.Equal(["letter/timer: a clock that shows no time"], ScreenChecks.RewardSlots(letter, icons, Stage));
    }

    /// <summary>
    /// The dates have a 30 in them, which can only be a day, so their order is certain: 12/30 is
    /// wrong in Portuguese and 30/12 in English. The rows with null hold the accepted wording, such
    /// as "em uma" where a failing row has "num".
    /// </summary>
    [Theory]
    [InlineData("pt", "Um papagaio junta-se a si", "\"a si\"")]
    [InlineData("pt", "Prémio", "\"Prémio\"")]
    [InlineData("pt", "Toque num estilo para experimentar", "\"num\"")]
    [InlineData("pt", "Encha o mealheiro!", "\"mealheiro\"")]
    [InlineData("pt", "Já tens um bónus de reforço", "\"tens\"")]
    [InlineData("pt", "Carrinha de gelados", "\"Carrinha\"")]
    [InlineData("pt", "O ônibus está a chegar.", "\"está a chegar\"")]
    [InlineData("pt", "(Enviado: 12/30/2026 18:45)", "the date \"12/30/2026\"")]
    [InlineData("en", "(Sent: 30/12/2026 18:45)", "the date \"30/12/2026\"")]
    [InlineData("pt", "Um papagaio se junta a você. Prêmio em uma página! (Enviado: 30/12/2026)", null)]
    [InlineData("en", "(Sent: 12/30/2026 18:45)", null)]
    public void A_european_portuguese_form_or_a_date_in_another_order_fails(string code, string text, string? fault)
    {
        var faults = ScreenChecks.LanguageForms([Text("box/text", 600, 400, 700, 40, text)], code).ToList();
        if (fault == null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void An_english_tip_below_a_portuguese_screen_fails()
    {
        // The loading text is the very sentence given here as the English tip. Swapping in its
        // Portuguese partner, with the same path and place, clears the finding.
        var language = ScreenLanguage.Of("pt", [], ["Cinco em linha criam uma bomba."], ["Five in a row make a bomb."]);
        List<Drawn> loading = [Below(Text("LauncherPanel/tip", 400, 900, 1100, 40, "Five in a row make a bomb."))];
        Assert.Equal(["LauncherPanel/tip: below the screen shows the English \"Five in a row make a bomb.\" on a \"pt\" screen"], ScreenChecks.LanguageBelow(loading, language));
        Assert.Empty(ScreenChecks.LanguageBelow([loading[0] with { Text = "Cinco em linha criam uma bomba." }], language));
    }

    /// <summary>
    /// The 500 passed to the check is the last main level. A number named as a level is measured
    /// against it, in either language, while 300001 without that word is taken for an id. Size
    /// alone is no fault, as 1,500,000 coins pass.
    /// </summary>
    [Theory]
    [InlineData("Level 300001", "shows \"Level 300001\", above the last main level 500")]
    [InlineData("Nível 200001", "shows \"Nível 200001\", above the last main level 500")]
    [InlineData("Reward 300001", "shows 300001, a table's id")]
    [InlineData("Write to privacy@example.com", "shows the example address \"privacy@example.com\"")]
    [InlineData("Level 40", null)]
    [InlineData("1,500,000 coins", null)]
    public void An_internal_number_or_an_example_address_fails(string text, string? fault)
    {
        var faults = ScreenChecks.InternalValues([Text("box/text", 600, 400, 700, 40, text)], 500, Stage).ToList();
        // The whole list is compared, so "Level 300001" must give the level finding only and not
        // be reported as an id as well.
        Assert.Equal(fault == null ? [] : [$"box/text: {fault}"], faults);
    }

    [Fact]
    public void A_document_of_one_block_fails_and_one_of_several_passes()
    {
        var page = new RectangleF(460, 290, 1000, 500);
        // Blocks are stacked 70 px apart inside a clipped page that scrolls, which is what makes
        // them a document. The number of blocks decides, not the amount of text: three sentences
        // in one block fail, three short blocks pass.
        Drawn Block(int i, string text) => Text($"Terms/Viewport/Content/Text{i}", 470, 290 + 70 * i, 980, 68, text) with { Clip = page, Scrolls = true };
        Assert.Equal(["Terms/Viewport/Content/Text0: a document of one block (3 sentences) where a document's page belongs"],
            ScreenChecks.InternalValues([Block(0, "The game is free. Purchases are optional. Play fair.")], 500, Stage));
        Assert.Empty(ScreenChecks.InternalValues([Block(0, "1. Who we are."), Block(1, "2. What you may do."), Block(2, "3. What we keep.")], 500, Stage));
    }

    [Fact]
    public void A_frame_with_its_text_at_the_top_and_the_rest_empty_fails()
    {
        // Without the button, its plate and its label, the body's ink is the lowest thing left and
        // ends at y = 468. The body's box still reaches 560, which would leave only about 46 %
        // below it, so the expected 60 % depends on the ink being measured.
        var empty = Popup().Where(d => !d.Path.StartsWith("box/frame/ok", StringComparison.Ordinal)).Select(d => d.Path == "box/frame/body" ? d with { Ink = new RectangleF(570, 400, 780, 68) } : d).ToList();
        Assert.Contains(ScreenChecks.Fill(empty, Stage), f => f.StartsWith("box/frame: 60 % of its frame is left empty in one stretch (across 0–100 %, down 40–100 %)", StringComparison.Ordinal));
        Assert.Empty(ScreenChecks.Fill(Popup(), Stage));
    }

    [Fact]
    public void A_row_of_cards_huddled_at_one_end_of_its_list_fails()
    {
        var list = new RectangleF(440, 420, 1040, 150);
        // The cards are 100 px wide and 140 px apart, so a row spans 380 px. From 460 it ends at
        // 840, leaving 640 of the list's 1040 px empty, or 62 %. From 770 it has 330 px free on
        // both sides and passes as centred.
        List<Drawn> Cards(float first) => Enumerable.Range(0, 3).Select(i => Picture($"push/list/slot{i}/icon", first + 140 * i, 420, 100, 100, "Gold") with { Item = $"push/list/slot{i}", List = list }).ToList();
        Assert.Equal(["push/list: its 3 cards huddle at its left, 62 % of the row empty"], ScreenChecks.Fill(Cards(460), Stage));
        Assert.Empty(ScreenChecks.Fill(Cards(770), Stage));
    }

    [Fact]
    public void A_full_screen_window_that_leaves_a_band_of_the_window_uncovered_fails()
    {
        var tall = new SizeF(1920, 1440);
        // The band takes 700 of the window's 1440 px in height, about 49 %, which the finding
        // gives as 50 %.
        List<Drawn> band = [Picture("Window/Season1MainWindow/picBack", 0, 278, 1920, 700, "UI/Frame/Default", surface: true)];
        Assert.Contains(ScreenChecks.Cover(band, tall), f => f.StartsWith("covers 50 % of the 1920 × 1440 window", StringComparison.Ordinal));
        Assert.Empty(ScreenChecks.Cover([band[0] with { Box = new RectangleF(0, 0, 1920, 1440) }], tall));
        // A popup with a frame of its own makes no claim to fill the window, so it passes although
        // it covers far less than the band. The glow in the next case is nearly as large as the
        // stage, but being a blur it does not turn the popup into a full-screen window.
        Assert.Empty(ScreenChecks.Cover(Popup(), tall));
        Assert.Empty(ScreenChecks.Cover([.. Popup(), Picture("rewards/glow", 112, -348, 1696, 1696, "CollectAwardsBg") with { Look = StandIn.Blur }], Stage));
    }

    /// <summary>
    /// The level's moves and the counter drawn on the HUD are judged separately: 26 and "26" give
    /// two findings, 0 with a stale "26" gives one, and 0 with "0" gives none.
    /// </summary>
    [Theory]
    [InlineData(26, "26", 2)]
    [InlineData(0, "26", 1)]
    [InlineData(0, "0", 0)]
    public void A_window_out_of_moves_over_a_level_with_moves_left_fails(int moves, string counter, int faults)
        => Assert.Equal(faults, ScreenState.OutOfMoves([Below(Text("GamePanel/n_textStep", 232, 125, 166, 140, counter))], moves).Count());

    [Fact]
    public void A_window_that_says_other_than_its_data_fails()
    {
        Assert.Equal(["asks to keep the level's balloons over a count of 0"], ScreenState.BalloonsKept([Text("Prompt/Frame/textCountCollected", 1133, 398, 34, 64, "0")]));
        Assert.Empty(ScreenState.BalloonsKept([Text("Prompt/Frame/textCountCollected", 1133, 398, 34, 64, "3")]));
        // The HUD stands at level 12 and a chest comes every 5 levels, so the next one is at 15. A
        // tip that names 5 is behind the player and fails; the Portuguese tip is read by its
        // numbers in the same way. The last argument is the level of an unclaimed chest, or null
        // when there is none.
        List<Drawn> hud = [Below(Text("Window/MainWindow/frame/btnLeveleasy/title2", 1811, 939, 66, 56, "12"))];
        Assert.Single(ScreenState.ChestLevel([Text("Chest/Frame/tip", 600, 400, 700, 40, "Every 5 levels a chest. Reach level 5 to open the next one")], hud, null));
        Assert.Empty(ScreenState.ChestLevel([Text("Chest/Frame/tip", 600, 400, 700, 40, "Every 5 levels a chest. Reach level 15 to open the next one")], hud, null));
        Assert.Empty(ScreenState.ChestLevel([Text("Chest/Frame/tip", 600, 400, 700, 40, "A cada 5 níveis um baú. Chegue ao nível 15 para abrir o próximo")], hud, null));
        // A chest left unclaimed is named as it stands, behind the HUD's level; any other level is false.
        Assert.Empty(ScreenState.ChestLevel([Text("Chest/Frame/tip", 600, 400, 700, 40, "Your level 5 chest is ready")], hud, 5));
        Assert.Single(ScreenState.ChestLevel([Text("Chest/Frame/tip", 600, 400, 700, 40, "Every 5 levels a chest. Reach level 15 to open the next one")], hud, 5));
        // The tick is centred over the mark's count, both at x = 785, and textCount holds the
        // bank's coins. With 0 coins the mark of 1000 cannot have been reached; with 1500 it has.
        List<Drawn> piggy = [Picture("Piggy/bar/grade/tick", 773, 760, 24, 24, "UI/Icon/Check"), Text("Piggy/bar/grade/count", 754, 788, 62, 26, "1000"), Text("Piggy/picTip/textCount", 855, 823, 20, 34, "0")];
        Assert.Equal(["Piggy/bar/grade/tick: ticks the mark of 1000 coins while the bank holds 0"], ScreenState.PiggyMarks(piggy));
        Assert.Empty(ScreenState.PiggyMarks(With(piggy, "Piggy/picTip/textCount", t => t with { Text = "1500" })));
        // The level button and the map's play button must show the same level: 12 against 1 fails,
        // 12 against 12 passes.
        List<Drawn> map = [Text("Window/MainWindow/frame/btnLeveleasy/title2", 1811, 939, 66, 56, "12"), Text("MapUINormal/MapMain/buttonPlay/Content/levelNum", 1440, 1007, 18, 34, "1")];
        Assert.Single(ScreenState.PlayButton(map));
        Assert.Empty(ScreenState.PlayButton(With(map, "MapUINormal/MapMain/buttonPlay/Content/levelNum", t => t with { Text = "12" })));
    }
}
