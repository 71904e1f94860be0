using System.Collections;
using Platform.Input;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The promotions in the shipped program: a player past level 10 who lost the last life in a level comes back to
/// the map, and the map's promotion step offers the lives pack once, counting the pop; the scheduled Day of the
/// Dead sale runs meanwhile without showing anything.
/// </summary>
[Collection("Window")]
public class PromotionWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The close button of a window the map greets the player with, or its continue button.</summary>
    static GObject? Closer => ShippedProgram.CloseGreeting(() => ShippedProgram.FrontWindowClose ?? ShippedProgram.Continue);

    static IEnumerator OutOfLivesBackOnTheMap(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        user.EnergyStatus.ReduceEnergy(user.EnergyStatus.Energy);
        user.EnergyStatus.IsLackEnergyFromGame = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        for (int popup = 1; popup <= 60 && !PromotionLivesPackGift.Instance.livesEmptyPop; popup++)
        {
            yield return road.Until($"the map offers the lives pack, or greeting window {popup} can be closed",
                () => PromotionLivesPackGift.Instance.livesEmptyPop || PopupPanelManager.HasPopupOnScreen() || Closer != null, 1500);
            if (PromotionLivesPackGift.Instance.livesEmptyPop) break;
            yield return road.Frames(30);
            yield return Closer is { } button ? road.Tap(button) : ShippedProgram.ClosePopup(road);
            yield return road.Frames(30);
        }
        var promotions = PromotionManager.Instance!;
        yield return road.Until("the pop is counted and the lives flag used up",
            () => promotions.Inited && promotions.PromotionTimes == 1 && !user.EnergyStatus.IsLackEnergyFromGame, 1);
        yield return road.Until("the Day of the Dead sale runs with no cutscene to wait for",
            () => ActivityManager.Instance!.GetController(ActivityType.Feature_DayofDead, false) is { } sale
                  && sale.GetPeriod() == ActivityPeriod.Started && sale.GetUserModel().isOpenCutsceneFinished, 600);
    }

    [Fact]
    public void A_player_out_of_lives_is_offered_the_lives_pack_once_on_the_map()
        => ShippedProgram.RunRoad("promotion-lives-pack", OutOfLivesBackOnTheMap, 12000, EventSchedule.AllAtOnce);
}
