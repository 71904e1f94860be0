/*
 * Builds the window's content at initialisation and fills in its title before the show animation.
 */
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>The title screen's help window, titled in the player's language; its close button closes it.</summary>
public sealed class HelpWindow : FairyWindonBase
{
    public const string TitleKey = "ui.help";

    GTextField? title;

    public override WindowName GetWindowName() => WindowName.HelpWindow;

    protected override void OnInit()
    {
        // The component is looked up by the class's own name, so renaming the class also changes
        // what is requested from the package.
        ContentPane = UIPackage.CreateObject(PackageName.Common.ToString(), nameof(HelpWindow)) as GComponent;
        base.OnInit();
        // Without a "frame" child, the title and close button are sought in the pane itself.
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        title = FGUIUtils.GetGTextField(frame, "title");
        FGUIUtils.GetGButton(frame, "closeButton")?.OnClick.Set(MyCloseEventHandler);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(TitleKey));
    }
}
