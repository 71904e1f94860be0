/*
 * Runs the title screen from its build to the entry into the map. OnInit takes the children by
 * name, hides the main buttons and starts the title animation with a timer that later fades those
 * buttons in. Start launches the HandOver routine, which waits briefly, enters the map and ends by
 * destroying this panel. Sign-in goes through ServerController, and its two callbacks share the
 * work of unlocking the button and closing the wait tag. A child missing from the layout is null,
 * and the code that uses the children accepts that.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The title screen, shown once the game has launched and the home map has loaded behind it: the title animation,
/// start, a settings row (music, sound, help), exit and the account sign-in. Start hands over to the home map: it
/// opens the map's HUD windows, destroys the panel and releases the package "Load".
/// </summary>
public sealed class CoverPanel : FairyUIBase
{
    /// <summary>Seconds after which the buttons fade in.</summary>
    public const float ButtonsDelay = 1.8f;
    public const float ButtonsFade = 0.2f;
    /// <summary>
    /// Seconds each button of the settings row slides; the tweens share this length, so the
    /// completion of one can stand for the row.
    /// </summary>
    public const float SettingsMove = 0.1f;

    sealed class Shared
    {
        public CoverPanel? instance;
    }

    /// <summary>
    /// OnInit fills the slot and OnDestroy empties it; the instance property also filters out a
    /// panel that is destroyed but still held.
    /// </summary>
    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    GButton? startButton, btnSettings, btnSettings1, btnMusic, btnSound, btnInfo, btnLoad, testJump1, testJump2, backButton;
    GGraph? fengMianPrefabe;
    GTextField? starBtnTest;
    GameObject? FenMianSpine;
    GoWrapper? FenMianGoWrapper;
    /// <summary>
    /// Seconds HandOver waits before it enters the map, counted in steps of FadeInterval. Keep it
    /// at 1 or below and the interval above zero: the counter is clamped to 1, so otherwise the
    /// wait would not end.
    /// </summary>
    public float FadeDuration = 0.2f;
    public float FadeInterval = 0.02f;
    bool isOpen;

    /// <summary>The live panel; none once destroyed.</summary>
    public static CoverPanel? instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    public bool IsOpen => isOpen;

    public GButton? StartButton => startButton;
    public GButton? SignInButton => btnLoad;
    public GButton? SettingsButton => btnSettings;
    public GButton? MusicButton => btnMusic;
    public GButton? SoundButton => btnSound;

    protected override void OnInit()
    {
        shared.Value.instance = this;
        // Comes before the steps below, since they all work on the fields it fills.
        TakeChildren();
        SetSettingRow(stowed: true);
        // Has to follow SetSettingRow, which has just made btnSettings visible. These buttons stay
        // hidden until ShowButtons fades them in.
        Hide(btnSettings, startButton, backButton, btnLoad);
        UpdateLang();
        FenMianSpine = AssetUtility.InstantiatePrefab(AutoPlaySpine.Template);
        // Without the prefab or the placeholder graph the panel still works, only without the
        // wrapped animation object.
        if (FenMianSpine != null && fengMianPrefabe != null)
        {
            FenMianGoWrapper = new GoWrapper(FenMianSpine);
            fengMianPrefabe.SetNativeObject(FenMianGoWrapper);
        }
        AdaptToScreen(btnSettings, btnSettings1, btnMusic, btnSound, btnInfo);
        PlayTitle();
        Sdk.Tracker.Instance?.TrackGuide(1);
        // Selected stands for switched off: a true musicBeClick goes with a false MusicEnabled, as
        // the click handlers below write them.
        if (GameManager.Instance?.User is { } user)
        {
            if (btnMusic != null) btnMusic.Selected = user.musicBeClick;
            if (btnSound != null) btnSound.Selected = user.soundBeClick;
        }
    }

    /// <summary>The panel's captions in the current language; a change of language sets them again.</summary>
    void UpdateLang()
    {
        var lang = LangConfig.Current;
        if (starBtnTest != null) starBtnTest.Text = string.Format("{0}", lang.GetLangByKey("ui.StartGame"));
        if (btnLoad != null)
        {
            btnLoad.Title = lang.GetLangByKey("ui.singIn");
            FairyUIManager.Instance?.AutoSetText(btnLoad.GetChild("title") as GTextField);
        }
        foreach (var (button, key, selectedKey) in Captions)
        {
            if (button == null) continue;
            button.Title = lang.GetLangByKey(key);
            // Only the music and sound switches have a second key; the other buttons keep whatever
            // selected title they have.
            if (selectedKey != null) button.SelectedTitle = lang.GetLangByKey(selectedKey);
        }
    }

    /// <summary>Each captioned button with its caption's key and, for a switch, the key of its caption when selected (off).</summary>
    (GButton? Button, string Key, string? SelectedKey)[] Captions =>
    [
        (backButton, "ui.exit", null),
        (btnSettings, "cover.settings", null),
        (btnSettings1, "ui.close", null),
        (btnMusic, "ui.music", "cover.musicOff"),
        (btnSound, "ui.sound", "cover.soundOff"),
        (btnInfo, "ui.Help_title", null),
        (testJump1, "cover.skipPreLevelTutorials", null),
        (testJump2, "cover.skipInLevelTutorials", null),
    ];

    void TakeChildren()
    {
        startButton = Button("btnStart", OnClickPlayPlayButton);
        btnSettings = Button("btnSettings", OnClickPlaySettingButton);
        btnSettings1 = Button("btnSettings1", OnClickPlaySetting1Button);
        btnMusic = Button("btnMusic", OnClickPlayMusicButton);
        btnSound = Button("btnSound", OnClickPlaySoundButton);
        btnInfo = Button("btnInfo", OnClickPlayInfo);
        btnLoad = Button("btnLoad", OnClickLogOn);
        testJump1 = Button("testJump1", OnClickJump1);
        testJump2 = Button("testJump2", OnClickJump2);
        backButton = Button("btnBack", OnClickCloseBtn);
        fengMianPrefabe = GetChild("fengMianPrefabe") as GGraph;
        // The caption is a child of the start button, so the button must be taken first.
        starBtnTest = startButton?.GetChild("n7") as GTextField;
        // The two tutorial switches appear only when the settings row is opened while
        // removeAllTestBtn is false.
        Hide(testJump1, testJump2);
    }

    /// <summary>
    /// A child that is absent or not a GButton gives null and gets no handler.
    /// </summary>
    GButton? Button(string name, Action handler)
    {
        var button = GetChild(name) as GButton;
        button?.OnClick.Set(handler);
        return button;
    }

    static void Hide(params GObject?[] objects)
    {
        foreach (var o in objects)
            if (o != null) o.Visible = false;
    }

    static void SetTouchable(bool touchable, params GObject?[] objects)
    {
        foreach (var o in objects)
            if (o != null) o.Touchable = touchable;
    }

    /// <summary>
    /// Adds the offsets to the current position, so a second call on the same button would shift it
    /// twice; OnInit calls it once.
    /// </summary>
    static void AdaptToScreen(params GObject?[] objects)
    {
        if (FairyUIManager.Instance is not { } windows) return;
        foreach (var o in objects)
        {
            if (o == null) continue;
            o.X += windows.GetAdaptationValueW();
            o.Y += windows.GetAdaptationValueH();
        }
    }

    protected override void OnEnable()
    {
        isOpen = true;
        EventManager.RegisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateLang);
    }

    /// <summary>
    /// Undoes OnEnable and also gives up the animation object made in OnInit. Enabling the panel
    /// again does not rebuild that object.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.UnregisterEvent(LangConfig.ON_CHANGE_LANG_EVENT, UpdateLang);
        if (FenMianSpine is { IsDestroyed: false }) Destroy(FenMianSpine);
        FenMianSpine = null;
        fengMianPrefabe?.SetNativeObject(null);
        FenMianGoWrapper = null;
        isOpen = false;
    }

    protected override void OnDestroy()
    {
        // The panel may go before ButtonsDelay has passed; without this the timer would still call
        // ShowButtons on it.
        Timers.Inst.Remove(ShowButtons);
        // The check keeps an older panel that is destroyed late from clearing the slot of a newer
        // one.
        if (ReferenceEquals(shared.Value.instance, this)) shared.Value.instance = null;
    }

    // ---- title animation ----

    void PlayTitle()
    {
        AutoPlaySpine.Instance?.ShowStart();
        Timers.Inst.Add(ButtonsDelay, 1, ShowButtons);
    }

    void ShowButtons(object? _)
    {
        FadeIn(btnSettings);
        FadeIn(startButton)?.OnComplete(() => Log.Info("[CoverPanel] Start shown."));
        FadeIn(backButton);
        // The pattern also fails to match when there is no ServerController, so the sign-in button
        // is shown then too.
        if (ServerController.Instance is not { IsLoginAccount: true }) FadeIn(btnLoad);
    }

    static GTweener? FadeIn(GObject? button)
    {
        if (button == null) return null;
        // Alpha drops to 0 before the button becomes visible, so it does not flash at full
        // strength ahead of the tween.
        button.Alpha = 0;
        button.Visible = true;
        return button.TweenFade(1, ButtonsFade);
    }

    // ---- start ----

    void OnClickPlayPlayButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        Launcher.active = false;
        // A second press during the wait would start a second HandOver.
        if (startButton != null) startButton.Touchable = false;
        StartRoutine(HandOver());
        // The guest login passes no callbacks, so the hand-over neither waits for its result nor
        // reacts to a failure.
        if (ServerController.Instance is { IsLoginAccount: false } server)
            server.Login(new ServerLoginRequest { isGuest = true, uid = UserModel.UID, loginPosition = ServerController.LoginPosition.FrontCover });
    }

    IEnumerator HandOver()
    {
        double t = 0;
        // With the defaults this takes eleven steps, not ten: as floats, 0.02 lies slightly below
        // and 0.2 slightly above the written value, so after ten steps t is still just short of
        // FadeDuration.
        while (t < FadeDuration)
        {
            t = Math.Clamp(t + FadeInterval, 0, 1);
            yield return new WaitForSeconds(FadeInterval);
        }
        // No yield follows the wait, so everything from here on runs in one go, including the
        // steps after DestroyPanel has taken down the panel that started the routine.
        if (GameManager.Instance is { } manager)
        {
            manager.ChangeResolution();
            manager.GotoMapScene(TrackChangeMapActionType.Invalid);
        }
        EventManager.ExecuteEvent(KelEnvController.BeforeEnterMapAnimEvent, true);
        EventManager.ExecuteEvent(KelEnvController.AfterEnterMapAnimEvent, true);
        LoadingScene.OpenMapHud();
        FairyUIManager.Instance?.DestroyPanel(PanelName.CoverPanel);
        FairyUIPackageManage.Instance?.RemovePackage(PackageName.Load.ToString());
        EventManager.ExecuteEvent(NewLoadingPanel.LOADING_COMPLETE);
    }

    // ---- settings row ----

    void SetSettingRow(bool stowed)
    {
        // Switches visibility only; the positions are left to the slides in the two click
        // handlers.
        if (btnSettings != null) btnSettings.Visible = stowed;
        foreach (var o in new GObject?[] { btnSettings1, btnMusic, btnSound, btnInfo })
            if (o != null) o.Visible = !stowed;
    }

    /// <summary>
    /// The buttons locked during a slide, so that a tap cannot start the opposite slide halfway.
    /// The exit button is locked with them, while start and sign-in are not.
    /// </summary>
    GObject?[] RowButtons => [btnSettings1, btnMusic, btnSound, btnInfo, btnSettings, backButton];

    void OnClickPlaySettingButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        // The row must be visible before it slides, or the movement would not be seen.
        SetSettingRow(stowed: false);
        SetTouchable(false, RowButtons);
        // Targets are counted from the settings button: with it at x = 50, sound goes to 150,
        // music to 250 and help to 350.
        float x = btnSettings?.X ?? 0;
        MoveX(btnSound, x + 100, null);
        MoveX(btnMusic, x + 200, null);
        MoveX(btnInfo, x + 300, () => SetTouchable(true, RowButtons));
        if (GameBaseInit.Instance is { removeAllTestBtn: false })
            foreach (var o in new GObject?[] { testJump1, testJump2 })
                if (o != null) o.Visible = true;
    }

    void OnClickPlaySetting1Button()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        SetTouchable(false, RowButtons);
        float x = btnSettings?.X ?? 0;
        MoveX(btnMusic, x, null);
        MoveX(btnSound, x, null);
        // The row is hidden only when the slide back has ended, so the buttons are seen returning
        // to the settings button's place.
        MoveX(btnInfo, x, () =>
        {
            SetTouchable(true, RowButtons);
            SetSettingRow(stowed: true);
        });
        Hide(testJump1, testJump2);
    }

    static void MoveX(GObject? button, float x, Action? done)
    {
        // Calling done at once for a missing button matters to the callers: their callback unlocks
        // the row, which would otherwise stay untouchable.
        if (button == null)
        {
            done?.Invoke();
            return;
        }
        var tween = button.TweenMoveX(x, SettingsMove).SetEase(EaseType.QuadOut);
        if (done != null) tween.OnComplete(done);
    }

    void OnClickPlayMusicButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (GameManager.Instance?.User is not { } user) return;
        // The flag means off, so the enabled value is its opposite: from false, one press gives
        // musicBeClick true and MusicEnabled false.
        user.musicBeClick = !user.musicBeClick;
        user.MusicEnabled = !user.musicBeClick;
    }

    void OnClickPlaySoundButton()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (GameManager.Instance?.User is not { } user) return;
        user.soundBeClick = !user.soundBeClick;
        user.SoundEnabled = !user.soundBeClick;
    }

    /// <summary>Help: the help window of the common package.</summary>
    void OnClickPlayInfo()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        FairyUIManager.Instance?.ShowWindow<HelpWindow>(WindowName.HelpWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu"));
    }

    void OnClickCloseBtn()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        FairyUIManager.Instance?.ShowWindow<ExitGameWindow>(WindowName.ExitGameWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }

    // ---- sign-in ----

    void OnClickLogOn()
    {
        // Stays locked until one of the callbacks releases it, which prevents a second login
        // request while one is running.
        if (btnLoad != null) btnLoad.Touchable = false;
        if (mainUI != null) UITool.Instance?.OpenWaitTag(mainUI, null, true, true);
        // With no controller a failed result is fed to the normal callback, so the button, the
        // wait tag and the error window are handled in one place.
        if (ServerController.Instance is not { } server)
        {
            OnLoginCallBack(new ServerLoginResult { resultType = ServerResultType.ConnectFailed });
            return;
        }
        server.Login(new ServerLoginRequest
        {
            isGuest = false,
            uid = UserModel.UID,
            loginPosition = ServerController.LoginPosition.FrontCover,
            loginFinishCall = OnLoginCallBack,
            downArchiveFinishCall = OnDownArchivesCallBack,
        });
    }

    void OnLoginCallBack(ServerLoginResult result)
    {
        // Success leaves the button locked and the wait tag open, because the archive callback
        // takes over from there.
        if (result.resultType == ServerResultType.Success) return;
        if (btnLoad != null) btnLoad.Touchable = true;
        UITool.Instance?.CloseAllWaitTag();
        FairyUIManager.Instance?.ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));
    }

    void OnDownArchivesCallBack(object result)
    {
        if (btnLoad != null) btnLoad.Touchable = true;
        UITool.Instance?.CloseAllWaitTag();
        // Depends on the account and not on the download, so a signed-in player loses the button
        // even when the archive failed to arrive.
        if (ServerController.Instance is { IsLoginAccount: true }) Hide(btnLoad);
        // The parameter is a plain object; anything but a successful DownloadArchivesResult, null
        // included, ends here with the button already released.
        if (result is not DownloadArchivesResult { result: ServerResultType.Success }) return;
        if (btnLoad != null) btnLoad.Touchable = false;
        // The success tip and the savestate window follow only while the archives manager reports
        // a sync in progress.
        if (ServerArchivesManager.Instance is not { IsSyncing: true }) return;
        TipsManager.Instance?.ShowMyTips(LangConfig.Current.GetLangByKey("ui.uploadSuccess_des"));
        SavestateWindow.Open();
    }

    // ---- development switches ----

    void OnClickJump1()
    {
        if (GameBaseInit.Instance is not { } init) return;
        init.bePassAllTutorial = !init.bePassAllTutorial;
        // Built after the flip, so the tip shows the new value.
        TipsManager.Instance?.ShowMyTips("跳过关前教学:" + (init.bePassAllTutorial ? "True" : "False"));
    }

    void OnClickJump2()
    {
        if (GameBaseInit.Instance is not { } init) return;
        init.bePassAllTutorialByLV = !init.bePassAllTutorialByLV;
        TipsManager.Instance?.ShowMyTips("跳过关内教学:" + (init.bePassAllTutorialByLV ? "True" : "False"));
    }
}
