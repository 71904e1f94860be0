/*
 * Checks the rules that keep the gallery's exception lines narrow, using made-up lines and
 * findings, not a real gallery run. A line must name a fault, must equal a finding word for word,
 * and is stale once its opened screen no longer has that finding. GalleryLines does the judging
 * and takes GalleryExceptions.Matches as its comparison, so both halves are tested together.
 */
namespace Game.Tests.Gallery;

/// <summary>Every line of the gallery's tables names the one finding it carries: a line with no fault, or one that no finding of its opened screen matches, fails the run.</summary>
public sealed class GalleryLinesTests
{
    /// <summary>
    /// Stands for the screens a run opened, each with its findings. A screen missing from the keys
    /// counts as not opened.
    /// </summary>
    static readonly Dictionary<string, List<string>> Opened = new()
    {
        ["MailPopup"] = ["MailPopup/Frame/title: shows the English \"Mail\" on a \"pt\" screen", "did not open within 300 frames"],
        ["MapHud 1024x768"] = ["MapUINormal/btnHouses: drawn fully transparent"],
    };

    [Fact]
    public void A_line_with_no_fault_is_refused()
    {
        (string, string)[] lines = [("MailPopup", ""), ("MailPopup", "did not open within 300 frames"), ("GoldLackWindow", "  ")];
        // A fault of blanks only is refused like an empty one, and the sound line between them
        // goes unreported.
        Assert.Equal(
            ["GalleryExceptions: the line of MailPopup names no fault, and would forgive every fault of its screen",
             "GalleryExceptions: the line of GoldLackWindow names no fault, and would forgive every fault of its screen"],
            GalleryLines.Empty("GalleryExceptions", lines));
        Assert.False(GalleryExceptions.Matches("", "did not open within 300 frames"));
    }

    [Fact]
    public void An_intended_line_excuses_only_the_finding_it_names_word_for_word()
    {
        const string finding = "LanguageSettingBox/Frame/langNameText: shows Chinese script on a \"en\" screen: \"简体中文\"";
        Assert.True(GalleryExceptions.Matches(finding, finding));
        // Containing the text is not enough, or one short line would excuse the same fault
        // anywhere on the screen.
        Assert.False(GalleryExceptions.Matches("shows Chinese script", finding));
    }

    /// <summary>
    /// "did not open" is stale although a finding begins with it, as the match needs the whole
    /// text. GoldLackWindow and the bare MapHud are not keys of Opened, so nothing can be said
    /// against their lines.
    /// </summary>
    [Theory]
    [InlineData("MailPopup", "did not open within 300 frames", false)]
    [InlineData("MailPopup", "did not open", true)]
    [InlineData("MailPopup", "the close button is not drawn or takes no press", true)]
    [InlineData("MapHud 1024x768", "MapUINormal/btnHouses: drawn fully transparent", false)]
    [InlineData("MapHud", "MapUINormal/btnHouses: drawn fully transparent", false)]
    [InlineData("GoldLackWindow", "its close does not close it", false)]
    public void A_line_of_an_opened_screen_that_matches_no_finding_word_for_word_is_stale(string screen, string fault, bool stale)
    {
        var found = GalleryLines.Stale("GalleryExceptions", [(screen, fault)], Opened, GalleryExceptions.Matches).ToList();
        if (stale) Assert.Equal([$"GalleryExceptions: the line of {screen} matches no finding of the screen: \"{fault}\""], found);
        else Assert.Empty(found);
    }

    /// <summary>
    /// The language part of the key is dropped and only a size is kept, so the en and pt runs share
    /// one name.
    /// </summary>
    [Theory]
    [InlineData("MapHud", "en", "MapHud")]
    [InlineData("MapHud", "pt", "MapHud")]
    [InlineData("MapHud", "en 1024x768", "MapHud 1024x768")]
    public void A_screen_at_another_window_size_goes_by_its_name_and_size(string screen, string key, string name)
        => Assert.Equal(name, GalleryLines.ScreenOf(screen, key));
}
