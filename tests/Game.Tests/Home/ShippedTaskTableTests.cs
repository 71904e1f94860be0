using Game.Tests.App;
using Game.Tests.Framework;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Home;

namespace Game.Tests.Home;

public class ShippedTaskTableTests
{
    /// <summary>A main level won gives the player one star.</summary>
    const int StarsPerLevel = 1;

    /// <summary>The most levels a player who wins each level once plays without a task the stars can buy.</summary>
    const int LongestStretchWithoutTask = 15;

    [Fact]
    public void The_tasks_form_their_groups_and_unlock_the_characters_the_book_names()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        using var log = new LogCapture("角色");
        var table = TaskConfig.Current;
        table.Init(false);
        AreaConfig.Current.Init(false);
        CharacterInfoConfig.Current.Init();
        table.CheckCharacterConfig();
        CharacterInfoConfig.Current.CheckTaskUnlock();

        Assert.Empty(log.Lines);
        Assert.InRange(table.items.Values.Count(t => t.areaId is "Entrance" or "LivingRoom" or "Bedroom"), 15, 25);
        Assert.Equal(["T_LivingRoomPaintWalls", "T_LivingRoomHangCurtains", "T_LivingRoomLayRug"], table.GetGroups("T_LivingRoomPaintWalls"));
        Assert.Null(table.GetItem("T_EntranceOldFountain"));
        Assert.Contains(table.items.Values, t => t.buildFree && t.buildTime > 0);
        var areas = AreaConfig.Current.items.ToDictionary(a => a.id);
        Assert.All(table.items.Values, t => Assert.Equal(areas[t.areaId].intID, t.intID / 1000));
    }

    [Fact]
    public void The_house_opens_the_island_and_the_island_opens_downtown()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        TaskConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        var entrance = AreaConfig.Current.mapEntrance;

        Assert.Equal("T_AtticSailToIsland", entrance["Island"].activeTask);
        Assert.Equal("T_DRuzarersCottageP1TraveltoDowntown", entrance["Downtown"].activeTask);
        Assert.Equal(["T_BedroomHangPainting"], TaskConfig.Current.GetItem("T_AtticSailToIsland")!.activeTaskArr);
        var lastIslandArea = AreaConfig.Current.items.Where(a => a.MapType == "Island").MaxBy(a => a.order)!;
        Assert.Equal(lastIslandArea.finishTasks.Last(), Assert.Single(TaskConfig.Current.GetItem("T_DRuzarersCottageP1TraveltoDowntown")!.activeTaskArr));
        foreach (var map in new[] { "Island", "Downtown" })
            Assert.InRange(AreaConfig.Current.items.Count(a => a.MapType == map), 4, 8);
    }

    /// <summary>
    /// A player who wins each main level a player can open once and buys the cheapest open task as soon as the stars
    /// allow: the tasks take nearly all the stars those levels give, the stars pay for nearly all the tasks, and every
    /// stretch of levels, to the last, has a task to buy.
    /// </summary>
    [Fact]
    public void The_tasks_spend_the_stars_the_main_levels_give_with_no_long_stretch_without_a_task()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        TaskConfig.Current.Init(false);
        var tasks = TaskConfig.Current.items.Values.ToList();
        int levels = OpenableMainLevelCount();
        int cost = tasks.Sum(t => t.starCost);
        Assert.True(cost >= 0.9 * levels * StarsPerLevel, $"the tasks cost {cost} stars of the {levels * StarsPerLevel} the main levels give");
        Assert.True(levels * StarsPerLevel >= 0.9 * cost, $"the {levels} main levels a player can open give {levels * StarsPerLevel} stars of the {cost} the tasks cost");

        var built = new HashSet<string>(StringComparer.Ordinal);
        int stars = 0, lastBuy = 0, longest = 0;
        for (int level = 1; level <= levels && built.Count < tasks.Count; level++)
        {
            stars += StarsPerLevel;
            while (tasks.Where(t => !built.Contains(t.id) && t.activeTaskArr.All(p => p.Length == 0 || built.Contains(p)))
                       .MinBy(t => t.starCost) is { } next && next.starCost <= stars)
            {
                stars -= next.starCost;
                built.Add(next.id);
                longest = Math.Max(longest, level - lastBuy);
                lastBuy = level;
            }
        }
        longest = Math.Max(longest, levels - lastBuy);
        Assert.True(longest <= LongestStretchWithoutTask, $"{longest} levels in a row without a task to buy (last bought at level {lastBuy} of {levels})");
    }

    /// <summary>The main levels a player can open: those shipped up to the level set's bound.</summary>
    static int OpenableMainLevelCount()
    {
        LevelSetConfig.Current.Init();
        int bound = LevelSetConfig.Current.MaxOpenedLevel;
        var folder = Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "LevelData", "Level");
        return Directory.GetFiles(folder, "Level*.json")
            .Select(f => int.TryParse(Path.GetFileNameWithoutExtension(f)["Level".Length..], out int n) ? n : 0)
            .Count(n => n > 0 && n <= bound && n <= GameConfig.MAX_NORMAL_LEVEL_ID);
    }
}
