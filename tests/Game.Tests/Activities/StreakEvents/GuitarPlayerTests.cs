/*
 * Drives the guitar player through its walking, sitting, thinking, playing and touch states
 * without real time or chance. xUnit builds a new instance for each test, and the constructor
 * instantiates the prefab and replaces the controller's map check, coin, draw and speech with
 * delegates. A test queues the coins it needs, enters through StartAction, a touch or the map
 * item, and advances time itself with Step. The coin queue and the spoken list are the state
 * shared between those delegates and the assertions, so a coin must be queued before the step that
 * tosses it.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home;
using State = QDRuna.Activities.GuitarNPCController.ActionState;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>The guitar player made from its house-map template, driven frame by frame with the coin and draws of the test.</summary>
public sealed class GuitarPlayerTests : IDisposable
{
    const string HousePath = "Assets/Art/AbResources/Activity/DailyEventGuitarStreak/GuitarStreakPlayer_House.prefab";
    const double Frame = 1 / 60.0;
    readonly ActivityTestRuntime _runtime = new();
    readonly Queue<int> _coins = new();
    readonly List<string> _spoken = [];
    readonly GuitarStreakActivityMapItem _item;
    readonly GuitarNPCController _npc;

    public GuitarPlayerTests()
    {
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        _item = AssetUtility.InstantiatePrefab(HousePath)!.GetComponent<GuitarStreakActivityMapItem>()!;
        _npc = _item.guitarNPC!;
        _npc.HasMap = () => true;
        // An empty queue answers 1, so only the tosses that must come up 0 are queued. In these
        // tests 0 sends the player walking, while 1 lets it sit down on a seat.
        _npc.Coin = () => _coins.Count > 0 ? _coins.Dequeue() : 1;
        _npc.Draw = _ => 0;
        // Each line is kept as key/seconds, so one string comparison checks both the chosen text
        // and how long it was asked to stay.
        _npc.ShowLine = (key, _, seconds) =>
        {
            _spoken.Add(key + "/" + seconds);
            return null;
        };
    }

    public void Dispose() => _runtime.Dispose();

    Vector3 Body => _npc.NPCObj!.Transform.Position;

    string Playing => _npc.CurrentAnim!.AnimationState!.GetCurrent(0)!.Name;

    /// <summary>Runs the whole frames nearest to <paramref name="seconds"/>.</summary>
    void Run(double seconds)
    {
        // Rounding absorbs the floating-point error of the division: 0.5 seconds gives 30 steps,
        // and 4.2 seconds less one frame gives 251, one short of the full 252.
        for (int n = (int)Math.Round(seconds / Frame); n > 0; n--) _npc.Step(Frame);
    }

    /// <summary>
    /// The state is compared before each step, so no time passes if the player is already there.
    /// The limit is simulated seconds, and it turns a state that never comes into a failed
    /// assertion instead of an endless loop.
    /// </summary>
    void RunUntil(State state, double limit = 60)
    {
        for (double t = 0; _npc.CurrentState != state; t += Frame)
        {
            Assert.True(t < limit, $"never reached {state}, stuck in {_npc.CurrentState}");
            _npc.Step(Frame);
        }
    }

    /// <summary>Starts with the coin at 0: from spot 0 the player walks to the first other spot.</summary>
    void StartWalking()
    {
        _coins.Enqueue(0);
        _npc.StartAction();
        Assert.Equal(State.Walk, _npc.CurrentState);
    }

    [Fact]
    public void The_template_gives_four_facings_with_one_shown_and_idle_spots_with_seats()
    {
        // All four facings must exist before StartAction, after which exactly one may be active;
        // two active at once would draw the player twice.
        var facings = new[] { _npc.NPCLeftUp, _npc.NPCRightUp, _npc.NPCRight, _npc.NPCLeft };
        Assert.All(facings, Assert.NotNull);
        _npc.StartAction();
        Assert.Single(facings, f => f!.GameObject.ActiveSelf);
        Assert.Contains(_npc.idlePoints, p => p.Name == GuitarNPCController.SeatName);
        Assert.True(_npc.idlePoints.Length >= 3);
        // The animation lengths come from the skeleton.
        Assert.Equal(_npc.CurrentAnim!.SkeletonData!.FindAnimation("sikao")!.Duration, _npc._thinkAnimTime, 6);
    }

    [Fact]
    public void A_walk_ends_exactly_on_the_spot_and_then_the_player_sits_there_or_thinks()
    {
        StartWalking();
        var target = _npc.idlePoints[_npc.CurrentPosIndex];
        Assert.Equal(1, _npc.CurrentPosIndex);
        Assert.Equal("zou", Playing);
        // The walk time is distance over speed, so LastTime has to match it right after the start,
        // before any step uses it up.
        double expected = Vector3.Distance(_npc.idlePoints[0].Position, target.Position) / _npc._walkspeed;
        Assert.Equal(expected, _npc.LastTime, 9);
        // The template decides whether spot 1 is a seat, so the expected state is taken from its
        // name. The position is compared exactly, which demands that the walk lands on the spot
        // rather than near it.
        RunUntil(target.Name == GuitarNPCController.SeatName ? State.Sit : State.Think);
        Assert.Equal(target.Position, Body);
    }

    [Fact]
    public void With_a_single_idle_spot_the_player_logs_and_walks_towards_the_spot_it_is_on()
    {
        // With no other spot to pick, the target stays index 0. The distance is then 0, LastTime
        // is 0, and a single step is enough to finish the walk.
        _npc.idlePoints = [_npc.idlePoints[0]];
        using var log = new LogCapture("There is not vaild point, currentIndex : 0", thisThreadOnly: true);
        StartWalking();
        Assert.Single(log.Lines);
        Assert.Equal(0, _npc.CurrentPosIndex);
        Assert.Equal(0, _npc.LastTime, 9);
        _npc.Step(Frame);
        Assert.Equal(State.Think, _npc.CurrentState);
        Assert.Equal(_npc.idlePoints[0].Position, Body);
    }

    [Fact]
    public void A_touch_while_walking_faces_left_answers_where_it_stands_and_walks_on_after_four_point_two_seconds()
    {
        StartWalking();
        Run(0.5);
        var stoppedAt = Body;
        _npc.OnTouched();
        Assert.Equal(State.ClickFeedback, _npc.CurrentState);
        Assert.Same(_npc.NPCLeft, _npc.CurrentAnim);
        Assert.Equal("zhaoshou", Playing);
        Assert.Equal(["sb.Tap_on_Carlos_1/2"], _spoken);
        // Queued before the feedback runs out, because the toss at its end decides what follows
        // and an empty queue would answer 1.
        _coins.Enqueue(0);
        // Stops one frame before 4.2 seconds, so the next Step pins the exact frame on which the
        // feedback ends.
        Run(4.2 - Frame);
        Assert.Equal(State.ClickFeedback, _npc.CurrentState);
        Assert.Equal(stoppedAt, Body);
        _npc.Step(Frame);
        Assert.Equal(State.Walk, _npc.CurrentState);
    }

    [Fact]
    public void Back_from_a_win_while_seated_it_plays_seated_and_while_walking_it_stops_and_plays_standing()
    {
        // A seat at spot 1: the player walks there (coin 0), then sits (the seat's coin is 1).
        _npc.idlePoints[1].GameObject.Name = GuitarNPCController.SeatName;
        StartWalking();
        RunUntil(State.SitStill);
        _item.PlayLevelSucceedAnim();
        Assert.Equal((State.SitPlay, "zuo_yanzou"), (_npc.CurrentState, Playing));

        // Starting again leaves the seated performance and gives the second half a walking player
        // to interrupt.
        StartWalking();
        Run(0.3);
        var stoppedAt = Body;
        _item.PlayLevelSucceedAnim();
        Assert.Equal((State.StandPlay, "yanzou"), (_npc.CurrentState, Playing));
        Assert.Equal(_npc._PlayAnimTime, _npc.LastTime, 9);
        _coins.Enqueue(0);
        // The step that enters Walk does not move the body yet, so it still stands where the win
        // stopped it.
        RunUntil(State.Walk);
        Assert.Equal(stoppedAt, Body);
    }

    [Fact]
    public void From_resting_on_a_seat_it_stands_up_first_and_walks_when_standing_has_finished()
    {
        _npc.idlePoints[1].GameObject.Name = GuitarNPCController.SeatName;
        StartWalking();
        RunUntil(State.SitStill);
        // No coin is queued from here on: standing up leads to Walk even though the queue would
        // answer 1.
        RunUntil(State.Stand);
        Assert.Equal("qi", Playing);
        Run(_npc._standAnimTime - Frame);
        Assert.Equal(State.Stand, _npc.CurrentState);
        _npc.Step(Frame);
        Assert.Equal(State.Walk, _npc.CurrentState);
    }

    [Fact]
    public void A_paused_player_is_hidden_and_does_not_move_until_resumed()
    {
        StartWalking();
        _npc.SetPause(true);
        // Taken after the pause, so the 60 steps that follow must leave the position untouched,
        // and one step after resuming must change it.
        var at = Body;
        Run(1);
        Assert.False(_npc.NPCObj!.ActiveSelf);
        Assert.Equal(at, Body);
        _npc.SetPause(false);
        _npc.Step(Frame);
        Assert.True(_npc.NPCObj.ActiveSelf);
        Assert.NotEqual(at, Body);
    }

    [Theory]
    [InlineData(1, 0, "NPCRightUp")]
    [InlineData(0, 1, "NPCLeftUp")]
    [InlineData(-1, 0, "NPCLeft")]
    [InlineData(0, -1, "NPCRight")]
    public void The_facing_follows_the_walk_turned_by_minus_45_degrees(float x, float y, string facing)
    {
        // The spot has to be moved before the walk starts, since the facing is read right after
        // StartAction. One unit along an axis gives each case a pure direction: (0, 1) walks
        // straight up and must show NPCLeftUp.
        _npc.idlePoints[1].Position = _npc.idlePoints[0].Position + new Vector3(x, y, 0);
        StartWalking();
        Assert.Equal(facing, _npc.CurrentAnim!.GameObject.Name);
    }
}
