/*
 * Hosts a PropRecommendBase in a window and forwards the window's show and hide steps to it, each
 * after the base class has done its own. OnInit builds the content, so Show does nothing before
 * it. The hard variant reuses all this and overrides only the window name and the registration.
 */
using System.Runtime.CompilerServices;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The prop recommendation window of normal levels.</summary>
public class PropRecommendWindow : FairyWindonBase
{
    static readonly RuntimeScoped<StrongBox<PropRecommendWindow?>> instance = new(() => new StrongBox<PropRecommendWindow?>());

    /// <summary>The normal recommendation window, once made.</summary>
    public static PropRecommendWindow? Instance => instance.Value.Value;

    public PropRecommendBase? propRecommendBase;

    public override WindowName GetWindowName() => WindowName.PropRecommendWindow;

    /// <summary>
    /// Overridden by the hard window, which records itself in its own holder and leaves this one
    /// untouched.
    /// </summary>
    protected virtual void RegisterInstance() => instance.Value.Value = this;

    /// <summary>Sets the recommended prop; the window's open action calls it.</summary>
    public void Show(StartPropType startPropType) => propRecommendBase?.Show(startPropType);

    protected override void OnInit()
    {
        RegisterInstance();
        // The layout is created by the window's name, so an override of GetWindowName also selects
        // another layout.
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), GetWindowName().ToString()) as GComponent;
        base.OnInit();
        // Comes after ContentPane is set, because the content looks up its fields inside that
        // pane's frame.
        propRecommendBase = new PropRecommendBase(this, FGUIUtils.GetGComponent(ContentPane, "frame"));
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        propRecommendBase?.BeforeShowAnimation();
    }

    protected override void OnShown()
    {
        base.OnShown();
        propRecommendBase?.OnShow();
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        propRecommendBase?.BeforeHideAnimation();
    }

    protected override void OnHide()
    {
        base.OnHide();
        propRecommendBase?.OnHide();
    }
}
