/*
 * Tests how lives are spent, regained with time and saved, and how timed unlimited lives cover
 * them. The tests share one EnergyStatus and a manual clock, so time moves only through Advance.
 * Most set a state through Load or Energy, move or backdate the time, then call RecoverLife, which
 * turns the elapsed time into lives. The figures rest on 900 seconds for a life and a maximum of 5
 * before extra lives.
 */
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class EnergyStatusTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    readonly EnergyStatus lives;

    public EnergyStatusTests() => lives = new EnergyStatus(new UserModel(true));

    public void Dispose() => rt.Dispose();

    /// <summary>Sets the stored lives and the time of the last regained life, as a save would.</summary>
    void Load(int energy, long lastEnergyTime)
        => lives.DeserializeFromJson(QDJSON.Deserialize($"{{\"energy\":{energy},\"lastEnergyTime\":\"{lastEnergyTime}\"}}")!);

    /// <summary>
    /// 2000 seconds hold two intervals of 900, so 2 lives become 4. The other 200 seconds stay on
    /// the clock: the last time moves to 200 seconds ago and 900 - 200 = 700 are left to count.
    /// </summary>
    [Fact]
    public void WholeIntervalsRegainLivesAndThePartialOneCarriesOver()
    {
        Load(2, rt.Now - 2000);
        lives.RecoverLife(false);
        Assert.Equal(4, lives.Energy);
        Assert.Equal(rt.Now - 200, lives.LastEnergyTime);
        Assert.Equal(700, lives.lastEnergyCount);
    }

    [Fact]
    public void TheCountdownAdvancesWithTheClock()
    {
        lives.Energy = 5;
        // Spending from full lives starts the countdown at the present time, with a whole interval
        // to go.
        lives.ReduceEnergy(1);
        Assert.Equal(rt.Now, lives.LastEnergyTime);
        Assert.Equal(900, lives.lastEnergyCount);

        rt.Clock.Advance(300);
        lives.RecoverLife(false);
        Assert.Equal(4, lives.Energy);
        Assert.Equal(600, lives.lastEnergyCount);

        // 300 + 600 seconds complete one interval, so the fifth life arrives and the countdown
        // reads a whole interval again.
        rt.Clock.Advance(600);
        lives.RecoverLife(false);
        Assert.Equal(5, lives.Energy);
        Assert.Equal(900, lives.lastEnergyCount);
    }

    [Fact]
    public void SurplusIntervalsAreLostAtTheMaximum()
    {
        // 9000 seconds are ten intervals, but only one life fits below 5. The last time must then
        // stay put while lives are full.
        Load(4, rt.Now - 9000);
        lives.RecoverLife(false);
        Assert.Equal(5, lives.Energy);
        long last = lives.LastEnergyTime;
        rt.Clock.Advance(5000);
        lives.RecoverLife(false);
        Assert.Equal(last, lives.LastEnergyTime);
    }

    [Fact]
    public void SpendingFromBelowFullLeavesTheClockRunning()
    {
        // The 100 seconds already waited must survive the spending; restarting the clock here
        // would cost the player that time.
        Load(4, rt.Now - 100);
        lives.ReduceEnergy(1);
        Assert.Equal(3, lives.Energy);
        Assert.Equal(rt.Now - 100, lives.LastEnergyTime);
    }

    [Fact]
    public void ALoginRecordsTheLivesRegainedOffline()
    {
        Load(1, rt.Now - 1800);
        lives.RecoverLife(true);
        Assert.Equal(2, lives.OfflineEnergyRecover);
        // No further interval has passed, so the second login neither adds to the recorded 2 nor
        // clears them.
        lives.RecoverLife(true);
        Assert.Equal(2, lives.OfflineEnergyRecover);
    }

    /// <summary>
    /// A grant only waits until UpdateUnlimitedEnergyTime starts it. While it runs, Energy reads 5
    /// and spending leaves the 2 stored lives alone; when the 600 seconds are up, the stored lives
    /// are filled to 5.
    /// </summary>
    [Fact]
    public void UnlimitedLivesStartWhenUpdatedAndEndWithFullLives()
    {
        lives.Energy = 2;
        lives.AddUnLimitTime(600, TrackGotSource.BuyEnergy);
        Assert.False(lives.IsUnLimitEnergy);
        lives.UpdateUnlimitedEnergyTime(TrackGotSource.BuyEnergy);
        Assert.Equal(5, lives.Energy);
        lives.ReduceEnergy(1);
        Assert.Equal(2, lives.RealEnegy);

        rt.Clock.Advance(600);
        lives.RecoverLife(false);
        Assert.False(lives.IsUnLimitEnergy);
        Assert.Equal(5, lives.RealEnegy);
    }

    [Fact]
    public void AGrantWhileUnlimitedLivesRunAddsToThem()
    {
        lives.AddUnLimitTime(3600, TrackGotSource.BuyEnergy);
        // Before the start a second grant takes the place of the first, giving 1800 and not 5400.
        // Once running, a grant of 600 is added: 1800 + 600 = 2400.
        lives.AddUnLimitTime(1800, TrackGotSource.BuyEnergy);
        lives.UpdateUnlimitedEnergyTime(TrackGotSource.BuyEnergy);
        Assert.Equal(1800, lives.UnLimitEnergyRemainTime);
        lives.AddUnLimitTime(600, TrackGotSource.BuyEnergy);
        lives.UpdateUnlimitedEnergyTime(TrackGotSource.BuyEnergy);
        Assert.Equal(2400, lives.UnLimitEnergyRemainTime);
    }

    [Fact]
    public void AFutureSavedTimeReadsAsNow()
    {
        Load(1, rt.Now + 5000);
        Assert.Equal(rt.Now, lives.LastEnergyTime);
    }

    [Fact]
    public void TheArchiveReadsTheExtraLivesBeforeTheLives()
    {
        // The extra lives stand last in the text but must count first: 8 lives fit only under a
        // maximum of 5 + 3.
        lives.DeserializeFromVBO($"8_{rt.Now}_0_0_3");
        Assert.Equal(3, lives.ExtraEnergyCount);
        Assert.Equal(8, lives.Energy);

        lives.AddUnLimitTime(60, TrackGotSource.BuyEnergy);
        lives.UpdateUnlimitedEnergyTime(TrackGotSource.BuyEnergy);
        var read = new EnergyStatus(new UserModel(false));
        read.DeserializeFromVBO(lives.SerializeToVBO());
        Assert.Equal(8, read.Energy);
        Assert.Equal(60, read.UnLimitEnergyRemainTime);
    }

    [Fact]
    public void TheJsonFormRoundTrips()
    {
        lives.DeserializeFromJson(QDJSON.Deserialize($"{{\"energy\":6,\"lastEnergyTime\":\"{rt.Now - 10}\",\"extraEnergyCount\":2}}")!);
        var read = new EnergyStatus(new UserModel(false));
        read.DeserializeFromJson(QDJSON.Deserialize(lives.SerializeToJson().ToString())!);
        Assert.Equal(6, read.Energy);
        Assert.Equal(2, read.ExtraEnergyCount);
        Assert.Equal(rt.Now - 10, read.LastEnergyTime);
    }

    [Fact]
    public void NoRecoveryIntervalRegainsNothingAndDoesNotFail()
    {
        // An interval of zero must not be divided by; the stored life stays as it was.
        CommonConfig.Instance.recoverInterval = 0;
        Load(1, rt.Now - 5000);
        lives.RecoverLife(false);
        Assert.Equal(1, lives.Energy);
    }
}
