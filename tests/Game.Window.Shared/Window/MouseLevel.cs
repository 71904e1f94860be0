using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>A level of the shipped game opened straight in the window and played by mouse drags, as several level roads do.</summary>
internal static class MouseLevel
{
    /// <summary>
    /// Plays the swap that does the most for the goals with a mouse drag whenever the board takes a move: press on the
    /// first piece, drag over the neighbour, release (or two taps, on the piece and on the neighbour). After the loss of play it presses the offer's close button once it opens.
    /// </summary>
    internal sealed class MousePlayer : Behaviour
    {
        public ScriptedInput? input;
        public int maxMoves = int.MaxValue;
        public int dragged;
        /// <summary>Drags of a valid swap on a board that took touches after which no swap ran or was made.</summary>
        public int refused;
        public bool freezeOnWin;
        public bool escapeSent;
        public int starsAtWin = -1;
        public bool passedAtWin;
        public bool completeAtWin;
        public int startMoves = -1;
        public string sceneName = "";
        public bool offerSeen;
        public bool declineOffer = true;
        /// <summary>Swaps by two taps, the piece and then its neighbour, in place of a drag.</summary>
        public bool taps;
        /// <summary>Runs on every frame at which the board takes a drag, before the drag is chosen.</summary>
        public Action? onRest;
        /// <summary>How much a swap is worth to this player: the swap scoring highest is dragged (the engine's order among equals).</summary>
        public Func<QDRuna.Board.LevelModel, QDRuna.Board.SwapablePair, int> score = BoardHand.GoalPieces;
        /// <summary>The loading panel that ends a scene change is not in these tests: its end is told once, so the HUD shows.</summary>
        bool hudShown;
        int phase = -1;
        int swapsBefore;
        Vector2 from, to;
        /// <summary>Frames left of the press on the offer's close button (down, down, up), and where it is.</summary>
        int closeTap;
        Vector2 closeAt;

        protected override void Update()
        {
            if (input == null)
            {
                input = new ScriptedInput();
                Runtime.Input.Source = input;
            }
            sceneName = Runtime.Scenes.ActiveScene.Name;
            var controller = LevelController.Current;
            if (controller?.level == null) return;
            if (!hudShown && GamePanel.Instance != null)
            {
                QDRuna.EventManager.ExecuteEvent(GamePanel.LOADING_COMPLETE);
                hudShown = true;
            }
            if (startMoves > 0 && controller.IsOperatable(true) && dragged == 0 && phase < 0) controller.level.moves = startMoves;
            if (freezeOnWin && controller.PlayStep == LevelPlayStep.JammingTime && controller.JammingStep == JammingTimeStep.Congratulation)
            {
                if (starsAtWin < 0)
                {
                    starsAtWin = GameManager.Instance!.User!.StarInfo.Star;
                    passedAtWin = GameManager.Instance.CurrLevelStatus!.IsPass;
                    completeAtWin = controller.level.isComplete;
                }
                Time.TimeScale = 0;
                return;
            }
            if (phase < 0)
            {
                if (closeTap > 0)
                {
                    Set(closeAt, closeTap-- > 1);
                    return;
                }
                if (controller.PlayStep == LevelPlayStep.Ended && !escapeSent && MoveOverWindow.Instance is { IsShowing: true, overBase: { closeButton.Touchable: true } offer })
                {
                    if (declineOffer)
                    {
                        closeAt = PointerRoad.ScreenPoint(offer.closeButton!);
                        closeTap = 3;
                    }
                    escapeSent = true;
                    offerSeen = true;
                }
                if (dragged >= maxMoves || !controller.IsOperatable(true)) return;
                onRest?.Invoke();
                var grid = controller.level.currentGrid!;
                if (QDRuna.Board.Engine.Instance.GetAllSwapablePairs(grid.activeRange) is not { Count: > 0 } pairs) return;
                var pair = pairs.OrderByDescending(p => score(controller.level, p)).First();
                from = ScreenOf(controller, pair.activeCell);
                to = ScreenOf(controller, pair.passiveCell);
                swapsBefore = controller.levelLog?.SwapCount ?? 0;
                phase = 0;
            }
            switch (phase++)
            {
                case 0: Set(from, false); break;
                case 1: Set(from, true); break;
                case 2: Set(taps ? from : Vector2.Lerp(from, to, 0.35f), !taps); break;
                case 3: Set(to, true); break;
                case 4: Set(to, false); break;
                case 8:
                    dragged++;
                    if (!controller.BeDoSwaping() && (controller.levelLog?.SwapCount ?? 0) == swapsBefore) refused++;
                    phase = -1;
                    break;
            }
        }

        void Set(Vector2 point, bool down)
        {
            input!.PointerPosition = point;
            input.PrimaryButton = down;
        }

        static Vector2 ScreenOf(LevelController controller, CellModel cell)
        {
            var world = controller.currGridView!.Transform.TransformPoint(new Vector3(cell.col, cell.row, 0));
            var screen = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }
    }

    /// <summary>
    /// Opens a shipped level in the level scene for a new player, with a mouse player on it; the level's pools are
    /// warmed as the loading scene warms them, so board views come from them as in the shipped program.
    /// </summary>
    internal static MousePlayer OpenLevel(Runtime runtime, int level)
    {
        runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        runtime.Scenes.LoadScene(0);
        LevelScene.Register(runtime.Scenes);
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        if (FairyUIManager.Instance == null)
        {
            var windows = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            EngineObject.DontDestroyOnLoad(windows.GameObject);
            foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        }
        QDRuna.KelPoolsManager.Mount();
        LevelScene.Open(level);
        QDRuna.GameObjectPoolManager.instance!.OnSceneLoad(QDRuna.PoolPlace.Level, null);
        var player = new GameObject("MousePlayer").AddComponent<MousePlayer>();
        EngineObject.DontDestroyOnLoad(player.GameObject);
        return player;
    }
}
