using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Records a map tutorial as completed when its event is raised; the conditions on its object are not asked.</summary>
public sealed class TutorialId : ConditionListener
{
    public int id;
    public TutorialManagerEventInfo completeEventInfo = new();

    /// <summary>Records the id and writes the player's save at once, so that a program closed right after the step does not show it again.</summary>
    public void TryComplete()
    {
        if (GameManager.Instance is not { User: { } user } manager) return;
        user.AddCompletedTutorialId(id);
        manager.SaveData();
    }
}
