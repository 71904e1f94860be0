using Platform;
using Platform.Rendering;

namespace Engine.Tests.Phone;

/// <summary>The desktop games service shows an unlocked achievement by the title registered for it, not its id.</summary>
public sealed class GamesServiceTests : IDisposable
{
    readonly SdkFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData("ach_gate_mended", "The Gate Mended")]
    [InlineData("ach_unregistered", "ach_unregistered")]
    public void The_banner_of_an_unlocked_achievement_shows_its_title(string id, string shown)
    {
        var games = f.Sdk.Games;
        games.Authenticate((_, _) => { });
        games.ReportProgress(id, 100, _ => { });
        f.Runtime.RunFrames(1);

        var name = GameObject.Find("AchievementBanner")!.GetComponentsInChildren<TextRenderer>().Single(t => t.GameObject.Name == "Name");
        Assert.Equal(shown, name.Text);
        Assert.Equal([id], games.Banners);
    }
}

/// <summary>Banners unlocked together, in the game's words, each in turn on the banner picture.</summary>
public sealed class AchievementBannerQueueTests : IDisposable
{
    readonly SdkFixture f = new();

    public void Dispose() => f.Dispose();

    static string? Shown(string part) => GameObject.FindObjectsOfType<TextRenderer>().Where(t => t.GameObject.Name == part).Select(t => t.Text).SingleOrDefault();

    [Fact]
    public void Achievements_unlocked_together_show_one_after_another_in_the_games_words()
    {
        var games = f.Sdk.Games;
        games.Localised = id => id switch { "unlocked" => "Conquista desbloqueada", "ach_double_rainbow" => "Arco-íris duplo", _ => null };
        games.Authenticate((_, _) => { });
        games.ReportProgress("ach_double_rainbow", 100, _ => { });
        games.ReportProgress("ach_gate_mended", 100, _ => { });
        f.Runtime.RunFrames(1);

        Assert.Single(GameObject.FindObjectsOfType<Platform.Phone.Games.AchievementBannerView>());
        Assert.Equal("Conquista desbloqueada", Shown("Heading"));
        Assert.Equal("Arco-íris duplo", Shown("Name"));
        Assert.Equal(1, games.WaitingBanners);
        Assert.NotNull(GameObject.FindObjectsOfType<SpriteRenderer>().SingleOrDefault(s => s.Sprite?.Name == Platform.Phone.Games.AchievementBannerView.BannerArt));

        f.Runtime.RunFrames((int)(Platform.Phone.Games.AchievementBannerView.ShowSeconds * 60) + 2);
        Assert.Single(GameObject.FindObjectsOfType<Platform.Phone.Games.AchievementBannerView>());
        Assert.Equal("The Gate Mended", Shown("Name"));
        Assert.Equal(0, games.WaitingBanners);
    }
}
