/*
 * Plays a level with a simulated mouse while a snowball event controller, built over a fake clock
 * and fake bundles, is registered with the activity manager. The run's callback only sets up the
 * level, the controller and a watcher object; the watcher then samples the scene's labels during
 * the 1500 frames, and the asserts read its lists once the run is over.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using Platform;
using Platform.Rendering;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;

namespace Game.Tests.Window;

/// <summary>A counted level played with the mouse at snow level 2: a countdown after each swap, then the snowman's two snowballs with their points.</summary>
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
        /// Labels live for many frames but are sampled in each one, so a "num" object showing 3 for
        /// 40 frames still adds a single 3.
        /// </summary>
        readonly HashSet<GameObject> _counted = [];

        protected override void Update()
        {
            foreach (var label in GameObject.FindObjectsOfType<TextRenderer>())
            {
                // The object is marked before its text is parsed: a label that holds no number
                // when first seen is not read again.
                if (label.GameObject.Name == "num" && _counted.Add(label.GameObject) && int.TryParse(label.Text, out int n)) countdown.Add(n);
                if (label.GameObject.Name == "score" && hits.Add(label.GameObject)) points.Add(label.Text);
            }
            snowmanSeen |= GameObject.FindObjectsOfType<Platform.Animation.SkeletonAnimation>().Any(a => a.SkeletonDataName == "SnowBallMan");
        }
    }

    [Fact]
    public void Three_swaps_count_down_and_the_snowman_throws_two_scoring_snowballs()
    {
        SnowWatcher? watch = null;
        LevelPlayWindowTests.MousePlayer? player = null;
        WindowCapture.Run("snowball-level", runtime =>
        {
            player = LevelPlayWindowTests.OpenLevel(runtime, 1);
            player.maxMoves = 3;
            SnowBallActivityConfig.Instance.Init();
            var user = GameManager.Instance!.User!;
            var snow = new SnowBallActivityController
            {
                Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user),
                RequestRobots = (_, _) => { },
            };
            snow.Init();
            // The event opens at 1000, exactly where the fake clock stands, so the period update
            // below finds it at its first second.
            snow.SetConfigData(ActivityTestRuntime.Config(1000, 100_000));
            snow.SetUserModel(null, 1000);
            snow.UpdatePeriod();
            snow.UserModel.isOpenCutsceneTriggered = snow.UserModel.isOpenCutsceneFinished = true;
            ActivityManager.Instance!.AddController(snow);
            snow.OnLevelStart(GameManager.Instance.CurrLevelStatus!);
            watch = new GameObject("SnowWatcher").AddComponent<SnowWatcher>();
            // Keeps the watcher and its lists alive if a scene is loaded during the run.
            EngineObject.DontDestroyOnLoad(watch.GameObject);
        }, frames: 1500);
        Assert.Equal(3, player!.dragged);
        Assert.Equal([3, 2, 1], watch!.countdown);
        Assert.True(watch.snowmanSeen);
        Assert.Equal(["+10", "+10"], watch.points);
    }
}
