using System.Globalization;
using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole banner of the level windows: the missions advanced in the last level, each from where it stood
/// before the level. Reached missions fill the completed label (one after the other when there are two), the others
/// one row each. A mission's advance is taken as shown once the banner has shown it.
/// </summary>
public sealed class WhackTaskCompleteLabel
{
    public const string ObjectName = "WhackTaskComplete";
    public const float BarDelay = 0.8f, BarTime = 1f, QuickBarTime = 0.2f, HideDelay = 0.2f;

    public readonly GComponent? root;
    public readonly GComponent? complete;
    readonly GTextField? title;
    public readonly GProgressBar? bar;
    readonly GLoader? item;
    readonly Transition? show1, show2, hide;
    public readonly List<WhackIncompleteTask> incompleteItems = [];

    /// <summary>Builds the banner on <paramref name="parent"/>; without its package object it stays empty and does nothing.</summary>
    public WhackTaskCompleteLabel(GComponent? parent)
    {
        WhackMoleActivityMainUI.LoadPackage();
        root = UIPackage.CreateObject(PackageName.WhackMoleActivity.ToString(), ObjectName) as GComponent;
        if (root == null || parent == null) return;
        parent.AddChild(root);
        complete = FGUIUtils.GetGComponent(root, "complete");
        title = FGUIUtils.GetGTextField(complete, "title");
        bar = FGUIUtils.GetGProgressBar(complete, "bar/bar");
        item = FGUIUtils.GetGLoader(complete, "itemLabel/item");
        show1 = complete?.GetTransition("show1");
        show2 = complete?.GetTransition("show2");
        hide = complete?.GetTransition("hide");
        for (int i = 0; i < 2; i++)
            incompleteItems.Add(new WhackIncompleteTask(FGUIUtils.GetGComponent(root, string.Format(CultureInfo.InvariantCulture, "incomplete{0}", i))));
        root.MakeFullScreen();
        FGUIUtils.SetVisible(complete, false);
        foreach (var row in incompleteItems) row.SetVisible(false);
    }

    /// <summary>Shows the active missions advanced since the banner last showed them: reached ones on the label, the others on the rows.</summary>
    public void CheckTaskChaneg()
    {
        if (root == null || ActivityManager.Instance?.GetUserModel<WhackMoleActivityUserModel>(ActivityType.WhackMole) is not { } record) return;
        var advanced = record.GetTask(WhackMoleActivityUserModel.maxCardNum).Where(m => m.progressIncrement > 0).ToList();
        var completed = advanced.Where(m => m.HasReach).ToList();
        var unfinished = advanced.Where(m => !m.HasReach).ToList();
        FGUIUtils.SetVisible(complete, completed.Count > 0);
        ShowTaskComplete(completed);
        for (int i = 0; i < incompleteItems.Count; i++)
        {
            incompleteItems[i].SetVisible(i < unfinished.Count);
            if (i < unfinished.Count) incompleteItems[i].Show(unfinished[i]);
        }
    }

    public void ShowTaskComplete(IReadOnlyList<WhackMoleActivityMission> missions)
    {
        if (missions.Count == 0) return;
        FGUIUtils.SetText(title, WhackMoleActivityTaskOne.Title(missions[0]));
        int count = Take(missions[0]);
        if (missions.Count == 1)
        {
            if (show1 == null) Fill(count, BarTime, BarDelay, HideAfter);
            else show1.Play(() => Fill(count, BarTime, BarDelay, HideAfter));
            return;
        }
        if (show2 == null)
        {
            Fill(Take(missions[1]), BarTime, BarDelay, HideAfter);
            return;
        }
        int second = 0;
        show2.SetHook("tag1", () => Fill(count, QuickBarTime, 0, null));
        show2.SetHook("tag2", () =>
        {
            FGUIUtils.SetText(title, WhackMoleActivityTaskOne.Title(missions[1]));
            second = Take(missions[1]);
        });
        show2.Play(() => Fill(second, BarTime, BarDelay, HideAfter));
    }

    /// <summary>
    /// Puts the mission on the label: its icon and the bar at the progress before the level (a level that overshot
    /// the target still starts from there); answers the progress to fill to, at most the target.
    /// </summary>
    int Take(WhackMoleActivityMission mission)
    {
        SetIcon(item, mission);
        int count = Math.Min(mission.progress, mission.missionTargetCount);
        if (bar != null)
        {
            bar.Max = mission.missionTargetCount;
            bar.Value = Math.Clamp(mission.progress - mission.progressIncrement, 0, count);
        }
        mission.progressIncrement = 0;
        return count;
    }

    void Fill(int count, float time, float delay, Action? then)
    {
        if (bar == null) return;
        bar.TweenValue(count, time).SetDelay(delay).OnComplete(() => then?.Invoke());
    }

    void HideAfter() => hide?.Play(1, HideDelay, null);

    /// <summary>The mission's own picture when it has one, else its package icon.</summary>
    public static void SetIcon(GLoader? loader, WhackMoleActivityMission mission)
    {
        if (loader == null) return;
        if (mission.GetTargetIcon() is { } sprite) FGUIUtils.SetTexture(loader, sprite);
        else loader.Url = mission.GetTargetIconFromFGUI();
    }
}
