/*
 * Builds the level's HUD and keeps it in step with the level through events and model bindings.
 * Create makes the UI component and then adds GamePanel, whose Awake looks up the children, fills
 * the lists for both layouts, picks the layout and starts a delayed INIT_TARGET event. InitView
 * answers that event and copies moves, texts and goals from the level model into the chosen
 * layout. Later changes arrive through the handlers bound in OnEnable, and Update advances the
 * goal entries. The bindings last until OnDestroy, which also releases the effects.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The level's heads-up display on the component "GamePanel" of the package "Game": the level number, the moves
/// left, up to three goal entries, the booster buttons, the coins won at the end and tap-to-skip. It shows the
/// normal or the hard layout, chosen once by the hardness of the next main level.
/// </summary>
public sealed partial class GamePanel : FairyUIBase
{
    /// <summary>
    /// Raiser and listener meet only through these strings, so use the constants on both sides.
    /// LEVEL_MOVES_START_UPDATE carries an int and is registered through the int overload; the
    /// other events registered in OnEnable carry nothing.
    /// </summary>
    public const string REFRESH_DATA_TAGER = "refresh_data_tager";
    public const string REFRESH_DATA_MOVES = "refresh_data_moves";
    public const string REFRESH_DATA_PROPS = "refresh_data_props";
    public const string PANEL_HIDE = "panel_hide";
    public const string USE_PROP = "use_prop";
    public const string INIT_TARGET = "init_target";
    public const string LOADING_COMPLETE = "loading_complete";
    public const string LEVEL_MOVES_START_UPDATE = "Level_Moves_Start_Update";
    public const string START_SHUFFLE = "START_SHUFFLE";
    public const string START_GOAL_HIDE = "startGoalHide";

    const string StepEffectPath = "Effects/Particle/Gold/game_stepLight";
    const string StepFiveEffectPath = "Effects/Particle/Gold/game_stepFiveLight";
    /// <summary>
    /// Seconds StartUp waits between Awake and raising INIT_TARGET; until then the goal list is
    /// still empty.
    /// </summary>
    const float InitTargetDelay = 1f;

    /// <summary>
    /// Awake stores the newest panel here. Instance tests IsDestroyed at every read, so a reference
    /// left behind by a destroyed panel reads as null.
    /// </summary>
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public GamePanel? panel; }

    /// <summary>The panel of the running level scene; none once its scene has gone, so that no late call reaches a disposed panel.</summary>
    public static GamePanel? Instance => holder.Value.panel is { IsDestroyed: false } panel ? panel : null;

    /// <summary>
    /// Chooses between the n_ and h_ children wherever both exist. InitView, ReadTexts and StepText
    /// read it, so changing it after InitView would send later texts to the hidden layout.
    /// </summary>
    public bool isHardLevel;
    public int curMoves;
    int _score;
    int _cashReward;
    /// <summary>The lock: while set the panel's buttons ignore taps and the back key is ignored.</summary>
    public bool banAllBtton;
    public bool stepsZero;
    public bool compeletStopAllAnim;
    public bool addFiveAnimIsPlay;
    public bool isHideType;
    bool _isShowingArrivedMove;

    /// <summary>
    /// UpdateTagetView pairs entry i with the model's target i, so this list has to keep the order
    /// of the model's targets.
    /// </summary>
    public readonly List<MyTagetItem> tagetItemList = [];
    /// <summary>
    /// These lists hold three slots for each layout. A missing child is stored as null instead of
    /// being left out, so the positions of the others don't shift; readers must allow for null.
    /// </summary>
    public readonly List<GLabel?> nomalTagetList = [], hardTagetList = [];
    public readonly List<GButton?> nomalPropList = [], hardPropList = [];
    public readonly List<GLabel?> nomalLockList = [], hardLockList = [];
    public readonly List<Transition?> easyEffectList = [], hardEffectList = [];
    public List<GButton?> props = [];
    public List<GLabel?> lockList = [];
    public UIEffectManager? textSkipEffectLight;
    public GameObject? nStepEff, hStepEff, nfiveStepEffect, hfiveStepEffect;

    GObject? nomal, hard, picGold, textSkip, textNomoves, textReset, groupUse, goldGroup, n_leftGroup, h_leftGroup;
    GTextField? n_textLevel, h_textLevel, n_textStep, h_textStep, countGold;
    GGraph? textSkipEffect, normalStepsEffect, hardStepsEffect, nStepFiveEffect, hStepFiveEffect;
    Transition? tanru, tanchu, noMoves, step1, skip, skip2, gold, coin_add;

    /// <summary>
    /// Looked up again at each read and null when there is no manager, user or running level, so
    /// callers test the result before using it.
    /// </summary>
    public UserModel? user => GameManager.Instance?.User;
    public LevelModel? level => LevelController.Current?.level;
    public int CoinReward => _cashReward;
    public int Score => _score;

    /// <summary>Makes the panel for the level scene from its package component.</summary>
    public static GamePanel? Create()
    {
        // The package has to be loaded before CreateUI, which builds the component by its package
        // and component names.
        FairyUIPackageManage.Instance?.LoadPackage(PackageName.Game);
        var go = new GameObject(nameof(GamePanel)) { Layer = Platform.Physics.LayerMask.NameToLayer("UI") };
        var panel = go.AddComponent<UIPanel>();
        panel.PackageName = PackageName.Game.ToString();
        panel.ComponentName = nameof(GamePanel);
        panel.FitScreen = FitScreen.FitSize;
        panel.CreateUI();
        // Added only after CreateUI, because adding it runs Awake, and Awake looks up the children
        // of the finished component.
        return go.AddComponent<GamePanel>();
    }

    protected override void Awake()
    {
        base.Awake();
        holder.Value.panel = this;
        // Runs ahead of the steps below because they use the fields it fills: the effect holders,
        // the hidden texts and the transitions.
        FindChildren();
        InitSettingBtnView();
        InitChangeBgView();
        foreach (var effectHolder in new[] { normalStepsEffect, hardStepsEffect, nStepFiveEffect, hStepFiveEffect }) FGUIUtils.SetVisible(effectHolder, false);
        FillLayoutLists();
        InitPlaneBar();
        // The level about to be played is one above the highest finished: with CurrMaxLevel 41,
        // level 42 is tested. With no user the pattern fails and the normal layout is used.
        isHardLevel = user is { } u && HardLevelConfig.Instance.IsHardLevelType(u.CurrMaxLevel + 1);
        FlowerBar();
        FGUIUtils.SetVisible(mainUI, false);
        foreach (var hidden in new[] { textNomoves, textReset, textSkip }) FGUIUtils.SetVisible(hidden, false);
        HideBoosterOverlayIcons();
        // The routine only waits at first, so the rest of Awake and the registrations in OnEnable
        // are done before it raises INIT_TARGET.
        StartRoutine(StartUp());
        SetOnClickSkip(false);
        freeStarType = PropsType.None;
        // Effects are made for both layouts, whichever is shown; their holders were made invisible
        // above and stay so until something shows them.
        nStepEff = PutEffect(StepEffectPath, normalStepsEffect);
        hStepEff = PutEffect(StepEffectPath, hardStepsEffect);
        nfiveStepEffect = PutEffect(StepFiveEffectPath, nStepFiveEffect);
        hfiveStepEffect = PutEffect(StepFiveEffectPath, hStepFiveEffect);
        // The panel starts locked: its buttons ignore taps until this flag is cleared.
        banAllBtton = true;
    }

    void FindChildren()
    {
        nomal = Child("normal");
        hard = Child("hard");
        n_textLevel = Child("n_textLevel") as GTextField;
        h_textLevel = Child("h_textLevel") as GTextField;
        n_textStep = Child("n_textStep") as GTextField;
        h_textStep = Child("h_textStep") as GTextField;
        n_leftGroup = Child("n_leftGroup");
        h_leftGroup = Child("h_leftGroup");
        picGold = Child("picGold");
        countGold = Child("countGold") as GTextField;
        textSkip = Child("textSkip");
        textSkipEffect = Child("textSkipEffect") as GGraph;
        textNomoves = Child("textNomoves");
        textReset = Child("textReset");
        normalStepsEffect = Child("n_stepEffect") as GGraph;
        hardStepsEffect = Child("h_stepEffect") as GGraph;
        nStepFiveEffect = Child("n_stepFiveEffect") as GGraph;
        hStepFiveEffect = Child("h_stepFiveEffect") as GGraph;
        groupUse = Child("GroupUse");
        goldGroup = Child("goldGroup");
        tanru = mainUI?.GetTransition("tanru");
        tanchu = mainUI?.GetTransition("tanchu");
        noMoves = mainUI?.GetTransition("no_moves");
        step1 = mainUI?.GetTransition("step_1");
        skip = mainUI?.GetTransition("skip");
        skip2 = mainUI?.GetTransition("skip2");
        gold = mainUI?.GetTransition("gold");
        coin_add = mainUI?.GetTransition("gold_add");
        FindBoosterChildren();
        FindSettingsChildren();
        FindPlaneBarChildren();
    }

    /// <summary>
    /// A missing child is logged and returned as null, so the panel still comes up without it. A
    /// child of the wrong type is not logged: the caller's "as" cast just turns it into null.
    /// </summary>
    GObject? Child(string name)
    {
        var child = FGUIUtils.GetGObject(mainUI, name);
        if (child == null) QDDebug.LogError("[GamePanel] the panel has no child " + name);
        return child;
    }

    void FillLayoutLists()
    {
        foreach (var name in new[] { "n_goal1", "n_goal2", "n_goal3" }) nomalTagetList.Add(Child(name) as GLabel);
        for (int i = 1; i <= 3; i++) nomalPropList.Add(Child("n_btnProp" + i) as GButton);
        // The hard goals are listed from 3 down to 1, unlike every other list here. The first
        // target of a hard level therefore goes to h_goal3, and with a single target h_goal2 and
        // h_goal1 stay hidden.
        foreach (var name in new[] { "h_goal3", "h_goal2", "h_goal1" }) hardTagetList.Add(Child(name) as GLabel);
        for (int i = 1; i <= 3; i++) hardPropList.Add(Child("h_btnProp" + i) as GButton);
        for (int i = 1; i <= 3; i++) nomalLockList.Add(Child("n_lock" + i) as GLabel);
        for (int i = 1; i <= 3; i++) hardLockList.Add(Child("h_lock" + i) as GLabel);
        for (int i = 1; i <= 3; i++) easyEffectList.Add(mainUI?.GetTransition("easy_tishi_" + i));
        for (int i = 1; i <= 3; i++) hardEffectList.Add(mainUI?.GetTransition("hard_tishi_" + i));
    }

    /// <summary>The moves' light effects live in the toolkit's layer, which outlasts the level: they go with the panel.</summary>
    /// <summary>The effects the HUD hosts go with it, or they would stay drawn over the next screen.</summary>
    void DestroyStepEffects()
    {
        // Two kinds of handle need two ways out: the step effects are game objects from PutEffect
        // and are destroyed directly, while the lights below take themselves down through
        // DestroyTheEffect.
        foreach (var effect in new[] { nStepEff, hStepEff, nfiveStepEffect, hfiveStepEffect })
            if (effect != null) Destroy(effect);
        foreach (var light in new[] { textSkipEffectLight, openEffectLight, openEffectLight2, barLightEffect, collectActivieEffect, collectCompleteEffect, generatePlaneEffect })
            light?.DestroyTheEffect();
    }

    /// <summary>
    /// Makes the effect and hangs it in the toolkit graph through a GoWrapper. It answers null when
    /// the prefab can't be made; with no holder the effect is still returned, so that
    /// DestroyStepEffects can remove it.
    /// </summary>
    static GameObject? PutEffect(string path, GGraph? effectHolder)
    {
        var effect = AssetUtility.InstantiatePrefab(path);
        if (effect != null) effectHolder?.SetNativeObject(new GoWrapper(effect));
        return effect;
    }

    IEnumerator StartUp()
    {
        // Raising the event, instead of calling InitView, lets every listener of INIT_TARGET start
        // at the same moment.
        yield return new WaitForSeconds(InitTargetDelay);
        EventManager.ExecuteEvent(INIT_TARGET);
    }

    protected override void OnEnable()
    {
        // Set directly here because ReadTexts, which also sets it, returns early while no level is
        // running.
        FGUIUtils.SetText(FGUIUtils.GetGTextField(textSkip as GComponent, "title"), LangConfig.Current.GetLangByKey("ui.tap_to_skip"));
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ReadTexts);
        // The binder calls these handlers by property name: UserProps refreshes the boosters,
        // LevelMoves the moves and LevelTargets the goals. Each binding or registration added here
        // needs its counterpart in OnDestroy with the same handler, or a destroyed panel would
        // still be called.
        ModelBinder.BindProp(nameof(ModelPropKey.UserProps), UpdatePropView);
        ModelBinder.BindProp(nameof(ModelPropKey.LevelMoves), UdpateMoves);
        ModelBinder.BindProp(nameof(ModelPropKey.LevelTargets), UpdateTagetView);
        EventManager.RegisterEvent(PANEL_HIDE, HideShow);
        EventManager.RegisterEvent(INIT_TARGET, InitView);
        EventManager.RegisterEvent(LOADING_COMPLETE, OpenShow);
        EventManager.RegisterEvent<int>(LEVEL_MOVES_START_UPDATE, OnMovesViewStartUpdated);
        EventManager.RegisterEvent(START_SHUFFLE, PlayShuffleTextEffect);
        EventManager.RegisterEvent(START_GOAL_HIDE, StartGoalHide);
        isHideType = false;
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserProps), UpdatePropView);
        ModelBinder.UnbindProp(nameof(ModelPropKey.LevelMoves), UdpateMoves);
        ModelBinder.UnbindProp(nameof(ModelPropKey.LevelTargets), UpdateTagetView);
        EventManager.UnregisterEvent(PANEL_HIDE, HideShow);
        EventManager.UnregisterEvent(INIT_TARGET, InitView);
        EventManager.UnregisterEvent(LOADING_COMPLETE, OpenShow);
        EventManager.UnregisterEvent<int>(LEVEL_MOVES_START_UPDATE, OnMovesViewStartUpdated);
        EventManager.UnregisterEvent(START_SHUFFLE, PlayShuffleTextEffect);
        EventManager.UnregisterEvent(START_GOAL_HIDE, StartGoalHide);
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, ReadTexts);
        // The timer list is shared and doesn't end with the panel, so a pending UnlockLater would
        // otherwise still run on it.
        Timers.Inst.Remove(UnlockLater);
        ReleaseSettings();
        ReleaseChooser();
        ReleaseBoosterButtons();
        DestroyStepEffects();
        textSkipEffectLight?.DestroyTheEffect();
        textSkipEffectLight = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        // The entries are created with new in InitView and move on only by the frame time passed
        // here. Before InitView the list is empty and this does nothing.
        foreach (var item in tagetItemList) item.Tick(Runtime.Time.DeltaTimeAsDouble);
    }

    /// <summary>
    /// The HUD's title, as the level's start box reads it: "Level N" for a main level, the bonus title for a bonus
    /// level, and for an event level the event's own number ("Level 1-1" on Halloween), not its internal id.
    /// </summary>
    public static string LevelTitle(int level)
    {
        var lang = LangConfig.Current;
        // Tested first, so a bonus level gets its title without any number, even if an event
        // number could be found for it.
        if (BonusDataManager.IsBonusLevel(level)) return lang.GetLangByKey("ui.bonus_level");
        // The event's own number wins; null falls back to the level id. Id 57 without an event
        // number gives the "ui.level" text followed by 57, written the same in every culture.
        string number = Activities.EventLevelTitle.Number(GameManager.Instance?.GetLevelStatus(level)) ?? level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return lang.GetLangByKey("ui.level") + number;
    }

    /// <summary>Builds the display for the level: layout, level number, moves, goals and boosters.</summary>
    public void InitView()
    {
        // With no running level the display is left untouched.
        if (level is not { } model) return;
        _score = 0;
        FGUIUtils.SetVisible(picGold, false);
        FGUIUtils.SetVisible(countGold, false);
        FGUIUtils.SetVisible(nomal, !isHardLevel);
        FGUIUtils.SetVisible(hard, isHardLevel);
        // Loaded before UdpateMoves runs, the same handler that later LevelMoves changes reach.
        curMoves = model.moves;
        UdpateMoves(0);
        ReadTexts();
        if (textNomoves != null) textNomoves.Alpha = 0;
        if (textReset != null) textReset.Alpha = 0;
        // All slots of the chosen layout are hidden first, so those beyond the number of goals
        // stay hidden.
        var slots = isHardLevel ? hardTagetList : nomalTagetList;
        foreach (var slot in slots) FGUIUtils.SetVisible(slot, false);
        // Makes a repeated InitView start afresh, instead of adding a second set of entries for
        // the same slots.
        tagetItemList.Clear();
        // Stops at the shorter of the two lists: with four targets and three slots the fourth gets
        // no entry. A null slot is passed over.
        for (int i = 0; i < model.targets.Count && i < slots.Count; i++)
            if (slots[i] is { } label) tagetItemList.Add(new MyTagetItem(label, model.targets[i], mainUI!));
        InitProp();
    }

    /// <summary>The HUD's texts in the current language: at the level's start and again whenever the language changes.</summary>
    void ReadTexts()
    {
        // A language change can come before a level is running; there is no level number to write
        // then, and InitView calls this again once there is one.
        if (level is not { } model) return;
        var lang = LangConfig.Current;
        FGUIUtils.SetText(isHardLevel ? h_textLevel : n_textLevel, LevelTitle(model.id));
        FGUIUtils.SetText(textNomoves as GTextField, lang.GetLangByKey("ui.text_nomoves"));
        FGUIUtils.SetText(textReset as GTextField, lang.GetLangByKey("ui.text_reset"));
        FGUIUtils.SetText(FGUIUtils.GetGTextField(textSkip as GComponent, "title"), lang.GetLangByKey("ui.tap_to_skip"));
    }

    GTextField? StepText => isHardLevel ? h_textStep : n_textStep;

    /// <summary>Forwards a goal's change to its entry.</summary>
    public void UpdateTagetView(object? changeValue)
    {
        // Changes with another payload, or without a level, are ignored. The goal is found by
        // comparing its model with the level's targets, and the index found picks the entry; a
        // target without an entry changes nothing on the display.
        if (level is not { } model || changeValue is not TargetModelChangeInfo info) return;
        for (int i = 0; i < model.targets.Count && i < tagetItemList.Count; i++)
            if (model.targets[i] == info.targetModel) tagetItemList[i].UpdateDate(info.changeValue);
    }

    public void ShowTargetItems()
    {
        foreach (var item in tagetItemList) item.ShowItem();
    }

    public void HideTargetItems()
    {
        foreach (var item in tagetItemList) item.HideItem();
    }

    /// <summary>The display for tests and tools: the moves text now shown.</summary>
    public string GetStepNum() => StepText?.Text ?? "";
}
