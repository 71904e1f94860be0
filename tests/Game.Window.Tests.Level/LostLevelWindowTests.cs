using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Levels played out of moves with their goals open, pressed by pointer. In the release profile from a fresh data
/// folder: the map's level button starts level 13, the out-of-moves window drops its coin counter clear of the
/// panel's level title, and its close opens the level's start box in its retry form with the video bonus, each goal
/// with the amount the level asks and no tag without its figure; Retry takes
/// a life and plays the level again, and after the next loss the box's close leads to the map with its HUD. In the
/// development profile (level 60 from the command line, a new player): the offer sells five moves for coins; the settings
/// menu's "1 move" leaves one move, one swap opens the offer again, the retry box names level 60 and its Retry plays it
/// again, and "Win" wins the level; at level 20 the moves counter reads the 1 that "1 move" leaves and 0 under the
/// out-of-moves window.
/// </summary>
[Collection("Window")]
public class LostLevelWindowTests
{
    const string Release = "lost-level", Development = "lost-level-dev";

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && FairyUIManager.Instance is { IsHudOpen: true } && !PopupPanelManager.HasPopupOnScreen();

    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    /// <summary>The out-of-moves window once its buttons take presses.</summary>
    static MoveOverBase? Offer => MoveOverWindow.Instance is { IsShowing: true, overBase: { clickBtnTip: true, closeButton.Touchable: true } offer } ? offer : null;

    /// <summary>The level's start box in its retry form once it has shown.</summary>
    static LevelStart? RetryBox => GameObject.FindObjectsOfType<LevelStart>()
        .FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding() && LevelStartBase.IsRetry && p.buttonRetry is { GameObject.ActiveInHierarchy: true });

    static IEnumerator LastMove(PointerRoad road, string step)
    {
        yield return road.Until(step, () => FreeBoard, 900);
        LevelController.Current!.level!.moves = 1;
        yield return BoardHand.DragAnySwap(road);
    }

    /// <summary>The coin counter lies clear of the panel's "Level N" title.</summary>
    static bool CounterClearOfTitle(MoveOverBase offer)
    {
        var title = PointerRoad.Find(GRoot.Inst, "n_textLevel");
        if (offer.btnGold is not { } counter || title is not { Visible: true }) return false;
        var (a, b) = (Box(counter), Box(title));
        return a.max.X <= b.min.X || b.max.X <= a.min.X || a.max.Y <= b.min.Y || b.max.Y <= a.min.Y;
    }

    static (Vector2 min, Vector2 max) Box(GObject target)
    {
        var min = target.LocalToGlobal(Vector2.Zero);
        return (min, target.LocalToGlobal(target.Size));
    }

    static IEnumerator LoseToTheRetryBox(PointerRoad road, string tour, string shot)
    {
        yield return LastMove(road, "the board takes the last move");
        yield return road.Until("out of moves the out-of-moves window opens", () => Offer != null, 900);
        yield return road.Frames(30);
        if (!CounterClearOfTitle(Offer!)) throw new PointerRoad.RoadStop("the coin counter covers the panel's level title");
        yield return road.Shot(tour, shot + "-out-of-moves");
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("the close opens the level's start box in its retry form", () => RetryBox != null, 900);
        yield return road.Frames(30);
        yield return road.Shot(tour, shot + "-retry");
        CheckRetryBox(RetryBox!);
    }

    /// <summary>Each goal of the retry box shows the amount its level asks, and no tag of the box stands there blank.</summary>
    static void CheckRetryBox(LevelStart box)
    {
        var asked = GameConfig.Instance!.GetLevel(LevelStartBase.LevelId)!.targets.Select(t => t.num.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var shown = box.ItemCollections.Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.numLabel is { GameObject.ActiveInHierarchy: true } n ? n.Value : "");
        if (!shown.SequenceEqual(asked)) throw new PointerRoad.RoadStop($"the goals show [{string.Join(", ", shown)}] for [{string.Join(", ", asked)}]");
        var blank = box.GetComponentsInChildren<TagShow>().Where(t => t.GameObject.ActiveInHierarchy && string.IsNullOrEmpty(t.text?.Value)).Select(t => t.GameObject.Name).ToList();
        if (blank.Count > 0) throw new PointerRoad.RoadStop("tags without a figure on the retry box: " + string.Join(", ", blank));
    }

    static IEnumerator ReleaseRoad(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        var user = Game.User!;
        user.LevelStatus = new LevelStatus(user, 13, LevelGroupType.Main);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(40);
        yield return road.Tap(StartGameWindow.instance!.btnStart!);
        yield return road.Until("Play starts level 13", () => Game.CurrLevelStatus?.Level == 13 && FreeBoard, 3000);
        yield return LoseToTheRetryBox(road, Release, "first");
        var box = RetryBox!;
        if (LevelStartBase.LevelId != 13) throw new PointerRoad.RoadStop($"the retry box is for level {LevelStartBase.LevelId}");
        if (box.watchVideoButton is not { ActiveInHierarchy: true }) throw new PointerRoad.RoadStop("the retry box offers no video bonus");
        var firstAttempt = LevelController.Current;
        int lives = user.EnergyStatus.Energy;
        yield return road.Tap((RectTransform)box.buttonRetry!.Transform);
        yield return road.Until("Retry plays level 13 again", () => LevelController.Current is { } again && again != firstAttempt && FreeBoard && Game.CurrLevelStatus?.Level == 13, 3000);
        if (user.EnergyStatus.Energy != lives - 1) throw new PointerRoad.RoadStop($"Retry left {user.EnergyStatus.Energy} lives of {lives}");
        yield return LoseToTheRetryBox(road, Release, "second");
        yield return road.Tap((RectTransform)RetryBox!.Transform.Find("Frame/btnClose")!);
        yield return road.Until("the box's close leads to the map", () => Game.isMapScene && Game.GameResult == GameResult.Fail, 1500);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map's HUD after the offers it greets the player with", () => HudReady);
        yield return road.Shot(Release, "map");
    }

    [Fact]
    public void A_lost_level_ends_in_its_retry_box_whose_retry_plays_it_again_and_whose_close_goes_to_the_map()
        => ShippedProgram.RunRoad(Release, ReleaseRoad, 9000);

    static IEnumerator OpenMenuButton(PointerRoad road, string button)
    {
        yield return road.Until("the settings button takes presses", () => GamePanel.Instance is { banAllBtton: false, SettingsOpen: false }
            && PointerRoad.Find(GRoot.Inst, "btnSettings") is { Touchable: true }, 300);
        yield return road.Frames(30);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the menu shows " + button, () => PointerRoad.Find(GRoot.Inst, button) is { Visible: true, Touchable: true }, 120);
        yield return road.Frames(15);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, button)!);
    }

    static IEnumerator DevelopmentRoad(PointerRoad road)
    {
        yield return road.Until("level 60 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        Game.User!.CashBase = 2000;
        yield return LastMove(road, "the board takes the last move");
        yield return road.Until("out of moves the out-of-moves window opens", () => Offer != null, 900);
        if (Offer!.textNum!.Text != "900") throw new PointerRoad.RoadStop($"the first failure costs {Offer.textNum.Text}");
        yield return road.Tap(Offer.btnBuyStep!);
        yield return road.Until("the five moves are bought and play goes on",
            () => LevelController.Current is { PlayStep: LevelPlayStep.Playing, level.moves: 5 } && Game.User.Cash == 1100, 300);
        yield return road.Until("the board takes moves again", () => FreeBoard, 900);
        yield return OpenMenuButton(road, "btnDead");
        yield return road.Until("\"1 move\" leaves one move", () => LevelController.Current?.level?.moves == 1, 120);
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("the one swap opens the offer again", () => Offer is { addMovesData.Id: 2 }, 900);
        yield return road.Tap(Offer!.closeButton!);
        yield return road.Until("the close opens the retry box", () => RetryBox != null, 900);
        yield return road.Frames(30);
        yield return road.Shot(Development, "retry");
        if (RetryBox!.levelTitle?.textStr is not { } title || !title.Contains("60")) throw new PointerRoad.RoadStop($"the retry box of level 60 reads \"{RetryBox.levelTitle?.textStr}\"");
        var firstAttempt = LevelController.Current;
        yield return road.Tap((RectTransform)RetryBox!.buttonRetry!.Transform);
        yield return road.Until("Retry plays level 60 again", () => LevelController.Current is { } again && again != firstAttempt && FreeBoard && Game.CurrLevelStatus?.Level == 60, 3000);
        yield return OpenMenuButton(road, "jump");
        yield return road.Until("\"Win\" wins the level", () => LevelController.Current?.level?.isComplete == true && Game.GameResult == GameResult.Pass, 300);
        yield return road.Shot(Development, "won");
    }

    /// <summary>Level 20 (a hard level of 51 moves) in the development profile: the menu's "1 move" and the one swap it leaves, with what the counter reads after each.</summary>
    static IEnumerator OneMoveRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("level 20 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 20, 3000);
        yield return OpenMenuButton(road, "btnDead");
        yield return road.Until("\"1 move\" leaves one move", () => LevelController.Current?.level?.moves == 1, 120);
        seen.Add("after \"1 move\": " + GamePanel.Instance!.GetStepNum());
        yield return BoardHand.DragAnySwap(road);
        yield return road.Until("out of moves the out-of-moves window opens", () => FairyUIManager.currOpingWindow.Any(w => w is MoveOverWindow or MoveOverWindowHard && w.IsShowing), 900);
        yield return road.Frames(60);
        yield return road.Shot(Development, "one-move-out-of-moves");
        seen.Add("under the out-of-moves window: " + GamePanel.Instance!.GetStepNum());
    }

    [Fact]
    public void The_moves_counter_reads_the_one_move_the_development_menu_leaves_and_0_under_the_out_of_moves_window()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Development + "-one-move", road => OneMoveRoad(road, seen), 6000, switches: ["--level", "20", "--dev"]);
        Assert.Equal(["after \"1 move\": 1", "under the out-of-moves window: 0"], seen);
    }

    [Fact]
    public void The_development_offer_sells_moves_and_one_move_and_win_act_through_the_settings_menu()
    {
        var complaints = new List<string>();
        void Hear(LogLevel level, string line)
        {
            if (line.Contains("[Routine]") || line.Contains("flyView")) lock (complaints) complaints.Add(line);
        }
        Log.AddSink(Hear);
        try
        {
            ShippedProgram.RunRoad(Development, DevelopmentRoad, 9000, switches: ["--level", "60", "--dev"]);
        }
        finally
        {
            Log.RemoveSink(Hear);
        }
        Assert.Empty(complaints);
    }
}
