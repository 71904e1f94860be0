using System.Globalization;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    public const string NameGlowEffect = "Effects/Particle/txz/txz_name_lightEffect";
    public const string BuyPassKeyLight = "Effects/Particle/collegeWindow/college_chat_keyLight";
    public const string BuyPassCatLight = "Effects/Particle/collegeWindow/college_chat_catLight";
    /// <summary>The name glow's own width; it is stretched to the name field by the ratio.</summary>
    public const float NameGlowWidth = 49;
    public const float DeleteFadeSeconds = 0.5f;

    /// <summary>The purchase rows' lights by holder: a rebuilt row's new light replaces the one before.</summary>
    readonly Dictionary<GGraph, UIEffectManager> buyPassLights = [];

    /// <summary>
    /// The template of a message's row, or null when it gets none: a life request in step <see cref="MessageStep.Deleted"/>
    /// or another member's older than <paramref name="askMaxTime"/>; a join request for anyone but the captain; the
    /// club's own change notes never.
    /// </summary>
    public static string? RowTemplate(MessageModel message, bool own, bool captain, long now, int askMaxTime)
    {
        if (message.messageType == MessageType.AskLife
            && (message.messageStep == MessageStep.Deleted || (!own && now - message.time > askMaxTime))) return null;
        if (message.messageType == MessageType.ApplyJoin && !captain) return null;
        return ChatTemplate(message, own);
    }

    /// <summary>The age of a chat line: its language key and the whole minutes, hours or days it holds (none below a minute).</summary>
    public static (string Key, long? Value) ChatAge(long seconds) => seconds switch
    {
        < 60 => ("ui.a_moment_ago", null),
        < 3600 => ("ui.minutes_ago", seconds / 60),
        < 86400 => ("ui.hours_ago", seconds / 3600),
        _ => ("ui.days_ago", seconds / 86400),
    };

    static string AgeText(long seconds)
    {
        var (key, value) = ChatAge(seconds);
        return value is { } v ? string.Format(CultureInfo.InvariantCulture, Lang(key), v) : Lang(key);
    }

    bool PlayerIsCaptain() => Club is { } club && club.myTeamModel?.captainId is { Length: > 0 } captain && captain == club.myPlayerModel.uid;

    static string OwnName() => User?.GetObjectName("C1") ?? "";

    public void RemoveChatAllItemToPool() => listMessege?.RemoveChildrenToPool();

    /// <summary>Builds the row of one message by its kind; a message that gets no row adds nothing.</summary>
    public void AddNewChatItemFromScrollPanel(MessageModel messageModel, bool msgFormMe)
    {
        if (RowTemplate(messageModel, msgFormMe, PlayerIsCaptain(), CommunityManager.ServerNow, ASKMaxTime) is not { } url
            || UIPackage.GetItemByURL(url) == null) return;
        switch (messageModel.messageType)
        {
            case MessageType.Nomal: AddNomalMsg(messageModel, msgFormMe, true); break;
            case MessageType.AskLife: AddAskLifeMsg(messageModel, msgFormMe, true); break;
            case MessageType.ApplyJoin: AddSyStemApplyJoinTeam(messageModel, true); break;
            case MessageType.MemberJoined: AddSystemJoinCollege(messageModel, true); break;
            case MessageType.MemberLeft: AddSystemOutCollege(messageModel, true); break;
            case MessageType.MemberKicked: AddSyStemKickOutTeam(messageModel, true); break;
            case MessageType.PassCardBought: AddSyStemBuyPassCheck(messageModel, true); break;
        }
    }

    GComponent? TakeRow(string url)
    {
        if (listMessege?.AddItemFromPool(url) is not GComponent row) return null;
        row.Alpha = 1;
        return row;
    }

    /// <summary>A new message's row plays its entry once; the cleared flag is saved with the messages.</summary>
    static void PlayNewMessage(GComponent row, MessageModel message)
    {
        if (!message.isNewMes) return;
        message.isNewMes = false;
        row.GetTransition("showItem")?.Play();
    }

    /// <summary>The head's picture and pass marks with its glow in "effectKuang".</summary>
    void SetHead(GComponent? head, int icon, bool pass, bool glow)
    {
        FGUIUtils.SetTexture(FGUIUtils.GetGLoader(head, "head"), GetPlayerIcon(icon));
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(head, "selected"), !pass);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(head, "special"), pass);
        SetGlow(FGUIUtils.GetGGraph(head, "effectKuang"), PassGlowEffect, pass && glow);
    }

    // ---- chat lines ----

    public void AddNomalMsg(MessageModel messageModel, bool msgFormMe, bool needShowAnim)
    {
        if (TakeRow(msgFormMe ? chatMyMes : chatOtherMes) is not GButton row) return;
        var sender = messageModel.memberModel;
        bool pass = msgFormMe ? HoldsRunningPass() : sender?.isPassCard == true;
        SetHead(row.GetChild("picHead") as GComponent, msgFormMe ? User?.avataId ?? 0 : sender?.icon ?? 0, pass, true);
        var label = row.GetChild("textName") as GComponent;
        var name = FGUIUtils.GetGTextField(label, "textName");
        FairyUIManager.Instance?.AutoSetTXZText(name, pass);
        FGUIUtils.SetText(name, msgFormMe ? OwnName() : sender?.name ?? "");
        if (SetGlow(FGUIUtils.GetGGraph(label, "textNameEffect"), NameGlowEffect, pass)?.effect is { } glow && name != null)
        {
            var scale = glow.Transform.LocalScale;
            glow.Transform.LocalScale = new(name.Width / NameGlowWidth, scale.Y, scale.Z);
        }
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "textChat"), messageModel.messageDetails ?? "");
        FGUIUtils.SetText(FGUIUtils.GetGTextField(label, "textTime"), AgeText(CommunityManager.ServerNow - messageModel.time));
        var delete = row.GetChild("btnDelete") as GButton;
        var copy = row.GetChild("btnCopy") as GButton;
        SetTitle(delete, "ui.delete");
        SetTitle(copy, "ui.copy");
        FGUIUtils.SetVisible(delete, false);
        FGUIUtils.SetVisible(copy, false);
        row.OnClick.Set(() =>
        {
            bool show = delete?.Visible != true;
            FGUIUtils.SetVisible(delete, show);
            FGUIUtils.SetVisible(copy, show);
        });
        delete?.OnClick.Set(() => OnClickDelete(messageModel, row));
        copy?.OnClick.Set(OnClickCopy);
        PlayNewMessage(row, messageModel);
    }

    /// <summary>Deletes the player's view of a line: out of the list, the save and the send queue, then the row fades and the chat fills again.</summary>
    public void OnClickDelete(MessageModel messageModel, GComponent row)
    {
        Club?.DeleteChatLine(messageModel);
        if (row is GButton item) item.Selected = false;
        foreach (var name in new[] { "btnDelete", "btnCopy" })
        {
            var button = row.GetChild(name) as GButton;
            FGUIUtils.SetVisible(button, false);
            button?.OnClick.Clear();
        }
        row.OnClick.Clear();
        row.TweenFade(0, DeleteFadeSeconds).OnComplete(RefreshChatList);
    }

    public void OnClickCopy() { }

    // ---- join requests and notes ----

    public void AddSyStemApplyJoinTeam(MessageModel messageModel, bool needShowAnim)
    {
        if (TakeRow(chatApplyJoinTeam) is not { } row) return;
        FGUIUtils.SetText(row.GetChild("playerName") as GTextField, messageModel.applyName);
        FGUIUtils.SetText(row.GetChild("text") as GTextField, Lang("ui.apply_to_join"));
        var no = row.GetChild("btnNo") as GButton;
        var yes = row.GetChild("btnYes") as GButton;
        SetTitle(no, "ui.no");
        SetTitle(yes, "ui.yes");
        no?.OnClick.Set(() => OnClickIsAgreeJoin(messageModel, false));
        yes?.OnClick.Set(() => OnClickIsAgreeJoin(messageModel, true));
        PlayNewMessage(row, messageModel);
    }

    /// <summary>The tip of an answer to a join request, or null for none.</summary>
    public static string? JoinAnswerTip(CommunityResult result, bool isAgree)
    {
        bool failed = result.resultType is CommunityResult.ResultType.Fail or CommunityResult.ResultType.NetworkError;
        if (result.resultType != CommunityResult.ResultType.Success && !failed) return null;
        if (!isAgree) return "ui.Msg_JoinResult_Fail";
        return failed && result.failType == CommunityResult.ResultType.HasTeam ? "ui.has_team_tip" : null;
    }

    public void OnClickIsAgreeJoin(MessageModel msg, bool isAgree)
    {
        if (msg.beWaitApplyJoinResult)
        {
            ShowTip("ui.Msg_JoinResult_Request");
            return;
        }
        msg.beWaitApplyJoinResult = true;
        Club?.ApplyJoinTeamResult(msg.messageId ?? "", isAgree, result =>
        {
            msg.beWaitApplyJoinResult = false;
            if (JoinAnswerTip(result, isAgree) is { } tip) ShowTip(tip);
            else QDDebug.Log("[CollegeWindow] join answer " + result.resultType + " " + result.failType);
        });
    }

    /// <summary>A member note: one sentence of its kind naming the member ("Ellie joined the club").</summary>
    void AddNote(MessageModel message, string template, string key)
    {
        if (TakeRow(template) is not { } row) return;
        FGUIUtils.SetText(row.GetChild("textMes") as GTextField, NoteText(key, NoteName(message)));
        PlayNewMessage(row, message);
    }

    static string NoteText(string key, string name) => string.Format(CultureInfo.InvariantCulture, Lang(key), name);

    /// <summary>The member a note names: the player's own nickname for the player, else the name the note holds, else its member record's.</summary>
    string NoteName(MessageModel message)
    {
        if (!string.IsNullOrEmpty(message.uid) && message.uid == Club?.myPlayerModel.uid) return OwnName();
        if (!string.IsNullOrEmpty(message.messageDetails)) return message.messageDetails;
        return message.memberModel?.name ?? "";
    }

    public const string JoinedNoteKey = "ui.chat_member_joined", LeftNoteKey = "ui.chat_member_left", KickedNoteKey = "ui.chat_member_kicked";

    public void AddSystemJoinCollege(MessageModel messageModel, bool needShowAnim) => AddNote(messageModel, chatSystemMes, JoinedNoteKey);

    public void AddSystemOutCollege(MessageModel messageModel, bool needShowAnim) => AddNote(messageModel, chatSystemMesPinc, LeftNoteKey);

    public void AddSyStemKickOutTeam(MessageModel messageModel, bool needShowAnim) => AddNote(messageModel, chatSystemMes, KickedNoteKey);

    /// <summary>A season-pass purchase: the buyer named, with a new key and cat light each time the row is built.</summary>
    public void AddSyStemBuyPassCheck(MessageModel messageModel, bool needShowAnim)
    {
        if (TakeRow(chatBuyTXZMes) is not { } row) return;
        FGUIUtils.SetText(row.GetChild("textPlayer") as GTextField,
            string.Format(CultureInfo.InvariantCulture, Lang("ui.chatByBuyPass1"), messageModel.messageDetails ?? ""));
        FGUIUtils.SetText(row.GetChild("textCastleKey") as GTextField, Lang("ui.chatByBuyPass2"));
        FGUIUtils.SetText(row.GetChild("textDes") as GTextField, Lang("ui.chatByBuyPass3"));
        foreach (var (holder, url) in new[] { ("effectLightKey", BuyPassKeyLight), ("effectLightCat", BuyPassCatLight) })
        {
            if (row.GetChild(holder) is not GGraph graph) continue;
            if (buyPassLights.TryGetValue(graph, out var old)) AssetUtility.PoolDestroy(old.effect);
            var light = buyPassLights[graph] = new UIEffectManager(url, graph);
            light.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
            needCloseEffectForChat.Add(light);
        }
        PlayNewMessage(row, messageModel);
    }

    /// <summary>Fades the items in one after another, 0.1 s apart, each over 0.3 s.</summary>
    public static void ListShowAnim(List<GObject> items)
    {
        foreach (var item in items) item.Alpha = 0;
        int next = 0;
        if (items.Count > 0) Timers.Inst.Add(0.1f, items.Count, _ => items[next++].TweenFade(1, 0.3f));
    }
}
