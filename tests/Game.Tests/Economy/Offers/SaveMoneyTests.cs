/*
 * Checks the save-money bank without its popup: a controller with given targets, a fake clock and
 * a user that is reset first. Bank builds a controller whose run has started and fills it through
 * AddGold, which holds the coins at the second target and raises the two target flags. The stage
 * and the payout are then read from that state, the payout through ActivityManager. The table
 * tests write a pack into the temporary configuration and load SaveMoneyConfig from it.
 */
using Game.Tests.Activities;
using Game.Tests.App;
using QDRuna.Activities;
using QDRuna.Economy;

namespace Game.Tests.Economy.Offers;

/// <summary>The save-money bank: its table, the coins up to the ceiling with the fly score, the stages and the payout.</summary>
public sealed class SaveMoneyTests : IDisposable
{
    readonly ConfigRuntime rt = new();
    readonly FakeServerClock clock = new(1000);
    readonly QDRuna.Data.UserModel user = new(true);

    public SaveMoneyTests() => user.Reset();

    public void Dispose() => rt.Dispose();

    SaveMoneyActivityController Bank(int first = 1000, int second = 3000, int coins = 0)
    {
        // The targets are handed in by a delegate, so the coin rules are tested apart from the
        // table.
        var bank = new SaveMoneyActivityController(() => new SaveMoneyStaticItem(first, second))
        {
            Environment = new FakeEnvironment(clock, new FakeBundles(), user),
        };
        bank.Init();
        var config = ActivityTestRuntime.Config(0, 1000 + 86400);
        config.Add("type", (int)ActivityType.SaveMoney_B);
        bank.SetConfigData(config);
        bank.SetUserModel(null, clock.ServerTime);
        bank.UpdatePeriod();
        // The starting coins go in through AddGold and not into the field, so the target flags
        // match the amount. It runs after the period update, when the bank is running.
        if (coins > 0) bank.AddGold(coins);
        return bank;
    }

    /// <summary>
    /// 900 and 300 make 1200 with a fly score of 300. 2900 and 5000 stop at 3000, yet the fly score
    /// is the whole 5000. A bank already at 3000 takes nothing and scores 0. 999 is one short of
    /// the first target and raises no flag.
    /// </summary>
    [Theory]
    [InlineData(900, 300, 1200, 300, true, false)]
    [InlineData(2900, 5000, 3000, 5000, true, true)]
    [InlineData(3000, 200, 3000, 0, true, true)]
    [InlineData(0, 999, 999, 999, false, false)]
    public void Coins_go_in_up_to_the_ceiling_and_the_fly_score_is_the_addition_until_it_was_full(
        int before, int added, int coins, int flyScore, bool first, bool second)
    {
        var bank = Bank(coins: before);
        bank.AddGold(added);
        var saved = bank.UserModel;
        // FlyScore belongs to the latest addition alone: after 900 and then 300 it is 300, not
        // 1200.
        Assert.Equal((coins, flyScore, first, second), (saved.curMoneyCount, bank.FlyScore, saved.firstTargetArrive, saved.secondTargetArrive));
    }

    [Fact]
    public void The_stage_follows_the_targets_only_while_the_bank_runs()
    {
        var bank = Bank();
        Assert.Equal(0, bank.GetPigState());
        bank.AddGold(1000);
        Assert.Equal(1, bank.GetPigState());
        bank.AddGold(2000);
        Assert.Equal(2, bank.GetPigState());
        // The coins stay at 3000 and only the time runs out, so the return to stage 0 comes from
        // the run having ended.
        bank.UserModel.timeLeft = 0;
        Assert.Equal(0, bank.GetPigState());
    }

    [Fact]
    public void The_payout_is_the_coins_saved_at_least_the_first_target()
    {
        var manager = ActivityManager.Instance!;
        var bank = Bank(coins: 400);
        // AwardItems is static and has no bank passed to it, so the bank must be registered before
        // the payout is read.
        manager.AddController(bank);
        Assert.Equal((SysteItemType.Diamond, 1000), (SaveMoneyActivityController.AwardItems[0].type, SaveMoneyActivityController.AwardItems[0].num));
        // 400 coins were raised to the first target of 1000 above. 400 plus 2000 is 2400, past
        // that minimum, and is paid as it is.
        bank.AddGold(2000);
        Assert.Equal(2400, SaveMoneyActivityController.AwardItems[0].num);
    }

    /// <summary>
    /// Of two rows the second one's 1000 and 3000 win over 500 and 900. The null row writes no
    /// table at all, and the last writes one without rows.
    /// </summary>
    [Theory]
    [InlineData("""{"SaveMoneyStaticConf": {"1": {"firstTargetCount": 500, "secondTargetCount": 900}, "2": {"firstTargetCount": 1000, "secondTargetCount": 3000}}}""", 1000, 3000)]
    [InlineData(null, 0, 0)]
    [InlineData("""{"SaveMoneyStaticConf": {}}""", 0, 0)]
    public void The_table_gives_the_last_rows_targets_and_a_missing_or_empty_table_leaves_both_at_zero(string? table, int first, int second)
    {
        if (table != null) ConfigRuntime.WritePack(rt.BasePackPath, ("SaveMoneyStaticConf", table));
        SaveMoneyConfig.Instance.Init();
        Assert.Equal(new SaveMoneyStaticItem(first, second), SaveMoneyConfig.Instance.staticItem);
    }

    /// <summary>The save-money bank shows as the piggy bank, by name and picture: it opens and is full at the first piggy bank's amounts.</summary>
    [Fact]
    public void The_shipped_save_money_bank_opens_and_fills_at_the_shipped_first_piggy_banks_amounts()
    {
        // The game's own tables are copied into the temporary configuration before either Init, so
        // a change to just one of them makes this fail.
        string tables = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig");
        rt.WriteTable("PiggyBankActivityConfig", File.ReadAllText(Path.Combine(tables, "PiggyBankActivityConfig.json")));
        ConfigRuntime.WritePack(rt.BasePackPath, ("SaveMoneyStaticConf", File.ReadAllText(Path.Combine(tables, "SaveMoneyStaticConf.json"))));
        PiggyBankActivityConfig.Instance.Init();
        SaveMoneyConfig.Instance.Init();
        // The first bank in the table's order is the one compared: its unlock grade must equal the
        // first target and its maximum the second.
        var piggy = PiggyBankActivityConfig.Instance.GetPiggyBankItems().Values.First();
        Assert.Equal(new SaveMoneyStaticItem(piggy.unlockGrade, piggy.maxGrade), SaveMoneyConfig.Instance.staticItem);
    }

    [Fact]
    public void The_saved_state_round_trips_its_eight_keys()
    {
        // The first and second target flags differ, as do the numbers, so two keys swapped between
        // them would show up.
        var saved = new SaveMoneyActivityUserModel
        {
            lastAutoShowMainUITime = 77, curMoneyCount = 1200, uiRecordMoneyCount = 800, firstTargetArrive = true,
            firstAutoShowTag = true, secondTargetArrive = false, secondAutoShowTag = true, giftPurchaseState = 1,
        };
        var read = new SaveMoneyActivityUserModel();
        read.DeserializeFromJson(saved.SerializeToJson(false));
        Assert.Equal((77L, 1200, 800, true, true, false, true, 1),
            (read.lastAutoShowMainUITime, read.curMoneyCount, read.uiRecordMoneyCount, read.firstTargetArrive, read.firstAutoShowTag,
             read.secondTargetArrive, read.secondAutoShowTag, read.giftPurchaseState));
    }
}
