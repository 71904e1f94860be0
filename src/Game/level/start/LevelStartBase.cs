using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The popup form of the level start: the level's goals, the start window's three start-prop buttons and
/// Play, or Retry after a failure. Play takes a life for a main or bonus level, records the chosen props on the user
/// and loads the level; without a life the lives box opens, and a prop the player has none of opens the prop box.
/// Both boxes bring this popup back for the same level. Closed after a failure, the player goes to the map.
/// </summary>
public abstract class LevelStartBase : PopupPanel
{
    public const string TUTOR_START_NAME = "start";
    public const string EnergyTrack = "Energy";
    public const string PropBuyTrack = "PropBuy";
    static readonly string[] TutorPropNames = ["startStrip", "startSquare", "startColor"];

    sealed class Shared
    {
        public bool isRetry;
        public int levelId;
        public StartPropType preselected = StartPropType.None;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    /// <summary>The start box is opened again after the level was failed; set by the popup queue before it shows.</summary>
    public static bool IsRetry { get => shared.Value.isRetry; set => shared.Value.isRetry = value; }

    static int _levelid { get => shared.Value.levelId; set => shared.Value.levelId = value; }

    /// <summary>The level the last start box was shown for; a popup opened from it reopens it for this level.</summary>
    public static int LevelId { get => _levelid; set => _levelid = value; }

    /// <summary>The prop the next retry box comes with chosen (the one confirmed in the recommendation window); taken by that box.</summary>
    public static StartPropType PreselectedProp { get => shared.Value.preselected; set => shared.Value.preselected = value; }

    public GameObject? nomalBG, hardBG;
    public UITextLanguage? levelTitle, hardLevelTitle;
    public Button? buttonPlay, buttonRetry;
    public Prop[] props = [];
    public Require[] ItemCollections = [];
    public InputField? _testLevelPlayCountInput;
    public GameObject? watchVideoButton;
    public Image? watchVideoRewardIcon;
    public readonly List<StartPropType> StartPropTypeList = [];

    protected List<StartPropType> _startPropList = [];
    protected readonly List<bool> _itemsSelected = [];
    /// <summary>A preselected prop without a button here: it goes with Retry all the same while the player holds one.</summary>
    StartPropType _preselectedWithoutButton = StartPropType.None;
    Prop? _lastShowDesProp;
    bool _updateProps;

    protected UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        mainContent ??= Transform.Find("Frame");
        FindSceneData();
        base.Awake();
        GameObject.SetActive(false);
        ModelBinder.BindProp(nameof(ModelPropKey.UserStartProps), OnStartPropsChanged);
        ModelBinder.BindProp(nameof(ModelPropKey.UserLevel), OnLevelInfoChanged);
        // The start window's props: a level offers the same start props whichever of its start screens shows them.
        StartPropTypeList.AddRange(StartGameWindow.CardTypes);
        EventManager.RegisterEvent<RewardShowType>(GetRewardPopup.PopupCloseEvent, OnGetRewardBack);
    }

    /// <summary>The template's parts by their names; the buttons call the popup's handlers.</summary>
    protected virtual void FindSceneData()
    {
        nomalBG ??= Find("nomalBG")?.GameObject;
        hardBG ??= Find("hardBG")?.GameObject;
        levelTitle ??= Find("levelTitle")?.GetComponent<UITextLanguage>();
        hardLevelTitle ??= Find("hardLevelTitle")?.GetComponent<UITextLanguage>();
        buttonPlay ??= Find("buttonPlay")?.GetComponent<Button>();
        buttonRetry ??= Find("buttonRetry")?.GetComponent<Button>();
        if (props.Length == 0) props = Find("props")?.GetComponentsInChildren<Prop>(true) ?? [];
        if (ItemCollections.Length == 0) ItemCollections = Find("goals")?.GetComponentsInChildren<Require>(true) ?? [];
        _testLevelPlayCountInput ??= Find("testPlayCount")?.GetComponent<InputField>();
        watchVideoButton ??= Find("watchVideoButton")?.GameObject;
        watchVideoRewardIcon ??= watchVideoButton?.Transform.Find("icon")?.GetComponent<Image>();
        buttonPlay?.OnClick.AddListener(OnPlay);
        buttonRetry?.OnClick.AddListener(OnPlay);
    }

    /// <summary>The template's part of that name, wherever it sits in the popup.</summary>
    protected Transform? Find(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserStartProps), OnStartPropsChanged);
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserLevel), OnLevelInfoChanged);
        EventManager.UnregisterEvent<RewardShowType>(GetRewardPopup.PopupCloseEvent, OnGetRewardBack);
        base.OnDestroy();
    }

    /// <summary>Titles the box with the event's own number for the level, when the level is one of that event's.</summary>
    protected void ShowEventLevelTitle(LevelGroupType eventLevels)
    {
        if (GameManager.Instance?.GetLevelStatus(LevelId) is not { } status || status.type != eventLevels || levelTitle == null) return;
        if (EventLevelTitle.Number(status) is not { } number) return;
        levelTitle.arg = number;
        levelTitle.Refresh();
    }

    /// <summary>The popup's class, by which the popup queue finds its table row and hides it.</summary>
    public virtual Type GetStartBoxType() => GetType();

    public virtual LevelSkinType GetLevelSkinType() => LevelSkinType.Normal;

    public override void BoxOverlayClick() => OnClose();

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (AnimInfo?.data is not LevelConfig data)
        {
            QDDebug.LogError("[LevelStartBase] OnShowEffectStart: the request carries no level configuration.");
            return;
        }
        _levelid = data.id;
        _updateProps = true;
        _startPropList = data.startPropList;
        User?.ClearSelectedStartProp();
        _itemsSelected.Clear();
        _itemsSelected.AddRange(StartPropTypeList.Select(_ => false));
        TakePreselectedProp();
        RegisterTutor();
        if (mainContent != null) mainContent.LocalScale = Vector3.One;
        buttonPlay?.GameObject.SetActive(!IsRetry);
        buttonRetry?.GameObject.SetActive(IsRetry);
        ShowGoals(data);
        if (_testLevelPlayCountInput != null)
        {
            _testLevelPlayCountInput.GameObject.SetActive(GameBaseInit.Instance is { beTestAllLevel: true });
            _testLevelPlayCountInput.Value = (GameManager.Instance?.GetLevelStatus(_levelid)?.PlayCount ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The retry box chooses the prop confirmed in the recommendation window, when the player still holds one.</summary>
    void TakePreselectedProp()
    {
        var prop = PreselectedProp;
        PreselectedProp = StartPropType.None;
        _preselectedWithoutButton = StartPropType.None;
        if (!IsRetry || prop == StartPropType.None || User is not { } user || user.GetStartProp(prop, true) < 1) return;
        int index = StartPropTypeList.IndexOf(prop);
        if (index >= 0) _itemsSelected[index] = true;
        else _preselectedWithoutButton = prop;
    }

    void RegisterTutor()
    {
        var set = new TutorObj(TUTOR_START_NAME);
        set.AddSceneObject("start", buttonPlay?.GameObject);
        for (int i = 0; i < TutorPropNames.Length; i++)
            set.AddSceneObject(TutorPropNames[i], i < props.Length && i < StartPropTypeList.Count && PropConfig.Current.IsPropUnlock(StartPropTypeList[i], _levelid - 1) ? props[i].GameObject : null);
        buttonPlay?.OnClick.AddListener(OnTutorDone);
        if (TutorManager.Instance is not { } tutor) return;
        tutor.Register(TUTOR_START_NAME, set);
        tutor.CheckActive(TutorManager.LEVEL_SCENE, TutorManager.StartCheckDelay, _levelid, TutorManager.StartWindowMoves, false);
    }

    /// <summary>One icon per goal while icons last; the icons beyond the goals hide.</summary>
    void ShowGoals(LevelConfig data)
    {
        LoadingScene.LoadSeedsForGoals(data);
        int shown = Math.Min(data.targets.Count, ItemCollections.Length);
        for (int i = 0; i < ItemCollections.Length; i++)
        {
            var icon = ItemCollections[i];
            icon.GameObject.SetActive(i < shown);
            if (i < shown) icon.InitView(RequireType.LevelStartPreview, new TargetModel(data.targets[i], LevelModel.AmountAsked(data, data.targets[i])), GetLevelSkinType());
        }
        CentreGoals(shown);
    }

    /// <summary>The shown icons stand in a row centred on the row's middle, at the template's spacing.</summary>
    void CentreGoals(int shown)
    {
        _goalSlots ??= [.. ItemCollections.Select(icon => (icon.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero)];
        if (_goalSlots.Length < 2) return;
        float spacing = _goalSlots[1].X - _goalSlots[0].X;
        for (int i = 0; i < shown; i++)
            if (ItemCollections[i].Transform is RectTransform rect)
                rect.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * spacing, _goalSlots[i].Y);
    }

    Vector2[]? _goalSlots;

    /// <summary>The goals shown, for the screens and tests that read them.</summary>
    public int ShownGoalCount => ItemCollections.Count(icon => icon.GameObject.ActiveSelf);

    protected override void Update()
    {
        if (!_updateProps) return;
        _updateProps = false;
        SetProps();
    }

    void OnStartPropsChanged(object? _) => _updateProps = true;

    /// <summary>The player's level moved while the box shows: its title still names the level whose goals it shows.</summary>
    void OnLevelInfoChanged(object? _)
    {
        if (GameObject.ActiveSelf && AnimInfo?.data is LevelConfig) ShowTitle();
    }

    /// <summary>Titles the box with the level it starts, in the form of the box's kind of level.</summary>
    protected abstract void ShowTitle();

    /// <summary>Builds the prop buttons from the user's counts, locks and unlimited times and the player's choice.</summary>
    public void SetProps()
    {
        if (User is not { } user) return;
        for (int i = 0; i < Math.Min(StartPropTypeList.Count, props.Length); i++)
        {
            var type = StartPropTypeList[i];
            var model = new StartPropModel(type, user.GetStartProp(type, true))
            {
                locked = !PropConfig.Current.IsPropUnlock(type, _levelid - 1),
                isUsed = _itemsSelected[i],
            };
            props[i].uiIndex = i;
            props[i].RegistTouchHander(onPropTouch);
            props[i].SetModel(model);
        }
    }

    public void onPropTouch(Prop prop)
    {
        // A tap while the popup leaves would open a second box behind the first.
        if (IsHiding() || prop.uiIndex < 0 || prop.uiIndex >= _itemsSelected.Count) return;
        var model = prop.Model;
        if (model.locked || model.unlimitedRemainTime > 0)
        {
            ShowDes(prop);
            return;
        }
        if (_itemsSelected[prop.uiIndex]) Choose(prop, false);
        else if (model.num < 1)
        {
            PopupPanelManager.Current?.ShowPropBuyBox(new PropBuyInfo((int)model.type, PropConfig.START_PROP, typeof(LevelStartBase)), PopupPanelWayType.Normal);
            PopupPanelManager.Current?.HideStartBox(this, PopupPanelWayType.Recover, (int)PopupPanelCloseType.Goto, PropBuyTrack);
            return;
        }
        else
        {
            Choose(prop, true);
            TutorManager.Instance?.TutoDone();
        }
        SoundManager.Instance?.PropButtonSelect();
    }

    void Choose(Prop prop, bool chosen)
    {
        var model = prop.Model;
        model.isUsed = chosen;
        _itemsSelected[prop.uiIndex] = chosen;
        prop.SetModel(model);
    }

    /// <summary>Whether the button at <paramref name="index"/> is chosen for the coming level.</summary>
    public bool IsChosen(int index) => index >= 0 && index < _itemsSelected.Count && _itemsSelected[index];

    /// <summary>Closes the bubble opened last and opens the one of <paramref name="prop"/>; none only closes.</summary>
    public void ShowDes(Prop? prop)
    {
        _lastShowDesProp?.description?.Hide();
        _lastShowDesProp = prop;
        if (prop != null) prop.description?.Show(prop.Model);
    }

    public void OnTutorDone() => TutorManager.Instance?.TutoDone();

    public void OnPlay()
    {
        if (IsHiding() || User is not { } user || GameManager.Instance is not { } game) return;
        // A level beyond the next one does not start from here, unless this is its retry: the level was just played.
        if (!IsRetry && !BonusDataManager.Instance.isBonus && user.CurrMaxLevel + 1 < _levelid && ActivityManager.Instance?.GetLevelStatus(_levelid) == null)
        {
            OnClose();
            return;
        }
        var status = game.GetLevelStatus(_levelid);
        if (status is { IsMainOrBonusLevel: true } || status == null)
        {
            if (user.EnergyStatus.Energy < 1)
            {
                PopupPanelManager.Current?.ShowEnergyBox(new EnergyBoxInfo(typeof(LevelStartBase)), PopupPanelWayType.Normal);
                PopupPanelManager.Current?.HideStartBox(this, PopupPanelWayType.Recover, (int)PopupPanelCloseType.Goto, EnergyTrack);
                return;
            }
            user.EnergyStatus.ReduceEnergy(1);
        }
        RecordProps(user);
        game.GotoLevelScene(_levelid);
        ApplyTestPlayCount(game);
        PopupPanelManager.Current?.HideStartBox(this, PopupPanelWayType.Recover, (int)PopupPanelCloseType.OK, "");
        if (game.CurrLevelStatus is not { } current) return;
        ActivityManager.Instance?.OnLevelStart(current);
        PromotionManager.Instance?.OnLevelStart(current);
    }

    /// <summary>Unlimited props go in both lists whether chosen or not, chosen ones in the active list, locked ones never.</summary>
    void RecordProps(UserModel user)
    {
        foreach (var prop in props)
        {
            var model = prop.Model;
            if (model.locked || model.type == StartPropType.None) continue;
            if (model.unlimitedRemainTime > 0)
            {
                user.activeStartProps.Add(model.type);
                user.activeUnlimitedStartProps.Add(model.type);
            }
            else if (model.isUsed) user.activeStartProps.Add(model.type);
        }
        if (_preselectedWithoutButton != StartPropType.None && user.GetStartProp(_preselectedWithoutButton, true) > 0) user.activeStartProps.Add(_preselectedWithoutButton);
    }

    /// <summary>The development play-count field: a whole number replaces the level's play count, other text changes nothing.</summary>
    void ApplyTestPlayCount(GameManager game)
    {
        if (GameBaseInit.Instance is not { beTestAllLevel: true } || _testLevelPlayCountInput == null) return;
        if (int.TryParse(_testLevelPlayCountInput.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) && game.CurrLevelStatus is { } status)
            status.PlayCount = count;
    }

    void OnGetRewardBack(RewardShowType type)
    {
        if (type == RewardShowType.LevelStartWatchVideo && GameObject.ActiveSelf) OnPlay();
    }

    /// <summary>
    /// Close, overlay tap and back key: after a failure the player goes to the map; otherwise the popup goes unless a
    /// tutorial step shows on it. The video bonus is forgotten either way.
    /// </summary>
    public override void OnClose()
    {
        if (IsShowingOrHiding()) return;
        base.OnClose();
        var game = GameManager.Instance;
        if (IsRetry)
        {
            game?.GotoMapScene(TrackChangeMapActionType.Invalid);
            HideClosed();
        }
        else if (!TutorManager.isTutorAct())
        {
            if (game?.CurrSceneType == SceneType.LevelScene) game.GotoMapScene(TrackChangeMapActionType.Invalid);
            HideClosed();
        }
        if (ADControl.Instance?.adUserModel is { } record) record.startPropReward = null;
        foreach (var path in CloseSlidePaths)
            if (ChildAt(path)?.GetComponent<LevelStartBGEffect>() is { } slide) slide.CloseEff();
    }

    void HideClosed() => PopupPanelManager.Current?.HideStartBox(this, PopupPanelWayType.Normal, (int)PopupPanelCloseType.Close, "");

    static readonly int[][] CloseSlidePaths = [[0, 0, 0], [0, 0, 1, 0], [0, 0, 1, 1]];

    /// <summary>The child reached by child indices from the popup; a path that leaves the tree gives none.</summary>
    Transform? ChildAt(int[] path)
    {
        Transform? at = Transform;
        foreach (int index in path)
        {
            if (at == null || index >= at.ChildCount) return null;
            at = at.GetChild(index);
        }
        return at;
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnClose();
        return true;
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        ShowDes(null);
        TutorManager.UnRegist(TUTOR_START_NAME);
    }
}
