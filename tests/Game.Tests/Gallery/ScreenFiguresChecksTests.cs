using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The check that a screen's two languages picture one player at one moment: a reward popup staged from one save in
/// both (its countdown a second on, as the openings' frames may leave it), and the same popup where the Portuguese
/// opening found what the English one spent or changed.
/// </summary>
public sealed class ScreenFiguresChecksTests
{
    static Drawn Text(string path, string text) => new(DrawnKind.Text, path, new RectangleF(600, 300, 300, 60), path) { Text = text, Ink = new RectangleF(600, 300, 300, 60) };

    static Drawn Picture(string path, string art) => new(DrawnKind.Picture, path, new RectangleF(600, 400, 140, 140), path) { Art = art };

    /// <summary>The language tables' rows: the achievement names and the title, each with its English and its Portuguese text.</summary>
    static readonly Dictionary<string, int> Rows = new()
    {
        ["First Steps Home"] = 40, ["Primeiros passos em casa"] = 40, ["The Gate Mended"] = 41, ["O portão consertado"] = 41,
        ["Level reward"] = 7, ["Prêmio do nível"] = 7,
    };

    static IReadOnlySet<int>? RowOf(string text) => Rows.TryGetValue(text, out var row) ? new HashSet<int> { row } : null;

    static readonly SizeF Stage = new(1920, 1080);

    static List<DrawnFigure> Figures(string language, params Drawn[] drawn) => ScreenChecks.FiguresOf(drawn, Stage, language, RowOf);

    /// <summary>
    /// The popup in English: its title, the achievement it names, the coins and stars won, the save's date, the price,
    /// the gift's icon, the language's own tag and tip, a mail the servers numbered, a countdown, an empty field and a
    /// badge of the HUD below the stage, where nobody sees it.
    /// </summary>
    static List<DrawnFigure> English() => Figures("en",
        Text("reward/title", "Level reward"), Text("reward/achievement", "First Steps Home"), Text("reward/coins", "150"), Text("reward/stars", "x3"),
        Text("reward/saved", "(Uploaded: 12/30/2026 6:45 PM)"), Text("reward/price", "USD 0.99"), Picture("reward/gift", "PropSpoon"),
        Picture("reward/tag_en", "MultiLanguage/en/ui/LangTag_en"), Picture("reward/enTip", "UI/Bubble"),
        Text("reward/mails/Mail_Life_2/title", "Ellie sent you a life"), Text("reward/ends", "Ends in 3:59:56"), Text("reward/empty", ""),
        Picture("hud/clubButton/badge", "UI/Badge") with { Box = new RectangleF(420, 1294, 40, 40) });

    static List<DrawnFigure> Portuguese(string coins = "150", string achievement = "Primeiros passos em casa", string gift = "PropSpoon", bool check = false,
        string ends = "Termina em 3:59:55")
    {
        List<Drawn> drawn =
        [
            Text("reward/title", "Prêmio do nível"), Text("reward/achievement", achievement), Text("reward/coins", coins), Text("reward/stars", "x3"),
            Text("reward/saved", "(Enviado: 30/12/2026 18:45)"), Text("reward/price", "USD 0.99"), Picture("reward/gift", gift),
            Picture("reward/tag_pt", "MultiLanguage/pt/ui/LangTag_pt"), Picture("reward/ptTip", "UI/Bubble"),
            Text("reward/mails/Mail_Life_3/title", "Ellie enviou uma vida"), Text("reward/ends", ends),
        ];
        if (check) drawn.Add(Picture("reward/day2/checkMark", "UI/Icon/Check"));
        return Figures("pt", [.. drawn]);
    }

    [Fact]
    public void A_screen_staged_from_one_save_reads_alike_in_both_languages()
        => Assert.Empty(ScreenChecks.SameFigures(English(), "en", Portuguese(), "pt"));

    [Theory]
    [InlineData("coins", "reward/coins: reads \"209\" in \"pt\" but \"150\" in \"en\"")]
    [InlineData("achievement", "reward/achievement: names \"O portão consertado\" in \"pt\" but \"First Steps Home\" in \"en\"")]
    [InlineData("gift", "reward/gift: shows GoldsIcon in \"pt\" but PropSpoon in \"en\"")]
    [InlineData("check", "reward/day2/checkMark: drawn in \"pt\" only")]
    [InlineData("clock", "reward/ends: reads \"Termina em 3:59:20\" in \"pt\" but \"Ends in 3:59:56\" in \"en\"")]
    public void A_screen_whose_second_language_found_another_save_fails_with_what_differs(string difference, string fault)
    {
        var portuguese = difference switch
        {
            "coins" => Portuguese(coins: "209"),
            "achievement" => Portuguese(achievement: "O portão consertado"),
            "gift" => Portuguese(gift: "GoldsIcon"),
            "clock" => Portuguese(ends: "Termina em 3:59:20"),
            _ => Portuguese(check: true),
        };
        Assert.Equal([fault], ScreenChecks.SameFigures(English(), "en", portuguese, "pt"));
    }

    [Fact]
    public void A_list_that_shows_another_count_of_its_rows_fails()
    {
        var english = Figures("en", Picture("gifts/item/icon", "Gold"), Picture("gifts/item/icon", "PropSpoon"));
        var portuguese = Figures("pt", Picture("gifts/item/icon", "Gold"));
        Assert.Equal(["gifts/item/icon: 1 drawn in \"pt\" but 2 in \"en\""], ScreenChecks.SameFigures(english, "en", portuguese, "pt"));
    }
}
