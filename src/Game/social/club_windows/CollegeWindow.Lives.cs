using System.Globalization;
using Platform;
using Platform.Animation;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Social;

public sealed partial class CollegeWindow
{
    public const string CoinSpinPath = "FGUI/UISpine/CoinButton";
    public const string CoinSpinAnimation = "spin";
    public const int HelpCoins = 5;
    /// <summary>Seconds after a help until the spun coin goes back to its pool.</summary>
    public const float CoinBackSeconds = 2.26f;

    public GTextInput? myKeyborad;
    bool keyboardDone;
    TimerCallback? checkKeyDown;

    static bool TestHelp => GameBaseInit.Profile == BuildProfile.Development && GameBaseInit.Instance?.testCollgeHelp == true;

    /// <summary>The time left of a cool-down as hours, minutes and seconds.</summary>
    public static string CountDownText(long left) => string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}:{2:D2}",
        left / 3600, left % 3600 / 60, left % 60);

    /// <summary>The ask button's two looks: ready, or greyed with its countdown.</summary>
    void SetAskLook(bool coolingDown)
    {
        influence = coolingDown;
        if (btnBeg != null) btnBeg.Grayed = coolingDown;
        FGUIUtils.SetVisible(btnBeg?.GetChild("title"), !coolingDown);
        FGUIUtils.SetVisible(btnBeg?.GetChild("title1"), coolingDown);
        FGUIUtils.SetVisible(btnBeg?.GetChild("countNum"), coolingDown);
    }

    /// <summary>Per frame for the window's life: the ask button's countdown, and the chat filled again every minute.</summary>
    void UpdateTime(object? _)
    {
        if (IsShowing) CheckRankWait();
        _time += Platform.Time.UnscaledDeltaTime;
        if (influence)
        {
            long left = (User?.physicalEneryTime ?? 0) + coolTime - GetTime();
            if (left <= 0) SetAskLook(false);
            else FGUIUtils.SetText(btnBeg?.GetChild("countNum") as GTextField, CountDownText(left));
        }
        if (_time >= AutoRefreshChatMsgTime && CheckSelfHasTeam()) RefreshChatList();
    }

    /// <summary>Asks the club for lives, unless the last request is younger than the cool-down (both on the server clock).</summary>
    public void OnClickRequestBtn()
    {
        if (GetTime() - (User?.physicalEneryTime ?? 0) < coolTime)
        {
            ShowTip("ui.college_physicalRequestTips");
            return;
        }
        Club?.AskForLife(result =>
        {
            if (result.resultType != CommunityResult.ResultType.Success) return;
            EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Role);
            if (User != null) User.physicalEneryTime = GetTime();
            SetAskLook(true);
            FGUIUtils.SetText(btnBeg?.GetChild("countNum") as GTextField, CountDownText(coolTime));
        });
    }

    // ---- writing a line ----

    /// <summary>
    /// Opens the text entry empty over the chat page, framed and focused with its caret, and watches it each frame
    /// until the line is done. The entry closes unsent when it loses the keyboard: a tap outside it, the back key.
    /// </summary>
    public void OnClickChatBtn()
    {
        myKeyborad = inputChat;
        if (myKeyborad == null) return;
        myKeyborad.Text = "";
        myKeyborad.PromptText = "";
        keyboardDone = false;
        SetChatEntryShown(true);
        myKeyborad.RequestFocus();
        checkKeyDown ??= CheckKeyDown;
        Timers.Inst.AddUpdate(checkKeyDown);
    }

    /// <summary>Whether the chat's text entry stands open over the chat page.</summary>
    public bool ChatEntryOpen => inputChat is { Visible: true };

    void SetChatEntryShown(bool shown)
    {
        FGUIUtils.SetVisible(inputChatBg, shown);
        FGUIUtils.SetVisible(inputChat, shown);
    }

    void OnChatSubmit() => keyboardDone = true;

    /// <summary>The entry lost the keyboard before its line was done: it closes and sends nothing.</summary>
    void OnChatFocusOut()
    {
        if (!keyboardDone) CloseChatEntry();
    }

    void CloseChatEntry()
    {
        if (checkKeyDown != null) Timers.Inst.Remove(checkKeyDown);
        keyboardDone = false;
        SetChatEntryShown(false);
        if (inputChat == null) return;
        inputChat.Text = "";
        if (UIToolkit.Current.Stage.Focus == inputChat) UIToolkit.Current.Stage.Focus = null;
    }

    public void CheckKeyDown(object? _)
    {
        if (!keyboardDone) return;
        inputValue = myKeyborad?.Text ?? "";
        CloseChatEntry();
        Club?.SendMessage(MessageType.Nomal, inputValue);
        inputValue = "";
    }

    // ---- life requests ----

    public void AddAskLifeMsg(MessageModel messageModel, bool msgFormMe, bool needShowAnim)
    {
        if (TakeRow(msgFormMe ? chatMyRequestMes : chatOtherRequestMes) is not { } row) return;
        var help = row.GetChild("btnHelp") as GButton;
        var head = row.GetChild("picHead") as GComponent;
        var nameLabel = row.GetChild("textName") as GComponent;
        var describe = row.GetChild("textDescribe") as GComponent;
        foreach (var part in new GObject?[] { help, row.GetChild("picChat2"), head, row.GetChild("picLife"), describe, nameLabel })
            if (part != null) part.Alpha = 1;
        var name = FGUIUtils.GetGTextField(nameLabel, "textName");
        var time = FGUIUtils.GetGTextField(nameLabel, "textTime");
        if (msgFormMe)
        {
            bool pass = HoldsRunningPass();
            SetHead(head, User?.avataId ?? 0, pass, true);
            // The player's own request is signed with the player's name, as the player's chat lines are.
            FairyUIManager.Instance?.AutoSetTXZText(name, pass);
            FGUIUtils.SetText(name, OwnName());
            FGUIUtils.SetText(time, Lang("ui.leave_for_mailbox"));
            SetTitle(help, "ui.receive");
            banHelp = false;
            help?.OnClick.Set(OnClickGetEnegy);
        }
        else
        {
            var sender = messageModel.memberModel;
            bool pass = sender?.isPassCard == true;
            SetHead(head, sender?.icon ?? 0, pass, false);
            FairyUIManager.Instance?.AutoSetTXZText(name, pass);
            FGUIUtils.SetText(name, sender?.name ?? "");
            FGUIUtils.SetText(time, Lang("ui.requesting_lives"));
            SetTitle(help, "ui.help");
            help?.OnClick.Set(() => OnClickHelp(messageModel.helpInfo.msgId, help, TestHelp ? () => FinishTestHelp(messageModel, row) : null));
        }
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(head, "selected"), false);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(describe, "textDescribe"), Lang("ui.lives_received"));
        FGUIUtils.SetGProgressBar(FGUIUtils.GetGProgressBar(describe, "lifeBar"), messageModel.helpInfo.helpCount);
        SetBttonToGray(help, !TestHelp && messageModel.helpInfo.CheckHasHelp(Club?.myPlayerModel.uid ?? ""));
        Timers.Inst.CallLater(_ => HideIfReplaced(messageModel, row, help));
        PlayNewMessage(row, messageModel);
    }

    /// <summary>A request replaced by a newer one of the player shows for one frame, then fades out and is done with.</summary>
    void HideIfReplaced(MessageModel message, GComponent row, GButton? help)
    {
        if (message.messageStep != MessageStep.WaitDelete) return;
        help?.OnClick.Clear();
        HideRow(row, () => message.messageStep = MessageStep.Deleted);
    }

    /// <summary>Under the club-help test switch a helped row shows its new count at once and goes when the request is full.</summary>
    void FinishTestHelp(MessageModel message, GComponent row)
    {
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Role);
        FGUIUtils.GetGProgressBar(row.GetChild("textDescribe") as GComponent, "lifeBar")?.TweenValue(message.helpInfo.helpCount, 0.5f);
        if (message.helpInfo.helpCount < CommunityMessageSystem.FullHelpCount) return;
        HideRow(row, null);
    }

    /// <summary>Plays the row's "hideItem", then returns it to the chat's pool unless a fill took it back already.</summary>
    void HideRow(GComponent row, Action? then)
    {
        void Done()
        {
            then?.Invoke();
            if (row.Parent == listMessege && listMessege != null) listMessege.RemoveChildToPool(row);
        }
        if (row.GetTransition("hideItem") is { } hide) hide.Play(Done);
        else Done();
    }

    /// <summary>A gray button takes no taps; its pictures "n0", "n1" and its "title" take the gray look.</summary>
    public static void SetBttonToGray(GButton? gButton, bool isGray)
    {
        if (gButton == null) return;
        gButton.Touchable = !isGray;
        foreach (var name in new[] { "n0", "n1", "title" })
            if (gButton.GetChild(name) is { } part) part.Grayed = isGray;
    }

    /// <summary>Gives the player's life to a request: 5 coins and the coin's spin and flight on success, the button grayed on failure.</summary>
    public void OnClickHelp(string msgId, GButton? btn, Action? finshCallBack)
    {
        SetBttonToGray(btn, false);
        Club?.HelpForLife(msgId, result =>
        {
            switch (result.resultType)
            {
                case CommunityResult.ResultType.Fail or CommunityResult.ResultType.NetworkError:
                    SetBttonToGray(btn, true);
                    break;
                case CommunityResult.ResultType.Success:
                    User?.AddCash(HelpCoins, TrackGotSource.CollegeWindow);
                    PlayCoinFlight(btn, finshCallBack);
                    break;
            }
        });
    }

    /// <summary>The pooled coin spins once in "coinIcon" while "coinfly" plays; it goes back to the pool after <see cref="CoinBackSeconds"/>.</summary>
    void PlayCoinFlight(GButton? btn, Action? finish)
    {
        if (btn == null) return;
        var coin = AssetUtility.InstantiatePrefab(CoinSpinPath);
        var holder = btn.GetChild("coinIcon") as GGraph;
        GoWrapper? wrapper = null;
        if (coin != null && holder != null)
        {
            holder.SetNativeObject(wrapper = new GoWrapper(coin));
            if (coin.GetComponentInChildren<SkeletonAnimation>(true) is { AnimationState: { } state } animation)
            {
                animation.SetToSetupPose();
                state.SetAnimation(0, CoinSpinAnimation, false);
            }
        }
        btn.GetTransition("coinfly")?.Play();
        Timers.Inst.Add(CoinBackSeconds, 1, _ =>
        {
            if (wrapper != null && holder!.NativeObject == wrapper) holder.SetNativeObject(null);
            if (coin != null) AssetUtility.PoolDestroy(coin);
            if (btn.GetChild("count") is { } count)
            {
                count.Visible = false;
                count.Y = -1;
            }
            finish?.Invoke();
        });
    }

    /// <summary>The own request's lives arrive as club mails: the mail window in this window's place until it closes.</summary>
    public void OnClickGetEnegy()
    {
        if (banHelp) return;
        banHelp = true;
        if (!OpenFromHere(WindowName.MailWindow, null, () => banHelp = false)) banHelp = false;
    }
}
