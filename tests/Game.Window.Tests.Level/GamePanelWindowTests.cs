/*
 * Checks the level HUD by letting a watcher object sample the panel each frame while a mouse
 * player plays. The watcher survives scene loads and keeps its last samples after the panel is
 * gone, so the tests can assert on them when the window run is over. One run plays level 1 through
 * to the coin counter, and the other starts close to the low-moves limit to see the pulse.
 */
using Engine.Tests.Window;
using Platform;
using QDRuna.App;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>The level HUD in the window while the mouse player plays: level number, moves, goals, the pulse and the coins at the end.</summary>
[Collection("Window")]
public class GamePanelWindowTests
{
    /// <summary>Samples the panel every frame while it lives; <see cref="coins"/> is the coin counter while it shows.</summary>
    sealed class HudWatcher : Behaviour
    {
        public string levelText = "";
        public readonly List<int> moves = [];
        public bool pulseSeen, pulseAboveFive, visible;
        public int ticks;
        public int[] goalsShown = [];
        public string coins = "";

        protected override void Update()
        {
            // A panel that is missing or destroyed, or a level not yet loaded, leaves the earlier
            // samples untouched.
            if (GamePanel.Instance is not { IsDestroyed: false } panel || LevelController.Current?.level == null) return;
            visible |= panel.GetChild("n_textStep")?.Root != null && panel.GetChild("normal")?.Visible == true;
            levelText = (panel.GetChild("n_textLevel") as Platform.UI.GTextField)?.Text ?? "";
            // Only changes are stored: labels of 20, 20 and 19 on successive frames give 20, 19. A
            // label that is not a number is skipped and leaves the parsed value at 0.
            if (int.TryParse(panel.GetStepNum(), out var shown) && (moves.Count == 0 || moves[^1] != shown)) moves.Add(shown);
            if (panel.IsPulsing)
            {
                pulseSeen = true;
                pulseAboveFive |= shown > GamePanel.LowMoves;
            }
            // An empty goal list does not overwrite the last goals seen, which the test needs
            // after play has ended.
            if (panel.tagetItemList.Count > 0)
            {
                goalsShown = [.. panel.tagetItemList.Select(t => t.Shown)];
                ticks = panel.tagetItemList.Count(t => t.TickShown);
            }
            if (panel.GetChild("countGold") is { Visible: true }) coins = panel.CoinText;
        }
    }

    static HudWatcher Watch()
    {
        var watcher = new GameObject("HudWatcher").AddComponent<HudWatcher>();
        EngineObject.DontDestroyOnLoad(watcher.GameObject);
        return watcher;
    }

    [Fact]
    public void Level_one_shows_its_number_counts_moves_and_goals_down_to_their_ticks_and_ends_on_the_coin_counter()
    {
        HudWatcher? hud = null;
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("hud-level-one", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 1);
            hud = Watch();
        }, frames: 2400);
        Assert.True(hud!.visible);
        Assert.EndsWith("1", hud.levelText);
        // Zeros at the start are dropped, since the label may read 0 before the level's count is
        // put in.
        var played = hud.moves.SkipWhile(m => m == 0).ToList();
        // Each stored count must be one below the one before: 5, 4, 3 passes and 5, 3 fails. More
        // than three counts are needed, so that a list with hardly any steps cannot pass.
        Assert.True(played.Count > 3 && played.Zip(played.Skip(1)).All(p => p.Second == p.First - 1), string.Join(",", hud.moves));
        Assert.Equal([0, 0], hud.goalsShown);
        Assert.Equal(2, hud.ticks);
        Assert.True(int.TryParse(hud.coins, out var coins) && coins >= 0, "coins: " + hud.coins);
    }

    [Fact]
    public void With_five_moves_left_the_moves_pulse()
    {
        HudWatcher? hud = null;
        WindowCapture.Run("hud-pulse", runtime =>
        {
            var player = MouseLevel.OpenLevel(runtime, 36);
            // Three moves from 7 take the counter through 6 and 5 to 4, so the run covers counts
            // before the pulse as well as during it.
            player.startMoves = 7;
            player.maxMoves = 3;
            hud = Watch();
        }, frames: 900);
        Assert.Contains(5, hud!.moves);
        Assert.True(hud.pulseSeen);
        Assert.False(hud.pulseAboveFive);
    }
}
