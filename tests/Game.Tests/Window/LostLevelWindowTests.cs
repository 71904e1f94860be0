using System.Collections;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A level opened from the command line in the development profile and played out of moves with its goals open:
/// the out-of-moves window offers five moves for coins, and pressing its buy button plays on with them; at the
/// next loss its close button ends the level as a loss and brings the map back with its HUD.
/// </summary>
[Collection("Window")]
public class LostLevelWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.Instance is { IsHudOpen: true } && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    /// <summary>The out-of-moves window once its buttons take presses.</summary>
    static MoveOverBase? Offer => MoveOverWindow.Instance is { IsShowing: true, overBase: { clickBtnTip: true, closeButton.Touchable: true } offer } ? offer : null;

    static IEnumerator LastMove(PointerRoad road, string step)
    {
        yield return road.Until(step, () => FreeBoard, 900);
        LevelController.Current!.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
    }

    static IEnumerator OutOfMoves(PointerRoad road)
    {
        yield return road.Until("level 60 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        Game.User!.CashBase = 2000;
        yield return LastMove(road, "the board takes the last move");
        yield return road.Until("out of moves the out-of-moves window opens", () => Offer != null, 900);
        if (Offer!.textNum!.Text != "900") throw new PointerRoad.RoadStop($"the first failure costs {Offer.textNum.Text}");
        yield return road.Shot("lost-level", "out-of-moves-first");
        yield return road.Tap(Offer.btnBuyStep!);
        yield return road.Until("the five moves are bought and play goes on",
            () => LevelController.Current is { PlayStep: LevelPlayStep.Playing, level.moves: 5 } && Game.User.Cash == 1100, 300);
        yield return road.Frames(30);
        yield return road.Shot("lost-level", "after-buying");
        yield return LastMove(road, "the board settles with the bought moves");
        yield return road.Until("the second failure's offer opens", () => Offer is { addMovesData.Id: 2 }, 900);
        yield return road.Shot("lost-level", "out-of-moves-second");
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("declining ends the level as a loss and brings the map with its HUD", () => HudReady && Game.GameResult == GameResult.Fail, 1500);
    }

    [Fact]
    public void Out_of_moves_offers_moves_for_coins_and_declining_the_next_offer_leads_back_to_the_map()
    {
        var complaints = new List<string>();
        void Hear(Platform.LogLevel level, string line)
        {
            if (line.Contains("[Routine]") || line.Contains("flyView")) lock (complaints) complaints.Add(line);
        }
        Platform.Log.AddSink(Hear);
        try
        {
            ShippedProgram.RunRoad("lost-level", OutOfMoves, 6000, switches: ["--level", "60", "--dev"]);
        }
        finally
        {
            Platform.Log.RemoveSink(Hear);
        }
        Assert.Empty(complaints);
    }
}
