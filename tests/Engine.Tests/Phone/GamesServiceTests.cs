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
        Assert.Equal([id], games.Banners);
    }
}
