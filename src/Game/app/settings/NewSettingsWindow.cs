/*
 * Shows and changes the player's settings in one window. OnInit finds the controls once and
 * connects their handlers, while BeforeShowAnimation rewrites texts, avatar and switch positions
 * from the current user and language before each showing. Between OnShown and OnHide the window
 * listens for REFRESH_HEAD and redraws the avatar through RefreshHead. The switches write straight
 * to the user model, whose musicBeClick and soundBeClick flags mean "switched off". Handlers that
 * lead to the language or avatar window close this one first.
 */
using Platform;
using Platform.UI;
using QDRuna.Data;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The settings window (window 79 of the package "UI"): the player's id and avatar, the music and sound switches,
/// the language, avatar, privacy and account-service buttons, and the cloud-save button (account actions in the
/// other part of this class). While shown it redraws the avatar on "refresh_head".
/// </summary>
public sealed partial class NewSettingsWindow : FairyWindonBase
{
    public const int WindowNumber = 79;
    /// <summary>
    /// Alias of the avatar chooser's event name, so that sender and listener cannot drift apart.
    /// </summary>
    public const string REFRESH_HEAD = Social.ChangeHeadArr.REFRESH_HEAD;
    /// <summary>
    /// Prefab of the pass holder's frame effect; NewHeadWindow loads the same path.
    /// </summary>
    public const string HeadEffect = "Effects/Particle/txz/txz_head_Purchased";

    public GTextField? textLevel, textTip, textPlayerId, textCall;
    public GButton? btnHead, btnLanguage, btnSave, btnRecovery, btnMusic, btnSound, btnPrivacy, btnCall;
    public GLoader? head;
    public GImage? selected, special;
    public GGraph? effectLight, effectKuang;
    public GameObject? headEffectObj;

    /// <summary>
    /// Kept in a field so that registering and unregistering pass the same delegate.
    /// </summary>
    readonly Action refreshHead;
    /// <summary>
    /// True between a registration and its removal; it keeps the two paired.
    /// </summary>
    bool _listening;

    public NewSettingsWindow() => refreshHead = RefreshHead;

    static UserModel? User => GameManager.Instance?.User;

    static string Lang(string key) => LangConfig.Current.GetLangByKey(key);

    public override WindowName GetWindowName() => WindowName.NewSettingsWindow;

    /// <summary>Opens the window over the map with its transitions.</summary>
    public static void Open() => FairyUIManager.Instance?.ShowWindow<NewSettingsWindow>(WindowName.NewSettingsWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.NewSettingsWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        // The fields' own names serve as child names here and below: renaming a field without
        // renaming the child in the package breaks the lookup.
        textLevel = FGUIUtils.GetGTextField(frame, nameof(textLevel));
        textTip = FGUIUtils.GetGTextField(frame, nameof(textTip));
        textPlayerId = FGUIUtils.GetGTextField(frame, nameof(textPlayerId));
        textCall = FGUIUtils.GetGTextField(frame, nameof(textCall));
        btnHead = FGUIUtils.GetGButton(frame, nameof(btnHead));
        btnLanguage = FGUIUtils.GetGButton(frame, nameof(btnLanguage));
        btnSave = FGUIUtils.GetGButton(frame, nameof(btnSave));
        btnRecovery = FGUIUtils.GetGButton(frame, nameof(btnRecovery));
        btnMusic = FGUIUtils.GetGButton(frame, nameof(btnMusic));
        btnSound = FGUIUtils.GetGButton(frame, nameof(btnSound));
        btnPrivacy = FGUIUtils.GetGButton(frame, nameof(btnPrivacy));
        btnCall = FGUIUtils.GetGButton(frame, nameof(btnCall));
        // The avatar parts sit inside the button's inner component, not directly in the frame, so
        // they are searched from there.
        var look = HeadLook(btnHead);
        head = FGUIUtils.GetGLoader(look, nameof(head));
        selected = look?.GetChild(nameof(selected)) as GImage;
        special = look?.GetChild(nameof(special)) as GImage;
        effectLight = FGUIUtils.GetGGraph(look, nameof(effectLight));
        effectKuang = FGUIUtils.GetGGraph(look, nameof(effectKuang));

        btnHead?.OnClick.Set(OnClickRoleButton);
        btnLanguage?.OnClick.Set(OnClickLanguageButton);
        btnSave?.OnClick.Set(OnClickSaveButton);
        btnRecovery?.OnClick.Set(OnClickHuiFu);
        // The two switches react to OnChanged, the plain buttons to OnClick.
        btnMusic?.OnChanged.Set(OnClickMusicButton);
        btnSound?.OnChanged.Set(OnClickSoundButton);
        btnPrivacy?.OnClick.Set(OnClickBtnPrivacy);
        btnCall?.OnClick.Set(OnClickCustomerService);
    }

    /// <summary>The avatar button's inner label: its first child that holds the avatar loader.</summary>
    static GComponent? HeadLook(GButton? button)
    {
        if (button == null) return null;
        for (int i = 0; i < button.NumChildren; i++)
            if (button.GetChildAt(i) is GComponent look && look.GetChild("head") != null) return look;
        // With no matching child, or no button at all, the caller gets null and leaves selected
        // and special null as well.
        return null;
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // Done before the window appears, since the REFRESH_HEAD listener is registered only in
        // OnShown and a change made while hidden would otherwise not be seen.
        RefreshHead();
        FGUIUtils.SetText(textLevel, Lang("ui.settings"));
        FGUIUtils.SetText(textTip, Lang("ui.settingsTip"));
        // Joins label and id with a colon: label "ID" and id "123" give "ID:123".
        FGUIUtils.SetText(textPlayerId, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}", Lang("ui.uid"), UserModel.UID));
        SetTitle(btnHead, "ui.headButtonTip");
        SetTitle(btnLanguage, "ui.language");
        SetTitle(btnPrivacy, "ui.setting_privacyTitle");
        FGUIUtils.SetText(textCall, Lang("ui.settingCustomerService"));
        FGUIUtils.SetVisible(btnPrivacy, !FairyUIManager.CheckIsTestAppID(false));
        RefreshSaveTitle();
        FGUIUtils.SetVisible(btnRecovery, false);
        // The click handlers flip the user's flags without reading the buttons, so the buttons
        // have to be brought in line with the flags here. Without a user they keep the position
        // they had.
        if (User is { } user)
        {
            if (btnMusic != null) btnMusic.Selected = user.musicBeClick;
            if (btnSound != null) btnSound.Selected = user.soundBeClick;
        }
        RefreshSwitchTitles();
    }

    /// <summary>The music and sound switches say whether they are on, beside their on and off looks.</summary>
    void RefreshSwitchTitles()
    {
        // A missing user counts as not switched off, which gives the "on" titles.
        var user = User;
        SetTitle(btnMusic, user?.musicBeClick == true ? "ui.musicOff" : "ui.musicOn");
        SetTitle(btnSound, user?.soundBeClick == true ? "ui.soundOff" : "ui.soundOn");
    }

    /// <summary>
    /// Uses the same test as OnClickSaveButton: loading type 1 leads to the log-out question, any
    /// other value to a login. Change both together, or the title will promise the wrong action.
    /// </summary>
    void RefreshSaveTitle() => SetTitle(btnSave, FairyUIManager.Instance?.GetLoadingType() == 1 ? "ui.saveButtonTip1" : "ui.saveButtonTip0");

    static void SetTitle(GButton? button, string key)
    {
        if (button != null) button.Title = Lang(key);
    }

    protected override void OnShown()
    {
        base.OnShown();
        // A second OnShown without an OnHide between them must not register the listener twice.
        if (_listening) return;
        _listening = true;
        EventManager.RegisterEvent(REFRESH_HEAD, refreshHead);
    }

    protected override void OnHide()
    {
        // Unregisters only what OnShown registered, so hiding a window that was never fully shown
        // is harmless.
        if (_listening) EventManager.UnregisterEvent(REFRESH_HEAD, refreshHead);
        _listening = false;
        base.OnHide();
    }

    public bool IsListening => _listening;

    /// <summary>The user's built-in avatar; a pass holder's frame effect is made once and kept.</summary>
    public void RefreshHead()
    {
        // Without a user the avatar of index 0 is requested.
        FGUIUtils.SetTexture(head, HeadImageManage.Instance?.GetImageByIndex(User?.avataId ?? 0));
        bool holder = FairyUIManager.Instance is { } ui && (ui.CheckHasTongXingZhen() || ui.CheckHasParrotTongXingZhen());
        // The pass is tested first, so a player without one never causes the effect to be created.
        // Once attached, the effect makes NativeObject non-null and later refreshes skip this
        // block; a prefab that gives no object is tried again at the next refresh.
        if (holder && effectKuang is { NativeObject: null } frame && AssetUtility.InstantiatePrefab(HeadEffect) is { } effect)
        {
            headEffectObj = effect;
            frame.SetNativeObject(new GoWrapper(effect));
        }
        // The pass frame with its effects and the plain selected mark exclude each other. All four
        // are set each time, so gaining or losing a pass shows at the next refresh.
        FGUIUtils.SetVisible(special, holder);
        FGUIUtils.SetVisible(effectLight, holder);
        FGUIUtils.SetVisible(effectKuang, holder);
        FGUIUtils.SetVisible(selected, !holder);
    }

    void OnClickLanguageButton()
    {
        SoundManager.Instance?.ButtonOn();
        MyCloseEventHandler();
        SettingLanguageWindow.Open();
    }

    void OnClickMusicButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (User is not { } user) return;
        // The flag is inverted: true means music off. From false, a click sets musicBeClick to
        // true, MusicEnabled to false and the title to "ui.musicOff"; the next click reverses all
        // three.
        user.musicBeClick = !user.musicBeClick;
        user.MusicEnabled = !user.musicBeClick;
        RefreshSwitchTitles();
    }

    void OnClickSoundButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (User is not { } user) return;
        // Same inverted rule as for music: soundBeClick true goes with SoundEnabled false. The
        // titles are refreshed last because they are read from the flag.
        user.soundBeClick = !user.soundBeClick;
        user.SoundEnabled = !user.soundBeClick;
        RefreshSwitchTitles();
    }

    void OnClickBtnPrivacy() => UserAgent.UserJumpAPI.jumpUserprivacyPage();

    /// <summary>Closes the settings and opens the avatar window, whose close reopens the settings.</summary>
    void OnClickRoleButton()
    {
        SoundManager.Instance?.ButtonOn();
        MyCloseEventHandler();
        FairyUIManager.Instance?.ShowWindow<Social.ChangeHeadWindow>(WindowName.ChangeHeadWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", null, Open, false));
    }

    /// <summary>The recovery button stays hidden and does nothing.</summary>
    void OnClickHuiFu() { }

    /// <summary>
    /// The button labelled with the customer-service text starts the account cancellation.
    /// </summary>
    void OnClickCustomerService()
    {
        // Nothing happens while no ServerController has been instantiated.
        if (ServerController.IsInstantiated) ServerController.Instance?.AccountCancellation();
    }
}
