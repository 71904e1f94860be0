using Game.Tests.App;
using Game.Tests.Framework;
using QDRuna.Home;

namespace Game.Tests.Home;

public class ShippedTaskTableTests
{
    [Fact]
    public void The_house_tasks_form_their_groups_and_unlock_the_characters_the_book_names()
    {
        using var rt = new ConfigRuntime(shippedContent: true);
        using var log = new LogCapture("角色");
        var table = TaskConfig.Current;
        table.Init(false);
        CharacterInfoConfig.Current.Init();
        table.CheckCharacterConfig();
        CharacterInfoConfig.Current.CheckTaskUnlock();

        Assert.Empty(log.Lines);
        Assert.InRange(table.items.Count, 15, 25);
        Assert.Equal(["T_LivingRoomPaintWalls", "T_LivingRoomHangCurtains", "T_LivingRoomLayRug"], table.GetGroups("T_LivingRoomPaintWalls"));
        Assert.Null(table.GetItem("T_EntranceOldFountain"));
        Assert.Contains(table.items.Values, t => t.buildFree && t.buildTime > 0);
        Assert.All(table.items.Values, t => Assert.Equal(t.intID / 1000, t.areaId switch { "Entrance" => 1, "LivingRoom" => 2, "Bedroom" => 3, _ => -1 }));
    }
}
