using System.Collections;
using System.Text.Json.Nodes;
using Platform;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A level opened from the command line, played out of moves twice: the first offer of extra moves is paid
/// with coins, the second declined. The SDK's event log then holds the level's start, the coins spent and the
/// level's end as game logs, and the level scene's playback recorder holds the board snapshots and the swap.
/// </summary>
[Collection("Window")]
public class GameLogWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.Instance is { IsHudOpen: true } && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    static MoveOverBase? Offer => MoveOverWindow.Instance is { IsShowing: true, overBase: { clickBtnTip: true, closeButton.Touchable: true } offer } ? offer : null;

    static IEnumerator PlayOutTwice(PointerRoad road)
    {
        yield return road.Until("level 60 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        Game.User!.AddCash(2000, TrackGotSource.Cheat);
        yield return OutOfMoves(road);
        yield return road.Tap(Offer!.btnBuyStep!);
        yield return road.Until("the bought moves let the board play again", () => Offer == null && FreeBoard, 900);
        yield return road.Frames(30);
        var playback = QDRuna.Sdk.GamePlayTracker.Instance!;
        Assert.NotEmpty(playback.ReplayDataGridState);
        Assert.Contains(playback.ReplayDataOperation, o => o.OperType == OperationItem.Swap && o.success);
        yield return OutOfMoves(road);
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("declining ends the level in its retry box", () => RetryBoxClose != null, 900);
        yield return road.Tap(RetryBoxClose!);
        // The level switch puts the player at level 60: the map greets a player that far on with its windows first.
        yield return ShippedProgram.ContinueThroughPopups(road, "the box's close brings the map", () => HudReady && Game.GameResult == GameResult.Fail);
    }

    /// <summary>The close button of the lost level's start box in its retry form, once it has shown.</summary>
    static RectTransform? RetryBoxClose => GameObject.FindObjectsOfType<LevelStart>()
        .FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding() && LevelStartBase.IsRetry)?.Transform.Find("Frame/btnClose") as RectTransform;

    static IEnumerator OutOfMoves(PointerRoad road)
    {
        LevelController.Current!.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("out of moves the extra-moves offer opens", () => Offer != null, 900);
    }

    [Fact]
    public void Playing_a_level_leaves_its_start_the_coins_spent_and_its_end_in_the_sdk_log()
    {
        string data = ShippedProgram.RunRoad("game-log", PlayOutTwice, 7000, switches: ["--level", "60", "--dev"]);

        var logs = File.ReadLines(Path.Combine(data, "sdk", "events.log"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(line => (string?)line["method"] == "reportGameLog")
            .Select(line => ((string)line["args"]![0]!, JsonNode.Parse((string)line["args"]![1]!)!.AsObject()))
            .ToList();
        var start = Assert.Single(logs, l => l.Item1 == "levelStart").Item2;
        Assert.Equal(60, (int)start["level"]!);
        var spent = Assert.Single(logs, l => l.Item1 == "use" && (int)l.Item2["items"]! == 2).Item2;
        Assert.Equal((int)TrackGotSource.AddMoves, (int)spent["page"]!);
        var stage = Assert.Single(logs, l => l.Item1 == "stage").Item2;
        Assert.Equal(((int)LevelLogResult.Failed, 1), ((int)stage["result"]!, (int)stage["revive"]!));
        Assert.True(logs.FindIndex(l => l.Item1 == "levelStart") < logs.FindIndex(l => l.Item1 == "stage"));
    }
}
