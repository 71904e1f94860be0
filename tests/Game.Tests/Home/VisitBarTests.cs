/*
 * Drives the visit bar of the map UI prefab through whole visits on a loaded house map. Visit
 * starts a visit and then plays the server's part, firing the finished event with a host's
 * serialized data, after which frames run so the map and the bar can react. The tests then fire
 * found-skin events or press the back button and read the bar's state. The player stays in rt.User
 * throughout, while map.User is the host during a visit and the player again after it.
 */
using System.Numerics;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>The shipped visit bar over a visit on the loaded House map: its look per visit kind, the found-skin tips and the way back.</summary>
public sealed class VisitBarTests : IDisposable
{
    readonly HouseMapRuntime rt = new("T_EntranceCleanPath", "T_EntranceFixGate");
    readonly MapManager map;
    readonly KelEnvController home;
    readonly MapUIVisit bar;

    public VisitBarTests()
    {
        map = rt.Load();
        // With the server helper gone, the reply to a visit comes from the event that Visit fires
        // itself.
        if (GameServerHelper.Instance is { } server) EngineObject.DestroyImmediate(server);
        new GameObject("LoadingTips").AddComponent<LoadingTips>();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        var ui = AssetUtility.InstantiatePrefab("Home/MapUI")!;
        // Inactive objects are searched too, so the bar is found even while hidden, and Single
        // fails the setup unless the prefab holds exactly one.
        bar = ui.GetComponentsInChildren<MapUIVisit>(true).Single();
        home.Status = KelEnvStatus.Normal;
        Frames(2);
    }

    public void Dispose() => rt.Dispose();

    void Frames(int count = 120) => rt.Runtime.RunFrames(count, HouseMapRuntime.FrameStep);

    void Visit(string vid, bool asFriend)
    {
        // The friendship has to exist before the visit starts, since the bar's look depends on it.
        if (asFriend) rt.User.AddFriendModel(vid);
        home.StartVisit(vid);
        var other = UserModel.Create(false, null, UserDataDeserializeType.Local);
        other.GetTaskInfo("T_EntranceCleanPath").Status = TaskStatus.Finish;
        var json = other.SerializeToJson(UserDataSerializeType.ServerFull);
        json.Add("vid", vid);
        // The tags in the name let a test tell plain display from rich text.
        json.Add("vfbName", "<b>Bob</b>");
        EventManager.ExecuteEvent(GameServerHelper.VisitFinishedEvent, json);
        Frames();
    }

    /// <summary>A skin with a second choice, which the player has not unlocked.</summary>
    string FoundSkin()
    {
        // First throws when no skin fits, so a change in the skin tables shows up here and not as
        // a wrong result later.
        return SkinConfig.Current.skinItems.Keys.First(id =>
            SkinConfig.Current.GetSkinInfoItemsBySkinID(id).Any(c => c.index == 1) && rt.User.IsLockSkin(id, 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bar_shows_for_the_visit_with_add_friend_for_a_stranger_and_the_favourite_look_for_a_friend(bool friend)
    {
        bool? active = null;
        EventManager.RegisterEvent<bool>(MapUIVisit.ActiveUpdateEvent, on => active = on);
        Visit("bob", friend);

        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.True(active);
        // With rich text off, the tags of the host's name appear as typed and cannot style the
        // label.
        Assert.Equal(("<b>Bob</b>", false), (bar.userName!.Value, bar.userName.SupportRichText));
        Assert.Equal(!friend, bar.addFriendButton!.GameObject.ActiveSelf);
        Assert.Equal(friend, bar.removeBestFriednButton!.GameObject.ActiveSelf);
        Assert.Equal(friend, bar.frameBestFriend!.ActiveSelf);
        Assert.False(bar.becomeBestFriendButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_found_skin_unlocks_the_hosts_choice_and_a_new_tip_sends_the_shown_one_up_and_away()
    {
        Visit("bob", false);
        var id = FoundSkin();
        // The host wears choice 1, and that is the choice the event unlocks for the player, who
        // had it locked.
        map.User.GetSkinStatus(id, true)!.CurrSkin = 1;

        EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, id);
        var first = bar._currentUnlockItem!;
        var start = first.Transform.LocalPosition;
        Assert.False(rt.User.IsLockSkin(id, 1));
        Frames(50);
        Assert.True(first.GameObject.ActiveSelf);

        // The second event comes while the first tip is still up. It makes a new current tip with
        // the full stay time and sends the old one off, which after 30 frames has risen by
        // AwayRise, shrunk to half size and been hidden.
        EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, id);
        var second = bar._currentUnlockItem!;
        Assert.NotSame(first, second);
        Assert.Equal(bar._unlockTipStayTime, bar._lastTime);
        Frames(30);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(start.Y + MapUIVisit.AwayRise, first.Transform.LocalPosition.Y, 2);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), first.Transform.LocalScale);
        Assert.True(second.GameObject.ActiveSelf);

        // No third tip comes, so the second one runs out its stay time and leaves the current slot
        // empty.
        Frames(100);
        Assert.Null(bar._currentUnlockItem);
        Assert.False(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fifth_found_skin_reuses_the_oldest_tip_and_a_choice_the_tables_lack_still_shows_a_tip()
    {
        Visit("bob", false);
        for (int i = 0; i < 4; i++) EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, "NoSuchSkin");
        // The copy keeps the order as it was, because the fifth event moves the oldest tip to the
        // end of bar.Tips.
        var tips = bar.Tips.ToList();
        Assert.Equal(4, tips.Count);

        EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, "NoSuchSkin");
        Assert.Equal(4, bar.Tips.Count);
        Assert.Same(tips[0], bar.Tips[^1]);
        Assert.Same(tips[0], bar._currentUnlockItem);
    }

    [Fact]
    public void Back_ends_the_visit_the_bar_leaves_and_its_tips_go()
    {
        bool? active = null;
        Visit("bob", false);
        EventManager.ExecuteEvent(MapUIVisit.FoundUnlockSkinEvent, "NoSuchSkin");
        // Registered after the visit has begun, so active can only be set by the bar leaving. Had
        // no event come, it would still be null and the check for false would fail.
        EventManager.RegisterEvent<bool>(MapUIVisit.ActiveUpdateEvent, on => active = on);

        bar.backButton!.OnClick.Invoke();
        Frames();

        Assert.False(active);
        Assert.False(home.IsVisitAction);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
        Assert.Same(rt.User, map.User);
        Assert.False(bar.GameObject.ActiveSelf);
        Assert.Empty(bar.Tips);
    }
}
