using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>The "Lose a shovel?" prompt of the beach party, which sounds a candle when the player gives up.</summary>
public sealed class BeachActivityQuitLevel : MapEventQuitLevelPrompt
{
    /// <summary>Whether the prompt was opened by a failed level; set by the opener.</summary>
    public static bool quitLevelFail;

    protected override ActivityType EventType => ActivityType.BranchLevelEvent;
    protected override string CloseEvent => MoveOverBase.PromptCloseSummer;
    protected override bool QuitLevelFail => quitLevelFail;

    protected override void OnGiveUp() => SoundManager.Instance?.PlayCandelabraSound(SoundManager.CandelabraSoundType.LitFirstOrSecondCandle);
}
