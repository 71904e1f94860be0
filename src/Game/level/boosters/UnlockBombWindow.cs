using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Presents one prop just received or unlocked: title, big picture over its light, description and the receive
/// button. A booster closes at once; a start prop's picture flies to the home HUD and the window closes 0.4 s after
/// the click whatever the flight does. One claim per display; the prop's end call runs once, when the window hides.
/// </summary>
public sealed class UnlockBombWindow : FairyWindonBase
{
    public const string LightEffectPath = "Effects/Particle/common/showItemBgLight";
    public const float LightZoomTime = 0.2f;
    public const float StartPropCloseDelay = 0.4f;

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public UnlockBombWindow? instance; }

    public static UnlockBombWindow? Instance => holder.Value.instance;

    public GTextField? title;
    public GLoader? picBomb;
    public GTextField? textDescribe;
    public GButton? btnBuyStep;
    public GGraph? bgEffect;
    UIEffectManager? bgEffectLight;
    GComponent? frame;
    public PropClaimInfo? propClaimInfo;
    Sprite? bigPicture;

    public override WindowName GetWindowName() => WindowName.UnlockBombWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(UnlockBombWindow)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        picBomb = FGUIUtils.GetGLoader(frame, "picBomb");
        textDescribe = FGUIUtils.GetGTextField(frame, "textDescribe");
        btnBuyStep = FGUIUtils.GetGButton(frame, "btnBuyStep");
        bgEffect = FGUIUtils.GetGGraph(frame, "bgEffect");
    }

    /// <summary>Shows the prop: the gift title, the row's description, its big picture and the receive button.</summary>
    public void Show(PropClaimInfo data)
    {
        propClaimInfo = data;
        bool booster = data.type == SysteItemType.Prop;
        var row = PropConfig.Current.GetPropPayItem(data.id, booster ? PropConfig.BOOSTER : PropConfig.START_PROP);
        if (row == null) QDDebug.LogError("[UnlockBombWindow] no prop row for " + data.type + " " + data.id);
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.prop_gift"));
        FGUIUtils.SetText(textDescribe, row == null ? "" : lang.GetLangByKey(row.DescLangKey));
        bigPicture = booster ? AssetUtility.CreateGamePropBigImage((PropsType)data.id) : AssetUtility.CreateStartPropBigImage((StartPropType)data.id);
        FGUIUtils.SetTexture(picBomb, bigPicture);
        FGUIUtils.SetVisible(picBomb, true);
        if (btnBuyStep != null) btnBuyStep.Title = lang.GetLangByKey("ui.receive");
        FairyUIManager.Instance?.AutoSetText(btnBuyStep?.GetChild("title") as GTextField);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        OpenEffect();
        btnBuyStep?.OnClick.Set(OnClickGetBtn);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        CloseEffect();
    }

    protected override void OnHide()
    {
        base.OnHide();
        var end = propClaimInfo?.endCall;
        if (propClaimInfo != null) propClaimInfo.endCall = null;
        end?.Invoke();
    }

    void OpenEffect()
    {
        bgEffectLight ??= new UIEffectManager(LightEffectPath, bgEffect);
        bgEffectLight.ShowEffect(UIEffectManager.ShowType.Zoom, LightZoomTime, null);
    }

    void CloseEffect() => bgEffectLight?.HideEffect(UIEffectManager.ShowType.Zoom, LightZoomTime);

    /// <summary>Receive: once per display; a booster closes at once, a start prop flies home first.</summary>
    public void OnClickGetBtn()
    {
        btnBuyStep?.OnClick.Clear();
        if (propClaimInfo?.type == SysteItemType.Prop)
        {
            MyCloseEventHandler();
            return;
        }
        if (MainWindow.Instance is { } hud && picBomb != null && frame != null && FairyUIManager.Instance is { } manager)
        {
            var shown = picBomb;
            hud.PropFly(bigPicture, manager.WorldToSceenPoint(picBomb, frame), () => FGUIUtils.SetVisible(shown, false), null);
        }
        Timers.Inst.Add(StartPropCloseDelay, 1, _ => MyCloseEventHandler());
    }
}
