/*
 * Plays four kinds of popup one after another on a single level and notes the findings in a Seen
 * object, on which the fact asserts once the run is over. Each part follows the same path:
 * OpenTest presses the popup's test button, a wait lets the popup settle, the road reads it and
 * taps inside it, and another wait sees it go. The parts share one board, so a popup that stayed
 * open would spoil the next part.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile: the settings menu's test buttons open the level popups that no
/// road of the game opens, and each plays through by pointer: the quit confirmation shows the level's goals and goes back to the board, the goal
/// preview takes a tap on its board and leaves by itself, the add-five offer closes back to the board and then sells its moves, and the star
/// award flies its coins and closes.
/// </summary>
[Collection("Window")]
public class LevelPopupsWindowTests
{
    const string Tour = "level-popups";

    /// <summary>
    /// The road fills this while the program runs, and the fact reads it afterwards. The flags
    /// start false, so a step that was not reached counts as failed.
    /// </summary>
    sealed class Seen
    {
        public bool quitResumed, previewLeft, previewTapped, movesAdded, starsClosed, addFiveCountsClear, closeKeptPlay;
        /// <summary>
        /// The -1 cannot be mistaken for a real count, so a quit count that was never taken does
        /// not equal levelGoals at its starting 0.
        /// </summary>
        public int movesBefore, movesAfter, quitGoals = -1, levelGoals;
        public List<string> addFiveGoalTexts = [];
    }

    static GameManager Game => GameManager.Instance!;

    static bool InPlay => LevelController.Current is { level: not null, PlayStep: LevelPlayStep.Playing } c && c.IsOperatable(true);

    /// <summary>
    /// A popup on its way in or out gives null, just as a missing or inactive one does. Null is
    /// therefore no proof that a popup has gone, and the waits that need this look at ActiveSelf
    /// instead.
    /// </summary>
    static T? Shown<T>() where T : PopupPanel => GameObject.FindObjectOfType<T>() is { GameObject.ActiveSelf: true } popup && !popup.IsShowingOrHiding() ? popup : null;

    /// <summary>
    /// Inactive children are searched too and the first match is taken. A name that is not found
    /// throws.
    /// </summary>
    static RectTransform Child(Component popup, string name) =>
        (RectTransform)popup.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == name);

    /// <summary>
    /// The part must be active and within one unit of its place: for x = -330, a position of -329.5
    /// passes and -328 does not. A null part gives false.
    /// </summary>
    static bool CameIn(Transform? part, float x) => part is RectTransform rect && part.GameObject.ActiveInHierarchy && Math.Abs(rect.AnchoredPosition.X - x) < 1;

    /// <summary>The event strip has come in to its place in the frame, or, holding no event's strip, stays away.</summary>
    static bool StripSettled(UILevelReward reward) => reward.activityContent is { } strip
        && (strip.Transform.ChildCount == 0 ? !strip.ActiveInHierarchy : CameIn(strip.Transform, 90));

    /// <summary>
    /// The test buttons are reached through the settings menu, so this needs a board on which the
    /// settings button can be pressed. The button is looked up again after the pause, so the tap
    /// goes to the one then in the menu.
    /// </summary>
    static IEnumerator OpenTest(PointerRoad road, string button)
    {
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, "btnSettings")!);
        yield return road.Until("the menu shows " + button, () => PointerRoad.Find(GRoot.Inst, button) is { Visible: true, Touchable: true }, 120);
        yield return road.Frames(15);
        yield return road.Tap(PointerRoad.Find(GRoot.Inst, button)!);
    }

    static IEnumerator Road(PointerRoad road, Seen seen)
    {
        yield return road.Until("level 60 takes moves", () => InPlay, 3000);
        yield return road.Frames(30);

        yield return OpenTest(road, "btnTestQuit");
        yield return road.Until("the quit confirmation shows", () => Shown<LevelQuit>() != null, 240);
        yield return road.Shot(Tour, "quit");
        // An icon counts only if its parent object is active, so entries in Requires whose holder
        // is switched off are left out.
        seen.quitGoals = Shown<LevelQuit>()!.Requires.Count(r => r.Transform.Parent!.GameObject.ActiveSelf);
        seen.levelGoals = LevelController.Current!.level!.targets.Count;
        yield return road.Tap(Child(Shown<LevelQuit>()!, "btnContinue"));
        // Shown turns null as soon as the popup starts to hide, so the pause must have ended as
        // well before InPlay is read.
        yield return road.Until("continue goes back to the board", () => Shown<LevelQuit>() == null && !LevelController.Current!.BePauseGame, 240);
        seen.quitResumed = InPlay;

        yield return OpenTest(road, "btnTestGoals");
        yield return road.Until("the goal preview is down", () => GameObject.FindObjectOfType<LevelRequirePreview>() is { WaitDelay: > 0 }, 300);
        yield return road.Shot(Tour, "goals");
        // A tap on the board itself shortens its stay, as a tap beside it on the overlay does.
        var preview = GameObject.FindObjectOfType<LevelRequirePreview>()!;
        yield return road.Tap(Child(preview, "Frame"));
        // The tap gets two frames to take effect before the flag is read.
        yield return road.Frames(2);
        seen.previewTapped = preview.isBgTouched;
        // The pattern holds for a destroyed popup as well as for an inactive one.
        yield return road.Until("the goal preview leaves by itself", () => GameObject.FindObjectOfType<LevelRequirePreview>() is not { GameObject.ActiveSelf: true }, 300);
        seen.previewLeft = true;

        // The cash is added before the offer is opened, ahead of the purchase made from it below.
        Game.User!.AddCash(2000, QDRuna.Economy.TrackGotSource.AddMoves);
        seen.movesBefore = LevelController.Current!.level!.moves;
        yield return OpenTest(road, "btnTestAdd5");
        yield return road.Until("the add-five offer is down", () => Shown<AddFiveStep>() != null, 300);
        yield return road.Shot(Tour, "add-five");
        // An icon without a label still adds an entry, so the list's length is the number of icons
        // in active holders, which the fact expects to be 3.
        seen.addFiveGoalTexts = Shown<AddFiveStep>()!.Requires.Where(r => r.Transform.Parent!.GameObject.ActiveSelf).Select(r => r.numLabel?.Value ?? "").ToList();
        // All is also true for an empty list, and the fact's count of 3 rules that case out.
        seen.addFiveCountsClear = Shown<AddFiveStep>()!.Requires.Where(r => r.Transform.Parent!.GameObject.ActiveSelf).All(CountClearOfMarks);
        yield return road.Tap(Child(Shown<AddFiveStep>()!, "btnClose"));
        yield return road.Until("closed with moves left, the offer gives the board back", () => GameObject.FindObjectOfType<AddFiveStep>() is not { GameObject.ActiveSelf: true } && InPlay, 300);
        // Checked before the offer is opened a second time, because the purchase then changes the
        // moves.
        seen.closeKeptPlay = Game.GameResult != GameResult.Fail && LevelController.Current!.level!.moves == seen.movesBefore;
        yield return OpenTest(road, "btnTestAdd5");
        yield return road.Until("the add-five offer is down again", () => Shown<AddFiveStep>() != null, 300);
        yield return road.Tap(Child(Shown<AddFiveStep>()!, "btnBuy"));
        yield return road.Until("the offer closes with the moves added", () => GameObject.FindObjectOfType<AddFiveStep>() is not { GameObject.ActiveSelf: true }, 300);
        // The new count only has to be higher than the one noted before the first offer; the exact
        // gain is not checked.
        seen.movesAfter = LevelController.Current!.level!.moves;
        seen.movesAdded = seen.movesAfter > seen.movesBefore;
        yield return road.Until("the board takes moves again", () => InPlay, 600);

        yield return OpenTest(road, "btnTestStars");
        yield return road.Until("the star award takes its click", () => GameObject.FindObjectOfType<UILevelReward>() is { curState: UIRewardState.ScreenStill }, 400);
        var reward = GameObject.FindObjectOfType<UILevelReward>()!;
        // The screenshot waits for both parts, since the award can take its click while they are
        // still coming in.
        yield return road.Until("the role and the activity strip have come in", () => CameIn(reward.roleHolder, -330) && StripSettled(reward), 120);
        yield return road.Shot(Tour, "stars");
        yield return road.Tap(Child(reward, "btnContinue"));
        yield return road.Until("the coins fly out and the award closes", () => GameObject.FindObjectOfType<UILevelReward>() is not { GameObject.ActiveSelf: true }, 400);
        seen.starsClosed = true;
    }

    /// <summary>A goal icon's count lies outside its done and open marks, so it reads whole.</summary>
    static bool CountClearOfMarks(Require icon)
    {
        // A missing or hidden count fails at once. Only marks that are active are compared, so an
        // icon showing neither mark passes.
        if (icon.numLabel is not { GameObject.ActiveInHierarchy: true } count) return false;
        var marks = new[] { icon.complete, icon.uncomplete }.Where(m => m is { ActiveInHierarchy: true }).Select(m => (RectTransform)m!.Transform);
        return marks.All(mark => !Overlap((RectTransform)count.Transform, mark));
    }

    /// <summary>
    /// Corner 0 is used as the low end and corner 2 as the high end on both axes, which suits
    /// rectangles that are not rotated. Edges that only touch do not overlap: with spans 0 to 10
    /// and 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlap(RectTransform a, RectTransform b)
    {
        Span<System.Numerics.Vector3> x = stackalloc System.Numerics.Vector3[4], y = stackalloc System.Numerics.Vector3[4];
        a.GetWorldCorners(x);
        b.GetWorldCorners(y);
        return x[0].X < y[2].X && y[0].X < x[2].X && x[0].Y < y[2].Y && y[0].Y < x[2].Y;
    }

    [Fact]
    public void The_development_test_buttons_open_the_quit_goal_add_five_and_star_award_popups_and_each_plays_through()
    {
        var seen = new Seen();
        ShippedProgram.RunRoad(Tour, road => Road(road, seen), 6000, switches: ["--level", "60", "--dev"]);
        Assert.True(seen.quitResumed, "the board resumed after the quit confirmation");
        // The quit confirmation shows what leaving gives up: every goal of the level.
        Assert.Equal(seen.levelGoals, seen.quitGoals);
        // Without this, a level with no goals would pass the comparison above with zero on both
        // sides.
        Assert.True(seen.levelGoals > 0);
        Assert.Equal(3, seen.addFiveGoalTexts.Count);
        Assert.All(seen.addFiveGoalTexts, text => Assert.StartsWith("<color=", text));
        Assert.True(seen.previewLeft);
        Assert.True(seen.previewTapped, "a tap on the goal board shortens its stay");
        Assert.True(seen.movesAdded, $"moves {seen.movesBefore} → {seen.movesAfter}");
        Assert.True(seen.starsClosed);
        Assert.True(seen.addFiveCountsClear, "a goal count of the add-five offer lies under its mark");
        Assert.True(seen.closeKeptPlay, "closing the offer with moves left kept the level in play");
    }
}
