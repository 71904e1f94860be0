/*
 * Checks that a scripted click on a piece brings up the selection marker and alters the picture
 * around it. The Clicker installs its own input source, waits until the board is operatable, then
 * steps a phase counter once per Update: release, press, release, a wait, then one pixel reading
 * with the marker and one with it hidden. The test judges the noted results once the run is over.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.Board;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>Level 1 in the window: a click on a piece selects it, and the selection's marker is drawn round the piece.</summary>
[Collection("Window")]
public class SelectionMarkerWindowTests
{
    /// <summary>Clicks the first swappable piece once play takes input, then notes whether the marker changes what the piece's cell shows.</summary>
    sealed class Clicker : Behaviour
    {
        public ScriptedInput? input;
        /// <summary>
        /// phase is -1 while waiting for the board; changedPixels stays at -1, and fails the test,
        /// unless phase 42 is reached.
        /// </summary>
        public int phase = -1, changedPixels = -1;
        public bool markerShown;
        Vector2 at;
        uint[] withMarker = [];

        protected override void Update()
        {
            if (input == null)
            {
                input = new ScriptedInput();
                Runtime.Input.Source = input;
            }
            var controller = LevelController.Current;
            if (controller?.level?.currentGrid is not { } grid || controller.currGridView is not { } view) return;
            if (phase < 0)
            {
                if (!controller.IsOperatable(true)) return;
                var cell = QDRuna.Board.Engine.Instance.GetAllSwapablePairs(grid.activeRange)![0].activeCell;
                // Column and row are the cell's x and y in the grid view's local space.
                var world = view.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
                var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
                at = new Vector2(screen.X, screen.Y);
                // Control goes on into the switch, so the first step runs in this same Update.
                phase = 0;
            }
            var marker = view.GetHolder(GridHolderType.Guides).Find("SelectAnim");
            switch (phase++)
            {
                case 0: Set(false); break;
                case 1: Set(true); break;
                case 2: Set(false); break;
                // Phases 3 to 39 do nothing, which gives the marker time to appear after the
                // release.
                case 40:
                    markerShown = marker is { GameObject.ActiveInHierarchy: true };
                    withMarker = Pixels();
                    marker?.GameObject.SetActive(false);
                    break;
                // Phase 41 is left empty so that a frame can be drawn without the marker before
                // this reading.
                case 42:
                    var without = Pixels();
                    changedPixels = withMarker.Zip(without).Count(p => p.First != p.Second);
                    marker?.GameObject.SetActive(true);
                    break;
            }
        }

        void Set(bool down)
        {
            input!.PointerPosition = at;
            input.PrimaryButton = down;
        }

        /// <summary>A ring of points round the piece's middle, where the marker lies.</summary>
        uint[] Pixels()
        {
            var frame = PointerRoad.LastFrame("frame");
            return [.. Enumerable.Range(0, 48).Select(i =>
            {
                // 48 steps of pi/24 make one full turn, while the radius cycles through 30, 42 and
                // 54: point 12 has angle pi/2 and radius 30, so it lies at (at.X, at.Y + 30).
                float a = i * MathF.PI / 24, r = 30 + (i % 3) * 12;
                return frame.GetPixel((int)(at.X + MathF.Cos(a) * r), (int)(at.Y + MathF.Sin(a) * r)).ToRgba32();
            })];
        }
    }

    [Fact]
    public void A_clicked_piece_shows_its_selection_marker()
    {
        Clicker? clicker = null;
        WindowCapture.Run("level-selection", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 1).maxMoves = 0;
            clicker = new GameObject("Clicker").AddComponent<Clicker>();
            EngineObject.DontDestroyOnLoad(clicker.GameObject);
        }, frames: 900);
        Assert.True(clicker!.markerShown, "no marker after the click");
        Assert.True(clicker.changedPixels > 10, $"the marker changed {clicker.changedPixels} of 48 points round the piece");
    }
}
