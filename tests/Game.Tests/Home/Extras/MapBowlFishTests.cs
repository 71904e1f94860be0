/*
 * Fish are stepped by hand with a fixed 0.02 second step and a clock owned by the test, so speeds
 * and durations can be calculated exactly. Fish builds a bowl with end points and one fish, Run
 * advances clock and fish together, and RunUntil does so until a condition holds. A fish goes from
 * Appear to Move, to Idle on arrival or timeout, and from there to Move again. The last test puts
 * two bowls under a controller and steers both fish through it.
 */
using System.Numerics;
using Game.Tests.App;
using Platform;
using Platform.Animation;
using QDRuna.Home;
using FishState = QDRuna.Home.MapBowlFish.FishState;

namespace Game.Tests.Home.Extras;

/// <summary>A fish in a bowl on a fixed step: picking targets, the "fast" flag of its animator, its speed after a touch, and the chase.</summary>
public sealed class MapBowlFishTests : IDisposable
{
    const double Step = 0.02;
    readonly ConfigRuntime config = new(shippedContent: true);
    double now;

    /// <summary>
    /// A fixed seed makes the random choices repeat from run to run.
    /// </summary>
    public MapBowlFishTests() => SharedRandom.InitState(7);

    public void Dispose() => config.Dispose();

    /// <summary>
    /// The end points and the body with its animator are in place before the fish component is
    /// added, so it can find them from the start. The speeds are round numbers that the tests
    /// calculate with: normal 1, fast 3, change 2 per second.
    /// </summary>
    static MapBowlFish Fish(params Vector3[] targets)
    {
        var bowl = new GameObject("Bowl");
        var ends = new GameObject(MapBowlFish.EndPointsName);
        ends.Transform.SetParent(bowl.Transform, false);
        foreach (var target in targets)
        {
            var point = new GameObject("P");
            point.Transform.SetParent(ends.Transform, false);
            point.Transform.LocalPosition = target;
        }
        var go = new GameObject("Fish");
        go.Transform.SetParent(bowl.Transform, false);
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<Animator>().RuntimeController = AnimatorControllers.Load("MapBowlFish");
        var fish = go.AddComponent<MapBowlFish>();
        fish.appearTime = 0.1;
        fish.moveSpeed = 1;
        fish.fastSpeed = 3;
        fish.fastA = 2;
        fish.curSpeed = 1;
        return fish;
    }

    void Run(MapBowlFish fish, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves first, so Step receives the time at the end of the step. Calls that
            // pass now between runs therefore use the time of the last step.
            now += Step;
            fish.Step(Step, now);
        }
    }

    int RunUntil(MapBowlFish fish, Func<bool> done, int limit = 2000)
    {
        for (int i = 0; i < limit; i++)
        {
            // The condition is tested before each step, so one that already holds returns 0
            // without moving the fish. Running out of steps throws, which keeps a stuck fish from
            // looping forever.
            if (done()) return i;
            Run(fish, 1);
        }
        throw new Xunit.Sdk.XunitException("the fish never got there");
    }

    static bool Fast(MapBowlFish fish) => fish.animator!.GetBool(MapBowlFish.FastParameter);

    [Fact]
    public void A_fish_grows_in_then_with_one_target_keeps_swimming_back_to_it()
    {
        var target = new Vector3(2, 0, 0);
        var fish = Fish(target);
        Assert.Equal(FishState.Appear, fish.State);
        Assert.Equal(Vector3.Zero, fish.Transform.LocalScale);
        RunUntil(fish, () => fish.State == FishState.Move);
        Assert.Equal(Vector3.One, fish.Transform.LocalScale);
        Assert.Equal(target, fish.endPointPosV3);
        RunUntil(fish, () => fish.State == FishState.Idle);
        Assert.InRange(Vector3.Distance(fish.Transform.Position, target), 0, MapBowlFish.ArriveDistance);
        // With a single end point the next choice can only be the same one, so one step after Idle
        // the fish moves towards it again.
        Run(fish, 1);
        Assert.Equal((FishState.Move, target), (fish.State, fish.endPointPosV3));
    }

    [Fact]
    public void The_fast_flag_is_set_only_when_the_touch_state_of_the_target_changes()
    {
        var fish = Fish(new Vector3(2, 0, 0));
        fish.SetEndPoint(new Vector3(1, 1, 0), true, now);
        Assert.True(Fast(fish));
        // The flag is cleared by hand to reveal whether the next call writes it. Touch follows
        // touch, so the flag stays false; the later change from touch to no touch does write it,
        // turning the true set by hand into false.
        fish.animator!.SetBool(MapBowlFish.FastParameter, false);
        fish.SetEndPoint(new Vector3(-1, 1, 0), true, now);
        Assert.False(Fast(fish));
        fish.animator.SetBool(MapBowlFish.FastParameter, true);
        fish.SetEndPoint(new Vector3(-1, 0, 0), false, now);
        Assert.False(Fast(fish));
        // The last end point is the target before the current one: (-1, 1, 0) was replaced by (-1,
        // 0, 0).
        Assert.Equal(new Vector3(-1, 1, 0), fish.lastEndPointPosV3);
    }

    [Fact]
    public void A_touched_fish_speeds_up_to_the_fast_speed_and_slows_back_after_picking_its_own_target()
    {
        var fish = Fish(new Vector3(-6, 0, 0));
        RunUntil(fish, () => fish.State == FishState.Move);
        fish.SetEndPoint(new Vector3(5, 0, 0), true, now);
        Run(fish, 10);
        // Ten steps of 0.02 seconds at 2 per second add 0.4, so the speed is 1.4. It stops at 3 by
        // the time the fish arrives.
        Assert.Equal(1 + 2 * 10 * Step, fish.curSpeed, 4);
        RunUntil(fish, () => fish.State == FishState.Idle);
        Assert.Equal(3, fish.curSpeed, 4);
        Run(fish, 1);
        // Picking its own target clears the touch mark, and from then on the speed falls at the
        // same rate: 3 - 0.4 = 2.6 after ten steps.
        Assert.False(fish.clickEndPoint);
        Run(fish, 10);
        Assert.Equal(3 - 2 * 10 * Step, fish.curSpeed, 4);
        // From 2.6 the remaining 1.6 takes 0.8 seconds, or 40 steps. The 100 steps run past that
        // and show that the speed stops at 1.
        Run(fish, 100);
        Assert.Equal(1, fish.curSpeed, 4);
    }

    [Fact]
    public void A_swim_that_cannot_arrive_gives_up_after_twenty_seconds()
    {
        var fish = Fish(new Vector3(-3, 0, 0));
        // Without turning, the fish cannot reach its target, so only the time limit can end the
        // swim. The 1100 steps cover 22 seconds, a little more than the limit.
        fish.angleSpeed = 0;
        RunUntil(fish, () => fish.State == FishState.Move);
        double began = now;
        RunUntil(fish, () => fish.State == FishState.Idle, 1100);
        Assert.InRange(now - began, fish.moveStillTime, fish.moveStillTime + 2 * Step);
    }

    [Fact]
    public void A_touch_sends_every_fish_after_it_once_and_the_cutscene_point_only_reaches_idle_fish()
    {
        var bowl = new GameObject("Controller");
        var first = Fish(new Vector3(2, 0, 0));
        var second = Fish(new Vector3(2, 0, 0));
        // Fish returns the fish itself, so its parent, the whole bowl, is moved under the
        // controller. Both are there before the controller is added, which then lists two.
        first.Transform.Parent!.SetParent(bowl.Transform, false);
        second.Transform.Parent!.SetParent(bowl.Transform, false);
        var controller = bowl.AddComponent<MapBowlFishController>();
        Assert.Equal(2, controller.fishs.Count);
        var touch = new Vector3(1, 1, 0);
        controller.ChaseTouch(touch);
        double began = first.curMoveTime;
        Run(first, 5);
        controller.ChaseTouch(touch);
        Assert.All(controller.fishs, f => Assert.Equal((true, touch), (f.clickEndPoint, f.endPointPosV3)));
        // Repeating the same touch leaves the start time of the move as it was, so holding a
        // finger still does not keep postponing the time limit.
        Assert.Equal(began, first.curMoveTime);

        var spot = new GameObject("Spot");
        spot.Transform.Position = new Vector3(-2, 0, 0);
        controller.SetEndPoint(spot.Transform);
        // Both fish are still chasing the touch, so the cutscene point must leave their targets
        // alone.
        Assert.All(controller.fishs, f => Assert.Equal(touch, f.endPointPosV3));
    }
}
