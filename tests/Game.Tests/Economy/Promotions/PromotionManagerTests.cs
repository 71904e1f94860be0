/*
 * Checks how PromotionManager chooses which offer may pop. The constructor swaps the manager's
 * offers for five fakes through Use, and each fake pops only at the check points a test sets and
 * records every question. Execute is the general entry: it handles lives lost in a level or a
 * remembered out-of-moves offer before it searches the list on the map. CheckToOpenByLiveEmpty and
 * CheckToOpenByRelive enter those two roads directly. The last tests carry the manager's counters
 * through its own save and the user's save.
 */
using Game.Tests.Activities;
using Platform;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>When the manager lets an offer pop: its order, the check points, the pause after two pops, the lives-empty and out-of-moves roads.</summary>
public sealed class PromotionManagerTests : IDisposable
{
    readonly ActivityTestRuntime rt = new();
    readonly FakePromotionEnvironment env;
    readonly PromotionManager manager;
    readonly FakePromotionItem premium = new(PromotionType.PremiumGift), discount = new(PromotionType.DiscountGift),
        piggy = new(PromotionType.PiggyBank), starter = new(PromotionType.StarterPackGift), lives = new(PromotionType.LivesPackGift);

    public PromotionManagerTests()
    {
        env = new FakePromotionEnvironment(rt.Clock, rt.User);
        manager = PromotionManager.Instance!;
        // The list order is the search order, so premium is asked before discount, and discount
        // before piggy. Init is not called here; the save tests depend on that.
        manager.Use([premium, discount, piggy, starter, lives], env);
        MaxLevel(40);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Reset takes the level after the highest one reached, so MaxLevel(40) passes 41.
    /// </summary>
    void MaxLevel(int level) => rt.User.LevelStatus.Reset(level + 1);

    /// <summary>
    /// Sets up the lives-empty road: no energy left, and a flag saying that it ran out in a level.
    /// The manager clears the flag when it handles the case.
    /// </summary>
    void LoseLivesInLevel()
    {
        rt.User.EnergyStatus.ReduceEnergy(rt.User.EnergyStatus.Energy);
        rt.User.EnergyStatus.IsLackEnergyFromGame = true;
    }

    /// <summary>
    /// Each name must match a case label in Manager_case exactly. The switch has no default, so a
    /// misspelt name would pass without checking anything.
    /// </summary>
    public static TheoryData<string> Cases() =>
    [
        "level 9 never pops", "coin shop never pops or counts", "lives empty reaches only the lives pack",
        "first popping item ends the search", "pause after two pops until 5 levels higher", "pass offers never follow up",
        "premium follow-up then waits 5 levels", "starter follow-up pops once", "discount not asked after lives pack",
        "discount asked when lives pack stays silent", "bought out-of-moves offer is forgotten", "a level start clears the out-of-moves offer",
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Manager_case(string name)
    {
        switch (name)
        {
            case "level 9 never pops":
                MaxLevel(9);
                premium.Pops();
                Assert.False(manager.Execute());
                // The offer is not even asked, so the level gate comes before the search.
                Assert.Empty(premium.asked);
                break;
            case "coin shop never pops or counts":
                premium.Pops();
                Assert.False(manager.CheckToOpen(PromotionCheckPoint.DiamondShop).Popped);
                Assert.Equal(0, manager.PromotionTimes);
                break;
            case "lives empty reaches only the lives pack":
                LoseLivesInLevel();
                lives.Pops(PromotionCheckPoint.EnergyLogic);
                // Premium is ready to pop on the map, which shows that the lives road replaces the
                // normal search and does not just run ahead of it.
                premium.Pops();
                Assert.True(manager.Execute());
                Assert.Equal([PromotionCheckPoint.EnergyLogic], lives.asked);
                Assert.Empty(premium.asked);
                Assert.Empty(discount.asked);
                Assert.False(rt.User.EnergyStatus.IsLackEnergyFromGame);
                Assert.Equal(1, manager.PromotionTimes);
                break;
            case "first popping item ends the search":
                discount.Pops();
                piggy.Pops();
                Assert.True(manager.Execute());
                // Premium is asked and stays silent, discount pops, and piggy is never reached
                // although it would pop too.
                Assert.Single(premium.asked);
                Assert.Single(discount.asked);
                Assert.Empty(piggy.asked);
                break;
            case "pause after two pops until 5 levels higher":
                premium.Pops();
                Assert.True(manager.Execute());
                Assert.True(manager.Execute());
                // The second pop at level 40 sets the limit to 40 + 5 = 45. Level 45 is still
                // refused because the level must be above the limit; 46 passes and the count
                // starts again at 1.
                Assert.Equal((2, 45), (manager.PromotionTimes, manager.PromotionUnLimitLevel));
                MaxLevel(45);
                Assert.False(manager.Execute());
                MaxLevel(46);
                Assert.True(manager.Execute());
                Assert.Equal(1, manager.PromotionTimes);
                break;
            case "pass offers never follow up":
                foreach (var pass in new[] { PromotionType.TXZ, PromotionType.ParrotSeason })
                {
                    manager.relivePromotionType = pass;
                    Assert.False(manager.CheckToOpenByRelive());
                }
                Assert.Empty(premium.asked);
                Assert.Empty(starter.asked);
                break;
            case "premium follow-up then waits 5 levels":
                premium.Pops();
                manager.relivePromotionType = PromotionType.PremiumGift;
                Assert.True(manager.CheckToOpenByRelive());
                // A follow-up that pops forgets its offer, so the test has to set it again by
                // hand.
                Assert.Equal(PromotionType.None, manager.relivePromotionType);
                manager.relivePromotionType = PromotionType.PremiumGift;
                // After the follow-up at level 40 the next is due at 45, and here 45 itself is
                // enough, unlike the pause after two pops. The refused try at 44 keeps the
                // remembered offer, so it is not set again before the last call.
                MaxLevel(44);
                Assert.False(manager.CheckToOpenByRelive());
                MaxLevel(45);
                Assert.True(manager.CheckToOpenByRelive());
                Assert.Equal(2, manager.PromotionTimes);
                break;
            case "starter follow-up pops once":
                starter.Pops();
                manager.relivePromotionType = PromotionType.StarterPackGift;
                // Execute takes the follow-up road itself before any map search, so premium is not
                // asked. The offer is then used up and the direct call finds nothing.
                Assert.True(manager.Execute());
                Assert.Empty(premium.asked);
                Assert.False(manager.CheckToOpenByRelive());
                break;
            case "discount not asked after lives pack":
                LoseLivesInLevel();
                lives.Pops(PromotionCheckPoint.EnergyLogic);
                Assert.True(manager.CheckToOpenByLiveEmpty());
                Assert.Empty(discount.asked);
                break;
            case "discount asked when lives pack stays silent":
                LoseLivesInLevel();
                // The answer is not open but has a popup, and that counts as a pop. The lives pack
                // has no answer set, so the manager falls through to discount.
                discount.answers[PromotionCheckPoint.MapScene] = new(false, true);
                Assert.True(manager.CheckToOpenByLiveEmpty());
                Assert.Equal([PromotionCheckPoint.MapScene], discount.asked);
                // Discount would still answer with a popup, so the refusal shows that one loss of
                // lives is handled only once.
                Assert.False(manager.CheckToOpenByLiveEmpty());
                break;
            case "bought out-of-moves offer is forgotten":
                env.Pack((int)SDKItemID.NewcomerPack);
                Assert.Equal(PromotionType.StarterPackGift, manager.GetPromotionForRelive());
                manager.SetBuyPromotionInRelive();
                // The starter offer is made ready to pop, so the refusal can only come from the
                // manager having dropped it.
                starter.Pops();
                Assert.False(manager.CheckToOpenByRelive());
                break;
            case "a level start clears the out-of-moves offer":
                premium.active = true;
                Assert.Equal(PromotionType.PremiumGift, manager.GetPromotionForRelive());
                // A level start clears the manager's remembered offer and also the popup mark on
                // the offer itself.
                premium.promotionPopup = true;
                manager.OnLevelStart(rt.User.LevelStatus);
                Assert.Equal(PromotionType.None, manager.relivePromotionType);
                Assert.False(premium.promotionPopup);
                break;
        }
    }

    [Fact]
    public void The_saved_state_round_trips_and_a_save_without_it_leaves_zeros()
    {
        // The fake never changes openTimes, so the 2 in the save is this value, stored under the
        // fake's own key, "Fake" plus its type. promotionTimes is 1 from the one Execute.
        premium.openTimes = 2;
        premium.Pops();
        manager.Execute();
        var saved = manager.SerializeToJson(false);
        Assert.Equal(1, saved.GetInt("promotionTimes"));
        Assert.Equal(2, saved.Get("FakePremiumGift")!.GetInt("openTimes"));

        // A second manager holds none of the first one's state, so its values come only from
        // SetDatas. Null leaves zeros; data given after Init takes effect at once.
        var fresh = new GameObject("Fresh").AddComponent<PromotionManager>();
        fresh.Use([new FakePromotionItem(PromotionType.PremiumGift)], env);
        fresh.SetDatas(null);
        fresh.Init();
        Assert.Equal((0, 0, 0), (fresh.PromotionTimes, fresh.PromotionUnLimitLevel, fresh.Promotions[0].openTimes));
        fresh.SetDatas(saved);
        Assert.Equal((1, 2), (fresh.PromotionTimes, fresh.Promotions[0].openTimes));
    }

    [Fact]
    public void A_save_written_before_the_promotions_start_keeps_their_saved_state()
    {
        var input = rt.User.SerializeToJson(QDRuna.Data.UserDataSerializeType.Local);
        // The manager has not run Init yet. Loaded state must be held and written out again
        // unchanged, or a save made this early would wipe the player's counts; Init then applies
        // it.
        input.Set(PromotionManager.SaveKey, QDJSONObject.CreateDict());
        input.Get(PromotionManager.SaveKey)!.Add("promotionTimes", 2);
        rt.User.DeserializeFromJson(input, QDRuna.Data.UserDataDeserializeType.Local);
        var output = rt.User.SerializeToJson(QDRuna.Data.UserDataSerializeType.Local);
        Assert.Equal(2, output.Get(PromotionManager.SaveKey)!.GetInt("promotionTimes"));
        manager.Init();
        Assert.Equal(2, manager.PromotionTimes);
    }

    [Fact]
    public void The_user_save_carries_the_promotion_state()
    {
        var live = manager;
        live.Init();
        var state = QDJSONObject.CreateDict();
        state.Add("promotionTimes", 2);
        state.Add("promotionUnLimitLevel", 17);
        live.SetDatas(state);
        var json = rt.User.SerializeToJson(QDRuna.Data.UserDataSerializeType.Local);
        Assert.Equal(17, json.Get(PromotionManager.SaveKey)!.GetInt("promotionUnLimitLevel"));

        // The live counters are emptied first, so the 2 and 17 checked at the end can only come
        // from the user's save.
        live.SetDatas(QDJSONObject.CreateDict());
        rt.User.DeserializeFromJson(json, QDRuna.Data.UserDataDeserializeType.Local);
        Assert.Equal((2, 17), (live.PromotionTimes, live.PromotionUnLimitLevel));
    }
}
