/*
 * Plays one lap's end on the mini traveler board: the road arrives on the map, prepares the
 * event's record, opens the board from its card and rolls a forced die. Road is a local iterator
 * that shares the result list with the test method, and its waits assign the board and award
 * variables that later steps use. The record has to be set before the die is tapped, because
 * token, coins and lap gift all follow from that one roll. The forced roll is static state and is
 * put back after the run.
 */
using System.Collections;
using QDRuna.Activities;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program past level 10 with the mini traveler running: its card on the home window opens the board;
/// a tap on the die rolls, the token walks onto the coin cell, the award window's coins fly into the board's own
/// counter, and the lap just finished opens the first lap gift's window.
/// </summary>
[Collection("Window")]
public class MiniTravelerWindowRoadTests
{
    const string Shots = "mini-traveler-road";

    [Fact]
    public void The_card_opens_the_board_where_a_tapped_roll_walks_pays_coins_into_the_board_and_opens_the_lap_gift()
    {
        var met = new List<string>();
        var seen = new List<string>();
        IEnumerator Road(PointerRoad road)
        {
            yield return LevelEventsArrivalWindowTests.Arrive(road, met, []);
            var traveler = ActivityManager.Instance!.GetController<MiniTravelerActivityController>(ActivityType.MiniTravelerActivity)!;
            var record = traveler.UserModel;
            // The opening cutscene is recorded as seen before the home buttons are refreshed, and
            // the card is awaited after that.
            record.isOpenCutsceneTriggered = record.isOpenCutsceneFinished = true;
            MainWindow.Instance!.InitActiveButton();
            yield return road.Until("the card", () => MainWindow.Instance?.miniTravelerMainCardBtn is { IsShown: true }, 300);
            MiniTravelerActivityMainUI? board = null;
            // Each call also stores the current board in the outer variable, even when the answer
            // is false, so the last call decides which board the later steps use.
            bool BoardReady() => (board = MiniTravelerActivityMainUI.instance) is { IsShowing: true } b && !b.isBanAllBtn;
            // An event greeting that opens late (a start cutscene ending in its window) is closed first, as a player does.
            for (int press = 0; press < 3 && !BoardReady(); press++)
            {
                yield return ShippedProgram.CloseWindowsThatOpen(road, "before the card", () => FairyUIManager.currOpingWindow.Count == 0, 30);
                yield return road.Tap(MainWindow.Instance!.btnMiniTravrler!);
                // Polls for up to 300 frames and stops as soon as the board is ready; otherwise
                // the outer loop clears windows and presses the card again, three presses at most.
                for (int frame = 0; frame < 300 && !BoardReady(); frame++) yield return road.Frames(1);
            }
            // The waiting is already done above, so the limit of 1 makes this a check that the
            // board did open.
            yield return road.Until("the board", BoardReady, 1);
            yield return road.Shot(Shots, "board");
            yield return road.Tap(board!.BlackButton!);
            yield return road.Frames(30);
            // Before a roll, a tap on this button is expected to leave the board open; the same
            // button closes it at the end of the road.
            seen.Add("closes before a die tap " + !board.IsShowing);
            record.CurrIndex = 0;
            // The record stands one step short of the first lap gift: with the token on 0 and the
            // roll forced to 1, the token ends on 1 and the gift count goes from 0 to 1.
            record.rollSum = 19;
            record.getGift = 0;
            CheatPanel.gameBoardRollNum = 1;
            record.AddRoll(1, BoardGameActivityRollSource.DailyLogin);
            int coins = Game.User!.Cash;
            yield return road.Tap(board!.DiceButton!);
            yield return road.Until("the die rolls", () => board.DieFace > 0, 60);
            yield return road.Shot(Shots, "die");
            GiftWindow1? award = null;
            yield return road.Until("the award window asks for a tap", () =>
                (award = FairyUIManager.currOpingWindow.OfType<GiftWindow1>().FirstOrDefault(w => w.IsShowing)) is { PromptShown: true }, 900);
            // Cash is read while the award window still waits for its tap, so the 20 coins are
            // already granted; the board's counter catches up afterwards.
            seen.Add($"token on {record.CurrIndex}, coins +{Game.User.Cash - coins}");
            road.TapAt(PointerRoad.ScreenPoint(award!.ContentPane!));
            bool counted = false;
            yield return road.Until("the coins land on the board", () =>
            {
                // Latches once the counter shows a non-empty text that differs from the real cash.
                // With cash at 520, a counter at 500 sets it and the later 520 ends the wait, so a
                // counter that never lagged cannot pass.
                counted |= board.CoinText != Game.User.Cash.ToString() && board.CoinText != "";
                return counted && board.CoinText == Game.User.Cash.ToString();
            }, 600);
            seen.Add("board counter rolled up " + counted);
            yield return road.Until("the lap gift's window", () => GiftWindow2.Instance is { IsShowing: true }, 600);
            yield return road.Frames(40);
            yield return road.Shot(Shots, "lap-gift");
            seen.Add($"lap gifts taken {record.getGift}");
            for (int i = 0; i < 20 && GiftWindow2.Instance is { IsShowing: true }; i++)
            {
                yield return road.Frames(30);
                // Checked again after the pause, because the window may have closed meanwhile and
                // the tap at a fixed point would then land on the board.
                if (GiftWindow2.Instance is { IsShowing: true }) road.TapAt(new System.Numerics.Vector2(960, 540));
            }
            yield return road.Until("the board is idle", () => !board.isBanAllBtn && GiftWindow2.Instance is not { IsShowing: true }, 600);
            yield return road.Shot(Shots, "after-gift");
            seen.Add($"gift 1 shown {board.GiftButtons[0]!.Visible}, step {record.Step}");
            yield return road.Tap(board.BlackButton!);
            yield return road.Until("the board closes", () => !board.IsShowing, 300);
            seen.Add("closed, reopens " + MiniTravelerActivityMainUI.needAutoOpen);
        }
        // The finally block clears the forced roll even when the road fails, since the static
        // value would otherwise carry over into later tests in the same process.
        try { ShippedProgram.RunRoad(Shots, Road, 9000, EventSchedule.AllAtOnce, switches: ["--dev"]); }
        finally { CheatPanel.gameBoardRollNum = 0; }
        Assert.Equal(["closes before a die tap False", "token on 1, coins +20", "board counter rolled up True", "lap gifts taken 1",
            "gift 1 shown False, step None", "closed, reopens False"], seen);
    }

    static QDRuna.App.GameManager Game => QDRuna.App.GameManager.Instance!;
}
