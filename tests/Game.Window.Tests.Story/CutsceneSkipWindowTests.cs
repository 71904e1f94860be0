/*
 * Plays the first build through a component that acts as the player inside the running program.
 * Its Update is a state machine: steps 0 to 2 click from the title to the build button, step 3
 * watches the curtain and taps the dialogue, step 4 watches the held cutscene and clicks skip, and
 * step 5 waits for the jump. A step whose condition is not met is tried again on the next frame.
 * What it sees is kept in fields, and the test asserts on them only after the run has ended.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The first build told with the story steps, in a real window on the fixed step, for a player who may skip: the
/// curtain darkens under its caption, the dialogue is drawn over the dark and tapped through, the builder walks to the path while the cutscene waits and takes
/// up the broom, and a tap on the skip button holds the cutscene behind the focus shadow and then jumps the builder
/// to the end of its sweep.
/// </summary>
[Collection("Window")]
public class CutsceneSkipWindowTests
{
    static readonly Vector3 SweepEnd = new(-0.4f, -6.3f, 0);

    sealed class Player : Behaviour
    {
        /// <summary>
        /// Set once and never cleared, so a state seen for a single frame still counts at the end.
        /// </summary>
        public bool darkened, waitedWhileWalking, broomShown, pausedBehindShadow, skipped;
        public string caption = "", captionOfTables = "";
        /// <summary>The brightness (0 to 1) of the dialogue box's middle in the frame drawn while the curtain was dark; -1 before.</summary>
        public float lineOverDark = -1;
        public Vector3 endPose;
        /// <summary>
        /// Rewritten on each frame until the last step is done, so a run that stalls reports its
        /// final situation in the assertion message.
        /// </summary>
        public string stuckAt = "";
        PlayerPointer? pointer;
        int step, taps;
        string states = "";
        /// <summary>
        /// Cutscene time noted when the builder was seen walking during a hold; step 4 compares
        /// against it.
        /// </summary>
        float walkHeldAt = -1;

        /// <summary>
        /// Looked up afresh at each use; null means that no such cutscene is present, which step 5
        /// takes as its end.
        /// </summary>
        static Platform.Cutscenes.Cutscene? Build => CutsceneManager.Current?.Get(CutsceneStartType.Block);
        static MapRoleObject? Builder => MapManager.Current?.GetMapCharactorObject("C1");

        protected override void Update()
        {
            if (step >= 6) return;
            pointer ??= new PlayerPointer(Runtime);
            var user = GameManager.Instance?.User;
            // Stands outside the switch because the broom may appear in step 3 or later, and step
            // 4 does not click skip before it has been seen.
            if (step >= 3 && Builder?.holdItems.Find(i => i.Name == "Broom") is { ActiveSelf: true }) broomShown = true;
            // A state's name is added only if the trail does not already end with it, so an idle
            // lasting fifty frames appears once.
            if (Builder?.animator is { } anim && AnimatorExtension.GetEffectiveAnimatorStateInfo(anim, 0).State?.Name is { } now && !states.EndsWith(now)) states += ">" + now;
            stuckAt = $"states {states} step {step}, builder {Builder?.roleState} at {Builder?.Transform.Position}, cutscene at {Build?.RunningTime} held {Build?.IsHeld}, broom {broomShown}, skip {JumpToolsPanel.instance?.btnSkip?.Alpha} {JumpToolsPanel.instance?.btnSkip?.Touchable}, state {(Builder?.animator is {} a ? AnimatorExtension.GetEffectiveAnimatorStateInfo(a, 0).State?.Name : "")}";
            switch (step)
            {
                case 0 when CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } start }:
                    pointer.Click(start);
                    step++;
                    break;
                case 1 when MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && hud.GetUIIsStop() && FairyUIManager.HaveWindowPenetrationClick && user != null:
                    // Stars and the permission to skip are given before the task window is opened.
                    user.StarInfo.Base = 10;
                    user.canJump = true;
                    pointer.Click(hud.btnMission!);
                    step++;
                    break;
                case 2 when MissionWindow.instance is { IsShowing: true, banAllButton: false } missions:
                    pointer.Click(missions.oldOneList[0].btnBuild!);
                    step++;
                    break;
                case 3:
                    if (BlackCurtainPanel.Instance?.blackCurtain?.GetChild("black") is { Alpha: > 0.9f }) darkened = true;
                    // The caption is read only while no dialogue is open, and the table's text is
                    // taken at the same moment for the comparison.
                    if (darkened && DialoguePanel.instance == null && BlackCurtainPanel.Instance?.showText is { Visible: true, Alpha: >= 1f } text)
                    {
                        caption = text.Text;
                        captionOfTables = LangConfig.Current.GetLangByKey("story.caption.firstBuild");
                    }
                    // The negative start value makes this a single measurement, taken at the first
                    // fully visible box after the curtain has darkened.
                    if (darkened && lineOverDark < 0 && DialoguePanel.instance?.DialogueBox is { Visible: true, Alpha: >= 1f } box) lineOverDark = Brightness(PointerRoad.ScreenPoint(box));
                    // The counter advances only on frames with a tappable dialogue, so clicks fall
                    // on counts 0, 20, 40 and so on.
                    if (DialoguePanel.instance is { Block: false, DialogueFinish: false } panel && taps++ % 20 == 0)
                        pointer.Click(panel.GetComponent<UIPanel>()!.Ui!);
                    if (Build is { IsHeld: true, RunningTime: > 1f } held && Builder is { roleState: RoleState.Move })
                    {
                        walkHeldAt = held.RunningTime;
                        step++;
                    }
                    break;
                case 4 when Build is { } build:
                    // Exact equality is meant: if the time was 3.2 when noted and is still 3.2 on
                    // a later held frame, the cutscene has stood still.
                    if (build.IsHeld && build.RunningTime == walkHeldAt) waitedWhileWalking = true;
                    if (broomShown && JumpToolsPanel.instance?.btnSkip is { Touchable: true, Alpha: >= 1f } skip)
                    {
                        pointer.Click(skip);
                        step++;
                    }
                    break;
                case 5:
                    if (Build is { IsPaused: true } && JumpToolsPanel.instance is { isSkip: true, focusShadow.Visible: true })
                    {
                        pausedBehindShadow = true;
                    }
                    else if (pausedBehindShadow && Build == null)
                    {
                        // Reached only after the pause behind the shadow was seen; a cutscene that
                        // ends without it leaves the run in step 5 and fails the test.
                        skipped = true;
                        endPose = Builder!.Transform.Position;
                        step++;
                    }
                    break;
            }
        }
    }

    /// <summary>The brightness (0 to 1) of the last drawn frame at a screen point (pixels, y up from the bottom).</summary>
    static float Brightness(Vector2 at)
    {
        var frame = PointerRoad.LastFrame("line");
        var c = frame.GetPixel((int)at.X, (int)at.Y);
        // The three channels weigh the same: 0.9, 0.6 and 0.3 give 0.6.
        return (c.R + c.G + c.B) / 3f;
    }

    [Fact]
    public void The_build_darkens_walks_its_builder_while_it_waits_and_the_skip_button_jumps_to_the_end_pose()
    {
        Player? player = null;
        ShippedProgram.Run("cutscene-skip-window", 2400, runtime =>
        {
            var holder = new GameObject("Player");
            // The player has to outlive scene loads, as its steps lead from the title to the map.
            GameObject.DontDestroyOnLoad(holder);
            player = holder.AddComponent<Player>();
        });
        // Checked first because its message carries the player's last situation, which explains
        // the failures that would follow.
        Assert.True(player!.skipped, "stopped at " + player.stuckAt);
        Assert.True(player.darkened);
        // Needed beside the next check: if the caption was never seen, both texts are empty and
        // would compare equal.
        Assert.NotEqual("", player.caption);
        Assert.Equal(player.captionOfTables, player.caption);
        // Also fails if no box was measured, since the value is then still -1.
        Assert.True(player.lineOverDark > 0.5f, $"the dialogue box's middle has brightness {player.lineOverDark} over the dark curtain");
        Assert.True(player.waitedWhileWalking);
        Assert.True(player.broomShown);
        Assert.True(player.pausedBehindShadow);
        Assert.True(Vector3.Distance(SweepEnd, player.endPose) < 0.05f, "end pose " + player.endPose);
    }
}
