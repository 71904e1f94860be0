/*
 * Drives the launch as a chain of routines and callbacks on one component. Start runs
 * StartLauchAction, the login is handed GameManagerLaunch as its callback, the manager's
 * LaunchComplete event starts DownloadResouce, and that ends in LoadMapSceneSync and
 * LaunchActionFinished; a game that has already launched goes straight to the last. PlayAnim then
 * brings up the logo and the buttons, and a press on Play runs PlayFadeAnim. The static active
 * flag is shared with the back key and the other launcher, while beSettingOpen steers the sliding
 * toggles. The widget fields must be assigned before Start, which reads the toggles' positions.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Routines;
using Platform.Scenes;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The launch scene's launcher in engine UI: it starts the game manager, waits for the bundles the house needs,
/// loads the home map behind its screen, plays the title and, when the player presses Play, fades to black and
/// hands over to the map. <see cref="active"/> says whether the title screen waits for the player; the back key
/// acts in the launch scene only while it does. The launch screens of the UI toolkit share the flag.
/// </summary>
public sealed class Launcher : Behaviour
{
    sealed class State
    {
        public bool active;
    }

    /// <summary>
    /// The factory makes the State with active false, so no title screen counts as waiting until a
    /// launcher sets the flag.
    /// </summary>
    static readonly RuntimeScoped<State> state = new(() => new State());

    /// <summary>True from the end of the launch until the player presses start.</summary>
    public static bool active
    {
        get => state.Value.active;
        set => state.Value.active = value;
    }

    public const string TitleAnimation = "ok";
    public const string DownloadingKey = "common.downloading";
    const string StepLog = "这里播放开场动画";

    public SkeletonAnimation? launcherSpine;
    public QDRuna.UI.ProgressBar? loadingTips;
    public GameObject? playButton;
    public GameObject? facebookButton;
    public Image? BlackMask;
    /// <summary>
    /// Holds PlayAnimation before the first step as well as after the last, so this value alone
    /// does not show that the launch has finished.
    /// </summary>
    LauncherLoadingStep _launcherLoadingStep = LauncherLoadingStep.PlayAnimation;
    public GameObject? Logo_En;
    public GameObject? Logo_CN;
    /// <summary>
    /// In real seconds: the logo comes 0.6 after the title animation starts and the buttons 0.4
    /// after the logo, 1.0 in all.
    /// </summary>
    public float delayShowLogo = 0.6f;
    public float delayShowButton = 0.4f;
    public GameObject? optionButton;
    public RectTransform? optionFlag;
    public Toggle? musicToggle;
    public Toggle? soundToggle;
    public GameObject? closeButton;
    public GameObject? recoverButton;
    public GameObject? UID;
    /// <summary>
    /// Seconds between two steps of the fade; 0.02 against a duration of 0.2 raises the mask's
    /// alpha by about 0.1 a step.
    /// </summary>
    public float FadeInterval = 0.02f;
    /// <summary>
    /// Has to stay within 1 second, because PlayFadeAnim clamps its elapsed time to 1 and loops
    /// until that time reaches this value.
    /// </summary>
    public float FadeDuration = 0.2f;
    /// <summary>
    /// Local X the music toggle slides out to when the settings open; closed, it sits at zero on
    /// the option button.
    /// </summary>
    public float initMusicPosX;
    public float initSoundPosX;
    public bool beSettingOpen;
    /// <summary>Keeps the social-login button hidden; the desktop has no social network to log in to.</summary>
    public bool beFaceBookLogin = true;
    /// <summary>
    /// True only between subscribing to LaunchComplete and its arrival, so OnDestroy knows whether
    /// a handler is still attached.
    /// </summary>
    bool launchSubscribed;

    public LauncherLoadingStep Step => _launcherLoadingStep;

    protected override void Start()
    {
        // Read before StartLauchAction runs, because HideOperation moves both toggles to zero and
        // the open positions would be lost.
        initMusicPosX = musicToggle?.Transform.LocalPosition.X ?? 0;
        initSoundPosX = soundToggle?.Transform.LocalPosition.X ?? 0;
        DevTools.FPSHelper.Instance?.StartEventRecord(nameof(SceneType.LauncherScene));
        LaunchPackages.Load();
        UIManager.Instance?.CreateUIHierarchy();
        playButton?.GetComponent<Button>()?.OnClick.AddListener(OnBtStartClick);
        // After an earlier launch in the same run, login, download and map loading are skipped and
        // the title comes up at once.
        if (GameManager.Instance is { isLaunched: true }) LaunchActionFinished();
        else StartRoutine(StartLauchAction());
        if (BlackMask != null)
        {
            BlackMask.Color = new Platform.Rendering.Color(0, 0, 0, 0);
            BlackMask.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// A scene that ends in mid-launch must detach from the manager, or LaunchComplete would call
    /// into a destroyed launcher.
    /// </summary>
    protected override void OnDestroy()
    {
        if (launchSubscribed && GameManager.Instance is { } manager) manager.LaunchComplete -= GameManagerLaunchFinished;
        UIManager.Instance?.HideUILoadingOverlay();
    }

    void StartLauncherLoadingStep(LauncherLoadingStep step)
    {
        _launcherLoadingStep = step;
        GameBaseInit.LogInfo(StepLog);
    }

    /// <summary>
    /// Covers the screen with the overlay and hides the title's parts, lets two frames pass, then
    /// starts the login, which gets GameManagerLaunch as its continuation.
    /// </summary>
    IEnumerator StartLauchAction()
    {
        UIManager.Instance?.ShowUILoadingOverlay();
        Logo_CN?.SetActive(false);
        Logo_En?.SetActive(false);
        launcherSpine?.GameObject.SetActive(false);
        HideOperation();
        if (GameBaseInit.Instance is { } init) Time.TargetFrameRate = init.targetFrameRate;
        yield return null;
        yield return null;
        LaunchLogin.Run(nameof(Launcher), GameManagerLaunch);
    }

    /// <summary>The saves go to the private folder of this launch, as with the other launcher.</summary>
    void GameManagerLaunch()
    {
        if (GameManager.Instance is not { } manager) return;
        GameManager.AppPrivateDir = GameManager.getAppPrivateDir();
        StartLauncherLoadingStep(LauncherLoadingStep.GameManagerLaunch);
        // Subscribing and setting the flag both come before Launch: a launch that completes within
        // the call is still heard, and the handler's clearing of the flag is not overwritten
        // afterwards.
        manager.LaunchComplete += GameManagerLaunchFinished;
        launchSubscribed = true;
        manager.Launch();
    }

    void GameManagerLaunchFinished()
    {
        if (GameManager.Instance is not { } manager) return;
        manager.LaunchComplete -= GameManagerLaunchFinished;
        launchSubscribed = false;
        MaintenanceWatcher.Instance?.UpdateState();
        // Another scene change is already under way, so loading the map here would compete with
        // it; the sequence stops.
        if (manager.HasLoadingScene) return;
        StartRoutine(DownloadResouce());
    }

    /// <summary>The house's necessary bundles, then the missing resources of the running events.</summary>
    static List<string> NecessaryNames()
    {
        // NecessaryBundleNames builds a new list on each call, so appending the events' resources
        // leaves the shared name tables unchanged. Without a user it leaves out the entrance
        // areas' bundles.
        var names = NewLauncher.NecessaryBundleNames(GameManager.Instance?.User);
        if (Activities.ActivityManager.Instance is { } activities) names.AddRange(activities.GetAllRes(true));
        return names;
    }

    IEnumerator DownloadResouce()
    {
        loadingTips?.GameObject.SetActive(true);
        StartLauncherLoadingStep(LauncherLoadingStep.DownloadResouce);
        var names = NecessaryNames();
        if (AssetBundleManager.Instance is { } bundles && bundles.HasMissingAssets(true, names))
        {
            loadingTips?.SetNoticeText(LangConfig.Current.GetLangByKey(DownloadingKey));
            var preferences = Runtime.Current.Preferences;
            // Counts the launches that found something to download, under the key NewLauncher uses
            // too; a missing entry counts as 0.
            preferences.SetInt(NewLauncher.DownloadCountKey, preferences.GetInt(NewLauncher.DownloadCountKey, 0) + 1);
            int counter = 0;
            while (counter < 100)
            {
                if (bundles.HasMissingAssets(true, names))
                {
                    float fraction = NewLauncher.DownloadFraction(bundles.GetMissingAssetsBytesDownloaded(), bundles.GetMissingAssetsBytesTotal());
                    loadingTips?.SetValueImmedia(fraction);
                    // The counter may climb only as far as the percentage downloaded. With 30 of
                    // 60 bytes the fraction is 0.5, so it runs to 50 without a pause and then
                    // waits frame by frame. Once nothing is missing it runs on to 100 within one
                    // frame, which ends the loop.
                    if (counter >= (int)(fraction * 100))
                    {
                        yield return null;
                        continue;
                    }
                }
                counter++;
            }
        }
        // Set also when nothing was missing, since the bundles are then already there.
        if (GameManager.Instance is { } manager) manager.HasDownloadNecessaryAssetBundle = true;
        StartLauncherLoadingStep(LauncherLoadingStep.LoadMapScene);
        yield return LoadMapSceneSync();
    }

    IEnumerator LoadMapSceneSync()
    {
        loadingTips?.SetValueImmedia(0);
        GameObjectPoolManager.instance?.OnSceneLoad(PoolPlace.Map, null);
        // Warming fills the bar's first 0.15: a pool progress of 0.5 shows as 0.075. Without a
        // pool manager the wait is skipped.
        while (GameObjectPoolManager.instance is { } warming && warming.preloadProgress != 1f)
        {
            loadingTips?.SetValueImmedia(warming.preloadProgress * 0.15f);
            yield return null;
        }
        var load = Runtime.Current.Scenes.LoadSceneAsync(SceneNames.LevelMapScene, LoadSceneMode.Additive);
        // While activation is held back the load stops at 0.9 and does not become done, so the
        // loop below waits for 0.9 and activation is allowed only after it.
        load.AllowSceneActivation = false;
        loadingTips?.SetValueTween(0.2f, null);
        while (!load.IsDone && load.Progress < 0.9f) yield return null;
        load.AllowSceneActivation = true;
        loadingTips?.SetValueTween(0.25f, null);
        yield return null;
        while (true)
        {
            // The map reports its own progress once it exists. 0.4 shows as 0.55 and 1 fills the
            // bar, but only a value above 1 ends the wait.
            if (MapManager.Current != null && LevelMapScene.LoadProgress is { } progress)
            {
                if (progress > 1f) break;
                loadingTips?.SetValueTween(progress * 0.75f + 0.25f, null);
            }
            yield return null;
        }
        loadingTips?.SetValueTween(1f, null);
        LaunchActionFinished();
    }

    /// <summary>
    /// Reached from the end of the map load or directly from Start. The flag goes up before the
    /// title animation plays, so the back key already works while the buttons are still to come.
    /// </summary>
    void LaunchActionFinished()
    {
        active = true;
        UIManager.Instance?.HideUILoadingOverlay();
        SoundManager.Instance?.PlayOpeningMelody();
        ModelBinder.BindProp(nameof(ModelPropKey.FacebookLoginLogout), OnFacebookLoginLogoutChanged);
        loadingTips?.GameObject.SetActive(false);
        StartLauncherLoadingStep(LauncherLoadingStep.PlayAnimation);
        StartRoutine(PlayAnim());
        GameManager.Instance?.MarkSyncUserData();
        GameServerHelper.Instance?.GetVisitInfo();
        GameServerHelper.Instance?.GetFrequentlyUpdateData();
        MaintenanceWatcher.Instance?.Init();
        SoundManager.Instance?.OnSceneSwitched(SceneType.MapScene);
    }

    /// <summary>
    /// Waits in real time, so a changed time scale does not delay the title. A missing skeleton
    /// skips the animation but keeps both delays.
    /// </summary>
    IEnumerator PlayAnim()
    {
        if (launcherSpine != null)
        {
            launcherSpine.GameObject.SetActive(true);
            launcherSpine.AnimationState?.SetAnimation(0, TitleAnimation, false);
        }
        yield return new WaitForSecondsRealtime(delayShowLogo);
        (LangConfig.Current.IsSimplifiedChinese() ? Logo_CN : Logo_En)?.SetActive(true);
        yield return new WaitForSecondsRealtime(delayShowButton);
        LogAnimEndCallback();
    }

    void LogAnimEndCallback()
    {
        UpdateButtonState();
        if (playButton != null)
        {
            playButton.Transform.LocalScale = Vector3.Zero;
            playButton.RunAction(new QDScaleTo(0.3f, Vector3.One));
        }
        if (facebookButton != null) facebookButton.Transform.LocalScale = Vector3.One;
        if (optionButton != null) optionButton.Transform.LocalScale = Vector3.One;
        var user = GameManager.Instance?.User;
        // Set without notifying, because OnMusic and OnSound would play the click sound and write
        // the setting back. With no user both show as on.
        musicToggle?.SetIsOnWithoutNotify(user?.MusicEnabled ?? true);
        soundToggle?.SetIsOnWithoutNotify(user?.SoundEnabled ?? true);
    }

    void UpdateButtonState()
    {
        loadingTips?.GameObject.SetActive(false);
        // The row around the button is switched, matching HideOperation; the button itself stays
        // active and only its scale is animated.
        playButton?.Transform.Parent?.GameObject.SetActive(true);
        optionButton?.SetActive(true);
        closeButton?.SetActive(true);
        UID?.SetActive(true);
        if (UID?.GetComponent<Text>() is { } id) id.Value = "ID " + UserModel.UID;
        facebookButton?.SetActive(!beFaceBookLogin);
    }

    void HideOperation()
    {
        playButton?.Transform.Parent?.GameObject.SetActive(false);
        facebookButton?.Transform.Parent?.GameObject.SetActive(false);
        optionButton?.SetActive(false);
        closeButton?.SetActive(false);
        recoverButton?.SetActive(false);
        UID?.SetActive(false);
        SetSettingHide();
    }

    /// <summary>
    /// Puts the toggles back to the closed state at once, without the slide of MoveToggle.
    /// </summary>
    void SetSettingHide()
    {
        foreach (var toggle in new[] { musicToggle, soundToggle })
        {
            if (toggle == null) continue;
            toggle.GameObject.SetActive(false);
            toggle.Transform.LocalPosition = Vector3.Zero;
        }
        beSettingOpen = false;
    }

    /// <summary>
    /// The handler can be attached to the button more than once; the first call clears the flag, so
    /// further calls and repeated presses do nothing and the fade starts once.
    /// </summary>
    public void OnBtStartClick()
    {
        if (!active) return;
        active = false;
        StartRoutine(PlayFadeAnim());
    }

    IEnumerator PlayFadeAnim()
    {
        if (BlackMask != null) BlackMask.GameObject.SetActive(true);
        double t = 0;
        while (t < FadeDuration)
        {
            t = Math.Clamp(t + FadeInterval, 0, 1);
            if (BlackMask != null) BlackMask.Color = new Platform.Rendering.Color(0, 0, 0, (float)(t / FadeDuration));
            yield return new WaitForSeconds(FadeInterval);
        }
        if (GameManager.Instance is { } manager)
        {
            manager.ChangeResolution();
            manager.GotoMapScene(TrackChangeMapActionType.Invalid);
        }
        // These follow the scene change and run even without a manager; listeners get the before
        // event, then the after event, then the completion.
        LoadingScene.OpenMapHud();
        EventManager.ExecuteEvent(KelEnvController.BeforeEnterMapAnimEvent, true);
        EventManager.ExecuteEvent(KelEnvController.AfterEnterMapAnimEvent, true);
        EventManager.ExecuteEvent(NewLoadingPanel.LOADING_COMPLETE);
    }

    public void OnBtOptionClick()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        // Flipped before the toggles move, because MoveToggle reads it to choose the direction.
        beSettingOpen = !beSettingOpen;
        if (optionFlag != null) optionFlag.LocalScale = new Vector3(beSettingOpen ? 1 : -1, 1, 1);
        MoveToggle(musicToggle, initMusicPosX, 0.1f);
        MoveToggle(soundToggle, initSoundPosX, 0.2f);
    }

    /// <summary>
    /// Slides one toggle out or back. Running actions are stopped first, so a quick second press
    /// turns it round from where it is; opening activates it before the move, closing hides it only
    /// after.
    /// </summary>
    void MoveToggle(Toggle? toggle, float openX, float seconds)
    {
        if (toggle == null) return;
        var target = toggle.GameObject;
        target.StopAllActions();
        if (beSettingOpen) target.SetActive(true);
        var local = toggle.Transform.LocalPosition;
        var to = beSettingOpen ? new Vector3(openX, local.Y, local.Z) : Vector3.Zero;
        bool closing = !beSettingOpen;
        target.RunAction(new QDSequence(new QDMoveTo(seconds, to, false), new QDCallFunc(() =>
        {
            // Checks the current state as well as the captured one, so a toggle opened again in
            // the meantime is not hidden.
            if (closing && !beSettingOpen) target.SetActive(false);
        })));
    }

    public void OnMusic(bool value)
    {
        SoundManager.Instance?.MapLevelButtonOn();
        // The toggle's own state wins over the argument, which counts only when there is no
        // toggle. Without a user nothing is stored.
        if (GameManager.Instance?.User is { } user) user.MusicEnabled = musicToggle?.IsOn ?? value;
    }

    public void OnSound(bool value)
    {
        SoundManager.Instance?.MapLevelButtonOn();
        if (GameManager.Instance?.User is { } user) user.SoundEnabled = soundToggle?.IsOn ?? value;
    }

    /// <summary>The recover button has no action of its own in this launcher: recovering an account goes through the settings' sign-in.</summary>
    public void OnRecover() { }

    public void OnClickExitGame()
    {
        SoundManager.Instance?.MapLevelButtonOn();
        PopupPanelManager.Current?.ShowQuitGameConfirmBox();
    }

    /// <summary>
    /// Bound in LaunchActionFinished; a login change takes away the connecting cover and sets the
    /// buttons' visibility again.
    /// </summary>
    void OnFacebookLoginLogoutChanged(object? changeValue)
    {
        ConnectingServerCanvas.instance?.Hide();
        UpdateButtonState();
    }

    protected override void OnDisable() => ModelBinder.UnbindProp(nameof(ModelPropKey.FacebookLoginLogout), OnFacebookLoginLogoutChanged);
}
