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
