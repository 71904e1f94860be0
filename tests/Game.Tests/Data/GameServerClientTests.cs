/*
 * Tests the game's server client from login to stored server record. The fixture runs client and
 * servers together; a test logs in as a guest, calls the helper and runs frames until a callback
 * or a queue shows the exchange has ended. Records and users queued offline are sent by those
 * frames, so nothing leaves the queue without them. Outcomes are checked on both sides: in the
 * client's state and in the player's record on the server.
 */
using System.Text.Json.Nodes;
using Game.Tests.Framework;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Utils;

namespace Game.Tests.Data;

/// <summary>The game-server client against the loopback game server, in process: queues, commands and the sync exchange.</summary>
public sealed class GameServerClientTests : IDisposable
{
    readonly GameServerClientFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The server files the favorite under its type, so tests look for it at favorites, then the
    /// type.
    /// </summary>
    static GameServerRequestBaseItem Favorite(string type, string uid)
        => new(GameServerRequestCmd.setFavoriteFriend, $$"""{"type":"{{type}}","favoriteUid":"{{uid}}"}""");

    /// <summary>
    /// Replaces the player's whole user entry with one that holds only a level. The 0 is there
    /// because the callback has to return a value.
    /// </summary>
    void SeedPlayer(string uid, int level) => f.Servers.Gateway.Players.With(uid, p =>
    {
        p.Data["user"] = new JsonObject { ["levelStatus"] = new JsonObject { ["level"] = level } };
        return 0;
    });

    [Fact]
    public void The_boot_login_brings_a_session_token_that_the_gateway_accepts()
    {
        var uid = f.LoginAsGuest();
        Assert.False(string.IsNullOrEmpty(uid));
        Assert.NotEmpty(ServerController.Instance!.SessionToken);
        Assert.Equal(uid, ServerController.Instance.VisitorUID);
        Assert.Equal(ServerController.LoginStep.Login_Gesut, ServerController.Instance.Step);

        // -100 means no answer yet; it must differ from the codes a reply can give, such as 0 and
        // 1.
        int ret = -100;
        f.Helper.Send(new GameServerRequestItem(GameServerRequestCmd.getFunctionStatus, QDJSONObject.CreateDict(), (r, _, _) => ret = r));
        f.RunUntil(() => ret != -100);
        Assert.Equal(0, ret);
        f.Helper.GetFunctionStatus();
        // RewardedVideosAllowed is null until the server has answered, which makes it usable as
        // the wait condition.
        f.RunUntil(() => f.Helper.RewardedVideosAllowed != null);
        Assert.True(f.Helper.RewardedVideosAllowed);
    }

    [Fact]
    public void Queued_records_go_in_order_and_a_final_refusal_is_dropped_while_a_transport_failure_waits_5_seconds()
    {
        var uid = f.LoginAsGuest();
        // The request for an unknown player is refused for good. It must be dropped, or it would
        // block the favorite queued behind it.
        f.Helper.AddOfflineRequest(new GameServerRequestBaseItem(GameServerRequestCmd.requestFriend, """{"stranger":"nobody"}"""));
        f.Helper.AddOfflineRequest(Favorite("1", "friendA"));
        f.RunUntil(() => f.Helper.OfflineQueue.Count == 0);
        Assert.Equal("friendA", (string)f.ServerRecord(uid)["favorites"]!["1"]!);

        // Nothing is expected to listen on this port, so the send fails in transport and the
        // record has to stay at the head of the queue.
        f.Helper.urlCommon = "http://127.0.0.1:1";
        f.Helper.AddOfflineRequest(Favorite("2", "friendB"));
        var first = f.Helper.OfflineQueue[0];
        f.Clock.Advance(0.3);
        // Frames of no time: after the failed send the record stays and nothing is resent before 5 s. The refused
        // connection is real input and output, so the frames wait for it up to 10 s on a busy machine.
        for (int i = 0; i < 5000 && f.Helper.OfflineQueue.Count > 0 && f.Helper.OfflineSendStatus != -1; i++) { f.Runtime.Step(0); Thread.Sleep(2); }
        Assert.Equal(-1, f.Helper.OfflineSendStatus);
        // Twenty frames without time would resend at once if the wait were counted in frames;
        // status -1 and the same record show that it is not.
        f.Runtime.RunFrames(20, 0);
        Assert.Equal(-1, f.Helper.OfflineSendStatus);
        Assert.Same(first, f.Helper.OfflineQueue[0]);

        f.Helper.urlCommon = f.Servers.GatewayBaseUrl;
        // 5.1 seconds take the clock just past the 5-second wait, and the working address lets the
        // kept record through.
        f.Clock.Advance(5.1);
        f.RunUntil(() => f.Helper.OfflineQueue.Count == 0);
        Assert.Equal("friendB", (string)f.ServerRecord(uid)["favorites"]!["2"]!);
    }

    [Fact]
    public void A_record_queued_before_a_restart_is_sent_by_the_next_program()
    {
        var uid = f.LoginAsGuest();
        // Without an address the record cannot go out, and the three frames give the queue time to
        // reach its file.
        f.Helper.urlCommon = "";
        f.Helper.AddOfflineRequest(Favorite("3", "friendC"));
        f.Runtime.RunFrames(3);
        Assert.True(File.Exists(Path.Combine(f.DataDirectory, "qdgs.bin")));

        f.Restart(f.Servers.GatewayBaseUrl);
        // The new program logs in as the same guest because the data folder is kept. The restored
        // record belongs to that player and is sent after the login.
        Assert.Equal(uid, f.LoginAsGuest());
        f.RunUntil(() => f.Helper.OfflineQueue.Count == 0);
        Assert.Equal("friendC", (string)f.ServerRecord(uid)["favorites"]!["3"]!);
    }

    /// <summary>
    /// A wrong signature counts as a failure to retry, unlike a refused command: the record stays
    /// queued with status -1, and the server has stored nothing.
    /// </summary>
    [Fact]
    public void A_request_signed_with_another_key_is_refused_and_its_record_kept()
    {
        var uid = f.LoginAsGuest();
        f.Helper.signKey = "ffffffffffffffff";
        f.Helper.AddOfflineRequest(Favorite("4", "friendD"));
        f.RunUntil(() => f.Helper.OfflineSendStatus == -1);
        Assert.Single(f.Helper.OfflineQueue);
        Assert.False(f.ServerRecord(uid).ContainsKey("favorites"));
    }

    [Fact]
    public void The_friend_list_comes_from_the_server_and_coalesces_calls_while_one_waits()
    {
        f.LoginAsGuest();
        var user = f.PlaceUser();
        SeedPlayer("friend-b", 42);
        f.Helper.RequestFriend("friend-b");
        // The friend request travels through the offline queue, so it has to be finished before
        // the list is fetched.
        f.RunUntil(() => f.Helper.OfflineQueue.Count == 0);

        f.Helper.GetFriendList(false);
        f.Helper.GetFriendList(false);
        // Calls made while a fetch is under way are merged with it, including this one with the
        // other flag. The wait below therefore needs both the friend and the end of the waiting
        // state.
        f.Helper.GetFriendList(true);
        Assert.True(f.Helper.FriendListWaiting);
        f.RunUntil(() => user.GetFriendCount() == 1 && !f.Helper.FriendListWaiting);
        Assert.Equal(42, user.GetFriendModel("friend-b")!.MaxLevel);
        Assert.NotEqual("-1", user.getFriendListLastAccectTime);
    }

    [Fact]
    public void The_sync_uploads_a_changed_user_and_takes_the_server_sync_number()
    {
        var uid = f.LoginAsGuest();
        var user = f.PlaceUser();
        user.SyncIsDirty = true;
        Assert.True(f.Helper.SyncCurrUserData());
        // A second sync is turned down with false while the first one runs.
        Assert.False(f.Helper.SyncCurrUserData());
        f.RunUntil(() => !f.Helper.IsSyncing);
        // The number comes from the server's reply, and the changed mark is cleared only with the
        // upload done.
        Assert.Equal(1, user.SyncNum);
        Assert.False(user.SyncIsDirty);
        Assert.True(f.ServerRecord(uid).ContainsKey("user"));
    }

    [Fact]
    public void A_server_copy_of_a_newer_configuration_shows_the_version_alert_and_syncs_nothing()
    {
        var uid = f.LoginAsGuest();
        var user = f.PlaceUser();
        // The server's copy is of the next configuration generation (100 higher).
        int newer = user.ConfigVersion - user.ConfigVersion % 100 + 100;
        f.Servers.Gateway.Players.With(uid, p =>
        {
            p.Data["user"] = new JsonObject { ["configVersion"] = newer };
            return 0;
        });
        user.SyncIsDirty = true;
        using var log = new LogCapture("needs a newer game");
        f.Helper.SyncCurrUserData();
        f.RunUntil(() => !f.Helper.IsSyncing);
        Assert.Single(log.Lines);
        // The user stays marked as changed, so the local progress still counts as not uploaded,
        // and the server's newer copy is left as it was.
        Assert.True(user.SyncIsDirty);
        Assert.Equal(newer, (int)f.ServerRecord(uid)["user"]!["configVersion"]!);
    }

    [Fact]
    public void A_deep_link_gives_its_rewards_once_with_unlimited_lives_in_seconds()
    {
        f.LoginAsGuest();
        f.PlaceUser();
        var answers = new List<(int Status, List<SystemAwardItem>? Items)>();
        f.Helper.GetDeepLinkAward("welcome", (s, items) => answers.Add((s, items)));
        // The first claim must be answered before the link is used again, so that the server
        // already has it on record.
        f.RunUntil(() => answers.Count == 1);
        f.Helper.GetDeepLinkAward("welcome", (s, items) => answers.Add((s, items)));
        f.Helper.GetDeepLinkAward("unknown", (s, items) => answers.Add((s, items)));
        f.RunUntil(() => answers.Count == 3);

        Assert.Equal(0, answers[0].Status);
        var lives = Assert.Single(answers[0].Items!, i => i.type == SysteItemType.UnlimitEnergy);
        Assert.Equal(1800, lives.num);
        Assert.All(answers[0].Items!, i => Assert.Equal(TrackGotSource.DeepLink, i.trackSource));
        // The repeated and the unknown link give codes 1 and 2. Sorting them keeps the check
        // independent of the order of the replies.
        Assert.Equal([1, 2], answers.Skip(1).Select(a => a.Status).Order());
    }

    [Fact]
    public void A_visit_counts_once_whether_its_reply_or_the_7_second_wait_ends_it()
    {
        f.LoginAsGuest();
        var user = f.PlaceUser();
        SeedPlayer("host", 3);
        int finished = 0;
        EventManager.RegisterEvent<QDJSONObject?>(GameServerHelper.VisitFinishedEvent, _ => finished++);

        f.Helper.CurrUserVisit("host");
        f.Helper.CurrUserVisit("host");
        // Frames of no time rule out the 7-second wait, so it is the reply that ends this visit.
        // The second call made meanwhile adds no visit of its own.
        f.RunUntil(() => finished == 1, step: 0);
        Assert.Equal(1, user.visitOtherCount);
        Assert.Equal(1, (int)f.ServerRecord("host")["visits"]!);

        f.Helper.urlCommon = "http://127.0.0.1:1";
        f.Helper.CurrUserVisit("host");
        // 480 frames are 8 seconds at 60 a second, enough to pass the 7-second wait. The 30 frames
        // after the finish would reveal a late failure counting the same visit again.
        f.Runtime.RunFrames(8 * 60);
        f.RunUntil(() => finished == 2);
        f.Runtime.RunFrames(30);
        Assert.Equal(2, finished);
        Assert.Equal(2, user.visitOtherCount);
    }

    /// <summary>
    /// Without a server copy the queued user is uploaded and the record gets a sync number. With
    /// level 5 on the server the queued user is behind: it leaves the queue without an upload, and
    /// level 5 stays.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(5, false)]
    public void A_queued_user_is_uploaded_unless_the_server_copy_is_ahead_and_then_leaves_the_queue(int? serverLevel, bool uploaded)
    {
        var uid = f.LoginAsGuest();
        if (serverLevel is { } level) SeedPlayer(uid, level);
        var queued = UserModel.Create(false, StringUtil.DeserializeFromStringToQDJson("""{"loginPlatform":1,"syncIsDirty":true}"""), UserDataDeserializeType.Local);
        f.Helper.AddOfflineSyncUser(queued);
        // A user created from no saved data is not taken into the queue, so the count remains 1.
        f.Helper.AddOfflineSyncUser(UserModel.Create(false, null, UserDataDeserializeType.Local));
        Assert.Equal(1, f.Helper.OfflineUsersCount);

        f.RunUntil(() => f.Helper.OfflineUsersCount == 0);
        var record = f.ServerRecord(uid);
        Assert.Equal(uploaded, record["syncNum"] != null);
        if (serverLevel != null) Assert.Equal(serverLevel, (int)record["user"]!["levelStatus"]!["level"]!);
    }

    [Fact]
    public void A_reply_that_arrives_after_the_player_changed_is_not_applied()
    {
        f.LoginAsGuest();
        f.PlaceUser();
        int ret = -100;
        QDJSONObject? reply = null;
        f.Helper.Send(new GameServerRequestItem(GameServerRequestCmd.getFunctionStatus, QDJSONObject.CreateDict(), (r, _, res) => (ret, reply) = (r, res)));
        // The player changes after the send but before a frame can deliver the answer. The
        // callback still runs, with code 1 and no reply, so a caller waiting for it is released.
        UserModel.UID = "someone-else";
        f.RunUntil(() => ret != -100);
        Assert.Equal(1, ret);
        Assert.Null(reply);
    }

    [Fact]
    public void The_gateway_address_follows_the_version_and_the_developer_override_and_plain_http_stays_on_this_machine()
    {
        var helper = f.Helper;
        helper.urlCommon = "https://game.example";
        // Version 0 adds nothing to the path, and version 1 adds "/v1". The developer override
        // replaces only the address, so the version part stays.
        helper.version = 0;
        Assert.Equal("https://game.example/gateway", helper.GetUrl());
        helper.version = 1;
        Assert.Equal("https://game.example/gateway/v1", helper.GetUrl());
        QDRuna.DevTools.CheatPanel.diyGameServerURL = "http://127.0.0.1:9";
        Assert.Equal("http://127.0.0.1:9/gateway/v1", helper.GetUrl());
        // The override is static and would go on hiding urlCommon, so it is cleared before the
        // next address is tried.
        QDRuna.DevTools.CheatPanel.diyGameServerURL = "";

        // Plain HTTP to another host must fail before it is sent: the callback gets code 1 and one
        // line is logged.
        helper.urlCommon = "http://game.example";
        int ret = -100;
        using var log = new LogCapture("only over HTTPS");
        helper.Send(new GameServerRequestItem(GameServerRequestCmd.getFunctionStatus, QDJSONObject.CreateDict(), (r, _, _) => ret = r));
        f.RunUntil(() => ret != -100);
        Assert.Equal(1, ret);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_envelope_follows_the_command_keys_and_replaces_their_time()
    {
        var item = new GameServerRequestItem(new GameServerRequestBaseItem(GameServerRequestCmd.uploadFeedback, """{"maxLevel":"3","time":5}"""));
        var body = StringUtil.DeserializeFromStringToQDJson(item.GetMessage())!;
        // The command's own keys come first and the envelope's follow. The time of 5 is
        // overwritten where it stands, so the key keeps second place and holds the clock's whole
        // seconds as text.
        Assert.Equal(["maxLevel", "time", "cmd", "buildVersion", "store"], body.dict!.Keys);
        Assert.Equal(f.Clock.UtcNow.Subtract(DateTime.UnixEpoch).TotalSeconds.ToString("0"), body.GetString("time"));
        Assert.Equal("uploadFeedback", body.GetString("cmd"));
        Assert.Equal("GooglePlay", body.GetString("store"));
    }
}
