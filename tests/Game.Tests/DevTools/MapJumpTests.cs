using Game.Tests.App;
using QDRuna.Data;
using QDRuna.DevTools;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.DevTools;

/// <summary>The development profile's jump to a later home map from a saved player.</summary>
public sealed class MapJumpTests
{
    [Theory]
    [InlineData("island", MapType.Island)]
    [InlineData("Downtown", MapType.Downtown)]
    [InlineData("House", null)]
    [InlineData("Halloween", null)]
    [InlineData("moon", null)]
    [InlineData(null, null)]
    public void Only_the_later_home_maps_can_be_jumped_to(string? name, MapType? map) => Assert.Equal(map, MapJump.Parse(name));

    [Theory]
    [InlineData(MapType.Island, "T_AtticSailToIsland", "T_IMEntranceExamineSandCastle", "T_ILighthouseRaiseFlag")]
    [InlineData(MapType.Downtown, "T_ILighthouseRaiseFlag", "T_DMayorsOfficeP1NewWelcomeSign", "T_DMayorsOfficeP1MeetTheMayor")]
    public void The_jump_builds_the_maps_before_and_leaves_the_player_the_first_task_of_the_map(MapType map, string built, string first, string open)
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        var user = UserModel.Create(false, null, UserDataDeserializeType.Local);
        int stars = user.StarInfo.Star;

        MapJump.Apply(user, map);

        Assert.Equal((map, map, map), (user.CurrentTopMap(), user.CurrentMap, user.LastMap));
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo("T_BedroomHangPainting").Status);
        Assert.Equal(TaskStatus.Finish, user.GetTaskInfo(built).Status);
        Assert.Equal(TaskStatus.Active, user.GetTaskInfo(first).Status);
        Assert.NotEqual(TaskStatus.Finish, user.GetTaskInfo(open).Status);
        Assert.Equal(stars + TaskConfig.Current.GetItem(first)!.starCost, user.StarInfo.Star);
        Assert.Contains(1, user.CompletedTutorialIds);
    }

    /// <summary>
    /// The jumped player stands at the first level not yet won after the stars the built tasks cost and the stars held
    /// for the map's first task, one star a won level: the map's Level button offers that level, and the club guide of
    /// the levels behind is met.
    /// </summary>
    [Theory]
    [InlineData(MapType.Island)]
    [InlineData(MapType.Downtown)]
    public void The_jump_puts_the_player_at_the_level_after_the_stars_its_tasks_cost(MapType map)
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        QDRuna.Board.LevelSetConfig.Current.Init();
        QDRuna.App.GameConfig.Instance!.ParseLevelsFormAssets();
        var user = UserModel.Create(false, null, UserDataDeserializeType.Local);

        MapJump.Apply(user, map);

        int won = TaskConfig.Current.items.Keys.Where(id => user.GetTaskInfo(id).Status == TaskStatus.Finish)
            .Sum(id => TaskConfig.Current.GetItem(id)!.starCost) + user.StarInfo.Star;
        Assert.InRange(won, 20, user.GetMaxLevelCount() - 1);
        Assert.Equal((won + 1, won), (user.LevelStatus.Level, user.CurrMaxLevel));
        Assert.True(user.LevelStatus.IsMainLevel);
        Assert.Equal(QDRuna.Social.CommunityManager.OpenFor(won), user.joinCollegeWindow);
    }
}
