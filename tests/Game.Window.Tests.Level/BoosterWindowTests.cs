/*
 * Plays the boosters of level 12 as one scripted sequence: the fact hands Boosters to
 * ShippedProgram.RunRoad, and the coroutine presses, waits for a condition, then takes a picture.
 * Its steps depend on their order, because each leaves the Spoon count and board state the next
 * one starts from: 3 owned, 2 after a strike, 0 for the purchase window, 1 for the hint. The
 * static helpers read the game's singletons afresh on each call, so most of them work only after
 * the first wait has seen the level and its panel exist.
 */
using System.Collections;
using System.Numerics;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The game panel's boosters in a level opened from the command line, pressed by pointer: the Spoon's button covers
/// the HUD with its overlay naming it and a tap on a piece spends it; with none left its button opens the purchase
/// window with the board paused; idle in the last five moves a booster button pulses.
/// </summary>
[Collection("Window")]
public class BoosterWindowTests
{
    const string Tour = "boosters";

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// The pattern fails on a null controller or level before anything else is asked, so this can
    /// be polled while the level is still loading.
    /// </summary>
    static bool FreeBoard => LevelController.Current is { inTutor: false, level: not null } level && !TutorManager.isTutorAct() && level.IsOperatable(true);

    static GamePanel Panel => GamePanel.Instance!;

    static int Spoons => Game.User!.GetProp(PropsType.Spoon, true);

    /// <summary>
    /// Changes the count by the difference only, so going from 2 to 0 reduces by 2, and an equal
    /// count touches nothing.
    /// </summary>
    static void SetSpoons(int count)
    {
        var user = Game.User!;
        if (Spoons > count) user.ReduceProp(PropsType.Spoon, Spoons - count, TrackGotSource.Cheat);
        else if (Spoons < count) user.AddProp(PropsType.Spoon, count - Spoons, TrackGotSource.Cheat);
    }

    /// <summary>
    /// A cell's column is x and its row is y in the grid view's local space; the view's transform
    /// and then the main camera carry that point to the screen.
    /// </summary>
    static Vector2 CellOnScreen(CellModel cell)
    {
        var controller = LevelController.Current!;
        var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
        var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A plain piece in the middle of the board, where no HUD widget lies over it.</summary>
    static CellModel PieceToStrike()
    {
        var grid = LevelController.Current!.level!.currentGrid!;
        // Sorts by row plus column distance from the middle of the active range, halved as
        // integers: rows 0 to 9 give row 4. First throws if no piece qualifies.
        return grid.cells.SelectMany(row => row).OfType<CellModel>()
            .Where(c => c.element is { type: ElementType.Jelly } && c.obstacle == null && Uncovered(CellOnScreen(c)))
            .OrderBy(c => Math.Abs(c.row - (grid.activeRange.minRow + grid.activeRange.maxRow) / 2) + Math.Abs(c.col - (grid.activeRange.minCol + grid.activeRange.maxCol) / 2))
            .First();
    }

    static bool Uncovered(Vector2 screen)
    {
        // The hit may be an image or text inside a button, so its parents are checked too. A point
        // that hits nothing counts as uncovered.
        for (var hit = PointerRoad.HitAt(screen); hit != null; hit = hit.Parent)
            if (hit is GButton) return false;
        return true;
    }

    /// <summary>
    /// A child the panel does not have counts as not shown.
    /// </summary>
    static bool Shown(string child) => Panel.GetChild(child) is { Visible: true };

    static IEnumerator Boosters(PointerRoad road)
    {
        yield return road.Until("level 12 takes moves", () => FreeBoard && Game.CurrLevelStatus?.Level == 12 && GamePanel.Instance != null, 3000);
        Game.User!.LevelStatus = new QDRuna.Data.LevelStatus(Game.User, 12, QDRuna.Data.LevelGroupType.Main);
        SetSpoons(3);
        yield return road.Frames(30);
        yield return road.Shot(Tour, "level-with-boosters");
        var spoonButton = Panel.props[0]!;
        if (((GTextField)spoonButton.GetChild("textNum")!).Text != "3") throw new PointerRoad.RoadStop("the Spoon's button does not show the 3 owned");

        yield return road.Tap(spoonButton);
        // The expected name comes from the game's own config and language table, so the check does
        // not depend on the language in use.
        string spoonName = LangConfig.Current.GetLangByKey(PropConfig.Current.GetPropPayItem(StartPropType.Spoon)!.nameLangKey);
        yield return road.Until("the Spoon is in hand under its overlay naming it",
            () => Panel.activeProp == PropsType.Spoon && Shown("picBlackN") && Shown("iconHammer") && (Panel.GetChild("textTitle") as GTextField)?.Text == spoonName, 60);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "spoon-overlay");

        // Chosen only now, with the overlay up, because Uncovered tests against the panel as it
        // stands at this moment.
        var target = PieceToStrike();
        road.TapAt(CellOnScreen(target));
        yield return road.Until("a tap on a piece spends the Spoon and the count drops", () => Spoons == 2 && Panel.activeProp == PropsType.None && !Shown("picBlackN"), 120);
        // The strike sets the board moving, and the next steps need it at rest again.
        yield return road.Until("the board settles", () => FreeBoard, 900);
        yield return road.Frames(70);
        yield return road.Shot(Tour, "spoon-spent");

        SetSpoons(0);
        yield return road.Frames(5);
        yield return road.Tap(spoonButton);
        yield return road.Until("with none left the purchase window opens and the board pauses",
            () => BombBuyWindow.Instance is { IsShowing: true } && LevelController.Current!.BePauseGame && BombBuyBase.StartPropTypeOnSale == StartPropType.Spoon, 240);
        yield return road.Frames(90);
        yield return road.Shot(Tour, "spoon-purchase");
        yield return road.Tap(PointerRoad.Child(BombBuyWindow.Instance!.ContentPane!, "frame/closeButton"));
        // Accepts a window instance that is gone as well as one that is merely hidden.
        yield return road.Until("closing the purchase window resumes the board", () => BombBuyWindow.Instance is not { IsShowing: true } && !LevelController.Current!.BePauseGame && FreeBoard, 240);

        SetSpoons(1);
        // Written straight into the level instead of playing moves down; 4 lies within the last
        // five, where the hint is due.
        LevelController.Current!.level!.moves = 4;
        yield return road.Until("idle with four moves left a booster button pulses", () => Panel.HintPlays > 0 && Panel.easyEffectList[0] is { Playing: true }, 420);
        yield return road.Frames(9);
        yield return road.Shot(Tour, "booster-hint");
    }

    [Fact]
    public void The_spoon_is_chosen_spent_bought_and_hinted_by_pointer()
        => ShippedProgram.RunRoad("boosters", Boosters, 6000, switches: ["--level", "12", "--dev"]);
}
