/*
 * Follows spring trees from being obtained to the final clean-up. The rig supplies the user, saved
 * model, fake environment and controller, and the constructor records the controller's events in
 * order. Winning a level adds water, WaterTree spends it, and Execute is the map queue's step: it
 * downloads missing bundles, plays one plant or harvest cutscene, or clears the trees once all are
 * final. Execute returns true when it starts a cutscene, and env.FinishLast must end that one
 * before the next can run.
 */
using QDRuna;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Economy.Promotions;

/// <summary>The spring tree controller: water from won levels, watering, obtaining, planting through the map queue, and the close.</summary>
public sealed class SpringTreeControllerTests : IDisposable
{
    readonly SpringTreeRig rig = new();
    readonly List<string> events = [];
    /// <summary>
    /// The handlers are kept in fields because unregistering needs the same delegates that were
    /// registered.
    /// </summary>
    readonly Action onClose, onState;
    readonly Action<SpringTreeType> onRemove, onAdd;

    public SpringTreeControllerTests()
    {
        onClose = () => events.Add("close");
        onState = () => events.Add("state");
        onRemove = t => events.Add("remove " + t);
        onAdd = t => events.Add("add " + t);
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, onClose);
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED, onState);
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_REMOVE_TREE, onRemove);
        EventManager.RegisterEvent(SpringSaleActivityEventName.SPRING_TREE_ADD_NEW_TREE, onAdd);
    }

    /// <summary>
    /// EventManager is shared, so handlers left behind would go on recording events raised by later
    /// tests.
    /// </summary>
    public void Dispose()
    {
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_CLOSE, onClose);
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_STATE_CHANGED, onState);
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_REMOVE_TREE, onRemove);
        EventManager.UnregisterEvent(SpringSaleActivityEventName.SPRING_TREE_ADD_NEW_TREE, onAdd);
        rig.Dispose();
    }

    SpringTreeController Trees => rig.trees;

    /// <summary>
    /// Raises the win event and does not call the controller, so its subscription is tested as
    /// well.
    /// </summary>
    void WinLevel() => EventManager.ExecuteEvent(LevelController.EVENT_LEVEL_WIN, new QDRuna.Data.LevelStatus(rig.user, 12, QDRuna.Data.LevelGroupType.Main));

    [Theory]
    [InlineData(SpringTreeStatus.Seed, 100, 1)]
    [InlineData(SpringTreeStatus.Luxuriant, 100, 1)]
    [InlineData(SpringTreeStatus.Luxuriant, 0, 0)]
    [InlineData(SpringTreeStatus.Expired, 0, 0)]
    [InlineData(SpringTreeStatus.GotAward, 100, 0)]
    [InlineData(SpringTreeStatus.WaitForPlayPlantCutscene, 100, 1)]
    public void A_won_level_adds_water_only_while_an_open_tree_has_time_left(SpringTreeStatus status, double seconds, int water)
    {
        // The status is not set but follows from water, time and the two played flags. For an
        // apple 10 water is fully grown and 1 is not; with no time left, the first stays Luxuriant
        // and the second is Expired.
        var tree = rig.Planted(SpringTreeType.Apple, status is SpringTreeStatus.Luxuriant or SpringTreeStatus.GotAward ? 10 : 1, seconds);
        tree.playedGetAwardCutscene = status == SpringTreeStatus.GotAward;
        tree.playedPlantCutscene = status != SpringTreeStatus.WaitForPlayPlantCutscene;
        // Guards the setup: if the rules for the status change, this fails before the water check
        // can mislead.
        Assert.Equal(status, tree.status);

        WinLevel();
        Assert.Equal(water, rig.model.waterCount);
    }

    [Fact]
    public void Without_trees_a_won_level_adds_nothing()
    {
        WinLevel();
        Assert.Equal(0, rig.model.waterCount);
    }

    /// <summary>
    /// One case per answer: 2 in stock cannot pour 3; a tree at 10 takes no more although the stock
    /// would do; and 4 + 3 = 7 leaves 5 - 3 = 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3, WaterTreeResult.WaterNotEnough)]
    [InlineData(10, 5, 1, WaterTreeResult.TreeAlreadyLuxuriant)]
    [InlineData(4, 5, 3, WaterTreeResult.Success)]
    public void Watering_answers_its_result_and_changes_nothing_unless_it_succeeds(int treeWater, int stock, int poured, WaterTreeResult result)
    {
        // Tells the controller that the bundles are there, since watering answers Fail while they
        // are missing.
        rig.trees.OnResDownloadComplete(null);
        var tree = rig.Planted(SpringTreeType.Apple, treeWater, 100);
        rig.model.waterCount = stock;

        Assert.Equal(result, Trees.WaterTree(SpringTreeType.Apple, poured));
        bool done = result == WaterTreeResult.Success;
        Assert.Equal((done ? treeWater + poured : treeWater, done ? stock - poured : stock), (tree.waterCount, rig.model.waterCount));
        Assert.Equal(WaterTreeResult.TreeNotExist, Trees.WaterTree(SpringTreeType.Cacao, 1));
    }

    [Fact]
    public void Watering_fails_while_the_bundles_are_missing()
    {
        rig.env.bundles.missing.Add("springsaleactivity.ab");
        rig.Planted(SpringTreeType.Apple, 1, 100);
        // There is plenty of water, so the missing bundle alone causes the failure, and the stock
        // must stay at 5.
        rig.model.waterCount = 5;
        Assert.False(Trees.CanWaterTree(SpringTreeType.Apple));
        Assert.Equal(WaterTreeResult.Fail, Trees.WaterTree(SpringTreeType.Apple, 1));
        Assert.Equal(5, rig.model.waterCount);
    }

    [Fact]
    public void A_new_tree_of_a_held_type_replaces_the_old_one_after_telling_its_removal()
    {
        rig.model.lastActivityId = 4001;
        rig.Planted(SpringTreeType.Apple, 7, 100);
        // Drops whatever the setup raised, so the list checked below holds only the events of the
        // replacement.
        events.Clear();

        var fresh = Trees.AddNewTree(SpringTreeType.Apple, rig.env.now + 5)!;
        Assert.Same(fresh, Assert.Single(rig.model.trees));
        // The new tree takes nothing from the old one: its water is 0 and not 7, and it waits for
        // its plant cutscene. It is stamped with the model's lastActivityId.
        Assert.Equal((0, SpringTreeStatus.WaitForPlayPlantCutscene, 4001), (fresh.waterCount, fresh.status, fresh.activityId));
        Assert.Equal(["remove Apple", "add Apple", "state"], events);
        Assert.Null(Trees.AddNewTree(SpringTreeType.Undefined, rig.env.now));
    }

    [Fact]
    public void Two_trees_obtained_at_the_same_second_are_planted_in_list_order_on_two_runs_of_the_queue()
    {
        rig.trees.OnResDownloadComplete(null);
        // With equal times the list order decides, so cherry goes first. It gets the first-time
        // cutscene and apple the ordinary one, because by then a tree has already been planted.
        Trees.AddNewTree(SpringTreeType.Cherry, rig.env.now);
        Trees.AddNewTree(SpringTreeType.Apple, rig.env.now);

        Assert.True(Trees.Execute());
        Assert.False(Trees.TryPlayAnyGetAwardCutscene());
        rig.env.FinishLast();
        Assert.True(Trees.Execute());
        rig.env.FinishLast();

        Assert.Equal([SpringTables.PathOf("PlantFirst_Cherry"), SpringTables.PathOf("Plant_Apple")], rig.env.played);
        Assert.All(rig.model.trees, t => Assert.Equal(SpringTreeStatus.Seed, t.status));
        // The prompt is shown once for the two plantings, not once per tree.
        Assert.Equal(1, rig.env.prompts);
        Assert.False(Trees.Execute());
    }

    [Fact]
    public void The_queue_downloads_missing_bundles_first_and_waits_for_every_one()
    {
        rig.env.bundles.missing.UnionWith(["springsaleactivity.ab", "c8.ab"]);
        Trees.AddNewTree(SpringTreeType.Apple, rig.env.now);
        Assert.False(Trees.IsResReady);

        // False here means that no cutscene started, yet the call did request both missing
        // bundles.
        Assert.False(Trees.Execute());
        Assert.Equal(["springsaleactivity.ab", "c8.ab"], rig.env.bundles.requested);
        rig.env.bundles.Complete("d_c8.ab", "c8.ab");
        Assert.False(Trees.IsResReady);
        // One bundle is still on its way, so no new download is started.
        Assert.False(Trees.TryDownloadMissingRes());
        // Cleared so that the single state event is known to come from the last bundle arriving.
        events.Clear();
        rig.env.bundles.Complete("d_springsaleactivity.ab", "springsaleactivity.ab");

        Assert.True(Trees.IsResReady);
        Assert.Equal(["state"], events);
        Assert.True(Trees.Execute());
    }

    [Fact]
    public void A_grown_tree_out_of_time_is_harvested_by_the_queue_and_one_with_time_waits_for_the_tap()
    {
        rig.trees.OnResDownloadComplete(null);
        rig.Planted(SpringTreeType.Apple, 10, 100);
        Assert.False(Trees.Execute());

        // The tree was already grown; only its time runs out, and that turns waiting for the
        // player into a harvest by the queue.
        rig.model.trees[0].remainDuration = 0;
        Assert.True(Trees.Execute());
        Assert.Equal([SpringTables.PathOf("HarvestFirst_Apple")], rig.env.played);
        // The balance is read after the cutscene starts and before it ends, so the 100 cash and 2
        // stars are shown to be paid on finishing and not on starting.
        var (cash, stars) = (rig.user.Cash, rig.user.StarInfo.Star);
        rig.env.FinishLast();
        rig.env.FinishLast();

        Assert.Equal(SpringTreeStatus.GotAward, rig.model.trees[0].status);
        Assert.Equal((cash + 100, stars + 2), (rig.user.Cash, rig.user.StarInfo.Star));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Once_every_tree_is_final_the_queue_clears_them_mails_when_one_expired_and_tells_the_close(bool oneExpired, int mails)
    {
        rig.trees.OnResDownloadComplete(null);
        // Apple is harvested in both cases. Cherry is either expired (4 water, no time, no award)
        // or harvested as well (10 water, award played), so it alone decides whether a mail is
        // sent.
        rig.Planted(SpringTreeType.Apple, 10, 0).playedGetAwardCutscene = true;
        rig.Planted(SpringTreeType.Cherry, oneExpired ? 4 : 10, 0).playedGetAwardCutscene = !oneExpired;
        rig.model.waterCount = 3;
        events.Clear();

        Assert.False(Trees.isOpen);
        // The clean-up starts no cutscene, so Execute answers false even though it removes the
        // trees, drops the 3 leftover water and raises close before state.
        Assert.False(Trees.Execute());
        Assert.Empty(rig.model.trees);
        Assert.Equal(0, rig.model.waterCount);
        Assert.Equal(Enumerable.Repeat(SpringTreeController.LOCAL_MAIL_ID, mails), rig.env.mails);
        Assert.Equal(["close", "state"], events);
    }
}
