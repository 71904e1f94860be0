/*
 * Runs the same energy scenarios against the Halloween and the beach controller to hold both to
 * one rule. Make hides the two generic run types behind a tuple of a common controller, an energy
 * view and actions, so a theory needs only the kind's name. Where the events differ, a test casts
 * the controller back and checks that event's own counters. The beach refills only after its map
 * has been entered, so its tests must call OnReadyToEnterMapScene before they expect energy back.
 */
using QDRuna;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Activities.MapEvents;

/// <summary>The energy rule both map events share: spending, restoring, the refill and buying it.</summary>
public sealed class MapEventEnergyTests : IDisposable
{
    /// <summary>
    /// Both tables are built from these two values, which lets the theories expect the same times
    /// and prices of either event.
    /// </summary>
    const int RecoverSec = 600, Price = 100;
    /// <summary>
    /// Holds the runs as plain IDisposable because their generic types differ; a test may make more
    /// than one, and Dispose ends them all.
    /// </summary>
    readonly List<IDisposable> _runs = [];

    public void Dispose()
    {
        foreach (var run in _runs) run.Dispose();
    }

    /// <summary>An event of the kind with three levels a stage; its win count and energy through one view.</summary>
    (MapEventActivityController Controller, IMapEventEnergyModel Model, Action Win, Action Lose, Action Leave, Action<long> Wait, ActivityTestRuntime Runtime) Make(string kind)
    {
        if (kind == "halloween")
        {
            var table = new HalloweenActivityConfig { energyRecoverSec = RecoverSec, energyPrice = Price };
            // Four levels in the first period and at most two wins in a test here, so the period
            // never finishes and no award or period change disturbs the counts.
            table.SetLevels([301, 302, 303, 304], [305], [306], [307]);
            table.SetAwards(MapEventRun<HalloweenActivityController>.Coins(1), [], [], []);
            var run = new MapEventRun<HalloweenActivityController>(new HalloweenActivityController(() => table), LevelGroupType.HalloweenActivity);
            _runs.Add(run);
            return (run.Controller, run.Controller.UserModel, () => run.Win(), () => run.Lose(), () => run.LeaveWithoutMove(), run.Wait, run.Runtime);
        }
        var beach = new BeachActivityConfig { energyRecoverSec = RecoverSec, energyPrice = Price };
        // Eight levels leave the beach the same room: two wins stay well short of the end, and the
        // award lists are empty.
        beach.SetGroup(2, [401, 402, 403, 404, 405, 406, 407, 408], [[], [], []]);
        var b = new MapEventRun<BeachActivityController>(new BeachActivityController(() => beach), LevelGroupType.BeachActivity);
        _runs.Add(b);
        return (b.Controller, b.Controller.UserModel, () => b.Win(), () => b.Lose(), () => b.LeaveWithoutMove(), b.Wait, b.Runtime);
    }

    [Theory]
    [InlineData("halloween")]
    [InlineData("beach")]
    public void Three_losses_spend_the_energy_give_up_the_progress_on_the_last_unit_and_refill_all_at_once(string kind)
    {
        var e = Make(kind);
        // Two wins first, so that there is progress to lose; the energy is still 3 afterwards,
        // which shows that a win costs nothing in the end.
        e.Win();
        e.Win();
        Assert.Equal((2, 3), (e.Model.winCount, e.Model.energyLeft));
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            e.Lose();
            seen.Add(e.Model.energyLeft);
        }
        Assert.Equal([2, 1, 0], seen);
        // The first two losses only cost energy. The third takes the last unit, and with it the
        // win count drops from 2 to 0 and the recovery time starts.
        Assert.Equal(0, e.Model.winCount);
        Assert.True(e.Model.energyRecoverStartTime > 0);
        if (e.Controller is BeachActivityController beach)
        {
            // The beach counts the failed challenge and remembers the best run of 2, while
            // Halloween takes the lost wins out of its total as well.
            Assert.Equal((1, 2), (beach.UserModel.challengeFailTimes, beach.UserModel.maxWinCount));
            // Must come before the wait: without entering its map, the beach would still be at 0
            // when the recovery time ends.
            beach.OnReadyToEnterMapScene(MapType.BeachParty, true);
        }
        else Assert.Equal(0, ((HalloweenActivityController)e.Controller).UserModel.totalWinCount);

        // Stops one second short: after 599 of 600 seconds nothing has come back and 1 second
        // remains. The next second restores all 3 units together and resets the start time to 0.
        e.Wait(RecoverSec - 1);
        Assert.Equal(0, e.Model.energyLeft);
        Assert.Equal(1, e.Controller.RemainingRecoverSeconds());
        e.Wait(1);
        Assert.Equal((3, 0L), (e.Model.energyLeft, e.Model.energyRecoverStartTime));
    }

    [Theory]
    [InlineData("halloween")]
    [InlineData("beach")]
    public void A_win_with_the_last_unit_gives_it_back_with_the_saved_win_count_plus_one(string kind)
    {
        var e = Make(kind);
        e.Win();
        e.Lose();
        e.Lose();
        // Two losses leave the last unit, with the one win still standing.
        Assert.Equal((1, 1), (e.Model.winCount, e.Model.energyLeft));
        e.Win();
        // The count goes from 1 to 2, not to 1, so playing on the last unit doesn't cost the
        // earlier progress when the level is won, and the unit itself is back.
        Assert.Equal((2, 1), (e.Model.winCount, e.Model.energyLeft));
        if (e.Controller is BeachActivityController beach) Assert.Equal(0, beach.UserModel.challengeFailTimes);
        else Assert.Equal(2, ((HalloweenActivityController)e.Controller).UserModel.totalWinCount);
    }

    [Theory]
    [InlineData("halloween", 3)]
    [InlineData("halloween", 1)]
    [InlineData("beach", 3)]
    [InlineData("beach", 1)]
    public void A_level_left_without_a_move_restores_energy_and_win_counts_exactly(string kind, int energy)
    {
        var e = Make(kind);
        e.Win();
        // Set directly to reach both cases: 3 is full energy, and 1 is the last unit, where a loss
        // would also have wiped the win count.
        e.Model.energyLeft = energy;
        e.Leave();
        Assert.Equal((1, energy), (e.Model.winCount, e.Model.energyLeft));
        // A level left without a move counts as neither won nor lost, so the result reads 0 and
        // neither event's counters move.
        Assert.Equal(0, e.Controller.LastLevelResult);
        Assert.Equal(energy, e.Controller.GetCurEnergy(false));
        if (e.Controller is BeachActivityController beach) Assert.Equal(0, beach.UserModel.challengeFailTimes);
        else Assert.Equal(1, ((HalloweenActivityController)e.Controller).UserModel.totalWinCount);
    }

    [Theory]
    [InlineData("halloween", PaySourceVia.HalloweenActivityBuyEnergyBox)]
    [InlineData("beach", PaySourceVia.BranchLevelEvent)]
    public void Buying_works_only_at_0_and_with_too_few_coins_opens_the_shop(string kind, PaySourceVia source)
    {
        var e = Make(kind);
        var shops = new List<PaySourceVia>();
        e.Controller.ShowCoinShop = shops.Add;
        e.Runtime.User.AddCash(Price, TrackGotSource.Cheat);
        // The coins would be enough here, so the refusal comes from the energy being above 0. It
        // takes no coins and opens no shop.
        e.Model.energyLeft = 2;
        Assert.False(e.Controller.BuyEnergy());
        Assert.Equal((2, Price), (e.Model.energyLeft, e.Runtime.User.Cash));

        e.Model.energyLeft = 0;
        // Leaves 99 coins against a price of 100, the closest amount that must still fail.
        e.Runtime.User.ReduceCash(1, 4, TrackGotSource.Cheat);
        Assert.False(e.Controller.BuyEnergy());
        // A single entry shows that only the second refusal opened the shop, with the source that
        // belongs to this event.
        Assert.Equal([source], shops);
        Assert.Equal(0, e.Model.energyLeft);

        e.Runtime.User.AddCash(1, TrackGotSource.Cheat);
        Assert.True(e.Controller.BuyEnergy());
        Assert.Equal((3, 0), (e.Model.energyLeft, e.Runtime.User.Cash));
    }

    [Fact]
    public void The_beach_refill_waits_until_the_beach_map_is_entered_again()
    {
        var e = Make("beach");
        var beach = (BeachActivityController)e.Controller;
        e.Lose();
        e.Lose();
        e.Lose();
        // Waits 650 seconds, past the 600 needed, yet the energy stays at 0. Once the map is
        // entered one more second is enough, so the time spent elsewhere has counted.
        e.Wait(RecoverSec + 50);
        Assert.Equal(0, e.Model.energyLeft);
        beach.OnReadyToEnterMapScene(MapType.BeachParty, true);
        e.Wait(1);
        Assert.Equal(3, e.Model.energyLeft);
    }

    [Fact]
    public void The_candy_count_is_published_only_on_a_change_and_the_shovels_on_every_set()
    {
        var e = Make("halloween");
        var b = Make("beach");
        var counts = new List<string>();
        ModelBinder.BindProp(HalloweenActivityController.ENERGY_COUNT_PROP_KEY, v => counts.Add("candy " + v));
        ModelBinder.BindProp(BeachActivityController.ENERGY_COUNT_PROP_KEY, v => counts.Add("shovel " + v));
        // The energy is already 3, so this set publishes nothing for Halloween, while the same set
        // on the beach model below does publish.
        e.Model.energyLeft = 3;
        e.Model.energyLeft = 2;
        b.Model.energyLeft = 3;
        Assert.Equal(["candy 2", "shovel 3"], counts);
    }
}
