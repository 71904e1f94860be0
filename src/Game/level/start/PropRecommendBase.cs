using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The content of both prop recommendation windows: the recommended start prop's picture over a light, a title, a
/// text and a confirm button. Each opening in a level puts the next recommendation off by ten levels; confirming
/// preselects the prop, and however the window closes the start window opens again in its retry form.
/// </summary>
public sealed class PropRecommendBase
{
    public const string LightEffectPath = "Effects/Particle/common/showItemBgLight";
    public const float LightZoomTime = 0.2f;
    /// <summary>Levels added to the current level for the next recommendation.</summary>
    public const int ColdLevels = 10;

    readonly FairyWindonBase _window;
    readonly GTextField? title, textDescribe;
    readonly GLoader? picBomb;
    readonly GButton? suer;
    readonly GGraph? bgEffect;
    UIEffectManager? bgEffectLight;
    StartPropType confirmedProp = StartPropType.None;

    /// <summary>The recommended prop.</summary>
    public StartPropType showType { get; private set; } = StartPropType.None;

    public PropRecommendBase(FairyWindonBase window, GComponent? frame)
    {
        _window = window;
        title = FGUIUtils.GetGTextField(frame, "title");
        picBomb = FGUIUtils.GetGLoader(frame, "loaderReward");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        suer = FGUIUtils.GetGButton(frame, "n7");
        bgEffect = FGUIUtils.GetGGraph(frame, "bgEffect");
        suer?.OnClick.Set(OnClickSuer);
    }

    static UserModel? user => GameManager.Instance?.User;

    /// <summary>The start window's kind follows the level after the player's highest level.</summary>
    static bool HardNext => HardLevelConfig.Instance.IsHardLevelType((user?.CurrMaxLevel ?? 0) + 1);

    public void Show(StartPropType startPropType)
    {
        showType = startPropType;
        confirmedProp = StartPropType.None;
        FGUIUtils.SetTexture(picBomb, AssetUtility.CreateSystemItem(SysteItemType.StartProp, startPropType));
    }

    public void BeforeShowAnimation()
    {
        UpdateLangView();
        if (LevelController.Current?.level is { } level && user is { } owner) owner.coldCount += level.id + ColdLevels;
    }

    public void UpdateLangView()
    {
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.PropRecommendWindow_title"));
        FGUIUtils.SetText(textDescribe, lang.GetLangByKey("ui.PropRecommendWindow_dic"));
        var caption = FGUIUtils.GetGTextField(suer, "title");
        FGUIUtils.SetText(caption, lang.GetLangByKey("ui.UnlockNewChessboard_sureBtn"));
        FairyUIManager.Instance?.AutoSetText(caption);
    }

    public void OnShow() => OpenEffect();

    public void OpenEffect()
    {
        bgEffectLight ??= new UIEffectManager(LightEffectPath, bgEffect);
        bgEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, LightZoomTime, null);
    }

    public void BeforeHideAnimation() => CloseEffect();

    /// <summary>Hides the light; a level paused for the window resumes.</summary>
    public void CloseEffect()
    {
        bgEffectLight?.HideEffect(UIEffectManager.ShowType.Zoom, LightZoomTime);
        LevelController.Current?.SetPauseGame(false);
    }

    /// <summary>Confirm: the window on screen closes and the start window will preselect the prop.</summary>
    public void OnClickSuer()
    {
        confirmedProp = showType;
        StartWindowOfNextKind()?.SetAutoSelectProp(showType);
        _window.MyCloseEventHandler();
    }

    static StartGameWindow? StartWindowOfNextKind() => HardNext ? StartWindowHard.instance : StartGameWindow.instance;

    /// <summary>However the window closed: the level-fail music and the start window of the next level's kind in its retry form.</summary>
    public void OnHide()
    {
        bool hard = HardNext;
        var prop = confirmedProp;
        confirmedProp = StartPropType.None;
        SoundManager.Instance?.PlayLevelFailBGM();
        var info = new FairyWindowInfo("frame/show", "tanchu", () =>
        {
            StartGameWindow.SetForFailPage(ShowStartBoxReason.fromCurrentFailedLevel);
            if (prop != StartPropType.None) StartWindowOfNextKind()?.SetAutoSelectProp(prop);
        }, null, false);
        ToolkitWindows.TryOpen(hard ? WindowName.StartWindowHard : WindowName.StartWindow, PackageName.UI, info);
    }
}
