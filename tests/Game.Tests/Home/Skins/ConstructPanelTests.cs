/*
 * Opens the construct panel on the sofa, taps looks, confirms or cancels, and checks the panel,
 * the player's record, the coins and the decor on the map. The constructor loads the map and UI
 * packages, creates the panel manager and puts the sofa on look 0; Open then shows the panel and
 * Settle runs the frames that closing needs. The decor shows the preview while Status holds the
 * worn look, so the two may differ until a choice is confirmed or cancelled.
 * ConstructPanel.instance turns null once the panel is gone.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Skins;

/// <summary>
/// The construct panel of the shipped UI package over the loaded House map with the sofa built: every look of the
/// sofa is offered (the show-all switch), 0 is the free starting look, 1 and 2 cost 900 coins and 3 costs 1500.
/// </summary>
public sealed class ConstructPanelTests : IDisposable
{
    const string Sofa = "LivingRoomSofa";
    static readonly string[] BuiltTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa"];

    readonly HouseMapRuntime rt = new(BuiltTasks);
    readonly MapManager map;
    readonly FairyUIManager manager;
    /// <summary>
    /// Counts the AnimtorCloseNormal events, which the cancel test reads as the signal that lets
    /// the main window return.
    /// </summary>
    int closeEvents;

    /// <summary>
    /// The map comes first because Decor is looked up in it, and the packages are loaded before the
    /// manager is asked for a panel. The record is set before RecoverSkin, which dresses the sofa
    /// from it.
    /// </summary>
    public ConstructPanelTests()
    {
        map = rt.Load();
        UIToolkit.For(rt.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        FairyUIPackageManage.Instance.LoadPackage(PackageName.UI);
        manager = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        GameManager.Instance!.viewAllSkins = true;
        Status.CurrSkin = 0;
        Decor.RecoverSkin();
        EventManager.RegisterEvent(FairyUIManager.AnimtorCloseNormal, OnClose);
    }

    /// <summary>
    /// Events are registered through static calls, so the handler is taken off here before the
    /// runtime is disposed; otherwise it would outlast the test.
    /// </summary>
    public void Dispose()
    {
        EventManager.UnregisterEvent(FairyUIManager.AnimtorCloseNormal, OnClose);
        rt.Dispose();
    }

    void OnClose() => closeEvents++;

    UserModel User => rt.User;
    SkinStatus Status => User.GetSkinStatus(Sofa, true)!;
    MapEnviromentObject Decor => map.GetMapEnviromentObject(Sofa)!;

    /// <summary>
    /// With tutored true the first-build guide counts as done; the flag is set before Show because
    /// the panel's start depends on it. A selectedIndex of -1 asks for no particular look. The
    /// panel is taken from instance before Show runs, so the caller gets it even when Show ends
    /// with the panel closed.
    /// </summary>
    ConstructPanel Open(int selectedIndex = -1, bool tutored = true)
    {
        User.firstConstructTutor = tutored;
        manager.ShowPanel(PanelName.ConstructPanel, PackageName.UI);
        var panel = ConstructPanel.instance!;
        panel.Show(Sofa, true, SkinCustomizePanelEntry.LongPress, selectedIndex, 0);
        return panel;
    }

    /// <summary>
    /// The position counts within the offered looks. It matches the skin index here only because
    /// all four looks are listed from 0.
    /// </summary>
    static void Tap(ConstructPanel panel, int position) => panel.itemBtnList[position].FireClick(false, true);

    /// <summary>
    /// Runs 30 frames, enough for the closing panel to go and clear ConstructPanel.instance.
    /// </summary>
    void Settle() => rt.Runtime.RunFrames(30, HouseMapRuntime.FrameStep);

    bool Pulsing => Decor.CurrSkin?.GetComponent<MapObjectSeletedEffect>() is { beSelected: true, Enabled: true };

    /// <summary>
    /// With looks 0 to 3 on offer, -1 requests nothing and keeps the worn 2, 3 is valid and wins
    /// over the worn 2, and 7 is out of range and falls back to the worn 1.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(1, 7, 1)]
    public void The_requested_look_is_preselected_else_the_worn_one_and_previewed_under_the_pulse(int worn, int requested, int expected)
    {
        // Only the record changes here; the decor still wears look 0 from the constructor. Finding
        // the expected look on it later therefore proves that the panel put it there.
        Status.CurrSkin = worn;
        var panel = Open(requested);
        Assert.Equal(4, panel.choiceItemList.Count);
        Assert.Equal(expected, panel.SelectedPosition);
        Assert.True(panel.choiceItemList[expected].IsSelected);
        Assert.Single(panel.choiceItemList, c => c.IsSelected);
        Assert.Equal(expected, Decor.CurrentSkinIndex);
        Assert.True(Pulsing);
        // There are more buttons than looks, so the fifth one must be hidden.
        Assert.False(panel.itemBtnList[4].Visible);
    }

    [Fact]
    public void Confirming_the_worn_look_again_records_no_cutscene_and_queues_no_upload()
    {
        // Owning look 0 through the edit source uses up the free choice beforehand, so confirming
        // it has nothing left to grant.
        Status.GotSkin(0, TrackGotSource.Edit, false);
        var archives = ServerArchivesManager.Instance!;
        // Emptied after the setup, so anything found in it later was queued by the confirm.
        archives.uploadArchiveTypesCache.Clear();
        var panel = Open();
        panel.OnClickConfirm();
        Settle();
        Assert.Null(ConstructPanel.instance);
        Assert.Equal(0, Status.CurrSkin);
        Assert.Null(map.NextCutsceneId);
        Assert.Empty(archives.uploadArchiveTypesCache);
        Assert.False(Pulsing);
    }

    [Fact]
    public void The_free_look_is_taken_without_coins_once_and_afterwards_a_priced_look_is_paid()
    {
        // Look 2 is worn so that taking the free look 0 is a real change.
        Status.CurrSkin = 2;
        Decor.RecoverSkin();
        Assert.True(Status.IsInitFree());
        int coins = User.Cash;
        var panel = Open();
        Tap(panel, 0);
        panel.OnClickConfirm();
        Assert.True(Status.IsOwnSkin(0));
        Assert.Equal(0, Status.CurrSkin);
        Assert.Equal(coins, User.Cash);
        Assert.False(Status.IsInitFree());
        // Lets the first panel close before the next one opens.
        Settle();

        User.AddCash(2000, TrackGotSource.none);
        panel = Open();
        Tap(panel, 3);
        panel.OnClickConfirm();
        // Look 3 costs 1500 of the 2000 added, so the balance ends 500 above its start.
        Assert.Equal(coins + 2000 - 1500, User.Cash);
        Assert.True(Status.IsOwnSkin(3));
        Assert.Equal(3, Status.CurrSkin);
        Assert.Equal("CS_Skin_Sofa3", map.NextCutsceneId);
        Assert.NotEmpty(ServerArchivesManager.Instance!.uploadArchiveTypesCache);
    }

    [Fact]
    public void Too_few_coins_keep_the_panel_and_the_preview_and_buy_nothing()
    {
        // Takes away all but 100 coins, well below the 900 that look 1 costs.
        User.ReduceCash(User.Cash - 100, ConstructPanel.CoinItemId, TrackGotSource.none);
        Status.GotSkin(0, TrackGotSource.Edit, false);
        var panel = Open();
        Tap(panel, 1);
        panel.OnClickConfirm();
        // The refused purchase leaves the same panel open with look 1 still on the decor, while
        // the record stays on look 0.
        Assert.Same(panel, ConstructPanel.instance);
        Assert.True(panel.isShow);
        Assert.Equal(1, Decor.CurrentSkinIndex);
        Assert.True(Pulsing);
        Assert.False(Status.IsOwnSkin(1));
        Assert.Equal(0, Status.CurrSkin);
        Assert.Equal(100, User.Cash);
    }

    [Fact]
    public void The_first_build_hides_cancel_and_leads_from_the_three_arrows_to_the_confirm_arrow()
    {
        var panel = Open(tutored: false);
        Assert.False(panel.CancelButton!.Visible);
        // Arrows 1 to 3 and 0 belong to the choosing step, and arrow 4 to the confirming step.
        Assert.True(panel.ArrowShown(1) && panel.ArrowShown(2) && panel.ArrowShown(3) && panel.ArrowShown(0));
        Assert.False(panel.ArrowShown(4));
        Assert.Equal(LangConfig.Current.GetLangByKey(ConstructPanel.GuideTipKey), panel.GuideText);
        Assert.True(User.canJump);

        // Look 0 is already preselected, yet tapping it still moves the guide on to the confirm
        // arrow.
        Tap(panel, 0);
        Assert.True(panel.ArrowShown(4));
        Assert.False(panel.ArrowShown(1) || panel.ArrowShown(0));
        panel.OnClickConfirm();
        // Confirming is what marks the guide as done, so later openings skip it.
        Assert.True(User.firstConstructTutor);
        Assert.False(panel.ArrowShown(4));
    }

    [Fact]
    public void Cancel_puts_the_worn_look_back_and_lets_the_main_window_return_once_the_panel_is_gone()
    {
        Status.CurrSkin = 1;
        Decor.RecoverSkin();
        var panel = Open();
        Assert.True(panel.CancelButton!.Visible);
        Tap(panel, 3);
        Assert.Equal(3, Decor.CurrentSkinIndex);
        panel.OnClickCancel();
        Settle();
        // The closing event is counted only after the frames have run, and it must come exactly
        // once.
        Assert.Null(ConstructPanel.instance);
        Assert.Equal(1, Decor.CurrentSkinIndex);
        Assert.Equal(1, Status.CurrSkin);
        Assert.False(Pulsing);
        Assert.Equal(1, closeEvents);
    }

    [Fact]
    public void Every_cutscene_a_skin_plays_after_its_change_ships()
    {
        var named = SkinConfig.Current.skinInfos.Values.SelectMany(d => d.Values).SelectMany(i => i.cutsceneIds).ToList();
        // Guards the check below, which would pass on an empty list: the two known cutscenes must
        // be among those collected.
        Assert.Superset(new HashSet<string> { "CS_Skin_Gate1", "CS_Skin_Sofa3" }, named.ToHashSet());
        Assert.All(named, id => Assert.NotNull(AssetUtility.GetCutscene(id)));
    }

    [Fact]
    public void A_decor_with_no_unlocked_look_leaves_the_panel_closed()
    {
        // Looks can come from the show-all switch, the player's own record or the group, so all
        // three are emptied to leave nothing to offer.
        GameManager.Instance!.viewAllSkins = false;
        Status.UnlockSkins.Clear();
        User.GetSkinGroupStatus(Sofa, true)!.UnlockSkins.Clear();
        using var log = new LogCapture("offers no choice", true);
        var panel = Open();
        Settle();
        Assert.Null(ConstructPanel.instance);
        // The panel returned by Open is still readable although instance is already null.
        Assert.Empty(panel.choiceItemList);
        Assert.Single(log.Lines);
    }
}
