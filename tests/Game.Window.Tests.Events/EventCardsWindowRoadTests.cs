/*
 * Wins level 13 on a chosen day of the sample schedule and reads the second event card twice, on
 * the success panel and later in the start window. WinALevel takes the player from the title to
 * the won panel, and CardLook turns a card into one sentence that the test compares. A log sink
 * gathers error lines along the road, and the list must be empty at the end.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The collection events' card on the level-won panel and the level start window, as a seasoned player meets it on
/// the sample schedule's days: the sketchbook's card (day 70) and the dog's (day 44) show their figure and the gift at
/// the end of their bar, and a won level logs no error.
/// </summary>
[Collection("Window")]
public class EventCardsWindowRoadTests
{
    const int BoardSeed = 7;

    static GameManager Game => GameManager.Instance!;

    /// <summary>How the second card shows: its event's title, whether its figure draws and whether its gift shows a picture.</summary>
    static string CardLook(GComponent card)
    {
        string title = ((GTextField)card.GetChild("title")!).Text;
        // The figure is an engine object wrapped by a graph inside the card; if any link on the
        // way is missing, it is null and reads as not drawn.
        var figure = (card.GetChild(QDRuna.Activities.ActivityCardLabelShowController.HolderName) as GGraph)?.NativeObject?.WrapTarget;
        var tints = figure is { ActiveInHierarchy: true } ? figure.GetComponentsInChildren<Platform.Rendering.ITintable>() : [];
        // All is true for an empty array, so the length check keeps a figure with nothing to tint
        // from passing. One part at alpha 0.5 is enough for not drawn.
        bool drawn = tints.Length > 0 && tints.All(t => t.Color.A >= 0.99f);
        var gift = (card.GetChild("picTagBar") as GComponent)?.GetChild("loaderGoal") as GLoader;
        // The picture needs a texture and visibility of its own, and the bar that holds it must be
        // visible too.
        bool giftShown = gift is { Visible: true, Texture: not null } && card.GetChild("picTagBar") is { Visible: true };
        return $"{title}, figure {(drawn ? "drawn" : "not drawn")}, gift {(giftShown ? "shown" : "missing")}";
    }

    /// <summary>
    /// Looked up afresh on each use; the success panel must be open, or the access throws.
    /// </summary>
    static GComponent WonPanelCard => (GComponent)((GComponent)SucceedPanel.instance!.GetChild("btnCard1")!).GetChild("btnActivity2")!;

    static IEnumerator WinALevel(PointerRoad road, int level)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // The level is set while the title still shows, before the tap that leads to the map, and
        // the same number is passed to PlayFromTheMap later.
        Game.User!.LevelStatus = new LevelStatus(Game.User, level, LevelGroupType.Main);
        FirstMinutes.MarkMet(Game.User);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map", () => Game.isMapScene, 1500);
        yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
        // Seeded right before play starts, so that the random draws of the level begin from the
        // same state in each run.
        SharedRandom.InitState(BoardSeed);
        yield return ArrivalRoad.PlayFromTheMap(road, level);
        yield return ArrivalRoad.PlayToTheWin(road);
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 2400);
        yield return road.Frames(60);
    }

    [Theory]
    [InlineData(70, "Sketchbook")]
    [InlineData(44, "Dog's treasure")]
    public void A_won_level_shows_the_event_card_with_its_figure_and_gift_on_the_panel_and_the_start_window_and_logs_no_error(int day, string title)
    {
        string shots = "event-card-day-" + day;
        var seen = new List<string>();
        var errors = new List<string>();
        void Hear(LogLevel level, string line) { if (level == LogLevel.Error) errors.Add(line); }
        IEnumerator Road(PointerRoad road)
        {
            // The sink is added as the road's first step and removed as its last, so errors are
            // heard from the title to the start-window reading.
            Log.AddSink(Hear);
            yield return WinALevel(road, 13);
            yield return road.Shot(shots, "won-panel");
            // Read before the tap below, which leaves the panel.
            seen.Add("won panel: " + CardLook(WonPanelCard));
            yield return road.Tap(SucceedPanel.instance!.GetChild("ClickGraph")!);
            yield return ShippedProgram.ContinueThroughPopups(road, "the level's end goes on to the map", () => Game.isMapScene && QDRuna.Home.MainWindow.Instance is { uIIsShow: true });
            // Back on the map, event windows may open again and would stand in the way of the
            // start window.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, []);
            yield return ShippedProgram.OpenStartWindow(road);
            var window = StartGameWindow.instance!;
            yield return road.Until("the card has come in", () => window.activityCard2!.CheckActivityCardActive() && window.groupActivityCard is { Visible: true }, 600);
            // The card counts as active before it has necessarily finished coming in; the extra
            // frames give its figure time to reach the 0.99 alpha that CardLook asks for.
            yield return road.Frames(90);
            yield return road.Shot(shots, "start-window");
            seen.Add("start window: " + CardLook(window.activityCard2!.card!));
            Log.RemoveSink(Hear);
        }
        ShippedProgram.RunRoad(shots, Road, 9000, EventSchedule.OnDay(day), switches: ["--dev"]);
        // For day 70 the first line must be: won panel: Sketchbook, figure drawn, gift shown.
        Assert.Equal([$"won panel: {title}, figure drawn, gift shown", $"start window: {title}, figure drawn, gift shown"], seen);
        Assert.Empty(errors);
    }
}
