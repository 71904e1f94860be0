using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>The home's small order actions: their guards, answers and whether they leave the queue.</summary>
public class OrderActionKindsTests
{
    [Theory]
    [InlineData(KelEnvStatus.Normal, MapType.House, true)]
    [InlineData(KelEnvStatus.Task, MapType.House, false)]
    [InlineData(KelEnvStatus.Normal, MapType.BeachParty, false)]
    public void The_map_editor_tutorial_uses_up_one_idle_pass_on_a_normal_map_and_then_leaves(KelEnvStatus status, MapType map, bool acts)
    {
        using var rt = new HouseMapRuntime();
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        new GameObject("KelEnvController").AddComponent<KelEnvController>().Status = status;
        rt.User.CurrentMap = map;
        var action = new OrderActionTutorialMapEditor();
        OrderActionManager.RegisterAction(action);
        Assert.Equal(acts, action.Execute());
        Assert.Equal(!acts, OrderActionManager.HasRegister(action));
    }
}
