/*
 * Runs the snowball fight in the real window twice, once inside a level and once with its main
 * window open over the board. Each test builds its own controller on a fake clock, registers it
 * with the activity manager and leaves a watcher object in the scene. The watchers collect what
 * appears frame by frame into lists and flags, which the tests check once the capture has
 * finished.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Window;

/// <summary>The snowball fight in the window: a counted level at snow level 2 with its countdown and snowballs, and the main window over the board.</summary>
[Collection("Window")]
public class SnowballWindowTests
{
    /// <summary>Samples the board's effect layer every frame: the countdown numbers, the snowman and the hits' point labels.</summary>
    sealed class SnowWatcher : Behaviour
    {
        public readonly List<int> countdown = [];
        public readonly HashSet<GameObject> hits = [];
        public readonly List<string> points = [];
        public bool snowmanSeen;
        /// <summary>
        /// Number labels already handled; a label lives for several frames but must enter the
        /// countdown once.
        /// </summary>
        readonly HashSet<GameObject> _counted = [];

        protected override void Update()
        {
            foreach (var label in GameObject.FindObjectsOfType<TextRenderer>())
            {
                // The label is marked as handled before its text is parsed, so one that holds no
                // number when first seen is not tried again. A later change of text on the same
                // object is not recorded either.
                if (label.GameObject.Name == "num" && _counted.Add(label.GameObject) && int.TryParse(label.Text, out int n)) countdown.Add(n);
                if (label.GameObject.Name == "score" && hits.Add(label.GameObject)) points.Add(label.Text);
            }
            // Stays true once the snowman has been seen, even after it leaves the scene.
            snowmanSeen |= GameObject.FindObjectsOfType<Platform.Animation.SkeletonAnimation>().Any(a => a.SkeletonDataName == "SnowBallMan");
        }
    }

    [Fact]
    public void Three_swaps_count_down_and_the_snowman_throws_two_scoring_snowballs()
    {
        SnowWatcher? watch = null;
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("snowball-level", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 1);
            // Limits the mouse player to three swaps, the number the test later expects in
            // dragged.
            player.maxMoves = 3;
            SnowBallActivityConfig.Instance.Init();
            var user = GameManager.Instance!.User!;
            var snow = new SnowBallActivityController
            {
                Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user),
                RequestRobots = (_, _) => { },
            };
            snow.Init();
            snow.SetConfigData(ActivityTestRuntime.Config(1000, 100_000));
            snow.SetUserModel(null, 1000);
            snow.UpdatePeriod();
            // Marks the opening cutscene as both triggered and finished. The flags live on the
            // user model, so they are set after SetUserModel.
            snow.UserModel.isOpenCutsceneTriggered = snow.UserModel.isOpenCutsceneFinished = true;
            ActivityManager.Instance!.AddController(snow);
            snow.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
            watch = new GameObject("SnowWatcher").AddComponent<SnowWatcher>();
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 1500);
        Assert.Equal(3, player!.dragged);
        // The list keeps the order in which labels were first seen, so this checks the sequence as
        // well as the numbers.
        Assert.Equal([3, 2, 1], watch!.countdown);
        Assert.True(watch.snowmanSeen);
        Assert.Equal(["+10", "+10"], watch.points);
    }

    [Fact]
    public void The_main_window_shows_the_rank_list_with_the_player_rising_and_the_three_score_steps()
    {
        SnowBallActivityMainUI? window = null;
        SnowBallActivityController? snow = null;
        // Shared with the watcher, which appends to this same list during the run.
        var rise = new List<int>();
        WindowCapture.Run("snowball-main-window", runtime =>
        {
            MouseLevel.OpenLevel(runtime, 1);
            SnowBallActivityConfig.Instance.Init();
            var user = GameManager.Instance!.User!;
            snow = new SnowBallActivityController
            {
                Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user),
                RequestRobots = (_, _) => { },
                ShowMainWindow = _ => false,
            };
            snow.Init();
            snow.SetConfigData(ActivityTestRuntime.Config(1000, 100_000));
            snow.SetUserModel(null, 1000);
            snow.UpdatePeriod();
            snow.UserModel.isOpenCutsceneTriggered = snow.UserModel.isOpenCutsceneFinished = true;
            ActivityManager.Instance!.AddController(snow);
            // 420 lies past the steps at 150 and 400 and short of 800. The score is set before the
            // rank list and grade are worked out from the model, and before the window opens.
            snow.UserModel.playerScore = 420;
            snow.UserModel.lastAddScoreTime = 1000;
            snow.UserModel.RefreshRankList(false, false);
            snow.UserModel.CheckScoreGrade();
            var watcher = new GameObject("RiseWatcher").AddComponent<RiseWatcher>();
            watcher.seen = rise;
            watcher.found = w => window = w;
            EngineObject.DontDestroyOnLoad(watcher.GameObject);
        }, frames: 420);
        Assert.NotNull(window);
        Assert.Equal(["150", "400", "800"], window!.steps.Select(s => s.awardScoreText!.Value));
        Assert.All(window.steps, s => Assert.Equal(1, s.awardObj!.ChildCount));
        // Samples are negated heights, so a rising row gives falling numbers: a y going from -300
        // to -100 is stored as 300, then 100. Only the first and last samples are compared.
        Assert.True(rise.Count > 1 && rise[0] > rise[^1], $"the own row did not rise: {string.Join(",", rise)}");
        Assert.True(window.rankListUI!.isAlreadyPlayAnimEnd);
        Assert.True(window.rankListUI.ShownRows.Count >= 6);
        Assert.False(snow!.UserModel.isScoreRankUp);
        Assert.True(window.ButtonsOn);
    }

    /// <summary>Opens the main window once the popup queue is up (show type 0: the rank rose), then samples its own row's y every frame while it rises.</summary>
    sealed class RiseWatcher : Behaviour
    {
        public List<int> seen = [];
        public Action<SnowBallActivityMainUI> found = _ => { };
        bool _asked;

        protected override void Update()
        {
            // Waits for the popup manager to exist, then asks for the window a single time.
            if (!_asked && QDRuna.UI.PopupPanelManager.Current is { } popups)
            {
                popups.ShowSnowBallActivityMainUI(SnowBallActivityMainUI.ShowRankRose);
                _asked = true;
            }
            if (SnowBallActivityMainUI.Instance is not { } window) return;
            // Called on every frame the window exists, so the test ends up holding the latest
            // instance.
            found(window);
            // Samples only during the promotion animation; the row's resting positions before and
            // after it stay out of the list.
            if (window.rankListUI is { IsPromoting: true, SelfRow: { } row }) seen.Add((int)-row.AnchoredPosition.Y);
        }
    }
}
