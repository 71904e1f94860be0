using QDRuna.App;

namespace QDRuna.Home;

/// <summary>Plays a tutor cutscene and a tutorial when its event is raised and the conditions on its object hold.</summary>
public sealed class TutorialTrigger : ConditionListener
{
    public TutorialManagerEventInfo triggerEventInfo = new();
    public string triggerCutsceneId = "";
    public string triggerTutorialName = "";

    public bool CanTrigger() => IsSatisfy(GameManager.Instance?.User);

    public void Trigger()
    {
        if (triggerCutsceneId.Length > 0) CutsceneManager.Current?.Play(triggerCutsceneId, CutsceneStartType.Tutor, true, false, null);
        if (triggerTutorialName.Length > 0) TutorialManager.Current?.Play(triggerTutorialName);
    }

    /// <summary>Fires when it can; answers whether it fired.</summary>
    public bool TryTrigger()
    {
        if (!CanTrigger()) return false;
        Trigger();
        return true;
    }
}
