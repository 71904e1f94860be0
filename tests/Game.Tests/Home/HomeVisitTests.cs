/*
 * Runs whole visits to another home on a loaded map, from the request to the return. StartVisit
 * begins the loading screen, Reply raises the event that the server helper would raise, and Frames
 * lets the controller's routine go on; the visited home appears once both the screen and the reply
 * are in. During a visit the map shows the visited user while the game manager keeps the player's
 * own. FinishedVisit hands the map back, and the tests check both users, the status, the save file
 * and the camera.
 */
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home;

/// <summary>Visits on the loaded House map: the home controller asks for a home behind the loading screen and gives it back.</summary>
public sealed class HomeVisitTests : IDisposable
{
    readonly HouseMapRuntime rt = new("T_EntranceCleanPath", "T_EntranceFixGate");
    readonly MapManager map;
    readonly KelEnvController home;
    readonly LoadingTips loading;

    public HomeVisitTests()
    {
        map = rt.Load();
        // The tests answer the visit request themselves.
        if (GameServerHelper.Instance is { } server) EngineObject.DestroyImmediate(server);
        loading = new GameObject("LoadingTips").AddComponent<LoadingTips>();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        home.Status = KelEnvStatus.Normal;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// The default of 120 frames is 2.4 seconds at 50 frames a second, long enough for the loading
    /// screen to play through.
    /// </summary>
    void Frames(int count = 120) => rt.Runtime.RunFrames(count, HouseMapRuntime.FrameStep);

    /// <summary>
    /// Plays the server's part. A null argument means that no data came back.
    /// </summary>
    static void Reply(QDJSONObject? json) => EventManager.ExecuteEvent(GameServerHelper.VisitFinishedEvent, json);

    /// <summary>A server home: another player's user data with the visit keys.</summary>
    QDJSONObject ServerHome(string vid, int dataVersion = 0)
    {
        // The model is created as somebody else's, not as the current player, and then written in
        // the server's full form. The default data version of 0 is not newer than the player's.
        // The name carries bold tags, and the visit is expected to pass them on unchanged.
        var other = UserModel.Create(false, null, UserDataDeserializeType.Local);
        other.GetTaskInfo("T_EntranceCleanPath").Status = TaskStatus.Finish;
        var json = other.SerializeToJson(UserDataSerializeType.ServerFull);
        json.Add("vid", vid);
        json.Add("dataVersion", dataVersion);
        json.Add("vfbId", "fb-" + vid);
        json.Add("vfbName", "<b>Bob</b>");
        return json;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reply_and_the_loading_screen_may_finish_in_either_order_and_both_reach_the_visited_home(bool replyFirst)
    {
        home.StartVisit("bob");
        // The step is 0 at the start, 1 once the screen covers the view without a reply, and 2 on
        // arrival. An early reply is kept until the screen is ready, so that order goes to 2
        // within the same run of frames.
        Assert.Equal(0, home.VisitStep);
        if (replyFirst) Reply(ServerHome("bob"));
        Frames();
        if (!replyFirst)
        {
            Assert.Equal(1, home.VisitStep);
            Reply(ServerHome("bob"));
            Frames(2);
        }

        Assert.Equal(KelEnvStatus.Visit, home.Status);
        Assert.Equal(2, home.VisitStep);
        // The map takes the visited user, while the game manager must go on holding the own one;
        // mixing them up would let a visit change the player's own data.
        Assert.Same(home.VisitUserModel, map.User);
        Assert.False(map.User.CurrUser);
        Assert.Same(rt.User, GameManager.Instance!.User);
        Assert.Equal(("bob", "fb-bob", "<b>Bob</b>", VisitFriendType.ServerRandom), (home.VisitId, home.VisitFbId, home.VisitFbName, home.VisitFriendType));
    }

    /// <summary>
    /// With the back status at None the controller returns to Normal, the status before the visit;
    /// any status set there, here Editer, wins over it.
    /// </summary>
    [Theory]
    [InlineData(KelEnvStatus.None, KelEnvStatus.Normal)]
    [InlineData(KelEnvStatus.Editer, KelEnvStatus.Editer)]
    public void Leaving_gives_the_map_the_own_home_back_and_restores_the_back_status_or_the_status_before(KelEnvStatus back, KelEnvStatus expected)
    {
        home.StartVisit("bob");
        Reply(ServerHome("bob"));
        Frames();
        home.VisitBackStatus = back;
        var visited = home.VisitUserModel!;
        // The visited home gets 777 more cash than the own one, so a save written from the wrong
        // user would show in the file read below.
        visited.CashBase = rt.User.Cash + 777;

        home.FinishedVisit();
        Frames();

        Assert.Equal(expected, home.Status);
        Assert.False(home.IsVisitAction);
        Assert.Same(rt.User, map.User);
        Assert.Null(home.VisitUserModel);
        Assert.NotSame(visited, GameManager.Instance!.User);
        var saved = UserSaveFile.Read(GameManager.UserFilePath(UserModel.UID), GameManager.QDXXteaKey).Value!;
        Assert.Equal(rt.User.Cash, saved.GetInt("cash"));
    }

    /// <summary>
    /// The cases are a null reply, an empty reply, and a full server home that is passed over
    /// because a fake skin is set. All three end in a home made locally, without a visit id.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(true, "EntranceGate_1")]
    public void A_random_visit_without_server_data_or_with_a_fake_skin_shows_a_home_made_from_the_own(bool emptyReply, string fakeSkin)
    {
        home.SetFakeSkinKey(fakeSkin);
        home.StartVisit("");
        Frames();
        Reply(fakeSkin.Length != 0 ? ServerHome("bob") : emptyReply ? QDJSONObject.CreateDict() : null);
        // The screen has already finished here, so two frames after the reply are enough to
        // arrive.
        Frames(2);

        Assert.Equal(KelEnvStatus.Visit, home.Status);
        Assert.Equal(VisitFriendType.LocalRandom, home.VisitFriendType);
        Assert.Equal("", home.VisitId);
        Assert.Same(home.VisitUserModel, map.User);
        Assert.NotSame(rt.User, map.User);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_given_player_without_reply_or_with_newer_data_ends_the_visit_at_home_in_its_box(bool newer)
    {
        // The two failure boxes need a canvas and a popup manager to appear in, so both must exist
        // before the reply comes.
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        home.StartVisit("bob");
        Frames();
        // One above the own data version is the smallest value that counts as newer.
        Reply(newer ? ServerHome("bob", rt.User.DataVersion + 1) : null);
        Frames();

        Assert.False(home.IsVisitAction);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
        Assert.Same(rt.User, map.User);
        // The friend's id is kept only when newer data ended the visit; without a reply there is
        // none to keep.
        Assert.Equal(newer ? "fb-bob" : "", home.hightFriendFbid);
        var box = UIManager.Instance.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<PopupPanel>().Single();
        Assert.IsType(newer ? typeof(UpdateGameBox) : typeof(NetworkDisconnectivityBox), box);
    }

    [Fact]
    public void A_second_start_during_a_visit_changes_nothing()
    {
        // The second start is tried twice, once while the first visit is loading and once after
        // arrival, and is ignored both times.
        home.StartVisit("bob");
        home.StartVisit("carol");
        Assert.Equal("bob", home.VisitId);
        Frames();
        Reply(ServerHome("bob"));
        Frames(2);
        home.StartVisit("carol");
        Assert.Equal(("bob", 2), (home.VisitId, home.VisitStep));
    }

    [Fact]
    public void Newer_skin_choices_count_as_newer_data_only_for_grouped_worn_skins()
    {
        var data = UserModel.Create(false, null, UserDataDeserializeType.Local);
        // An equal version is not newer; one higher is.
        Assert.False(home.HasHighVersionData(data, rt.User.DataVersion));
        Assert.True(home.HasHighVersionData(data, rt.User.DataVersion + 1));
        // Looks for a skin that belongs to a group and has at least one choice. The 999 put on it
        // is a choice beyond the known ones, and the version 0 passed below rules out the version
        // check as the cause.
        var grouped = SkinConfig.Current.skinItems.Keys.First(id => SkinConfig.Current.GetGroupIdBySkinId(id) != null && SkinConfig.Current.GetSkinInfoItemsBySkinID(id).Count > 0);
        data.GetSkinStatus(grouped, true)!.CurrSkin = 999;
        Assert.True(home.HasHighVersionData(data, 0));
        var ungrouped = UserModel.Create(false, null, UserDataDeserializeType.Local);
        // The same number on a skin without a group must not count.
        ungrouped.GetSkinStatus("NoSuchSkin", true)!.CurrSkin = 999;
        Assert.False(home.HasHighVersionData(ungrouped, 0));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("EntranceGate_2", false)]
    public void Only_a_visit_without_a_fake_skin_moves_the_camera_on_arrival_and_return(string fakeSkin, bool moves)
    {
        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Lens");
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Camera>();
        // The controller and the map share one camera, so a move by either shows in the position
        // compared below.
        var camera = home.mapCamera = map.mapCamera = rig.AddComponent<MapCamera>();
        // The camera settles for two frames first; otherwise its own start could pass for a move.
        Frames(2);
        var start = camera.LocalPosition;
        home.SetFakeSkinKey(fakeSkin);
        home.StartVisit("");
        Frames();
        Reply(null);
        Frames();
        Assert.Equal(KelEnvStatus.Visit, home.Status);
        Assert.Equal(moves, camera.LocalPosition != start);
        home.FinishedVisit();
        Frames();
        Assert.False(home.IsVisitAction);
        // The position still differs from the start after the return, so coming home does not put
        // the camera back exactly where it was.
        Assert.Equal(moves, camera.LocalPosition != start);
    }
}
