using Platform.UI;

namespace QDRuna.UI;

/// <summary>The language window opened from the settings window: its layout with a title, closed by its close button.</summary>
public sealed class SettingLanguageWindow : FairyWindonBase
{
    public GTextField? title;

    public override WindowName GetWindowName() => WindowName.SettingLanguageWindow;

    public static void Open() => FairyUIManager.Instance?.ShowWindow<SettingLanguageWindow>(WindowName.SettingLanguageWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu"));

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.SettingLanguageWindow)) as GComponent;
        base.OnInit();
        title = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane, nameof(title));
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey("ui.language"));
    }
}
