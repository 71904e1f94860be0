/*
 * Covers the banner that the desktop games service shows when an achievement reaches 100 percent.
 * Each test sets the host's text lookup, authenticates, reports progress and runs a frame so that
 * the banner appears, then reads the text widgets by object name. One class checks where a title
 * comes from, the other how several banners wait their turn.
 */
using Platform;

namespace Engine.Tests.Phone;

/// <summary>
/// The desktop games service shows an unlocked achievement by the host's title of it in the device's language, else
/// by the title registered for it, not its id.
/// </summary>
public sealed class GamesServiceTests : IDisposable
{
    readonly SdkFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The cases follow the order of choice: a registered title when the host has none, the id
    /// itself when there is no title at all, and the host's title ahead of the registered one.
    /// </summary>
    [Theory]
    [InlineData("ach_gate_mended", null, "The Gate Mended")]
    [InlineData("ach_unregistered", null, "ach_unregistered")]
    [InlineData("ach_gate_mended", "O portão consertado", "O portão consertado")]
    public void The_banner_of_an_unlocked_achievement_shows_its_title(string id, string? hostTitle, string shown)
    {
        f.Sdk.Context.Texts = key => key == "phone.achievement." + id ? hostTitle : null;
        var games = f.Sdk.Games;
        games.Authenticate((_, _) => { });
        games.ReportProgress(id, 100, _ => { });
        f.Runtime.RunFrames(1);

        var name = GameObject.Find("AchievementBanner")!.GetComponentsInChildren<Platform.UI.Widgets.Text>().Single(t => t.GameObject.Name == "Name");
        Assert.Equal(shown, name.Value);
        // The service records the banner by id, whatever title is on screen.
        Assert.Equal([id], games.Banners);
    }
}

/// <summary>Banners unlocked together, in the game's words, each in turn.</summary>
public sealed class AchievementBannerQueueTests : IDisposable
{
    readonly SdkFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives null when no such text is on screen and throws when there are two, so a second banner
    /// shown at the same time would fail here as well.
    /// </summary>
    static string? Shown(string part)
        => GameObject.FindObjectsOfType<Platform.UI.Widgets.Text>().Where(t => t.GameObject.Name == part).Select(t => t.Value).SingleOrDefault();

    [Fact]
    public void Achievements_unlocked_together_show_one_after_another_in_the_games_words()
    {
        f.Sdk.Context.Texts = key => key switch
        {
            "phone.achievement.unlocked" => "Conquista desbloqueada",
            "phone.achievement.ach_double_rainbow" => "Arco-íris duplo",
            _ => null,
        };
        var games = f.Sdk.Games;
        games.Authenticate((_, _) => { });
        games.ReportProgress("ach_double_rainbow", 100, _ => { });
        // The host has no title for this one, so its banner falls back to the registered title.
        games.ReportProgress("ach_gate_mended", 100, _ => { });
        f.Runtime.RunFrames(1);

        Assert.Single(GameObject.FindObjectsOfType<Platform.Phone.Games.AchievementBannerView>());
        Assert.Equal("Conquista desbloqueada", Shown("Heading"));
        Assert.Equal("Arco-íris duplo", Shown("Name"));
        // The banner on screen is not counted as waiting: two unlocked, one shown, one left.
        Assert.Equal(1, games.WaitingBanners);

        // Runs just past the first banner's time, so the second has taken its place and the queue
        // is empty.
        f.Runtime.RunFrames((int)(Platform.Phone.Games.AchievementBannerView.ShowSeconds * 60) + 2);
        Assert.Single(GameObject.FindObjectsOfType<Platform.Phone.Games.AchievementBannerView>());
        Assert.Equal("The Gate Mended", Shown("Name"));
        Assert.Equal(0, games.WaitingBanners);
    }
}
