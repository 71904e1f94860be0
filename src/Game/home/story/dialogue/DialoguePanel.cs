using System.Numerics;
using Platform;
using Platform.Cutscenes;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The story conversation over the home map: a cutscene's dialogue item opens it with a close-up row; it shows the
/// row's figures, the speaker's name and the typed line, new-task cards and backgrounds. A tap completes the typing,
/// the next tap moves to the row's next line; when the chain ends <see cref="Hided"/> lets the cutscene go on. The
/// letterbox rises on "show"; on "hide" everything slides out and the panel is destroyed.
/// </summary>
public sealed partial class DialoguePanel : FairyUIBase
{
    public const string SHOW = "show";
    public const string HIDE = "hide";
    public const int MaxTaskCards = 3;
    /// <summary>Seconds after a skipped cutscene's close before the HUD hears that it finished.</summary>
    public const float SkipHudDelay = 0.7f;

    sealed class Shared
    {
        public DialoguePanel? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The live panel, or none.</summary>
    public static DialoguePanel? instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Raised when a chain of lines ends.</summary>
    public event Action<object, EventArgs>? Hided;

    GGraph? ZheTop, ZheBottom;
    GLabel? picDialogue;
    GObject? pic1, nameCard1, nameCard2, speakBubble;
    readonly List<GObject?> dialogueCornerList = [];
    readonly List<GComponent?> cardList = [];
    Transition? blackShow, blackHide;
    readonly CurtainScreen _curtainBlack = new("black");

    CloseupItem? _item, _lastItem;
    int _currSpeakerIndex, _lastSpeakerIndex;
    public bool needHold, clickToEnd, needToDialoag, jumpToEnd;
    Cutscene? _curCutscene, closeUpCutscene;
    Action? dialogueEndAct;
    bool _block, dialogueFinish, _isHiding;
    public bool showTextFinish;
    public bool zheZhaoIsOpen { get; private set; }
    public bool closeFinish { get; private set; }
    /// <summary>The slot the box was last opened for; <see cref="NoBoxSlot"/> while it has not been opened, so a first speaker in no slot (-1) opens it too.</summary>
    int _currShowRoleSpeek = NoBoxSlot;
    const int NoBoxSlot = int.MinValue;
    string _currSpeakBubbleId = "";
    MapRoleObject? mapCharactor;
    /// <summary>Where the speech bubble stands from the speaker's head anchor, in world units.</summary>
    readonly Vector3 speakBubbleOffice = new(0.3f, 0.3f, 0);
    bool _bubbleWanted = true;
    /// <summary>The bubble belongs to a speaker; it is drawn only while that speaker is in sight.</summary>
    bool _bubbleAttached;
    const float BubbleShrinkTime = 0.2f, BubbleGrowTime = 0.25f;
    readonly List<int> newCardOutList = [];

    public CloseupItem? Item => _item;
    public int CurrSpeakerIndex => _currSpeakerIndex;
    public bool Block => _block;
    public bool DialogueFinish => dialogueFinish;
    public string ShownLine => picDialogue?.Title ?? "";
    public bool ContinueShown => pic1?.Visible == true;
    public GLabel? DialogueBox => picDialogue;
    public string NameText(int card) => (card == 1 ? nameCard1 : nameCard2) is GLabel label ? label.Title : "";
    public IReadOnlyList<int> CardsIn => newCardOutList;
    public GComponent? Card(int n) => cardList[n - 1];
    public GObject? Corner(int index) => dialogueCornerList[index];
    public GObject? NameCard(int n) => n == 1 ? nameCard1 : nameCard2;

    protected override void OnInit()
    {
        shared.Value.instance = this;
        TakeChildren();
        if (speakBubble != null)
        {
            speakBubble.Visible = false;
            speakBubble.Scale = Vector2.Zero;
        }
        mainUI?.OnTouchBegin.Add(OnClick);
    }

    void TakeChildren()
    {
        ZheTop = GetChild("zheTop") as GGraph;
        ZheBottom = GetChildByPath("barBottom/zheBottom") as GGraph;
        picDialogue = GetChild("picDialogue") as GLabel;
        pic1 = picDialogue?.GetChild("pic1");
        nameCard1 = picDialogue?.GetChild("nameCard1");
        nameCard2 = picDialogue?.GetChild("nameCard2");
        foreach (var name in new[] { "toSingleL", "to1", "to2", "toSingleR" }) dialogueCornerList.Add(picDialogue?.GetChild(name));
        for (int i = 1; i <= MaxTaskCards; i++) cardList.Add(GetChild("card" + i) as GComponent);
        speakBubble = GetChild("speakBubble");
        blackShow = mainUI?.GetTransition("black_show");
        blackHide = mainUI?.GetTransition("black_hide");
        TakeTextChildren();
        TakeFigureChildren();
    }

    protected override void OnEnable()
    {
        EventManager.RegisterEvent(SHOW, ShowShadow);
        EventManager.RegisterEvent(HIDE, HdieAndDestor);
        ResetFigures();
        SetBars(false);
        foreach (var card in cardList) if (card != null) card.Visible = false;
        closeFinish = false;
        Timers.Inst.AddUpdate(FollowSpeaker);
    }

    /// <summary>The bus handlers go with the panel's enabled state, so a panel enabled again still hears "show" and "hide".</summary>
    protected override void OnDisable()
    {
        EventManager.UnregisterEvent(SHOW, ShowShadow);
        EventManager.UnregisterEvent(HIDE, HdieAndDestor);
        Timers.Inst.Remove(FollowSpeaker);
        Hide(true);
    }

    protected override void OnDestroy()
    {
        UIToolkit.CurrentOrNull?.Timers.Remove(FollowSpeaker);
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Role);
    }

    /// <summary>Opens the chain at a row for a cutscene.</summary>
    public void ShowById(string id, bool needHold, bool clickToEnd, Cutscene? cutscene)
    {
        this.needHold = needHold;
        this.clickToEnd = clickToEnd;
        _curCutscene = cutscene;
        ShowById2(id);
    }

    /// <summary>Shows one line.</summary>
    public void ShowById2(string id)
    {
        _lastItem = _item;
        _lastSpeakerIndex = _currSpeakerIndex;
        var oldIds = (string[])RoleSort.Clone();
        _item = CloseupConfig.Current.GetItem(id);
        dialogueFinish = _isHiding = needToDialoag = false;
        _block = true;
        if (_item == null)
        {
            QDDebug.LogError(string.Format("检查{0}剧情对话是否配置。", id));
            EndChain();
            return;
        }
        UpdateCharaterList3(true, _item.npc1Id, oldIds[0], _item.npc2Id, oldIds[1], _item.npc1Anim, _item.npc2Anim, _item.leftBg, _item.leftSpineAni, _item.leftSpineLoopAni);
        UpdateCharaterList3(false, _item.npc3Id, oldIds[2], _item.npc4Id, oldIds[3], _item.npc3Anim, _item.npc4Anim, _item.rightBg, _item.rightSpineAni, _item.rightSpineLoopAni);
        PlayMapActions(_item);
        _currSpeakerIndex = Array.LastIndexOf(RoleSort, _item.speakId);
        for (int i = 0; i < 4; i++) if (spineNPCList[i] is { } figure) figure.Visible = RoleSort[i].Length > 0;
        SetBgSpine(_item.centerSpine.Length > 0, _item.centerSpine, _item.centerSpineOffset);
        SetRoleEmo(_item.npcEmo.Length > 0, _item.npcEmo, _item.npcEmoOffset);
        ShowNewTaskCards();
        OpenDialogueBoxOverBackdrop(_currSpeakerIndex);
        AttachSpeakBubble(_item.speakId);
        ShowText(_currSpeakerIndex);
        if (_item.cutsceneName.Length > 0)
            closeUpCutscene = CutsceneManager.Current?.Play(_item.cutsceneName, CutsceneStartType.Feedback, trackable: true);
    }

    /// <summary>The characters a line names with an action list play it on the map.</summary>
    static void PlayMapActions(CloseupItem item)
    {
        (string id, List<string> actions)[] slots = [(item.npc1Id, item.npc1Action), (item.npc2Id, item.npc2Action), (item.npc3Id, item.npc3Action), (item.npc4Id, item.npc4Action)];
        foreach (var (id, actions) in slots)
            if (id.Length > 0 && actions.Count > 0 && MapManager.Current?.GetMapCharactorObject(id) is { IsDestroyed: false } role)
                role.PlayAnimForList(actions);
    }

    /// <summary>A row that cannot be shown ends the chain, so the cutscene that waits for it goes on.</summary>
    void EndChain()
    {
        dialogueFinish = true;
        Hided?.Invoke(this, EventArgs.Empty);
    }

    public void SetClickToEnd(bool value, bool closeDialogue, Action? action)
    {
        clickToEnd = value;
        needToDialoag = closeDialogue;
        dialogueEndAct = action;
    }

    public void OnClick()
    {
        if (_block && !dialogueFinish)
        {
            skipCurrDialogue = true;
            return;
        }
        jumpToEnd = false;
        if (!clickToEnd)
        {
            var act = dialogueEndAct;
            dialogueEndAct = null;
            act?.Invoke();
        }
        else if (_curCutscene != null)
        {
            jumpToEnd = showTextFinish;
            _curCutscene.SkipToNextDialogueEnd(showTextFinish);
        }
        Hide(true);
    }

    public void CheckCloseAllItem() => Hide(true);

    /// <summary>Ends the current line: the next line follows when its unlock tasks are done, else the chain ends.</summary>
    public void Hide(bool playNext)
    {
        CardsOut(null);
        if (picDialogue is not { Visible: true } || _item == null || _isHiding) return;
        _block = true;
        var previousCutscene = closeUpCutscene;
        closeUpCutscene = null;
        SkipCloseUpCutscene(previousCutscene);
        if (_item.nextId.Length > 0 && playNext && UnlockTasksFinished(_item))
        {
            if (!dialogueFinish) ShowById2(_item.nextId);
            return;
        }
        if (needHold)
        {
            dialogueFinish = true;
            Hided?.Invoke(this, EventArgs.Empty);
        }
        else if (jumpToEnd && !needToDialoag) return;
        else
        {
            dialogueFinish = true;
            needToDialoag = false;
            _isHiding = true;
            CloseDialogueBox(_currSpeakerIndex);
            Hided?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>The close-up cutscene of the line being left is skipped before the next line starts its own.</summary>
    static void SkipCloseUpCutscene(Cutscene? cutscene)
    {
        if (cutscene is { IsDestroyed: false } && cutscene.GameObject is { IsDestroyed: false }) cutscene.Skip();
    }

    static bool UnlockTasksFinished(CloseupItem item)
    {
        var user = GameManager.Instance?.User;
        return item.unlockTaskIds.All(id => user?.GetTaskInfo(id).Status == TaskStatus.Finish);
    }

    /// <summary>
    /// The box of a conversation's first line waits for its backdrops to arrive, so no empty box stands over the live
    /// map; later lines open it at once.
    /// </summary>
    void OpenDialogueBoxOverBackdrop(int slot)
    {
        if (picDialogue is { Visible: false } && BackdropEntering)
        {
            var item = _item;
            Timers.Inst.Add(bgMoveSpeed, 1, _ =>
            {
                if (!IsDestroyed && !closeFinish && ReferenceEquals(item, _item) && !_isHiding) OpenDialogueBox(slot);
            });
        }
        else OpenDialogueBox(slot);
    }

    void OpenDialogueBox(int slot)
    {
        if (picDialogue == null) return;
        picDialogue.Visible = true;
        picDialogue.SortingOrder = 2;
        if (slot == _currShowRoleSpeek) return;
        _currShowRoleSpeek = slot;
        SetVisible(false, nameCard1, nameCard2);
        foreach (var corner in dialogueCornerList) SetVisible(false, corner);
        var show = mainUI?.GetTransition(IsLeft(slot) ? "dialogue1_show" : "dialogue2_show");
        if (show != null) show.Play(() => ShowCorners(slot));
        else ShowCorners(slot);
    }

    void ShowCorners(int slot)
    {
        if (IsLeft(slot))
        {
            SetVisible(true, nameCard1);
            SetVisible(false, nameCard2);
            if (RoleSort[1].Length > 0) SetVisible(true, dialogueCornerList[1]);
            else ShowOnlyCorner(slot);
            return;
        }
        SetVisible(false, nameCard1);
        SetVisible(true, nameCard2);
        if (slot == -1) foreach (var corner in dialogueCornerList) SetVisible(false, corner);
        else if (RoleSort[2].Length > 0) SetVisible(true, dialogueCornerList[2]);
        else ShowOnlyCorner(slot);
    }

    void ShowOnlyCorner(int slot)
    {
        for (int i = 0; i < dialogueCornerList.Count; i++) SetVisible(i == slot, dialogueCornerList[i]);
    }

    void CloseDialogueBox(int slot)
    {
        StopTyping();
        if (picDialogue != null) picDialogue.Title = "";
        NeedOpenContinue(false);
        var hide = mainUI?.GetTransition(IsLeft(slot) ? "dialogue1_hide" : "dialogue2_hide");
        if (hide != null) hide.Play(AfterBoxClosed);
        else AfterBoxClosed();
    }

    void AfterBoxClosed()
    {
        if (MapEditorManager.BeMapEditorPlay || KelEnvController.Current is { Status: KelEnvStatus.Cutscene })
            HideShadow(HideFinished);
    }

    static bool IsLeft(int slot) => slot is 0 or 1;

    static void SetVisible(bool visible, params GObject?[] objects)
    {
        foreach (var o in objects) if (o != null) o.Visible = visible;
    }

    void ShowNewTaskCards()
    {
        if (_item == null) return;
        var tasks = _item.activeTaskIds.Where(t => t.Length > 0 && t != _item.id).ToList();
        if (tasks.Count == 0) return;
        if (tasks.Count > MaxTaskCards)
        {
            QDDebug.LogWarning($"[DialoguePanel] {_item.id} makes {tasks.Count} tasks active; the first {MaxTaskCards} get cards.");
            tasks.RemoveRange(MaxTaskCards, tasks.Count - MaxTaskCards);
        }
        int speaker = _currSpeakerIndex;
        CardsOut(() =>
        {
            for (int k = 0; k < tasks.Count; k++) CardIn(k + 1, tasks[k], speaker > 1);
        });
    }

    void CardIn(int n, string taskId, bool fromLeft)
    {
        if (cardList[n - 1] is not { } card) return;
        if (card.GetChild("textTitle") is GTextField title) title.Text = LangConfig.Current.GetLangByKey("task.name." + taskId);
        if (card.GetChild("picNpc") is GLoader pic)
            pic.Texture = TaskConfig.Current.GetItem(taskId) is { } task ? AssetUtility.CreateTaskIcon(task.icon) : null;
        card.Visible = true;
        string side = fromLeft ? "L" : "R";
        newCardOutList.Add(fromLeft ? -n : n);
        mainUI?.GetTransition($"card{n}{side}_out")?.Stop();
        var still = card.GetTransition("still");
        var enter = mainUI?.GetTransition($"card{n}{side}_in");
        if (enter != null) enter.Play(() => still?.Play(999, 0, null));
        else still?.Play(999, 0, null);
    }

    void CardsOut(Action? then)
    {
        foreach (int entry in newCardOutList)
        {
            int n = Math.Abs(entry);
            string side = entry > 0 ? "R" : "L";
            var enter = mainUI?.GetTransition($"card{n}{side}_in");
            var still = cardList[n - 1]?.GetTransition("still");
            if (enter is { Playing: true }) enter.Stop();
            else if (still is { Playing: true }) still.Stop();
            else continue;
            mainUI?.GetTransition($"card{n}{side}_out")?.Play();
        }
        newCardOutList.Clear();
        then?.Invoke();
    }

    /// <summary>The speech bubble moves to the speaking character on the map: the old one shrinks away first.</summary>
    void AttachSpeakBubble(string id)
    {
        if (!zheZhaoIsOpen) ShowShadow();
        if (id == _currSpeakBubbleId) return;
        if (speakBubble != null && _bubbleAttached)
        {
            speakBubble.TweenScale(Vector2.Zero, BubbleShrinkTime).OnComplete(() =>
            {
                Detach();
                BubbleOnto(id);
            });
        }
        else BubbleOnto(id);
    }

    void BubbleOnto(string id)
    {
        _currSpeakBubbleId = id;
        mapCharactor = MapManager.Current?.GetMapCharactorObject(id);
        if (speakBubble == null || mapCharactor is not { IsDestroyed: false } role) return;
        if (role.Transform.ChildCount == 0 || !role.Transform.GetChild(0).GameObject.ActiveSelf) return;
        _bubbleAttached = true;
        FollowSpeaker(null);
        speakBubble.TweenScale(new Vector2(-1, 1), BubbleGrowTime);
    }

    /// <summary>
    /// Once a frame while the panel is enabled: the bubble stands over the speaking character's head, and shows only
    /// while that character can be seen on the map: not while a curtain covers the map.
    /// </summary>
    void FollowSpeaker(object? _)
    {
        if (speakBubble == null) return;
        bool seen = mapCharactor is { IsDestroyed: false } role && role.GameObject.ActiveInHierarchy && !MapCovered;
        speakBubble.Visible = _bubbleAttached && _bubbleWanted && seen;
        if (!seen || FairyUIManager.Instance is not { } ui) return;
        var at = ui.WorldToViewportPoint(mapCharactor!.headRoot.Position + speakBubbleOffice, false);
        speakBubble.XY = new Vector2(at.X, at.Y);
    }

    /// <summary>The cutscene's curtain or the panel's own hides the map.</summary>
    bool MapCovered => BlackCurtainPanel.Instance is { CoversTheMap: true } || BlackCurtainPanel.Covers(_curtainBlack.Of(blackCurtain));

    public string SpeakBubbleId => _currSpeakBubbleId;
    public GObject? SpeakBubble => speakBubble;

    /// <summary>The cutscene shows or hides the bubble (a bubble control step); it still shows only over a character in sight.</summary>
    public void ShowOrHideBubble(bool show)
    {
        _bubbleWanted = show;
        FollowSpeaker(null);
    }

    /// <summary>Letterbox up (on "show"); the figures slide in as the bars do.</summary>
    public void ShowShadow()
    {
        if (zheZhaoIsOpen) return;
        zheZhaoIsOpen = true;
        if (blackHide is { Playing: true }) blackHide.Stop();
        SetBars(true);
        blackShow?.Play();
        // The figures come in with the bars and the backdrops, so the conversation opens whole.
        PlaceFigures(tween: true);
    }

    void HideShadow(Action? then)
    {
        if (!zheZhaoIsOpen)
        {
            then?.Invoke();
            return;
        }
        float length = blackHide?.TotalDuration ?? 0;
        if (blackHide is { Playing: false }) blackHide.Play();
        Timers.Inst.Add(length, 1, _ =>
        {
            zheZhaoIsOpen = false;
            SetBars(false);
            then?.Invoke();
        });
        dailyTime = dailyShowText;
        _currShowRoleSpeek = NoBoxSlot;
        _currSpeakBubbleId = "";
        FiguresLeave();
        if (speakBubble != null && _bubbleAttached)
            speakBubble.TweenScale(Vector2.Zero, BubbleShrinkTime).OnComplete(() =>
            {
                Detach();
                _currSpeakBubbleId = "";
                mapCharactor = null;
            });
        SetBars(true);
    }

    void Detach()
    {
        _bubbleAttached = false;
        if (speakBubble != null) speakBubble.Visible = false;
    }

    void SetBars(bool visible) => SetVisible(visible, ZheTop, ZheBottom);

    void HideFinished()
    {
        if (_item == null) return;
        _item = null;
        SetVisible(false, picDialogue, pic1, nameCard1, nameCard2);
        foreach (var corner in dialogueCornerList) SetVisible(false, corner);
        _currSpeakerIndex = 0;
        ResetSlots();
    }

    /// <summary>The final close (on "hide"): bars down, the HUD told, the panel destroyed.</summary>
    public void HdieAndDestor()
    {
        closeFinish = true;
        HideShadow(() =>
        {
            if (JumpToolsPanel.instance is { isSkip: true }) Timers.Inst.Add(SkipHudDelay, 1, _ => TellHudCutsceneFinished());
            else TellHudCutsceneFinished();
            FairyUIManager.Instance?.DestroyPanel(PanelName.DialoguePanel);
        });
    }

    static void TellHudCutsceneFinished()
    {
        MainWindow.Instance?.CutsceneFinshi();
        UserInfoWindow.Instance?.CutsceneFinshi();
    }
}
