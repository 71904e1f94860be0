using QDRuna.Economy;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Level;

/// <summary>
/// The window between the map and the player's next main level (<c>CurrMaxLevel</c> + 1): the level line, its
/// goals, three start-prop cards and the start button, which takes a life, records the chosen props on the user
/// and, once the window has hidden, loads the level. After a failed level it shows its retry form.
/// </summary>
public partial class StartGameWindow : FairyWindonBase
{
    public const string NORMAL_UPDATE_PROP = "NORMAL_UPDATE_PROP";
    public const string HARD_UPDATE_PROP = "HARD_UPDATE_PROP";

    /// <summary>The window object and the reason it opens with next; one pair per running game.</summary>
    sealed class Shared
    {
        public StartGameWindow? instance;
        public ShowStartBoxReason reason = ShowStartBoxReason.fromMapButton;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The window object, set when it is built; other windows reach the open start window through it.</summary>
    public static StartGameWindow? instance => shared.Value.instance;

    static ShowStartBoxReason _showStartBoxReason
    {
        get => shared.Value.reason;
        set => shared.Value.reason = value;
    }

    /// <summary>The start props a level starts with, in the order of their cards; the start box's retry form offers the same.</summary>
    public static readonly IReadOnlyList<StartPropType> CardTypes = [StartPropType.CrossAndStripe, StartPropType.ColorBomb, StartPropType.DoublePlane];
    static readonly float[] CardDelays = [StartGameArr.prop1EffectShowDelayTime, StartGameArr.prop2EffectShowDelayTime, StartGameArr.prop3EffectShowDelayTime];

    public GLabel? backEasy;
    public GTextField? textLevel;
    public GTextField? textSelect;
    public GButton? btnStart;
    public GLabel? cardTag;
    public GButton? btnBackground;
    public StartPropType AutoSelectProp;
    public readonly List<StartPropType> lastSelectProp = new(3);
    public readonly List<GLabel> goalList = new(3);
    public readonly List<GButton> bombList = new(3);
    public readonly List<BombItem> bombItemList = new(3);
    public bool buyPropState;
    public bool clickCard;
    public bool goFile;
    public bool jumpToClear;
    readonly Action _updateBombHandler;

    public StartGameWindow() => _updateBombHandler = UpdateBombTaget;

    public static ShowStartBoxReason Reason => _showStartBoxReason;

    public static void SetForFailPage(ShowStartBoxReason showStartBoxReason) => _showStartBoxReason = showStartBoxReason;

    /// <summary>The window record callers open it with: its open action sets the reason before the window reads it.</summary>
    public static FairyWindowInfo OpenInfo(ShowStartBoxReason reason) =>
        new(StartGameArr.tanru, StartGameArr.tanchu, () => SetForFailPage(reason), null, false);

    protected UserModel? user => GameManager.Instance?.User;

    protected int NextLevel => (user?.CurrMaxLevel ?? 0) + 1;

    protected virtual string ComponentName => "StartWindow";

    protected virtual string LevelPanelName => StartGameArr.backEasy;

    protected virtual string UpdatePropEvent => NORMAL_UPDATE_PROP;

    /// <summary>The hard window's tag carries its tip and keeps its layout's visibility.</summary>
    protected virtual bool KeepsCardTag => false;

    /// <summary>The reason this window reads; each start window keeps its own.</summary>
    protected virtual ShowStartBoxReason CurrentReason => _showStartBoxReason;

    /// <summary>Why this window was opened, as its cards read it.</summary>
    public ShowStartBoxReason OpenReason => CurrentReason;

    public override WindowName GetWindowName() => WindowName.StartWindow;

    /// <summary>The whack-a-mole missions advanced in the failed level; built only while that event runs.</summary>
    Activities.WhackTaskCompleteLabel? whackTaskCompleteLabel;

    protected override void OnInit()
    {
        if (GetType() == typeof(StartGameWindow)) shared.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), ComponentName) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        backEasy = FGUIUtils.GetGLabel(frame, LevelPanelName);
        textLevel = FGUIUtils.GetGTextField(backEasy, StartGameArr.textLevel);
        textSelect = FGUIUtils.GetGTextField(frame, StartGameArr.textSelect);
        btnStart = FGUIUtils.GetGButton(frame, StartGameArr.btnStart);
        for (int i = 1; i <= 3; i++)
        {
            if (FGUIUtils.GetGLabel(backEasy, string.Format(StartGameArr.goal, i)) is { } slot) goalList.Add(slot);
            if (FGUIUtils.GetGButton(frame, string.Format(StartGameArr.bombCard, i)) is { } card) bombList.Add(card);
        }
        btnBackground = FGUIUtils.GetGButton(frame, StartGameArr.btnBackground);
        cardTag = FGUIUtils.GetGLabel(frame, StartGameArr.cardTag);
        InitActivityCards();
        InitRole();
        if (FairyUIManager.Instance?.CheckActivityType(Activities.ActivityType.WhackMole) == true)
            whackTaskCompleteLabel = new Activities.WhackTaskCompleteLabel(ContentPane);
        btnStart?.OnClick.Set(OnClickButton);
    }

    /// <summary>
    /// The dimmed background covers the whole root: the window manager places the window by the root's size, so
    /// on a tall root the window's own area would leave the screen's top and bottom undimmed.
    /// </summary>
    void CoverRootWithDim()
    {
        if (bantou == null) return;
        var root = UIToolkit.Current.Root;
        var at = FairyUIManager.WindowPosition(root.Width, root.Height);
        bantou.SetXY(-at.X, -at.Y);
        bantou.SetSize(root.Width, root.Height);
    }

    protected override void BeforeShowAnimation()
    {
        CoverRootWithDim();
        base.BeforeShowAnimation();
        btnBackground?.OnClick.Set(OnClickBtnBackground);
        if (FairyUIManager.Instance is { } manager) manager.startWindowTag = false;
        BeforeShowActivityCards();
        user?.ClearSelectedStartProp();
        UpdateView();
        ShowRTag();
        if (CurrentReason == ShowStartBoxReason.fromCurrentFailedLevel)
        {
            ShowRole();
            whackTaskCompleteLabel?.CheckTaskChaneg();
        }
        CheckTutor();
        TutorManager.Instance?.CheckStartWindow(btnStart, [.. bombItemList.Select(card => card.IsUnlock ? card.bombCard : null)], NextLevel);
        PlayActivityCardsIn();
    }

    protected override void OnShown()
    {
        base.OnShown();
        EventManager.RegisterEvent(UpdatePropEvent, _updateBombHandler);
        Sdk.Tracker.Instance?.TrackGuide(CurrentReason == ShowStartBoxReason.fromCurrentFailedLevel ? 5 : 3);
    }

    void UpdateView()
    {
        UpdateWindowView();
        UpdateTagerView();
        UpdateBombTaget();
        if (!KeepsCardTag) SetShowLTag(false);
    }

    protected virtual void UpdateWindowView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(textLevel, string.Format(lang.GetLangByKey(StartGameArr.levelPas), NextLevel));
        FGUIUtils.SetText(textSelect, lang.GetLangByKey(StartGameArr.selectProps));
        var caption = btnStart?.GetChild(StartGameArr.title) as GTextField;
        FairyUIManager.Instance?.AutoSetText(caption);
        FGUIUtils.SetVisible(roleSpine, false);
        bool retry = CurrentReason == ShowStartBoxReason.fromCurrentFailedLevel;
        if (btnStart != null) btnStart.Title = lang.GetLangByKey(retry ? StartGameArr.retry : StartGameArr.play);
        if (retry && caption != null && lang.CurLangCode != "en") caption.LetterSpacing = 5;
        FGUIUtils.SetVisible(btnBackground, ShowsBackgroundButton(CurrentReason, user?.CurrMaxLevel ?? 0, user?.unlockLevel));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(btnBackground, StartGameArr.textTitle), lang.GetLangByKey(StartGameArr.changeBackground));
    }

    /// <summary>The background button: never in the retry form, always after a new background, else from its unlock level.</summary>
    public static bool ShowsBackgroundButton(ShowStartBoxReason reason, int currMaxLevel, int[]? unlockLevel) => reason switch
    {
        ShowStartBoxReason.fromCurrentFailedLevel => false,
        ShowStartBoxReason.fromAutoNewBroad => true,
        _ => unlockLevel is { Length: > 1 } levels && currMaxLevel >= levels[1],
    };

    /// <summary>The goals of the next level, at most the three slots; without a configuration the slots keep what they showed.</summary>
    void UpdateTagerView()
    {
        if (GameConfig.Instance?.GetLevel(NextLevel) is not { } config) return;
        LoadingScene.LoadSeedsForGoals(config);
        foreach (var slot in goalList) slot.Visible = false;
        int shown = Math.Min(goalList.Count, config.targets.Count);
        for (int i = 0; i < shown; i++) new TagetItem(goalList[i], config.targets[i], LevelModel.AmountAsked(config, config.targets[i]));
        CentreGoals(shown);
    }

    float[]? _goalSlotsX;

    /// <summary>The shown goals stand in a row centred where the layout's slots are, at the layout's spacing.</summary>
    void CentreGoals(int shown)
    {
        _goalSlotsX ??= [.. goalList.Select(slot => slot.X)];
        if (_goalSlotsX.Length < 2 || shown == 0) return;
        float spacing = _goalSlotsX[1] - _goalSlotsX[0];
        float middle = (_goalSlotsX[0] + _goalSlotsX[^1]) / 2;
        for (int i = 0; i < shown; i++) goalList[i].X = middle + (i - (shown - 1) / 2f) * spacing;
    }

    /// <summary>Builds the three cards again, restoring the selection kept through a purchase and the preselected prop.</summary>
    public void UpdateBombTaget()
    {
        foreach (var old in bombItemList) old.OnHide();
        bombItemList.Clear();
        for (int i = 0; i < Math.Min(bombList.Count, CardTypes.Count); i++)
            bombItemList.Add(new BombItem(bombList[i], CardTypes[i], CardDelays[i], ContentPane, this));
        for (int i = 0; i < lastSelectProp.Count; i++)
        {
            var kept = lastSelectProp[i];
            if (kept == StartPropType.None) continue;
            if (kept == AutoSelectProp) lastSelectProp[i] = StartPropType.None;
            else foreach (var card in bombItemList.Where(c => c.startPropType == kept)) card.AutoSelectedProp();
        }
        foreach (var card in bombItemList.Where(c => c.startPropType == AutoSelectProp).ToList())
        {
            AutoSelectProp = StartPropType.None;
            card.AutoSelectedProp();
        }
    }

    public void SetAutoSelectProp(StartPropType startProp)
    {
        if (startProp is StartPropType.None or StartPropType.ColorBomb or StartPropType.CrossAndStripe or StartPropType.DoublePlane)
            AutoSelectProp = startProp;
    }

    public void AddToLastSelectList(StartPropType startPropType)
    {
        if (!lastSelectProp.Contains(startPropType)) lastSelectProp.Add(startPropType);
    }

    public void RemoveForLastSelectList(StartPropType startPropType) => lastSelectProp.Remove(startPropType);

    public void ClearSelectList() => lastSelectProp.Clear();

    public void SetShowLTag(bool isShow) => FGUIUtils.SetVisible(cardTag, isShow);

    /// <summary>The start-prop tutorial a first unlock leads to, by the highest passed level.</summary>
    public static (string? tutorial, StartPropType prop) StartPropTutorial(int currMaxLevel) => currMaxLevel switch
    {
        12 => ("StartProp_CrossAndStripe_Tutorial", StartPropType.CrossAndStripe),
        15 => ("StartProp_Color_Tutorial", StartPropType.ColorBomb),
        17 => ("StartProp_DoublePlane_Tutorial", StartPropType.DoublePlane),
        _ => (null, StartPropType.None),
    };

    /// <summary>
    /// The tutorials of an automatic start: a first start-prop unlock names its prop's tutorial, a new background
    /// its button's at the background unlock level. Both reasons read as the map button afterwards.
    /// Returns the tutorial to play, or null.
    /// </summary>
    public static string? CheckTutor(UserModel user)
    {
        user.tutorialStartProp = StartPropType.None;
        switch (_showStartBoxReason)
        {
            case ShowStartBoxReason.fromUnlockProp:
                _showStartBoxReason = ShowStartBoxReason.fromMapButton;
                var (tutorial, prop) = StartPropTutorial(user.CurrMaxLevel);
                if (tutorial != null) user.tutorialStartProp = prop;
                return tutorial;
            case ShowStartBoxReason.fromAutoNewBroad:
                _showStartBoxReason = ShowStartBoxReason.fromMapButton;
                return user.unlockLevel.Length > 1 && user.CurrMaxLevel == user.unlockLevel[1] ? "BG_Btn_Tutorial" : null;
            default:
                return null;
        }
    }

    /// <summary>Plays the map tutorial an automatic start leads to, over this window.</summary>
    protected virtual void CheckTutor()
    {
        if (user == null) return;
        if (CheckTutor(user) is { } tutorial) TutorialManager.Current?.Play(tutorial);
    }

    /// <summary>
    /// The lives rule of a start: main and bonus levels need a life (unlimited lives count as full) and take one,
    /// adding 1 to <c>failCount</c>; without a life nothing changes and false is returned. Other levels pass.
    /// </summary>
    public static bool TakeLife(UserModel user, LevelGroupType group)
    {
        if (group is not (LevelGroupType.Main or LevelGroupType.Bonus)) return true;
        if (user.EnergyStatus.Energy < 1) return false;
        user.EnergyStatus.ReduceEnergy(1);
        user.failCount += 1;
        return true;
    }

    /// <summary>
    /// Records the cards' props for the level: an unlimited card in both lists whether selected or not, a selected
    /// card in the active list, hidden or locked cards never. Nothing leaves the stock here.
    /// </summary>
    public static void RecordStartProps(UserModel user, IEnumerable<(StartPropType type, bool visible, bool unlocked, double unlimited, bool selected)> cards)
    {
        foreach (var card in cards)
        {
            if (!card.visible || !card.unlocked) continue;
            if (card.unlimited > 0)
            {
                user.activeStartProps.Add(card.type);
                user.activeUnlimitedStartProps.Add(card.type);
            }
            else if (card.selected) user.activeStartProps.Add(card.type);
        }
    }

    /// <summary>
    /// The start button is only a close when the map's play level lies beyond the next level outside bonus mode
    /// and no event level has that number.
    /// </summary>
    public static bool IsBeyondProgress(int playLevel, int nextLevel, bool inBonus, bool isEventLevel) =>
        !inBonus && playLevel > nextLevel && !isEventLevel;

    bool StartIsBeyondProgress()
    {
        int playLevel = Home.MainWindow.GetPlayLevelID();
        bool eventLevel = ActivityManager.Instance?.GetLevelStatus(playLevel) != null;
        return IsBeyondProgress(playLevel, NextLevel, BonusDataManager.Instance.isBonus, eventLevel);
    }

    /// <summary>The next level has a configuration to load, or the level editor's test level stands in for it.</summary>
    bool NextLevelCanLoad() => LevelEditor.LevelEditorController.testLevelConf != null || GameConfig.Instance?.GetLevel(NextLevel) != null;

    public void OnClickButton()
    {
        if (user is not { } player) return;
        TutorManager.Instance?.TutoDone();
        if (StartIsBeyondProgress())
        {
            base.MyCloseEventHandler();
            return;
        }
        if (!NextLevelCanLoad())
        {
            QDDebug.LogWarning($"[StartGameWindow] level {NextLevel} has no configuration; the window closes and no life is taken.");
            MyCloseEventHandler();
            BonusDataManager.Instance.PlayPastTheLastLevel();
            return;
        }
        var group = GameManager.Instance?.GetLevelStatus(NextLevel)?.type ?? LevelGroupType.Main;
        if (!TakeLife(player, group))
        {
            var info = new FairyWindowInfo("tanru", "tanchu", null, null, true);
            if (!ToolkitWindows.TryOpen(WindowName.LifeLackWindow, PackageName.UI, info)) QDDebug.Log("[StartGameWindow] no lives-lack window");
            return;
        }
        RecordStartProps(player, bombItemList.Select(c => (c.startPropType, c.bombCard.Visible, c.IsUnlock, c.model.unlimitedRemainTime, c.IsSelected)));
        AfterPropsRecorded();
        PopupBubble.Instance?.CloseBubble();
        MyCloseEventHandler();
        goFile = true;
    }

    /// <summary>The background button: this window closes and the background choice opens; its close brings the start window of the next level's kind back with the same reason.</summary>
    void OnClickBtnBackground()
    {
        if (!ToolkitWindows.CanOpen(WindowName.ChangeBackWindow))
        {
            QDDebug.Log("[StartGameWindow] no background window in this build");
            return;
        }
        btnBackground?.OnClick.Clear();
        MyCloseEventHandler();
        int next = NextLevel;
        ToolkitWindows.TryOpen(WindowName.ChangeBackWindow, PackageName.UI, new FairyWindowInfo(StartGameArr.tanru, StartGameArr.tanchu, null, () =>
        {
            var name = HardLevelConfig.Instance.IsHardLevelType(next) ? WindowName.StartWindowHard : WindowName.StartWindow;
            ToolkitWindows.TryOpen(name, PackageName.UI, new FairyWindowInfo(StartGameArr.tanru, StartGameArr.tanchu));
        }, false));
    }

    /// <summary>The normal window keeps a selection only for a purchase trip, which never passes here.</summary>
    protected virtual void AfterPropsRecorded() { }

    /// <summary>Closes the window, except while a tutor step shows on it.</summary>
    public override void MyCloseEventHandler()
    {
        if (TutorManager.isTutorAct()) return;
        base.MyCloseEventHandler();
        if (!jumpToClear) ClearSelectList();
        jumpToClear = false;
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        if (FairyUIManager.Instance is { } manager) manager.startWindowTag = true;
        PlayActivityCardsOut();
        FadeOutBackgroundButton();
        RemoveActivityCardTimer();
        PopupBubble.Instance?.CloseBubble();
        HideRole();
    }

    void FadeOutBackgroundButton()
    {
        if (btnBackground is not { Visible: true } button) return;
        GTween.Kill(button, TweenPropType.Alpha);
        button.TweenFade(0, StartGameArr.btnHideTime).OnComplete(() =>
        {
            button.Visible = false;
            button.Alpha = 1;
        });
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var card in bombItemList) card.OnHide();
        bool retry = CurrentReason == ShowStartBoxReason.fromCurrentFailedLevel;
        if ((clickCard || buyPropState) && retry)
        {
            clickCard = buyPropState = false;
            return;
        }
        clickCard = false;
        var game = GameManager.Instance;
        if (retry && game?.CurrSceneType == SceneType.LevelScene) game.GotoMapScene(TrackChangeMapActionType.Invalid);
        if (goFile && game != null)
        {
            game.GotoLevelScene(NextLevel);
            if (game.CurrLevelStatus is { } status)
            {
                ActivityManager.Instance?.OnLevelStart(status);
                PromotionManager.Instance?.OnLevelStart(status);
                GiftManager.Instance.OnLevelStarted(status);
            }
        }
        goFile = false;
        TutorManager.UnRegist(TutorManager.StartScene);
        EventManager.UnregisterEvent(UpdatePropEvent, _updateBombHandler);
    }
}
