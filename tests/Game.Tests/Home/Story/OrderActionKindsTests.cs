/*
 * Runs the home's small order actions directly, without the main loop, and checks the list of
 * actions the home set-up registers. The two guard tests build a map scene, give KelEnvController
 * a status and the user a map, register one action, then call Execute and look at both its answer
 * and the registry. The last test compares the types from KelEnvController.HomeOrderActions with a
 * fixed order, and uses reflection to find action classes that the list leaves out.
 */
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Home.Story;

/// <summary>The home's small order actions: their guards, answers and whether they leave the queue.</summary>
public class OrderActionKindsTests
{
    /// <summary>
    /// Each guard fails alone in one row: Task status on the House map, then Normal status on
    /// BeachParty. In both, Execute must answer false and the action must stay registered, so a
    /// later pass can ask it again. Only Normal on House answers true and unregisters.
    /// </summary>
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
        // The registry is the inverse of the answer: an action that acted is gone, one that was
        // held back still waits.
        Assert.Equal(!acts, OrderActionManager.HasRegister(action));
    }

    /// <summary>
    /// Same contract as the map editor tutorial, with Halloween as the map that holds the action
    /// back. A refused check keeps its place in the queue, so the check is postponed and not lost.
    /// </summary>
    [Theory]
    [InlineData(KelEnvStatus.Normal, MapType.House, true)]
    [InlineData(KelEnvStatus.Task, MapType.House, false)]
    [InlineData(KelEnvStatus.Normal, MapType.Halloween, false)]
    public void The_bonus_level_check_runs_once_when_the_home_is_idle_on_a_normal_map(KelEnvStatus status, MapType map, bool acts)
    {
        using var rt = new HouseMapRuntime();
        GameManager.Instance!.CurrSceneType = SceneType.MapScene;
        new GameObject("KelEnvController").AddComponent<KelEnvController>().Status = status;
        rt.User.CurrentMap = map;
        var action = new OrderActionBonusLevel();
        OrderActionManager.RegisterAction(action);
        Assert.Equal(acts, action.Execute());
        Assert.Equal(!acts, OrderActionManager.HasRegister(action));
    }

    /// <summary>The home set-up's registration order, by type; kinds not built yet are left out of the game's list.</summary>
    static readonly IOrderActionType[] SetUpOrder =
    [
        IOrderActionType.OrderActionRefrashScenes, IOrderActionType.QuitSaveWindow, IOrderActionType.UpdateArchiveDetection,
        IOrderActionType.MissionOrders, IOrderActionType.GiveAwayGoldCoins, IOrderActionType.FirstCollegeLevelUp, IOrderActionType.UnlockProp, IOrderActionType.NewChessboard,
        IOrderActionType.EvaluationBox, IOrderActionType.Promotion, IOrderActionType.Activity, IOrderActionType.ChristmasOverCutscene, IOrderActionType.MissionEditorTip,
        IOrderActionType.TutorialMapEditor, IOrderActionType.LevelChestAward, IOrderActionType.ChapterUnlock, IOrderActionType.VideoFreeCoin, IOrderActionType.GiftPackage,
        IOrderActionType.FacebookConnectAward, IOrderActionType.Purchase, IOrderActionType.TaskUpdatePanel, IOrderActionType.DailyBonus,
        IOrderActionType.DeepLinkAward, IOrderActionType.CrossMapTask, IOrderActionType.UnlockUnlimitedProp, IOrderActionType.EditSkin,
        IOrderActionType.SpringTreeController, IOrderActionType.EnergyLack, IOrderActionType.AutoStartGame, IOrderActionType.OrderActionMainArrow,
    ];

    /// <summary>
    /// A new kind must be placed in SetUpOrder and in HomeOrderActions at the matching position, or
    /// one of these checks fails.
    /// </summary>
    [Fact]
    public void The_home_set_up_registers_every_built_kind_in_its_order_and_the_activities_once()
    {
        using var rt = new HouseMapRuntime();
        var types = KelEnvController.HomeOrderActions().Select(a => a!.CurrOrderActionType()).ToList();
        Assert.Equal(types.Distinct(), types);
        // Must hold before the sort below means anything, since Array.IndexOf gives -1 for an
        // unlisted type and would sort it to the front.
        Assert.All(types, t => Assert.Contains(t, SetUpOrder));
        Assert.Equal(types.OrderBy(t => Array.IndexOf(SetUpOrder, t)), types);
        Assert.Contains(IOrderActionType.Activity, types);
        // Finds action classes by namespace, name prefix and a public parameterless constructor. A
        // class that misses one of these, or whose type is not in SetUpOrder, is not checked here.
        var built = typeof(IOrderAction).Assembly.GetTypes()
            .Where(t => t.IsClass && t.Namespace == "QDRuna.Home" && t.Name.StartsWith("OrderAction") && typeof(IOrderAction).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .Select(t => ((IOrderAction)Activator.CreateInstance(t)!).CurrOrderActionType())
            .Where(t => SetUpOrder.Contains(t));
        Assert.All(built, t => Assert.Contains(t, types));
    }
}
