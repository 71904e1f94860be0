/*
 * Tests a player's friends, their gifts and messages, and the visits generated from a player's
 * home. Friend records are built as JSON by Friend and fed to UserModel, whose lists and filters
 * are then read back. The visit tests start from Home and compare the copy GenerateVisit returns
 * with that home. The runtime in rt must exist before a user is created, and its clock drives the
 * time limits.
 */
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Data;

public sealed class FriendsAndVisitsTests : IDisposable
{
    readonly HomeDataRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Friend(string uid, int level, bool fb = false)
        => QDJSON.Deserialize($"{{\"uid\":\"{uid}\",\"name\":\"n{uid}\",\"level\":{level},\"isFbFriend\":{(fb ? "true" : "false")}}}")!;

    /// <summary>
    /// The clear removes "old" before the first update. The second update comes with an access time
    /// set, so it keeps "a" and adds to it. The JSON list holds the ids in the order they were
    /// added, while sortedFriend runs from the highest level down: 9, 5, 4.
    /// </summary>
    [Fact]
    public void AReplacementFetchReplacesTheListAndLaterFetchesMergeSortedByLevel()
    {
        var user = HomeDataRuntime.NewUser();
        user.AddFriendModel("old");
        user.ClearFriendModels();
        user.UpdateFriendModels([Friend("a", 3)]);
        user.getFriendListLastAccectTime = "1700000000";
        user.UpdateFriendModels([Friend("b", 9, fb: true), Friend("c", 5)]);
        Assert.Equal(["a", "b", "c"], user.GetFriendModelsJson().list!.Select(v => v!.s));
        // A known id updates its record in place: "a" goes to level 4 and the list stays at three
        // friends.
        user.UpdateFriendModels([Friend("a", 4)]);

        Assert.Equal(["b", "c", "a"], user.sortedFriend.Select(f => f.Id));
        Assert.Equal(4, user.GetFriendModel("a")!.MaxLevel);
        Assert.Equal(1, user.GetFBFriendCount());
        Assert.True(user.IsFBFriendUid("b"));
        Assert.False(user.IsFBFriendUid(""));
    }

    [Fact]
    public void GiftListsMarkFriendsAndActionsPickTheUnmarked()
    {
        var user = HomeDataRuntime.NewUser();
        user.ClearFriendModels();
        user.UpdateFriendModels([Friend("a", 3), Friend("b", 9, fb: true), Friend("c", 5)]);
        // An empty id and the id of no friend are passed over without failing.
        user.UpdateGiftSended(["a", "", "zz"]);
        user.UpdateGiftAsked(["b"]);

        // Send leaves out the marked "a". Ask with MM leaves out both the asked "b" and Facebook
        // friends, and None ignores the marks, so "b" shows there. Accept has no such list and
        // gives null.
        Assert.Equal(["b", "c"], user.GetFriendsByType(FriendActionType.Send, FriendType.All)!.Select(f => f.Id));
        Assert.Equal(["c", "a"], user.GetFriendsByType(FriendActionType.Ask, FriendType.MM)!.Select(f => f.Id));
        Assert.Equal(["b"], user.GetFriendsByType(FriendActionType.None, FriendType.Facebook)!.Select(f => f.Id));
        Assert.Null(user.GetFriendsByType(FriendActionType.Accept, FriendType.All));
        Assert.True(user.DeleteFriend(user.GetFriendModel("a")!));
        // The id was removed by the line before, so a new model with the same id finds nothing to
        // delete.
        Assert.False(user.DeleteFriend(new FriendModel(user, "a")));
    }

    [Fact]
    public void TheForcedRefreshMovesTwelveHoursAheadOnceItIsPast()
    {
        var user = HomeDataRuntime.NewUser();
        user.RefreshNextTimeResetGetFriendListTime();
        var saved = user.SerializeToJson(UserDataSerializeType.Local);
        Assert.Equal(rt.Now + 43200, saved.GetInt("nextTimeResetGetFriendListTime"));

        // The deadline is moved 10 seconds into the past through the saved form, and the user is
        // built anew from it. The refresh then sets the access time to -1 and counts the next
        // 43200 seconds from now, not from the missed deadline.
        saved.Set("nextTimeResetGetFriendListTime", (int)rt.Now - 10);
        saved.Set("getFriendListLastAccectTime", "1700000000");
        var later = UserModel.Create(true, saved, UserDataDeserializeType.Local);
        later.RefreshNextTimeResetGetFriendListTime();
        Assert.Equal("-1", later.getFriendListLastAccectTime);
        Assert.Equal(rt.Now + 43200, later.SerializeToJson(UserDataSerializeType.Local).GetInt("nextTimeResetGetFriendListTime"));
    }

    [Fact]
    public void ClicksWaitTheLimitOfGameTimeAndNewVisitsStartAtZero()
    {
        var user = HomeDataRuntime.NewUser();
        user.UpdateClickAction("a");
        // The limit is 7200 seconds and its end is inclusive: blocked at 7199, allowed at 7200.
        rt.Clock.Advance(7199);
        Assert.False(user.ClickActionAble("a"));
        rt.Clock.Advance(1);
        Assert.True(user.ClickActionAble("a"));
        Assert.Equal(0, user.NewVisitCount);
        Assert.Equal(0, user.lastVisitCount);
    }

    [Fact]
    public void AFriendRecordRoundTripsAndAZeroAvatarGetsADrawnOne()
    {
        var user = HomeDataRuntime.NewUser();
        var friend = new FriendModel(user, "u1") { Name = "Ida", FbName = "F", AvatarId = 3, MaxRoom = "Room" };
        friend.UpdateLevelScore(5, 1200);
        var back = new FriendModel(user);
        back.DeserializeFromJson(friend.SerializeToJson());
        // Comparing the whole JSON text covers the fields the record writes, without naming them
        // here.
        Assert.Equal(friend.SerializeToJson().ToString(), back.SerializeToJson().ToString());
        Assert.Equal(1200, back.GetLevelScore(5));

        var drawn = new FriendModel(user);
        // A stored avatar of 0 counts as none, so reading draws one from 1 to 15.
        drawn.DeserializeFromJson(QDJSON.Deserialize("{\"avatarId\":0}")!);
        Assert.InRange(drawn.AvatarId, 1, 15);
    }

    [Fact]
    public void FriendMessagesArePerActionAndNamesOfOthersPassTheFilter()
    {
        var user = HomeDataRuntime.NewUser();
        // The two messages have equal content, so only their identity tells them apart. Removing
        // the first twice must leave the second; removal by content would take both.
        var gift = new QDRuna.Social.MessageInfo(null, "a", FriendActionType.Accept, "Energy-None", rt.Now);
        var twin = new QDRuna.Social.MessageInfo(null, "a", FriendActionType.Accept, "Energy-None", rt.Now);
        user.UpdateFriendsByType(FriendActionType.Accept, [gift, twin]);
        Assert.Same(gift, user.GetFriendMessage("a"));
        user.RemoveMessageInfo(gift);
        user.RemoveMessageInfo(gift);
        Assert.Same(twin, user.GetFriendMessage("a"));
        Assert.Null(user.GetFriendMessage("b"));

        var words = QDRuna.Social.SwearWordsConfig.Current;
        // The listed word is lower case, yet it must be found inside "BadWordKid". Once set, the
        // Facebook name comes before the plain name.
        words.SwearENSet.Add("badword");
        var friend = new FriendModel(user, "f") { Name = "BadWordKid" };
        Assert.Equal(words.NameFilter_Replace, friend.AutomaticName);
        friend.FbName = "Kid";
        Assert.Equal("Kid", friend.AutomaticName);

        // The current player sees the chosen name unfiltered; the same name on a user created as
        // not current is replaced.
        user.SetObjectName("C1", "BadWordQueen", false);
        Assert.Equal("BadWordQueen", user.PlayerName);
        var other = HomeDataRuntime.NewUser(false);
        other.SetObjectName("C1", "BadWordQueen", false);
        Assert.Equal(words.NameFilter_Replace, other.PlayerName);
    }

    /// <summary>A player whose home shows the three skins, each holding variant 0 as current.</summary>
    UserModel Home()
    {
        var user = HomeDataRuntime.NewUser(false);
        // The id joins skin and variant with an underscore, so "Sofa_0" is variant 0 of Sofa.
        foreach (var id in new[] { "Sofa", "Sofa2", "Gate" }) user.GetSkin(id + "_0", TrackGotSource.Edit, false);
        return user;
    }

    [Fact]
    public void AVisitCopiesTheHomeAndShowsTheNamedSkinWithANewMark()
    {
        var user = Home();
        user.GetTaskInfo("T_EntranceA").Status = QDRuna.Home.TaskStatus.Finish;
        // "Gate_3" asks for variant 3 of Gate. The visit shows that variant and marks Gate alone
        // as new, while the finished task and all three skins are carried over to a user that is
        // not the current one.
        var visit = user.GenerateVisit(user, "Gate_3");

        Assert.False(visit.CurrUser);
        Assert.Equal(QDRuna.Home.TaskStatus.Finish, visit.GetTaskInfo("T_EntranceA").Status);
        Assert.Equal(3, visit.GetSkinStatus("Gate", false)!.CurrSkin);
        Assert.Equal(["Gate"], visit.NoticeSkinIds);
        Assert.InRange(visit.avataId, 1, UserModel.MaxHeadIconCount - 1);
        Assert.Equal(3, visit.GetAllSkinStatuss().Count);
        Assert.True(visit.HasObjectName("P0"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WithoutLockedSkinsAllowedNoVisitShowsALockedSkin(int seed)
    {
        // With a maximum of 0 the draw may pick unlocked variants only. The seed is set before the
        // visit is generated to make its draws repeatable, and three seeds keep the result from
        // hanging on one sequence. The lock is asked of the host, not of the visit.
        CommonConfig.Instance.VisitingGeneratedRandomLockSkinMaxCount = 0;
        SharedRandom.InitState(seed);
        var user = Home();
        var visit = user.GenerateVisit(user, "");
        Assert.Empty(visit.NoticeSkinIds);
        foreach (var (id, status) in visit.GetAllSkinStatuss())
            Assert.False(user.IsLockSkin(id, status.CurrSkin));
    }

    [Fact]
    public void OnlySkinsOfAGroupAreCopied()
    {
        // This second runtime has no skin groups and is set up over the one in rt; it ends with
        // the method, before Dispose ends rt. The home holds three skins, yet none is copied
        // without a group.
        using var noGroups = new HomeDataRuntime(skinGroupIndexes: null);
        var user = Home();
        Assert.Empty(user.GenerateVisit(user, "").GetAllSkinStatuss());
    }
}
