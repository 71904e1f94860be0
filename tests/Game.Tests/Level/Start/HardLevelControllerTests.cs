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
        Assert.Equal(paid, HardLevelController.CoinReward(coins, got));
    }
}
