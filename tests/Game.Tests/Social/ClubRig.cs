using Game.Tests.Sdk;
using LStarnook.User;
using Platform;
using Platform.Phone;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Social;
using QDRuna.Utils;
using UCommonModule;

namespace Game.Tests.Social;

/// <summary>
/// The club manager on the desktop stubs of the club service: each club operation is recorded and answered
/// with the next queued reply (a plain success when none is queued). The player "me" is logged in, passed
/// level 40 and, with <see cref="JoinClub"/>, sits in club "7" with the clubmate "a".
/// </summary>
public sealed class ClubRig : IDisposable
{
    public const double Frame = 0.25;
    const string Dll = "LStarnookPCEditor";

    static readonly (string Class, string Method)[] Operations =
    [
        ("LStarnookPCEditor_User", "doGetUserInfo"), ("LStarnookPCEditor_User", "doUpdateUserInfo"),
        ("LStarnookPCEditor_Team", "doGetTeamInfo"), ("LStarnookPCEditor_Team", "doGetTeamMember"), ("LStarnookPCEditor_Team", "doUpdateTeam"),
        ("LStarnookPCEditor_Message", "doSendMsg"), ("LStarnookPCEditor_Message", "doGetMsg"),
        ("LStarnookPCEditor_Power", "doSeekPower"), ("LStarnookPCEditor_Power", "doHelpPower"),
        ("LStarnookPCEditor_Mail", "doGetMails"), ("LStarnookPCEditor_Mail", "doRmMail"),
        ("LStarnookPCEditor_Rank", "doGetRank"), ("LStarnookPCEditor_Team", "doGetRandTeam"),
        ("LStarnookPCEditor_Team", "doCreateTeam"), ("LStarnookPCEditor_Team", "doSelectTeam"), ("LStarnookPCEditor_Team", "doJoinTeam"),
        ("LStarnookPCEditor_Team", "doApplyJoinTeam"), ("LStarnookPCEditor_Team", "doApplyJoinTeamResult"),
        ("LStarnookPCEditor_Team", "doLeaveTeam"), ("LStarnookPCEditor_Team", "doKickTeam"),
        ("LStarnookPCEditor_PassCard", "doSendPassCardReward"),
    ];

    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);
    readonly Dictionary<string, Queue<string>> replies = [];
    public readonly List<(string Method, object?[] Args)> Calls = [];
    public readonly List<string> Events = [];

    public CommunityManager Manager { get; }
    public UserModel User { get; }

    public ClubRig()
    {
        foreach (var (cls, method) in Operations)
            TestHelper.Register(Dll, cls, method, args =>
            {
                Calls.Add((method, args));
                var reply = replies.TryGetValue(method, out var queue) && queue.Count > 0 ? queue.Dequeue() : """{"status":1,"data":{}}""";
                PhoneBridge.For(f.Runtime).Post((string)args[^2]!, (string)args[^1]!, reply);
            });
        _ = GameManager.Instance;
        ServerController.Instance!.OnLoginResult(0, new ServerLoginRequest { isGuest = true, loginPosition = ServerController.LoginPosition.Loading }, true,
            new GameLoginResult { uid = "me", token = "" });
        UserModel.UID = "me";
        User = UserModel.Create(true, null, UserDataDeserializeType.Local);
        User.LevelStatus.Reset(41);
        GameManager.Instance!.User = User;
        new GameObject("client").AddComponent<CommunityRequestUrl>();
        Manager = CommunityManager.Instance!;
        Manager.Init();
        Manager.myPlayerModel.uid = "me";
        Manager.myPlayerModel.name = "Me";
        foreach (var name in new[] { CommunityManager.REFRESH_TEAM_INFO_UI, CommunityManager.REFRESH_JOIN_LEAVE_TEAM, CommunityManager.REFRESH_MAIL_REPONSE, CommunityManager.REFRESH_MAIL_UI })
            EventManager.RegisterEvent(name, () => Events.Add(name));
        EventManager.RegisterEvent<bool>(CommunityManager.REFRESH_TEAM_INFO, _ => Events.Add(CommunityManager.REFRESH_TEAM_INFO));
        EventManager.RegisterEvent(CommunityManager.REFRESH_MAIL, () => Events.Add(CommunityManager.REFRESH_MAIL));
    }

    public Runtime Runtime => f.Runtime;
    public CommunityMessageSystem Messages => Manager.messageSystem;
    public CommunityMailSystem Mails => Manager.mailsSystem;

    /// <summary>Queues the reply of the next call of the method ("doGetMsg" and the like).</summary>
    public void Reply(string method, string reply)
    {
        if (!replies.TryGetValue(method, out var queue)) replies[method] = queue = new Queue<string>();
        queue.Enqueue(reply);
    }

    /// <summary>Queues a success carrying the data.</summary>
    public void ReplyData(string method, string data) => Reply(method, $$"""{"status":1,"data":{{data}}}""");

    public int Count(string method) => Calls.Count(c => c.Method == method);

    public object?[] Last(string method) => Calls.Last(c => c.Method == method).Args;

    /// <summary>Runs frames of a quarter second, enough for the stubs' replies to arrive.</summary>
    public void Run(double seconds = Frame)
    {
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) f.Runtime.Step(Frame);
    }

    /// <summary>The player joins club "7" (members "me" and "a") at the join time; the club is cached.</summary>
    public TeamModel JoinClub(long joinTime = 1000)
    {
        Manager.myPlayerModel.teamId = "7";
        var team = Manager.teamsCache.UpdateTeamModel(QDJSON.Deserialize("""{"id":"7","name":"Seven","memberNum":2,"allPass":30}"""))!;
        team.members = [new MemberModel { uid = "me", teamId = "7", name = "Me", pass = 10 }, new MemberModel { uid = "a", teamId = "7", name = "Ann", pass = 20 }];
        Manager.playerJoinTeamTime = joinTime;
        return team;
    }

    /// <summary>Fetches the messages with the reply's data and lets the merge run.</summary>
    public void Fetch(string data)
    {
        ReplyData("doGetMsg", data);
        Messages.RefreshMessages();
        Run();
    }

    public void Dispose() => f.Dispose();
}
