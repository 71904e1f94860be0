/*
 * Wins level 1 by cheat and checks how its reward is shown and paid, through a behaviour that
 * samples the game on each Update. Open loads the level and adds the watcher; the watcher forces
 * the win, records the figure's coins, the panel's texts and the balance, and in the second test
 * taps the panel. Assertions run after WindowCapture.Run returns, so they see the last values
 * sampled within the 2400 frames.
 */
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Input;
using QDRuna.App;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>A won level in the window: the figure's coins into the counter, the bonus, the success panel, a tap, the map.</summary>
[Collection("Window")]
public class LevelWinWindowTests
{
    /// <summary>Wins level 1 once it is in play, then samples the road; with <see cref="tap"/> it taps the success panel when it is ready.</summary>
    sealed class WinWatcher : Behaviour
    {
        public bool tap;
        public ScriptedInput? input;
        /// <summary>
        /// The -1 defaults mark values not sampled yet, so a real reading of 0 stays distinct from
        /// no reading.
        /// </summary>
        public int coinsBefore, starsBefore, figureCoinsSeen, counterAtFigureEnd = -1, coinReward = -1;
        public string panelCoins = "", panelStars = "";
        public bool panelSeen, tapped;
        public int coinsAfter = -1;
        public string sceneName = "";
        public string log = "";
        int frame;
        JammingTimeStep lastStep = (JammingTimeStep)(-1);
        bool won;
        int pressFrames;

        protected override void Update()
        {
            if (input == null)
            {
                input = new ScriptedInput();
                Runtime.Input.Source = input;
            }
            frame++;
            sceneName = Runtime.Scenes.ActiveScene.Name;
            // Overwritten on each frame with a user, so the tests read the balance as it stood at
            // the end of the run.
            if (GameManager.Instance?.User is { } owner) coinsAfter = owner.CashBase;
            var controller = LevelController.Current;
            if (controller != null && controller.JammingStep != lastStep && won)
            {
                lastStep = controller.JammingStep;
                log += $" {lastStep}@{frame}";
            }
            // Waits until the board takes moves, then wins once. The old balance is read before
            // the cheat, and the board counts as unstable until both the win and the 3 leftover
            // moves are set.
            if (!won && controller?.level != null && controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true))
            {
                var user = GameManager.Instance!.User!;
                (coinsBefore, starsBefore) = (user.CashBase, user.StarInfo.Star);
                var engine = QDRuna.Board.Engine.Instance;
                engine.isStable = false;
                controller.level.CheatWin();
                controller.level.moves = 3;
                engine.isStable = true;
                won = true;
            }
            if (CongratulationBase.current?.roleSpine is { } role)
            {
                figureCoinsSeen = Math.Max(figureCoinsSeen, role.CoinsInFlight);
                // Keeps the last reading made while the figure exists, not the highest.
                if (GamePanel.Instance is { } hud) counterAtFigureEnd = hud.CoinReward;
            }
            if (SucceedPanel.instance is { } panel)
            {
                // Texts are taken on the first frame the panel is seen, before any tap can change
                // them.
                if (!panelSeen)
                {
                    log += $" panel@{frame}";
                    (panelCoins, panelStars) = (panel.CoinText, panel.StarText);
                    coinReward = GamePanel.Instance?.CoinReward ?? -1;
                }
                panelSeen = true;
                // Starts the press; while TapReady holds, pressFrames rises here and again below.
                // It then runs 1, 3, 5, 7 at the button check: two frames down, two up, then
                // tapped. If TapReady drops after the first frame, the block below carries on
                // alone with three down and three up.
                if (tap && panel.TapReady && !tapped) pressFrames++;
            }
            if (pressFrames > 0 && !tapped)
            {
                input.PointerPosition = new Vector2(Runtime.Screen.Width / 2f, Runtime.Screen.Height * 0.8f);
                input.PrimaryButton = pressFrames < 4;
                if (++pressFrames > 6) tapped = true;
            }
        }
    }

    static WinWatcher Open(Runtime runtime, bool tap)
    {
        MouseLevel.OpenLevel(runtime, 1);
        var watcher = new GameObject("WinWatcher").AddComponent<WinWatcher>();
        watcher.tap = tap;
        // The watcher must outlive the level's scene to report the map's name and the final
        // balance.
        EngineObject.DontDestroyOnLoad(watcher.GameObject);
        return watcher;
    }

    [Fact]
    public void The_figure_flies_the_pass_reward_into_the_counter_and_the_success_panel_opens_on_the_old_counters()
    {
        WinWatcher? watch = null;
        WindowCapture.Run("level-win-success-panel", runtime => watch = Open(runtime, tap: false), frames: 2400);
        Assert.True(watch!.figureCoinsSeen > 0);
        // Allows 10 coins short, as the last sample may precede the last coins' arrival.
        Assert.True(watch.counterAtFigureEnd >= QDRuna.Board.LevelSetConfig.Current.PassLevelReward - 10, "counter " + watch.counterAtFigureEnd);
        Assert.True(watch.panelSeen, watch.log);
        Assert.Equal(watch.coinsBefore.ToString(), watch.panelCoins);
        Assert.Equal(watch.starsBefore.ToString(), watch.panelStars);
        Assert.Equal(watch.coinsBefore + watch.coinReward, watch.coinsAfter);
    }

    [Fact]
    public void A_tap_on_the_success_panel_flies_the_coins_and_the_star_home_and_the_map_comes_back()
    {
        WinWatcher? watch = null;
        WindowCapture.Run("level-win-back-to-map", runtime =>
        {
            // The map scene is registered before the level opens, so that the tap has a scene to
            // lead to.
            QDRuna.Home.LevelMapScene.Register(runtime.Scenes);
            watch = Open(runtime, tap: true);
        }, frames: 2400);
        Assert.True(watch!.tapped, watch.log);
        Assert.Equal(SceneNames.LevelMapScene, watch.sceneName);
        Assert.Equal(watch.coinsBefore + watch.coinReward, watch.coinsAfter);
    }
}
