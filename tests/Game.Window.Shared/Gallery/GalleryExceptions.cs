namespace Game.Tests.Gallery;

/// <summary>
/// The one table of what a screen is meant to show that a gallery check would count as a fault, each with its reason.
/// A line matches a fault of the screen that contains its text.
/// </summary>
internal static class GalleryExceptions
{
    static readonly (string Screen, string Fault, string Reason)[] intended =
    [
        // SC1 (second pass), found after RD2's road landed: the level-bonus wheel that the gallery does not get open, the
        // first build's dialogue without a right-hand speaker and the curtain its scene leaves when the gallery closes the
        // dialogue, and the booster guide's Portuguese run, after which the map's windows are left behind.
        // video reward box that their presses do not close, the character strip's back button laid out in English; the
        // friend list opened after the editor and the task list, over which the quit question comes up; the level goal
        // preview's counts that run out of their boxes; the dice board, over which the reward box of its roll comes up
        // while it is checked; the mini traveler's intro, whose hide fades its background out and whose next show leaves
        // it faded.
        ("SettingLanguageWindow", "shows Chinese script", "the language choice names each language in its own script"),
        ("LanguageSettingBox", "shows Chinese script", "the language choice names each language in its own script"),
        ("BlackCurtainPanel", "blackCurtain/white: drawn fully transparent", "the white curtain rests transparent until a cutscene fades to white"),
        ("WorldRankPopup", "userName1: shows the English", "the ranking's rows show the players' names as they chose them"),
        ("TestWindow", "shows the English", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestRankList", "shows the English", "the developers' test ranking, opened only from the test window, is not translated"),
        // The development screens' hand-laid texts, each word for word.
        ("TestRankList", "TestRankList/Frame/textTitle: shows \"Test ranking\", a text the language tables do not hold", "the developers' test ranking, opened only from the test window, is not translated"),
        ("TestWindow", "Window/TestWindow/frame/btnBakeReward/title: shows \"Bake reward\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnBlackCat/title: shows \"Black cat\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCalendar/title: shows \"Calendar\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCameraFade/title: shows \"Screen fade\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCharacterBook/title: shows \"Character book\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCharacterStrip/title: shows \"Character strip\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnChest/title: shows \"Chest\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnCoinPacks/title: shows \"Coin packs\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnDailyReward/title: shows \"Day reward\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnEventViews/title: shows \"Event views\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFiveDay/title: shows \"Day box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFoodTruck/title: shows \"Ice cream +1\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnFrameRate/title: shows \"FPS\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGiftBox/title: shows \"Gift box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGiftPacks/title: shows \"Gift packs\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnGrant/title: shows \"Grant\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnHalloweenMap/title: shows \"Halloween map\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnLetter/title: shows \"Letter\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnParrotStands/title: shows \"Parrot stands\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPassReward/title: shows \"Pass gift\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPassTrack/title: shows \"Pass track\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnProfile/title: shows \"Profile\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnPurchase/title: shows \"Purchase\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnRankList/title: shows \"Rank list\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnRating/title: shows \"Rating\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSales/title: shows \"Sales\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSaveMoney/title: shows \"Save money\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSdkReward/title: shows \"SDK +100\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSnowball/title: shows \"Snowball\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnSpringTree/title: shows \"Spring tree\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStartBox/title: shows \"Start box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStoryExtras/title: shows \"Letter story\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnStoryLetter/title: shows \"Story letter\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnToyCarRace/title: shows \"Toy-car race\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnTreasure/title: shows \"Treasure\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnTreasureBox/title: shows \"Treasure box\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnUnlockBomb/title: shows \"Unlock bomb\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnVisit/title: shows \"Visit / home\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/btnWhackMole/title: shows \"Moles\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
        ("TestWindow", "Window/TestWindow/frame/title: shows \"Test\", a text the language tables do not hold", "the developers' test window, opened only by a development build's test button, names its shortcuts in English"),
    ];

    public static IEnumerable<(string Screen, string Fault, string Reason)> Intended => intended;

    /// <summary>A line excuses the findings that hold its text (and none when it holds no text).</summary>
    public static bool Matches(string line, string finding) => line.Length > 0 && finding.Contains(line, StringComparison.Ordinal);

    public static bool Excuses(string screen, string fault, out string reason)
    {
        foreach (var (s, f, r) in intended)
            if (s == screen && Matches(f, fault))
            {
                reason = r;
                return true;
            }
        reason = "";
        return false;
    }
}

/// <summary>
/// Faults the gallery finds on screens whose mending another issue carries (or a second pass after that issue landed),
/// each line naming the issue and the one finding it carries, word for word: they are shown on the index page and do
/// not fail the run until the line is taken out. A line with no fault, or one that no finding of its screen matches,
/// fails the run (<see cref="GalleryLines"/>). A screen at another window size goes by its name and size ("MapHud 1024x768").
/// </summary>
internal static class FaultsMendedElsewhere
{
    static readonly (string Screen, string Issue, string Fault)[] known =
    [
        // The findings of the gallery's checks on screens that their issues mend, each word for word; each line goes once its screen no longer shows it.
        // FX19: the title, system, level-start and level screens.
        // FX20: the home map, its story and its windows.
        // FX21: shop, rewards, clubs and mail.
        // FX22: the passes, the event maps, the streak and race events, whack-a-mole.
        // FX23: seasonal events and the board games.
    ];

    public static IEnumerable<(string Screen, string Issue, string Fault)> Known => known;

    /// <summary>A line carries a finding that is its fault word for word (and never one when it names none).</summary>
    public static bool Matches(string line, string finding) => line.Length > 0 && line == finding;

    public static bool Covers(string screen, string fault, out string issue)
    {
        foreach (var (s, i, f) in known)
            if (s == screen && Matches(f, fault))
            {
                issue = i;
                return true;
            }
        issue = "";
        return false;
    }
}
