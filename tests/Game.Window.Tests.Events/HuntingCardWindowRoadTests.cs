using System.Collections;
using QDRuna.Activities;
using QDRuna.Activities.Hunting;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program past level 10 with the hunting event running: back on the map with seven bombs from a won
/// level, the home window's hunting card pops "+7" and its bar fills to the gift's five, then the event goes on.
/// </summary>
[Collection("Window")]
public class HuntingCardWindowRoadTests
{
    const string Shots = "hunting-card-road";

    [Fact]
    public void Seven_new_bombs_pop_up_on_the_hunting_card_and_fill_its_bar_to_five()
    {
        var met = new List<string>();
        string plus = "";
        double bar = -1;
        int shown = -1;
        IEnumerator Road(PointerRoad road)
        {
            yield return LevelEventsArrivalWindowTests.Arrive(road, met, []);
            var hunt = ActivityManager.Instance!.GetController<HuntingActivityController>(ActivityType.Hunting)!;
            var model = hunt.UserModel;
            model.isOpenCutsceneTriggered = model.isOpenCutsceneFinished = model.beShowMainUI = true;
            model.period = 0;
            model.lastBombCountInBtn = 0;
            model.bombCount = 7;
            MainWindow.Instance!.InitActiveButton();
            yield return road.Until("the hunting card", () => MainWindow.Instance?.huntingActivityCardBtn is { IsShown: true }, 300);
            var card = MainWindow.Instance!.huntingActivityCardBtn!;
            ActivityManager.Instance.Execute();
            yield return road.Until("+7 on the hunting card", () => card.addBombTip is { Visible: true }, 120);
            plus = card.addBombCountText1?.Text ?? "";
            yield return road.Shot(Shots, "plus-seven");
            yield return road.Until("the bar settles", () => model.lastBombCountInBtn == 7, 300);
            bar = card.bar!.Value;
            shown = model.lastBombCountInBtn;
            yield return road.Shot(Shots, "bar-full");
        }
        ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce);
        Assert.Equal("+7", plus);
        Assert.Equal(5, bar);
        Assert.Equal(7, shown);
    }
}
