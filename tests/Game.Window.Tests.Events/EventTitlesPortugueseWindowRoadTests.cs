/*
 * Switches the game to Portuguese on the title screen and checks the titles that event windows
 * show afterwards. Two tests go through ArriveInPortugueseUntil, which closes greetings until the
 * wanted window is up; the Halloween test takes the title steps itself, because it carries on over
 * a second map and into a level. Up finds a panel as soon as it is active and Shown only once its
 * animation is over, so a road waits on the first and reads through the second. Titles are copied
 * to locals inside the road and asserted after RunRoad returns.
 */
using System.Collections;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player of the shipped program who plays in Portuguese meets the events' windows on the sample schedule's days:
/// the spring sale's packs (day 64) open by themselves on arrival, and the snowball fight's notice (day 16) leads by its
/// Play to the level start with the fight's box, and the Halloween event's first level introduces its obstacle; their
/// titles read Portuguese.
/// </summary>
[Collection("Window")]
public class EventTitlesPortugueseWindowRoadTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Goes through all objects of the type, so an inactive copy found first does not hide an
    /// active one.
    /// </summary>
    static T? Up<T>() where T : PopupPanel => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Null means either absent or still animating; a wait on this therefore covers both.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel => Up<T>() is { } up && !up.IsShowingOrHiding() ? up : null;

    static string TextAt(Component? root, string path) => root?.Transform.Find(path)?.GetComponent<Text>()?.Value ?? "";

    /// <summary>
    /// The candidates are tried from left to right and a later one is evaluated only if those
    /// before it are null: the front window's close, then Continue, then the front notice's button.
    /// </summary>
    static GObject? Closable => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue ?? ShippedProgram.FrontNoticeButton);

    /// <summary>The title, in Portuguese, Start pressed with a player at the level; the map's greetings closed until the condition holds.</summary>
    static IEnumerator ArriveInPortugueseUntil(PointerRoad road, int level, string step, Func<bool> condition)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // Has to be set before Start is tapped, so that the windows opening on the map are met
        // with the language already changed.
        LangConfig.Current.CurLangCode = "pt";
        Game.User!.LevelStatus = new LevelStatus(Game.User, level, LevelGroupType.Main);
        FirstMinutes.MarkMet(Game.User);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // Closable is passed inside a lambda so that it is looked up again for each greeting;
        // passing its value would fix the button found at this moment.
        yield return SavedPlayer.CloseOthersUntil(road, step, condition, () => Closable);
    }

    [Fact]
    public void On_day_64_the_spring_sale_packs_open_on_arrival_under_a_Portuguese_title()
    {
        string title = "";
        IEnumerator Road(PointerRoad road)
        {
            // Waits on Up rather than Shown: Up already holds while the packs are sliding in, so
            // the closing of greetings ends before the packs could become its next target.
            yield return ArriveInPortugueseUntil(road, 12, "the spring sale's packs open by themselves", () => Up<SpringSaleActivityMainUI>() != null);
            yield return road.Until("the packs have come in", () => Shown<SpringSaleActivityMainUI>() != null, 300);
            yield return road.Frames(20);
            yield return road.Shot("event-titles-pt", "spring-sale");
            // If the popup or the path is missing, the title becomes "" and the assert fails on
            // the text instead of the road throwing here.
            title = TextAt(Shown<SpringSaleActivityMainUI>(), "Frame/Header/textTitle");
        }
        ShippedProgram.RunRoad("event-titles-pt-spring", Road, 4000, EventSchedule.OnDay(64));
        Assert.Equal("Promoção de primavera", title);
    }

    [Fact]
    public void On_day_16_the_snowball_notice_leads_by_its_play_to_the_level_start_whose_snowball_box_reads_Portuguese()
    {
        string title = "", key = "", portuguese = "";
        IEnumerator Road(PointerRoad road)
        {
            yield return ArriveInPortugueseUntil(road, 12, "the snowball fight's notice opens", () => Up<SnowBallActivityTutoUI>() != null);
            yield return road.Until("the notice has come in", () => Shown<SnowBallActivityTutoUI>() != null, 300);
            yield return road.Frames(20);
            yield return road.Tap((RectTransform)Shown<SnowBallActivityTutoUI>()!.playBtn!.Transform);
            // Shown gives null while the level start is animating, so this passes only when the
            // panel is at rest and its snowball box is active.
            yield return road.Until("the level start shows the snowball box", () => Shown<LevelStart>()?.SnowBallUI is { GameObject.ActiveInHierarchy: true }, 900);
            yield return road.Frames(30);
            yield return road.Shot("event-titles-pt", "snowball-box");
            var box = Shown<LevelStart>()!.SnowBallUI;
            title = TextAt(box, "content/title");
            // The key is read from the label's own UITextLanguage component, so the expected text
            // below comes from the entry this label is bound to. A label without the component
            // leaves the key empty.
            key = box!.Transform.Find("content/title")?.GetComponent<UITextLanguage>()?.langKey ?? "";
            portuguese = key.Length > 0 ? LangConfig.Current.GetLangByKey(key) : "";
        }
        ShippedProgram.RunRoad("event-titles-pt-snowball", Road, 6000, EventSchedule.OnDay(16));
        // Checked first because a missing box would leave both the title and the looked-up text
        // empty, and the comparison below would then pass.
        Assert.NotEqual("", key);
        Assert.Equal(portuguese, title);
        // The two texts could agree and still be in the wrong language, as both depend on the
        // current setting; the Portuguese word for snow rules that out.
        Assert.Contains("neve", title);
    }

    /// <summary>
    /// Both parts are needed: the house map is a map scene too, and only CurrentMap tells the two
    /// apart.
    /// </summary>
    static bool OnTheHalloweenMap => Game.isMapScene && Game.User?.CurrentMap == QDRuna.Home.MapType.Halloween;

    [Fact]
    public void The_first_Halloween_level_introduces_its_obstacle_under_a_Portuguese_title()
    {
        var titles = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
            LangConfig.Current.CurLangCode = "pt";
            Game.User!.LevelStatus = new LevelStatus(Game.User, 41, LevelGroupType.Main);
            yield return road.Tap(CoverPanel.instance!.StartButton!);
            yield return road.Until("the map", () => Game.isMapScene, 1500);
            // Stops at the Halloween popup so that its own OK button can be pressed, since that
            // press is what leads to the event's map.
            yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: () => Up<HalloweenActivityMainUI>() != null);
            yield return road.Until("the Halloween popup has come in", () => Shown<HalloweenActivityMainUI>() != null, 300);
            var ok = Shown<HalloweenActivityMainUI>()!.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "btnOk");
            yield return road.Tap((RectTransform)ok.Transform);
            yield return road.Until("the Halloween map shows", () => OnTheHalloweenMap, 900);
            // The play button may be pressed only when the map is current, the button is active,
            // no popup is on screen and no cutscene is running. `!= true` lets a missing cutscene
            // manager count as no cutscene.
            yield return ShippedProgram.ContinueThroughPopups(road, "the Halloween map's play button", () => OnTheHalloweenMap
                && HalloweenActivityMapUI.Instance?.levelBtn is { ActiveInHierarchy: true } && !PopupPanelManager.HasPopupOnScreen()
                && QDRuna.Home.CutsceneManager.Current?.CheckCutsceneType() != true);
            yield return road.Frames(120);
            yield return road.Tap((RectTransform)HalloweenActivityMapUI.Instance!.levelBtn!.Transform);
            // The box can be at rest while its button does not yet take presses, so Interactable
            // is awaited as well.
            yield return road.Until("the event's start box takes presses", () => Shown<LevelStartHalloween>()?.buttonPlay is { Interactable: true }, 600);
            yield return road.Tap((RectTransform)Shown<LevelStartHalloween>()!.buttonPlay!.Transform);
            yield return road.Until("the level introduces its obstacle", () => Shown<ObstaclesIntroducePanel>() != null, 1500);
            yield return road.Frames(30);
            yield return road.Shot("event-titles-pt-halloween", "obstacle");
            titles.Add(TextAt(Shown<ObstaclesIntroducePanel>(), "Frame/textTitle"));
        }
        // The event is put in place through the afterBoot callback, which receives the runtime,
        // instead of through a schedule argument as in the other tests.
        ShippedProgram.RunRoad("event-titles-pt-halloween", Road, 8000, afterBoot: runtime => SampleSchedule.ArriveDuring(runtime, ActivityType.Halloween_Event_A));
        Assert.Equal(["Novo obstáculo"], titles);
    }
}
