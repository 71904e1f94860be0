namespace QDRuna.Board;

/// <summary>A change of a goal's count for the HUD (the "LevelTargets" notification).</summary>
public sealed class TargetModelChangeInfo(TargetModel targetModel, int changeValue, bool showAnim)
{
    public TargetModel targetModel = targetModel;
    public int changeValue = changeValue;
    public bool showAnim = showAnim;
}
