/*
 * Checks how a map item's path is built from its format and name, and that a path which would
 * leave the content yields null while the name can still be read.
 */
using QDRuna.Activities;

namespace Game.Tests.Activities;

public class ActivityCommonConfigTests
{
    /// <summary>
    /// The refused rows cover a parent step, a rooted path, a separator in the name and a
    /// placeholder with no argument. In the first row the name's own {0} stays literal.
    /// </summary>
    [Theory]
    [InlineData("Assets/Art/AbResources/Activity/Balloon/{0}.prefab", "Balloon_{0}", "Assets/Art/AbResources/Activity/Balloon/Balloon_{0}.prefab")]
    [InlineData("../Secret/{0}", "Balloon", null)]
    [InlineData("/etc/{0}", "Balloon", null)]
    [InlineData("Prefabs/{0}", "../../Balloon", null)]
    [InlineData("Prefabs/{0}", "Sub/Balloon", null)]
    [InlineData("Prefabs/{1}", "Balloon", null)]
    public void Map_item_paths_stay_inside_the_content(string pathFormat, string name, string? path)
    {
        using var rt = new ActivityTestRuntime();
        var config = ActivityCommonConfig.Instance;
        // The config is a shared instance, so its list is emptied to leave just this row's item.
        config.mapItems.Clear();
        config.mapItems.Add(new ActivityMapItem(nameof(ActivityType.DailyEvent_Balloon_A), pathFormat, name));
        Assert.Equal(path, config.GetActivityMapItemPath(ActivityType.DailyEvent_Balloon_A));
        Assert.Equal(name, config.GetActivityMapItemName(ActivityType.DailyEvent_Balloon_A));
        Assert.Null(config.GetActivityMapItemName(ActivityType.WhackMole));
    }
}
