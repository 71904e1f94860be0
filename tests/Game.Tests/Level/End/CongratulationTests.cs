/*
 * Checks the won level's congratulation from its animation names to the coins it credits, and the
 * older banner's timing. Win brings the fixture's level to a won end with three moves left, and
 * the skip test follows it through the flying coins to the reward steps. The name and banner tests
 * need no won level.
 */
using QDRuna.Board;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.End;

/// <summary>The congratulation of a won level: its figure and cheer by kind and language, its skip, and the older banner.</summary>
public sealed class CongratulationTests : IDisposable
{
    readonly LevelEndTestFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Hardness changes only the cheer, while the figure depends on the language alone; cn and zh
    /// share the figure without a suffix.
    /// </summary>
    [Theory]
    [InlineData(true, "en", "gqwanchengdianzan_zise_yw", "FGUI/UISpine/NvZhuRoleSpine_en")]
    [InlineData(false, "cn", "gqwanchengdianzan_lanse", "FGUI/UISpine/NvZhuRoleSpine")]
    [InlineData(false, "zh", "gqwanchengdianzan_lanse_fanti", "FGUI/UISpine/NvZhuRoleSpine")]
    [InlineData(true, "pt", "gqwanchengdianzan_zise_pw", "FGUI/UISpine/NvZhuRoleSpine_pt")]
    public void The_cheer_and_the_figure_follow_the_levels_kind_and_the_language(bool hard, string lang, string cheer, string figure) =>
        Assert.Equal((cheer, figure), (CongratulationBase.AnimationName(hard, lang), CongratulationBase.RoleName(lang)));

    /// <summary>
    /// The engine counts as unstable until the win and the moves are both set, so whatever waits
    /// for a stable board sees three moves left.
    /// </summary>
    void Win()
    {
        var engine = QDRuna.Board.Engine.Instance;
        engine.isStable = false;
        fx.Controller.level!.CheatWin();
        fx.Controller.level.moves = 3;
        engine.isStable = true;
    }

    [Fact]
    public void A_skip_while_the_coins_fly_pays_the_rest_at_once_and_the_level_goes_on_to_the_reward_steps_once()
    {
        int coins = fx.User.CashBase;
        Win();
        Assert.True(fx.StepUntil(() => CongratulationBase.current?.roleSpine is { CoinsInFlight: > 0 }, 200));
        Assert.NotNull(Platform.GameObject.Find(nameof(PanelName.CongratulationPanel)));
        fx.Controller.SetSkip();
        int pass = LevelSetConfig.Current.PassLevelReward;
        // Read with no frame in between: the skip itself must pay the coins still in flight and
        // the bonus for the three moves.
        Assert.Equal(pass + 3 * LevelController.BonusCoinsPerMove, fx.Panel.CoinReward);
        Assert.True(fx.StepUntil(() => CongratulationBase.current == null, 20));
        Assert.Null(Platform.GameObject.Find(nameof(PanelName.CongratulationPanel)));
        Assert.True(fx.StepUntil(() => SucceedPanel.instance != null, 100));
        Assert.Equal(coins + pass + 3 * LevelController.BonusCoinsPerMove, fx.User.CashBase);
        // Two more seconds would reveal a late coin or a second credit.
        fx.Step(40);
        Assert.Equal(coins + pass + 3 * LevelController.BonusCoinsPerMove, fx.User.CashBase);
    }

    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 0.2)]
    public void The_banner_stays_a_second_or_after_a_touch_a_fifth_of_a_second_then_slides_up(bool touch, double stay)
    {
        PopupPanelManager.Current!.ShowCongratulationBanner();
        CongratulationTip? tip = null;
        Assert.True(fx.StepUntil(() => (tip = Platform.GameObject.FindObjectOfType<CongratulationTip>()) is { WaitDelay: > 0 }, 100));
        // The wait may already have run for a frame when the banner is found; subtracting from its
        // full second recovers that time.
        double elapsed = 1 - tip!.WaitDelay;
        while (tip.WaitDelay > 0 && elapsed < 2)
        {
            // The sum of float steps is compared with a tolerance. The touch falls at 0.1 and the
            // wait must end at 0.2, both counted from the banner's start.
            if (touch && Math.Abs(elapsed - 0.1) < 1e-6) tip.OnTouched();
            fx.Step();
            elapsed += LevelEndTestFixture.Dt;
        }
        Assert.InRange(elapsed, stay - 1e-6, stay + 1e-6);
    }
}
