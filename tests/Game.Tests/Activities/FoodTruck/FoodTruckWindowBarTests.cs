/*
 * Checks the window's progress bar against the shipped FoodTruckIceCream skeleton: its pictures,
 * its resting frame and the animations a new count plays. RestBar puts the bar in the state last
 * shown, and ShowCount then plays on to the record's present count. Both work from foodCount and
 * foodCountLastMainUIShown, so the tests set those two directly.
 */
using Game.Tests.App;
using Platform;
using Platform.Animation;
using QDRuna.Activities;

namespace Game.Tests.Activities.FoodTruck;

/// <summary>The window's ice-cream bar on the shipped skeleton.</summary>
public sealed class FoodTruckWindowBarTests : IDisposable
{
    readonly ConfigRuntime _rt = new(shippedContent: true);

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// The skeleton name has to be set before Initialize, which loads by it; the content comes from
    /// the runtime held in _rt.
    /// </summary>
    static SkeletonAnimation Bar()
    {
        var bar = new GameObject("progressBarSpine").AddComponent<SkeletonAnimation>();
        bar.SkeletonDataName = "FoodTruckIceCream";
        bar.Initialize();
        return bar;
    }

    [Fact]
    public void The_ice_cream_is_drawn_from_its_pictures_down_to_the_empty_cone()
    {
        // Gathers the sprite of every attachment in the default skin. However many slots there
        // are, they must share two pictures, and both must be in the art library.
        var data = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Skeletons", "FoodTruckIceCream.json")))!;
        var sprites = data["skins"]!["default"]!.AsObject().SelectMany(slot => slot.Value!.AsObject().Select(a => (string)a.Value!["sprite"]!)).Distinct().ToList();
        Assert.Equal(["Art/AbResources/DailyEventFoodTruck/IceCreamCone", "Art/AbResources/DailyEventFoodTruck/IceCreamScoop"], sprites.Order());
        Assert.All(sprites, sprite => Assert.True(Platform.Art.ArtLibrary.Current.Has(sprite), sprite));
    }

    [Fact]
    public void The_next_gift_is_labelled_by_its_count_in_wins()
    {
        // The language is fixed to English first, since the expected text is an English one.
        QDRuna.UI.LangConfig.Current.SetAndSaveLangCode("en", false);
        QDRuna.UI.LangConfig.Current.Init();
        Assert.Equal("2 wins", FoodTruckActivityMainUI.GiftLevelText(2));
    }

    /// <summary>
    /// Equal counts mean nothing new to show. The entry is already complete and does not loop,
    /// which is how it holds its last frame, and Assert.Same proves that ShowCount started no new
    /// animation.
    /// </summary>
    [Theory]
    [InlineData(7, "strike_7")]
    [InlineData(15, "strike_15_long")]
    public void Reopened_without_a_new_count_the_bar_rests_on_the_last_frame_of_its_count_and_nothing_plays_at_show_done(int count, string resting)
    {
        var record = new FoodTruckActivityUserModel { foodCount = count, foodCountLastMainUIShown = count };
        var bar = Bar();
        FoodTruckActivityMainUI.RestBar(bar, record);
        var entry = bar.AnimationState!.GetCurrent(0)!;
        Assert.Equal(resting, entry.Name);
        Assert.False(entry.Loop);
        Assert.True(entry.IsComplete);

        FoodTruckActivityMainUI.ShowCount(bar, record);
        Assert.Same(entry, bar.AnimationState.GetCurrent(0));
    }

    /// <summary>
    /// Count 5 with 4 shown rests on strike_4 and plays 4_5. Count 15 also plays shortToLong after
    /// its step, so 16 starts from strike_15_long.
    /// </summary>
    [Theory]
    [InlineData(5, "strike_4", "4_5", null)]
    [InlineData(15, "strike_14", "14_15", "shortToLong")]
    [InlineData(16, "strike_15_long", "15_16", null)]
    public void A_new_count_plays_from_the_count_before_it_onto_the_bar(int count, string from, string step, string? stretch)
    {
        var record = new FoodTruckActivityUserModel { foodCount = count, foodCountLastMainUIShown = count - 1, period = 1 };
        var bar = Bar();
        FoodTruckActivityMainUI.RestBar(bar, record);
        Assert.Equal(from, bar.AnimationState!.GetCurrent(0)!.Name);

        FoodTruckActivityMainUI.ShowCount(bar, record);
        var played = new List<string>();
        for (int i = 0; i < 200; i++)
        {
            bar.Update(0.05f);
            // A name is noted when it differs from the last one, so 200 updates shrink to the
            // order in which the animations played.
            if (bar.AnimationState.GetCurrent(0)?.Name is { } name && (played.Count == 0 || played[^1] != name)) played.Add(name);
        }
        Assert.Equal(stretch == null ? [from, step] : [from, step, stretch], played);
        // ShowCount also writes to the record: the shown count catches up, and from 15 on the
        // period goes from 1 to 2, while at 5 it stays 1.
        Assert.Equal((count, count >= 15 ? 2 : 1), (record.foodCountLastMainUIShown, record.period));
    }
}
