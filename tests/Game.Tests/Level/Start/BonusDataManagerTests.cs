/*
 * Exercises BonusDataManager: its queue of bonus level ids, the birds won by passing them, the box
 * state and the saving of it all. The manager is a shared instance, so the constructor resets it
 * for a new user and configures three bonus levels before each test. In these tests maxLevel is -1
 * outside bonus mode, and CheckBonusState, the call made on entering the map, moves the manager
 * into and out of that mode. The tests prepare state by writing to the manager's fields directly
 * and then check what one call changes.
 */
using Game.Tests.UI.Windows;
using QDRuna;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Level.Start;

public sealed class BonusDataManagerTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly BonusDataManager bonus;

    public BonusDataManagerTests()
    {
        GameManager.Instance!.User = user;
        // A fixed seed makes the random order of the queue and the bird draws the same on each
        // run.
        QDRandom.Randomize(7);
        bonus = BonusDataManager.Instance;
        bonus.Reset(user);
        Configure(100001, 100002, 100003);
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Replaces the whole configured list; the ids given here are what the queue is refilled from
    /// and checked against.
    /// </summary>
    static void Configure(params int[] ids) => GameConfig.Instance!.bonusLevel = [.. ids.Select(id => new LevelConfig { id = id })];

    [Fact]
    public void Without_bonus_levels_there_is_no_bonus_level_and_the_map_entry_does_nothing()
    {
        GameConfig.Instance!.bonusLevel = null;
        // Level 61 is the progress at which bonus mode begins in another test, so here it is the
        // missing bonus levels that keep it from starting.
        user.LevelStatus = new LevelStatus(user, 61, LevelGroupType.Main);
        Assert.Equal(-1, bonus.GetBonusLevel());
        Assert.False(bonus.isBonus);
        bonus.CheckBonusState();
        Assert.Equal(-1, bonus.maxLevel);
        Assert.Equal(0, bonus.GameBonusBoxState);
    }

    [Fact]
    public void The_queue_is_refilled_with_every_configured_level_and_an_id_no_longer_configured_is_dropped()
    {
        int first = bonus.GetBonusLevel();
        Assert.Equal([100001, 100002, 100003], bonus.bonusLevelIds.Order());
        // The next level is taken from the end of the queue, and it stays there until it is
        // passed.
        Assert.Equal(bonus.bonusLevelIds[^1], first);
        Assert.Equal(first, bonus.BonusLevelStatus!.Level);

        bonus.bonusLevelIds.Clear();
        // 100009 is not configured. As the last entry it is looked at first and dropped, and
        // 100001 before it becomes the next level.
        bonus.bonusLevelIds.AddRange([100002, 100001, 100009]);
        Assert.Equal(100001, bonus.GetBonusLevel());
        Assert.Equal([100002, 100001], bonus.bonusLevelIds);
        // The game must work on the very same status object, not an equal copy, or progress made
        // in the level would not reach the manager.
        Assert.Same(bonus.BonusLevelStatus, GameManager.Instance!.GetLevelStatus(100001));
    }

    [Fact]
    public void Passing_a_queued_level_wins_a_bird_and_an_unqueued_one_wins_nothing()
    {
        // 100001 is queued twice, so the test can tell which entry goes: passing it removes the
        // last one and leaves [100001, 100002].
        bonus.bonusLevelIds.AddRange([100001, 100002, 100001]);
        bonus.PassBonusLevel(100005);
        Assert.Empty(bonus.BonusBirds);
        // With weight 0 for one bird and 10 for the other the draw has a single possible result,
        // so the test does not depend on the seed.
        bonus.BirdWeight.Clear();
        bonus.BirdWeight[BirdType.GraySparrow] = 0;
        bonus.BirdWeight[BirdType.Peacock] = 10;
        bonus.PassBonusLevel(100001);
        Assert.Equal([100001, 100002], bonus.bonusLevelIds);
        Assert.Equal([BirdType.Peacock], bonus.BonusBirds);
        Assert.Equal(0, bonus.WaitingBirdIndex);
    }

    [Fact]
    public void The_weighted_draw_never_gives_a_bird_of_weight_0_and_no_weights_give_the_yellow_sparrow()
    {
        bonus.BirdWeight.Clear();
        bonus.BirdWeight[BirdType.GraySparrow] = 0;
        bonus.BirdWeight[BirdType.Peacock] = 10;
        // Repeated 50 times because a single draw could miss the weightless bird by luck.
        for (int i = 0; i < 50; i++) Assert.Equal(BirdType.Peacock, bonus.RandomType());
        bonus.BirdWeight.Clear();
        Assert.Equal(BirdType.YellowSparrow, bonus.RandomType());
    }

    [Fact]
    public void The_shipped_weights_name_all_ten_birds()
    {
        bonus.Init();
        // Comparing sorted keys with all the enum values fails on a missing bird as well as on an
        // extra one.
        Assert.Equal(Enum.GetValues<BirdType>().Order(), bonus.BirdWeight.Keys.Order());
    }

    [Fact]
    public void Map_entry_begins_bonus_mode_with_the_box_and_ends_it_with_the_common_rewards_when_no_skin_is_left()
    {
        user.LevelStatus = new LevelStatus(user, 61, LevelGroupType.Main);
        bonus.CheckBonusState();
        Assert.Equal(1, bonus.GameBonusBoxState);
        // At level 61 the last level passed is 60, and that is what bonus mode records when it
        // begins.
        Assert.Equal(60, bonus.maxLevel);
        // Asking for a lower state must not take the box back from 1 to 0.
        bonus.setBonusState(0);
        Assert.Equal(1, bonus.GameBonusBoxState);

        CommonConfig.Instance.levelEndBonusAwards = [new SystemAwardItem(SysteItemType.Diamond, "0", 50)];
        bonus.Init();
        // With no skin left to give, the reward falls back to the 50 diamonds configured above.
        // Init() has to run first, as the emptied list is what the check must find.
        bonus.BonusSkin.Clear();
        bonus.BonusABird(BirdType.Flamingo);
        // A record of 40 no longer matches a player at level 61, so the next check ends bonus mode
        // and pays out.
        bonus.maxLevel = 40;
        int cash = user.Cash;
        bonus.CheckBonusState();
        Assert.Equal(cash + 50, user.Cash);
        Assert.Equal([TrackGotSource.LevelEndBonus], bonus.AwardList.Select(a => a.trackSource));
        Assert.Empty(bonus.BonusBirds);
        Assert.Equal(-1, bonus.maxLevel);
        Assert.Equal(1, bonus.GameBonusBoxState);
    }

    [Fact]
    public void Ending_bonus_mode_without_a_bird_grants_nothing_but_clears_the_state()
    {
        user.LevelStatus = new LevelStatus(user, 61, LevelGroupType.Main);
        // The same ending as above but with no bird won, so neither cash nor the award list may
        // change while maxLevel still returns to -1.
        bonus.maxLevel = 40;
        bonus.bonusLevelIds.Add(100002);
        int cash = user.Cash;
        bonus.CheckBonusState();
        Assert.Equal(cash, user.Cash);
        Assert.Empty(bonus.AwardList);
        Assert.Equal(-1, bonus.maxLevel);
    }

    [Fact]
    public void A_local_save_keeps_the_queue_and_a_server_save_leaves_it_to_be_rebuilt()
    {
        bonus.bonusLevelIds.AddRange([100003, 100001]);
        // Birds are saved as counts per number, so the order of winning is lost: Yellow, Peacock,
        // Yellow is written as two of 2 and one of 6, and comes back with both sparrows first.
        bonus.BonusABird(BirdType.YellowSparrow);
        bonus.BonusABird(BirdType.Peacock);
        bonus.BonusABird(BirdType.YellowSparrow);
        bonus.GameBonusBoxState = 2;
        bonus.maxLevel = 60;

        var local = bonus.SerializeToJson(UserDataSerializeType.Local);
        Assert.StartsWith("{\"bonusLevelData\":[100003,100001],\"gameBonusBoxState\":2,\"birdsData\":{\"2\":2,\"6\":1},\"maxLevel\":60,", local.ToString());
        var server = bonus.SerializeToJson(UserDataSerializeType.ServerFull);
        Assert.Null(server.Get("bonusLevelData"));

        bonus.DeserializeFromJson(local, UserDataDeserializeType.Local, user);
        Assert.Equal([100003, 100001], bonus.bonusLevelIds);
        Assert.Equal([BirdType.YellowSparrow, BirdType.YellowSparrow, BirdType.Peacock], bonus.BonusBirds);

        // The local record still contains a queue, but a server load must ignore it. The box state
        // is taken over, and the next request for a level refills the queue with the three
        // configured ids.
        bonus.DeserializeFromJson(local, UserDataDeserializeType.ServerOverride, user);
        Assert.Empty(bonus.bonusLevelIds);
        Assert.Equal(2, bonus.GameBonusBoxState);
        Assert.NotEqual(-1, bonus.GetBonusLevel());
        Assert.Equal(3, bonus.bonusLevelIds.Count);
    }

    [Fact]
    public void A_bird_key_that_is_not_a_bird_number_is_skipped()
    {
        // Of the four keys only "6" is a bird. "x" is no number, "1e1" is not accepted as a way to
        // write 10, and "99" matches no bird. The bad keys must not stop the rest of the record
        // from loading.
        var json = QDJSON.Deserialize("{\"birdsData\":{\"x\":3,\"6\":1,\"1e1\":2,\"99\":1},\"maxLevel\":5}");
        bonus.DeserializeFromJson(json, UserDataDeserializeType.Local, user);
        Assert.Equal([BirdType.Peacock], bonus.BonusBirds);
        Assert.Equal(5, bonus.maxLevel);
    }

    [Fact]
    public void The_user_save_carries_the_bonus_record()
    {
        bonus.bonusLevelIds.Add(100002);
        bonus.GameBonusBoxState = 2;
        var saved = user.SerializeToJson(UserDataSerializeType.Local);
        // Wiping the manager between saving and loading ensures that the values checked below come
        // from the user's save and are not left over.
        bonus.Reset(user);
        user.DeserializeFromJson(saved, UserDataDeserializeType.Local);
        Assert.Equal([100002], bonus.bonusLevelIds);
        Assert.Equal(2, bonus.GameBonusBoxState);
    }

    /// <summary>
    /// On the house map a name stays as it is; on another map the map's name is added after an
    /// underscore.
    /// </summary>
    [Theory]
    [InlineData("Activity_Bird_BaldEagle", MapType.Island, "Activity_Bird_BaldEagle_Island")]
    [InlineData("Activity_Bird_End", MapType.House, "Activity_Bird_End")]
    public void Cutscene_names_carry_the_map_off_the_house(string name, MapType map, string expected) =>
        Assert.Equal(expected, BonusDataManager.CutsceneName(name, map));
}
