/*
 * Runs the piggy bank over two small tables written into a temporary configuration, with a fake
 * clock and environment. Rules that need only saved values and the tables are checked on a bare
 * PiggyBankActivityUserModel or on the window's static calculations. Rules about runs go through
 * Started, which configures a controller, restores or creates its model and updates its period.
 * The controller picks a bank type for the run, and that type then selects the table row giving
 * the multiple, the unlock grade and the maximum.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using Platform;
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;

namespace Game.Tests.Economy.Offers;

/// <summary>
/// The piggy bank over a table of two banks sold by one-time packs: coins saved on counted wins, the bank chosen per
/// run, the unlock grade and the payout cap, closing, and the saved forms.
/// </summary>
public sealed class PiggyBankTests : IDisposable
{
    /// <summary>
    /// Both banks unlock at 1000 but differ in multiple and maximum, so a result tells which row
    /// was used. Each payItemId equals an iapKey in the pack table, which ties a bank to its pack,
    /// and the row order decides which bank is tried first.
    /// </summary>
    const string Banks = """
        {"PiggyBankActivityConfig": {"PiggyBank": [
          {"bankType": 1, "multiple": 1.5, "unlockGrade": 1000, "maxGrade": 4000, "payItemId": 935},
          {"bankType": 2, "multiple": 2.0, "unlockGrade": 1000, "maxGrade": 3000, "payItemId": 936}]}}
        """;
    /// <summary>
    /// One purchase uses up each of these packs, so setting buyTimes to 1 is enough to take its
    /// bank out of the choice.
    /// </summary>
    const string Packs = """
        {"IAPConfig": {"IAPConf": [
          {"chargeId": 35, "iapKey": 935, "buyType": 1, "awards": []},
          {"chargeId": 36, "iapKey": 936, "buyType": 1, "awards": []}]}}
        """;

    readonly ConfigRuntime rt = new();
    readonly FakeServerClock clock = new(1000);
    readonly FakeEnvironment env;
    readonly UserModel user;
    int levelCoins;

    public PiggyBankTests()
    {
        // The tables have to be written before the Init calls below, which load them.
        rt.WriteTable("PiggyBankActivityConfig", Banks);
        rt.WriteTable("IAPConfig", Packs);
        PiggyBankActivityConfig.Instance.Init();
        IAPConfig.Place(new GameObject("IAPConfig")).Init();
        user = new UserModel(true);
        user.Reset();
        user.LevelStatus = new LevelStatus(user, 12, LevelGroupType.Main);
        env = new FakeEnvironment(clock, new FakeBundles(), user);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>A bank whose run started now and lasts a day.</summary>
    PiggyBankActivityController Started(PiggyBankActivityUserModel? from = null)
    {
        // The coin source is a closure over levelCoins, so a test can change the reward after the
        // bank has started. The second delegate, called on opening, does nothing here.
        var bank = new PiggyBankActivityController(() => levelCoins, () => { }) { Environment = env };
        bank.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.PiggyBank);
        bank.SetConfigData(config);
        // With no earlier model the run starts fresh. Otherwise the model goes through its JSON
        // form, as it would after a restart, and is not shared with the earlier controller.
        bank.SetUserModel(from?.SerializeToJson(false), clock.ServerTime);
        // The period is updated last, once the dates and the saved state are both in place.
        bank.UpdatePeriod();
        return bank;
    }

    static IAPItem Pack(int id) => IAPConfig.Current!.GetIAPItemByID(id)!;

    /// <summary>
    /// 7 times 1.5 is 10.5 and saves 10, and 40 times 2.0 saves 80.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 10)]
    [InlineData(2, 40, 80)]
    [InlineData(1, 0, 0)]
    public void A_win_saves_the_coin_reward_times_the_multiple_cut_toward_zero(int bankType, int reward, int saved)
    {
        var bank = new PiggyBankActivityUserModel { bankType = bankType };
        bank.AddCoins(reward);
        Assert.Equal(saved, bank.coins);
    }

    [Fact]
    public void Coins_keep_growing_past_the_maximum_and_the_bank_stays_full()
    {
        var bank = new PiggyBankActivityUserModel { bankType = 1, coins = 3990 };
        // 100 coins at 1.5 add 150, so 3990 becomes 4140 although the maximum is 4000. The maximum
        // limits the payout and not the saving.
        bank.AddCoins(100);
        Assert.Equal(4140, bank.coins);
        Assert.True(bank.CheckFull());
        bank.AddCoins(100);
        Assert.Equal(4290, bank.coins);
    }

    [Fact]
    public void A_bank_type_without_a_row_saves_nothing_and_can_never_be_bought()
    {
        // No row has type 0, so there is no multiple or grade to apply. The 50000 coins lie far
        // above both banks' grades, so the refusals below come from the missing row and not from
        // too few coins.
        var bank = new PiggyBankActivityUserModel { bankType = 0, coins = 50000 };
        bank.AddCoins(100);
        Assert.Equal(50000, bank.coins);
        Assert.False(bank.UnlockBuy());
        Assert.False(bank.CheckFull());
        Assert.Equal(0, PiggyBankActivityWindow.Payout(bank));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void Exactly_the_unlock_grade_lets_the_bank_be_bought(int coins, bool buyable)
        => Assert.Equal(buyable, new PiggyBankActivityUserModel { bankType = 1, coins = coins }.UnlockBuy());

    /// <summary>
    /// The payout is the smaller of the coins and the row's maximum. 5000 coins give 3000 from bank
    /// 2 but 4000 from bank 1, while 2999 is paid in full.
    /// </summary>
    [Theory]
    [InlineData(2, 5000, 3000)]
    [InlineData(2, 2999, 2999)]
    [InlineData(1, 5000, 4000)]
    public void A_purchase_pays_the_saved_coins_at_most_the_maximum(int bankType, int coins, int paid)
        => Assert.Equal(paid, PiggyBankActivityWindow.Payout(new PiggyBankActivityUserModel { bankType = bankType, coins = coins }));

    /// <summary>
    /// The bar runs from 100 to 500. 1000 of 4000 is a quarter of its 400, which puts the mark at
    /// 200. A maximum of zero leaves the mark at the left end instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 4000, 0.25)]
    [InlineData(1000, 0, 0)]
    public void The_unlock_mark_stands_at_the_unlock_grades_share_of_the_bar(int unlockGrade, int maxGrade, double share)
        => Assert.Equal(100 + share * 400, PiggyBankActivityWindow.UnlockMarkX(100, 500, unlockGrade, maxGrade), 3);

    [Fact]
    public void Each_run_takes_the_first_bank_whose_pack_can_still_be_bought()
    {
        // The choice is made as a run starts, so a new controller is built after each sale. Once
        // both packs are used up the type is 0, the one that neither saves nor sells.
        Assert.Equal(1, Started().UserModel.bankType);
        Pack(935).buyTimes = 1;
        Assert.Equal(2, Started().UserModel.bankType);
        Pack(936).buyTimes = 1;
        Assert.Equal(0, Started().UserModel.bankType);
    }

    [Fact]
    public void Only_a_won_level_begun_while_the_bank_ran_saves_coins()
    {
        var bank = Started();
        levelCoins = 7;
        var main = user.LevelStatus;
        bank.OnLevelStart(main);
        bank.OnLevelWin(main);
        bank.OnLevelCompleted(main);
        // 7 times 1.5 cut to 10. The win and the completion are both reported, yet the reward goes
        // in once, not twice.
        Assert.Equal(10, bank.UserModel.coins);
        Assert.True(bank.IsNeedShowLevelAwardsUI(main));

        // A level outside the main group is begun and completed in the same way, and the total
        // must stay at 10.
        var eventLevel = new LevelStatus(user, 3, LevelGroupType.Other);
        bank.OnLevelStart(eventLevel);
        bank.OnLevelCompleted(eventLevel);
        Assert.Equal(10, bank.UserModel.coins);

        // This controller never gets a config, so no bank is running when the level begins. The
        // next one carries the 10 coins over and sees only the completion, which must not count.
        var beforeStart = new PiggyBankActivityController(() => levelCoins, () => { }) { Environment = env };
        beforeStart.Init();
        beforeStart.OnLevelStart(main);
        var again = Started(bank.UserModel);
        again.OnLevelCompleted(main);
        Assert.Equal(10, again.UserModel.coins);
    }

    [Theory]
    [InlineData(100, 0, false)]
    [InlineData(100, 1, true)]
    [InlineData(0, 0, true)]
    public void While_time_is_left_only_a_bought_bank_may_close(double timeLeft, int bought, bool canClose)
    {
        var bank = Started();
        // The values are set straight on the model, so the rule is tested without moving the
        // clock.
        bank.UserModel.timeLeft = timeLeft;
        bank.UserModel.giftPurchaseState = bought;
        Assert.Equal(canClose, bank.GetIsCanClose());
    }

    [Fact]
    public void The_first_opening_on_the_main_map_marks_the_bank_opened_once()
    {
        int opened = 0;
        var bank = new PiggyBankActivityController(() => 0, () => opened++) { Environment = env };
        bank.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.PiggyBank);
        bank.SetConfigData(config);
        bank.SetUserModel(null, clock.ServerTime);
        bank.UpdatePeriod();
        // Away from the main map the call answers false and does not use up the opening, which is
        // still there once the map is back.
        env.mainMap = false;
        Assert.False(bank.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        env.mainMap = true;
        Assert.True(bank.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        Assert.False(bank.CheckBlockMapSceneAutoShow(QDRuna.Home.MapType.House));
        // One call of the opening delegate and a period of 1 go together. That mark is what makes
        // the third call answer false.
        Assert.Equal((1, 1), (opened, bank.UserModel.period));
    }

    [Fact]
    public void The_saved_forms_keep_the_four_values_and_read_missing_keys_as_zero()
    {
        var saved = new PiggyBankActivityUserModel { bankType = 2, coins = 150, giftPurchaseState = 0, period = 1, startTime = 1000, timeLeft = 60 };
        var archive = new PiggyBankActivityUserModel();
        // The archive form travels as text, and startTime must survive it along with the four bank
        // values.
        archive.DeserializeFromVBO(saved.SerializeToVBO().ToString());
        Assert.Equal((2, 150, 0, 1, 1000L), (archive.bankType, archive.coins, archive.giftPurchaseState, archive.period, archive.startTime));

        var json = new PiggyBankActivityUserModel();
        json.DeserializeFromJson(saved.SerializeToJson(false));
        Assert.Equal((2, 150, 0, 1), (json.bankType, json.coins, json.giftPurchaseState, json.period));

        var bare = new PiggyBankActivityUserModel { bankType = 2, coins = 5 };
        // The JSON comes from the base model and so lacks the bank's own keys. Starting from 2 and
        // 5 shows that missing keys overwrite old values with zero and do not leave them standing.
        bare.DeserializeFromJson(new ActivityUserModel { startTime = 1000 }.SerializeToJson(false));
        Assert.Equal((0, 0, 0, 0), (bare.bankType, bare.coins, bare.giftPurchaseState, bare.period));
    }
}
