namespace QDRuna.Home;

/// <summary>Hides the skin choice panel when it exists.</summary>
public sealed class ProjectSkinCustomizePanelCloseEvent : ProjectBaseEvent
{
    public override void Execute() => SkinCustomizePanel.Current?.Hide();
}
