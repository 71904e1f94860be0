using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>One row of the in-level banner: a mission that advanced in the last level without reaching its target, its bar filling from where it stood.</summary>
public sealed class WhackIncompleteTask
{
    public const float BarDelay = 0.3f, BarTime = 1f, HideDelay = 0.2f;

    public readonly GComponent? _label;
    public readonly GProgressBar? bar;
    readonly GLoader? item;
    readonly Transition? show, hide;

    public WhackIncompleteTask(GComponent? label)
    {
        _label = label;
        bar = FGUIUtils.GetGProgressBar(label, "bar/bar");
        item = FGUIUtils.GetGLoader(label, "itemLabel/item");
        show = label?.GetTransition("show");
        hide = label?.GetTransition("hide");
    }

    public void SetVisible(bool visible) => FGUIUtils.SetVisible(_label, visible);

    /// <summary>The bar starts at the progress before the level and fills to the progress now; the advance is then taken as shown.</summary>
    public void Show(WhackMoleActivityMission mission)
    {
        WhackTaskCompleteLabel.SetIcon(item, mission);
        int target = mission.progress;
        if (bar != null)
        {
            bar.Max = mission.missionTargetCount;
            bar.Value = mission.progress - mission.progressIncrement;
        }
        mission.progressIncrement = 0;
        if (show == null) ShowComplete(target);
        else show.Play(() => ShowComplete(target));
    }

    void ShowComplete(int target)
    {
        if (bar == null) return;
        bar.TweenValue(target, BarTime).SetDelay(BarDelay).OnComplete(() => hide?.Play(1, HideDelay, null));
    }
}
