/*
 * Drives a LevelChestManager placed on a bare game object, with the player's level and the random
 * draw both replaced by delegates. A test sets the level field, asks whether a chest is due, draws
 * its coins and prop, claims it and reads the credit back from the user model. The two level
 * counters in the manager move together by five with each claim. The saved form is checked both
 * directly on the manager and through UserModel, which hands the chest record to the live manager
 * or keeps it when there is none.
 */
using Game.Tests.Data;
using Platform;
using QDRuna;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.Sdk;
using QDRuna.Utils;

namespace Game.Tests.Economy;

/// <summary>The level chest: when one falls due, what it draws, how a claim credits and advances, and its saved form.</summary>
public sealed class LevelChestManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so this runtime is up before NewUser is called on
    /// the next field.
    /// </summary>
    readonly DataTestRuntime rt = new();
    readonly UserModel user = DataTestRuntime.NewUser();
    readonly LevelChestManager chest;
    /// <summary>
    /// A fixed seed repeats the same draws on every run, so the pool checks cannot pass one time
    /// and fail the next.
    /// </summary>
    readonly Random seeded = new(7);
    int level;

    public LevelChestManagerTests()
    {
        // The support object is static and reads the user through a delegate, so chest claims land
        // in this test's user. Dispose clears it again so that the next test does not meet this
        // one's user.
        UDataSupport.Instance = new USDKDataSupport(() => user);
        chest = new GameObject("GameManager").AddComponent<LevelChestManager>();
        chest.randomIndex = count => seeded.Next(count);
        // The closure reads the field at each call, so assigning level is enough to move the
        // player on.
        chest.currentLevel = () => level;
    }

    public void Dispose()
    {
        UDataSupport.Instance = null;
        rt.Dispose();
    }

    static QDJSONObject Parse(string text) => QDJSON.Deserialize(text)!;

    [Fact]
    public void A_new_players_first_chest_falls_due_at_level_5_and_holds_a_stripe_or_a_square()
    {
        Assert.Same(chest, LevelChestManager.Instance);
        level = 4;
        Assert.False(chest.CanAwardLevelChest());
        level = 5;
        Assert.True(chest.CanAwardLevelChest());
        // Index 1 of an award is the prop and index 0 the coins. Two hundred draws are plenty for
        // both ids of the pool to turn up, while a third id would make the set differ.
        var props = Enumerable.Range(0, 200).Select(_ => chest.GetCurrentAwardItem(chest.GetNextChestLevel())[1]._itemId).ToHashSet();
        Assert.Equal([101, 102], props.Order());
    }

    /// <summary>
    /// The rows stand on both sides of each step: the pool grows just above 20, 40 and 80, so 40
    /// still draws from three props and 41 from four.
    /// </summary>
    [Theory]
    [InlineData(20, new[] { 101, 102 })]
    [InlineData(21, new[] { 101, 102, 103 })]
    [InlineData(40, new[] { 101, 102, 103 })]
    [InlineData(41, new[] { 101, 102, 103, 151 })]
    [InlineData(80, new[] { 101, 102, 103, 151 })]
    [InlineData(81, new[] { 101, 102, 103, 151, 156 })]
    public void Higher_chests_draw_from_larger_prop_pools(int awardLevel, int[] pool)
    {
        Assert.Equal(pool, LevelChestManager.PropPool(awardLevel).Select(id => (int)id));
        var drawn = Enumerable.Range(0, 400).Select(_ => chest.GetCurrentAwardItem(awardLevel)).ToList();
        Assert.All(drawn, items =>
        {
            Assert.Equal(2, items.Count);
            Assert.Equal(2, items[0]._itemId);
            Assert.Contains(items[0].count, LevelChestManager.CoinAmounts);
            Assert.Equal(1, items[1].count);
        });
        Assert.Equal(pool, drawn.Select(items => items[1]._itemId).Distinct().Order());
        // The drawn amounts are made distinct and sorted, so this holds only if CoinAmounts is
        // itself ascending without repeats and every amount gets drawn.
        Assert.Equal(LevelChestManager.CoinAmounts, drawn.Select(items => items[0].count).Distinct().Order());
    }

    [Fact]
    public void A_draw_source_answering_out_of_range_still_gives_a_pool_prop()
    {
        // The index is past the end for any count. With the five props of level 81 it is 8, and
        // the expected 156 is the last of them. Wrapping round would give 8 mod 5 = 3, which is
        // 151, so the index must be held at the last entry.
        chest.randomIndex = count => count + 3;
        var items = chest.GetCurrentAwardItem(81);
        Assert.Equal(150, items[0].count);
        Assert.Equal(156, items[1]._itemId);
    }

    [Fact]
    public void A_player_several_chests_behind_claims_them_one_after_another_and_each_credits_coins_and_a_prop()
    {
        // At level 12 the chests of 5 and 10 are both due and the one of 15 is not, which gives
        // two claims in a row and then a refusal.
        level = 12;
        var claimed = new List<int>();
        Action<int> heard = claimed.Add;
        EventManager.RegisterEvent(LevelChestManager.LevelChestAward, heard);
        int coinsBefore = user.Cash;

        Assert.True(chest.CanAwardLevelChest());
        var first = chest.GetCurrentAwardItem(chest.GetNextChestLevel());
        chest.GetLevelChestAward(chest.GetNextChestLevel(), first);
        Assert.Equal((5, 10), (chest._preLevelChest, chest.GetNextChestLevel()));
        Assert.True(chest.CanAwardLevelChest());
        Assert.Equal(coinsBefore + first[0].count, user.Cash);
        // A start prop's award id is its StartPropType plus 100, so 101 becomes type 1. The new
        // user held none, hence a count of exactly one.
        Assert.Equal(1, user.GetStartProp((StartPropType)(first[1]._itemId - 100), true));

        // No award list is passed here, so only the advance of the levels and the event are
        // checked for this claim.
        chest.GetLevelChestAward(chest.GetNextChestLevel());
        Assert.Equal((10, 15), (chest._preLevelChest, chest.GetNextChestLevel()));
        Assert.False(chest.CanAwardLevelChest());
        level = 15;
        Assert.True(chest.CanAwardLevelChest());
        Assert.Equal([5, 10], claimed);
        EventManager.UnregisterEvent(LevelChestManager.LevelChestAward, heard);
    }

    /// <summary>
    /// In the first row the levels are absent and keep 0 and 5. In the second the missing "over"
    /// flag is cleared. In the third an array changes nothing, so the flag set beforehand stays
    /// true.
    /// </summary>
    [Theory]
    [InlineData("""{"isAwardCutsceneTriggered": true, "isAwardCutsceneOver": true}""", 0, 5, true, true)]
    [InlineData("""{"_preLevelChest": 20, "_nextLevelChest": 25, "isAwardCutsceneTriggered": true}""", 20, 25, true, false)]
    [InlineData("""[1, 2]""", 0, 5, false, true)]
    public void Loading_takes_each_level_only_when_present_clears_absent_flags_and_ignores_a_non_object(string saved, int pre, int next, bool triggered, bool over)
    {
        // Starting from true is what tells a flag cleared by loading from one that was never
        // touched.
        chest.isAwardCutsceneOver = true;
        chest.DeserializeFromJson(Parse(saved));
        Assert.Equal((pre, next, triggered, over), (chest._preLevelChest, chest._nextLevelChest, chest.isAwardCutsceneTriggered, chest.isAwardCutsceneOver));
    }

    [Fact]
    public void The_user_save_carries_the_chest_progress_through_its_owner()
    {
        var input = QDJSONObject.CreateDict();
        input.Set(UserModel.Save_DataVersion, 2);
        input.Set(LevelChestManager.UserModelKey, Parse("""{"_preLevelChest": 30, "_nextLevelChest": 35, "isAwardCutsceneTriggered": true, "isAwardCutsceneOver": false}"""));
        // The returned user is dropped because the progress goes into the live chest component,
        // which the next line reads.
        UserModel.Create(true, input, UserDataDeserializeType.Local);
        Assert.Equal((30, 35, true), (chest._preLevelChest, chest.GetNextChestLevel(), chest.isAwardCutsceneTriggered));

        chest.GetLevelChestAward(35, []);
        // A different new user writes the save, and the claimed 35 and 40 still appear, so the
        // record comes from the manager and not from the user that loaded it.
        var saved = DataTestRuntime.NewUser().SerializeToJson(UserDataSerializeType.Local).Get(LevelChestManager.UserModelKey)!;
        Assert.Equal((35, 40), (saved.GetInt("_preLevelChest"), saved.GetInt("_nextLevelChest")));
    }

    [Fact]
    public void Without_its_owner_the_saved_record_passes_through_unchanged()
    {
        // The immediate form is needed because Instance must be null before the user is loaded
        // below.
        EngineObject.DestroyImmediate(chest);
        Assert.Null(LevelChestManager.Instance);
        const string record = """{"_preLevelChest":30,"_nextLevelChest":35,"isAwardCutsceneTriggered":true,"isAwardCutsceneOver":false}""";
        var input = QDJSONObject.CreateDict();
        input.Set(UserModel.Save_DataVersion, 2);
        input.Set(LevelChestManager.UserModelKey, Parse(record));
        var loaded = UserModel.Create(true, input, UserDataDeserializeType.Local);
        // Both sides are parsed and written by the same code, so the comparison does not hang on
        // the spacing of the literal.
        Assert.Equal(Parse(record).ToString(), loaded.SerializeToJson(UserDataSerializeType.Local).Get(LevelChestManager.UserModelKey)?.ToString());
    }
}
