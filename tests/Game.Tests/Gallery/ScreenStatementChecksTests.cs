/*
 * Runs the checks that read meaning out of a screen's words, and compares their findings word for
 * word. ScreenState methods weigh a text against numbers the test passes in as the game's data,
 * such as a club level or a count of stages. ScreenChecks methods need only what is drawn: some
 * judge one screen alone, while StatementsOf turns each screen into statements that Contradictions
 * then compares in pairs. The builders return a faulty or neutral screen, and the tests append or
 * replace a part to mend it. A null finding in a theory row means that none is expected.
 */
using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's checks of what texts state against the game's data and against each other across screens, each on
/// the texts of the screens where the fault was seen (as the gallery scanned them) and on the same texts mended.
/// </summary>
public sealed class ScreenStatementChecksTests
{
    /// <summary>
    /// Passed to the checks that need the stage's size; those that go by words and data alone do
    /// without it.
    /// </summary>
    static readonly SizeF Stage = new(1920, 1080);

    static Drawn Text(string path, float x, float y, float w, float h, string text)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h) };

    /// <summary>
    /// The surface flag marks frames, headers and button faces, as opposed to pictures of a thing;
    /// the question test below depends on that difference.
    /// </summary>
    static Drawn Picture(string path, float x, float y, float w, float h, string art, bool surface = false)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, w, h), path) { Art = art, Surface = surface, Opaque = new RectangleF(x, y, w, h) };

    /// <summary>
    /// Makes only the touch area: a visible button also needs a Picture on the same path and
    /// rectangle, as Decorate pairs them.
    /// </summary>
    static Drawn Touch(string path, float x, float y, float w, float h)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, w, h), path) { Button = true };

    // ---- the clubs' opening ----

    [Theory]
    [InlineData("Clubs open after level 35: there your mates can send you lives.", 30, false,
        "box/text: \"Clubs open after level 35: there your mates can send you lives.\" while the game opens clubs once level 30 is passed")]
    [InlineData("Passe do nível 35 para abrir seu clube.", 30, false, "box/text: \"Passe do nível 35 para abrir seu clube.\" while the game opens clubs once level 30 is passed")]
    [InlineData("Pass level 35 to open your club.", 35, true, "box/text: \"Pass level 35 to open your club.\" to a player in a club")]
    [InlineData("Pass level 35 to open your club.", 35, false, null)]
    [InlineData("Clubs open after level 35: there your mates can send you lives.", 35, false, null)]
    public void A_text_naming_the_clubs_opening_names_the_clubs_rule_and_speaks_to_a_player_still_outside(string text, int openAfter, bool inClub, string? finding)
        => Assert.Equal(finding == null ? [] : [finding], ScreenState.ClubClaims([Text("box/text", 600, 400, 700, 40, text)], new ClubRule(openAfter, 19, inClub)));

    // ---- limits and costs against the event's data ----

    [Theory]
    [InlineData(13, "Window/HelpFlowerPlantingWindow/textMainTitle4: \"At most 200 stages a day.\" while the garden's pots have 13 stages in all")]
    [InlineData(250, null)]
    public void A_daily_limit_above_all_the_feature_holds_fails(int stages, string? finding)
    {
        // The first text names no number and must stay out of the findings; only the second states
        // a daily limit, 200.
        List<Drawn> help = [Text("Window/HelpFlowerPlantingWindow/textMainTitle3", 650, 505, 740, 100, "A full pot blooms and pays its reward."),
            Text("Window/HelpFlowerPlantingWindow/textMainTitle4", 590, 610, 740, 40, "At most 200 stages a day.")];
        // The lambda supplies the words after "while", so the caller names the feature and the
        // check fills in the total. With 13 stages a limit of 200 can never be reached and fails;
        // with 250 it can, and passes.
        Assert.Equal(finding == null ? [] : [finding], ScreenState.DailyLimits(help, stages, n => $"the garden's pots have {n} stages in all"));
    }

    /// <summary>
    /// Holding exactly the price counts as able to buy: a piece for 0 with 0 held makes the text
    /// wrong. With 5 held against a cheapest price of 20 the player really is short, so the same
    /// text passes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "TimeLimitedDecorProgressDisplayBox(Clone)/Dialog/Text: \"Great! Win more levels to collect inspiration for the next piece.\" while the house offers a piece for 0 inspiration and the player holds 0")]
    [InlineData(20, 5, null)]
    public void A_text_sending_the_player_for_more_inspiration_over_a_piece_they_can_buy_fails(int cheapest, int held, string? finding)
    {
        // The portrait is there as on the real screen, but the finding must fall on the text
        // alone.
        List<Drawn> farmer = [Picture("TimeLimitedDecorProgressDisplayBox(Clone)/NPC", 60, 500, 220, 300, "Character/C1/Portrait"),
            Text("TimeLimitedDecorProgressDisplayBox(Clone)/Dialog/Text", 310, 545, 660, 170, "Great! Win more levels to collect inspiration for the next piece.")];
        Assert.Equal(finding == null ? [] : [finding], ScreenState.InspirationLack(farmer, cheapest, held));
    }

    // ---- what the words leave out ----

    /// <summary>The duck hunt's map counter: the heart of unlimited lives, its time and the prompt to go on.</summary>
    static List<Drawn> DuckHeart() =>
    [
        Picture("FindingDucksMapEnergyUI/skeleton", 876, 456, 167, 167, "FindDucksHeart"),
        Text("FindingDucksMapEnergyUI/heartTime", 895, 586, 130, 48, "1 hour"),
        Text("FindingDucksMapEnergyUI/continueText", 841, 702, 237, 36, "Tap to continue"),
    ];

    /// <summary>
    /// The prompt "Tap to continue" is also a text of this window, yet it must not count as naming
    /// the figure.
    /// </summary>
    [Fact]
    public void A_figure_that_no_word_of_the_window_names_fails_and_one_under_its_name_passes()
    {
        // The finding calls the picture by its art, FindDucksHeart, and the figure by its path.
        // The time starts at y 586, inside the heart that ends at 623, which puts the two
        // together.
        Assert.Equal(["FindingDucksMapEnergyUI/heartTime: shows \"1 hour\" beside FindDucksHeart with no word of what it is"], ScreenChecks.UnnamedFigures(DuckHeart()));
        // The added title ends at y 440, above the heart's top at 456, so a name need not touch
        // the figure it explains.
        Assert.Empty(ScreenChecks.UnnamedFigures([.. DuckHeart(), Text("FindingDucksMapEnergyUI/title", 760, 380, 400, 60, "Unlimited lives")]));
    }

    /// <summary>The room decoration's question before a piece is bought: its frame, header, question and two buttons.</summary>
    static List<Drawn> Decorate() =>
    [
        Picture("TimeLimitedDecorTaskPanel/Frame", 510, 230, 900, 620, "UI/Frame/Default", surface: true),
        Picture("TimeLimitedDecorTaskPanel/Frame/Header", 510, 230, 900, 110, "UI/Button/Orange", surface: true),
        Text("TimeLimitedDecorTaskPanel/Frame/textTitle", 856, 261, 207, 48, "Decorate?"),
        Text("TimeLimitedDecorTaskPanel/Frame/textHint", 726, 464, 468, 32, "Use your inspiration for this piece?"),
        Picture("TimeLimitedDecorTaskPanel/Frame/btnCancel", 670, 670, 260, 100, "UI/Button/Red", surface: true),
        Touch("TimeLimitedDecorTaskPanel/Frame/btnCancel", 670, 670, 260, 100),
        Text("TimeLimitedDecorTaskPanel/Frame/btnCancel/txt", 738, 700, 124, 40, "Not yet"),
        Picture("TimeLimitedDecorTaskPanel/Frame/btnConfirm", 990, 670, 260, 100, "UI/Button/Green", surface: true),
        Touch("TimeLimitedDecorTaskPanel/Frame/btnConfirm", 990, 670, 260, 100),
        Text("TimeLimitedDecorTaskPanel/Frame/btnConfirm/txt", 1043, 700, 154, 40, "Decorate"),
    ];

    /// <summary>
    /// The list already holds four pictures, but all are surfaces (frame, header and two button
    /// faces), so none can pass for the piece the question points at.
    /// </summary>
    [Fact]
    public void A_question_about_a_thing_the_window_does_not_show_fails_and_one_beside_it_or_its_cost_passes()
    {
        Assert.Equal(["TimeLimitedDecorTaskPanel/Frame/textHint: \"Use your inspiration for this piece?\" points at this piece, and the window shows neither it nor what it costs"],
            ScreenChecks.UnshownThings(Decorate(), Stage));
        // Either remedy is enough by itself: here a picture without the surface flag, in the next
        // assertion a bare number, "20", read as the cost.
        Assert.Empty(ScreenChecks.UnshownThings([.. Decorate(), Picture("TimeLimitedDecorTaskPanel/Frame/piece", 860, 350, 200, 100, "Decor/Armchair")], Stage));
        Assert.Empty(ScreenChecks.UnshownThings([.. Decorate(), Text("TimeLimitedDecorTaskPanel/Frame/cost", 900, 520, 120, 40, "20")], Stage));
        // The error of a reward link points at the link, which is nothing to show.
        Assert.Empty(ScreenChecks.UnshownThings(Decorate().Select(d => d.Path.EndsWith("textHint", StringComparison.Ordinal) ? d with { Text = "This reward link cannot be used." } : d).ToList(), Stage));
    }

    // ---- one feature stated alike across screens ----

    /// <summary>The piggy bank's help: the amount it holds under its label, and its rows, the last that it is full.</summary>
    static List<Drawn> PiggyHelp() =>
    [
        Text("Window/PiggyBankInfoWindow/title", 642, 195, 636, 50, "How the piggy bank works"),
        Text("Window/PiggyBankInfoWindow/textTips", 643, 295, 635, 30, "The piggy bank holds up to this many coins:"),
        Text("Window/PiggyBankInfoWindow/textCount", 908, 348, 104, 44, "4000"),
        Text("Window/PiggyBankInfoWindow/textCount2", 660, 537, 86, 36, "1000"),
        Text("Window/PiggyBankInfoWindow/text2", 870, 540, 344, 30, "Break it open from here"),
        Text("Window/PiggyBankInfoWindow/textCount3", 660, 637, 86, 36, "4000"),
        Text("Window/PiggyBankInfoWindow/text3", 870, 640, 220, 30, "The bank is full"),
    ];

    /// <summary>The save-money bank's popup: its title, its bar and the two marks under it.</summary>
    static List<Drawn> SavingBank(string full) =>
    [
        Text("PiggyBank_Buypoup/Frame/Header/Title", 853, 212, 213, 46, "Piggy bank"),
        Picture("PiggyBank_Buypoup/Frame/progress/back", 600, 638, 720, 44, "UI/Bar/Back", surface: true),
        Text("PiggyBank_Buypoup/Frame/firstTargetText", 928, 697, 64, 30, "1000"),
        Text("PiggyBank_Buypoup/Frame/secondTargetText", 1268, 697, 64, 30, full),
    ];

    /// <summary>
    /// The help acts as the reference throughout: it comes first in each call to Contradictions,
    /// and findings name the second screen's text by path and the first screen by the name given to
    /// StatementsOf.
    /// </summary>
    [Fact]
    public void The_screens_of_one_piggy_bank_state_its_full_amount_alike()
    {
        var help = ScreenChecks.StatementsOf("PiggyBankInfoWindow", PiggyHelp(), Stage);
        // The help states the full amount twice: once under the label that ends in "this many
        // coins:", once in the row reading "The bank is full". The 1000 beside "Break it open from
        // here" must not be taken for it.
        Assert.Equal(["4000", "4000"], help.Where(s => s.Subject == "the piggy bank's full amount").Select(s => s.Value));
        // The popup has two marks, and only the second, 3000, is reported as the full amount.
        // Although the help holds 4000 twice, the clash is reported once.
        Assert.Equal(["PiggyBank_Buypoup/Frame/secondTargetText: states the piggy bank's full amount as 3000 where PiggyBankInfoWindow states 4000"],
            ScreenChecks.Contradictions(help, ScreenChecks.StatementsOf("SaveMoneyActivityMainUI", SavingBank("3000"), Stage)));
        Assert.Empty(ScreenChecks.Contradictions(help, ScreenChecks.StatementsOf("SaveMoneyActivityMainUI", SavingBank("4000"), Stage)));
        // Here the amount stands inside a sentence instead of in a text of its own, and must be
        // read from there all the same.
        List<Drawn> rules = [Text("PiggyBank_Explainpoup/Frame/Header/Title", 700, 200, 500, 50, "How the piggy bank works"),
            Text("PiggyBank_Explainpoup/Frame/row3/tip3", 700, 600, 500, 40, "At 3000 coins the bank is full.")];
        // The filter limits this assertion to the full amount; any other finding between these two
        // screens would go unnoticed here.
        Assert.Equal(["PiggyBank_Explainpoup/Frame/row3/tip3: states the piggy bank's full amount as 3000 where PiggyBankInfoWindow states 4000"],
            ScreenChecks.Contradictions(help, ScreenChecks.StatementsOf("SaveMoneyActivityInfoUI", rules, Stage)).Where(f => f.Contains("full amount")));
    }

    /// <summary>
    /// One capital letter inside otherwise equal names is a fault: "Papagaio" against "papagaio". A
    /// title wholly in capitals passes, since it shows a lettering style and not a second spelling.
    /// </summary>
    [Theory]
    [InlineData("Passe do Papagaio", "Window/Season2PurchaseWindow/frame/title: writes \"Passe do Papagaio\" where ParrotSeasonActivityMainUI writes \"Passe do papagaio\"")]
    [InlineData("Passe do papagaio", null)]
    [InlineData("PASSE DO PAPAGAIO", null)]
    public void One_name_written_two_ways_across_screens_fails(string title, string? finding)
    {
        // The screen's name differs from the window in the path, and the expected finding uses the
        // name for this first screen but the path for the second, so the two arguments cannot be
        // swapped freely.
        var main = ScreenChecks.StatementsOf("ParrotSeasonActivityMainUI", [Text("Window/Season2MainWindow/frame/title", 800, 100, 320, 60, "Passe do papagaio")], Stage);
        var purchase = ScreenChecks.StatementsOf("ParrotSeasonPurchaseWindow", [Text("Window/Season2PurchaseWindow/frame/title", 800, 100, 320, 60, title)], Stage);
        Assert.Equal(finding == null ? [] : [finding], ScreenChecks.Contradictions(main, purchase));
    }
}
