using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// The content of both prop recommendation windows: the recommended start prop's picture over a light, a title, a
/// text and a confirm button. Each opening in a level puts the next recommendation off by ten levels; confirming
/// preselects the prop, and however the window closes the lost level's start box opens in its retry form.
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
    /// <summary>The level the window was shown after (the next main level when shown outside a level).</summary>
    int lostLevel;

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

    public void Show(StartPropType startPropType)
    {
        showType = startPropType;
        confirmedProp = StartPropType.None;
        FGUIUtils.SetTexture(picBomb, AssetUtility.CreateSystemItem(SysteItemType.StartProp, startPropType));
    }

    public void BeforeShowAnimation()
    {
        UpdateLangView();
        lostLevel = LevelController.Current?.level?.id ?? (user?.CurrMaxLevel ?? 0) + 1;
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

    /// <summary>Confirm: the window on screen closes and the retry box will preselect the prop.</summary>
    public void OnClickSuer()
    {
        confirmedProp = showType;
        _window.MyCloseEventHandler();
    }

    /// <summary>However the window closed: the retry box of the lost level, with the prop when it was confirmed.</summary>
    public void OnHide()
    {
        var prop = confirmedProp;
        confirmedProp = StartPropType.None;
        RetryStartBox.Open(lostLevel, prop);
    }
}
