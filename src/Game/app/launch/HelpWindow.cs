using Platform.UI;
using QDRuna.UI;

namespace QDRuna.App;

/// <summary>The title screen's help window; its close button closes it.</summary>
public sealed class HelpWindow : FairyWindonBase
{
    public override WindowName GetWindowName() => WindowName.HelpWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.Common.ToString(), nameof(HelpWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        FGUIUtils.GetGButton(frame, "closeButton")?.OnClick.Set(MyCloseEventHandler);
    }
}
