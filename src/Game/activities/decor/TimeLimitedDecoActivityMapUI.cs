/*
 * Drives the buttons and countdown shown over the decoration house. Awake records the live
 * overlay, finds unset elements by path, wires buttons by object name and subscribes to two
 * notifications before the first Refresh. After that a level change only re-picks the play button,
 * while the close event hides the event's parts. Visibility rests on the user model's closed flag,
 * read afresh through Open rather than copied. Update rewrites the countdown each frame until its
 * latch drops, and OnDestroy undoes the subscriptions and the static registration.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The decoration house's overlay: the event's countdown and rules button (only in the event's own house while it
/// runs), the play button (the bonus one while bonus levels are on) with the event icon while the event runs, and
/// the edit, settings and home buttons. The event's close hides the countdown, rules and icons at once.
/// </summary>
public sealed class TimeLimitedDecoActivityMapUI : MapEventOverlay
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TimeLimitedDecoActivityMapUI? instance; }

    public GameObject? _objRuleButton, _objActivityCountdownRoot, _objNormalLvButtonDeco, _objBonusLvButtonDeco;
    public TimeText? _textActivityCountdown;
    public Button? _buttonPlay, _buttonPlayBonus;
    TimeLimitedDecorActivityController? _controller;
    bool _updating = true;

    /// <summary>
    /// A destroyed overlay reads as null here even while the holder still refers to it, so callers
    /// need only a null check.
    /// </summary>
    public static TimeLimitedDecoActivityMapUI? Instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The event's controller, taken from the activity manager on first use.</summary>
    public TimeLimitedDecorActivityController? Controller
    {
        // Only a found controller is cached; while the lookup yields null, each read tries again.
        get => _controller ??= ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);
        set => _controller = value;
    }

    /// <summary>Whether bonus levels are on; the bonus data's answer by default.</summary>
    public Func<bool> IsBonus { get; set; } = () => BonusDataManager.Instance.isBonus;

    ActivityUserModel? UserModel => Controller?.GetUserModel();
    /// <summary>
    /// False also when there is no controller or no user model, so the event's parts stay hidden
    /// then.
    /// </summary>
    bool Open => UserModel is { isClosed: false };

    public TimeLimitedDecoActivityMapUI() => kelEnvStatus = KelEnvStatus.TimeLimitedDecorMap;

    protected override void Awake()
    {
        base.Awake();
        holder.Value.instance = this;
        _objRuleButton ??= Find("btnRule");
        _objActivityCountdownRoot ??= Find("countdown");
        _objNormalLvButtonDeco ??= Find("btnPlay/deco");
        _objBonusLvButtonDeco ??= Find("btnPlayBonus/deco");
        // Needs the countdown root found above; without it the text stays null and SetCountdown
        // does nothing.
        _textActivityCountdown ??= _objActivityCountdownRoot?.GetComponent<TimeText>();
        if (_textActivityCountdown != null) _textActivityCountdown._textTime ??= _textActivityCountdown.GetComponentInChildren<Text>(true);
        _buttonPlay ??= Find("btnPlay")?.GetComponent<Button>();
        _buttonPlayBonus ??= Find("btnPlayBonus")?.GetComponent<Button>();
        foreach (var button in GetComponentsInChildren<Button>(true))
        {
            Action? action = button.GameObject.Name switch
            {
                "btnPlay" or "btnPlayBonus" => OnPlayBtnClicked,
                "btnEditor" => OnEditorClick,
                "btnRule" => OnButtonRuleClick,
                "btnSetting" => OnSettingBtnClicked,
                "btnHome" => OnHomeBtnClocked,
                _ => null,
            };
            // Inactive buttons are included in the search, so the play button hidden at this
            // moment is wired too. A button with any other name gets no handler here.
            if (action != null) button.OnClick.AddListener(action);
        }
        ModelBinder.BindProp(nameof(ModelPropKey.UserLevel), OnUserLevelChanged);
        EventManager.RegisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
        Refresh();
    }

    /// <summary>An element by its path below the overlay's "Content" of each HUD element or the overlay itself.</summary>
    GameObject? Find(string path)
    {
        // "btnPlay/deco" gives head "btnPlay" and rest "deco": "Content/deco" below the head is
        // tried first, then "deco" directly. "countdown" has no rest, so the head itself is
        // returned. A missing head or child gives null.
        var parts = path.Split('/');
        var head = Transform.Find(parts[0]);
        if (head == null) return null;
        var rest = string.Join('/', parts.Skip(1));
        return (rest.Length == 0 ? head : head.Find("Content/" + rest) ?? head.Find(rest))?.GameObject;
    }

    protected override void OnDestroy()
    {
        // Clears the registration only if it is still this overlay's; a newer overlay that has
        // already registered itself must survive the old one's destruction.
        if (holder.Value.instance == this) holder.Value.instance = null;
        ModelBinder.UnbindProp(nameof(ModelPropKey.UserLevel), OnUserLevelChanged);
        EventManager.UnregisterEvent(TimeLimitedDecorActivityEventName.ACTIVITY_CLOSED, OnActivityClosed);
        base.OnDestroy();
    }

    public void Refresh()
    {
        RefreshCountdown();
        RefreshButtonIcons();
        RefreshPlayButton();
    }

    void RefreshCountdown()
    {
        _objActivityCountdownRoot?.SetActive(false);
        // The current map's enum name must equal the house id exactly, including case; another
        // house or a missing controller leaves the countdown and rules button hidden.
        bool inHouse = Controller?.GetDefaultHouseInfo() is { } house
            && string.Equals(GameManager.Instance?.User?.CurrentMap.ToString(), house.houseId, StringComparison.Ordinal);
        bool shown = Open && inHouse;
        _objActivityCountdownRoot?.SetActive(shown);
        _objRuleButton?.SetActive(shown);
        if (shown) SetCountdown();
    }

    void SetCountdown() => _textActivityCountdown?.SetTime((float)(UserModel?.timeLeftForDisplay ?? 0));

    void RefreshButtonIcons()
    {
        _objNormalLvButtonDeco?.SetActive(Open);
        _objBonusLvButtonDeco?.SetActive(Open);
    }

    void RefreshPlayButton()
    {
        // The two buttons get opposite states, so one refresh never leaves both showing.
        bool bonus = IsBonus();
        _buttonPlayBonus?.GameObject.SetActive(bonus);
        _buttonPlay?.GameObject.SetActive(!bonus);
    }

    void OnUserLevelChanged(object? value) => RefreshPlayButton();

    void OnActivityClosed()
    {
        // Hidden directly, without asking Open or the current map; only the icons go back to the
        // model's closed flag.
        _objRuleButton?.SetActive(false);
        _objActivityCountdownRoot?.SetActive(false);
        RefreshButtonIcons();
    }

    protected override void Update()
    {
        base.Update();
        // One-way latch: the first frame that finds the event closed or the countdown inactive
        // clears it, and later frames do only the base work.
        if (!_updating) return;
        if (!Open || _objActivityCountdownRoot is not { ActiveSelf: true })
        {
            _updating = false;
            return;
        }
        SetCountdown();
    }

    public void OnPlayBtnClicked()
    {
        TutorManager.Instance?.TutoDone();
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowStartBox(MainWindow.GetPlayLevelID(), PopupPanelWayType.Normal, ShowStartBoxReason.fromTimeLimitedDecorActivity, null);
        PlayHideAnimation();
    }

    public void OnEditorClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        // Editing starts through the home controller's status; without a controller the tap only
        // plays its sound.
        if (KelEnvController.Current is { } home) home.Status = KelEnvStatus.Editer;
    }

    public void OnButtonRuleClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        TimeLimitedDecorActivityRuleUI.OpenView();
    }

    public void OnSettingBtnClicked()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowSettingBox();
    }

    public void OnHomeBtnClocked() => TimeLimitedDecorHouseUserDataModel.ExitHouseScene();
}
