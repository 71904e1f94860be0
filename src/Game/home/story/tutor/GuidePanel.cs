using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// One localised hint in a speech frame beside a character, over a dimmed screen, while game time stands still.
/// Taps close it from half a second after it shows; the kept callback runs once the panel is gone. It shares the
/// package component "GuidePanel" with the tutor window and shows only its own parts of it.
/// </summary>
public sealed class GuidePanel : FairyUIBase
{
    public const float showTime = 0.3f;
    public const float CloseArmDelay = 0.5f;
    public const float DimAlpha = 0.5f;
    /// <summary>The children this panel shows; every other child of the shared component belongs to the tutor window.</summary>
    public static readonly string[] OwnParts = ["bantou", "btnClose", "guide"];
    /// <summary>The children of the shared component only this panel uses; the tutor window keeps them hidden.</summary>
    public static readonly string[] PanelOnlyParts =
    [
        .. OwnParts, "loadImg", "prop1", "prop2", "prop3", "muBiao", "buShu", "zheGoal", "zheStep", "zheProp1", "zheProp2", "zheProp3",
    ];

    sealed class Holder { public GuidePanel? instance; }
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The open panel, or none.</summary>
    public static GuidePanel? instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    GGraph? bantou;
    GButton? btnClose;
    GComponent? guide, n4, n0;
    GTextField? textGuide;
    GObject? bgImg, roleImg;
    Action? _callBack;
    bool _pauseHeld;

    public string Text => textGuide?.Text ?? "";

    /// <summary>The close button takes taps.</summary>
    public bool CloseArmed { get; private set; }

    protected override void OnInit()
    {
        holder.Value.instance = this;
        bantou = FGUIUtils.GetGGraph(mainUI, "bantou");
        btnClose = FGUIUtils.GetGButton(mainUI, "btnClose");
        guide = FGUIUtils.GetGComponent(mainUI, "guide");
        n4 = FGUIUtils.GetGComponent(guide, "n4");
        n0 = FGUIUtils.GetGComponent(guide, "n0");
        textGuide = FGUIUtils.GetGTextField(n4, "textGuide");
        bgImg = FGUIUtils.GetGObject(n0, "n0");
        roleImg = FGUIUtils.GetGObject(n0, "n5");
        InitView();
    }

    /// <summary>Only the dim, the close button and the hint show.</summary>
    public void InitView()
    {
        if (mainUI == null) return;
        for (int i = 0; i < mainUI.NumChildren; i++)
        {
            if (mainUI.GetChildAt(i) is { } child) child.Visible = OwnParts.Contains(child.Name);
        }
    }

    /// <summary>The close button covers the screen: the hint is centred on it, when the panel is made and at each resize.</summary>
    protected override void FitToScreen()
    {
        if (guide != null && btnClose != null)
            guide.SetXY(btnClose.Width / 2 - guide.Width / 2, btnClose.Height / 2 - guide.Height / 2);
    }

    /// <summary>Game time holds while the panel lives: one pause, taken once however often the panel is enabled.</summary>
    protected override void OnEnable()
    {
        if (_pauseHeld) return;
        _pauseHeld = true;
        TimeManager.SetPause(true);
    }

    protected override void OnDestroy()
    {
        if (_pauseHeld) TimeManager.SetPause(false);
        _pauseHeld = false;
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    /// <summary>Shows the localised text of the key (an unknown key shows itself) and keeps the callback for after the panel.</summary>
    public void Show(string langKey, Action? act)
    {
        _callBack = act;
        if (textGuide != null) textGuide.Text = string.Format("{0}", LangConfig.Current.GetLangByKey(langKey));
        ShowAnim();
    }

    public void ShowAnim()
    {
        CloseArmed = false;
        btnClose?.OnClick.Clear();
        if (bantou != null)
        {
            bantou.Alpha = 0;
            bantou.TweenFade(DimAlpha, showTime).SetIgnoreEngineTimeScale(true);
        }
        if (roleImg != null) roleImg.SetPivot(0.5f, 0.5f);
        PopIn(bgImg, 0);
        PopIn(roleImg, 0.1f);
        foreach (var part in new GObject?[] { n4, n0 })
        {
            if (part == null) continue;
            part.Alpha = 0;
            part.Scale = Vector2.Zero;
            part.TweenFade(1, showTime).SetIgnoreEngineTimeScale(true);
            part.TweenScale(Vector2.One, showTime).SetIgnoreEngineTimeScale(true);
        }
        Timers.Inst.Add(CloseArmDelay, 1, ArmClose);
    }

    /// <summary>From 0.3 the part grows past its size, then settles back at 1.</summary>
    static void PopIn(GObject? part, float delay)
    {
        if (part == null) return;
        part.Scale = new Vector2(0.3f, 0.3f);
        part.TweenScale(new Vector2(1.1f, 1.1f), showTime).SetDelay(delay).SetIgnoreEngineTimeScale(true)
            .OnComplete(() => part.TweenScale(Vector2.One, 0.15f).SetIgnoreEngineTimeScale(true));
    }

    void ArmClose(object? _)
    {
        if (IsDestroyed) return;
        CloseArmed = true;
        btnClose?.OnClick.Set(OnClickBtnClose);
    }

    public void OnClickBtnClose() => HideAnim();

    /// <summary>Everything fades and shrinks away; when the text has shrunk the panel goes, then the callback runs.</summary>
    public void HideAnim()
    {
        Timers.Inst.Remove(ArmClose);
        CloseArmed = false;
        btnClose?.OnClick.Clear();
        bantou?.TweenFade(0, showTime).SetIgnoreEngineTimeScale(true);
        foreach (var part in new GObject?[] { n0, n4 })
        {
            part?.TweenFade(0, showTime).SetIgnoreEngineTimeScale(true);
        }
        n0?.TweenScale(Vector2.Zero, showTime).SetIgnoreEngineTimeScale(true);
        if (n4 == null)
        {
            Gone();
            return;
        }
        n4.TweenScale(Vector2.Zero, showTime).SetIgnoreEngineTimeScale(true).OnComplete(Gone);
    }

    void Gone()
    {
        var callBack = _callBack;
        _callBack = null;
        FairyUIManager.Instance?.DestroyPanelImmediately(PanelName.GuidePanel);
        callBack?.Invoke();
    }
}
