using System.Numerics;
using Platform;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development profile's gallery of the presentation kit: a tip bubble over its button, a character bubble
/// over a dimmed screen, a glow that restarts in its graph every 2 seconds, the task video's reward box and the tips
/// window with a guide text of the language table. It lies above every window.
/// </summary>
public sealed class PresentationGallery : Behaviour
{
    public const string Package = "DevTools";
    public const string Component = "PresentationGallery";
    public const string GlowEffect = "Effects/Particle/Glow/ui_glow";
    public const float GlowInterval = 2;
    const int SortingOrder = 3000;
    const string TipKey = "startProp.tip.ColorBomb";
    const string RoleKey = "talk.C1.welcome";
    public const string GuideKey = "UnlimitedPrelevelBooster_Prelevel_Guide3";

    public GComponent? view;
    public UIEffectManager? glow;

    public bool IsOpen => view is { IsDisposed: false };

    public void Open()
    {
        if (IsOpen) return;
        foreach (var package in new[] { nameof(PackageName.Common), Package })
            if (UIPackage.GetByName(package) == null) FairyUIPackageManage.Instance?.LoadPackage(package);
        if (UIPackage.CreateObject(Package, Component) is not GComponent made)
        {
            QDDebug.LogError("[PresentationGallery]Open: the gallery layout " + Package + "/" + Component + " is missing.");
            return;
        }
        view = made;
        view.MakeFullScreen();
        view.SortingOrder = SortingOrder;
        GRoot.Inst.AddChild(view);
        view.GetChild("btnTip")?.OnClick.Set(ShowTip);
        view.GetChild("btnRole")?.OnClick.Set(ShowRole);
        view.GetChild("btnClose")?.OnClick.Set(Close);
        view.GetChild("btnVideoReward")?.OnClick.Set(ShowVideoReward);
        view.GetChild("btnTipsWindow")?.OnClick.Set(ShowTipsWindow);
        glow = new UIEffectManager(GlowEffect, view.GetChild("glow") as GGraph);
        glow.SetObjectScale(new Vector3(1.5f));
        glow.ShowEffectForLoop(GlowInterval);
    }

    public void Close()
    {
        if (!IsOpen) return;
        PopupBubble.Instance?.CloseBubble();
        glow?.HideEffectForLoop(true);
        glow = null;
        view!.Dispose();
        view = null;
    }

    /// <summary>A tip bubble standing over the tip button.</summary>
    public void ShowTip()
    {
        if (view?.GetChild("btnTip") is not { } button || PopupBubble.Instance is not { } bubbles) return;
        if (UIPackage.CreateObjectFromURL(PopupBubble.TipBubbleUrl) is not GLabel tip) return;
        tip.Title = LangConfig.Current.GetLangByKey(TipKey);
        var above = button.XY + new Vector2((button.Width - tip.Width) / 2, -tip.Height - 16);
        bubbles.ShowTipsPopup(view, tip, above, false);
    }

    public void ShowRole()
    {
        if (view != null) PopupBubble.Instance?.ShowRolePopup(view, RoleKey);
    }

    /// <summary>The task video's reward box, which nothing in the game opens: the gallery closes and the box shows.</summary>
    public void ShowVideoReward()
    {
        Close();
        PopupPanelManager.Current?.ShowVideoAdsRewardBox();
    }

    /// <summary>The gallery closes and the tips window opens with the guide text.</summary>
    public void ShowTipsWindow()
    {
        Close();
        var info = new FairyWindowInfo("tanru", "tanchu") { openAct = () => TipsWindow.instance?.Show(GuideKey) };
        FairyUIManager.Instance?.ShowWindow<TipsWindow>(WindowName.TipsWindow, PackageName.UI, info);
    }

    protected override void OnDestroy() => Close();
}
