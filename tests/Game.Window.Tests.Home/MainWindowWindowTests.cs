/*
 * Two window tests play the game from its title screen through simulated clicks and taps. In the
 * first, a behaviour on a persistent object steps through a state machine in Update, logging each
 * milestone, and the fact compares the log and star counts once the run has ended. The second is a
 * coroutine that yields its waits and taps one after another and asserts on the way. Both wait on
 * the state of the screen before they act, so a click lands only on a control that is ready.
 */
using System.Collections;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The shipped road in a real window on the fixed step: Start on the title screen, the HUD slides in over the
/// map, the task button opens the mission window, a build pays its stars, and the play button opens the start window, whose Start enters the level.
/// </summary>
[Collection("Window")]
public class MainWindowWindowTests
{
    /// <summary>
    /// Update runs at most one case, and a step moves on only when its guard matches. A screen that
    /// never becomes ready leaves the step where it is, so the log ends at the last milestone
    /// reached and the fact's comparison shows where the road stopped.
    /// </summary>
    sealed class Player : Behaviour
    {
        public readonly List<string> log = [];
        public int starsBefore, starsAfter;
        PlayerPointer? pointer;
        /// <summary>
        /// Holds the id of the last dialogue line clicked, so a line that stays up over several
        /// updates is logged and clicked once.
        /// </summary>
        string clickedLine = "";
        int step;

        protected override void Update()
        {
            pointer ??= new PlayerPointer(Runtime);
            var user = GameManager.Instance?.User;
            switch (step)
            {
                case 0 when CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } start }:
                    pointer.Click(start);
                    step++;
                    break;
                // Being shown is not enough: the HUD must also have stopped moving, be unshielded
                // and let clicks through. The user must exist because the body sets its stars.
                case 1 when MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && hud.GetUIIsStop() && FairyUIManager.HaveWindowPenetrationClick && user != null:
                    log.Add("hud in");
                    // Fixes the balance just before the build, so the fact can expect 10 stars
                    // before and 9 after, a cost of one.
                    user.StarInfo.Base = 10;
                    starsBefore = user.StarInfo.Star;
                    pointer.Click(hud.btnMission!);
                    step++;
                    break;
                case 2 when MissionWindow.instance is { IsShowing: true, banAllButton: false } missions:
                    log.Add("missions " + missions.oldOneList.Count);
                    pointer.Click(missions.oldOneList[0].btnBuild!);
                    step++;
                    break;
                // This case leaves the step unchanged and repeats for each new line. Standing
                // before the other case 3, it wins while an unclicked line is ready, even if the
                // task has already finished.
                case 3 when DialoguePanel.instance is { Block: false, DialogueFinish: false, Item: { } line } panel && line.id != clickedLine:
                    if (!log.Contains("dialogue")) log.Add("dialogue");
                    log.Add(line.id);
                    clickedLine = line.id;
                    pointer.Click(panel.DialogueBox!);
                    break;
                case 3 when user?.GetTaskInfo("T_EntranceCleanPath").Status == TaskStatus.Finish:
                    starsAfter = user.StarInfo.Star;
                    log.Add("built");
                    step++;
                    break;
                case 4 when MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && hud.GetUIIsStop() && FairyUIManager.HaveWindowPenetrationClick:
                    log.Add("hud back");
                    pointer.Click(hud.btnLeveleasy!);
                    step++;
                    break;
                // The last pattern also matches when there is no close button; only one that
                // exists and is untouchable holds the click back.
                case 5 when QDRuna.Level.StartGameWindow.instance is { IsShowing: true, btnStart: { } play, CloseButton: not { Touchable: false } }:
                    log.Add("start window");
                    pointer.Click(play);
                    step++;
                    break;
                case 6 when Runtime.Current.Scenes.ActiveScene.Name == SceneNames.Of(SceneType.LevelScene):
                    log.Add("level");
                    // Step 7 has no case, so later updates do nothing.
                    step++;
                    break;
            }
        }
    }

    [Fact]
    public void Start_shows_the_hud_whose_task_button_builds_and_whose_play_button_enters_the_level()
    {
        Player? player = null;
        ShippedProgram.Run("main-window-road", 2500, _ =>
        {
            var holder = new GameObject("Player");
            // The holder must outlive the change from title to map to level, or Update would stop
            // partway along the road.
            GameObject.DontDestroyOnLoad(holder);
            player = holder.AddComponent<Player>();
        });
        Assert.Equal(["hud in", "missions 1", "dialogue", "CU_Path_1", "CU_Path_2", "CU_Path_3", "CU_Path_4", "CU_Path_5", "built", "hud back", "start window", "level"], player!.log);
        Assert.Equal(10, player.starsBefore);
        Assert.Equal(9, player.starsAfter);
    }

    /// <summary>
    /// A beginner who has cleaned the entrance, highest passed level 3, arrives on the map and leaves it alone: after
    /// ten idle seconds the guide arrow stands over the Level button and stays; the start window the button opens slides
    /// it out with the HUD.
    /// </summary>
    static IEnumerator ArrowRoad(PointerRoad road)
    {
        yield return SavedPlayer.StartAt(road, 4, user => user.GetTaskInfo("T_EntranceCleanPath").SetStatus(TaskStatus.Finish, false));
        yield return ShippedProgram.ContinueThroughPopups(road, "the free map", () => MapHud.Free);
        var hud = MainWindow.Instance!;
        // The arrow is allowed but still hidden, which shows that the wait below is for the idle
        // time and not for permission.
        Assert.True(hud.canShowMainArrow);
        Assert.False(hud.guideArrow!.Visible);
        // Ten seconds are 600 frames at 60 a second, so the limit of 700 leaves 100 to spare.
        yield return road.Until("the guide arrow shows after ten idle seconds", () => hud.guideArrow.Visible, 700);
        yield return road.Shot("main-window", "guide-arrow");
        // Compares the middle of the arrow's lower edge with the middle of the button's upper
        // edge. Y grows downwards, so an arrow ending at 890 over a button starting at 900 gives
        // 10, inside the 0 to 20 allowed.
        var arrow = hud.guideArrow.LocalToRoot(new System.Numerics.Vector2(hud.guideArrow.Width / 2, hud.guideArrow.Height));
        var play = hud.btnLeveleasy!.LocalToRoot(new System.Numerics.Vector2(hud.btnLeveleasy.Width / 2, 0));
        Assert.InRange(arrow.X - play.X, -10, 10);
        Assert.InRange(play.Y - arrow.Y, 0, 20);
        yield return road.Frames(120);
        Assert.True(hud.guideArrow.Visible);
        yield return road.Tap(hud.btnLeveleasy);
        yield return road.Until("the start window takes the arrow away with the HUD", () => QDRuna.Level.StartGameWindow.instance is { IsShowing: true } && !hud.guideArrow.Visible, 120);
    }

    [Fact]
    public void A_beginner_who_has_cleaned_the_entrance_gets_the_guide_arrow_over_the_level_button_after_ten_idle_seconds()
        => ShippedProgram.RunRoad("main-window-arrow", ArrowRoad, 3000);
}
