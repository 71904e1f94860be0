using System.Text.Json.Nodes;

namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.account.GPSDK": the platform SDK's general class. Start-up ("initAPI", which answers the
/// receiver with "onGotPackListData"), the player's nickname, id and channel, maker mails, local pushes,
/// account deletion, remote parameters, sharing, rank score hand-over and the small pages and dialogs. Social
/// services are never signed in here; page openings, toasts, events and player figures go to the event log.
/// </summary>
public sealed class GpsdkClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.account.GPSDK";
    public const string LinkObject = "SDKLinkUI";
    public const string PrivacyPageSetting = "privacyPageUrl";
    /// <summary>The store pages the game asks for, each opened from its fixed address in the settings (none when empty).</summary>
    public static readonly (string Method, string Setting)[] StorePages =
        [("jumpToGP", "storePageUrl"), ("showGoogleReviewPage", "reviewPageUrl"), ("showActivityDialog", "feedbackPageUrl")];

    static readonly string[] Recorded =
    [
        "getAdPage", "showMailDialog", "jumpToFBPage",
        "sendJoinGroupPageShow", "sendFBEvent", "sendFBValueEvent", "showToastT", "showTestToast",
        "requestPermission", "showDialog", "setPlayerScore", "setPlayerDayCharge", "setPlayerTotalPrice",
        "setPlayerLevel", "setPlayerDropCount",
    ];

    readonly SdkContext context;
    readonly AccountService accounts;
    Dialogs.PushBanner? banner;
    long checkedPushesAt = long.MinValue;

    public MakerMailbox Mails { get; }
    public PushSchedule Pushes { get; }
    /// <summary>The receiver that "initAPI" named ("JavaCallback11" in the game).</summary>
    public string Receiver { get; private set; } = "";
    /// <summary>The game's answers to questions about the player, handed over by "initAPI".</summary>
    public JavaProxy? Getter { get; private set; }

    public GpsdkClass(SdkContext context, AccountService accounts) : base(ClassName)
    {
        this.context = context;
        this.accounts = accounts;
        Mails = new MakerMailbox(context);
        Pushes = new PushSchedule(context);

        OnVoid("initAPI", a =>
        {
            Getter = a[2] as JavaProxy;
            Init(a.Text(3));
        });
        On("getNickName", _ => accounts.Nickname);
        On("getUid", _ => accounts.CurrentUid);
        On("getChannelId", _ => context.Settings.Text("channelId"));
        OnVoid("updateNickname", a => context.Reply(a.Text(1), a.Text(2), Status(accounts.SetNickname(a.Text(0)))));
        OnVoid("updateUserInfo", a => context.Reply(LinkObject, a.Text(2), Status(accounts.SetNickname(a.Text(1)))));
        OnVoid("AccountLogout", a => context.Reply(a.Text(0), a.Text(1), Status(accounts.RequestDeletion())));

        On("getNeverReadMailNum", _ => Mails.UnreadCount);
        OnVoid("getAllMailListT", a => context.Reply(a.Text(0), "OnResult", Mails.ListAndMarkRead()));
        On("delMails", a =>
        {
            context.Reply(a.Text(1), a.Text(2), SdkReply.Success(new JsonObject { ["deleted"] = Mails.Delete(a.Text(0)) }));
            return true;
        });

        OnVoid("sendPushDelay", a => SchedulePush(context.UnixSeconds + a.Long(0), a));
        OnVoid("sendPush", a => SchedulePush(a.Long(0), a));
        OnVoid("delPush", a => context.Reply(a.Text(1), a.Text(2), Status(Pushes.Cancel(a.Text(0), accounts.CurrentUid))));

        On("getRemoteStringParam", a => Remote(a.Text(0)) ?? a.Text(1));
        On("getRemoteBooleanParam", a => Remote(a.Text(0)) is { } v ? v is "1" or "true" : a.Bool(1));
        On("getRemoteLongParam", a => long.TryParse(Remote(a.Text(0)), out var v) ? v : a.Long(1));
        On("getRemoteDoubleParam", a => double.TryParse(Remote(a.Text(0)), System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : a.Double(1));
        OnVoid("getDynamicChargeConfig", a => context.Reply(a.Text(0), "OnResult", ""));

        On("gethelpstr", _ => context.Settings.Text("helpText"));
        On("getaboutstr", _ => context.Settings.Text("aboutText"));
        On("isInstallFB", _ => false);
        On("getActivityPage", _ => false);
        OnVoid("sendGameRequest", a => context.Reply(a.Text(0), "OnResult", "0"));
        // The desktop has no social app to share with: every share answers that it did not happen.
        OnVoid("shareFBWithCallback", a => context.Reply(a.Text(0), "OnResult", "0"));
        OnVoid("uploadRankScoreT", a => context.Reply(LinkObject, a.Text(1), SdkReply.Success()));
        OnVoid("getRanksDataT", a => context.Reply(LinkObject, a.Text(0), SdkReply.Success(new JsonArray())));
        OnVoid("exitGame", _ => context.Runtime.Quit());
        OnVoid("openPrivacyPage", a => OpenPrivacyPage(a));
        On("getPrivacyPageUrl", _ => PrivacyPageAddress());
        foreach (var method in Recorded) OnVoid(method, a => context.Events.Record(ClassName, method, a));
        foreach (var (method, setting) in StorePages) OnVoid(method, a => OpenStorePage(method, setting, a));
    }

    /// <summary>Remembers the receiver and sends it the product list and server parameters, with the server time as "datetimes" in the device's zone.</summary>
    void Init(string receiver)
    {
        Receiver = receiver;
        var param = (JsonObject)context.Settings.Object("packParams").DeepClone();
        param["datetimes"] = context.DeviceDateText(context.UtcNow);
        context.Reply(receiver, "onGotPackListData", new JsonObject { ["status"] = 1, ["param"] = param }.ToJsonString());
    }

    /// <summary>
    /// The development console's pushed reward: a "giveUserReward" message of one reward text ("1_" + item id +
    /// "_" + count) to the receiver "initAPI" named. False while the game has not started the platform SDK.
    /// </summary>
    public bool PostReward(int itemId, int count)
    {
        if (Receiver.Length == 0) return false;
        var message = new JsonObject { ["status"] = "1", ["data"] = new JsonArray($"1_{itemId}_{count}") }.ToJsonString();
        context.Events.Record(ClassName, "giveUserReward", new JavaArgs([message]));
        context.Reply(Receiver, "giveUserReward", message);
        return true;
    }

    void SchedulePush(long at, JavaArgs a)
    {
        long id = Pushes.Schedule(at, a.Text(1), a.Text(2), accounts.CurrentUid);
        context.Events.Record(ClassName, "push", a);
        context.Reply(a.Text(3), a.Text(4), SdkReply.Success(new JsonObject { ["id"] = id }));
    }

    /// <summary>
    /// The banner the phone shows: once a second, the player's pushes that have fallen due are taken from the
    /// schedule and recorded; one that fell due while the game ran shows at the top of the window.
    /// </summary>
    public Dialogs.PushBanner? DeliverDuePushes()
    {
        long now = context.UnixSeconds;
        if (now == checkedPushesAt) return banner;
        checkedPushesAt = now;
        long started = new DateTimeOffset(context.StartedAt).ToUnixTimeSeconds();
        foreach (var push in Pushes.TakeDue(now, accounts.CurrentUid))
        {
            context.Events.Record(ClassName, "pushShown", new JavaArgs([push.Id, push.Title, push.Content]));
            if (push.At >= started) banner = Dialogs.PushBanner.Show(banner, push.Title, push.Content);
        }
        return banner;
    }

    /// <summary>The address of the setting "privacyPageUrl" when it is an http or https address; empty otherwise.</summary>
    string PrivacyPageAddress()
        => Uri.TryCreate(context.Settings.Text(PrivacyPageSetting), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri.AbsoluteUri : "";

    /// <summary>Opens the address of the setting "privacyPageUrl" (http or https only) and records the call.</summary>
    void OpenPrivacyPage(JavaArgs a)
    {
        context.Events.Record(ClassName, "openPrivacyPage", a);
        var address = context.Settings.Text(PrivacyPageSetting);
        if (address == "") Log.Warning($"[Phone] The privacy page has no address: set \"{PrivacyPageSetting}\" in sdk/settings.json.");
        else Device.UrlLauncher.Open(address);
    }

    /// <summary>
    /// Records the call and opens the page's fixed address from the settings, or the packaged one where the setting
    /// is empty (http or https only); with neither, nothing opens.
    /// </summary>
    void OpenStorePage(string method, string setting, JavaArgs a)
    {
        context.Events.Record(ClassName, method, a);
        var address = context.Settings.PageAddress(setting);
        if (address == "") Log.Info($"[Phone] {method}: no page to open (\"{setting}\" in sdk/settings.json is empty).");
        else Device.UrlLauncher.Open(address);
    }

    string? Remote(string key) => context.Settings.Object("remoteParams")[key] is JsonValue v ? v.ToString() : null;

    static string Status(bool ok) => ok ? SdkReply.Success() : SdkReply.Failure("refused");
}
