/*
 * Sets the static build profile and cheat flag, then checks what the event controllers and
 * ActivityManager make of them. The development profile is the outer gate: the cheat switch and
 * the stored test configurations take effect only under it. As these settings are static, each
 * test creates its fixture or runtime first and then sets what it needs before asserting.
 */
using Game.Tests.Activities.KitchenStreak;
using Game.Tests.Activities.SmallPlane;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Utils;

namespace Game.Tests.Activities;

/// <summary>
/// What only a developer may use: the cheat switch that lets levels of the other group count for the kitchen and
/// the small plane, and the test configurations of the development tools.
/// </summary>
public class EventDevelopmentSwitchTests
{
    /// <summary>
    /// The expected value is true only for Development with the switch on; the last row shows that
    /// Release overrides a switch left on.
    /// </summary>
    [Theory]
    [InlineData(BuildProfile.Development, true, true)]
    [InlineData(BuildProfile.Development, false, false)]
    [InlineData(BuildProfile.Release, true, false)]
    public void An_other_level_counts_for_the_kitchen_and_the_small_plane_only_with_the_cheat_switch_on(BuildProfile profile, bool cheat, bool counts)
    {
        using (var kitchen = new RiDoKitchenStreakFixture(2, 4))
        {
            GameBaseInit.Profile = profile;
            CheatPanel.cheatAccess = cheat;
            Assert.Equal(counts, GameManager.IsCheat);
            Assert.Equal(counts, kitchen.Controller.IsLevelTypeAvailable(kitchen.Level(LevelGroupType.Other)));
            Assert.True(kitchen.Controller.IsLevelTypeAvailable(kitchen.Level(LevelGroupType.Main)));
        }
        using var plane = new SmallPlaneFixture();
        GameBaseInit.Profile = profile;
        CheatPanel.cheatAccess = cheat;
        Assert.Equal(counts, plane.Controller.IsLevelTypeAvailable(plane.Level(LevelGroupType.Other)));
        // A beach level stays refused even in the first row, where the switch admits an Other
        // level.
        Assert.False(plane.Controller.IsLevelTypeAvailable(plane.Level(LevelGroupType.BeachActivity)));
    }

    [Fact]
    public void Test_configurations_round_trip_through_the_preferences_in_development_and_are_ignored_in_release()
    {
        using var rt = new ActivityTestRuntime();
        GameBaseInit.Profile = BuildProfile.Development;
        var config = new ActivityConfig();
        config.DeserializeFromJson(ActivityTestRuntime.Config(1000, 5000, id: 42));
        ActivityManager.SaveTestActivityConfigs([config]);
        ActivityManager.SetUseTestActivityConfig(true);

        var stored = ActivityManager.GetTestActivityConfigs();
        Assert.NotNull(stored);
        var back = new ActivityConfig();
        back.DeserializeFromJson(Assert.Single(stored!));
        Assert.Equal((42, config.activityType, 1000L, 5000L), (back.Id, back.activityType, back.OpenTime, back.CloseTime));
        Assert.True(ActivityManager.UseTestActivityConfig());

        GameBaseInit.Profile = BuildProfile.Release;
        Assert.Null(ActivityManager.GetTestActivityConfigs());
        Assert.False(ActivityManager.UseTestActivityConfig());
        // These two Release writes must change nothing, which shows only after the return to
        // Development: the flag is still true and the one configuration has not given way to the
        // empty list.
        ActivityManager.SetUseTestActivityConfig(false);
        ActivityManager.SaveTestActivityConfigs([]);
        GameBaseInit.Profile = BuildProfile.Development;
        Assert.True(ActivityManager.UseTestActivityConfig());
        Assert.Single(ActivityManager.GetTestActivityConfigs()!);
    }

    [Fact]
    public void Stored_text_that_is_no_dictionary_with_the_list_gives_no_test_configurations()
    {
        using var rt = new ActivityTestRuntime();
        GameBaseInit.Profile = BuildProfile.Development;
        foreach (var text in new[] { "", "[1,2]", """{"other":[]}""", "{broken" })
        {
            // Writing straight to the key bypasses SaveTestActivityConfigs, so malformed text
            // reaches the reader; a parse failure such as {broken must come back as null, not as
            // an exception.
            QDRuna.Sdk.UPlayerUtils.Save(ActivityManager.SaveTestConfigKey, text);
            Assert.Null(ActivityManager.GetTestActivityConfigs());
        }
    }
}
