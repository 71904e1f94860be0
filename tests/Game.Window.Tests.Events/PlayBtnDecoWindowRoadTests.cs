using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program past level 10 with the sample schedule's events running: the snowball fight's start cutscene
/// waits on its postcard until the player taps it away, and on the map the main window's play button carries the
/// badge of the latest event that decorates it, and only that one (beside the Christmas look).
/// </summary>
[Collection("Window")]
public class PlayBtnDecoWindowRoadTests
{
    const string Shots = "play-button-deco-road";

    [Fact]
    public void The_snowball_postcard_holds_its_cutscene_and_the_play_button_shows_the_latest_event_badge()
    {
        var met = new List<string>();
        var shown = new List<string>();
        string latest = "";
        bool snowballHosted = false, pictured = false, christmas = false;
        IEnumerator Road(PointerRoad road)
        {
            yield return LevelEventsArrivalWindowTests.Arrive(road, met, []);
            yield return road.Until("a badge on the play button", () => ShownAnchors().Any(), 600);
            var manager = ActivityManager.Instance!;
            latest = manager.Controllers.Where(c => c.GetIsCanShowLvBtnDeco()).First(c => manager.GetIsLatestActivity(c.Type)).GetMapPlayBtnDeco()!.GameObject.Name;
            snowballHosted = manager.GetController(ActivityType.SnowballEvent, false)?.GetMapPlayBtnDeco() == SnowBallActivityLvBtnDeco.Instance
                && SnowBallActivityLvBtnDeco.Instance != null;
            shown.AddRange(ShownAnchors().Select(a => a.Name));
            pictured = ShownAnchors().All(a => a.GetComponent<Image>()?.Sprite != null || a.Transform.ChildCount > 0);
            christmas = manager.GetController(ActivityType.ChristmasLogin, false) == null
                || Canvas()!.Transform.Children.Count(t => t.GameObject.ActiveSelf && t.GameObject.Name is "colorDeco" or "snowDeco") == 1;
            yield return road.Shot(Shots, "badge");
        }
        ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce);
        Assert.Contains(nameof(SnowBallActivityPictureUI), met);
        Assert.True(snowballHosted);
        Assert.Single(shown);
        Assert.Equal(latest, shown[0]);
        Assert.True(pictured);
        Assert.True(christmas);
    }

    static GameObject? Canvas()
        => MainWindow.Instance is { btnLeveleasy: { } button } main ? main.playBtnDecos?.GraphOf(button)?.NativeObject?.WrapTarget : null;

    static IEnumerable<GameObject> ShownAnchors()
    {
        if (Canvas() is not { } canvas) return [];
        return canvas.Transform.Children.Select(t => t.GameObject).Where(g => g.ActiveSelf && g.Name.EndsWith("BtnDeco", StringComparison.Ordinal));
    }
}
