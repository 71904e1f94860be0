/*
 * Tests ScreenChecks.LevelNamedTwice on hand-built drawn elements, so no game screen has to be
 * opened. Bar gives the sound case of one button naming level 12, and each test adds buttons to a
 * fresh copy. The check ties a text to a button through its path, so the paths in the samples
 * matter as much as the words.
 */
using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>The check that one button of a screen names the level to play next, on the map's bar as it stood and as it stands.</summary>
public sealed class LevelButtonsCheckTests
{
    /// <summary>
    /// The path serves as the name as well, which keeps findings easy to compare.
    /// </summary>
    static Drawn Button(string path, float x, float y, float w, float h)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, w, h), path) { Button = true };

    /// <summary>
    /// The ink equals the box, as if the letters filled it.
    /// </summary>
    static Drawn Text(string path, float x, float y, float w, float h, string text)
        => new(DrawnKind.Text, path, new RectangleF(x, y, w, h), path) { Text = text, Ink = new RectangleF(x, y, w, h) };

    /// <summary>The main window's Level button and the bar's chapters button, both of a level-12 player.</summary>
    static List<Drawn> Bar() =>
    [
        Button("Window/MainWindow/frame/btnLeveleasy", 1774, 880, 140, 140),
        Text("Window/MainWindow/frame/btnLeveleasy/caption", 1774, 898, 140, 36, "Level"),
        Text("Window/MainWindow/frame/btnLeveleasy/title2", 1774, 934, 140, 66, "12"),
        Button("MapUINormal/btnMapChapters", 1210, 925, 150, 130),
        Text("MapUINormal/btnMapChapters/Content/title", 1210, 994, 150, 60, "Chapters"),
    ];

    [Fact]
    public void Two_buttons_naming_the_next_level_are_a_finding_and_one_is_not()
    {
        // The play button carries its own 12 beside the one on the Level button, so two separate
        // paths name the level, and the finding lists them in drawing order.
        List<Drawn> twice = [.. Bar(),
            Button("MapUINormal/MapMain/buttonPlay", 1374, 925, 150, 130),
            Text("MapUINormal/MapMain/buttonPlay/Content/levelNum", 1374, 994, 150, 60, "12")];
        Assert.Equal(["2 buttons name level 12: Window/MainWindow/frame/btnLeveleasy, MapUINormal/MapMain/buttonPlay"],
            ScreenChecks.LevelNamedTwice(twice, 12));
        Assert.Empty(ScreenChecks.LevelNamedTwice(Bar(), 12));
    }

    [Fact]
    public void A_button_inside_another_is_one_and_a_count_or_day_of_the_number_names_no_level()
    {
        // The inner button shows 12 as well, but its path runs through btnLeveleasy, so the two
        // count as one button.
        List<Drawn> nested = [.. Bar(), Button("Window/MainWindow/frame/btnLeveleasy/inner", 1774, 880, 140, 140),
            Text("Window/MainWindow/frame/btnLeveleasy/inner/title", 1774, 934, 140, 66, "12")];
        Assert.Empty(ScreenChecks.LevelNamedTwice(nested, 12));
        List<Drawn> counts = [.. Bar(), Button("Window/Shop/card/btnBuy", 600, 400, 200, 80), Text("Window/Shop/card/btnBuy/count", 600, 400, 200, 80, "13")];
        Assert.Empty(ScreenChecks.LevelNamedTwice(counts, 12));
        // Both numbers equal the level, yet one is an energy count and the other a calendar day.
        // Matching on the number alone would give three buttons here.
        List<Drawn> lives = [.. Bar(), Button("Window/UserInfoWindow/frame/btnLife", 40, 20, 250, 84), Text("Window/UserInfoWindow/frame/btnLife/energyNum", 48, 28, 68, 68, "12"),
            Button("Window/DailysignWindow/frame/day12", 600, 400, 200, 200), Text("Window/DailysignWindow/frame/day12/textDay", 600, 400, 200, 80, "12")];
        Assert.Empty(ScreenChecks.LevelNamedTwice(lives, 12));
    }
}
