/*
 * Pins the hard-level coin reward at two depths. A pure theory feeds the output of the
 * rate-to-ratio function straight into the payment function, while a stateful test asks the
 * controller singleton about the player's next level. The stateful part needs a window kit, a user
 * on GameManager and an initialised HardLevelConfig before the controller is updated.
 */
using QDRuna.Level;

namespace Game.Tests.Level.Start;

public class HardLevelControllerTests
{
    [Theory]
    [InlineData(150, 17, 26, 1.5f)]
    [InlineData(110, 10, 11, 1.1f)]
    [InlineData(80, 10, 8, 0.8f)]
    [InlineData(100, 17, 17, 1f)]
    public void The_hard_coin_reward_takes_the_single_precision_product_then_the_ceiling(int rate, int coins, int paid, float ratio)
    {
        float got = HardLevelController.CoinRewardRatio(rate);
        Assert.Equal(ratio, got);
        // The width of the product matters: 10 coins at 1.1f give exactly 11 in single precision,
        // but 1.1f widened to double gives about 11.0000002, which the ceiling would turn into 12.
        Assert.Equal(paid, HardLevelController.CoinReward(coins, got));
    }
}

/// <summary>The controller's view of the next level against the shipped tables: level 10 is hard and pays 150 %.</summary>
public sealed class HardLevelControllerStateTests : IDisposable
{
    readonly Game.Tests.UI.Windows.WindowKit kit = new();
    readonly QDRuna.Data.UserModel user = QDRuna.Data.UserModel.Create(true, null, QDRuna.Data.UserDataDeserializeType.Local);

    public HardLevelControllerStateTests()
    {
        QDRuna.App.GameManager.Instance!.User = user;
        HardLevelConfig.Instance.Init();
        user.LevelStatus = new QDRuna.Data.LevelStatus(user, 10, QDRuna.Data.LevelGroupType.Main);
    }

    public void Dispose() => kit.Dispose();

    [Fact]
    public void A_hard_next_level_shows_hard_and_pays_more_in_a_main_level_but_never_inside_a_bonus_level()
    {
        var controller = HardLevelController.Instance;
        QDRuna.App.GameManager.Instance!.SetCurrLevelStatus(10);
        controller.UpdateCurLevel();
        Assert.True(controller.ShouldShowHardLevel);
        Assert.True(controller.NeedIncreaseHardLevelReward);
        Assert.Equal(26, controller.HardLevelCoinRewardNum(17, out float ratio));
        Assert.Equal(1.5f, ratio);

        BonusDataManager.Instance.Reset(user);
        BonusDataManager.Instance.BonusLevelStatus!.Reset(100001);
        QDRuna.App.GameManager.Instance.SetCurrLevelStatus(100001);
        controller.UpdateCurLevel();
        Assert.False(controller.ShouldShowHardLevel);
        // Level 10 is still hard in the table here, so the two false answers around this line come
        // from the bonus level being current.
        Assert.True(HardLevelConfig.Instance.IsHardLevelType(10));
        Assert.False(controller.NeedIncreaseHardLevelReward);
    }
}
