/*
 * Drives the home overlays frame by frame and checks when each one gives the home status over to
 * the next. xUnit makes a new instance for each test, so the constructor builds a fresh runtime
 * and KelEnvController, registers for status changes and steps once, and Dispose takes that down
 * again. Tests build overlays under routerRoot, and some then add a MapUIRouter to it. They set
 * home.Status, call Hide or Show, or raise the skin event, and let time pass with Frames. What the
 * status event reports lands in seen.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Overlays;

/// <summary>
/// The home overlays on a fixed step: the timed hide that hands the status over after the call, a show that
/// cancels it, the normal overlay's wait for its longest hide animation, the router and the editor's edit requests.
/// </summary>
public sealed class MapOverlayTests : IDisposable
{
    /// <summary>
    /// Seconds per frame. The frame counts in the tests derive from it: a hide of 0.5 s takes 25
    /// frames, so Frames(5) is still inside it and Frames(60) is well past it.
    /// </summary>
    const float Step = 0.02f;

    readonly FrameworkRuntime framework = new();
    readonly KelEnvController home;
    readonly GameObject routerRoot = new("MapUI");
    /// <summary>
    /// Pairs each reported status with whether the normal overlay was still active at that moment,
    /// because the order of hand-over and deactivation cannot be read from the end state.
    /// </summary>
    readonly List<(KelEnvStatus status, bool normalActive)> seen = [];
    /// <summary>
    /// Null until Normal has run; OnStatus then records false for the overlay instead of failing.
    /// </summary>
    MapUINormal? normal;

    public MapOverlayTests()
    {
        framework.Runtime.Time.MaximumDeltaTime = 100f;
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        EventManager.RegisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatus);
        // Reading Instance ensures that the action manager exists before the first frame, since
        // the delayed hides run on it.
        Assert.NotNull(QDRuna.Actions.QDActionManager.Instance);
        Frames(1);
    }

    void OnStatus(KelEnvStatus status) => seen.Add((status, normal?.GameObject.ActiveSelf == true));

    public void Dispose()
    {
        // Unregistered while the runtime is still up, so no status event reaches this instance
        // during or after its teardown.
        EventManager.UnregisterEvent<KelEnvStatus>(KelEnvController.StatusUpdateEvent, OnStatus);
        framework.Dispose();
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) framework.Runtime.Step(Step);
    }

    /// <summary>
    /// Makes an overlay with one animated child per entry of hideSeconds; no entries means no hide
    /// animation to wait for. The children are complete before T is added, so they are already in
    /// place when the overlay component starts.
    /// </summary>
    T Overlay<T>(string name, params float[] hideSeconds) where T : MapUIBase, new()
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(routerRoot.Transform, false);
        foreach (var seconds in hideSeconds)
        {
            var element = new GameObject("element");
            element.Transform.SetParent(obj.Transform, false);
            element.AddComponent<UIElementEffectFadeInAction>();
            var fade = element.AddComponent<UIElementEffectFadeOutAction>();
            // Scale and fade get the same length, so each element has a single hide time whichever
            // of the two is read.
            fade.scaleDurtaion = fade.fadeDurtaion = seconds;
            element.AddComponent<UIElementEffect>();
        }
        return obj.AddComponent<T>();
    }

    MapUINormal Normal(params float[] hideSeconds) => normal = Overlay<MapUINormal>("MapUINormal", hideSeconds);

    [Fact]
    public void A_hide_without_delay_hands_over_on_the_action_manager_after_the_call_while_the_overlay_is_still_active()
    {
        var overlay = Normal();
        home.Status = KelEnvStatus.Normal;
        // Drops the entries caused by the setup, so the later comparison sees just the hand-over
        // made by Hide.
        seen.Clear();

        overlay.Hide(0, KelEnvStatus.Task, "", CutsceneStartType.None);
        Assert.Empty(seen);
        // A hide that has begun makes IsActive false at once, although the GameObject stays active
        // until the hand-over. The two are therefore not interchangeable during a hide.
        Assert.False(overlay.IsActive());
        Assert.True(overlay.GameObject.ActiveSelf);

        // The action manager's first step of a run starts it; the finish of a zero wait comes with the next.
        Frames(2);
        // The true shows that listeners were told of Task before the overlay was switched off;
        // deactivating first would record false here.
        Assert.Equal([(KelEnvStatus.Task, true)], seen);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(KelEnvStatus.Task, home.Status);
    }

    [Fact]
    public void A_hide_of_an_inactive_overlay_hands_over_within_the_call()
    {
        var overlay = Normal();
        // With the object already inactive there is nothing to wait for, so no frame is stepped
        // before the assertions.
        overlay.GameObject.SetActive(false);
        overlay.Hide(0, KelEnvStatus.Editer, "", CutsceneStartType.None);
        Assert.Equal(KelEnvStatus.Editer, home.Status);
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hide_whose_status_was_handed_over_meanwhile_leaves_the_newer_status()
    {
        var overlay = Normal();
        home.Status = KelEnvStatus.Editer;
        overlay.Hide(0.5f, KelEnvStatus.Normal, "", CutsceneStartType.None);
        Frames(5);
        // Moves the status on 0.1 s into the 0.5 s hide. When the wait ends, the overlay must
        // still switch itself off and clear IsHiding, but must not write its own, now outdated,
        // Normal.
        home.Status = KelEnvStatus.Task;
        Frames(60);
        Assert.Equal(KelEnvStatus.Task, home.Status);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.False(overlay.IsHiding);
    }

    [Fact]
    public void Show_during_a_pending_hide_cancels_it()
    {
        var overlay = Normal();
        home.Status = KelEnvStatus.Normal;
        overlay.Hide(0.5f, KelEnvStatus.Task, "", CutsceneStartType.None);
        Frames(5);
        overlay.Show();
        // Runs 1.2 s, far beyond the 0.5 s delay, so a wait that had survived Show would have
        // changed the status to Task by now.
        Frames(60);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
        Assert.True(overlay.IsActive());
    }

    /// <summary>
    /// The frame count is one frame to start the wait plus its length: the longest animation, 0.3
    /// s, is 15 frames, which gives 16. Waiting for the shorter 0.1 s would end at about 6 frames
    /// and adding both up at about 21, so the check on frame 15 and again on 16 rules out either.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 2)]
    [InlineData(new[] { 0.1f, 0.3f }, 16)]
    public void The_normal_hide_waits_for_its_longest_hide_animation(float[] hideSeconds, int frames)
    {
        var overlay = Normal(hideSeconds);
        home.Status = KelEnvStatus.Normal;
        overlay.Hide(KelEnvStatus.Task, "", CutsceneStartType.None);
        Frames(frames - 1);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
        Frames(1);
        Assert.Equal(KelEnvStatus.Task, home.Status);
    }

    [Fact]
    public void The_router_shows_the_overlay_of_the_status_entered_and_none_for_a_cutscene_or_the_task_button()
    {
        var overlay = Normal();
        var task = Overlay<MapUIBase>("MapUITask");
        task.kelEnvStatus = KelEnvStatus.Task;
        var editor = Overlay<MapUIEditer>("MapUIEditer");
        // The router joins after its overlays are in place under the same root, and gets a frame
        // before the first status change.
        routerRoot.AddComponent<MapUIRouter>();
        Frames(1);
        home.Status = KelEnvStatus.Normal;
        Assert.True(overlay.IsActive());
        Assert.False(editor.GameObject.ActiveSelf);

        home.Status = KelEnvStatus.Editer;
        Assert.True(editor.IsActive());
        Assert.False(overlay.GameObject.ActiveSelf);

        // Task is reached twice in this test. Set directly from Editer it leaves all three
        // overlays inactive; handed over by the normal overlay's hide, further down, it shows the
        // task overlay.
        home.Status = KelEnvStatus.Task;
        Assert.False(task.GameObject.ActiveSelf || editor.GameObject.ActiveSelf || overlay.GameObject.ActiveSelf);

        home.Status = KelEnvStatus.Normal;
        overlay.Hide(0, KelEnvStatus.Task, "", CutsceneStartType.None);
        Frames(2);
        Assert.True(task.IsActive());

        home.Status = KelEnvStatus.Cutscene;
        Assert.False(task.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The map's overlays go from the router's list with the map, also one laid out hidden and never shown (it never
    /// woke): a long play loads the map again after every level, and the list held every map it had loaded.
    /// </summary>
    [Fact]
    public void The_overlays_of_a_map_that_went_leave_the_routers_list_also_one_that_never_showed()
    {
        Normal();
        var laidOut = new GameObject("MapUITask");
        laidOut.Transform.SetParent(routerRoot.Transform, false);
        // Deactivating comes before AddComponent because a component added to an active object
        // would wake, and the never-woken case would be lost.
        laidOut.SetActive(false);
        var hidden = laidOut.AddComponent<MapUIBase>();
        routerRoot.AddComponent<MapUIRouter>();
        Frames(1);
        Assert.Contains(hidden, MapUIRouter.Overlays);

        EngineObject.Destroy(routerRoot);
        Frames(1);
        // Overlays is static and outlives a single map, so it has to be empty as a whole once the
        // destroyed root has had its frame.
        Assert.Empty(MapUIRouter.Overlays);
    }

    [Fact]
    public void An_edit_request_from_Normal_returns_to_Normal_when_it_ends()
    {
        Normal();
        var editor = Overlay<MapUIEditer>("MapUIEditer");
        routerRoot.AddComponent<MapUIRouter>();
        Frames(1);
        home.Status = KelEnvStatus.Normal;

        // A long press makes the editor remember the status it came from, here Normal, before the
        // status itself moves to Editer.
        EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, "LivingRoomSofa", SkinCustomizePanelEntry.LongPress, -1, true);
        Assert.Equal(KelEnvStatus.Normal, editor._backStatus);
        home.Status = KelEnvStatus.Editer;
        Assert.True(editor.IsActive());

        EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, "", SkinCustomizePanelEntry.None, -1, true);
        Assert.Equal(KelEnvStatus.Normal, home.Status);
        // Ending the request also puts the remembered status back to Editer, so the next visit to
        // the editor does not inherit Normal.
        Assert.Equal(KelEnvStatus.Editer, editor._backStatus);
    }

    [Fact]
    public void An_edit_request_that_ends_after_the_panel_returned_to_Normal_leaves_the_editor_button_working()
    {
        Normal();
        var editor = Overlay<MapUIEditer>("MapUIEditer");
        routerRoot.AddComponent<MapUIRouter>();
        Frames(1);
        home.Status = KelEnvStatus.Normal;
        EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, "LivingRoomSofa", SkinCustomizePanelEntry.LongPress, -1, true);
        home.Status = KelEnvStatus.Editer;
        home.Status = KelEnvStatus.Normal;
        // The request ends only after the status is back at Normal. The end must still clear the
        // remembered status, otherwise the next entry into Editer would carry a leftover from this
        // request.
        EventManager.ExecuteEvent(SkinCustomizePanel.UpdateEditerSkinEvent, "", SkinCustomizePanelEntry.None, -1, true);

        home.Status = KelEnvStatus.Editer;
        Assert.Equal(KelEnvStatus.Editer, home.Status);
        Assert.True(editor.IsActive());
    }

    [Fact]
    public void The_second_test_unlock_of_the_kitchen_takes_the_first_area_of_the_table()
    {
        var overlay = Normal();
        Assert.Equal("Kitchen", overlay.TestUnlockAreaId("Kitchen"));
        // The same argument gives another answer the second time, so the overlay remembers the
        // first unlock. With an empty area table the expected value falls back to Kitchen.
        Assert.Equal(AreaConfig.Current.items.FirstOrDefault()?.id ?? "Kitchen", overlay.TestUnlockAreaId("Kitchen"));
    }
}
