/*
 * Checks how a popup class becomes a request: CreateDefaultPopupPanelAnimInfo fills in the class,
 * the template path and the tracking type. PopupTemplateTable supplies the rows, and one test
 * walks them all against the templates that can be loaded. For AddFiveStep and LevelQuit the path
 * also depends on the state of the game, namely running events and unlimited lives. The tests
 * reach the managers through static instances, so each keeps a KitRuntime alive while it runs.
 */
using Platform;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;
using Game.Tests.UI.Kit;

namespace Game.Tests.UI.Popups;

public class TemplateTableTests
{
    /// <summary>
    /// Stands for a running event that grants awards in a level. The override answers true whatever
    /// the level status, so the variant chosen depends only on which event types were added.
    /// </summary>
    sealed class AwardingEvent(ActivityType type) : Game.Tests.Activities.TestActivityController(type)
    {
        public override bool IsCanGetAwardsInLevel(LevelStatus? status) => true;
    }

    [Theory]
    [InlineData(typeof(SendMessageBox), "Popup/SendAndAskLifeBox", PopupPanelType.Default)]
    [InlineData(typeof(PurchasePromptBox), "UIPopup/PurchasePromptBox", PopupPanelType.Default)]
    [InlineData(typeof(KelUIDailyBonus), "Popup/DailyBonus", PopupPanelType.DailyBonus)]
    [InlineData(typeof(DailyBonusBox), "UIPopup/DailyBonusBox", PopupPanelType.DailyBonus)]
    [InlineData(typeof(AreaResourcesReadyBox), "Popup/AreaResourcesReadyBox", PopupPanelType.Alert_DownloadFinishReloadMapScene)]
    [InlineData(typeof(CutsceneLetterUI), "Assets/Art/AbResources/Cutscence/Entrance/Prefab/CutsceneLetterUI.prefab", PopupPanelType.CutsceneLetterUI)]
    [InlineData(typeof(Alert), "", PopupPanelType.Default)]
    public void Requests_take_the_row_of_their_class(Type type, string path, PopupPanelType tracking)
    {
        using var kit = new KitRuntime();
        var info = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(type);
        Assert.Equal((type, path, tracking), (info.popupPanelType!, info.url, info.trackV1));
    }

    [Fact]
    public void The_table_has_118_rows_and_every_template_has_its_class_on_its_root()
    {
        using var kit = new KitRuntime();
        // The count is exact, so adding or removing a row means changing this number too.
        Assert.Equal(118, PopupTemplateTable.Count);
        foreach (var type in PopupTemplateTable.Classes)
        {
            PopupTemplateTable.TryGet(type, out var path, out _);
            var template = Runtime.Current.Templates.Load(path);
            // The path is passed as the message so that a failure names the row at fault.
            Assert.True(template != null, path);
            // The types must be equal, so a root that carries a base class or a subclass of the
            // listed popup fails as well.
            Assert.Equal(type, template!.GetComponent<PopupPanel>()?.GetType());
        }
    }

    /// <summary>
    /// With both events running Christmas wins; Halloween counts only without it, and with neither
    /// the plain template is used.
    /// </summary>
    [Theory]
    [InlineData(true, true, PopupTemplateTable.ChristmasAdd5)]
    [InlineData(false, true, PopupTemplateTable.HalloweenAdd5)]
    [InlineData(false, false, "UIPopup/Add5")]
    public void More_moves_takes_the_christmas_variant_first_then_the_halloween_one(bool christmas, bool halloween, string path)
    {
        using var kit = new KitRuntime();
        if (christmas) ActivityManager.Instance!.AddController(new AwardingEvent(ActivityType.ChristmasLogin));
        if (halloween) ActivityManager.Instance!.AddController(new AwardingEvent(ActivityType.Halloween_Event_A));
        Assert.Equal(path, PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(AddFiveStep)).url);
        // The variant paths are picked in code, so this also makes sure that the chosen template
        // can be found.
        Assert.True(Runtime.Current.Templates.Exists(path));
    }

    [Fact]
    public void Quitting_a_level_during_unlimited_lives_loads_its_own_template()
    {
        using var kit = new KitRuntime();
        var user = new UserModel(true);
        user.Reset();
        // The user has to be in place before the request is made, because the path for LevelQuit
        // depends on that user's energy.
        GameManager.Instance!.User = user;
        Assert.Equal("UIPopup/LevelQuitConfirm", PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelQuit)).url);
        // Any unlimited time left is meant to switch the template; 600 is just a value above zero.
        // The next request already follows it, so the path is worked out per request and not kept.
        user.EnergyStatus.UnLimitEnergyRemainTime = 600;
        Assert.Equal(PopupTemplateTable.LevelQuitUnlimitedLife, PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(LevelQuit)).url);
    }
}
