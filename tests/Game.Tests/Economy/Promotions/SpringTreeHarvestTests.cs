/*
 * Checks the path of a harvest from a grown tree to the closed gift box. The constructor joins a
 * PopupStage, a top bar and a tree controller through FakeSpringEnvironment, with one user shared
 * by all of them. The test harvests twice, compares the credited balance with the amounts the bar
 * still holds back, then clicks the box until its close event arrives.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Promotions;

/// <summary>A harvest pays the tree's rewards once, at once, with the top bar held back until the gift box closes.</summary>
public sealed class SpringTreeHarvestTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly List<RewardBoxSourceType> giftClosed = [];
    readonly UserInfo bar;
    readonly SpringTreeController trees;
    readonly FakeSpringEnvironment env;

    public SpringTreeHarvestTests()
    {
        GameManager.Instance!.User = user;
        bar = BarStage.Build();
        SpringTables.Load();
        env = new FakeSpringEnvironment(user) { topBar = bar, popups = stage.Manager };
        trees = new GameObject("trees").AddComponent<SpringTreeController>();
        trees.Environment = env;
        // The same method group is passed again in Dispose; the two delegates compare equal, so
        // the listener can be removed without keeping a field for it.
        EventManager.RegisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, giftClosed.Add);
    }

    public void Dispose()
    {
        EventManager.UnregisterEvent<RewardBoxSourceType>(OpenGiftView.OPEN_GIFT_VIEW_CLOSED, giftClosed.Add);
        stage.Dispose();
    }

    [Fact]
    public void Harvest_rewards_of_100_coins_and_2_stars_are_credited_at_once_while_the_counters_hold_until_the_box_closes()
    {
        var tree = trees.AddNewTree(SpringTreeType.Apple, env.now)!;
        tree.OnPlayedPlantCutscene(env.now);
        // Ten is Apple's last threshold, so the tree is fully grown and can be harvested.
        tree.waterCount = 10;
        var (cash, stars) = (user.Cash, user.StarInfo.Star);

        trees.GetTreeAward(SpringTreeType.Apple);
        // The repeated call must add nothing: paying twice would give 200 coins and 4 stars and a
        // second delay entry in both counters.
        trees.GetTreeAward(SpringTreeType.Apple);

        Assert.Equal((cash + 100, stars + 2), (user.Cash, user.StarInfo.Star));
        Assert.Equal(100, Assert.Single(bar.goldPropertyView!.DelayInfo).Value);
        Assert.Equal(2, Assert.Single(bar.starPropertyView!.DelayInfo).Value);
        stage.Frames(60);
        var view = Assert.IsType<OpenGiftView>(Assert.Single(stage.Popups));
        // The box needs a varying number of clicks, so this stops at the close event and gives up
        // after six rounds of 120 frames.
        for (int i = 0; i < 6 && giftClosed.Count == 0; i++)
        {
            view.BoxOverlayClick();
            stage.Frames(120);
        }
        Assert.Equal([RewardBoxSourceType.BonusGift], giftClosed);
        Assert.Empty(bar.goldPropertyView.DelayInfo);
        Assert.Empty(bar.starPropertyView.DelayInfo);
    }
}
