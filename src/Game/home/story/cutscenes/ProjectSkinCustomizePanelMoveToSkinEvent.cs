using Platform.Animation;

namespace QDRuna.Home;

/// <summary>Scrolls the skin choice panel to the first entry of a skin index; an index no entry has leaves the list where it is.</summary>
public sealed class ProjectSkinCustomizePanelMoveToSkinEvent : ProjectBaseEvent
{
    public int skinIndex;

    public override void Configure(DataRecord fields) => skinIndex = fields.Int("skinIndex");

    public override void Execute() => SkinCustomizePanel.Current?.MoveToSkin(skinIndex);
}
