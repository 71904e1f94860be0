/*
 * Hosts a BombBuyBase in a window: OnInit creates the pane and the content object, each show
 * rebinds the content and starts its light, and hiding drops the light and resumes a paused level.
 * While shown, it also closes on the CLOSE_WINDOW event. The hard variant replaces only the name
 * and the instance slot.
 */
using System.Runtime.CompilerServices;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The start-prop purchase window of normal levels.</summary>
public class BombBuyWindow : FairyWindonBase
{
    static readonly RuntimeScoped<StrongBox<BombBuyWindow?>> instance = new(() => new StrongBox<BombBuyWindow?>());

    /// <summary>The normal purchase window made last.</summary>
    public static BombBuyWindow? Instance => instance.Value.Value;

    public BombBuyBase? bombBuyBase;

    public override WindowName GetWindowName() => WindowName.BombBuyWindow;

    protected override void OnInit()
    {
        RegisterInstance();
        // The window name is also the component name in the package, so overriding GetWindowName
        // changes the layout too.
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), GetWindowName().ToString()) as GComponent;
        base.OnInit();
        bombBuyBase = new BombBuyBase(this);
    }

    /// <summary>
    /// Overridden so that a hard window fills its own static and leaves this one untouched.
    /// </summary>
    protected virtual void RegisterInstance() => instance.Value.Value = this;

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        bombBuyBase?.Show(ContentPane);
        bombBuyBase?.OpenEffect();
    }

    protected override void OnShown()
    {
        base.OnShown();
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(FGUIUtils.GetGComponent(ContentPane, BombBuyArr.frame), BombBuyArr.picBomb), true);
        EventManager.RegisterEvent(BombBuyBase.CLOSE_WINDOW, CloseWindow);
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        bombBuyBase?.CloseEffect();
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManager.UnregisterEvent(BombBuyBase.CLOSE_WINDOW, CloseWindow);
    }

    public void CloseWindow() => MyCloseEventHandler();
}
