/*
 * Runs the shipped house tree prefab with real frames and reads back what its views show.
 * SpringTreeRig supplies the model and the controller, and AppleWith puts the apple tree in a
 * chosen state and refreshes its view. Pours go either through the map controller, where a
 * cutscene step spends the water, or straight to PlayWaterAnim on the view. Frames then advances
 * the runtime until the bar, the number and the spine animations reach the moment under test.
 */
using Platform;
using Platform.Animation;
using Platform.Storage;
using QDRuna;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Economy.Promotions;

/// <summary>
/// The shipped tree area of the house with its views: the watering cutscene pours at its step and the view runs
/// the bar, the count, the glow and the growth; resting poses, the countdown and visits.
/// </summary>
public sealed class SpringTreeViewTests : IDisposable
{
    readonly SpringTreeRig rig = new(shippedContent: true);
    readonly SpringTreeMapController area;

    /// <summary>
    /// The language, cutscene manager, piece kinds and watering table are in place before the
    /// prefab is created, so its views and cutscenes find them from their first use.
    /// </summary>
    public SpringTreeViewTests()
    {
        rig.trees.IsResReady = true;
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
        CutscenePieces.RegisterKinds();
        var water = File.ReadAllText(Path.Combine(StoragePaths.FindContentDirectory()!, "Resources/GameConfig/SpringWaterCutscene.json"));
        SpringTreeWaterCutsceneConf.Instance.Read(QDJSON.Deserialize(water, false));
        var template = AssetUtility.LoadAsset("Assets/Art/AbResources/Activity/SpringSale/SpringTree_House.prefab");
        area = Assert.IsType<SpringTreeMapController>(EngineObject.Instantiate(template!).GetComponent<SpringTreeMapController>());
    }

    public void Dispose() => rig.Dispose();

    SpringTreeView Apple => area._appleTreeView!;

    /// <summary>
    /// Reads track 0 and throws if nothing plays there, so a missing animation fails the test.
    /// </summary>
    static string Playing(SkeletonAnimation? spine) => spine!.AnimationState!.GetCurrent(0)!.Name;

    void Frames(int n) => rig.Runtime.RunFrames(n);

    /// <summary>A planted apple tree holding <paramref name="water"/>, shown as the map shows it.</summary>
    SpringTreeInfo AppleWith(int water, int stock, double seconds = 10_000)
    {
        // The tree and the stock are changed directly in the model, so the view has to be told to
        // redraw before anything is read from it.
        var tree = rig.Planted(SpringTreeType.Apple, water, seconds);
        rig.model.waterCount = stock;
        Apple.UpdateDisplay(true);
        return tree;
    }

    [Fact]
    public void Pouring_five_on_two_runs_the_bar_and_count_in_half_a_second_and_grows_two_stages_one_after_the_other()
    {
        var tree = AppleWith(2, 5);
        Assert.Equal(0.2f, Apple.Fill, 3);
        Assert.Equal("moren_1", Playing(Apple._treeSpine));

        Assert.NotNull(area.WaterTree(SpringTreeType.Apple, 5));
        // The water is poured at a step inside the cutscene, so this waits for the count to
        // change, for at most 120 frames. The model then jumps from 2 to 7 in one go and the stock
        // falls from 5 to 0.
        for (int i = 0; i < 120 && tree.waterCount == 2; i++) Frames(1);
        Assert.Equal(7, tree.waterCount);
        Assert.Equal(0, rig.model.waterCount);
        var counts = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Five rounds of 6 frames make 30, half a second at 60 frames a second. The shown
            // number therefore climbs one per round while the model already holds 7.
            Frames(6);
            counts.Add(Apple.WaterNumText);
        }
        Assert.Equal(["3/10", "4/10", "5/10", "6/10", "7/10"], counts);
        Assert.Equal(0.7f, Apple.Fill, 3);
        // Going from 2 to 7 crosses the thresholds 3 and 6, yet the tree keeps its resting pose
        // until the bar has stopped.
        Assert.Equal("moren_1", Playing(Apple._treeSpine));
        Assert.Equal("moren_1", Playing(Apple._soilPit));

        Frames(31);
        Assert.False(Apple.BarRunning);
        Assert.Equal("shengzhang_2", Playing(Apple._treeSpine));
        // The length in seconds times 60 gives frames; the extra one covers the fraction lost by
        // the cast, so the first growth has ended and the second has begun.
        Frames((int)(Apple._treeSpine!.GetAnimationDuration("shengzhang_2") * 60) + 1);
        Assert.Equal("shengzhang_3", Playing(Apple._treeSpine));
    }

    [Theory]
    [InlineData(4, true, "jiaoshui_2")]
    [InlineData(7, true, "jiaoshui_3")]
    [InlineData(0, false, "jiaoshui")]
    public void A_pour_within_one_period_plays_the_watered_animation_of_the_tree_or_in_the_first_period_of_the_pit(int water, bool onTree, string animation)
    {
        // One unit keeps the tree in its period: 4 to 5 stays below 6, 7 to 8 below 10, and 0 to 1
        // below 3, where the pit is animated instead of the tree.
        AppleWith(water, 1);
        Apple.PlayWaterAnim(1);
        Assert.Equal(animation, Playing(onTree ? Apple._treeSpine : Apple._soilPit));
        Frames(90);
        // The integers are added before the text is joined, so 4 gives "5/10".
        Assert.Equal(water + 1 + "/10", Apple.WaterNumText);
        Assert.DoesNotContain("shengzhang", Playing(Apple._treeSpine));
    }

    [Fact]
    public void A_refused_pour_changes_and_animates_nothing()
    {
        var tree = AppleWith(2, 1);
        // Asks for 3 with a stock of 1, so the pour is refused whole; not even the one available
        // unit is spent.
        Apple.PlayWaterAnim(3);
        Assert.Equal(2, tree.waterCount);
        Assert.Equal(1, rig.model.waterCount);
        Assert.False(Apple.BarRunning);
        Assert.Equal("moren_1", Playing(Apple._treeSpine));
    }

    [Fact]
    public void An_expired_tree_rests_in_its_reached_stage_without_icons_and_counts_down_zero_in_red()
    {
        AppleWith(7, 3, seconds: 0);
        Assert.Equal(SpringTreeStatus.Expired, rig.model.GetTree(SpringTreeType.Apple)!.status);
        // Just over a second of frames lets the countdown refresh. Seven water lies between 6 and
        // 10, so the third resting pose is expected despite the expiry.
        Frames(61);
        Assert.Equal("moren_3", Playing(Apple._treeSpine));
        Assert.Equal(-1, Apple.ShownIcon);
        Assert.False(Apple.GainIconShown);
        Assert.Equal("0:00:00", Apple.CountdownText);
        Assert.Equal(SpringTreeView.CountdownExpiredColor, Apple._coldDownText!.Color);
    }

    [Theory]
    [InlineData(7205, "2:00:05")]
    [InlineData(200_000, "3")]
    public void The_countdown_shows_hours_under_two_days_and_the_rounded_up_days_above(double seconds, string shown)
    {
        // 7205 seconds are 2 hours and 5 seconds. 200000 seconds are about 2.3 days, shown as 3;
        // Contains leaves room for the wording around the number.
        AppleWith(2, 0, seconds);
        Frames(1);
        Assert.Contains(shown, Apple.CountdownText);
        Assert.Equal(SpringTreeView.CountdownColor, Apple._coldDownText!.Color);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 2)]
    public void A_growing_tree_shows_the_water_icon_of_its_period_and_a_grown_one_only_the_harvest_icon(int water, int icon)
    {
        AppleWith(water, 0);
        Assert.Equal(icon, Apple.ShownIcon);
        Assert.False(Apple.GainIconShown);
        // Ten water completes the tree, so the harvest icon appears and the countdown panel goes,
        // as a grown tree no longer expires.
        rig.model.GetTree(SpringTreeType.Apple)!.waterCount = 10;
        Apple.UpdateDisplay(true);
        Assert.True(Apple.GainIconShown);
        Assert.False(Apple._countDownPanel!.ActiveSelf);
    }

    [Fact]
    public void A_visit_hides_the_tree_area_and_coming_home_shows_it_again()
    {
        AppleWith(2, 1);
        // The area follows the status event alone; no map is changed here.
        EventManager.ExecuteEvent(KelEnvController.StatusUpdateEvent, KelEnvStatus.Visit);
        Assert.False(area._content!.ActiveSelf);
        EventManager.ExecuteEvent(KelEnvController.StatusUpdateEvent, KelEnvStatus.Normal);
        Assert.True(area._content!.ActiveSelf);
    }

    [Fact]
    public void A_pour_without_a_watering_cutscene_only_logs_and_spends_no_water()
    {
        // Without a row WaterTree returns null and no cutscene step can pour. The frames run
        // afterwards show that nothing is spent late.
        SpringTreeWaterCutsceneConf.Instance.cutsceneConfItems.Clear();
        var tree = AppleWith(2, 5);
        Assert.Null(area.WaterTree(SpringTreeType.Apple, 5));
        Frames(60);
        Assert.Equal(2, tree.waterCount);
        Assert.Equal(5, rig.model.waterCount);
    }
}
