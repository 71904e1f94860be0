/*
 * Opens the world rank popup from its template and checks that it draws RankManager's rows and its
 * own row. The test fills the manager directly, without a request, then raises RankRefreshEvent to
 * make the popup redraw. The stage supplies the templates and parent and is disposed afterwards.
 */
using Game.Tests.UI.Popups;
using QDRuna;
using QDRuna.Data;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Social.Rank;

/// <summary>The world rank popup on the shipped layout: its own row, one view per manager row, and redrawing on the refresh event.</summary>
public sealed class WorldRankPopupTests : IDisposable
{
    readonly PopupStage stage = new();

    public WorldRankPopupTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The level falls with the place, so place 2 would read 98, distinct from the own row's 77.
    /// </summary>
    static RankUserInfo Row(int place, string uid) => new() { uid = uid, nickName = "N" + place, rank = place, level = 100 - place };

    [Fact]
    public void Without_rows_only_the_own_row_shows_and_a_refresh_adds_views_then_reuses_them()
    {
        var popup = stage.Runtime.Templates.Instantiate(WorldRankPopup.TemplatePath, stage.Box)!.GetComponent<WorldRankPopup>()!;
        var manager = RankManager.Instance;
        UserModel.UID = "me";
        manager.myRankInfo = new RankUserInfo { uid = "me", nickName = "Me", rank = 2, level = 77 };

        popup.UpdateView();
        // Passes with no views as well as with hidden ones.
        Assert.All(popup.rankItemUIs, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.Equal("Me", popup.myRankItemUI!.userName1!.Value);

        manager.rankUserInfos.AddRange([Row(1, "a"), Row(2, "me"), Row(3, "c"), Row(4, "d"), Row(5, "e")]);
        EventManager.ExecuteEvent(RankManager.RankRefreshEvent);
        var views = popup.rankItemUIs.ToList();
        Assert.Equal(5, views.Count(v => v.GameObject.ActiveSelf));
        // The row with the player's uid is drawn from myRankInfo, so "Me" and 77 replace "N2" and
        // 98.
        Assert.Equal(["N1", "Me", "N3", "N4", "N5"], views.Select(v => v.userName1!.Value));
        Assert.Equal("77", views[1].userScore!.arg);

        manager.rankUserInfos.RemoveRange(2, 3);
        EventManager.ExecuteEvent(RankManager.RankRefreshEvent);
        // The same view objects remain in the same order; the three without a row are only hidden.
        Assert.Equal(views, popup.rankItemUIs);
        Assert.Equal([true, true, false, false, false], popup.rankItemUIs.Select(v => v.GameObject.ActiveSelf));
    }
}
