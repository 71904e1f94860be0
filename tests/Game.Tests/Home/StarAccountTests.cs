/*
 * Checks a user's star account: spending, gifts, change notices and its two stored forms, JSON and
 * an underscore-separated archive string. Each test takes a fresh account from
 * TaskTableRuntime.NewUser, changes it and compares balance, spent total, gift index and gift
 * progress together, so a change that leaks into another counter shows up.
 */
using QDRuna;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Home;

public sealed class StarAccountTests : IDisposable
{
    readonly TaskTableRuntime rt = new();

    public void Dispose() => rt.Dispose();

    List<int> Notices()
    {
        var notices = new List<int>();
        // Adds one entry per notice, so the list's length is the count. Callers bind after setting
        // the starting balance, which keeps that setup out of it.
        ModelBinder.BindProp(nameof(ModelPropKey.UserStar), _ => notices.Add(1));
        return notices;
    }

    [Fact]
    public void SpendingMoreThanTheBalanceEndsAtZeroAndCountsTheFullAmount()
    {
        var stars = TaskTableRuntime.NewUser().StarInfo;
        stars.Base = 2;
        var notices = Notices();

        // 2 - 3 would be -1, so the balance stops at 0, while the spent total and the gift
        // progress both take the full 3.
        stars.ReduceStar(3, TrackGotSource.TaskUpdate);

        Assert.Equal((0, 3, 3), (stars.Star, stars.StarSpent, stars.ReduceCount));
        Assert.Single(notices);
    }

    [Fact]
    public void AGiftTakesItsCostFromTheProgress()
    {
        var stars = TaskTableRuntime.NewUser().StarInfo;
        stars.ReduceCount = 25;
        stars.GetGift(20);
        Assert.Equal((1, 5), (stars.GiftIndex, stars.ReduceCount));
    }

    [Fact]
    public void AVisitedAccountChangesWithoutNotices()
    {
        var stars = TaskTableRuntime.NewUser(current: false).StarInfo;
        var notices = Notices();
        stars.AddStar(4, TrackGotSource.LevelReward);
        stars.ReduceStar(1, TrackGotSource.TaskUpdate);
        Assert.Equal((3, 1), (stars.Star, stars.StarSpent));
        Assert.Empty(notices);
    }

    [Fact]
    public void TheSaveFormKeepsTheLargerSpentCountAndRaisesANegativeBalance()
    {
        var stars = TaskTableRuntime.NewUser().StarInfo;
        stars.Base = 1;
        stars.ReduceStar(12, TrackGotSource.TaskUpdate);
        Assert.Equal("{\"base\":0,\"starSpent\":12,\"giftIndex\":0,\"reduceCount\":12}", stars.SerializeToJson(default).ToString());

        // The loaded -4 becomes 0, the loaded 10 loses to the 12 already spent, and the absent
        // reduceCount leaves 12 standing.
        stars.DeserializeFromJson(QDJSON.Deserialize("{\"base\": -4, \"starSpent\": 10}")!);
        Assert.Equal((0, 12, 12), (stars.Star, stars.StarSpent, stars.ReduceCount));
    }

    [Theory]
    [InlineData("7_10_2_3", 7, 10, 2, 3)]
    [InlineData("-5_10_2_3", 0, 10, 2, 3)]
    [InlineData("4", 4, 0, 0, 0)]
    public void TheArchiveValueReadsIntoAResetAccount(string value, int balance, int spent, int gifts, int progress)
    {
        var stars = TaskTableRuntime.NewUser().StarInfo;
        // Leaves 50 in the counters first, so the "4" row passes only if fields missing from the
        // string are reset to 0.
        stars.ReduceStar(50, TrackGotSource.TaskUpdate);
        stars.DeserializeFromVBO(value);
        Assert.Equal((balance, spent, gifts, progress), (stars.Star, stars.StarSpent, stars.GiftIndex, stars.ReduceCount));
        if (balance > 0) Assert.StartsWith(balance + "_" + spent, stars.SerializeToVBO());
    }
}
