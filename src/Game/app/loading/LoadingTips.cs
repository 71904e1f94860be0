using Platform;
using Platform.Animation;
using Platform.UI;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The full-screen cover while the home map changes around its work: a wallpaper folds over the screen, the
/// caller's work runs behind it, and the wallpaper unfolds again. Which wallpaper skin shows rotates with the
/// player's progress and is saved with the user.
/// </summary>
public sealed class LoadingTips : Behaviour
{
    public const int DEFAULT_INDEX = 1;
    public const string AnimTemplatePrefix = "LoadingAnim";
    public const string MapSwitchAnimTemplate = "MapSwitchAnim";
    /// <summary>Seconds of a level's play time after which its loading skin changes again.</summary>
    public const long SkinChangeSeconds = 72000;
    public const int MaxSkinChangeSteps = 100;
    public const string UI_LANG_CHANGE_EVENT = "UITextLanguage_CHANGE_UI_LANG_CONTENT_EVENT";

    sealed class Shared
    {
        public LoadingTips? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public bool sendLangChangeEvent;
    LoadingAnimBase.LoadingAnimType _currLoadingAnimType;
    Action? _animFinish;
    bool _showProgress;
    bool _isLoading;
    LoadingAnimBase? _anim;

    public static LoadingTips? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    /// <summary>Between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public bool isLoading => _isLoading;

    public bool ShowProgress => _showProgress;

    /// <summary>The wallpaper of the current cover, or none.</summary>
    public LoadingAnimBase? Anim => _anim;

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            Destroy(GameObject);
            return;
        }
        shared.Value.instance = this;
        DontDestroyOnLoad(GameObject);
        GameObject.SetActive(false);
    }

    /// <summary>Covers the screen; <paramref name="animFinish"/> runs once it is covered. A callback still waiting is called first, so its caller goes on.</summary>
    public void Show(bool showProgress, Action? animFinish, LoadingAnimBase.LoadingAnimType animType)
    {
        _currLoadingAnimType = animType == LoadingAnimBase.LoadingAnimType.HalloweenAnim ? LoadingAnimBase.LoadingAnimType.LoadingAnim : animType;
        _isLoading = true;
        InvokeAnimFinish();
        _animFinish = animFinish;
        _showProgress = showProgress;
        UIManager.Instance?.ShowUILoadingOverlay();
        GameObject.SetActive(true);
        SetLoadingScreenSkin();
        _anim?.Play(true);
        SoundManager.Instance?.WallPaperTransition();
    }

    /// <summary>Uncovers the screen; <paramref name="animFinish"/> runs once it is uncovered, at once when nothing covers it.</summary>
    public void Hide(Action? animFinish)
    {
        _isLoading = false;
        if (!GameObject.ActiveSelf || _anim == null)
        {
            animFinish?.Invoke();
            return;
        }
        _animFinish = animFinish;
        _anim.Play(false);
    }

    public void SetProgress(float value) => Log.Error(string.Format("SetValueTween({0},null)", value));

    public void SetProgressFinished(Action? progressFinished) => Log.Error("SetProgressFinished(Action progressFinished)");

    public void InvokeAnimFinish()
    {
        var finish = _animFinish;
        _animFinish = null;
        finish?.Invoke();
    }

    /// <summary>Makes the wallpaper of this cover, under the cover and drawn below the rest of it.</summary>
    void InitAnim()
    {
        if (_anim != null) Destroy(_anim.GameObject);
        // A map switch has its own animation when the game ships one; every other cover is the wallpaper.
        var made = (_currLoadingAnimType == LoadingAnimBase.LoadingAnimType.MapSwitchAnim ? Runtime.Templates.Instantiate(MapSwitchAnimTemplate) : null)
            ?? Runtime.Templates.Instantiate(AnimTemplatePrefix + DEFAULT_INDEX);
        _anim = made?.GetComponent<LoadingAnimBase>();
        if (made == null || _anim == null)
        {
            Log.Error("[LoadingTips] The wallpaper template " + AnimTemplatePrefix + DEFAULT_INDEX + " cannot be made.");
            return;
        }
        made.Transform.SetParent(Transform, false);
        made.Transform.SetSiblingIndex(0);
        FitToScreen(made.Transform);
        _anim.SetCallback(ShowFinish, HideFinish);
    }

    /// <summary>The wallpaper is drawn for a 1080-pixel-high screen: it is centred on the screen and scaled to its height.</summary>
    void FitToScreen(Transform wallpaper)
    {
        var screen = Runtime.Screen;
        float scale = screen.Height / DesignHeight;
        wallpaper.LocalPosition = new System.Numerics.Vector3(screen.Width / (2 * UIOverlay.PixelsPerUnit), screen.Height / (2 * UIOverlay.PixelsPerUnit), 0);
        wallpaper.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    const float DesignHeight = 1080f;

    /// <summary>Picks the wallpaper skin by the scene change and the level's play time, and makes the wallpaper.</summary>
    void SetLoadingScreenSkin()
    {
        var manager = GameManager.Instance;
        int skin = ChooseSkin(manager?.User, manager?.CurrSceneType ?? SceneType.None, manager?.LastSceneType ?? SceneType.None,
            manager?.CurrLevelStatus, _currLoadingAnimType);
        InitAnim();
        _anim?.SetSkin(skin);
    }

    /// <summary>
    /// The skin for a cover: -1 unless a level is entered or the map is entered from a level. Entering a level
    /// picks a new skin on its first play and each time its play time passes another 72000 s; a stored skin is
    /// kept otherwise.
    /// </summary>
    public static int ChooseSkin(UserModel? user, SceneType current, SceneType last, LevelStatus? level, LoadingAnimBase.LoadingAnimType type)
    {
        if (user == null) return -1;
        bool enteringLevel = current == SceneType.LevelScene;
        if (!enteringLevel && !(last == SceneType.LevelScene && current == SceneType.MapScene)) return -1;
        var status = user.LoadingTipsStatus;
        if (enteringLevel && level != null)
        {
            if (level.PlayCount == 0)
            {
                PickNewSkin(status, type);
                status.SkinChangedTimes = 1;
            }
            else if (level.PlayTime > status.SkinChangedTimes * SkinChangeSeconds)
            {
                PickNewSkin(status, type);
                int times = status.SkinChangedTimes, steps = 0;
                while (level.PlayTime > times * SkinChangeSeconds && steps < MaxSkinChangeSteps)
                {
                    times++;
                    steps++;
                }
                if (steps >= MaxSkinChangeSteps - 1)
                {
                    level.PlayTime = 0;
                    times = 1;
                }
                status.SkinChangedTimes = times;
            }
            else if (status.SkinIndex < 0) PickNewSkin(status, type, resetTimes: true);
        }
        else if (status.SkinIndex < 0) PickNewSkin(status, type, resetTimes: true);
        return status.SkinIndex;
    }

    static void PickNewSkin(LoadingTipsSkinStatus status, LoadingAnimBase.LoadingAnimType type, bool resetTimes = false)
    {
        status.SkinIndex = LoadingAnimBase.GetRandomAnimIndex(type, status.SkinIndex);
        if (resetTimes) status.SkinChangedTimes = 1;
    }

    /// <summary>Once a language change asked for it, the texts refresh: called when a loading screen has come in.</summary>
    public void SendLangChangeEventIfAsked()
    {
        if (!sendLangChangeEvent) return;
        sendLangChangeEvent = false;
        EventManager.ExecuteEvent(UI_LANG_CHANGE_EVENT);
    }

    /// <summary>The screen is covered: texts refresh when the language changed, then the caller's work runs.</summary>
    void ShowFinish(TrackEntry entry)
    {
        SendLangChangeEventIfAsked();
        InvokeAnimFinish();
    }

    /// <summary>The screen is uncovered: the cover hides, the caller goes on and the wallpaper is dropped.</summary>
    void HideFinish(TrackEntry entry)
    {
        GameObject.SetActive(false);
        UIManager.Instance?.HideUILoadingOverlay();
        InvokeAnimFinish();
        if (_anim != null) Destroy(_anim.GameObject);
        _anim = null;
        Runtime.Resources.UnloadUnusedAssets();
    }
}
