using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Records a map tutorial as completed when its event is raised; the conditions on its object are not asked.</summary>
public sealed class TutorialId : ConditionListener
{
    public int id;
    public TutorialManagerEventInfo completeEventInfo = new();

    public void TryComplete() => GameManager.Instance?.User?.AddCompletedTutorialId(id);
}
