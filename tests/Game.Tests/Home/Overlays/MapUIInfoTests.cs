/*
 * Exercises the tabbed box through the same steps as a player: open it on a status, switch a tab,
 * press back. Box builds a MapUIInfo with one toggle and one overlay per status, matched by index.
 * A test then calls Show, flips a toggle or calls CanEscape, lets a few frames pass with Step and
 * reads the outcome from home.Status and the box's own fields. The user and the task table decide
 * whether the Social tab is visible.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Home.Overlays;

/// <summary>The tabbed box of the overlays: its tabs, the Social tab's rule and the back key it swallows.</summary>
public sealed class MapUIInfoTests : IDisposable
{
    /// <summary>
    /// Field initializers run in order of declaration, so the task table is in place before the
    /// user below is created.
    /// </summary>
    readonly TaskTableRuntime tasks = new((GameConfig.VISITING_UNLOCK_TASK, TaskTableRuntime.Row("\"intID\": 1001, \"active\": [], \"star\": 1")));
    readonly KelEnvController home;
    readonly UserModel user = TaskTableRuntime.NewUser();

    public MapUIInfoTests()
    {
        GameManager.Instance!.User = user;
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
        Step(1);
    }

    public void Dispose() => tasks.Dispose();

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Runtime.Current.Step(0.02f);
    }

    /// <summary>A box with a tab per status; the overlays of <paramref name="outside"/> stand outside the box.</summary>
    MapUIInfo Box(KelEnvStatus[] statuses, params KelEnvStatus[] outside)
    {
        var obj = new GameObject("MapUIInfo");
        // Kept inactive while it is put together, so that the box wakes with toggles and mapUIs
        // already filled; they are assigned only after AddComponent.
        obj.SetActive(false);
        var toggles = new List<Toggle>();
        var overlays = new List<MapUIBase>();
        foreach (var status in statuses)
        {
            var tab = new GameObject("tab" + status);
            tab.Transform.SetParent(obj.Transform, false);
            var toggle = tab.AddComponent<Toggle>();
            var check = new GameObject("check");
            check.Transform.SetParent(tab.Transform, false);
            toggle.Graphic = check.AddComponent<Image>();
            toggles.Add(toggle);
            var overlay = new GameObject("overlay" + status).AddComponent<MapUIBase>();
            overlay.kelEnvStatus = status;
            // An overlay left without the box as parent is what makes its tab an outside one.
            if (!outside.Contains(status)) overlay.Transform.SetParent(obj.Transform, false);
            overlays.Add(overlay);
        }
        var box = obj.AddComponent<MapUIInfo>();
        box.toggles = [.. toggles];
        box.mapUIs = [.. overlays];
        obj.SetActive(true);
        return box;
    }

    static bool TabShown(MapUIInfo box, int i) => box.toggles[i].GameObject.ActiveSelf;

    [Fact]
    public void The_Social_tab_shows_only_once_the_neighbours_task_is_finished_unless_the_box_opens_on_it()
    {
        var box = Box([KelEnvStatus.Visit, KelEnvStatus.Social]);
        box.Show(KelEnvStatus.Visit);
        // The neighbours' task is not finished yet, so opening on another tab hides the Social
        // one.
        Assert.False(TabShown(box, 1));
        Assert.Equal(0, box._activeIndex);
        Assert.True(box.toggles[0].IsOn && box.toggles[0].Graphic!.GameObject.ActiveSelf);

        // Opening directly on Social overrides the rule, because the selected tab has to be
        // visible.
        box.Show(KelEnvStatus.Social);
        Assert.True(TabShown(box, 1));
        Assert.Equal(1, box._activeIndex);

        // Once the task is finished, the next Show displays the tab although the box opens on
        // Visit.
        user.GetTaskInfo(GameConfig.VISITING_UNLOCK_TASK).SetStatus(TaskStatus.Finish, false);
        box.Show(KelEnvStatus.Visit);
        Assert.True(TabShown(box, 1));
    }

    [Fact]
    public void Reselecting_the_tab_changes_nothing_and_a_tab_outside_the_box_closes_it_with_its_status()
    {
        var box = Box([KelEnvStatus.Visit, KelEnvStatus.CharacterInfo, KelEnvStatus.Task], KelEnvStatus.Task);
        home.Status = KelEnvStatus.Visit;
        box.Show(KelEnvStatus.Visit);
        // The toggle is already on, so this must not start a change; five frames give a wrongly
        // started one time to show.
        box.toggles[0].IsOn = true;
        Step(5);
        Assert.Equal(KelEnvStatus.Visit, home.Status);
        Assert.True(box.mapUIs[0]!.IsActive());

        box.toggles[1].IsOn = true;
        Step(3);
        Assert.Equal(KelEnvStatus.CharacterInfo, home.Status);
        Assert.Equal(1, box._activeIndex);

        box.toggles[2].IsOn = true;
        // The back key is blocked as soon as the outside tab is chosen, before any frame has run,
        // so it cannot interfere while the box closes.
        Assert.True(box._blockEscape);
        Step(3);
        Assert.Equal(KelEnvStatus.Task, home.Status);
        // The outside tab never becomes the active one: the index stays on the last tab inside the
        // box.
        Assert.Equal(1, box._activeIndex);
    }

    [Fact]
    public void The_back_key_is_swallowed_while_the_box_blocks_it()
    {
        var box = Box([KelEnvStatus.Visit]);
        home.Status = KelEnvStatus.Visit;
        box.Show(KelEnvStatus.Visit);
        box.SetUIEventState(false);
        // CanEscape answers true both here and below, meaning the key is used up. Only the status
        // tells the cases apart: it stays Visit while UI events are off and goes to Normal once
        // they are on.
        Assert.True(box.CanEscape());
        Step(5);
        Assert.Equal(KelEnvStatus.Visit, home.Status);

        box.SetUIEventState(true);
        Assert.True(box.CanEscape());
        Assert.True(box._blockEscape);
        Step(5);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
    }
}
