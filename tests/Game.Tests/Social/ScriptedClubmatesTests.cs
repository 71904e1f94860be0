using Game.Servers;
using Game.Servers.Club;
using Platform;
using Platform.Phone.Sdk;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Social;

namespace Game.Tests.Social;

/// <summary>
/// The club manager over the loopback club service with the packaged world, whose scripted members act every
/// ten seconds of server time. The client's runtime and the service share one manual clock; the clock moves
/// only when the test moves it, so replies are awaited on frames that take no time.
/// </summary>
public sealed class ScriptedClubmatesTests : IDisposable
{
    const double Frame = 1.0 / 3;
    readonly string dir = Directory.CreateTempSubdirectory("clubmates-").FullName;
    readonly ManualClock clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    readonly Runtime runtime;
    readonly LoopbackServers servers;

    public ScriptedClubmatesTests()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = dir, Clock = clock });
        var sdk = SimulatedSdk.Install(runtime);
        servers = LoopbackServers.Start(dir, new LoopbackServerOptions { Clock = () => clock.UtcNow, ClubBotPaceSeconds = 10 });
        sdk.Context.ClubServiceUrl = servers.ClubBaseUrl;
        _ = GameManager.Instance;
        ServerController.Instance!.Login(new ServerLoginRequest { isGuest = true, loginPosition = ServerController.LoginPosition.Loading });
        Settle(() => ServerController.Instance!.loginResult != null);
        var user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        user.LevelStatus.Reset(41);
        GameManager.Instance!.User = user;
        new GameObject("client").AddComponent<CommunityRequestUrl>();
    }

    public void Dispose()
    {
        servers.Dispose();
        runtime.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Frames without time until the condition holds; the bound keeps a broken service from hanging the test.</summary>
    void Settle(Func<bool> done)
    {
        Servers.LoopbackWait.StepUntil(runtime, done, step: 0);
        Assert.True(done(), "the condition was not met");
    }

    void Pass(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) runtime.Step(Frame);
    }

    /// <summary>The player joins the scripted club "1" and the start-up's login event starts the club traffic.</summary>
    CommunityManager JoinScriptedClub()
    {
        var joined = false;
        CommunityRequestUrl.Instance!.JoinTeam("1", r => joined = r.IsSuccess);
        Settle(() => joined);
        var manager = CommunityManager.Instance!;
        manager.Init();
        EventManager.ExecuteEvent(ServerController.EVENT_LOGIN, ServerController.Instance!.loginResult!);
        Settle(() => manager.CheckHasTeam() && manager.GetTeamCache("1")!.members.Count > 1);
        return manager;
    }

    static bool ByBot(MessageModel m) => m.uid?.StartsWith(ClubBots.BotPrefix, StringComparison.Ordinal) == true;

    [Fact]
    public void The_player_in_a_scripted_club_sees_clubmates_chat_arrive_within_one_poll()
    {
        var manager = JoinScriptedClub();
        Assert.True(manager.playerJoinTeamTime > 0);
        var before = manager.AllMessages.Select(m => m.messageId).ToHashSet();

        Pass(91);
        Settle(() => manager.AllMessages.Any(m => !before.Contains(m.messageId) && m.messageType == MessageType.Nomal && ByBot(m)));

        Assert.All(manager.AllMessages, m => Assert.True(m.time >= manager.playerJoinTeamTime));
    }

    [Fact]
    public void A_life_request_collects_five_helps_from_clubmates_and_five_help_mails()
    {
        var manager = JoinScriptedClub();
        manager.AskForLife(null);
        Pass(4);
        var request = manager.AllMessages.Single(m => m.messageType == MessageType.AskLife && m.uid == UserModel.UID);
        Settle(() => request.messageStep == MessageStep.Uploaded);

        Pass(91);
        Settle(() => manager.MailDatas.OfType<HelpMessageMailModel>().Count() == CommunityMessageSystem.FullHelpCount);

        var mails = manager.MailDatas.OfType<HelpMessageMailModel>().ToList();
        Assert.Equal(5, mails.Select(m => m.helpMemberModel.uid).Distinct().Count());
        Assert.All(mails, m => Assert.StartsWith(ClubBots.BotPrefix, m.helpMemberModel.uid));
        Assert.Single(mails.Select(m => m.powerId).Distinct());
        Assert.DoesNotContain(request, manager.AllMessages);
    }
}
