/*
 * Checks the start-prop rules of UserModel: the order of automatic offers, spending and refunding
 * chosen props, ignored amounts, and the ids built for items. The tests share one pattern, in
 * which they set counts or choices on a new user, call the rule and read the counts back. The
 * runtime field stands before the user field because initializers run in that order.
 */
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Data;

public sealed class UserStartPropTests : IDisposable
{
    readonly DataTestRuntime rt = new();
    readonly UserModel user = DataTestRuntime.NewUser();

    public void Dispose() => rt.Dispose();

    [Fact]
    public void TheAutomaticOffersStepInTheirOrder()
    {
        // An offer is accepted when its turn has come, and accepting it moves autoShowStartWindow
        // on by one. ColorBomb is refused before CrossAndStripe and accepted after it; the refused
        // Stripe leaves the counter at 2, so DoublePlane brings it to 3.
        Assert.False(user.CheckAutoShowStartGame(StartPropType.ColorBomb));
        Assert.True(user.CheckAutoShowStartGame(StartPropType.CrossAndStripe));
        Assert.Equal(1, user.autoShowStartWindow);
        Assert.True(user.CheckAutoShowStartGame(StartPropType.ColorBomb));
        Assert.Equal(2, user.autoShowStartWindow);
        Assert.False(user.CheckAutoShowStartGame(StartPropType.Stripe));
        Assert.True(user.CheckAutoShowStartGame(StartPropType.DoublePlane));
        Assert.Equal(3, user.autoShowStartWindow);
    }

    [Fact]
    public void AnUnlimitedChosenStartPropIsNeitherSpentNorRefunded()
    {
        user.SetPropBase(SysteItemType.StartProp, StartPropType.Stripe, 2);
        user.SetPropBase(SysteItemType.StartProp, StartPropType.Square, 2);
        user.activeStartProps.AddRange([StartPropType.Stripe, StartPropType.Square]);
        user.activeUnlimitedStartProps.Add(StartPropType.Stripe);

        user.UseSelectedStartProp(StartPropType.Stripe);
        user.UseSelectedStartProp(StartPropType.Square);
        Assert.True(user.usedUnlimitedStartProp);
        Assert.Equal(2, user.GetStartProp(StartPropType.Stripe, false));
        Assert.Equal(1, user.GetStartProp(StartPropType.Square, false));

        // The refund covers what was really spent: Square goes from 1 back to 2, while Stripe,
        // which was not charged, must stay at 2 and not rise to 3.
        user.RecoverStartPropsWithoutMove();
        Assert.Equal(2, user.GetStartProp(StartPropType.Stripe, false));
        Assert.Equal(2, user.GetStartProp(StartPropType.Square, false));
        Assert.Empty(user.recoverStartProps);
    }

    [Fact]
    public void AddingLessThanOneStartPropChangesNothing()
    {
        int before = user.GetStartProp(StartPropType.Square, false);
        user.AddStartProp(StartPropType.Square, 0, TrackGotSource.BuyEnergy);
        // Without a lower bound, reducing by -1 would add one prop.
        user.ReduceStartProp(StartPropType.Square, -1, TrackGotSource.BuyEnergy);
        Assert.Equal(before, user.GetStartProp(StartPropType.Square, false));
    }

    /// <summary>
    /// The number 1 gives the same id as PropsType.Spoon, 77 has no name and stays a number, and
    /// Energy ignores its subtype.
    /// </summary>
    [Theory]
    [InlineData(SysteItemType.Prop, PropsType.Spoon, "Prop-Spoon")]
    [InlineData(SysteItemType.Prop, 1, "Prop-Spoon")]
    [InlineData(SysteItemType.StartProp, 77, "StartProp-77")]
    [InlineData(SysteItemType.Energy, 3, "Energy-None")]
    [InlineData(SysteItemType.Skin, "sofa_2", "Skin-sofa_2")]
    public void ItemIdsNameTheTypeAndSubtype(SysteItemType type, object subType, string expected)
        => Assert.Equal(expected, UserModel.GetSystemId(type, subType));
}
