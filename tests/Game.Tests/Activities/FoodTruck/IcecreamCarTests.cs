/*
 * Runs the shipped van prefab frame by frame and checks how customers take wait points, move up,
 * get served and return to the pool. Van creates it with its outside conditions replaced by fields
 * of this class, and Frames steps the runtime by a fixed 0.05 seconds. Queue, PointOf and
 * AssertNoSharedPoint read the state from CustomerPool and WaitPoints, where index 0 is the
 * serving point. The seeded random source keeps the timings and choices repeatable.
 */
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Home.MapBubbles;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>The shipped van on the house map, its queue driven on a fixed step with a seeded source.</summary>
public sealed class IcecreamCarTests : IDisposable
{
    const double Step = 0.05;
    readonly ConfigRuntime _rt = new(shippedContent: true);
    readonly List<string> _lines = [];
    /// <summary>
    /// Read through the delegates set in Van, so changing a flag in the middle of a test takes
    /// effect on later frames.
    /// </summary>
    bool _loading, _uncovered = true;

    public IcecreamCarTests() => SharedRandom.InitState(11);

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// The delegates are set before the first frame runs, so the van never asks the real game about
    /// loading, the map or speech. ShowLine keeps the text in _lines and returns null in place of a
    /// bubble.
    /// </summary>
    IcecreamCar Van()
    {
        var template = AssetUtility.LoadAsset("Assets/Art/AbResources/Activity/DailyEventFoodTruck/FoodTruck_House.prefab")!;
        var car = EngineObject.Instantiate(template).GetComponent<IcecreamCar>()!;
        car.LoadingScreenUp = () => _loading;
        car.MapUncovered = () => _uncovered;
        car.MaySpeak = () => true;
        car.ShowLine = (line, _) =>
        {
            _lines.Add(line);
            return null;
        };
        Frames(1);
        return car;
    }

    void Frames(int count, Action? eachFrame = null)
    {
        for (int i = 0; i < count; i++)
        {
            _rt.Runtime.Step(Step);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// Turns seconds into a number of frames, 1.35 into 27; rounding keeps a floating-point
    /// quotient just under a whole number from losing a frame.
    /// </summary>
    static int Seconds(double seconds) => (int)Math.Round(seconds / Step);

    static int PointOf(IcecreamCar car, IcecreamCarCustomer customer) => customer.WaitPoint is { } p ? car.WaitPoints.IndexOf(p) : -1;

    /// <summary>
    /// The sorted point indexes of customers who stand waiting or are walking up; those going home
    /// or frozen in the pool are left out.
    /// </summary>
    static List<int> Queue(IcecreamCar car)
        => [.. car.CustomerPool.Where(c => c.GetState() is ECustomerState.Wait or ECustomerState.ChangeWaitPoint).Select(c => PointOf(car, c)).Order()];

    /// <summary>
    /// The rule the queue must keep at any moment: a wait point belongs to one customer at most.
    /// Customers without a point are skipped, as several may have none.
    /// </summary>
    static void AssertNoSharedPoint(IcecreamCar car)
    {
        var held = car.CustomerPool.Where(c => c.WaitPoint != null).Select(c => c.WaitPoint).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
    }

    [Fact]
    public void Three_customers_queue_at_the_first_three_points_and_are_served_one_by_one_as_the_queue_moves_up()
    {
        var car = Van();
        Assert.Equal(5, car.WaitPoints.Count);
        car.RefreshCustomer(3);
        Assert.Equal([0, 1, 2], Queue(car));
        Assert.True(car.IceCreamDoing);
        Assert.Equal("enter", car.CurrentAnimation);
        var first = car.GetWaitCuststom()!;
        Assert.All(car.CustomerPool.Where(c => c.WaitPoint != null && c != first), c => Assert.Equal(ECustomerState.Wait, c.GetState()));

        // The first customer has the animation na after 1.35 seconds and is on the way home 1.2
        // seconds later. The point rule is checked on every frame, since a clash while moving up
        // could be gone by the end.
        Frames(Seconds(1.35), () => AssertNoSharedPoint(car));
        Assert.Equal("na", first.CurrentAnimation);
        Frames(Seconds(1.2), () => AssertNoSharedPoint(car));
        Assert.Equal(ECustomerState.Gohome, first.GetState());

        // Going home lasts many frames, so a set is used to count each customer once.
        var served = new HashSet<IcecreamCarCustomer>();
        Frames(Seconds(20), () =>
        {
            AssertNoSharedPoint(car);
            foreach (var c in car.CustomerPool.Where(c => c.GetState() == ECustomerState.Gohome)) served.Add(c);
        });
        Assert.Equal(3, served.Count);
        Assert.Empty(Queue(car));
        Assert.All(car.CustomerPool, c => Assert.Equal(ECustomerState.Freeze, c.GetState()));
        Assert.False(car.IceCreamDoing);
        Assert.Equal("stillC", car.CurrentAnimation);
    }

    [Fact]
    public void A_customer_whose_points_ahead_are_free_walks_on_and_settles_at_the_serving_point()
    {
        var car = Van();
        var customer = car.CustomerPool[0];
        customer.GameObject.SetActive(true);
        // Init with point 2 does not wait there: points 1 and 0 are free, so the customer takes
        // point 1 at once, holds 0 within 0.8 seconds, and waits there after 0.75 more.
        customer.Init(car.WaitPoints[2]);
        Assert.Equal(ECustomerState.ChangeWaitPoint, customer.GetState());
        Assert.Equal(1, PointOf(car, customer));
        Frames(Seconds(0.8));
        Assert.Equal(0, PointOf(car, customer));
        Frames(Seconds(0.75));
        Assert.Equal(ECustomerState.Wait, customer.GetState());
        Assert.Equal(car.WaitPoints[0].Position, customer.Transform.Position);
        Assert.Equal("dengdai", customer.CurrentAnimation);
        Assert.Same(customer.dataBeiAsset, customer.spine);
    }

    /// <summary>
    /// Each case starts with one customer queued. A refused refresh must leave that queue and its
    /// serving as they were, so the first row is judged by the state before the call and its queued
    /// value is not read. A count of zero empties the queue whether customers are shown or not.
    /// </summary>
    [Theory]
    [InlineData(2, false, 0, false)]
    [InlineData(2, true, 2, true)]
    [InlineData(0, false, 0, false)]
    [InlineData(0, true, 0, false)]
    public void Hidden_customers_refuse_new_queues_and_zero_always_clears(int count, bool showCustomers, int queued, bool serving)
    {
        var car = Van();
        car.RefreshCustomer(1);
        var before = Queue(car);
        car.ShowCustomers = showCustomers;
        car.RefreshCustomer(count);
        if (count >= 1 && !showCustomers) Assert.Equal(before, Queue(car));
        else Assert.Equal(queued, Queue(car).Count);
        Assert.Equal(serving || (count >= 1 && !showCustomers), car.IceCreamDoing);
    }

    /// <summary>
    /// Point 0 is already held, so the second customer falls back to Freeze, free to be used again,
    /// and the holder remains the one returned by GetWaitCuststom.
    /// </summary>
    [Fact]
    public void A_customer_sent_to_a_taken_point_stays_in_the_pool_and_the_queue_keeps_one_customer_per_point()
    {
        var car = Van();
        car.RefreshCustomer(1);
        var other = car.GetFreezeCuststoms()[0];
        other.GameObject.SetActive(true);
        other.Init(car.WaitPoints[0]);
        Assert.Equal(ECustomerState.Freeze, other.GetState());
        Assert.NotSame(other, car.GetWaitCuststom());

        car.RefreshCustomer(5);
        Frames(Seconds(30), () => AssertNoSharedPoint(car));
    }

    /// <summary>
    /// Index 0 has no point before it, so the search must end with null and leave the state alone.
    /// </summary>
    [Fact]
    public void The_customer_at_the_serving_point_has_no_point_ahead_to_look_for()
    {
        var car = Van();
        car.RefreshCustomer(1);
        var first = car.GetWaitCuststom()!;
        first.SetState(ECustomerState.Wait);
        first.CheckNextWaitPoint();
        Assert.Null(first.NextWaitPoint);
        Assert.Equal(ECustomerState.Wait, first.GetState());
    }

    [Fact]
    public void Under_the_loading_screen_the_van_and_its_customers_pause_until_the_map_scene_is_uncovered()
    {
        var car = Van();
        car.RefreshCustomer(2);
        var walker = car.CustomerPool.First(c => PointOf(car, c) == 1);
        _loading = true;
        Frames(1);
        Assert.False(car.Playing);
        Assert.False(car.spine!.Enabled);

        var parked = walker.Transform.Position;
        _loading = false;
        _uncovered = false;
        // Four seconds is longer than the 2.55 in which a running van sends its first customer
        // home, so an unchanged position and animation show a real pause. The end of loading is
        // not enough; the map must be uncovered too.
        Frames(Seconds(4));
        Assert.False(car.Playing);
        Assert.Equal(parked, walker.Transform.Position);
        Assert.Equal("enter", car.CurrentAnimation);

        _uncovered = true;
        Frames(1);
        Assert.True(car.Playing);
        Assert.True(car.spine.Enabled);
        bool movedUp = false;
        // The result is latched with |= because the walker leaves point 0 again once served,
        // possibly before the six seconds are over.
        Frames(Seconds(6), () => movedUp |= PointOf(car, walker) == 0);
        Assert.True(movedUp);
    }

    [Fact]
    public void The_van_speaks_every_same_whole_number_of_seconds_and_only_while_it_idles()
    {
        var car = Van();
        int interval = car.SpeechInterval;
        Assert.InRange(interval, IcecreamCar.MinSpeakWait, IcecreamCar.MaxSpeakWait);
        // The extra half second lets the third line fall safely inside the run without reaching
        // the fourth.
        Frames(Seconds(interval * 3 + 0.5));
        Assert.Equal(3, _lines.Count);
        Assert.All(_lines, line => Assert.Contains(line, car.sBubbleContex));

        _lines.Clear();
        car.ShowCustomers = true;
        // Together with the run before, this stops about 0.1 seconds short of the fourth line. The
        // van is then given customers, and the next second passes the moment the line was due, so
        // silence shows that a busy van does not speak.
        Frames(Seconds(interval - 0.6));
        car.RefreshCustomer(5);
        Frames(Seconds(1));
        Assert.Equal("enter", car.CurrentAnimation);
        Assert.Empty(_lines);
    }
}
