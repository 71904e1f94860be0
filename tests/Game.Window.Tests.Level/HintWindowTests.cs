/*
 * Measures when an untouched level 1 shows its hint and which animations it plays. A probe that
 * survives scene changes notes frame numbers and animation names as the game runs, and the test
 * checks them afterwards.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>Level 1 left alone in the window: the best swap is hinted five seconds after play rests.</summary>
[Collection("Window")]
public class HintWindowTests
{
    /// <summary>Notes the frame play can start, the frame the hint shows and the animation of the hinted piece.</summary>
    sealed class HintProbe : Behaviour
    {
        /// <summary>
        /// Both marks stay -1 until their event is seen, and each is written once.
        /// </summary>
        public int frame, playableAt = -1, hintAt = -1;
        public string moverAnim = "", otherAnim = "";

        protected override void Update()
        {
            frame++;
            if (LevelController.Current is not { } controller) return;
            if (playableAt < 0 && controller.IsOperatable(true)) playableAt = frame;
            if (hintAt >= 0 || controller.swapHintPair is not { } pair) return;
            hintAt = frame;
            var view = controller.currGridView!;
            bool passive = LevelController.PassiveSideMoves(pair, controller.hintLV);
            moverAnim = view.GetElement((passive ? pair.passiveCell : pair.activeCell).element)?.skeletonAnimation?.AnimationName ?? "";
            var match = passive ? pair.passiveMatchInfo : pair.activeMatchInfo;
            // Picks a matched cell that is neither end of the swap, so its piece belongs to the
            // match but does not move.
            var other = match!.matchCells.First(c => c != pair.passiveCell && c != pair.activeCell);
            otherAnim = view.GetElement(other.element)?.skeletonAnimation?.AnimationName ?? "";
        }
    }

    [Fact]
    public void An_idle_board_hints_its_best_swap_after_five_seconds()
    {
        HintProbe? probe = null;
        WindowCapture.Run("level-hint", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 1).maxMoves = 0;
            probe = new GameObject("HintProbe").AddComponent<HintProbe>();
            EngineObject.DontDestroyOnLoad(probe.GameObject);
        }, frames: 1200);
        Assert.True(probe!.playableAt > 0);
        // Five seconds at 60 frames a second is 300 frames, so playable at 50 and hinted at 350
        // passes. A hint that never shows leaves -1 and a negative difference, which fails.
        Assert.InRange(probe.hintAt - probe.playableAt, 299, 330);
        Assert.Matches("^hint_[lrud]$", probe.moverAnim);
        Assert.Equal("hint", probe.otherAnim);
    }
}
