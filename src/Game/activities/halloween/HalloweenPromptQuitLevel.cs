using QDRuna.Level;

namespace QDRuna.Activities;

/// <summary>The "Lose an attempt?" prompt of the Halloween event, which remembers the candies left.</summary>
public sealed class HalloweenPromptQuitLevel : MapEventQuitLevelPrompt
{
    /// <summary>Whether the prompt was opened by a failed level; set by the opener.</summary>
    public static bool quitLevelFail;

    public int remainEnergy = -1;

    protected override ActivityType EventType => ActivityType.Halloween_Event_A;
    protected override string CloseEvent => MoveOverBase.PromptCloseHalloween;
    protected override bool QuitLevelFail => quitLevelFail;

    protected override void OnShowEffectStart()
    {
        remainEnergy = -1;
        base.OnShowEffectStart();
    }

    protected override void OnEnergyAtStake(int slot) => remainEnergy = slot;
}
